namespace CoinShover;

/// <summary>The table from asset id to resource path.</summary>
public sealed class ResourceRecords(IEnumerable<ResourceRecords.ResourceMetaData> records) : Asset
{
    /// <param name="Path">The built-in resource's name, and the stem of its name in a bundle.</param>
    /// <param name="FileExtension">Added to the path, with its dot, to load from a bundle.</param>
    public sealed record ResourceMetaData(int ID, string Path, string FileExtension = "");

    public const string ASSET_FILE_NAME = "ResourceRecords";

    readonly ILookup<int, ResourceMetaData> m_resources = records.ToLookup(record => record.ID);

    public static ResourceRecords? Instance
    {
        get
        {
            var records = Resources.load<ResourceRecords>(ASSET_FILE_NAME);
            if (records == null)
                Log.error("ResourceRecords.asset does not exists!");
            return records;
        }
    }

    public string? get_path(ResourceID? id) => id == null ? null : get_path(id.ID);

    public string? get_path(int id) => m_resources[id].LastOrDefault()?.Path;

    public string? get_extension(int id) => m_resources[id].FirstOrDefault()?.FileExtension;
}
