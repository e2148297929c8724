namespace CoinShover.Phone;

/// <summary>The attribution service. It sends nothing anywhere, and keeps what it is told for a tester to read.</summary>
public sealed class AttributionPlugin
{
    const int EVENTS_KEPT = 200;

    readonly Queue<string> m_events = [];

    public string? CustomerId { get; private set; }

    /// <summary>The latest, each as its name and its parameters.</summary>
    public IReadOnlyCollection<string> Events => m_events;

    public void initialize(string? dev_key, string customer_id) => CustomerId = customer_id;
    public void set_customer_id(string customer_id) => CustomerId = customer_id;

    public void track_event(string name, string parameters)
    {
        m_events.Enqueue($"{name} {parameters}".TrimEnd());
        if (m_events.Count > EVENTS_KEPT)
            m_events.Dequeue();
    }
}
