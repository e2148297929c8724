/*
 * Runs a heartbeat that fetches queued packets while the player is logged in and passes them to
 * subscribers. A reply goes through read_packets, is filtered by m_seen_ids and reaches
 * handle_new_packets, which adds the new ones to PendingPackets before offering them in turn.
 * Taking a packet does not settle it: it must still be reported through a consume or mark-invalid
 * method, and only the reply to that removes it from PendingPackets. Polls slow down step by step,
 * and drop to the slowest pace once new packets have come.
 */
using static CoinShover.Protocol.Wire;
using ErrorCode = CoinShover.BMServerCall.ErrorCode;

namespace CoinShover;

/// <summary>
/// Polls the backend, less and less often, for the small messages queued for the player, such as customer-service grants.
/// Each is offered to the subscribers once a run, and stays pending until it is reported consumed or invalid.
/// </summary>
public sealed partial class UserPacketManager : Singleton<UserPacketManager>
{
    public const string URL_ID = "UserPackets";

    /// <summary>
    /// The waits between polls, indexed by m_current_heartbeat_index. For a player logged in
    /// throughout, polls fall at about 1, 3, 7, 15, 25, 40, 100 and 400 seconds, then every 300,
    /// unless packets arrive or the pace is reset.
    /// </summary>
    static readonly int[] GET_PENDING_PACKETS_HEARTBEAT_SECONDS = [1, 2, 4, 8, 10, 15, 60, 300];

    static readonly Dictionary<int, string> INT_TO_SOURCE_IDENTIFIER_DICT = new()
    {
        [0] = "Brightmoor",
        [1] = "iOS",
        [2] = "iOS iPad",
        [3] = "Google",
        [4] = "Amazon",
        [5] = "Facebook",
        [6] = "Tapjoy",
        [7] = "IronSource",
        [8] = "Leanplum",
        [10] = "FyberOfferwall",
    };

    readonly List<PacketReceivedDelegate> m_packet_received_delegates = [];

    /// <summary>Consumed packets too, since a poll that crosses the report on the wire still lists them.</summary>
    readonly HashSet<string> m_seen_ids = [];

    int m_current_heartbeat_index;
    float m_heartbeat_seconds_elapsed;

    /// <summary>Gets the new packets that nobody has taken yet, and returns those that it takes.</summary>
    public delegate IEnumerable<Packet>? PacketReceivedDelegate(List<Packet> packets);

    public bool IsInitialized { get; private set; }
    /// <summary>
    /// The live list, which also holds packets that no subscriber took. A later subscriber is not
    /// offered those again and has to look here.
    /// </summary>
    public List<Packet> PendingPackets { get; } = [];

    static int LastHeartbeatIndex => GET_PENDING_PACKETS_HEARTBEAT_SECONDS.Length - 1;

