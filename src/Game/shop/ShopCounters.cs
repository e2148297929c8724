[assembly: CoinShover.Feature(typeof(CoinShover.ShopCounters))]

namespace CoinShover;

/// <summary>The player's purchases and visits to the shop, saved with the game's statistics.</summary>
public static class ShopCounters
{
    // Store purchases
    [Saved] public static int PurchasesCompletedThisLevel { get; set; }
    public static int PurchasesCompletedThisSession { get; set; }
    [Saved] public static int PurchasesCompletedLifetime { get; set; }
    [Saved("DateLastIAPWasMade")] public static DateTime TimeLastIAPWasMade { get; set; }

    // The shop, and the not-enough-coins dialog; times are played seconds
    [Saved("Shop.DisplaysLifetime")] public static int ShopDisplaysLifetime { get; set; }
    [Saved("NotEnoughCurrency.Primary.FirstTimeShown")] public static float NECPrimaryFirstTimeShownTimeInApp { get; set; }
    [Saved("NotEnoughCurrency.Primary.LastTimeShown")] public static float NECPrimaryLastTimeShownTimeInApp { get; set; }
    [Saved("NotEnoughCurrency.Primary.DisplaysLifetime")] public static int NECPrimaryDisplaysLifetime { get; set; }
}
