/*
 * Turns each typed C# call into a call by name on one plugin object, which s_plugin hands out and
 * forget_plugin drops. It keeps no set-up flags and checks no order; BMIronSource does that before
 * calling in. Answers that are not immediate come back through the BMIronSourceAndroidCallback
 * given to init, while the two cache queries return their result directly.
 */
namespace CoinShover;

/// <summary>
/// Calls the plugin "com.brightmoor.BMIronSourceAndroid" by method name (<see cref="NeededPlugin"/>).
/// </summary>
public static class BMIronSourceAndroid
{
    public const string PLUGIN_CLASS = "com.brightmoor.BMIronSourceAndroid";

    static readonly NeededPlugin s_plugin = new(PLUGIN_CLASS);

    static PluginObject plugin_instance() => s_plugin.get();

    internal static void forget_plugin() => s_plugin.forget();

    /// <summary>
    /// The arguments go by position, so their order and count have to match the plugin's init. The
    /// callback object travels only with this call.
    /// </summary>
    public static void init(string? app_key, string? user_id, BMIronSourceAndroidCallback callback_object) =>
        plugin_instance().call("init", app_key, user_id, callback_object);

    public static void specify_gdpr_consent(bool does_consent) => plugin_instance().call("specify_gdpr_consent", does_consent);
    public static void set_user_id(string? user_id) => plugin_instance().call("set_user_id", user_id);
    public static void init_offerwall() => plugin_instance().call("init_offerwall");

    public static void init_incent_video(bool client_side_rewarding_enabled) =>
        plugin_instance().call("init_incent_video", client_side_rewarding_enabled);

    public static void init_interstitial() => plugin_instance().call("init_interstitial");

    /// <summary>Exists for the plugin's shape; banners are set up by "create_banner".</summary>
    public static void init_banner() { }

    /// <summary>
    /// The plugin's name for this differs from the C# one; the string is what reaches it, and
    /// renaming the C# method leaves it untouched.
    /// </summary>
    public static void enable_logging() => plugin_instance().call("enable_sdk_logging");
    public static void show_offerwall(string? placement_alias) => plugin_instance().call("show_offerwall", placement_alias);

    public static void request_interstitial(string? placement_alias, string? placement_id, bool cache) =>
        plugin_instance().call("request_interstitial", placement_alias, placement_id, cache);

    public static bool has_cached_interstitial() => plugin_instance().call<bool>("has_cached_interstitial");

    public static void request_incent_video(string? placement_alias, string? placement_id, bool cache) =>
        plugin_instance().call("request_incent_video", placement_alias, placement_id, cache);

    public static bool has_cached_incent_video() => plugin_instance().call<bool>("has_cached_incent_video");

    /// <summary>
    /// The enum goes over as its number, Bottom as 0 and Top as 1, so renumbering
    /// AdSystemBannerPosition changes what the plugin receives.
    /// </summary>
    public static void create_banner(AdSystemBannerPosition position, string? placement_alias) =>
        plugin_instance().call("create_banner", (int)position, placement_alias);

    public static void show_banner() => plugin_instance().call("show_banner");
    public static void hide_banner() => plugin_instance().call("hide_banner");
    public static void refresh_banner() => plugin_instance().call("refresh_banner");
    public static void destroy_banner() => plugin_instance().call("destroy_banner");
}
