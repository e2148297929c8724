/*
 * Drives the recycling list, the free scrolling panel with its markers, and the overscroll hook
 * through simulated frames. The list test binds 20 items to five rows and compares each row's data
 * and position after every jump. The panel tests share free_panel, which builds content with a top
 * stop, a bottom stop and a named point, and then read the content's local Y. Movement takes time,
 * so frames or play must run between an action and the check of where it ends.
 */
using CoinShover.Content;
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class ScrollListTests : EngineTest
{
    /// <summary>
    /// The view is three cells high, so five rows leave two spare to recycle as it scrolls.
    /// </summary>
    const int ROWS = 5, CELL = 100;

    sealed record Item(int SortWeight) : ISortable
    {
        public string DisplayName => "";

        public string UniqueID => "";
    }

    /// <summary>
    /// Keeps only what populate last gave it, so the test can see which item the list assigned to
    /// the row.
    /// </summary>
    sealed class Row : WidgetScrollable
    {
        ISortable? m_data;

        public override ISortable? Data => m_data;

        public override void populate(ISortable? data) => m_data = data;

        public override void refresh() { }
    }

    [Fact]
    public void every_item_keeps_its_place_while_the_rows_are_recycled()
    {
        var grid = node("Grid", new UIGrid { Vertical = true, CellHeight = CELL })
            .with(Enumerable.Range(0, ROWS).Select(index => node($"Row{index}", new Row())));
        var view = Kit.scroll_view(300, 3 * CELL, grid).place();
        var list = view.attach(new UIScrollableBase { m_scroll_view = view.the<UIScrollView>(), m_center = view.Transform });
        ISortable[] items = [.. Enumerable.Range(0, 20).Select(index => new Item(index))];
        // SortWeight equals the item's index, so item 12 must sit at Y -1200 whichever row carries
        // it.
        void assert_in_place() => Assert.All(list.Widgets.Index(), row =>
        {
            Assert.Same(items[list.ScrollIndex + row.Index], row.Item.Data);
            Assert.Equal(-CELL * row.Item.Data!.SortWeight, row.Item.Transform.LocalPosition.Y);
        });
        list.setup(items);

        list.snap_to_data(items[12]);
        frames(3);
        Assert.Same(items[12], list.ClosestData);
        assert_in_place();

        // 5000 is past the end, so the move is refused and the window stops at 20 - 5 = 15.
        Assert.False(list.move_scroll_view_transform(5000, is_local: true, evaluate: true));
        frames(3);
        Assert.Equal(15, list.ScrollIndex);
        // Only indices 0 to 16 remain, while a window left at 15 would need items up to 19; the
        // rows must still match their items.
        list.update_data(items[..17]);
        assert_in_place();

        list.snap_to_index(0);
        frames(3);
        Assert.Equal(0, list.ScrollIndex);
        assert_in_place();
    }

    [Fact]
    public void a_free_panel_starts_at_its_top_and_travels_no_further_than_its_stops()
    {
        var (panel, content) = free_panel();
        // The top stop at 2000 comes to rest at 441, which is 59 below the view's upper edge at
        // 500, half the base height.
        Assert.Equal(-(2000 - 500 + 59), content.Transform.LocalPosition.Y);

        CommandActivatorScroll command = new()
        {
            m_scroll_panel = panel,
            m_commands = [new() { m_command = "down", m_scroll_target = "Cellar", m_seek_mode = ScrollingPanel.SeekMode.center }],
        };
        node("Arrow", command).place();
        // No entry in m_commands is called "up", so the panel must stay where it is.
        command.activate("up");
        play(4);
        Assert.Equal(-(2000 - 500 + 59), content.Transform.LocalPosition.Y);

        command.activate("down");
        play(4);
        // Centering the point at -500 would pass the bottom stop at 0. The panel halts at -401
        // instead, with that stop 99 above the view's lower edge at -500.
        Assert.Equal(-(500 - 99), content.Transform.LocalPosition.Y);
    }

    [Fact]
    public void a_free_panel_follows_a_drag_but_not_a_tap_and_springs_back_to_its_stop()
    {
        var (panel, content) = free_panel();
        float top = content.Transform.LocalPosition.Y;
        Assert.NotNull(InputManager.Instance);
        panel.on_dialog_enable();
        // Moves the held mouse from the middle of the screen in ten equal steps, then releases it.
        // No frame runs after the release, so the result is the offset before any spring back.
        float drag_by(float share_of_screen)
        {
            for (int step = 0; step <= 10; step++)
            {
                Input.feed_mouse(Screen.Size * new Vector2(0.5f, 0.5f + share_of_screen * step / 10), true);
                frames();
            }
            Input.feed_mouse(Input.MousePosition, false);
            return content.Transform.LocalPosition.Y - top;
        }

        Assert.Equal(0, drag_by(0.02f));
        play(1);
        // A pull of 0.3 x 1000 = 300 units beyond the top stop gives way by only 50.
        Assert.Equal(-50, drag_by(-0.3f));
        play(1);
        Assert.Equal(top, content.Transform.LocalPosition.Y);
        Assert.Equal(300, drag_by(0.3f), 1f);
    }

    [Fact]
    public void a_prize_line_s_row_marks_itself_as_a_point_to_scroll_to_by_its_name()
    {
        var row = node("Gem", new CollectionMarkerSetter()).place();
        // The marker is looked up only after a frame, which gives the setter time to provide it.
        frames();

        var marker = row.the<ScrollingPanelMarker>();
        Assert.Equal(("Gem", ScrollingPanelMarker.MarkerType.NamedPosition), (marker.m_target_name, marker.m_type));
    }

    [Fact]
    public void an_overscroll_reveals_its_model_and_says_when_it_has_none()
    {
        MeshRenderer arrow = new() { Enabled = false };
        OverscrollCallbackShowObject reveal = new() { m_object = node("Arrow", arrow).place() };
        OverscrollCallbackShowObject bare = new() { m_object = node("Bare").place() };
        node("Hooks", reveal, bare).place();

        reveal.call();
        bare.call();
        bare.validity_checks();

        Assert.True(arrow.Enabled);
        Assert.Equal(["m_object does not have a renderer!"], take_logged(LogType.Error));
    }

    (ScrollingPanel Panel, SceneObject Content) free_panel()
    {
        // All three markers carry the same name, so the seek to "Cellar" must tell them apart by
        // type.
        SceneObject marker(ScrollingPanelMarker.MarkerType type, float y) =>
            node("Marker", new ScrollingPanelMarker { m_type = type, m_target_name = "Cellar" }).at(0, y);
        var content = node("Content", marker(ScrollingPanelMarker.MarkerType.FullStopTop, 2000),
            marker(ScrollingPanelMarker.MarkerType.FullStopBottom, 0),
            marker(ScrollingPanelMarker.MarkerType.NamedPosition, -500));
        // The base ratio is the screen's own, so a share of the screen's height maps directly onto
        // the base height. The fresh registry name keeps a position cached by another test from
        // being picked up.
        ScrollingPanel panel = new()
        {
            m_object_to_scroll = content,
            m_base_height = 1000,
            m_base_aspect_ratio = (float)Screen.Height / Screen.Width,
            m_seek_speed = 5000,
            m_cached_position_registry_name = $"Test.{Guid.NewGuid()}",
        };
        node("Panel", panel, content).place();
        frames(2);
        return (panel, content);
    }
}
