namespace CoinShover;

/// <summary>What the testers' page does to the game: switch it, start it, steer its tickets, and play its effects.</summary>
public sealed partial class BalloonPopManager
{
    public void debug_toggle_balloon_pop_enabled()
    {
        BalloonPopEnabled = !BalloonPopEnabled;
        if (BalloonPopEnabled)
            subscribe();
        else
            unsubscribe();
    }

    /// <summary>Switches the game on when it is off, and gives a token, which starts a game once it is unlocked.</summary>
    public void debug_show_balloon_pop_dialog()
    {
        if (m_game_running)
            return;
        if (!BalloonPopEnabled)
            debug_toggle_balloon_pop_enabled();
        set_variables();
        PlayerResourceManager.Instance.add_amount(PlayerResourceType.ScratchOffTokens, 1, PlayerResourceChangeType.Debug);
    }

    /// <summary>Loss wins when both are set.</summary>
    public void debug_force_round_loss_ticket_values() => m_debug_force_loss = !m_debug_force_loss;

    public void debug_force_round_win_ticket_values() => m_debug_force_win = !m_debug_force_win;

    public void debug_simulate_win_state() => debug_draw_with_pot(10);

    public void debug_simulate_random_state() => debug_draw_with_pot(0);

    public void debug_simulate_loss_state(bool standard) => debug_draw_with_pot(standard ? -1 : -1000);

    /// <summary>Draws the round's tickets as that pot would; the pot itself is left as it was.</summary>
    private void debug_draw_with_pot(int pot)
    {
        int kept = BalloonPopRTPPotCoins;
        BalloonPopRTPPotCoins = pot;
        try
        {
            parse_weight_tables_into_separate_arrays();
            generate_round_ticket_values();
        }
        finally
        {
            BalloonPopRTPPotCoins = kept;
        }
    }

    public void debug_play_ticket_flyoff_by_index(int index)
    {
        if (index >= 0 && index < m_ticket_flyoff_resource_ids.Length && index < m_attachment_points.Length
            && m_attachment_points[index].live() is { } from && m_ticket_flyoff_targets.FirstOrDefault().live() is { } to)
        {
            fly(m_ticket_flyoff_resource_ids[index], from, to.Transform, 1, false);
        }
    }

    public void debug_play_present_flyoff_by_index(int index)
    {
        if (point($"Gift0{index}_Start") is { } from && point("RoundReward_Present_End") is { } to)
            fly(m_round_complete_present_flyoff_resource_id, from, to, 1, false);
    }

    /// <summary>Seconds that the grand prize's screen shows for a tester before it closes by itself.</summary>
    const float DEBUG_GRAND_PRIZE_SECONDS = 4;

    bool m_debug_grand_prize_preview;
    Routine? m_debug_grand_prize_close;

    public bool IsDebugGrandPrizeShowing => m_debug_grand_prize_preview;

    /// <summary>
    /// Shows the grand prize's screen as a won game does, with its sound, and closes it after a few seconds or at its button,
    /// which pays nothing here; a real grand prize on screen is left alone.
    /// </summary>
    public void debug_play_grand_prize_sequence()
    {
        if (IsGrandPrizeShowing || m_debug_grand_prize_preview)
            return;
        m_debug_grand_prize_preview = true;
        // Over the machine the HUD, its invitation to drop a coin above all, makes way for it as it does for the game.
        HUDManager.Instance?.hide_hud();
        sound(Sound.SoundFX.GrandPrizeBalloonMaster);
        play(m_grand_prize_screen_animation, m_grand_prize_screen_clips, 0);
        this.wait_to_call(() => debug_close_grand_prize_preview(), ref m_debug_grand_prize_close, DEBUG_GRAND_PRIZE_SECONDS);
    }

    /// <summary>Closes the tester's grand-prize screen; true when one was showing.</summary>
    private bool debug_close_grand_prize_preview()
    {
        if (!m_debug_grand_prize_preview)
            return false;
        m_debug_grand_prize_preview = false;
        HUDManager.Instance?.show_hud();
        if (!IsGrandPrizeShowing)
            play(m_grand_prize_screen_animation, m_grand_prize_screen_clips, 1);
        return true;
    }

    /// <summary>Between five rounds and three, with the grand prize and the round markers to match.</summary>
    public void debug_toggle_round_variants()
    {
        m_total_rounds = m_total_rounds == MAX_ROUNDS ? 3 : MAX_ROUNDS;
        m_grand_prize_value?.set_value(GrandPrizeAmount);
        update_progress_bar_states(m_current_round, m_current_round);
    }

    public void debug_increment_current_round() => CurrentRound = m_current_round >= m_total_rounds ? 1 : m_current_round + 1;

    public void debug_add_to_pot_coins(int amount) => BalloonPopRTPPotCoins += amount;

    public void debug_spawn_balloon_pop_token() => attempt_spawn_balloon_pop_token();
}
