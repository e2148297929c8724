using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace CoinShover.Engine;

/// <summary>
/// Keeps one body of the solver in step with a transform: that of a <see cref="RigidBody"/>, or that of a collider which is
/// scenery. The solver knows a body by its centre of mass, the scene by its origin.
/// </summary>
sealed partial class Actor : IDrawPose
{
    /// <summary>
    /// A body whose surface moves further than this in a solver step looks ahead, or it would land too deep. Half a coin's
    /// thickness: a coin that sinks less than that is pushed back out within the step, and looking ahead for every coin
    /// that merely slides or rocks cost most of a full board's step.
    /// </summary>
    const float SAFE_TRAVEL = 0.04f;

    /// <summary>The rate per second at which a body in contact loses spin; without it a coin rocks for ever.</summary>
    const float ROLLING_RESISTANCE = 4f;

    /// <summary>A body whose up axis lies within this many degrees of the vertical, either way up, lies level.</summary>
    const float LEVEL_DEGREES = 40;

    static readonly float s_level_cosine = MathF.Cos(LEVEL_DEGREES * MathF.PI / 180);

    /// <summary>
    /// Leaning less than this many degrees from flat, a body lies on what is under it, and is not righted, unless it is set
    /// to lie squarer.
    /// </summary>
    internal const float RIGHTED_DEGREES = 10;

    /// <summary>
    /// Standing on its base, a body turned further than this many degrees from its facing turns back toward it, unless it is
    /// set to keep nearer to it.
    /// </summary>
    internal const float FACING_DEGREES = 40;

    /// <summary>
    /// Faster than these, in units a second up or down and radians a second, a body is falling, bouncing or tumbling, and is
    /// not righted. Its righting turns it at less than this.
    /// </summary>
    const float RIGHTING_RISE = 0.5f, RIGHTING_SPIN = 2.5f;

    /// <summary>Bodies turn as if their mass lay further out than it does, which steadies piles of thin ones.</summary>
    const float INERTIA_FACTOR = 2;

    /// <summary>Below these, in radians and units per second, a body counts as still; a teetering coin must not.</summary>
    const float SLEEP_SPIN = 0.2f, SLEEP_SPEED = 0.05f;

    static readonly (RigidBodyConstraints Constraint, MotionAxes Axis)[] s_axes =
    [
        (RigidBodyConstraints.FreezePositionX, MotionAxes.LinearX),
        (RigidBodyConstraints.FreezePositionY, MotionAxes.LinearY),
        (RigidBodyConstraints.FreezePositionZ, MotionAxes.LinearZ),
        (RigidBodyConstraints.FreezeRotationX, MotionAxes.AngularX),
        (RigidBodyConstraints.FreezeRotationY, MotionAxes.AngularY),
        (RigidBodyConstraints.FreezeRotationZ, MotionAxes.AngularZ),
    ];

    readonly Simulation m_simulation;
    readonly Transform m_transform;

    /// <summary>The transform's pose as physics last saw it.</summary>
    Pose m_pose;

    /// <summary>Where the last physics step took the object from, to <see cref="m_pose"/>.</summary>
    Pose m_drawn_from;

    /// <summary>Its part of the physics step under way, between the step's beginning and its end.</summary>
    bool m_in_step, m_steered;
    Vector3? m_target;

    /// <summary>The length of step for which the drags were converted.</summary>
    float m_step;

    public Actor(Simulation simulation, SolverBody body, Transform transform, RigidBody? owner)
    {
        (m_simulation, Body, m_transform, Owner) = (simulation, body, transform, owner);
        body.DeactivationThreshold = (SLEEP_SPIN, SLEEP_SPEED);
        if (owner is null)
        {
            body.MotionType = MotionType.Static;
            return;
        }
        body.BeginCollide += arbiter => simulation.Contacts.begin(this, arbiter);
        transform.DrawPose = this;
        // It may be made during a physics step, whose remaining solver steps must leave it where it is until its own
        // beginning of a step places it and hands it its settings.
        body.AffectedByGravity = false;
    }

    public SolverBody Body { get; }

    public Simulation Simulation => m_simulation;

    /// <summary>None for scenery.</summary>
    public RigidBody? Owner { get; }

    public bool IsAwake => Body.IsActive;

