namespace CoinShover;

/// <summary>The addresses that belong to whoever runs the game. As shipped, none of them reaches the internet.</summary>
public static class Deployment
{
    public const string PRIVACY_POLICY_URL = "https://brightmoor.example.com/privacy/";
    public const string SUPPORT_DOMAIN_SUFFIX = "@brightmoor.example.com";
    public const string SUPPORT_ADDRESS = "support" + SUPPORT_DOMAIN_SUFFIX;
    public const string FEEDBACK_SENDER_ADDRESS = "feedback" + SUPPORT_DOMAIN_SUFFIX;
    public const string MAIL_HOST = "localhost";

    /// <summary>The start-up setting that holds the base address of the static configuration host.</summary>
    public const string CONFIG_HOST_SETTING = "config_host";

    /// <summary>Null when there is no host: the game then plays on the published configuration that it was built with.</summary>
    public static string? ConfigHostUrl => Application.setting(CONFIG_HOST_SETTING);

    /// <summary>The start-up setting that holds the backend's address, with the scheme "bm" (http) or "bms" (https).</summary>
    public const string BACKEND_HOST_SETTING = "backend_host";

    /// <summary>For a backend call that is given no address.</summary>
    public const string DEFAULT_BACKEND_URL = "https://localhost/";

    /// <summary>Null when there is no backend: every call then fails at once.</summary>
    public static string? BackendUrl => Application.setting(BACKEND_HOST_SETTING);

    /// <summary>Derives an account's password from its user name. Changing it locks every existing account out.</summary>
    public static string AccountObfuscationKey => Application.setting("account_key") ?? "Shroud(_kq_wem)Phrase_YZ";

    /// <summary>Enciphers cloud saves. Changing it makes those already posted unreadable.</summary>
    public static string CloudSaveObfuscationKey => Application.setting("cloud_save_key") ?? "Here_we_keep_cloud_cover_q";

    /// <summary>Enciphers the details that sweepstakes winners enter. Changing it makes those already stored unreadable.</summary>
    public static string SweepstakesStoredInfoKey => Application.setting("sweepstakes_key") ?? "Tickets_tumble_in_the_drum_till_sundown!!";

    /// <summary>
    /// Points feedback mail at the relay that the start-up settings name, in a layer below the published configuration. The
    /// relay's login is never built in; without one, feedback is off.
    /// </summary>
    public static void add_mail_layer(RemoteConfig config)
    {
        const string LAYER_NAME = "deployment";
        const int LAYER_ORDER = 5;

        if (Application.setting("mail_host") is not { } host)
            return;
        config.find_or_create_layer(RemoteConfig.MEMORY_SOURCE, LAYER_NAME, LAYER_ORDER, create_default_segment: true);
        ValueRegistry values = config.find_active_segment(LAYER_NAME)!.Contents;
        values.set_string("Feedback.SenderHost", host);
        values.set_string("Feedback.SenderUserName", Application.setting("mail_user") ?? "");
        values.set_string("Feedback.SenderPassword", Application.setting("mail_password") ?? "");
        if (int.TryParse(Application.setting("mail_port"), out int port))
            values.set_int("Feedback.SenderPort", port);
    }

    /// <summary>The token that the premium offer wall's network checks its server's calls with.</summary>
    public static string FyberSecurityKey => Application.setting("fyber_security_key") ?? "Walls_have_offers_and_offers_have_ears";

    /// <summary>The content-delivery base address of the release build; "{0}" stands for the game's abbreviated name.</summary>
    public static string ContentDeliveryUrl => Application.setting("content_host") ?? "http://localhost/content";

    /// <summary>Where the backend says that released content is stored. It is fetched from the delivery address instead.</summary>
    public static string ContentStorageUrl => Application.setting("content_storage_host") ?? ContentDeliveryUrl;

    public static string DevelopmentContentUrl => Application.setting("content_development_host") ?? ContentDeliveryUrl;

    /// <summary>The network-time servers, in the order in which they are asked.</summary>
    public static string[] TimeHosts => (Application.setting("time_hosts") ?? "localhost").Split(',');

    public static int TimePort => ushort.TryParse(Application.setting("time_port"), out ushort port) ? port : 123;
    public static string[] DaytimeHosts => (Application.setting("daytime_hosts") ?? "localhost").Split(',');
    public static int DaytimePort => ushort.TryParse(Application.setting("daytime_port"), out ushort port) ? port : 13;
}
