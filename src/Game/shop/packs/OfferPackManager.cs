/*
 * Drives the life of offer packs from start to sale or expiry. init() restores running packs and
 * starts two routines: one looks for a pack to start and ends once it has, the other refreshes the
 * countdown and watches the grace period. activate_pack() starts a pack and publishes it as
 * CurrentPack, and deactivate_current_pack() ends it and puts the default shop pack on show. A
 * purchase is handled in two steps, the player's standing being noted at the store's result and
 * used when the purchase completes. A new session after the pack's timer has run out lets the
 * search begin again.
 */
using System.Collections;

namespace CoinShover;

/// <summary>
/// Runs the offer packs: every few seconds it looks for one that may start, starts at most one a session, opens its dialog
/// when the screen is free, publishes the current pack (or the shop's default pack) for the shop, toasts and dialogs, and
/// grants a pack when its offer is bought.
/// </summary>
public sealed partial class OfferPackManager : ComponentSingleton<OfferPackManager>, INamedValueProvider, ICallbackProvider
{
    /// <summary>
    /// These two keys name saved data, so changing one loses the grace period state of existing
    /// players.
    /// </summary>
    public const string CONVERTED_DURING_NONIAP_GRACE_PERIOD_SAVE_KEY = "ConvertedDuringNonIAPGracePeriod";
    public const string NONIAP_GRACE_PERIOD_START_DATE_SAVE_KEY = "NonIAPGracePeriodStartDate";
    public const string PURCHASE_CALLBACK = "OfferPackManager.on_purchase_starter_pack";
    public const string PURCHASE_FOCUS_CALLBACK = "OfferPackManager.on_purchase_focus_offer_pack";
    public const string OPEN_DIALOG_CALLBACK = "OfferPackManager.on_open_starter_pack_dialog";

    /// <summary>Seconds between refreshes of the countdown.</summary>
    [EditorField] internal float m_time_remaining_update_frequency = 0.9f;

    /// <summary>The countdown's wait, made once: the routine runs as long as the game.</summary>
    WaitForSeconds? m_countdown_wait;

    /// <summary>What the shop shows when no pack is current; never started.</summary>
    [EditorField] internal OfferPackBase? m_default_shop_pack;

    /// <summary>Seconds between looks for a pack that may start.</summary>
    [EditorField] internal float m_activation_routine_frequency = 10;

    /// <summary>The packs, the first the most wanted.</summary>
    [EditorField] internal OfferPackBase[] m_offer_packs_by_priority = [];

    /// <summary>Seconds before a pack's dialog lets the player decline.</summary>
    [EditorField] internal float m_miss_out_button_wait_time = 5;

    /// <summary>
    /// Position of debug_cycle_offer_packs(). It is static, so it outlives an instance of the
    /// manager.
    /// </summary>
    static int s_index;
    /// <summary>
    /// The first is true while activation_check_routine() is searching and keeps a resume from
    /// starting a second search; the second lets only one dialog wait for a free screen.
    /// </summary>
    bool m_routine_active, m_open_pack_dialog_routine_active;
    SceneObject? m_offer_pack_dialog_instance;
    /// <summary>
    /// Written when the store's result arrives and read when the purchase completes, by which time
    /// the player may already count as converted.
    /// </summary>
    bool m_converted_before_purchase;

    public static event Action? on_offer_activated_event;
    /// <summary>
    /// Raised while CurrentPack still holds the pack that is ending, so listeners can read it.
    /// </summary>
    public static event Action? on_offer_deactivated_event;

    /// <summary>True while the grace period runs, or once a purchase was made during it.</summary>
    public static event Action<bool>? on_noniap_revenue_state_changed_event;

    public static bool NonIAPGracePeriodEnabled { get; private set; }
    /// <summary>
    /// In seconds; init() replaces the 300 with the configured duration.
    /// </summary>
    public static int NonIAPGracePeriodDuration { get; private set; } = 300;

    /// <summary>Set while the shop's free-currency offer is shown: no pack starts then.</summary>
    public static bool BlockOfferActivation { get; set; }

    public IReadOnlyList<OfferPackBase> Packs => m_offer_packs_by_priority;
    public OfferPackBase? DefaultShopPack => m_default_shop_pack;
    public OfferPackBase? CurrentPack { get; private set; }
    /// <summary>
    /// Stays set when the pack is sold or deactivated, unlike CurrentPack, and is cleared only when
    /// a new session finds its timer expired.
    /// </summary>
    public OfferPackBase? ActivatedOfferThisSession { get; private set; }
    public PlayerResourceType SecondaryCurrencyType { get; private set; } = PlayerResourceType.Invalid;
    public bool IsOfferActive => m_offer_is_active?.get_value() ?? false;
    public bool IsStarterPackDialogDisplayed => m_offer_pack_dialog_instance.is_live();

