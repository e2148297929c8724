using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class BurstTests : WidgetTest
{
    const float SIZE = 400, VIEW = 200;

    static readonly Color TINT = new(1, 0.5f, 0.25f);

    /// <summary>
    /// Rays turned, within a scroll view or cut by its top edge three quarters of the way out: one flat stroke within the
    /// view and the rays' circle, in the tint, each corner no more opaque than the rays or the glow are at its distance from
    /// the middle, those that the edge made among them too; and, whole, as opaque as the picture at the middle and at the
    /// rays' stop halfway out.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(VIEW / 2 + SIZE * 3 / 8)]
    public void rays_are_drawn_flat_within_their_circle_and_view_at_their_pictures_opacities(float height)
    {
        show(Kit.scroll_view(SIZE * 1.5f, VIEW, Kit.rays(SIZE, TINT).at(0, height).rotated(0, 0, 20)));
        Painter painter = new();
        foreach (PlacedWidget placed in Root.survey())
            painter.paint(placed, Root.PixelsPerUnit);
        Assert.True(Assert.Single(painter.Strokes).IsFlat);
        var corners = painter.Vertices.ToArray();
        float radius = SIZE / 2 * Root.PixelsPerUnit;
        Vector2 middle = Screen.Size / 2 + new Vector2(0, height) * Root.PixelsPerUnit;
        Box view = Box.around(Screen.Size / 2, new Vector2(SIZE * 1.5f, VIEW) * Root.PixelsPerUnit).grown(0.01f);
        var burst = UIAtlas.Common.find(Art.Rays)!.Burst!;
        Assert.All(corners, corner =>
        {
            float distance = Vector2.Distance(corner.Position, middle) / radius;
            Assert.True(view.contains(corner.Position) && distance <= 1.01f, $"{corner.Position} lies outside");
            float most = Math.Max(along(burst.RayOpacity, distance), along(burst.GlowOpacity, distance / burst.GlowRadius));
            Assert.InRange(corner.Color.W, 0, most + 0.01f);
            Assert.True(Vector3.Distance(new Vector3(TINT.R, TINT.G, TINT.B) * corner.Color.W,
                new Vector3(corner.Color.X, corner.Color.Y, corner.Color.Z)) < 1e-5f, $"{corner.Color} is not the tint");
        });
        if (height > 0)
            Assert.Contains(corners, corner => Math.Abs(corner.Position.Y - view.Max.Y) < 0.1f && corner.Color.W > 0.1f);
        else
        {
            Assert.Contains(corners, corner => Vector2.Distance(corner.Position, middle) < 1e-3f && corner.Color.W == 1);
            Assert.Contains(corners, corner => Math.Abs(Vector2.Distance(corner.Position, middle) / radius - 0.5f) < 0.01f
                && Math.Abs(corner.Color.W - 0.7f) < 1e-4f);
        }
    }

    /// <summary>The opacity at a fraction of the way through evenly spaced stops; the last beyond them.</summary>
    static float along(float[] stops, float fraction)
    {
        float at = Math.Clamp(fraction, 0, 1) * (stops.Length - 1);
        int stop = Math.Min((int)at, stops.Length - 2);
        return stops[stop] + (stops[stop + 1] - stops[stop]) * (at - stop);
    }

    [Fact]
    public void painting_rays_again_allocates_nothing()
    {
        show(Kit.rays(SIZE, TINT).rotated(0, 0, 20));
        Painter painter = new(4096, 16);
        var shown = Root.survey().ToArray();
        void paint()
        {
            painter.clear();
            foreach (PlacedWidget placed in shown)
                painter.paint(placed, Root.PixelsPerUnit);
        }
        paint();
        long before = GC.GetAllocatedBytesForCurrentThread();
        paint();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void rays_shown_in_part_are_drawn_from_their_picture()
    {
        show(Kit.rays(200, TINT).change<UISprite>(sprite => sprite.FillAmount = 0.5f));
        Painter painter = new();
        foreach (PlacedWidget placed in Root.survey())
            painter.paint(placed, Root.PixelsPerUnit);
        Assert.False(Assert.Single(painter.Strokes).IsFlat);
    }
}
