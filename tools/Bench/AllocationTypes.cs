using System.Diagnostics.Tracing;

namespace CoinShover.Bench;

/// <summary>
/// Samples what is allocated, by type, about once every 100 KB, from the runtime's own events, but for what the player
/// allocates on its own thread.
/// </summary>
sealed class AllocationTypes(Player player) : EventListener
{
    const int GC_KEYWORD = 0x1, ALLOCATION_TICK = 10;

    readonly Dictionary<string, long> m_bytes = [];

    public bool IsListening { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GC_KEYWORD);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!IsListening || written.EventId != ALLOCATION_TICK || written.Payload is not { } payload
            || (written.OSThreadId == player.OwnThreadId && player.OwnThreadId != 0))
            return;
        int name = written.PayloadNames!.IndexOf("TypeName");
        string type = name >= 0 ? payload[name]?.ToString() ?? "?" : "?";
        lock (m_bytes)
            m_bytes[type] = m_bytes.GetValueOrDefault(type) + 100_000;
    }

    /// <summary>The types that took the most, as asides of the figure.</summary>
    public void print(int count)
    {
        lock (m_bytes)
        {
            foreach (var (type, bytes) in m_bytes.OrderByDescending(pair => pair.Value).Take(count))
                Figure.aside($"  of which {type}", bytes / 1024.0, "KB");
        }
    }
}
