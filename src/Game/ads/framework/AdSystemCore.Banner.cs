/*
 * Runs the banner and the delayed quit for the ad system core. enable_banner starts a placement at
 * its highest priority, and try_next_banner goes down from there when an adapter refuses or a load
 * fails; once none is left, reload_banner_routine waits and starts again from the top. Two flags,
 * the game's and the core's own, decide together whether the banner shows, and
 * resolve_banner_visibility passes the result to the adapter. quit_game asks for an interstitial
 * first and starts a timer that quits anyway if it is neither displayed nor cancelled.
 */
using ServiceType = CoinShover.AdMediation.ServiceType;

namespace CoinShover;

// The banner: one placement at a time, on one provider of its waterfall, with a retry when all have failed. And the quit
// that first shows an interstitial.
public sealed partial class AdSystemCore
{
    public const string DEFAULT_QUIT_GAME_INTERSTITIAL_PLACEMENT = "game_quit";
    public const double MIN_TIME_SPAN_IN_SECONDS_TO_CANCEL_QUIT = 20.0;
    public const int SECONDS_TO_WAIT_FOR_QUIT_INTERSTITIAL = 5;
    const string RELOAD_BANNER_ROUTINE = "reload_banner_coroutine";
    const float BANNER_RETRY_SECONDS = 10;

    public static event Action? on_interstitial_quit_cancelled_event;

    public static bool QuitOnInterstitial { get; private set; }
    public static bool QuitInterstitialDisplayed { get; private set; }
    public static DateTime QuitTime { get; private set; }
    public static bool QuitInterstitialLoadPending { get; private set; }

    AdMediation? m_banner_mediation;
    AdProvider? m_banner_provider;
    IBanner? m_banner_interface;
    /// <summary>
    /// The first flag is the game's wish, the second the core's own veto; a banner shows only when
    /// both are true. They are separate so that lifting the veto brings back what the game last
    /// asked for.
    /// </summary>
    bool m_banner_shown, m_banner_shown_internal = true, m_banner_has_loaded, m_fail_reload_pending, m_quitting_timer_running;
    string m_quit_game_interstitial_placement = DEFAULT_QUIT_GAME_INTERSTITIAL_PLACEMENT;

    public AdSystemBannerPosition BannerPosition { get; private set; } = AdSystemBannerPosition.Bottom;
    public bool BannerEnabled { get; private set; }
    public bool BannerActive => m_banner_shown;
    public bool BannerVisible => m_banner_shown && m_banner_shown_internal;
    public string CurrentBanner => m_banner_mediation?.m_placement_alias ?? "";

    public string QuitInterstitialPlacement
    {
        get => m_quit_game_interstitial_placement;
        set => m_quit_game_interstitial_placement = string.IsNullOrEmpty(value) ? DEFAULT_QUIT_GAME_INTERSTITIAL_PLACEMENT : value;
    }

    public bool enable_banner(string? placement_alias, AdSystemBannerPosition position, Dictionary<string, object?>? event_data)
    {
        if (m_curr_profile is null)
            return false;
        m_banner_mediation = m_curr_profile.get_mediation(placement_alias, ServiceType.Banner);
        if (m_banner_mediation is null)
            return false;
        // Asking for the highest priority also resets the mediation's current priority, so
        // try_next_banner goes on from the top of the waterfall.
        AdProvider? provider = m_banner_mediation.get_provider(m_banner_mediation.get_next_highest_priority(int.MaxValue));
        BannerPosition = position;
        if (provider is null)
            return false;
        AdSystemMetrics.store_additional_metric_data(ServiceType.Banner, event_data);
        if (get_sdk_as<IBanner>(provider.m_provider) is not { } sdk)
            return false;
        // This provider is already in place on the same adapter, so it moves to its next banner
        // instead of being enabled again.
        if (ReferenceEquals(provider, m_banner_provider) && ReferenceEquals(sdk, m_banner_interface))
            sdk.next();
        else
        {
            (m_banner_provider, m_banner_interface) = (provider, sdk);
            if (!sdk.enable(AdSystemConfig.Instance?.BannerCycleRefreshFrequency ?? 90, BannerPosition, provider.m_params))
                return try_next_banner();
        }
        resolve_banner_visibility();
        BannerEnabled = true;
        return true;
    }

    /// <summary>
    /// Each pass stores the priority it tried, so the loop goes strictly down and ends. With
    /// priorities 5, 3 and 1, and 5 already refused, it tries 3, then 1, then finds no provider and
    /// returns false. Of several providers with equal priority only one is tried.
    /// </summary>
    public bool try_next_banner()
    {
        while (m_banner_mediation is { } mediation)
        {
            m_banner_provider = mediation.get_provider(mediation.get_next_highest_priority(mediation.m_curr_priority));
            if (m_banner_provider is null || get_sdk_as<IBanner>(m_banner_provider.m_provider) is not { } sdk)
                return false;
            m_banner_interface = sdk;
            if (sdk.enable(AdSystemConfig.Instance?.BannerCycleRefreshFrequency ?? 90, BannerPosition, m_banner_provider.m_params))
            {
                resolve_banner_visibility();
                return true;
            }
        }
        return false;
    }

    public void disable_banner()
    {
        BannerEnabled = false;
        if (m_banner_provider is null || m_banner_interface is null)
            return;
        m_banner_interface.disable();
        (m_banner_provider, m_banner_mediation, m_banner_interface) = (null, null, null);
    }

