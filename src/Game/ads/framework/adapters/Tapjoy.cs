namespace CoinShover;

/// <summary>
/// The coin wall network's SDK, as the engine's binding reaches it: connecting, the user's id and level, completed
/// actions, and its placements. Its notifications arrive on the main thread. Without the SDK on the phone every call
/// that needs it throws.
/// </summary>
public static class Tapjoy
{
    public const string PLUGIN_CLASS = "com.brightmoor.BMTapjoyAndroid";

    static readonly NeededPlugin s_plugin = new(PLUGIN_CLASS);

    public static event Action? on_connect_success, on_connect_failure;
    public static event Action<TJPlacement>? on_content_ready, on_content_show, on_content_dismiss, on_purchase_request;
    public static event Action<TJPlacement, string>? on_request_failure;

    static PluginObject sdk() => s_plugin.get();

    public static bool IsConnected => s_plugin.IsFound && s_plugin.Class.call<bool>("is_connected");
    public static string SupportURL => s_plugin.IsFound ? s_plugin.Class.call<string>("get_support_url") ?? "" : "";

    /// <summary>The SDK's Android binding: nothing to do on this phone but find it.</summary>
    public static void install_android_binding() => sdk();

    public static void subject_to_gdpr(bool subject) => sdk().call("set_subject_to_gdpr", subject);
    public static void set_user_consent(string consent) => sdk().call("set_user_consent", consent);
    public static void set_debug_enabled(bool enabled) => sdk().call("set_debug_enabled", enabled);
    public static void connect(string? sdk_key) => sdk().call("connect", sdk_key, new Listener());
    public static void set_user_id(string? user_id) => sdk().call("set_user_id", user_id);
    public static void set_user_level(int level) => sdk().call("set_user_level", level);
    public static void action_complete(string action_id) => sdk().call("action_complete", action_id);

    static readonly Dictionary<string, TJPlacement> s_placements = [];

    /// <summary>The SDK's placement of that name.</summary>
    public static TJPlacement get_placement(string name) =>
        s_placements.TryGetValue(name, out TJPlacement? placement) ? placement : s_placements[name] = new TJPlacement(name);

    /// <summary>One of the SDK's placements, known by its name.</summary>
    public sealed class TJPlacement(string name)
    {
        public string Name => name;
        public bool IsContentReady => s_plugin.IsFound && s_plugin.Class.call<bool>("is_content_ready", name);
        public void request_content() => sdk().call("request_content", name);
        public void show_content() => sdk().call("show_content", name);
    }

    /// <summary>Hears the SDK, which calls back on the main thread.</summary>
    sealed class Listener() : PluginProxy("com.brightmoor.BMTapjoyListener")
    {
        public void on_connect_success() => Tapjoy.on_connect_success?.Invoke();
        public void on_connect_failure() => Tapjoy.on_connect_failure?.Invoke();
        public void on_content_ready(string placement) => Tapjoy.on_content_ready?.Invoke(get_placement(placement));
        public void on_content_show(string placement) => Tapjoy.on_content_show?.Invoke(get_placement(placement));
        public void on_content_dismiss(string placement) => Tapjoy.on_content_dismiss?.Invoke(get_placement(placement));
        public void on_purchase_request(string placement) => Tapjoy.on_purchase_request?.Invoke(get_placement(placement));
        public void on_request_failure(string placement, string error) => Tapjoy.on_request_failure?.Invoke(get_placement(placement), error);
    }

    /// <summary>Forgets the plugin, as a new run would. For tests.</summary>
    internal static void forget()
    {
        s_plugin.forget();
        s_placements.Clear();
    }
}
