using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>The analytics events of the account and of cloud saves.</summary>
static class BackendMetrics
{
    const string CLOUD_SAVE_FILTER_TAG = "CloudSaveManager";

    public static void track_sign_in(string action, ErrorCode code, string message, string previous_player_id) =>
        track_account(
            action, code, names_player: true, new() { ["previousID"] = previous_player_id, ["errorMessage"] = message });

    public static void track_renewal(ErrorCode code, string message) =>
        track_account("RenewToken", code, names_player: true, new() { ["errorMessage"] = message });

    public static void track_logout(ErrorCode code, string message) =>
        track_account("Logout", code, names_player: false, new() { ["errorMessage"] = message });

    /// <summary>For a header load or a post.</summary>
    public static void track_cloud_call(string action, ErrorCode code, string message) =>
        track("debug", CLOUD_SAVE_FILTER_TAG, new()
        {
            ["systemName"] = BMCloudSaveManager.EMS_IDENTIFIER,
            ["debugAction"] = action,
            ["errorCode"] = $"{code}",
            ["additionalData"] = Json.encode(new Dictionary<string, string> { ["errorMessage"] = message }),
        });

    public static void track_cloud_download(ErrorCode code, string message) =>
        track("externalRequest", CLOUD_SAVE_FILTER_TAG, new()
        {
            ["systemName"] = BMCloudSaveManager.EMS_IDENTIFIER,
            ["systemAction"] = Protocol.Wire.ACTION_GET_SAVE_DATA,
            ["systemStatus"] = "none",
            ["additionalData"] =
                Json.encode(new Dictionary<string, string> { ["errorCode"] = $"{code}", ["errorMessage"] = message }),
        });

    static void track_account(string action, ErrorCode code, bool names_player, Dictionary<string, string> additional_data)
    {
        Dictionary<string, object?> parameters = new()
        {
            ["socialPlatform"] = AccountsManager.EMS_IDENTIFIER,
            ["errorCode"] = $"{code}({(int)code})",
            ["action"] = action,
        };
        if (names_player)
            parameters["connectedUserID"] = UserIDs.get_user_id(UserIDType.PlayerID);
        parameters["additionalData"] = Json.encode(additional_data);
        track("socialConnect", AccountsManager.SYSTEM_LOG_ID, parameters);
    }

    static void track(string name, string filter_tag, Dictionary<string, object?> parameters) =>
        Metrics.track_event(new MetricEventData(name, parameters, [filter_tag]));
}
