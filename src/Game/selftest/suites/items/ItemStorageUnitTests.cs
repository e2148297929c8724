/*
 * Checks ItemStorage in one long test whose steps share a single board. load_an_empty_board must
 * come first, and each later step counts on the items that the steps before it left there. The
 * generic add creates an item, puts it on the board and checks that the count rose by one.
 * Listeners record the storage's loaded and coin-count events and the ItemCollector's discard
 * event, and the last check compares the number of discards with the items still on the board.
 */
using static CoinShover.ItemInterface;

namespace CoinShover;

/// <summary>Checks the list of board items: its counts, its lookups and its events.</summary>
public sealed class ItemStorageUnitTests : TestCase
{
    private static ItemStorage s_item_storage = null!;

    private bool m_collectables_on_field_listener_fired;
    /// <summary>
    /// The last coin count reported, or null if none has been since the test began or last cleared
    /// it; 0 is a real report, so it cannot stand for "no event".
    /// </summary>
    private int? m_num_coins_set_listener_arg;
    private int m_item_discarded_listener_fired_count;

    private static int Count => s_item_storage.CollectablesOnField.Count;

    public override void class_setup()
    {
        // The progression and a loaded test machine are set up before the storage is created.
        Progression.Instance.init();
        MachineProxyUnitTests.generate_test_object_for_unit_tests();
        MachineProxy.Instance.load_machine(MachineTest.IDENTIFIER, "UnitTest");
        s_item_storage = ItemStorage.create_unit_test_instance();
        s_item_storage.SceneObject.set_active(true);

        // One ItemInterface is registered for several system types, among them the three whose
        // items remain on the board or pass over it: Rizi, Prize and Puzzle.
        var item_interface = new ItemInterface();
        foreach (var type in (SystemType[])[SystemType.Puzzle, SystemType.Rizi, SystemType.Prize, SystemType.MysteryBox])
            ItemCollector.Instance.add_interface(type, item_interface);
    }

    public override void class_shutdown()
    {
        s_item_storage.SceneObject.destroy();
        Progression.Instance.SceneObject.destroy();
        MachineProxy.Instance.destroy();
    }

    public override void setup()
    {
        // The storage's two events are static and would keep this test's listeners after the
        // storage is destroyed, so shutdown has to remove them.
        ItemStorage.on_collectables_on_field_loaded_event += on_loaded_listener;
        ItemStorage.on_num_coins_set_event += on_num_coins_set_listener;
        ItemCollector.Instance.on_item_discarded_event += on_item_discarded_listener;
    }

    public override void shutdown()
    {
        ItemStorage.on_collectables_on_field_loaded_event -= on_loaded_listener;
        ItemStorage.on_num_coins_set_event -= on_num_coins_set_listener;
        ItemCollector.Instance.on_item_discarded_event -= on_item_discarded_listener;
    }

    [UnitTestMethod]
    public void test_adding_and_removing_items()
    {
        load_an_empty_board();
        add_an_item_twice();
        add_coins_and_keep_the_special_one();
        add_four_prizes();
        add_and_remove_puzzle_pieces();

        s_item_storage.discard_all_items();
        // One special coin and four prizes are left: the plain item, the basic coin and both
        // puzzle pieces were removed by their own steps.
        Assert.is_equal(5, m_item_discarded_listener_fired_count);
    }

    private static T add<T>(string system_id, string group_id, string item_id, Action<T>? set_up = null)
        where T : ItemCollectable
    {
        var item = EngineObjectCreator.create_object<T>(
            null, new() { ["m_system_id"] = system_id, ["m_group_id"] = group_id, ["m_item_id"] = item_id });
        // Runs before the item is added, so that a rarity or a ride-piece mark is in place when
        // the storage takes it in.
        set_up?.Invoke(item);

        var count_before = Count;
        s_item_storage.add_item_collectable(item);
        Assert.is_equal(count_before + 1, Count);
        return item;
    }

    private void load_an_empty_board()
    {
        s_item_storage.init();
        // init by itself raises neither event; loading the board does, and reports 0 coins even
        // though the board is empty.
        Assert.is_false(m_collectables_on_field_listener_fired);
        Assert.is_null(m_num_coins_set_listener_arg);

        s_item_storage.load_collectables_on_field();
        Assert.is_true(m_collectables_on_field_listener_fired);
        Assert.is_true(m_num_coins_set_listener_arg == 0);
        Assert.is_false(s_item_storage.IsRidePieceOnBoard);
        Assert.is_equal(0, s_item_storage.NumCoinsOnBoard);
        // Cleared so that the next step can show that an item which is not a coin reports no coin
        // count.
        m_num_coins_set_listener_arg = null;
    }

