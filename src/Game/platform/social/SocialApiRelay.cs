namespace CoinShover;

/// <summary>
/// The base of requests to the backend's social service: the data that each of them carries, and one connection that all
/// of them share.
/// </summary>
public abstract class SocialApiRelay : BMServerRelay
{
    public const string URL_ID = "SocialApi";
    public const string ADVERTISING_ID_KEY = "AdvertiserId";
    public const string VENDOR_ID_KEY = "VendorId";
    public const string PLAYER_ID_KEY = "PlayerId";
    public const string SECONDARY_PLAYER_IDS_KEY = "SecondaryPlayerIds";
    public const string SERVER_TIME_KEY = "Timestamp";
    public const string ACTION_KEY = "ActionType";
    public const string BUILD_KEY = "Build";
    public const string REQUIRE_BMUSER_KEY = "ru";

    static string s_target_url = "";
    static Dispatch? s_dispatch;

    public string PlayerId { get; set; } = "";

    /// <summary>Other accounts of the player, by service. A pair with an empty side is not sent.</summary>
    public Dictionary<string, string>? SecondaryPlayerIds { get; set; }

    /// <summary>Null while the URL table has no address for the service.</summary>
    protected static Dispatch? get_dispatch()
    {
        if (s_target_url == "")
            s_target_url = NetworkEnvironmentManager.get_current_url(URL_ID);
        return s_dispatch ??= Dispatch.connect(s_target_url);
    }

    protected static Dictionary<string, object?> get_base_data_dictionary() => new() { [BUILD_KEY] = AppInfo.Instance.Version };

    protected Dictionary<string, object?> get_base_server_data_dictionary()
    {
        Dictionary<string, object?> data = new()
        {
            [ADVERTISING_ID_KEY] = UserIDs.AdvertiserID,
            [VENDOR_ID_KEY] = UserIDs.VendorID,
            [SERVER_TIME_KEY] = DateTimeUtilities.get_epoch_utc_timestamp(),
        };
        if (PlayerId != "")
            data[PLAYER_ID_KEY] = PlayerId;
        if (SecondaryPlayerIds is not null)
        {
            data[SECONDARY_PLAYER_IDS_KEY] = SecondaryPlayerIds
                .Where(pair => pair.Key != "" && !string.IsNullOrEmpty(pair.Value))
                .Select(pair => $"{pair.Key}_{pair.Value}")
                .ToList();
        }
        return data;
    }

    /// <summary>The service wants to know whether the caller has an account with us.</summary>
    protected static void set_social_api_dispatch_controls(Dispatch dispatch)
    {
        dispatch.set_control(DispatchBMServer.CONTROL_QUERY_PARAMS, new Dictionary<string, object?> { [REQUIRE_BMUSER_KEY] = true });
        dispatch.set_control(DispatchBMServer.CONTROL_SYSTEM_VERSION, 1);
    }
}
