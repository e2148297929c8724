namespace CoinShover;

/// <summary>
/// Shows a dropped coin's weight as it falls and lands. Falling, it is drawn turning end over end about the axis that it was
/// tipped about, further the higher it is over what lies under it, so that it comes down onto that as its body does. Landing,
/// it is drawn bouncing: off the pusher's steel top as high and for as long as a coin landed on the steel would fly, the
/// higher the flatter it lands; off the pile or the floor lower, as a coin lands on others that give; and, landed hard, once
/// more, lower still, before it lies. Tipped as it is tossed, its body lands on its rim, and the blow goes into rocking it
/// flat rather than throwing it back up; its drawing still rises at least so high, and stays up so long, that pictures a
/// twentieth of a second apart catch it in the air. Its body falls and lands just as it did, so that where it comes to lie,
/// what it pushes and what the board holds stay as they were; only its drawing, and its shadow with it, turns and rises over
/// the body and comes back down onto it, never into anything above it. Only the touches
/// of the step in which it first touches count: one whose middle is not above what it first meets, against the pusher's face
/// or the side of a coin, lands as it is.
/// </summary>
/// <remarks>Disabled but while it falls and bounces, so that the coins lying on the board cost no call in each frame.</remarks>
public sealed class LandingHop : Component
{
    /// <summary>
    /// The shares of the speed it lands with that it is seen to rise with, landed flat and landed leaning
    /// <see cref="STEEPEST_LEAN"/> degrees or more: the steeper it lands on its rim, the more of the blow goes into rocking it.
    /// </summary>
    public const float FLAT_REBOUND = 0.68f, LEANING_REBOUND = 0.5f;

    /// <summary>Degrees off the flat from which it lands on its rim at a steep lean.</summary>
    public const float STEEPEST_LEAN = 50;

    /// <summary>The share of the speed it lands with that it is seen to rise with off the pile, the floor or anything but the steel.</summary>
    public const float SOFT_REBOUND = 0.5f;

    /// <summary>The share of its first bounce's upward speed that it is seen to rise with again, once that is down.</summary>
    public const float SECOND_REBOUND = 0.45f;

    /// <summary>
    /// Units that it is seen to rise at least: off the pile or the floor, off the steel, and a second time after a first bounce
    /// as high as the steel's least. The lowest of them is over a tenth of a second in the air, as long as two or three
    /// pictures a twentieth of a second apart.
    /// </summary>
    public const float LEAST_SOFT_HOP = 0.06f, LEAST_STEEL_HOP = 0.1f, LEAST_SECOND_HOP = 0.04f;

    /// <summary>
    /// Radians that its drawing is turned, falling, for each unit that its middle lies over what lies under it: from the
    /// height a drop is let go, about half a turn.
    /// </summary>
    public const float TURN_PER_UNIT = 4.5f;

    /// <summary>Seconds over which what is left of its drawn turn as it lands, where it met a rim first, goes.</summary>
    public const float TURN_EASE = 0.08f;

    /// <summary>Units under its middle that it looks for what it falls onto.</summary>
    const float FALL_LOOK = 3;

    /// <summary>Slower than this, in units a second, it was set down rather than dropped, and lands as it is.</summary>
    public const float SOFTEST_LANDING = 2;

    /// <summary>Seconds after it is let go within which its first touch is its landing: a drop lands well within it.</summary>
    const float ARMED_SECONDS = 2;

    /// <summary>Units that its drawing keeps below anything over it; its rays start as far above it, clear of itself.</summary>
    const float ROOM = 0.01f;

    /// <summary>What may stand over it: not the widgets, which share the machine's coordinates but are drawn apart.</summary>
    const int MACHINE_LAYERS = ~(1 << Physics.OVERLAY_LAYER);

    /// <summary>
    /// Across its bounds seen from above, the shares of their half-widths at which room above it is looked for: out to its
    /// rim, which may pass under a ledge that its middle is clear of.
    /// </summary>
    static readonly Vector2[] s_looks =
    [
        new(0, 0), new(0.9f, 0), new(-0.9f, 0), new(0, 0.9f), new(0, -0.9f),
        new(0.65f, 0.65f), new(-0.65f, 0.65f), new(0.65f, -0.65f), new(-0.65f, -0.65f),
    ];

    RigidBody? m_body;
    Collider? m_collider;
    bool m_armed;
    double m_armed_at, m_landed_at;

