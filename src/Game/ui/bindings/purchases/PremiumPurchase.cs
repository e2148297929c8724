namespace CoinShover;

/// <summary>The first step of every button that costs premium currency.</summary>
static class PremiumPurchase
{
    /// <summary>Tells a player who is short of the cost.</summary>
    public static bool can_afford(int cost, string source, bool purchases_only = false)
    {
        if (PlayerResourceManager.Instance.has_amount(PlayerResourceType.PremiumCurrency, cost))
            return true;
        // TODO(shop): open the not-enough-currency dialog (PremiumCurrency, source, cost, purchases_only, no resource bar) instead
        StatusMessage.show_message($"Not enough {PlayerResourceManager.Instance.get_name_plural(PlayerResourceType.PremiumCurrency)}");
        return false;
    }
}
