/*
 * Prepares the game for machines and sets up each one as it is loaded. setup_machine subscribes
 * machine_set_steps to the proxy's event, and that iterator hands out the actions of machine_steps
 * one by one. The step "FirstMachine" runs a second table, first_machine_steps, only for the first
 * machine of the process. Both tables are merged with m_feature_steps, whose steps belong at the
 * named places. Order matters: the coin pool's size, for one, depends on the coins that
 * ItemStorage has already put on the board.
 */
namespace CoinShover;

public sealed partial class Main
{
    private bool m_post_machine_load_has_run_once;
    /// <summary>
    /// Built for the first live machine and reused for later ones, so a step must look up
    /// MachineProxy.CurrentMachine when it runs and not capture a machine.
    /// </summary>
    private List<StartUpStep>? m_machine_steps;

    /// <summary>Prepares for machines to be loaded; loads none.</summary>
    private void setup_machine()
    {
        qa_log("--- Machine Setup Start ---");
        ChipShoverMachine.patch_save_keys();
        Machine.static_init();
        listen(() => Machine.on_drop_coin_button_event += CoinDropSystem.Instance.drop_coin,
            () => Machine.on_drop_coin_button_event -= CoinDropSystem.Instance.drop_coin);
        // One listener object serves both lambdas, so that the handler removed is the one that was
        // added.
        MachineProxy.SteppedListener listener = new(machine_set_steps);
        listen(() => MachineProxy.on_post_machine_set_event += listener.hear,
            () => MachineProxy.on_post_machine_set_event -= listener.hear);
    }

    /// <summary>Starts a machine that was just loaded and builds its board, a step at a time.</summary>
    private IEnumerable<Action> machine_set_steps(Machine? machine, string load_source)
    {
        // As this is an iterator, the check is made when the enumeration starts, not when the
        // method is called, and it is not repeated between steps.
        if (!machine.is_live())
        {
            yield break;
        }

        m_machine_steps ??= StartUpStep.with_features(machine_steps(), m_feature_steps);
        foreach (StartUpStep step in m_machine_steps)
        {
            // A place that no feature has filled has nothing to run and is passed over.
            if (step.Run is { } run)
            {
                // The action is handed to the enumerating caller, which runs it and decides when
                // to ask for the next.
                yield return run;
            }
        }
    }

    /// <summary>Each step of setting up the machine just loaded, <see cref="MachineProxy.CurrentMachine"/>.</summary>
    private StartUpStep[] machine_steps() =>
    [
        StartUpStep.place("RewardedChestManager.Chests"),
        new("Machine", () => MachineProxy.CurrentMachine!.init(BonusSystem.Instance.BarrierDuration)),
        new("FirstMachine", post_machine_load_run_once),
        StartUpStep.place("CollectionsManager.MachinePrizes"),
        new("FTUESpawnManager.SpawnLists", () => FTUESpawnManager.Instance.load_ftue_spawn_lists()),
        new("ItemStorage.Field", () => ItemStorage.Instance.load_collectables_on_field()),
        new("Machine.FirstTime", () => MachineProxy.CurrentMachine!.first_time_init()),
        new("Machine.CoinPool", () => Rizi.fill_coin_pool(MachineProxy.CurrentMachine!.DefaultCoinTemplate,
            Rizi.FULL_BOARD_COINS - ItemStorage.Instance.NumCoinsOnBoard)),
        new("FlyoffManager.Pools", () => FlyoffManager.Instance.fill_pools()),
        new("KeptScreens", () => ScreenResourceLoader.Instance.live()?.prepare_kept_screens()),
        StartUpStep.place("PuzzleManagerUI.BoardDialogs"),
        StartUpStep.place("DailyQuestManager"),
        StartUpStep.place("RewardedChestManager.Data"),
        new("MachineSetUp", () => this.wait_to_call(() => qa_log("--- Machine Setup End ---"), 0f, false)),
        StartUpStep.place("MiniGameManager.Resume"),
    ];

    /// <summary>
    /// Runs inside the "FirstMachine" step, after the machine's own init and before the steps that
    /// use what is started here: ItemStorage is initialised before "ItemStorage.Field" loads from
    /// it, and FlyoffManager before its pools are filled.
    /// </summary>
    private void post_machine_load_run_once()
    {
        if (m_post_machine_load_has_run_once)
        {
            return;
        }

        // Set before the steps run, so that nothing they trigger can start them a second time.
        m_post_machine_load_has_run_once = true;
        qa_log("--- Post Machine Load Run Once Begin ---");
        run(StartUpStep.with_features(first_machine_steps(), m_feature_steps));
        qa_log("--- Post Machine Load Run Once End ---");
    }

    /// <summary>What waits for the first machine, once a process.</summary>
    private StartUpStep[] first_machine_steps() =>
    [
        StartUpStep.place("BonusItemsManager"),
        StartUpStep.place("CraftingManager.BoostOfTheDay"),
        new("FlyoffManager", () => FlyoffManager.Instance.init()),
        new("ItemStorage", () => ItemStorage.Instance.init()),
        new("ItemHandler", () => ItemHandler.Instance.init()),
        StartUpStep.place("ItemInterface.Puzzle"),
        new("ItemInterface.Rizi", () =>
        {
            CoinManager coins = CoinManager.Instance;
            add_item_interface(ItemInterface.SystemType.Rizi,
                coins.collect_item, coins.gutter_item, coins.discard_item, coins.create_item, coins.delist_item);
        }),
        StartUpStep.place("ItemInterface.MysteryBox"),
        StartUpStep.place("ItemInterface.Prize"),
        new("NewPlayerDeferredStartUp", () =>
        {
            // Asked when the step runs, so the deferred routine starts at most once in a process,
            // and only for a new player.
            if (StateScript.IsNewPlayer)
                start_routine(deferred_initializations());
        }),
        new("AdvertiserIdChangeTracker", () => AdvertiserIdChangeTracker.Instance.initialize()),
    ];

    /// <summary>Hands the items of one system to the collector.</summary>
    internal static void add_item_interface(
        ItemInterface.SystemType system,
        Action<ItemCollectable> collect,
        Action<ItemCollectable> gutter,
        Action<ItemCollectable> discard,
        ItemInterface.ItemCreateDelegate create,
        Action<ItemCollectable> delist)
    {
        // The handlers are attached before the collector receives the interface, so it never holds
        // one that is only partly connected. Four of the five parameters share a type, so the
        // compiler will not notice if a caller swaps, say, gutter and discard.
        var item_interface = new ItemInterface();
        item_interface.on_item_collected_event += collect;
        item_interface.on_item_guttered_event += gutter;
        item_interface.on_item_discarded_event += discard;
        item_interface.on_item_created_event += create;
        item_interface.on_item_delist_event += delist;
        ItemCollector.Instance.add_interface(system, item_interface);
    }
}
