namespace CoinShover;

/// <summary>The addresses that belong to whoever runs the game. As shipped, none of them reaches the internet.</summary>
public static class Deployment
{
    public const string PRIVACY_POLICY_URL = "https://brightmoor.example.com/privacy/";
    public const string SUPPORT_DOMAIN_SUFFIX = "@brightmoor.example.com";
    public const string SUPPORT_ADDRESS = "support" + SUPPORT_DOMAIN_SUFFIX;
    public const string FEEDBACK_SENDER_ADDRESS = "feedback" + SUPPORT_DOMAIN_SUFFIX;

    /// <summary>The start-up setting that holds the base address of the static configuration host.</summary>
    public const string CONFIG_HOST_SETTING = "config_host";

    /// <summary>Null when there is no host: the game then plays on the published configuration that it was built with.</summary>
    public static string? ConfigHostUrl => Application.setting(CONFIG_HOST_SETTING);

    /// <summary>The start-up setting that holds the backend's address, whose scheme is "bm" (over http) or "bms" (over https).</summary>
    public const string BACKEND_HOST_SETTING = "backend_host";

    /// <summary>For a backend call that is given no address.</summary>
    public const string DEFAULT_BACKEND_URL = "https://localhost/";

    /// <summary>Null when there is no backend: every call then fails at once.</summary>
    public static string? BackendUrl => Application.setting(BACKEND_HOST_SETTING);

    /// <summary>Derives an account's password from its user name. Changing it locks every existing account out.</summary>
    public static string AccountObfuscationKey => Application.setting("account_key") ?? "Shroud(_kq_wem)Phrase_YZ";

    /// <summary>Enciphers cloud saves. Changing it makes those already posted unreadable.</summary>
    public static string CloudSaveObfuscationKey => Application.setting("cloud_save_key") ?? "Here_we_keep_cloud_cover_q";

    // The mail relay, until remote configuration names another. Its login is never built in; without one, feedback is off.
    public static string MailHost => Application.setting("mail_host") ?? "localhost";
    public static int MailPort => int.TryParse(Application.setting("mail_port"), out int port) ? port : 587;
    public static string MailUserName => Application.setting("mail_user") ?? "";
    public static string MailPassword => Application.setting("mail_password") ?? "";
}
