/*
 * Yields the root objects of the playing scene one at a time, asking each folder's content class
 * for its managers and ending with the UI root. GameContent registers roots under NAME. Being an
 * iterator, it makes each call only when the caller asks for the next root, so the order of the
 * statements is the order in which the folders build their objects, and a caller that stops early
 * leaves the later ones unbuilt.
 */
namespace CoinShover.Content;

/// <summary>The scene that the game is played in: the managers of each folder, the machines and the screens.</summary>
static class MainScene
{
    public const string NAME = "Main";

    /// <summary>Each root is built as it is reached, so that a window may spread the scene's building over frames.</summary>
    public static IEnumerable<SceneObject> roots()
    {
        yield return node("Redirect", new LoadingSceneRedirect());
        foreach (var root in ToolkitContent.managers())
            yield return root;
        yield return BundleContent.manager();
        foreach (var root in EconomyContent.managers())
            yield return root;
        yield return BoostsContent.managers();
        yield return AdsContent.managers();
        yield return ToastsContent.managers();
        foreach (var root in ShopContent.managers())
            yield return root;
        foreach (var root in ItemsContent.managers())
            yield return root;
        yield return CollectionsContent.managers();
        yield return PuzzlesContent.managers();
        yield return MiniGamesContent.managers();
        yield return JackpotContent.managers();
        foreach (var root in RewardsContent.managers())
            yield return root;
        foreach (var root in CraftingContent.managers())
            yield return root;
        yield return SweepstakesContent.managers();
        foreach (var root in EventsContent.managers())
            yield return root;
        yield return PlatformContent.managers();
        yield return BindingsContent.managers();
        yield return CoreContent.managers();
        foreach (var root in InstrumentsContent.managers())
            yield return root;
        foreach (var root in DebugContent.managers())
            yield return root;
        yield return OfferWallsContent.managers();
        yield return InHouseContent.managers();
        // A single step for the caller, unlike the loops above: C# evaluates the arguments before
        // it calls ui_root, so the HUD, the dialogs, the tutorials and the rest are built together
        // in this one step, in the order written.
        yield return Kit.ui_root(
            Hud.manager(), DialogsContent.managers(),
            CloudSaveContent.managers(),
            SaveRecoveryContent.manager(),
            Tutorials.manager(),
            InstrumentsContent.overlay(),
            MiniGamesContent.views(),
            JackpotContent.views(),
            FlyoffContent.manager(),
            CoreContent.switch_veil());
    }
}
