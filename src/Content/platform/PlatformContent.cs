/*
 * Registers the platform adapters and hands on to the notification, Play Games and rating
 * registrations, then builds the node that carries the matching manager components. The dialogs'
 * resources come from register, and the managers refer to them by ID.
 */
namespace CoinShover.Content;

/// <summary>Which of the phone's services this build uses, and the managers that put them in front of the player.</summary>
static class PlatformContent
{
    public static void register(Catalog catalog)
    {
        // The account adapter is picked when the factory runs: Game Center on iOS, Google Play
        // Games on any other platform.
        catalog.add(SocialAdapterConfig.RESOURCE_PATH, () => new SocialAdapterConfig
        {
            m_adapters = [Platforms.IsiOS ? new GameCenterAccountAdapter() : new GooglePlayGamesAccountAdapter()],
        });
        // The picture is drawn from the shared atlas's player icon at 128 by 128. The icon must
        // exist there, or this factory fails on a null reference.
        catalog.add(BMGooglePlayGamesManager.GAMES_MANAGER_NAME, () => new BMGooglePlayGamesManager
        {
            m_default_user_picture = Texture.from_svg("DefaultUser", UIAtlas.Common.find(Icons.Player)!.Svg, 128, 128),
        });
        catalog.add(LeaderboardsAdapterConfig.RESOURCE_PATH,
            () => new LeaderboardsAdapterConfig { m_leaderboards_adapters = [new GooglePlayGamesLeaderboardsAdapter()] });
        NotificationTable.register(catalog);
        PlayGamesDialogs.register(catalog);
        RatingDialogs.register(catalog);
    }

    /// <summary>
    /// The customer service tool joins only in development builds; otherwise null takes its place
    /// in the list.
    /// </summary>
    public static SceneObject managers() =>
        node("Platform", new Leaderboards(), PlayGamesDialogs.manager(), RatingDialogs.manager(),
            Application.IsDevelopmentBuild ? new CustomerServiceTool() : null);
}
