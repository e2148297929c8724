/*
 * Stands between the game and the configured adapters. Posts go to all adapters or to the named
 * ones, and the adapters' events are passed on through static events. Queries go down the adapters
 * in configured order until one answers. Until initialize has filled s_adapters, posts are dropped
 * without an error and list queries give an empty list.
 */
namespace CoinShover;

/// <summary>Sends scores to the configured leaderboard services, and answers queries from the first that knows.</summary>
public static class LeaderboardsManager
{
    /// <summary>
    /// Both are negative, which first_number passes over as no answer.
    /// </summary>
    public const int ERROR_CODE_NO_DATA_FOUND = -1, ERROR_CODE_NO_PLAYER_FOUND = -2;

    static IReadOnlyList<LeaderboardsAdapterBase> s_adapters = [];

    public static event Action<string>? s_data_loaded_event;
    public static event Action<string>? s_post_success_event;
    public static event Action<string, string>? s_post_fail_event;

    /// <summary>
    /// Run it once: the handlers are lambdas that are not removed, so a second run over the same
    /// adapters would pass each event on twice.
    /// </summary>
    public static void initialize()
    {
        s_adapters = LeaderboardsAdapterConfig.Instance.LeaderboardsAdapters;
        foreach (LeaderboardsAdapterBase adapter in s_adapters)
        {
            adapter.init();
            adapter.LeaderboardsLoadedEvent += name => s_data_loaded_event?.Invoke(name);
            adapter.PostSuccessEvent += name => s_post_success_event?.Invoke(name);
            adapter.PostFailEvent += (name, error) => s_post_fail_event?.Invoke(name, error);
        }
    }

    /// <param name="adapters">The names of those to post to; null for all.</param>
    public static void post_score(IReadOnlyDictionary<string, int> level_value_pairs, IReadOnlyList<string>? adapters = null)
    {
        if (level_value_pairs.Count == 0)
            return;
        // Null selects all adapters, but an empty list selects none.
        foreach (LeaderboardsAdapterBase adapter in s_adapters.Where(adapter => adapters?.Contains(adapter.AdapterName) ?? true))
            adapter.post_score(level_value_pairs);
    }

    public static void show_leaderboards(string adapter_name, string? leaderboard) =>
        s_adapters.FirstOrDefault(adapter => adapter.AdapterName == adapter_name)?.show_leaderboards(leaderboard);

    public static List<string> get_loaded_level_ids() => first_list(adapter => adapter.get_loaded_level_ids());

    public static List<LevelUserScorePair> get_level_leaderboard(string level_id) =>
        first_list(adapter => adapter.get_level_leaderboard(level_id));

    public static int get_user_num_levels_completed(string user_id) =>
        first_number(adapter => adapter.get_user_num_levels_completed(user_id));

    public static int get_user_time_of_last_session(string user_id) =>
        first_number(adapter => adapter.get_user_time_of_last_session(user_id));

    /// <summary>
    /// Select is lazy, so adapters after the first answer are not asked. An empty list is an answer
    /// too; only null moves on to the next adapter.
    /// </summary>
    static List<T> first_list<T>(Func<LeaderboardsAdapterBase, List<T>?> query) =>
        s_adapters.Select(query).FirstOrDefault(answer => answer is not null) ?? [];

    /// <summary>
    /// Zero counts as an answer: from -1, 0 and 5 the result is 0, and the third adapter is not
    /// asked.
    /// </summary>
    static int first_number(Func<LeaderboardsAdapterBase, int> query) =>
        s_adapters.Select(query).FirstOrDefault(answer => answer >= 0);
}
