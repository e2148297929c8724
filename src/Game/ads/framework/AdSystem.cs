/*
 * Guards the way to the ad system core with static calls, a busy lock and one path for refusals. A
 * show call runs passes_early_checks, which takes the lock, and then asks the core to load and
 * display; the core's displayed or failed event frees the lock through clear_ad_system_busy, or
 * else the waiter does after the timeout. Cache calls skip these checks and the lock. Refusals go
 * to the metrics and then to the facade's failed events, which also receive the core's failures.
 * initialize must run first, since Core is null without it.
 */
using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover;

/// <summary>
/// The one door to advertising: interstitials, rewarded videos, banners and offer walls. It starts the mediation once,
/// refuses a full-screen request while another is under way (for at most <see cref="AdSystemBusyTimeout"/> seconds) and
/// turns every refusal into a metric and a failed event: nothing here throws.
/// </summary>
public sealed partial class AdSystem : Component
{
    public const string AD_SYSTEM_MANAGER_NAME = "AdSystem";
    public const string EMS_IDENTIFIER = "AdSys";
    public const string OPTIONS_KEY_DISABLE_ADS_FORMAT = "AdSystem.Disable{0}";

    /// <summary>
    /// The first four stand in the provider argument of metrics and failed events when this class
    /// itself refuses a request, where a network's name would otherwise be.
    /// </summary>
    public const string PROVIDER_NOT_INITIALIZED = "NotInitialized";
    public const string PROVIDER_IS_BUSY = "SystemBusy";
    public const string PROVIDER_DISABLED = "Disabled";
    public const string PROVIDER_NOT_CONNECTED = "NotConnected";
    public const string PROVIDER_NO_PROFILE = "NoProfile";
    public const string PROVIDER_NO_MEDIATION = "NoMediation";
    public const string PROVIDER_NO_PROVIDER = "NoProvider";
    public const string PROVIDER_NO_AD_WRAPPER = "NoAdWrapper";

    static AdSystem? s_instance;
    static bool s_initialized;

    static event Action<string, string>? on_interstitial_failed_event, on_incent_video_failed_event, on_offerwall_failed_event;

    AdSystemCore? m_core;
    float m_ad_system_busy_timeout = 4f;
    /// <summary>
    /// Counts nested requests to disable: after two disable_interstitials calls, one
    /// enable_interstitials leaves 1 and interstitials stay off until a second.
    /// </summary>
    int m_interstitials_disabled_ref_count;
    Routine? m_timeout_routine;
    AdSystemBannerPosition m_banner_position = AdSystemBannerPosition.Bottom;

    public static AdSystem Instance => PersistentHub.get(ref s_instance, AD_SYSTEM_MANAGER_NAME);

    /// <summary>
    /// Turns true as initialize begins, before the core is attached, and stays true if the
    /// component is later destroyed. Test Core for null to learn whether calls will get through.
    /// </summary>
    public static bool IsInitialized => s_initialized;
    /// <summary>
    /// Read this to look at the lock without taking it; ad_system_is_busy takes it when it is free.
    /// </summary>
    public static bool IsBusy { get; private set; }
    public static bool DebugFailInterstitials { get; private set; }
    public static bool DebugFailIncentVideo { get; private set; }
    public static bool DebugFailOfferwall { get; private set; }
    /// <summary>
    /// Copied from the core once in initialize, and false until then.
    /// </summary>
    public static bool ImplementsInterstitials { get; private set; }
    public static bool ImplementsIncentVideos { get; private set; }
    public static bool ImplementsOfferwalls { get; private set; }
    public static bool ImplementsBanners { get; private set; }

    /// <summary>The mediation core, once started.</summary>
    public static AdSystemCore? Core => s_initialized && s_instance.is_live() ? s_instance.m_core.live() : null;

    public static float AdSystemBusyTimeout
    {
        get => Instance.m_ad_system_busy_timeout;
        // Negative values are ignored. A wait already under way keeps the length it started with,
        // so a change counts from the next request.
        set
        {
            if (value >= 0)
                Instance.m_ad_system_busy_timeout = value;
        }
    }