    /// <summary>The pack that ended last; on the same date, the first by priority.</summary>
    public OfferPackBase? LastExpiredPack
    {
        get
        {
            OfferPackBase? last = null;
            foreach (OfferPackBase pack in m_offer_packs_by_priority)
            {
                // An ExpireDate of MinValue means there is no end to compare, so the pack is
                // passed over; the result is null when that goes for all of them.
                if (pack.ExpireDate != DateTime.MinValue && (last is null || pack.ExpireDate > last.ExpireDate))
                    last = pack;
            }
            return last;
        }
    }

    /// <summary>
    /// A time scale of 0 means the game is paused, and no pack is started then.
    /// </summary>
    public static bool IsReadyForActivation => Menus.CurrentScreen == ScreenType.Main && !DialogManager.IsAnyDialogOpen
        && !Menus.IsScreenLocked && !MathHelper.approximately(Time.Scale, 0);

    public static bool HasNonIAPGracePeriodDurationStarted => SaveSystemHelper.has_key(NONIAP_GRACE_PERIOD_START_DATE_SAVE_KEY);
    public static DateTime NonIAPGracePeriodStartDate => SaveSystemHelper.get_date(NONIAP_GRACE_PERIOD_START_DATE_SAVE_KEY);

    /// <summary>
    /// Before the first pack starts, the whole duration remains. With 300 seconds, a start 100
    /// seconds ago leaves 200 and one 400 seconds ago leaves 0, never a negative number.
    /// </summary>
    public static int NonIAPGracePeriodTimeRemaining => !HasNonIAPGracePeriodDurationStarted ? NonIAPGracePeriodDuration
        : Math.Max(0, (int)(NonIAPGracePeriodStartDate.AddSeconds(NonIAPGracePeriodDuration) - BMDateTime.Now).TotalSeconds);

    /// <summary>
    /// Also true before the period's start date is saved, because the full duration then counts as
    /// remaining.
    /// </summary>
    public static bool IsNonIAPGracePeriodActive => NonIAPGracePeriodEnabled && NonIAPGracePeriodTimeRemaining > 0;

    public static bool ConvertedDuringNonIAPGracePeriod
    {
        get => SaveSystemHelper.load_bool(CONVERTED_DURING_NONIAP_GRACE_PERIOD_SAVE_KEY);
        set => SaveSystemHelper.save_bool(CONVERTED_DURING_NONIAP_GRACE_PERIOD_SAVE_KEY, value);
    }

    /// <summary>
    /// A purchase during the grace period is saved, so this stays true after the period has run
    /// out.
    /// </summary>
    static bool RevenueDisabled => IsNonIAPGracePeriodActive || ConvertedDuringNonIAPGracePeriod;

    protected override void on_create() => Instance = this;

