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

    /// <summary>Entries of older resources, which the game no longer reads.</summary>
    private static readonly HashSet<string> DEPRECATED_APP_ID_NAMES =
    [
        "aarki_client_security_id", "aarki_placement_id", "aarki_postback_security_id", "adcolony_app_id",
        "adcolony_v4v_zone_id", "admob_banner_id", "admob_interstitial_id", "admob_mediation_id", "chartboost_id",
        "chartboost_signature", "crittercism_id", "crosspromo_attribution_token",
        "facebook_audience_network_interstitial_id", "facebook_callback_url", "facebook_secret_key", "flurry_id",
        "flurry_video_mediation_placement", "flurry_video_placement_ids", "hyprmx_distributor_id", "hyprmx_property_id",
        "inmobi_account_id", "inmobi_banner_id", "inmobi_id", "inmobi_incentivized_id", "inmobi_interstitial_id",
        "jumptap_ad_spot_alias", "jumptap_alias", "jumptap_site_alias", "kontagent_production_key", "kontagent_qa_key",
        "marketplace_sku", "marketplace_url", "millennial_media_banner_id", "millennial_media_interstitial_id",
        "millennial_media_tracking_id", "mopub_id", "mopub_incentivized_id", "mopub_interstitial_id", "playhaven_id",
        "playhaven_interstitial", "playhaven_secret", "pushwoosh_app_id", "pushwoosh_project_id", "soomla_app_key",
        "tapjoy_id", "tapjoy_pay_per_action_id", "tapjoy_secret_key", "twitter_callback_url", "twitter_consumer_key",
        "twitter_consumer_secret", "vungle_app_id", "w3i_id", "w3i_legacy_id",
    ];
}
