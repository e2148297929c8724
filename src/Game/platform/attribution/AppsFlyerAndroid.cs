namespace CoinShover;

/// <summary>The attribution plugin of the phone.</summary>
sealed class AppsFlyerAndroid : IAppsFlyerLayer
{
    public static readonly AppsFlyerAndroid Instance = new();

    static readonly PluginObject s_plugin = new("com.brightmoor.BMAppsFlyer");

    /// <param name="ad_tracking_init_delay">The plugin takes none.</param>
    public void initialize(string? dev_key, string customer_id, int ad_tracking_init_delay) =>
        s_plugin.call("initialize", dev_key, customer_id);

    public void set_customer_id(string id) => s_plugin.call("set_customer_id", id);

    public void track_event(string event_name, string parameters_json) => s_plugin.call("track_event", event_name, parameters_json);
}
