namespace CoinShover;

/// <summary>Which app and which build this is.</summary>
public sealed class AppInfo : Asset
{
    public const string RESOURCE_PATH = "AppInfo";

    /// <summary>The asset, with the catalog that it came from: a new run of the game brings its own.</summary>
    sealed record Kept(AppInfo Info, Catalog From);

    static Kept? s_kept;

    /// <summary>Loaded once, and again only when the catalog has let go of it.</summary>
    public static AppInfo Instance
    {
        get
        {
            if (s_kept is { Info.IsUnloaded: false } kept && kept.From == Resources.Catalog)
                return kept.Info;
            AppInfo loaded = Resources.load<AppInfo>(RESOURCE_PATH)
                ?? throw new InvalidOperationException("The AppInfo asset is missing from the build.");
            s_kept = new(loaded, Resources.Catalog);
            return loaded;
        }
    }

    /// <summary>The version as a number, by which saves and remote configuration compare builds.</summary>
    public float Version { get; init; }

    public string VersionString { get; init; } = "";

    public int ReleaseNumber { get; init; }

    /// <summary>The release number of the builds that run in the editor; the app itself never reads it.</summary>
    internal int EditorReleaseNumber { get; init; }

    public string RevisionString { get; init; } = "";

    public string BuildSuffix { get; init; } = "";

    public string ProductName { get; init; } = "";

    public string ProductFlavorName { get; init; } = "";

    /// <summary>The store SKU under which the app's identifiers are filed.</summary>
    public string DataSyncSKU { get; init; } = "";
}
