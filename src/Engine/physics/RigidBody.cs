namespace CoinShover.Engine;

/// <summary>
/// Lets physics move its object, with the colliders on and below it as its shape. Setting the transform places the body there.
/// </summary>
public sealed class RigidBody : Component
{
    internal Vector3 m_velocity;
    internal Vector3 m_angular_velocity;

    /// <summary>Impulses asked for since the last step began, as a change of speed, which the next step starts with.</summary>
    Vector3 m_gained_velocity;

    internal Vector3 m_force;
    internal Vector3 m_torque;
    internal Vector3 m_angular_impulse;
    internal Vector3? m_move_target;

    /// <summary>A setting has changed since the last step.</summary>
    internal bool m_settings_changed;

    /// <summary>The motion has been set, or the body been woken, since the last step.</summary>
    internal bool m_disturbed;

    /// <summary>The speed or the spin has been set since the last step, and is not the step's to replace.</summary>
    internal bool m_velocity_set, m_spin_set;

    [field: EditorField]
    public float Mass { get; set => change(ref field, Math.Max(value, 1e-4f)); } = 1;

    /// <summary>The rate per second at which it loses speed.</summary>
    [field: EditorField]
    public float Drag { get; set => change(ref field, value); }

    /// <summary>The rate per second at which it loses spin.</summary>
    [field: EditorField]
    public float AngularDrag { get; set => change(ref field, value); } = 0.05f;

    /// <summary>
    /// The rate per second at which it loses spin besides, while it touches something and lies level, its up axis near the
    /// vertical either way up. A coin that lands on a pile stops rocking at once, while one on its edge still topples flat.
    /// </summary>
    [field: EditorField]
    public float LevelDrag { get; set; }

    /// <summary>
    /// Degrees per second at which it turns toward lying flat, either face up, while it touches something, neither falls nor
    /// tumbles, and leans more than a little: a heavy disc propped on loose coins, a prize or a wall does not stay so, but
    /// rocks flat or slides off what holds it up. It turns about its lowest point, which stays where it is, so it is not
    /// pushed sideways.
    /// </summary>
    [field: EditorField]
    public float Righting { get; set; }

    /// <summary>
    /// Its righting turns it onto its base alone, its up axis toward the vertical, as a weighted toy rocks back onto its
    /// feet, rather than onto whichever flat face is nearer: a toy on its back or its side has no other face to lie on.
    /// </summary>
    [field: EditorField]
    public bool RightsOntoBase { get; set; }

    /// <summary>
    /// A level direction in the world, toward which its righting also turns its front, its own -z axis, about the vertical
    /// while it stands on its base, once it has been turned further than a little from it: a toy reclined to show its best
    /// side to the player, turned aside, leans over sideways as far as it reclines. Zero leaves it turned as it lies.
    /// </summary>
    [field: EditorField]
    public Vector3 Facing { get; set; }

    /// <summary>
    /// Degrees that its front may stand turned from <see cref="Facing"/> before its righting turns it back: a long toy lying
    /// flat, turned far, points up the screen, and seems to stand up out of what it lies on.
    /// </summary>
    [field: EditorField]
    public float FacingWithin { get; set; } = Actor.FACING_DEGREES;

    /// <summary>
    /// Degrees from lying flat, or from standing on its base, within which it lies on what is under it and is not righted:
    /// a crate's straight edges show a lean that a coin's round rim hides.
    /// </summary>
    [field: EditorField]
    public float RightedWithin { get; set; } = Actor.RIGHTED_DEGREES;

    /// <summary>Radians per second; any torque on something as light as a coin would make a blur of it otherwise.</summary>
    [field: EditorField]
    public float MaxAngularVelocity { get; set; } = 10;

    [field: EditorField]
    public bool UseGravity { get; set => change(ref field, value); } = true;

    /// <summary>
    /// From 0 to 1, how far its centre of mass lies from the middle of its colliders' bulk toward the middle of their bottom,
    /// in its own axes. A weight in a toy's base keeps it upright on a slope that would tip it over, even where its bulk
    /// leans out over its base.
    /// </summary>
    [field: EditorField]
    public float BaseWeight
    {
        get;
        set
        {
            field = value;
            Actor?.reshape();
        }
    }

