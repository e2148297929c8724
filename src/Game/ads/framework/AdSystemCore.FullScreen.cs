using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover;

// Interstitials, rewarded videos and offer walls: one pattern, and where they differ, a switch on the type.
public sealed partial class AdSystemCore
{
    /// <summary>What the core keeps of the last load of one full-screen type.</summary>
    sealed class FullScreenState(ServiceType type)
    {
        public readonly ServiceType Type = type;
        public AdMediation? Mediation;
        public AdProvider? Provider;
        public bool IsActive;
        public DateTime RequestTime = DateTime.MinValue;
    }

    readonly FullScreenState m_interstitial = new(ServiceType.Interstitial);
    readonly FullScreenState m_incent_video = new(ServiceType.IncentVideo);
    readonly FullScreenState m_offerwall = new(ServiceType.Offerwall);
    int m_interstitial_time_to_display;

    /// <summary>Setting it false also forgets the display attempt, which then ended.</summary>
    public bool IsIncentVideoActive
    {
        get => m_incent_video.IsActive;
        set
        {
            m_incent_video.IsActive = value;
            if (!value)
                clear_display_attempt();
        }
    }

    public bool is_interstitial_active() => m_interstitial.IsActive;
    public bool is_incent_video_active() => m_incent_video.IsActive;
    public bool is_offerwall_active() => m_offerwall.IsActive;

    public bool load_interstitial(string placement_alias, bool show_immediate, Dictionary<string, object?>? event_data) =>
        load(m_interstitial, placement_alias, show_immediate, event_data);

    public bool load_incent_video(string placement_alias, bool show_immediate, Dictionary<string, object?>? event_data) =>
        load(m_incent_video, placement_alias, show_immediate, event_data);

    public bool load_offerwall(string placement_alias, bool show_immediate, Dictionary<string, object?>? event_data) =>
        load(m_offerwall, placement_alias, show_immediate, event_data);

    public bool show_or_cache_interstitial(bool show_immediate) => show_or_cache(m_interstitial, show_immediate);
    public bool show_or_cache_incent_video(bool show_immediate) => show_or_cache(m_incent_video, show_immediate);
    public bool show_or_cache_offerwall(bool show_immediate) => show_or_cache(m_offerwall, show_immediate);

    public bool try_next_interstitial() => try_next(m_interstitial);
    public bool try_next_incent_video() => try_next(m_incent_video);
    public bool try_next_offerwall() => try_next(m_offerwall);

    public bool has_cached_interstitial(string? placement_alias) => has_cached(ServiceType.Interstitial, placement_alias);
    public bool has_cached_incent_video(string? placement_alias) => has_cached(ServiceType.IncentVideo, placement_alias);
    public bool has_cached_offerwall(string? placement_alias) => has_cached(ServiceType.Offerwall, placement_alias);

    FullScreenState state_of(ServiceType type) => type switch
    {
        ServiceType.Interstitial => m_interstitial,
        ServiceType.IncentVideo => m_incent_video,
        _ => m_offerwall,
    };

    static bool force_fails(ServiceType type) => type switch
    {
        ServiceType.Interstitial => AdSystem.DebugFailInterstitials,
        ServiceType.IncentVideo => AdSystem.DebugFailIncentVideo,
        _ => AdSystem.DebugFailOfferwall,
    };

    static Action<string, string>? failed_event_of(ServiceType type) => type switch
    {
        ServiceType.Interstitial => on_interstitial_failed_event,
        ServiceType.IncentVideo => on_incent_video_failed_event,
        _ => on_offerwall_failed_event,
    };

    bool load(FullScreenState state, string placement_alias, bool show_immediate, Dictionary<string, object?>? event_data)
    {
        ServiceType type = state.Type;
        if (force_fails(type))
        {
            if (failed_event_of(type) is not null)
                this.wait_to_call(() => failed_event_of(type)?.Invoke("AutoFail", placement_alias), 1f);
            return true;
        }

        (string provider, string error)? failure = null;
        if (m_curr_profile is null)
            failure = (AdSystem.PROVIDER_NO_PROFILE, ERROR_BM_NO_PROFILE);
        else if ((state.Mediation = m_curr_profile.get_mediation(placement_alias, type)) is null)
            failure = (AdSystem.PROVIDER_NO_MEDIATION, ERROR_BM_NO_MEDIATION);
        else
        {
            state.Mediation.m_cache_placement = !show_immediate;
            state.Provider = state.Mediation.get_provider(state.Mediation.get_next_highest_priority(int.MaxValue));
            if (state.Provider is null)
                failure = (AdSystem.PROVIDER_NO_PROVIDER, ERROR_BM_NO_PROVIDER);
        }
        if (failure is null)
        {
            state.RequestTime = BMDateTime.Now;
            AdSystemMetrics.store_additional_metric_data(type, event_data);
            if (type == ServiceType.IncentVideo)
            {
                Preferences.set_int(VIDEO_DISPLAY_ATTEMPT_SEQUENCE_NUMBER_SAVE_KEY, AdSystemMetrics.get_sequence_number(type));
                if (event_data?.GetValueOrDefault("uiSource") is string { Length: > 0 } ui_source)
                    Preferences.set_string(VIDEO_DISPLAY_ATTEMPT_UI_SOURCE_SAVE_KEY, ui_source);
            }
            if (show_or_cache(state, show_immediate))
                return true;
            failure = (AdSystem.PROVIDER_NO_AD_WRAPPER, ERROR_BM_COULD_NOT_FIND_AD_WRAPPER);
        }

        AdSystemMetrics.track_early_failure(type, failure.Value.provider, placement_alias, failure.Value.error, null);
        failed_event_of(type)?.Invoke(failure.Value.provider, placement_alias);
        return false;
    }

