/*
 * Passes messages between transports in one process without a network. A registered instance
 * serves as prototype: clone_and_listen opens a named transport, and clone_and_connect opens
 * another and links the two. Sending queues a delivery on every transport in s_transports, linked
 * or not, and nothing runs until each receiver's update. Links only decide is_connected and what
 * disconnect can drop.
 */
namespace CoinShover;

/// <summary>
/// A transport inside the process, for whoever registers it. A message is queued on every memory transport, the sender
/// included, and each delivers its copy in <see cref="update"/>.
/// </summary>
public sealed class DispatchMemory : Dispatch
{
    const string SCHEME = "mem";

    static readonly List<DispatchMemory> s_transports = [];

    readonly Queue<Action<DispatchMemory>> m_deliveries = [];
    readonly List<DispatchMemory> m_links = [];

    public override IReadOnlyList<string> URISchemes { get; } = [SCHEME];

    public override Dispatch? clone_and_listen(Uri uri) =>
        uri.Scheme == SCHEME && find(s_transports, uri) is null ? open(uri.Authority.ToLowerInvariant()) : null;

    public override Dispatch? clone_and_connect(Uri uri, string network_name)
    {
        if (uri.Scheme != SCHEME || find(s_transports, uri) is not { } listener)
            return null;
        DispatchMemory connected = open(network_name);
        connected.m_links.Add(listener);
        listener.m_links.Add(connected);
        return connected;
    }

    public override bool is_connected() => m_links.Count > 0;

    /// <summary>No address drops every link.</summary>
    public override void disconnect(string? uri)
    {
        // Unlinking edits m_links, so the loop runs over a copy.
        if (string.IsNullOrEmpty(uri))
            m_links.ToList().ForEach(unlink);
        else if (Uri.TryCreate(uri, UriKind.Absolute, out Uri? address) && find(m_links, address) is { } link)
            unlink(link);
    }

    public override void send(Dictionary<string, object?> data, string? channel) =>
        broadcast(receiver => receiver.call(data, channel));
    /// <summary>
    /// The callback runs once for each receiver, in that receiver's update: with three transports
    /// open, three times, with the same dictionary.
    /// </summary>
    public override void send(Dictionary<string, object?> data, Action<Dictionary<string, object?>> callback) =>
        broadcast(_ => callback(data));

    public override void update()
    {
        // The count is taken first, so what a delivery sends waits for the next update: with two
        // queued and a reply sent by the first, two run and the reply stays.
        for (int count = m_deliveries.Count; count > 0 && m_deliveries.TryDequeue(out var deliver); count--)
            deliver(this);
    }

    static DispatchMemory? find(List<DispatchMemory> transports, Uri uri) =>
        transports.Find(other => other.NetworkName == uri.Authority);
    static void broadcast(Action<DispatchMemory> deliver) =>
        s_transports.ForEach(receiver => receiver.m_deliveries.Enqueue(deliver));

    static DispatchMemory open(string name)
    {
        s_transports.Add(new DispatchMemory { NetworkName = name });
        return s_transports[^1];
    }

    /// <summary>
    /// Links are mutual, so both ends drop theirs, or the other would still count as connected.
    /// </summary>
    void unlink(DispatchMemory other)
    {
        m_links.Remove(other);
        other.m_links.Remove(this);
    }
}
