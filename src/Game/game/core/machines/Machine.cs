namespace CoinShover;

/// <summary>
/// The base of the playfield machines. A machine is one template that carries the pusher, the walls, the drop zone,
/// the cabinet and its named points. This file holds its life cycle; its other duties have a file each.
/// </summary>
public abstract partial class Machine : Component, INamedValueProvider, IComposedKeys
{
    /// <summary>The name of this machine's <see cref="MachineNames"/> value.</summary>
    [EditorField] internal string m_identifier = "";
    [EditorField] internal MachineType m_machine_type;
    [EditorField] internal BoxCollider m_floor_collider = null!;
    [EditorField] internal bool m_has_shake_meter;
    [EditorField] internal ItemCollisionTracker m_left_field_item_tracker = null!;
    [EditorField] internal ItemCollisionTracker m_right_field_item_tracker = null!;
    [EditorField] internal ItemCollisionTracker m_rear_field_item_tracker = null!;

    /// <summary>The machine's mini-games, which its start hands to <see cref="MiniGameManager"/>.</summary>
    [EditorField] internal MiniGame[] m_mini_games = [];
    [EditorField] internal TutorialPrompt m_you_have_coins_ftue = new();
    [EditorField] internal List<LevelBonus> m_ordered_level_up_bonuses = [];

    /// <summary>Set once this run has greeted the player, with the welcome screen or as a new player.</summary>
    private protected static bool s_welcome_screen_shown_during_session;

    private AutoCoinDropper? m_auto_coin_dropper;
    private CoinDropButton[] m_drop_buttons = [];

    /// <summary>Raised with the point at which the drop zone was touched.</summary>
    public static event Action<Vector3>? on_drop_coin_button_event;

    public static event Action<Machine>? on_machine_startup_event;

    public static event Action<Machine>? on_machine_shutdown_event;

    /// <summary>Raised with <see cref="ShouldHighlightMachine"/> whenever that may have changed.</summary>
    public static event Action<bool>? on_machine_highlight_updated_event;

    /// <summary>Whether the second machine is ready for the player, who has not tried it yet.</summary>
    public static bool ShouldHighlightMachine =>
        ChipShoverMachine.IsUnlocked
        && ChipShoverMachine.IsThemeOnDisk
        && !has_machine_been_entered(nameof(MachineNames.ChipShover));

    public string Identifier => m_identifier;

    /// <summary>
    /// The starting board and the level rewards of each of the game's machines, which a test's machine has not, and the
    /// weights of its self-adjusting choice of special coins when it has one.
    /// </summary>
    public IEnumerable<string> ComposedKeys => (MachineNameEnum == MachineNames.Invalid ? [] : new[]
    {
        string.Format(ABVariables.FTUE_STARTING_LAYOUT_FORMAT_KEY, m_identifier),
        string.Format(ABVariables.GAME_BALANCE_LEVEL_REWARDS_FORMAT_KEY, m_identifier),
    }).Concat(RandomCoinSelector?.ComposedKeys ?? []);

    public MachineType MachineType => m_machine_type;

    public MachineNames MachineNameEnum => m_identifier switch
    {
        nameof(MachineNames.RovIdide) => MachineNames.RovIdide,
        nameof(MachineNames.ChipShover) => MachineNames.ChipShover,
        nameof(MachineNames.Jackpot) => MachineNames.Jackpot,
        _ => MachineNames.Invalid,
    };

    /// <summary>The cycle of level-up bonuses, in the order that remote configuration names their types.</summary>
    public IReadOnlyList<LevelBonus> LeanplumOrderedLevelUpBonuses => field ??=
    [
        .. (ABVariables.get_string_array(string.Format(ABVariables.GAME_BALANCE_LEVEL_REWARDS_FORMAT_KEY, m_identifier)) ?? [])
            .Select(name => m_ordered_level_up_bonuses.Find(bonus => bonus.RewardType.ToString() == name))
            .OfType<LevelBonus>(),
    ];

