using System.Text;

namespace CoinShover.Content;

/// <summary>Asset ids follow from catalog paths, so content never keeps a number.</summary>
static class Ids
{
    /// <summary>The id of the template that is registered under the path.</summary>
    /// <param name="bundle">The downloadable bundle that is tried before the built-in resources.</param>
    /// <param name="preload">How many instances a pool keeps ready.</param>
    public static ResourceID of(string path, AssetBundleType bundle = AssetBundleType.Invalid, int preload = 0) =>
        new() { m_id = number_of(path), m_asset_bundle_type = bundle, m_preload_count = preload, m_backup_recovery_path = path };

    /// <summary>An object of exactly this name whose loader creates the template at the path.</summary>
    public static SceneObject loader(string name, string path, AssetBundleType bundle = AssetBundleType.Invalid) =>
        node(name, new ResourceLoader { m_resource_id_new = of(path, bundle) });

    /// <summary>The table of these paths. Two paths with one number are a mistake, mended by renaming either.</summary>
    public static ResourceRecords records(IEnumerable<string> paths) =>
        new(paths.Distinct().ToDictionary(number_of)
            .Select(entry => new ResourceRecords.ResourceMetaData(entry.Key, entry.Value)));

    /// <summary>The 32-bit FNV-1a hash, brought above 0: the same in every run and every version.</summary>
    static int number_of(string path) =>
        (int)(Encoding.UTF8.GetBytes(path).Aggregate(2166136261u, (hash, next) => (hash ^ next) * 16777619u) % int.MaxValue) + 1;
}
