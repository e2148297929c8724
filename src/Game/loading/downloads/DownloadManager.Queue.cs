/*
 * Takes a bundle request from the waiting queue to a finished file. download_bundle answers at
 * once or enqueues a request, and refresh_download_queue, run on each enqueue and by a polling
 * coroutine, moves the first eligible one to the active map. As chunks arrive, on_chunk_succeeded
 * appends them to a partial file whose name records the last chunk held, then asks for the next,
 * and complete renames the whole file into the cache. A failure either puts the request back in
 * the queue or ends it with an event. The queue and the active map are the shared state, and a
 * request belongs to one of them at a time.
 */
using static CoinShover.DeviceUtilities;

namespace CoinShover;

// Starting downloads, and joining their chunks into files.
public sealed partial class DownloadManager
{
    const int MAX_CONCURRENT_DOWNLOADS = 3;

    /// <summary>
    /// One shared instance, so that the endless poll does not allocate a new wait every second.
    /// </summary>
    static readonly WaitForSeconds DOWNLOAD_QUEUE_POLL_YIELD = new(1);

    readonly Dictionary<string, ChunkedDownloadRequest> m_active_download_requests = [];
    /// <summary>
    /// Ordered, because waiting downloads are considered in the order in which they were added. A
    /// request that returns after a failure goes to the end.
    /// </summary>
    readonly OrderedDictionary<string, ChunkedDownloadRequest> m_download_request_queue = [];

    /// <summary>Raised each time that a download leaves the queue.</summary>
    public static event Action<string>? on_bundle_download_start_event;

    /// <summary>Raised when a bundle is complete on disk, also when it already was.</summary>
    public static event Action<string>? on_bundle_download_succeeded_event;

    public static event Action<string?, ErrorStatus>? on_bundle_download_failed_event;

    static bool IsOnWifi => get_current_network_type() == NetworkType.NonMobile;

