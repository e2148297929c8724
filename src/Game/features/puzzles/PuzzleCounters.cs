[assembly: CoinShover.Feature(typeof(CoinShover.PuzzleCounters))]

namespace CoinShover;

/// <summary>The puzzles' counters, saved with the game's statistics.</summary>
public static class PuzzleCounters
{
    [Saved] public static int PuzzleBoardsCompletedLifetime { get; set; }
}
