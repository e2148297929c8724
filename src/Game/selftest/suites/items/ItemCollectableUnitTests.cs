/*
 * Builds one ItemCollectable from its metadata type, then checks the identity that it gets and
 * what survives a save and a load. The item is shared by the tests of the class, while the
 * listener for its deletion is added and removed around each test. Saving goes through a slot,
 * addressed by a machine name and an index.
 */
namespace CoinShover;

/// <summary>Checks a board item's identity, and its round trip through a slot of the save.</summary>
public sealed class ItemCollectableUnitTests : TestCase
{
    private const string MACHINE = "test_machine";
    private const int SLOT = 13;

    /// <summary>
    /// The three parts, system, group and item, that the metadata type XP15Coin must give to the
    /// item.
    /// </summary>
    private static readonly ItemCollectableID s_expected_id = new("Rizi", "XP", "15");
    private static ItemCollectable s_item_collectable = null!;

    private bool m_on_delete_fired;

    public override void class_setup() =>
        s_item_collectable = EngineObjectCreator.create_object<ItemCollectable>(
            null, new() { ["m_item_meta_data_type_id"] = ItemMetaDataTypeID.XP15Coin });

    public override void class_shutdown() => s_item_collectable.SceneObject.destroy();

    public override void setup() => s_item_collectable.on_delete_event += on_delete_listener;

    public override void shutdown() => s_item_collectable.on_delete_event -= on_delete_listener;

    [UnitTestMethod]
    public void initialize()
    {
        var item = s_item_collectable;
        Assert.is_equal(s_expected_id, new ItemCollectableID(item.SystemId, item.GroupId, item.ItemId));
        Assert.is_equal(Rarity.Common, item.Rarity);
        Assert.is_true(item.IsAffectedByShake);
        Assert.is_false(item.DisplayNameOverrideOptionsEnabled);
        Assert.is_false(item.TextureOverrideOptionsEnabled);
    }

    [UnitTestMethod]
    public void test_save_load()
    {
        var item = s_item_collectable;
        item.FTUEIndex = 10;
        item.save_from_index(MACHINE, SLOT, save_transform: false);
        // Reads the identity from the slot alone, without an item to load it into.
        Assert.is_equal(s_expected_id, ItemCollectable.get_item_collectable_id_from_save_key(MACHINE, SLOT));

        // Overwrites the value in memory, so that the 10 expected after loading can have come only
        // from the slot.
        item.FTUEIndex = -1;
        item.load_from_index(MACHINE, SLOT, handle_legacy_coin_transform: false);
        Assert.is_equal(s_expected_id, item.ItemCollectableID);
        Assert.is_equal(10, item.FTUEIndex);

        // Saves -1 over a slot that still holds 10. If saving skipped the -1, the load would bring
        // the 10 back.
        item.FTUEIndex = -1;
        item.save_from_index(MACHINE, SLOT, save_transform: false);
        item.load_from_index(MACHINE, SLOT, handle_legacy_coin_transform: false);
        Assert.is_equal(-1, item.FTUEIndex, "The slot kept the first-time index of the item that it held before");

        ItemCollectable.delete_from_index(MACHINE, SLOT);
        Assert.is_null(ItemCollectable.get_item_collectable_id_from_save_key(MACHINE, SLOT));

        Assert.is_false(m_on_delete_fired);
        // Deleting the slot above concerns the save and must not raise the item's event; preparing
        // the item for deletion does.
        item.prepare_for_deletion();
        Assert.is_true(m_on_delete_fired);
    }

    private void on_delete_listener(ItemCollectable item) => m_on_delete_fired = true;
}
