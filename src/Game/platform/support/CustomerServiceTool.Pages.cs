/*
 * Builds the debug menu pages with which support packets are created, looked up and cancelled.
 * Each page method calls open with itself as the builder and a lambda that fills the page. The
 * menu leads from the player's id either to the pending awards, or to the history by system type,
 * then by packet. Values are typed in through ask, which stores the answer and refreshes the menu.
 */
using HistoricalPacket = CoinShover.UserPacketManager.HistoricalPacket;

namespace CoinShover;

// The tool's pages in the debug menu.
public sealed partial class CustomerServiceTool
{
    const float REFRESH_SECONDS = 1;

    /// <summary>
    /// The builder lets the menu make the page anew, so a page with arguments must pass a lambda
    /// that captures them, not its bare method.
    /// </summary>
    static void open(Action builder, Action<DebugMenuFunction> fill)
    {
        DebugMenuFunction page = new(builder, REFRESH_SECONDS);
        fill(page);
        DebugMenuDisplay.Instance.open_sub_menu(page);
    }

    static void ask(string current, KeyboardType keyboard, Action<string> take)
    {
        // The value is taken before the refresh is subscribed, because handlers run in that order
        // and the redrawn menu has to show the new value.
        SimpleTextInput.on_input_finished_event += take;
        SimpleTextInput.on_input_finished_event += _ => DebugMenuDisplay.Instance.refresh_menu();
        SimpleTextInput.start_input(current, keyboard);
    }

    void on_cs_menu() => open(on_cs_menu, page =>
    {
        page.insert_action($"BM ID: {SelectedBMID}", () => ask(SelectedBMID, KeyboardType.Default, id => SelectedBMID = id));
        page.insert_info($"Toggle App: {AppIDs.CurrentSkuName}");
        page.insert_separator();
        page.insert_menu("Create Packet", on_create_menu);
        // History is looked up by player, so the entry is allowed only once an id has been
        // entered.
        page.insert_menu("Current History", open_history, allowed_state: () => SelectedBMID != "");
    });

    void on_create_menu() => open(on_create_menu, page =>
    {
        // Each action captures its own item and amount, and the amount becomes the starting text
        // of the number pad.
        foreach (var (item, amount) in PendingAwards)
            page.insert_action($"{ItemMetaData.get_item_meta_data(item).NamePlural}: {amount}", () => grab_input_amount(item, amount));
        page.insert_separator();
        page.insert_action("Clear Info", clear_amounts);
        page.insert_action("Send Packet", send_packet);
    });

    void grab_input_amount(ItemMetaDataTypeID item, int amount) => ask($"{amount}", KeyboardType.NumberPad, text => set_amount(item, text));

    void open_history()
    {
        // Requested before the page opens, because the page lists whatever LastHistory holds when
        // it is filled.
        fetch_history();
        on_user_history_menu();
    }

    void on_user_history_menu() => open(on_user_history_menu, page =>
    {
        page.insert_separator(postfix: "System Types");
        foreach (var (type, set) in LastHistory)
            page.insert_menu(type, () => on_user_history_type_menu(type, set));
    });

    /// <summary>
    /// The captured set is reused on a rebuild, so this page keeps showing the set that it was
    /// opened with.
    /// </summary>
    void on_user_history_type_menu(string type, PacketHistorySet set) => open(() => on_user_history_type_menu(type, set), page =>
    {
        page.insert_info(type);
        // A heading is shown even when its group has no packets.
        foreach (var (heading, packets) in new[] { ("Active", set.Active), ("Consumed", set.Consumed), ("Cancelled", set.Cancelled) })
        {
            page.insert_separator(postfix: heading);
            foreach (HistoricalPacket packet in packets)
                page.insert_menu($"{format_date(packet.DateCreated)} : {packet.PacketID}", () => on_user_history_individual_packet_menu(packet));
        }
    });

    void on_user_history_individual_packet_menu(HistoricalPacket packet) => open(() => on_user_history_individual_packet_menu(packet), page =>
    {
        page.insert_info($"DateCreated: {format_date(packet.DateCreated)}");
        page.insert_info($"PacketID: {packet.PacketID}");
        page.insert_info($"SystemType: {packet.SystemType}");
        page.insert_info($"AppID: {packet.AppID}");
        page.insert_info($"AppGroupID: {packet.AppGroupID}");
        page.insert_info($"IsCancelled: {packet.IsCancelled}");
        page.insert_info($"IsConsumed: {packet.IsConsumed}");
        page.insert_info($"DateConsumed: {format_date(packet.DateConsumed)}");
        page.insert_info($"PacketData: {packet.PacketData}");
        page.insert_separator();
        // A consumed or cancelled packet is already settled, so cancelling is offered only for one
        // that is neither.
        if (!packet.IsConsumed && !packet.IsCancelled)
            page.insert_action("Cancel Packet", () => cancel_packet(packet.PacketID));
    });
}
