/*
 * Serves four ad types of one network and reports impressions and video waiting times to
 * analytics. initialize stores the consent and runs internal_setup when connected or once the
 * connection comes; internal_setup starts the plugin, then for each enabled type subscribes, sets
 * it up and sets its flag, and reports ready last. Video, interstitial and offer-wall requests
 * check that flag and go to BMIronSource, or raise a load failure at once. The plugin's reports
 * come back through BMIronSourceAndroidCallback to the _listener methods. Flags, cached answers
 * and counters are static; the start request belongs to the instance.
 */
namespace CoinShover;

/// <summary>
/// The mediation network "IronSource": rewarded videos, offer wall, interstitials and banners, through its plugin
/// (<see cref="BMIronSource"/>). It starts the network once the phone is connected, passes each request on, and raises
/// every callback of the plugin, its JSON unchanged, as the interface's event. Whether an ad is cached is asked of the
/// plugin at most every <see cref="CACHED_CHECK_INTERVAL"/> seconds.
/// </summary>
public sealed class IronSourceAdapter : AdWrapperBase, IIncentVideo, IOfferwall, IInterstitial, IBanner
{
    public const string ADAPTER_IDENTIFIER = "IronSource";
    public const string EMS_IDENTIFIER = "IronSource";
    /// <summary>
    /// In seconds, and exclusive: at exactly 5 seconds the remembered answer still stands.
    /// </summary>
    public const int CACHED_CHECK_INTERVAL = 5;
    /// <summary>
    /// The name under which RoutineManager knows this adapter's waiting routine; start and stop
    /// have to use the same one.
    /// </summary>
    const string TIME_UNTIL_CACHED_ROUTINE = "time_until_cached_video_available_coroutine";

    /// <summary>
    /// The keys read from the plugin's impression JSON; ad_impression_data_received_listener maps
    /// them to the analytics names in MetricsKeysIronSource.
    /// </summary>
    public const string ARM_DATA_KEY_AD_UNIT = "adUnit", ARM_DATA_KEY_AD_NETWORK = "adNetwork", ARM_DATA_KEY_INSTANCE_ID = "instanceId",
        ARM_DATA_KEY_INSTANCE_NAME = "instanceName", ARM_DATA_KEY_PLACEMENT = "placement", ARM_DATA_KEY_COUNTRY = "country",
        ARM_DATA_KEY_LIFETIME_REVENUE = "lifetimeRevenue", ARM_DATA_KEY_REVENUE = "revenue", ARM_DATA_KEY_PRECISION = "precision";

    /// <summary>
    /// The four type switches take effect in internal_setup. A type switched off is neither
    /// subscribed nor set up and its flag is not set, so a request for it ends in a load failure
    /// or, for banners, in false from enable.
    /// </summary>
    public bool m_offer_wall_enabled = true;
    public bool m_incent_video_enabled = true;
    public bool m_interstitial_enabled = true;
    public bool m_banner_enabled = true;

    /// <summary>Rewards are granted by the client's callback.</summary>
    public bool m_client_side_video_rewarding_enabled = true;

    /// <summary>
    /// Each is set only after the type's set-up call has returned, so a call that throws leaves the
    /// type answering with failures.
    /// </summary>
    static bool s_offerwall_initialized, s_incent_video_initialized, s_interstitial_initialized, s_banner_initialized;
    static bool s_has_cached_video, s_has_cached_interstitial;
    /// <summary>
    /// Both times start when the class is loaded, so a query in the 5 seconds after that returns
    /// the initial false without asking the plugin.
    /// </summary>
    static DateTime s_last_video_cached_check_time = Clock.Now, s_last_interstitial_cached_check_time = Clock.Now;
    /// <summary>
    /// Seconds counted by the waiting routine; reset when a video is displayed, not when the
    /// routine ends.
    /// </summary>
    static float s_seconds_until_cached_video;
    /// <summary>
    /// Counts the finished waits: the first report carries 0, the second 1.
    /// </summary>
    static int s_ad_sequence_counter;

    bool m_start_called;

