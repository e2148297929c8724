namespace CoinShover;

/// <summary>The good moment that led to a rating prompt. Analytics reports these by name.</summary>
public enum RateUsTrigger
{
    None,
    LevelDisplay,
    Puzzle,
    SpinWheelStandard,
    SpinWheelPremium,
    ChipShoverUnlock,
    IAP,
    CoinWall,
    Prizeline,
    SeasonalEvent,
    SuperCoin,
    SpinWheelEvent,

    /// <summary>Any coin drop, once the last prompt is long ago.</summary>
    Fallback,
}
