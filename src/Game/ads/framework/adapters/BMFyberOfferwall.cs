namespace CoinShover;

/// <summary>The premium wall's plugin: remembers the consent until the plugin is set up, and sets it up once.</summary>
public static class BMFyberOfferwall
{
    static bool s_initialized;
    static bool s_is_gdpr_consent_given = true;

    public static bool IsInitialized => s_initialized;

    public static void set_gdpr_consent(bool does_consent)
    {
        s_is_gdpr_consent_given = does_consent;
        if (s_initialized)
            BMFyberOfferwallAndroid.set_gdpr_consent(does_consent);
    }

    public static void init(string? app_key, string? user_id, string? security_token)
    {
        if (s_initialized)
            return;
        s_initialized = true;
        BMFyberOfferwallAndroid.set_gdpr_consent(s_is_gdpr_consent_given);
        BMFyberOfferwallAndroid.init(app_key, user_id, security_token);
    }

    public static void enable_logging() => BMFyberOfferwallAndroid.enable_logging();
    public static void set_user_id(string? user_id) => BMFyberOfferwallAndroid.set_user_id(user_id);
    public static void show_offerwall(string? placement_alias, string? placement_id) =>
        BMFyberOfferwallAndroid.show_offerwall(placement_alias, placement_id);

    internal static void reset_for_tests() => (s_initialized, s_is_gdpr_consent_given) = (false, true);
}

/// <summary>
/// Calls the plugin "com.brightmoor.BMFyberOfferwallAndroid" by method name (<see cref="NeededPlugin"/>).
/// </summary>
public static class BMFyberOfferwallAndroid
{
    public const string PLUGIN_CLASS = "com.brightmoor.BMFyberOfferwallAndroid";

    static readonly NeededPlugin s_plugin = new(PLUGIN_CLASS);

    static PluginObject plugin_instance() => s_plugin.get();

    public static void set_gdpr_consent(bool does_consent) => plugin_instance().call("set_gdpr_consent", does_consent);

    public static void init(string? app_key, string? user_id, string? security_token) =>
        plugin_instance().call("initialize", app_key, user_id, security_token, new BMFyberOfferwallAndroidCallback());

    public static void set_user_id(string? user_id) => plugin_instance().call("set_user_id", user_id);
    public static void enable_logging() => plugin_instance().call("enable_logging");
    public static void show_offerwall(string? placement_alias, string? placement_id) =>
        plugin_instance().call("show_offerwall", placement_alias, placement_id);

    internal static void forget_plugin() => s_plugin.forget();
}

/// <summary>
/// What the plugin calls back, on its own thread, with the details JSON. Each call is handed to the main thread, where
/// its event is raised, in the order the calls came.
/// </summary>
public sealed class BMFyberOfferwallAndroidCallback() : PluginProxy("com.brightmoor.BMFyberOfferwallAndroidCallback")
{
    public static event Action<string>? OfferwallFailedToLoadEvent, OfferwallDisplayedEvent, OfferwallDismissedEvent;

    /// <summary>The plugin has no callback for these; they are there for the shape of the adapter's listening.</summary>
    public static event Action<string>? OfferwallLoadedEvent { add { } remove { } }

    /// <inheritdoc cref="OfferwallLoadedEvent"/>
    public static event Action<string>? OfferwallClickedEvent { add { } remove { } }

    static void hand_off(Func<Action<string>?> handlers, string json) =>
        MainThreadDispatcher.call_on_main(() => handlers()?.Invoke(json));

    public void offerwall_failed_to_load_callback(string json) => hand_off(() => OfferwallFailedToLoadEvent, json);
    public void offerwall_displayed_callback(string json) => hand_off(() => OfferwallDisplayedEvent, json);
    public void offerwall_dismissed_callback(string json) => hand_off(() => OfferwallDismissedEvent, json);
}
