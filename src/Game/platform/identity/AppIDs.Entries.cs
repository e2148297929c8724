/*
 * Gives the rest of the game its identifiers and keys for outside services as named properties.
 * Each one passes its member of ValidAppIDs to get_string_id or get_string_id_list, so the kind of
 * getter must match the kind of value the entry holds. Nothing is stored here, and the lookup runs
 * again at each read. Callers must expect null from the nullable properties.
 */
namespace CoinShover;

// Each entry by name. A missing text is null, and a missing list is empty.
public static partial class AppIDs
{
    public static string? AbbreviatedGameName => get_string_id(ValidAppIDs.AbbreviatedGameName);
    public static string? AdMobAppId => get_string_id(ValidAppIDs.AdMobAppID);
    public static string? AndroidPublicKey => get_string_id(ValidAppIDs.AndroidPublicKey);
    public static string? AppGroupID => get_string_id(ValidAppIDs.AppGroupID);
    public static string? AppleID => get_string_id(ValidAppIDs.AppleID);
    public static string? AppLovinSDKKey => get_string_id(ValidAppIDs.AppLovinSDKKey);
    public static string? AppsFlyerDevelopmentKey => get_string_id(ValidAppIDs.AppsFlyerDevelopmentKey);
    public static string? DeltaDNACollectURL => get_string_id(ValidAppIDs.DeltaDNACollectURL);
    public static string? DeltaDNAEngageURL => get_string_id(ValidAppIDs.DeltaDNAEngageURL);
    /// <summary>
    /// The development and live keys are separate entries, and nothing here chooses between them;
    /// the caller must pick the one for its build.
    /// </summary>
    public static string? DeltaDNADevKey => get_string_id(ValidAppIDs.DeltaDNADevKey);
    public static string? DeltaDNALiveKey => get_string_id(ValidAppIDs.DeltaDNALiveKey);
    public static string? FacebookID => get_string_id(ValidAppIDs.FacebookID);
    public static string? FacebookURLSuffix => get_string_id(ValidAppIDs.FacebookURLSuffix);
    public static string? FyberAppID => get_string_id(ValidAppIDs.FyberAppID);
    public static string? FyberSecurityKey => get_string_id(ValidAppIDs.FyberSecurityKey);
    /// <summary>
    /// The elements can be null as well as the list: AppID.from_json turns an id that is not text
    /// into null and keeps its place, so positions in the list still match the resource.
    /// </summary>
    public static List<string?>? GameCenterAchievements => get_string_id_list(ValidAppIDs.GameCenterAchievements);
    public static List<string?>? GameCenterLeaderboards => get_string_id_list(ValidAppIDs.GameCenterLeaderboards);
    public static string? GCMSenderID => get_string_id(ValidAppIDs.GCMSenderID);
    public static List<string?>? GooglePlayGamesAchievements => get_string_id_list(ValidAppIDs.GooglePlayGamesAchievements);
    public static string? GooglePlayGamesID => get_string_id(ValidAppIDs.GooglePlayGamesID);
    public static List<string?>? GooglePlayGamesLeaderboards => get_string_id_list(ValidAppIDs.GooglePlayGamesLeaderboards);
    /// <summary>
    /// Unlike the other texts this one is not null. It asks has_string_id before the lookup, and
    /// both an absent entry and a null value come out as an empty string, so callers test for that
    /// instead.
    /// </summary>
    public static string GooglePlayGamesWebClientID =>
        has_string_id(ValidAppIDs.GooglePlayGamesWebClientID) ? get_string_id(ValidAppIDs.GooglePlayGamesWebClientID) ?? "" : "";
    public static string? InternalCrossPromotionID => get_string_id(ValidAppIDs.InternalCrossPromotionID);
    public static string? InternalGameID => get_string_id(ValidAppIDs.InternalGameID);
    public static string? IronSourceAppKey => get_string_id(ValidAppIDs.IronSourceAppKey);
    public static string? LeanPlumID => get_string_id(ValidAppIDs.LeanPlumID);
    /// <summary>
    /// As with DeltaDNA, the caller chooses between this key and the production one.
    /// </summary>
    public static string? LeanPlumDevelopmentKey => get_string_id(ValidAppIDs.LeanPlumDevelopmentKey);
    public static string? LeanPlumProductionKey => get_string_id(ValidAppIDs.LeanPlumProductionKey);
    public static string? MoPubBannerID => get_string_id(ValidAppIDs.MoPubBannerID);
    public static string? PackageBundleID => get_string_id(ValidAppIDs.PackageBundleID);
    public static List<string?>? TapjoyPayPerActionIDs => get_string_id_list(ValidAppIDs.TapjoyPayPerActionIDs);
    public static string? TapjoySdkKey => get_string_id(ValidAppIDs.TapjoySdkKey);
    public static string? EngineCloudProjectID => get_string_id(ValidAppIDs.EngineCloudProjectID);
}
