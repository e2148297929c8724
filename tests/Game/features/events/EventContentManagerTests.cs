namespace CoinShover.Tests;

/// <summary>The phases that every live event walks through, with an event of the wheel's category on the real calendar.</summary>
public sealed class EventContentManagerTests : ComponentTest
{
    /// <summary>An event whose hooks only say that they were called; always unlocked, its enabled flag a true one.</summary>
    sealed class TestEvent : EventContentManager<TestEvent>
    {
        public readonly List<string> Heard = [];

        public override bool IsCurrentEventContentAvailable => false;
        public override string EventCategory => "Wheel";
        public override bool IsUnlocked => IsEnabled;

        public void tick() => check_for_phase_change();

        protected override void load() { }
        protected override void save() { }
        protected override void get_event_content(AssetBundleType theme) => Heard.Add($"content {theme}");
        protected override void update_event_visibility() => Heard.Add($"visibility {CurrentPhase}");
        protected override void process_event_over() => Heard.Add("over");
        protected override bool should_show_event_tutorial(MachineNames machine) => false;
        protected override bool should_show_event_over_tutorial(MachineNames machine) => false;
    }

    const string NAME = "TestEvent";

    TestEvent started()
    {
        EventCalendar.load_event_data();
        var made = placed(new TestEvent
        {
            m_unique_event_name = NAME,
            m_event_content_enabled_leanplum_id = ABVariables.INCENT_VIDEO_SPIN_WHEEL_EVENT_ENABLED.Name,
        }).the<TestEvent>();
        made.init();
        return made;
    }

    static string value(string name) => NamedValueRegistry.Root.get_named_value_data_as_string($"{NAME}.{name}") ?? "";

    /// <summary>
    /// On the tenth of June the month's wheel festival runs, from the eighth to the end of the twelfth. Without its
    /// theme the event offers the download; once the festival is over it goes on by the dates, and the offer goes. With
    /// its theme built in, a start within its days goes through the preview to running at the first second.
    /// </summary>
    [Fact]
    public void an_event_offers_its_theme_until_its_end_and_with_its_theme_runs_from_its_first_second()
    {
        var festival = started();
        festival.tick();

        Assert.Equal(EventContentPhase.ManualDownload, festival.CurrentPhase);
        Assert.Equal((AssetBundleType.SpinWheelEvent, new DateTime(2026, 6, 8), "True", "4"),
            (festival.AssetBundle, festival.StartDate, value("ShowManualDownload"), value("CurrentPhase")));

        TestClock.shift_date(TimeSpan.FromDays(3));
        festival.tick();
        Assert.Equal((EventContentPhase.Claim, "False", "1 day"), (festival.CurrentPhase, value("ShowManualDownload"), value("TimeRemaining")));
        TestClock.shift_date(TimeSpan.FromDays(2));
        festival.tick();
        Assert.Equal((EventContentPhase.Inactive, "over", "visibility Inactive"), (festival.CurrentPhase, festival.Heard[^2], festival.Heard[^1]));

        restart_engine();
        TestClock.shift_date(TimeSpan.FromDays(-5));
        AssetBundleManager.link_bundle_type_to_non_dlc_resource(AssetBundleType.SpinWheelEvent,
            ResourceLoader.create_new_loader("Festival", (Transform?)null));
        festival = started();
        play(1.1f);

        Assert.Equal(EventContentPhase.Active, festival.CurrentPhase);
        Assert.Equal(["content SpinWheelEvent", "visibility Preview", "content SpinWheelEvent", "visibility Active"], festival.Heard);
        Assert.Equal(("2 days", "50", "2026-06-08T00:00:00"), (value("TimeRemaining"), value("ActiveTheme"), festival.EventIdentifier));
        TestClock.shift_date(TimeSpan.FromDays(2.5));
        play(1.1f);
        Assert.Equal(EventContentPhase.Claim, festival.CurrentPhase);
    }

    [Theory]
    [InlineData(47 * 60, "1 day")]
    [InlineData(24 * 60, "24 hours")]
    [InlineData(61, "1 hour")]
    [InlineData(60, "60 minutes")]
    [InlineData(1.5, "1 minute")]
    [InlineData(1, "60 seconds")]
    [InlineData(-5, "0 seconds")]
    public void what_is_left_is_said_in_its_largest_whole_unit(double minutes, string said)
    {
        string first = EventTime.verbose(TimeSpan.FromMinutes(minutes));
        Assert.Equal(said, first);
        // Asked again, as the phases do every second, it is the text already made.
        Assert.Same(first, EventTime.verbose(TimeSpan.FromMinutes(minutes)));
    }
}
