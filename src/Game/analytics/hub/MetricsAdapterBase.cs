namespace CoinShover;

/// <summary>Carries the hub's events to one analytics service.</summary>
public interface IMetricsAdapter
{
    /// <summary>Carries the adapter's name. May be raised from inside <see cref="init"/>.</summary>
    event Action<string>? OnInitFinishedEvent;

    string AdapterName { get; }

    bool IsInitialized { get; }

    /// <summary>Whether it wants the events that were tracked before the hub was ready.</summary>
    bool AcceptsQueuedEvents { get; }

    void init(string? advertising_id, bool new_player, bool test_mode);

    void track_event(MetricEventData event_data);

    bool can_send_event();

    void set_user_id(string? user_id);
}

/// <summary>An adapter as a settings asset, to be listed in <see cref="MetricsAdapterConfig"/>.</summary>
public abstract class MetricsAdapterBase : Asset, IMetricsAdapter
{
    public event Action<string>? OnInitFinishedEvent;

    public virtual string AdapterName => "";

    public virtual bool IsInitialized => false;

    public virtual bool AcceptsQueuedEvents => true;

    public abstract void init(string? advertising_id, bool new_player, bool test_mode);

    public abstract void track_event(MetricEventData event_data);

    public abstract bool can_send_event();

    public virtual void set_user_id(string? user_id) { }

    protected void raise_init_finished() => OnInitFinishedEvent?.Invoke(AdapterName);
}