    public void next_banner() => m_banner_interface?.next();

    public void reset_banner_priority_cycle()
    {
        if (m_banner_mediation is null)
            return;
        (string alias, AdSystemBannerPosition position, bool shown) = (m_banner_mediation.m_placement_alias, BannerPosition, m_banner_shown);
        // Disabling clears the placement, hence the copy of its alias above. It also forgets the
        // provider, so enable_banner enables it afresh instead of calling next.
        disable_banner();
        enable_banner(alias, position, null);
        m_banner_shown = shown;
        resolve_banner_visibility();
    }

    public void show_banner() => set_banner_shown(true);
    public void hide_banner() => set_banner_shown(false);

    void set_banner_shown(bool shown)
    {
        m_banner_shown = shown;
        resolve_banner_visibility();
    }

    public void show_banner_internal()
    {
        m_banner_shown_internal = true;
        resolve_banner_visibility();
    }

    public void hide_banner_internal()
    {
        m_banner_shown_internal = false;
        resolve_banner_visibility();
    }

    /// <summary>
    /// Needed after each enable as well as each flag change, since a newly chosen adapter has not
    /// yet been told the flags.
    /// </summary>
    public void resolve_banner_visibility()
    {
        if (m_banner_interface is null)
            return;
        if (BannerVisible)
            m_banner_interface.show();
        else
            m_banner_interface.hide();
    }

    /// <summary>
    /// The argument is not read: losing the connection restarts the waterfall just as gaining it
    /// does.
    /// </summary>
    void on_connected_event_listener(bool connected) => reset_banner_priority_cycle();

    public void banner_failed_to_load_listener(string json)
    {
        AdSystemMetrics.track_ad_request(ServiceType.Banner, "Failed", parse_event_details_json(json), -1);
        m_banner_has_loaded = false;
        if (m_banner_mediation is null)
            return;
        // Must come before try_next_banner, which replaces m_banner_interface and with it the only
        // reference to the failed adapter.
        m_banner_interface?.disable();
        if (try_next_banner() || m_fail_reload_pending)
            return;
        RoutineManager.Instance.start_routine(this, RELOAD_BANNER_ROUTINE, reload_banner_routine());
    }

    IEnumerator reload_banner_routine()
    {
        m_fail_reload_pending = true;
        yield return new WaitForSeconds(BANNER_RETRY_SECONDS);
        m_fail_reload_pending = false;
        // Checked after the wait, because the banner may have been disabled or have loaded in the
        // meantime.
        if (BannerEnabled && !m_banner_has_loaded)
            reset_banner_priority_cycle();
    }

    public void banner_loaded_listener(string json)
    {
        m_banner_has_loaded = true;
        resolve_banner_visibility();
        // A banner that loads while the game wants it hidden is not counted as a successful
        // request.
        if (m_banner_shown)
            AdSystemMetrics.track_ad_request(ServiceType.Banner, "Succeeded", parse_event_details_json(json), -1);
    }

    public void banner_clicked_listener(string json) =>
        AdSystemMetrics.track_ad_close(ServiceType.Banner, "Completed", parse_event_details_json(json), true, -1);

    // Quit ---------------------------------------------------------------------------------------------------------------

    public void quit_game()
    {
        QuitTime = BMDateTime.Now;
        // A repeated quit only renews QuitTime while the first still waits for its interstitial.
        if (QuitOnInterstitial)
            return;
        if (NetworkStateManager.IsConnected)
        {
            QuitOnInterstitial = true;
            bool loading;
            if (has_cached_interstitial(QuitInterstitialPlacement))
                loading = load_interstitial(QuitInterstitialPlacement, true, null);
            else
            {
                QuitInterstitialLoadPending = true;
                loading = load_interstitial(QuitInterstitialPlacement, false, null);
            }
            // If the load is refused, or there is no connection, control falls through and the
            // game quits at once.
            if (loading)
            {
                RoutineManager.Instance.start_routine(this, "quitting_timeout_routine", quitting_timeout_routine());
                return;
            }
        }
        Main.quit_game();
    }

    public void on_user_avoided_quit_interstitial()
    {
        // Clearing this also ends quitting_timeout_routine at its next tick, so the cancelled quit
        // does not happen after all.
        QuitOnInterstitial = false;
        QuitInterstitialLoadPending = false;
        on_interstitial_quit_cancelled_event?.Invoke();
    }

    IEnumerator quitting_timeout_routine()
    {
        if (m_quitting_timer_running)
            yield break;
        m_quitting_timer_running = true;
        int ticks = 0;
        while (true)
        {
            yield return new WaitForSeconds(1);
            // Checked before the tick is counted, so a display or a cancel just before the fifth
            // tick still prevents the forced quit. Without either, the game quits after about five
            // seconds.
            if (!QuitOnInterstitial || QuitInterstitialDisplayed)
            {
                m_quitting_timer_running = false;
                QuitInterstitialDisplayed = false;
                yield break;
            }
            if (++ticks >= SECONDS_TO_WAIT_FOR_QUIT_INTERSTITIAL)
            {
                m_quitting_timer_running = false;
                Main.quit_game();
                yield break;
            }
        }
    }

    /// <summary>For tests: the quit's state is the process's.</summary>
    internal static void reset_quit_state() =>
        (QuitOnInterstitial, QuitInterstitialDisplayed, QuitInterstitialLoadPending) = (false, false, false);
}
