/*
 * Feeds canned reply tables through the queue of SweepstakesManager and checks what three server
 * calls hand to their finished events. The helpers entries, results and history each subscribe a
 * handler, let answer queue the reply and send the call, and unsubscribe again. The manager, the
 * calls and the config are shared instances, so class_setup switches the sweepstakes on for the
 * whole class, class_shutdown clears those overrides, and setup and shutdown empty the queue.
 */
using static Plinth.UnitTest.Assert;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>What the sweepstakes calls make of the canned replies, fed to them through the manager's queue.</summary>
public sealed class SweepstakesCalls_UnitTest : TestCase
{
    /// <summary>
    /// Both class_setup and class_shutdown loop over this list, so a switch added here is set and
    /// cleared alike.
    /// </summary>
    static readonly ABVariableBool[] SWITCHES = [ABVariables.SWEEPSTAKES_ENABLED, ABVariables.SWEEPSTAKES_ENABLED_GLOBAL];

    /// <summary>The calls refuse while the sweepstakes are switched off, as they are by default: they are switched on here.</summary>
    public override void class_setup()
    {
        // The order matters: the config is initialised before its instance goes to the test
        // manager, and the stack is resolved after the values are set.
        RemoteConfig.init();
        ABTestManager.Instance.initialize(RemoteConfig.Instance, "PlayerIDForUnitTest");
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        foreach (ABVariableBool setting in SWITCHES)
            setting.Value = true;
        RemoteConfig.Instance.resolve_stack();
    }

    public override void class_shutdown()
    {
        foreach (ABVariableBool setting in SWITCHES)
            setting.clear_debug_override();
        // Resolves again after clearing, as class_setup does after setting, so that the change
        // reaches the resolved settings.
        RemoteConfig.Instance.resolve_stack();
    }

    public override void setup()
    {
        SweepstakesManager.Instance.UnitTestResponseData.Clear();
        // Stops here with a clear message if the switches did not take; otherwise a refused call
        // would show up later as a reply left in the queue.
        is_true(SweepstakesManager.Instance.SystemEnabled, "The sweepstakes could not be switched on.");
    }

    public override void shutdown() => SweepstakesManager.Instance.UnitTestResponseData.Clear();

    /// <summary>Queues the canned reply, sends the call, and returns what its finished event gave, which comes at once.</summary>
    static T answer<T>(Dictionary<string, object?> reply, Action send, Func<T?> taken) where T : struct
    {
        // The reply has to be in the queue before send runs, because the call takes it and raises
        // its event before send returns.
        SweepstakesManager.Instance.UnitTestResponseData.Enqueue(reply);
        send();
        // Zero proves that the reply was taken only because setup left the queue empty: one goes
        // in, one comes out.
        is_equal(0, SweepstakesManager.Instance.UnitTestResponseData.Count, "The call did not take its reply.");
        // Read after send through a delegate, since the handler fills the caller's variable during
        // the call; a value passed in as an argument would still be the null from before.
        T? got = taken();
        is_true(got.HasValue, "The call did not answer at once.");
        return got.Value;
    }

    /// <summary>
    /// The nullable tuple tells two cases apart: null means that the event never came, while a
    /// tuple with null Entries means that it came without a dictionary.
    /// </summary>
    static (Dictionary<string, List<EntryInfo>>? Entries, ErrorCode Code) entries(Dictionary<string, object?> table)
    {
        (Dictionary<string, List<EntryInfo>>?, ErrorCode)? got = null;
        // The event is static and outlives the test, so the handler is kept in a variable: the
        // finally block can then remove the same delegate, even if answer throws.
        Action<Dictionary<string, List<EntryInfo>>?, ErrorCode> handler = (found, error) => got = (found, error);
        GetAvailableEntries.on_get_available_entries_finished += handler;
        try
        {
            return answer(table, GetAvailableEntries.Instance.get_available_entries, () => got);
        }
        finally
        {
            GetAvailableEntries.on_get_available_entries_finished -= handler;
        }
    }

    /// <summary>
    /// Insists on ErrorCode.None itself and turns a null list into an empty one, so callers can
    /// count results without looking at a code.
    /// </summary>
    static List<SweepstakesResultInfo> results(Dictionary<string, object?> table)
    {
        (List<SweepstakesResultInfo>?, ErrorCode)? got = null;
        // The event brings two lists and an error; the second list is ignored.
        Action<List<SweepstakesResultInfo>?, List<SweepstakesResultInfo>?, ErrorCode> handler = (found, _, error) => got = (found, error);
        GetSweepstakesResults.on_get_sweepstakes_results_finished += handler;
        try
        {
            var (processed, code) = answer(table, GetSweepstakesResults.Instance.get_sweepstakes_results, () => got);
            is_equal(ErrorCode.None, code);
            return processed ?? [];
        }
        finally
        {
            GetSweepstakesResults.on_get_sweepstakes_results_finished -= handler;
        }
    }

