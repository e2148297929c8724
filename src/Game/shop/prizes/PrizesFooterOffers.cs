/*
 * Shows, hides and times the footer of the prizes screen and chooses between its two kinds.
 * on_create registers the values and callbacks that are bound by name; init loads the view count
 * and offer records and subscribes to the driving events. Entering the screen or closing the
 * upgrade dialog leads through offer_footer_when_free to offer_footer and on to toggle_footer,
 * which shows the footer steadily or by a routine. When an info box is in the way, a subscription
 * to its back button delays the offer. Listeners read FooterDisplayed and m_show_iap_promo to
 * learn what is showing, and hide clears both.
 */
using System.Collections;

namespace CoinShover;

/// <summary>
/// The offers at the foot of the prizes screen: a prize box for Shover Dollars, or, once a line's tier limit has been raised
/// this run, a store promotion of premium items whose price climbs a ladder, one rung down after several views without a
/// purchase and one up after a purchase.
/// </summary>
public sealed partial class PrizesFooterOffers : ComponentSingleton<PrizesFooterOffers>, INamedValueProvider, ICallbackProvider
{
    public const string PRIZE_BOX_PREMIUM_ITEM_IDENTIFER = PrizeBoxPremiumItem.IDENTIFIER;
    /// <summary>
    /// Saves hold the count under this exact spelling; with any other, init would find no value and
    /// start again from 0.
    /// </summary>
    public const string NUM_VIEWS_WITHOUT_PURCHASE_KEY = "CollectionsManagerUI.NumViewsWithoutPirchase";
    public const string IDENTIFIER = "RarePrizeChest";
    public const string PREMIUM_PURCHASE_CALLBACK = "CollectionsManagerUI.on_prize_box_premium_purchased";
    public const string IAP_PURCHASE_CALLBACK = "CollectionsManagerUI.on_prize_box_iap_promo_purchased";

    /// <summary>The promotion's offer when the ladder and the expected next purchase give none.</summary>
    [EditorField] internal string m_current_prizes_iap_offer = "";

    /// <summary>The title passed with a footer purchase.</summary>
    [EditorField] internal string m_prize_box_offer_title = "Prize Box";

    /// <summary>
    /// The value -1 means not yet read from the save. Being static, the count outlives the
    /// component, and a later init does not read it again.
    /// </summary>
    static int s_num_views_without_purchase = -1;
    /// <summary>
    /// The 5 holds only until init replaces it with the configured limit for free or paying
    /// players.
    /// </summary>
    static int s_max_views_before_price_point_shift = 5;

    NamedValueBool? m_show_footer, m_show_iap_promo;
    NamedValueInt? m_prize_count, m_promo_item_count, m_prize_box_cost;
    NamedValueString? m_decoy_value, m_offer_price, m_promo_rewards;
    Routine? m_footer_routine;
    /// <summary>
    /// Set when a tier limit is unlocked and kept only in memory, so a restart brings the prize box
    /// back until the next unlock.
    /// </summary>
    bool m_should_show_iap_promo_footer;
    IAPOffer? m_iap_offer;
    string m_default_offer_name = "", m_price_point_identifier = "";
    List<InternalInterstitalIAPRewardData> m_internal_interstitial_iap_rewards = [];

    /// <summary>
    /// Belongs to the last offer that update_offer found; a search that finds none leaves it
    /// unchanged.
    /// </summary>
    public InternalInterstitalIAPRewardData? CurrentRewardData { get; private set; }
    public IAPOffer? PromotedOffer => m_iap_offer;
    public int FooterDuration { get; private set; } = -1;
    public int FooterCooldown { get; private set; } = -1;
    public bool FooterDisplayed { get; private set; }
    public bool ShouldShowIAPPromoFooter => m_should_show_iap_promo_footer;

    public static int NumViewsWithoutPurchase
    {
        get => s_num_views_without_purchase;
        set
        {
            // Memory and save change together here. init writes the field directly instead, as it
            // has only just read the value from the save.
            s_num_views_without_purchase = value;
            SaveSystemHelper.set_int(NUM_VIEWS_WITHOUT_PURCHASE_KEY, value);
        }
    }

    static int Level => Progression.Instance.live()?.CurrentLevel ?? 0;

    /// <summary>
    /// A negative unlock level turns the feature off. Level is 0 while no progression is live, so
    /// an unlock level of 0 is open from the start and one of 1 is not.
    /// </summary>
    static bool unlocked(int level) => level >= 0 && Level >= level;

    public static bool IAPPromoIsUnlocked => unlocked(ABVariables.FOOTERS_PRIZES_IAP_PROMO_UNLOCK_LEVEL.Value);
    public static bool PremiumSpentIsUnlocked => unlocked(ABVariables.FOOTERS_PRIZES_PREMIUM_SPENT_UNLOCK_LEVEL.Value);
    public static int IAPPromoDuration => ABVariables.FOOTERS_PRIZES_IAP_PROMO_DURATION.Value;
    public static int IAPPromoCooldown => ABVariables.FOOTERS_PRIZES_IAP_PROMO_COOLDOWN.Value;
    public static int PremiumSpentDuration => ABVariables.FOOTERS_PRIZES_PREMIUM_SPENT_DURATION.Value;
    public static int PremiumSpentCooldown => ABVariables.FOOTERS_PRIZES_PREMIUM_SPENT_COOLDOWN.Value;
    public string CurrentPrizesIAPOffer => m_current_prizes_iap_offer;
    public static int MaxViewsBeforePricePointShift => s_max_views_before_price_point_shift;