    /// <summary>
    /// Set here once start has been called with the offer wall enabled and the offer wall is set
    /// up, in either order.
    /// </summary>
    public static bool HasStarted { get; set; }
    public static string? IronSourceAppKey => AppIDs.IronSourceAppKey;

    public event Action<string>? IncentVideoFailedToLoadEvent, IncentVideoLoadedEvent, IncentVideoDisplayedEvent,
        IncentVideoClickedEvent, IncentVideoDismissedEvent, IncentVideoRewardGrantedEvent, IncentVideoRewardFailedEvent;
    public event Action<string>? OfferwallFailedToLoadEvent, OfferwallLoadedEvent, OfferwallDisplayedEvent, OfferwallClickedEvent,
        OfferwallDismissedEvent;
    public event Action<string>? InterstitialFailedToLoadEvent, InterstitialLoadedEvent, InterstitialDisplayedEvent,
        InterstitialClickedEvent, InterstitialDismissedEvent;
    public event Action<string>? BannerFailedToLoadEvent, BannerLoadedEvent, BannerClickedEvent;

    public override string get_identity() => ADAPTER_IDENTIFIER;

    public override void initialize()
    {
        if (Application.IsEditor)
        {
            // In the editor the plugin is not touched. The adapter reports ready with no type set
            // up, so requests there answer with a failure.
            finish_initialize();
            return;
        }
        // Comes before internal_setup, because BMIronSource.init sends the stored consent, and
        // sends it once.
        BMIronSource.set_is_gdpr_consent_given(TermsOfServiceManager.IsGDPRPermissionGranted);
        if (NetworkStateManager.IsConnected)
            internal_setup();
        else
        {
            NetworkStateManager.OnConnectedEvent -= on_connected_changed_listener;
            NetworkStateManager.OnConnectedEvent += on_connected_changed_listener;
        }
    }

    public void on_connected_changed_listener(bool connected)
    {
        if (!connected)
            return;
        // Unsubscribes first, so that later reconnections do not repeat the set-up.
        // start_or_stay_pending logs an InvalidOperationException or MissingMethodException from
        // the set-up and lets the other listeners go on.
        NetworkStateManager.OnConnectedEvent -= on_connected_changed_listener;
        start_or_stay_pending(internal_setup);
    }

    void internal_setup()
    {
        string player_id = UserIDs.get_user_id(UserIDType.PlayerID);
        // Removing an absent handler does nothing, so the set-up can run more than once and still
        // leave one subscription. The subscribe_ methods use the same pairs; without the removal a
        // second run would raise each event twice.
        UserIDs.on_user_id_changed_event -= on_user_id_changed_listener;
        UserIDs.on_user_id_changed_event += on_user_id_changed_listener;
        if (Application.IsDevelopmentBuild)
            BMIronSource.enable_logging();
        // Has to come before the ad types: it gives the plugin the callback object that their
        // reports come through.
        BMIronSource.init(IronSourceAppKey, player_id);
        BMIronSourceAndroidCallback.AdImpressionDataReceivedEvent -= ad_impression_data_received_listener;
        BMIronSourceAndroidCallback.AdImpressionDataReceivedEvent += ad_impression_data_received_listener;
        if (m_offer_wall_enabled)
        {
            // Subscribed before the type is set up, so a report that the set-up causes finds its
            // handler. The other types keep the same order.
            subscribe_offerwall();
            BMIronSource.init_offerwall();
            s_offerwall_initialized = true;
            // A start that came before the set-up was only remembered; it is completed now that
            // the flag is set. The cast is needed because start is implemented explicitly.
            if (m_start_called)
                ((IOfferwall)this).start();
        }
        if (m_incent_video_enabled)
        {
            subscribe_incent_video();
            BMIronSource.init_incent_video(m_client_side_video_rewarding_enabled);
            s_incent_video_initialized = true;
            RoutineManager.Instance.start_routine(this, TIME_UNTIL_CACHED_ROUTINE, time_until_cached_video_available_routine());
        }
        if (m_interstitial_enabled)
        {
            subscribe_interstitial();
            BMIronSource.init_interstitial();
            s_interstitial_initialized = true;
        }
        if (m_banner_enabled)
        {
            subscribe_banner();
            BMIronSource.init_banner();
            s_banner_initialized = true;
        }
        // Last, because whoever hears it may request an ad at once, and by now the flags are set.
        finish_initialize();
    }