    /// <summary>Takes the body out of play and keeps it, with no shape, standing still and asleep, for <see cref="revive"/>.</summary>
    public void park()
    {
        dissolve();
        m_parts.Clear();
        // Which also stops it and lets it sleep.
        Body.MotionType = MotionType.Static;
        Body.EnableCcd = false;
    }

    /// <summary>
    /// Brings a parked body back as a new one would come: still, awake and unaffected by gravity, and placed, shaped and
    /// given its settings at its first beginning of a step.
    /// </summary>
    public Actor revive()
    {
        (m_pose, m_drawn_from, m_in_step, m_steered, m_target, m_step) = (default, default, false, false, null, 0);
        m_parts_changed = true;
        // Parked a solver step ago, it is still awake and due to fall asleep at the next, and waking a body that is awake does
        // not call that off: it would hang asleep where it is let go. Alone and with no shape, it is put to sleep now, and wakes.
        if (Body.IsActive && Body.Island.Bodies.Count == 1)
            m_simulation.World.ForceSleepIsland(Body.Island);
        Body.MotionType = MotionType.Dynamic;
        Body.AffectedByGravity = false;
        Body.SetActivationState(true);
        m_transform.DrawPose = this;
        return this;
    }

    /// <summary>
    /// Between the last two steps, unless the game has put the object elsewhere since; raised by the body's
    /// <see cref="RigidBody.DrawnLift"/> and turned about its origin by its <see cref="RigidBody.DrawnTurn"/>.
    /// </summary>
    public Matrix4x4 DrawMatrix
    {
        get
        {
            var matrix = m_pose == m_drawn_from || Owner?.Interpolation != RigidBodyInterpolation.Interpolate
                || Pose.of(m_transform) != m_pose
                ? m_transform.LocalToWorld
                : Maths.placement(
                    Vector3.Lerp(m_drawn_from.Position, m_pose.Position, Time.StepFraction),
                    Quaternion.Lerp(m_drawn_from.Rotation, m_pose.Rotation, Time.StepFraction),
                    m_transform.WorldScale);
            if (Owner is not { } owner)
                return matrix;
            if (owner.DrawnLift > 0)
                matrix.Translation += Vector3.UnitY * owner.DrawnLift;
            if (!owner.DrawnTurn.IsIdentity)
            {
                Vector3 origin = matrix.Translation;
                matrix.Translation = Vector3.Zero;
                matrix *= Matrix4x4.CreateFromQuaternion(owner.DrawnTurn);
                matrix.Translation = origin;
            }
            return matrix;
        }
    }

    /// <summary>
    /// Hands the solver all that the game has changed since the last step. What the game asks for after this waits for the
    /// next step.
    /// </summary>
    public void begin_step(float step)
    {
        var pose = Pose.of(m_transform);
        bool placed = pose != m_pose;
        if (placed)
            m_pose = m_drawn_from = pose;
        bool reshaped = m_parts_changed || parts_have_shifted();
        if (reshaped)
        {
            detach_shapes();
            measure_parts();
        }
        if (placed || reshaped)
        {
            Body.Position = pose.shifted(m_center_of_mass).Position;
            Body.Orientation = pose.Rotation;
        }
        if (reshaped)
            attach_shapes();
        if ((placed || reshaped) && Owner is not { IsKinematic: false })
            m_simulation.wake_around(Body);
        if (Owner is not { } owner)
            return;
        if (owner.m_settings_changed || reshaped || step != m_step)
            apply_settings(owner, step);
        if (owner.IsKinematic)
            steer(owner, step);
        else if (owner.m_disturbed || IsAwake)
            push(owner, step);
        (m_in_step, m_steered, m_target) = (true, owner.IsKinematic, owner.m_move_target);
        owner.clear_requests();
    }

    /// <summary>
    /// Hands the scene the result of the step, but for what the game has changed since the step began: a transform that it
    /// has moved, or a speed that it has set, stands.
    /// </summary>
    public void end_step()
    {
        if (!m_in_step || Owner is not { } owner)
            return;
        m_in_step = false;
        bool moved = m_steered ? m_target.HasValue : IsAwake;
        m_drawn_from = m_pose;
        if (moved && Pose.of(m_transform) == m_pose)
        {
            var pose = new Pose(Body.Position, Body.Orientation).shifted(-m_center_of_mass);
            m_transform.Position = m_target ?? pose.Position;
            if (!m_steered)
                m_transform.Rotation = pose.Rotation;
            m_pose = Pose.of(m_transform);
        }
        if (!owner.m_velocity_set)
            owner.m_velocity = moved ? Body.Velocity : Vector3.Zero;
        if (!owner.m_spin_set)
            owner.m_angular_velocity = moved ? Body.AngularVelocity : Vector3.Zero;
    }