    bool show_or_cache(FullScreenState state, bool show_immediate)
    {
        string? name = state.Provider?.m_provider;
        string alias = state.Mediation?.m_placement_alias ?? "";
        string? id = state.Provider?.m_provider_placement_id;
        Action<bool>? request = state.Type switch
        {
            ServiceType.Interstitial when get_sdk_as<IInterstitial>(name) is { } sdk =>
                show => { if (show) sdk.show(alias, id); else sdk.cache(alias, id); },
            ServiceType.IncentVideo when get_sdk_as<IIncentVideo>(name) is { } sdk =>
                show => { if (show) sdk.show(alias, id); else sdk.cache(alias, id); },
            ServiceType.Offerwall when get_sdk_as<IOfferwall>(name) is { } sdk =>
                show => { if (show) sdk.show(alias, id); else sdk.cache(alias, id); },
            _ => null,
        };
        if (request is null)
            return false;
        if (show_immediate)
        {
            state.IsActive = true;
            m_banner_shown_internal = false;
            resolve_banner_visibility();
        }
        request(show_immediate);
        return true;
    }

    bool try_next(FullScreenState state)
    {
        if (state.Mediation is not { } mediation)
            return false;
        state.Provider = mediation.get_provider(mediation.get_next_highest_priority(mediation.m_curr_priority));
        if (state.Provider is not null && show_or_cache(state, !mediation.m_cache_placement))
            return true;
        if (state.Type == ServiceType.Interstitial && QuitOnInterstitial)
            Main.quit_game();
        return false;
    }

    bool has_cached(ServiceType type, string? placement_alias)
    {
        if (m_curr_profile?.get_mediation(placement_alias, type) is not { } mediation)
            return false;
        int priority = int.MaxValue;
        while (mediation.get_provider(mediation.get_next_highest_priority(priority)) is { } provider)
        {
            bool cached = type switch
            {
                ServiceType.Interstitial => get_sdk_as<IInterstitial>(provider.m_provider)?.has_cached(provider.m_provider_placement_id),
                ServiceType.IncentVideo => get_sdk_as<IIncentVideo>(provider.m_provider)?.has_cached(provider.m_provider_placement_id),
                _ => get_sdk_as<IOfferwall>(provider.m_provider)?.has_cached(provider.m_provider_placement_id),
            } == true;
            if (cached)
                return true;
            priority = mediation.m_curr_priority;
        }
        return false;
    }

    /// <summary>A load failure advances the waterfall when it is the current provider's; its end is the request's failure.</summary>
    void on_failed_to_load(FullScreenState state, string json)
    {
        var details = parse_event_details_json(json);
        AdSystemMetrics.track_ad_request(state.Type, "Failed", details, AdSystemMetrics.milliseconds_since(state.RequestTime));
        if (state.Mediation is null || state.Provider is not { } provider)
            return;
        string provider_name = text_of(details, JSON_KEY_PROVIDER_NAME), alias = text_of(details, JSON_KEY_PLACEMENT_ALIAS);
        string key = provider_name + "_" + alias;
        if (key != provider.m_provider + "_" + provider.m_provider_placement_id
            && !key.StartsWith(provider.m_provider, StringComparison.Ordinal))
            return;
        if (try_next(state))
            return;
        if (state.Type == ServiceType.IncentVideo)
            IsIncentVideoActive = false;
        else
            state.IsActive = false;
        m_banner_shown_internal = true;
        resolve_banner_visibility();
        failed_event_of(state.Type)?.Invoke(provider_name, alias);
    }

