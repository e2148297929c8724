/*
 * Keeps the current manifest and derives from it which bundles can be downloaded. A check starts
 * in download_server_manifest, directly or through the throttled resume and reconnect listeners,
 * and either loads the seeded local manifest or asks the server for a URL that carries a version
 * number. If that version is newer, or a download is forced, the file is fetched, parsed, saved
 * and installed. The outcomes meet in handle_get_manifest_finished, which rebuilds the available
 * bundles, prunes the cache, releases the in-flight flag and raises the events.
 */
using System.Globalization;

namespace CoinShover;

// Which manifest is current, and the checks for a newer one.
public sealed partial class DownloadManager
{
    public const string MANIFEST_SAVE_FILENAME = "manifest.json";

    const string FORCE_MANIFEST_KEY = "ForceDownloadManifest";
    const string URL_KEY = "url";
    const int NUM_MANIFEST_RETRIES = 3;

    /// <summary>How old the last manifest URL must be before it is asked for again.</summary>
    const double MANIFEST_DOWNLOAD_INTERVAL_SECONDS = 300;

    /// <summary>The back-off after failed checks. It starts over at its end.</summary>
    static readonly int[] MANIFEST_CHECK_INTERVAL_SECONDS = [1, 3, 5, 10, 15, 30];

    /// <summary>
    /// The first is the built-in manifest, the second the one in use. Both can refer to the same
    /// object, when the kept file is missing, unparsable or older than the built-in one.
    /// </summary>
    DownloadManifest? m_default_manifest, m_download_manifest;
    /// <summary>
    /// The second flag latches on the first finish that reports a new manifest, the seeded path
    /// included. A check that finds nothing newer leaves it as it was.
    /// </summary>
    bool m_is_downloading_manifest, m_server_manifest_validation_occurred;
    int m_last_manifest_check_delay_index;
    DateTime m_last_manifest_check_time;
    DateTime? m_last_manifest_download_time;

    public static event Action? on_new_manifest_downloaded_event;

    /// <summary>Raised at the end of every check, with whether it installed a new manifest.</summary>
    public static event Action<bool>? on_manifest_download_result_event;

    /// <summary>Makes the next check download the manifest whatever its version. True on a fresh install.</summary>
    public static bool IsForceManifest
    {
        // A missing preference reads as 1, which is what makes a fresh install force its first
        // download.
        get => Preferences.get_int(FORCE_MANIFEST_KEY, 1) == 1;
        set => Preferences.set_int(FORCE_MANIFEST_KEY, value ? 1 : 0);
    }

    /// <summary>From the last check's reply.</summary>
    public string? ManifestURL { get; private set; }

    public int CurrentManifestVersion => version_of(m_download_manifest);
    public int DefaultManifestVersion => version_of(m_default_manifest);

    static string ManifestPath => Path.Combine(CacheDirectory, MANIFEST_SAVE_FILENAME);

    /// <summary>Where the built-in manifest of a game and platform lies among the resources.</summary>
    public static string default_manifest_path(string? game_id, string platform) => $"DLC/{game_id}/default-manifest-{platform}";

    /// <summary>Starts a check, unless one is in flight.</summary>
    public void download_server_manifest()
    {
        if (m_is_downloading_manifest)
            return;

        // Must come before the test of IsManifestSeeded, since a seeded manifest is loaded from
        // local files without asking the server.
        seed_bundles();
        if (IsManifestSeeded)
        {
            IsForceManifest = false;
            load_cached_manifest();
            handle_get_manifest_finished(did_download_new_manifest: true);
            return;
        }

        // Set before the send, so that a second call made while the relay is running returns at
        // the guard. handle_get_manifest_finished clears it, so each path out of a check has to
        // end there.
        m_is_downloading_manifest = true;
        m_last_manifest_check_time = BMDateTime.UtcNow;
        DownloadManagerApiRelay relay = new(new() { ["key"] = ContentKey });
        relay.on_call_finished_event += on_manifest_url_received;
        relay.send();
    }

    public void force_download_server_manifest()
    {
        // The flag is stored before the check starts. If a check is already in flight, this call
        // starts no other, but the flag remains for the pending URL reply or for a later check to
        // act on.
        IsForceManifest = true;
        determine_and_prune_files_on_disk();
        download_server_manifest();
    }

    /// <summary>
    /// Gives -1 when there is no manifest or no base info, so that a version from 0 up compares as
    /// newer.
    /// </summary>
    static int version_of(DownloadManifest? manifest) => manifest?.ManifestBaseInfo?.manifest_file_version ?? -1;

    /// <summary>12 for a URL that ends in "-v12.json".</summary>
    static int? version_in(string url) =>
        url.LastIndexOf(VERSION_PREFIX, StringComparison.OrdinalIgnoreCase) is >= 0 and var at
        && int.TryParse(url[(at + VERSION_PREFIX.Length)..].Replace(".json", ""), out int version)
            ? version
            : null;

    void load_cached_manifest()
    {
        string? default_text = Resources.load<TextAsset>(default_manifest_path(AppIDs.InternalGameID, Platform))?.Text;
        // The built-in manifest is the starting value for both fields. A kept file replaces it
        // below if its version is at least as high: with a built-in 12, a kept 12 or 13 wins,
        // while a kept 11 is overwritten on disk by the built-in text.
        m_download_manifest = m_default_manifest = DownloadManifest.parse_manifest(default_text, true);
        if (DownloadManifest.parse_manifest(Files.read_text(ManifestPath), true) is { } kept
            && version_of(kept) >= DefaultManifestVersion)
        {
            m_download_manifest = kept;
        }
        else if (default_text is not null)
        {
            update_file_cache_history("DefaultManifest", $"{DefaultManifestVersion}");
            Files.write_copy(ManifestPath, default_text);
        }
    }

