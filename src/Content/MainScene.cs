namespace CoinShover.Content;

/// <summary>The scene that the game is played in: the managers of each folder, the machines and the screens.</summary>
static class MainScene
{
    public const string NAME = "Main";

    public static IEnumerable<SceneObject> roots() =>
    [
        node("Redirect", new LoadingSceneRedirect()),
        .. ToolkitContent.managers(),
        BundleContent.manager(),
        .. EconomyContent.managers(),
        BoostsContent.managers(),
        AdsContent.managers(),
        ToastsContent.managers(),
        .. ShopContent.managers(),
        .. ItemsContent.managers(),
        CollectionsContent.managers(),
        PuzzlesContent.managers(),
        MiniGamesContent.managers(),
        JackpotContent.managers(),
        .. RewardsContent.managers(),
        .. CraftingContent.managers(),
        SweepstakesContent.managers(),
        .. EventsContent.managers(),
        PlatformContent.managers(),
        BindingsContent.managers(),
        CoreContent.managers(),
        .. InstrumentsContent.managers(),
        .. DebugContent.managers(),
        OfferWallsContent.managers(),
        InHouseContent.managers(),
        Kit.ui_root(
            Hud.manager(), DialogsContent.managers(),
            CloudSaveContent.managers(),
            SaveRecoveryContent.manager(),
            Tutorials.manager(),
            InstrumentsContent.overlay(),
            MiniGamesContent.views(),
            JackpotContent.views(),
            FlyoffContent.manager(),
            CoreContent.switch_veil()),
    ];
}
