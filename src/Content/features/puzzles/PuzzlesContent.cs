/*
 * Builds the puzzle feature's catalog entries and the scene object that runs it. `register` files
 * a factory under a path for each machine's board set, each piece model, the piece flyoff and the
 * popups, and `managers` returns a node whose components and loaders refer to such entries by
 * path. A board set is put together by `board_set`, which calls `board_object` for each board and
 * then links the boards through their opening conditions. Paths and ids tie the two halves
 * together, so a path has to be made the same way where it is registered and where it is looked
 * up.
 */
using static CoinShover.Content.Kit;

namespace CoinShover.Content;

/// <summary>The puzzle boards of each machine, their pieces, their managers and their screens.</summary>
static class PuzzlesContent
{
    /// <summary>
    /// Used both to register the flyoff in `register` and to point `PuzzleManagerUI` at it in
    /// `managers`, so the two cannot drift apart.
    /// </summary>
    public const string PIECE_FLYOFF = "Flyoffs/PuzzlePiece";

    /// <summary>The store's offer of the next piece with a round of coin walls.</summary>
    public const string SPAWN_OFFER = "offer.puzzle.coinwalls.p2";

    /// <summary>A new piece keeps its rotation for a second, so that it lands flat and stays on the pile.</summary>
    static readonly RigidBodySetting s_spawn_setting = new()
    {
        m_type = RigidBodySetting.SettingType.Constraints,
        m_value = nameof(RigidBodyConstraints.FreezeRotation),
    };

    /// <summary>
    /// Each row becomes one banner in `register`; the id is part of its catalog path, so it has to
    /// be the constant that `PuzzleManagerUI` declares.
    /// </summary>
    static readonly (string Id, string Words, Tone Tone)[] POPUPS =
    [
        (PuzzleManagerUI.PUZZLE_COMPLETE_POPUP, "Puzzle Complete!", Palette.Orange),
        (PuzzleManagerUI.PUZZLES_UNLOCKED_POPUP, "Puzzles Unlocked!", Palette.Purple),
    ];

    public static void register(Catalog catalog)
    {
        // The path is worked out here, while the boards are built only when the factory runs. Each
        // pass of the loop has its own variables, so each factory keeps its own machine.
        foreach (var (machine, boards) in PuzzleBoards.MACHINES)
            catalog.add(set_path(machine), () => board_set(machine, boards));
        foreach (var (_, board) in PuzzleBoards.All)
        {
            // The path is read at once, so a piece with a null `ItemCollectableID` throws here,
            // during registration, and not when its model is built. `board_object` makes the same
            // path for `m_resource_id`.
            foreach (var piece in board.Pieces)
                catalog.add(PuzzlePieceModels.item_path(board.Id, piece.ItemCollectableID!.ItemID), () => PuzzlePieceModels.item(board, piece));
        }
        PuzzlePictures.register();

        catalog.add(PIECE_FLYOFF, () => FlyoffContent.icon(Icons.Puzzle, 180, FlyoffDepth.Screens));
        foreach (var (id, words, tone) in POPUPS)
            catalog.add(Popups.path(PopupManager.GENERIC_STYLE, id), () => Popups.banner(id, words, Icons.Puzzle, tone, priority: PopupManager.BIG_MOMENT_PRIORITY));
        PuzzleScreen.register(catalog);
    }

    public static SceneObject managers()
    {
        // Each loader names the path that `register` filed for its machine, and its `m_loader_id`
        // is the same text as the `m_identifier` of the set found there.
        SceneObject[] loaders = [.. PuzzleBoards.MACHINES.Select(entry => Ids.loader($"{entry.Machine}PuzzleBoardsLoader",
                set_path(entry.Machine))
            .change<ResourceLoader>(loader => loader.m_loader_id = entry.Machine.ToString()))];
        PuzzleManager manager = new()
        {
            m_spawn_puzzle_temporary_rigid_body_setting = s_spawn_setting,
            m_first_puzzle_board = PuzzleBoards.FIRST_BOARD,
            m_first_puzzle_item = PuzzleBoards.FIRST_PIECE,
            m_mastery_popup_dialog = Ids.of(PuzzleScreen.MASTERY_DIALOG),
        };
        PuzzleManagerUI display = new()
        {
            m_dialog_unlocked_puzzle_spawn_with_shover_dollars = Ids.of(PuzzleScreen.TIMER_DIALOG),
            m_current_puzzle_spawn_iap_offer = SPAWN_OFFER,
            m_puzzle_screen_locked_dialog = Ids.of(PuzzleScreen.LOCKED_DIALOG),
            m_piece_flyoff = Ids.of(PIECE_FLYOFF),
        };
        // With a window, once the game has started.
        PuzzlePieceModels.build_ahead(PuzzleBoards.All.Select(entry => entry.Item2));
        return node("Puzzles", manager, display).with(loaders);
    }

    static string set_path(MachineNames machine) => $"Puzzles/{machine}";

