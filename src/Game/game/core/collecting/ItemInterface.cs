namespace CoinShover;

/// <summary>How the board reaches one item system: its manager listens to these events.</summary>
public sealed class ItemInterface
{
    /// <summary>The item systems. A member's name is the system text of its items.</summary>
    public enum SystemType
    {
        Default,
        Rizi,
        Prize,
        Puzzle,
        MysteryBox,
        Die,
        JackpotLetters,
        SeasonalPrize,
        CraftingKey,
    }

    /// <param name="display_only">The item is only to be shown, and does not join the board.</param>
    public delegate ItemCollectable? ItemCreateDelegate(string group_id, string item_id, bool display_only);

    private static readonly Dictionary<string, SystemType> s_system_id_dictionary =
        Enum.GetValues<SystemType>().ToDictionary(type => type.ToString());

    public event Action<ItemCollectable>? on_item_collected_event;

    public event Action<ItemCollectable>? on_item_guttered_event;

    public event Action<ItemCollectable>? on_item_discarded_event;

    /// <summary>Raised first, whichever way the item leaves the board.</summary>
    public event Action<ItemCollectable>? on_item_delist_event;

    public event ItemCreateDelegate? on_item_created_event;

    public static SystemType get_system_type_from_id(string? system_id) =>
        s_system_id_dictionary.GetValueOrDefault(system_id ?? "");

    public void collect_item(ItemCollectable item) => on_item_collected_event?.Invoke(item);

    public void gutter_item(ItemCollectable item) => on_item_guttered_event?.Invoke(item);

    public void discard_item(ItemCollectable item) => on_item_discarded_event?.Invoke(item);

    public void delist_item(ItemCollectable item) => on_item_delist_event?.Invoke(item);

    public ItemCollectable? create_item(string group_id, string item_id, bool display_only) =>
        on_item_created_event?.Invoke(group_id, item_id, display_only);
}
