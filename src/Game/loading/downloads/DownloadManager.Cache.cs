namespace CoinShover;

// The cache directory. A bundle's file is named like "id-v2.3", and "id-v2.3-part4" while it holds only chunks 0 to 4.
public sealed partial class DownloadManager
{
    const string CACHE_FOLDER = "AssetBundles";
    const string VERSION_PREFIX = "-v", PARTIAL_PREFIX = "-part";

    readonly Dictionary<string, BundleMetadata> m_cached_asset_bundles = [], m_partially_cached_asset_bundles = [];

    /// <summary>A file could not be replaced or removed while its bundle was loaded, so each unloading scans again.</summary>
    bool m_need_to_recheck_files_on_disk;

    public static event Action? on_cache_cleared_event;
    public static event Action<string>? on_bundle_deleted_event;

    public static string CacheDirectory => Path.Combine(Application.PersistentDataPath, CACHE_FOLDER);

    /// <summary>Null for a file that is not named as a bundle's.</summary>
    public static BundleMetadata? parse_bundle_filename(FileInfo file)
    {
        if (bundle_id_in(file.Name) is not { } id)
            return null;
        string version = file.Name[(id.Length + VERSION_PREFIX.Length)..];
        int chunk = BundleMetadata.COMPLETE;
        if (version.IndexOf(PARTIAL_PREFIX, StringComparison.OrdinalIgnoreCase) is >= 0 and var at)
        {
            if (!int.TryParse(version[(at + PARTIAL_PREFIX.Length)..], out chunk) || chunk < 0)
                return null;
            version = version[..at];
        }
        return Version.TryParse(version, out _) ? new BundleMetadata(id, version, chunk, file) : null;
    }

    public static void delete_file(FileInfo file) => delete_file(file.FullName);

    /// <summary>A failure is only reported to analytics.</summary>
    public static void delete_file(string path)
    {
        if (failure_of(() => File.Delete(path)) is { } error)
            track_failure("DeleteFileError", null, null, ("errorMessage", error), ("path", path));
    }

    /// <summary>Reads the directory anew, and deletes each file that another supersedes.</summary>
    public void determine_and_prune_files_on_disk()
    {
        if (failure_of(() => Directory.CreateDirectory(CacheDirectory)) is not null)
            return;
        m_cached_asset_bundles.Clear();
        m_partially_cached_asset_bundles.Clear();
        m_need_to_recheck_files_on_disk = false;
        foreach (BundleMetadata file in bundle_files().Select(parse_bundle_filename).OfType<BundleMetadata>())
            m_need_to_recheck_files_on_disk |= process_file_against_all_cached_files(file);
        process_cached_complete_files_against_cached_partial_files();
    }

    /// <summary>Keeps the better of this file and its bundle's known one. True when that must wait for an unloading.</summary>
    public bool process_file_against_all_cached_files(BundleMetadata metadata)
    {
        Dictionary<string, BundleMetadata> map = map_for(metadata);
        if (map.TryGetValue(metadata.BundleID, out BundleMetadata? known))
        {
            if ((metadata.Version, metadata.CurrentChunk).CompareTo((known.Version, known.CurrentChunk)) <= 0)
            {
                delete_file(metadata.FileInfo);
                return false;
            }
            if (metadata.IsComplete && is_bundle_loaded(metadata.BundleID))
                return true;
            delete_file(known.FileInfo);
        }
        map[metadata.BundleID] = metadata;
        return false;
    }

    public void process_cached_complete_files_against_cached_partial_files()
    {
        foreach (BundleMetadata part in m_partially_cached_asset_bundles.Values.ToArray())
            if (cached(part.BundleID) is { } whole && part.Version <= whole.Version)
                discard(part);
    }

    public void prune_bundles_using_manifest_info()
    {
        prune_fully_cached_bundles_using_manifest_info();
        prune_partially_cached_bundles_using_manifest_info();
    }

