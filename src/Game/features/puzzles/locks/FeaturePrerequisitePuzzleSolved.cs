/*
 * Looks through the listed boards for one that isn't complete, and counts as met when none is
 * found. Once the board set has loaded, init subscribes to the completion of the listed boards,
 * unless the condition already holds. Each completion then tries to unlock the feature on this
 * object, and reports it when the lock is open.
 */
namespace CoinShover;

/// <summary>Met once every listed board is full. The board it stands beside opens as the last of them fills.</summary>
public sealed class FeaturePrerequisitePuzzleSolved : FeaturePrerequisite
{
    /// <summary>The set whose loading starts the watch.</summary>
    [EditorField] internal PuzzleBoardSet? m_puzzle_board_set;
    [EditorField] internal PuzzleBoard[] m_puzzle_boards = [];

    private PuzzleBoard? m_locked_board;
    private PuzzleBoard? m_board_failing_prerequisite;

    /// <summary>
    /// Searches anew on each read and stores the board found, so the result follows the boards'
    /// present state.
    /// </summary>
    public override bool IsMet
    {
        get
        {
            determine_board_that_fails_prerequisite();
            return m_board_failing_prerequisite is null;
        }
    }

    public string LockedPuzzleBoardName => m_locked_board?.DisplayName ?? "";

    public string BoardFailingPrerequisiteName
    {
        get
        {
            determine_board_that_fails_prerequisite();
            return m_board_failing_prerequisite?.DisplayName ?? "";
        }
    }

    /// <summary>
    /// Takes the first incomplete board in list order, which is the one named to the player. Null
    /// entries are passed over, and an empty list finds none, so it counts as met.
    /// </summary>
    public void determine_board_that_fails_prerequisite() =>
        m_board_failing_prerequisite = Array.Find(m_puzzle_boards, board => board is not null && !board.IsComplete);

    protected override void on_create()
    {
        m_locked_board = get_component<PuzzleBoard>();
        m_puzzle_board_set?.on_post_puzzle_board_set_load_event += init;
    }

    protected override void on_destroy() => m_puzzle_board_set?.on_post_puzzle_board_set_load_event -= init;

    /// <summary>The boards' own events end with their set, and a board's unload clears them.</summary>
    public override void init()
    {
        if (IsMet)
            return;
        foreach (var board in m_puzzle_boards)
        {
            // Removing the listener first keeps it single when init runs again for the same
            // boards.
            board.on_puzzle_board_completed_event -= on_puzzle_board_completed_event_listener;
            board.on_puzzle_board_completed_event += on_puzzle_board_completed_event_listener;
        }
    }

    public void validity_checks()
    {
        if (m_puzzle_board_set is null)
            Log.error("m_puzzle_board_set is null!");
        if (m_puzzle_boards.Length == 0 || Array.Exists(m_puzzle_boards, board => board is null))
            Log.error("m_puzzle_boards is invalid.");
    }

    private void on_puzzle_board_completed_event_listener(
        string board_id, int coins, int xp, int premium, string metrics_id, int mastery_count)
    {
        unlock_feature_if_all_prerequisites_met(SceneObject);
        // With two boards listed, filling the first leaves the condition unmet, so the unlock is
        // tracked only if the lock has really opened.
        if (get_component<FeatureLock>() is { IsLocked: false })
            MetricsManagerBase.track_feature_unlocked(LockedPuzzleBoardName, MetricsKeysCore.VALUE_PUZZLES);
    }
}
