namespace CoinShover;

/// <summary>The pusher: slides back and forth at a constant speed and shoves the coins toward the ledge, at -z.</summary>
public sealed class Plow : Component
{
    public enum PlowState
    {
        Backward,
        Forward,
    }

    /// <summary>Units per second, before the speed tier and the boosts.</summary>
    [EditorField] internal float m_speed = 0.55f;

    /// <summary>The front limit: fully extended, and so the smaller z.</summary>
    [EditorField] internal float m_max_z = 0.43f;

    /// <summary>The back limit: fully retracted.</summary>
    [EditorField] internal float m_min_z = 1.48f;

    private RigidBody m_cached_rigidbody = null!;

    public static event Action<Plow>? on_plow_fully_extended_event;

    public static event Action<Plow>? on_plow_fully_retracted_event;

    /// <summary>The machine's hold, while it is paused.</summary>
    public bool Paused { get; set; }

    /// <summary>While set, the pusher stops when it next reaches its back limit, until it is enabled.</summary>
    public bool Disabled { get; set; }

    /// <summary>Stopped at its back limit, there because it was disabled; the machine's own hold is apart from it.</summary>
    public bool IsParked { get; private set; }

    public PlowState CurrentState { get; set; }

    public float MaxZ => m_max_z;

    public float MinZ => m_min_z;

    public float CurrentZ => Transform.Position.Z;

    public Vector3 PlowCenterBottomWorldPosition => Transform.Position;

    /// <summary>Seconds of game time for one stroke there and back at the selected tier, without boosts.</summary>
    public float CycleTime => MathF.Abs(m_max_z - m_min_z) * 2f / (m_speed * TierMultiplier);

    /// <summary>The selected tier's multiplier or the speed boost's, whichever is greater.</summary>
    public static float SpeedFactor => MathF.Max(TierMultiplier,
        (BoostManager.get_boost(BoostType.InstantBoostSpeedShover) as InstantBoostSpeedShover)?.ActiveFactorPlowSpeed ?? 1f);

    private static float TierMultiplier => PlowSpeedManager.Instance.SpeedMultiplier.Value;

    public void disable() => Disabled = true;

    /// <summary>Lets a disabled pusher go on; while the machine holds it paused, it goes on once the machine does.</summary>
    public void enable() => IsParked = Disabled = false;

    protected override void on_create() => m_cached_rigidbody = SceneObject.get_component<RigidBody>()!;

    protected override void on_physics_step()
    {
        if (Paused || IsParked)
        {
            return;
        }

        float speed = SpeedFactor * m_speed;
        float front_limit = m_max_z;
        if (BoostManager.get_boost(BoostType.InstantBoostMegaPushWithCoinWave) is InstantBoostMegaPushWithCoinWave push
            && push.CurrentMegaPushState == InstantBoostMegaPushWithCoinWave.MegaPushState.Active)
        {
            speed *= push.PlowSpeedMultiplier;
            front_limit = push.PlowMaxZ;
        }


        bool is_forward = CurrentState == PlowState.Forward;
        float z = CurrentZ + ((is_forward ? -speed : speed) * Time.FixedStep);
        m_cached_rigidbody.move_position(Transform.Position with { Z = z });

        if (is_forward && z <= front_limit)
        {
            CurrentState = PlowState.Backward;
            on_plow_fully_extended_event?.Invoke(this);
        }
        else if (!is_forward && z >= m_min_z)
        {
            CurrentState = PlowState.Forward;
            on_plow_fully_retracted_event?.Invoke(this);
            IsParked = Disabled;
        }
    }
}
