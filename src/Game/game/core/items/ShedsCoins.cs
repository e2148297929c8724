namespace CoinShover;

/// <summary>
/// Lets no coin rest on a crate or lean against it. A giant coin that landed on the mystery box stood on its rim there, or
/// fell propped against the box's side, where its righting only pressed it into the box; a coin lying on the box's top
/// rode there. One that comes down on the crate's top slides off it, turning flat as it goes if it lands on its rim; one
/// found resting propped against the crate's side hops out of the coins at its foot with a shove away from the crate's
/// middle, and comes down flat as its top slides down the crate's side. Pile coins that lean on the crate's foot while they
/// move are left to the pile. Each is sent on so for a moment, while it touches the crate.
/// </summary>
public sealed class ShedsCoins : Component
{
    /// <summary>
    /// A coin leaning further than this from lying flat, in degrees, is propped on what it touches rather than shingled on
    /// it: many in the pile lean a little on the crate's foot.
    /// </summary>
    const float LEANING_DEGREES = 30;

    /// <summary>Slower than this, in radians and units a second up or down, a coin rests where it landed.</summary>
    const float RESTING_SPIN = 0.6f, RESTING_RISE = 0.1f;

    /// <summary>Seconds for which a coin, once found resting against the crate, is sent off while it touches it.</summary>
    const double SHED_FOR = 0.5;

    /// <summary>Nearer to the crate than this, in units, a coin touches it.</summary>
    const float TOUCHING = 0.02f;

    /// <summary>Units a second downward beyond which a coin is still falling onto whatever it touches.</summary>
    const float FALLING_SPEED = 1;

    /// <summary>A point of a crate's faces this far up its half height from its middle, or further, lies on its top.</summary>
    const float TOP_FRACTION = 0.8f;

    /// <summary>Points along each rim of a coin at which it is seen to touch the crate: a giant's lie 0.17 apart.</summary>
    const int RIM_POINTS = 16;

    /// <summary>Turns in which the nearest points of a coin and the crate are closed on, to within a hair.</summary>
    const int CLOSING_TURNS = 8;

    static readonly float s_leaning_cosine = MathF.Cos(LEANING_DEGREES * MathF.PI / 180);

    /// <summary>The radius and half the thickness of a coin at a scale of one.</summary>
    [EditorField] internal float m_coin_radius = 0.215f, m_coin_half_thickness = 0.04f;

    /// <summary>Units a second away from the crate's middle at which a coin on it or against it slides off, at least.</summary>
    [EditorField] internal float m_slide_speed = 0.6f;

    /// <summary>
    /// Degrees a second at which a coin leaning on the crate turns toward lying flat, at the least: faster than a giant coin's
    /// own righting, which stops turning it once it spins this fast.
    /// </summary>
    [EditorField] internal float m_topple = 180;

    /// <summary>Units a second upward at which a coin propped against the crate's side hops as it comes down, at least.</summary>
    [EditorField] internal float m_hop_speed = 0.8f;

    /// <summary>
    /// The coins being sent off, and since when: one is found at rest, and then followed as it hops and slides, which the
    /// pile's coins, disturbed by it, would not be.
    /// </summary>
    readonly Dictionary<RigidBody, double> m_shedding = [];
    readonly List<RigidBody> m_done = [];
    BoxCollider m_box = null!;

    protected override void on_create() => m_box = get_component<BoxCollider>()!;

    protected override void on_physics_step()
    {
        m_done.Clear();
        foreach (var (coin, since) in m_shedding)
        {
            if (Time.Elapsed - since > SHED_FOR)
                m_done.Add(coin);
        }
        foreach (RigidBody coin in m_done)
            m_shedding.Remove(coin);
        if (ItemStorage.Instance.live() is not { } storage)
            return;
        // Most coins lie too far from the crate to touch it, and are known so before their bodies are looked for.
        Vector3 crate = m_box.Transform.transform_point(m_box.Center);
        float half = (m_box.Size * m_box.Transform.WorldScale.X / 2).Length();
        foreach (ItemCollectable item in storage.CollectablesOnField)
        {
            if (item is not Rizi coin || !coin.SceneObject.ActiveSelf)
                continue;
            float scale = coin.Transform.WorldScale.X;
            if (m_shedding.Count == 0
                && Vector3.Distance(coin.Transform.Position, crate) > (m_coin_radius * scale) + (m_coin_half_thickness * scale) + half + TOUCHING)
                continue;
            if (coin.get_component<RigidBody>() is { IsKinematic: false } body)
                look_at(body, scale);
        }
    }

    /// <summary>Sends a coin of this scale off the crate, if it lies on it, or rests against it or has lately.</summary>
    public void look_at(RigidBody coin, float scale)
    {
        bool going = m_shedding.ContainsKey(coin);
        bool resting = going || coin.IsSleeping
            || (coin.AngularVelocity.Length() < RESTING_SPIN && Math.Abs(coin.Velocity.Y) < RESTING_RISE);
        if (!shed(m_box, coin, m_coin_radius * scale, m_coin_half_thickness * scale, resting, m_slide_speed,
                m_topple * MathF.PI / 180, m_hop_speed))
            m_shedding.Remove(coin);
        else if (!going)
            m_shedding[coin] = Time.Elapsed;
    }