    public static void initialize()
    {
        if (s_initialized)
            return;
        // Set before the core is attached, so a call back into initialize meanwhile returns at
        // once and cannot subscribe the handlers twice.
        s_initialized = true;
        AdSystem system = Instance;
        system.m_core = system.SceneObject.get_or_add_component<AdSystemCore>();
        AdSystemCore core = system.m_core;
        ImplementsInterstitials = core.ImplementsInterstitials;
        ImplementsIncentVideos = core.ImplementsIncentVideos;
        ImplementsOfferwalls = core.ImplementsOfferwalls;
        ImplementsBanners = core.ImplementsBanners;

        // Any display or failure frees the lock; then the failure goes on to the facade's handlers, which may show again.
        AdSystemCore.on_incent_video_displayed_event += clear_ad_system_busy;
        AdSystemCore.on_incent_video_failed_event += clear_ad_system_busy;
        AdSystemCore.on_offerwall_displayed_event += clear_ad_system_busy;
        AdSystemCore.on_offerwall_failed_event += clear_ad_system_busy;
        AdSystemCore.on_interstitial_displayed_event += clear_ad_system_busy;
        AdSystemCore.on_interstitial_failed_event += clear_ad_system_busy;
        // Must be added after the clear_ad_system_busy handlers, because a delegate runs its
        // handlers in the order they were added. The other way round, a game handler that shows
        // another advert at once would be refused as SystemBusy.
        AdSystemCore.on_interstitial_failed_event += forward_interstitial_failed;
        AdSystemCore.on_incent_video_failed_event += forward_incent_video_failed;
        AdSystemCore.on_offerwall_failed_event += forward_offerwall_failed;
    }

    /// <summary>
    /// A named method, not a lambda, so that reset_for_tests can remove the same delegate.
    /// </summary>
    static void forward_interstitial_failed(string provider, string placement_alias) =>
        on_interstitial_failed_event?.Invoke(provider, placement_alias);

    static void forward_incent_video_failed(string provider, string placement_alias) =>
        on_incent_video_failed_event?.Invoke(provider, placement_alias);

    static void forward_offerwall_failed(string provider, string placement_alias) =>
        on_offerwall_failed_event?.Invoke(provider, placement_alias);

    public static bool is_adapter_initialized(string adapter_identity) => Core?.is_sdk_initialized(adapter_identity) == true;
    public static IReadOnlyList<string> AdapterNames => Core?.AdapterNames ?? [];
    public static string CurrentProfile => Core?.CurrentProfileName ?? "";
    public static bool request_profile(string profile_name) => Core?.request_profile(profile_name) == true;

    public static IReadOnlyList<AdMediation>? get_placements_for_service_type(ServiceType service_type) =>
        Core?.get_placements_for_service_type(service_type);

    public static bool has_cached_interstitial(string placement_alias) => Core?.has_cached_interstitial(placement_alias) == true;
    public static bool has_cached_incent_video(string placement_alias) => Core?.has_cached_incent_video(placement_alias) == true;
    public static bool has_cached_offerwall(string placement_alias) => Core?.has_cached_offerwall(placement_alias) == true;

    /// <summary>
    /// Caching passes false for display and never takes the lock, so it can run beside a show.
    /// Neither the count of disabled interstitials nor the connection is checked here.
    /// </summary>
    public static bool cache_interstitial(string placement_alias) =>
        cache(ServiceType.Interstitial, placement_alias, core => core.load_interstitial(placement_alias, false, null));

    public static bool cache_incent_video(string placement_alias) =>
        cache(ServiceType.IncentVideo, placement_alias, core => core.load_incent_video(placement_alias, false, null));

    public static bool cache_offerwall(string placement_alias) =>
        cache(ServiceType.Offerwall, placement_alias, core => core.load_offerwall(placement_alias, false, null));

