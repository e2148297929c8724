namespace CoinShover;

/// <summary>
/// Shows a dropped coin hop off the pusher's steel top as it first lands there. Tipped as it is tossed, a coin lands on its
/// rim, and the blow goes into rocking it flat rather than throwing it back up: it rises a few hundredths, a few pixels where
/// the player looks. Its body lands just as it did, so that where it comes to lie, what it pushes and what the board holds
/// stay as they were; only its drawing, and its shadow with it, rises over the body and comes back down onto it, as high
/// and for as long as a coin landed on the steel would fly, the higher the flatter it lands, and never into anything above
/// it. Only the touches of the step in which it first touches count: one that lands on a coin, a rail or the pusher's face
/// lands as it is.
/// </summary>
/// <remarks>Disabled until it lands, so that the coins lying on the board cost no call in each frame.</remarks>
public sealed class LandingHop : Component
{
    /// <summary>
    /// The shares of the speed it lands with that it is seen to rise with, landed flat and landed leaning
    /// <see cref="STEEPEST_LEAN"/> degrees or more: the steeper it lands on its rim, the more of the blow goes into rocking it.
    /// </summary>
    public const float FLAT_REBOUND = 0.68f, LEANING_REBOUND = 0.5f;

    /// <summary>Degrees off the flat from which it lands on its rim at a steep lean.</summary>
    public const float STEEPEST_LEAN = 50;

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

    /// <summary>Units a second up that its drawing leaves the steel with.</summary>
    float m_rise;

    /// <summary>Whether its next touch may be its landing.</summary>
    public bool IsArmed => m_armed;

    /// <summary>Whether its drawing is in the air over its body.</summary>
    public bool IsHopping => Enabled;

    /// <summary>Units above its body at which it is drawn.</summary>
    public float Lift => m_body?.DrawnLift ?? 0;

    /// <summary>The highest that its drawing rises over its body in this hop, with nothing over it.</summary>
    public float Height => m_rise * m_rise / (2 * Gravity);

    static float Gravity => MathF.Max(1f, -Physics.Gravity.Y);

    /// <summary>Has the touches of the coin's first step of touching taken as its landing: called as it is let go.</summary>
    public void arm()
    {
        // One taken off the board in the middle of a hop comes back still enabled, and would end that hop.
        Enabled = false;
        (m_armed, m_armed_at, m_first_touch) = (true, Time.Elapsed, -1);
    }

    protected override void on_create() => m_body = get_component<RigidBody>();

    protected override void on_disable()
    {
        m_armed = false;
        if (m_body is not null)
            m_body.DrawnLift = 0;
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
        // Its middle above the collider's top: it came down on the top, not against the pusher's face.
        if (speed < SOFTEST_LANDING || other.get_component_in_parent<Plow>() is null || Transform.Position.Y <= other.Bounds.Max.Y)
            return;
        m_armed = false;
        // A coin may be let go with its round shape or with its box.
        m_collider = Array.Find(get_components<Collider>(), shape => shape.Enabled && !shape.IsTrigger);
        float lean = MathF.Acos(Math.Clamp(MathF.Abs(Transform.Up.Y), 0f, 1f)) * 180 / MathF.PI;
        float rebound = float.Lerp(FLAT_REBOUND, LEANING_REBOUND, Math.Clamp(lean / STEEPEST_LEAN, 0f, 1f));
        (m_rise, m_landed_at) = (rebound * speed, Time.Elapsed);
        Enabled = true;
        show();
    }

    protected override void on_late_frame() => show();

    /// <summary>Lifts its drawing to where its flight has come, short of anything over it; once down, the hop is over.</summary>
    void show()
    {
        if (m_body is null)
            return;
        float flown = (float)(Time.Elapsed - m_landed_at);
        float height = MathF.Min((m_rise * flown) - (Gravity * flown * flown / 2), room_above(Height));
        if (flown > 0 && height <= 0)
        {
            Enabled = false;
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
