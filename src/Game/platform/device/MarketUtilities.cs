namespace CoinShover;

/// <summary>Other apps on the phone, and the check for an update of this one, which Android does not offer.</summary>
public static class MarketUtilities
{
    static readonly PluginObject s_plugin = new("com.brightmoor.MarketUtilities");

    /// <summary>On Android the plugin finds the store page itself, so the address is not passed on.</summary>
    public static void launch_application(string package_name, string? market_url) => s_plugin.call("launch_application", package_name, true);

    public static bool is_application_installed(string package_name) => s_plugin.call<bool>("is_application_installed", package_name);

    public static void perform_update_check() =>
        NativeUtilitiesCallbackManager.Instance.version_check_failed("Update checking not currently supported on Android!");

    public static void set_use_native_update_dialog(bool use) { }
    public static string? get_ignored_version() => null;
    public static void reset_ignored_version() { }
}
