/*
 * Builds debug pages whose buttons set off coin effects, lay the field out afresh and drive
 * boosts. The root page opens the layout page and the two boost lists, and a list opens a page for
 * the boost tapped. The machine and the item storage are looked up through Current and Board at
 * each use, so a button acts on whichever is present when it is tapped, and a call on them is
 * skipped when there is none. Labels differ in this: they hold what was true when the page was
 * built.
 */
namespace CoinShover;

/// <summary>The "Effects" page: the board's effects on demand, its starting layouts, and every boost.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsEffects
{
    /// <summary>
    /// Passed to DebugPage.open by the two single-boost pages, whose countdowns and pending counts
    /// change while a boost runs; the list pages leave it out.
    /// </summary>
    const float BOOST_REFRESH_SECONDS = 0.1f;

    static Machine? Current => MachineProxy.CurrentMachine;

    static ItemStorage? Board => ItemStorage.Instance.live();

    [DebugMenuMainFunction("Effects", 3)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        // Null names no item system here, where the key page passes the identifier of its keys to
        // the same method.
        page.insert_action("Collect Field", () => Board?.collect_all_items_of_type_debug(null));
        page.insert_action("Gutter Field", () => Board?.gutter_all_items_of_type_debug(null));
        page.insert_menu("Reset Field", reset_menu);
        page.insert_action("Freeze Field", () => Board?.freeze_all_items(true));
        page.insert_action("Unfreeze Field", () => Board?.freeze_all_items(false));
        page.insert_action("Random Rizi", () => CoinConverter.convert_random_coin_to_specific_special(
            Current?.get_random_special_coin_template()?.SceneObject, play_sfx: true, CoinSpawnType.DEBUG));
        page.insert_action("Rizi Shower", () => CoinEffectShower.Instance.apply());
        page.insert_action("Spawn Giant Rizi", () => CoinEffectDropGiant.Instance.apply_immediately());
        page.insert_action("Earthquake", () => EarthquakeSystem.Instance.live()?.do_earthquake_effect(1));
        // The time is read once, as the label is made, and shows as zero without a machine; the
        // tap looks the machine up again.
        page.insert_action($"Rizi Walls: {Current?.get_coin_wall_remaining_time() ?? 0:0.00}", () => Current?.raise_walls());
        page.insert_action("Gift Rizi Effect", () => CoinEffectGift.Instance.live()?.apply());
        page.insert_action("Silver Burst Effect", () => ItemBurst.Instance.apply(CoinBurstEffectSilver.Instance));
        page.insert_action("Random Burst Effect", () => ItemBurst.Instance.apply(new CoinBurstEffectRandom("Basic", "Silver", 1f, 0f)));
        page.insert_action("Shover Dollar Rizi", spawn_premium_currency_coin);
        page.insert_menu("Timed Boosts", timed_boosts_menu);
        page.insert_menu("Instant Boosts", instant_boosts_menu);
    });

    /// <summary>
    /// The template is the current machine's own coin of this type, so with no machine, or no such
    /// coin on it, the converter is handed null.
    /// </summary>
    public static void spawn_premium_currency_coin() => CoinConverter.convert_random_coin_to_specific_special(
        Current?.get_coin(ItemMetaDataTypeID.ShoverDollarCoin)?.SceneObject, play_sfx: true, CoinSpawnType.DEBUG);

    public static void reset_menu() => DebugPage.open(reset_menu, page =>
    {
        page.insert_action("Basic Coins", reset_field_basic_coins);
        page.insert_action("Use LPV Custom Layout", use_custom_layout);
        // The index counts empty sets too, since it is the number that setup_game_board takes:
        // with sets 0 and 2 filled and 1 empty, the page offers Layout 0 and Layout 2. Without a
        // machine just the two fixed buttons remain.
        foreach (var (index, set) in (Current?.VariableLayoutDataSets ?? []).Index())
        {
            if (set?.CollectableSaveData is { Length: > 0 })
                page.insert_action($"Layout {index}", () => reset_field_layout(index));
        }
    });

    /// <summary>
    /// The three resets differ in what they pass to setup_game_board: the first flag asks for basic
    /// coins, the index for a stored layout, the last flag for the custom one. With either flag the
    /// index is -1, as no stored layout is chosen.
    /// </summary>
    public static void reset_field_basic_coins() => Current?.setup_game_board(true, -1, false);

    public static void use_custom_layout() => Current?.setup_game_board(false, -1, true);

    public static void reset_field_layout(int index) => Current?.setup_game_board(false, index, false);

    public static void timed_boosts_menu() => DebugPage.open(timed_boosts_menu, page =>
    {
        foreach (var boost in BoostManager.TimedBoosts)
            page.insert_menu(DebugPage.label_of(boost.SceneObject, "TimedBoost"), () => timed_boost_menu(boost));
    });

    /// <summary>
    /// The page needs its boost, so its builder is a lambda made anew on each call and not the
    /// method itself; the method's name goes with it as a steady identifier.
    /// </summary>
    public static void timed_boost_menu(TimedBoostBase boost) => DebugPage.open(() => timed_boost_menu(boost), page =>
    {
        // A count that has run below zero shows as 0.
        page.insert_info($"Seconds Remaining: {Math.Max(boost.SecondsRemaining, 0)}");
        // One call yields both sets of lines, so a new kind of boost needs a single case in
        // factors_of. The running values go above the separator and the set ones below the
        // buttons; a kind without a case adds no lines.
        var (active, configured) = factors_of(boost);
        foreach (string line in active)
            page.insert_info(line);
        page.insert_info(DebugPage.HEAVY_SEPARATOR);
        page.insert_action("Trigger", () => boost.trigger(1f));
        page.insert_action("+5 Seconds", () => boost.add_seconds(5));
        // The method takes seconds: five minutes is 5 * 60 = 300, and the hour below is 60 * 60 =
        // 3600.
        page.insert_action("+5 Minutes", () => boost.add_seconds(300));
        page.insert_action("+1 Hour", () => boost.add_seconds(3600));
        page.insert_action("Deactivate", boost.deactivate);
        foreach (string line in configured)
            page.insert_info(line);
    }, BOOST_REFRESH_SECONDS, nameof(timed_boost_menu));

    /// <summary>The read-outs of a boost's factors, as it runs and as it is set, by its kind.</summary>
    static (string[] Active, string[] Configured) factors_of(TimedBoostBase boost) => boost switch
    {
        TimedBoostMultiplier multiplier =>
        (
            [
                $"Active Factor: {multiplier.ActiveFactor}",
                .. boost.Type == BoostType.TimedBoostMultiplierShakePoints
                    ? [$"Shake Points: {NamedValueRegistry.Root.get_int("CurrentShakePoints")}"]
                    : Array.Empty<string>(),
            ],
            [$"Factor: {multiplier.Factor}"]
        ),
        TimedBoostBonusMode bonus =>
        (
            [
                $"Active Rare Prize Spawn Rate Factor: {bonus.ActiveFactorRarePrizeSpawnRate}",
                $"Active Special Points Factor: {bonus.ActiveFactorSpecialPoints}",
                $"Active Silver Rizi Spawn Rate Factor: {bonus.ActiveFactorSilverCoinSpawnRate}",
                $"Active Max Special Coins On Field Factor: {bonus.ActiveFactorMaxSpecialCoinsOnField}",
                $"Active Max Prizes On Field Factor: {bonus.ActiveFactorMaxPrizesOnField}",
            ],
            [
                $"Rare Prize Spawn Factor: {bonus.FactorRarePrizeSpawnRate}",
                $"Special Points Factor: {bonus.FactorSpecialPoints}",
                $"Silver Rizi Spawn Rate Factor: {bonus.FactorSilverCoinSpawnRate}",
                $"Max Special Coins On Field Factor: {bonus.FactorMaxSpecialCoinsOnField}",
                $"Max Prizes On Field Factor: {bonus.FactorMaxPrizesOnField}",
            ]
        ),
        TimedBoostOfflineRegen regen =>
        (
            [
                $"Active Regen Extra Coins: {regen.ActiveFactorRegenExtraCoinsOffline}",
                $"Active Regen Limit Increase: {regen.ActiveFactorRegenLimitIncrease}",
            ],
            [$"Regen Extra Coins: {regen.FactorRegenExtraCoinsOffline}", $"Regen Limit Increase: {regen.FactorRegenLimitIncrease}"]
        ),
        _ => ([], []),
    };

    public static void instant_boosts_menu() => DebugPage.open(instant_boosts_menu, page =>
    {
        // Instant boosts are found among the components under the manager, while the timed ones
        // come from a static list; without a manager the page is empty.
        foreach (var boost in BoostManager.Instance.live()?.get_components_in_children<InstantBoostBase>() ?? [])
            page.insert_menu(DebugPage.label_of(boost.SceneObject, "InstantBoost"), () => instant_boost_menu(boost));
    });

    public static void instant_boost_menu(InstantBoostBase boost) => DebugPage.open(() => instant_boost_menu(boost), page =>
    {
        page.insert_action("Trigger", () => boost.trigger(1f));
        page.insert_action("Clear All Pending", boost.clear_all_pending);
        // MachineInfoData is read through the class, so the instance is checked first and the loop
        // gets an empty list when there is none. Pending counts are asked for by machine id, hence
        // a line for each machine.
        foreach (var machine in MachineInfo.Instance.live() == null ? [] : MachineInfo.MachineInfoData)
        {
            string id = machine.m_machine_id;
            page.insert_info($"Num Pending for {id}: {boost.get_pending_boosts_for_machine_id(id)}");
            if (boost is InstantBoostFrostEffect frost)
                page.insert_info($"Time Remaining for {id}: {frost.get_time_remaining_for_machine_id(id)}");
        }
        // This state is the boost's own and not a machine's, so it stands once, after the loop.
        if (boost is InstantBoostMegaPushWithCoinWave mega_push)
            page.insert_info($"Mega Push State: {mega_push.CurrentMegaPushState}");
    }, BOOST_REFRESH_SECONDS, nameof(instant_boost_menu));
}
