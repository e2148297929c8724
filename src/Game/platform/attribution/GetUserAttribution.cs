namespace CoinShover;

/// <summary>Asks the backend which campaign this install is credited to.</summary>
public static class GetUserAttribution
{
    /// <summary>Raised once for each query, however it ends.</summary>
    public static event Action<AttributionInfo>? on_get_attribution_finished_event;

    public static void get_user_ad_attribution()
    {
        EndpointsRelay relay = new();
        relay.on_call_finished_event += on_call_finished;
        relay.send("NetworkServices", new()
        {
            ["action"] = "session/ad_attribution",
            ["install_id"] = UserIDs.InstallID,
            ["user_id"] = UserIDs.get_user_id(UserIDType.PlayerID),
            ["session_token"] = AccountsManager.BMSessionToken,
        }, encrypted: true);
    }

    static void on_call_finished(BMServerRelay finished)
    {
        switch (finished)
        {
            case EndpointsRelay { ResponseErrorCode: BMServerCall.ErrorCode.ServerTokenInvalid } relay:
                BMFixTokenThenResend.relogin(relay, AccountsManager.account_main);
                break;
            case EndpointsRelay { ResponseErrorCode: BMServerCall.ErrorCode.ServerTokenExpired } relay:
                BMFixTokenThenResend.renew(relay, AccountsManager.account_main);
                break;
            case EndpointsRelay { ResponseErrorCode: BMServerCall.ErrorCode.None, ResponseData: var data }:
                on_get_attribution_finished_event?.Invoke(new AttributionInfo(
                    data?.GetValueOrDefault("provider")?.ToString(), data?.GetValueOrDefault("campaign")?.ToString()));
                break;
            default:
                on_get_attribution_finished_event?.Invoke(default);
                break;
        }
    }
}