    /// <summary>
    /// When the checks pass, Core is known to exist and the lock is held. The result of the load is
    /// not used: success or failure comes back through the core's events, which also free the lock.
    /// </summary>
    public static void show_interstitial(string placement_alias, Dictionary<string, object?>? event_data = null)
    {
        if (passes_early_checks(ServiceType.Interstitial, placement_alias, event_data))
            Core!.load_interstitial(placement_alias, true, event_data);
    }

    public static void show_incent_video(string placement_alias, Dictionary<string, object?>? event_data = null)
    {
        if (passes_early_checks(ServiceType.IncentVideo, placement_alias, event_data))
            Core!.load_incent_video(placement_alias, true, event_data);
    }

    public static void show_offerwall(string placement_alias, Dictionary<string, object?>? event_data = null)
    {
        if (passes_early_checks(ServiceType.Offerwall, placement_alias, event_data))
            Core!.load_offerwall(placement_alias, true, event_data);
    }

    public static bool is_interstitial_active() => Core?.is_interstitial_active() == true;
    public static bool is_incent_video_active() => Core?.is_incent_video_active() == true;
    public static bool is_offerwall_active() => Core?.is_offerwall_active() == true;

    public static void disable_interstitials() => Instance.m_interstitials_disabled_ref_count++;

    /// <summary>
    /// A surplus enable is ignored, so the count cannot fall below zero and swallow a later
    /// disable.
    /// </summary>
    public static void enable_interstitials()
    {
        if (Instance.m_interstitials_disabled_ref_count > 0)
            Instance.m_interstitials_disabled_ref_count--;
    }

    public static bool InterstitialsDisabled => Instance.m_interstitials_disabled_ref_count > 0;

    public static void add_generic_metric_parameter_keys(string[]? parameter_keys) =>
        AdSystemMetrics.add_generic_metric_parameter_keys(parameter_keys);

    public static void debug_set_force_fail_ads(ServiceType service_type, bool enable, bool export_game_option)
    {
        switch (service_type)
        {
            case ServiceType.Offerwall: DebugFailOfferwall = enable; break;
            case ServiceType.IncentVideo: DebugFailIncentVideo = enable; break;
            case ServiceType.Interstitial: DebugFailInterstitials = enable; break;
        }
        // The enum formats as its name, so Offerwall gives the key "AdSystem.DisableOfferwall".
        // Banner has no flag in the switch above, but its option is still written.
        if (export_game_option)
            QAToolkitGameOptions.Instance.set_option(string.Format(System.Globalization.CultureInfo.InvariantCulture, OPTIONS_KEY_DISABLE_ADS_FORMAT, service_type), enable);
    }

    /// <summary>
    /// Returns what the core's load returns; without a core it reports the failure itself and
    /// returns false.
    /// </summary>
    static bool cache(ServiceType type, string placement_alias, Func<AdSystemCore, bool> load)
    {
        if (Core is { } core)
            return load(core);
        AdSystemMetrics.track_early_failure(type, PROVIDER_NOT_INITIALIZED, placement_alias, AdSystemCore.ERROR_BM_SYSTEM_NOT_INITIALIZED, null);
        raise_failed(type, PROVIDER_NOT_INITIALIZED, placement_alias);
        return false;
    }

    /// <summary>The checks in order; the second takes the lock, so a later refusal keeps it until it times out.</summary>
    static bool passes_early_checks(ServiceType type, string placement_alias, Dictionary<string, object?>? event_data)
    {
        (string provider, string error, Dictionary<string, object?>? data)? failure = null;
        // Comes before the lock is touched, so a call made too early leaves no lock behind.
        if (Core is null)
            failure = (PROVIDER_NOT_INITIALIZED, AdSystemCore.ERROR_BM_SYSTEM_NOT_INITIALIZED, null);
        else if (ad_system_is_busy())
            failure = (PROVIDER_IS_BUSY, AdSystemCore.ERROR_BM_SYSTEM_IS_BUSY, null);
        else
        {
            // The lock is already held here. The disabled count stops interstitials only; the
            // connection is checked for all three kinds.
            if (type == ServiceType.Interstitial && Instance.m_interstitials_disabled_ref_count >= 1)
                failure = (PROVIDER_DISABLED, AdSystemCore.ERROR_BM_SYSTEM_DISABLED, null);
            else if (!NetworkStateManager.IsConnected)
                failure = (PROVIDER_NOT_CONNECTED, AdSystemCore.ERROR_BM_NOT_CONNECTED, event_data);
        }
        if (failure is not { } refused)
            return true;
        // The caller's event data is in refused.data only for a NotConnected refusal; the others
        // carry null.
        AdSystemMetrics.track_early_failure(type, refused.provider, placement_alias, refused.error, refused.data);
        raise_failed(type, refused.provider, placement_alias);
        return false;
    }

