namespace CoinShover;

public sealed partial class Metrics
{
    readonly Dictionary<string, object?> m_global_event_data = [];

    /// <summary>What adapters merge into every event. It wins over a parameter of the same name.</summary>
    public IReadOnlyDictionary<string, object?> GlobalEventData => m_global_event_data;

    /// <summary>Empty, not "{}", when there is no global data.</summary>
    public string GlobalEventDataJsonString => m_global_event_data.Count == 0 ? "" : Json.encode(m_global_event_data);

    /// <summary>Ignores the keys of <see cref="MetricsKeys.RESERVED_KEYS"/>.</summary>
    public static void add_global_event_data(string key, object? data)
    {
        if (!MetricsKeys.RESERVED_KEYS.Contains(key))
            Instance.m_global_event_data[key] = data;
    }

    public static void remove_global_event_data(string key) => Instance.m_global_event_data.Remove(key);
}
