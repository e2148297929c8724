namespace CoinShover;

/// <summary>
/// Holds the mini-games of the current machine, which its <c>init</c> hands over. It opens the prize drum by itself as
/// soon as the drum holds a chip and nothing else is on screen, and resumes a drum prize that was drawn and not paid.
/// </summary>
public sealed class MiniGameManager : ComponentSingleton<MiniGameManager>
{
    /// <summary>Whether the machine has a slot cabinet, which the HUD's spin button opens.</summary>
    public const string SLOTS_AVAILABLE = "MiniGameManager.SlotsAvailable";

    MiniGame?[]? m_mini_games;
    MiniGameSlots? m_slots_game;
    MiniGameGamblers? m_chance_chip_game;
    NamedValueBool? m_slots_available;
    Routine? m_spin_button_start;

    /// <summary>The drum opens by itself only once a game has been activated or awarded on this machine.</summary>
    bool m_has_a_minigame_been_triggered;

    public static bool IsMiniGameShowing => Instance.live()?.any(game => game.IsGameShowing) ?? false;

    public bool HasAnyPendingRewards => any(game => game.HasPendingReward);

    public MiniGameGamblers? ChanceChipGame => m_chance_chip_game.live();

    public MiniGameSlots? SlotsGame => m_slots_game.live();

    public void set_mini_games(Machine machine, MiniGame?[]? mini_games)
    {
        for_each(game => game.shutdown());
        m_mini_games = mini_games;
        if (mini_games is null)
            return;

        for_each(game => game.init());
        if (machine.Identifier != nameof(MachineNames.ChipShover))
            return;

        m_slots_game = get_mini_game_by_name(ChipShoverMachine.SLOT_GAME_NAME) as MiniGameSlots;
        m_chance_chip_game = get_mini_game_by_name(ChipShoverMachine.CHANCE_CHIP_GAME_NAME) as MiniGameGamblers;
        m_slots_available?.set_value(m_slots_game.is_live());

        // Chips kept over a restart open the drum again.
        if (m_chance_chip_game.live() is { ConsumableCount: > 0 })
            m_has_a_minigame_been_triggered = true;
    }

    public MiniGame? get_mini_game_by_name(string? game_name) =>
        m_mini_games?.FirstOrDefault(game => game.is_live() && string.Equals(game!.GameName, game_name, StringComparison.Ordinal));

    public void shutdown_all_games()
    {
        for_each(game => game.shutdown());
        (m_slots_game, m_chance_chip_game) = (null, null);
        m_slots_available?.set_value(false);
        m_has_a_minigame_been_triggered = false;
    }

    public void activate_mini_game(string? game_name)
    {
        if (get_mini_game_by_name(game_name) is not { } game)
            return;
        game.enable_game();
        m_has_a_minigame_been_triggered = true;
    }

    public void award_mini_game_consumable(string? game_name, int num_consumables)
    {
        if (get_mini_game_by_name(game_name) is not { } game)
            return;
        game.award_consumable(num_consumables);
        m_has_a_minigame_been_triggered = true;
    }

    public void enqueue_forced_reward(string? game_name, int num_to_enqueue, string? winning_reward) =>
        get_mini_game_by_name(game_name)?.enqueue_forced_reward(num_to_enqueue, winning_reward);

    /// <summary>Reopens the first game, in list order, that has a prize to pay.</summary>
    public void resume_mini_game() =>
        m_mini_games?.FirstOrDefault(game => game.is_live() && game!.HasPendingReward)?.resume_game();

    public void hide_game() => for_each(game =>
    {
        if (game.IsGameShowing)
            game.hide_game();
    });

    /// <summary>Resumes a prize left unpaid, once the machine is on the main screen and no screen is changing.</summary>
    public void resume_if_pending()
    {
        if (!Menus.IsScreenChanging && Menus.CurrentScreen == ScreenType.Main && HasAnyPendingRewards)
            resume_mini_game();
    }

    /// <summary>
    /// The HUD's spin button: on the chip machine, the slot cabinet when a spin is held, else the dialog that sells spins.
    /// </summary>
    public void on_spin_button_clicked_listener(int index, SceneObject? sender)
    {
        if (!Menus.IsHUDButtonReady)
            return;
        Menus.update_button_press_time();
        if (MachineProxy.CurrentMachineNameEnum == MachineNames.ChipShover)
        {
            if (get_mini_game_by_name(ChipShoverMachine.SLOT_GAME_NAME) is not MiniGameSlots slots)
                return;
            if (slots.ConsumableCount != 0)
            {
                Menus.set_screen(ScreenType.Main, true);
                this.wait_for_end_of_frame(() => activate_mini_game(ChipShoverMachine.SLOT_GAME_NAME), ref m_spin_button_start);
            }
            else
            {
                slots.offer_spins();
            }
        }
        else if (MachineProxy.CurrentMachineNameEnum == MachineNames.Jackpot)
        {
            JackpotSlotMachineUI.Instance.live()?.on_hud_spin_button();
        }
    }

    protected override void on_create()
    {
        Instance = this;
        m_slots_available = NamedValueRegistry.Root.set_bool(SLOTS_AVAILABLE, false);

        // The cabinet's HUD comes and goes with its view; what it binds to is there before it.
        NamedValueRegistry.Root.set_string(MiniGameSlotsHUD.REWARD_AMOUNT, "");
        NamedValueRegistry.Root.set_bool(Lever.IS_SHOWN, false);
        DefaultCallbackRegistry.Instance.register_callback("OnSpinButtonClicked", on_spin_button_clicked_listener);
    }

    protected override void on_frame()
    {
        if (m_mini_games is null || !m_has_a_minigame_been_triggered || m_chance_chip_game.live() is not { } drum
            || m_slots_game.live() is not { } slots)
        {
            return;
        }

        if (!drum.IsGameShowing && drum.ConsumableCount > 0 && !slots.IsGameShowing && !slots.IsCameraTweeningOut)
            drum.enable_game();

        // Both on screen: the drum gives way, and pays its prize at once.
        if (drum.IsGameShowing && slots.IsGameShowing)
            drum.hide_game();
    }

    /// <summary>A plain loop: the HUD's toasts ask this every frame, and a closure would allocate each time.</summary>
    bool any(Func<MiniGame, bool> test)
    {
        foreach (MiniGame? game in m_mini_games ?? [])
        {
            if (game.is_live() && test(game))
                return true;
        }
        return false;
    }

    void for_each(Action<MiniGame> action)
    {
        foreach (MiniGame? game in m_mini_games ?? [])
        {
            if (game.is_live())
                action(game);
        }
    }
}
