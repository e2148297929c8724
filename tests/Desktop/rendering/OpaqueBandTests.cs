using CoinShover.Desktop;

namespace CoinShover.Tests;

/// <summary>
/// The rows at the screen's edges that the widgets hide wholly, which the cameras drawn before them leave alone: found from
/// the opaque parts of their pictures, where upright quads at full opacity show them.
/// </summary>
public sealed class OpaqueBandTests
{
    const int WIDTH = 10, HEIGHT = 8, MARGIN = 1, STRIDE = (WIDTH + 2 * MARGIN) * 4;

    /// <summary>A raster from rows of its pixels' opacity, top first: '#' opaque, '+' partly, '.' clear.</summary>
    static byte[] raster(params string[] rows)
    {
        byte[] pixels = new byte[STRIDE * (HEIGHT + 2 * MARGIN)];
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
                pixels[(y + MARGIN) * STRIDE + (x + MARGIN) * 4 + 3] = rows[y][x] switch { '#' => 0xFF, '+' => 0x80, _ => 0 };
        }
        return pixels;
    }

    static Box box(float left, float top, float right, float bottom) =>
        new(new(left / WIDTH, top / HEIGHT), new(right / WIDTH, bottom / HEIGHT));

    /// <summary>
    /// Shapes and the boxes they are opaque over: across the middle row, down the middle column, and the largest of a few
    /// boxes about the middle.
    /// </summary>
    public static TheoryData<string, string[], Box, Box, Box> Shapes => new()
    {
        // The middle row's run is cut short by the partly opaque pixel at its end; the middle column ends above the
        // shadow; no narrower box about the middle holds more than the run across it.
        {
            "a plaque with round corners and a soft shadow",
            ["..........", "...####...", ".########.", ".########.", ".########+", ".+######..", "...####...", "..++++++.."],
            box(1, 2, 9, 5), box(3, 1, 7, 7), box(1, 2, 9, 5)
        },
        // A box within its circle, larger than its cross.
        {
            "a round button",
            ["...####...", "..######..", ".########.", "##########", "##########", ".########.", "..######..", "...####..."],
            box(0, 3, 10, 5), box(3, 0, 7, 8), box(2, 1, 8, 7)
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void a_raster_is_opaque_across_and_down_its_middle_and_over_the_largest_box_about_it(string shape, string[] rows,
        Box across, Box down, Box middle)
    {
        var opacity = Patch.opaque_part(raster(rows), STRIDE, WIDTH, HEIGHT, MARGIN);
        Assert.True((across, down, middle) == (opacity.Across, opacity.Down, opacity.Middle),
            $"{shape}: {opacity.Across}, {opacity.Down}, {opacity.Middle}");
    }

    [Fact]
    public void a_raster_clear_in_its_middle_hides_nothing_and_an_opaque_one_hides_all_of_itself()
    {
        Assert.Equal(Opacity.None, Patch.opaque_part(raster([.. Enumerable.Repeat("#####.####", HEIGHT)]), STRIDE, WIDTH, HEIGHT,
            MARGIN));
        var whole = Patch.opaque_part(raster([.. Enumerable.Repeat(new string('#', WIDTH), HEIGHT)]), STRIDE, WIDTH, HEIGHT, MARGIN);
        Assert.Equal(new Opacity(Patch.Whole, Patch.Whole, Patch.Whole), whole);
    }

    /// <summary>A quad from its box on the screen, its picture's fractions from the top left, its colour's opacity.</summary>
    static PaintVertex[] quad(Box on_screen, Box uv, float alpha = 1, float turn = 0)
    {
        var colour = new Vector4(alpha);
        Vector2 at(Vector2 corner) => Vector2.Transform(corner, Matrix3x2.CreateRotation(turn, on_screen.Center));
        return
        [
            new(at(on_screen.Min), new(uv.Min.X, uv.Max.Y), colour),
            new(at(new(on_screen.Max.X, on_screen.Min.Y)), uv.Max, colour),
            new(at(on_screen.Max), new(uv.Max.X, uv.Min.Y), colour),
            new(at(new(on_screen.Min.X, on_screen.Max.Y)), uv.Min, colour),
        ];
    }

    [Fact]
    public void an_upright_quad_at_full_opacity_hides_where_it_shows_the_opaque_part_and_no_other_quad_hides_anything()
    {
        Box screen = new(new(100, 200), new(300, 300)), opaque = new(new(0.25f, 0.5f), new(0.75f, 1));
        // Fractions run from the top left and the screen from the bottom left: the picture's lower half is the quad's.
        var hidden = StrokeDrawer.opaque_part(quad(screen, Patch.Whole), opaque);
        Assert.NotNull(hidden);
        Assert.Equal(new Box(new(150, 200), new(250, 250)).Min, hidden.Value.Min, (a, b) => Vector2.Distance(a, b) < 0.01f);
        Assert.Equal(new Box(new(150, 200), new(250, 250)).Max, hidden.Value.Max, (a, b) => Vector2.Distance(a, b) < 0.01f);
        // Kept a little inside, as a pixel whose middle lies on an edge may fall either side of it.
        Assert.True(hidden.Value.Min.X > 150 && hidden.Value.Max.Y < 250);

        Assert.Null(StrokeDrawer.opaque_part(quad(screen, Patch.Whole, alpha: 0.99f), opaque));
        Assert.Null(StrokeDrawer.opaque_part(quad(screen, Patch.Whole, turn: 0.1f), opaque));
        Assert.Null(StrokeDrawer.opaque_part(quad(screen, new Box(new(0, 0), new(1, 0.4f))), opaque));
        Assert.Null(StrokeDrawer.opaque_part(quad(screen, Patch.Whole), Opacity.None.Across));
    }

    public static TheoryData<string, Box[], int, int> Bands => new()
    {
        { "one across the top", [new(new(-10, 90), new(50, 100))], 10, 0 },
        // Two that abut, one past the side: the lower sets how many rows they cover together.
        { "abutting", [new(new(0, -5), new(20, 4.5f)), new(new(20, 0), new(60, 3.6f))], 0, 4 },
        { "short of the right edge's last pixel", [new(new(0, 90), new(49.4f, 100))], 0, 0 },
        { "a gap over a pixel's middle", [new(new(0, 0), new(20, 5)), new(new(21, 0), new(50, 5))], 0, 0 },
        { "a gap between pixels' middles", [new(new(0, 0), new(20.6f, 5)), new(new(21.4f, 0), new(50, 5))], 0, 5 },
        { "away from the edge", [new(new(0, 80), new(50, 99))], 0, 0 },
        { "the whole screen, counted once", [new(new(0, 0), new(50, 100))], 100, 0 },
        // Rows are passed over while every box across them reaches on, and looked at again where one ends.
        { "one band under another", [new(new(0, 90), new(50, 100)), new(new(0, 60), new(25, 95)), new(new(25, 70), new(50, 95))], 30, 0 },
        { "one band over another", [new(new(0, 0), new(50, 10.5f)), new(new(0, 5), new(25, 40)), new(new(25, 8), new(50, 20))], 0, 20 },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void the_rows_covered_are_those_whose_every_pixel_has_its_middle_in_a_box(string _, Box[] boxes, int top, int bottom) =>
        Assert.Equal((top, bottom), WidgetDrawer.covered_rows([.. boxes], 50, 100));

    public static TheoryData<string, Box, Box[]> Hidden => new()
    {
        // A pixel is hidden when its middle lies in the box: x 10.4 to 30.6 holds the middles of pixels 10 to 30.
        { "its pixels' middles", new(new(10.4f, 30.5f), new(30.6f, 50.5f)), [new(new(10, 30), new(31, 51))] },
        { "cut to the rows between those covered", new(new(10, 0), new(40, 40)), [new(new(10, 10), new(40, 40))] },
        { "within the rows covered", new(new(10, 92), new(40, 100)), [] },
        { "too narrow to be worth it", new(new(10, 30), new(17.4f, 60)), [] },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void the_boxes_left_alone_under_the_widgets_hold_the_pixels_whose_middles_they_cover(string _, Box box, Box[] hidden)
    {
        List<Box> found = [];
        WidgetDrawer.hiding([box], (Top: 10, Bottom: 10), 100, found);
        Assert.Equal(hidden, found);
    }
}
