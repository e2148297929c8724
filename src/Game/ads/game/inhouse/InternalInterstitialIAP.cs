/*
 * Runs one kind of in-house purchase offer from set-up to payment. The constructor copies the
 * kind's scene record, registers its buttons and dialog values and subscribes to purchase, ladder,
 * timer and session events; without a record it does none of this. show settles the offer through
 * update_offer, opens the dialog and starts the countdown and the wait for Back. A purchase, Back
 * or the countdown closes the dialog, and on_dialog_destroyed then cleans up. Payment hangs on the
 * purchase event and not on the dialog, and part of it may wait for a chest. The view count and
 * its limit are static, shared by the kinds.
 */
using System.Globalization;
using Plinth;
using static CoinShover.DeltaDNAMetricsUtilities;

namespace CoinShover;

/// <summary>
/// An in-house offer of one store offer in a dialog: picked from a ladder of offers or from the player's expected next
/// purchase, with Back after 2 seconds and an optional countdown, bought through the shop and granted when the purchase
/// completes. Views without a purchase move the ladder down; a purchase moves it up.
/// </summary>
public abstract partial class InternalInterstitialIAP : InternalInterstitialBase
{
    public enum InterstitialType { BonusMode, ChestPackOne, ChestPackTwo, OfflineRegenBoost, PuzzleSpawn, RarePrizeChest }

    /// <summary>
    /// The {0} in these names is filled with the kind's identifier by key, so ChestPackOne has its
    /// buy button under "InternalInterstitial.ChestPackOne.Buy". The dismiss timer and the seconds
    /// shown in the dialog share one name.
    /// </summary>
    public const string DISMISS_TIMER_IDENTIFIER = "InternalInterstitial.{0}.DismissTimer";
    public const string DISMISS_BUTTON_ACTIVE_IDENTIFIER = "InternalInterstitial.{0}.DismissButtonActive";
    public const string BUY_BUTTON_IDENTIFIER = "InternalInterstitial.{0}.Buy";
    public const string BACK_BUTTON_IDENTIFIER = "InternalInterstitial.{0}.Back";
    public const string PRICE_IDENTIFIER = "InternalInterstitial.{0}.Price";
    /// <summary>
    /// The count is saved under this exact text: with any other key, counts already saved would
    /// read as 0.
    /// </summary>
    public const string NUM_VIEWS_WITHOUT_PURCHASE_KEY = "InternalInterstitial.NumViewsWithoutPirchase";
    public const string RARE_PRIZE_CHEST = "RarePrizeChest";
    const string BANNER_REASON = "ShowInternalInterstitial";
    /// <summary>
    /// While one of these packs is on offer, enp_offer stays on the first rung.
    /// </summary>
    static readonly string[] STARTER_PACKS = ["StarterPack01", "StarterPack02", "StarterPack03"];

    static float s_dismiss_button_delay = 5;
    /// <summary>
    /// -1 means not yet read from the save; the first kind built with a record loads it, and later
    /// ones find it loaded.
    /// </summary>
    static int s_num_views_without_purchase = -1;
    static int s_max_views_before_price_point_shift = 5;

    protected ResourceID m_interstitial_resource_id = new();
    protected string m_default_offer_name = "", m_price_point_identifier = "";
    protected InternalInterstitalIAPRewardData[] m_internal_interstitial_iap_rewards = [];
    protected IAPOffer? m_iap_offer;
    InternalInterstitalIAPRewardData? m_last_processed_iap_reward;
    /// <summary>Currencies and a boost that wait for an opened chest to finish spawning.</summary>
    InternalInterstitalIAPRewardData? m_waiting_after_chest;
    NamedValueBool? m_dismiss_button_active;
    NamedValueString? m_offer_price;
    NamedValueInt? m_time_remaining;
    /// <summary>
    /// The last of these holds the unscaled time at which the countdown value was last written,
    /// which on_frame uses to write it about once a second.
    /// </summary>
    float m_dismiss_time, m_dismiss_warning_time, m_time_value_changed_at;
    DialogBase? m_idle_interstitial_dialog;
    /// <summary>
    /// Routines are started and stopped by owner and name, so an owner per instance keeps one kind
    /// from stopping another's wait for Back.
    /// </summary>
    readonly object m_routine_owner = new();
    protected float m_interstitial_internal_exit_delay = 2;

