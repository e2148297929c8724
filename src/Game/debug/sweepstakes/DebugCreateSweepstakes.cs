using static CoinShover.Protocol.SweepstakesDebugWire;
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// Creates test sweepstakes on the backend, one request after another. A run stops at its first failure and switches off
/// what it had created; the guids of the last run are kept, so that they can be switched off later.
/// </summary>
public static class DebugCreateSweepstakes
{
    public const string LAST_CREATED_KEY = "SweepstakesDebugCreate::LastCreatedSweepstakes";

    static readonly Queue<Dictionary<string, object?>> s_sweepstakes = new();
    static readonly List<string> s_created_sweepstake_guids = [];
    static ErrorCode s_error_code;
    static bool s_in_flight;
    /// <summary>What the failed run switches off; kept as the last run's guids when switching them off fails too.</summary>
    static string[] s_undo = [];

    public static event Action<ErrorCode>? on_create_sweepstake_finished_event;

    /// <summary>A run is under way; another start is dropped until it ends.</summary>
    public static bool IsRunning => s_in_flight;

    /// <summary>Why the last run failed, in words for the tester; empty after a run that succeeded.</summary>
    public static string LastMessage { get; private set; } = "";

    /// <summary>The guids that the last run created; one empty guid when none are kept.</summary>
    public static string[] LastCreatedSweepstakes
    {
        get => Preferences.get_string(LAST_CREATED_KEY).Split(',');
        set => Preferences.set_string(LAST_CREATED_KEY, string.Join(',', value));
    }

    public static void debug_create_sweepstake(DebugCreateSweepstakesInfo[]? records)
    {
        if (s_in_flight)
            return;
        ErrorCode code = DebugSweepstakesCall.refusal();
        if (code == ErrorCode.None && records is not [_, ..])
            code = ErrorCode.ClientMissingData;
        string message = "";
        if (code == ErrorCode.None && records!.Select(refusal_of).FirstOrDefault(refused => refused != "") is { } refused)
            (code, message) = (ErrorCode.ClientInvalidData, refused);
        List<Dictionary<string, object?>>? requests = null;
        if (code == ErrorCode.None && (requests = requests_of(records!)) is null)
            (code, message) = (ErrorCode.ClientInvalidData, "A repeated sweepstake would end past the last date.");
        if (code == ErrorCode.None && requests is [])
            code = ErrorCode.ClientMissingData;
        if (code != ErrorCode.None)
        {
            on_create_sweepstake_finished(code, message);
            return;
        }
        foreach (Dictionary<string, object?> request in requests!)
            s_sweepstakes.Enqueue(request);
        s_in_flight = true;
        send_next();
    }

    /// <summary>
    /// The requests of the records in order, each repeated record as back-to-back windows of its length; null, before any is
    /// queued, when a window would leave the calendar.
    /// </summary>
    public static List<Dictionary<string, object?>>? requests_of(IEnumerable<DebugCreateSweepstakesInfo> records)
    {
        List<Dictionary<string, object?>> requests = [];
        foreach (DebugCreateSweepstakesInfo record in records)
        {
            if (string.IsNullOrEmpty(record.Type))
                continue;
            int repeats = Math.Max(1, record.RepeatAmount);
            Int128 start = record.StartDate.Ticks, span = record.EndDate.Ticks - start;
            for (int window = 0; window < repeats; window++)
            {
                Int128 starts = start + span * window, ends = starts + span;
                if (!fits(starts) || !fits(ends))
                    return null;
                requests.Add(request_of(record, new DateTime((long)starts), new DateTime((long)ends)));
            }
        }
        return requests;
    }

    /// <summary>Why the backend would refuse the record, naming the field; empty when it may be sent or is skipped.</summary>
    public static string refusal_of(DebugCreateSweepstakesInfo record)
    {
        if (string.IsNullOrEmpty(record.Type))
            return "";
        if (record.Type is not (TYPE_DAILY or TYPE_WEEKLY))
            return $"Type must be {TYPE_DAILY} or {TYPE_WEEKLY}.";
        // Only the counts that are sent as they stand: the multiplier, the expiries and the seconds between claims are sent
        // as 1 at least, and a repeat below 2 makes one sweepstake.
        (string Name, int Value)[] counts =
        [
            (nameof(record.NumEntriesAwardedPerClaim), record.NumEntriesAwardedPerClaim),
            (nameof(record.RequiredEntriesForAutoClaim), record.RequiredEntriesForAutoClaim),
            (nameof(record.MaxEntries), record.MaxEntries),
        ];
        if (counts.FirstOrDefault(count => count.Value < 0) is { Name: { } negative })
            return $"{negative} cannot be negative.";
        if (!CREATE_REWARD_TYPES.Contains(record.RewardType))
            return $"RewardType must be one of {string.Join(", ", CREATE_REWARD_TYPES)}.";
        if (record.EndDate <= record.StartDate)
            return "EndDate must come after StartDate.";
        return "";
    }