    void subscribe_offerwall()
    {
        BMIronSourceAndroidCallback.OfferwallFailedToLoadEvent -= offerwall_failed_to_load_listener;
        BMIronSourceAndroidCallback.OfferwallFailedToLoadEvent += offerwall_failed_to_load_listener;
        BMIronSourceAndroidCallback.OfferwallLoadedEvent -= offerwall_loaded_listener;
        BMIronSourceAndroidCallback.OfferwallLoadedEvent += offerwall_loaded_listener;
        BMIronSourceAndroidCallback.OfferwallDisplayedEvent -= offerwall_displayed_listener;
        BMIronSourceAndroidCallback.OfferwallDisplayedEvent += offerwall_displayed_listener;
        BMIronSourceAndroidCallback.OfferwallClickedEvent -= offerwall_clicked_listener;
        BMIronSourceAndroidCallback.OfferwallClickedEvent += offerwall_clicked_listener;
        BMIronSourceAndroidCallback.OfferwallDismissedEvent -= offerwall_dismissed_listener;
        BMIronSourceAndroidCallback.OfferwallDismissedEvent += offerwall_dismissed_listener;
    }

    void subscribe_incent_video()
    {
        BMIronSourceAndroidCallback.IncentVideoFailedToLoadEvent -= incent_video_failed_to_load_listener;
        BMIronSourceAndroidCallback.IncentVideoFailedToLoadEvent += incent_video_failed_to_load_listener;
        BMIronSourceAndroidCallback.IncentVideoLoadedEvent -= incent_video_loaded_listener;
        BMIronSourceAndroidCallback.IncentVideoLoadedEvent += incent_video_loaded_listener;
        BMIronSourceAndroidCallback.IncentVideoDisplayedEvent -= incent_video_displayed_listener;
        BMIronSourceAndroidCallback.IncentVideoDisplayedEvent += incent_video_displayed_listener;
        BMIronSourceAndroidCallback.IncentVideoClickedEvent -= incent_video_clicked_listener;
        BMIronSourceAndroidCallback.IncentVideoClickedEvent += incent_video_clicked_listener;
        BMIronSourceAndroidCallback.IncentVideoDismissedEvent -= incent_video_dismissed_listener;
        BMIronSourceAndroidCallback.IncentVideoDismissedEvent += incent_video_dismissed_listener;
        BMIronSourceAndroidCallback.IncentVideoRewardGrantedEvent -= incent_video_reward_granted_listener;
        BMIronSourceAndroidCallback.IncentVideoRewardGrantedEvent += incent_video_reward_granted_listener;
        BMIronSourceAndroidCallback.IncentVideoRewardFailedEvent -= incent_video_reward_failed_listener;
        BMIronSourceAndroidCallback.IncentVideoRewardFailedEvent += incent_video_reward_failed_listener;
    }

    void subscribe_interstitial()
    {
        BMIronSourceAndroidCallback.InterstitialFailedToLoadEvent -= interstitial_failed_to_load_listener;
        BMIronSourceAndroidCallback.InterstitialFailedToLoadEvent += interstitial_failed_to_load_listener;
        BMIronSourceAndroidCallback.InterstitialLoadedEvent -= interstitial_loaded_listener;
        BMIronSourceAndroidCallback.InterstitialLoadedEvent += interstitial_loaded_listener;
        BMIronSourceAndroidCallback.InterstitialDisplayedEvent -= interstitial_displayed_listener;
        BMIronSourceAndroidCallback.InterstitialDisplayedEvent += interstitial_displayed_listener;
        BMIronSourceAndroidCallback.InterstitialClickedEvent -= interstitial_clicked_listener;
        BMIronSourceAndroidCallback.InterstitialClickedEvent += interstitial_clicked_listener;
        BMIronSourceAndroidCallback.InterstitialDismissedEvent -= interstitial_dismissed_listener;
        BMIronSourceAndroidCallback.InterstitialDismissedEvent += interstitial_dismissed_listener;
    }

