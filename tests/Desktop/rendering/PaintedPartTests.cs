/*
 * Checks how the part of a raster that is not clear is found, and how quads are then cut to it.
 * Patch.painted_part gives a box in image fractions, and Painter.clip, told to go by image, cuts a
 * quad to that box and returns how many vertices it wrote. The rasters carry a clear margin on
 * each side, so pixel places shift by MARGIN before they become byte offsets.
 */
using CoinShover.Desktop;

namespace CoinShover.Tests;

public sealed class PaintedPartTests
{
    const int WIDTH = 8, HEIGHT = 4, MARGIN = 1, STRIDE = (WIDTH + 2 * MARGIN) * 4;

    /// <summary>Pixels of the raster, from its top left, and the RGBA each is painted with.</summary>
    static byte[] raster(params (int X, int Y, uint Rgba)[] painted)
    {
        byte[] pixels = new byte[STRIDE * (HEIGHT + 2 * MARGIN)];
        // On a little-endian machine the lowest byte of the number lands first, so 0xFF102030 is
        // stored as 30 20 10 FF, with opacity in the fourth byte.
        foreach (var (x, y, rgba) in painted)
            BitConverter.GetBytes(rgba).CopyTo(pixels, (y + MARGIN) * STRIDE + (x + MARGIN) * 4);
        return pixels;
    }

    /// <summary>
    /// Expected values run left, top, right, bottom. Pixel (3, 1) spans 3 to 4 and 1 to 2; grown by
    /// one it is 2 to 5 and 0 to 3, then divided by 8 and 4. Growth stops at the picture's edges,
    /// as the corners show.
    /// </summary>
    public static TheoryData<string, (int, int, uint)[], float[]> Rasters => new()
    {
        // Grown by a pixel each way, for the filtering that blends a pixel into its neighbours.
        { "one pixel", [(3, 1, 0xFF102030)], [2f / WIDTH, 0, 5f / WIDTH, 3f / HEIGHT] },
        // An additive tint keeps the colour of a pixel with no opacity: it still shows.
        { "colour without opacity", [(6, 2, 0x00000040)], [5f / WIDTH, 1f / HEIGHT, 1, 1] },
        { "corners", [(0, 0, 0xFF000000), (WIDTH - 1, HEIGHT - 1, 0xFF000000)], [0, 0, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Rasters))]
    public void the_painted_part_holds_every_pixel_that_is_not_clear_and_the_filtering_around_it(
        string _, (int, int, uint)[] painted, float[] expected)
    {
        Box part = Patch.painted_part(raster(painted), STRIDE, WIDTH, HEIGHT, MARGIN);
        Assert.Equal(new Box(new(expected[0], expected[1]), new(expected[2], expected[3])), part);
    }

    [Fact]
    public void a_clear_raster_has_no_painted_part_and_its_quads_are_not_drawn()
    {
        Box part = Patch.painted_part(raster(), STRIDE, WIDTH, HEIGHT, MARGIN);
        Span<PaintVertex> kept = stackalloc PaintVertex[Painter.MOST_CLIPPED];
        Assert.Equal(0, Painter.clip(quad(new Box(Vector2.Zero, new(100, 50))), part, by_image: true, kept));
    }

    [Fact]
    public void a_quad_cut_to_the_painted_part_keeps_each_corner_where_its_image_lies()
    {
        // Turned and stretched on the screen, as a widget that spins; image fractions run from the top left.
        Matrix3x2 to_screen = Matrix3x2.CreateScale(100, 50) * Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(40, 70);
        // Image fractions run downward and positions upward, hence the flip: (0.25, 0.1) becomes
        // (25, 45) before the turn and shift.
        Vector2 at(Vector2 uv) => Vector2.Transform(new Vector2(uv.X, 1 - uv.Y), to_screen);
        ReadOnlySpan<Vector2> corners = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
        Span<PaintVertex> whole = stackalloc PaintVertex[4];
        for (int i = 0; i < 4; i++)
            whole[i] = new PaintVertex(at(corners[i]), corners[i], Vector4.One);

        Box painted = new(new(0.25f, 0.1f), new(0.6f, 0.5f));
        Span<PaintVertex> kept = stackalloc PaintVertex[Painter.MOST_CLIPPED];
        int count = Painter.clip(whole, painted, by_image: true, kept);

        Assert.Equal(4, count);
        foreach (var vertex in kept[..count])
        {
            Assert.True(painted.grown(1e-5f).contains(vertex.Uv), $"{vertex.Uv} lies outside {painted}");
            // Mapping the new fraction afresh must give the new position, or the cut would slide
            // the image across the quad.
            Assert.True(Vector2.Distance(at(vertex.Uv), vertex.Position) < 1e-3f, $"{vertex.Uv} moved to {vertex.Position}");
        }
        // Both sides are sorted because the cut may begin at any corner.
        Assert.Equal(new[] { painted.Min, new(painted.Max.X, painted.Min.Y), painted.Max, new(painted.Min.X, painted.Max.Y) }
            .OrderBy(uv => (uv.X, uv.Y)), kept[..count].ToArray().Select(vertex => vertex.Uv).OrderBy(uv => (uv.X, uv.Y)),
            (a, b) => Vector2.Distance(a, b) < 1e-5f);
    }

    static PaintVertex[] quad(Box box) =>
    [
        new(box.Min, new(0, 1), Vector4.One), new(new(box.Max.X, box.Min.Y), new(1, 1), Vector4.One),
        new(box.Max, new(1, 0), Vector4.One), new(new(box.Min.X, box.Max.Y), new(0, 0), Vector4.One),
    ];
}
