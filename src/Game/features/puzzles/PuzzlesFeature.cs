[assembly: CoinShover.Feature(typeof(CoinShover.PuzzlesFeature))]

namespace CoinShover;

/// <summary>Where the puzzle boards meet the game.</summary>
public sealed class PuzzlesFeature : GameFeature
{
    public override IEnumerable<StartUpStep> start_up_steps() =>
    [
        new("PuzzleManager", () => PuzzleManager.Instance.init()),
        new("PuzzleBoardSpawnTimer", PuzzleBoardSpawnTimer.init),
        new("PuzzleManagerUI", () => PuzzleManagerUI.Instance.init()),
        new("PuzzleBoardUI", PuzzleBoardUI.init),
        new("ItemInterface.Puzzle", () =>
        {
            PuzzleManager puzzles = PuzzleManager.Instance;
            Main.add_item_interface(ItemInterface.SystemType.Puzzle, puzzles.collect_item, puzzles.gutter_item,
                puzzles.discard_item, puzzles.create_item, ItemStorage.Instance.remove_item_collectable);
        }),
    ];

    public override bool spawns_instead_of_prize(CollectionsManager.PrizeSpawnType spawn_type) =>
        PuzzleManager.Instance.try_to_spawn_item_via_counter();

    public override IEnumerable<(string Name, CallbackRegistryDelegate Callback)> menu_buttons() =>
        [("open_puzzles_screen", (_, _) => Menus.try_to_open_puzzle_screen())];
}

// TODO(puzzles): count_statistics: board completed: PuzzleBoardsCompletedLifetime + 1; piece guttered:
//   increase_puzzle_piece_guttered_total
// TODO(puzzles): watch_menu_badges: the PuzzleSystemUnlocked badge and the prize and puzzle counter
//   (set_prize_puzzle_counter, with crafting's share)
// TODO(puzzles): as it starts, on PuzzleManager's piece-collected event (any board): Leaderboards'
//   TotalPuzzlePiecesCollected++, then post(); AnalyticsSamplerCoinShover counts PuzzlePiecesCollected,
//   PuzzlePiecesGuttered and TotalPuzzlesCompleted from PuzzleManager's events
// TODO(puzzles): rating_triggers: PuzzleManager.on_puzzle_board_completed_event raises Puzzle
// TODO(puzzles): on AutoCoinDropper.on_mode_changed_event, the puzzle interface's IgnorePlayerRedirects = mode != Off
// TODO(puzzles): in this folder, hud/NavigationBar: inactive while a PuzzleBoardUI without puzzle boards shows
