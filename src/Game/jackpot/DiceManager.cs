namespace CoinShover;

/// <summary>
/// The jackpot machine's dice: a shake throws two onto the field from the launchers at its sides, the harder the stronger
/// the shake, and one pushed off pays. It is the dice's item system, and lives with the scene.
/// </summary>
public sealed class DiceManager : ComponentSingleton<DiceManager>
{
    public const string ITEM_SYSTEM_IDENTIFIER = "Die";
    public const string LEANPLUM_COIN_REWARD_ID = "Jackpot.Die.RewardPrimaryCurrency";
    public const string LAUNCH_DICE_CALLBACK = "ShakeSystem.OnLaunchDice";

    [EditorField] internal ResourceID m_die_resource_id = new();

    /// <summary>The left die's force for one step; the right one's is mirrored in x.</summary>
    [EditorField] internal Vector3 m_spawn_force_die = new(20, 30, -20);
    [EditorField] internal Vector3 m_additional_spawn_force_random;
    [EditorField] internal float m_force_multiplier_shake_level_1 = 7;
    [EditorField] internal float m_force_multiplier_shake_level_2 = 12;
    [EditorField] internal float m_force_multiplier_shake_level_3 = 18;
    [EditorField] internal Vector3 m_rotation_force_random = new(5, 5, 5);
    [EditorField] internal string m_left_die_named_transform_name = "MachineJackpotDice01";
    [EditorField] internal string m_right_die_named_transform_name = "MachineJackpotDice02";

    /// <summary>Seconds from the shake to the throw, as the launchers recoil.</summary>
    [EditorField] internal float m_launch_delay = 0.15f;

    ShakeSystem.ShakeLevel m_previous_shake_level = ShakeSystem.ShakeLevel.Small;
    Routine? m_launch;

    public static event Action? on_dice_collected_event;

    public static event Action? on_dice_guttered_event;

    public static int DiceOnField => ItemStorage.Instance.live()?.CollectablesOnField
        .Count(item => item.is_live() && item.SystemId == ITEM_SYSTEM_IDENTIFIER) ?? 0;

    public static int RewardPrimaryCurrency => Math.Max(0, NamedValueRegistry.Root.get_int(LEANPLUM_COIN_REWARD_ID));

    /// <summary>Once, at start-up.</summary>
    public void init()
    {
        NamedValueRegistry.Root.set_int(LEANPLUM_COIN_REWARD_ID, Math.Max(0, ABVariables.get_int(LEANPLUM_COIN_REWARD_ID)));
        Main.add_item_interface(ItemInterface.SystemType.Die, collect_item, gutter_item, discard_item, create_item,
            item => ItemStorage.Instance.remove_item_collectable(item));
        DefaultCallbackRegistry.Instance.register_callback(LAUNCH_DICE_CALLBACK, (_, _) => launch_dice());
        listen(() => ShakeSystem.on_shake_applied_event += on_shake_listener, () => ShakeSystem.on_shake_applied_event -= on_shake_listener);
    }

    /// <summary>The force that a die gets at that shake level, before its random part.</summary>
    public Vector3 launch_force(ShakeSystem.ShakeLevel level, bool left)
    {
        float factor = level switch
        {
            ShakeSystem.ShakeLevel.Large => m_force_multiplier_shake_level_3,
            ShakeSystem.ShakeLevel.Medium => m_force_multiplier_shake_level_2,
            _ => m_force_multiplier_shake_level_1,
        };
        return (left ? m_spawn_force_die : m_spawn_force_die with { X = -m_spawn_force_die.X }) * factor;
    }

    public Transform? spawn_die()
    {
        if (create_item(null, null, false) is not { } die)
            return null;
        ItemStorage.Instance.add_item_collectable(die);
        Activator.activate_all_activators(die, Activator.TriggerType.OnSpawn);
        return die.Transform;
    }

