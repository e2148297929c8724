namespace CoinShover;

/// <summary>Who hands a chest out. The numbers are saved: keep them.</summary>
public enum RewardedChestSource
{
    /// <summary>Nobody: the rewards left pending at the last quit, dropped on the way back into the game.</summary>
    PendingRewardsLoaded = -1,
    ScratchOff = 0,
    DailyQuest = 1,
    Crafting = 2,
    IAP = 3,
    CraftingEvent = 4,
}
