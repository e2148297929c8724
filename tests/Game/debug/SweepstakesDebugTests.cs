/*
 * Covers the parts of the sweepstakes tools that work without a server: the checks that refuse an
 * action, the requests made from a record, the reading of replies and the editing of typed fields.
 * The refusal test listens to the finished events of six actions through one helper, while the
 * others mostly call static functions and compare their results. In a create run, refusal_of
 * judges a record and requests_of turns records into the dictionaries to be sent. Connection
 * state, preferences and the custom record list are static, so Dispose clears them after each
 * test.
 */
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover.Tests;

/// <summary>The testers' sweepstakes actions and pages: what each refuses before sending, and what a create run would send.</summary>
public sealed class SweepstakesDebugTests : ConfigTest
{
    public SweepstakesDebugTests()
    {
        Application.IsDevelopmentBuild = true;
        Config.find_or_create_layer(RemoteConfig.MEMORY_SOURCE, ABVariableBase.CODE_DEFINED_LAYER_NAME, 0, true);
    }

    /// <summary>
    /// The guids of the last create run are held in the preferences and the edited records in a
    /// static property. Both would otherwise be visible to the next test.
    /// </summary>
    public override void Dispose()
    {
        NetworkStateManager.DebugConnectedState = null;
        Preferences.delete_key(DebugCreateSweepstakes.LAST_CREATED_KEY);
        DebugMenuSweepstakes.CreateCustomSweepstakeInfo = null;
        FrameLoop.shut_down();
        base.Dispose();
    }

    /// <summary>
    /// The multiplier of 0 and the wait of -4 are below what a request may carry, so a request
    /// built from this record shows how they are raised. The end is worked out from the length, so
    /// a positive length gives a window in the right order.
    /// </summary>
    static DebugCreateSweepstakesInfo record(string type, DateTime starts, TimeSpan length, int repeats = 1) => new()
    {
        Type = type, StartDate = starts, EndDate = starts + length, RepeatAmount = repeats, MaxEntries = 120,
        EntryVideoMultiplierValue = 0, SecondsBetweenClaims = -4, RewardType = "VirtualCurrency",
    };

    /// <summary>The code that each action reports at once, by name; none for an action that went on to send.</summary>
    static Dictionary<string, ErrorCode?> refusals()
    {
        // Every action starts at null, so a code that is still null afterwards means that the
        // action reported nothing during the call.
        Dictionary<string, ErrorCode?> codes = new()
        {
            ["create"] = null, ["disable"] = null, ["award"] = null, ["fake"] = null, ["calculate"] = null, ["clear"] = null,
        };
        // The events have different signatures, so each needs its own listener. They are named
        // functions because the same one must be handed over again to unsubscribe.
        void create(ErrorCode code) => codes["create"] = code;
        void disable(string[] guids, ErrorCode code) => codes["disable"] = code;
        void award(ErrorCode code) => codes["award"] = code;
        void fake(int users, ErrorCode code) => codes["fake"] = code;
        void calculate(string guid, DateTime expires, ErrorCode code) => codes["calculate"] = code;
        void clear(ErrorCode code) => codes["clear"] = code;
        DebugCreateSweepstakes.on_create_sweepstake_finished_event += create;
        DebugDisableSweepstake.on_disable_sweepstake_finished_event += disable;
        DebugAwardEntries.on_award_entries_finished_event += award;
        DebugAddFakeUsers.on_add_fake_users_finished_event += fake;
        DebugCalculateResults.on_end_sweepstakes_finished_event += calculate;
        DebugClearUserHistory.on_clear_user_history_finished_event += clear;
        try
        {
            // No frame is played after these calls, so only a refusal reported from within the
            // call itself is caught.
            DebugCreateSweepstakes.debug_create_sweepstake([record("daily", DateTime.UtcNow, TimeSpan.FromDays(1))]);
            DebugDisableSweepstake.debug_disable_sweepstake(["guid"]);
            DebugAwardEntries.debug_award_entries("guid", 10);
            DebugAddFakeUsers.debug_add_fake_users("guid", 10);
            DebugCalculateResults.debug_end_sweepstake("guid", 1);
            DebugClearUserHistory.debug_clear_user_history();
        }
        finally
        {
            // The events are static and would go on calling these listeners in later tests, so
            // they are removed even when an action throws.
            DebugCreateSweepstakes.on_create_sweepstake_finished_event -= create;
            DebugDisableSweepstake.on_disable_sweepstake_finished_event -= disable;
            DebugAwardEntries.on_award_entries_finished_event -= award;
            DebugAddFakeUsers.on_add_fake_users_finished_event -= fake;
            DebugCalculateResults.on_end_sweepstakes_finished_event -= calculate;
            DebugClearUserHistory.on_clear_user_history_finished_event -= clear;
        }
        return codes;
    }

