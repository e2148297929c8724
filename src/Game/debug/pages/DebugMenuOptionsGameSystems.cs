/*
 * Builds the debug menu pages that inspect and change the coin economy, boosts, collection
 * bonuses, mystery box, spin wheel, daily quests and scratch-off card. A page method hands
 * DebugPage.open a builder for itself and a lambda that reads the managers and writes text lines,
 * actions and links to further pages. Managers are fetched through Instance.live() and may be
 * null, so a page then stops early, lists nothing or shows blanks. Static fields carry choices
 * across pages and rebuilds: the bonus list sets the prize line and bonus before bonus_id_menu
 * reads them, and the mystery box page keeps a reward index.
 */
namespace CoinShover;

/// <summary>
/// The "Game Systems" page: the coin economy and its return to the player, the collection bonuses, the mystery box, the
/// fortune wheel, daily quests and the scratch-off card.
/// </summary>
[DebugMenuMainFunctionClass]
public static partial class DebugMenuOptionsGameSystems
{
    /// <summary>
    /// Refresh interval for the two mystery box pages that show weights and simulated counts.
    /// </summary>
    const float SIMULATION_REFRESH_SECONDS = 0.5f;
    const float SPIN_SIMULATION_REFRESH_SECONDS = 0.25f;
    /// <summary>
    /// Key by which the wheel's receiver is found in the callback registry. It is matched as text,
    /// so a renamed receiver breaks the "Show Screen" action without any compile error.
    /// </summary>
    const string SHOW_WHEEL_CALLBACK = "SpinWheel.on_show_spin_wheel_screen_receiver";
    /// <summary>
    /// Stands in for the offer's details when the boost manager gives back no
    /// GoldenBoostPremiumItem under its identifier.
    /// </summary>
    public const string NO_GOLDEN_OFFER = "No golden offer";
    /// <summary>
    /// The boost page shows a remaining time, which is read only when the page is built, hence a
    /// refresh.
    /// </summary>
    const float BOOST_SYSTEM_REFRESH_SECONDS = 1f;

    /// <summary>
    /// Amounts offered on the economy page, one action line for each; adding a number here is
    /// enough to offer it.
    /// </summary>
    static readonly int[] s_costs_to_drop = [1, 2, 3, 5, 10, 20, 50, 100, 1000];

    /// <summary>
    /// The line picked on the bonus list. It sits in static fields because bonus_id_menu takes no
    /// arguments, and both are empty until a first pick.
    /// </summary>
    static string s_current_prize_id = "", s_current_bonus_id = "";
    /// <summary>
    /// Index into the mystery box rewards, with -1 for no particular one. It outlives the page, so
    /// it can fall outside a reward list that has since changed length, and readers must check both
    /// ends of the range.
    /// </summary>
    static int s_current_index = -1;

    /// <summary>
    /// Looked up again at each use, so an action acts on the machine that is current when pressed,
    /// not the one current when the page was built.
    /// </summary>
    static Machine? Current => MachineProxy.CurrentMachine;
    static MysteryBoxManager? Box => MysteryBoxManager.Instance.live();
    static SpinWheelManager? Wheel => SpinWheelManager.Instance.live();

