[assembly: CoinShover.Feature(typeof(CoinShover.JackpotCounters))]

namespace CoinShover;

/// <summary>The jackpot machine's counters, saved with the game's statistics.</summary>
public static class JackpotCounters
{
    [Saved] public static int JackpotSlotMachineSpinsEarnedLifetime { get; set; }
}
