/*
 * Claims the customer service packets among those that UserPacketManager receives and pays out
 * their contents. The listener asks for the claimed packets to be consumed, and the payout waits
 * for the answer to that request. Each entry of a payload is then offered to the game features
 * first, and otherwise added to the balance that RESOURCES names for it.
 */
namespace CoinShover;

/// <summary>
/// Grants what support has queued for the player. A packet is granted only after the backend has confirmed consuming it,
/// and so at most once. Its payload is a JSON object from item to amount.
/// </summary>
public static class CustomerServiceHelper
{
    public const string PACKET_TYPE = "CustomerService";

    /// <summary>The items that are granted as a balance.</summary>
    static readonly OrderedDictionary<ItemMetaDataTypeID, PlayerResourceType> RESOURCES = new()
    {
        [ItemMetaDataTypeID.PrimaryCurrency] = PlayerResourceType.PrimaryCurrency,
        [ItemMetaDataTypeID.PremiumCurrency] = PlayerResourceType.PremiumCurrency,
        [ItemMetaDataTypeID.SeasonalCurrency] = PlayerResourceType.SeasonalPoints,
        [ItemMetaDataTypeID.FestivalWheelEventCurrency] = PlayerResourceType.FestivalWheelEventCurrency,
        [ItemMetaDataTypeID.SpinWheelTokenBalance] = PlayerResourceType.SpinWheelSpins,
        [ItemMetaDataTypeID.PremiumSpinWheelTokenBalance] = PlayerResourceType.PremiumSpinWheelSpins,
        [ItemMetaDataTypeID.FestivalWheelTokenBalance] = PlayerResourceType.FestivalWheelSpins,
        [ItemMetaDataTypeID.DailyQuestTokenBalance] = PlayerResourceType.QuestTokens,
        [ItemMetaDataTypeID.CommonCraftingKey] = PlayerResourceType.CraftingItemCommon,
        [ItemMetaDataTypeID.UncommonCraftingKey] = PlayerResourceType.CraftingItemUncommon,
        [ItemMetaDataTypeID.RareCraftingKey] = PlayerResourceType.CraftingItemRare,
        [ItemMetaDataTypeID.SuperRareCraftingKey] = PlayerResourceType.CraftingItemSuperRare,
        [ItemMetaDataTypeID.SpecialEventCraftingKey] = PlayerResourceType.CraftingItemSpecialEvent,
    };

    /// <summary>
    /// The last two have no entry in RESOURCES, so they are granted only if a game feature accepts
    /// them.
    /// </summary>
    public static IEnumerable<ItemMetaDataTypeID> GrantableItems =>
        [.. RESOURCES.Keys, ItemMetaDataTypeID.VIPGold, ItemMetaDataTypeID.SeasonalPass];

    public static void initialize() => UserPacketManager.Instance.subscribe_packet_received_delegate(on_packet_received_listener);

    /// <summary>Returns the packets that it claims, or null.</summary>
    public static List<UserPacketManager.Packet>? on_packet_received_listener(List<UserPacketManager.Packet>? packets)
    {
        // The list pattern needs at least one match, so null input and a list without such packets
        // both return null.
        if (packets?.Where(packet => packet.SystemType == PACKET_TYPE).ToList() is not [_, ..] claimed)
            return null;
        UserPacketManager.Instance.consume_pending_packets(
            (result, _) => on_consume_finished_listener(result, claimed), claimed);
        return claimed;
    }

    internal static void handle_reward(string? payload)
    {
        // Entries are judged one by one, so a bad one does not block the rest. For example,
        // {"PrimaryCurrency": 500, "PremiumCurrency": 0} grants 500 primary currency and skips the
        // other. Names must match the enum's spelling, including case.
        foreach ((string key, object? value) in Json.decode_dictionary(payload) ?? [])
            if (Enum.TryParse(key, out ItemMetaDataTypeID item)
                && ObjectParser.int_or_default(value, 0, false) is > 0 and var amount)
                grant(item, amount);
    }

    static void on_consume_finished_listener(UserPacketManager.HandlePacketResult result, List<UserPacketManager.Packet> claimed)
    {
        // Only ids that the result lists as handled are paid out; without such a list nothing is
        // granted.
        foreach (UserPacketManager.Packet packet in claimed.Where(packet => result.HandledIDs?.Contains(packet.PacketID) == true))
            handle_reward(packet.PacketData);
    }

    static void grant(ItemMetaDataTypeID item, int amount)
    {
        // The first feature that accepts the item ends the search and no balance is touched. An
        // item that neither a feature nor RESOURCES knows is dropped without a message.
        if (GameFeature.All.Any(feature => feature.grant_from_customer_service(item, amount))
            || !RESOURCES.TryGetValue(item, out PlayerResourceType resource))
            return;
        ItemMetaData names = ItemMetaData.get_item_meta_data(item);
        PlayerResourceManager.Instance.add_amount(resource, amount, PlayerResourceChangeType.CustomerService);
        StatusMessage.show_message($"+{amount} {(amount == 1 ? names.NameSingular : names.NamePlural)}");
    }
}