    [DebugMenuMainFunction("Game Systems", 10)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        // The label shows the state at the time the page was built, while the action reads the
        // state again when pressed and sets its opposite.
        page.insert_action($"Rizi Conversion: {(CoinConverter.IsEnabled ? "Enabled" : "Disabled")}",
            () => CoinConverter.debug_enable_conversion(!CoinConverter.IsEnabled));
        page.insert_menu("Rizi Economy", coin_economy_menu);
        page.insert_menu("Boost System", boost_system_menu);
        page.insert_menu("Bonus System", bonus_system_menu);
        page.insert_menu("Mystery Box", mystery_box_menu);
        page.insert_menu("Spin Wheel", spin_wheel_menu);
        page.insert_menu("Daily Quests", daily_quests_menu);
        page.insert_menu("Scratch Off", scratch_off_menu);
        page.insert_menu("Crafting", crafting_menu);
        page.insert_menu("RewardedChests", rewarded_chests_menu);
        page.insert_menu("Sweepstakes", DebugMenuOptionsSweepstakes.sweepstakes_menu);
    });

    public static void coin_economy_menu() => DebugPage.open(coin_economy_menu, page =>
    {
        page.insert_action($"EnableFrictionChanges: {PlinthPage.flag(PhysicsMaterialSystem.EnableFrictionChanges)}",
            () => PhysicsMaterialSystem.EnableFrictionChanges = !PhysicsMaterialSystem.EnableFrictionChanges);
        page.insert_info("Return To Player");
        // With no current machine the null-conditional read gives null, which prints as nothing
        // after the label.
        page.insert_info($"Spawn Rate: {Current?.CurrentReturnToPlayerSpawnRate}");
        page.insert_info($"Current: {Statistics.CurrentReturnToPlayer}");
        page.insert_info("Field Modifier: 0");
        page.insert_info($"InitialMachineValue:{Current?.InitialReturnToPlayerValue}");
        page.insert_info($"FirstTimeUserInitialFreeCoinBalance: {ABVariables.PRIMARY_CURRENCY_STARTING_AMOUNT.Value}");
        page.insert_info($"Sum Lifetime Coins Dropped: {Statistics.ReturnToPlayerCoinsDroppedLifetime}");
        page.insert_info($"Sum Lifetime Shover Dollars Invested Rizi Value {Statistics.ReturnToPlayerShoverDollarsInvestedCoinValueLifetime:0.00}");
        page.insert_info($"Sum Coins On Field: {ItemStorage.Instance.live()?.ReturnToPlayerSumOfFieldItems}");
        page.insert_info($"Sum Lifetime Items Collected: {Statistics.ReturnToPlayerItemsCollectedLifetime}");
        page.insert_info($"Rizi Cost to Drop: {Rizi.BasicCoinCostToDrop}");
        page.insert_info(DebugPage.SEPARATOR);
        // The loop variable is new on each pass, so each action keeps its own amount: the line
        // "Set Cost to Drop: 5" assigns 5 and not the last entry.
        foreach (int cost in s_costs_to_drop)
            page.insert_action($"Set Cost to Drop: {cost}", () => Rizi.BasicCoinCostToDrop = cost);
    });

    /// <summary>Whether coin walls are sold, and the golden offer's period and purchases.</summary>
    public static void boost_system_menu() => DebugPage.open(boost_system_menu, page =>
    {
        // Without a live boost manager the page is left empty. Otherwise the actions below stay
        // bound to the object found here until the page is built again.
        if (BonusItemsManager.Instance.live() is not { } boosts)
            return;
        page.insert_action($"CoinWallPurcahseEnabled = {PlinthPage.flag(boosts.CoinWallPurchaseEnabled)}",
            boosts.debug_toggle_coin_wall_purchase_enabled);
        page.insert_info(DebugPage.SEPARATOR);
        page.insert_info("Golden Offer");
        // A type test and a null test in one: a missing item and an item of another type both end
        // the page with the placeholder line.
        if (boosts.get_item(GoldenBoostPremiumItem.IDENTIFIER) is not GoldenBoostPremiumItem golden)
        {
            page.insert_info(NO_GOLDEN_OFFER);
            return;
        }
        page.insert_info("Server Time Enabled: " + PlinthPage.flag(golden.ServerTimeEnabled));
        page.insert_info($"Times Purchased: {golden.TimesPurchased}");
        page.insert_info("Can Purchase: " + PlinthPage.flag(golden.CanPurchase));
        page.insert_info("Time Remaining: " + golden.TimeRemaining);
        page.insert_info("LastResetDate: " + golden.LastResetDate.ToShortDateString());
        page.insert_action("Force Expire", () => golden.debug_force_expire(0));
    }, BOOST_SYSTEM_REFRESH_SECONDS);

    public static void bonus_system_menu() => DebugPage.open(bonus_system_menu, page =>
    {
        // A missing collections manager becomes an empty list, so the page opens without lines
        // rather than failing.
        foreach (Collection line in CollectionsManager.Instance.live()?.Collections ?? [])
            page.insert_menu($"{line.PrizeLineIdentifier}: {line.BonusIdentifier}", () =>
            {
                (s_current_prize_id, s_current_bonus_id) = (line.PrizeLineIdentifier, line.BonusIdentifier);
                // Must follow the assignment above, since the page opened here finds its bonus by
                // the stored identifier.
                bonus_id_menu();
            });
    });

    /// <summary>
    /// Looks the chosen bonus up afresh at each build and picks the lines to print by the bonus
    /// object's runtime type.
    /// </summary>
    public static void bonus_id_menu() => DebugPage.open(bonus_id_menu, page =>
    {
        switch (BonusSystem.Instance.live()?.get_bonus(s_current_bonus_id))
        {
            // Reached both when the bonus system is not live and when the lookup itself returns
            // null, as it may for an identifier that is still empty.
            case null:
                page.insert_info("Invalid Bonus");
                return;
            // Tested ahead of Bonus<int>, so a combined bonus is shown by its name, value and
            // level and not by its debug strings.
            case CombinedBonusInt combined:
                page.insert_info($"Prizeline: {s_current_prize_id}");
                page.insert_info(combined.Name);
                page.insert_info($"Value={combined.Value}");
                page.insert_info($"Level={combined.Level}");
                return;
            // The bonus composes its own texts, and each becomes one line. The float case below
            // needs its own branch because Bonus<int> and Bonus<float> are unrelated types to a
            // pattern match.
            case Bonus<int> whole:
                page.insert_info($"Prizeline: {s_current_prize_id}");
                whole.debug_string_data().ForEach(text => page.insert_info(text));
                return;
            case Bonus<float> fraction:
                page.insert_info($"Prizeline: {s_current_prize_id}");
                fraction.debug_string_data().ForEach(text => page.insert_info(text));
                return;
            // A bonus of another type is still reported as found, but only its prize line can be
            // shown.
            default:
                page.insert_info($"Prizeline: {s_current_prize_id}");
                return;
        }
    });

    public static void mystery_box_menu() => DebugPage.open(mystery_box_menu, page =>
    {
        // Read once for the build, so that the range check and the name lookup below see the same
        // list; a missing box counts as no rewards.
        var rewards = Box?.Rewards ?? [];
        // Pressed, the line reads the status again.
        page.insert_action($"Status: {Box?.SystemStatus}", () => { });
        // With three rewards, indexes 0 to 2 show a name, while -1 or a stale 3 shows "Random".
        string chosen = s_current_index < 0 || s_current_index >= rewards.Length ? "Random" : rewards[s_current_index].NameSingular;
        // Steps to the next reward and wraps: with three rewards the index goes -1, 0, 1, 2, 0, so
        // it does not come back to -1 by stepping. The empty list is handled first because a
        // remainder by zero would throw.
        page.insert_action($"Spawn Reward: {chosen}", () => s_current_index = rewards.Length == 0 ? -1 : (s_current_index + 1) % rewards.Length);
        // Takes no index: the reward chosen above is handed over only when the box is collected.
        page.insert_action("Spawn", () => Box?.debug_spawn_mystery_box());
        // The index is passed as it stands at the press, -1 included, so the box itself has to
        // deal with "no particular reward".
        page.insert_action("Collect", () => Box?.debug_collect_mystery_box(s_current_index));
        page.insert_action("Gutter", () => Box?.debug_gutter_mystery_box());
        page.insert_action("Reset", () => Box?.debug_reset_rewards_collected());
        page.insert_menu("Rewards", mystery_box_rewards_menu);
        page.insert_menu("Simulate", mystery_box_simulate_menu);
    });

    public static void mystery_box_rewards_menu() => DebugPage.open(mystery_box_rewards_menu, page =>
    {
        foreach (RewardBase reward in Box?.Rewards ?? [])
            page.insert_info($"{reward.NamePlural}: {reward.Weight}");
    }, SIMULATION_REFRESH_SECONDS);

    public static void mystery_box_simulate_menu() => DebugPage.open(mystery_box_simulate_menu, page =>
    {
        // The action only starts the simulation; its results are read back from SimulatedSpins
        // when the page is next built.
        page.insert_action("Simulate 1000x", () => Box?.debug_simulate_1000_rewards());
        foreach (var (reward, count) in Box?.SimulatedSpins ?? [])
            page.insert_info($"{reward}: {count}");
    }, SIMULATION_REFRESH_SECONDS);

    public static void spin_wheel_menu() => DebugPage.open(spin_wheel_menu, page =>
    {
        page.insert_action("Show Screen", () =>
        {
            // The debug menu is closed before the wheel's screen is asked for, so the two are not
            // open together.
            DebugMenuDisplay.close_open_menu();
            DefaultCallbackRegistry.Instance.call(SHOW_WHEEL_CALLBACK, 1, null);
        });
        insert_counter(page, "Spin", "Spins", PlayerResourceType.SpinWheelSpins, [1, 10]);
        // The comparison with true also covers a missing wheel: the expression is then null, which
        // is not true, and the premium lines are left out.
        if (Wheel?.IsPremiumModeAvailable == true)
        {
            page.insert_info(DebugPage.SEPARATOR);
            insert_counter(page, "Premium Spin", "Premium Spins", PlayerResourceType.PremiumSpinWheelSpins, [1, 10]);
        }
        page.insert_menu("Simulate Spins", simulate_spins_menu);
        page.insert_menu("Force Spin", force_spin_menu);
    });

    /// <summary>"Spins: N", then "+1 Spin", "+10 Spins" and so on, and "Set 0 Spins".</summary>
    static void insert_counter(DebugMenuFunction page, string one, string many, PlayerResourceType type, int[] steps)
    {
        // The amount is read at build time, while the actions below change the stored resource
        // itself.
        page.insert_info($"{many}: {DebugPage.amount_of(type)}");
        foreach (int step in steps)
            page.insert_action($"+{step} {(step == 1 ? one : many)}", () => DebugPage.add(type, step));
        page.insert_action($"Set 0 {many}", () => DebugPage.zero(type));
    }

    public static void simulate_spins_menu() => DebugPage.open(simulate_spins_menu, page =>
    {
        page.insert_action("Spin 10000x", () => Wheel?.debug_simulate_spins());
        // Pairs of wedge and count held by the wheel, so they last as long as the wheel keeps
        // them, not as long as this page is open.
        foreach (var (wedge, count) in Wheel?.SimulatedSpins ?? [])
            page.insert_info($"{wedge.Identifier}: {count}");
    }, SPIN_SIMULATION_REFRESH_SECONDS);

    /// <summary>A wedge's line spins the wheel onto it.</summary>
    public static void force_spin_menu() => DebugPage.open(force_spin_menu, page =>
    {
        // The wedge is captured when the page is built but the wheel is fetched again at the
        // press, so the press does nothing to a wheel that has gone.
        foreach (SpinWheelReward wedge in Wheel?.SpinRewards ?? [])
            page.insert_action($"{wedge.Identifier}: {wedge.RewardName}", () =>
            {
                // Closed first, so that the forced spin can be watched.
                DebugMenuDisplay.close_open_menu();
                Wheel?.debug_spin(wedge);
            });
    });

    public static void daily_quests_menu() => DebugPage.open(daily_quests_menu, page =>
    {
        page.insert_action("Show Screen", () =>
        {
            DebugMenuDisplay.close_open_menu();
            // The menu has already closed by this point, so with no live quest manager a press
            // only closes the menu.
            DailyQuestManager.Instance.live()?.on_show_daily_quest_screen_receiver(0, null);
        });
        page.insert_info($"Current Tokens: {DebugPage.amount_of(PlayerResourceType.QuestTokens)}");
        page.insert_action("+1 Token", () => DebugPage.add(PlayerResourceType.QuestTokens, 1));
        page.insert_action("+3 Tokens", () => DebugPage.add(PlayerResourceType.QuestTokens, 3));
        page.insert_action("Set 0 Tokens", () => DebugPage.zero(PlayerResourceType.QuestTokens));
        // The token lines above work on the player's resources and need no quest manager. Those
        // below call the manager, so the page ends here without one.
        if (DailyQuestManager.Instance.live() is not { } quests)
            return;

        // Handled by the chest manager, not by the quest manager; the source argument confines the
        // request to daily quest chests.
        page.insert_action("Skip FTUE rewards", () =>
            RewardedChestManager.Instance.live()?.debug_skip_ftue_chest_reward(RewardedChestSource.DailyQuest));
        page.insert_action("Set Expire Timer to 1 min", () => quests.debug_set_expire_timer_to_remaining_minutes(1));
        page.insert_action("Set Expire Timer to 5 min", () => quests.debug_set_expire_timer_to_remaining_minutes(5));
        page.insert_action("Set Active Day to 1", quests.debug_set_active_day_to_one);
        page.insert_action($"UseDebugQuests: {PlinthPage.flag(quests.UseDebugQuests)}", () => quests.UseDebugQuests = !quests.UseDebugQuests);
        // The three difficulties are stepped separately, each press moving one of them a single
        // kind onward from its value at that moment.
        page.insert_action($"DebugQuestEasy: {quests.DebugQuestEasy}", () => quests.DebugQuestEasy = next_quest_type(quests.DebugQuestEasy));
        page.insert_action($"DebugQuestMed: {quests.DebugQuestMed}", () => quests.DebugQuestMed = next_quest_type(quests.DebugQuestMed));
        page.insert_action($"DebugQuestHard: {quests.DebugQuestHard}", () => quests.DebugQuestHard = next_quest_type(quests.DebugQuestHard));
    });

    /// <summary>The next kind of quest, round to none after the last.</summary>
    static QuestType next_quest_type(QuestType type)
    {
        // Values come in numeric order, not in the order they are declared. With four kinds, index
        // 3 gives (3 + 1) % 4 = 0, the first again. A value that is not declared gives IndexOf -1
        // and so also the first. The cycle needs distinct values, since IndexOf stops at the first
        // of two equal ones.
        var kinds = Enum.GetValues<QuestType>();
        return kinds[(Array.IndexOf(kinds, type) + 1) % kinds.Length];
    }

    public static void scratch_off_menu() => DebugPage.open(scratch_off_menu, page =>
    {
        // Both the static flag and a live instance are required, because the lines below mix
        // static settings with the instance's own counters.
        if (!ScratchOffManager.Initialized || ScratchOffManager.Instance.live() is not { } game)
        {
            page.insert_info("System is not loaded.");
            return;
        }
        // While the system is forced off the toggle is replaced by plain text, so it cannot be
        // switched from this page.
        if (ScratchOffManager.SystemForceDisabled)
            page.insert_info("System Force Disabled");
        else
            page.insert_action($"System Enabled: {PlinthPage.flag(ScratchOffManager.SystemEnabled)}",
                game.debug_toggle_system_enabled);
        page.insert_info($"Unlock Level: {ScratchOffManager.UnlockLevel}");
        page.insert_info($"Coins Dropped: {game.CoinsDropped}/{ScratchOffManager.CoinDropCooldown}");
        page.insert_info($"MiniGame Coins Collected: {game.MiniGameCoinsCollectedToday}/{ScratchOffManager.MiniGameCoinCollectionLimit}");
        page.insert_info($"Last Collect Date: {game.CoinLastCollectedDate}");
        page.insert_info($"Reset Date: {game.CoinSpawnResetDate}");
        // The remaining actions are offered only when the system is on; the status lines above are
        // shown either way.
        if (!ScratchOffManager.SystemEnabled)
            return;
        page.insert_info(DebugPage.SEPARATOR);
        page.insert_action("Spawn MiniGame Rizi", game.debug_spawn_mini_game_coin);
        page.insert_action("Skip FTUE Score values", game.debug_skip_ftue_score_values);
        page.insert_action("Skip FTUE Chest Rewards", game.debug_skip_ftue_chest_reward);
        page.insert_action("+1 Token", () => DebugPage.add(PlayerResourceType.ScratchOffTokens, 1));
        // The label adds 2 to the stored number, so a stored 0 reads as tier 2 and a stored 1 as
        // tier 3. The cycling itself is left to the manager.
        page.insert_action($"Target Tier: {game.DebugTargetTier + 2}", game.debug_cycle_target_tier);
        page.insert_action("Activate Tier", () =>
        {
            DebugMenuDisplay.close_open_menu();
            game.debug_activate_current_tier_requirement();
        });
    });
}