    void subscribe_banner()
    {
        BMIronSourceAndroidCallback.BannerFailedToLoadEvent -= banner_failed_to_load_listener;
        BMIronSourceAndroidCallback.BannerFailedToLoadEvent += banner_failed_to_load_listener;
        BMIronSourceAndroidCallback.BannerLoadedEvent -= banner_loaded_listener;
        BMIronSourceAndroidCallback.BannerLoadedEvent += banner_loaded_listener;
        BMIronSourceAndroidCallback.BannerClickedEvent -= banner_clicked_listener;
        BMIronSourceAndroidCallback.BannerClickedEvent += banner_clicked_listener;
    }

    /// <summary>Only a plugin that has been set up hears of it: one missing from the phone must not stop the change.</summary>
    public void on_user_id_changed_listener(UserIDType user_id_type)
    {
        // Other kinds of id are ignored. A change before the plugin is set up is not lost, since
        // internal_setup reads the current player id itself.
        if (user_id_type == UserIDType.PlayerID && BMIronSource.IsInitialized)
            set_user_id(UserIDs.get_user_id(UserIDType.PlayerID));
    }

    public void set_user_id(string user_id) => BMIronSource.set_user_id(user_id);

    // Requests --------------------------------------------------------------------------------------------------------

    void IIncentVideo.show(string placement_alias, string? placement_id) => request_video(placement_alias, placement_id, cache: false);
    /// <summary>
    /// show and cache are one plugin request that differs only in the cache flag. They are explicit
    /// because the video, interstitial and offer-wall interfaces declare the same signatures, and
    /// each has to reach its own ad type.
    /// </summary>
    void IIncentVideo.cache(string placement_alias, string? placement_id) => request_video(placement_alias, placement_id, cache: true);

    void request_video(string placement_alias, string? placement_id, bool cache)
    {
        // Checked here although BMIronSource has a guard of its own: that one drops the request
        // silently, while the caller needs the failure event.
        if (s_incent_video_initialized)
            BMIronSource.request_incent_video(placement_alias, placement_id, cache);
        else
            send_message_incent_video_failed_to_load(AdSystemCore.ERROR_BM_SYSTEM_NOT_INITIALIZED);
    }

    /// <summary>
    /// The flag is tested first, so before the set-up the plugin is not asked and the check time
    /// stays as it was. The answer covers the ad type as a whole; placement_id plays no part.
    /// </summary>
    bool IIncentVideo.has_cached(string? placement_id) =>
        s_incent_video_initialized && refreshed(ref s_last_video_cached_check_time, ref s_has_cached_video, BMIronSource.has_cached_incent_video);

    void IInterstitial.show(string placement_alias, string? placement_id) => request_interstitial(placement_alias, placement_id, cache: false);
    void IInterstitial.cache(string placement_alias, string? placement_id) => request_interstitial(placement_alias, placement_id, cache: true);

    void request_interstitial(string placement_alias, string? placement_id, bool cache)
    {
        if (s_interstitial_initialized)
            BMIronSource.request_interstitial(placement_alias, placement_id, cache);
        else
            send_message_interstitial_failed_to_load(AdSystemCore.ERROR_BM_SYSTEM_NOT_INITIALIZED);
    }

    /// <summary>
    /// Works like the video query, with its own check time and answer, so asking about one type
    /// does not use up the other's interval.
    /// </summary>
    bool IInterstitial.has_cached(string? placement_id) =>
        s_interstitial_initialized
        && refreshed(ref s_last_interstitial_cached_check_time, ref s_has_cached_interstitial, BMIronSource.has_cached_interstitial);

