using System.Globalization;
using Parameters = System.Collections.Generic.Dictionary<string, object?>;

namespace CoinShover;

/// <summary>The attribution service: it learns the player's id, a heartbeat, and the milestones that others send.</summary>
public static class AppsFlyer
{
    const string LAST_HEARTBEAT_KEY = "AppsFlyer::LastHeartbeat";

    static readonly TimeSpan HEARTBEAT_INTERVAL = TimeSpan.FromHours(4);

    internal static bool s_is_initialized;

    /// <param name="ad_tracking_init_delay">Not used on Android.</param>
    public static void initialize(int ad_tracking_init_delay = 0)
    {
        if (s_is_initialized)
            return;
        s_is_initialized = true;
        Layer.initialize(
            AppIDs.get_string_id(ValidAppIDs.AppsFlyerDevelopmentKey), UserIDs.get_user_id(UserIDType.PlayerID), ad_tracking_init_delay);
        UserIDs.on_user_id_changed_event += type =>
        {
            if (type == UserIDType.PlayerID)
                set_user_id(UserIDs.get_user_id(type));
        };
        send_heartbeat_if_due();
        SessionManager.OnApplicationResumeEvent += _ => send_heartbeat_if_due();
    }

    public static void set_user_id(string user_id) => Layer.set_customer_id(user_id);

    public static void track_event(string event_name, Parameters? parameters = null) =>
        Layer.track_event(event_name, parameters is { Count: > 0 } ? Json.encode(parameters) : "");

    public static void track_event(string event_name, int event_value) =>
        track_event(event_name, new Parameters { ["af_quantity"] = event_value });

    public static void track_player_level(int level) => track_event("af_level_achieved", new Parameters { ["af_level"] = level });

    public static void track_purchase(string currency_code, double local_currency_price, string usd_price) =>
        track_event("af_purchase", new Parameters
        {
            ["af_currency"] = currency_code,
            ["af_revenue"] = local_currency_price.ToString(CultureInfo.InvariantCulture),
            ["af_price"] = usd_price,
        });

    static void send_heartbeat_if_due()
    {
        DateTime last = DateTimeUtilities.binary_string_to_datetime(Preferences.get_string(LAST_HEARTBEAT_KEY));
        if (BMDateTime.Now - last < HEARTBEAT_INTERVAL)
            return;
        track_event("Plinth.AppsFlyer.Heartbeat");
        Preferences.set_string(LAST_HEARTBEAT_KEY, DateTimeUtilities.datetime_to_binary_string(BMDateTime.Now));
    }

    /// <summary>The editor has no attribution service to talk to.</summary>
    static IAppsFlyerLayer Layer => Application.IsEditor ? AppsFlyerEditor.Instance : AppsFlyerAndroid.Instance;
}
