using ErrorCode = CoinShover.BMServerCall.ErrorCode;
using HistoricalPacket = CoinShover.UserPacketManager.HistoricalPacket;

namespace CoinShover;

/// <summary>A support agent's side of the grants: making a packet for a player, and listing or cancelling theirs.</summary>
public sealed partial class CustomerServiceTool : Component
{
    readonly OrderedDictionary<ItemMetaDataTypeID, int> m_pending_cs_awards =
        new(CustomerServiceHelper.GrantableItems.Select(item => KeyValuePair.Create(item, 0)));

    /// <summary>The player's id with the backend.</summary>
    public string SelectedBMID { get; set; } = "";

    public IReadOnlyDictionary<ItemMetaDataTypeID, int> PendingAwards => m_pending_cs_awards;

    /// <summary>The history last fetched, by packet type.</summary>
    public Dictionary<string, PacketHistorySet> LastHistory { get; private set; } = [];

    /// <summary>The backend's answer to the last thing done.</summary>
    public string LastAlert { get; private set; } = "";

    /// <summary>Support works on Central Standard Time.</summary>
    public static string format_date(DateTime date) => date == default ? "" : $"{date.AddHours(-6)} CST";

    /// <summary>A text that is no whole number leaves the amount as it is.</summary>
    public void set_amount(ItemMetaDataTypeID item, string? entered)
    {
        if (m_pending_cs_awards.ContainsKey(item) && int.TryParse(entered, out int amount))
            m_pending_cs_awards[item] = amount;
    }

    public void clear_amounts()
    {
        for (int i = 0; i < m_pending_cs_awards.Count; i++)
            m_pending_cs_awards.SetAt(i, 0);
    }

    public void send_packet() => create_cs_packet(
        SelectedBMID, m_pending_cs_awards.Where(award => award.Value > 0)
            .ToDictionary(award => $"{award.Key}", award => award.Value));

    public void create_cs_packet(string player_id, Dictionary<string, int> awards)
    {
        if (player_id != "" && awards.Count > 0)
            UserPacketManager.Instance.debug_add_packet(
                player_id, CustomerServiceHelper.PACKET_TYPE, Json.encode(awards),
                    (_, error) => alert($"Packet Create Result: {error}"));
    }

    public void fetch_history()
    {
        if (SelectedBMID != "")
            UserPacketManager.Instance.debug_get_user_history(SelectedBMID, on_history_retrieved_listener);
    }

    public void cancel_packet(string packet_id) =>
        UserPacketManager.Instance.debug_cancel_packet(SelectedBMID, packet_id, error =>
        {
            alert($"Packet Cancel Result: {error}");
            fetch_history();
        });

    protected override void on_start()
    {
        UserIDs.initialize();
        TextAlertDisplay.Instance.initialize();
        DebugMenuDisplay.Instance.add_main_menu_method("Customer Service", on_cs_menu);
    }

    void on_history_retrieved_listener(List<HistoricalPacket> history, ErrorCode error) =>
        LastHistory = history.OrderBy(packet => packet.DateCreated).GroupBy(packet => packet.SystemType).ToDictionary(
            type => type.Key,
            type => new PacketHistorySet(
                [.. type.Where(packet => !packet.IsConsumed && !packet.IsCancelled)],
                [.. type.Where(packet => packet.IsConsumed)],
                [.. type.Where(packet => !packet.IsConsumed && packet.IsCancelled)]));

    void alert(string text) => TextAlertDisplay.Instance.display_debug_alert(LastAlert = text);

    /// <summary>The packets of one type, each list oldest first.</summary>
    public sealed record PacketHistorySet(
        List<HistoricalPacket> Active, List<HistoricalPacket> Consumed, List<HistoricalPacket> Cancelled);
}
