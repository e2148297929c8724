namespace CoinShover;

// The moments at which the player is likely to be pleased.
public sealed partial class RateUsSystem
{
    const int LEGACY_LEVEL_INTERVAL = 10;

    /// <summary>Levels between prompts after the last listed one.</summary>
    const int LATE_LEVEL_INTERVAL = 9;

    /// <summary>Seconds in which a super coin's or a wall's winnings are left to fall.</summary>
    const float AFTERGLOW_SECONDS = 7;

    /// <summary>The coins that a wedge is taken to be worth when it pays no currency.</summary>
    const float OTHER_WEDGE_VALUE = 5;

    /// <summary>The levels that are a trigger, in rising order.</summary>
    [EditorField] internal int[] m_rate_us_level_display = [];

    /// <summary>The percentage of each wheel's wedges that count as a big win.</summary>
    [EditorField] internal int m_rate_us_spin_wheel_wedge_threshold, m_rate_us_premium_spin_wheel_wedge_threshold;

    /// <summary>Items that must fall while a wall is up for it to be a trigger.</summary>
    [EditorField] internal int m_rate_us_items_collected_coin_wall_theshold;

    /// <summary>Days after the last prompt from which any coin drop is a trigger.</summary>
    [EditorField] internal int m_rate_us_maximum;

    public void register_triggers()
    {
        foreach (Subscription trigger in Triggers)
            trigger.on();
    }

    public void unregister_triggers()
    {
        foreach (Subscription trigger in Triggers)
            trigger.off();
    }

    Subscription[] Triggers => field ??=
    [
        subscription(() => RateUsDialog.on_rate_us_action_complete_event += on_rating_complete,
            () => RateUsDialog.on_rate_us_action_complete_event -= on_rating_complete),
        subscription(() => Progression.on_level_change_event += on_level_changed,
            () => Progression.on_level_change_event -= on_level_changed),
        subscription(() => Collection.on_prize_bonus_level_changed_event += on_prize_bonus_level_changed,
            () => Collection.on_prize_bonus_level_changed_event -= on_prize_bonus_level_changed),
        subscription(() => CoinEffectSuperGiantCoinDrop.on_coin_effect_completed_event += on_super_coin_finished,
            () => CoinEffectSuperGiantCoinDrop.on_coin_effect_completed_event -= on_super_coin_finished),
        subscription(() => CoinEffectSuperSilverBurst.on_coin_effect_completed_event += on_super_coin_finished,
            () => CoinEffectSuperSilverBurst.on_coin_effect_completed_event -= on_super_coin_finished),
        subscription(() => CoinEffectSuperShower.on_coin_effect_completed_event += on_super_coin_finished,
            () => CoinEffectSuperShower.on_coin_effect_completed_event -= on_super_coin_finished),
        subscription(() => CoinWall.coin_wall_lowering_event += on_coin_wall_lowering,
            () => CoinWall.coin_wall_lowering_event -= on_coin_wall_lowering),
        subscription(() => CoinDropSystem.coin_drop_event += on_coin_dropped, () => CoinDropSystem.coin_drop_event -= on_coin_dropped),
        .. GameFeature.All.SelectMany(feature => feature.rating_triggers(this)),
    ];

    /// <summary>Once, for the first load of the casino after the level that unlocks it.</summary>
    Subscription ChipShoverUnlock => field ??= subscription(
        () => MachineProxy.on_post_machine_set_event += on_machine_loaded_after_unlock,
        () => MachineProxy.on_post_machine_set_event -= on_machine_loaded_after_unlock);

    /// <summary>The wheel indices of the most valuable wedges. It also makes that wheel the current trigger.</summary>
    public List<int> get_spin_wheel_top_wedges(
        IReadOnlyList<(int WheelIndex, PlayerResourceType? Resource, int Amount)> wedges, bool is_premium_wheel)
    {
        CurrentTrigger = is_premium_wheel ? RateUsTrigger.SpinWheelPremium : RateUsTrigger.SpinWheelStandard;
        int percent = is_premium_wheel ? m_rate_us_premium_spin_wheel_wedge_threshold : m_rate_us_spin_wheel_wedge_threshold;
        var best_first = wedges.OrderByDescending(wedge => wedge.Resource switch
        {
            PlayerResourceType.PrimaryCurrency => wedge.Amount,
            PlayerResourceType.PremiumCurrency => wedge.Amount * Statistics.CurrentCoinToShoverDollarsValue,
            _ => OTHER_WEDGE_VALUE,
        });
        return [.. best_first.Take(wedges.Count * percent / 100).Select(wedge => wedge.WheelIndex)];
    }

    internal bool is_trigger_level(int level) =>
        m_rate_us_level_display.Contains(level)
        || (m_rate_us_level_display is [.., var last] && level > last && (level - last) % LATE_LEVEL_INTERVAL == 0);

    /// <summary>A feature's moment: the prompt comes now if the rules allow it.</summary>
    internal void raise(RateUsTrigger trigger)
    {
        CurrentTrigger = trigger;
        on_rate_us_trigger();
    }

    void on_level_changed(int level, int previous_level)
    {
        if (!RateUsRefactorEnabled)
            on_legacy_level(level);
        else if (level < ABVariables.RATE_US_LEVEL_UNLOCK.Value)
            return;
        else if (level == ABVariables.CHIP_SHOVER_UNLOCK_LEVEL.Value)
            ChipShoverUnlock.on();
        else if (is_trigger_level(level))
            raise(RateUsTrigger.LevelDisplay);
    }

    void on_legacy_level(int level)
    {
        if (level < 1 || level % LEGACY_LEVEL_INTERVAL != 0)
            return;
        if (TutorialManager.Instance.IsTutorialShowing)
            show_when_quiet();
        else
            show_rate_us_dialog(force: false);
    }

    void on_machine_loaded_after_unlock(Machine? machine, string source)
    {
        ChipShoverUnlock.off();
        if (MachineProxy.CurrentMachineNameEnum != MachineNames.ChipShover)
            return;
        m_seconds_in_app_first_time_chip_shover_played = SessionManager.TotalSecondsInGame;
        raise(RateUsTrigger.ChipShoverUnlock);
    }

    void on_prize_bonus_level_changed(string line, int old_level, int new_level)
    {
        if (new_level > old_level)
            raise(RateUsTrigger.Prizeline);
    }

    void on_super_coin_finished() => this.wait_to_call(() => raise(RateUsTrigger.SuperCoin), AFTERGLOW_SECONDS);

    void on_coin_wall_lowering() => this.wait_to_call(() =>
    {
        if (Statistics.ItemsCollectedCoinWallMaxOverLastMinute >= m_rate_us_items_collected_coin_wall_theshold)
            raise(RateUsTrigger.CoinWall);
    }, AFTERGLOW_SECONDS);

    void on_coin_dropped(Rizi coin)
    {
        if (LastShownDate != DateTime.MinValue && was_last_shown_over(m_rate_us_maximum))
            raise(RateUsTrigger.Fallback);
    }
}
