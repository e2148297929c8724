namespace CoinShover;

// Bundles in memory, and the assets in them.
public sealed partial class DownloadManager
{
    readonly Subscriptions m_subscriptions = new();

    readonly HashSet<string> m_active_load_bundle_requests = [];
    readonly Dictionary<string, AssetBundle> m_loaded_asset_bundles = [];

    public static event Action<string, AssetBundle>? on_bundle_load_succeeded_event;
    public static event Action<string?>? on_bundle_load_failed_event;
    public static event Action<string>? on_bundle_unloaded_event;

    public bool HasActiveLoadBundleRequests => m_active_load_bundle_requests.Count > 0;

    public AssetBundle? get_loaded_bundle(string? bundle_id) => m_loaded_asset_bundles.GetValueOrDefault(bundle_id ?? "");
    public bool is_bundle_loaded(string? bundle_id) => get_loaded_bundle(bundle_id) is not null;

    /// <summary>Whether a background load of it runs, during which <see cref="load_bundle"/> gives null.</summary>
    public bool is_bundle_loading(string? bundle_id) => m_active_load_bundle_requests.Contains(bundle_id ?? "");

    /// <summary>Null while it is being loaded in the background. A file that does not load is deleted, with no event.</summary>
    public AssetBundle? load_bundle(string? bundle_id)
    {
        if (get_loaded_bundle(bundle_id) is { } loaded)
            return loaded;
        if (cached(bundle_id) is not { } file || m_active_load_bundle_requests.Contains(file.BundleID))
            return null;

        if (AssetBundle.load_from_file(file.FileInfo.FullName, checksum_for(file)) is not { } bundle)
        {
            discard(file);
            track_failure("LoadFailed", bundle_id, file.VersionString);
            return null;
        }
        m_loaded_asset_bundles[file.BundleID] = bundle;
        on_bundle_load_succeeded_event?.Invoke(file.BundleID, bundle);
        return bundle;
    }

    /// <summary>The load events tell the outcome. A file that does not load is deleted.</summary>
    public void load_bundle_async(string? bundle_id)
    {
        if (bundle_id is null)
        {
            on_bundle_load_failed_event?.Invoke(null);
            return;
        }
        if (!m_server_manifest_validation_occurred)
        {
            CrashDetectionManager.log_potentially_unsafe_action(MANAGER_OBJECT_NAME,
                "No server manifest verification undertaken before attempting to load bundle: " + bundle_id);
        }

        if (m_active_load_bundle_requests.Contains(bundle_id))
            return;
        if (get_loaded_bundle(bundle_id) is { } loaded)
            on_bundle_load_succeeded_event?.Invoke(bundle_id, loaded);
        else if (cached(bundle_id) is { } file)
            start_routine(load_routine(file));
        else
            on_bundle_load_failed_event?.Invoke(bundle_id);
    }

    /// <summary>Loads a bundle that is shipped beside the program.</summary>
    public AssetBundle? load_bundle_local(string bundle_id)
    {
        if (get_loaded_bundle(bundle_id) is { } loaded)
            return loaded;
        if (AssetBundleBuildManifest.Instance is not { } list || list.get_delivery_type(bundle_id) is null)
            return null;

        if (AssetBundle.load_from_file(
            Path.Combine(Application.DataPath, CACHE_FOLDER, bundle_id), list.get_crc(bundle_id)) is { } bundle)
            return m_loaded_asset_bundles[bundle_id] = bundle;
        on_bundle_load_failed_event?.Invoke(bundle_id);
        return null;
    }

    /// <param name="unload_all_loaded_objects">Also destroy the templates taken from it. Their copies stay.</param>
    public void unload_bundle(string? bundle_id, bool unload_all_loaded_objects)
    {
        if (bundle_id is null)
            return;
        release(bundle_id, unload_all_loaded_objects);
        if (m_need_to_recheck_files_on_disk)
        {
            determine_and_prune_files_on_disk();
            prune_bundles_using_manifest_info();
        }
    }

    public T? load_asset<T>(string? bundle_id, string asset_name) where T : class =>
        load_asset<T>(get_loaded_bundle(bundle_id), asset_name);

    public T? load_asset<T>(AssetBundle? bundle, string asset_name) where T : class => bundle?.load_asset<T>(asset_name);

    /// <param name="callback">
    /// Takes the bundle's name, the asset's name and the asset. Called at once when there is no bundle.
    /// </param>
    public void load_asset_async<T>(
        string? bundle_id, string asset_name, Action<string?, string, T?>? callback) where T : class =>
        load_asset_async(get_loaded_bundle(bundle_id), asset_name, callback);

    /// <inheritdoc cref="load_asset_async{T}(string?, string, Action{string?, string, T?}?)"/>
    public void load_asset_async<T>(AssetBundle? bundle, string asset_name, Action<string?, string, T?>? callback) where T : class
    {
        IEnumerator routine()
        {
            AssetRequest<T>? request = bundle?.load_asset_async<T>(asset_name);
            if (request is not null)
                yield return request;
            callback?.Invoke(bundle?.Name, asset_name, request?.Result);
        }
        start_routine(routine());
    }

    IEnumerator load_routine(BundleMetadata file)
    {
        string id = file.BundleID;
        m_active_load_bundle_requests.Add(id);
        AssetRequest<AssetBundle> request = AssetBundle.load_from_file_async(file.FileInfo.FullName, checksum_for(file));
        yield return request;
        if (request.Result is not { } bundle)
        {
            m_active_load_bundle_requests.Remove(id);
            discard(file);
            on_bundle_load_failed_event?.Invoke(id);
            track_failure("LoadAsyncFailed", id, file.VersionString);
            yield break;
        }

        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        m_loaded_asset_bundles[id] = bundle;
        m_active_load_bundle_requests.Remove(id);
        on_bundle_load_succeeded_event?.Invoke(id, bundle);
    }

    /// <summary>
    /// 0, which is not verified, for a file that is behind the offered version: the manifest no longer describes it.
    /// </summary>
    uint checksum_for(BundleMetadata file) =>
        available(file.BundleID) is { engine_crc: { } crc, Version: var offered } && file.Version >= offered ? crc : 0;

    void release(string bundle_id, bool unload_all_loaded_objects = false)
    {
        if (!m_loaded_asset_bundles.Remove(bundle_id, out AssetBundle? bundle))
            return;
        bundle.unload(unload_all_loaded_objects);
        on_bundle_unloaded_event?.Invoke(bundle_id);
    }
}
