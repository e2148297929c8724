using static CoinShover.Protocol.SweepstakesDebugWire;
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Switches test sweepstakes off on the backend, one request per guid; a failed one is reported and the rest go on.</summary>
public static class DebugDisableSweepstake
{
    static readonly Queue<string> s_sweepstakes_guids = new();
    static ErrorCode s_error_code;
    static string[] s_pending_sweepstakes_guids = [];
    static bool s_in_flight;

    public static event Action<string[], ErrorCode>? on_disable_sweepstake_finished_event;

    public static bool IsRunning => s_in_flight;

    public static void debug_disable_sweepstake(string[]? guids)
    {
        if (s_in_flight)
            return;
        s_pending_sweepstakes_guids = guids ?? [];
        ErrorCode code = DebugSweepstakesCall.refusal();
        if (code == ErrorCode.None && !s_pending_sweepstakes_guids.Any(guid => !string.IsNullOrEmpty(guid)))
            code = ErrorCode.ClientMissingData;
        if (code != ErrorCode.None)
        {
            on_disable_sweepstake_finished(code);
            return;
        }
        foreach (string guid in s_pending_sweepstakes_guids.Where(guid => !string.IsNullOrEmpty(guid)))
            s_sweepstakes_guids.Enqueue(guid);
        s_in_flight = true;
        send_next();
    }

    /// <summary>Switches off what the last create run made.</summary>
    public static void debug_disable_last_created_sweepstakes()
    {
        if (DebugCreateSweepstakes.LastCreatedSweepstakes is not [_, ..] last)
        {
            if (!s_in_flight)
                on_disable_sweepstake_finished(ErrorCode.ClientMissingData);
            return;
        }
        debug_disable_sweepstake(last);
    }

    static void send_next() =>
        DebugSweepstakesCall.send(DebugSweepstakesCall.body(ACTION_DISABLE, with_game_values: true,
            (KEY_SWEEPSTAKE_GUID, s_sweepstakes_guids.Dequeue())), on_call_finished);

    static void on_call_finished(EndpointsRelay relay)
    {
        if (DebugSweepstakesCall.outcome(relay).Code is not ErrorCode.None and var code)
            s_error_code = code;
        if (s_sweepstakes_guids.Count > 0)
            send_next();
        else
            on_disable_sweepstake_finished(s_error_code);
    }

    static void on_disable_sweepstake_finished(ErrorCode code)
    {
        if (code == ErrorCode.None)
            SweepstakesManager.Instance.get_active_sweepstakes();
        s_sweepstakes_guids.Clear();
        s_error_code = ErrorCode.None;
        s_in_flight = false;
        on_disable_sweepstake_finished_event?.Invoke(s_pending_sweepstakes_guids, code);
    }
}
