/*
 * Checks the testers' events page: which asset bundles belong to each kind, how the theme line
 * moves through them, and which dates an event gets when it is activated by hand. The tests run
 * against a small event manager whose content methods are empty, so what changes comes from the
 * page's own actions. The started helper places and initialises that manager with a chosen theme,
 * and press_bundle builds the page's lines and presses the theme line. The theme lives on the
 * manager and the kind last used in a static of the page class, so the tests read both places.
 */
namespace CoinShover.Tests;

public sealed class EventsPageTests : ComponentTest
{
    /// <summary>An event that is unlocked whenever it is enabled, and does nothing of its own.</summary>
    sealed class TestEvent : EventContentManager<TestEvent>
    {
        public override bool IsCurrentEventContentAvailable => false;
        public override string EventCategory => "Test";
        /// <summary>
        /// Unlocking follows IsEnabled, so enabling the event is enough to unlock it and no player
        /// level or progress has to be set up.
        /// </summary>
        public override bool IsUnlocked => IsEnabled;

        protected override void load() { }
        protected override void save() { }
        protected override void get_event_content(AssetBundleType theme) { }
        protected override void update_event_visibility() { }
        protected override void process_event_over() { }
        protected override bool should_show_event_tutorial(MachineNames machine) => false;
        protected override bool should_show_event_over_tutorial(MachineNames machine) => false;
    }

    /// <summary>
    /// The theme is assigned after init, so a test begins from exactly the bundle it names,
    /// whatever init has set.
    /// </summary>
    TestEvent started(AssetBundleType theme)
    {
        var made = placed(new TestEvent { m_unique_event_name = "DebugTestEvent" }).the<TestEvent>();
        made.init();
        made.AssetBundle = theme;
        return made;
    }

    /// <summary>Builds the page's lines as the seasonal page does, and presses the theme line that many times.</summary>
    static void press_bundle(TestEvent manager, string kind, int times)
    {
        // The page is built anew for each press because the line's name carries the current
        // bundle. The progress between presses is therefore kept by the manager and not by the
        // page.
        for (int i = 0; i < times; i++)
        {
            DebugMenuFunction page = new(null);
            DebugMenuOptionsEvents.insert_event_lines(page, manager, kind);
            page.FunctionList.First(line => line.Name.StartsWith("Current Bundle: ", StringComparison.Ordinal)).Function!();
        }
    }

    [Fact]
    public void each_kind_lists_the_bundle_types_of_its_marker_in_order_and_an_unknown_kind_none()
    {
        // The comparison covers order as well as membership, since the theme line steps in this
        // order. LifeCycleEvent counts as seasonal and stands between Christmas and Jamboree. The
        // kind is written "Seasonal" here and "seasonal" in the theme test, and both reach the
        // same list.
        Assert.Equal(
            [AssetBundleType.SeasonalNewYear, AssetBundleType.SeasonalValentine, AssetBundleType.SeasonalStPatrick,
             AssetBundleType.SeasonalEaster, AssetBundleType.SeasonalMothersDay, AssetBundleType.SeasonalFathersDay,
             AssetBundleType.SeasonalFourthOfJuly, AssetBundleType.SeasonalSummerSale, AssetBundleType.SeasonalLaborDay,
             AssetBundleType.SeasonalHalloween, AssetBundleType.SeasonalThanksgiving, AssetBundleType.SeasonalChristmas,
             AssetBundleType.LifeCycleEvent, AssetBundleType.SeasonalJamboree],
            DebugMenuOptionsEvents.get_asset_bundles_from_attribute_type("Seasonal"));
        Assert.Equal([AssetBundleType.SpinWheelEvent], DebugMenuOptionsEvents.get_asset_bundles_from_attribute_type("spinwheel"));
        Assert.Equal([AssetBundleType.Invalid, AssetBundleType.SeasonalShared, AssetBundleType.CraftingEventShared],
            DebugMenuOptionsEvents.get_asset_bundles_from_attribute_type("generic"));
        Assert.Empty(DebugMenuOptionsEvents.get_asset_bundles_from_attribute_type(""));
        Assert.Equal([AssetBundleType.MachineThemeChipShover], DebugMenuOptionsEvents.get_asset_bundles_from_attribute_type("machine"));
        Assert.Empty(DebugMenuOptionsEvents.get_asset_bundles_from_attribute_type("jackpot"));
    }

    /// <summary>
    /// Three taps from SeasonalChristmas go to LifeCycleEvent, then SeasonalJamboree, then round to
    /// SeasonalNewYear. The spin wheel kind has a single bundle, so each tap lands on it again.
    /// </summary>
    [Theory]
    [InlineData(AssetBundleType.SeasonalHalloween, "seasonal", 1, AssetBundleType.SeasonalThanksgiving)]
    [InlineData(AssetBundleType.SeasonalJamboree, "seasonal", 1, AssetBundleType.SeasonalNewYear)]
    // A theme not of the kind starts the cycle from the first, so the first tap picks the second.
    [InlineData(AssetBundleType.Invalid, "crafting", 1, AssetBundleType.CraftingEventSuperGiantCoin)]
    [InlineData(AssetBundleType.SpinWheelEvent, "spinwheel", 3, AssetBundleType.SpinWheelEvent)]
    [InlineData(AssetBundleType.SeasonalChristmas, "seasonal", 3, AssetBundleType.SeasonalNewYear)]
    public void the_theme_line_steps_through_its_kind_from_the_events_own_and_wraps(
        AssetBundleType from, string kind, int taps, AssetBundleType to)
    {
        DebugMenuOptionsEvents.debug_menu_items();
        var manager = started(from);
        press_bundle(manager, kind, taps);
        Assert.Equal((to, kind), (manager.AssetBundle, DebugMenuOptionsEvents.CurrentBundleType));
    }

    [Fact]
    public void activate_now_starts_the_event_half_a_minute_on_for_the_rest_of_the_day_and_without_a_theme_changes_nothing()
    {
        TestClock.shift_date(TimeSpan.FromHours(2));
        var manager = started(AssetBundleType.Invalid);
        DebugMenuOptionsEvents.activate_event(manager);
        // With the Invalid theme the activation leaves the event disabled and its start date at
        // the default, so no half-made schedule remains.
        Assert.Equal((false, DateTime.MinValue), (manager.IsEnabled, manager.StartDate));

        manager.AssetBundle = AssetBundleType.SeasonalHalloween;
        DebugMenuOptionsEvents.activate_event(manager);
        DateTime today = BMDateTime.Today;
        Assert.True(manager.IsEnabled);
        // Activated at 10:00:00, an event has its preview from 00:00:00 that day, starts at
        // 10:00:30, ends at 23:59:59 and can be claimed until 23:59:59 the next day. The start is
        // compared exactly with a later reading of Now, so the test clock must not move in
        // between.
        Assert.Equal(
            (today, BMDateTime.Now.AddSeconds(30), today.Add(new TimeSpan(23, 59, 59)), today.AddDays(1).Add(new TimeSpan(23, 59, 59))),
            (manager.PreviewStartDate, manager.StartDate, manager.EndDate, manager.ClaimEndDate));
    }
}
