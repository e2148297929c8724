/*
 * Tests the debug menu itself: sorting and building its pages, scrolling and refreshing them,
 * scaling by pinch, hiding in a release build, and the keyboard shortcuts. Some tests work
 * directly on a DebugMenuFunction page and its list of lines. Others press entries on the screen,
 * advance time with play and compare the texts that ScreenReader finds. The nested Pages class
 * supplies marked methods for the reflection helper to discover.
 */
namespace CoinShover.Tests;

public sealed class DebugMenuTests : OverlayTest
{
    /// <summary>A line is its name and its priority; "u" has none.</summary>
    [Theory]
    [InlineData("a3 b1 c2", "b1 c2 a3")]
    [InlineData("zu b5 a5 c7 e9 d9 yu", "a5 b5 ----- c7 ----- d9 e9 ----- yu zu")]
    [InlineData("c7 a7 b7", "a7 b7 c7")]
    [InlineData("Plinthu bu a2", "a2 ----- bu ----- Plinthu")]
    [InlineData("Plinthu", "----- Plinthu")]
    public void a_menu_is_grouped_by_priority(string inserted, string sorted)
    {
        DebugMenuFunction page = new(null, function_identifier: "page");
        // The last character of a name holds its priority: "a3" gets 3, and a final "u" gives -1,
        // which stands for no priority and sorts to the end.
        foreach (string name in inserted.Split(' '))
            page.insert_info(name, priority: name[^1] == 'u' ? -1 : name[^1] - '0');
        // Sorting twice proves that it can be repeated: the dividers put in by the first pass must
        // not be doubled or moved by the second.
        page.sort_as_menu();
        page.sort_as_menu();
        Assert.Equal(sorted, string.Join(' ', page.FunctionList.Select(line => line.Name)));
    }

    [Fact]
    public void marked_builders_become_lines_and_their_class_gets_its_hooks_called()
    {
        DebugMenuFunction page = new(null, function_identifier: "page");
        Dictionary<string, List<MenuFunction>> secondary = [];
        // The secondary lines are collected first because the next call hands them to the main
        // entry they belong to. Collected later, "Sales" would not reach the Shop entry.
        DebugMenuReflectionHelper.add_tagged_secondary_instanced_methods(typeof(Pages), secondary);
        DebugMenuReflectionHelper.add_tagged_static_methods(typeof(Pages), page, secondary);
        DebugMenuReflectionHelper.add_tagged_instanced_methods(typeof(Pages), page);
        // A second pass adds Shop again while its label is taken, which produces the "[Shop
        // Cont'd]" line. It comes without the secondary lines.
        DebugMenuReflectionHelper.add_tagged_static_methods(typeof(Pages), page);

        // Mine comes before Shop by its lower priority, although it was added later. The flag is
        // the answer of is_main_menu_available, and the continued line is refused just like the
        // first, so the hook is asked with the plain label.
        Assert.Equal(
            [("[Mine]", true), ("[Shop]", false), ("[Shop Cont'd]", false)],
            page.FunctionList.Select(line => (line.Name, DebugMenuDisplay.is_function_state_requirement_valid(line))));
        Assert.Same(Pages.Instance, page.FunctionList[0].Function!.Target);
        // The marked priority of 5 arrives as 1,000,005, so a secondary line sorts behind main
        // lines with ordinary priorities.
        Assert.Equal([("[Sales]", 1_000_005)], Pages.Received.Select(line => (line.Name, line.Priority)));
    }

