/*
 * Decides when the game asks for ads and holds the machine still while one covers the screen. init
 * attaches the listeners, starts AdSystem and requests a profile by platform and purchases.
 * show_interstitial shows a cached alias at once; otherwise it notes the alias as pending and asks
 * for a load, whose event then shows it. A failure, a cancel, a new profile or the end of the wait
 * clears the pending alias. Displayed events lead to on_before_pause, and dismissals and failures
 * to on_after_pause; one flag pairs the two. The pending alias is static, and while it is set
 * further requests are refused.
 */
namespace CoinShover;

/// <summary>
/// The game's ad policy over <see cref="AdSystem"/>: which profile (ad-free after any purchase), which alias a
/// placement asks for, when interstitials show, and the pause of the machine while a full-screen ad is up.
/// </summary>
public sealed partial class AdSystemCoinShover : ComponentSingleton<AdSystemCoinShover>
{
    public const string REMOVE_ADS_PURCHASED_PLAYER_PREF_KEY = "remove_ads_purchased";
    public const string DEFAULT_BANNER = "default";
    public const string PLACEMENT_GAME_LAUNCH = "LaunchInterstitial";
    public const string PLACEMENT_SHOP_EXIT = "ShopExitInterstitial";
    public const string PLACEMENT_PRIZE_TIER = "PrizeTierCompleteInterstitial";
    public const string PLACEMENT_PUZZLE_PIECE = "PuzzlePieceCollectedInterstitial";
    public const string PLACEMENT_IDLE = "IdleInterstitial";
    public const string PLACEMENT_OUT_OF_COINS = "OutofCoinsInterstitial";
    public const string PLACEMENT_MORE_GAMES = "more_games";
    public const string INTERNAL_PLACEMENT_POSTFIX = "_internal";
    public const string EXTERNAL_PLACEMENT_POSTFIX = "_external";
    public const float MORE_GAMES_CONTENT_REQUEST_TIMEOUT = 5f;
    public const float OUT_OF_COINS_INTERSTITIAL_WAIT_PERIOD_IN_SECONDS = 10f;
    public const float INTERSTITIAL_LOADING_MAX_WAIT_SECONDS = 3f;
    public const float INTERSTITIAL_LOADING_YIELD_SECONDS = 1f;
    const string PAUSE_CALLER = "AdSystem";

    static readonly WaitForSeconds s_loading_yield = new(INTERSTITIAL_LOADING_YIELD_SECONDS);
    static readonly WaitForSeconds s_new_session_poll = new(0.5f);

    /// <summary>
    /// s_force_show_interstitial carries always_show from the request to the displayed event, which
    /// arrives later and does not know it.
    /// </summary>
    static bool s_force_show_interstitial, s_is_waiting_for_more_games_content, s_has_loaded_internal_interstitial_placements;
    /// <summary>
    /// The full alias, postfix included, of the interstitial being loaded; it is how the request,
    /// the wait routine and the listeners know of one another.
    /// </summary>
    static string s_pending_interstitial_placement = "";
    static float s_more_games_content_request_timestamp = -5;
    /// <summary>
    /// Null until first read; after that the A/B value stays fixed for the run unless a debug
    /// toggle flips it.
    /// </summary>
    static bool? s_internal_interstitials_enabled, s_external_interstitials_enabled;

    bool m_is_during_pause, m_is_running_new_session_interstitial_routine;
    /// <summary>
    /// How many out-of-coins routines are in their wait now.
    /// </summary>
    int m_no_coins_routine_population;

    /// <summary>From a full-screen ad's display until the game is resumed after it.</summary>
    public static bool IsInterstitialActive { get; private set; }

    public static string CurrentPlacementPostfix { get; private set; } = "";

    public static bool AdsEnabled => !(IAPManager.Instance.HasMadePurchaseEver || LegacyRemoveAdsPurchased);

    public static bool LegacyRemoveAdsPurchased => SaveSystemHelper.get_int(REMOVE_ADS_PURCHASED_PLAYER_PREF_KEY, 0) == 1;