    /// <summary>The solver step in which it first touched since it was let go; -1 before that.</summary>
    long m_first_touch = -1;

    /// <summary>Units a second up that its drawing leaves what it landed on with, in this bounce.</summary>
    float m_rise;

    /// <summary>Whether it is falling, drawn turning; whether it is drawn bouncing, and whether that is its second bounce.</summary>
    bool m_falling, m_hopping, m_second;

    /// <summary>The level axis it is drawn turning about, and the turn it was drawn with as it landed.</summary>
    Vector3 m_turn_axis = Vector3.UnitX;
    Quaternion m_landed_turn = Quaternion.Identity;

    /// <summary>Whether its next touch may be its landing.</summary>
    public bool IsArmed => m_armed && (m_first_touch < 0 || m_first_touch == Physics.SolverSteps);

    /// <summary>Whether its drawing is in the air over its body.</summary>
    public bool IsHopping => Enabled && m_hopping;

    /// <summary>Whether it is falling, its drawing turning as it comes down.</summary>
    public bool IsFalling => Enabled && m_falling;

    /// <summary>Radians that its drawing is turned from its body.</summary>
    public float Turn => m_body is null ? 0 : 2 * MathF.Acos(Math.Clamp(MathF.Abs(m_body.DrawnTurn.W), 0f, 1f));

    /// <summary>Units above its body at which it is drawn.</summary>
    public float Lift => m_body?.DrawnLift ?? 0;

    /// <summary>The highest that its drawing rises over its body in this hop, with nothing over it.</summary>
    public float Height => m_rise * m_rise / (2 * Gravity);

    static float Gravity => MathF.Max(1f, -Physics.Gravity.Y);

    /// <summary>The upward speed at which its drawing rises <paramref name="height"/> units.</summary>
    static float rising_to(float height) => MathF.Sqrt(2 * Gravity * height);

    /// <summary>
    /// Has the touches of the coin's first step of touching taken as its landing, and draws it turning until then: called as
    /// it is let go, tipped and spinning about a level axis, which it is drawn turning about.
    /// </summary>
    public void arm()
    {
        // One taken off the board in the middle of a hop comes back still enabled, and would end that hop.
        Enabled = false;
        Enabled = true;
        (m_armed, m_armed_at, m_first_touch, m_falling, m_hopping, m_second) = (true, Time.Elapsed, -1, true, false, false);
        m_collider = null;
        Vector3 spin = m_body?.AngularVelocity ?? Vector3.Zero;
        spin.Y = 0;
        m_turn_axis = spin.LengthSquared() > 1e-6f ? Vector3.Normalize(spin) : Vector3.UnitX;
        m_landed_turn = Quaternion.Identity;
        fall();
    }

    protected override void on_create() => m_body = get_component<RigidBody>();

    protected override void on_disable()
    {
        (m_armed, m_falling, m_hopping) = (false, false, false);
        if (m_body is not null)
            (m_body.DrawnLift, m_body.DrawnTurn) = (0, Quaternion.Identity);
    }

    protected override void on_collision_enter(Collider other, float speed)
    {
        if (!m_armed || m_body is not { IsKinematic: false })
            return;
        long step = Physics.SolverSteps;
        if (m_first_touch < 0)
            m_first_touch = step;
        // Touches begun in one step are told in no fixed order: it lands on the steel if any of them is the steel.
        if (step != m_first_touch || Time.Elapsed - m_armed_at > ARMED_SECONDS)
        {
            m_armed = false;
            return;
        }
        land();
        // Its middle above the steel's top: it came down on the top, not against the pusher's face.
        bool on_steel = other.get_component_in_parent<Plow>() is not null;
        float over = on_steel ? other.Bounds.Max.Y : (other.Bounds.Min.Y + other.Bounds.Max.Y) / 2;
        if (speed < SOFTEST_LANDING || Transform.Position.Y <= over || (m_hopping && !on_steel))
            return;
        // Landed on anything else, it may still meet the steel in the same step, and bounce off that instead.
        m_armed = !on_steel;
        // A coin may be let go with its round shape or with its box.
        m_collider = get_component_where<Collider>(shape => shape.Enabled && !shape.IsTrigger);
        float rebound = SOFT_REBOUND;
        if (on_steel)
        {
            float lean = MathF.Acos(Math.Clamp(MathF.Abs(Transform.Up.Y), 0f, 1f)) * 180 / MathF.PI;
            rebound = float.Lerp(FLAT_REBOUND, LEANING_REBOUND, Math.Clamp(lean / STEEPEST_LEAN, 0f, 1f));
        }
        float rise = MathF.Max(rebound * speed, rising_to(on_steel ? LEAST_STEEL_HOP : LEAST_SOFT_HOP));
        (m_rise, m_landed_at, m_hopping) = (rise, Time.Elapsed, true);
        show();
    }

