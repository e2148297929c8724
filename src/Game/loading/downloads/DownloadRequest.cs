using System.Net.Http;
using System.Text;

namespace CoinShover;

/// <summary>One HTTP GET, with an optional md5 check and retries after growing waits.</summary>
/// <param name="num_retries">One more retry than this is made: 3 gives five attempts in all.</param>
/// <param name="md5">Empty or null for no check.</param>
public class DownloadRequest(string uri, int num_retries, string? md5)
{
    public enum RequestStatus { NotStarted = -1, Ongoing, Succeeded, Failed, Canceled }

    const string CONNECT_ROUTINE_NAME = nameof(connect_routine);

    /// <summary>In real time, so that the speed of play has no bearing on the network.</summary>
    static readonly WaitForRealSeconds[] WAIT_RETRY_INTERVALS = [new(4), new(8), new(12), new(16)];

    /// <summary>Ends an attempt on a server that never answers.</summary>
    static readonly TimeSpan s_time_limit = TimeSpan.FromSeconds(20);

    bool m_is_ongoing, m_cancel_requested;
    int m_retry_count;

    public DownloadRequest(string uri, string? md5) : this(uri, 0, md5) { }

    public event Action<DownloadRequest>? on_succeeded_event;

    /// <summary>Raised once, when no attempt is left or the request was cancelled.</summary>
    public event Action<DownloadRequest>? on_failed_event;

    /// <summary>Raised with the computed digest for each attempt whose bytes do not match.</summary>
    public event Action<DownloadRequest, string>? on_hash_failed_event;

    public event Action<float>? on_progress_update_event;

    public string Uri => uri;
    public string? MD5 => md5;
    public byte[]? Data { get; private set; }
    public string? Text => Data is null ? null : Encoding.UTF8.GetString(Data);

    /// <summary>The HTTP status of the last attempt.</summary>
    public long ResponseCode { get; private set; }

    public string? ErrorMessage { get; private set; }

    /// <summary>An attempt has failed, and the next waits or runs.</summary>
    public bool IsRetrying => m_retry_count > 0 && Status == RequestStatus.Ongoing;
    public RequestStatus Status { get; private set; } = RequestStatus.NotStarted;

    /// <summary>Of the current attempt, from 0 to 1.</summary>
    public float Progress
    {
        get;
        set
        {
            field = value;
            on_progress_update_event?.Invoke(value);
        }
    }

    public virtual void send()
    {
        if (m_is_ongoing)
            return;
        m_is_ongoing = true;

        // An attempt is started by the one that failed, whose routine has not ended yet; so each has a name of its own.
        RoutineManager.Instance.start_routine(this, CONNECT_ROUTINE_NAME + m_retry_count, connect_routine());
    }

    /// <summary>The request fails with "Canceled" at its next step.</summary>
    public void cancel() => m_cancel_requested = true;

    protected virtual IEnumerator connect_routine()
    {
        if (m_retry_count > 0 && !m_cancel_requested)
            yield return WAIT_RETRY_INTERVALS[Math.Min(m_retry_count, WAIT_RETRY_INTERVALS.Length) - 1];

        HttpAnswer? answer = null;
        Status = RequestStatus.Ongoing;
        Progress = 0;
        if (!System.Uri.TryCreate(uri, UriKind.Absolute, out Uri? address))
            answer = new HttpAnswer(0, [], [], "Malformed URL");
        else if (!m_cancel_requested)
            Http.send(new HttpRequestMessage(HttpMethod.Get, address), received => answer = received, s_time_limit);

        yield return new WaitUntil(() => answer is not null || m_cancel_requested);
        if (m_cancel_requested)
            on_failure("Canceled", is_canceled: true);
        else
            take(answer!);
    }

    protected virtual void on_failure(string error_message, bool is_canceled = false)
    {
        m_is_ongoing = false;
        if (!is_canceled && num_retries >= m_retry_count++)
        {
            send();
            return;
        }
        ErrorMessage = error_message;
        Status = is_canceled ? RequestStatus.Canceled : RequestStatus.Failed;
        invoke_on_failed_event();
    }

    protected virtual void invoke_on_succeeded_event() => on_succeeded_event?.Invoke(this);

    protected virtual void invoke_on_failed_event() => on_failed_event?.Invoke(this);

    /// <summary>
    /// An error page counts as a body. A missing chunk thus fails its md5 check, which ends the download, whereas
    /// transport errors are queued again without limit. Only bytes that are kept count as progress.
    /// </summary>
    void take(HttpAnswer answer)
    {
        ResponseCode = answer.Status;
        if (answer.Error is { } error)
        {
            on_failure(error);
            return;
        }

        Data = answer.Body;
        if (Data.Length == 0)
        {
            on_failure("Received null or empty data");
        }
        else if (md5 is [_, ..] && CryptoUtilities.md5_hash(Data) is { } digest
            && !md5.Equals(digest, StringComparison.OrdinalIgnoreCase))
        {
            on_hash_failed_event?.Invoke(this, digest);
            on_failure("Failed hash check");
        }
        else
        {
            m_is_ongoing = false;
            Progress = 1;
            Status = RequestStatus.Succeeded;
            invoke_on_succeeded_event();
        }
    }
}
