/*
 * Adds up the bonus levels that prize lines gain, over the level, the session and the lifetime,
 * through a listener that CollectionsFeature subscribes.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.CollectionsCounters))]

namespace CoinShover;

/// <summary>The prize lines' bonus levels gained, saved with the game's statistics.</summary>
public static class CollectionsCounters
{
    [Saved] public static int PrizeLinesCompletedThisLevel { get; set; }
    public static int PrizeLinesCompletedThisSession { get; set; }
    [Saved] public static int PrizeLinesCompletedLifetime { get; set; }

    internal static void on_prize_bonus_level_changed_listener(string line_id, int old_level, int new_level)
    {
        // A drop counts as nothing: going from 2 to 5 adds 3, going from 5 to 0 adds 0.
        var gained = Math.Max(0, new_level - old_level);
        PrizeLinesCompletedThisLevel += gained;
        PrizeLinesCompletedThisSession += gained;
        PrizeLinesCompletedLifetime += gained;
    }
}