    /// <summary>Requests a bundle, going on from a partial file if there is one. The events tell the outcome.</summary>
    /// <param name="auto_resume">Go back to the queue, instead of failing, when Wi-Fi or the connection is lost.</param>
    /// <param name="num_retries">For each chunk.</param>
    public void download_bundle(string? bundle_id, bool wifi_only, bool auto_resume, bool auto_load, int num_retries)
    {
        if (!IsSystemReady || bundle_id is null)
        {
            // The system check outranks the id: a null id gives SystemNotReady until the first
            // manifest check has ended, and UnavailableBundleId after it.
            refuse(bundle_id, "", IsSystemReady ? ErrorStatus.UnavailableBundleId : ErrorStatus.SystemNotReady);
        }
        else if (is_bundle_downloaded(bundle_id) && !has_new_version(bundle_id))
        {
            // Raised within this call, so a caller has to subscribe before asking for a bundle.
            on_bundle_download_succeeded_event?.Invoke(bundle_id);
            if (auto_load)
                load_bundle_async(bundle_id);
        }
        else if (request_of(bundle_id) is { } running)
        {
            (running.WifiOnly, running.AutoResume) = (wifi_only, auto_resume);
        }
        else if (available(bundle_id) is not { chunk_info: { } chunks } info)
        {
            refuse(bundle_id, "", ErrorStatus.UnavailableBundleId);
        }
        else if (!is_enough_space_available(CacheDirectory, info.size_in_bytes))
        {
            // The space is checked for the bundle's full size, even when a partial file already
            // holds some of its chunks.
            refuse(bundle_id, info.VersionString, ErrorStatus.NotEnoughDiskSpace);
        }
        else
        {
            // first_missing_chunk runs while this object is built and may delete a partial file.
            // That is why the refusals come first: a refused request leaves the partial file
            // alone.
            enqueue(new ChunkedDownloadRequest
            {
                BundleID = bundle_id,
                Version = info.Version,
                NumRetriesPerChunk = num_retries,
                ChunkHashes = [.. chunks.Select(chunk => chunk.md5)],
                TotalChunks = chunks.Count,
                CurrentChunk = first_missing_chunk(bundle_id, info.VersionString, chunks.Count),
                TotalSizeInBytes = info.size_in_bytes,
                WifiOnly = wifi_only,
                AutoResume = auto_resume,
                AutoLoad = auto_load,
            });
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float get_download_progress(string? bundle_id)
    {
        if (is_bundle_downloaded(bundle_id))
            return 1;
        // A request comes before the partial file, as its figure includes the chunk in transit:
        // half of chunk 4 out of 10 gives (4 + 0.5) / 10 = 0.45. Without a request, a file that
        // ends in chunk 4 gives (4 + 1) / 10 = 0.5.
        if (request_of(bundle_id) is { } request)
            return request.TotalProgress;
        return available(bundle_id)?.chunk_info is { } chunks
            && m_partially_cached_asset_bundles.TryGetValue(bundle_id!, out var part)
            ? (part.CurrentChunk + 1f) / chunks.Count
            : 0;
    }

    /// <summary>
    /// A null id is looked up as an empty string here and below, because a dictionary throws on a
    /// null key.
    /// </summary>
    public bool is_bundle_download_active(string? bundle_id) => m_active_download_requests.ContainsKey(bundle_id ?? "");
    public bool is_bundle_download_queued(string? bundle_id) => m_download_request_queue.ContainsKey(bundle_id ?? "");
    public bool is_bundle_download_active_or_queued(string? bundle_id) => request_of(bundle_id) is not null;

    /// <summary>Its current chunk keeps failing, as it does while the content server cannot be reached.</summary>
    public bool is_bundle_download_stalled(string? bundle_id) => request_of(bundle_id)?.IsStalled == true;

    ChunkedDownloadRequest? request_of(string? bundle_id) =>
        m_active_download_requests.GetValueOrDefault(bundle_id ?? "")
        ?? m_download_request_queue.GetValueOrDefault(bundle_id ?? "");

    /// <summary>A partial file that cannot be continued is deleted.</summary>
    int first_missing_chunk(string bundle_id, string version, int total_chunks)
    {
        if (!m_partially_cached_asset_bundles.TryGetValue(bundle_id, out BundleMetadata? part))
            return 0;
        // A file that ends in chunk 4 of 10 continues at 5. One that ends in chunk 9 has nothing
        // left to fetch, so it is discarded and the download starts again from 0, as it does for
        // another version.
        if (part.VersionString == version && part.CurrentChunk + 1 < total_chunks && part.Length >= 0)
            return part.CurrentChunk + 1;
        discard(part);
        return 0;
    }

    void enqueue(ChunkedDownloadRequest request)
    {
        // Subscribed once in a request's life. requeue therefore bypasses this method: a second
        // subscription would handle each arriving chunk twice.
        request.on_chunk_succeeded_event += on_chunk_succeeded;
        request.on_chunk_failed_event += on_chunk_failed;
        m_download_request_queue[request.BundleID] = request;
        refresh_download_queue();
        track("externalRequest", "succeeded", request.BundleID, request.VersionString, options_of(request), action: "Started");
    }

    IEnumerator poll_download_queue()
    {
        while (true)
        {
            refresh_download_queue();
            yield return DOWNLOAD_QUEUE_POLL_YIELD;
        }
    }

    /// <summary>Starts one download at most.</summary>
    void refresh_download_queue()
    {
        // A full set of active downloads leaves the queue untouched. A freed slot is filled by the
        // next poll or enqueue.
        if (m_download_request_queue.Count == 0 || m_active_download_requests.Count >= MAX_CONCURRENT_DOWNLOADS)
            return;
        // Polled every second while a download waits for Wi-Fi, so it walks the queue without allocating.
        bool is_on_wifi = IsOnWifi;
        ChunkedDownloadRequest? request = null;
        foreach (var queued in m_download_request_queue.Values)
        {
            if (is_on_wifi || !queued.WifiOnly)
            {
                // The first request that the network allows, so one that waits for Wi-Fi at the
                // head does not hold up those behind it.
                request = queued;
                break;
            }
        }
        if (request is null)
            return;

        // Moved to the active map before the chunk is requested, so that the handlers, which
        // remove the request from that map when it ends, find it there however soon they run.
        m_download_request_queue.Remove(request.BundleID);
        m_active_download_requests[request.BundleID] = request;
        request.download_current_chunk();
        on_bundle_download_start_event?.Invoke(request.BundleID);
        record(request, "Start");
    }

    void on_chunk_succeeded(ChunkedDownloadRequest request)
    {
        // Null means that the failure has been reported and the request already removed from the
        // active map, so nothing is left to do here.
        if (append_chunk(request) is not { } part)
            return;
        m_partially_cached_asset_bundles[request.BundleID] = part;
        if (request.CurrentChunk == request.TotalChunks - 1)
        {
            complete(request, part);
            return;
        }

        // Advanced after the append, which uses CurrentChunk to name the file. Wi-Fi is checked
        // again between chunks, so when it is lost the chunk that has just arrived is still kept,
        // and the download waits or stops before the next one.
        request.CurrentChunk++;
        if (!request.WifiOnly || IsOnWifi)
            request.download_current_chunk();
        else if (request.AutoResume)
            requeue(request);
        else
            stop(request, ErrorStatus.WifiUnavailable);
    }

    void on_chunk_failed(ChunkedDownloadRequest request, string? error_message)
    {
        // Hash failures add up across returns to the queue, so corrupt content cannot cycle
        // forever: with 3 retries a count of 3 still requeues and 4 stops. Connection failures do
        // not raise the count, so with AutoResume they requeue however often they occur.
        if (request.AutoResume && request.NumHashFailuresOnCurrentChunk <= request.NumRetriesPerChunk)
        {
            requeue(request);
            record(request, "Failed - Requeuing", error_message);
        }
        else
        {
            stop(request, ErrorStatus.DownloadError);
        }
    }

    /// <summary>The partial file, now ending in the chunk that has arrived. Null after a failure, which is reported.</summary>
    BundleMetadata? append_chunk(ChunkedDownloadRequest request)
    {
        int chunk = request.CurrentChunk;
        byte[] bytes = request.Request!.Data!;
        string current = path_of(request.BundleID, request.VersionString, chunk);
        string previous = path_of(request.BundleID, request.VersionString, chunk - 1);
        // Needed because AppendAllBytes creates a missing file, which would then hold this chunk
        // alone under a name that claims all the earlier ones.
        if (chunk > 0 && !File.Exists(previous))
        {
            handle_disk_write_error(request, "Previous chunk is missing!", previous);
            return null;
        }

        // Chunk 5 is appended to "-part4", which is then renamed to "-part5", so the name does not
        // claim a chunk before it is written. If the game closes between the two steps, the file
        // is longer than its name says, and pruning against the manifest deletes it for its
        // length. A failed append skips the rename.
        bool is_written = chunk == 0
            ? write(request, current, () => File.WriteAllBytes(current, bytes))
            : write(request, previous, () => File.AppendAllBytes(previous, bytes))
                && write(request, current, () => File.Move(previous, current, overwrite: true));
        return is_written ? new BundleMetadata(request.BundleID, request.VersionString, chunk, new FileInfo(current)) : null;
    }

    void complete(ChunkedDownloadRequest request, BundleMetadata part)
    {
        string id = request.BundleID, path = path_of(id, request.VersionString);
        // Both entries go before the outcome is known, so the exits below leave no trace of a
        // running download, and listeners of the events already see the bundle as inactive.
        m_partially_cached_asset_bundles.Remove(id);
        m_active_download_requests.Remove(id);

        // The older version stays on disk until the new file is whole and renamed into place.
        if (part.Length != request.TotalSizeInBytes)
        {
            discard(part);
            stop(request, ErrorStatus.FilesizeMismatch);
            return;
        }
        // If the rename fails, write has reported it and the older version's entry and file are
        // untouched.
        if (!write(request, path, () => File.Move(part.FileInfo.FullName, path, overwrite: true)))
            return;

        BundleMetadata whole = part with { CurrentChunk = BundleMetadata.COMPLETE, FileInfo = new FileInfo(path) };
        // Read before its entry is replaced. Its path is compared below because a repeated
        // download of the same version has the same path: the move has then overwritten the old
        // file, and deleting it would delete the new one.
        BundleMetadata? older = cached(id);
        m_cached_asset_bundles[id] = whole;

        // While an older version is in use, its file goes in the scan that follows its unloading.
        if (is_bundle_loaded(id))
            m_need_to_recheck_files_on_disk = true;
        else if (older is not null && older.FileInfo.FullName != path)
            delete_file(older.FileInfo);

        // Raised once the map holds the new file, so that a listener which looks the bundle up
        // finds it.
        on_bundle_download_succeeded_event?.Invoke(id);
        record(request, "Success");
        update_file_cache_history(id, request.VersionString);
        track(EVENT_CLOSE, "Succeeded", id, request.VersionString, options_of(request));
        // With an older version still in use, this reports that one, which the new file follows after its unloading.
        if (request.AutoLoad)
            load_bundle_async(id);
    }

    void requeue(ChunkedDownloadRequest request)
    {
        // Keeps the same object, with its current chunk, hash failure count and handlers, so the
        // download goes on where it was. Nothing is started here; the next refresh of the queue
        // does that.
        m_active_download_requests.Remove(request.BundleID);
        m_download_request_queue[request.BundleID] = request;
    }

    void refuse(string? bundle_id, string version, ErrorStatus status)
    {
        // No request exists yet, so null is passed and the report carries the error status without
        // download details.
        invoke_bundle_download_failed_event(bundle_id, status, null);
        update_download_history(bundle_id, version, "Failed", null, $"{status}");
    }

    void stop(ChunkedDownloadRequest request, ErrorStatus status)
    {
        // Removed before the event, so that a listener can ask for the bundle again at once. The
        // partial file stays, unless the caller has discarded it, and a later request continues
        // from it.
        m_active_download_requests.Remove(request.BundleID);
        invoke_bundle_download_failed_event(request.BundleID, status, request);
        record(request, "Failed", $"{status}");
    }

    /// <summary>False when the operation failed, which ends the download.</summary>
    bool write(ChunkedDownloadRequest request, string path, Action operation)
    {
        string? error = failure_of(operation);
        if (error is not null)
            handle_disk_write_error(request, error, path);
        return error is null;
    }

    void handle_disk_write_error(ChunkedDownloadRequest request, string error_message, string path)
    {
        // The error text decides whether the player is told of a full disk or of a general write
        // error.
        bool is_full = DiskSpace.is_full(error_message);
        m_active_download_requests.Remove(request.BundleID);
        invoke_bundle_download_failed_event(
            request.BundleID, is_full ? ErrorStatus.NotEnoughDiskSpace : ErrorStatus.DiskWriteError, request);
        track_failure("DiskWriteError", request.BundleID, request.VersionString,
            [("path", path), .. options_of(request), ("diskSpaceAvailable", get_available_space(CacheDirectory)),
                ("errorMessage", error_message)]);
    }

    static void invoke_bundle_download_failed_event(string? bundle_id, ErrorStatus error_status, ChunkedDownloadRequest? request)
    {
        // Listeners are told before analytics. The details below are empty for a refused request,
        // and their values are null when no chunk was ever asked for.
        on_bundle_download_failed_event?.Invoke(bundle_id, error_status);
        (string, object?)[] details = request is { Request: var last }
            ? [.. options_of(request), ("uri", last?.Uri), ("errorMessage", last?.ErrorMessage),
                ("errorCode", last?.ResponseCode)]
            : [];
        track_failure("DownloadFailed", bundle_id, request?.VersionString ?? "none", [("errorStatus", error_status), .. details]);
    }
}
