/*
 * Runs the boards of one machine as a unit. init starts the boards and passes their events on
 * through the set's own, so a listener subscribes once for all of them. Pieces go out by walking a
 * board list in order until one board gives an item, and come back through route, which finds the
 * board by the item's GroupId. Loading ends with a carry-over of old counter data and then an
 * event that tells listeners the set is ready.
 */
namespace CoinShover;

/// <summary>The boards of one machine, in order, and those that the bonus counter draws from.</summary>
public sealed class PuzzleBoardSet : Component
{
    /// <summary>
    /// A board at this level keeps its pieces in reset_collection and counts as finished in
    /// IsMasteryCompleted.
    /// </summary>
    public const int MAXIMUM_PUZZLE_MASTERY = 3;
    public const string BOARD_SET_ORIGINAL = "RovIdide";
    public const string SYSTEM_IDENTIFIER = "PuzzleBoardSet";

    [EditorField] internal string m_identifier = "";
    [EditorField] internal PuzzleBoard[] m_puzzle_boards = [];
    /// <summary>
    /// Drawn from by try_to_spawn_bonus_piece. init, load, save, unload and get_board walk
    /// m_puzzle_boards alone, so a bonus board is reached by them only if it stands there too.
    /// </summary>
    [EditorField] internal PuzzleBoard[] m_bonus_spawn_boards = [];

    public event PuzzleBoard.OnPuzzleBoardCompletedDelegate? on_puzzle_board_completed_event;
    public event Action<string, string, string>? on_puzzle_piece_created_event, on_multi_puzzle_piece_created_event,
        on_puzzle_piece_guttered_event;
    public event PuzzleBoard.OnPuzzlePieceCollectedDelegate? on_puzzle_piece_collected_event;
    public event Action<string, string>? on_puzzle_piece_discarded_event;
    public event Action? on_post_puzzle_board_set_load_event;

    public string Identifier => m_identifier;
    public int NumBoards => m_puzzle_boards.Length;
    public IReadOnlyList<PuzzleBoard> PuzzleBoards => m_puzzle_boards;
    public IReadOnlyList<PuzzleBoard> BonusSpawnBoards => m_bonus_spawn_boards;
    public int NumPiecesCollected => m_puzzle_boards.Sum(board => board.NumPiecesCollected);
    public int MaxNumPieces => m_puzzle_boards.Sum(board => board.MaxNumPieces);
    /// <summary>
    /// Leaves out full boards that are marked as not affecting the machine; the next property
    /// counts them as well.
    /// </summary>
    public int NumBoardsCompleted => m_puzzle_boards.Count(board => board.IsComplete && board.AffectsMachineCompletion);
    public int NumBoardsCompletedIncludingRidePuzzles => m_puzzle_boards.Count(board => board.IsComplete);
    public bool ArePiecesOnField => m_puzzle_boards.Any(board => board.ArePiecesOnField);
    /// <summary>
    /// Asking IsLocked may open a board whose prerequisites are now met.
    /// </summary>
    public bool HasPiecesToSpawn => m_puzzle_boards.Any(board => !board.IsLocked && board.HasPiecesToSpawn);

    /// <summary>
    /// Ride boards are left out, and with no other board in the set the answer is true.
    /// </summary>
    public bool IsMasteryCompleted =>
        m_puzzle_boards.Where(board => !board.IsRidePuzzle).All(board => board.MasteryCount >= MAXIMUM_PUZZLE_MASTERY);

    public void init() => init_puzzle_boards();

    public void init_puzzle_boards()
    {
        foreach (var board in m_puzzle_boards)
        {
            board.init();
            // The set's event is read when the board raises its own, so listeners added to the set
            // later are still reached. Running this twice on the same boards would forward each
            // event twice.
            board.on_puzzle_board_completed_event += (id, coins, xp, premium, metrics, tier) =>
                on_puzzle_board_completed_event?.Invoke(id, coins, xp, premium, metrics, tier);
            board.on_puzzle_piece_created_event += (board_id, piece, metrics) =>
                on_puzzle_piece_created_event?.Invoke(board_id, piece, metrics);
            board.on_multi_puzzle_piece_created_event += (board_id, piece, metrics) =>
                on_multi_puzzle_piece_created_event?.Invoke(board_id, piece, metrics);
            board.on_puzzle_piece_collected_event += (board_id, piece, count, ride, metrics) =>
                on_puzzle_piece_collected_event?.Invoke(board_id, piece, count, ride, metrics);
            board.on_puzzle_piece_guttered_event += (board_id, piece, metrics) =>
                on_puzzle_piece_guttered_event?.Invoke(board_id, piece, metrics);
            board.on_puzzle_piece_discarded_event += (board_id, piece) => on_puzzle_piece_discarded_event?.Invoke(board_id, piece);
        }
    }

    public void load()
    {
        foreach (var board in m_puzzle_boards)
            board.load();
        // Comes after the boards have loaded, because it asks which are complete; the event
        // follows so that listeners see the patched data.
        patch_save_data_after_load();
        on_post_puzzle_board_set_load_event?.Invoke();
    }

    public void save()
    {
        foreach (var board in m_puzzle_boards)
            board.save();
    }

    public void unload()
    {
        // This also removes the forwarding handlers that init_puzzle_boards put on the boards.
        foreach (var board in m_puzzle_boards)
            board.unload();
    }

