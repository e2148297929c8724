using static CoinShover.DownloadManifest;

namespace CoinShover;

/// <summary>
/// Downloadable content by bundle id: keeps the manifest current, downloads bundles in md5-checked chunks, caches them on
/// disk and loads them. It checks for a manifest at start-up, on resume and on reconnection, never on a timer.
/// </summary>
public sealed partial class DownloadManager : Component
{
    public const string MANAGER_OBJECT_NAME = "DownloadManager";
    public const int DLC_SYSTEM_VERSION = 1;

    static DownloadManager? s_instance;

    readonly Dictionary<string, IndividualBundleInfo> m_available_bundle_infos = [];
    bool m_has_init_been_called;
    string? m_cached_base_download_url;

    /// <summary>Raised when the run's first manifest check has finished, whatever its result.</summary>
    public static event Action? on_system_ready_event;

    /// <summary>Raised when there can be no cache directory. The manager then never becomes ready.</summary>
    public static event Action? on_system_init_failed_event;

    public static DownloadManager Instance => PersistentHub.get(ref s_instance, MANAGER_OBJECT_NAME);
    public static string Platform => Platforms.IsiOS ? "ios" : "android";

    /// <summary>The manifest service's own address. The check itself takes its address from the backend's URL table.</summary>
    public static string ManifestDownloadUrl =>
        (Application.IsDevelopmentBuild ? Deployment.DevelopmentContentUrl : Deployment.ContentStorageUrl) + "/dlc.php";

    /// <summary>Downloads refuse to start before this.</summary>
    public bool IsSystemReady { get; private set; }

    public bool IsBusy => m_is_downloading_manifest || m_active_download_requests.Count + m_download_request_queue.Count > 0;

    /// <summary>The network environment is not the one that this kind of build usually has.</summary>
    public bool IsUsingOverrideURL { get; private set; }

    /// <summary>The one version of each bundle that this version of the game may use.</summary>
    public IReadOnlyDictionary<string, IndividualBundleInfo> AvailableBundleInfos => m_available_bundle_infos;

    public string BaseDownloadUrl => m_cached_base_download_url ??= choose_base_url();
    public string ChunkBaseURL => $"{BaseDownloadUrl}/{ContentKey}";

    static string ContentKey => $"v{DLC_SYSTEM_VERSION}/{AppIDs.InternalGameID}/{Platform}";

    /// <summary>Only the first call counts.</summary>
    /// <param name="purge_cached_bundles">Deletes every bundle file that is there.</param>
    public void initialize(bool purge_cached_bundles)
    {
        if (m_has_init_been_called)
            return;
        m_has_init_been_called = true;

        if (failure_of(() => Directory.CreateDirectory(CacheDirectory)) is { } error)
        {
            track_failure("CreateCacheDirectoryFailed", "Directory", null, ("errorMessage", error));
            on_system_init_failed_event?.Invoke();
            return;
        }

        seed_bundles();
        if (IsManifestSeeded || m_seeded_bundles.Count > 0)
            TextAlertDisplay.Instance.display_debug_alert("Asset Bundle Seeds Active!");
        determine_and_prune_files_on_disk();
        load_cached_manifest();
        determine_available_bundles_for_download();
        prune_bundles_using_manifest_info();
        if (purge_cached_bundles)
            clear_cache(delete_manifest: false);
        download_server_manifest();

        m_subscriptions.add(() => SessionManager.OnApplicationResumeEvent += on_application_resume_listener,

            () => SessionManager.OnApplicationResumeEvent -= on_application_resume_listener);
        m_subscriptions.add(() => NetworkStateManager.OnConnectedEvent += on_connected_listener,
            () => NetworkStateManager.OnConnectedEvent -= on_connected_listener);
        StatusReport.subscribe(on_request_status_listener);
        RoutineManager.Instance.start_routine(this, nameof(poll_download_queue), poll_download_queue());
    }

    /// <summary>Whether the manifest offers the bundle, and no complete file of that version or a later one is cached.</summary>
    public bool has_new_version(string? bundle_id) =>
        available(bundle_id) is { } info && (cached(bundle_id) is not { } file || info.Version > file.Version);

    public List<string> get_available_bundle_ids() => [.. m_available_bundle_infos.Keys];
    public List<string> get_cached_bundle_ids() => [.. m_cached_asset_bundles.Keys];
    public bool is_bundle_downloaded(string? bundle_id) => cached(bundle_id) is not null;

    /// <summary>-1 for a bundle that the manifest does not offer.</summary>
    public long get_bundle_size_in_bytes(string? bundle_id) => available(bundle_id)?.size_in_bytes ?? -1;

    public Dictionary<string, object?>? get_bundle_additional_data(string? bundle_id) => available(bundle_id)?.additional_data;

    protected override void on_destroy()
    {
        m_subscriptions.undo_all();
        StatusReport.unsubscribe(on_request_status_listener);
    }

    /// <summary>Runs a file operation. Gives the error's message, or null when it worked.</summary>
    static string? failure_of(Action operation)
    {
        try
        {
            operation();
            return null;
        }
        catch (Exception thrown) when (Files.is_failure(thrown))
        {
            return thrown.Message;
        }
    }

    IndividualBundleInfo? available(string? bundle_id) => m_available_bundle_infos.GetValueOrDefault(bundle_id ?? "");

    string choose_base_url()
    {
        bool is_production = NetworkEnvironmentManager.CurrentEnvironment == NetworkEnvironmentManager.EnvironmentType.Production;
        IsUsingOverrideURL = is_production == Application.IsDevelopmentBuild;
        if (IsUsingOverrideURL)
        {
            TextAlertDisplay.Instance.display_debug_alert(
                $"DownloadManager URL Override set for S3 {(is_production ? "Release" : "Development")}", text_color: Color.Blue);
        }
        return is_production
            ? Deployment.ContentDeliveryUrl.Replace("{0}", AppIDs.AbbreviatedGameName)
            : Deployment.DevelopmentContentUrl;
    }
}
