/*
 * Static tallies that SweepstakesFeature.count_statistics writes from the client's events: claims
 * add up, while wins and claimed prizes are overwritten from the history.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.SweepstakesCounters))]

namespace CoinShover;

/// <summary>The player's entries and wins in the sweepstakes, saved with the game's statistics.</summary>
public static class SweepstakesCounters
{
    [Saved] public static int DailySweepstakesClaimedEntriesLifetime { get; set; }
    [Saved] public static int DailySweepstakesParticipatedIn { get; set; }
    [Saved] public static int WeeklySweepstakesClaimedEntriesLifetime { get; set; }
    [Saved] public static int WeeklySweepstakesParticipatedIn { get; set; }
    [Saved] public static int SweepstakesWinSelections { get; set; }
    [Saved] public static int SweepstakesClaimedPrizes { get; set; }
    /// <summary>
    /// Holds just the latest guid, against which the next claim is compared to decide whether
    /// participation rises.
    /// </summary>
    [Saved] internal static string? LastDailySweepstakesID { get; set; }
    [Saved] internal static string? LastWeeklySweepstakesID { get; set; }
}
