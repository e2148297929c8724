namespace CoinShover;

public readonly record struct LevelUserScorePair(string ID, int Score);

/// <summary>A service that keeps scores. A level id is the game's name for a board. Events carry the adapter's name.</summary>
public interface ILeaderboardsAdapter
{
    event Action<string>? LeaderboardsLoadedEvent;
    event Action<string>? PostSuccessEvent;

    /// <summary>With the error too.</summary>
    event Action<string, string>? PostFailEvent;

    string AdapterName { get; }

    void init();
    void post_score(IReadOnlyDictionary<string, int> level_value_pairs);

    // An adapter that does not know answers these with null, or with a negative number.
    List<string>? get_loaded_level_ids();
    List<LevelUserScorePair>? get_level_leaderboard(string level_id);
    int get_user_num_levels_completed(string user_id);
    int get_user_time_of_last_session(string user_id);
}