    /// <summary>
    /// The connection is forced off in all three rows, yet the first two report the filter tag. The
    /// tag is therefore checked before the connection, and only "test" gets as far as the second
    /// check.
    /// </summary>
    [Theory]
    [InlineData("Live_CoinShover", ErrorCode.ClientInvalidFilterTag)]
    [InlineData("", ErrorCode.ClientInvalidFilterTag)]
    [InlineData("test", ErrorCode.ClientNotConnected)]
    public void every_action_is_refused_before_sending_on_a_live_tag_or_offline_but_clearing_the_history_minds_no_tag(string tag, ErrorCode code)
    {
        ABTestManager.Instance.initialize(RemoteConfig.Instance);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        ABVariables.SWEEPSTAKES_FILTER_TAG.Value = tag;
        // The tag is written as an override and counts only once the stack has been resolved, so
        // this has to come before the actions are called.
        Config.resolve_stack();
        NetworkStateManager.DebugConnectedState = false;
        // A stored value is put in place first, so that its replacement by the refused create run
        // can be seen.
        DebugCreateSweepstakes.LastCreatedSweepstakes = ["kept"];

        Dictionary<string, ErrorCode?> codes = refusals();

        Assert.All(codes.Where(each => each.Key != "clear"), each => Assert.Equal(code, each.Value));
        Assert.Equal(ErrorCode.ClientNotConnected, codes["clear"]);
        // A refused create run still saves what it made: nothing.
        Assert.Equal([""], DebugCreateSweepstakes.LastCreatedSweepstakes);
        Assert.False(DebugCreateSweepstakes.IsRunning || DebugCalculateResults.IsRunning || DebugClearUserHistory.IsRunning);
    }

    [Fact]
    public void a_repeated_record_makes_back_to_back_windows_a_record_without_a_type_none_and_one_past_the_calendar_stops_all()
    {
        DateTime day = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        // Each repeat begins where the one before it ended: three repeats of one day from 1 March
        // at noon end on 4 March at noon. The second record has no type and adds no request, so
        // exactly three remain.
        var requests = DebugCreateSweepstakes.requests_of([record("daily", day, TimeSpan.FromDays(1), repeats: 3), record("", day, TimeSpan.FromDays(1))])!;

        Assert.Equal(
            [("2026-03-01 12:00:00", "2026-03-02 12:00:00"), ("2026-03-02 12:00:00", "2026-03-03 12:00:00"), ("2026-03-03 12:00:00", "2026-03-04 12:00:00")],
            requests.Select(request => ($"{request["start_date"]}", $"{request["end_date"]}")));
        Dictionary<string, object?> first = requests[0];
        // The multiplier of 0 and the wait of -4 are both raised to 1 in the request, while the
        // maximum of 120 passes through unchanged.
        Assert.Equal(("debug/sweepstakes/create_sweepstakes", 1, 1, 1, 120), (first["action"], first["video_multiplier"], first["seconds_between"],
            first["results_expire_in_seconds"], first["maximum_entries"]));

        // The third window of a record that ends near the last date cannot be written: nothing is queued.
        DateTime late = DateTime.MaxValue.AddDays(-3);
        // Null and an empty list mean different things here. Null gives up the whole batch,
        // including the valid weekly record, while an empty list says that there was simply
        // nothing to make.
        Assert.Null(DebugCreateSweepstakes.requests_of([record("weekly", day, TimeSpan.FromDays(1)), record("daily", late, TimeSpan.FromDays(2), repeats: 3)]));
        Assert.Empty(DebugCreateSweepstakes.requests_of([record("", day, TimeSpan.FromDays(1))])!);
    }

    /// <summary>
    /// The number is used only by the first three rows; for the other fields the switch below sets
    /// a fixed bad value. An empty message means that the record is accepted.
    /// </summary>
    [Theory]
    [InlineData("MaxEntries", -1, "MaxEntries cannot be negative.")]
    [InlineData("SecondsBetweenClaims", -4, "")]
    [InlineData("RepeatAmount", -2, "")]
    [InlineData("RewardType", 0, "RewardType must be one of VirtualCurrency, PremiumCurrency, AmazonGiftCard.")]
    [InlineData("Type", 0, "Type must be daily or weekly.")]
    [InlineData("EndDate", 0, "EndDate must come after StartDate.")]
    [InlineData("", 0, "")]
    public void a_record_that_the_backend_would_refuse_is_refused_on_the_device_naming_its_field_and_one_it_would_take_is_sent(
        string field, int value, string message)
    {
        // Starts from a record that passes every check, so a refusal can come only from the one
        // field changed below.
        DebugCreateSweepstakesInfo sent = record("daily", new DateTime(2026, 3, 1), TimeSpan.FromDays(1)) with { SecondsBetweenClaims = 0 };
        sent = field switch
        {
            "MaxEntries" => sent with { MaxEntries = value },
            "SecondsBetweenClaims" => sent with { SecondsBetweenClaims = value },
            "RepeatAmount" => sent with { RepeatAmount = value },
            "RewardType" => sent with { RewardType = "Doubloons" },
            "Type" => sent with { Type = "monthly" },
            "EndDate" => sent with { EndDate = sent.StartDate },
            _ => sent,
        };
        Assert.Equal(message, DebugCreateSweepstakes.refusal_of(sent));
        if (message == "")
        {
            // A wait of none or less between claims is one second; a repeat below two makes one sweepstake.
            Dictionary<string, object?> request = Assert.Single(DebugCreateSweepstakes.requests_of([sent])!);
            Assert.Equal(1, (int)request["seconds_between"]!);
        }
    }

