namespace CoinShover;

/// <summary>What <see cref="AppsFlyer"/> asks of the platform. Nothing comes back.</summary>
interface IAppsFlyerLayer
{
    void initialize(string? dev_key, string customer_id, int ad_tracking_init_delay);
    void set_customer_id(string id);
    void track_event(string event_name, string parameters_json);
}
