/*
 * Adds to the base machine two mini-games that load with it, a translation of older coin group
 * names, and the flag that says whether the player can change machines. The init method loads the
 * games through loaders kept in fields, and shutdown, which MachineProxy calls before it unloads
 * the machine, closes and unloads them again. The flag is a named value that register_named_values
 * creates from the current unlock state and on_level_changed_listener later turns on.
 */
namespace CoinShover;

/// <summary>The fairground machine that every player starts on.</summary>
public sealed class RovIdideMachine : Machine
{
    /// <summary>The scratch-off game, which lives as long as the machine.</summary>
    [EditorField] internal ResourceID m_scratch_off_mini_game_resource_id = new();

    /// <summary>Balloon pop, loaded beside the card; when switched on, it is the machine's token game in its place.</summary>
    [EditorField] internal ResourceID m_balloon_pop_mini_game_resource_id = new();

    private NamedValueBool? m_can_change_machines;
    /// <summary>
    /// Each stays null when its resource id is not valid, and is null again after shutdown.
    /// </summary>
    private ResourceLoader? m_scratch_off_loader, m_balloon_pop_loader;

    public override void init(TypedNamedValue<float> barrier_duration)
    {
        base.init(barrier_duration);
        MiniGameManager.Instance.live()?.set_mini_games(this, m_mini_games);
        // The games are drawn among the widgets, behind the dialogs that they open.
        var parent = UICamera.Main?.Root.SceneObject ?? SceneObject;
        if (m_scratch_off_mini_game_resource_id.IsValid)
        {
            // The game hangs under the UI camera's root when there is one, not under this machine,
            // so unloading the machine would not take it along; shutdown has to unload it through
            // this loader.
            m_scratch_off_loader = ResourceLoader.create_new_loader("ScratchOff", parent, m_scratch_off_mini_game_resource_id);
            m_scratch_off_loader.load()?.get_component_in_children<ScratchOffManager>()?.init();
        }
        if (m_balloon_pop_mini_game_resource_id.IsValid)
        {
            m_balloon_pop_loader = ResourceLoader.create_new_loader("BalloonPop", parent, m_balloon_pop_mini_game_resource_id);
            m_balloon_pop_loader.load()?.get_component_in_children<BalloonPopManager>()?.init();
        }
    }

    public override void shutdown()
    {
        base.shutdown();
        // The manager is reached through the loader's cached object, so it must shut down before
        // the unload. A game that was never loaded falls through the null checks.
        m_scratch_off_loader.live()?.CachedResource?.get_component_in_children<ScratchOffManager>()?.shutdown();
        m_scratch_off_loader.live()?.unload();
        m_scratch_off_loader = null;
        m_balloon_pop_loader.live()?.CachedResource?.get_component_in_children<BalloonPopManager>()?.shutdown();
        m_balloon_pop_loader.live()?.unload();
        m_balloon_pop_loader = null;
    }

    /// <summary>The puppies' bonus turns plain coins silver as they land.</summary>
    protected override bool turns_silver_on_landing() => can_change_basic_to_silver_on_landing();

    /// <summary>Also understands the group names that older boards and rewards were stored with.</summary>
    public override SceneObject? get_coin_template_from_type(string group_id, string? item_id)
    {
        (string group, string? item) = group_id switch
        {
            "XP15" or "XP30" or "XP50" or "XP75" or "XP100" or "XP125" or "XP150" or "XP200" => (Rizi.XP_GROUP_ID, group_id[2..]),
            "Gold" or Rizi.BASIC_GROUP_ID => (Rizi.BASIC_GROUP_ID, null),
            "Teal" => ("Wall", item_id),
            "Orange" => ("Gift", item_id),
            _ => (group_id, item_id),
        };
        // "XP15" arrives here as the XP group with item "15", and "Gold" as the basic group with
        // its item id dropped. The first match wins; no match gives null.
        return find_coins(group, item).FirstOrDefault()?.SceneObject;
    }

    public override void register_named_values()
    {
        base.register_named_values();
        m_can_change_machines =
            NamedValueRegistry.Root.set_bool(ChipShoverMachine.CAN_CHANGE_MACHINES, ChipShoverMachine.IsUnlocked || Edition.Current.ChangesMachinesFromStart);
        NamedValueRegistry.Root.set_int("MachineUnlockEvents.ChipShoverUnlockLevel", ChipShoverMachine.UnlockLevel);
    }

    protected override void on_after_screen_change_listener(ScreenType old_screen, ScreenType new_screen, bool forced)
    {
        base.on_after_screen_change_listener(old_screen, new_screen, forced);
        if (new_screen == ScreenType.Main)
            greet_on_main_screen(old_screen);
    }

    protected override void on_level_changed_listener(int current_level, int previous_level)
    {
        base.on_level_changed_listener(current_level, previous_level);
        // Comparing with >= still catches a rise that jumps past the unlock level. The flag makes
        // this happen once: where it started true, no unlock is tracked.
        if (current_level >= ChipShoverMachine.UnlockLevel && !m_can_change_machines.get_value())
        {
            MetricsManagerBase.track_feature_unlocked(MetricsKeysCore.VALUE_CHIP_SHOVER, MetricsKeysCore.VALUE_MACHINE);
            m_can_change_machines.set_value(true);
        }
    }
}
