using static CoinShover.IncentiveRewardType;

namespace CoinShover.Content;

/// <summary>One boost that the player can buy.</summary>
/// <param name="Blurb">A line for the list.</param>
/// <param name="Details">What the confirmation says.</param>
/// <param name="Reward">None for an item that acts by itself.</param>
/// <param name="ShownWhen">A named value that the dialog's row shows only while it holds; null for a row always shown.</param>
/// <param name="ShownOn">The only machine whose list has the row, for an item sold on no other; null for every machine.</param>
/// <param name="VideoBlurb">The list's line instead of the blurb while a video would give the item, for one sold mostly so.</param>
sealed record BoostOffer(
    string Identifier, string Name, string Icon, string Blurb, string Details,
    IncentiveRewardType Video, Func<PremiumItem> Item, Func<RewardBase>? Reward = null, string? ShownWhen = null,
    MachineType? ShownOn = null, string? VideoBlurb = null)
{
    /// <summary>The button inside the confirmation dialog.</summary>
    public string ButtonPath => $"Boosts/{Identifier}Button";
}

/// <summary>The premium items, and the dialogs that sell them.</summary>
static class BoostsContent
{
    public static readonly BoostOffer[] OFFERS =
    [
        new("GiantCoin", "Giant Rizi", Icons.GiantCoin, "Shakes the whole field.",
            "A giant coin crashes down and jolts everything toward the ledge.",
            GiantCoinEffect, () => new GiantCoinPremiumItem(), () => new RewardDropGiant()),
        new("CoinShower", "Rizi Shower", Icons.Shower, "Free coins rain down.",
            "A cloudburst of coins falls right in front of the pusher.",
            CoinShowerEffect, () => new CoinShowerPremiumItem(), () => new RewardCoinShower()),
        new("CoinWalls", "Rizi Walls", Icons.Walls, "Closes both gutters.",
            "Walls rise on both sides, and for a while nothing is lost down the gutters.",
            CoinWallEffect, () => new CoinWallsPremiumItem(), () => new RewardCoinWallEffect()),
        new("GiftCoin", "Gift Rizi", Icons.Gift, "Four special coins.",
            "Four special coins drop onto the field at once.",
            GiftCoinEffect, () => new GiftCoinPremiumItem(), () => new RewardEffectGift()),
        new(PrizeBoxPremiumItem.IDENTIFIER, "Prize Box", PrizeBoxModel.ICON, "Three surprise prizes.",
            "A box pops open over the field and tosses out three prizes.",
            PrizeBoxEffect, () => new PrizeBoxPremiumItem()),
        .. ContentFeature.All.SelectMany(feature => feature.boost_offers()),
    ];

    public static void register(Catalog catalog)
    {
        catalog.add(BoostsDialog.PATH, BoostsDialog.build);
        catalog.add(BoostsDialog.CONFIRMATION_PATH, BoostsDialog.confirmation);
        foreach (var offer in OFFERS)
            catalog.add(offer.ButtonPath, () => BoostsDialog.inner_button(offer));
    }

    public static SceneObject managers() => node("BonusItemsManager", new BonusItemsManager(), new BonusItemsSale())
        .with(OFFERS.Select(item))
        .with(ContentFeature.All.SelectMany(feature => feature.premium_items()))
        .with(ContentFeature.All.SelectMany(feature => feature.premium_item_helpers()))
        .with(node(PrizelineSpawnPremiumItem.IDENTIFIER, new PrizelineSpawnPremiumItem
        {
            m_identifier = PrizelineSpawnPremiumItem.IDENTIFIER,
            m_incentive_reward_type = PrizelineSpawn,

            // The prizes screen shows each line's own price.
            m_can_be_on_sale = false,
        }));

    static SceneObject item(BoostOffer offer)
    {
        var item = offer.Item();
        item.m_identifier = offer.Identifier;
        item.m_display_name = offer.Name;
        item.m_incentive_reward_type = offer.Video;
        item.m_confirmation_dialog_resource_id = Ids.of(BoostsDialog.CONFIRMATION_PATH);
        item.m_reward = offer.Reward?.Invoke();
        return node(offer.Identifier, item, item.m_reward);
    }
}
