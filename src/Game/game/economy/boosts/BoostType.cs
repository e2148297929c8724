namespace CoinShover;

/// <summary>The boosts. A member's name is part of that boost's save keys and named values.</summary>
public enum BoostType
{
    Invalid = -1,
    TimedBoostMultiplierShakePoints = 0,
    TimedBoostMultiplierCraftingItemSpawnRate = 1,
    TimedBoostMultiplierCraftingItemRareSpawnWeight = 2,
    TimedBoostBonusMode = 3,
    TimedBoostOfflineRegen = 4,
    TimedBoostCraftingEventKeyDoubler = 5,
    InstantBoostSpeedShover = 100,
    InstantBoostGiantCoinShower = 101,
    InstantBoostMegaPushWithCoinWave = 102,
    InstantBoostJackpotSequence = 103,
    InstantBoostFrostEffect = 200,
}

/// <summary>How rare a boost is.</summary>
public enum BoostRarity
{
    Invalid = 0,
    Common = 1 << 6,
    Uncommon = 1 << 12,
    Rare = 1 << 19,
    SuperRare = 1 << 25,
}
