/*
 * Counts prizes and puzzle pieces as their events arrive, and posts the sum under one level id
 * through LeaderboardsManager. initialize prepares the manager, restores the counts, posts once
 * and then subscribes to the events. The counts are written to the save when Main announces one.
 */
namespace CoinShover;

/// <summary>Keeps the game's one score, the number of prizes and puzzle pieces collected, and posts it as it grows.</summary>
public sealed class Leaderboards : ComponentSingleton<Leaderboards>
{
    /// <summary>
    /// The adapter looks its board up by this id, so it must equal the part before the colon in an
    /// entry of the GooglePlayGamesLeaderboards list.
    /// </summary>
    public const string LEADERBOARD_TOTAL_PRIZES_AND_PUZZLE_PIECES = "total_prize_and_puzzles_collected";
    public const string TOTAL_PRIZES_COLLECTED_SAVE_KEY = "Leaderboards::TotalPrizesCollected";
    public const string TOTAL_PUZZLE_PIECES_COLLECTED_SAVE_KEY = "Leaderboards::TotalPuzzlePiecesCollected";

    /// <summary>
    /// Other configured services get no score from this class.
    /// </summary>
    static readonly string[] LEADERBOARD_ADAPTERS = [GooglePlayGamesLeaderboardsAdapter.ADAPTER_NAME];

    public int TotalPrizesCollected { get; private set; }
    public int TotalPuzzlePiecesCollected { get; private set; }

    public void initialize()
    {
        // Comes first, because a post made before the manager has its adapters reaches nobody.
        LeaderboardsManager.initialize();
        load_data();
        // Follows load_data, so that it carries the restored counts.
        post();
        listen(() => CollectionsManager.on_prize_collected_event += on_prize_collected_listener,
            () => CollectionsManager.on_prize_collected_event -= on_prize_collected_listener);
        listen(() => PuzzleManager.on_puzzle_piece_collected_event += on_puzzle_piece_collected_listener,
            () => PuzzleManager.on_puzzle_piece_collected_event -= on_puzzle_piece_collected_listener);

        // What was posted before the sign-in was dropped.
        listen(() => BMGooglePlayGamesManager.on_login_complete_event += post,
            () => BMGooglePlayGamesManager.on_login_complete_event -= post);
        listen(() => Main.on_before_save_event += save_data, () => Main.on_before_save_event -= save_data);
    }

    public void load_data()
    {
        TotalPrizesCollected = SaveSystemHelper.get_int(TOTAL_PRIZES_COLLECTED_SAVE_KEY);
        TotalPuzzlePiecesCollected = SaveSystemHelper.get_int(TOTAL_PUZZLE_PIECES_COLLECTED_SAVE_KEY);
    }

    public void save_data()
    {
        SaveSystemHelper.set_int(TOTAL_PRIZES_COLLECTED_SAVE_KEY, TotalPrizesCollected);
        SaveSystemHelper.set_int(TOTAL_PUZZLE_PIECES_COLLECTED_SAVE_KEY, TotalPuzzlePiecesCollected);
    }

    protected override void on_create() => Instance = this;

    void on_prize_collected_listener(ItemTypePrize prize, int amount, bool is_first)
    {
        TotalPrizesCollected++;
        post();
    }

    void on_puzzle_piece_collected_listener(string board_id, string piece_id, int count, bool is_ride_piece, string metrics_id)
    {
        TotalPuzzlePiecesCollected++;
        post();
    }

    void post()
    {
        // The whole total is sent, not the gain: 12 prizes and 5 pieces post 17. A dropped post is
        // therefore made good by the next one that gets through.
        int total = TotalPrizesCollected + TotalPuzzlePiecesCollected;
        LeaderboardsManager.post_score(
            new Dictionary<string, int> { [LEADERBOARD_TOTAL_PRIZES_AND_PUZZLE_PIECES] = total }, LEADERBOARD_ADAPTERS);
    }
}
