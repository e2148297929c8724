/*
 * Builds a map from level ids to Play Games board ids in init, then sends scores and opens boards
 * through PlayGamesClient, handing each result to the base class to raise as an event.
 */
namespace CoinShover;

/// <summary>The leaderboards of Play Games. While nobody is signed in, it drops what it is given.</summary>
public sealed class GooglePlayGamesLeaderboardsAdapter : LeaderboardsAdapterBase
{
    public const string ADAPTER_NAME = nameof(GooglePlayGamesLeaderboardsAdapter);

    /// <summary>From level id to the service's board id.</summary>
    readonly Dictionary<string, string> m_leaderboard_ids = [];

    public override string AdapterName => ADAPTER_NAME;

    public override void init()
    {
        if (Platforms.IsiOS)
            return;
        // Only entries of exactly two parts count: "coins:abc" maps "coins" to "abc", while
        // "a:b:c" and a null entry are skipped.
        foreach (string? entry in AppIDs.get_string_id_list(ValidAppIDs.GooglePlayGamesLeaderboards) ?? [])
            if (entry?.Split(':') is [var level_id, var board_id])
                m_leaderboard_ids[level_id] = board_id;
    }

    public override void post_score(IReadOnlyDictionary<string, int> level_value_pairs)
    {
        if (!BMGooglePlayGamesManager.Instance.IsLoggedIn)
            return;
        // A level without a board id is skipped. Each other score is a report of its own, so one
        // call can raise several post events.
        foreach ((string level_id, int score) in level_value_pairs)
            if (m_leaderboard_ids.GetValueOrDefault(level_id) is [_, ..] board_id)
                PlayGamesClient.report_score(score, board_id, success => report_post(success ? null : "unknown error"));
    }

    public override void show_leaderboards(string? board)
    {
        if (BMGooglePlayGamesManager.Instance.IsLoggedIn)
            PlayGamesClient.show_leaderboard_ui(board is "" ? null : board);
    }
}
