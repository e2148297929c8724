namespace CoinShover;

/// <summary>Whether the phone has the services that Play Games runs on.</summary>
public static class GooglePlayServices
{
    static readonly PluginObject s_plugin = new("com.brightmoor.GooglePlayServicesActivityListener");

    public static bool IsInstalled => s_plugin.call<bool>("is_google_play_available");
    public static bool HasUserDeclinedInstall => s_plugin.call<bool>("has_user_declined_install");
}
