namespace CoinShover;

/// <summary>Collects rows of JSON text and sends them as one event, so that frequent happenings cost one event a batch.</summary>
public sealed class MetricBatchEvent
{
    public const int DEFAULT_MAX_BATCH_COUNT = 10;
    public const int DEFAULT_MAX_BATCH_LENGTH = 4096;

    /// <summary>The two brackets.</summary>
    public const int BASE_BATCH_LENGTH = 2;

    readonly string m_event_name;
    readonly string m_batch_parameter_key;
    readonly int m_max_batch_count;
    readonly int m_max_batch_length;
    readonly List<string> m_rows = [];

    public MetricBatchEvent(
        string event_name,
        string batch_parameter_key,
        int max_batch_count = DEFAULT_MAX_BATCH_COUNT,
        int max_batch_length = DEFAULT_MAX_BATCH_LENGTH)
    {
        m_event_name = event_name;
        m_batch_parameter_key = batch_parameter_key;
        m_max_batch_count = max_batch_count;
        m_max_batch_length = max_batch_length;
        SessionManager.OnApplicationPauseEvent += _ => on_session_end_listener();
        SessionManager.OnApplicationQuitEvent += on_session_end_listener;
    }

    public event Action? on_pre_send_event;

    public event Action? on_post_send_event;

    /// <summary>Parameters that every sent event carries beside the rows.</summary>
    public Dictionary<string, object?> MainData { get; set; } = [];

    public bool ClearMainDataOnReset { get; set; }

    /// <summary>Whether a pause or a quit sends what has been collected.</summary>
    public bool SendOnSessionEnd { get; set; } = true;

    /// <summary>Sends before a row that would reach the length limit, and after the row that fills the batch.</summary>
    public void add_batch_data(string data)
    {
        if (BASE_BATCH_LENGTH + m_rows.Sum(row => row.Length + 1) + data.Length >= m_max_batch_length)
            send();
        m_rows.Add(data);
        if (m_rows.Count >= m_max_batch_count)
            send();
    }

    /// <summary>Does nothing without rows.</summary>
    public void send()
    {
        if (m_rows.Count == 0)
            return;

        on_pre_send_event?.Invoke();
        Metrics.track_event(new(m_event_name, MainData) { EventData = { [m_batch_parameter_key] = get_current_data_string() } });
        if (ClearMainDataOnReset)
            MainData.Clear();
        m_rows.Clear();
        on_post_send_event?.Invoke();
    }

    public string get_current_data_string() => m_rows.Count == 0 ? "" : $"[{string.Join(',', m_rows)}]";

    void on_session_end_listener()
    {
        if (SendOnSessionEnd)
            send();
    }
}