    protected override void on_create()
    {
        Instance = this;
        register_named_values();
        register_callbacks(false);
    }

    public void register_named_values()
    {
        NamedValueRegistry values = NamedValueRegistry.Root;
        m_show_footer = values.set_bool("CollectionsManagerUI.ShowPrizesFooter", false);
        m_show_iap_promo = values.set_bool("CollectionsManagerUI.ShowIAPPromoVisual", false);
        m_prize_count = values.set_int("CollectionsManagerUI.PrizeCountRewardAmount", 0);
        m_decoy_value = values.set_string("CollectionsManagerUI.DecoyValue", "");
        m_offer_price = values.set_string("CollectionsManagerUI.OfferPrice", "Buy");
        m_promo_rewards = values.set_string("CollectionsManagerUI.PromoRewards", "");
        m_promo_item_count = values.set_int("CollectionsManagerUI.PromoItemCount", 0);
        m_prize_box_cost = values.set_int("CollectionsManagerUI.PrizeBoxCost", 0);
    }

    public void register_callbacks(bool for_validation)
    {
        DefaultCallbackRegistry.Instance.register_callback(PREMIUM_PURCHASE_CALLBACK, on_prize_box_premium_purchased);
        DefaultCallbackRegistry.Instance.register_callback(IAP_PURCHASE_CALLBACK, on_prize_box_iap_promo_purchased);
    }

    public void init()
    {
        update_max_views_before_price_point_change();
        if (s_num_views_without_purchase == -1)
            s_num_views_without_purchase = SaveSystemHelper.get_int(NUM_VIEWS_WITHOUT_PURCHASE_KEY, 0);
        // Without a record the price-point identifier and default offer name stay empty and no
        // offer has rewards attached.
        if (InternalInterstitialIAPSerialData.get_serial_data(IDENTIFIER) is { } record)
        {
            m_price_point_identifier = record.m_price_point_identifier;
            m_default_offer_name = record.m_default_offer_name;
            m_internal_interstitial_iap_rewards = [.. record.m_reward_data];
        }
        listen(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,
            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener);
        listen(() => WidgetCollectionsPrizeLine.on_prize_selected_event += on_prize_selected_listener,
            () => WidgetCollectionsPrizeLine.on_prize_selected_event -= on_prize_selected_listener);
        listen(() => CollectionsManagerUI.on_upgrade_tier_dialog_closed_event += on_upgrade_tier_dialog_closed_listener,
            () => CollectionsManagerUI.on_upgrade_tier_dialog_closed_event -= on_upgrade_tier_dialog_closed_listener);
        // Each pass has its own line variable, so each removal detaches from the same collection
        // that it was attached to. Collections added after this loop are not listened to.
        foreach (Collection line in CollectionsManager.Instance.Collections)
            listen(() => line.on_tier_limit_unlock_event += on_tier_limit_unlock_listener,
                () => line.on_tier_limit_unlock_event -= on_tier_limit_unlock_listener);
        listen(() => IAPManager.on_purchase_completed_event += on_purchase_completed_listener,
            () => IAPManager.on_purchase_completed_event -= on_purchase_completed_listener);
    }

    public void toggle_footer(bool on, bool with_routine = false, int duration = -1, int cooldown = -1)
    {
        if (!on)
        {
            // The routine is stopped before hiding, or it would show the footer again once its
            // cooldown had passed.
            stop_routine(m_footer_routine);
            m_footer_routine = null;
            hide();
            return;
        }
        // A footer already on screen keeps its timing and routine; to change them, switch it off
        // first.
        if (m_show_footer.get_value())
            return;
        FooterDuration = duration;
        FooterCooldown = cooldown;
        // Only the first request takes the banner away. hide gives it back under the same flag, so
        // the two calls stay paired when either is repeated.
        if (!m_is_banner_held)
            AdSystemCoinShover.disable_banner("PrizesFooter");
        m_is_banner_held = true;
        if (with_routine)
        {
            m_footer_routine = start_routine(footer_routine());
        }
        else
        {
            FooterDisplayed = true;
            m_show_footer.set_value(true);
        }
    }

    void hide()
    {
        FooterDisplayed = false;
        // Cleared on each hide, so a caller that needs to know which footer was showing must read
        // it beforehand.
        m_show_iap_promo.set_value(false);
        m_show_footer.set_value(false);
        if (m_is_banner_held)
            AdSystemCoinShover.enable_banner(false);
        m_is_banner_held = false;
    }

    /// <summary>The footer holds the banner away once, however often it is asked to show.</summary>
    bool m_is_banner_held;

