namespace CoinShover.Tests;

/// <summary>Themes built into the game: a link to a loader stands for the download, while the loader lives.</summary>
public sealed class AssetBundleManagerTests : EngineTest
{
    static ResourceLoader loader(string name, string content) =>
        ResourceLoader.create_new_loader(name, new SceneObject(name + " Holder"), node(content));

    [Fact]
    public void a_theme_with_a_bundle_linked_to_a_built_in_loader_is_on_the_device_and_loads_from_it_while_the_loader_lives()
    {
        const AssetBundleType FROST = AssetBundleType.CraftingEventFrostCoin;
        Assert.False(AssetBundleManager.is_available_on_disk(FROST));

        ResourceLoader first = loader("Frost", "Frost Content");
        AssetBundleManager.link_bundle_type_to_non_dlc_resource(FROST, first);
        AssetBundleManager.link_bundle_type_to_non_dlc_resource(FROST, loader("Other", "Other Content"));
        Assert.Equal((true, true), (AssetBundleManager.is_available_on_disk(FROST), AssetBundleManager.is_bundle_loaded(FROST)));
        Assert.StartsWith("Frost Content", AssetBundleManager.get_bundle_definition(FROST, "{0}")?.Name);

        // A loader that is gone gives way to the next one linked.
        first.SceneObject.destroy();
        frames();
        Assert.False(AssetBundleManager.is_available_on_disk(FROST));
        ResourceLoader second = loader("Frost Again", "Frost Again Content");
        AssetBundleManager.link_bundle_type_to_non_dlc_resource(FROST, second);
        Assert.StartsWith("Frost Again Content", AssetBundleManager.get_bundle_definition(FROST, "{0}")?.Name);
    }
}
