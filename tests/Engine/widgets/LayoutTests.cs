/*
 * Shows tables, grids, rows, dialogs, labels and a scroll view on the test canvas, and checks
 * where their children end up and what is painted for them. Layouts work during frames, so a test
 * changes something, runs frames and then reads positions. The painting tests instead survey the
 * root and hand each placed widget to a Painter, whose strokes and vertices they inspect. Some
 * tests also count allocated bytes or compare object identities, to hold the layouts and labels to
 * reusing what they have.
 */
using CoinShover.Content;

namespace CoinShover.Tests;

public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void a_table_follows_its_order_and_buffers_and_limits_its_scroll_view()
    {
        SceneObject first = Kit.area(100, 300),
            second = Kit.area(100, 200).with(new UITableWidgetInfo { UpperHeightBuffer = 50 });
        UITable table = new() { Columns = 1, Pivot = Pivot.Top, Sorting = [first.Transform, second.Transform], YMaxBuffer = 10 };
        SceneObject shown = show(Kit.scroll_view(100, 400, node("Table", table, second, first)));
        // Children come in the order they were added, second before first. The first fills 0 to
        // -300, so its middle is at -150; the second follows after its buffer of 50, with its
        // middle at -300 - 50 - 100 = -450.
        Assert.Equal([-450, -150], shown.part("Table").Transform.Children.Select(child => child.LocalPosition.Y));
        shown.the<UIScrollView>().move_relative(new Vector2(0, 999));
        // The content is 300 + 50 + 200 high, and YMaxBuffer adds 10. Less the 400 of the window,
        // that leaves 160 to scroll, however far the move asks.
        Assert.Equal(160, shown.part("View").Transform.LocalPosition.Y);
    }

    [Fact]
    public void a_grid_closes_the_gap_of_a_hidden_child_when_asked()
    {
        UIGrid grid = new() { MaxPerLine = 2, CellWidth = 100, CellHeight = 60, Pivot = Pivot.Top };
        SceneObject shown = show(node("Grid", grid, node("A"), node("B"), node("C"), node("D")));
        shown.part("A").set_active(false);
        shown.the<UIGrid>().RepositionNow = true;
        frames();
        // With A hidden, B and C fill the first line of two and D begins the next, 60 lower.
        // Skip(1) leaves out A itself.
        Assert.Equal([new(-50, 0, 0), new(50, 0, 0), new Vector3(-50, -60, 0)],
            shown.Transform.Children.Skip(1).Select(c => c.LocalPosition));
    }

    [Fact]
    public void a_layout_put_on_a_shown_object_or_in_the_place_of_another_arranges_its_children()
    {
        SceneObject shown = show(node("Grid", node("A"), node("B")));
        float apart() => shown.part("B").Transform.LocalPosition.X - shown.part("A").Transform.LocalPosition.X;
        UIGrid wide = shown.attach(new UIGrid { CellWidth = 100, Continuous = true });
        frames();
        Assert.Equal(100, apart());
        wide.destroy();
        // The first grid left the children 100 apart, so a distance of 40 can only come from this
        // one.
        shown.attach(new UIGrid { CellWidth = 40, Continuous = true });
        frames(2);
        Assert.Equal(40, apart());
    }

    [Fact]
    public void layouts_that_follow_their_children_in_every_frame_allocate_nothing()
    {
        UIGrid by_name = new() { SortByName = true, CellWidth = 100, Continuous = true };
        SceneObject shown = show(Kit.row(Kit.area(100, 100), Kit.column(10, Kit.text("Hi"), Kit.area(60, 20)),
            node("Grid", by_name, node("B"), node("A"), node("B"))));
        // The first frames settle the layout, so that only the steady state is measured.
        frames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Transform[] children = [.. shown.part("Grid").Transform.Children];
        // Sorting by name puts A first and keeps the two children named B in their order in the
        // hierarchy.
        Assert.Equal([children[1], children[0], children[2]], children.OrderBy(child => child.LocalPosition.X));
    }

    [Fact]
    public void a_dialog_grows_with_its_text_and_takes_its_close_button_along()
    {
        SceneObject dialog = show(Kit.dialog("Note", Kit.text("Short")));
        float before = dialog.part("Close").Transform.Position.Y;
        dialog.part("Text").the<UILabel>().Text = "One\nTwo\nThree";
        frames(2);
        // Two more lines make the text two line heights taller, but the button rises by one: half
        // of the growth goes up and half down.
        Assert.Equal(Lettering.Body.Style.Size * TextLayout.LINE_HEIGHT, dialog.part("Close").Transform.Position.Y - before,
            0.1f);
    }

    /// <summary>Paints what the root shows and returns the raster of its only stroke.</summary>
    Raster only_raster()
    {
        // A new painter for each call holds no strokes from the last one, so a picture that turns
        // up again was kept elsewhere.
        Painter painter = new();
        foreach (PlacedWidget placed in Root.survey())
            painter.paint(placed, Root.PixelsPerUnit);
        return Assert.Single(painter.Strokes).Raster;
    }

    [Fact]
    public void a_counter_that_comes_back_to_a_number_shows_the_picture_it_had_and_a_new_colour_is_painted_anew()
    {
        UILabel label = show(Kit.label("10")).the<UILabel>();
        Picture shown() => only_raster().Picture;
        Picture ten = shown();
        label.Text = "11";
        Picture eleven = shown();
        label.Text = "10";
        Assert.Equal((ten, true), (shown(), ten != eleven));
        label.Color = new Color(1, 0, 0);
        Assert.NotSame(ten, shown());
    }

    /// <summary>
    /// A counter that only counts up lays each new number out in the picture that it showed longest ago: every number
    /// shows as itself, in a raster of its own, never one painted for an earlier number.
    /// </summary>
    [Fact]
    public void a_counter_counting_past_its_kept_pictures_shows_each_number_in_a_raster_of_its_own()
    {
        UILabel label = show(Kit.label("0")).the<UILabel>();
        Raster shown() => only_raster();
        List<Raster> rasters = [];
        for (int number = 0; number < 60; number++)
        {
            label.Text = $"{number}";
            Raster raster = shown();
            // Checked within the loop, because the same picture may hold another number a few
            // rounds later.
            Assert.Equal($"{number}", ((TextPicture)raster.Picture).Layout.Request.Text);
            rasters.Add(raster);
        }
        Assert.Equal(rasters.Count, rasters.Distinct().Count());
        // Sixty numbers share 17 to 20 pictures, which proves that pictures are reused, while the
        // rasters above are all different.
        Assert.InRange(rasters.Select(raster => raster.Picture).Distinct().Count(), 17, 20);
        label.Color = new Color(1, 0, 0);
        Assert.Equal("59", ((TextPicture)shown().Picture).Layout.Request.Text);
    }

    [Fact]
    public void a_missing_sprite_is_reported_once_and_its_placeholder_is_clipped_like_any_other()
    {
        show(Kit.scroll_view(200, 100, Kit.sprite("NoSuchSprite", 400, 400).rotated(0, 0, 30)));
        Painter painter = new();
        // Two surveys paint the missing sprite twice, which gives two strokes but must log one
        // error.
        foreach (PlacedWidget placed in Root.survey().ToArray().Concat(Root.survey()))
            painter.paint(placed, Root.PixelsPerUnit);
        Assert.Single(take_logged(LogType.Error));
        Assert.Equal(2, painter.Strokes.Count);
        // The turned placeholder of 400 by 400 reaches far beyond the view of 200 by 100, so
        // unclipped vertices would fall outside this box. The margin of 0.01 allows for rounding.
        Box window = Box.around(Screen.Size / 2, new Vector2(100, 50)).grown(0.01f);
        Assert.All(painter.Vertices.ToArray(), vertex => Assert.True(window.contains(vertex.Position)));
    }
}