    /// <summary>Only its transform and <see cref="move_position"/> move it, and nothing resists it.</summary>
    [field: EditorField]
    public bool IsKinematic { get; set => change(ref field, value); }

    [field: EditorField]
    public RigidBodyConstraints Constraints { get; set => change(ref field, value); }

    [field: EditorField]
    public RigidBodyInterpolation Interpolation { get; set; }

    [field: EditorField]
    public CollisionDetectionMode CollisionDetection { get; set; }

    /// <summary>
    /// Units above its body at which it and what it carries are drawn, and cast their shadow: a lift that physics never
    /// sees, so that a body can be seen to rise where the solver has it lie.
    /// </summary>
    public float DrawnLift { get; set; }

    /// <summary>
    /// A turn about its origin with which it and what it carries are drawn, after <see cref="DrawnLift"/>: a turn that physics
    /// never sees, so that a body can be seen to tumble where the solver has it fall flat.
    /// </summary>
    public Quaternion DrawnTurn { get; set; } = Quaternion.Identity;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 Velocity
    {
        get => m_velocity + m_gained_velocity;
        set => (m_velocity, m_gained_velocity, m_velocity_set, m_disturbed) = (value, Vector3.Zero, true, true);
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => m_angular_velocity;
        set => (m_angular_velocity, m_spin_set, m_disturbed) = (value, true, true);
    }

    /// <summary>
    /// The share of this motion, its velocity and its spin alike, that the body can be given for the next physics step without
    /// looking ahead along its path for what it would meet there, which costs more than the rest of its step among other
    /// bodies: 1 when it can take it all, as when it is not in play.
    /// </summary>
    public float unhurried_share(Vector3 velocity, Vector3 spin) =>
        Actor?.unhurried_share(velocity, spin, Time.FixedStep) ?? 1;

    /// <summary>It has come to rest with all that it touches, and is not simulated until something disturbs it.</summary>
    public bool IsSleeping => Actor is { IsAwake: false } && !m_disturbed;

    internal Actor? Actor { get; private set; }

    /// <summary>The solver's body while this is disabled, kept for when it is enabled again.</summary>
    Actor? m_parked;

    /// <summary>Filled and emptied by each coming and going of a body; physics runs on the main thread alone.</summary>
    static readonly List<Collider> s_colliders = [];

    public void add_force(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse)
            m_gained_velocity += force / Mass;
        else
            m_force += force;
        wake_up();
    }

    public void add_torque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse)
            m_angular_impulse += torque;
        else
            m_torque += torque;
        wake_up();
    }

    /// <summary>
    /// Has a kinematic body travel to a world position during the next step, pushing and carrying what it touches. Any other
    /// body is put there at once.
    /// </summary>
    public void move_position(Vector3 position)
    {
        if (IsKinematic)
            m_move_target = position;
        else
            Position = position;
    }

    public void wake_up() => m_disturbed = true;

    internal void clear_requests()
    {
        m_force = m_torque = m_angular_impulse = m_gained_velocity = Vector3.Zero;
        m_move_target = null;
        m_settings_changed = m_disturbed = m_velocity_set = m_spin_set = false;
    }

    protected override void on_enable()
    {
        Actor = Physics.Simulation.add_actor(Transform, this, m_parked);
        m_parked = null;
        // Asleep until its first step, which is to find it awake as it does a new body.
        wake_up();
        invalidate_colliders();
    }

    protected override void on_disable()
    {
        m_parked = Physics.Simulation.park(Actor!) ? Actor : null;
        Actor = null;
        m_velocity = m_angular_velocity = Vector3.Zero;
        clear_requests();
        invalidate_colliders();
    }

    protected override void on_destroy()
    {
        if (m_parked is not null)
            Physics.Simulation.discard(m_parked);
        m_parked = null;
    }

    void invalidate_colliders()
    {
        SceneObject.get_components_in_children(s_colliders);
        foreach (var collider in s_colliders)
            collider.invalidate();
        s_colliders.Clear();
    }

    void change<T>(ref T setting, T value)
    {
        m_settings_changed |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
