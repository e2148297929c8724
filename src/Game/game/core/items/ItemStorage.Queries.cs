namespace CoinShover;

// In every query a null or empty group or item id matches anything.
public sealed partial class ItemStorage
{
    /// <summary>What the whole board is worth to the player, in coins.</summary>
    public int ReturnToPlayerSumOfFieldItems => CollectablesOnField.Sum(item => item.BaseReturnToPlayerValue);

    private IEnumerable<ItemCollectable> LiveItems => CollectablesOnField.Where(item => item.is_live());

    /// <summary>The matching items in board order. The board must not change while the result is read.</summary>
    public IEnumerable<ItemCollectable> get_items(string system_id, string? group_id = null, string? item_id = null) =>
        CollectablesOnField.Where(item => matches(item, system_id, group_id, item_id));

    /// <summary>By index, as the feature checks ask it in every frame and a query would allocate each time.</summary>
    public int count_items(string system_id, string? group_id = null, string? item_id = null)
    {
        int count = 0;
        for (int i = 0; i < CollectablesOnField.Count; i++)
        {
            if (matches(CollectablesOnField[i], system_id, group_id, item_id))
                count++;
        }
        return count;
    }

    public ItemCollectable? get_item_by_index(int index, string system_id, string? group_id = null, string? item_id = null) =>
        get_items(system_id, group_id, item_id).ElementAtOrDefault(index);

    /// <summary>
    /// The first match after <paramref name="item"/>; null when there is none or that item is not on the board.
    /// </summary>
    public ItemCollectable? get_next_item(
        ItemCollectable? item, string system_id, string? group_id = null, string? item_id = null) =>
        CollectablesOnField
            .SkipWhile(other => other != item)
            .Skip(1)
            .FirstOrDefault(other => matches(other, system_id, group_id, item_id));

    public int count_special_coins() => get_items(CoinManager.ITEM_SYSTEM_IDENTIFIER).Count(coin => coin.GroupId != "Basic");

    public int get_total_rare_prizes_on_field() =>
        get_items(ItemTypePrize.ITEM_SYSTEM_IDENTIFIER)
            .Count(item => item is ItemTypePrize { Rarity: Rarity.Rare or Rarity.SuperRare });

    /// <summary>How many items there are of each identity, keyed by its text form.</summary>
    public Dictionary<string, int> get_all_item_counts() =>
        CollectablesOnField.CountBy(item => item.ItemCollectableID.ToString()).ToDictionary();

    /// <summary>
    /// Calls the action for each item of a system (null: of all), newest first. It may take items off the board.
    /// </summary>
    public void map_function_to_all_collectables(string? system_id, Action<ItemCollectable> action)
    {
        foreach (var item in LiveItems.Reverse().ToArray())
        {
            if (string.IsNullOrEmpty(system_id) || item.SystemId == system_id)
                action(item);
        }
    }

    /// <summary>Collects every item of a system (null: of all), as if each had fallen into the chute.</summary>
    public void collect_all_items_of_type_debug(string? system_id) =>
        map_function_to_all_collectables(system_id, ItemCollector.Instance.collect_item);

    /// <summary>Gutters every item of a system (null: of all), as if each had fallen off the sides.</summary>
    public void gutter_all_items_of_type_debug(string? system_id) =>
        map_function_to_all_collectables(system_id, ItemCollector.Instance.gutter_item);

    /// <summary>Takes every item of a system (null: of all) off the board, for nothing.</summary>
    public void discard_all_items_of_type_debug(string? system_id) =>
        map_function_to_all_collectables(system_id, ItemCollector.Instance.discard_item);

    private static bool matches(ItemCollectable item, string system_id, string? group_id, string? item_id) =>
        item.is_live()
        && item.SystemId == system_id
        && (string.IsNullOrEmpty(group_id) || item.GroupId == group_id)
        && (string.IsNullOrEmpty(item_id) || item.ItemId == item_id);
}