    /// <summary>
    /// The remembered answer, asked again once the interval has passed on the device clock. A check time later than now
    /// (the clock was set back, as at the end of summer time) counts as due, so that a stale "no" does not last an hour.
    /// </summary>
    internal static bool refreshed(ref DateTime last_check, ref bool answer, Func<bool> ask)
    {
        DateTime now = Clock.Now;
        // With a last check at 12:00:00, a query at 12:00:05 returns the remembered answer and one
        // at 12:00:06 asks the plugin. If the clock has gone back to 11:00:10, the difference is
        // negative, and the second condition makes the query due.
        if ((now - last_check).TotalSeconds > CACHED_CHECK_INTERVAL || last_check > now)
        {
            // Stored before asking: if ask throws, the old answer stays and the next try waits for
            // the interval.
            last_check = now;
            answer = ask();
        }
        return answer;
    }

    void IOfferwall.start()
    {
        if (!m_offer_wall_enabled)
            return;
        m_start_called = true;
        if (s_offerwall_initialized && !HasStarted)
            HasStarted = true;
    }

    void IOfferwall.show(string placement_alias, string? placement_id)
    {
        if (s_offerwall_initialized)
            BMIronSource.show_offerwall(placement_alias);
        else
            send_message_offerwall_failed_to_load(AdSystemCore.ERROR_BM_SYSTEM_NOT_INITIALIZED);
    }

    /// <summary>
    /// Offer walls are not cached through this adapter: cache does nothing, and has_cached is false
    /// even when show would work.
    /// </summary>
    void IOfferwall.cache(string placement_alias, string? placement_id) { }
    bool IOfferwall.has_cached(string? placement_id) => false;

    public void on_pause() { }
    public void on_unpause() { }
    public void on_quit() { }

    public bool enable(int refresh_frequency_in_sec, AdSystemBannerPosition position, string? params_in)
    {
        // A false tells the caller that no banner was requested. The connection is checked on
        // every call, since it can be lost after the set-up.
        if (Application.IsEditor || !NetworkStateManager.IsConnected || !s_banner_initialized)
            return false;
        // params_in travels as the banner's placement alias.
        BMIronSource.create_banner(position, params_in);
        return true;
    }

    /// <summary>
    /// These banner calls go straight to the plugin without a flag check, so they belong after an
    /// enable that returned true.
    /// </summary>
    public void disable() => BMIronSource.destroy_banner();
    void IBanner.show() => BMIronSource.show_banner();
    public void hide() => BMIronSource.hide_banner();
    public void next() => BMIronSource.refresh_banner();

    // Failure reports -------------------------------------------------------------------------------------------------

    public Dictionary<string, object?> get_base_data_dictionary(string? placement_alias) => new()
    {
        [AdSystemCore.JSON_KEY_PROVIDER_NAME] = get_identity(),
        [AdSystemCore.JSON_KEY_PLACEMENT_ALIAS] = placement_alias ?? "",
    };

    /// <summary>
    /// The placement alias is empty in these reports, so a listener can tell the provider and the
    /// error but not the placement.
    /// </summary>
    string failure(string error_code)
    {
        var data = get_base_data_dictionary("");
        data[AdSystemCore.JSON_KEY_ERROR_CODE_BM] = error_code;
        return Json.encode(data, compact: true);
    }

    public void send_message_incent_video_failed_to_load(string error_code) => IncentVideoFailedToLoadEvent?.Invoke(failure(error_code));
    public void send_message_offerwall_failed_to_load(string error_code) => OfferwallFailedToLoadEvent?.Invoke(failure(error_code));
    public void send_message_interstitial_failed_to_load(string error_code) => InterstitialFailedToLoadEvent?.Invoke(failure(error_code));

    // The plugin's callbacks, passed on unchanged --------------------------------------------------------------------

    public void incent_video_failed_to_load_listener(string json) => IncentVideoFailedToLoadEvent?.Invoke(json);
    public void incent_video_loaded_listener(string json) => IncentVideoLoadedEvent?.Invoke(json);

    public void incent_video_displayed_listener(string json)
    {
        IncentVideoDisplayedEvent?.Invoke(json);
        // The wait for the next video is measured from zero. The previous routine may still be
        // between two checks, so it is stopped before a new one starts; otherwise two routines
        // would add to the same counter.
        s_seconds_until_cached_video = 0;
        RoutineManager.Instance.stop_routine(this, TIME_UNTIL_CACHED_ROUTINE);
        RoutineManager.Instance.start_routine(this, TIME_UNTIL_CACHED_ROUTINE, time_until_cached_video_available_routine());
    }

