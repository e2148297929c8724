/*
 * Builds the debug pages that act on the current machine: board effects, the plow, the jackpot
 * slot machine, gravity, physics and a count of what lies on the board. A custom spin is chosen
 * over four pages in turn, zoom in, zoom out, end type and payout, each handing the earlier
 * choices on as arguments. The gravity and physics toggles instead share static fields: a flag,
 * and the value saved when switching off and put back when switching on. count_board only
 * computes, and the item page prints its result.
 */
namespace CoinShover;

/// <summary>The "Machine" page: what lies on the board, the machine's effects, the pusher, gravity and physics.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsMachine
{
    /// <summary>A step this long never comes, so physics stands still.</summary>
    const float STOPPED_FIXED_STEP = 1_000_000_000f;

    /// <summary>
    /// Kept by toggle_gravity and not read from Physics, so it is right only as long as nothing
    /// else switches gravity off or on.
    /// </summary>
    static bool s_is_gravity_on = true;
    /// <summary>
    /// Holds a real value only while the flag above is false; toggle_gravity fills it before it can
    /// be read.
    /// </summary>
    static Vector3 s_previous_gravity;
    static bool s_is_physics_on = true;
    /// <summary>
    /// The step length from before physics was stopped. Like the saved gravity, it means something
    /// only while its flag is false.
    /// </summary>
    static float s_previous_fixed_delta_time;

    /// <summary>
    /// Fetched at each use, so the actions reach the machine that is current at the press; with
    /// none they do nothing.
    /// </summary>
    static Machine? Current => MachineProxy.CurrentMachine;

    [DebugMenuMainFunction("Machine", 1)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_menu("Machine Info", machine_info_menu);
        // Decided when the page is built, so the jackpot lines do not appear on a page built for
        // another machine.
        if (MachineProxy.CurrentMachineNameEnum == MachineNames.Jackpot)
        {
            page.insert_menu("Slot Machine", jackpot_slots_menu);
            page.insert_menu("Lights", jackpot_lights_menu);
            page.insert_action("Jackpot Effect", () => JackpotEffect.Instance.live()?.activate(true));
        }
        page.insert_action("Rizi Wave", () => CoinEffectWave.Instance.live()?.activate(0f, false, false));
        page.insert_action("Activate Flush Walls", () => Current?.activate_flush_surface(true));
        page.insert_action("Deactivate Flush Walls", () => Current?.activate_flush_surface(false));
        // Two things may be missing, the machine or its plow, and in either case the press has no
        // effect.
        page.insert_action("Disable Plow", () => Current?.Plow.live()?.disable());
        page.insert_action("Enable Plow", () => Current?.Plow.live()?.enable());
        // Both toggle labels follow this class's own flags, not the engine's values.
        page.insert_action(s_is_gravity_on ? "Gravity: On" : "Gravity: Off", toggle_gravity);
        page.insert_action(s_is_physics_on ? "Physics: On" : "Physics: Off", toggle_physics);
    });

    static JackpotSlotMachine? Slots => JackpotSlotMachine.Instance.live();

    /// <summary>The payouts that remote configuration names, by which a tester knows them.</summary>
    static IEnumerable<JackpotSlotMachinePayout> named_payouts() => (Slots?.Payouts ?? []).Where(payout => payout.LeanplumID.Length > 0);

    public static void jackpot_slots_menu() => DebugPage.open(jackpot_slots_menu, page =>
    {
        page.insert_action("Force Free Spins", () => Slots?.debug_force_free_spins());
        page.insert_action("Clear Queued Spins", () => Slots?.debug_clear_queued_spins());
        page.insert_action("+1 Spins", () => Slots?.add_spins(1));
        page.insert_action("+5 Spins", () => Slots?.add_spins(5));
        page.insert_menu("Spin Custom", jackpot_camera_zoom_in_type_selection_menu);
        page.insert_menu("Values", jackpot_slot_machine_values_menu);
        page.insert_menu("Payouts", jackpot_slot_machine_payouts_menu);
        page.insert_menu("Jackpot Letters", jackpot_letters_menu);
    });

    /// <summary>
    /// First of the four pages of a custom spin. Nothing is stored between them, so leaving
    /// half-way leaves no trace.
    /// </summary>
    public static void jackpot_camera_zoom_in_type_selection_menu() => DebugPage.open(jackpot_camera_zoom_in_type_selection_menu, page =>
    {
        page.insert_info("Select Zoom In");
        page.insert_action("Normal", () => jackpot_camera_zoom_out_type_selection_menu(SlotMachineZoomInType.Default), false);
        page.insert_action("Anticipation", () => jackpot_camera_zoom_out_type_selection_menu(SlotMachineZoomInType.Anticipation), false);
    });

    /// <summary>
    /// The builder is a lambda that carries the pick, so a rebuilt page keeps it. Since the lambda
    /// is new on each call, the page is given a fixed identifier by name. The later pages with
    /// arguments do the same.
    /// </summary>
    public static void jackpot_camera_zoom_out_type_selection_menu(SlotMachineZoomInType zoom_in_type) =>
        DebugPage.open(() => jackpot_camera_zoom_out_type_selection_menu(zoom_in_type), page =>
        {
            page.insert_info("Select Zoom Out");
            page.insert_action("Normal", () => jackpot_spin_end_type_selection_menu(zoom_in_type, SlotMachineZoomOutType.Default), false);
            page.insert_action("Snap", () => jackpot_spin_end_type_selection_menu(zoom_in_type, SlotMachineZoomOutType.Snap), false);
        }, identifier: nameof(jackpot_camera_zoom_out_type_selection_menu));

    /// <summary>
    /// The endings offered depend on the first choice: the anticipation zoom leads to its two
    /// endings, any other zoom to the default one only. This keeps a tester from pairing a plain
    /// zoom with an anticipation ending.
    /// </summary>
    public static void jackpot_spin_end_type_selection_menu(SlotMachineZoomInType zoom_in_type, SlotMachineZoomOutType zoom_out_type) =>
        DebugPage.open(() => jackpot_spin_end_type_selection_menu(zoom_in_type, zoom_out_type), page =>
        {
            page.insert_info("Select End Type");
            (string Label, SlotMachineAnimationEndType End)[] ends = zoom_in_type == SlotMachineZoomInType.Anticipation
                ? [("Anticipation 1", SlotMachineAnimationEndType.Anticipation01), ("Anticipation 2", SlotMachineAnimationEndType.Anticipation02)]
                : [("Normal", SlotMachineAnimationEndType.Default)];
            // Each action keeps its own ending and passes all three choices on to the payout page.
            foreach (var (label, end) in ends)
                page.insert_action(label, () => jackpot_payout_selection_menu(zoom_in_type, zoom_out_type, end), false);
        }, identifier: nameof(jackpot_spin_end_type_selection_menu));

    /// <summary>
    /// The last payout first; a choice takes the camera to the slot machine (a spin given when none is held) and spins it
    /// to that payout, with the zooms and end chosen, so the slot machine's controls leave with it as a player's spin's do.
    /// </summary>
    public static void jackpot_payout_selection_menu(
        SlotMachineZoomInType zoom_in_type, SlotMachineZoomOutType zoom_out_type, SlotMachineAnimationEndType end_type) =>
        DebugPage.open(() => jackpot_payout_selection_menu(zoom_in_type, zoom_out_type, end_type), page =>
        {
            page.insert_info("Select Payout");
            // Reverse works here on a sequence, not on the array, so the slot machine's own payout
            // order is left as it was.
            foreach (JackpotSlotMachinePayout payout in named_payouts().Reverse())
            {
                page.insert_action(payout.LeanplumID, () =>
                {
                    // Closed before the spin starts, so that the menu does not cover it.
                    DebugMenuDisplay.close_open_menu();
                    // Goes through the slot machine's UI object and not through Slots, because the
                    // camera's zooms belong to the spin as well. If that object is not live, the
                    // press only closes the menu.
                    JackpotSlotMachineUI.Instance.live()?.debug_spin(payout, end_type, zoom_in_type, zoom_out_type);
                }, false);
            }
        }, identifier: nameof(jackpot_payout_selection_menu));

    public static void jackpot_slot_machine_values_menu() => DebugPage.open(jackpot_slot_machine_values_menu, page =>
    {
        // With no live slot machine the page stays empty; the next refresh looks for one again.
        if (Slots is not { } slots)
            return;
        page.insert_info($"Spins: {slots.SpinCount}");
        page.insert_info($"Wins: {slots.WinningSpinCount}");
        page.insert_info($"Win%: {slots.LastWinPercentageCalibration:0.00}");
        // Read from the type and not from the instance, unlike the other figures here.
        page.insert_info($"DesWin%: {JackpotSlotMachine.DesiredWinPercentage:0.00}");
        page.insert_info($"Actual Win%: {slots.WinPercentage:0.00}");
        page.insert_info($"WinValAvg: {slots.WinValueAverage:0.00}");
        page.insert_info($"DesWinValAvg: {slots.DesiredWinValueAverage}");
        page.insert_info($"WinValMod: {slots.LastWinValueModifier}");
    }, 0.5f);

    public static void jackpot_slot_machine_payouts_menu() => DebugPage.open(jackpot_slot_machine_payouts_menu, page =>
    {
        // The three links lead to the same named payouts: one at a time, or all together by weight
        // or by win value.
        page.insert_menu("Specific Payout", jackpot_slot_machine_payouts_list_menu);
        page.insert_menu("Weights", jackpot_slot_machine_payout_weights_menu);
        page.insert_menu("WinValues", jackpot_slot_machine_payout_win_values_menu);
    });

    public static void jackpot_slot_machine_payouts_list_menu() => DebugPage.open(jackpot_slot_machine_payouts_list_menu, page =>
    {
        // The payout object itself is captured and passed on, so no second lookup by name is
        // needed.
        foreach (JackpotSlotMachinePayout payout in named_payouts())
            page.insert_menu(payout.LeanplumID, () => jackpot_slot_machine_payouts_specifics_menu(payout));
    });

    /// <summary>
    /// Keeps hold of the payout it was given and reads its figures at each build.
    /// </summary>
    public static void jackpot_slot_machine_payouts_specifics_menu(JackpotSlotMachinePayout payout) =>
        DebugPage.open(() => jackpot_slot_machine_payouts_specifics_menu(payout), page =>
        {
            page.insert_info(payout.LeanplumID);
            page.insert_info($"WinValue: {payout.WinValue}");
            page.insert_info($"Weight: {payout.Weight}");
        }, identifier: nameof(jackpot_slot_machine_payouts_specifics_menu));

    public static void jackpot_slot_machine_payout_weights_menu() => DebugPage.open(jackpot_slot_machine_payout_weights_menu, page =>
    {
        // Only payouts with a non-empty identifier are listed, so the weights shown need not add
        // up to those of the whole machine.
        foreach (JackpotSlotMachinePayout payout in named_payouts())
            page.insert_info($"{payout.LeanplumID}: {payout.Weight}");
    });

    public static void jackpot_slot_machine_payout_win_values_menu() => DebugPage.open(jackpot_slot_machine_payout_win_values_menu, page =>
    {
        foreach (JackpotSlotMachinePayout payout in named_payouts())
            page.insert_info($"{payout.LeanplumID}: {payout.WinValue}");
    });

    public static void jackpot_letters_menu() => DebugPage.open(jackpot_letters_menu, page =>
    {
        // Read once for each build, so the lines describe one manager and "Skip Cooldown" acts on
        // that same one.
        var letters = JackpotLetterManager.Instance.live();
        page.insert_info($"Next: {letters?.NextLetter}");
        page.insert_info($"Countdown: {letters?.Cooldown}");
        // The comparison with true turns a missing manager into "No", while the two lines above
        // are then blank after their labels.
        page.insert_info("Field? " + (letters?.IsLetterInField == true ? "Yes" : "No"));
        page.insert_info("Queued? " + (Slots?.is_any_letter_spin_result_queued() == true ? "Yes" : "No"));
        page.insert_action("Skip Cooldown", () => letters?.debug_skip_cooldown());
    }, 1f);

    /// <summary>The slot machine's light programmes that a tester plays, by the names the page gives them.</summary>
    static readonly (string Label, SlotMachineLightsType Lights)[] s_lights =
    [
        ("Celebration Small", SlotMachineLightsType.CelebrationSmall), ("Celebration medium", SlotMachineLightsType.CelebrationMedium),
        ("Celebration large", SlotMachineLightsType.CelebrationLarge), ("Idle", SlotMachineLightsType.Idle),
        ("Spinning", SlotMachineLightsType.Spinning), ("Slot Machine In", SlotMachineLightsType.MainToSlotMachine),
        ("Slot Machine Out", SlotMachineLightsType.SlotMachineToMain),
    ];

    /// <summary>Each light programme, played once before the idle one, so that the cabinet is not left on a celebration.</summary>
    public static void jackpot_lights_menu() => DebugPage.open(jackpot_lights_menu, page =>
    {
        // The second argument is the programme that follows; for the "Idle" line both arguments
        // are the same.
        foreach ((string label, SlotMachineLightsType lights) in s_lights)
            page.insert_action(label, () => JackpotMachineAnimation.Instance.live()?.play_lights(lights, SlotMachineLightsType.Idle));
    });

    public static void toggle_gravity()
    {
        // The right side of the tuple is evaluated in full before anything is assigned, so the old
        // gravity is saved before it is overwritten. A gravity of (0, -10, 0) goes into the saved
        // field while Physics.Gravity becomes zero, and the next call puts it back.
        if (s_is_gravity_on)
            (s_previous_gravity, Physics.Gravity) = (Physics.Gravity, Vector3.Zero);
        else
            Physics.Gravity = s_previous_gravity;
        // Flipped last, since the branch above must still see the old state. Off and on therefore
        // strictly alternate, and the zero vector is not saved over the real gravity.
        s_is_gravity_on = !s_is_gravity_on;
    }

    /// <summary>
    /// The time that gathers while physics stands still is dropped when it runs again, so that the board moves on from where
    /// it stood rather than taking every missed step at once.
    /// </summary>
    public static void toggle_physics()
    {
        // Saves and replaces in one tuple, as toggle_gravity does: a step of 0.02 is kept and the
        // huge one takes its place.
        if (s_is_physics_on)
        {
            (s_previous_fixed_delta_time, Time.FixedStep) = (Time.FixedStep, STOPPED_FIXED_STEP);
        }
        else
        {
            Time.FixedStep = s_previous_fixed_delta_time;
            // With a step of 0.02, ten seconds of standing still would otherwise leave 500 steps
            // to make up as soon as the normal step is back.
            Time.drop_unstepped_time();
        }
        s_is_physics_on = !s_is_physics_on;
    }

    public static void machine_info_menu() => DebugPage.open(machine_info_menu, page =>
        page.insert_menu("Current Item Info", machine_on_field_item_info_menu));

    public static void machine_on_field_item_info_menu() => DebugPage.open(machine_on_field_item_info_menu, page =>
    {
        // A missing item store counts as an empty board: the six totals read 0 and no kinds are
        // listed.
        var (totals, kinds) = count_board(ItemStorage.Instance.live()?.CollectablesOnField ?? []);
        foreach (var (label, count) in totals)
            page.insert_info($"{label}{count}");
        // The kinds follow the fixed totals, and a kind appears only if at least one such coin
        // lies on the board.
        foreach (var (kind, count) in kinds)
            page.insert_info($"Total {kind}: {count}");
    });

    /// <summary>The board's totals, and its coins by kind in the order in which each kind first lies there.</summary>
    public static ((string Label, int Count)[] Totals, List<(string Kind, int Count)> Kinds) count_board(IReadOnlyList<ItemCollectable> board)
    {
        // Items no longer live are dropped first, so no total or kind includes them. The result is
        // made into a list because it is gone through again for each filtered total and once more
        // for the kinds.
        var items = board.Where(item => item.is_live()).ToList();
        // Counts the live items that pass a test. The filtered totals need not add up to "Total
        // Items", as an item of some other system is counted only there.
        int count(Func<ItemCollectable, bool> which) => items.Count(which);
        // Splits coins from prizes and puzzles; a coin is then basic or special by its group
        // alone, so each coin falls into exactly one of the two coin totals.
        bool is_coin(ItemCollectable item) => item.SystemId == CoinManager.ITEM_SYSTEM_IDENTIFIER;
        (string, int)[] totals =
        [
            ("Total Items: ", items.Count),
            ("Total Prizes: ", count(item => item.SystemId == "Prize")),
            ("Total Seasonal Prizes: ", count(item => item.SystemId == "SeasonalPrize")),
            ("Total Puzzles: ", count(item => item.SystemId == "Puzzle")),
            ("Total Special Coins: ", count(item => is_coin(item) && item.GroupId != "Basic")),
            ("Total Basic Coins: ", count(item => is_coin(item) && item.GroupId == "Basic")),
        ];
        // Names each coin's kind, then counts the names. Basic coins are told apart by item, with
        // "Mesh" for an empty ItemId; others go by group. Two Basic coins without an ItemId and
        // one of group "Big" give Basic_Mesh 2 and Big 1. A coin with an empty group is left out
        // here, though it counts as special above.
        var kinds = items.Where(is_coin)
            .Select(coin => coin.GroupId == "Basic" ? $"Basic_{(coin.ItemId == "" ? "Mesh" : coin.ItemId)}" : coin.GroupId)
            .Where(kind => kind != "")
            .CountBy(kind => kind)
            .Select(pair => (pair.Key, pair.Value))
            .ToList();
        return (totals, kinds);
    }
}
