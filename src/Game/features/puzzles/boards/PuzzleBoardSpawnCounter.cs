/*
 * Decides by counting prize spawns when a board gives a piece. try_to_spawn_item_via_counter lets
 * an open, unfinished board count the attempt, and past the threshold the count returns to zero
 * and the board is asked for a piece. The count is read on creation and written whenever the game
 * is about to save.
 */
namespace CoinShover;

/// <summary>Counts the prize spawns that reach a board, and gives its piece once enough have passed.</summary>
public sealed class PuzzleBoardSpawnCounter : Component
{
    public const string SPAWN_COUNTER_SAVE_KEY_SUFFIX = "_spawn_counter";
    public const string LEGACY_SPAWN_COUNTER_SAVE_KEY = "puzzle_spawn_counter";

    /// <summary>Attempts that the board waits, before the pieces it has given add their share.</summary>
    [EditorField] internal int m_spawn_rate_modifier = 2;

    private int m_spawn_counter;
    private PuzzleBoard? m_puzzle_board;
    private readonly Subscriptions m_subscriptions = new();

    public bool Loaded { get; private set; }
    public int SpawnCounter => m_spawn_counter;

    protected override void on_create()
    {
        m_puzzle_board = get_component<PuzzleBoard>();
        m_subscriptions.add(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        load();
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    public void load()
    {
        if (Loaded)
            return;
        m_spawn_counter = SaveSystemHelper.get_int(build_spawn_counter_save_key(), 0);
        Loaded = true;
    }

    public void save()
    {
        // Without a load the count is still 0 and would overwrite the stored one.
        if (Loaded)
            SaveSystemHelper.set_int(build_spawn_counter_save_key(), m_spawn_counter);
    }

    /// <summary>
    /// Looks the board up afresh if on_create has not yet cached it.
    /// </summary>
    public string build_spawn_counter_save_key() =>
        (m_puzzle_board ?? get_component<PuzzleBoard>())!.build_save_key(SPAWN_COUNTER_SAVE_KEY_SUFFIX);

    /// <summary>One more attempt; true when it is the one past the board's threshold.</summary>
    public bool increment_puzzle_counter()
    {
        // Attempts do not count while a piece of this board lies on the field.
        if (m_puzzle_board is not { } board || board.ArePiecesOnField)
            return false;
        m_spawn_counter++;
        // With a modifier of 2, three pieces collected and a bonus level of 1 this is 2 + 6 - 1 =
        // 7, so the eighth attempt gives.
        var threshold = m_spawn_rate_modifier + 2 * board.NumPiecesCollected
            - BonusSystem.Instance.PuzzleSpawnRateModifier.Level;
        // The floor of 1 means that at least two attempts are needed, however high the bonus.
        if (m_spawn_counter <= Math.Max(1, threshold))
            return false;
        m_spawn_counter = 0;
        return true;
    }

    public ItemTypePuzzle? try_to_spawn_item_via_counter()
    {
        if (m_puzzle_board is not { } board || board.IsLocked || board.IsComplete || !increment_puzzle_counter())
            return null;
        // The count is already reset, so a null from the board still starts a new wait.
        return board.try_to_get_item(false);
    }

    public void patch_legacy_spawn_counter()
    {
        var key = build_spawn_counter_save_key();
        if (!SaveSystemHelper.has_key(LEGACY_SPAWN_COUNTER_SAVE_KEY) || SaveSystemHelper.has_key(key))
            return;
        m_spawn_counter = SaveSystemHelper.get_int(LEGACY_SPAWN_COUNTER_SAVE_KEY, 0);
        // Written at once, so a second call finds the key and stops.
        SaveSystemHelper.set_int(key, m_spawn_counter);
    }

    public void validity_checks()
    {
        if (m_spawn_rate_modifier < 0)
            Log.error($"{SceneObject.Name}: m_spawn_rate_modifier is less than 0");
    }
}