    public void incent_video_clicked_listener(string json) => IncentVideoClickedEvent?.Invoke(json);
    public void incent_video_dismissed_listener(string json) => IncentVideoDismissedEvent?.Invoke(json);
    public void incent_video_reward_granted_listener(string json) => IncentVideoRewardGrantedEvent?.Invoke(json);
    public void incent_video_reward_failed_listener(string json) => IncentVideoRewardFailedEvent?.Invoke(json);
    public void offerwall_failed_to_load_listener(string json) => OfferwallFailedToLoadEvent?.Invoke(json);
    public void offerwall_loaded_listener(string json) => OfferwallLoadedEvent?.Invoke(json);
    public void offerwall_displayed_listener(string json) => OfferwallDisplayedEvent?.Invoke(json);
    public void offerwall_clicked_listener(string json) => OfferwallClickedEvent?.Invoke(json);
    public void offerwall_dismissed_listener(string json) => OfferwallDismissedEvent?.Invoke(json);
    public void interstitial_failed_to_load_listener(string json) => InterstitialFailedToLoadEvent?.Invoke(json);
    public void interstitial_loaded_listener(string json) => InterstitialLoadedEvent?.Invoke(json);
    public void interstitial_displayed_listener(string json) => InterstitialDisplayedEvent?.Invoke(json);
    public void interstitial_clicked_listener(string json) => InterstitialClickedEvent?.Invoke(json);
    public void interstitial_dismissed_listener(string json) => InterstitialDismissedEvent?.Invoke(json);
    public void banner_failed_to_load_listener(string json) => BannerFailedToLoadEvent?.Invoke(json);
    public void banner_loaded_listener(string json) => BannerLoadedEvent?.Invoke(json);
    public void banner_clicked_listener(string json) => BannerClickedEvent?.Invoke(json);

    // Analytics -------------------------------------------------------------------------------------------------------

    IEnumerator time_until_cached_video_available_routine()
    {
        // The plugin is asked directly, not through refreshed, because an answer up to 5 seconds
        // old would blur a count in single seconds. A first wait whose video is ready at the first
        // check reports 0; one that finds it missing at three checks and present at the fourth
        // reports 3.
        while (!BMIronSource.has_cached_incent_video())
        {
            yield return new WaitForSeconds(1);
            s_seconds_until_cached_video += 1;
        }
        var additional = new Dictionary<string, object?>
        {
            [MetricsKeysIronSource.JSON_PARAM_AD_REQUEST_TIME] = s_seconds_until_cached_video,
            [MetricsKeysIronSource.JSON_PARAM_AD_SEQUENCE] = s_ad_sequence_counter,
        };
        Metrics.track_event(new MetricEventData(MetricsKeysIronSource.EVENT_DEBUG, new Dictionary<string, object?>
        {
            [MetricsKeysIronSource.PARAM_SYSTEM_NAME] = EMS_IDENTIFIER,
            [MetricsKeysIronSource.PARAM_DEBUG_ACTION] = MetricsKeysIronSource.VALUE_DEBUG_ACTION_TIME_UNTIL_CACHED,
            [MetricsKeysIronSource.PARAM_ADDITIONAL_DATA] = Json.encode(additional, compact: true),
        }));
        s_ad_sequence_counter++;
    }