    static SceneObject board_set(MachineNames machine, PuzzleBoardInfo[] boards)
    {
        // Converted to an array at once, so that each board is built a single time. The lists, the
        // prerequisites and the child nodes below must share the same objects; a lazy query would
        // build new ones on each pass.
        var made = Array.ConvertAll(boards, board => (Info: board, Object: board_object(machine, board)));
        // Rides appear in both lists: `m_puzzle_boards` takes the whole machine,
        // `m_bonus_spawn_boards` only the rides among them.
        PuzzleBoardSet set = new()
        {
            m_identifier = machine.ToString(),
            m_puzzle_boards = [.. made.Select(board => board.Object.the<PuzzleBoard>())],
            m_bonus_spawn_boards = [.. made.Where(board => board.Info.Ride).Select(board => board.Object.the<PuzzleBoard>())],
        };

        // A board opens when the one before it is full; the first of a machine, and its rides, as the puzzles open.
        foreach (var (info, board) in made.Where(board => board.Info.Id != PuzzleBoards.FIRST_BOARD))
        {
            // `Single` throws unless exactly one board of this same machine has the id in `After`,
            // so a board cannot wait on another machine's. The first board is left out of the loop
            // because `board_object` already gives it an XP level to reach.
            board.with(info.After is { } after
                ? new FeaturePrerequisitePuzzleSolved
                {
                    m_puzzle_board_set = set,
                    m_puzzle_boards = [made.Single(other => other.Info.Id == after).Object.the<PuzzleBoard>()],
                }
                : new FeaturePrerequisitePuzzleSystemUnlocked());
        }

        return node($"{machine} Puzzles", set).with(made.Select(board => board.Object));
    }

    static SceneObject board_object(MachineNames machine, PuzzleBoardInfo board)
    {
        // Index 0 is coins and index 1 is XP. The board's own `Pays` wins, then the default of its
        // rewards variable, then nothing. With [500, 0] the board gets a `RewardCoin` of 500 and
        // no `RewardXP`; an array shorter than two would throw below.
        var defaults = board.Pays ?? ABVariables.default_of<int[]?>(board.Rewards, null) ?? [0, 0];
        // `m_legacy_piece_id` is the piece's position in `board.Pieces`, from zero, so reordering
        // or inserting pieces changes the ids. The array keeps one set of nodes for both
        // `m_puzzle_pieces` and the children.
        var pieces = board.Pieces.Select((piece, index) => node(piece.ItemCollectableID!.ItemID, new PuzzlePiece
        {
            m_legacy_piece_id = index,
            m_identifier = piece.ItemCollectableID!.ItemID,
            m_metrics_id = piece.Identifier.ToString(),
            m_resource_id = Ids.of(PuzzlePieceModels.item_path(board.Id, piece.ItemCollectableID!.ItemID)),
            m_piece_collected_icon_texture = PuzzlePieceModels.icon_name(board.Id, piece.ItemCollectableID!.ItemID),
            m_piece_uncollected_icon_texture = PuzzlePieceModels.icon_name(board.Id, piece.ItemCollectableID!.ItemID),
            m_scrolling_marker_target_name = board.Id,
        })).ToArray();
        // Optional parts are passed as null when the board lacks them. A ride has no spawn
        // counter, and a board with `Paid` gets both the shover dollar unlock and the spawn timer.
        // `LegacyLock` is read only if `Lock` is set too, as it belongs to the `FeatureLock`.
        return node(board.Id,
                new PuzzleBoard
                {
                    m_puzzle_board_id = board.LegacyId,
                    m_identifier = board.Id,
                    m_display_name = board.Name,
                    m_metrics_id = board.Id,
                    m_reward_leanplum_id = board.Rewards,
                    m_puzzle_pieces = [.. pieces.Select(piece => piece.the<PuzzlePiece>())],
                    m_puzzle_board_ui_resource_id = Ids.of(PuzzleScreen.board_path(machine, board)),
                    m_has_legacy_ids = machine == MachineNames.RovIdide,
                },
                board.Lock is { } key
                    ? new FeatureLock { m_save_key_id = key, m_legacy_save_key_id_to_migrate = board.Paid?.LegacyLock ?? default }
                    : null,
                board.Id == PuzzleBoards.FIRST_BOARD
                    ? new FeaturePrerequisiteXpLevel { m_xp_min_level = ABVariables.PUZZLE_UNLOCK_LEVEL.Value }
                    : null,
                board.Ride ? null : new PuzzleBoardSpawnCounter(),
                board.Paid is { } paid ? new FeatureUnlockWithShoverDollars
                {
                    m_cost_leanplum_id = paid.Cost,
                    m_unlock_message = $"Open {board.Name} now,\nand its first piece drops at once!",
                    m_is_locked_header_text = $"{board.Name} is Locked",
                    m_is_locked_main_text = $"Fill the board before it,\nor open {board.Name} now.",
                } : null,
                board.Paid is { } timed ? new PuzzleBoardSpawnTimer
                {
                    m_save_key_id = timed.Timer, m_legacy_save_key_id = timed.LegacyTimer, m_shover_dollar_cost_leanplum_id = timed.Skip,
                } : null,
                defaults[0] > 0 ? new RewardCoin
                {
                    m_item_meta_data_type_id = ItemMetaDataTypeID.PrimaryCurrency, m_amount_per_level = [defaults[0]],
                    m_player_resource_change_type = PlayerResourceChangeType.PuzzleBoardReward,
                } : null,
                defaults[1] > 0 ? new RewardXP { m_item_meta_data_type_id = ItemMetaDataTypeID.XPRewardBalance, m_amount_per_level = [defaults[1]] } : null)
            .with(pieces);
    }
}
