namespace CoinShover;

// The puzzles' points in the game, which their GameFeature fills.
//
// TODO(puzzles): start_up_steps: "PuzzleManager", "PuzzleBoardSpawnTimer", "PuzzleManagerUI" and "PuzzleBoardUI": each
//   one's init(); "ItemInterface.Puzzle": Main.add_item_interface(Puzzle, PuzzleManager's collect/gutter/discard/create_item,
//   ItemStorage's remove_item_collectable)
// TODO(puzzles): spawns_instead_of_prize: PuzzleManager.try_to_spawn_item_via_counter(), true when it spawned a piece
// TODO(puzzles): count_statistics: board completed: PuzzleBoardsCompletedLifetime + 1; piece guttered:
//   increase_puzzle_piece_guttered_total
// TODO(puzzles): watch_menu_badges: the PuzzleSystemUnlocked badge and the prize and puzzle counter
//   (set_prize_puzzle_counter, with crafting's share)
// TODO(puzzles): menu_buttons: open_puzzles_screen: try_to_open_puzzle_screen(); the puzzle screen's locked dialog,
//   m_puzzle_screen_locked_dialog, is a setting of the puzzles' own manager, whose validity_checks logs
//   "m_puzzle_screen_locked_dialog not hooked up!"
// TODO(puzzles): as it starts, on PuzzleManager's piece-collected event (any board): Leaderboards'
//   TotalPuzzlePiecesCollected++, then post(); AnalyticsSamplerCoinShover counts PuzzlePiecesCollected,
//   PuzzlePiecesGuttered and TotalPuzzlesCompleted from PuzzleManager's events
// TODO(puzzles): rating_triggers: PuzzleManager.on_puzzle_board_completed_event raises Puzzle
// TODO(puzzles): on AutoCoinDropper.on_mode_changed_event, the puzzle interface's IgnorePlayerRedirects = mode != Off
// TODO(puzzles): in this folder, hud/NavigationBar: inactive while a PuzzleBoardUI without puzzle boards shows