    [Fact]
    public void a_long_page_scrolls_refreshes_in_place_and_runs_only_usable_lines()
    {
        // Both variables are captured by the local functions below, so changing count later alters
        // what the next rebuild of the page shows.
        int count = 20, runs = 0;
        DebugMenuDisplay.Instance.add_main_menu_method("Long", build);
        press("DebugMenu.Button");
        // The game's pages fill the main page's first screen.
        press("DebugMenu.Next");
        press("[Long]");
        Assert.Equal(["[Debug]", "[Go Back]", .. numbers(0, 15), "-"], ScreenReader.texts());

        Input.feed_wheel(-1);
        press("18");
        press("19");
        Assert.Equal(["[Debug]", "[Go Back]", .. numbers(5, 15), "+"], ScreenReader.texts());
        Assert.Equal(1, runs);

        count = 3;
        // Playing 0.6 seconds passes the refresh interval of 0.5, so the page rebuilds itself. The
        // old scroll position lies beyond the three remaining lines, and the view has to return to
        // the start.
        play(0.6f);
        Assert.Equal(["[Debug]", "[Go Back]", .. numbers(0, 3)], ScreenReader.texts());

        static IEnumerable<string> numbers(int first, int length) => Enumerable.Range(first, length).Select(i => $"{i}");

        void build()
        {
            // The page is given the function that builds it, which is how a refresh can call build
            // again and pick up the new count.
            DebugMenuFunction page = new(build, auto_refresh_interval: 0.5f);
            foreach (string name in numbers(0, count))
                page.insert_action(name, () => runs++, line_item_state: name == "19" ? DebugMenuLineState.Disabled : default);
            DebugMenuDisplay.Instance.open_sub_menu(page);
        }
    }

    [Fact]
    public void a_pinch_scales_the_menu_for_good()
    {
        int usual = DebugMenuOptions.Instance.BaseFontSize;
        // The fingers are first 100 and then 200 apart, a ratio of 2, so the font size should
        // double. The call without fingers afterwards ends the gesture.
        foreach (float distance in new[] { 100, 200 })
            DebugMenuDisplay.Instance.follow_fingers([default, default(Touch) with { Position = new Vector2(distance, 0) }]);
        DebugMenuDisplay.Instance.follow_fingers([]);
        FrameLoop.shut_down();
        // The size is read after a restart of the engine, so it must have been stored and not
        // merely held in memory. The range allows one unit for rounding.
        restart_engine();
        Assert.InRange(DebugMenuOptions.Instance.BaseFontSize, 2 * usual, 2 * usual + 1);
    }

    [Fact]
    public void a_release_build_shows_nothing()
    {
        // The build is switched to release before anything is added, and then a menu page, a quick
        // button and an alert are all requested, so that each of them would leave text on the
        // screen if it were shown.
        Application.IsDevelopmentBuild = false;
        DebugMenuDisplay.Instance.add_main_menu_method("Page", () => { });
        DebugMenuQuickContextButton.Instance.set_quick_button_action("Skip", () => { });
        TextAlertDisplay.Instance.initialize();
        TextAlertDisplay.Instance.display_debug_alert("Alert");
        play(0.5f);
        Assert.Empty(ScreenReader.texts());
    }

    [Fact]
    public void a_key_fires_with_exactly_its_modifiers_once_a_press_unless_it_repeats()
    {
        string fired = "";
        Application.IsEditor = true;
        DebugKeybindings.initialize(
            [new("Shifted", new(false, false, true, Key.A), () => fired += "S", 0.4f), new("Plain", new(Key.A), () => fired += "p")]);
        Assert.Equal(["A  -  Plain", "Shift + A  -  Shifted"], DebugKeybindings.Bindings.Select(binding => $"{binding}"));
        // A stays down throughout. It fires Plain once, as that binding has no repeat. Adding
        // Shift fires Shifted at once and again after 0.4 and 0.8 seconds of the one second
        // played. Releasing Shift makes the plain binding match again, so a last "p" follows.
        foreach (var (key, down) in new[] { (Key.A, true), (Key.RightShift, true), (Key.RightShift, false) })
        {
            Input.feed_key(key, down);
            play(1);
        }
        Assert.Equal("pSSSp", fired);
    }

    /// <summary>
    /// The two private hooks are not called from here: the reflection helper finds them on the
    /// class. Received keeps the list that the second one was given, for the test to inspect.
    /// </summary>
    sealed class Pages : Singleton<Pages>
    {
        public static List<MenuFunction> Received { get; private set; } = [];

        static bool is_main_menu_available(string label) => label != "Shop";

        static void add_secondary_game_items(string label, List<MenuFunction> items) => Received = items;

        [DebugMenuMainFunction("Shop", 2)]
        static void shop() { }

        /// <summary>
        /// One method carries two marks, so it appears as the main entry "Mine" and also as the
        /// line "Sales" for the Shop entry. Being an instance method, it is bound to the singleton.
        /// </summary>
        [DebugMenuMainFunction("Mine", 1), DebugPlinthSecondaryFunction("Shop", "Sales", 5)]
        void mine() { }
    }
}
