/*
 * Fills debug pages whose actions change currencies, experience, prizes, the shake meter and the
 * automatic dropper. Each page method gives DebugPage.open itself and a builder, and the builder
 * adds info lines, actions and submenus to the page it receives. Figures in labels are read while
 * the page is built, whereas the changes run when an action is chosen, through a live manager or
 * DebugPage's balance helpers. Managers are reached by null-conditional calls, so an action whose
 * manager is missing does nothing.
 */
using static CoinShover.PlayerResourceType;
using ShakeLevel = CoinShover.ShakeSystem.ShakeLevel;
using DropMode = CoinShover.AutoCoinDropper.DropMode;

namespace CoinShover;

/// <summary>The "Resources" page: balances, experience, prizes, the shake meter and the automatic dropper.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsResources
{
    /// <summary>What the automatic dropper is given to drop, at the least.</summary>
    const int AUTO_DROP_BALANCE = 10_000;

    /// <summary>
    /// Looked up anew at each use, as are the two below, so an action works on the manager that is
    /// live when it is chosen and not on one held since the page was built.
    /// </summary>
    static Progression? Progress => Progression.Instance.live();
    static ShakeSystem? Shake => ShakeSystem.Instance.live();
    static CollectionsManager? Prizes => CollectionsManager.Instance.live();

    [DebugMenuMainFunction("Resources", 2)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_menu("Prizes", resources_prizes_submenu_menu);
        page.insert_action("Unlock Secondary Prize Tiers", () => Prizes?.unlock_secondary_prize_tiers_debug());
        page.insert_action("+100 XP", () => Progress?.add_xp(100, use_xp_cap: false));
        // Each pass has its own loop variable, so the action labelled "+5 Levels" keeps 5. Only
        // the label treats 1 apart, for the singular.
        foreach (int levels in (int[])[1, 5, 10, 100])
            page.insert_action(levels == 1 ? "+1 Level" : $"+{levels} Levels", () => Progress?.debug_increase_level(levels));
        page.insert_action("+1 Shover $", () => DebugPage.add(PremiumCurrency, 1));
        page.insert_action("+50 Shover $", () => DebugPage.add(PremiumCurrency, 50));
        page.insert_action("Reset XP for this level", () => Progress?.debug_reset_xp_of_current_level());
        page.insert_action("Force 0 Shover $", () => DebugPage.zero(PremiumCurrency));
        page.insert_menu("Primary Coins", primary_coin_resource_menu);
        page.insert_menu("Free Coins", free_coin_resource_menu);
        page.insert_menu("Shake", shake_menu);
        page.insert_menu("Rizi Dropping", coin_dropping_menu);
        page.insert_menu("Crafting Keys", DebugMenuOptionsGameSystems.crafting_keys_menu);
    });

    public static void resources_prizes_submenu_menu() => DebugPage.open(resources_prizes_submenu_menu, page =>
    {
        page.insert_action("+1 All Prizes", () => Prizes?.give_all_prizes_debug());
        // An edition with machines of its own gives theirs; the standard edition, its two.
        IReadOnlyList<MachineNames> machines = Edition.Current.OwnMachines is { Count: > 0 } own
            ? own : [MachineNames.RovIdide, MachineNames.ChipShover];
        // A null or empty OwnMachines fails the Count pattern and gives the two standard machines,
        // so there is at least one line here.
        foreach (MachineNames machine in machines)
        {
            // Only this machine's label gets a space; the others show the enum name as it is.
            string name = machine == MachineNames.ChipShover ? "Chip Shover" : machine.ToString();
            page.insert_action($"+1 {name} Prizes", () => Prizes?.give_all_prizes_debug(machine));
        }
    });

    public static void shake_menu() => DebugPage.open(shake_menu, page =>
    {
        var levels = new[] { ShakeLevel.Small, ShakeLevel.Medium, ShakeLevel.Large };
        foreach (var level in levels)
            page.insert_action($"{level} Shake", () => fill_and_shake(level));
        page.insert_action("+50 Shake Points", () => Shake?.debug_add_shake_points(50));
        foreach (var level in levels)
            page.insert_action($"+Up to {level} Shake", () => Shake?.debug_add_shake_points_up_to_level(level));
    });

    /// <summary>Fills the meter to that level and shakes.</summary>
    static void fill_and_shake(ShakeLevel level)
    {
        // The points go in before the shake is asked for; the other way round, it would run on the
        // meter as it stood.
        Shake?.debug_add_shake_points_up_to_level(level);
        Shake?.debug_shake(level);
    }

    public static void coin_dropping_menu() => DebugPage.open(coin_dropping_menu, page =>
    {
        page.insert_action("Enable random auto coin drop", () =>
        {
            // The balance is raised before the mode changes, so the dropper has coins from its
            // first moment.
            top_up_for_auto_drop();
            enable_random_auto_coin_drop();
        });
        page.insert_action("Enable intelligent auto coin drop", () =>
        {
            top_up_for_auto_drop();
            enable_intelligent_auto_coin_drop();
        });
        page.insert_action("Disable auto coin drop", disable_auto_coin_drop);
    });

    public static void enable_random_auto_coin_drop() => set_auto_drop(DropMode.Random);

    public static void enable_intelligent_auto_coin_drop() => set_auto_drop(DropMode.Intelligent);

    public static void disable_auto_coin_drop() => set_auto_drop(DropMode.Off);

    /// <summary>The menu closes first, so that the dropper starts on an open board.</summary>
    static void set_auto_drop(DropMode mode)
    {
        DebugMenuDisplay.Instance.close_menu();
        // With no current machine the assignment is skipped, though the menu has already closed.
        MachineProxy.CurrentMachine?.AutodropMode = mode;
    }

    static void top_up_for_auto_drop()
    {
        // Only ever raises the balance: 9,999 becomes 10,000, while 25,000 stays.
        if (DebugPage.amount_of(PrimaryCurrency) < AUTO_DROP_BALANCE)
            DebugPage.set(PrimaryCurrency, AUTO_DROP_BALANCE);
    }

    public static void primary_coin_resource_menu() => DebugPage.open(primary_coin_resource_menu, page =>
    {
        page.insert_info($"Primary Balance: {DebugPage.amount_of(PrimaryCurrency)}");
        foreach (int amount in (int[])[1, 10, 100, 1000])
            page.insert_action($"+{amount} Rizi", () => DebugPage.add(PrimaryCurrency, amount));
        page.insert_action("Force 1 Rizi", () =>
        {
            // Zero comes first so that the result is 1 whatever was there: 5,000 goes to 0, then
            // 1. Reversed, it would end at 0.
            DebugPage.zero(PrimaryCurrency);
            DebugPage.add(PrimaryCurrency, 1);
            // The displayed figure is a value apart from the balance, so it is set to match.
            DisplayValueManager.DisplayCoins = 1;
        });
    });

    public static void free_coin_resource_menu() => DebugPage.open(free_coin_resource_menu, page =>
    {
        page.insert_info($"Free Balance: {DebugPage.amount_of(FreePrimaryCurrency)}");
        foreach (int amount in (int[])[1, 10, 100, 1000])
            page.insert_action(amount == 1 ? "+1 Free Rizi" : $"+{amount} Free Coins", () => DebugPage.add(FreePrimaryCurrency, amount));
        page.insert_action("Force 1 Free Rizi", () =>
        {
            DebugPage.zero(FreePrimaryCurrency);
            DebugPage.add(FreePrimaryCurrency, 1);
            DisplayValueManager.DisplayFreeCoins = 1;
        });
        // The label holds the limit read at build time, and ends after the colon if there is no
        // RegenManager. The action reads the limit again, and without a manager leaves the balance
        // alone.
        page.insert_action($"Set Balance to Regen Limit: {RegenManager.Instance.live()?.RegenLimit}", () =>
        {
            if (RegenManager.Instance.live() is { } regen)
                DebugPage.set(FreePrimaryCurrency, regen.RegenLimit);
        });
    });
}
