/*
 * Loads the puzzle board set that belongs to the current machine, keeps its saved progress and
 * relays its events as static ones. init has to run first: it registers the named values, collects
 * the loaders and subscribes to the machine and save events. After that, setting a machine leads
 * through init_puzzle_board_set to load, and closing it leads to save and then
 * unload_puzzle_board_set. CurrentPuzzleBoardSet is the state these paths share; it is null while
 * no set is loaded. The unlock level and mastery count are held in named values, and the
 * properties read them back from there.
 */
using static CoinShover.DeltaDNAMetricsUtilities;

namespace CoinShover;

/// <summary>Owns the puzzle boards of the machine that is loaded, and is the item system of their pieces.</summary>
public sealed partial class PuzzleManager : ComponentSingleton<PuzzleManager>
{
    public const string ITEM_SYSTEM_IDENTIFIER = "Puzzle";
    public const string BONUS_SPAWN_COUNTER_SAVE_KEY = "Puzzle.bonus_spawn_counter";
    public const string BONUS_SPAWN_COUNTER_LIMIT_SAVE_KEY = "Puzzle.bonus_spawn_counter_limit";
    public const string TOTAL_MASTERY_COUNT_SAVE_KEY = "Puzzle.TotalMasteryCount";
    /// <summary>
    /// patch_save_data_before_load reads these two keys and copies their values to the current
    /// ones, so changing the strings would lose the counters of saves that still hold them.
    /// </summary>
    public const string LEGACY_BONUS_SPAWN_COUNTER_SAVE_KEY = "Ride_Puzzle_spawn_counter";
    public const string LEGACY_BONUS_SPAWN_COUNTER_LIMIT_SAVE_KEY = "Ride_Puzzle_spawn_counter_limit";
    public const string NO_PUZZLE_REQUIREMENTS_SAVE_KEY = "No_Puzzle_Requirements";
    /// <summary>
    /// This board is treated apart twice: its pieces spawn at their own mark, and
    /// patch_puzzle_requirement_data can clear its level prerequisite.
    /// </summary>
    public const string FIRST_BOARD_WITH_LEVEL_REQUIREMENT = "coinshover";

    /// <summary>The machine whose boards are loaded, empty with none, for the screens that show one machine's boards.</summary>
    public const string BOARD_SET_IDENTIFIER = "PuzzleManager.BoardSetIdentifier";

    [EditorField] internal RigidBodySetting? m_spawn_puzzle_temporary_rigid_body_setting;
    [EditorField] internal string m_first_puzzle_board = "", m_first_puzzle_item = "";
    [EditorField] internal ResourceID m_mastery_popup_dialog = new();

    private NamedValueInt? m_puzzle_system_unlock_level, m_total_puzzle_mastery_count;
    private NamedValueString? m_board_set_identifier;
    private NamedValueBool? m_is_puzzle_system_locked, m_is_puzzle_purchase_locked, m_are_all_puzzles_completed;
    private Dictionary<int, string>? m_legacy_id_board_identifier_dictionary;
    /// <summary>
    /// Starts at 20 and grows by two with each bonus board piece that the set accepts as collected.
    /// gutter_item takes half of it as the new SpawnCounter.
    /// </summary>
    private int m_bonus_spawn_counter_limit = BONUS_SPAWN_COUNTER_LIMIT_DEFAULT;
    private ResourceLoader[] m_puzzle_set_loaders = [];
    /// <summary>
    /// Remembered by get_board_set once the resource has loaded, so that unload_puzzle_board_set
    /// releases that same resource.
    /// </summary>
    private ResourceLoader? m_current_puzzle_board_set_loader;
    /// <summary>
    /// Held in a field, unlike the other listeners, because it is switched on only if the system is
    /// locked at init and switched off at the unlock.
    /// </summary>
    private Subscription? m_level_change_subscription;

