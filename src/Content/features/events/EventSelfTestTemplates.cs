namespace CoinShover.Content;

/// <summary>
/// The event contents that the live-event self-tests load as built-in resources: the crafting event's frost theme, made as
/// its downloaded bundle makes it, and the life-cycle event, as the seasonal event's built-in loader makes it.
/// </summary>
static class EventSelfTestTemplates
{
    /// <summary>The paths, spelt as the suites name them.</summary>
    public const string FROST_COIN_EVENT = "Screens/AnchoredObjects/BundleDefintions/FrostCoinEvent",
        SEASONAL_LIFECYCLE = "Screens/AnchoredObjects/BundleDefintions/SeasonalLifecycle";

    public static void register(Catalog catalog)
    {
        catalog.add(FROST_COIN_EVENT, () => from_bundle(AssetBundleType.CraftingEventFrostCoin));
        catalog.add(SEASONAL_LIFECYCLE,
            () => SeasonalThemeContent.content(SeasonalThemes.of(AssetBundleType.LifeCycleEvent), "Welcome Week"));
    }

    /// <summary>The theme's definition from the data its bundle downloads, without the download.</summary>
    static object from_bundle(AssetBundleType type)
    {
        BundleContent.Bundle bundle = CraftingEventContent.bundles().First(candidate => candidate.Type == type);
        Catalog files = new();
        foreach ((string name, string text) in bundle.Files())
            files.add_text(name, text);
        return bundle.Templates.Values.Single()(new AssetBundle(bundle.ID, files));
    }
}
