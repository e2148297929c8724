/*
 * Guards the calls between the adapter and the static plugin wrapper BMIronSourceAndroid with
 * process-wide flags, one for the network and one for each ad type. The expected order is consent,
 * then init, then the init of each ad type, then requests. Each set-up method that calls the
 * plugin returns early when its flag is set; the offer-wall, interstitial and video requests check
 * the same flag before they go on. Cache queries, banner calls and the user id go to the plugin
 * unchecked, so their callers hold the condition.
 */
namespace CoinShover;

/// <summary>
/// The mediation network's plugin, as the adapter calls it: each set-up call reaches the plugin once per run, and a
/// request of a type that was never set up is dropped here without an answer.
/// </summary>
public static class BMIronSource
{
    /// <summary>
    /// Static, so a second adapter instance in the same process does not set the network up again.
    /// </summary>
    static bool s_initialized, s_interstitial_initialized, s_offerwall_initialized, s_banner_initialized, s_incent_video_initialized;
    static bool s_is_gdpr_consent_given = true;

    public static bool IsInitialized => s_initialized;
    public static bool IsBannerInitialized => s_banner_initialized;

    public static void init(string? app_key, string? user_id)
    {
        if (s_initialized)
            return;
        // The flag is set only after the plugin call returns: a call that throws leaves it false,
        // and the next init tries again. The other set-up methods that call the plugin keep the
        // same order.
        BMIronSourceAndroid.init(app_key, user_id, new BMIronSourceAndroidCallback());
        s_initialized = true;
        // Consent goes out once, right after the plugin's init, with whatever was stored by then;
        // true if nothing was stored.
        BMIronSourceAndroid.specify_gdpr_consent(s_is_gdpr_consent_given);
    }

    /// <summary>Reaches the plugin with the next "init", if that is still to come.</summary>
    public static void set_is_gdpr_consent_given(bool does_consent) => s_is_gdpr_consent_given = does_consent;

    public static void set_user_id(string? user_id) => BMIronSourceAndroid.set_user_id(user_id);

    public static void init_offerwall()
    {
        if (s_offerwall_initialized)
            return;
        BMIronSourceAndroid.init_offerwall();
        s_offerwall_initialized = true;
    }

    public static void init_incent_video(bool client_side_rewarding_enabled)
    {
        if (s_incent_video_initialized)
            return;
        BMIronSourceAndroid.init_incent_video(client_side_rewarding_enabled);
        s_incent_video_initialized = true;
    }

    public static void init_interstitial()
    {
        if (s_interstitial_initialized)
            return;
        BMIronSourceAndroid.init_interstitial();
        s_interstitial_initialized = true;
    }

    /// <summary>
    /// Makes no plugin call: the banner is set up later, by create_banner.
    /// </summary>
    public static void init_banner() => s_banner_initialized = true;
    public static void enable_logging() => BMIronSourceAndroid.enable_logging();

    public static void show_offerwall(string? placement_alias)
    {
        if (s_offerwall_initialized)
            BMIronSourceAndroid.show_offerwall(placement_alias);
    }

    public static void request_interstitial(string? placement_alias, string? placement_id, bool cache)
    {
        // A request dropped here raises no event; IronSourceAdapter checks its own flag first and
        // reports the load failure itself.
        if (s_interstitial_initialized)
            BMIronSourceAndroid.request_interstitial(placement_alias, placement_id, cache);
    }

    public static bool has_cached_interstitial() => BMIronSourceAndroid.has_cached_interstitial();

    public static void request_incent_video(string? placement_alias, string? placement_id, bool cache)
    {
        if (s_incent_video_initialized)
            BMIronSourceAndroid.request_incent_video(placement_alias, placement_id, cache);
    }

    public static bool has_cached_incent_video() => BMIronSourceAndroid.has_cached_incent_video();
    public static void create_banner(AdSystemBannerPosition position, string? placement_alias) => BMIronSourceAndroid.create_banner(position, placement_alias);
    public static void show_banner() => BMIronSourceAndroid.show_banner();
    public static void hide_banner() => BMIronSourceAndroid.hide_banner();
    public static void refresh_banner() => BMIronSourceAndroid.refresh_banner();
    public static void destroy_banner() => BMIronSourceAndroid.destroy_banner();

    /// <summary>For tests: the guards are the process's.</summary>
    internal static void reset_for_tests()
    {
        (s_initialized, s_interstitial_initialized, s_offerwall_initialized, s_banner_initialized, s_incent_video_initialized) =
            (false, false, false, false, false);
        s_is_gdpr_consent_given = true;
        BMIronSourceAndroid.forget_plugin();
    }
}