    /// <summary>True while another request holds the lock; otherwise the asking takes it, for at most the busy timeout.</summary>
    public static bool ad_system_is_busy()
    {
        if (IsBusy)
            return true;
        AdSystem system = Instance;
        IsBusy = true;
        // Only one waiter may run, or an older one could free the lock of this new request too
        // early.
        system.stop_routine(system.m_timeout_routine);
        system.m_timeout_routine = system.start_routine(system.ad_system_busy_waiter());
        return false;
    }

    /// <summary>
    /// Frees the lock when neither a display nor a failure has arrived in time. It does not cancel
    /// the load, which may still finish and show after another request has been let in.
    /// </summary>
    IEnumerator ad_system_busy_waiter()
    {
        yield return new WaitForSeconds(m_ad_system_busy_timeout);
        IsBusy = false;
        m_timeout_routine = null;
    }

    static void clear_ad_system_busy(string provider, string placement_alias)
    {
        if (!IsBusy)
            return;
        IsBusy = false;
        if (s_instance.is_live())
        {
            // Stop the waiter before dropping its handle. With a 4 second timeout, a waiter from
            // second 0 left running after a display at second 1 would free at second 4 a lock
            // taken at second 2, which should last until second 6.
            s_instance.stop_routine(s_instance.m_timeout_routine);
            s_instance.m_timeout_routine = null;
        }
    }

    static void raise_failed(ServiceType type, string provider, string placement_alias)
    {
        switch (type)
        {
            case ServiceType.Interstitial: on_interstitial_failed_event?.Invoke(provider, placement_alias); break;
            case ServiceType.IncentVideo: on_incent_video_failed_event?.Invoke(provider, placement_alias); break;
            // Takes every type that is neither an interstitial nor a rewarded video; the callers
            // here pass only Offerwall.
            default: on_offerwall_failed_event?.Invoke(provider, placement_alias); break;
        }
    }

    /// <summary>For tests: the facade's state is the process's.</summary>
    internal static void reset_for_tests()
    {
        s_initialized = false;
        IsBusy = false;
        (DebugFailInterstitials, DebugFailIncentVideo, DebugFailOfferwall) = (false, false, false);
        // Mirrors the subscriptions in initialize: a handler added there must be removed here too,
        // or it would run twice after the next initialize, because the core's events are static.
        AdSystemCore.on_interstitial_displayed_event -= clear_ad_system_busy;
        AdSystemCore.on_interstitial_failed_event -= clear_ad_system_busy;
        AdSystemCore.on_incent_video_displayed_event -= clear_ad_system_busy;
        AdSystemCore.on_incent_video_failed_event -= clear_ad_system_busy;
        AdSystemCore.on_offerwall_displayed_event -= clear_ad_system_busy;
        AdSystemCore.on_offerwall_failed_event -= clear_ad_system_busy;
        AdSystemCore.on_interstitial_failed_event -= forward_interstitial_failed;
        AdSystemCore.on_incent_video_failed_event -= forward_incent_video_failed;
        AdSystemCore.on_offerwall_failed_event -= forward_offerwall_failed;
        AdSystemCore.reset_quit_state();
        s_instance.live()?.SceneObject.destroy_now();
        s_instance = null;
    }
}
