/*
 * Starts the configured ad network adapters, hooks their events, and holds the parsed profile that
 * names the providers for each placement. on_create reads the profile texts, then init_sdks starts
 * the adapters and files them by identity; as they report back,
 * on_sdk_initialize_complete_listener empties the pending list and announces completion. A profile
 * stays plain text in m_profiles until request_profile or load_profile makes it current. Profile
 * and adapter meet only by name: a provider's name is looked up among the adapter identities.
 * Hooks are registered in m_subscriptions together with their undo, which on_destroy runs.
 */
using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover;

/// <summary>
/// The mediation: keeps the profiles and the adapters, walks a placement's waterfall until a network serves it, and
/// turns the adapters' callbacks into the ad system's events. It lives beside <see cref="AdSystem"/>, which adds it.
/// </summary>
public sealed partial class AdSystemCore : Component
{
    /// <summary>
    /// These keys name the entries of an event's details dictionary. AdSystemMetrics reads the
    /// provider, alias and error entries by the same constants, so a changed value must also change
    /// in whatever writes the JSON.
    /// </summary>
    public const string JSON_KEY_PROVIDER_NAME = "BM_PROVIDER_NAME";
    public const string JSON_KEY_PLACEMENT_ALIAS = "BM_PLACEMENT_ALIAS";
    public const string JSON_KEY_PLACEMENT_ID = "BM_PLACEMENT_ID";
    public const string JSON_KEY_REWARD_AMOUNT = "REWARD_AMOUNT";
    public const string JSON_KEY_REWARD_FAILED_MESSAGE = "REWARD_FAILED_MESSAGE";
    public const string JSON_KEY_ERROR_CODE_BM = "ERROR_CODE_BM";
    public const string JSON_KEY_ERROR_CODE_SDK = "ERROR_CODE_SDK";
    public const string JSON_KEY_SDK_ERROR_MESSAGE = "SDK_ERROR_MESSAGE";
    public const string JSON_KEY_ADDITIONAL_DATA = "ADDITIONAL_DATA";
    public const string JSON_KEY_PROVIDER_ID = "BM_PROVIDER_ID";

    public const string ERROR_BM_SDK_REPORTED_ERROR = "ERROR_BM_SDK_REPORTED_ERROR";
    public const string ERROR_BM_TIMEOUT = "ERROR_BM_TIMEOUT";
    public const string ERROR_BM_NOTHING_CACHED = "ERROR_BM_NOTHING_CACHED";
    public const string ERROR_BM_COULD_NOT_FIND_AD_WRAPPER = "ERROR_BM_COULD_NOT_FIND_AD_WRAPPER";
    public const string ERROR_BM_NO_MEDIATION = "ERROR_BM_NO_MEDIATION";
    public const string ERROR_BM_NO_PROFILE = "ERROR_BM_NO_PROFILE";
    public const string ERROR_BM_NO_PROVIDER = "ERROR_BM_NO_PROVIDER";
    public const string ERROR_BM_NOT_CONNECTED = "ERROR_BM_NOT_CONNECTED";
    public const string ERROR_BM_SYSTEM_DISABLED = "ERROR_BM_SYSTEM_DISABLED";
    public const string ERROR_BM_SYSTEM_IS_BUSY = "ERROR_BM_SYSTEM_IS_BUSY";
    /// <summary>
    /// The value begins with BM_ERROR where the name begins with ERROR_BM, so compare against the
    /// constant rather than a typed copy of its name.
    /// </summary>
    public const string ERROR_BM_SYSTEM_NOT_INITIALIZED = "BM_ERROR_SYSTEM_NOT_INITIALIZED";

    /// <summary>
    /// The mere presence of this key marks a display that began and has not ended;
    /// report_missed_display tests for it at the next start. The text is a saved key, so changing
    /// it orphans marks that are already stored.
    /// </summary>
    public const string VIDEO_DISPLAY_ATTEMPT_SEQUENCE_NUMBER_SAVE_KEY = "AdSystemCoreIncentVideo:display_attempt_sequence_number";
    public const string VIDEO_DISPLAY_ATTEMPT_UI_SOURCE_SAVE_KEY = "AdSystemCoreIncentVideo:display_attempt_ui_source";

    public enum OfferwallTransactionType
    {
        Invalid = -1,
        Primary = 0,
        Premium = 1,
    }

    public delegate void IncentVideoRewardGrantedAction(RewardInfo info);
    public delegate void IncentVideoRewardFailedAction(RewardInfo info);

