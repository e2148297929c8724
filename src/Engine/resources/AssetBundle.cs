namespace CoinShover.Engine;

/// <summary>Templates and assets that come apart from the game and can be dropped again.</summary>
[Shared]
public sealed partial class AssetBundle(string name, Catalog contents)
{
    Catalog? m_contents = contents;

    public string Name => name;
    public IEnumerable<string> AssetNames => m_contents?.Paths ?? [];

    /// <summary>The name may carry a file extension. Null once the bundle is unloaded.</summary>
    public T? load_asset<T>(string asset_name) where T : class =>
        m_contents?.load<T>(asset_name) ?? m_contents?.load<T>(Path.ChangeExtension(asset_name, null));

    /// <param name="unload_all_loaded_objects">Also destroy the templates that were taken from it. Their copies stay.</param>
    public void unload(bool unload_all_loaded_objects = false)
    {
        if (unload_all_loaded_objects)
            foreach (SceneObject template in m_contents?.Made.OfType<SceneObject>() ?? [])
                template.destroy();
        m_contents?.unload_all();
        m_contents = null;
    }
}