    void apply_settings(RigidBody owner, float step)
    {
        m_step = step;
        var motion = owner.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        var allowed = MotionAxes.All;
        foreach (var (constraint, axis) in s_axes)
        {
            if ((owner.Constraints & constraint) != 0 && !owner.IsKinematic)
                allowed &= ~axis;
        }
        if (Body.MotionType != motion)
            Body.MotionType = motion;
        if (Body.AllowedMotion != allowed)
            Body.AllowedMotion = allowed;
        owner.m_disturbed |= Body.AffectedByGravity != owner.UseGravity;
        Body.AffectedByGravity = owner.UseGravity;
        Body.Damping = owner.IsKinematic ? (0, 0) : (damping(owner.Drag), damping(owner.AngularDrag));
        Body.SetMassInertia(m_unit_inertia * (INERTIA_FACTOR * owner.Mass), owner.Mass);

        float damping(float drag) => Math.Clamp(drag * step / Simulation.SOLVER_STEPS, 0, 1);
    }

    void steer(RigidBody owner, float step)
    {
        Body.Velocity = owner.m_move_target is { } target
            ? ((m_pose with { Position = target }).shifted(m_center_of_mass).Position - (Vector3)Body.Position) / step
            : Vector3.Zero;
        Body.AngularVelocity = JVector.Zero;
    }

    /// <summary>
    /// The spin that turns a body whose up axis is <paramref name="up"/> toward lying flat, face up or face down, whichever is
    /// nearer, or face up alone <paramref name="onto_base"/>, at <paramref name="speed"/> radians a second; none when it lies
    /// so within <paramref name="righted_within"/> degrees. One standing square on its top turns about the x axis.
    /// </summary>
    public static Vector3 righting_spin(Vector3 up, float speed, bool onto_base = false, float righted_within = RIGHTED_DEGREES)
    {
        up = Vector3.Normalize(up.Y < 0 && !onto_base ? -up : up);
        if (up.Y >= MathF.Cos(righted_within * MathF.PI / 180))
            return Vector3.Zero;
        Vector3 axis = Vector3.Cross(up, Vector3.UnitY);
        return (axis.LengthSquared() > 1e-6f ? Vector3.Normalize(axis) : Vector3.UnitX) * speed;
    }

    /// <summary>
    /// The spin about the vertical that turns the front, the own -z axis, of a body turned by <paramref name="orientation"/>
    /// toward the level direction <paramref name="facing"/> at <paramref name="speed"/> radians a second, the shorter way
    /// round; none while it faces so within <paramref name="within"/> degrees, or while its front points nearly straight up or
    /// down.
    /// </summary>
    public static Vector3 facing_spin(Quaternion orientation, Vector3 facing, float speed, float within = FACING_DEGREES)
    {
        Vector3 front = Vector3.Transform(-Vector3.UnitZ, orientation);
        var (level, wanted) = (new Vector2(front.X, front.Z), new Vector2(facing.X, facing.Z));
        if (level.LengthSquared() < 1e-4f || wanted.LengthSquared() < 1e-6f)
            return Vector3.Zero;
        (level, wanted) = (Vector2.Normalize(level), Vector2.Normalize(wanted));
        if (Vector2.Dot(level, wanted) >= MathF.Cos(within * MathF.PI / 180))
            return Vector3.Zero;
        // A spin w about the vertical moves the front by w (front.z, -front.x) in x and z.
        float toward = (level.Y * wanted.X) - (level.X * wanted.Y);
        return Vector3.UnitY * (toward >= 0 ? speed : -speed);
    }

