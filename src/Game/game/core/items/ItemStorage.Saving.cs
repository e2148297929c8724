/*
 * Stores the current machine's board slot by slot and rebuilds it from there. A count is kept
 * under the machine's name, and each item and its Saveable components are written under the item's
 * index in CollectablesOnField. Loading walks those slots in order into a fresh list, between two
 * events that announce its start and end.
 */
namespace CoinShover;

public sealed partial class ItemStorage
{
    public const string NUM_COLLECTABLES_ON_FIELD_SAVE_KEY = "ItemStorage.NumCollectables.";
    public const string LEGACY_ROV_IDIDE_COIN_LOADED_SAVE_KEY = "ItemStorage.LoadedRovIdideLegacyCoins";
    public const int MAX_NUM_EXPECTED_ITEM_COUNT = 1000;

    /// <summary>The name that the second machine's board was once saved under.</summary>
    private const string LEGACY_CHIP_SHOVER_PREFIX = "Casino";

    private bool m_collectables_loaded;

    public static event Action? on_before_collectables_on_field_loaded_event;

    public static event Action? on_collectables_on_field_loaded_event;

    /// <summary>Saves the current machine's board. It waits for the run's first load, lest it wipe a stored board.</summary>
    public void save_collectables_on_field()
    {
        if (!m_collectables_loaded || !MachineProxy.HasCurrentMachine)
            return;

        var prefix = MachineProxy.CurrentMachineIdentifier;
        SaveSystemHelper.set_int(NUM_COLLECTABLES_ON_FIELD_SAVE_KEY + prefix, CollectablesOnField.Count);
        foreach (var (slot, item) in CollectablesOnField.Index())
        {
            item.save_from_index(prefix, slot, save_transform: true);
            foreach (var saveable in item.get_components<Saveable>())
                saveable.save_instance_data(slot);
        }

        // A board that shrank from 12 items to 9 leaves slots 9 to 11 behind, so deletion climbs
        // from the new count until a slot reports nothing deleted.
        var stale_slot = CollectablesOnField.Count;
        while (stale_slot < MAX_NUM_EXPECTED_ITEM_COUNT && ItemCollectable.delete_from_index(prefix, stale_slot))
            stale_slot++;
    }

    /// <summary>Rebuilds the current machine's board from the save, leaving out what no item system can make.</summary>
    public void load_collectables_on_field()
    {
        if (!MachineProxy.HasCurrentMachine)
            return;

        on_before_collectables_on_field_loaded_event?.Invoke();
        var (prefix, count) = find_saved_board(MachineProxy.CurrentMachineIdentifier);
        var is_first_machine = prefix == nameof(MachineNames.RovIdide);
        // The key's presence counts, not its value; it is written only after the loop, so all
        // slots of one load get the same answer.
        var has_legacy_coins =
            is_first_machine && Edition.Current.ReadsLegacyCoins && !SaveSystemHelper.has_key(LEGACY_ROV_IDIDE_COIN_LOADED_SAVE_KEY);

        CollectablesOnField = [];
        for (var slot = 0; slot < Math.Min(count, MAX_NUM_EXPECTED_ITEM_COUNT); slot++)
        {
            if (ItemCollector.Instance.create_item_from_saved_data(prefix, slot, has_legacy_coins) is not { } item)
                continue;

            // Uses the stored slot, not the place on the rebuilt board: if slot 3 yields no item,
            // slot 4's item lands at index 3 but its data is still under 4.
            foreach (var saveable in item.get_components<Saveable>())
                saveable.load_instance_data(slot);
            add_item_collectable(item);
            collectable_bounds_check_and_destroy(item);
        }

        // Adding coins raised the count on top of what it held before the load, so it is counted
        // afresh.
        NumCoinsOnBoard = count_items(CoinManager.ITEM_SYSTEM_IDENTIFIER);
        m_collectables_loaded = true;
        if (is_first_machine)
            SaveSystemHelper.save_bool(LEGACY_ROV_IDIDE_COIN_LOADED_SAVE_KEY, true);
        on_collectables_on_field_loaded_event?.Invoke();
    }

    private static (string Prefix, int Count) find_saved_board(string machine)
    {
        var count_key = NUM_COLLECTABLES_ON_FIELD_SAVE_KEY + machine;
        var count = SaveSystemHelper.get_int(count_key, 0);
        if (count != 0 || machine != nameof(MachineNames.ChipShover))
            return (machine, count);

        // The count is reread under the machine's own key, but the old prefix is returned because
        // the items' slots are still read under it.
        SaveSystemHelper.patch_key<int>(NUM_COLLECTABLES_ON_FIELD_SAVE_KEY + LEGACY_CHIP_SHOVER_PREFIX, count_key);
        return (LEGACY_CHIP_SHOVER_PREFIX, SaveSystemHelper.get_int(count_key, 0));
    }
}
