namespace CoinShover;

/// <summary>Why a coin was spawned. The member's name is reported as the spawn's source.</summary>
public enum CoinSpawnType
{
    Normal,
    SilverBonus,
    GiftEffect,
    ShowerEffect,
    Reward,
    GiantCoinBonus,
    BurstEffect,
    ShakeCannon,
    Legacy,
    DEBUG,
    FTUE,
    EffectBox,
    ScratchOffReward,
    FullMoonTransform,
    DailyQuestReward,
    SpinWheelReward,
    Seasonal,
    RewardedChest,
    CraftingEvent,
    FestivalSpinWheel,
}
