namespace CoinShover;

// A tester tries out a bundle or a manifest by putting its file in the seed directory. Development builds only.
public sealed partial class DownloadManager
{
    readonly HashSet<string> m_seeded_bundles = [];

    public static string SeedDirectory =>
        Path.Combine(Application.PersistentDataPath, $"sdcard/Android/data/{AppIDs.PackageBundleID}/files/AssetBundleSeed/");

    public bool IsManifestSeeded { get; private set; }

    public bool is_seeded(string? bundle_id) => m_seeded_bundles.Contains(bundle_id ?? "");

    /// <summary>Copies the seeds over what is cached.</summary>
    public void seed_bundles()
    {
        if (!Application.IsDevelopmentBuild || !Directory.Exists(SeedDirectory))
            return;
        m_seeded_bundles.Clear();
        foreach (FileInfo seed in files_in(SeedDirectory))
        {
            FileInfo copy = new(is_manifest(seed) ? ManifestPath : Path.Combine(CacheDirectory, seed.Name));
            if (failure_of(() => seed.CopyTo(copy.FullName, overwrite: true)) is not null)
                continue;
            IsManifestSeeded |= is_manifest(seed);
            if (parse_bundle_filename(copy) is not { IsComplete: true, BundleID: var id } file)
                continue;
            m_seeded_bundles.Add(id);
            m_cached_asset_bundles[id] = file;
            m_partially_cached_asset_bundles.Remove(id);
            unload_bundle(id, false);
        }
    }

    /// <summary>Deletes the seeds and the cache, and goes back to the content server.</summary>
    public void clear_seeds()
    {
        if (!Application.IsDevelopmentBuild)
            return;
        Array.ForEach(files_in(SeedDirectory), delete_file);
        clear_cache(delete_manifest: IsManifestSeeded);
        download_server_manifest();
    }
}
