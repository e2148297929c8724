using static CoinShover.Protocol.SweepstakesDebugWire;
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Has the backend confirm the player's details for a drawing now, rather than a little later.</summary>
public static class DebugForceClaimCheck
{
    static bool s_in_flight;

    public static event Action<ErrorCode>? on_force_claim_check_finished_event;

    public static bool IsRunning => s_in_flight;

    public static void debug_force_claim_check(string? sweepstake_guid)
    {
        if (s_in_flight)
            return;
        ErrorCode code = DebugSweepstakesCall.refusal(offline: false, logged_out: false);
        if (code == ErrorCode.None && string.IsNullOrEmpty(sweepstake_guid))
            code = ErrorCode.ClientMissingData;
        if (code != ErrorCode.None)
        {
            finish(code);
            return;
        }
        s_in_flight = true;
        DebugSweepstakesCall.send(DebugSweepstakesCall.body(ACTION_FORCE_CLAIM_CHECK, with_game_values: true,
            (KEY_SWEEPSTAKE_GUID, sweepstake_guid)), on_call_finished);
    }

    static void on_call_finished(EndpointsRelay relay)
    {
        ErrorCode code = DebugSweepstakesCall.outcome(relay).Code;
        if (code == ErrorCode.None)
            SweepstakesManager.Instance.get_user_history();
        finish(code);
    }

    static void finish(ErrorCode code)
    {
        s_in_flight = false;
        on_force_claim_check_finished_event?.Invoke(code);
    }
}
