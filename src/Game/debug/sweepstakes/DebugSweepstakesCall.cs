using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;
using Keys = CoinShover.BaseSweepstakesCall<CoinShover.GetActiveSweepstakes>;

namespace CoinShover;

/// <summary>
/// What the testers' sweepstakes actions share: their refusals, the shape of their bodies and their plain send. Unlike the
/// player's sweepstakes calls they repair no session and track nothing: a reply's code, a token error included, is what
/// their event reports.
/// </summary>
public static class DebugSweepstakesCall
{
    public const string SYSTEM_ID = "Sweepstakes";

    /// <summary>The first refusal of those asked for, in the order the actions test them; None when the action may go on.</summary>
    public static ErrorCode refusal(bool live_tag = true, bool offline = true, bool logged_out = true)
    {
        if (live_tag && SweepstakesManager.IsLiveFilterTag)
            return ErrorCode.ClientInvalidFilterTag;
        if (offline && !NetworkStateManager.IsConnected)
            return ErrorCode.ClientNotConnected;
        if (logged_out && !AccountsManager.Instance.IsLoggedIn)
            return ErrorCode.ClientInvalidUser;
        return ErrorCode.None;
    }

    /// <summary>The action, its own fields, the caller's session, the filter tag, then (unless left out) the player's values.</summary>
    public static Dictionary<string, object?> body(string action, bool with_game_values, params (string Key, object? Value)[] fields)
    {
        Dictionary<string, object?> data = new() { [KEY_ACTION] = action };
        foreach ((string key, object? value) in fields)
            data[key] = value;
        data[Keys.KEY_SESSION_TOKEN] = AccountsManager.Instance.BMSessionToken;
        data[Keys.KEY_BM_ID] = AccountsManager.Instance.BMID;
        if (SweepstakesManager.FilterTag is { Length: > 0 } tag)
            data[Keys.KEY_FILTER_TAG] = tag;
        if (with_game_values)
            SweepstakesManager.add_game_data_fields(data);
        return data;
    }

    /// <summary>Sends the body encrypted through a new relay; the listener gets the relay once it has finished.</summary>
    public static void send(Dictionary<string, object?> data, Action<EndpointsRelay> on_finished) =>
        EndpointsRelay.call(SYSTEM_ID, data, encrypted: true, on_finished);

    /// <summary>The relay's failure, or the reply's data.</summary>
    public static (ErrorCode Code, Dictionary<string, object?> Data) outcome(EndpointsRelay? relay) => relay switch
    {
        null => (ErrorCode.ClientMissingData, []),
        { ResponseErrorCode: not ErrorCode.None } failed => (failed.ResponseErrorCode, []),
        _ => (ErrorCode.None, relay.ResponseData),
    };

    public static string text_of(DateTime when) => when.ToString(DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
}
