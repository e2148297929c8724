using static CoinShover.Protocol.SweepstakesDebugWire;
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// Forgets the player's drawings on the backend, one request per address the device stores; a failed one is reported and
/// the rest go on. The sweepstakes manager refreshes what the device holds once this reports.
/// </summary>
public static class DebugClearUserHistory
{
    static readonly Queue<string> s_email_hashes = new();
    static ErrorCode s_error_code;
    static bool s_in_flight;

    public static event Action<ErrorCode>? on_clear_user_history_finished_event;

    public static bool IsRunning => s_in_flight;

    public static void debug_clear_user_history()
    {
        if (s_in_flight)
            return;
        ErrorCode code = DebugSweepstakesCall.refusal(live_tag: false);
        if (code != ErrorCode.None)
        {
            finish(code);
            return;
        }
        foreach ((string hash, _) in SweepstakesManager.Instance.StoredEmails)
            s_email_hashes.Enqueue(hash ?? "");
        if (s_email_hashes.Count == 0)
            s_email_hashes.Enqueue("");
        s_in_flight = true;
        send_next();
    }

    static void send_next() =>
        DebugSweepstakesCall.send(DebugSweepstakesCall.body(ACTION_CLEAR_USER_HISTORY, with_game_values: true,
            (KEY_HASHED_EMAIL, s_email_hashes.Dequeue())), on_call_finished);

    static void on_call_finished(EndpointsRelay relay)
    {
        if (DebugSweepstakesCall.outcome(relay).Code is not ErrorCode.None and var code)
            s_error_code = code;
        if (s_email_hashes.Count > 0)
            send_next();
        else
            finish(s_error_code);
    }

    static void finish(ErrorCode code)
    {
        s_email_hashes.Clear();
        s_error_code = ErrorCode.None;
        s_in_flight = false;
        on_clear_user_history_finished_event?.Invoke(code);
    }
}
