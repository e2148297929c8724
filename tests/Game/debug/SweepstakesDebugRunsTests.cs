/*
 * Runs the testers' create, disable, award and drawing actions against a test server and checks
 * the order in which their calls arrive. Each test starts one or more runs, advances the main
 * thread with settle, frames or play, and then reads the server's journal and the static results
 * of the action classes. Faults are planted on the server to make one chosen call fail. The moment
 * at which a fault is planted or a second run started decides which case is tested, so those steps
 * cannot be reordered freely.
 */
using CoinShover.Services;
using static CoinShover.Protocol.SweepstakesDebugWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover.Tests;

/// <summary>
/// The testers' sweepstakes runs that start another action's run, against a development backend: a run already under way
/// must delay theirs, never swallow it.
/// </summary>
public sealed class SweepstakesDebugRunsTests : SweepstakesBackendTest
{
    /// <summary>
    /// Create runs store the guids they made in the preferences, so the key is deleted to keep one
    /// test's sweepstakes out of the next.
    /// </summary>
    public SweepstakesDebugRunsTests() => clean_up(() => Preferences.delete_key(DebugCreateSweepstakes.LAST_CREATED_KEY));

    /// <summary>
    /// A valid record with a window of one hour. Two of them an hour apart therefore follow each
    /// other without overlapping.
    /// </summary>
    static DebugCreateSweepstakesInfo daily(DateTime starts) => new()
    {
        Type = "daily", StartDate = starts, EndDate = starts.AddHours(1), NumEntriesAwardedPerClaim = 10, MaxEntries = 120,
        RewardType = "VirtualCurrency",
    };

    /// <summary>
    /// A failed call is journalled as the action followed by its error code, so matching by prefix
    /// finds refused calls as well as successful ones.
    /// </summary>
    string[] actions_served(string prefix) => [.. served().Where(call => call.StartsWith(prefix, StringComparison.Ordinal))];

    [Fact]
    public void a_failed_create_run_switches_off_what_it_made_after_a_disable_run_already_under_way()
    {
        List<ErrorCode> created = [];
        hear(typeof(DebugCreateSweepstakes), nameof(DebugCreateSweepstakes.on_create_sweepstake_finished_event), (Action<ErrorCode>)created.Add);
        DateTime now = BMDateTime.UtcNow;

        // The first sweepstake is made; the backend refuses the second, while the tester's own disable run is on its way.
        DebugCreateSweepstakes.debug_create_sweepstake([daily(now), daily(now.AddHours(1))]);
        MainThread.settle(TimeSpan.FromSeconds(5));
        // The fault is planted after the first creation has settled and is good for one call, so
        // it strikes the second record and leaves the first one to be undone.
        Server.Faults.fail(ACTION_CREATE, (int)ServerCode.InvalidData, times: 1);
        frames(1);
        // The server does not know this guid and refuses it with InvalidData. That tells the
        // tester's call apart from the successful undo in the journal.
        DebugDisableSweepstake.debug_disable_sweepstake(["not-one-of-ours"]);
        play(1);

        Assert.Equal([ErrorCode.ServerInvalidData], created);
        Assert.False(DebugCreateSweepstakes.IsRunning || DebugDisableSweepstake.IsRunning);
        // The tester's run and then the undo: the sweepstake made is off, so none is left to switch off later.
        Assert.Equal([$"{ACTION_DISABLE} {(int)ServerCode.InvalidData}", ACTION_DISABLE], actions_served(ACTION_DISABLE));
        // An empty list of created sweepstakes is read back as one empty string.
        Assert.Equal([""], DebugCreateSweepstakes.LastCreatedSweepstakes);
        Assert.Contains("A tester has made this call fail.", DebugCreateSweepstakes.LastMessage, StringComparison.Ordinal);
    }

    [Fact]
    public void a_create_run_with_a_refused_record_sends_nothing_and_says_why()
    {
        List<ErrorCode> created = [];
        hear(typeof(DebugCreateSweepstakes), nameof(DebugCreateSweepstakes.on_create_sweepstake_finished_event), (Action<ErrorCode>)created.Add);
        // The journal is read and thrown away, so that the check below concerns just the calls
        // served after this point.
        served();

        // The first record is valid and the second is not. The records are checked before anything
        // is sent, so one bad record holds back the good one too.
        DebugCreateSweepstakes.debug_create_sweepstake([daily(BMDateTime.UtcNow), daily(BMDateTime.UtcNow) with { MaxEntries = -5 }]);
        play(0.5f);

        Assert.Equal([ErrorCode.ClientInvalidData], created);
        Assert.Empty(actions_served("debug/"));
        Assert.Equal("MaxEntries cannot be negative.", DebugCreateSweepstakes.LastMessage);
    }

    [Fact]
    public void a_create_run_whose_undo_fails_keeps_what_it_made_as_the_last_run()
    {
        DateTime now = BMDateTime.UtcNow;
        DebugCreateSweepstakes.debug_create_sweepstake([daily(now), daily(now.AddHours(1))]);
        MainThread.settle(TimeSpan.FromSeconds(5));
        Server.Faults.fail(ACTION_CREATE, (int)ServerCode.InvalidData, times: 1);
        // With the disable call failing as well, the undo cannot switch off the first sweepstake.
        // Its guid must stay stored, or the tester would have no way to find and disable it later.
        Server.Faults.fail(ACTION_DISABLE, (int)ServerCode.DatabaseError, times: 1);
        play(1);

        Assert.False(DebugCreateSweepstakes.IsRunning);
        Assert.Single(DebugCreateSweepstakes.LastCreatedSweepstakes, guid => guid.Length > 0);
    }

    [Fact]
    public void drawing_a_win_gives_entries_after_an_award_run_already_under_way()
    {
        // Fills the list of active sweepstakes from the server, from which the two guids are then
        // taken.
        SweepstakesManager.Instance.get_active_sweepstakes();
        play(1);
        List<Sweepstake> active = SweepstakesManager.Instance.CurrentActiveSweepstakes;
        string daily_guid = active.Single(held => held.Type == "daily").SweepstakeGUID;
        string weekly_guid = active.Single(held => held.Type == "weekly").SweepstakeGUID;
        served();

        // The drawing starts while the weekly award is still running, and it needs an award run of
        // its own for the daily sweepstake. That one has to wait its turn, which gives two award
        // calls before the single calculation.
        DebugAwardEntries.debug_award_entries(weekly_guid, 5);
        DebugCalculateResults.debug_end_sweepstake(daily_guid, 1);
        play(1);

        Assert.False(DebugCalculateResults.IsRunning || DebugAwardEntries.IsRunning);
        string[] journal = served();
        Assert.Equal([ACTION_AWARD_ENTRY, ACTION_AWARD_ENTRY, ACTION_CALCULATE_RESULTS],
            journal.Where(call => call.StartsWith("debug/", StringComparison.Ordinal)));
    }
}