    public void init()
    {
        // The grace period settings come first because RevenueDisabled, read further down, depends
        // on them. The named values must likewise exist before a pack is published.
        NonIAPGracePeriodEnabled = ABVariables.STARTER_PACK_NONIAP_GRACE_PERIOD_ENABLED.Value;
        NonIAPGracePeriodDuration = ABVariables.STARTER_PACK_NONIAP_GRACE_PERIOD_DURATION.Value;
        register_named_values();
        register_callbacks(false);
        update_offer_bundle();

        // The player's standing before a purchase picks the bonus that the pack showed, whoever hears the purchase first.
        listen(() => IAPManager.on_store_result_received_event += on_store_result_received_listener,
            () => IAPManager.on_store_result_received_event -= on_store_result_received_listener);
        listen(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
        listen(() => Main.on_before_save_event += on_before_save_listener, () => Main.on_before_save_event -= on_before_save_listener);
        listen(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,
            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
        // Offers looked up before the store is ready may be missing, so they are picked again once
        // it reports that it is.
        if (!IAPManager.Instance.IsReadyForPurchases)
            listen(() => IAPManager.on_initialized_event += on_iap_manager_initialized_listener,
                () => IAPManager.on_initialized_event -= on_iap_manager_initialized_listener);

        m_default_shop_pack.live()?.init();
        foreach (OfferPackBase pack in m_offer_packs_by_priority)
        {
            pack.init();
            // A pack still running from earlier is made current again without calling activate(),
            // so its run is not started afresh.
            if (pack.IsOfferActive)
                update_offer_values(pack, true);
        }
        if (CurrentPack is null && m_default_shop_pack.live() is { } default_pack)
            update_offer_values(default_pack, false);
        // Gives listeners the state at the start; from here on countdown_update_routine() reports
        // changes only.
        on_noniap_revenue_state_changed_event?.Invoke(RevenueDisabled);
        start_routine(activation_check_routine());
        start_routine(countdown_update_routine());
        register_notifications();
    }

    IEnumerator activation_check_routine()
    {
        m_routine_active = true;
        // The wait is made once: the check runs every few seconds until a pack is taken.
        WaitForSeconds wait = new(m_activation_routine_frequency);
        while (true)
        {
            // Tested before the first wait, so a pack can start at once. When the screen is busy
            // the search just tries again after the wait.
            if (!BlockOfferActivation && IsReadyForActivation)
            {
                // Array order is priority order, so the first pack that meets its requirements
                // wins; destroyed entries are passed over.
                OfferPackBase? ready = Array.Find(m_offer_packs_by_priority, static pack => pack.live()?.IsActivationRequirementMet == true);
                if (ready is not null)
                {
                    activate_pack(ready);
                    // Cleared before leaving, or on_application_resume_listener() would take the
                    // search for running and never restart it.
                    m_routine_active = false;
                    yield break;
                }
            }
            yield return wait;
        }
    }

    public void activate_pack(OfferPackBase pack)
    {
        // The first pack ever started sets the clock of the grace period. The date is saved, so
        // later packs and later sessions do not restart it.
        if (NonIAPGracePeriodEnabled && !HasNonIAPGracePeriodDurationStarted)
            SaveSystemHelper.set_date(NONIAP_GRACE_PERIOD_START_DATE_SAVE_KEY, BMDateTime.Now);
        // CanShowDialog is read before activate() changes the pack. With autodrop on, the pack
        // starts without its dialog.
        if (pack.CanShowDialog && !MachineProxy.IsAutodropOn)
            start_routine(try_to_open_pack_dialog(pack));
        pack.activate();
        ActivatedOfferThisSession = pack;
        update_offer_values(pack, true);
    }

    static bool CanOpenPackDialog => !TutorialManager.IsAnyTutorialShowing && !DialogManager.IsAnyDialogOpen
        && !MiniGameManager.IsMiniGameShowing && !ScratchOffManager.IsGameShowing;

    /// <summary>
    /// Waits for a free screen, looking once a second for as long as it takes. A request made while
    /// another is waiting is dropped, not queued.
    /// </summary>
    IEnumerator try_to_open_pack_dialog(OfferPackBase pack)
    {
        if (m_open_pack_dialog_routine_active)
            yield break;
        m_open_pack_dialog_routine_active = true;
        while (!CanOpenPackDialog)
            yield return new WaitForSeconds(1);
        open_starter_pack_dialog(pack);
        m_open_pack_dialog_routine_active = false;
    }

    public void open_starter_pack_dialog(OfferPackBase pack)
    {
        // The decline button is hidden first and comes back through enable_miss_out_routine()
        // after the wait set in the editor.
        m_offer_miss_out_enabled.set_value(false);
        if (m_offer_pack_dialog_instance.is_live())
            return;
        m_offer_pack_dialog_instance = DialogManager.Instance.open_from_id(pack.DialogResource);
        // Only an object with a DialogBase can report its closing. Otherwise the reference is
        // dropped, so that IsStarterPackDialogDisplayed is false, and the ad banner is left alone.
        if (m_offer_pack_dialog_instance.live()?.get_component<DialogBase>() is { } dialog)
        {
            dialog.on_destroy_event += on_offer_pack_dialog_closed_listener;
            AdSystemCoinShover.disable_banner("ShowOfferPackDialog");
        }
        else
            m_offer_pack_dialog_instance = null;
        start_routine(enable_miss_out_routine());
    }

    IEnumerator enable_miss_out_routine()
    {
        yield return new WaitForSeconds(m_miss_out_button_wait_time);
        m_offer_miss_out_enabled.set_value(true);
    }

    /// <summary>
    /// Undoes what opening did: the banner that was disabled is enabled again, and with the
    /// reference cleared the dialog can be opened anew.
    /// </summary>
    void on_offer_pack_dialog_closed_listener(DialogBase dialog)
    {
        dialog.on_destroy_event -= on_offer_pack_dialog_closed_listener;
        AdSystemCoinShover.enable_banner(false);
        m_offer_pack_dialog_instance = null;
    }

    /// <summary>
    /// Clears the running offer's values first, then ends the pack, then publishes the default one.
    /// That order matters, as update_offer_values() fills the toast value again, while the bundle
    /// stays empty because the default pack is published as not activated.
    /// </summary>
    public void deactivate_current_pack()
    {
        m_offer_is_active.set_value(false);
        m_offer_bundle_shop_object.set_value(null);
        m_offer_bundle_visual_index.set_value(0);
        m_offer_toast_resource_object.set_value(null);
        if (CurrentPack is { } pack)
        {
            pack.deactivate();
            // Raised before CurrentPack is cleared, so a listener can still see which pack ended.
            on_offer_deactivated_event?.Invoke();
            CurrentPack = null;
        }
        if (m_default_shop_pack.live() is { } default_pack)
            update_offer_values(default_pack, false);
    }

    /// <summary>
    /// Republishes without activating, so no activation event is raised and the pack's run is not
    /// touched.
    /// </summary>
    public void update_current_pack()
    {
        if ((CurrentPack ?? m_default_shop_pack).live() is { } pack)
            update_offer_values(pack, false);
    }

    /// <summary>The first pack, by priority, that may take the out-of-coins moment; a pack is shown there once a session.</summary>
    public bool show_placement_out_of_coins()
    {
        // Unlike the regular search this does not ask IsReadyForActivation; the dialog itself
        // still waits for a free screen in try_to_open_pack_dialog().
        if (BlockOfferActivation)
            return false;
        OfferPackBase? pack = Array.Find(m_offer_packs_by_priority, pack => pack.live()?.CanShowPlacementOutOfCoins == true);
        if (pack is null)
            return false;
        activate_pack(pack);
        pack.HasShownPlacementOutOfCoin = true;
        return true;
    }

    /// <summary>Starts, quietly, a pack that asks to start when the player runs out; it is published at the next start.</summary>
    public bool activate_pack_on_out_of_currency()
    {
        if (BlockOfferActivation)
            return false;
        OfferPackBase? pack = Array.Find(m_offer_packs_by_priority, pack =>
            pack.live() is { ForceActivateOnOutOfCurrency: true, IsOfferActive: false, IsWaitingForActivation: true });
        if (pack is null)
            return false;
        // Set before activate(), so the pack already knows the cause while it starts. As
        // activate_pack() is not used, no dialog opens and CurrentPack stays as it is.
        pack.ActivatedByOutOfCurrency = true;
        pack.activate();
        return true;
    }

    public OfferPackBase? find_offer_pack_by_identifier(string? identifier) =>
        Array.Find(m_offer_packs_by_priority, pack => pack.Identifier == identifier);

    /// <summary>
    /// A pack without a current offer yields null, which is not equal to true, so it is skipped.
    /// The result is null when no pack matches.
    /// </summary>
    public OfferPackBase? find_offer_pack_by_offer_name(string? offer_name) =>
        Array.Find(m_offer_packs_by_priority, pack => pack.OfferPackIAPElement.CurrentOffer?.is_named(offer_name) == true);

    /// <summary>
    /// Without a current pack the default shop pack is what gets bought. The pack's Identifier goes
    /// along as the offer title.
    /// </summary>
    public void purchase_current_pack(IAPPurchaseSource source)
    {
        if ((CurrentPack ?? m_default_shop_pack).live() is { } pack)
            pack.OfferPackIAPElement.purchase(source, pack.Identifier);
    }

    /// <summary>
    /// Notes the standing before the purchase counts, so a first-time buyer is granted the
    /// FreeValue bonus that was shown and not the PaidValue one.
    /// </summary>
    void on_store_result_received_listener(IAPTransactionInfo transaction) =>
        m_converted_before_purchase = ShopSaleManager.Instance.live()?.CurrentOnBoardState == ShopSaleManager.OnBoardingState.Converted;

    /// <remarks>Matched as offers are found, ignoring case, so that a name that differs in case is granted as it was sold.</remarks>
    void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        // Noted for any completed purchase, whether or not a pack sold it.
        if (IsNonIAPGracePeriodActive)
            ConvertedDuringNonIAPGracePeriod = true;
        foreach (OfferPackBase pack in m_offer_packs_by_priority)
        {
            // Packs with custom rewards are passed over here. Only the first pack that matches is
            // granted, as the loop returns after it, so one purchase never pays out for two packs
            // with the same offer.
            if (pack.OfferPackIAPElement.CurrentOffer is not { } sold || pack.UsesCustomRewards
                || !string.Equals(sold.Name, offer.Name, StringComparison.OrdinalIgnoreCase))
                continue;
            pack.award_product(m_converted_before_purchase);
            if (pack == CurrentPack)
            {
                // A repeatable pack stays current and is only refreshed; any other ends with its
                // sale.
                if (pack.CanRepeatPurchase)
                    update_offer_values(pack, false);
                else
                    deactivate_current_pack();
            }
            // Tested after the deactivation above, so the dialog closes when the sale ended the
            // pack and stays open when it can be bought again.
            if (m_offer_pack_dialog_instance.is_live() && CurrentPack is null)
                DialogManager.Instance.close(m_offer_pack_dialog_instance);
            return;
        }
    }

    void on_application_resume_listener(bool new_session)
    {
        // Acts only on a new session whose pack has run out; a short absence, or a pack with time
        // left, changes nothing.
        if (!new_session || ActivatedOfferThisSession is not { IsTimerExpired: true })
            return;
        ActivatedOfferThisSession = null;
        deactivate_current_pack();
        // The search may still be running, and a second one beside it could start another pack.
        if (!m_routine_active)
            start_routine(activation_check_routine());
    }

    /// <summary>
    /// Picks every pack's offer again now that the store can answer, then republishes the pack on
    /// show so that its price and amounts follow.
    /// </summary>
    void on_iap_manager_initialized_listener()
    {
        m_default_shop_pack.live()?.update_iap_offer();
        foreach (OfferPackBase pack in m_offer_packs_by_priority)
            pack.update_iap_offer();
        update_current_pack();
    }

    void on_before_save_listener()
    {
        foreach (OfferPackBase pack in m_offer_packs_by_priority)
            pack.save();
    }

    IEnumerator countdown_update_routine()
    {
        // Holds the state last reported. The grace period ends by the clock alone, with no event,
        // so each pass compares and reports only a change.
        bool revenue_disabled = RevenueDisabled;
        while (true)
        {
            // Without a pack the default pack's countdown is the shop sale's, which the shop shows while a discount runs.
            if ((CurrentPack ?? m_default_shop_pack).live() is { } pack)
                m_offer_time_remaining.set_value(pack.TimeRemainingText);
            if (RevenueDisabled != revenue_disabled)
            {
                revenue_disabled = RevenueDisabled;
                on_noniap_revenue_state_changed_event?.Invoke(revenue_disabled);
            }
            yield return m_countdown_wait ??= new WaitForSeconds(m_time_remaining_update_frequency);
        }
    }

    public void set_current_secondary_currency_type(PlayerResourceType type, SceneObject? atlas, string? sprite_name)
    {
        SecondaryCurrencyType = type;
        m_offer_secondary_currency_atlas.set_value(atlas);
        m_offer_secondary_currency_sprite_name.set_value(sprite_name ?? "");
    }

    /// <summary>
    /// Clears the type only if it is still the one given, so a late call for an earlier currency
    /// does not wipe out a newer one.
    /// </summary>
    public void clear_current_secondary_currency_type(PlayerResourceType type)
    {
        if (SecondaryCurrencyType == type)
            SecondaryCurrencyType = PlayerResourceType.Invalid;
    }

    /// <summary>
    /// Listeners hear of the switch from countdown_update_routine(), on its next pass, if
    /// RevenueDisabled changed with it.
    /// </summary>
    public static void debug_toggle_grace_period() => NonIAPGracePeriodEnabled = !NonIAPGracePeriodEnabled;

    /// <summary>
    /// Publishes each pack in turn as if it had started, without calling its activate(). With three
    /// packs the index goes 0, 1, 2 and back to 0.
    /// </summary>
    public void debug_cycle_offer_packs()
    {
        if (m_offer_packs_by_priority.Length == 0)
            return;
        // The modulo keeps the static index in range even if it was left by a manager with more
        // packs.
        update_offer_values(m_offer_packs_by_priority[s_index % m_offer_packs_by_priority.Length], true);
        s_index = (s_index + 1) % m_offer_packs_by_priority.Length;
    }
}
