namespace CoinShover;

/// <summary>
/// A burst of the holiday's coins, given for a video that a toast offers; it costs no Shover Dollars. The coin shower's
/// pop-up announces it.
/// </summary>
public sealed class SeasonalBurstPremiumItem() : AnnouncedPremiumItem("CoinShower")
{
    public const string IDENTIFIER = "SeasonalBurst";

    public override int PremiumCurrencyBaseCost => 0;

    /// <summary>A video is cached and the toasts' placement may show one now.</summary>
    public override bool IsVideoAvailable =>
        IncentiveManager.IsCachedVideoAvailable && IncentivizedInfo.placement_available(IncentVideoPlacement.Toast);
}
