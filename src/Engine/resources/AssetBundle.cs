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

    public void unload()
    {
        m_contents?.unload_all();
        m_contents = null;
    }
}