    /// <summary>
    /// Hands the code back unchecked, as entries does, so the test has to compare it before relying
    /// on History.
    /// </summary>
    static (UserHistoryInfo History, ErrorCode Code) history(Dictionary<string, object?> table)
    {
        (UserHistoryInfo, ErrorCode)? got = null;
        Action<UserHistoryInfo, ErrorCode> handler = (found, error) => got = (found, error);
        GetUserHistory.on_get_user_history_finished += handler;
        try
        {
            return answer(table, GetUserHistory.Instance.get_user_history, () => got);
        }
        finally
        {
            GetUserHistory.on_get_user_history_finished -= handler;
        }
    }

    [UnitTestMethod, SweepstakesUnitTestMethod]
    public void available_entries_are_grouped_by_sweepstake_and_sorted_by_end()
    {
        var (found, code) = entries(SweepstakesUnitTestTables.TEST_CLIENT_GET_AVAILABLE_ENTRIES_HASHTABLE);
        is_equal(ErrorCode.None, code);
        is_not_null(found);
        // A dictionary promises no key order, so the keys are sorted first. The entries of GUID1
        // are compared as they come, because their order is part of the check.
        is_sequence(["GUID1", "GUID2"], found.Keys.Order());
        is_sequence(["entry_GUID1", "entry_GUID2"], found["GUID1"].Select(entry => entry.EntryGUID));
        is_true(found.Values.SelectMany(list => list).All(entry =>
            entry is { EntryType: "general", VideoMultiplyAmount: 2, NumEntriesAwarded: 10 } && entry.EndDate > entry.StartDate));
    }

    [UnitTestMethod, SweepstakesUnitTestMethod]
    public void results_without_a_claim_expiry_are_dropped_for_a_winner_and_kept_for_a_loser()
    {
        var lost = results(SweepstakesUnitTestTables.TEST_CLIENT_GET_RESULTS_NOT_WINNER_HASHTABLE);
        is_sequence(["GUID3", "GUID4"], lost.Select(result => result.SweepstakeGUID));
        is_false(lost.Any(result => result.IsWinner));
        is_sequence([1, 1, 1, 3, 4], lost[0].RewardTiers!.Select(tier => tier.NumWinners));
        is_true(lost[0].RewardTiers!.SelectMany(tier => tier.Winners).All(name => name.Contains('#')));

        // The helper has already required ErrorCode.None, so a count of 0 means that the winning
        // results were dropped without an error.
        is_equal(0, results(SweepstakesUnitTestTables.TEST_CLIENT_GET_RESULTS_1ST_WINNER_HASHTABLE).Count);
    }

    [UnitTestMethod, SweepstakesUnitTestMethod]
    public void each_winner_table_gives_its_tier_once_a_claim_expiry_is_added()
    {
        Dictionary<string, object?>[] tables =
        [
            SweepstakesUnitTestTables.TEST_CLIENT_GET_RESULTS_1ST_WINNER_HASHTABLE, SweepstakesUnitTestTables.TEST_CLIENT_GET_RESULTS_2ND_WINNER_HASHTABLE,
            SweepstakesUnitTestTables.TEST_CLIENT_GET_RESULTS_3RD_WINNER_HASHTABLE, SweepstakesUnitTestTables.TEST_CLIENT_GET_RESULTS_HM_WINNER_HASHTABLE,
            SweepstakesUnitTestTables.TEST_CLIENT_GET_RESULTS_CON_WINNER_HASHTABLE,
        ];
        // Runs in step with tables: index 0 is tier 1 with 1000, and index 4 is tier 5 with 10.
        int[] amounts = [1000, 500, 100, 20, 10];
        foreach ((int index, Dictionary<string, object?> table) in tables.Index())
        {
            // Writes the expiry into the nested winner_details of the table itself, which must
            // happen before results queues that table. The casts rely on the shape data, results,
            // winner_details.
            foreach (object? drawn in (List<object?>)((Dictionary<string, object?>)table["data"]!)["results"]!)
            {
                var details = (Dictionary<string, object?>)((Dictionary<string, object?>)drawn!)["winner_details"]!;
                details["claim_expires"] = SweepstakesUnitTestTables.BaseDate_2;
            }
            var won = results(table);
            is_equal(2, won.Count);
            // The list pattern also demands exactly one reward per result, besides its type and
            // amount.
            is_true(won.All(result => result.IsWinner && result.UserReward.Tier == index + 1
                && result.UserReward.Rewards is [{ RewardType: "PremiumCurrency" } prize] && prize.RewardAmount == amounts[index]));
        }
    }

    [UnitTestMethod, SweepstakesUnitTestMethod]
    public void the_history_reads_every_claim_state_and_the_years_winnings()
    {
        var (read, code) = history(SweepstakesUnitTestTables.TEST_CLIENT_GET_USER_HISTORY_SUCCESS_CLAIM_STATES_HASHTABLE);
        is_equal(ErrorCode.None, code);
        is_true(read.IsValidObject);
        is_equal(15, read.Sweepstakes!.Count);
        // Fifteen records share ten states, so repeats are removed and the rest sorted. The match
        // with 1 to 10 fails if a state is missing or lies outside that range.
        is_sequence(Enumerable.Range(1, 10), read.Sweepstakes.Select(drawn => (int)drawn.CurrentState).Distinct().Order());
        is_equal(1970, read.CurrentYearWinnings.Year);
        is_equal(1500, read.CurrentYearWinnings.CurrentWinnings);
    }
}