    public void initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        RoutineManager.Instance.start_routine(
            this, nameof(get_pending_packets_heartbeat_routine), get_pending_packets_heartbeat_routine());
    }

    public void subscribe_packet_received_delegate(PacketReceivedDelegate subscriber) =>
        m_packet_received_delegates.Add(subscriber);

    /// <summary>
    /// Delegates are equal when target and method match, so the same method can be passed without
    /// keeping the first delegate object. Repeated subscriptions of it all go.
    /// </summary>
    public void unsubscribe_packet_received_delegate(PacketReceivedDelegate subscriber) =>
        m_packet_received_delegates.RemoveAll(entry => entry == subscriber);

    /// <summary>Goes back to polling quickly, for when a packet is expected.</summary>
    public void reset_get_packets_heartbeat_frequency() => (m_current_heartbeat_index, m_heartbeat_seconds_elapsed) = (0, 0);

    public void consume_pending_packets(Action<HandlePacketResult, ErrorCode>? callback, params IEnumerable<Packet> packets) =>
        consume_pending_packets(callback, packets.Select(packet => packet.PacketID));

    /// <summary>
    /// The ids are copied to an array at once, so a query over PendingPackets may be passed
    /// although the reply changes that list.
    /// </summary>
    public void consume_pending_packets(Action<HandlePacketResult, ErrorCode>? callback, params IEnumerable<string> packet_ids) =>
        handle_pending_packets(ACTION_CONSUME_PACKETS, callback, [.. packet_ids]);

    public void mark_packets_invalid(Action<HandlePacketResult, ErrorCode>? callback, params IEnumerable<Packet> packets) =>
        mark_packets_invalid(callback, packets.Select(packet => packet.PacketID));

    public void mark_packets_invalid(Action<HandlePacketResult, ErrorCode>? callback, params IEnumerable<string> packet_ids) =>
        handle_pending_packets(ACTION_MARK_PACKETS_INVALID, callback, [.. packet_ids]);

    IEnumerator get_pending_packets_heartbeat_routine()
    {
        while (true)
        {
            yield return RoutineHelper.WAIT_FOR_SECONDS_01;
            // Only a poll or a reset sets the count back to 0. While nobody is logged in it keeps
            // growing and the index still advances, so after a long wait a login can be followed
            // by a poll on the next pass.
            if (++m_heartbeat_seconds_elapsed < GET_PENDING_PACKETS_HEARTBEAT_SECONDS[m_current_heartbeat_index])
                continue;
            if (AccountsManager.Instance.IsLoggedIn)
                get_pending_packets();
            m_current_heartbeat_index = Math.Min(m_current_heartbeat_index + 1, LastHeartbeatIndex);
        }
    }

    void get_pending_packets()
    {
        m_heartbeat_seconds_elapsed = 0;
        EndpointsRelay.call(
            URL_ID, base_request(ACTION_GET_PENDING_PACKETS), encrypted: true, on_get_pending_packets_finished_listener);
    }

    static Dictionary<string, object?> base_request(string action) => new()
    {
        [KEY_ACTION] = action,
        [KEY_INSTALL_ID] = UserIDs.InstallID,
        [KEY_SESSION_TOKEN] = AccountsManager.Instance.BMSessionToken,
    };

    void on_get_pending_packets_finished_listener(EndpointsRelay relay)
    {
        // For a player without cloud saves, the poll is the only call that can mend a session whose keys never arrived.
        if (BMFixTokenThenResend.try_recover(AccountsManager.Instance.Account, relay)
            || relay.ResponseErrorCode != ErrorCode.None)
            return;
        // Add returns false for an id already seen, which makes it the filter; the spread runs the
        // query once. Entries that read_packets skips are not recorded, so a later poll can still
        // deliver them.
        handle_new_packets(
            [.. read_packets(relay.ResponseData.map_at(KEY_PACKETS)).Where(packet => m_seen_ids.Add(packet.PacketID))]);
    }

    static IEnumerable<Packet> read_packets(Dictionary<string, object?> entries)
    {
        foreach (string id in entries.Keys)
        {
            Dictionary<string, object?> entry = entries.map_at(id);
            if (entry.text_form_at(KEY_PACKET_TYPE) is { } type
                && entry.text_form_at(KEY_PACKET_SOURCE) is { } source
                && entry.text_form_at(KEY_PACKET_DATA) is { } data)
                yield return new Packet(id, type, source_name(source), data);
        }
    }

    /// <summary>
    /// "1" becomes "iOS", while "9", which has no entry, and text that is not a number come back
    /// unchanged.
    /// </summary>
    static string source_name(string source) =>
        int.TryParse(source, out int number) ? INT_TO_SOURCE_IDENTIFIER_DICT.GetValueOrDefault(number, source) : source;

    void handle_new_packets(List<Packet> packets)
    {
        if (packets.Count == 0)
            return;
        // The next poll now waits for the longest interval, unless the pace is reset.
        m_current_heartbeat_index = LastHeartbeatIndex;
        PendingPackets.AddRange(packets);
        // The array is a snapshot, so a subscriber may change the subscriptions while it runs, and
        // each gets its own copy of the packets. If the first of two takes one of three packets,
        // the second is offered two; null counts as taking none.
        foreach (PacketReceivedDelegate subscriber in m_packet_received_delegates.ToArray())
            if (packets.Count > 0)
                packets = [.. packets.Except(subscriber([.. packets]) ?? [])];
    }

    void handle_pending_packets(string action, Action<HandlePacketResult, ErrorCode>? callback, string[] packet_ids)
    {
        // There is nothing to send, so the callback runs before this method returns.
        if (packet_ids.Length == 0)
        {
            callback?.Invoke(new HandlePacketResult([], [], []), ErrorCode.ClientInvalidData);
            return;
        }
        Dictionary<string, object?> request = new(base_request(action)) { [KEY_PACKET_IDS] = Json.encode(packet_ids) };
        EndpointsRelay.call(URL_ID, request, encrypted: true, relay =>
        {
            string[] ids(string key) => [.. relay.ResponseData.list_at(key).Select(id => $"{id}").Where(id => id != "")];
            // After a failed call all requested ids count as failed, so their packets stay in
            // PendingPackets and can be reported again.
            HandlePacketResult result = relay.ResponseErrorCode == ErrorCode.None
                ? new(ids(KEY_HANDLED_RESULTS), ids(KEY_BAD_RESULTS), ids(KEY_FAILED_RESULTS))
                : new([], [], packet_ids);
            PendingPackets.RemoveAll(packet => result.HandledIDs.Contains(packet.PacketID)
                || result.BadIDs.Contains(packet.PacketID));
            callback?.Invoke(result, relay.ResponseErrorCode);
        });
    }

    /// <param name="SystemType">What subscribers choose their packets by.</param>
    /// <param name="PacketData">The payload, usually JSON.</param>
    public readonly record struct Packet(string PacketID, string SystemType, string Source, string PacketData)
    {
        public override string ToString() =>
            $"Packet:\n\tPacketID: {PacketID}\n\tSystemType: {SystemType}\n\tSource: {Source}\n\tPacketData: {PacketData}";
    }

    /// <summary>The packets that the backend accepted a report for, did not know, and could not be told of.</summary>
    public readonly record struct HandlePacketResult(string[] HandledIDs, string[] BadIDs, string[] FailedIDs);
}
