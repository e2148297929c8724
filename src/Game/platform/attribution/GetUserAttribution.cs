using CoinShover.Protocol;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>Asks the backend which campaign this install is credited to.</summary>
public static class GetUserAttribution
{
    /// <summary>Raised once for each query, however it ends.</summary>
    public static event Action<AttributionInfo>? on_get_attribution_finished_event;

    public static void get_user_ad_attribution() => EndpointsRelay.call("NetworkServices", new()
    {
        ["action"] = Wire.ACTION_AD_ATTRIBUTION,
        ["install_id"] = UserIDs.InstallID,
        ["user_id"] = UserIDs.get_user_id(UserIDType.PlayerID),
        ["session_token"] = AccountsManager.Instance.BMSessionToken,
    }, encrypted: true, on_call_finished);

    /// <summary>A call that is sent again with a mended token ends here again.</summary>
    static void on_call_finished(EndpointsRelay relay)
    {
        string? answer(string key) => relay.ResponseData?.GetValueOrDefault(key)?.ToString();

        if (relay.ResponseErrorCode is ErrorCode.ServerTokenInvalid or ErrorCode.ServerTokenExpired)
            BMFixTokenThenResend.try_recover(AccountsManager.Instance.AccountMain, relay);
        else
            on_get_attribution_finished_event?.Invoke(
                relay.ResponseErrorCode == ErrorCode.None
                    ? new AttributionInfo(answer("provider"), answer("campaign")) : default);
    }
}