    /// <summary>
    /// Being static, these events stay the same across machine changes while the listeners below
    /// are moved from set to set. Subscribers must remove themselves, or the event keeps them
    /// alive.
    /// </summary>
    public static event Action<string, string, string, PuzzleSpawnType>? on_puzzle_piece_spawned_event;
    public static event Action? on_puzzle_system_unlocked_event;
    public static event PuzzleBoard.OnPuzzleBoardCompletedDelegate? on_puzzle_board_completed_event;
    public static event Action<string, string, string>? on_puzzle_piece_created_event, on_multi_puzzle_piece_created_event,
        on_puzzle_piece_guttered_event;
    public static event PuzzleBoard.OnPuzzlePieceCollectedDelegate? on_puzzle_piece_collected_event;
    public static event Action<string, string>? on_puzzle_piece_discarded_event;

    public bool CanPurchaseImpulseSpawnWithShoverDollars { get; set; }
    public bool CanPurchaseImpulseSpawnWithAds { get; set; }
    public int SpawnCounter { get; set; }
    public int BonusSpawnCounterLimit => m_bonus_spawn_counter_limit;
    public PuzzleBoardSet? CurrentPuzzleBoardSet { get; private set; }

    public bool IsPuzzleSystemLoaded => CurrentPuzzleBoardSet is not null;
    /// <summary>
    /// The unlock level itself counts as unlocked: with 5, level 4 is locked and level 5 is open.
    /// </summary>
    public bool IsPuzzleSystemLocked => Progression.Instance.CurrentLevel < m_puzzle_system_unlock_level.get_value();
    public int TotalMasteryCount => m_total_puzzle_mastery_count.get_value();

    /// <summary>
    /// Ride boards count too, and no piece may be left to spawn. Without a loaded set the answer is
    /// false, not vacuously true.
    /// </summary>
    public bool AreAllPuzzlesCompleted => CurrentPuzzleBoardSet is { } set
        && set.NumBoards == set.NumBoardsCompletedIncludingRidePuzzles && !set.HasPiecesToSpawn;

    /// <summary>
    /// This property and the six after it throw when no set is loaded, so callers check
    /// IsPuzzleSystemLoaded or CurrentPuzzleBoardSet first. The board lookups further down give
    /// null instead.
    /// </summary>
    public int CurrentNumBoards => CurrentPuzzleBoardSet!.NumBoards;
    public int CurrentNumPiecesCollected => CurrentPuzzleBoardSet!.NumPiecesCollected;
    public int CurrentMaxNumPieces => CurrentPuzzleBoardSet!.MaxNumPieces;
    public int CurrentNumBoardsCompleted => CurrentPuzzleBoardSet!.NumBoardsCompleted;
    public int CurrentNumBoardsCompletedIncludingRidePuzzles => CurrentPuzzleBoardSet!.NumBoardsCompletedIncludingRidePuzzles;
    public bool ArePiecesOnField => CurrentPuzzleBoardSet!.ArePiecesOnField;
    public bool HasPiecesToSpawn => CurrentPuzzleBoardSet!.HasPiecesToSpawn;

    public PuzzleBoard? get_board(string? board_id) => CurrentPuzzleBoardSet?.get_board(board_id);

    public PuzzleBoard? get_board_by_index(int index) => CurrentPuzzleBoardSet?.get_board_by_index(index);

    public ResourceID? get_resource_id_from_piece_id(string? group_id, string? item_id) =>
        get_board(group_id)?.get_piece_resource_id(item_id);

    protected override void on_create() => Instance = this;

    /// <summary>
    /// The values given here are starting values that init and load overwrite. It must run before
    /// anything reads or sets the fields, IsPuzzleSystemLocked included.
    /// </summary>
    public void register_named_values()
    {
        var values = NamedValueRegistry.Root;
        m_puzzle_system_unlock_level = values.set_int("PuzzleSystemUnlockLevel", 0);
        m_is_puzzle_system_locked = values.set_bool("PuzzleManager.IsPuzzleSystemLocked", false);
        m_is_puzzle_purchase_locked = values.set_bool("PuzzleManager.CanPurchasePuzzlePiece", true);
        m_are_all_puzzles_completed = values.set_bool("PuzzleManager.AreAllPuzzlesComplete", false);
        m_total_puzzle_mastery_count = values.set_int("PuzzleManager.TotalMasteryCount", 0);
        m_board_set_identifier = values.set_string(BOARD_SET_IDENTIFIER, "");
    }

