namespace CoinShover;

/// <summary>The kinds of daily quest. Saves hold the numbers, and analytics events the names.</summary>
public enum QuestType
{
    Invalid = -1,
    Shake, MysteryBoxCollect, PrizeCollect, Boost, FortuneWheel, CoinDrop, CoinCollect, PrizeCollectNoGutters, PuzzleCollect,
    SpinSlotMachine, CollectChipStacks, Roll, CollectGhostCoins, CollectScratchOffCoins, OpenRewardedChests, CollectCraftingKeys,
}
