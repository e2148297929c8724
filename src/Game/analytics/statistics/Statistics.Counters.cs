namespace CoinShover;

// The counters. A name's ending is its scope: "ThisLevel" is zeroed at every level change, "ThisSession" lasts as long as the
// process. The keys are in players' saves, misspellings included.
public static partial class Statistics
{
    // Played seconds
    [Saved("TimeLastLevelChange")] public static float TimeLastLevelChanged { get; set; }

    // Primary currency gained
    [Saved] public static int CoinsEarnedThisLevel { get; set; }
    public static int CoinsEarnedThisSession { get; set; }
    [Saved] public static int CoinsEarnedLifetime { get; set; }

    // Offer walls
    [Saved("OfferwallsCompletedThisLevel")] public static int TotalOfferwallsCompletedThisLevel { get; set; }
    public static int TotalOfferwallsCompletedThisSession { get; set; }
    [Saved("OfferwallsCompletedLifetime")] public static int TotalOfferwallsCompletedLifetime { get; set; }
    [Saved] public static int CoinOfferwallsCompletedThisLevel { get; set; }
    public static int CoinOfferwallsCompletedThisSession { get; set; }
    [Saved] public static int CoinOfferwallsCompletedLifetime { get; set; }
    [Saved] public static int PremiumOfferwallsCompletedThisLevel { get; set; }
    public static int PremiumOfferwallsCompletedThisSession { get; set; }
    [Saved] public static int PremiumOfferwallsCompletedLifetime { get; set; }
    [Saved] public static int CoinsEarnedOfferwallThisLevel { get; set; }
    public static int CoinsEarnedOfferwallThisSession { get; set; }
    [Saved] public static int CoinsEarnedOfferwallLifetime { get; set; }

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
    [Saved] public static int PremiumEarnedOfferwallThisLevel { get; set; }
    public static int PremiumEarnedOfferwallThisSession { get; set; }
    [Saved] public static int PremiumEarnedOfferwallLifetime { get; set; }

    // Prizes, and bonus levels gained
    [Saved] public static int PrizesCollectedThisLevel { get; set; }
    public static int PrizesCollectedThisSession { get; set; }
    [Saved] public static int PrizesCollectedLifetime { get; set; }
    [Saved] public static int PrizeLinesCompletedThisLevel { get; set; }
    public static int PrizeLinesCompletedThisSession { get; set; }
    [Saved] public static int PrizeLinesCompletedLifetime { get; set; }

    // Store purchases, rewarded videos and puzzles
    [Saved] public static int PurchasesCompletedThisLevel { get; set; }
    public static int PurchasesCompletedThisSession { get; set; }
    [Saved] public static int PurchasesCompletedLifetime { get; set; }
    [Saved] public static int VideoAdsCompletedThisLevel { get; set; }
    public static int VideoAdsCompletedThisSession { get; set; }
    [Saved] public static int VideoAdsCompletedLifetime { get; set; }
    [Saved] public static int PuzzleBoardsCompletedLifetime { get; set; }

    // Prizes by rarity; a prize of any rarity restarts the count of coins
    [Saved("CommonPrizesCollectedLifetime")] public static int CommonPrizesEverCollected { get; set; }
    [Saved("UncommonPrizesCollectedLifetime")] public static int UncommonPrizesEverCollected { get; set; }
    [Saved("RarePrizesCollectedLifetime")] public static int RarePrizesEverCollected { get; set; }
    [Saved("SuperRarePrizesCollectedLifetime")] public static int SuperRarePrizesEverCollected { get; set; }
    [Saved] public static int CoinsDroppedSinceLastRarePrize { get; set; }

    // The last store purchase
    [Saved("DateLastIAPWasMade")] public static DateTime TimeLastIAPWasMade { get; set; }

    // Of these only the chests are still counted; the rest are carried over from older saves
    [Saved] public static int ScratchOffStarts { get; set; }
    [Saved] public static int ScratchOffReplays { get; set; }
    [Saved] public static int ScratchOffChestsOpened { get; set; }
    [Saved("ScratchOffTotalPointsLifetime")] public static int ScratchOffTotalPoints { get; set; }
    [Saved("CommonTreasureLifetime")] public static int CommonTreasureCollectedLifetime { get; set; }
    [Saved("UncommonTreasureLifetime")] public static int UncommonTreasureCollectedLifetime { get; set; }
    [Saved("RareTreasureLifetime")] public static int RareTreasureCollectedLifetime { get; set; }

    // Walls, mini-games, shakes and adverts
    [Saved] public static int CoinWallActivationsLifetime { get; set; }
    [Saved("MiniGameConsumablesLifetime")] public static int SlotMiniGameConsumablesLifetime { get; set; }
    [Saved] public static int JackpotSlotMachineSpinsEarnedLifetime { get; set; }
    [Saved] public static int SpinWheelSpinsEarnedLifetime { get; set; }
    [Saved] public static int ScratchOffCoinsCollectedLifetime { get; set; }
    [Saved] public static int ScratchOffPremiumSpentPlayOnLifetime { get; set; }
    [Saved] public static int ScratchOffPremiumSpentDoublePointsLifetime { get; set; }
    [Saved] public static int ShakePressesSmallLifetime { get; set; }
    [Saved] public static int ShakePressesMediumLifetime { get; set; }
    [Saved] public static int ShakePressesLargeLifetime { get; set; }
    [Saved] public static int InterstitialsDisplayedLifttime { get; set; }
    [Saved] public static int NonCoinCollectionPrimaryCurrencyEarnedLifetime { get; set; }

    // Sweepstakes
    [Saved] public static int DailySweepstakesClaimedEntriesLifetime { get; set; }
    [Saved] public static int DailySweepstakesParticipatedIn { get; set; }
    [Saved] public static int WeeklySweepstakesClaimedEntriesLifetime { get; set; }
    [Saved] public static int WeeklySweepstakesParticipatedIn { get; set; }
    [Saved] public static int SweepstakesWinSelections { get; set; }
    [Saved] public static int SweepstakesClaimedPrizes { get; set; }
    [Saved] internal static string? LastDailySweepstakesID { get; set; }
    [Saved] internal static string? LastWeeklySweepstakesID { get; set; }

    // The not-enough-coins dialog; times are played seconds
    [Saved("NotEnoughCurrency.Primary.FirstTimeShown")] public static float NECPrimaryFirstTimeShownTimeInApp { get; set; }
    [Saved("NotEnoughCurrency.Primary.LastTimeShown")] public static float NECPrimaryLastTimeShownTimeInApp { get; set; }
    [Saved("NotEnoughCurrency.Primary.DisplaysLifetime")] public static int NECPrimaryDisplaysLifetime { get; set; }

    // Other dialogs and the wheels
    [Saved("WelcomeBackDialog.DisplaysLifetime")] public static int WelcomeBackDialogDisplaysLifetime { get; set; }
    [Saved("Shop.DisplaysLifetime")] public static int ShopDisplaysLifetime { get; set; }
    [Saved("OfferWall,DisplaysLifetime")] public static int OfferWallDisplaysLifetime { get; set; }
    [Saved("SpinWheel.Daily.SpinsLifetime")] public static int SpinWheelDailySpinsLifetime { get; set; }
    [Saved("SpinWheel.Premium.SpinsLifetime")] public static int SpinWheelPremiumSpinsLifetime { get; set; }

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
