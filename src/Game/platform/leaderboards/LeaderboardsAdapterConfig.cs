namespace CoinShover;

/// <summary>The leaderboard services of this build, in the order in which they are asked.</summary>
public sealed class LeaderboardsAdapterConfig : Asset
{
    public const string RESOURCE_PATH = "LeaderboardsAdapterConfig";

    [EditorField] internal LeaderboardsAdapterBase[] m_leaderboards_adapters = [];

    public static LeaderboardsAdapterConfig Instance => RequiredAsset.load<LeaderboardsAdapterConfig>(RESOURCE_PATH);

    public IReadOnlyList<LeaderboardsAdapterBase> LeaderboardsAdapters => m_leaderboards_adapters;
}
