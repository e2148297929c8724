namespace CoinShover;

/// <summary>The "Machine" page: what lies on the board, the machine's effects, the pusher, gravity and physics.</summary>
[DebugMenuMainFunctionClass]
public static class DebugMenuOptionsMachine
{
    /// <summary>A step this long never comes, so physics stands still.</summary>
    const float STOPPED_FIXED_STEP = 1_000_000_000f;

    static bool s_is_gravity_on = true;
    static Vector3 s_previous_gravity;
    static bool s_is_physics_on = true;
    static float s_previous_fixed_delta_time;

    static Machine? Current => MachineProxy.CurrentMachine;

    [DebugMenuMainFunction("Machine", 1)]
    public static void debug_menu_items() => DebugPage.open(debug_menu_items, page =>
    {
        page.insert_menu("Machine Info", machine_info_menu);
        if (MachineProxy.CurrentMachineNameEnum == MachineNames.Jackpot)
        {
            // TODO(jackpot): "Slot Machine", the slot machine's page: its spins, a spin with a chosen line, end and zooms
            page.insert_menu("Lights", jackpot_lights_menu);
            page.insert_action("Jackpot Effect", () => JackpotEffect.Instance.live()?.activate(true));
        }
        page.insert_action("Rizi Wave", () => CoinEffectWave.Instance.live()?.activate(0f, false, false));
        page.insert_action("Activate Flush Walls", () => Current?.activate_flush_surface(true));
        page.insert_action("Deactivate Flush Walls", () => Current?.activate_flush_surface(false));
        page.insert_action("Disable Plow", () => Current?.Plow.live()?.disable());
        page.insert_action("Enable Plow", () => Current?.Plow.live()?.enable());
        page.insert_action(s_is_gravity_on ? "Gravity: On" : "Gravity: Off", toggle_gravity);
        page.insert_action(s_is_physics_on ? "Physics: On" : "Physics: Off", toggle_physics);
    });

    /// <summary>The slot machine's light programmes, each played once before the idle one.</summary>
    public static void jackpot_lights_menu() => DebugPage.open(jackpot_lights_menu, page =>
    {
        foreach (SlotMachineLightsType lights in Enum.GetValues<SlotMachineLightsType>().Where(type => type != SlotMachineLightsType.Invalid))
            page.insert_action(lights.ToString(),
                () => JackpotMachineAnimation.Instance.live()?.play_lights(lights, SlotMachineLightsType.Idle));
    });

    public static void toggle_gravity()
    {
        if (s_is_gravity_on)
            (s_previous_gravity, Physics.Gravity) = (Physics.Gravity, Vector3.Zero);
        else
            Physics.Gravity = s_previous_gravity;
        s_is_gravity_on = !s_is_gravity_on;
    }

    /// <summary>
    /// The time that gathers while physics stands still is dropped when it runs again, so that the board moves on from where
    /// it stood rather than taking every missed step at once.
    /// </summary>
    public static void toggle_physics()
    {
        if (s_is_physics_on)
        {
            (s_previous_fixed_delta_time, Time.FixedStep) = (Time.FixedStep, STOPPED_FIXED_STEP);
        }
        else
        {
            Time.FixedStep = s_previous_fixed_delta_time;
            Time.drop_unstepped_time();
        }
        s_is_physics_on = !s_is_physics_on;
    }

    public static void machine_info_menu() => DebugPage.open(machine_info_menu, page =>
        page.insert_menu("Current Item Info", machine_on_field_item_info_menu));

    public static void machine_on_field_item_info_menu() => DebugPage.open(machine_on_field_item_info_menu, page =>
    {
        var (totals, kinds) = count_board(ItemStorage.Instance.live()?.CollectablesOnField ?? []);
        foreach (var (label, count) in totals)
            page.insert_info($"{label}{count}");
        foreach (var (kind, count) in kinds)
            page.insert_info($"Total {kind}: {count}");
    });

    /// <summary>The board's totals, and its coins by kind in the order in which each kind first lies there.</summary>
    public static ((string Label, int Count)[] Totals, List<(string Kind, int Count)> Kinds) count_board(IReadOnlyList<ItemCollectable> board)
    {
        var items = board.Where(item => item.is_live()).ToList();
        int count(Func<ItemCollectable, bool> which) => items.Count(which);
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
        var kinds = items.Where(is_coin)
            .Select(coin => coin.GroupId == "Basic" ? $"Basic_{(coin.ItemId == "" ? "Mesh" : coin.ItemId)}" : coin.GroupId)
            .Where(kind => kind != "")
            .CountBy(kind => kind)
            .Select(pair => (pair.Key, pair.Value))
            .ToList();
        return (totals, kinds);
    }
}