    /// <summary>
    /// The first read settles the value, so a later change of the A/B variable has no effect here.
    /// </summary>
    public static bool InternalInterstitialsEnabled =>
        s_internal_interstitials_enabled ??= ABVariables.INTERSTITIAL_INTERNAL_ENABLED.Value;

    public static bool ExternalInterstitialsEnabled =>
        s_external_interstitials_enabled ??= ABVariables.INTERSTITIAL_EXTERNAL_ENABLED.Value;

    /// <summary>A show was asked for and nothing has come of it yet; it lapses after five seconds.</summary>
    public static bool IsWaitingForMoreGamesContent
    {
        // Reading it also clears a lapsed flag. A request at 100 s still counts at 105 s, but not
        // at 105.1 s. The end of a pause clears it sooner.
        get
        {
            if (s_is_waiting_for_more_games_content
                && Time.UnscaledNow - s_more_games_content_request_timestamp > MORE_GAMES_CONTENT_REQUEST_TIMEOUT)
                s_is_waiting_for_more_games_content = false;
            return s_is_waiting_for_more_games_content;
        }
    }

    public static string PendingInterstitialPlacement => s_pending_interstitial_placement;

    protected override void on_create() => Instance = this;

    public void init()
    {
        InterstitialInfo.Instance.init();
        IncentivizedInfo.Instance.init();
        // Held in variables so that the same delegate is added and later removed; a lambda written
        // out twice would make two delegates, and the removal would miss.
        Action<string, string> resume = (_, _) => on_after_pause(), pause = (_, _) => on_before_pause();
        listen(() => AdSystem.OnIncentVideoDismissedEvent += resume, () => AdSystem.OnIncentVideoDismissedEvent -= resume);
        listen(() => AdSystem.OnIncentVideoFailedEvent += resume, () => AdSystem.OnIncentVideoFailedEvent -= resume);
        listen(() => AdSystem.OnOfferwallDismissedEvent += resume, () => AdSystem.OnOfferwallDismissedEvent -= resume);
        listen(() => AdSystem.OnOfferwallFailedEvent += resume, () => AdSystem.OnOfferwallFailedEvent -= resume);
        // Only the dismissal uses the shared handler. An interstitial's display and failure have
        // listeners of their own, which also save the time or clear the pending alias.
        listen(() => AdSystem.OnInterstitialDismissedEvent += resume, () => AdSystem.OnInterstitialDismissedEvent -= resume);
        listen(() => AdSystem.OnIncentVideoDisplayedEvent += pause, () => AdSystem.OnIncentVideoDisplayedEvent -= pause);
        listen(() => AdSystem.OnOfferwallDisplayedEvent += pause, () => AdSystem.OnOfferwallDisplayedEvent -= pause);
        listen(() => AdSystem.OnInterstitialLoadedEvent += on_interstitial_loaded_listener,
            () => AdSystem.OnInterstitialLoadedEvent -= on_interstitial_loaded_listener);
        listen(() => AdSystem.OnInterstitialFailedEvent += on_interstitial_failed_listener,
            () => AdSystem.OnInterstitialFailedEvent -= on_interstitial_failed_listener);
        listen(() => AdSystem.OnInterstitialDisplayedEvent += on_interstitial_displayed_listener,
            () => AdSystem.OnInterstitialDisplayedEvent -= on_interstitial_displayed_listener);
        listen(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
        // The event's argument is ignored: either way the profile is requested again, which also
        // drops a pending interstitial.
        Action<bool> connectivity = _ => refresh_ad_profile();
        listen(() => NetworkStateManager.OnConnectedEvent += connectivity, () => NetworkStateManager.OnConnectedEvent -= connectivity);
        listen(() => CoinDropSystem.on_player_coin_balance_reached_zero_event += out_of_coins_interstitial,
            () => CoinDropSystem.on_player_coin_balance_reached_zero_event -= out_of_coins_interstitial);

        // Comes after the listeners are attached, so an event raised while the ad system starts is
        // not missed.
        AdSystem.initialize();
        refresh_ad_profile();
        AdSystem.enable_banner(DEFAULT_BANNER);
        show_banner();
        if (InternalInterstitialsEnabled)
            initialize_internal_interstitial_placements();
    }

    /// <summary>
    /// Android without a purchase gives "CoinShover.GooglePlay"; any other platform after a
    /// purchase gives "CoinShover.iOS.NoAds".
    /// </summary>
    public static void refresh_ad_profile()
    {
        string name = "CoinShover" + (Platforms.Platform == Platform.Android ? ".GooglePlay" : ".iOS") + (AdsEnabled ? "" : ".NoAds");
        // A load that finishes after this finds nothing pending and is not shown, so a request
        // made under the former profile does not carry over.
        s_pending_interstitial_placement = "";
        AdSystem.request_profile(name);
        update_placement_postfix();
    }

    /// <summary>Forgets every purchase that took the adverts away, and brings back the profile with them; for testers.</summary>
    public static void debug_restore_ads()
    {
        // AdsEnabled looks at both the old remove-ads record and HasMadePurchaseEver, so both must
        // be reset before the profile is chosen again.
        SaveSystemHelper.set_int(REMOVE_ADS_PURCHASED_PLAYER_PREF_KEY, 0);
        Preferences.delete_key(IAPManager.SAVE_KEY_LIFETIME_PURCHASE_MADE);
        IAPManager.Instance.HasMadePurchaseEver = false;
        refresh_ad_profile();
        show_banner();
    }

    /// <summary>
    /// With both switches on, a player without purchases gets "_internal_external" and a paying one
    /// "_internal": a purchase takes away only the external part.
    /// </summary>
    public static void update_placement_postfix() =>
        CurrentPlacementPostfix = (InternalInterstitialsEnabled ? INTERNAL_PLACEMENT_POSTFIX : "")
            + (ExternalInterstitialsEnabled && AdsEnabled ? EXTERNAL_PLACEMENT_POSTFIX : "");

    public static void initialize_internal_interstitial_placements()
    {
        if (s_has_loaded_internal_interstitial_placements)
            return;
        // Registration happens once; later calls, such as from the debug toggle, return above.
        s_has_loaded_internal_interstitial_placements = true;
        foreach (Interstitial placement in InterstitialInfo.Instance.InterstitialPlacements.Values)
        {
            // A placement with no waterfall, or an empty one, is not registered, and the adapter
            // would answer a request for it with ERROR_BM_NO_WATERFALL.
            if (ABVariables.get_string_array(placement.key_of(Interstitial.INTERNAL_WATERFALL)) is { Length: > 0 } waterfall)
                InternalInterstitialAdapter.add_placement(placement.PlacementID, waterfall);
        }
    }

    /// <param name="cross_promo">Callers pass it; it changes nothing.</param>
    public void show_interstitial(Interstitial placement, bool always_show, bool cross_promo = false)
    {
        // The record is made once a request has begun, which is not yet an ad on screen; a refused
        // request records nothing.
        if (show_interstitial(placement.PlacementID, always_show))
            InterstitialInfo.Instance.interstitial_shown(placement.Name);
    }

    /// <summary>True when a show, or a cache and a wait of up to three seconds, began.</summary>
    public bool show_interstitial(string placement_id, bool always_show)
    {
        // These refusals come before any state changes, so a second request cannot disturb the one
        // under way.
        if (s_pending_interstitial_placement != "" || AdSystem.is_interstitial_active() || string.IsNullOrEmpty(placement_id)
            || InterstitialInfo.DebugDisable)
            return false;
        s_force_show_interstitial = always_show;
        // Only a forced request stops here and tells the player why; an optional one goes on even
        // offline.
        if (always_show && !NetworkStateManager.IsConnected)
        {
            StatusMessage.show_message(StatusMessage.NO_INTERNET_MESSAGE, 3);
            return false;
        }
        s_is_waiting_for_more_games_content = true;
        s_more_games_content_request_timestamp = Time.UnscaledNow;
        // Worked out again for each request, since a purchase may have changed it. With both parts
        // on, "more_games" becomes "more_games_internal_external".
        update_placement_postfix();
        string alias = placement_id + CurrentPlacementPostfix;
        if (AdSystem.has_cached_interstitial(alias))
        {
            AdSystem.show_interstitial(alias);
            return true;
        }
        // Set before the load is asked for, because the answer can come inside that call, as the
        // internal adapter's does. Set afterwards, the loaded listener would find nothing pending
        // and show nothing.
        s_pending_interstitial_placement = alias;
        AdSystem.cache_interstitial(alias);
        start_routine(try_show_interstitial_wait_routine(INTERSTITIAL_LOADING_MAX_WAIT_SECONDS));
        return true;
    }

    /// <summary>
    /// Does not stop the load itself; its loaded event just finds nothing to show. Returns whether
    /// a request was waiting.
    /// </summary>
    public static bool cancel_interstitial()
    {
        bool pending = s_pending_interstitial_placement != "";
        s_pending_interstitial_placement = "";
        return pending;
    }

    /// <summary>
    /// Gives a load time to arrive. From 3 it counts down to 2, 1 and 0 with a one-second wait
    /// after each step, then clears the alias, so a later load is not shown. If the alias is
    /// cleared sooner, it ends at its next check.
    /// </summary>
    IEnumerator try_show_interstitial_wait_routine(float max_seconds)
    {
        float remaining = max_seconds;
        while (true)
        {
            if (remaining <= 0)
            {
                s_pending_interstitial_placement = "";
                yield break;
            }
            if (s_pending_interstitial_placement == "")
                yield break;
            remaining -= INTERSTITIAL_LOADING_YIELD_SECONDS;
            yield return s_loading_yield;
        }
    }

    void on_interstitial_loaded_listener(string provider, string placement)
    {
        if (s_pending_interstitial_placement == "")
            return;
        string pending = s_pending_interstitial_placement;
        // Cleared before the show, so that events raised inside that call find nothing pending and
        // the wait routine ends.
        s_pending_interstitial_placement = "";
        AdSystem.show_interstitial(pending);
    }

    void on_interstitial_failed_listener(string provider, string placement)
    {
        s_pending_interstitial_placement = "";
        // Does nothing when the failure came while loading, since no pause had begun; it matters
        // when the ad failed after being displayed.
        on_after_pause();
    }

    void on_interstitial_displayed_listener(string provider, string placement)
    {
        on_before_pause();
        // Only optional interstitials save the time; a forced one leaves the last saved time as it
        // was.
        if (!s_force_show_interstitial)
            SaveSystemHelper.set_date(GameSaveKeys.get_save_key(GameSaveKeys.Ids.OptionalInterstitialDisplayedTime), BMDateTime.Now);
    }

    /// <summary>
    /// Whatever is switched off here is switched on again in on_after_pause, so a change to one
    /// needs its counterpart in the other. The flag makes a second displayed event do nothing.
    /// </summary>
    void on_before_pause()
    {
        if (m_is_during_pause)
            return;
        m_is_during_pause = true;
        MachineProxy.CurrentMachine.live()?.pause(true, false, PAUSE_CALLER);
        if (ShakeSystem.Instance.live() is { } shake)
            shake.ShakeViaAccelerometerEnabled = false;
        IsInterstitialActive = true;
        // Keeps a return to the app during the ad from starting a new session; such a return
        // reaches on_application_resume_listener as an ordinary resume.
        SessionManager.set_start_new_session_on_resume(false);
        hide_banner();
        InterstitialInfo.Instance.live()?.get_placement(PLACEMENT_IDLE)?.disable();
    }

    void on_after_pause()
    {
        // While the ad system still reports an interstitial, the pause stays; without a pause
        // there is nothing to undo, so repeated calls do no harm.
        if (AdSystem.is_interstitial_active() || !m_is_during_pause)
            return;
        m_is_during_pause = false;
        s_is_waiting_for_more_games_content = false;
        IsInterstitialActive = false;
        // Only asks: should_show_banner_ads still decides, so a paying player gets no banner back.
        show_banner();
        SessionManager.set_start_new_session_on_resume(true);
        MachineProxy.CurrentMachine.live()?.pause(false, false, PAUSE_CALLER);
        if (ShakeSystem.Instance.live() is { } shake)
            shake.ShakeViaAccelerometerEnabled = true;
        InterstitialInfo.Instance.live()?.get_placement(PLACEMENT_IDLE)?.enable();
    }

    /// <summary>
    /// An ordinary resume during a pause is taken as the possible end of the ad, in case no
    /// dismissal was heard; on_after_pause still checks whether one is active.
    /// </summary>
    void on_application_resume_listener(bool new_session)
    {
        if (new_session)
        {
            show_banner();
            show_new_session_interstitial();
        }
        else if (m_is_during_pause)
            on_after_pause();
    }

    public void show_new_session_interstitial()
    {
        if (InterstitialInfo.placement_available(PLACEMENT_GAME_LAUNCH))
            start_routine(new_session_interstitial_routine());
    }

    IEnumerator new_session_interstitial_routine()
    {
        // A second new session during the wait would otherwise start a second routine and ask for
        // the launch interstitial twice.
        if (m_is_running_new_session_interstitial_routine)
            yield break;
        m_is_running_new_session_interstitial_routine = true;
        while (AdSystem.IsBusy)
            yield return s_new_session_poll;
        // Looked up after the wait, which may have been long, and passed over if there is no such
        // placement.
        if (InterstitialInfo.Instance.get_placement(PLACEMENT_GAME_LAUNCH) is { } launch)
            show_interstitial(launch, false);
        m_is_running_new_session_interstitial_routine = false;
    }

    public void out_of_coins_interstitial() => start_routine(out_of_coins_routine());

    /// <summary>
    /// Only the last of several overlapping waits can show the ad. With coins gone at 0 s and again
    /// at 6 s, the first routine sees a count of 2 at 10 s and gives up; the second sees 1 at 16 s
    /// and may go on.
    /// </summary>
    IEnumerator out_of_coins_routine()
    {
        // Leaves before the count is raised, so an early exit needs no matching decrement.
        if (StateScript.IsNewPlayer || !NetworkStateManager.IsConnected || IAPManager.Instance.HasMadePurchaseEver || !AdsEnabled
            || !InterstitialInfo.placement_available(PLACEMENT_OUT_OF_COINS))
            yield break;
        m_no_coins_routine_population++;
        yield return new WaitForSeconds(OUT_OF_COINS_INTERSTITIAL_WAIT_PERIOD_IN_SECONDS);
        // Checked again after ten seconds, since the player may have won coins or opened another
        // screen meanwhile.
        if (m_no_coins_routine_population < 2 && Menus.CurrentScreen == ScreenType.Main
            && PlayerResourceManager.Instance.get_amount(PlayerResourceType.PrimaryCurrency) < 1
            && InterstitialInfo.Instance.get_placement(PLACEMENT_OUT_OF_COINS) is { } placement)
            show_interstitial(placement, false);
        m_no_coins_routine_population--;
    }

    public void show_more_games()
    {
        if (AdsEnabled)
            show_interstitial(PLACEMENT_MORE_GAMES, true);
    }

    public static void quit_game() => Main.quit_game();

    /// <summary>A tap on a banner of the game's own: offline, the player is told why nothing happens.</summary>
    public static void on_internal_banner_touched_listener(string app_type)
    {
        if (!NetworkStateManager.IsConnected)
            StatusMessage.show_message(StatusMessage.NO_INTERNET_MESSAGE, 3);
    }

    public static void debug_toggle_internal_interstitials_enabled()
    {
        // Reading the property first settles an unread A/B value, so the toggle flips what is
        // really in force.
        s_internal_interstitials_enabled = !InternalInterstitialsEnabled;
        update_placement_postfix();
        // If they were off at init, the placements were not registered then, so this may be their
        // first registration.
        if (s_internal_interstitials_enabled == true)
            initialize_internal_interstitial_placements();
    }

    public static void debug_toggle_external_interstitials_enabled()
    {
        s_external_interstitials_enabled = !ExternalInterstitialsEnabled;
        // Affects aliases built from now on; a pending one keeps the alias it was requested with.
        update_placement_postfix();
    }
}