    /// <summary>
    /// Deletes the bundles no longer offered. One that is behind the offered version stays until its replacement
    /// has arrived whole, so that its content is not lost if the game closes in between.
    /// </summary>
    public void prune_fully_cached_bundles_using_manifest_info()
    {
        foreach (BundleMetadata file in m_cached_asset_bundles.Values.ToArray())
        {
            if (available(file.BundleID) is not null)
            {
                continue;
            }
            else if (is_bundle_loaded(file.BundleID))
            {
                m_need_to_recheck_files_on_disk = true;
            }
            else if (!Application.IsEditor)
            {
                discard(file);
            }
        }
    }

    /// <summary>Deletes the partial files that are out of date, or not as long as their chunks.</summary>
    public void prune_partially_cached_bundles_using_manifest_info()
    {
        foreach (BundleMetadata part in m_partially_cached_asset_bundles.Values.ToArray())
        {
            bool is_useful = available(part.BundleID) is { chunk_info: { } chunks } info
                && (part.Version > info.Version
                    || (part.Version == info.Version && part.CurrentChunk < chunks.Count
                        && part.Length == chunks.Take(part.CurrentChunk + 1).Sum(chunk => chunk.size_in_bytes)));
            if (!is_useful)
                discard(part);
        }
    }

    /// <summary>Deletes and unloads every bundle. Running downloads are left alone.</summary>
    /// <returns>True when something could not be deleted.</returns>
    public bool clear_cache(bool delete_manifest)
    {
        bool has_failed = false;
        foreach (FileInfo file in bundle_files())
        {
            if (failure_of(file.Delete) is not null)
            {
                has_failed = true;
            }
            else if (bundle_id_in(file.Name) is { } id)
            {
                m_cached_asset_bundles.Remove(id);
                m_partially_cached_asset_bundles.Remove(id);
                m_seeded_bundles.Remove(id);
                unload_bundle(id, false);
            }
        }
        if (delete_manifest)
        {
            has_failed |= failure_of(() => File.Delete(ManifestPath)) is not null;
            IsManifestSeeded = false;
        }
        on_cache_cleared_event?.Invoke();
        return has_failed;
    }

    /// <summary>Deletes a complete bundle that is not loaded. False when nothing was deleted.</summary>
    public bool delete_bundle(string? bundle_id)
    {
        if (cached(bundle_id) is not { Length: >= 0 } file || is_bundle_loaded(bundle_id))
            return false;
        if (failure_of(file.FileInfo.Delete) is { } error)
        {
            track_failure("DeleteFileError", bundle_id, file.VersionString, ("errorMessage", error),
                ("path", file.FileInfo.FullName));
            return false;
        }
        m_cached_asset_bundles.Remove(file.BundleID);
        on_bundle_deleted_event?.Invoke(file.BundleID);
        return true;
    }

    static string file_name(string bundle_id, string version, int chunk) =>
        bundle_id + VERSION_PREFIX + version + (chunk == BundleMetadata.COMPLETE ? "" : PARTIAL_PREFIX + chunk);

    static string path_of(string bundle_id, string version, int chunk = BundleMetadata.COMPLETE) =>
        Path.Combine(CacheDirectory, file_name(bundle_id, version, chunk));

    static string? bundle_id_in(string name) =>
        name.LastIndexOf(VERSION_PREFIX, StringComparison.OrdinalIgnoreCase) is >= 0 and var at ? name[..at] : null;

    static bool is_manifest(FileInfo file) => file.Name.EndsWith(".json", StringComparison.Ordinal);

    static FileInfo[] files_in(string folder) =>
        [.. Files.list(folder, "*").Order(StringComparer.Ordinal).Select(path => new FileInfo(path))];

    static IEnumerable<FileInfo> bundle_files() => files_in(CacheDirectory).Where(file => !is_manifest(file));

    BundleMetadata? cached(string? bundle_id) => m_cached_asset_bundles.GetValueOrDefault(bundle_id ?? "");

    Dictionary<string, BundleMetadata> map_for(BundleMetadata file) =>
        file.IsComplete ? m_cached_asset_bundles : m_partially_cached_asset_bundles;

    void discard(BundleMetadata file)
    {
        delete_file(file.FileInfo);
        map_for(file).Remove(file.BundleID);
    }
}
