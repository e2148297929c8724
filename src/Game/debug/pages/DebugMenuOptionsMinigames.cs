/*
 * Fills the pages that drive the token games of a machine: slots, chance chips and a link to the
 * balloon game. The slot and chip actions look the manager up through Games at the moment of the
 * tap, so they do nothing when none is live. Both games share insert_consumables for their stock
 * buttons and award for a rigged prize, and are told apart only by the name passed in. A rigged
 * prize is queued first, and the token that plays it is given afterwards.
 */
namespace CoinShover;

/// <summary>The "Minigames" page: the chip machine's token games shown, hidden, stocked and rigged for a prize.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsMinigames
{
    /// <summary>
    /// The first two names are the keys by which the manager finds a game, and the third identifies
    /// a chance chip reward. They must match what the manager knows, or the lookup finds nothing.
    /// </summary>
    public const string SLOT_MACHINE = "SlotMachine";
    public const string CHANCE_CHIP = "ChanceChip";
    public const string CHANCE_CHIP_JACKPOT = "CoinShowerJackpot";

    /// <summary>
    /// The award buttons appear in this order, and the singular label is used for 1 alone.
    /// </summary>
    static readonly int[] s_awards = [1, 5, 10];

    static MiniGameManager? Games => MiniGameManager.Instance.live();

    /// <summary>Only on a loaded machine that has token games.</summary>
    static bool is_main_menu_available(string label) =>
        label != "Minigames" || MachineProxy.IsMachineLoaded
        && MachineProxy.CurrentMachineNameEnum is MachineNames.RovIdide or MachineNames.ChipShover;

    /// <summary>
    /// Both conditions must hold. With no current machine the comparison is between null and a
    /// machine type, which is false, so the token game entries are not allowed.
    /// </summary>
    static bool HasTokenGames => Edition.Current.HasMiniGameConsumables && MachineProxy.CurrentMachine?.MachineType == MachineType.Second;

    [DebugMenuMainFunction("Minigames", 6)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        // The condition is passed as a function rather than a value, so it can be tested again
        // after this page has been filled.
        page.insert_menu("Slots", slots_menu, allowed_state: () => HasTokenGames);
        page.insert_menu("Chance Chip", chance_chip_menu, allowed_state: () => HasTokenGames);
        page.insert_menu("Balloon Pop", BalloonPopDebugPage.balloon_pop_menu);
        page.insert_action("Hide Current Game", () => Games?.hide_game(),
            allowed_state: () => MachineProxy.CurrentMachineNameEnum == MachineNames.RovIdide);
    });

    public static void slots_menu() => DebugPage.open(slots_menu, page =>
    {
        page.insert_action("Show", () =>
        {
            DebugMenuDisplay.close_open_menu();
            Games?.get_mini_game_by_name(SLOT_MACHINE)?.enable_game();
        });
        page.insert_action("Hide", () => Games?.get_mini_game_by_name(SLOT_MACHINE)?.hide_game());
        page.insert_menu("Slot Winnings", slots_winnings_menu);
        insert_consumables(page, SLOT_MACHINE, "Spin", "Spins");
        page.insert_action("Hide Current Game", () => Games?.hide_game());
    });

    /// <summary>"Force 0", then the awards of one, five and ten.</summary>
    static void insert_consumables(DebugMenuFunction page, string game, string one, string many)
    {
        // Emptying the stock sets the count on the game itself, while the awards below go through
        // the manager by name. With "Spin" and "Spins", the counts 1 and 5 give "Award 1 Spin" and
        // "Award 5 Spins".
        page.insert_action($"Force 0 {many}", () => Games?.get_mini_game_by_name(game)?.force_set_consumable_count(0));
        foreach (int count in s_awards)
            page.insert_action($"Award {count} {(count == 1 ? one : many)}", () => Games?.award_mini_game_consumable(game, count));
    }

    /// <summary>Not opened without a slot game on this machine.</summary>
    public static void slots_winnings_menu()
    {
        // This one test covers both a missing manager and a machine without the slot game. It
        // comes before DebugPage.open, so in either case no page is opened.
        if (Games?.get_mini_game_by_name(SLOT_MACHINE) is not { } slots)
            return;
        DebugPage.open(slots_winnings_menu, page =>
        {
            // Entries without a reward object are skipped. The tap passes on only the identifier,
            // which is what the forced result is queued under.
            foreach (MiniGameReward reward in slots.AvailableRewards.Where(reward => reward.Reward != null))
                page.insert_action($"Award Slots {reward.Identifier}", () => award_slot_machine_prize(reward.Identifier));
        });
    }

    public static void chance_chip_menu() => DebugPage.open(chance_chip_menu, page =>
    {
        insert_consumables(page, CHANCE_CHIP, "Chip", "Chips");
        page.insert_action("Award Jackpot", () => award_chance_chip_reward(CHANCE_CHIP_JACKPOT));
        page.insert_action("Hide Current Game", () => Games?.hide_game());
    });

    /// <summary>The prize is the slot game's next result, and the player holds one more spin to play it.</summary>
    public static void award_slot_machine_prize(string reward_identifier) => award(SLOT_MACHINE, reward_identifier);

    public static void award_chance_chip_reward(string reward_identifier) => award(CHANCE_CHIP, reward_identifier);

    /// <summary>
    /// The order matters: the forced result is queued before the token is granted, so it is already
    /// waiting when that token is played. Swapping the two calls would allow a play that comes
    /// before the forced result.
    /// </summary>
    static void award(string game, string reward_identifier)
    {
        Games?.enqueue_forced_reward(game, 1, reward_identifier);
        Games?.award_mini_game_consumable(game, 1);
    }
}
