namespace CoinShover;

/// <summary>Converts a random share of one group's items on the field into items of another group, one by one.</summary>
/// <param name="proportion_of_items_to_convert">Each item's chance, from 0 to 1.</param>
/// <param name="comparison">The order in which items are visited; null for the field's order.</param>
public abstract class ItemBurstEffectRandom(
    string item_group_id_source,
    string item_group_id_target,
    float proportion_of_items_to_convert,
    float seconds_between_item_spawns,
    Comparison<ItemCollectable>? comparison) : IItemBurstEffect
{
    protected readonly string m_item_group_id_source = item_group_id_source;
    protected readonly string m_item_group_id_target = item_group_id_target;

    public virtual IEnumerator burst_spawn_routine()
    {
        var items = ItemStorage.Instance.CollectablesOnField.Where(is_source).ToList();

        // An item that left the field and came back from its pool meanwhile has a new instance number.
        var instance_ids = items.Select(item => item.InstanceID).ToHashSet();
        if (comparison != null)
            items.Sort(comparison);

        foreach (var item in items)
        {
            if (!is_source(item) || !item.SceneObject.ActiveInHierarchy || !instance_ids.Contains(item.InstanceID)
                || !EngineHelper.get_random_chance_from_0_to_1(proportion_of_items_to_convert))
                continue;
            convert_item(item);
            if (seconds_between_item_spawns > 0f)
                yield return new WaitForSeconds(seconds_between_item_spawns);
        }
    }

    protected abstract void convert_item(ItemCollectable item);

    bool is_source(ItemCollectable item) => item.is_live() && item.GroupId == m_item_group_id_source;
}
