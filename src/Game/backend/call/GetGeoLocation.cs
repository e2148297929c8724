using static CoinShover.Protocol.Wire;

namespace CoinShover;

/// <summary>Where the backend takes the device to be. Any part may be missing.</summary>
public readonly record struct GeoLocationInfo(string? CountryCode, string? Region, string? City);

/// <summary>Asks the backend where the device is. There is no retry and no token recovery.</summary>
public static class GetGeoLocation
{
    public const string URL_ID = "NetworkServices";
    public const string SYSTEM_IDENTIFIER = "Plinth.NetworkServices";

    /// <summary>Raised once for each request; after a failure, with an empty record.</summary>
    public static event Action<GeoLocationInfo>? on_get_geo_location_finished_event;

    public static void get_current_geo_location() =>
        EndpointsRelay.call(URL_ID, new() { [KEY_ACTION] = ACTION_GEO_LOCATION }, encrypted: true, relay =>
        {
            Dictionary<string, object?> data = relay.ResponseErrorCode == BMServerCall.ErrorCode.None ? relay.ResponseData : [];
            on_get_geo_location_finished_event?.Invoke(
                new GeoLocationInfo(
                    data.text_form_at(KEY_COUNTRY_CODE), data.text_form_at(KEY_REGION), data.text_form_at(KEY_CITY)));
        });
}
