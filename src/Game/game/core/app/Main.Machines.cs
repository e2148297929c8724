namespace CoinShover;

public sealed partial class Main
{
    private bool m_post_machine_load_has_run_once;

    /// <summary>Prepares for machines to be loaded; loads none.</summary>
    private void setup_machine()
    {
        qa_log("--- Machine Setup Start ---");
        ChipShoverMachine.patch_save_keys();
        Machine.static_init();
        listen(() => Machine.on_drop_coin_button_event += CoinDropSystem.Instance.drop_coin,
            () => Machine.on_drop_coin_button_event -= CoinDropSystem.Instance.drop_coin);
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
    }

    /// <summary>Starts a machine that was just loaded and builds its board.</summary>
    private void on_post_machine_set_listener(Machine? machine, string load_source)
    {
        if (!machine.is_live())
        {
            return;
        }

        // TODO(features/rewards): RewardedChestManager.load_rewarded_chests(machine)
        machine.init(BonusSystem.Instance.BarrierDuration);
        post_machine_load_run_once();
        CollectionsManager.Instance.load_machine_prizes(machine.MachineNameEnum);
        FTUESpawnManager.Instance.load_ftue_spawn_lists();
        ItemStorage.Instance.load_collectables_on_field();
        machine.first_time_init();
        // TODO(events): DailyQuestManager.init()
        // TODO(features/rewards): RewardedChestManager.load_data()
        this.wait_to_call(() => qa_log("--- Machine Setup End ---"), 0f, false);
        // TODO(minigames): MiniGameManager.resume_mini_game() when HasAnyPendingRewards, on Main and !Menus.IsScreenChanging
    }

    private void post_machine_load_run_once()
    {
        if (m_post_machine_load_has_run_once)
        {
            return;
        }

        m_post_machine_load_has_run_once = true;
        qa_log("--- Post Machine Load Run Once Begin ---");
        BonusItemsManager.Instance.init();
        // TODO(crafting): CraftingManager.BoostOfTheDay.load()
        FlyoffManager.Instance.init();
        ItemStorage.Instance.init();
        ItemHandler.Instance.init();
        create_item_interfaces();
        if (StateScript.IsNewPlayer)
        {
            start_routine(deferred_initializations());
        }

        AdvertiserIdChangeTracker.Instance.initialize();
        qa_log("--- Post Machine Load Run Once End ---");
    }

    private static void create_item_interfaces()
    {
        CoinManager coins = CoinManager.Instance;
        CollectionsManager prizes = CollectionsManager.Instance;

        // TODO(puzzles): add_item_interface(Puzzle, PuzzleManager's collect/gutter/discard/create_item, remove_item_collectable)
        add_item_interface(ItemInterface.SystemType.Rizi,
            coins.collect_item, coins.gutter_item, coins.discard_item, coins.create_item, coins.delist_item);
        add_item_interface(ItemInterface.SystemType.Prize, prizes.collect_item, prizes.gutter_item, prizes.discard_item,
            prizes.create_item, ItemStorage.Instance.remove_item_collectable);
        // TODO(features/rewards): add_item_interface(MysteryBox, MysteryBoxManager's four operations, remove_item_collectable)
    }

    private static void add_item_interface(
        ItemInterface.SystemType system,
        Action<ItemCollectable> collect,
        Action<ItemCollectable> gutter,
        Action<ItemCollectable> discard,
        ItemInterface.ItemCreateDelegate create,
        Action<ItemCollectable> delist)
    {
        var item_interface = new ItemInterface();
        item_interface.on_item_collected_event += collect;
        item_interface.on_item_guttered_event += gutter;
        item_interface.on_item_discarded_event += discard;
        item_interface.on_item_created_event += create;
        item_interface.on_item_delist_event += delist;
        ItemCollector.Instance.add_interface(system, item_interface);
    }
}
