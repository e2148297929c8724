namespace CoinShover;

/// <summary>
/// Holds the mini-games of the current machine, which its <c>init</c> hands over. It opens the prize drum by itself as
/// soon as the drum holds a chip and nothing else is on screen, and resumes a drum prize that was drawn and not paid.
/// </summary>
public sealed class MiniGameManager : ComponentSingleton<MiniGameManager>
{
    MiniGame?[]? m_mini_games;
    MiniGameGamblers? m_chance_chip_game;

    /// <summary>The drum opens by itself only once a game has been activated or awarded on this machine.</summary>
    bool m_has_a_minigame_been_triggered;

    public static bool IsMiniGameShowing => Instance.live()?.any(game => game.IsGameShowing) ?? false;

    public bool HasAnyPendingRewards => any(game => game.HasPendingReward);

    public MiniGameGamblers? ChanceChipGame => m_chance_chip_game.live();

    public void set_mini_games(Machine machine, MiniGame?[]? mini_games)
    {
        for_each(game => game.shutdown());
        m_mini_games = mini_games;
        if (mini_games is null)
            return;

        for_each(game => game.init());
        if (machine.Identifier != nameof(MachineNames.ChipShover))
            return;

        m_chance_chip_game = get_mini_game_by_name(ChipShoverMachine.CHANCE_CHIP_GAME_NAME) as MiniGameGamblers;

        // Chips kept over a restart open the drum again.
        if (m_chance_chip_game.live() is { ConsumableCount: > 0 })
            m_has_a_minigame_been_triggered = true;
    }

    public MiniGame? get_mini_game_by_name(string? game_name) =>
        m_mini_games?.FirstOrDefault(game => game.is_live() && string.Equals(game!.GameName, game_name, StringComparison.Ordinal));

    public void shutdown_all_games()
    {
        for_each(game => game.shutdown());
        m_chance_chip_game = null;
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

    protected override void on_create() => Instance = this;

    protected override void on_frame()
    {
        if (m_mini_games is null || !m_has_a_minigame_been_triggered || m_chance_chip_game.live() is not { } drum)
            return;

        if (!drum.IsGameShowing && drum.ConsumableCount > 0)
            drum.enable_game();
    }

    bool any(Func<MiniGame, bool> test) => m_mini_games?.Any(game => game.is_live() && test(game!)) ?? false;

    void for_each(Action<MiniGame> action)
    {
        foreach (MiniGame? game in m_mini_games ?? [])
        {
            if (game.is_live())
                action(game);
        }
    }
}