    /// <summary>
    /// Null when the offer on display has no record in this kind; the offer itself can still be
    /// shown then, so readers must check.
    /// </summary>
    public InternalInterstitalIAPRewardData? CurrentRewardData { get; private set; }
    public IAPOffer? CurrentOffer => m_iap_offer;
    public bool IsDialogOpen => m_idle_interstitial_dialog.is_live();

    public static int NumViewsWithoutPurchase
    {
        get => s_num_views_without_purchase;
        set
        {
            s_num_views_without_purchase = value;
            // Saved at once with the change, so callers set the property; the constructor and the
            // test reset write the field to avoid saving.
            SaveSystem.set_int(NUM_VIEWS_WITHOUT_PURCHASE_KEY, value);
        }
    }

    string key(string format) => string.Format(CultureInfo.InvariantCulture, format, Identifier);
    string DismissTimerId => key(DISMISS_TIMER_IDENTIFIER);
    /// <summary>
    /// Decides whether the timer, its events and the seconds value exist at all, so it means
    /// nothing until the constructor has copied the dismiss time.
    /// </summary>
    bool HasCountdown => m_dismiss_time > 0;

    protected InternalInterstitialIAP(string identifier)
    {
        // Set before anything else, since the record lookup and the names built by key go by the
        // identifier.
        m_identifier = identifier;
        if (!Application.IsPlaying || InternalInterstitialIAPSerialData.get_serial_data(Identifier) is not { } data)
            return;
        m_interstitial_resource_id = data.m_interstitial_resource_id;
        (m_default_offer_name, m_price_point_identifier, m_ab_variable_name) =
            (data.m_default_offer_name, data.m_price_point_identifier, data.m_ab_variable_name);
        m_internal_interstitial_iap_rewards = data.m_reward_data;
        (m_dismiss_time, m_dismiss_warning_time) = (data.m_dismiss_time, data.m_dismiss_warning_time);
        s_dismiss_button_delay = 2;
        // These two are virtual and run inside the base constructor, before a derived
        // constructor's body. Overrides may use the identifier and the fields copied above, but
        // nothing that such a body would set.
        register_callbacks(false);
        register_named_values();
        if (HasCountdown)
        {
            TimerStopwatch.on_timer_finished_event += on_timer_finished;
            EngineEventManager.Instance.on_engine_update_event += on_frame;
        }
        IAPManager.on_purchase_completed_event += on_purchase_completed;
        IAPPricePointManager.on_price_point_group_updated += on_price_point_group_updated;
        // Made at start-up, before the game listens to save at these: what waits is granted first, and saved with the rest.
        SessionManager.OnApplicationPauseEvent += on_application_pause;
        SessionManager.OnApplicationQuitEvent += grant_what_waits;
        compute_view_limit();
        // Written to the field and not the property, so that loading the count does not save it
        // straight back.
        if (s_num_views_without_purchase == -1)
            s_num_views_without_purchase = SaveSystem.get_int(NUM_VIEWS_WITHOUT_PURCHASE_KEY, 0);
    }

    /// <summary>
    /// The limit depends on whether the player has ever bought anything, so it is worked out again
    /// after a purchase that counts on the ladder.
    /// </summary>
    static void compute_view_limit() => s_max_views_before_price_point_shift = IAPManager.Instance.HasMadePurchaseEver
        ? ABVariables.INTERSTITIAL_INTERNAL_PRICE_POINT_COOL_DOWN_PAID_USER.Value
        : ABVariables.INTERSTITIAL_INTERNAL_PRICE_POINT_COOL_DOWN_FREE_USER.Value;

