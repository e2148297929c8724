namespace CoinShover;

/// <summary>An adapter that can be configured as an asset. Until a query is overridden, it has no answer to it.</summary>
public abstract class LeaderboardsAdapterBase : Asset, ILeaderboardsAdapter
{
    public event Action<string>? LeaderboardsLoadedEvent;
    public event Action<string>? PostSuccessEvent;
    public event Action<string, string>? PostFailEvent;

    public virtual string AdapterName => "";

    public abstract void init();
    public abstract void post_score(IReadOnlyDictionary<string, int> level_value_pairs);

    /// <param name="board">The service's own id of a board; without one, all are shown.</param>
    public abstract void show_leaderboards(string? board);

    public virtual List<string>? get_loaded_level_ids() => null;
    public virtual List<LevelUserScorePair>? get_level_leaderboard(string level_id) => null;
    public virtual int get_user_num_levels_completed(string user_id) => LeaderboardsManager.ERROR_CODE_NO_DATA_FOUND;
    public virtual int get_user_time_of_last_session(string user_id) => LeaderboardsManager.ERROR_CODE_NO_DATA_FOUND;

    protected void report_loaded() => LeaderboardsLoadedEvent?.Invoke(AdapterName);

    protected void report_post(string? error)
    {
        if (error is null)
            PostSuccessEvent?.Invoke(AdapterName);
        else
            PostFailEvent?.Invoke(AdapterName, error);
    }
}
