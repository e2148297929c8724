using System.Globalization;
using static CoinShover.Protocol.SweepstakesDebugWire;
using static CoinShover.Protocol.SweepstakesWire;
using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// Draws a sweepstake on the backend now, with the tier the player should win: 0 leaves it to chance, -1 makes them lose.
/// A win needs entries, so a sweepstake the player holds none of gets some first.
/// </summary>
public static class DebugCalculateResults
{
    /// <summary>What a player gets from one claim, given before a win is drawn for them.</summary>
    public const int ENTRIES_BEFORE_A_WIN = 10;

    static string s_pending_sweepstake_guid = "";
    static int s_pending_winner_tier;
    static bool s_in_flight;
    /// <summary>This run's entries were asked for; until then an award run's end is another's.</summary>
    static bool s_awarding;

    /// <summary>The sweepstake's guid, when its results expire (the latest date on a failure), and the code.</summary>
    public static event Action<string, DateTime, ErrorCode>? on_end_sweepstakes_finished_event;

    public static bool IsRunning => s_in_flight;

    public static void debug_end_sweepstake(string? sweepstake_guid, int winner_tier)
    {
        if (s_in_flight)
            return;
        ErrorCode code = DebugSweepstakesCall.refusal();
        if (code == ErrorCode.None && string.IsNullOrEmpty(sweepstake_guid))
            code = ErrorCode.ClientMissingData;
        (s_pending_sweepstake_guid, s_pending_winner_tier) = (sweepstake_guid ?? "", winner_tier);
        if (code != ErrorCode.None)
        {
            on_end_sweepstakes_finished(DateTime.MaxValue, code);
            return;
        }
        s_in_flight = true;
        bool without_entries = SweepstakesManager.Instance.CurrentActiveSweepstakes
            .Any(held => held.SweepstakeGUID == sweepstake_guid && held.CurrentEntryCount == 0);
        if (winner_tier > 0 && without_entries)
        {
            // An award run already under way would drop ours, so ours starts when that one has finished.
            DebugAwardEntries.on_award_entries_finished_event += on_award_entries_finished_listener;
            if (!DebugAwardEntries.IsRunning)
                award();
        }
        else
            send();
    }

    static void award()
    {
        s_awarding = true;
        DebugAwardEntries.debug_award_entries(s_pending_sweepstake_guid, ENTRIES_BEFORE_A_WIN);
    }

    static void on_award_entries_finished_listener(ErrorCode code)
    {
        if (!s_awarding)
        {
            if (!DebugAwardEntries.IsRunning)
                award();
            return;
        }
        s_awarding = false;
        DebugAwardEntries.on_award_entries_finished_event -= on_award_entries_finished_listener;
        if (code != ErrorCode.None)
            on_end_sweepstakes_finished(DateTime.MaxValue, code);
        else
            send();
    }

    static void send() =>
        DebugSweepstakesCall.send(DebugSweepstakesCall.body(ACTION_CALCULATE_RESULTS, with_game_values: true,
            (KEY_SWEEPSTAKE_GUID, s_pending_sweepstake_guid), (KEY_DESIRED_WINNER_TIER, s_pending_winner_tier)), on_call_finished);

    /// <summary>The reply's expiry, read exactly; the earliest date when it is missing or unreadable.</summary>
    public static DateTime expiry_of(object? value) =>
        value is string text && DateTime.TryParseExact(text, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime when)
            ? when
            : DateTime.MinValue;

    static void on_call_finished(EndpointsRelay relay)
    {
        (ErrorCode code, Dictionary<string, object?> data) = DebugSweepstakesCall.outcome(relay);
        on_end_sweepstakes_finished(code == ErrorCode.None ? expiry_of(data.GetValueOrDefault(KEY_INITIAL_EXPIRE_TIME)) : DateTime.MaxValue, code);
    }

    static void on_end_sweepstakes_finished(DateTime initial_expire_time, ErrorCode code)
    {
        // The drawing is now in the player's history too, which the history page reads.
        if (code == ErrorCode.None)
        {
            SweepstakesManager.Instance.get_active_sweepstakes();
            SweepstakesManager.Instance.get_user_history();
        }
        string guid = s_pending_sweepstake_guid;
        (s_pending_sweepstake_guid, s_pending_winner_tier, s_in_flight) = ("", 0, false);
        on_end_sweepstakes_finished_event?.Invoke(guid, initial_expire_time, code);
    }
}