    /// <summary>
    /// Sends a coin of this radius and half thickness off the crate of <paramref name="box"/>, if it lies on its top, or
    /// leans on it <paramref name="resting"/>: away from the crate's middle at <paramref name="slide_speed"/>, and, leaning,
    /// turning toward lying flat at <paramref name="topple"/> radians a second, and against the crate's side hopping at
    /// <paramref name="hop_speed"/>, each at the least. Tells whether it did.
    /// </summary>
    public static bool shed(BoxCollider box, RigidBody coin, float radius, float half_thickness, bool resting, float slide_speed,
        float topple, float hop_speed)
    {
        Vector3 middle = coin.Transform.Position, up = coin.Transform.Up, velocity = coin.Velocity;
        Vector3 crate = box.Transform.transform_point(box.Center);
        Quaternion rotation = box.Transform.Rotation;
        Vector3 half = box.Size * box.Transform.WorldScale.X / 2;
        if (velocity.Y < -FALLING_SPEED || middle.Y < crate.Y - half.Y)
            return false;
        if (Vector3.Distance(middle, crate) > radius + half_thickness + half.Length() + TOUCHING)
            return false;
        var (gap, touched) = gap_to_box(crate, rotation, half, middle, up, radius, half_thickness);
        bool leaning = MathF.Abs(up.Y) < s_leaning_cosine;
        bool on_top = touched.Y >= crate.Y + (TOP_FRACTION * half.Y);
        if (gap > TOUCHING || !(on_top || (leaning && resting)))
            return false;
        Vector3 away = (middle - crate) with { Y = 0 };
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitX;
        coin.Velocity = velocity + (away * Math.Max(0, slide_speed - Vector3.Dot(velocity, away)));
        if (!leaning)
            return true;
        Vector3 face = up.Y >= 0 ? up : -up;
        Vector3 axis = Vector3.Normalize(Vector3.Cross(face, Vector3.UnitY));
        Vector3 spin = coin.AngularVelocity;
        coin.AngularVelocity = spin + (axis * Math.Max(0, topple - Vector3.Dot(spin, axis)));
        // Against its side, its foot lifts out of the coins that hold it, which would stop it sliding away from the crate.
        if (middle.Y < crate.Y + half.Y)
            coin.Velocity = coin.Velocity with { Y = Math.Max(coin.Velocity.Y, hop_speed) };
        return true;
    }

    /// <summary>
    /// How far a coin lies from a box, and the point of the box nearest to it: from the points of its rims, and from the point
    /// of its faces nearest to the box's, which a box's edge or corner under a face touches first.
    /// </summary>
    static (float Gap, Vector3 Touched) gap_to_box(Vector3 crate, Quaternion rotation, Vector3 half, Vector3 middle, Vector3 up,
        float radius, float half_thickness)
    {
        Vector3 across = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ));
        Vector3 other = Vector3.Cross(up, across);
        // Each of two convex bodies in turn, from the point of the other nearest to it, closes on the nearest pair.
        Vector3 touched = nearest_on_box(crate, rotation, half, middle), on_face = middle;
        for (int turn = 0; turn < CLOSING_TURNS; turn++)
        {
            on_face = nearest_on_disc(middle, up, radius, half_thickness, touched);
            touched = nearest_on_box(crate, rotation, half, on_face);
        }
        float gap = Vector3.Distance(on_face, touched);
        for (int point = 0; point < RIM_POINTS; point++)
        {
            float angle = point * MathF.Tau / RIM_POINTS;
            Vector3 rim = middle + (radius * ((MathF.Cos(angle) * across) + (MathF.Sin(angle) * other)));
            for (int side = -1; side <= 1; side += 2)
            {
                Vector3 on_rim = rim + (side * half_thickness * up);
                Vector3 nearest = nearest_on_box(crate, rotation, half, on_rim);
                float apart = Vector3.Distance(on_rim, nearest);
                if (apart < gap)
                    (gap, touched) = (apart, nearest);
            }
        }
        return (gap, touched);
    }

    /// <summary>
    /// The point of a box, this half size about its middle and turned by <paramref name="rotation"/>, nearest to a point.
    /// </summary>
    static Vector3 nearest_on_box(Vector3 middle, Quaternion rotation, Vector3 half, Vector3 point)
    {
        Vector3 local = Vector3.Transform(point - middle, Quaternion.Inverse(rotation));
        return middle + Vector3.Transform(Vector3.Clamp(local, -half, half), rotation);
    }

    /// <summary>The point of a coin, lying about its middle with its up axis so, nearest to a point.</summary>
    static Vector3 nearest_on_disc(Vector3 middle, Vector3 up, float radius, float half_thickness, Vector3 point)
    {
        Vector3 offset = point - middle;
        float along = Vector3.Dot(offset, up);
        Vector3 across = offset - (up * along);
        float out_to = across.Length();
        if (out_to > radius)
            across *= radius / out_to;
        return middle + across + (up * Math.Clamp(along, -half_thickness, half_thickness));
    }
}