    /// <summary>
    /// Numbers are cut towards zero, so 12.9 gives 12 and -3.5 gives -3. Text that is not a number
    /// gives 0, whereas a missing value or one of another type gives -1 for unknown.
    /// </summary>
    [Theory]
    [InlineData(12.0, 12)]
    [InlineData(12.9, 12)]
    [InlineData(-3.5, -3)]
    [InlineData("41", 41)]
    [InlineData("many", 0)]
    [InlineData(null, -1)]
    [InlineData(true, -1)]
    public void the_participants_of_a_reply_are_read_whole_cut_parsed_or_unknown(object? value, int participants) =>
        Assert.Equal(participants, DebugAddFakeUsers.participants_of(value));

    /// <summary>
    /// Only the form with a space between date and time is read. The same moment written with a "T"
    /// counts as unreadable and gives DateTime.MinValue, as null does.
    /// </summary>
    [Fact]
    public void a_drawing_reply_without_a_readable_expiry_gives_the_earliest_date()
    {
        Assert.Equal(new DateTime(2026, 3, 8, 9, 30, 0), DebugCalculateResults.expiry_of("2026-03-08 09:30:00"));
        Assert.Equal(DateTime.MinValue, DebugCalculateResults.expiry_of(null));
        Assert.Equal(DateTime.MinValue, DebugCalculateResults.expiry_of("2026-03-08T09:30:00"));
    }

    /// <summary>
    /// Tier 0 is Normal, 1 up to the number of tiers are winners, and the tier after those is the
    /// loss, which leads back to 0. With three tiers the steps are 0, 1, 2, 3, then Loser, then
    /// Normal; with none, Loser follows Normal directly.
    /// </summary>
    [Theory]
    [InlineData(3, "Normal,Winner - 1,Winner - 2,Winner - 3,Loser,Normal")]
    [InlineData(0, "Normal,Loser,Normal")]
    public void the_finish_tier_steps_through_the_sweepstakes_tiers_then_a_loss(int tiers, string names)
    {
        List<string> seen = [];
        // The number of expected names sets the number of steps, and the last name repeats the
        // first, so the loop runs just far enough to show the wrap.
        for (int tier = 0, step = 0; step < names.Split(',').Length; step++, tier = DebugMenuSweepstakes.next_finish_tier(tier, tiers))
            seen.Add(DebugMenuSweepstakes.tier_name(tier));
        Assert.Equal(names, string.Join(',', seen));
    }

    [Fact]
    public void typed_fields_are_converted_by_their_kind_and_what_does_not_convert_is_dropped()
    {
        DateTime day = new(2026, 3, 1, 12, 0, 0);
        DebugMenuSweepstakes.CreateCustomSweepstakeInfo = [record("daily", day, TimeSpan.FromDays(1))];
        void enter(DebugMenuSweepstakes.CreateInputType field, string? text, int index = 0) =>
            DebugMenuSweepstakes.on_create_sweepstake_input_finished_listener(index, field, text);

        // "12x" is not read as 12 but dropped, so the maximum stays at 120. The amount and the
        // flag are accepted despite the spaces around them, and the flag in capitals too. The
        // amount keeps its minus sign, since editing does not apply the limits that building a
        // request does.
        enter(DebugMenuSweepstakes.CreateInputType.MaxEntries, "12x");
        enter(DebugMenuSweepstakes.CreateInputType.RepeatAmount, " -5 ");
        enter(DebugMenuSweepstakes.CreateInputType.RequiresWeekly, " TRUE ");
        enter(DebugMenuSweepstakes.CreateInputType.StartDate, "tomorrow");
        enter(DebugMenuSweepstakes.CreateInputType.EndDate, "2026-03-05 08:00:00");
        // Type is plain text, so an empty entry is a valid value and replaces "daily".
        enter(DebugMenuSweepstakes.CreateInputType.Type, "");
        // The list holds one record, so index 1 points past its end. The entry must be ignored
        // without an exception and without reaching record 0.
        enter(DebugMenuSweepstakes.CreateInputType.MaxEntries, "7", index: 1);
        enter(DebugMenuSweepstakes.CreateInputType.FilterTag, "7");

        // The record is fetched from the list after the edits, so the check holds whether an edit
        // changes the record in place or puts a new one in the list.
        DebugCreateSweepstakesInfo edited = DebugMenuSweepstakes.CreateCustomSweepstakeInfo![0];
        Assert.Equal((120, -5, true, day, new DateTime(2026, 3, 5, 8, 0, 0), ""),
            (edited.MaxEntries, edited.RepeatAmount, edited.RequiresWeekly, edited.StartDate, edited.EndDate, edited.Type));
    }
}
