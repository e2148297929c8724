using static CoinShover.Protocol.SweepstakesDebugWire;
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Gives the player entries in a sweepstake on the backend, up to its most.</summary>
public static class DebugAwardEntries
{
    static bool s_in_flight;

    public static event Action<ErrorCode>? on_award_entries_finished_event;

    public static bool IsRunning => s_in_flight;

    public static void debug_award_entries(string? sweepstake_guid, int entries)
    {
        if (s_in_flight)
            return;
        ErrorCode code = DebugSweepstakesCall.refusal();
        if (code == ErrorCode.None && (entries <= 0 || string.IsNullOrEmpty(sweepstake_guid)))
            code = ErrorCode.ClientMissingData;
        if (code != ErrorCode.None)
        {
            finish(code);
            return;
        }
        s_in_flight = true;
        DebugSweepstakesCall.send(DebugSweepstakesCall.body(ACTION_AWARD_ENTRY, with_game_values: true,
            (KEY_SWEEPSTAKE_GUID, sweepstake_guid), (KEY_ENTRY_TICKETS, entries)), on_call_finished);
    }

    static void on_call_finished(EndpointsRelay relay)
    {
        ErrorCode code = DebugSweepstakesCall.outcome(relay).Code;
        if (code == ErrorCode.None)
            SweepstakesManager.Instance.get_active_sweepstakes();
        finish(code);
    }

    static void finish(ErrorCode code)
    {
        s_in_flight = false;
        on_award_entries_finished_event?.Invoke(code);
    }
}