    public void init()
    {
        register_named_values();
        // The unlock level must be written first, because IsPuzzleSystemLocked on the next line
        // compares the player's level with it.
        m_puzzle_system_unlock_level.set_value(ABVariables.PUZZLE_UNLOCK_LEVEL.Value);
        m_is_puzzle_system_locked.set_value(IsPuzzleSystemLocked);
        m_level_change_subscription = subscription(() => Progression.on_level_change_event += on_level_change_listener,
            () => Progression.on_level_change_event -= on_level_change_listener);
        // A player who is already past the unlock level needs no level listener, and so never gets
        // the first piece a second time from it.
        if (IsPuzzleSystemLocked)
            m_level_change_subscription.on();
        // Collected before the machine listener is attached, since that listener searches this
        // array for the machine's set.
        m_puzzle_set_loaders = [.. get_components_in_children<ResourceLoader>()];
        listen(() => MachineProxy.on_post_machine_set_event += on_post_machine_set_listener,
            () => MachineProxy.on_post_machine_set_event -= on_post_machine_set_listener);
        listen(() => MachineProxy.on_machine_close_event += on_machine_close_listener,
            () => MachineProxy.on_machine_close_event -= on_machine_close_listener);
        listen(() => Main.on_before_save_event += save, () => Main.on_before_save_event -= save);
        listen(() => PuzzleBoardUI.on_puzzle_board_hiding_event += on_puzzle_board_hiding_listener,
            () => PuzzleBoardUI.on_puzzle_board_hiding_event -= on_puzzle_board_hiding_listener);
    }

    public void validity_checks()
    {
        if (m_first_puzzle_board == "")
            Log.error("PuzzleManager: m_first_puzzle_board is invalid!");
        if (m_first_puzzle_item == "")
            Log.error("PuzzleManager: m_first_puzzle_item is invalid!");
        if (!m_mastery_popup_dialog.IsValid)
            Log.error("PuzzleManager: m_mastery_popup_dialog is invalid!");
    }

    /// <summary>The purchase of a piece is offered only while none can be given.</summary>
    public void update_puzzle_lock_states()
    {
        // Written first because the last line reads it back: a set with every board complete also
        // has nothing to spawn, and must not count as a case of the purchase condition.
        m_are_all_puzzles_completed.set_value(AreAllPuzzlesCompleted);
        var nothing_to_give = IsPuzzleSystemLocked || CurrentPuzzleBoardSet is not { HasPiecesToSpawn: true };
        m_is_puzzle_purchase_locked.set_value(nothing_to_give && !m_are_all_puzzles_completed.get_value());
    }

    public void save()
    {
        // Without a set the counters belong to no loaded progress, so the stored values are left
        // alone.
        if (CurrentPuzzleBoardSet is not { } set)
            return;
        set.save();
        SaveSystemHelper.set_int(BONUS_SPAWN_COUNTER_SAVE_KEY, SpawnCounter);
        SaveSystemHelper.set_int(BONUS_SPAWN_COUNTER_LIMIT_SAVE_KEY, m_bonus_spawn_counter_limit);
        SaveSystemHelper.set_int(TOTAL_MASTERY_COUNT_SAVE_KEY, TotalMasteryCount);
    }

    /// <summary>
    /// Replaces the loaded set with the one for the given machine. A null machine, or one without a
    /// matching loader, leaves no set loaded.
    /// </summary>
    public void init_puzzle_board_set(Machine? machine)
    {
        if (CurrentPuzzleBoardSet is not null)
        {
            // Saving has to precede unloading, which clears CurrentPuzzleBoardSet; save would then
            // return without writing anything.
            save();
            unload_puzzle_board_set();
        }

        var set = get_board_set(machine?.Identifier);
        if (set is null || set == CurrentPuzzleBoardSet)
            return;
        set.init_puzzle_boards();
        // Assigned before load, which uses this property without a null check.
        CurrentPuzzleBoardSet = set;
        m_board_set_identifier.set_value(set.Identifier);
        // Attached before load, so whatever the set raises while loading is relayed as well. Each
        // handler added here needs its counterpart in unload_puzzle_board_set.
        set.on_puzzle_board_completed_event += on_puzzle_board_completed_listener;
        set.on_puzzle_piece_created_event += on_puzzle_piece_created_listener;
        set.on_multi_puzzle_piece_created_event += on_multi_puzzle_piece_created_listener;
        set.on_puzzle_piece_collected_event += on_puzzle_piece_collected_listener;
        set.on_puzzle_piece_guttered_event += on_puzzle_piece_guttered_listener;
        set.on_puzzle_piece_discarded_event += on_puzzle_piece_discarded_listener;
        load();
    }