    /// <summary>The next board level: boards below the top level start again.</summary>
    public void reset_collection()
    {
        // A board at mastery 2 is emptied, one at 3 stays full.
        foreach (var board in m_puzzle_boards.Where(board => board.MasteryCount < MAXIMUM_PUZZLE_MASTERY))
            board.reset_collection();
    }

    public PuzzleBoard? get_board(string? board_id) => Array.Find(m_puzzle_boards, board => board.Identifier == board_id);

    /// <summary>
    /// An index out of range gives null and does not throw.
    /// </summary>
    public PuzzleBoard? get_board_by_index(int index) =>
        index >= 0 && index < m_puzzle_boards.Length ? m_puzzle_boards[index] : null;

    public ItemTypePuzzle? get_next_puzzle_item(bool display_only)
    {
        // A later board gives only when every board before it is locked, complete or without a
        // piece to give.
        foreach (var board in m_puzzle_boards)
        {
            if (board.try_to_get_item(display_only) is { } item)
                return item;
        }

        return null;
    }

    /// <summary>The first board in order whose counter comes round gives its piece; the boards after it wait.</summary>
    public ItemTypePuzzle? try_to_spawn_item_via_counter()
    {
        foreach (var board in m_puzzle_boards)
        {
            if (board.IsLocked || board.IsComplete || board.get_component<PuzzleBoardSpawnCounter>() is not { } counter)
                continue;
            // A counter that has not come round still counts this attempt, and the walk goes on.
            // With two open boards one prize spawn can advance both, but once the first gives, the
            // second is not asked.
            if (counter.try_to_spawn_item_via_counter() is { } item)
                return item;
        }

        return null;
    }

    public ItemTypePuzzle? try_to_spawn_bonus_piece()
    {
        foreach (var board in m_bonus_spawn_boards)
        {
            // The board itself refuses when locked or complete, so no check is needed here.
            if (board.try_to_get_item(false) is { } item)
                return item;
        }

        return null;
    }

    /// <summary>
    /// An old single counter carries over to the first board that can use it, open, unfinished and without a clock of its
    /// own, unless a board has its own counter already.
    /// </summary>
    public void patch_save_data_after_load()
    {
        foreach (var board in m_puzzle_boards)
        {
            if (board.get_component<PuzzleBoardSpawnCounter>() is not { } counter)
                continue;
            // A stored counter means that per-board saving has begun, and the old value must not
            // be applied on top of it.
            if (SaveSystemHelper.has_key(counter.build_spawn_counter_save_key()))
                return;
            if (board.IsLocked || board.IsComplete || board.get_component<PuzzleBoardSpawnTimer>() is not null)
                continue;
            counter.patch_legacy_spawn_counter();
            // Only one board may inherit the old count. The patch stores it under the board's own
            // key, which ends this walk at the check above on later loads.
            return;
        }
    }

    public bool collect_item(ItemCollectable? item) => route(item, board => board.collect_item(item));

    public bool gutter_item(ItemCollectable? item) => route(item, board => board.gutter_item(item));

    public bool discard_item(ItemCollectable? item) => route(item, board => board.discard_item(item));

    /// <summary>The board of a puzzle item; a piece of a board that the set lacks is destroyed.</summary>
    public PuzzleBoard? get_board_containing_item(ItemCollectable? item)
    {
        // Items of other systems are refused untouched; only a puzzle item with an unknown board
        // is destroyed.
        if (item is null || item.SystemId != PuzzleManager.ITEM_SYSTEM_IDENTIFIER)
            return null;
        if (get_board(item.GroupId) is { } board)
            return board;
        item.SceneObject.destroy();
        return null;
    }

    public bool does_a_bonus_board_contain_id(string? identifier) =>
        Array.Exists(m_bonus_spawn_boards, board => board.Identifier == identifier);

    /// <summary>
    /// Boards give nothing here outside a development build, so the result is then null.
    /// </summary>
    public ItemTypePuzzle? spawn_next_ride_puzzle_item_debug()
    {
        foreach (var board in m_bonus_spawn_boards)
        {
            if (board.spawn_random_puzzle_debug() is { } item)
                return item;
        }

        return null;
    }

    public void validity_checks()
    {
        if (m_puzzle_boards.Length == 0)
            Log.error("m_puzzle_boards is empty!");
        Dictionary<string, PuzzleBoard> seen = [];
        foreach (var (index, board) in m_puzzle_boards.Index())
        {
            // A null board is logged and passed over, so the remaining boards are still checked.
            if (board is null)
                Log.error($"m_puzzle_boards[{index}] puzzle is null");
            else if (!seen.TryAdd(board.Identifier, board))
                Log.error($"m_puzzle_boards[{index}] ---> {board.SceneObject.Name} ID is duplicated with {seen[board.Identifier].SceneObject.Name}");
        }

        if (m_bonus_spawn_boards.Length == 0)
            Log.error("m_bonus_spawn_boards is empty!");
        // Index comes before the filter, so the number logged is the place in the full array: in
        // [A, null, B] it is 1.
        foreach (var (index, board) in m_bonus_spawn_boards.Index().Where(entry => entry.Item is null))
            Log.error($"m_bonus_spawn_boards[{index}] puzzle is null");
    }

    /// <summary>
    /// True means that the board was found and handed the item, even if that board has no such
    /// piece and destroys it. False tells the caller that no board here took it.
    /// </summary>
    private bool route(ItemCollectable? item, Action<PuzzleBoard> handle)
    {
        if (get_board_containing_item(item) is not { } board)
            return false;
        handle(board);
        return true;
    }
}
