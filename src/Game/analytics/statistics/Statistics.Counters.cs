namespace CoinShover;

// The game's own counters; each feature keeps its own in its folder (see SavedAttribute). A name's ending is its scope:
// "ThisLevel" is zeroed at every level change, "ThisSession" lasts as long as the process. The keys are in players' saves,
// misspellings included.
public static partial class Statistics
{
    // Played seconds
    [Saved("TimeLastLevelChange")] public static float TimeLastLevelChanged { get; set; }

    // Primary currency gained
    [Saved] public static int CoinsEarnedThisLevel { get; set; }
    public static int CoinsEarnedThisSession { get; set; }
    [Saved] public static int CoinsEarnedLifetime { get; set; }

    // Basic coins that the player dropped
    [Saved] public static int CoinsDroppedThisLevel { get; set; }
    public static int CoinsDroppedThisSession { get; set; }
    [Saved] public static int CoinsDroppedLifetime { get; set; }
    [Saved] public static int CoinsDroppedThisVersion { get; set; }

    // What went into the machine and came out of it, in coins
    [Saved] public static int ReturnToPlayerCoinsDroppedLifetime { get; set; }
    [Saved] public static int ReturnToPlayerItemsCollectedLifetime { get; set; }
    [Saved] public static float ReturnToPlayerShoverDollarsInvestedCoinValueLifetime { get; set; }

    // Basic coins from effects and rewards
    [Saved("CoinsSpawnedThisLevel")] public static int BasicCoinsSpawnedThisLevel { get; set; }
    public static int BasicCoinsSpawnedThisSession { get; set; }
    [Saved("CoinsSpawnedLifetime")] public static int BasicCoinsSpawnedLifetime { get; set; }

    // Experience
    [Saved("XpEarnedThisLevelAsDouble")] public static double XpEarnedThisLevel { get; set; }
    public static double XpEarnedThisSession { get; set; }
    [Saved("XpEarnedLifetimeAsDouble")] public static double XpEarnedLifetime { get; set; }

    // Premium currency; what was spent is a negative total
    [Saved] public static int ShoverDollarsEarnedThisLevel { get; set; }
    public static int ShoverDollarsEarnedThisSession { get; set; }
    [Saved] public static int ShoverDollarsEarnedLifetime { get; set; }
    [Saved] public static int ShoverDollarsSpentThisLevel { get; set; }
    public static int ShoverDollarsSpentThisSession { get; set; }
    [Saved] public static int ShoverDollarsSpentLifetime { get; set; }

    // Prizes
    [Saved] public static int PrizesCollectedThisLevel { get; set; }
    public static int PrizesCollectedThisSession { get; set; }
    [Saved] public static int PrizesCollectedLifetime { get; set; }

    // Prizes by rarity; a prize of any rarity restarts the count of coins
    [Saved("CommonPrizesCollectedLifetime")] public static int CommonPrizesEverCollected { get; set; }
    [Saved("UncommonPrizesCollectedLifetime")] public static int UncommonPrizesEverCollected { get; set; }
    [Saved("RarePrizesCollectedLifetime")] public static int RarePrizesEverCollected { get; set; }
    [Saved("SuperRarePrizesCollectedLifetime")] public static int SuperRarePrizesEverCollected { get; set; }
    [Saved] public static int CoinsDroppedSinceLastRarePrize { get; set; }

    // Walls and shakes
    [Saved] public static int CoinWallActivationsLifetime { get; set; }
    [Saved] public static int ShakePressesSmallLifetime { get; set; }
    [Saved] public static int ShakePressesMediumLifetime { get; set; }
    [Saved] public static int ShakePressesLargeLifetime { get; set; }
    [Saved] public static int NonCoinCollectionPrimaryCurrencyEarnedLifetime { get; set; }

    // The welcome back
    [Saved("WelcomeBackDialog.DisplaysLifetime")] public static int WelcomeBackDialogDisplaysLifetime { get; set; }

    // Samples of a low coin balance
    [Saved(Key = "Statistics:CoinBalanceBelowThresholdOccuranceLifetime")]
    public static int CoinBalanceBelowThresholdOccuraceLifetime { get; set; }

    // Totals by category, rebuilt from ItemsLifetimeData at load
    public static int TotalPrizesCollectedLifetime { get; set; }
    public static int TotalPuzzlesCollectedLifetime { get; set; }
    public static int TotalBasicCoinsCollectedLifetime { get; set; }
    public static int TotalSpecialCoinsCollectedLifetime { get; set; }
    public static int TotalKeysCollectedLifetime { get; set; }
    public static int TotalPrizesGutteredLifetime { get; set; }
    public static int TotalPuzzlesGutteredLifetime { get; set; }
    public static int TotalBasicCoinsGutteredLifetime { get; set; }
    public static int TotalSpecialCoinsGutteredLifetime { get; set; }
    public static int TotalKeysGutteredLifetime { get; set; }

    // The most items a second in the last seconds of the last coin wall
    public static float ItemsCollectedCoinWallMaxOverLastMinute { get; set; }
}
