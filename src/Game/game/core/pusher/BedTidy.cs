namespace CoinShover;

/// <summary>
/// Lays down what the pusher and the walls heap up, so that the bed lies flat and shingled. Coins that land on the pusher's
/// top ride back with it to the back wall, which holds them while the top slides on under them, so that each one that
/// comes after climbs onto those held; and a side lane is not two coins wide, so the pusher's face squeezes the coins in it
/// against the lane rail and the side wall, and onto one another. Left there, four or five stood one over another at the
/// back wall and in its corners, and runs of coins leant 40 to 60 degrees on each other's rims in the side lanes, for
/// strokes on end; and taps in one place stood columns of four or five in front of the face, which it shoved along whole. A
/// coin that rests two coins or more above the pusher's top, or lying flat squarely over two others anywhere, with nothing
/// lying on it, slides off toward the ledge onto the coins in front of it; the coin that it lay on is the next to go, once
/// it rests again. A coin that rests
/// leaning steeply in a side lane, with nothing lying on it, is righted for a while, as a giant coin always is: turned toward
/// lying flat about its lowest rim, which stays where it is, so that it comes down on the rim that held it up and shoves that
/// coin aside. All else is left to the pile.
/// </summary>
public sealed class BedTidy : Component
{
    /// <summary>Slower than this, in units a second, still or apart from the pusher, and in radians a second, a coin rests.</summary>
    const float RESTING_SPEED = 0.1f, RESTING_SPIN = 0.6f;

    /// <summary>
    /// Seconds after a slide, or of righting, before the same coin may be moved again: enough for it to come down, so that one
    /// that what stands beside it holds where it was is moved again, and not at every step.
    /// </summary>
    const double AGAIN_AFTER = 0.5;

    /// <summary>A coin this many times a plain one's size or more is a giant, which its own righting lays flat where it lies.</summary>
    const float GIANT_SCALE = 1.5f;

    /// <summary>Coins lying flat whose middles are nearer across than this, in radii, lie one squarely over the other.</summary>
    const float SQUARELY_RADII = 0.5f;

    /// <summary>Leaning less than this from flat, in degrees, a coin lies flat enough to stand in a column.</summary>
    const float FLAT_DEGREES = 20;

    static readonly float s_flat_cosine = MathF.Cos(FLAT_DEGREES * MathF.PI / 180);

    /// <summary>The pusher's box, whose top carries the coins that land on it.</summary>
    [EditorField] internal BoxCollider m_top = null!;

    /// <summary>The height of the floor's top, which bears the pile in front of the pusher's face.</summary>
    [EditorField] internal float m_floor_y;

    /// <summary>How far from the middle line the side lanes begin: the outer faces of the lane rails.</summary>
    [EditorField] internal float m_side_lane_x = 0.57f;

    /// <summary>The radius and half the thickness of a coin at a scale of one.</summary>
    [EditorField] internal float m_coin_radius = 0.2f, m_coin_half_thickness = 0.04f;

    /// <summary>
    /// Coins' thicknesses between the pusher's top and the lowest point of a coin that stands too high there: a coin in the
    /// third layer lies two up, and one in the second that lies propped on the rim of another a little over one.
    /// </summary>
    [EditorField] internal float m_too_high_thicknesses = 1.6f;

    /// <summary>
    /// Units a second toward the ledge that a coin too high on the pusher's top is given: on the slippery face of the coin
    /// under it, this carries it about a radius and a half, clear of the column and onto the rims of those in front.
    /// </summary>
    [EditorField] internal float m_slide_speed = 1.1f;

    /// <summary>Degrees from lying flat beyond which a coin resting in a side lane leans steeply.</summary>
    [EditorField] internal float m_steep_degrees = 40;

    /// <summary>
    /// Degrees a second toward lying flat at which a coin leaning steeply in a side lane is righted. Given a single turn instead,
    /// most of them rocked back onto the rims that held them up.
    /// </summary>
    [EditorField] internal float m_righting = 120;

    /// <summary>
    /// The coins moved lately, when, and the body of each that is being righted, which lies still of itself again once its
    /// time is up: a coin taken off the board meanwhile goes back to the pool, and comes out of it as any other.
    /// </summary>
    readonly Dictionary<Rizi, (double When, RigidBody? Righted)> m_moved = [];
    readonly List<Rizi> m_forgotten = [];
    RigidBody m_pusher = null!;
    float m_steep_cosine;

