/*
 * Builds the catalog that holds the game's content: a new Catalog goes to each folder's register
 * method in turn, and the two scenes are added along the way. KitContent.register takes no
 * catalog, so what it sets up lies outside the returned one. Nothing is kept here, so a second
 * call makes a second catalog and runs all the registrations again.
 */
namespace CoinShover.Content;

/// <summary>Everything that is built into the game, gathered from each folder.</summary>
public static class GameContent
{
    /// <summary>The scene that the game opens in.</summary>
    public const string FIRST_SCENE = LoadingScene.NAME;

    public static Catalog catalog()
    {
        Catalog catalog = new();
        catalog.add_scene(LoadingScene.NAME, LoadingScene.roots);
        KitContent.register();
        FoundationContent.register(catalog);
        DiagnosticsContent.register(catalog);
        SelfTestContent.register(catalog);
        AppIdentity.register(catalog);
        AnalyticsContent.register(catalog);
        BackendContent.register(catalog);
        ToolkitContent.register(catalog);
        ItemsContent.register(catalog);
        CollectionsContent.register(catalog);
        PuzzlesContent.register(catalog);
        RewardsContent.register(catalog);
        CraftingContent.register(catalog);
        MiniGamesContent.register(catalog);
        SweepstakesContent.register(catalog);
        JackpotContent.register(catalog);
        EventsContent.register(catalog);
        CoreContent.register(catalog);
        EconomyContent.register(catalog);
        BoostsContent.register(catalog);
        AdsContent.register(catalog);
        ToastsContent.register(catalog);
        ShopContent.register(catalog);
        DialogsContent.register(catalog);
        BindingsContent.register(catalog);
        PlatformContent.register(catalog);
        CloudSaveContent.register(catalog);
        SaveRecoveryContent.register(catalog);
        // roots is passed without being called, so no scene object is built here. That is also why
        // Main may refer to templates registered further down, such as the in-house dialogs:
        // Ids.of only hashes a path and looks nothing up.
        catalog.add_scene(MainScene.NAME, MainScene.roots);
        BundleContent.register(catalog);
        ConfigContent.register(catalog);
        OfferWallsContent.register(catalog);
        OfferWallLessons.register(catalog);
        InHouseContent.register(catalog);
        return catalog;
    }
}