    /// <summary>Impression data to the "adImpression" event, with the revenue per thousand.</summary>
    public void ad_impression_data_received_listener(string? impression_data_json)
    {
        // One pattern turns away a null result and an empty dictionary alike, so no event without
        // content is sent.
        if (Json.decode_dictionary(impression_data_json) is not { Count: > 0 } impression)
            return;
        var data = new Dictionary<string, object?>();
        (string From, string To)[] copies =
        [
            (ARM_DATA_KEY_AD_UNIT, MetricsKeysIronSource.PARAM_AD_TYPE), (ARM_DATA_KEY_AD_NETWORK, MetricsKeysIronSource.PARAM_AD_PROVIDER),
            (ARM_DATA_KEY_INSTANCE_ID, MetricsKeysIronSource.PARAM_PLACEMENT_ID), (ARM_DATA_KEY_INSTANCE_NAME, MetricsKeysIronSource.PARAM_PLACEMENT_TYPE),
            (ARM_DATA_KEY_PLACEMENT, MetricsKeysIronSource.PARAM_PLACEMENT_NAME), (ARM_DATA_KEY_COUNTRY, MetricsKeysIronSource.PARAM_PAYMENT_COUNTRY),
            (ARM_DATA_KEY_LIFETIME_REVENUE, MetricsKeysIronSource.PARAM_AD_LIFETIME_REVENUE),
        ];
        // A key the plugin left out is left out of the event too; a key present with null is
        // copied as null.
        foreach (var (from, to) in copies)
        {
            if (impression.TryGetValue(from, out object? value))
                data[to] = value;
        }
        // One impression's revenue times 1000 gives the revenue per thousand impressions: 0.002
        // becomes 2. Without a readable number the parameter is omitted.
        if (impression.try_get_float(ARM_DATA_KEY_REVENUE, out float revenue, true))
            data[MetricsKeysIronSource.PARAM_AD_ECPM_USD] = revenue * 1000;
        // Precision has no event parameter of its own, so it goes as a small JSON object in
        // additionalData.
        if (impression.TryGetValue(ARM_DATA_KEY_PRECISION, out object? precision))
        {
            data[MetricsKeysIronSource.PARAM_ADDITIONAL_DATA] =
                Json.encode(new Dictionary<string, object?> { [MetricsKeysIronSource.JSON_PARAM_PRECISION] = precision }, compact: true);
        }
        Metrics.track_event(new MetricEventData(MetricsKeysIronSource.EVENT_AD_IMPRESSION, data));
    }

    /// <summary>For tests: the set-up is the process's.</summary>
    internal static void reset_for_tests()
    {
        (s_offerwall_initialized, s_incent_video_initialized, s_interstitial_initialized, s_banner_initialized) = (false, false, false, false);
        (s_has_cached_video, s_has_cached_interstitial, HasStarted) = (false, false, false);
        // Both check times restart at now, so a test has to move the clock more than 5 seconds on
        // before a query reaches the plugin.
        s_last_video_cached_check_time = s_last_interstitial_cached_check_time = Clock.Now;
        (s_seconds_until_cached_video, s_ad_sequence_counter) = (0, 0);
    }
}

/// <summary>The words of the network adapter's own analytics events.</summary>
public static class MetricsKeysIronSource
{
    public const string EVENT_AD_IMPRESSION = "adImpression";
    public const string EVENT_DEBUG = "debug";
    public const string VALUE_DEBUG_ACTION_TIME_UNTIL_CACHED = "TimeUntilCached";
    public const string PARAM_SYSTEM_NAME = "systemName";
    public const string PARAM_DEBUG_ACTION = "debugAction";
    /// <summary>
    /// Shared by both events: the debug event puts the wait time and sequence there, the impression
    /// event the precision.
    /// </summary>
    public const string PARAM_ADDITIONAL_DATA = "additionalData";
    public const string PARAM_AD_TYPE = "adType";
    public const string PARAM_AD_PROVIDER = "adProvider";
    public const string PARAM_PLACEMENT_ID = "placementID";
    public const string PARAM_PLACEMENT_TYPE = "placementType";
    public const string PARAM_PLACEMENT_NAME = "placementName";
    public const string PARAM_PAYMENT_COUNTRY = "paymentCountry";
    public const string PARAM_AD_LIFETIME_REVENUE = "adLifetimeRev";
    public const string PARAM_AD_ECPM_USD = "adEcpmUsd";
    /// <summary>
    /// The JSON_PARAM_ keys go inside the JSON text stored under additionalData, not at the top
    /// level of the event.
    /// </summary>
    public const string JSON_PARAM_AD_REQUEST_TIME = "adRequestTime";
    public const string JSON_PARAM_AD_SEQUENCE = "adSequence";
    public const string JSON_PARAM_PRECISION = "precision";
}
