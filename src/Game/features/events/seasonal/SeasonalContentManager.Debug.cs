namespace CoinShover;

// The testers' switches of the seasonal event.
public sealed partial class SeasonalContentManager
{
    public void debug_toggle_mini_game_replay_video() => IsSeasonalMiniGamePlayOnIvdeoEnabled = !IsSeasonalMiniGamePlayOnIvdeoEnabled;

    /// <summary>The daily seasonal prize falls again at once, as on a new day.</summary>
    public void debug_reset_prize_spawn()
    {
        reset_spawn();
        LastSpawnDate = DateTime.MinValue;
    }

    /// <summary>The current theme's next reward hunt hides its rewards in that order (see the hunt's own switch).</summary>
    public bool debug_set_next_hunt_order(string order) =>
        CurrentSeasonalContent is SeasonalContentRewardHunt hunt && hunt.debug_set_next_order(order);
}
