namespace CoinShover;

// The board's item system for prizes.
public sealed partial class CollectionsManager
{
    public const string ITEM_SYSTEM_IDENTIFIER = "Prize";
    public const string PRIZE_SCENEOBJECT_TAG = "Trinket";
    public const int PRIZE_COLLECTION_XP = 5;

    /// <summary>
    /// Carries the prize, the experience it earns and whether it was rescued from the gutter. Neither is credited yet.
    /// </summary>
    public static event Action<ItemTypePrize, int, bool>? on_prize_collected_event;

    /// <summary>A collected prize has been added to its line.</summary>
    public static event Action? on_trinket_received_event;

    public static event Action<ItemTypePrize>? on_prize_guttered_event;

    /// <summary>A prize as a saved board needs it, without the toss of a new one; the template itself for display.</summary>
    public ItemCollectable? create_item(string group_id, string item_id, bool display_only)
    {
        if (MachineProxy.CurrentMachine is not { } machine || find_prize(group_id, item_id) is not { } template)
            return null;

        return display_only ? template : create_on_field(machine, template, use_random_spawn_location: false);
    }

    public void collect_item(ItemCollectable item)
    {
        if (as_prize(item) is { } prize)
            process_prize_collected(prize, rescued_from_gutter: false);
    }

    public void gutter_item(ItemCollectable item)
    {
        if (as_prize(item) is { } prize)
            process_guttered_prize(prize);
    }

    public void discard_item(ItemCollectable item)
    {
        if (item.SystemId == ITEM_SYSTEM_IDENTIFIER)
            item.SceneObject.destroy();
    }

    private static ItemTypePrize? as_prize(ItemCollectable item) =>
        item is ItemTypePrize { SystemId: ITEM_SYSTEM_IDENTIFIER, SceneObject.Tag: PRIZE_SCENEOBJECT_TAG } prize ? prize : null;

    private void process_prize_collected(ItemTypePrize prize, bool rescued_from_gutter)
    {
        var bonus = BonusSystem.Instance.XpBonus.Value;
        var xp = PRIZE_COLLECTION_XP + (bonus >= 1 ? bonus + 1 : 0);
        on_prize_collected_event?.Invoke(prize, xp, rescued_from_gutter);
        Activator.activate_all_activators(prize, Activator.TriggerType.OnCollection);
        ItemStorage.Instance.remove_item_collectable(prize);
        find_collection_by_identifier(prize.GroupId)?.modify_prize_count(prize.ItemId, 1);
        ItemStorage.Instance.destroy_item(prize.SceneObject);
        on_trinket_received_event?.Invoke();
        Progression.Instance.add_xp(xp, use_xp_cap: true);
    }

    private void process_guttered_prize(ItemTypePrize prize)
    {
        if (BonusSystem.Instance.SavePrizeFromGutter.get_random_chance(1f))
        {
            process_prize_collected(prize, rescued_from_gutter: true);
            return;
        }

        Activator.activate_all_activators(prize, Activator.TriggerType.OnGutter);
        on_prize_guttered_event?.Invoke(prize);
        ItemStorage.Instance.destroy_item(prize.SceneObject);
    }
}
