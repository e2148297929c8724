[assembly: CoinShover.Feature(typeof(CoinShover.AdsCounters))]

namespace CoinShover;

/// <summary>The adverts that the player watched, saved with the game's statistics.</summary>
public static class AdsCounters
{
    // Rewarded videos and interstitials
    [Saved] public static int VideoAdsCompletedThisLevel { get; set; }
    public static int VideoAdsCompletedThisSession { get; set; }
    [Saved] public static int VideoAdsCompletedLifetime { get; set; }
    [Saved] public static int InterstitialsDisplayedLifttime { get; set; }
}
