namespace CoinShover.Engine;

/// <summary>The templates and assets that are built into the game.</summary>
public static class Resources
{
    public static Catalog Catalog { get; internal set; } = new();

    /// <inheritdoc cref="Catalog.load{T}"/>
    public static T? load<T>(string? path) where T : class => Catalog.load<T>(path);

    /// <summary>Everything of that type in the folder and below it, in the order of the catalog.</summary>
    public static T[] load_all<T>(string folder) where T : class
    {
        string prefix = folder.TrimEnd('/') + "/";
        return [.. Catalog.Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Select(load<T>).OfType<T>()];
    }

    public static void unload(object asset) => Catalog.unload(asset);

    /// <summary>Invites the collector to free, in the background, the assets that nothing refers to any more.</summary>
    public static void unload_unused_assets() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
}