    private void add_an_item_twice()
    {
        var item = add<ItemCollectable>("test_system_id", "test_group_id", "test_item_id");
        // The same instance again: the storage must ignore it, leaving a count of 1 and nothing
        // behind after one removal.
        s_item_storage.add_item_collectable(item);
        Assert.is_equal(1, Count, "ItemStorage allowed adding the same item multiple times");

        s_item_storage.remove_item_collectable(item);
        Assert.is_equal(0, Count);
        Assert.is_null(m_num_coins_set_listener_arg);
    }

    private void add_coins_and_keep_the_special_one()
    {
        var basic = add<Rizi>("Rizi", "Basic", "test_coin_id");
        Assert.is_true(m_num_coins_set_listener_arg == 1);

        var special = add<Rizi>("Rizi", "TestSpecial", "test_special_coin_id");
        // A special coin counts as a coin too, so there are two coins, one of them special.
        Assert.is_equal(2, s_item_storage.NumCoinsOnBoard);
        Assert.is_equal(1, s_item_storage.count_special_coins());
        Assert.is_equal(2, s_item_storage.count_items("Rizi"));
        Assert.is_equal(1, s_item_storage.count_items("Rizi", "Basic"));
        // The index counts the matching items in the order of adding, from 0. With basic at 0,
        // special is at 1, and it moves down to 0 once basic is removed.
        Assert.is_equal(special, s_item_storage.get_item_by_index(1, "Rizi"));
        Assert.is_equal(special, s_item_storage.get_next_item(basic, "Rizi"));

        s_item_storage.remove_item_collectable(basic);
        Assert.is_equal(1, s_item_storage.NumCoinsOnBoard);
        Assert.is_equal(special, s_item_storage.get_item_by_index(0, "Rizi"));
    }

    private static void add_four_prizes()
    {
        // One prize for each Rarity value, added in the enum's order. Two of the four count as
        // rare.
        var prizes = Enum.GetValues<Rarity>()
            .Select(rarity => add<ItemTypePrize>(
                "Prize", "TestPrize", $"test_prize_{rarity}", prize => prize.m_item_rarity = rarity))
            .ToArray();

        Assert.is_equal(2, s_item_storage.get_total_rare_prizes_on_field());
        foreach (var (index, prize) in prizes.Index())
        {
            Assert.is_equal(prize, s_item_storage.get_item_by_index(index, "Prize", "TestPrize"));
            // Past the last prize ElementAtOrDefault gives null, so the search for a next item
            // must end there and not wrap round to the first.
            Assert.is_equal(prizes.ElementAtOrDefault(index + 1), s_item_storage.get_next_item(prize, "Prize", "TestPrize"));
        }
    }

    private static void add_and_remove_puzzle_pieces()
    {
        var piece = add<ItemTypePuzzle>("Puzzle", "TestPuzzle", "test_puzzle_id");
        Assert.is_false(s_item_storage.IsRidePieceOnBoard);

        // Same system and group as the first piece, so the mark alone makes the difference to
        // IsRidePieceOnBoard, and removing this piece must turn it off again.
        var ride = add<ItemTypePuzzle>("Puzzle", "TestPuzzle", "test_ride_piece_id", ride => ride.m_is_ride_piece = true);
        Assert.is_true(s_item_storage.IsRidePieceOnBoard);
        Assert.is_equal(2, s_item_storage.count_items("Puzzle"));
        Assert.is_equal(1, s_item_storage.count_items("Puzzle", "TestPuzzle", "test_ride_piece_id"));

        s_item_storage.remove_item_collectable(ride);
        Assert.is_false(s_item_storage.IsRidePieceOnBoard);

        // Destroying through the storage, by scene object, must also take the item off the list at
        // once: 5 + 2 pieces - 1 removed - 1 destroyed = 5.
        s_item_storage.destroy_item(piece.SceneObject);
        Assert.is_equal(5, Count);
    }

    private void on_loaded_listener() => m_collectables_on_field_listener_fired = true;

    private void on_num_coins_set_listener(int count) => m_num_coins_set_listener_arg = count;

    private void on_item_discarded_listener(ItemCollectable item) => m_item_discarded_listener_fired_count++;
}