    /// <summary>Throws the two dice, with the force of the last shake.</summary>
    public void launch_dice()
    {
        if (MachineProxy.CurrentMachineNameEnum != MachineNames.Jackpot || MachineProxy.CurrentMachine is not { } machine)
            return;
        throw_die(machine.get_named_transform(m_left_die_named_transform_name), left: true);
        throw_die(machine.get_named_transform(m_right_die_named_transform_name), left: false);
    }

    public ItemCollectable? create_item(string? group_id, string? item_id, bool display_only)
    {
        if (!MachineProxy.HasCurrentMachine || ResourceManager.Instance.live()?.load_template(m_die_resource_id) is not { } template)
            return null;
        if (display_only)
            return template.get_component<ItemCollectable>();
        SceneObject die = template.copy(Vector3.Zero, Quaternion.Identity);
        PhysicsMaterialSystem.Instance.live()?.replace_instantiated_physic_material(die);
        return die.get_component<ItemCollectable>();
    }

    public void collect_item(ItemCollectable? item)
    {
        if (item == null)
            return;
        Activator.activate_all_activators(item, Activator.TriggerType.OnCollection);
        take_off_the_board(item);
        on_dice_collected_event?.Invoke();
    }

    public void gutter_item(ItemCollectable? item)
    {
        if (item == null)
            return;
        Activator.activate_all_activators(item, Activator.TriggerType.OnGutter);
        take_off_the_board(item);
        on_dice_guttered_event?.Invoke();
    }

    public void discard_item(ItemCollectable? item)
    {
        item?.SceneObject.destroy();
        ResourceManager.Instance.live()?.unload_unused_assets_next_frame();
    }

    protected override void on_create() => Instance = this;

    static void take_off_the_board(ItemCollectable item)
    {
        ItemStorage.Instance.remove_item_collectable(item);
        item.SceneObject.destroy();
        ResourceManager.Instance.live()?.unload_unused_assets_next_frame();
    }

    /// <summary>On the jackpot machine a shake that was allowed throws the dice; the other machines keep their cannon.</summary>
    void on_shake_listener(ShakeSystem.ShakeLevel level)
    {
        if (level <= ShakeSystem.ShakeLevel.None || MachineProxy.CurrentMachineNameEnum != MachineNames.Jackpot)
            return;
        m_previous_shake_level = level;
        JackpotMachineAnimation.Instance.live()?.play_dice_launch_animation();
        this.wait_to_call(launch_dice, ref m_launch, m_launch_delay);
    }

    void throw_die(Transform launcher, bool left)
    {
        if (spawn_die() is not { } die)
            return;
        die.Position = launcher.Position;
        die.Rotation = launcher.Rotation;
        static float spread(float range) => range == 0 ? 0 : Rng.range(-range, range);
        Vector3 random = new(spread(m_additional_spawn_force_random.X), spread(m_additional_spawn_force_random.Y),
            spread(m_additional_spawn_force_random.Z));
        float factor = launch_force(m_previous_shake_level, left).Y / Math.Max(0.0001f, m_spawn_force_die.Y);
        RigidBody? body = die.SceneObject.get_component<RigidBody>();
        body?.add_force(launch_force(m_previous_shake_level, left) + random * factor);
        body?.add_torque(new(spread(m_rotation_force_random.X), spread(m_rotation_force_random.Y), spread(m_rotation_force_random.Z)));
    }
}

/// <summary>What a die pays when it is pushed off: the remote amount of primary currency.</summary>
public sealed class RewardJackpotDie : RewardBase
{
    protected override (string Singular, string Plural) NamesWithoutItem => ("Die", "Dice");

    public override int get_reward_amount(int level) => DiceManager.RewardPrimaryCurrency;

    protected override void give_reward_internal(int level) =>
        PlayerResourceManager.Instance.add_amount(PlayerResourceType.PrimaryCurrency, get_reward_amount(level), PlayerResourceChangeType.Reward);
}
