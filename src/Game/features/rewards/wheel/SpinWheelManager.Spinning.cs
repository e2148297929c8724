namespace CoinShover;

// Spinning, paying, and what is kept of a spin across a restart.
public sealed partial class SpinWheelManager
{
    /// <summary>
    /// The wedge of the next spin: the first-time list on the daily face while it lasts, else a weighted draw. Drawn before
    /// a token is taken, so that a table that can pay nothing takes nothing.
    /// </summary>
    public SpinWheelReward? draw_wedge(SpinWheelMode mode)
    {
        if (m_debug_next_wedge is { } pinned && Array.IndexOf(rewards_of(mode), pinned) >= 0)
        {
            m_debug_next_wedge = null;
            return pinned;
        }
        if (mode == SpinWheelMode.Standard && m_ftue_reward_index >= 0 && m_ftue_reward_index < m_ftue_rewards.Length)
            return m_ftue_rewards[m_ftue_reward_index];
        if (mode == SpinWheelMode.Festival && SpinWheelEventManager.Instance.live() is { } festival
            && festival.FestivalFTUEIndex >= 0 && festival.FestivalFTUEIndex < festival.FestivalFTUERewards.Length)
        {
            return festival.FestivalFTUERewards[festival.FestivalFTUEIndex];
        }
        return WeightedObjectHelper.get_random_weighted_entry(rewards_of(mode));
    }

    public void debug_simulate_spins()
    {
        SimulatedSpins.Clear();
        foreach (var wedge in SpinRewards)
            SimulatedSpins[wedge] = 0;
        for (var i = 0; i < 10_000; i++)
        {
            if (WeightedObjectHelper.get_random_weighted_entry(SpinRewards) is { } wedge)
                SimulatedSpins[wedge]++;
        }
    }

    private SpinWheelReward? m_debug_next_wedge;

    /// <summary>
    /// The next spin of the face that has the wedge of that identifier pays that wedge in place of a draw, and takes its
    /// token as any spin does; false when no face has it.
    /// </summary>
    public bool debug_set_next_wedge(string identifier)
    {
        m_debug_next_wedge = new[] { SpinWheelMode.Standard, SpinWheelMode.Premium, SpinWheelMode.Festival }
            .SelectMany(rewards_of).FirstOrDefault(wedge => wedge.Identifier == identifier);
        return m_debug_next_wedge is not null;
    }

    /// <summary>Sets when the next spin is due, from the network's time.</summary>
    public void debug_set_cooldown(double seconds) => m_next_spin_time = NetworkTime.ProjectedDate.AddSeconds(seconds);

    /// <summary>Spins the open wheel to the wedge, as though it had been drawn; nothing while no wheel is open.</summary>
    public void debug_spin(SpinWheelReward wedge)
    {
        if (m_spin_wheel.live() is not { IsBusy: false } wheel)
            return;

        (m_pending_reward, m_pending_mode) = (wedge, wheel.Mode);
        wheel.spin(wedge);
    }

    /// <summary>The wedge of the open face at that index, for the testers' pages and scripts.</summary>
    public SpinWheelReward? debug_wedge(int index) => index >= 0 && index < SpinRewards.Length ? SpinRewards[index] : null;

    private void on_spin_receiver(int index, SceneObject? sender) =>
        spin(SpinWheelMode.Standard, PlayerResourceType.SpinWheelSpins, PlayerResourceChangeType.WheelStandard, feedback: true);

    private void on_premium_spin_receiver(int index, SceneObject? sender) =>
        spin(SpinWheelMode.Premium, PlayerResourceType.PremiumSpinWheelSpins, PlayerResourceChangeType.WheelPremium, feedback: false);

    private void on_festival_spin_receiver(int index, SceneObject? sender) =>
        spin(SpinWheelMode.Festival, PlayerResourceType.FestivalWheelSpins, PlayerResourceChangeType.WheelFestival, feedback: true);

    private void spin(SpinWheelMode mode, PlayerResourceType token, PlayerResourceChangeType change_type, bool feedback)
    {
        if (m_spin_wheel.live() is not { IsBusy: false } wheel || wheel.Mode != mode)
            return;

        // A wedge still owed is spun to first, and its token was taken when it was drawn.
        if (m_pending_reward is not null)
        {
            wheel.spin(m_pending_reward);
            return;
        }

        if (Wallet.get_amount(token) < 1)
        {
            if (feedback)
                wheel.not_enough_spins();
            return;
        }

        if (draw_wedge(mode) is not { } wedge || !Wallet.remove_amount(token, 1, change_type))
            return;

        (m_pending_reward, m_pending_mode) = (wedge, mode);
        IsArrowVisible = false;
        wheel.spin(wedge);
    }