    /// <summary>
    /// These events are static, so their handlers belong to the class and not to one component. A
    /// subscriber that goes away has to detach itself.
    /// </summary>
    public static event Action? on_initialization_complete_event;
    public static event Action<string, string>? on_interstitial_failed_event, on_interstitial_loaded_event,
        on_interstitial_displayed_event, on_interstitial_dismissed_event;
    public static event Action<string, string>? on_incent_video_failed_event, on_incent_video_loaded_event,
        on_incent_video_displayed_event, on_incent_video_dismissed_event;
    public static event Action<string, string>? on_offerwall_failed_event, on_offerwall_loaded_event,
        on_offerwall_displayed_event, on_offerwall_dismissed_event;

    /// <summary>
    /// Keyed by get_identity() and compared ordinally. A provider name in a profile must equal that
    /// identity exactly, case included, or get_sdk_as finds nothing for it.
    /// </summary>
    readonly Dictionary<string, AdWrapperBase> m_ad_sdk_wrappers = new(StringComparer.Ordinal);
    /// <summary>
    /// Identities that were started and have not reported completion. An entry goes only in
    /// on_sdk_initialize_complete_listener.
    /// </summary>
    readonly List<string> m_pending_initialization_sdks = [];
    /// <summary>
    /// One start time shared by all adapters, so each tracked duration runs from the start of
    /// init_sdks and not from that adapter's own turn.
    /// </summary>
    float m_time_init_started;
    bool m_test_mode;

    public bool ImplementsInterstitials { get; private set; }
    public bool ImplementsIncentVideos { get; private set; }
    public bool ImplementsOfferwalls { get; private set; }
    public bool ImplementsBanners { get; private set; }

    /// <summary>
    /// Builds a new list on each call, so a caller may keep it while the adapters change, but
    /// should not ask for it in a tight loop.
    /// </summary>
    public IReadOnlyList<string> AdapterNames => [.. m_ad_sdk_wrappers.Keys];

    /// <summary>
    /// Only stores the flag. init_sdks reads it while it starts the adapters, so it has to be set
    /// before on_create for them to be switched over there.
    /// </summary>
    public void enable_test_mode(bool status) => m_test_mode = status;

    readonly Subscriptions m_subscriptions = new();
    /// <summary>
    /// Kept apart from the other hooks because it ends early: the completion listener switches it
    /// off as soon as nothing is pending. Null until init_sdks has run.
    /// </summary>
    Subscription? m_initialization;