    IEnumerator footer_routine()
    {
        while (true)
        {
            FooterDisplayed = true;
            m_show_footer.set_value(true);
            MetricsManagerBase.track_ui_interaction(m_show_iap_promo.get_value() ? "PrizesIAPPromo" : "PrizesPremiumSpent",
                "Displayed", "Footer", "PrizesFooter", "Prizes");
            // Unity's WaitForSeconds runs on scaled time, so both waits stand still while the time
            // scale is 0.
            yield return new WaitForSeconds(FooterDuration);
            hide();
            yield return new WaitForSeconds(FooterCooldown);
        }
    }

    /// <summary>The promotion once a tier limit was raised this run, else the prize box for Shover Dollars, if unlocked.</summary>
    public void offer_footer()
    {
        if (m_should_show_iap_promo_footer && IAPPromoIsUnlocked)
        {
            update_offer();
            // With no offer to sell, nothing is shown; the prize box does not step in.
            if (m_iap_offer is null)
                return;
            // Set before toggle_footer, because the routine reads it to name the footer in its
            // Displayed event.
            m_show_iap_promo.set_value(true);
            m_offer_price.set_value(m_iap_offer.Price);
            toggle_footer(true, true, IAPPromoDuration, IAPPromoCooldown);
        }
        else if (PremiumSpentIsUnlocked)
        {
            m_prize_box_cost.set_value(BonusItemsManager.Instance.get_item(PRIZE_BOX_PREMIUM_ITEM_IDENTIFER)?.PremiumCurrencyCost ?? 0);
            // A duration below 1 means no timer: the footer stays until something switches it off.
            if (PremiumSpentDuration < 1)
                toggle_footer(true);
            else
                toggle_footer(true, true, PremiumSpentDuration, PremiumSpentCooldown);
        }
    }

    /// <summary>
    /// With the prize box's video on offer, or the info box open where the footer would cover it, the footer waits until
    /// the info box has been closed.
    /// </summary>
    void offer_footer_when_free()
    {
        // When no prizes UI is live, neither pattern matches and the footer is offered at once.
        if (CollectionsManagerUI.Instance.live() is { IsPrizeBoxVideoOfferActive: true } or { ShowInfoBox: true })
            wait_for_info_back();
        else
            offer_footer();
    }

    /// <summary>The prizes screen may open the info box again as the dialog goes: the footer looks a frame later.</summary>
    void on_upgrade_tier_dialog_closed_listener() => start_routine(after_a_frame(offer_footer_when_free));

    static IEnumerator after_a_frame(Action action)
    {
        yield return null;
        action();
    }

    /// <summary>
    /// Made on first use and then kept, so that on and off act on the same subscription.
    /// </summary>
    Subscription InfoBack => field ??= subscription(
        () => CollectionsManagerDialog.on_info_back_button_clicked_event += on_info_back_button_clicked_listener,
        () => CollectionsManagerDialog.on_info_back_button_clicked_event -= on_info_back_button_clicked_listener);

    void wait_for_info_back() => InfoBack.on();

    public void on_info_back_button_clicked_listener()
    {
        // Switched off first, so one wait answers one click; later clicks do nothing here until
        // another wait begins.
        InfoBack.off();
        offer_footer();
    }

    /// <summary>The upgrade dialog opens over the footer, which comes back once the info box is closed.</summary>
    public void hide_for_upgrade_dialog()
    {
        // A footer that was not showing is not queued to return either.
        if (!FooterDisplayed)
            return;
        toggle_footer(false);
        wait_for_info_back();
    }

    void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        if (new_screen == ScreenType.NewPrizeScreen)
        {
            offer_footer_when_free();
        }
        else if (old_screen is ScreenType.NewPrizeScreen or ScreenType.Prize && FooterDisplayed)
        {
            // Read before toggle_footer, which clears the flag. Only the promotion counts a view
            // without a purchase; the prize box leaves the ladder alone.
            if (m_show_iap_promo.get_value())
                move_price_point_down();
            toggle_footer(false);
        }
    }

    void on_prize_selected_listener(string? line, int index)
    {
        if (!FooterDisplayed)
            return;
        toggle_footer(false);
        wait_for_info_back();
    }

    void on_tier_limit_unlock_listener(int tier)
    {
        // The current footer goes, and nothing is offered from here: the flag takes effect at the
        // next offer_footer, such as the one after the upgrade dialog closes.
        toggle_footer(false);
        m_should_show_iap_promo_footer = true;
    }

    /// <summary>
    /// Skips the unlock level, the timer and the banner handling, and shows the promotion even
    /// without an offer, with Buy in place of a price.
    /// </summary>
    public void debug_show_iap_promo_footer()
    {
        stop_routine(m_footer_routine);
        update_offer();
        m_show_iap_promo.set_value(true);
        m_offer_price.set_value(m_iap_offer?.Price ?? "Buy");
        m_show_footer.set_value(true);
        FooterDisplayed = true;
    }

    /// <summary>
    /// Shows the prize box whatever its unlock level; the cost label keeps the value it last had.
    /// </summary>
    public void debug_show_premium_spent_footer()
    {
        stop_routine(m_footer_routine);
        m_show_iap_promo.set_value(false);
        m_show_footer.set_value(true);
        FooterDisplayed = true;
    }
}
