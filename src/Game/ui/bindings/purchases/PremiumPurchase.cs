using static CoinShover.DeltaDNAMetricsUtilities;

namespace CoinShover;

/// <summary>What the buttons that cost premium currency share.</summary>
static class PremiumPurchase
{
    /// <summary>Tells a player who is short of the cost.</summary>
    public static bool can_afford(int cost, string source, bool purchases_only = false)
    {
        if (PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, cost))
            return true;
        refuse(cost, source, purchases_only);
        return false;
    }

    /// <summary>
    /// Raises the machine's walls a second from now, on the routines of <paramref name="owner"/>, for the coin-wall premium
    /// item's price; true when the player could pay.
    /// </summary>
    public static bool buy_coin_walls(Component owner, string source)
    {
        if (BonusItemsManager.Instance.live()?.get_item(PuzzleManagerUI.COIN_WALL_PREMIUM_ITEM_IDENTIFIER) is not { } walls)
            return false;

        var price = walls.PremiumCurrencyBaseCost;
        if (!can_afford(price, source, purchases_only: true))
            return false;

        PlayerResourceManager.Instance.remove_amount(PlayerResourceType.PremiumCurrency, price,
            PlayerResourceChangeType.ActivateBonusItem, metrics_id: source);
        owner.wait_to_call(() => MachineProxy.CurrentMachine?.raise_walls(), 1f);
        return true;
    }

    public static void refuse(int cost, string source, bool purchases_only = false)
    {
        const PlayerResourceType PREMIUM = PlayerResourceType.PremiumCurrency;
        if (!GameFeature.filling<ICurrencyOffer>().Any(feature => feature.offers_more_currency(PREMIUM, source, cost, purchases_only)))
            StatusMessage.show_message($"Not enough {PlayerResourceManager.Instance.get_name_plural(PREMIUM)}");
    }

    public static void track(
        string name, int cost, (string Name, string Type, int Amount) item, string ui_location, string? ui_source = null) =>
        MetricsManagerBase.track_local_transaction(MetricsManagerBase.TransactionType.TradePremium, name,
            convert_products_to_ddna_format(
                virtual_currencies: [construct_virtual_currency("PremiumCurrency", "PREMIUM_GRIND", cost)]),
            convert_products_to_ddna_format(items: [construct_item(item.Name, item.Type, item.Amount)]), ui_location, ui_source);
}
