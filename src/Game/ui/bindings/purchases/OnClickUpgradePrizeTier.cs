/*
 * Resolves a prize line from the dialog's parameters and, on a click, sells its next tier. The
 * order is check, pay, unlock, then update the prize screen, play the effect and track the
 * purchase.
 */
namespace CoinShover;

/// <summary>Buys the next tier of the prize line that the dialog's parameters name.</summary>
public sealed class OnClickUpgradePrizeTier : OnClickBase, IDialogCallbacks
{
    Collection? m_collection;

    public void on_parameters(Dictionary<DialogParamType, object?> param_list)
    {
        if (param_list.GetValueOrDefault(DialogParamType.PrizeCollectionName) is string { Length: > 0 } identifier)
            m_collection = CollectionsManager.Instance.find_collection_by_identifier(identifier);
    }

    public void on_click()
    {
        var tiers = CollectionsManager.Instance.TierRequirementsData;
        // tier is copied before the upgrade, and the price, the metrics and the fly-off all use
        // this old value.
        if (m_collection is not { WouldUpgradeRaiseTierLimit: true, Tier: var tier } line
            || !line.is_tier_limit_increase_available())
            return;
        // Indexed by the current tier: at tier 2 the price is that of tiers[2], and the payment is
        // recorded as "TierUpgrade3".
        int cost = tiers[tier].PremiumUpgradeTierCost;
        if (!PremiumPurchase.can_afford(cost, "PrizeTierUpgrade"))
            return;

        string metrics_id = $"UpgradePrizeLineTier{line.PrizeLineIdentifier}";
        PlayerResourceManager.Instance.remove_amount(
            PlayerResourceType.PremiumCurrency, cost, PlayerResourceChangeType.UnlockPrizeLineTier,
            $"TierUpgrade{tier + 1}", metrics_id);
        Sound.Instance.play_sfx(Sound.SoundFX.TierUpgrade);
        line.unlock_available_tiers();
        line.IsPrizeSpawnOfferActive = true;
        // Read again from the line after the unlocking, unlike the copy in tier, so that the
        // screen follows the line's present tier.
        CollectionsManagerUI.Instance.PrizeTier = line.Tier;
        DialogBase.find_dialog_base(SceneObject)?.get_component<PrizeTierUpgradeUI>()?.play_fly_off(tier);
        var bonus = (line.BonusIdentifier, "Bonus", BonusSystem.Instance.get_bonus_level(line.BonusIdentifier));
        PremiumPurchase.track("PrizesTierCompleted", cost, bonus, metrics_id, Menus.LastPrizesOpenSource);
    }
}
