using static CoinShover.Protocol.SweepstakesDebugWire;
using static CoinShover.Protocol.SweepstakesWire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Adds simulated participants to a sweepstake on the backend, which makes a win rarer.</summary>
public static class DebugAddFakeUsers
{
    static bool s_in_flight;

    /// <summary>The participants that the sweepstake has now (-1 when unknown), and the code.</summary>
    public static event Action<int, ErrorCode>? on_add_fake_users_finished_event;

    public static bool IsRunning => s_in_flight;

    public static void debug_add_fake_users(string? sweepstake_guid, int users)
    {
        if (s_in_flight)
            return;
        ErrorCode code = DebugSweepstakesCall.refusal();
        if (code == ErrorCode.None && string.IsNullOrEmpty(sweepstake_guid))
            code = ErrorCode.ClientMissingData;
        if (code == ErrorCode.None && users < 0)
            code = ErrorCode.ClientInvalidData;
        if (code != ErrorCode.None)
        {
            finish(-1, code);
            return;
        }
        s_in_flight = true;
        DebugSweepstakesCall.send(DebugSweepstakesCall.body(ACTION_ADD_FAKE_USERS, with_game_values: false,
            (KEY_SWEEPSTAKE_GUID, sweepstake_guid), (KEY_NUMBER_OF_USERS, users)), on_call_finished);
    }

    /// <summary>A whole number as it is, a fraction cut toward zero, a text read as a whole number (else 0); -1 otherwise.</summary>
    public static int participants_of(object? value) => value switch
    {
        int whole => whole,
        long whole => (int)Math.Clamp(whole, int.MinValue, int.MaxValue),
        double fraction when double.IsFinite(fraction) => (int)Math.Clamp(Math.Truncate(fraction), int.MinValue, int.MaxValue),
        string text => int.TryParse(text.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int read) ? read : 0,
        _ => -1,
    };

    static void on_call_finished(EndpointsRelay relay)
    {
        (ErrorCode code, Dictionary<string, object?> data) = DebugSweepstakesCall.outcome(relay);
        finish(code == ErrorCode.None ? participants_of(data.GetValueOrDefault(KEY_NUMBER_OF_PARTICIPANTS)) : -1, code);
    }

    static void finish(int participants, ErrorCode code)
    {
        s_in_flight = false;
        on_add_fake_users_finished_event?.Invoke(participants, code);
    }
}