    public Plow? Plow { get; private set; }

    public BoxCollider FloorCollider => m_floor_collider;

    public bool HasShakeMeter => m_has_shake_meter;

    public ItemCollisionTracker LeftFieldItemTracker => m_left_field_item_tracker;

    public ItemCollisionTracker RightFieldItemTracker => m_right_field_item_tracker;

    public ItemCollisionTracker RearFieldItemTracker => m_rear_field_item_tracker;

    public AutoCoinDropper.DropMode AutodropMode
    {
        get => m_auto_coin_dropper.live()?.Mode ?? AutoCoinDropper.DropMode.Off;
        set => m_auto_coin_dropper.live()?.Mode = value;
    }

    public bool IsAutodropOn => AutodropMode != AutoCoinDropper.DropMode.Off;

    /// <summary>Starts the machine; called after every load.</summary>
    /// <param name="barrier_duration">The seconds that one raise keeps the walls up.</param>
    public virtual void init(TypedNamedValue<float> barrier_duration)
    {
        register_named_values();
        m_auto_coin_dropper = SceneObject.get_components_in_children<AutoCoinDropper>().FirstOrDefault();
        if (m_auto_coin_dropper == null)
        {
            Log.error("m_auto_coin_dropper is null!");
        }

        Plow = SceneObject.get_components_in_children<Plow>().FirstOrDefault();
        load_machine_info();
        load_frost_effects();
        load_crafting_event_effects();
        cache_named_transforms();
        MachineInfo.LastMachinePlayed = m_identifier;

        subscribe();
        on_machine_startup_event?.Invoke(this);
        BonusItemsSale.Instance.live()?.init();
        update_machine_highlight();

        init_walls(barrier_duration);
        m_drop_buttons = [.. SceneObject.get_components_in_children<CoinDropButton>()];
        foreach (CoinDropButton button in m_drop_buttons)
        {
            button.init();
            button.on_button_down_event += on_drop_button_listener;
        }

        init_cabinet();
        init_coin_list();
        refresh_pause();
    }

    /// <summary>Saves the machine and its board, clears the board and stops listening.</summary>
    public virtual void shutdown()
    {
        MiniGameManager.Instance.live()?.shutdown_all_games();
        save_machine_info();
        ItemStorage.Instance.save_collectables_on_field();
        ItemStorage.Instance.discard_all_items();
        foreach (CoinDropButton button in m_drop_buttons)
        {
            button.shutdown();
            button.on_button_down_event -= on_drop_button_listener;
        }

        unsubscribe();
        on_machine_shutdown_event?.Invoke(this);
        for_each_wall(wall => wall.shutdown());
    }

    public virtual void register_named_values() =>
        NamedValueRegistry.Root.set_texture("Machine.FrostCoinBedTexture", m_frost_coin_bed_texture);

    public virtual void spawn_prize() =>
        CollectionsManager.Instance.spawn_random_prize_within_limits(CollectionsManager.PrizeSpawnType.Normal);

    public void update_machine_highlight() => on_machine_highlight_updated_event?.Invoke(ShouldHighlightMachine);

    protected static void on_tutorial_dismissed_listener() => HUDManager.Instance?.TapHereHidden = false;

    /// <summary>Credits what was gained offline and shows the welcome screen, unless this run has greeted the player.</summary>
    protected static bool try_welcome_player_back()
    {
        if (s_welcome_screen_shown_during_session)
        {
            return false;
        }

        RegenManager.Instance.live()?.handle_offline_item_regen();
        Menus.set_screen(ScreenType.Welcome);
        return s_welcome_screen_shown_during_session = true;
    }