    protected virtual void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(key(BUY_BUTTON_IDENTIFIER), (_, sender) => on_buy(sender));
        DefaultCallbackRegistry.Instance.register_callback(key(BACK_BUTTON_IDENTIFIER), (_, _) => on_back());
    }

    protected virtual void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_dismiss_button_active = values.set_bool(key(DISMISS_BUTTON_ACTIVE_IDENTIFIER), false);
        // "Buy" stands on the button only until update_offer puts the offer's price there.
        m_offer_price = values.set_string(key(PRICE_IDENTIFIER), "Buy");
        if (HasCountdown)
            m_time_remaining = values.set_int(DismissTimerId, 0);
    }

    /// <summary>Shows what the record of the offer on display grants.</summary>
    protected virtual void update_reward_visuals() { }

    /// <summary>
    /// Which ladder changed is not checked: the kind simply looks up its own offer again. This can
    /// happen with the dialog open; price, record and offer then change together, and on_buy takes
    /// the offer of that moment.
    /// </summary>
    void on_price_point_group_updated(IAPPricePoint _) => update_offer();

    public void update_offer()
    {
        // Three sources, in order: the expected next purchase, the ladder's current rung, or, for
        // a kind without a ladder, the offer it already has. If the chosen source gives null, the
        // default offer is used; the other sources are not tried.
        IAPOffer? offer = ENPManager.Instance.EnabledForInternalInterstitials ? enp_offer()
            : m_price_point_identifier.Length > 0 ? IAPPricePointManager.Instance.get_current_price_point_offer(m_price_point_identifier)
            : m_iap_offer;
        offer ??= IAPManager.Instance.get_offer_by_name(m_default_offer_name);
        // With no offer at all, the previous offer, record and price stay as they were.
        if (offer is null)
            return;
        m_iap_offer = offer;
        // The record must be in place before update_reward_visuals, whose overrides read
        // CurrentRewardData.
        CurrentRewardData = record_of(offer.Name);
        m_offer_price?.set_value(offer.Price);
        update_reward_visuals();
    }

    /// <summary>
    /// Null when no record bears that name. For a purchase this means that the offer is not this
    /// kind's.
    /// </summary>
    InternalInterstitalIAPRewardData? record_of(string? offer_name) =>
        m_internal_interstitial_iap_rewards.FirstOrDefault(record => record.IAPOfferName == offer_name);

    /// <summary>The rung of the ladder that the expected next purchase points at; the first while a starter pack runs.</summary>
    IAPOffer? enp_offer()
    {
        // No such ladder, or one without offers, gives null, and update_offer then falls back to
        // the default offer.
        if (IAPPricePointManager.Instance.PricePoints.FirstOrDefault(ladder => ladder.Identifier == m_price_point_identifier)
            is not { OfferNames: { Length: > 0 } names })
            return null;
        if (OfferPackManager.Instance.live()?.CurrentPack is { IsOfferActive: true } pack && STARTER_PACKS.Contains(pack.Identifier))
            return IAPManager.Instance.get_offer_by_name(names[0]);
        float expected = ENPManager.Instance.ExpectedNextPurchase;
        float[] steps = ABVariables.INTERSTITIAL_INTERNAL_INDEX_ENP.Value ?? [];
        // With steps 2, 5 and 10, an expected purchase of 2 stays at rung 0, 3 gives rung 1, 6
        // gives rung 2 and 12 gives rung 3. On a ladder of three offers, rung 3 does not exist:
        // the result is null and the default offer is shown.
        int index = 0;
        if (steps.Length > 0 && expected > steps[0])
            index = 1 + Array.FindLastIndex(steps, step => step <= expected);
        return index < names.Length ? IAPManager.Instance.get_offer_by_name(names[index]) : null;
    }

    /// <summary>
    /// The editor is let through without a store ready for purchases, but still needs a connection.
    /// </summary>
    public override bool can_show() =>
        base.can_show() && NetworkStateManager.IsConnected
        && (Application.IsEditor || IAPManager.Instance.IsReadyForPurchases) && Identifier != RARE_PRIZE_CHEST;

    public override void show(string? placement_alias, string? placement_id)
    {
        if (Identifier == RARE_PRIZE_CHEST)
            return;
        // The ladder or the expected purchase may have moved since the last display, so the offer
        // is settled before anything is held or opened. A failure here therefore has no banner to
        // give back.
        update_offer();
        if (m_iap_offer is null)
        {
            on_fail(placement_alias, placement_id, InternalInterstitialAdapter.ERROR_BM_GAME_GENERAL_ERROR);
            return;
        }
        hold_banner("ShowInternalInterstitial");
        m_offer_price?.set_value(m_iap_offer.Price);
        // Turned off before the dialog opens, or Back would still be active from the previous
        // display.
        m_dismiss_button_active?.set_value(false);
        if (HasCountdown)
        {
            // A closed dialog clears its timer, which cannot be started again: each display has one of its own.
            TimerManager.clear_timer(DismissTimerId);
            TimerManager.add_stopwatch_timer(DismissTimerId, TimeSpan.FromSeconds(m_dismiss_time),
                TimeSpan.FromSeconds(m_dismiss_warning_time), persistent: false, pausable: true);
            // Needs the timer just added. Writing the value now lets the dialog open with its full
            // time and not with what the last display left.
            update_time_remaining();
        }
        m_idle_interstitial_dialog = DialogManager.Instance?.open_from_id(m_interstitial_resource_id)?.get_component<DialogBase>();
        if (m_idle_interstitial_dialog is null)
        {
            // Nothing showed: the next provider of the waterfall is tried, and the banner comes back.
            TimerManager.clear_timer(DismissTimerId);
            release_banner();
            on_fail(placement_alias, placement_id, InternalInterstitialAdapter.ERROR_BM_GAME_GENERAL_ERROR);
            return;
        }
        // Subscribed as soon as the dialog exists, because the clean-up and the dismissal rest on
        // this event.
        m_idle_interstitial_dialog.on_destroy_event += on_dialog_destroyed;
        // A wait left over from a display that closed early would otherwise turn Back on too soon
        // in this one.
        RoutineManager.Instance.stop_routine(m_routine_owner, nameof(dismiss_button_routine));
        RoutineManager.Instance.start_routine(m_routine_owner, nameof(dismiss_button_routine), dismiss_button_routine());
        MetricsManagerBase.track_ui_interaction(Identifier, "Displayed", "IAPPromo", m_iap_offer.Name ?? "Unknown", placement_alias);
        // Reached only with a dialog open; the failing paths above end in on_fail instead.
        base.show(placement_alias, placement_id);
    }

    IEnumerator dismiss_button_routine()
    {
        yield return new WaitForSeconds(s_dismiss_button_delay);
        m_dismiss_button_active?.set_value(true);
    }

    void update_time_remaining()
    {
        // The cast drops the fraction: 9.8 seconds left shows as 9.
        m_time_remaining?.set_value((int)TimerManager.get_time_remaining(DismissTimerId).TotalSeconds);
        m_time_value_changed_at = Time.UnscaledNow;
    }

    void on_frame(float _)
    {
        // Called on each engine update, but writes only when a second has passed since the last
        // write, and only while both the timer and the dialog exist.
        if (m_time_remaining is not null && TimerManager.get_timer(DismissTimerId) is not null && IsDialogOpen
            && Time.UnscaledNow - m_time_value_changed_at >= 1)
            update_time_remaining();
    }

    void on_timer_finished(string timer)
    {
        // The event reports other timers too, so the name is compared; a timer that ends after its
        // dialog has gone must not count as a view.
        if (timer != DismissTimerId || !IsDialogOpen)
            return;
        close_dialog();
        // Running out of time counts as a view without purchase, just as Back does.
        move_price_point_down();
        release_banner();
    }

    void on_back()
    {
        // Refuses a press before the delay is over, and one after the dialog has gone, which would
        // count the same view twice.
        if (m_dismiss_button_active?.get_value() != true || !IsDialogOpen)
            return;
        // Back brings the banner back a moment after the dialog has gone.
        release_banner(1);
        close_dialog();
        move_price_point_down();
    }

    public override void debug_force_dismiss()
    {
        if (!IsDialogOpen)
            return;
        // Skips the wait for Back but otherwise ends the display as a refusal, so the view still
        // counts against the ladder.
        close_dialog();
        move_price_point_down();
        release_banner();
    }

    /// <summary>
    /// Only asks for the close: forgetting the dialog, clearing the timer and dismissing are left
    /// to on_dialog_destroyed.
    /// </summary>
    void close_dialog() => DialogManager.Instance?.close(m_idle_interstitial_dialog.live()?.SceneObject);

    void on_dialog_destroyed(DialogBase dialog)
    {
        // The common end of a display, also when something else destroys the dialog. It leaves the
        // ladder alone: the paths for Back, countdown and purchase move it themselves, so a dialog
        // destroyed otherwise counts as neither view nor purchase.
        dialog.on_destroy_event -= on_dialog_destroyed;
        m_idle_interstitial_dialog = null;
        if (HasCountdown)
            TimerManager.clear_timer(DismissTimerId);
        release_banner();
        dismiss();
    }

    void on_buy(SceneObject? sender)
    {
        // Only starts the purchase. The dialog stays open and nothing is granted until
        // on_purchase_completed runs, so an attempt that comes to nothing leaves the offer on
        // screen.
        MetricsManagerBase.track_ui_interaction(Identifier, "IAPRequested", "IAPPromo", m_iap_offer?.Name ?? "Unknown", PlacementAlias);
        on_click(key(BUY_BUTTON_IDENTIFIER));
        var metrics = new Dictionary<string, object?>
        {
            ["transactionType"] = "PURCHASED",
            ["productsReceived"] = products_of(CurrentRewardData),
        };
        ShopManager.Instance.live()?.attempt_purchase(m_iap_offer, "InternalInterstitial", "InternalInterstitial",
            sender.live()?.Name, null, metrics);
    }

    static Dictionary<string, object?> products_of(InternalInterstitalIAPRewardData? record)
    {
        // An offer without a record is still reported, as a single item "Unknown" with amount 0.
        if (record is null)
            return convert_products_to_ddna_format(items: [construct_item("Unknown", "Unknown", 0)]);
        // Only what the record really grants is listed, and an empty list is passed as null. A
        // record of 500 primary currency and a chest, with nothing else, gives one currency, one
        // "Chest" item and no entry for premium currency.
        List<Dictionary<string, object?>> currencies = [], items = [];
        if (record.PrimaryCurrencyAmt > 0)
            currencies.Add(construct_virtual_currency("PrimaryCurrency", "PREMIUM_GRIND", record.PrimaryCurrencyAmt));
        if (record.PremiumCurrencyAmt > 0)
            currencies.Add(construct_virtual_currency("PremiumCurrency", "PREMIUM_GRIND", record.PremiumCurrencyAmt));
        items.AddRange((record.PremiumItemIdentifiers ?? []).Select(item => construct_item(item, "Effect", 1)));
        if (!string.IsNullOrEmpty(record.TimedBoostType))
            items.Add(construct_item(record.TimedBoostType, "Effect", record.TimedBoostAmount));
        if (!string.IsNullOrEmpty(record.RewardedChestType))
            items.Add(construct_item(record.RewardedChestType, "Chest", 1));
        return convert_products_to_ddna_format(items: items.Count > 0 ? items : null,
            virtual_currencies: currencies.Count > 0 ? currencies : null);
    }

    /// <summary>
    /// A purchase of one of this kind's offers is granted by that offer's own record, whatever offer is on display now:
    /// after a restart, or once the ladder has moved, a late purchase is still paid.
    /// </summary>
    void on_purchase_completed(IAPOffer offer, string? game_info)
    {
        // The event also brings purchases made elsewhere in the shop; those without a record here
        // are not this kind's to grant.
        if (record_of(offer.Name) is not { } record)
            return;
        process_iap_rewards(record);
        // The rewards are already handled by now, so a purchase that completes with no dialog open
        // only skips the closing.
        if (IsDialogOpen)
            close_dialog();
        move_price_point_up();
        release_banner();
    }

    void process_iap_rewards(InternalInterstitalIAPRewardData record)
    {
        m_last_processed_iap_reward = record;
        // Items take effect at once, even when a chest follows; only currencies and the boost can
        // be made to wait.
        foreach (string identifier in record.PremiumItemIdentifiers ?? [])
        {
            // One that this build does not know is passed over, and the rest are applied.
            if (BonusItemsManager.Instance.live()?.get_item(identifier) is { } item)
                item.apply_effects();
        }
        if (!string.IsNullOrEmpty(record.RewardedChestType)
            && RewardedChestManager.Instance.live() is { } chests && chests.get_chest(RewardedChestSource.IAP, record.RewardedChestType) is not null)
        {
            // Record and handler are set before the chest is shown, so that even a finish raised
            // during that call finds them. A chest that is not named or not known skips this
            // branch, and the rest is granted right away.
            m_waiting_after_chest = record;
            RewardedChestManager.on_spawn_rewards_finished_event += on_chest_finished;
            chests.show_rewarded_chest(RewardedChestSource.IAP, record.RewardedChestType);
            return;
        }
        grant_currencies_and_boost(record);
    }

    void on_chest_finished(RewardedChestSource source, string chest_type, string metrics) => grant_what_waits();

    /// <summary>
    /// Runs on pausing and on resuming alike; a call with nothing waiting does no harm.
    /// </summary>
    void on_application_pause(bool _) => grant_what_waits();

    /// <summary>What waits for a chest is granted as it ends, or at a pause or quit, so that the save keeps it; once.</summary>
    void grant_what_waits()
    {
        if (m_waiting_after_chest is not { } record)
            return;
        // Cleared before the grant, so that a further event raised meanwhile finds nothing to
        // grant again.
        m_waiting_after_chest = null;
        RewardedChestManager.on_spawn_rewards_finished_event -= on_chest_finished;
        grant_currencies_and_boost(record);
    }

    static void grant_currencies_and_boost(InternalInterstitalIAPRewardData record)
    {
        PlayerResourceManager resources = PlayerResourceManager.Instance;
        if (record.PrimaryCurrencyAmt > 0)
            resources.add_amount(PlayerResourceType.PrimaryCurrency, record.PrimaryCurrencyAmt, PlayerResourceChangeType.InAppPurchase);
        if (record.PremiumCurrencyAmt > 0)
            resources.add_amount(PlayerResourceType.PremiumCurrency, record.PremiumCurrencyAmt, PlayerResourceChangeType.InAppPurchase);
        // A missing or unknown boost name fails to parse and grants no boost; letter case does not
        // matter.
        if (Enum.TryParse(record.TimedBoostType, ignoreCase: true, out BoostType type) && BoostManager.get_timed_boost(type) is { } boost)
        {
            // The amount is the number of triggers, not a duration: amount 3 with multiplier 0
            // triggers the boost three times at multiplier 1.
            for (int i = 0; i < record.TimedBoostAmount; i++)
                boost.trigger(Math.Max(1, record.TimedBoostMultiplier));
        }
    }

    protected virtual void move_price_point_down()
    {
        // The result is the new count to keep and save; null leaves the count as it is.
        // update_offer is handed over so that the offer can follow a move of the ladder.
        if (IAPPricePointManager.Instance.viewed_without_purchase(m_price_point_identifier, s_num_views_without_purchase,
                s_max_views_before_price_point_shift, update_offer) is { } views)
            NumViewsWithoutPurchase = views;
    }

    protected virtual void move_price_point_up()
    {
        // When the purchase does not count on this ladder, both the limit and the views so far are
        // kept.
        if (!IAPPricePointManager.Instance.purchased_on(m_price_point_identifier, update_offer))
            return;
        // A first purchase changes which of the two limits applies.
        compute_view_limit();
        NumViewsWithoutPurchase = 0;
    }

    /// <summary>Shows that kind now, whatever its rules say, for testers; false when there is no such kind.</summary>
    public static bool debug_show(string identifier)
    {
        // The kinds may not have been built yet when a tester asks this early.
        if (InternalInterstitialAdapter.get_all_interstitials() is null)
            InternalInterstitialAdapter.setup_internal_interstitials();
        if (InternalInterstitialAdapter.get_all_interstitials()?.GetValueOrDefault(identifier) is not InternalInterstitialIAP kind)
            return false;
        // Goes past can_show, so show must guard itself. The true below means that the kind was
        // found, not that a dialog opened.
        kind.show("Debug", identifier);
        return true;
    }

    /// <summary>Forgets the shared counts, as a new run would. For tests.</summary>
    internal static void reset_for_tests() => (s_num_views_without_purchase, s_max_views_before_price_point_shift, s_dismiss_button_delay) = (-1, 5, 5);
}
