using static CoinShover.RemoteConfigDefaults;

namespace CoinShover;

/// <summary>Asks where this install came from and where the device is, so that configuration can be aimed by both.</summary>
public static class QueryNetworkServices
{
    static bool s_attribution_queried, s_location_queried;
    static RemoteConfig? s_config;

    /// <summary>Raised when both answers are in, failed or not; and at once when offline, and when signed out.</summary>
    public static event Action? OnServicesLoaded;

    public static AttributionInfo Attribution { get; private set; }
    public static GeoLocationInfo Location { get; private set; }

    /// <param name="config_in">Receives the demographics layer; by default the game's configuration.</param>
    public static void initialize(RemoteConfig? config_in = null)
    {
        s_config = config_in ?? RemoteConfig.Instance;
        StatusReport.subscribe(on_request_status_listener);
        if (!NetworkStateManager.IsConnected)
            OnServicesLoaded?.Invoke();
        if (!AccountsManager.Instance.IsLoggedIn)
            OnServicesLoaded?.Invoke();

        GetUserAttribution.on_get_attribution_finished_event += on_attribution_listener;
        GetUserAttribution.get_user_ad_attribution();
        GetGeoLocation.on_get_geo_location_finished_event += on_geo_location_listener;
        GetGeoLocation.get_current_geo_location();
    }

    static void on_attribution_listener(AttributionInfo attribution)
    {
        GetUserAttribution.on_get_attribution_finished_event -= on_attribution_listener;
        (Attribution, s_attribution_queried) = (attribution, true);
        check_completion();
    }

    static void on_geo_location_listener(GeoLocationInfo location)
    {
        GetGeoLocation.on_get_geo_location_finished_event -= on_geo_location_listener;
        (Location, s_location_queried) = (location, true);
        check_completion();
    }

    static void check_completion()
    {
        if (!s_attribution_queried || !s_location_queried)
            return;

        if (s_config?.find_or_create_layer(RemoteConfig.MEMORY_SOURCE, LAYER_DEMOGRAPHICS, 0, create_default_segment: true)
            .get_active_segment(s_config.Registry) is { Contents: var values })
        {
            values.set_string(KEY_LOCATION_COUNTRY, Location.CountryCode);
            values.set_string(KEY_LOCATION_REGION, Location.Region);
            values.set_string(KEY_LOCATION_CITY, Location.City);
            values.set_bool(KEY_ATTRIB_IS_ORGANIC, Attribution.IsOrganic);
            values.set_string(KEY_ATTRIB_PROVIDER, Attribution.Provider);
            values.set_string(KEY_ATTRIB_CAMPAIGN, Attribution.Campaign);
        }
        OnServicesLoaded?.Invoke();
    }

    static void on_request_status_listener(
        out string system, out string subsystem, out string report, out List<FileInfo>? additional_files)
    {
        string[] lines =
        [
            "\tAttribution:",
            $"\t\tIsOrganic: {Attribution.IsOrganic}",
            $"\t\tProvider: {Attribution.Provider}",
            $"\t\tCampaign: {Attribution.Campaign}",
            "",
            "\tGeo Location:",
            $"\t\tCountryCode: {Location.CountryCode}",
            $"\t\tRegion: {Location.Region}",
            $"\t\tCity: {Location.City}",
        ];
        (system, subsystem, additional_files) = ("GameData", "Network Services", null);
        report = string.Concat(lines.Select(line => line + Environment.NewLine));
    }
}
