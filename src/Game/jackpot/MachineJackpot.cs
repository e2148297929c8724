namespace CoinShover;

/// <summary>The casino machine of the jackpot edition: a slot machine beside the field, letters to collect and dice.</summary>
public sealed class MachineJackpot : Machine
{
    /// <summary>The scratch-off game, which lives as long as the machine.</summary>
    [EditorField] internal ResourceID m_scratch_off_mini_game_resource_id = new();

    const string CHIP_STACK_GROUP_ID = "ChipStack";

    ResourceLoader? m_scratch_off_loader;

    public override void init(TypedNamedValue<float> barrier_duration)
    {
        base.init(barrier_duration);
        JackpotSlotMachine.Instance.live()?.init();
        JackpotSlotMachineUI.Instance.live()?.init();
        // The letters, the hints and the dice live with the scene and start once.
        if (!m_scratch_off_mini_game_resource_id.IsValid)
            return;
        var parent = UICamera.Main?.Root.SceneObject ?? SceneObject;
        m_scratch_off_loader = ResourceLoader.create_new_loader("ScratchOff", parent, m_scratch_off_mini_game_resource_id);
        m_scratch_off_loader.load()?.get_component_in_children<ScratchOffManager>()?.init();
    }

    /// <summary>The other two machines are chosen from here, the first of them open from the start.</summary>
    public override void register_named_values()
    {
        base.register_named_values();
        NamedValueRegistry.Root.set_bool(ChipShoverMachine.CAN_CHANGE_MACHINES, true);
    }

    public override void shutdown()
    {
        base.shutdown();
        m_scratch_off_loader.live()?.CachedResource?.get_component_in_children<ScratchOffManager>()?.shutdown();
        m_scratch_off_loader.live()?.unload();
        m_scratch_off_loader = null;
    }

    /// <summary>Every silver coin of this machine is a stack of two chips.</summary>
    public override Rizi? get_coin(ItemMetaDataTypeID id) =>
        base.get_coin(id == ItemMetaDataTypeID.SilverCoin ? ItemMetaDataTypeID.ChipStack2 : id);

    public SceneObject? get_random_chip_stack_by_weights() => get_coin(ItemMetaDataTypeID.ChipStack2)?.SceneObject;

    /// <summary>Also understands the names that layouts and rewards use for this machine's coins.</summary>
    public override SceneObject? get_coin_template_from_type(string group_id, string? item_id)
    {
        if (CoinList.Count == 0)
            return null;
        (string group, string? item) = group_id switch
        {
            "XP15" or "XP30" or "XP50" or "XP75" or "XP100" or "XP125" or "XP150" or "XP200" => (Rizi.XP_GROUP_ID, group_id[2..]),
            "ChipStack2" or "ChipStack3" or "ChipStack4" => (CHIP_STACK_GROUP_ID, group_id[^1..]),
            "Silver" => (CHIP_STACK_GROUP_ID, get_coin(ItemMetaDataTypeID.ChipStack2)?.ItemId),
            "Teal" => ("Wall", item_id),
            "Gold" => (Rizi.BASIC_GROUP_ID, item_id),
            "Orange" => ("Gift", item_id),
            "ChipSlots" => ("Slots", item_id),
            _ => (group_id, item_id),
        };
        if (group_id == "Silver" && item == null)
            return null;
        if (group == Rizi.BASIC_GROUP_ID)
            item = null;
        else if (group == "Gem")
            (group, item) = (item == "10k" ? "Gem10k" : "Dollar", null);
        return find_coins(group, item).FirstOrDefault()?.SceneObject;
    }

    protected override void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        base.on_after_screen_change_listener(old_screen, new_screen, forced);
        if (new_screen == ScreenType.Main)
            greet_on_main_screen(old_screen);
    }
}