    protected override void on_late_frame()
    {
        if (m_falling)
            fall();
        else
            show();
    }

    /// <summary>Its fall is over: what is left of its drawn turn eases out from here.</summary>
    void land()
    {
        if (!m_falling)
            return;
        m_falling = false;
        m_landed_turn = m_body?.DrawnTurn ?? Quaternion.Identity;
        m_landed_at = Time.Elapsed;
    }

    /// <summary>Turns its drawing by how high it is over what lies under it; one that never lands stops at last.</summary>
    void fall()
    {
        if (m_body is null)
            return;
        if (Time.Elapsed - m_armed_at > ARMED_SECONDS)
        {
            Enabled = false;
            return;
        }
        // From its middle, which the ray starts in, down to what lies under it, less as far as it reaches below its middle.
        Collider? own = m_collider ??= get_component_where<Collider>(shape => shape.Enabled && !shape.IsTrigger);
        Vector3 middle = Transform.Position;
        float below = own is null ? 0 : middle.Y - own.Bounds.Min.Y;
        float height = Physics.raycast_as_stepped(new Ray(middle, -Vector3.UnitY), out RaycastHit hit, FALL_LOOK, MACHINE_LAYERS,
            solid_only: true) ? hit.Distance : FALL_LOOK;
        m_body.DrawnTurn = Quaternion.CreateFromAxisAngle(m_turn_axis, TURN_PER_UNIT * MathF.Max(0, height - below));
    }

    /// <summary>
    /// Eases out its drawn turn and lifts its drawing to where its bounce has come, short of anything over it; once down, it
    /// bounces once more, lower, and then it lies.
    /// </summary>
    void show()
    {
        if (m_body is null)
            return;
        float flown = (float)(Time.Elapsed - m_landed_at);
        m_body.DrawnTurn = flown >= TURN_EASE ? Quaternion.Identity
            : Quaternion.Slerp(m_landed_turn, Quaternion.Identity, flown / TURN_EASE);
        if (!m_hopping)
        {
            if (m_body.DrawnTurn.IsIdentity)
                Enabled = false;
            return;
        }
        float height = MathF.Min((m_rise * flown) - (Gravity * flown * flown / 2), room_above(Height));
        if (flown > 0 && height <= 0)
        {
            m_body.DrawnLift = 0;
            // Landed hard, off the steel or the bare floor, it is seen to bounce twice; a low hop off the pile, once.
            float again = m_rise * SECOND_REBOUND;
            if (m_rise >= rising_to(LEAST_STEEL_HOP))
                again = MathF.Max(again, rising_to(LEAST_SECOND_HOP));
            if (m_second || again < 0.05f)
            {
                m_hopping = false;
                if (m_body.DrawnTurn.IsIdentity)
                    Enabled = false;
                return;
            }
            // The first bounce is down: it bounces once more, from where the turn's easing has come.
            (m_rise, m_landed_at, m_second) = (again, Time.Elapsed, true);
            m_landed_turn = m_body.DrawnTurn;
            return;
        }
        m_body.DrawnLift = MathF.Max(height, 0);
    }

    /// <summary>The room over the coin's body, up to <paramref name="reach"/>, with what lies or falls over it.</summary>
    float room_above(float reach)
    {
        if (m_collider is null)
            return 0;
        var (min, max) = m_collider.Bounds;
        Vector3 middle = (min + max) / 2, half = (max - min) / 2;
        float room = reach;
        foreach (Vector2 look in s_looks)
        {
            var from = new Vector3(middle.X + (look.X * half.X), max.Y + ROOM, middle.Z + (look.Y * half.Z));
            // Asked in the frame, even between the solver steps of one physics step, it must leave the board as it is.
            if (Physics.raycast_as_stepped(new Ray(from, Vector3.UnitY), out RaycastHit hit, reach, MACHINE_LAYERS, solid_only: true))
                room = MathF.Min(room, hit.Distance);
        }
        return room;
    }
}