    private void on_give_reward_listener(SpinWheelReward wedge)
    {
        if (m_pending_mode == SpinWheelMode.Festival)
        {
            if (SpinWheelEventManager.Instance.live() is { } festival && festival.FestivalFTUEIndex < festival.FestivalFTUERewards.Length)
                festival.FestivalFTUEIndex++;
            this.wait_to_call(() => SaveSystemHelper.set_int(times_landed_key(wedge), wedge.TimesLanded), wedge.FlyoffDuration + 0.1f);
        }
        else if (m_pending_mode == SpinWheelMode.Standard && m_ftue_reward_index >= 0 && m_ftue_reward_index < m_ftue_rewards.Length)
        {
            m_ftue_reward_index++;
        }
        (m_pending_reward, m_pending_mode) = (null, SpinWheelMode.Invalid);
        update_arrow_visibility();
        if (IsOpen && wedge.IsJackpot)
            m_spin_wheel!.play_jackpot_animation();
    }

    /// <summary>
    /// The lesson about video spins comes after the first daily spin, the face that videos give spins of. It joins the
    /// lessons only then: waiting in line from the unlock, it would hold back every later lesson for a player who leaves
    /// the wheel before a spin has ended.
    /// </summary>
    private void on_spin_finished_listener(SpinWheelMode mode)
    {
        if (mode == SpinWheelMode.Standard && m_spin_wheel_watch_video_tutorial_prompt is { } lesson
            && !TutorialManager.Instance.get_has_been_shown(lesson))
            TutorialManager.Instance.add_and_show_tutorial(lesson);
        update_arrow_visibility();
    }

    private void on_spin_wheel_mode_changed_listener(SpinWheelMode mode)
    {
        update_arrow_visibility();
        if (SpinRewards is not { Length: > 0 } wedges)
            return;

        foreach (var wedge in wedges)
            wedge.update_reward_values();
        if (wedges[0].Reward is { } jackpot)
            m_jackpot_reward_text.set_value($"{jackpot.get_reward_amount(0)} {jackpot.NamePlural}!");
        if (m_pending_reward is null)
            m_spin_wheel?.set_starting_rotation(wedges[Rng.range(0, wedges.Length)].RotationAdjustmentTarget);
    }

    /// <summary>
    /// Opens the face asked for, or the one open at the last save; the festival's only while it can be spun or claimed,
    /// not in its preview.
    /// </summary>
    private void on_show_spin_wheel_screen_receiver(int index, SceneObject? sender)
    {
        var mode = !IsPremiumModeAvailable ? SpinWheelMode.Standard
            : m_last_mode != SpinWheelMode.Invalid ? m_last_mode
            : (SpinWheelMode)index;
        var festival_open = SpinWheelEventManager.Instance.live() is { IsVisible: true, CurrentPhase: not EventContentPhase.Preview };
        show_spin_wheel_screen(mode is SpinWheelMode.Premium || mode == SpinWheelMode.Festival && festival_open
            ? mode : SpinWheelMode.Standard, false);
    }

    private void on_hide_screen_receiver(int index, SceneObject? sender)
    {
        if (m_spin_wheel.live() is { IsBusy: false } wheel)
            DialogManager.Instance.close(wheel.SceneObject);
    }

    private void on_spin_wheel_screen_hidden_listener(DialogBase dialog)
    {
        dialog.on_hidden_event -= on_spin_wheel_screen_hidden_listener;
        Menus.IsScreenLocked = false;
        HUDManager.Instance?.show_hud();
        ShakeSystem.Instance.ShakeEnabled = true;
        AdSystemCoinShover.enable_banner(true);
        PopupManager.Instance.enable_popups(false);
        m_spin_wheel = null;
        on_spin_wheel_screen_dismiss_event?.Invoke();
    }

    private void on_player_resource_changed_listener(
        PlayerResourceType type, int new_amount, int delta, PlayerResourceChangeType reason, string? source, string? id)
    {
        if (type == PlayerResourceType.SpinWheelPrizes && new_amount > 0)
            start_routine(reward_prizes_routine());
        if (type == PlayerResourceType.FestivalWheelSpins)
            refresh_can_afford();
        if (type != PlayerResourceType.PremiumSpinWheelSpins)
            return;

        if (new_amount > 0 && !IsPremiumModeAvailable)
            m_is_premium_mode_available.set_value(true);
        refresh_can_afford();
    }

