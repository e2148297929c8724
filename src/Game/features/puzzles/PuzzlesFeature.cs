/*
 * Connects the puzzle system to the game's general hooks: start-up, prize spawning, menus,
 * statistics, badges, rating prompts and level unlocks. The overrides mostly pass a question on to
 * PuzzleManager or subscribe to its static events. Start-up steps are returned as named delegates,
 * so building the list starts nothing. Listeners that must come off again are handed over as pairs
 * of add and remove actions.
 */
[assembly: CoinShover.Feature(typeof(CoinShover.PuzzlesFeature))]

namespace CoinShover;

/// <summary>Where the puzzle boards meet the game.</summary>
public sealed class PuzzlesFeature : GameFeature, IPrizeSpawnStandIn
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("PuzzleManager", () => PuzzleManager.Instance.init()),
        new("PuzzleBoardSpawnTimer", PuzzleBoardSpawnTimer.init),
        new("PuzzleManagerUI", () => PuzzleManagerUI.Instance.init()),
        new("PuzzleBoardUI", PuzzleBoardUI.init),
        new("PuzzleManagerUI.BoardDialogs", () => PuzzleManagerUI.Instance.keep_board_dialogs()),
        new("ItemInterface.Puzzle", () =>
        {
            // The instance is read when the step runs, and the handlers registered below stay
            // bound to it.
            PuzzleManager puzzles = PuzzleManager.Instance;
            Main.add_item_interface(ItemInterface.SystemType.Puzzle, puzzles.collect_item, puzzles.gutter_item,
                puzzles.discard_item, puzzles.create_item, ItemStorage.Instance.remove_item_collectable);
        }),
    ];

    /// <summary>
    /// The spawn type plays no part in the answer.
    /// </summary>
    public bool spawns_instead_of_prize(CollectionsManager.PrizeSpawnType spawn_type) =>
        PuzzleManager.Instance.try_to_spawn_item_via_counter();

    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
        [("open_puzzles_screen", (_, _) => Menus.try_to_open_puzzle_screen(asked: true))];

    public override void count_statistics()
    {
        // These lambdas are kept nowhere and so cannot be removed; the method must run once, or
        // completions count twice.
        PuzzleManager.on_puzzle_board_completed_event += (_, _, _, _, _, _) => PuzzleCounters.PuzzleBoardsCompletedLifetime++;
        PuzzleManager.on_puzzle_piece_guttered_event += (board_id, piece_id, _) =>
            Statistics.increase_puzzle_piece_guttered_total(board_id, piece_id);
    }

    /// <summary>The menu tells of the puzzles from the moment they open until the player first visits them.</summary>
    public override void watch_menu_badges(MenuNotifications badges)
    {
        // Both handlers are held in locals so that the remove action takes off the same delegate
        // that was added.
        Action unlocked = () => show_unlocked_badge(badges, !PuzzleManagerUI.HasEverOpenedPuzzleScreen);
        Action<ScreenType, ScreenType, bool> screen_changed = (_, new_screen, _) =>
        {
            if (new_screen == ScreenType.Puzzle)
                show_unlocked_badge(badges, false);
        };
        badges.listen_for(() => PuzzleManager.on_puzzle_system_unlocked_event += unlocked,
            () => PuzzleManager.on_puzzle_system_unlocked_event -= unlocked);
        badges.listen_for(() => Menus.on_after_screen_change_event += screen_changed,
            () => Menus.on_after_screen_change_event -= screen_changed);
        // The events tell only of later changes, so the present state is set here once.
        show_unlocked_badge(badges, !PuzzleManager.Instance.IsPuzzleSystemLocked && !PuzzleManagerUI.HasEverOpenedPuzzleScreen);
    }

    /// <summary>
    /// Badge and counter change together, the counter being 1 or 0.
    /// </summary>
    static void show_unlocked_badge(MenuNotifications badges, bool visible)
    {
        badges.set_badge(MenuNotifications.Badge.PuzzleSystemUnlocked, visible);
        MenuNotifications.set_prize_puzzle_counter(visible ? 1 : 0);
    }

    public override IEnumerable<Subscription> rating_triggers(RateUsSystem rating)
    {
        PuzzleBoard.OnPuzzleBoardCompletedDelegate completed = (_, _, _, _, _, _) => rating.raise(RateUsTrigger.Puzzle);
        return [new(() => PuzzleManager.on_puzzle_board_completed_event += completed,
            () => PuzzleManager.on_puzzle_board_completed_event -= completed)];
    }

    /// <summary>
    /// Equality, not a minimum: with a value of 10, level 11 answers false.
    /// </summary>
    public override bool unlocks_at_level(ProgressionUnlockType kind, int level) =>
        kind == ProgressionUnlockType.Puzzles && level == ABVariables.PUZZLE_UNLOCK_LEVEL.Value;
}
