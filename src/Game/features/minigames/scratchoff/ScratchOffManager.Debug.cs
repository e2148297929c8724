namespace CoinShover;

/// <summary>What testers can do to a game from the debug pages of development builds.</summary>
public sealed partial class ScratchOffManager
{
    /// <summary>Turns the card on or off until the next level reached decides again.</summary>
    public void debug_toggle_system_enabled() => SystemEnabled = !SystemEnabled;

    public void debug_cycle_target_tier()
    {
        DebugTargetTier++;
        if (DebugTargetTier < 0 || DebugTargetTier >= TierCount)
            DebugTargetTier = -1;
    }

    /// <summary>Banks the points that reach the target tier, and goes to its chest as a resumed game does.</summary>
    public void debug_activate_current_tier_requirement()
    {
        var points = DebugTargetTier >= 0 && DebugTargetTier < TierCount ? m_tier_requirements[..(DebugTargetTier + 1)].Sum() : 1;
        CurrentPointsEarnedDisplay = points;
        CurrentPointsEarned = points;
        resume_play_from_quit();
    }

    public void debug_skip_ftue_score_values()
    {
        TotalTimesCompleted = ABVariables.SCRATCH_OFF_INITIAL_SCORE_VALUES.Length;
        save_data();
    }

    public void debug_skip_ftue_chest_reward() { }

    /// <summary>Ends the game on the spot: its points and tokens go, and the machine comes back.</summary>
    public void debug_skip_game()
    {
        CurrentPointsEarned = 0;
        m_game_force_killed = true;
        close_start_dialog();
        m_backdrop_animation.live()?.rewind();
        this.wait_to_call(() =>
        {
            var tokens = PlayerResourceManager.Instance.get_amount(PlayerResourceType.ScratchOffTokens);
            PlayerResourceManager.Instance.remove_amount(PlayerResourceType.ScratchOffTokens, tokens, PlayerResourceChangeType.Debug);
            m_game_running = false;
            m_accepting_game_input = false;
            hide_game(true);
            finish_claim(raise_event: false);
            finish_rewards();
        }, 0, end_of_frame: true);
    }
}
