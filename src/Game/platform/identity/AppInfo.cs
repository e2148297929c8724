namespace CoinShover;

/// <summary>Which app and which build this is.</summary>
public sealed class AppInfo : Asset
{
    public const string RESOURCE_PATH = "AppInfo";

    public static AppInfo Instance =>
        Resources.load<AppInfo>(RESOURCE_PATH)
            ?? throw new InvalidOperationException("The AppInfo asset is missing from the build.");

    /// <summary>The version as a number, by which saves and remote configuration compare builds.</summary>
    public float Version { get; init; }

    public string VersionString { get; init; } = "";

    public int ReleaseNumber { get; init; }

    public string RevisionString { get; init; } = "";

    public string BuildSuffix { get; init; } = "";

    public string ProductName { get; init; } = "";

    public string ProductFlavorName { get; init; } = "";

    /// <summary>The store SKU under which the app's identifiers are filed.</summary>
    public string DataSyncSKU { get; init; } = "";
}
