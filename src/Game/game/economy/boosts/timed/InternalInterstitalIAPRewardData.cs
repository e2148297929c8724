namespace CoinShover;

/// <summary>What buying one in-house interstitial offer grants.</summary>
public sealed class InternalInterstitalIAPRewardData
{
    [EditorField] public string? IAPOfferName;
    [EditorField] public int PrimaryCurrencyAmt;
    [EditorField] public int PremiumCurrencyAmt;
    [EditorField] public string? RewardedChestType;
    [EditorField] public string[]? PremiumItemIdentifiers;

    /// <summary>The name of a <see cref="BoostType"/>, in any case.</summary>
    [EditorField] public string? TimedBoostType;

    /// <summary>How many uses of that boost.</summary>
    [EditorField] public int TimedBoostAmount;

    /// <summary>The strength of those uses; below 1 counts as 1.</summary>
    [EditorField] public int TimedBoostMultiplier = 1;
}
