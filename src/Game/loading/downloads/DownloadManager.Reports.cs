/*
 * Turns the manager's activity into analytics events, lines of text in two histories, and a
 * report. Failures go through track_failure into track, which builds the one event format.
 * Downloads go through record into update_download_history, while cache writes have their own
 * method. The histories take no part in the events, but on_request_status_listener reads both back
 * when a status report is asked for, between initialize and on_destroy.
 */
using System.Text;

namespace CoinShover;

// What the manager tells analytics, its two histories and the status report.
public sealed partial class DownloadManager
{
    public const string EMS_IDENTIFIER = "DLC";

    const string EVENT_CLOSE = "externalClose";
    const string FILE_CACHE_HISTORY_SAVE_KEY = "Plinth::DLCFileCacheHistory";
    const string DOWNLOAD_HISTORY_SAVE_KEY = "Plinth::DLCDownloadHistory";
    const int MAX_NUM_FILE_CACHE_HISTORY = 100, MAX_NUM_DOWNLOAD_HISTORY = 100;

    /// <summary>The files written to the cache.</summary>
    public HistoryBuffer FileCacheHistory { get => field ??= new(MAX_NUM_FILE_CACHE_HISTORY, FILE_CACHE_HISTORY_SAVE_KEY); set; }

    /// <summary>The starts and ends of downloads. After a restart, each chunk hash reads back as an entry of its own.</summary>
    public HistoryBuffer DownloadHistory { get => field ??= new(MAX_NUM_DOWNLOAD_HISTORY, DOWNLOAD_HISTORY_SAVE_KEY); set; }

    static (string, object?)[] options_of(ChunkedDownloadRequest request) =>
        [("wifiOnly", request.WifiOnly), ("autoResume", request.AutoResume)];

    /// <summary>
    /// The error goes in beside the caller's details under the key "error", so no detail may use
    /// that name: track builds a dictionary, which throws on a duplicate key.
    /// </summary>
    static void track_failure(string error, string? type, string? version, params (string, object?)[] details) =>
        track(EVENT_CLOSE, "Failed", type, version, [("error", error), .. details]);

    static void track(string name, string status, string? type, string? version, (string Key, object? Value)[] details,
        string? action = null)
    {
        // Detail values become text first, so a false option is sent as "False", while a null one
        // stays null within the encoded details.
        Dictionary<string, object?> parameters = new()
        {
            ["systemName"] = EMS_IDENTIFIER,
            ["systemStatus"] = status,
            ["systemType"] = type,
            ["systemVersion"] = version,
            ["systemAction"] = action,
            ["additionalData"] =
                Json.encode(details.ToDictionary(detail => detail.Key, detail => (object?)detail.Value?.ToString())),
        };
        // Parameters without a value are left out altogether, so an event with no action has no
        // "systemAction" key.
        Metrics.track_event(new MetricEventData(
            name, parameters.Where(entry => entry.Value is not null).ToDictionary(), [EMS_IDENTIFIER]));
    }

    void update_file_cache_history(string file_name, string version) =>
        FileCacheHistory.Add($"{file_name} version {version} on {BMDateTime.Now}");

    void update_download_history(
        string? bundle_name, string bundle_version, string download_progress, List<string?>? bundle_md5, string? additional_info)
    {
        // Hashes "a" and "b" give "|a|b|"; a null or empty list gives no bars at all.
        string hashes = bundle_md5 is [_, ..] ? $"|{string.Join('|', bundle_md5)}|" : "";
        DownloadHistory.Add(
            $"{bundle_name} - {bundle_version} - {download_progress} - {BMDateTime.Now} - {additional_info} - {hashes}");
    }

    /// <summary>
    /// The hashes stored are those of the request's chunks, not one for the whole bundle.
    /// </summary>
    void record(ChunkedDownloadRequest request, string step, string? additional_info = null) =>
        update_download_history(request.BundleID, request.VersionString, step, request.ChunkHashes, additional_info);

    void on_request_status_listener(
        out string system, out string subsystem, out string report, out List<FileInfo>? additional_files)
    {
        StringBuilder text = new();
        void list(string heading, IEnumerable<string> lines)
        {
            // The heading is written even when no line follows, so an empty section still shows in
            // the report.
            text.AppendLine($"\t{heading}:");
            foreach (string line in lines.Where(line => line != ""))
                text.AppendLine($"\t\t{line}");
        }

        text.AppendLine($"\tCurrent Manifest Version: {CurrentManifestVersion}");
        // Length throws for a file that does not exist, hence the check on Exists before it.
        list("Cache Directory Files",
            files_in(CacheDirectory).Where(file => file.Exists).Select(file => $"{file.Name} - {file.Length}b"));
        list("File Cache History", FileCacheHistory);
        list("Download History", DownloadHistory);
        (system, subsystem, report) = (StatusReport.REPORTING_SYSTEM_NAME_PLINTH, MANAGER_OBJECT_NAME, text.ToString());
        // The manifest is attached only if it is on disk; otherwise the list is null, not empty.
        additional_files = File.Exists(ManifestPath) ? [new FileInfo(ManifestPath)] : null;
    }
}