    protected override void on_create()
    {
        m_pusher = get_component<RigidBody>()!;
        m_steep_cosine = MathF.Cos(m_steep_degrees * MathF.PI / 180);
    }

    protected override void on_physics_step()
    {
        if (ItemStorage.Instance.live() is not { } storage)
            return;
        double now = Time.Elapsed;
        forget(now);
        float face_z = m_top.Transform.transform_point(m_top.Center - new Vector3(0, 0, m_top.Size.Z / 2)).Z;
        float above_ground = m_too_high_thicknesses * 2 * m_coin_half_thickness;
        float too_high_on_top = m_top.Transform.transform_point(m_top.Center + new Vector3(0, m_top.Size.Y / 2, 0)).Y
            + above_ground;
        List<ItemCollectable> items = storage.CollectablesOnField;
        foreach (ItemCollectable item in items)
        {
            if (item is not Rizi coin || m_moved.ContainsKey(coin))
                continue;
            float scale = coin.Transform.WorldScale.X, radius = m_coin_radius * scale, half_thickness = m_coin_half_thickness * scale;
            Vector3 middle = coin.Transform.Position, up = coin.Transform.Up;
            float lowest = lowest_point(middle.Y, up, radius, half_thickness);
            bool on_column = middle.Z > face_z ? lowest > too_high_on_top
                : lowest > m_floor_y + above_ground && MathF.Abs(up.Y) > s_flat_cosine && stands_on_two(coin, middle, items);
            bool leaning = MathF.Abs(middle.X) > m_side_lane_x && MathF.Abs(up.Y) < m_steep_cosine;
            if (scale >= GIANT_SCALE || !(on_column || leaning)
                || !coin.SceneObject.ActiveSelf || coin.get_component<RigidBody>() is not { IsKinematic: false } body
                || (!on_column && body.Righting > 0) || !rests(body) || is_under_another(coin, middle, scale, items))
                continue;
            if (on_column)
                body.add_force(-Vector3.UnitZ * m_slide_speed * body.Mass, ForceMode.Impulse);
            else
                body.Righting = m_righting;
            m_moved[coin] = (now, on_column ? null : body);
        }
    }

    /// <summary>The height of the lowest point of a coin of this radius and half thickness, its middle this high, its up axis this.</summary>
    public static float lowest_point(float middle_y, Vector3 up, float radius, float half_thickness)
    {
        float upright = MathF.Abs(up.Y);
        return middle_y - (half_thickness * upright) - (radius * MathF.Sqrt(Math.Max(0, 1 - (upright * upright))));
    }

    /// <summary>Not spinning, and still, held by the back wall as the top slides under it, or carried by the pusher; or asleep.</summary>
    bool rests(RigidBody body) =>
        body.IsSleeping || (body.AngularVelocity.Length() < RESTING_SPIN
            && Math.Min(body.Velocity.Length(), (body.Velocity - m_pusher.Velocity).Length()) < RESTING_SPEED);

    /// <summary>Whether two coins or more lie squarely under this one, one over the other or not.</summary>
    bool stands_on_two(Rizi coin, Vector3 middle, List<ItemCollectable> items)
    {
        float near = SQUARELY_RADII * m_coin_radius;
        int under = 0;
        foreach (ItemCollectable other in items)
        {
            Vector3 at = other.Transform.Position;
            float apart_x = at.X - middle.X, apart_z = at.Z - middle.Z;
            if (other != coin && other is Rizi && at.Y < middle.Y - m_coin_half_thickness
                && (apart_x * apart_x) + (apart_z * apart_z) < near * near && ++under == 2)
                return true;
        }
        return false;
    }

    bool is_under_another(Rizi coin, Vector3 middle, float scale, List<ItemCollectable> items)
    {
        foreach (ItemCollectable other in items)
        {
            if (other != coin && other is Rizi && RailNudge.lies_on(middle, scale, other.Transform.Position,
                    other.Transform.WorldScale.X, m_coin_radius, m_coin_half_thickness))
                return true;
        }
        return false;
    }

    void forget(double now)
    {
        m_forgotten.Clear();
        foreach (var (coin, (moved, _)) in m_moved)
        {
            if (!coin.is_live() || now - moved > AGAIN_AFTER)
                m_forgotten.Add(coin);
        }
        foreach (Rizi coin in m_forgotten)
        {
            if (m_moved.Remove(coin, out var moved) && moved.Righted is { } body)
                body.Righting = 0;
        }
    }
}