    void determine_available_bundles_for_download()
    {
        // The minimum is read as a single decimal number with a point, whatever the device's
        // culture. "1.5" parses, but null, "1.5.2" or a signed number does not, and makes that
        // version unusable.
        static bool is_usable(DownloadManifest.IndividualBundleInfo version) =>
            float.TryParse(version.min_app_version, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture,
                out float minimum)
            && minimum <= AppInfo.Instance.Version;

        // Rebuilt from nothing, so a bundle that has left the manifest, or has no usable version,
        // gets no entry. Where several versions are usable, the first in enumeration order wins,
        // not the highest.
        m_available_bundle_infos.Clear();
        foreach (DownloadManifest.BundleInfo bundle in m_download_manifest?.BundleInfoList ?? [])
            if (bundle.major_bundle_versions.Values.FirstOrDefault(is_usable) is { } usable)
                m_available_bundle_infos[bundle.bundle_id!] = usable;
    }

    void on_application_resume_listener(bool should_start_new_session) => try_download_server_manifest();

    void on_connected_listener(bool is_connected)
    {
        if (is_connected)
            try_download_server_manifest();
    }

    void try_download_server_manifest()
    {
        DateTime now = BMDateTime.UtcNow;
        // Before the first URL has arrived the right side is null and the comparison false, so the
        // back-off below decides alone.
        if (now <= m_last_manifest_download_time?.AddSeconds(MANIFEST_DOWNLOAD_INTERVAL_SECONDS))
            return;
        if (now > m_last_manifest_check_time.AddSeconds(MANIFEST_CHECK_INTERVAL_SECONDS[m_last_manifest_check_delay_index]))
            download_server_manifest();
    }

    void on_manifest_url_received(BMServerRelay reply)
    {
        reply.on_call_finished_event -= on_manifest_url_received;
        if (reply.ResponseErrorCode != BMServerCall.ErrorCode.None)
        {
            track_failure("GetManifestURLFailed", "Manifest", null,
                ("errorCode", reply.ResponseErrorCode), ("errorMessage", reply.ResponseErrorMessage),
                ("ManifestURLCheckInterval", MANIFEST_CHECK_INTERVAL_SECONDS[m_last_manifest_check_delay_index]));
            // Moves to the next delay after a failed call: 1 s, then 3, up to 30, then 1 again. A
            // usable URL sets the index back to 0.
            m_last_manifest_check_delay_index = (m_last_manifest_check_delay_index + 1) % MANIFEST_CHECK_INTERVAL_SECONDS.Length;
            handle_get_manifest_finished(false);
            return;
        }

        ManifestURL = reply.ResponseData.GetValueOrDefault(URL_KEY) as string;
        string storage = Deployment.ContentStorageUrl;
        // Swaps the storage address for BaseDownloadUrl outside development builds. The test
        // includes the slash, so an address that merely begins with the same text does not match,
        // and the slice keeps that slash in the result.
        if (!Application.IsDevelopmentBuild && ManifestURL?.StartsWith(storage + "/", StringComparison.Ordinal) == true)
            ManifestURL = BaseDownloadUrl + ManifestURL[storage.Length..];
        if (ManifestURL is null || version_in(ManifestURL) is not { } version)
        {
            handle_get_manifest_finished(false);
            return;
        }

        (m_last_manifest_download_time, m_last_manifest_check_delay_index) = (BMDateTime.UtcNow, 0);
        // Equal or lower versions are not fetched unless forced, so a server that still offers
        // version 12 costs a client on 12 one URL request and no file.
        if (IsForceManifest || m_download_manifest is null || version > CurrentManifestVersion)
            download_manifest_file(ManifestURL);
        else
            handle_get_manifest_finished(false);
    }

    void download_manifest_file(string url)
    {
        // Used up as the download starts, not when it succeeds, so one request to force leads to
        // one forced download.
        IsForceManifest = false;
        DownloadRequest request = new(url, NUM_MANIFEST_RETRIES, null);
        request.on_succeeded_event += _ => install_manifest(request.Text!);
        request.on_failed_event += _ =>
        {
            track_failure("GetManifestFileFailed", "Manifest", null,
                ("errorCode", request.ResponseCode), ("errorMessage", request.ErrorMessage), ("uri", url));
            handle_get_manifest_finished(false);
        };
        request.send();
    }

    void install_manifest(string text)
    {
        // Parsing comes before writing, so text that does not parse never replaces the saved file.
        // The manifest in memory changes after both have succeeded, and until then the previous
        // one stays in use.
        if (DownloadManifest.parse_manifest(text, true) is not { } manifest || !Files.write_copy(ManifestPath, text))
        {
            handle_get_manifest_finished(false);
            return;
        }
        m_download_manifest = manifest;
        handle_get_manifest_finished(true);
        update_file_cache_history("Manifest", $"{version_of(manifest)}");
    }

    void handle_get_manifest_finished(bool did_download_new_manifest)
    {
        // Pruning compares the cached files with the available bundles, so these must be rebuilt
        // first.
        determine_available_bundles_for_download();
        prune_bundles_using_manifest_info();
        // Cleared before the events, so that a listener can start another check from its handler.
        m_is_downloading_manifest = false;
        m_server_manifest_validation_occurred |= did_download_new_manifest;
        if (!IsSystemReady)
        {
            // Set before the event, so that a listener may call download_bundle at once. A failed
            // check also makes the system ready, which lets bundles from an earlier manifest be
            // used offline.
            IsSystemReady = true;
            on_system_ready_event?.Invoke();
        }
        if (did_download_new_manifest)
            on_new_manifest_downloaded_event?.Invoke();
        on_manifest_download_result_event?.Invoke(did_download_new_manifest);
    }
}
