/*
 * Hands events to the DDNA client, which DeltaDNAManager starts separately; init therefore reports
 * completion at once.
 */
namespace CoinShover;

/// <summary>Records each event, merged with the hub's global data, with the analytics service.</summary>
public sealed class DeltaDNAMetricsAdapter : MetricsAdapterBase
{
    public const string ADAPTER_NAME = "DeltaDNAMetricsAdapter";

    public override string AdapterName => ADAPTER_NAME;

    /// <summary>
    /// The editor counts as ready without a client, but can_send_event still requires one, so
    /// events are dropped there until it has started.
    /// </summary>
    public override bool IsInitialized => Application.IsEditor || DDNA.Instance.HasStarted;

    public override void init(string? advertising_id, bool new_player, bool test_mode) => raise_init_finished();

    public override bool can_send_event() => DDNA.Instance.HasStarted;

    public override void track_event(MetricEventData event_data)
    {
        // record_event returns null when there is nothing to do; otherwise run delivers waiting
        // game parameters.
        if (can_send_event())
            DDNA.Instance.record_event(event_data.EventName, build_optional_metric_parameters(event_data))?.run();
    }

    public Dictionary<string, object?> build_optional_metric_parameters(MetricEventData event_data) =>
        new MetricEventData(event_data.EventName, event_data.EventData).add_data(Metrics.Instance.GlobalEventData).EventData;
}
