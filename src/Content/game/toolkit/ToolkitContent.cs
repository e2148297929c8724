namespace CoinShover.Content;

/// <summary>The table of asset ids, the sounds, the flyoffs, and the toolkit's managers.</summary>
static class ToolkitContent
{
    public static void register(Catalog catalog)
    {
        catalog.add(ResourceRecords.ASSET_FILE_NAME, () => Ids.records(catalog.Paths.Concat(BundleContent.TemplatePaths)));
        SoundContent.register(catalog);
        FlyoffContent.register(catalog);
    }

    /// <summary>These come early in the scene, because other objects load through them as they are created.</summary>
    public static IEnumerable<SceneObject> managers() =>
    [
        node("ResourceManager", new ResourceManager()),
        node("FXPoolManager", new FXPoolManager()),
        node("RotatingObjectsManager", new RotatingObjectsManager()),
        SoundContent.manager(),
    ];
}