    /// <summary>
    /// Turns the body toward lying flat, or onto its base, at the least at its righting's speed, about its lowest point, which is left
    /// where it was: its middle sinks or rises as it turns, and goes no way sideways, so that a coin propped at a low side is
    /// not pushed off toward that side. One that topples faster by itself is left to.
    /// </summary>
    void right(RigidBody owner, float step)
    {
        float speed = owner.Righting * MathF.PI / 180;
        var orientation = (Quaternion)Body.Orientation;
        Vector3 spin = righting_spin(Vector3.Transform(Vector3.UnitY, orientation), speed, owner.RightsOntoBase,
            owner.RightedWithin);
        if (spin == Vector3.Zero)
        {
            if (owner.RightsOntoBase && owner.Facing != Vector3.Zero)
                turn_by(facing_spin(orientation, owner.Facing, speed, owner.FacingWithin), orientation, step);
            return;
        }
        float short_of = speed - Vector3.Dot(Body.AngularVelocity, spin / speed);
        if (short_of <= 0)
            return;
        Vector3 added = spin * (short_of / speed);
        Body.Data.AngularVelocity += added;
        Body.Data.Velocity += Vector3.UnitY * Vector3.Cross(added, -lowest_point(orientation)).Y;
    }

    /// <summary>
    /// Turns the body about the vertical through its centre of mass as far as that spin turns it in the step: by its pose
    /// while it stands still, since the grip of what pressed round a toy's base, coins or a giant coin beside it, took all
    /// but a degree or two a second of a spin, and a toy that the pile had turned aside stayed so, a dart pointing up the
    /// screen and a dinosaur showing its side. What it turns into is pushed aside by the step.
    /// </summary>
    void turn_by(Vector3 spin, Quaternion orientation, float step)
    {
        if (spin == Vector3.Zero)
            return;
        if (Body.Velocity.Length() > SLEEP_SPEED)
        {
            // Shoved along, it turns by its spin, or what it turns into would push it on across the field.
            float short_of = spin.Length() - Vector3.Dot(Body.AngularVelocity, Vector3.Normalize(spin));
            if (short_of > 0)
                Body.Data.AngularVelocity += Vector3.Normalize(spin) * short_of;
            return;
        }
        Body.Orientation = Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), spin.Length() * step) * orientation);
    }

    /// <summary>The point of its shapes that lies lowest, from its centre of mass, in the world's axes.</summary>
    Vector3 lowest_point(Quaternion orientation)
    {
        JVector down = Vector3.Transform(-Vector3.UnitY, Quaternion.Conjugate(orientation));
        Vector3 lowest = Vector3.Zero;
        bool found = false;
        foreach (var shape in Body.Shapes)
        {
            shape.SupportMap(down, out var support);
            Vector3 point = Vector3.Transform(support, orientation);
            if (!found || point.Y < lowest.Y)
                (lowest, found) = (point, true);
        }
        return lowest;
    }

    void push(RigidBody owner, float step)
    {
        if (owner.m_disturbed)
        {
            var twist = owner.m_angular_impulse + owner.m_torque * step;
            Vector3 gained_spin = JVector.Transform(twist, Body.Data.InverseInertiaWorld);
            Body.Velocity = owner.Velocity + owner.m_force * step / owner.Mass;
            Body.AngularVelocity = owner.m_angular_velocity + gained_spin;
            Body.SetActivationState(true);
        }
        float spin = Body.AngularVelocity.Length();
        if (spin > owner.MaxAngularVelocity)
            Body.Data.AngularVelocity *= owner.MaxAngularVelocity / spin;
        else if (Body.Contacts.Count > 0)
        {
            float rate = ROLLING_RESISTANCE;
            if (owner.LevelDrag > 0 && Math.Abs(Vector3.Transform(Vector3.UnitY, (Quaternion)Body.Orientation).Y) > s_level_cosine)
                rate += owner.LevelDrag;
            Body.Data.AngularVelocity *= Math.Max(0, 1 - rate * step);
            if (owner.Righting > 0 && spin < RIGHTING_SPIN && Math.Abs(Body.Velocity.Y) < RIGHTING_RISE)
                right(owner, step);
        }
        Body.EnableCcd = owner.CollisionDetection == CollisionDetectionMode.Continuous
            || Body.Velocity.Length() + (spin * m_reach) > unhurried_speed(step);
    }

    /// <summary>Units a second at which the body's furthest point may move, in a physics step that long, without looking ahead.</summary>
    static float unhurried_speed(float step) => SAFE_TRAVEL * Simulation.SOLVER_STEPS / step;

    /// <summary>
    /// The share of this motion, its velocity and its spin alike, that the body can take in a physics step that long without
    /// looking ahead: 1 when it can take it all.
    /// </summary>
    public float unhurried_share(Vector3 velocity, Vector3 spin, float step)
    {
        float speed = velocity.Length() + (spin.Length() * m_reach);
        return speed > unhurried_speed(step) ? unhurried_speed(step) / speed : 1;
    }
}
