namespace CoinShover;

/// <summary>What buying one in-house interstitial offer grants.</summary>
public sealed class InternalInterstitalIAPRewardData
{
    public string? IAPOfferName;
    public int PrimaryCurrencyAmt;
    public int PremiumCurrencyAmt;
    public string? RewardedChestType;
    public string[]? PremiumItemIdentifiers;

    /// <summary>The name of a <see cref="BoostType"/>, in any case.</summary>
    public string? TimedBoostType;

    /// <summary>How many uses of that boost.</summary>
    public int TimedBoostAmount;

    /// <summary>The strength of those uses; below 1 counts as 1.</summary>
    public int TimedBoostMultiplier = 1;
}