    /// <summary>
    /// On a coin machine's main screen: a new player's first lesson, else the welcome back once a run, else a scratch-off
    /// card left unfinished at quitting, and then whatever a feature resumes there.
    /// </summary>
    protected void greet_on_main_screen(ScreenType old_screen)
    {
        if (StateScript.IsNewPlayer && !TutorialManager.IgnorePlayerRedirects)
        {
            CoinManagerUI.Instance?.update_coin_amount();
            HUDManager.Instance.live()?.TapHereHidden = true;
            if (!CoinManagerUI.CoinBankBalanceEnabled)
                TutorialManager.Instance.live()?.add_and_show_tutorial(m_you_have_coins_ftue, on_tutorial_dismissed_listener);
            s_welcome_screen_shown_during_session = true;
        }
        else if (!try_welcome_player_back() && old_screen == ScreenType.Welcome)
        {
            CoinManagerUI.Instance?.update_coin_amount();
            if (ScratchOffManager.Initialized && ScratchOffManager.Instance is { CurrentPointsEarned: > 0 } scratch_off)
            {
                scratch_off.resume_play_from_quit();
                return;
            }
        }

        _ = IMachineResume.any_resumes_at(this);
    }

    protected virtual void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        if (old_screen == ScreenType.Main)
        {
            pause(true, false, "AfterScreenChange");
        }

        if (new_screen == ScreenType.Main)
        {
            pause(false, false, "AfterScreenChange");
        }
    }

    protected virtual void on_level_changed_listener(int current_level, int previous_level)
    {
        update_machine_highlight();
        CurrentReturnToPlayerSpawnRate = ReturnToPlayerSpawnRate.Invalid;
        refresh_weighted_return_to_player_special_coin_spawn_tables();
    }

    protected virtual void on_item_loaded_listener(ItemCollectable item)
    {
    }

    private static void on_drop_button_listener(Vector3 point) => on_drop_coin_button_event?.Invoke(point);

    private void subscribe()
    {
        m_subscriptions.add(() => Main.on_before_save_event += on_before_save_listener,
            () => Main.on_before_save_event -= on_before_save_listener);
        m_subscriptions.add(() => Menus.on_after_screen_change_event += on_after_screen_change_listener,
            () => Menus.on_after_screen_change_event -= on_after_screen_change_listener);
        m_subscriptions.add(() => DialogManager.on_dialog_opened_event += on_dialog_opened_listener,
            () => DialogManager.on_dialog_opened_event -= on_dialog_opened_listener);
        m_subscriptions.add(() => DialogManager.on_dialog_closed_event += refresh_pause,
            () => DialogManager.on_dialog_closed_event -= refresh_pause);
        m_subscriptions.add(() => CoinConverter.on_special_coin_spawned_event += on_special_coin_spawned_listener,
            () => CoinConverter.on_special_coin_spawned_event -= on_special_coin_spawned_listener);
        m_subscriptions.add(() => CoinBonusSystem.on_spawn_prize_event += spawn_prize,
            () => CoinBonusSystem.on_spawn_prize_event -= spawn_prize);
        m_subscriptions.add(() => CoinBonusSystem.on_spawn_special_coin_event += spawn_special_coin,
            () => CoinBonusSystem.on_spawn_special_coin_event -= spawn_special_coin);
        m_subscriptions.add(() => Rizi.on_coin_landed_event += on_coin_landed_listener,
            () => Rizi.on_coin_landed_event -= on_coin_landed_listener);
        m_subscriptions.add(() => Progression.on_level_change_event += on_level_changed_listener,
            () => Progression.on_level_change_event -= on_level_changed_listener);
        m_subscriptions.add(() => CoinShoverDLCManager.on_manual_downloads_list_changed += update_machine_highlight,
            () => CoinShoverDLCManager.on_manual_downloads_list_changed -= update_machine_highlight);
        BoostManager.BonusMode?.on_boost_active_changed_event += fade_cabinet;
    }

    private void unsubscribe()
    {
        m_subscriptions.undo_all();
        BoostManager.BonusMode?.on_boost_active_changed_event -= fade_cabinet;
    }
}
