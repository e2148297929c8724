namespace CoinShover;

/// <summary>Stands in for the plugin inside the editor, and does nothing.</summary>
sealed class AppsFlyerEditor : IAppsFlyerLayer
{
    public static readonly AppsFlyerEditor Instance = new();

    public void initialize(string? dev_key, string customer_id, int ad_tracking_init_delay) { }

    public void set_customer_id(string id) { }

    public void track_event(string event_name, string parameters_json) { }
}
