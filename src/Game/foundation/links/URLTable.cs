namespace CoinShover;

/// <summary>The authored store links: one table for each store.</summary>
public sealed class URLTable : Asset
{
    public const string RESOURCE_PATH = "URLData";

    [EditorField] internal Dictionary<URLData.PlatformType, Dictionary<URLType, URLData.AppData>> m_stores = [];
}
