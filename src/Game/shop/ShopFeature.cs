/*
 * Connects the shop, its currency offers, the VIP membership and the purchase counters to the game
 * through overrides and small interfaces. The start-up steps initialise the managers, whose events
 * then drive the menu badge, the statistics and the rating prompt. Menu buttons lead to
 * DialogShop.open_shop, whose opened event both clears the badge and counts a visit. A player out
 * of coins passes through answers_out_of_coins, which tries the offer pack first and ends at the
 * not-enough-currency dialog.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.ShopFeature))]

namespace CoinShover;

/// <summary>Where the shop and its purchases meet the game.</summary>
public sealed class ShopFeature : GameFeature, ICurrencyOffer, IRegenBonus, IPremiumCurrencyName, IFlyingCurrencyIcon
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("PremiumCurrencyUI", () => PremiumCurrencyUI.Instance.init()),
        new("ShopManager", () => ShopManager.Instance.init()),
        new("ENPManager", () => ENPManager.Instance.init()),
        new("TimeBasedMembershipManager", () =>
        {
            TimeBasedMembershipManager.Instance.init();
            // The membership is read whenever the callback runs, so an end date that has moved
            // since start-up is seen; with no active membership the answer is the current time.
            LocalNotificationsCallbackHandler.set_notification_expire_time_callback("MaxRegenMember",
                () => TimeBasedMembershipManager.VIPGold is { IsActive: true } vip ? vip.EndDate : BMDateTime.Now);
        }),
        new("OfferPackManager", () => OfferPackManager.Instance.init()),
        new("NotEnoughCurrencyDialogManager", () => NotEnoughCurrencyDialogManager.Instance.init()),
        new("CoinShoverAppsFlyerEventHandler", () => CoinShoverAppsFlyerEventHandler.Instance.init()),
        new("PrizesFooterOffers", () => PrizesFooterOffers.Instance.init(), After: "CollectionsManagerUI"),
    ];

    /// <summary>
    /// The first handler only claims the key, but the second also closes its dialog while
    /// answering, so calling it is not a mere query.
    /// </summary>
    public override IEnumerable<(int Order, Func<bool> Claims)> back_key_handlers() =>
    [
        // The coin bank's lesson keeps the shop open on its free pack until the pack is taken.
        (BackKeyOrder.SHOP_TUTORIAL, () => DialogShop.IsVisible && ShopManager.Instance.live()?.IsFreeCurrencyTutorialActive == true),
        (BackKeyOrder.NOT_ENOUGH_CURRENCY, () =>
        {
            if (NotEnoughCurrencyDialogManager.Instance.live() is not { IsDialogOpen: true } nec)
                return false;
            nec.close(false);
            return true;
        }),
    ];

    /// <summary>
    /// The shop's share of the menu button's count: one for a sale, one for a running pack. Opening the shop clears it, and
    /// it is counted again once the cooldown has passed or the sale or pack changes.
    /// </summary>
    public override void watch_menu_badges(MenuNotifications badges)
    {
        // Captured by the opened handler and passed by reference, so successive openings share
        // this one routine variable.
        Routine? cooling = null;
        // Kept in a local so that adding and removing use the same delegate; a lambda written out
        // again at the removal would not match.
        Action count = () => badges.set_shop_counter(ShopCounter);
        Action<string, ShopDisplaySource> opened = (_, _) =>
        {
            // Zero comes first and the recount waits for the cooldown, but a sale or pack event in
            // between calls count directly and can bring the number back sooner.
            badges.set_shop_counter(0);
            badges.wait_to_call(count, ref cooling, ABVariables.TOAST_NOTIFICATION_BADGE_SHOP_COOLDOWN.Value);
        };
        badges.listen_for(() => ShopManager.on_shop_status_updated_event += count, () => ShopManager.on_shop_status_updated_event -= count);
        badges.listen_for(() => OfferPackManager.on_offer_activated_event += count, () => OfferPackManager.on_offer_activated_event -= count);
        badges.listen_for(() => OfferPackManager.on_offer_deactivated_event += count,
            () => OfferPackManager.on_offer_deactivated_event -= count);
        badges.listen_for(() => DialogShop.on_shop_opened_event += opened, () => DialogShop.on_shop_opened_event -= opened);
        // The events report only changes, so a sale or pack already running needs this first
        // count.
        count();
    }

    /// <summary>
    /// Ranges from 0 to 2: a sale together with a running pack gives 2, and a manager that is not
    /// live adds 0.
    /// </summary>
    static int ShopCounter => (ShopManager.Instance.live()?.IsSaleEnabled == true ? 1 : 0)
        + (OfferPackManager.Instance.live()?.IsOfferActive == true ? 1 : 0);

    /// <summary>
    /// True means the dialog was asked to open, false that its manager is not live. Any currency
    /// other than the premium one is treated as primary.
    /// </summary>
    public bool offers_more_currency(PlayerResourceType currency, string source, int cost, bool purchases_only)
    {
        if (NotEnoughCurrencyDialogManager.Instance.live() is not { } nec)
            return false;
        nec.open_not_enough_currency_dialog(currency == PlayerResourceType.PremiumCurrency
            ? NotEnoughCurrencyDialogManager.CurrencyType.Premium : NotEnoughCurrencyDialogManager.CurrencyType.Primary,
            source, cost, purchases_only, null);
        return true;
    }

    /// <summary>A player with no coin left to drop is offered more, unless an offer was made moments ago.</summary>
    public override bool answers_out_of_coins(bool offers_cooling_down)
    {
        if (offers_cooling_down)
            return false;
        if (OfferPackManager.Instance.live()?.show_placement_out_of_coins() == true)
            return true;
        // Until the coin bank's free offer has been clicked, the call counts as answered without
        // opening anything here; DialogShop saves this key when the free coins are taken.
        if (CoinManagerUI.CoinBankBalanceEnabled && !SaveSystemHelper.load_bool(DialogShop.COIN_BANK_BALANCE_FREE_OFFER_CLICKED_SAVE_KEY))
            return true;
        return offers_more_currency(PlayerResourceType.PrimaryCurrency, "CoinDrop", -1, false);
    }

    /// <summary>
    /// Meant to be called once: the handlers are not kept for removal, and a second call would
    /// count each event twice.
    /// </summary>
    public override void count_statistics()
    {
        IAPManager.on_purchase_completed_event += (_, _) =>
        {
            ShopCounters.PurchasesCompletedThisLevel++;
            ShopCounters.PurchasesCompletedThisSession++;
            ShopCounters.PurchasesCompletedLifetime++;
            ShopCounters.TimeLastIAPWasMade = BMDateTime.Now;
        };
        // open_shop raises this event even when the shop is already up, so such a repeat counts as
        // another display.
        DialogShop.on_shop_opened_event += (_, _) => ShopCounters.ShopDisplaysLifetime++;
        NotEnoughCurrencyDialogManager.on_not_enough_currency_dialog_opened_event += (_, currency, _, _) =>
        {
            if (currency != NotEnoughCurrencyDialogManager.CurrencyType.Primary)
                return;
            float played = GameTimeTracking.TotalSecondsInGame;
            // The first time is written only while the count is 0, so the increment must stay
            // last. Showings at 120 and 300 seconds leave 120 as first, 300 as last and a count of
            // 2.
            if (ShopCounters.NECPrimaryDisplaysLifetime == 0)
                ShopCounters.NECPrimaryFirstTimeShownTimeInApp = played;
            ShopCounters.NECPrimaryLastTimeShownTimeInApp = played;
            ShopCounters.NECPrimaryDisplaysLifetime++;
        };
    }

    /// <summary>
    /// A day of VIP Gold from support comes with half a day more, so that it is not short by the time it takes to arrive.
    /// Days that cannot be added yet (no network date, or below the unlock level) are kept, as paid time is, until they can.
    /// </summary>
    public override bool grant_from_customer_service(ItemMetaDataTypeID item, int amount)
    {
        if (item != ItemMetaDataTypeID.VIPGold)
            return false;
        if (TimeBasedMembershipManager.VIPGold is not { } vip)
            return true;
        // The half day is added once per grant, not per day: 1 day gives 36 hours and 3 days give
        // 84. The long arithmetic keeps a huge amount from wrapping before it is capped.
        vip.add_purchased_hours((int)Math.Min((amount * 24L) + 12, int.MaxValue));
        // The message names the granted amount without the extra twelve hours, and uses the
        // singular only for exactly 1.
        ItemMetaData names = ItemMetaData.get_item_meta_data(item);
        StatusMessage.show_message($"+{amount} {(amount == 1 ? names.NameSingular : names.NamePlural)}");
        return true;
    }

    /// <summary>
    /// Null, rather than a multiplier of 1, when the membership is inactive or carries no such
    /// reward.
    /// </summary>
    public int? offline_regen_multiplier() =>
        TimeBasedMembershipManager.VIPGold is { IsActive: true } vip
        && vip.get_membership_reward(ItemMetaDataTypeID.OfflineRegenMultiplier)?.Reward is { } multiplier
            ? multiplier.get_reward_amount(0) : null;

    /// <summary>The current pack, or the shop's sale pack while none runs, in the pack's own look.</summary>
    public override IEnumerable<DialogWelcomeBack.ShowConditionalInfo> welcome_back_items() =>
    [
        DialogWelcomeBack.entry(new("SpecialPacks", After: "NewPrizelineContent"), DialogWelcomeBack.ActiveItem.SpecialPacks, ABVariables.WELCOME_BACK_PRIORITY_SPECIAL_PACKS,
            ("Offerpack Available", () => ShopManager.Instance.live()?.IsOfferPackAvailable == true))
            with { Template = () => OfferPackManager.Instance.live() is { } packs ? (packs.CurrentPack ?? packs.DefaultShopPack)?.WelcomeBackResource : null },
    ];

    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
    [
        ("coin_counter_button_pressed_receiver", opens(ShopDisplaySource.CoinCounterButton)),
        ("premium_currency_counter_button_pressed_receiver", opens(ShopDisplaySource.PremiumCounterButton)),
        ("coin_shop_button_pressed_receiver", opens(ShopDisplaySource.HUDCoinShopButton)),
        ("menu_shop_button_pressed_receiver", opens(ShopDisplaySource.MenuShopButton)),
        ("shover_dollar_shop_back_button_click", (_, _) => Menus.set_screen(ScreenType.Main)),
    ];

    /// <summary>
    /// The subscription is returned as an add and remove pair, so the caller decides when it starts
    /// and ends; both sides use the same local delegate.
    /// </summary>
    public override IEnumerable<Subscription> rating_triggers(RateUsSystem rating)
    {
        Action<IAPOffer, string?> purchased = (_, _) => rating.raise(RateUsTrigger.IAP);
        return [new(() => IAPManager.on_purchase_completed_event += purchased, () => IAPManager.on_purchase_completed_event -= purchased)];
    }

    /// <summary>
    /// An empty name, which PremiumCurrencyUI gives when the resource is not there, becomes null
    /// here, the same answer as for another currency.
    /// </summary>
    public string? currency_name_plural(PlayerResourceType currency) =>
        currency == PlayerResourceType.PremiumCurrency && PremiumCurrencyUI.PremiumCurrencyNamePlural is { Length: > 0 } name
            ? name : null;

    /// <summary>
    /// A sprite name is required, but the atlas may still be null in a non-null result.
    /// </summary>
    public (string SpriteName, UIAtlas? Atlas)? currency_icon(PlayerResourceType currency) =>
        currency == PlayerResourceType.PremiumCurrency && PremiumCurrencyUI.Instance.live() is { PremiumCurrencySpriteName.Length: > 0 } ui
            ? (ui.PremiumCurrencySpriteName, ui.PremiumCurrencyAtlas) : null;

    /// <summary>
    /// Each call captures its own source, so one handler body serves all the shop buttons and the
    /// metrics can still tell them apart.
    /// </summary>
    static CallbackRegistryDelegate opens(ShopDisplaySource source) => Menus.paced((_, _) => DialogShop.open_shop(source));
}