    /// <summary>
    /// Does not save; callers that want to keep progress call save beforehand. With nothing loaded
    /// it only clears values that are already empty.
    /// </summary>
    public void unload_puzzle_board_set()
    {
        m_current_puzzle_board_set_loader.live()?.unload();
        m_current_puzzle_board_set_loader = null;
        if (CurrentPuzzleBoardSet is { } set)
        {
            set.on_puzzle_board_completed_event -= on_puzzle_board_completed_listener;
            set.on_puzzle_piece_created_event -= on_puzzle_piece_created_listener;
            set.on_multi_puzzle_piece_created_event -= on_multi_puzzle_piece_created_listener;
            set.on_puzzle_piece_collected_event -= on_puzzle_piece_collected_listener;
            set.on_puzzle_piece_guttered_event -= on_puzzle_piece_guttered_listener;
            set.on_puzzle_piece_discarded_event -= on_puzzle_piece_discarded_listener;
        }

        CurrentPuzzleBoardSet = null;
        m_board_set_identifier.set_value("");
    }

    public int get_board_set_count() => m_puzzle_set_loaders.Length;

    /// <summary>
    /// Gives access to any machine's set without making it the current one. True means that this
    /// call loaded it, so the caller can tell whether unloading is its task. False with a set means
    /// it was loaded before; false with null means a bad index or a failed load.
    /// </summary>
    public bool load_board_set_by_index(int board_set_index, out PuzzleBoardSet? puzzle_board_set)
    {
        puzzle_board_set = null;
        if (board_set_index < 0 || board_set_index >= m_puzzle_set_loaders.Length)
            return false;
        var loader = m_puzzle_set_loaders[board_set_index];
        // A set that is already in memory is handed out as it is, because initialising and loading
        // it again could overwrite progress not yet saved.
        if (loader.CachedResource?.get_component<PuzzleBoardSet>() is { } loaded)
        {
            puzzle_board_set = loaded;
            return false;
        }

        if (loader.load()?.get_component<PuzzleBoardSet>() is not { } set)
            return false;
        // The same order as for the current set: the boards are initialised before their saved
        // state is loaded. No event handlers are attached, so this set's events are not relayed.
        set.init_puzzle_boards();
        set.load();
        puzzle_board_set = set;
        return true;
    }

    /// <summary>
    /// An index out of range, or a loader with nothing cached, is ignored. The set is unloaded
    /// before the loader releases the resource it sits on.
    /// </summary>
    public void unload_board_set_by_index(int board_set_index)
    {
        if (board_set_index < 0 || board_set_index >= m_puzzle_set_loaders.Length)
            return;
        var loader = m_puzzle_set_loaders[board_set_index];
        if (loader.CachedResource?.get_component<PuzzleBoardSet>() is { } set)
        {
            set.unload();
            loader.unload();
        }
    }

    /// <summary>
    /// Fills the map for the original board set only; for another set, or none, it is left empty.
    /// Clearing first keeps entries of an earlier set from lingering, and a repeated legacy id
    /// keeps the last board.
    /// </summary>
    public void build_legacy_id_identifier_dictionary()
    {
        m_legacy_id_board_identifier_dictionary ??= new(10);
        m_legacy_id_board_identifier_dictionary.Clear();
        if (CurrentPuzzleBoardSet is not { Identifier: PuzzleBoardSet.BOARD_SET_ORIGINAL } set)
            return;
        foreach (var board in set.PuzzleBoards)
            m_legacy_id_board_identifier_dictionary[board.LegacyId] = board.Identifier;
    }

    /// <summary>
    /// Gives null for an unknown id, and also before build_legacy_id_identifier_dictionary has run.
    /// </summary>
    public string? get_board_identifier_from_legacy_id(int legacy_id) =>
        m_legacy_id_board_identifier_dictionary?.GetValueOrDefault(legacy_id);

