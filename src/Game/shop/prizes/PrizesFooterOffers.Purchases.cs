/*
 * Carries out both footer purchases, grants what the promotion sold and picks the store offer to
 * show. A store purchase starts in its button callback and ends in the completion listener, which
 * grants the bought offer's reward record and then tries to move the price up. update_offer
 * chooses the offer, by expected next purchase or by price point, and refreshes m_iap_offer,
 * CurrentRewardData and the labels. Both ladder moves pass update_offer on as a callback and share
 * the saved count of views without a purchase.
 */
namespace CoinShover;

// What the footer sells and grants, and the ladder that its promotion's price climbs.
public sealed partial class PrizesFooterOffers
{
    /// <summary>
    /// Matched exactly, case included, against the running pack's identifier; while one of these is
    /// active, get_current_enp_offer stays on the first rung.
    /// </summary>
    static readonly string[] STARTER_PACKS = ["StarterPack01", "StarterPack02", "StarterPack03"];

    void on_prize_box_premium_purchased(int index, SceneObject? sender)
    {
        PremiumItem? item = BonusItemsManager.Instance.get_item(PRIZE_BOX_PREMIUM_ITEM_IDENTIFER);
        // The trade is tracked before the purchase, since paying could leave too little for
        // can_afford to pass afterwards. An unknown item is not tracked.
        if (item?.can_afford() == true)
        {
            MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.TradePremium, "PrizeBoxPurchase",
                DeltaDNAMetricsUtilities.convert_products_to_ddna_format(virtual_currencies:
                    [DeltaDNAMetricsUtilities.construct_virtual_currency("PremiumCurrency", "PREMIUM_GRIND", item.PremiumCurrencyCost)]),
                DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items:
                    [DeltaDNAMetricsUtilities.construct_item("PrizeBoxRewards", "PrizeBox", 1)]),
                "PrizesFooter", "Prizes");
        }
        if (BonusItemsManager.Instance.purchase_item(PRIZE_BOX_PREMIUM_ITEM_IDENTIFER, "Footer", "", ""))
            Menus.set_screen(ScreenType.Main);
        else
            NotEnoughCurrencyDialogManager.Instance.live()?.open_not_enough_currency_dialog(
                NotEnoughCurrencyDialogManager.CurrencyType.Premium, "PrizeBox", item?.PremiumCurrencyCost ?? 0, true, null);
    }

    /// <summary>Buys the offer that the footer shows, which the ladder or the expected next purchase chose.</summary>
    void on_prize_box_iap_promo_purchased(int index, SceneObject? sender)
    {
        MetricsManagerBase.track_ui_interaction("PrizesIAPPromo", "IAPRequested", "Footer", "PrizesFooter", "Prizes");
        // Two premium items and a chest give three entries of amount 1; without a reward record
        // there is a single Unknown entry of amount 0.
        List<Dictionary<string, object?>> items = CurrentRewardData is not { } rewards
            ? [DeltaDNAMetricsUtilities.construct_item("Unknown", "Unknown", 0)]
            : [.. (rewards.PremiumItemIdentifiers ?? []).Select(id => DeltaDNAMetricsUtilities.construct_item(id, "Effect", 1)),
               .. string.IsNullOrWhiteSpace(rewards.RewardedChestType) ? []
                   : new[] { DeltaDNAMetricsUtilities.construct_item(rewards.RewardedChestType, "Chest", 1) }];
        var data = new Dictionary<string, object?>
        {
            ["transactionType"] = "PURCHASED",
            ["productsReceived"] = DeltaDNAMetricsUtilities.convert_products_to_ddna_format(items: items),
        };
        if (!StatusMessage.require_connection())
            return;
        // The name set in the editor serves only while m_iap_offer is null.
        ShopManager.Instance.attempt_purchase(m_iap_offer ?? IAPManager.Instance.get_offer_by_name(m_current_prizes_iap_offer),
            nameof(IAPPurchaseSource.PrizeScreen), m_prize_box_offer_title, sender.live()?.Name, null, data);
    }

    /// <summary>The reward record of an offer, found as offers are, ignoring case.</summary>
    InternalInterstitalIAPRewardData? reward_data_for(string? offer_name) =>
        string.IsNullOrEmpty(offer_name) ? null
            : m_internal_interstitial_iap_rewards.Find(data => string.Equals(data.IAPOfferName, offer_name, StringComparison.OrdinalIgnoreCase));

    /// <remarks>
    /// Any offer with a reward record is the promotion's: after a restart the footer has shown nothing yet, and the record is
    /// found by the offer that was bought.
    /// </remarks>
    void on_purchase_completed_listener(IAPOffer offer, string? game_info)
    {
        bool promoted = string.Equals(offer.Name, m_iap_offer?.Name ?? m_current_prizes_iap_offer, StringComparison.OrdinalIgnoreCase);
        if (reward_data_for(offer.Name) is null && !promoted)
            return;
        // The footer goes before the screen changes: the screen listener then finds
        // FooterDisplayed false and does not count this visit as a view without a purchase.
        if (FooterDisplayed)
            toggle_footer(false);
        Menus.set_screen(ScreenType.Main);
        // Rewards follow the offer bought, not CurrentRewardData, which may describe another one.
        // A promoted offer without a record grants nothing here but still goes on to the ladder.
        process_iap_rewards(reward_data_for(offer.Name));
        move_price_point_up();
    }

    /// <summary>The record's premium items in order, then its chest; an item that this machine lacks is passed over.</summary>
    public void process_iap_rewards(InternalInterstitalIAPRewardData? rewards)
    {
        if (rewards is null)
            return;
        foreach (string id in rewards.PremiumItemIdentifiers ?? [])
        {
            if (BonusItemsManager.Instance.get_item(id) is { } item)
                item.apply_effects();
            else
                Log.warning($"PrizesFooterOffers: no premium item {id} to grant with {rewards.IAPOfferName}");
        }
        // The chest is shown only if its type is filled in, the chest manager is live and it knows
        // that type for store purchases; otherwise it is skipped without a warning.
        if (!string.IsNullOrWhiteSpace(rewards.RewardedChestType)
            && RewardedChestManager.Instance.live() is { } chests && chests.get_chest(RewardedChestSource.IAP, rewards.RewardedChestType) is not null)
            chests.show_rewarded_chest(RewardedChestSource.IAP, rewards.RewardedChestType);
    }

    public void update_offer()
    {
        // With expected next purchase enabled, that value picks the rung. Without it, an empty
        // price-point identifier keeps the offer already held, and any other asks the price-point
        // manager for its current offer.
        IAPOffer? offer = ENPManager.Instance.EnabledForInternalInterstitials ? get_current_enp_offer()
            : m_price_point_identifier.Length == 0 ? m_iap_offer
            : IAPPricePointManager.Instance.get_current_price_point_offer(m_price_point_identifier);
        offer ??= IAPManager.Instance.get_offer_by_name(m_default_offer_name);
        // Stored even when null, which offer_footer reads as nothing to sell; the reward data and
        // labels then keep their earlier values.
        m_iap_offer = offer;
        if (offer is null)
            return;
        CurrentRewardData = reward_data_for(offer.Name);
        m_offer_price.set_value(offer.Price);
        Chest? chest = CurrentRewardData is { RewardedChestType: { Length: > 0 } type }
            ? RewardedChestManager.Instance.live()?.get_chest(RewardedChestSource.IAP, type) : null;
        m_prize_count.set_value(chest?.NumRewards ?? 0);
        m_decoy_value.set_value(offer.DecoyData ?? "");
        string[] items = CurrentRewardData?.PremiumItemIdentifiers ?? [];
        m_promo_item_count.set_value(items.Length);
        m_promo_rewards.set_value(string.Join(" + ", items.Select(id => BonusItemsManager.Instance.get_item(id)?.DisplayName ?? id)));
    }

    /// <summary>A rung by the expected next purchase; the first while a starter pack runs.</summary>
    public IAPOffer? get_current_enp_offer()
    {
        IAPPricePoint? ladder = IAPPricePointManager.Instance.PricePoints.FirstOrDefault(point => point.Identifier == m_price_point_identifier);
        if (ladder?.OfferNames is not { Length: > 0 } names)
            return null;
        int index;
        if (OfferPackManager.Instance.live()?.CurrentPack is { IsOfferActive: true } pack && STARTER_PACKS.Contains(pack.Identifier))
        {
            index = 0;
        }
        else
        {
            float expected = ENPManager.Instance.ExpectedNextPurchase;
            float[] steps = ABVariables.INTERSTITIAL_INTERNAL_INDEX_ENP.Value ?? [];
            // The steps must ascend. With steps 5, 10 and 20, a value of 5 gives 0, 7 gives 1, 10
            // gives 2 and 25 gives 3, so three steps need four offer names; an index past the last
            // name returns null, and update_offer takes the default offer.
            index = steps.Length == 0 || expected <= steps[0] ? 0 : 1 + Array.FindLastIndex(steps, step => step <= expected);
        }
        return index >= names.Length ? null : IAPManager.Instance.get_offer_by_name(names[index]);
    }

    void update_max_views_before_price_point_change() =>
        s_max_views_before_price_point_shift = IAPManager.Instance.HasMadePurchaseEver
            ? ABVariables.INTERSTITIAL_INTERNAL_PRICE_POINT_COOL_DOWN_PAID_USER.Value
            : ABVariables.INTERSTITIAL_INTERNAL_PRICE_POINT_COOL_DOWN_FREE_USER.Value;

    public void move_price_point_down()
    {
        // A null result leaves the saved count as it was; a number replaces it and is written to
        // the save.
        if (IAPPricePointManager.Instance.viewed_without_purchase(m_price_point_identifier, s_num_views_without_purchase,
                s_max_views_before_price_point_shift, update_offer) is { } views)
            NumViewsWithoutPurchase = views;
    }

    public void move_price_point_up()
    {
        if (!IAPPricePointManager.Instance.purchased_on(m_price_point_identifier, update_offer))
            return;
        // A first purchase moves the player from the free limit to the paid one, so the limit is
        // read again before the count restarts.
        update_max_views_before_price_point_change();
        NumViewsWithoutPurchase = 0;
    }
}
