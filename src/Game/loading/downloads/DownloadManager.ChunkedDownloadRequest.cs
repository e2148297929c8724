namespace CoinShover;

public sealed partial class DownloadManager
{
    /// <summary>The state of one bundle's download, which fetches one chunk at a time.</summary>
    public sealed class ChunkedDownloadRequest
    {
        bool m_in_progress, m_has_failed_on_current_chunk;

        public event Action<ChunkedDownloadRequest>? on_chunk_succeeded_event;

        /// <summary>Raised with the error message when a chunk has used up its retries.</summary>
        public event Action<ChunkedDownloadRequest, string?>? on_chunk_failed_event;

        public event Action<ChunkedDownloadRequest>? on_chunk_hash_failed_event;

        public required string BundleID { get; init; }
        public required Version Version { get; init; }
        public string VersionString => Version.ToString();
        public int NumRetriesPerChunk { get; set; }
        public int TotalChunks { get; set; }

        /// <summary>The chunk being fetched, or next to be, from 0.</summary>
        public int CurrentChunk { get; set; }

        public List<string?> ChunkHashes { get; set; } = [];
        public long TotalSizeInBytes { get; set; }
        public bool WifiOnly { get; set; }
        public bool AutoResume { get; set; }
        public bool AutoLoad { get; set; }

        /// <summary>Survives a return to the queue; only a chunk that arrives resets it.</summary>
        public int NumHashFailuresOnCurrentChunk { get; set; }

        /// <summary>From 0 to 1.</summary>
        public float TotalProgress { get; set; }

        public DownloadRequest? Request { get; private set; }

        /// <summary>The current chunk has failed at least once since it was first asked for.</summary>
        public bool IsStalled => m_has_failed_on_current_chunk || Request?.IsRetrying == true;

        public void download_current_chunk()
        {
            if (m_in_progress)
                return;
            m_in_progress = true;

            string url = $"{Instance.ChunkBaseURL}/bundles/{BundleID}/{file_name(BundleID, VersionString, CurrentChunk)}";
            Request = new DownloadRequest(url, NumRetriesPerChunk, ChunkHashes.ElementAtOrDefault(CurrentChunk));
            Request.on_progress_update_event += progress => TotalProgress = (CurrentChunk + progress) / TotalChunks;
            Request.on_hash_failed_event += on_hash_failed;
            Request.on_succeeded_event += _ =>
            {
                (NumHashFailuresOnCurrentChunk, m_in_progress, m_has_failed_on_current_chunk) = (0, false, false);
                on_chunk_succeeded_event?.Invoke(this);
            };
            Request.on_failed_event += failed =>
            {
                (m_in_progress, m_has_failed_on_current_chunk) = (false, true);
                on_chunk_failed_event?.Invoke(this, failed.ErrorMessage);
            };
            Request.send();
        }

        public override string ToString() =>
            $"BundleID: {BundleID}, Version: {VersionString}, CurrentChunk: {CurrentChunk}, TotalChunks: {TotalChunks}, "
            + $"TotalSizeInBytes: {TotalSizeInBytes}";

        void on_hash_failed(DownloadRequest request, string computed)
        {
            NumHashFailuresOnCurrentChunk++;
            track_failure("ChunkHashFailed", BundleID, VersionString,
                ("currentChunk", CurrentChunk), ("uri", request.Uri), ("expectedHash", request.MD5), ("computedHash", computed));
            on_chunk_hash_failed_event?.Invoke(this);
        }
    }
}
