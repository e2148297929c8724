/*
 * Names the demographics layer and its values, each value by a text key and by the hash that
 * Hash.h computes from that key when the class is initialised.
 */
namespace CoinShover;

/// <summary>The layer and the keys under which conditions find where a player is and how the game was found.</summary>
public static class RemoteConfigDefaults
{
    public const string LAYER_DEMOGRAPHICS = "demographics";
    public const string KEY_LOCATION_COUNTRY = "Demographics.Location.Country";
    public const string KEY_LOCATION_REGION = "Demographics.Location.Region";
    public const string KEY_LOCATION_CITY = "Demographics.Location.City";
    public const string KEY_ATTRIB_IS_ORGANIC = "Demographics.Attribution.IsOrganic";
    public const string KEY_ATTRIB_PROVIDER = "Demographics.Attribution.Provider";
    public const string KEY_ATTRIB_CAMPAIGN = "Demographics.Attribution.Campaign";

    /// <summary>
    /// Derived from the text constant, so key and hash change together. Hash.h is case-sensitive: a
    /// key spelled with other capitals is hashed as different text and will not normally match.
    /// </summary>
    public static readonly uint KEY_LOCATION_COUNTRY_HASH = Hash.h(KEY_LOCATION_COUNTRY);
    public static readonly uint KEY_LOCATION_REGION_HASH = Hash.h(KEY_LOCATION_REGION);
    public static readonly uint KEY_LOCATION_CITY_HASH = Hash.h(KEY_LOCATION_CITY);
    public static readonly uint KEY_ATTRIB_IS_ORGANIC_HASH = Hash.h(KEY_ATTRIB_IS_ORGANIC);
    public static readonly uint KEY_ATTRIB_PROVIDER_HASH = Hash.h(KEY_ATTRIB_PROVIDER);
    public static readonly uint KEY_ATTRIB_CAMPAIGN_HASH = Hash.h(KEY_ATTRIB_CAMPAIGN);
}
