namespace CoinShover;

public static partial class AppIDs
{
    /// <summary>What each entry is called in the resource.</summary>
    private static readonly Dictionary<ValidAppIDs, string> APP_ID_ENUMS_TO_NAMES = new()
    {
        [ValidAppIDs.AbbreviatedGameName] = "abbreviated_game_name",
        [ValidAppIDs.AdMobAppID] = "admob_app_id",
        [ValidAppIDs.AndroidPublicKey] = "android_public_key",
        [ValidAppIDs.AppGroupID] = "app_group_id",
        [ValidAppIDs.AppleID] = "apple_id",
        [ValidAppIDs.AppLovinSDKKey] = "applovin_sdk_key",
        [ValidAppIDs.AppsFlyerDevelopmentKey] = "apps_flyer_development_key",
        [ValidAppIDs.DeltaDNACollectURL] = "delta_dna_collect_url",
        [ValidAppIDs.DeltaDNAEngageURL] = "delta_dna_engage_url",
        [ValidAppIDs.DeltaDNADevKey] = "delta_dna_dev_key",
        [ValidAppIDs.DeltaDNALiveKey] = "delta_dna_live_key",
        [ValidAppIDs.FacebookID] = "facebook_id",
        [ValidAppIDs.FacebookURLSuffix] = "facebook_url_suffix",
        [ValidAppIDs.FyberAppID] = "fyber_app_id",
        [ValidAppIDs.FyberSecurityKey] = "fyber_security_key",
        [ValidAppIDs.GameCenterAchievements] = "game_center_achievements",
        [ValidAppIDs.GameCenterLeaderboards] = "game_center_leaderboards",
        [ValidAppIDs.GCMSenderID] = "gcm_sender_id",
        [ValidAppIDs.GooglePlayGamesAchievements] = "google_play_games_achievements",
        [ValidAppIDs.GooglePlayGamesID] = "google_play_games_app_id",
        [ValidAppIDs.GooglePlayGamesLeaderboards] = "google_play_games_leaderboards",
        [ValidAppIDs.GooglePlayGamesWebClientID] = "google_play_games_app_web_client_id",
        [ValidAppIDs.InternalCrossPromotionID] = "internal_cross_promotion_id",
        [ValidAppIDs.InternalGameID] = "internal_game_id",
        [ValidAppIDs.IronSourceAppKey] = "ironsource_app_key",
        [ValidAppIDs.LeanPlumID] = "leanplum_id",
        [ValidAppIDs.LeanPlumDevelopmentKey] = "leanplum_development_key",
        [ValidAppIDs.LeanPlumProductionKey] = "leanplum_production_key",
        [ValidAppIDs.MoPubBannerID] = "mopub_banner_id",
        [ValidAppIDs.PackageBundleID] = "package_bundle_id",
        [ValidAppIDs.TapjoyPayPerActionIDs] = "tapjoy_pay_per_action_ids",
        [ValidAppIDs.TapjoySdkKey] = "tapjoy_sdk_key",
        [ValidAppIDs.EngineCloudProjectID] = "engine_cloud_project_id",
    };
}