    static (string Provider, string Alias) names_of(string json)
    {
        var details = parse_event_details_json(json);
        return (text_of(details, JSON_KEY_PROVIDER_NAME), text_of(details, JSON_KEY_PLACEMENT_ALIAS));
    }

    void end_display()
    {
        m_banner_shown_internal = true;
        resolve_banner_visibility();
    }

    public void interstitial_failed_to_load_listener(string json) => on_failed_to_load(m_interstitial, json);
    public void incent_video_failed_to_load_listener(string json) => on_failed_to_load(m_incent_video, json);
    public void offerwall_failed_to_load_listener(string json) => on_failed_to_load(m_offerwall, json);

    public void interstitial_loaded_listener(string json)
    {
        if (QuitInterstitialLoadPending)
        {
            QuitInterstitialLoadPending = false;
            load_interstitial(QuitInterstitialPlacement, true, null);
            return;
        }
        var (provider, alias) = names_of(json);
        on_interstitial_loaded_event?.Invoke(provider, alias);
    }

    public void incent_video_loaded_listener(string json)
    {
        var (provider, alias) = names_of(json);
        on_incent_video_loaded_event?.Invoke(provider, alias);
    }

    public void offerwall_loaded_listener(string json)
    {
        var (provider, alias) = names_of(json);
        on_offerwall_loaded_event?.Invoke(provider, alias);
    }

    public void interstitial_displayed_listener(string json)
    {
        var details = parse_event_details_json(json);
        m_interstitial_time_to_display = AdSystemMetrics.milliseconds_since(m_interstitial.RequestTime);
        AdSystemMetrics.track_ad_request(ServiceType.Interstitial, "Succeeded", details, m_interstitial_time_to_display);
        if (QuitOnInterstitial)
        {
            QuitInterstitialDisplayed = true;
            QuitInterstitialLoadPending = false;
        }
        on_interstitial_displayed_event?.Invoke(text_of(details, JSON_KEY_PROVIDER_NAME), text_of(details, JSON_KEY_PLACEMENT_ALIAS));
    }

    public void incent_video_displayed_listener(string json)
    {
        var (provider, alias) = names_of(json);
        on_incent_video_displayed_event?.Invoke(provider, alias);
    }

    public void offerwall_displayed_listener(string json)
    {
        var details = parse_event_details_json(json);
        AdSystemMetrics.track_ad_request(ServiceType.Offerwall, "Succeeded", details, AdSystemMetrics.milliseconds_since(m_offerwall.RequestTime));
        on_offerwall_displayed_event?.Invoke(text_of(details, JSON_KEY_PROVIDER_NAME), text_of(details, JSON_KEY_PLACEMENT_ALIAS));
    }

    public void interstitial_clicked_listener(string json) =>
        AdSystemMetrics.track_ad_close(ServiceType.Interstitial, "Completed", parse_event_details_json(json), true, m_interstitial_time_to_display);

    public void incent_video_clicked_listener(string json) { }
    public void offerwall_clicked_listener(string json) { }

    public void interstitial_dismissed_listener(string json)
    {
        if (QuitOnInterstitial && Platforms.Platform == Platform.Android)
        {
            if (BMDateTime.Now > QuitTime + TimeSpan.FromSeconds(MIN_TIME_SPAN_IN_SECONDS_TO_CANCEL_QUIT))
                on_user_avoided_quit_interstitial();
            else
                Main.quit_game();
        }
        m_interstitial.IsActive = false;
        end_display();
        var (provider, alias) = names_of(json);
        on_interstitial_dismissed_event?.Invoke(provider, alias);
    }

    public void incent_video_dismissed_listener(string json)
    {
        var details = parse_event_details_json(json);
        IsIncentVideoActive = false;
        end_display();
        AdSystemMetrics.track_ad_close(ServiceType.IncentVideo, "Dismissed", details, null, -1);
        on_incent_video_dismissed_event?.Invoke(text_of(details, JSON_KEY_PROVIDER_NAME), text_of(details, JSON_KEY_PLACEMENT_ALIAS));
    }

    public void offerwall_dismissed_listener(string json)
    {
        m_offerwall.IsActive = false;
        UserPacketManager.Instance.reset_get_packets_heartbeat_frequency();
        if (NetworkEnvironmentManager.CurrentEnvironment != NetworkEnvironmentManager.EnvironmentType.Production)
            TextAlertDisplay.Instance.display_debug_alert("Offerwall S2S Rewards only works on the Production Network Environment");
        end_display();
        var (provider, alias) = names_of(json);
        on_offerwall_dismissed_event?.Invoke(provider, alias);
    }

    /// <summary>The current provider of a type, for reports that lack a placement id.</summary>
    AdProvider? current_provider(ServiceType type) => state_of(type).Provider;
}