    /// <summary>
    /// Turns the prizes that the wheel has won into prizes on the field, one at a time while the player is at the machine
    /// with nothing in front of it; ends when none is left. Only one runs at a time.
    /// </summary>
    private IEnumerator reward_prizes_routine()
    {
        if (m_reward_prizes_routine_active)
            yield break;

        m_reward_prizes_routine_active = true;
        while (Wallet.get_amount(PlayerResourceType.SpinWheelPrizes) >= 1)
        {
            if (Menus.CurrentScreen == ScreenType.Main && !Menus.IsScreenLocked && !DialogManager.IsAnyDialogOpen
                && Wallet.remove_amount(PlayerResourceType.SpinWheelPrizes, 1, PlayerResourceChangeType.SpinWheel))
            {
                CollectionsManager.Instance.spawn_random_prize(CollectionsManager.PrizeSpawnType.SpinWheel,
                    PrizeLineType.Prize | PrizeLineType.Treasure);
            }

            yield return new WaitForSeconds(m_prize_reward_interval);
        }

        m_reward_prizes_routine_active = false;
    }

    private void on_level_change_listener(int new_level, int previous_level)
    {
        try_unlock_spin_wheel_feature();
        m_is_premium_mode_available.set_value(new_level >= ABVariables.SPIN_WHEEL_PREMIUM_UNLOCK_LEVEL.Value);
    }

    /// <summary>The pending wedge is saved with its own face, whatever face is open, and comes back on it.</summary>
    private void save()
    {
        SaveSystemHelper.save_bool(IS_UNLOCKED_SAVE_KEY, IsUnlocked);
        TimeUtility.save_date_with_key(FIRST_SPIN_TIME_SAVE_KEY, m_first_spin_time);
        TimeUtility.save_date_with_key(NEXT_SPIN_TIME_SAVE_KEY, m_next_spin_time);
        SaveSystemHelper.set_int(FTUE_REWARD_INDEX_SAVE_KEY, m_ftue_reward_index);
        SaveSystemHelper.set_string(PENDING_REWARD_SAVE_KEY, m_pending_reward?.Identifier ?? "");
        SaveSystemHelper.set_int(WHEEL_MODE_SAVE_KEY, (int)(m_pending_reward is not null ? m_pending_mode : Mode));
    }

    private void load()
    {
        IsUnlocked = SaveSystemHelper.load_bool(IS_UNLOCKED_SAVE_KEY) && m_reward_data_is_valid;
        m_first_spin_time = TimeUtility.get_date_from_key(FIRST_SPIN_TIME_SAVE_KEY, DateTime.MinValue);
        m_next_spin_time = TimeUtility.get_date_from_key(NEXT_SPIN_TIME_SAVE_KEY, DateTime.MinValue);
        m_ftue_reward_index = Math.Max(0, SaveSystemHelper.get_int(FTUE_REWARD_INDEX_SAVE_KEY, 0));
        var mode = (SpinWheelMode)SaveSystemHelper.get_int(WHEEL_MODE_SAVE_KEY, 0);
        m_last_mode = mode is SpinWheelMode.Standard or SpinWheelMode.Premium or SpinWheelMode.Festival ? mode : SpinWheelMode.Invalid;
        var pending = SaveSystemHelper.get_string(PENDING_REWARD_SAVE_KEY, "") ?? "";

        // A first-time wedge is one of the daily face's own, so both faces are searched by identifier alone.
        var found = m_last_mode == SpinWheelMode.Invalid || pending == ""
            ? null
            : Array.Find(rewards_of(m_last_mode), wedge => wedge.Identifier == pending)
                ?? (m_last_mode == SpinWheelMode.Standard ? Array.Find(m_ftue_rewards, wedge => wedge.Identifier == pending) : null)
                ?? (m_last_mode == SpinWheelMode.Festival
                    ? Array.Find(SpinWheelEventManager.Instance.live()?.FestivalFTUERewards ?? [], wedge => wedge.Identifier == pending) : null);
        (m_pending_reward, m_pending_mode) = found is null ? (null, SpinWheelMode.Invalid) : (found, m_last_mode);
    }
}
