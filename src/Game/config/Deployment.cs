namespace CoinShover;

/// <summary>The addresses that belong to whoever runs the game. As shipped, none of them reaches the internet.</summary>
public static class Deployment
{
    public const string PRIVACY_POLICY_URL = "https://brightmoor.example.com/privacy/";
    public const string SUPPORT_ADDRESS = "support@brightmoor.example.com";
    public const string FEEDBACK_SENDER_ADDRESS = "feedback@brightmoor.example.com";
    public const string MAIL_HOST = "localhost";

    /// <summary>The start-up setting that holds the base address of the static configuration host.</summary>
    public const string CONFIG_HOST_SETTING = "config_host";

    /// <summary>Null when there is no host: the game then plays on the published configuration that it was built with.</summary>
    public static string? ConfigHostUrl => Application.setting(CONFIG_HOST_SETTING);
}
