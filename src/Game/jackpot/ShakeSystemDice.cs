namespace CoinShover;

/// <summary>
/// The shake system of the jackpot edition. On the jackpot machine a paid shake throws two dice onto the field from the
/// launchers at its sides, the harder the stronger the shake; they leave when the cabinet's launch clip calls
/// <see cref="LAUNCH_DICE_CALLBACK"/>. The other machines keep their cannon.
/// </summary>
public sealed class ShakeSystemDice : ShakeSystemCannon
{
    public const string LAUNCH_DICE_CALLBACK = "ShakeSystem.OnLaunchDice";

    /// <summary>The left die's force for one game step; the right one's is mirrored in x.</summary>
    [EditorField] internal Vector3 m_spawn_force_die = new(20, 30, -20);

    /// <summary>Bounds, per axis, a random addition to that force.</summary>
    [EditorField] internal Vector3 m_additional_die_force_random;
    [EditorField] internal float m_force_multiplier_shake_level_1 = 7;
    [EditorField] internal float m_force_multiplier_shake_level_2 = 12;
    [EditorField] internal float m_force_multiplier_shake_level_3 = 18;

    /// <summary>Bounds, per axis, the random torque that sets a die tumbling.</summary>
    [EditorField] internal Vector3 m_rotation_force_random = new(5, 5, 5);

    /// <summary>The trail attached to each thrown die.</summary>
    [EditorField] internal SceneObject? m_die_particle_system_template;
    [EditorField] internal string m_left_die_named_transform_name = "MachineJackpotDice01";
    [EditorField] internal string m_right_die_named_transform_name = "MachineJackpotDice02";

    Transform? m_left_die_spawn_location, m_right_die_spawn_location;
    ShakeLevel m_previous_shake_level = ShakeLevel.Small;

    static bool IsOnJackpot => MachineProxy.CurrentMachineNameEnum == MachineNames.Jackpot;

    protected override bool FiresCannon => !IsOnJackpot;

    public override void register_callbacks(bool for_validation)
    {
        base.register_callbacks(for_validation);
        DefaultCallbackRegistry.Instance.register_callback(LAUNCH_DICE_CALLBACK, (_, _) => launch_dice());
    }

    public override bool try_consume_shake_meter(ShakePointsTransactionType shake_type)
    {
        ShakeLevel level = CurrentShakeLevel;
        if (!base.try_consume_shake_meter(shake_type))
            return false;
        if (IsOnJackpot)
            start_launch(level);
        return true;
    }

    /// <summary>The force that a die gets at that shake level, before its random part.</summary>
    public Vector3 launch_force(ShakeLevel level, bool left) =>
        (left ? m_spawn_force_die : m_spawn_force_die with { X = -m_spawn_force_die.X }) * multiplier(level);

    float multiplier(ShakeLevel level) => level switch
    {
        ShakeLevel.Large => m_force_multiplier_shake_level_3,
        ShakeLevel.Medium => m_force_multiplier_shake_level_2,
        _ => m_force_multiplier_shake_level_1,
    };

    /// <summary>Throws the two dice, with the level of the last launch.</summary>
    public void launch_dice()
    {
        if (!IsOnJackpot || !find_launch_points())
            return;
        throw_die(m_left_die_spawn_location!, left: true);
        throw_die(m_right_die_spawn_location!, left: false);
    }

    /// <summary>The cabinet recoils; its clip throws the dice.</summary>
    void start_launch(ShakeLevel level)
    {
        if (level <= ShakeLevel.None)
            return;
        find_launch_points();
        m_previous_shake_level = level;
        JackpotMachineAnimation.Instance.live()?.play_dice_launch_animation();
        MachineProxy.CurrentMachine?.get_component<ParticleSystem>()?.play();
    }

    /// <summary>Looked up once a machine; a change of machine leaves the old ones dead, and they are found again.</summary>
    bool find_launch_points()
    {
        if (MachineProxy.CurrentMachine is not { } machine)
            return false;
        if (!m_left_die_spawn_location.is_live())
            m_left_die_spawn_location = machine.get_named_transform(m_left_die_named_transform_name);
        if (!m_right_die_spawn_location.is_live())
            m_right_die_spawn_location = machine.get_named_transform(m_right_die_named_transform_name);
        return m_left_die_spawn_location.is_live() && m_right_die_spawn_location.is_live();
    }

    void throw_die(Transform launcher, bool left)
    {
        if (DiceManager.Instance.live()?.spawn_die() is not { } die)
            return;
        if (m_die_particle_system_template?.copy(die.Position, die.Rotation) is { } trail)
            trail.Transform.set_parent(die);
        die.Position = launcher.Position;
        die.Rotation = launcher.Rotation;
        static float spread(float range) => range == 0 ? 0 : Rng.range(-range, range);
        Vector3 random = new(spread(m_additional_die_force_random.X), spread(m_additional_die_force_random.Y),
            spread(m_additional_die_force_random.Z));
        RigidBody? body = die.SceneObject.get_component<RigidBody>();
        body?.add_force(launch_force(m_previous_shake_level, left) + random * multiplier(m_previous_shake_level));
        body?.add_torque(new(spread(m_rotation_force_random.X), spread(m_rotation_force_random.Y), spread(m_rotation_force_random.Z)));
    }
}
