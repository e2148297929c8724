/*
 * Puts prizes, coins, puzzle pieces, letters and dice on the board from debug pages, and shows the
 * counters that lead to them. The builders list what the current machine and the live managers
 * hold, and their actions call back into those managers. A single prize is reached from the prize
 * page through a machine and a prize line to spawn_specific_prize, which queues or spawns it
 * according to a static switch flipped on the prize page. That method also records its choice in
 * two static properties, which must be read as a pair.
 */
namespace CoinShover;

/// <summary>
/// The "Spawn" page: the counters behind prizes, special coins and puzzle pieces, and any of them put on the board on
/// demand, at once or queued for the next random prize.
/// </summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsSpawn
{
    /// <summary>
    /// Shared by the debug coins, the letter and the die, so a change moves all three. Prizes and
    /// puzzle items are spawned without it.
    /// </summary>
    public static readonly Vector3 DEBUG_SPAWN_POSITION = new(0.08f, 1f, -1.17f);

    /// <summary>
    /// The machine name that gets no entry of its own on the prize page. Lines under it are still
    /// listed on the machine pages while they are available.
    /// </summary>
    const string SHARED_MACHINE = "Shared";
    /// <summary>
    /// Used in the label only. The simulation call takes no count, so another number here would
    /// change the text and not the draws.
    /// </summary>
    const int SIMULATED_DRAWS = 1000;
    const int PUZZLE_ITEMS_TO_COLLECT = 10;
    const float PUZZLE_SPAWN_TIMER_SECONDS = 60;

    /// <summary>
    /// Static, so the choice outlasts the page. It starts as false, which means spawning at once.
    /// </summary>
    static bool s_random_prize_spawning_set_to_queue;

    /// <summary>The prize last chosen on a prize line's page, which the editor's key spawns again.</summary>
    public static string? LastSpawnedPrizeGroupID { get; set; }

    /// <summary>
    /// The prize's position in its line's ItemTemplates. It has meaning only beside
    /// LastSpawnedPrizeGroupID: while that is null, the 0 here is merely the default and no prize
    /// has been chosen.
    /// </summary>
    public static int LastSpawnedPrizeIndex { get; set; }

    static Machine? Current => MachineProxy.CurrentMachine;
    static ItemStorage? Board => ItemStorage.Instance.live();
    static CollectionsManager? Prizes => CollectionsManager.Instance.live();
    static PuzzleManager? Puzzles => PuzzleManager.Instance.live();

    [DebugMenuMainFunction("Spawn", 4)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        // Read once for both counter lines. Without the system the figures are blank and only the
        // slash remains.
        var bonus = CoinBonusSystem.Instance.live();
        page.insert_info($"Next FTUE Prize: {FTUESpawnManager.Instance.live()?.NextPrizeName}");
        page.insert_info($"Next FTUE Rizi: {FTUESpawnManager.Instance.live()?.NextCoinName}");
        page.insert_info($"PrizeSpawn: {bonus?.PrizeSpawnCounter}/{bonus?.PrizeSpawnCounterRequirement}");
        page.insert_info($"SpecialCoinSpawn: {bonus?.SpecialCoinSpawnCounter}/{bonus?.SpecialCoinSpawnCounterRequirement}");
        page.insert_menu("ReturnToPlayer Spcial Rizi Spawn", rtp_special_coin_spawn);
        page.insert_menu("Prize", prize_menu);
        page.insert_menu("Puzzle", puzzle_menu);
        page.insert_menu("Coins", coins_menu);
        // The condition is passed as a function and not as a value, so it can be asked again when
        // the machine changes.
        page.insert_menu("Jackpot Letter", jackpot_letter_spawn_menu, allowed_state: () => IsJackpot);
        page.insert_menu("Dice", jackpot_dice_spawn, allowed_state: () => IsJackpot);
        page.insert_menu("Seasonal Content", seasonal_content_spawn_menu);
    });

    /// <summary>Each theme's seasonal prize, which falls only on a loaded machine while the seasonal event is unlocked.</summary>
    public static void seasonal_content_spawn_menu() => DebugPage.open(seasonal_content_spawn_menu, page =>
    {
        insert_item_lines(page, "Seasonal Prizes", SeasonalPrizeManager.ITEM_SYSTEM_IDENTIFIER);
        foreach (SeasonalContentBase content in SeasonalContentManager.Instance.live()?.SeasonalContent ?? [])
        {
            // A theme whose prize is null or carries no ItemCollectable gets no line, and without
            // a manager there are no themes to go through.
            if (content.SeasonalPrize?.get_component<ItemCollectable>() is { } prize)
                page.insert_action($"{content.ThemeType}", () => SeasonalPrizeManager.Instance.live()?.spawn_seasonal_prize(prize));
        }
    }, refresh_seconds: 1);

    static bool IsJackpot => MachineProxy.CurrentMachineNameEnum == MachineNames.Jackpot;

    public static void jackpot_letter_spawn_menu() => DebugPage.open(jackpot_letter_spawn_menu, page =>
    {
        insert_item_lines(page, "Letters", JackpotLetterManager.ITEM_SYSTEM_IDENTIFIER);
        // The manager picks which letter comes next; only the place is given here, as three
        // separate coordinates.
        page.insert_action("Spawn Letter", () => JackpotLetterManager.Instance.live()?.spawn_next_letter_debug(
            DEBUG_SPAWN_POSITION.X, DEBUG_SPAWN_POSITION.Y, DEBUG_SPAWN_POSITION.Z));
    }, 1f);

    /// <summary>A die where the debug coins appear; no page opens.</summary>
    public static void jackpot_dice_spawn()
    {
        // The die is moved after it has been spawned, which overrides wherever it first appeared.
        // If no die comes back, nothing is moved.
        if (DiceManager.Instance.live()?.spawn_die() is { } die)
            die.Position = DEBUG_SPAWN_POSITION;
    }

    public static void rtp_special_coin_spawn() => DebugPage.open(rtp_special_coin_spawn, page =>
    {
        page.insert_info($"Return To Player: {Current?.CurrentReturnToPlayerSpawnRate}");
        page.insert_action("Convert Random", () => Current?.spawn_special_coin());
        page.insert_action($"Simulate {SIMULATED_DRAWS}x", () => Current?.debug_simulate_1000_special_coin_spawns());
        // Shows the results the machine holds when the page is built, so the counts of a new
        // simulation need a rebuild to appear. With no machine or no results there are no lines.
        foreach (var (coin, count) in Current?.SimulatedResults ?? [])
            page.insert_info($"{coin}: {count}");
    });

    public static void coins_menu() => DebugPage.open(coins_menu, page =>
    {
        // Only coins of the current machine are offered; with no machine loaded the page stays
        // empty.
        foreach (Rizi coin in Current?.CoinList ?? [])
            page.insert_action(DebugPage.label_of(coin.SceneObject),
                () => Rizi.spawn(coin.SceneObject, DEBUG_SPAWN_POSITION, Quaternion.Identity, CoinSpawnType.DEBUG));
    });

    /// <summary>Collects, sends to the gutter or takes away every item of that system on the board.</summary>
    static void insert_item_lines(DebugMenuFunction page, string what, string system)
    {
        // The system identifier decides which items are touched, while the other text only names
        // them in the label.
        page.insert_action($"Collect {what}", () => Board?.collect_all_items_of_type_debug(system));
        page.insert_action($"Gutter {what}", () => Board?.gutter_all_items_of_type_debug(system));
        page.insert_action($"Discard {what}", () => Board?.discard_all_items_of_type_debug(system));
    }

    public static void prize_menu() => DebugPage.open(prize_menu, page =>
    {
        page.insert_action("Run random spawn test", () => Prizes?.run_random_spawn_test());
        insert_item_lines(page, "Prizes", CollectionsManager.ITEM_SYSTEM_IDENTIFIER);
        page.insert_action("Random Prize", () => Prizes?.spawn_random_prize(
            CollectionsManager.PrizeSpawnType.Debug, CollectionsManager.ALL_PRIZE_TYPES));
        page.insert_action("Prize Box", () => CoinEffectPrizeBox.Instance.live()?.apply_effects());
        // Machine names come from the prize lines themselves, each listed once. Lines named
        // Shared, A, A and B give entries for A and B.
        foreach (string machine in (Prizes?.Collections ?? []).Select(line => line.MachineName).Distinct().Where(name => name != SHARED_MACHINE))
            page.insert_menu($"{machine} Prize", () => machine_prizes_menu(machine));
        // The label tells the present state and the action flips it. Only spawn_specific_prize
        // looks at the switch, so "Random Prize" and the whole-line spawns are not affected by it.
        page.insert_action($"Specific Prize Spawning Type: {(s_random_prize_spawning_set_to_queue ? "Queued" : "Spawning")}",
            () => s_random_prize_spawning_set_to_queue = !s_random_prize_spawning_set_to_queue);
        page.insert_action("Queue all prizes", () => Prizes?.queue_all_available_prizes());
        page.insert_info($"Pending Force Spawns: {Prizes?.NumPendingForcedSpawns ?? 0}");
        page.insert_action("Clear Pending", () => Prizes?.clear_forced_prize_queue());
    });

    /// <summary>Every line the player can meet on the machine now, whichever machine's line was chosen.</summary>
    public static void machine_prizes_menu(string machine) => DebugPage.open(() => machine_prizes_menu(machine), page =>
    {
        foreach (var (index, line) in (Prizes?.Collections ?? []).Index())
            if (line.IsAvailable)
                page.insert_menu(line.DisplayName, () => prize_line_menu(index));
    }, identifier: nameof(machine_prizes_menu));

    /// <summary>
    /// The page carries a position and finds the line again at each build. As its first argument is
    /// a lambda holding that position, the page's name is given separately as the identifier.
    /// </summary>
    public static void prize_line_menu(int collection_index) => DebugPage.open(() => prize_line_menu(collection_index), page =>
    {
        // A missing manager or a position outside the list leaves the page without lines instead
        // of throwing.
        if (Prizes?.Collections.ElementAtOrDefault(collection_index) is not { } line)
            return;
        // These act on every prize on the board, not just on those of this line.
        insert_item_lines(page, "Prizes", CollectionsManager.ITEM_SYSTEM_IDENTIFIER);
        // Offered up to and including tier 8, and left out from 9 on.
        if (line.Tier <= 8)
            page.insert_action("Increment Tier", line.debug_increment_tier);
        if (!line.PlatinumTierLimitMaxed)
            page.insert_action("Increment Platinum Tier", line.increment_platinum_tier);
        page.insert_action("Prizeline Spawn All", () => spawn_prize_line(line, exclude_rares: false));
        page.insert_action("Prizeline Spawn No Rares", () => spawn_prize_line(line, exclude_rares: true));
        // The position within the line travels with the group ID, since the manager takes both to
        // pick a prize.
        foreach (var (index, prize) in line.ItemTemplates.Index())
            page.insert_action($"{prize.ItemId} {prize.GroupId}", () => spawn_specific_prize(prize.GroupId, index));
    }, identifier: nameof(prize_line_menu));

    static void spawn_prize_line(Collection line, bool exclude_rares)
    {
        if (PrizelineSpawnEffect.Instance.live() is not { } effect)
            return;
        // The line has to be on the effect's list before the spawn starts.
        effect.add_prizeline_to_spawn_list(line.PrizeLineIdentifier, exclude_rares);
        effect.start_spawn();
    }

    /// <summary>Queued for the next random prize, or on the board at once; either way remembered as the last one.</summary>
    public static void spawn_specific_prize(string group_id, int index)
    {
        // The choice is recorded after either branch, even if no manager was there to act on it.
        if (s_random_prize_spawning_set_to_queue)
            Prizes?.queue_specific_prize(group_id, index);
        else
            Prizes?.spawn_specific_prize(group_id, index, CollectionsManager.PrizeSpawnType.Debug);
        (LastSpawnedPrizeGroupID, LastSpawnedPrizeIndex) = (group_id, index);
    }

    public static void puzzle_menu() => DebugPage.open(puzzle_menu, page =>
    {
        // The limit shown is the manager's default constant, and a missing manager shows a count
        // of 0.
        page.insert_info($"SpawnCounter: {Puzzles?.SpawnCounter ?? 0} of {PuzzleManager.BONUS_SPAWN_COUNTER_LIMIT_DEFAULT}");
        // A static call, so it does not depend on a live PuzzleManager. The label says one minute
        // in words and must be changed together with the constant of 60 seconds.
        page.insert_action("Force SpawnTimer to 1 minute",
            () => PuzzleBoardSpawnTimer.debug_force_spawn_time_remaining(PUZZLE_SPAWN_TIMER_SECONDS));
        insert_item_lines(page, "Puzzle Items", PuzzleManager.ITEM_SYSTEM_IDENTIFIER);
        page.insert_action($"Spawn {PUZZLE_ITEMS_TO_COLLECT} items & collect", () => Puzzles?.debug_spawn_and_collect_pieces(PUZZLE_ITEMS_TO_COLLECT));
        page.insert_action("Spawn Puzzle Item", () => Puzzles?.spawn_next_puzzle_item(PuzzleManager.PuzzleSpawnType.Debug));
        page.insert_action("Spawn Ride Puzzle Item", () => Puzzles?.spawn_ride_puzzle_item_debug());
        page.insert_action("Try To Increase Counters", increment_puzzle_spawn_counters_debug);
        page.insert_action("Unlock Puzzle System", () => Puzzles?.set_no_puzzle_system_requirements_debug());
    });

    /// <summary>
    /// Goes by way of the counter, so a piece is tried for and not forced as "Spawn Puzzle Item"
    /// does.
    /// </summary>
    public static void increment_puzzle_spawn_counters_debug() => Puzzles?.try_to_spawn_item_via_counter();
}