    /// <summary>
    /// The flag is written to the save as well as applied at once, so load applies it again to each
    /// set loaded later.
    /// </summary>
    public void set_no_puzzle_system_requirements_debug()
    {
        SaveSystemHelper.set_int(NO_PUZZLE_REQUIREMENTS_SAVE_KEY, 1);
        patch_puzzle_requirement_data();
    }

    /// <summary>Every board is reset for the next board level.</summary>
    public void reset_puzzle_boards()
    {
        // The lock states are refreshed after the reset, as it changes which boards are complete
        // and which pieces can spawn.
        CurrentPuzzleBoardSet?.reset_collection();
        update_puzzle_lock_states();
        m_total_puzzle_mastery_count.set_value(TotalMasteryCount + 1);
    }

    /// <summary>
    /// Matches a loader to the machine by identifier and loads its resource. Null comes back when
    /// no loader matches, the load fails or the resource holds no board set.
    /// </summary>
    private PuzzleBoardSet? get_board_set(string? machine_identifier)
    {
        var loader = Array.Find(m_puzzle_set_loaders, loader => loader.LoaderID == machine_identifier);
        if (loader?.load() is not { } loaded)
            return null;
        m_current_puzzle_board_set_loader = loader;
        return loaded.get_component<PuzzleBoardSet>();
    }

    private void load()
    {
        // Old counter keys are carried over before the reads below, which look only at the current
        // keys.
        patch_save_data_before_load();
        CurrentPuzzleBoardSet!.load();
        SpawnCounter = SaveSystemHelper.get_int(BONUS_SPAWN_COUNTER_SAVE_KEY, 0);
        m_bonus_spawn_counter_limit = SaveSystemHelper.get_int(BONUS_SPAWN_COUNTER_LIMIT_SAVE_KEY, BONUS_SPAWN_COUNTER_LIMIT_DEFAULT);
        m_total_puzzle_mastery_count.set_value(SaveSystemHelper.get_int(TOTAL_MASTERY_COUNT_SAVE_KEY, 0));
        // Comes before the lock update, since it may lower the unlock level to 0 and so open the
        // system.
        patch_puzzle_requirement_data();
        update_puzzle_lock_states();
        // Covers a save whose boards are all full while no mastery was ever counted. The reset
        // raises the count from 0 to 1, so the next load does not repeat it.
        if (AreAllPuzzlesCompleted && TotalMasteryCount == 0)
            reset_puzzle_boards();
    }

    private static void patch_save_data_before_load()
    {
        foreach (var (old_key, new_key) in new[]
                 {
                     (LEGACY_BONUS_SPAWN_COUNTER_LIMIT_SAVE_KEY, BONUS_SPAWN_COUNTER_LIMIT_SAVE_KEY),
                     (LEGACY_BONUS_SPAWN_COUNTER_SAVE_KEY, BONUS_SPAWN_COUNTER_SAVE_KEY),
                 })
        {
            // A value under the new key wins, so the copy happens once and cannot undo later
            // progress. The old key is left in place.
            if (SaveSystemHelper.has_key(old_key) && !SaveSystemHelper.has_key(new_key))
                SaveSystemHelper.set_int(new_key, SaveSystemHelper.get_int(old_key, 0));
        }
    }

    private void patch_puzzle_requirement_data()
    {
        // Acts only when the saved flag is 1; a missing flag reads as 0.
        if (SaveSystemHelper.get_int(NO_PUZZLE_REQUIREMENTS_SAVE_KEY, 0) != 1)
            return;
        m_puzzle_system_unlock_level.set_value(0);
        // The prerequisite sits on a board of the loaded set, so it has to be cleared anew for
        // each set, while a set without this board is simply passed over.
        if (get_board(FIRST_BOARD_WITH_LEVEL_REQUIREMENT)?.get_component<FeaturePrerequisiteXpLevel>() is { } level)
            level.m_xp_min_level = 0;
    }

    private void on_post_machine_set_listener(Machine? machine, string load_source) => init_puzzle_board_set(machine);

    private void on_machine_close_listener()
    {
        if (CurrentPuzzleBoardSet is null)
            return;
        save();
        unload_puzzle_board_set();
    }

