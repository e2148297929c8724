/*
 * Looks up the system registered for an item's id and lets it collect, gutter, discard or create
 * the item. The three removals take one path: delist, then the system's own method, then the
 * matching event. Systems have to be added through add_interface first, since a failed lookup ends
 * a removal before its event and makes creation return null.
 */
namespace CoinShover;

/// <summary>Routes board items to the system that owns them. Items of a system that is not registered are left alone.</summary>
public sealed class ItemCollector : Singleton<ItemCollector>
{
    private readonly Dictionary<ItemInterface.SystemType, ItemInterface> m_item_interfaces = [];

    /// <summary>Raised, like its two siblings, after the item's own system has dealt with it.</summary>
    public event Action<ItemCollectable>? on_item_collected_event;

    public event Action<ItemCollectable>? on_item_guttered_event;

    public event Action<ItemCollectable>? on_item_discarded_event;

    /// <summary>Registers a system; the first registration of a type stays.</summary>
    public void add_interface(ItemInterface.SystemType type, ItemInterface item_interface)
    {
        if (!m_item_interfaces.TryAdd(type, item_interface))
            Log.warning($"ItemCollector: the item system {type} is already registered.");
    }

    /// <summary>
    /// A null or empty id gives null before any conversion to a system type; a type with no entry
    /// gives null as well, so callers must handle both alike.
    /// </summary>
    public ItemInterface? get_item_interface(string? system_id) =>
        string.IsNullOrEmpty(system_id)
            ? null
            : m_item_interfaces.GetValueOrDefault(ItemInterface.get_system_type_from_id(system_id));

    public void collect_item(ItemCollectable item)
    {
        if (delist(item) is not { } system)
            return;

        system.collect_item(item);
        on_item_collected_event?.Invoke(item);
    }

    public void gutter_item(ItemCollectable item)
    {
        if (delist(item) is not { } system)
            return;

        system.gutter_item(item);
        on_item_guttered_event?.Invoke(item);
    }

    public void discard_item(ItemCollectable item)
    {
        if (delist(item) is not { } system)
            return;

        system.discard_item(item);
        on_item_discarded_event?.Invoke(item);
    }

    public ItemCollectable? create_item(string system_id, string group_id, string item_id, bool display_only) =>
        get_item_interface(system_id)?.create_item(group_id, item_id, display_only);

    public ItemCollectable? create_item(ItemCollectableID id, bool display_only) =>
        create_item(id.SystemID, id.GroupID, id.ItemID, display_only);

    /// <summary>
    /// Works in two steps: the id saved in the slot decides which system makes the item, then the
    /// item loads the rest of its state from that slot. The result is null when the slot yields no
    /// id or no system creates an item.
    /// </summary>
    public ItemCollectable? create_item_from_saved_data(string prefix, int slot, bool handle_legacy_coin_transform)
    {
        if (ItemCollectable.get_item_collectable_id_from_save_key(prefix, slot) is not { } id)
            return null;

        var item = create_item(id, display_only: false);
        item?.load_from_index(prefix, slot, handle_legacy_coin_transform);
        return item;
    }

    /// <summary>
    /// Delists the item before the caller's own step and hands back the system, so one lookup
    /// serves both. Null tells the caller to stop.
    /// </summary>
    private ItemInterface? delist(ItemCollectable item)
    {
        var system = get_item_interface(item.SystemId);
        system?.delist_item(item);
        return system;
    }
}