    protected override void on_create()
    {
        // Comes first because it loads the saved request numbers and empties the stored
        // parameters; run later, it would wipe whatever a request had stored by then.
        AdSystemMetrics.initialize();
        add_profiles();
        init_sdks();
        m_subscriptions.add(() => NetworkStateManager.OnConnectedEvent += on_connected_event_listener,
            () => NetworkStateManager.OnConnectedEvent -= on_connected_event_listener);
        m_subscriptions.add(() => SessionManager.OnApplicationPauseEvent += on_application_pause_listener,
            () => SessionManager.OnApplicationPauseEvent -= on_application_pause_listener);
        m_subscriptions.add(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
        // Marks found at creation are taken to be left by an earlier run, so this has to come
        // before this run begins a video display of its own.
        report_missed_display();
        m_subscriptions.add(() =>
        {
            StatusReport.unsubscribe(on_request_status_listener);
            StatusReport.subscribe(on_request_status_listener);
        }, () => StatusReport.unsubscribe(on_request_status_listener));
        m_subscriptions.add(() => SessionManager.OnApplicationQuitEvent += on_application_quit_event_listener,
            () => SessionManager.OnApplicationQuitEvent -= on_application_quit_event_listener);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    void init_sdks()
    {
        // Hooked before any adapter is started, so that an adapter that completes inside its own
        // initialize call is heard as well.
        m_initialization = m_subscriptions.make(() => AdWrapperBase.on_sdk_initialize_complete += on_sdk_initialize_complete_listener,
            () => AdWrapperBase.on_sdk_initialize_complete -= on_sdk_initialize_complete_listener);
        m_initialization.on();
        m_time_init_started = Time.RealtimeSinceStartup;
        // Without a config the list is empty: nothing is started, nothing is pending, and the
        // Implements flags stay false.
        IReadOnlyList<AdWrapperBase> sdks = AdSystemConfig.Instance?.AdSDKs ?? [];
        // All identities are entered before the first start. Were they added one by one in the
        // loop, an adapter completing at once would empty the list and announce completion while
        // others had yet to start. With A, B and C listed, an immediate completion of A still
        // leaves two pending.
        m_pending_initialization_sdks.AddRange(sdks.Select(sdk => sdk.get_identity()));
        foreach (AdWrapperBase sdk in sdks)
        {
            // A network that cannot start (its plugin missing) stays pending; the others start all the same.
            sdk.start_or_stay_pending(sdk.initialize);
            if (m_test_mode)
                sdk.enable_test_mode();
            // Of two adapters with one identity the later one stays. The earlier is unhooked, so
            // that it cannot deliver events beside its successor; its undo runs again on
            // destruction, where removing an absent handler does nothing.
            if (m_ad_sdk_wrappers.Remove(sdk.get_identity(), out var replaced))
                unsubscribe_adapter(replaced);
            m_ad_sdk_wrappers[sdk.get_identity()] = sdk;
            // Adapters are assets, which outlive a core: one that goes must not be called by them again.
            m_subscriptions.add(() => subscribe_adapter(sdk), () => unsubscribe_adapter(sdk));
        }
    }

    /// <summary>
    /// One adapter may implement several of the four interfaces and is hooked for each. A handler
    /// added here needs its counterpart in unsubscribe_adapter, or the adapter would go on calling
    /// a destroyed core. The Implements flags are only ever raised here, so they tell that an
    /// adapter of that kind was attached, not that one still is.
    /// </summary>
    void subscribe_adapter(AdWrapperBase sdk)
    {
        if (sdk is IInterstitial interstitial)
        {
            interstitial.InterstitialFailedToLoadEvent += interstitial_failed_to_load_listener;
            interstitial.InterstitialLoadedEvent += interstitial_loaded_listener;
            interstitial.InterstitialDisplayedEvent += interstitial_displayed_listener;
            interstitial.InterstitialClickedEvent += interstitial_clicked_listener;
            interstitial.InterstitialDismissedEvent += interstitial_dismissed_listener;
            ImplementsInterstitials = true;
        }
        if (sdk is IIncentVideo video)
        {
            video.IncentVideoFailedToLoadEvent += incent_video_failed_to_load_listener;
            video.IncentVideoLoadedEvent += incent_video_loaded_listener;
            video.IncentVideoDisplayedEvent += incent_video_displayed_listener;
            video.IncentVideoClickedEvent += incent_video_clicked_listener;
            video.IncentVideoDismissedEvent += incent_video_dismissed_listener;
            video.IncentVideoRewardGrantedEvent += incent_video_reward_granted_listener;
            video.IncentVideoRewardFailedEvent += incent_video_reward_failed_listener;
            ImplementsIncentVideos = true;
        }
        if (sdk is IOfferwall offerwall)
        {
            offerwall.OfferwallFailedToLoadEvent += offerwall_failed_to_load_listener;
            offerwall.OfferwallLoadedEvent += offerwall_loaded_listener;
            offerwall.OfferwallDisplayedEvent += offerwall_displayed_listener;
            offerwall.OfferwallClickedEvent += offerwall_clicked_listener;
            offerwall.OfferwallDismissedEvent += offerwall_dismissed_listener;
            ImplementsOfferwalls = true;
        }
        if (sdk is IBanner banner)
        {
            banner.BannerFailedToLoadEvent += banner_failed_to_load_listener;
            banner.BannerLoadedEvent += banner_loaded_listener;
            banner.BannerClickedEvent += banner_clicked_listener;
            ImplementsBanners = true;
        }
    }

    /// <summary>
    /// Mirrors subscribe_adapter handler by handler. It serves both a replaced adapter and the
    /// core's destruction, and leaves the Implements flags as they are.
    /// </summary>
    void unsubscribe_adapter(AdWrapperBase sdk)
    {
        if (sdk is IInterstitial interstitial)
        {
            interstitial.InterstitialFailedToLoadEvent -= interstitial_failed_to_load_listener;
            interstitial.InterstitialLoadedEvent -= interstitial_loaded_listener;
            interstitial.InterstitialDisplayedEvent -= interstitial_displayed_listener;
            interstitial.InterstitialClickedEvent -= interstitial_clicked_listener;
            interstitial.InterstitialDismissedEvent -= interstitial_dismissed_listener;
        }
        if (sdk is IIncentVideo video)
        {
            video.IncentVideoFailedToLoadEvent -= incent_video_failed_to_load_listener;
            video.IncentVideoLoadedEvent -= incent_video_loaded_listener;
            video.IncentVideoDisplayedEvent -= incent_video_displayed_listener;
            video.IncentVideoClickedEvent -= incent_video_clicked_listener;
            video.IncentVideoDismissedEvent -= incent_video_dismissed_listener;
            video.IncentVideoRewardGrantedEvent -= incent_video_reward_granted_listener;
            video.IncentVideoRewardFailedEvent -= incent_video_reward_failed_listener;
        }
        if (sdk is IOfferwall offerwall)
        {
            offerwall.OfferwallFailedToLoadEvent -= offerwall_failed_to_load_listener;
            offerwall.OfferwallLoadedEvent -= offerwall_loaded_listener;
            offerwall.OfferwallDisplayedEvent -= offerwall_displayed_listener;
            offerwall.OfferwallClickedEvent -= offerwall_clicked_listener;
            offerwall.OfferwallDismissedEvent -= offerwall_dismissed_listener;
        }
        if (sdk is IBanner banner)
        {
            banner.BannerFailedToLoadEvent -= banner_failed_to_load_listener;
            banner.BannerLoadedEvent -= banner_loaded_listener;
            banner.BannerClickedEvent -= banner_clicked_listener;
        }
    }

    /// <summary>
    /// Completion is announced when the last pending entry goes. With A and B pending, A's report
    /// leaves one and returns; B's leaves none, so the event is raised. It therefore waits for
    /// every configured adapter.
    /// </summary>
    public void on_sdk_initialize_complete_listener(AdWrapperBase sdk)
    {
        m_pending_initialization_sdks.Remove(sdk.get_identity());
        AdSystemMetrics.track_provider_initialized(sdk.get_identity(), Time.RealtimeSinceStartup - m_time_init_started);
        if (m_pending_initialization_sdks.Count > 0)
            return;
        // Switched off before the event is raised, so a late report from an adapter does not
        // announce completion a second time.
        m_initialization?.off();
        on_initialization_complete_event?.Invoke();
    }

    /// <summary>
    /// True only for an adapter that is registered and no longer pending. An unknown or null name
    /// gives false, although it is not in the pending list either.
    /// </summary>
    public bool is_sdk_initialized(string? adapter_identity)
    {
        if (m_ad_sdk_wrappers.Count == 0 || adapter_identity is null || !m_ad_sdk_wrappers.ContainsKey(adapter_identity))
            return false;
        return m_pending_initialization_sdks.Count == 0 || !m_pending_initialization_sdks.Contains(adapter_identity);
    }

    /// <summary>
    /// Null both for an unknown name and for an adapter that does not implement T, so one null
    /// check at the caller covers the two cases.
    /// </summary>
    public T? get_sdk_as<T>(string? sdk_name) where T : class =>
        sdk_name is not null && m_ad_sdk_wrappers.TryGetValue(sdk_name, out var sdk) ? sdk as T : null;

    /// <summary>A text that does not decode gives empty provider and alias; either key is added when missing.</summary>
    public static Dictionary<string, object?> parse_event_details_json(string? json_data)
    {
        // TryAdd fills only absent keys. A key that is present with a null or a number keeps that
        // value, which is why readers go through text_of.
        var details = Json.decode_dictionary(json_data) ?? [];
        details.TryAdd(JSON_KEY_PROVIDER_NAME, "");
        details.TryAdd(JSON_KEY_PLACEMENT_ALIAS, "");
        return details;
    }

    /// <summary>
    /// A missing key, a null and a value that is not a string all give an empty text, so callers
    /// need no null check.
    /// </summary>
    static string text_of(Dictionary<string, object?> details, string key) => details.GetValueOrDefault(key) as string ?? "";

    /// <summary>Videos of an earlier run reported as missed by this one: for testers.</summary>
    public static int MissedDisplaysReported { get; private set; }

    /// <summary>A rewarded video whose display began in an earlier run and never ended there is reported once.</summary>
    void report_missed_display()
    {
        if (!Preferences.has_key(VIDEO_DISPLAY_ATTEMPT_SEQUENCE_NUMBER_SAVE_KEY))
            return;
        MissedDisplaysReported++;
        int sequence = Preferences.get_int(VIDEO_DISPLAY_ATTEMPT_SEQUENCE_NUMBER_SAVE_KEY, -1);
        string ui_source = Preferences.get_string(VIDEO_DISPLAY_ATTEMPT_UI_SOURCE_SAVE_KEY, "");
        // The request number of the missed display, as saved by the earlier run. With 7 saved and
        // the source "shop", additionalData becomes {"adSequence":7,"uiSource":"shop"}; without a
        // saved source the second entry is left out.
        var additional = new Dictionary<string, object?> { ["adSequence"] = sequence };
        if (ui_source != "")
            additional["uiSource"] = ui_source;
        Log.guard(() => Metrics.track_event(new MetricEventData("debug", new Dictionary<string, object?>
        {
            ["systemName"] = AdSystem.EMS_IDENTIFIER,
            ["debugAction"] = "DisplayMissed",
            ["additionalData"] = Json.encode(additional, compact: true),
        }, [AdSystemMetrics.FILTER_TAG])));
        // Removing the marks is what limits the report to once; left in place, they would be
        // reported again at each start.
        clear_display_attempt();
    }

    static void clear_display_attempt()
    {
        Preferences.delete_key(VIDEO_DISPLAY_ATTEMPT_SEQUENCE_NUMBER_SAVE_KEY);
        Preferences.delete_key(VIDEO_DISPLAY_ATTEMPT_UI_SOURCE_SAVE_KEY);
    }

    /// <summary>
    /// Only the adapters serving the current full-screen ads are told. A type with no ad in
    /// progress gives null from adapter_of and is passed over.
    /// </summary>
    void on_application_pause_listener(bool new_session)
    {
        adapter_of<IInterstitial>(m_interstitial)?.on_pause();
        adapter_of<IIncentVideo>(m_incent_video)?.on_pause();
        adapter_of<IOfferwall>(m_offerwall)?.on_pause();
    }

    void on_application_resume_listener(bool new_session)
    {
        adapter_of<IInterstitial>(m_interstitial)?.on_unpause();
        adapter_of<IIncentVideo>(m_incent_video)?.on_unpause();
        adapter_of<IOfferwall>(m_offerwall)?.on_unpause();
    }

    /// <summary>
    /// Needs both a mediation and a provider in the state, then finds the adapter by the provider's
    /// name. The result is also null when that adapter is not registered or does not implement T.
    /// </summary>
    T? adapter_of<T>(FullScreenState state) where T : class =>
        state.Mediation is not null && state.Provider is { } provider ? get_sdk_as<T>(provider.m_provider) : null;

    public void on_application_quit_event_listener()
    {
        // The banner is taken down while its profile is still current, the same order that
        // load_profile and uninit_profile keep.
        disable_banner();
        m_curr_profile = null;
    }

    // Profiles ----------------------------------------------------------------------------------------------------------

    public const string PROFILES_FOLDER = "AdProfiles";

    /// <summary>
    /// Profile name to undecoded JSON. Parsing waits until a profile is loaded, so a malformed text
    /// goes unnoticed until then.
    /// </summary>
    readonly Dictionary<string, string> m_profiles = new(StringComparer.Ordinal);
    AdSystemProfile? m_curr_profile;

    public string? CurrentProfileName { get; private set; }
    public AdSystemProfile? CurrentProfile => m_curr_profile;

    public void add_profiles()
    {
        foreach (TextAsset text in Resources.load_all<TextAsset>(PROFILES_FOLDER))
        {
            // Only the part after the last slash becomes the name: "AdProfiles/default" is filed
            // as "default". Two assets whose names end alike share one entry, and the later one
            // stays.
            string name = text.Name.Split('/')[^1];
            m_profiles.Remove(name);
            m_profiles[name] = text.Text;
        }
    }

    public void add_profile(string profile_name, string json_profile) => m_profiles[profile_name] = json_profile;
    public void remove_profile(string profile_name) => m_profiles.Remove(profile_name);

    /// <summary>
    /// True means that a text was found and handed to load_profile, not that it decoded;
    /// CurrentProfile tells that.
    /// </summary>
    public bool request_profile(string? profile_name)
    {
        if (profile_name is null || !m_profiles.TryGetValue(profile_name, out string? text))
            return false;
        load_profile(profile_name, text);
        return true;
    }

    public void load_profile(string profile_name, string? json_profile_in)
    {
        // Asking for the current name changes nothing, so a repeated request neither takes the
        // banner down nor replaces placement objects that are in use.
        if (profile_name == CurrentProfileName)
            return;
        disable_banner();
        // Cleared before parsing, so a text that does not decode leaves no profile at all instead
        // of the previous one under a new name.
        m_curr_profile = null;
        CurrentProfileName = profile_name;
        m_curr_profile = AdSystemProfileParserJSON.parse(profile_name, json_profile_in);
        if (m_curr_profile is null)
            Log.warning($"AdSystemCore: load_profile: the profile {profile_name} does not decode");
    }

    public void uninit_profile()
    {
        disable_banner();
        m_curr_profile = null;
    }

    /// <summary>
    /// The result is never null: without a profile it is an empty list. With one it is a read-only
    /// view of the profile's own list, not a copy, so later additions and removals show through it.
    /// </summary>
    public IReadOnlyList<AdMediation> get_placements_for_service_type(ServiceType service_type) =>
        m_curr_profile?.m_placements.GetValueOrDefault(service_type) is { } list ? list.AsReadOnly() : new List<AdMediation>().AsReadOnly();
}