    static bool fits(Int128 ticks) => ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks;

    static Dictionary<string, object?> request_of(DebugCreateSweepstakesInfo record, DateTime starts, DateTime ends) =>
        DebugSweepstakesCall.body(ACTION_CREATE, with_game_values: true,
            (KEY_TYPE, record.Type),
            (KEY_REQUIRE_WEEKLY, record.RequiresWeekly),
            (KEY_START_DATE, DebugSweepstakesCall.text_of(starts)),
            (KEY_END_DATE, DebugSweepstakesCall.text_of(ends)),
            (KEY_RESULTS_EXPIRE_IN_SECONDS, Math.Max(1, record.ResultExpirationSeconds)),
            (KEY_CLAIM_EXPIRE_IN_SECONDS, Math.Max(1, record.ClaimExpirationSeconds)),
            (KEY_EXTENDED_EXPIRE_IN_SECONDS, Math.Max(1, record.ExtendedClaimExpirationSeconds)),
            (KEY_REQUIRED_ENTRIES, record.RequiredEntriesForAutoClaim),
            (KEY_ENTRY_REWARD, record.NumEntriesAwardedPerClaim),
            (KEY_MAXIMUM_ENTRIES, record.MaxEntries),
            (KEY_VIDEO_MULTIPLIER, Math.Max(1, record.EntryVideoMultiplierValue)),
            (KEY_SECONDS_BETWEEN, Math.Max(1, record.SecondsBetweenClaims)),
            (KEY_REWARD_TYPE, record.RewardType));

    static void send_next() => DebugSweepstakesCall.send(s_sweepstakes.Dequeue(), on_call_finished);

    static void on_call_finished(EndpointsRelay relay)
    {
        (ErrorCode code, Dictionary<string, object?> data) = DebugSweepstakesCall.outcome(relay);
        if (code == ErrorCode.None)
            code = guid_of(data) is { } guid ? add(guid) : ErrorCode.ClientMissingData;
        if (code != ErrorCode.None)
        {
            s_error_code = code;
            LastMessage = relay?.ResponseErrorMessage is { Length: > 0 } said ? said : $"{code}";
            cancel_sweepstakes();
        }
        else if (s_sweepstakes.Count > 0)
            send_next();
        else
            on_create_sweepstake_finished(ErrorCode.None);
    }

    static ErrorCode add(string guid)
    {
        s_created_sweepstake_guids.Add(guid);
        return ErrorCode.None;
    }

    /// <summary>The reply's first value is the sweepstake made, which names its guid.</summary>
    static string? guid_of(Dictionary<string, object?> data) =>
        data.Values.FirstOrDefault() is Dictionary<string, object?> made && made.GetValueOrDefault(KEY_SWEEPSTAKE_GUID) is string { Length: > 0 } guid
            ? guid
            : null;

    /// <summary>
    /// Switches off what this run created, and ends it with the failure kept once that is done. A disable run already under
    /// way would drop ours, so ours starts when that one has finished.
    /// </summary>
    static void cancel_sweepstakes()
    {
        s_undo = [.. s_created_sweepstake_guids];
        s_created_sweepstake_guids.Clear();
        if (s_undo is [])
        {
            on_create_sweepstake_finished(s_error_code, LastMessage);
            return;
        }
        DebugDisableSweepstake.on_disable_sweepstake_finished_event += on_disable_sweepstake_finished_listener;
        if (!DebugDisableSweepstake.IsRunning)
            DebugDisableSweepstake.debug_disable_sweepstake(s_undo);
    }

    static void on_disable_sweepstake_finished_listener(string[]? guids, ErrorCode code)
    {
        // Another run's end: ours may start now.
        if (!ReferenceEquals(guids, s_undo))
        {
            if (!DebugDisableSweepstake.IsRunning)
                DebugDisableSweepstake.debug_disable_sweepstake(s_undo);
            return;
        }
        DebugDisableSweepstake.on_disable_sweepstake_finished_event -= on_disable_sweepstake_finished_listener;
        // What could not be switched off stays the last run's, for the tester to switch off later.
        if (code != ErrorCode.None)
            s_created_sweepstake_guids.AddRange(s_undo);
        s_undo = [];
        on_create_sweepstake_finished(s_error_code, LastMessage);
    }

    static void on_create_sweepstake_finished(ErrorCode code, string message = "")
    {
        LastMessage = message;
        SweepstakesManager.Instance.get_active_sweepstakes();
        LastCreatedSweepstakes = [.. s_created_sweepstake_guids];
        s_created_sweepstake_guids.Clear();
        s_sweepstakes.Clear();
        s_error_code = ErrorCode.None;
        s_in_flight = false;
        on_create_sweepstake_finished_event?.Invoke(code);
    }
}