    /// <summary>
    /// Runs until the unlock happens, then detaches itself. With an unlock level of 5, going from 3
    /// to 4 only refreshes the locked value, while 4 to 5 or a jump from 4 to 7 unlocks.
    /// </summary>
    private void on_level_change_listener(int new_level, int old_level)
    {
        var unlock_level = m_puzzle_system_unlock_level.get_value();
        m_is_puzzle_system_locked.set_value(IsPuzzleSystemLocked);
        // An old level at or above the unlock level means the step was crossed earlier. A new
        // level below 2 never unlocks, however low the unlock level is.
        if (old_level >= unlock_level || new_level < 2 || new_level < unlock_level)
            return;
        spawn_first_puzzle_piece();
        on_puzzle_system_unlocked_event?.Invoke();
        m_level_change_subscription?.off();
        MetricsManagerBase.track_feature_unlocked(m_first_puzzle_board, MetricsKeysCore.VALUE_PUZZLES);
    }

    private void on_puzzle_board_completed_listener(
        string board_id, int coins, int xp, int premium, string metrics_id, int mastery_tier)
    {
        // Game listeners hear of the completion before the metrics are put together from the same
        // amounts.
        on_puzzle_board_completed_event?.Invoke(board_id, coins, xp, premium, metrics_id, mastery_tier);
        List<Dictionary<string, object?>> items = [], currencies = [];
        if (xp > 0)
            items.Add(construct_item("XPRewardBalance", ItemMetaData.get_item_meta_data(ItemMetaDataTypeID.XPRewardBalance).NamePlural, xp));
        if (coins > 0)
            currencies.Add(construct_virtual_currency("PrimaryCurrency", "PREMIUM_GRIND", coins));
        if (premium > 0)
            currencies.Add(construct_virtual_currency("PremiumCurrency", "PREMIUM_GRIND", premium));
        // Empty lists are passed as null, and with no reward at all the whole product is null. For
        // 100 coins and no xp or premium, items is null and currencies holds one entry.
        var reward = items.Count + currencies.Count == 0 ? null : convert_products_to_ddna_format(
            MetricsKeysCore.VALUE_PUZZLE_REWARD, items.Count > 0 ? items : null, null, currencies.Count > 0 ? currencies : null);
        MetricsManagerBase.track_item_action(board_id, MetricsKeysCore.VALUE_PUZZLES, $"{mastery_tier}", "Completed", reward);
    }

    private void on_puzzle_piece_created_listener(string board_id, string piece_id, string metrics_id) =>
        on_puzzle_piece_created_event?.Invoke(board_id, piece_id, metrics_id);

    private void on_multi_puzzle_piece_created_listener(string board_id, string piece_id, string metrics_id) =>
        on_multi_puzzle_piece_created_event?.Invoke(board_id, piece_id, metrics_id);

    /// <summary>
    /// As in the guttered and discarded listeners, the lock states are refreshed before the event
    /// goes out, so subscribers read values that already include this piece.
    /// </summary>
    private void on_puzzle_piece_collected_listener(string board_id, string piece_id, int count, bool ride, string metrics_id)
    {
        update_puzzle_lock_states();
        on_puzzle_piece_collected_event?.Invoke(board_id, piece_id, count, ride, metrics_id);
    }

    private void on_puzzle_piece_guttered_listener(string board_id, string piece_id, string metrics_id)
    {
        update_puzzle_lock_states();
        on_puzzle_piece_guttered_event?.Invoke(board_id, piece_id, metrics_id);
    }

    private void on_puzzle_piece_discarded_listener(string board_id, string piece_id)
    {
        update_puzzle_lock_states();
        on_puzzle_piece_discarded_event?.Invoke(board_id, piece_id);
    }

    /// <summary>Leaving the boards with every one full starts the next board level, until each is at the top.</summary>
    private void on_puzzle_board_hiding_listener(bool contains_puzzle_boards)
    {
        // The last test also rejects a missing set. Once the set reports its mastery as completed,
        // the full boards stay full and no dialog opens.
        if (MachineProxy.CurrentMachineIdentifier == nameof(MachineNames.ChipShover) || !AreAllPuzzlesCompleted
            || CurrentPuzzleBoardSet is not { IsMasteryCompleted: false })
            return;
        // The reset comes before the dialog, so the popup opens with the raised mastery count
        // already in place.
        reset_puzzle_boards();
        DialogManager.Instance.open_from_id(m_mastery_popup_dialog);
    }
}
