namespace CoinShover;

/// <summary>
/// The thump of the pusher at each end of its stroke shakes off a coin that lies over its lane rail: one that lies across its
/// top, leans on it, or lies over it on the coins in the lanes either side, is held up clear of the lanes' floor, where the
/// pusher only drags it along the rail or the pile holds it still, and would stay there for minutes. It hops just clear of
/// the rail's top, to the side that its middle lies on and a little toward the ledge, and falls into that lane; one that
/// lies over the rail's front end hops off that end, toward the ledge. What lies on it is lifted as high, so that it slips
/// out from under, and no harder, so that nothing is launched. One that the pile still holds there is looked at again as
/// the pusher passes the middle of its stroke, and hops higher at each look that finds it there, and a little further past
/// the pile beside the rail that pushed it back: however high it rises, it comes down in the lane beside the rail, and never
/// beyond it. A harder hop is kept going across once it has risen clear of the coins beside it, which took its level part
/// in its first step when the pile packed them about it, so that it rose straight up and came down where it lay, for strokes
/// on end. Only one body at each look rises so fast that the solver sweeps its path: under a pile that covers the
/// rail, where many coins lie on coins held there, the rest rise a little slower.
/// </summary>
public sealed partial class RailNudge : Component
{
    /// <summary>
    /// How far a coin must reach over the rail's top, across it or past its front end, to be over it: a coin's rim that
    /// barely overhangs the top's edge slides off by itself.
    /// </summary>
    const float LITTLE = 0.005f;

    /// <summary>Between two points looked at along the rail's top: well under a coin's thickness, so that none on edge across
    /// it slips between them.</summary>
    const float STEP = 0.02f;

    /// <summary>A coin sinking faster than this, in units a second, is falling past the rail, not lying over it.</summary>
    const float FALLING_SPEED = 0.5f;

    /// <summary>An up axis whose square of its level part, or of its rise, is below this is upright, or level.</summary>
    const float FLAT = 1e-6f;

    /// <summary>
    /// The hardest hop, in first hops: three rise nine times as high, over the pile that held it, and come down two coins'
    /// radii further into the lane, which is as wide as that beyond the rail at least.
    /// </summary>
    const int HARDEST_HOP = 3;

    /// <summary>
    /// The bodies at each look that may rise faster than <see cref="m_unswept_up"/>: the first coin found at its hardest hop;
    /// what lies on it, and any other, rise no faster. Sweeping each one's path costs the solver as much as many coins at
    /// rest, and under a deep pile a look finds a dozen at once.
    /// </summary>
    const int SWEPT_AT_ONCE = 1;

    /// <summary>Coins' thicknesses above a coin's middle within which a coin over it bears on it, and is lifted with it.</summary>
    const float CARRIED_WITHIN = 3;

    readonly Subscriptions m_subscriptions = new();

    /// <summary>The pusher whose strokes it counts.</summary>
    [EditorField] internal Plow m_plow = null!;

    /// <summary>The rail's collider, whose box is the rail.</summary>
    [EditorField] internal BoxCollider m_rail = null!;

    /// <summary>The radius and half the thickness of a coin at a scale of one.</summary>
    [EditorField] internal float m_coin_radius = 0.2f, m_coin_half_thickness = 0.04f;

    /// <summary>Units per second up that a coin shaken off the rail is given at the first look that finds it there.</summary>
    [EditorField] internal float m_hop_up = 1.58f;

    /// <summary>
    /// Units per second up, with what the hop carries across, within which a body travels no further in a solver step than the
    /// solver lets it go without sweeping its path for what it might pass through.
    /// </summary>
    [EditorField] internal float m_unswept_up = 3.9f;

    /// <summary>
    /// How far beyond the rail's top a first hop carries a coin's outline, in the air: what it slides on landing takes it
    /// further into its lane. Each harder hop carries it a radius further, past the pile beside the rail that pushed it back.
    /// </summary>
    [EditorField] internal float m_hop_clearance = 0.05f;

    /// <summary>How far toward the ledge a hop carries a coin in the air, out of the grip of what held it.</summary>
    [EditorField] internal float m_hop_ahead = 0.12f;

    /// <summary>
    /// The width of the side lane, between the rail and the side wall. A coin wider than this, a giant one, cannot lie flat
    /// there: it leans on the wall or lies across the rail for as long as the pile holds it in the lane, so it hops into the
    /// middle lane, wherever its middle lies.
    /// </summary>
    [EditorField] internal float m_side_lane_width = float.MaxValue;

    /// <summary>
    /// The coins found on the rail within the last stroke, each with the looks that found it there since it was first found,
    /// and the time of the last: one that the pile pushes back onto the rail after a hop hops harder, as one that the pile
    /// held there does.
    /// </summary>
    readonly Dictionary<Rizi, (int Looks, double Found)> m_on_rail = [];

    readonly List<Rizi> m_forgotten = [];

    /// <summary>The bodies hopped at this look: a coin that lies on two coins on the rail is lifted once.</summary>
    readonly HashSet<RigidBody> m_hopped = [];

    /// <summary>The bodies at this look that rise faster than <see cref="m_unswept_up"/>.</summary>
    int m_swept;

    /// <summary>
    /// The hops under way: the level way and speed at which each carries its body across, until when, and the height that it
    /// left. The coins packed beside one on the rail stopped its level part in the first step of its hop, so that it rose
    /// straight up and came down where it had lain, hop after hop: once it has risen clear of them it is kept going across.
    /// </summary>
    readonly Dictionary<RigidBody, (Vector3 Way, float Speed, double Until, float From)> m_flights = [];

    readonly List<RigidBody> m_landed = [];

    /// <summary>Whether the pusher's face was in the front half of its stroke at the last step.</summary>
    bool m_in_front_half;

    protected override void on_create()
    {
        m_subscriptions.add(() => Plow.on_plow_fully_extended_event += on_thump, () => Plow.on_plow_fully_extended_event -= on_thump);
        m_subscriptions.add(() => Plow.on_plow_fully_retracted_event += on_thump, () => Plow.on_plow_fully_retracted_event -= on_thump);
    }

    protected override void on_destroy() => m_subscriptions.undo_all();

    protected override void on_physics_step()
    {
        keep_flying(Time.Elapsed);
        if (m_side_lane_width < float.MaxValue && ItemStorage.Instance.live() is { } storage)
            hop_wedged(storage.CollectablesOnField);
        bool in_front_half = m_plow.CurrentZ < (m_plow.MinZ + m_plow.MaxZ) / 2;
        if (in_front_half == m_in_front_half)
            return;
        m_in_front_half = in_front_half;
        look(m_plow, again_only: true);
    }

    void on_thump(Plow plow) => look(plow, again_only: false);

    /// <param name="again_only">Only the coins found on the rail within the last stroke are hopped.</param>
    void look(Plow plow, bool again_only)
    {
        if (plow != m_plow || ItemStorage.Instance.live() is not { } storage)
            return;
        double now = Time.Elapsed, stroke = m_plow.CycleTime;
        m_hopped.Clear();
        m_swept = 0;
        RailTop top = rail_top();
        foreach (ItemCollectable item in storage.CollectablesOnField)
        {
            if (item is not Rizi coin)
            {
                if (item.get_component<RailNudged>() is not null)
                    look_at_crate(item, now, stroke, again_only);
                continue;
            }
            bool known = m_on_rail.TryGetValue(coin, out var last) && now - last.Found <= stroke;
            if ((again_only && !known) || !is_on_rail(coin, top))
                continue;
            int looks = (known ? last.Looks : 0) + 1;
            hop_off(coin, looks, storage.CollectablesOnField);
            m_on_rail[coin] = (looks, now);
        }
        forget(m_on_rail, m_forgotten, now, stroke);
        forget(m_crates_on_rail, m_crates_forgotten, now, stroke);
    }

    /// <summary>
    /// In front of the pusher's face, not falling, and over the rail's top seen from above: lying or standing on it, leaning
    /// on it from its lane, or held up over it by coins in the lanes beside it. Whatever lies over the top is held clear of the
    /// lanes' floor, where only the pile that the pusher shoves can move it, and the pile may hold it there for good. A coin
    /// that only touches the rail's side stands in its lane, and one carried along the rail by the pile is still on it.
    /// </summary>
    public bool is_on_rail(Rizi coin) => is_on_rail(coin, rail_top());

    /// <param name="top">The rail's top as it lies now: a look asks of every coin on the board, in the step of a thump.</param>
    bool is_on_rail(Rizi coin, RailTop top)
    {
        if (coin.Transform.Position.Z > m_plow.CurrentZ || !coin.SceneObject.ActiveSelf
            || coin.get_component<RigidBody>() is not { IsKinematic: false } body || body.Velocity.Y < -FALLING_SPEED)
            return false;
        (Vector3 middle, float radius, float half_height) = shape_of(coin);
        return lies_over(top.Front, top.Back, top.Across, m_plow.CurrentZ, middle, coin.Transform.Up, radius, half_height);
    }

    /// <summary>The middle line of the rail's top, from its front end to its back, and half its width across.</summary>
    readonly record struct RailTop(Vector3 Front, Vector3 Back, Vector3 Across);

    RailTop rail_top()
    {
        Vector3 half = m_rail.Size / 2;
        return new RailTop(m_rail.Transform.transform_point(m_rail.Center + new Vector3(0, half.Y, -half.Z)),
            m_rail.Transform.transform_point(m_rail.Center + new Vector3(0, half.Y, half.Z)),
            m_rail.Transform.transform_direction(new Vector3(half.X, 0, 0)));
    }

    /// <summary>
    /// Whether a coin, a cylinder of this radius and half height about its middle and its up axis, reaches more than a little
    /// over a rail's level top, seen from above: the top runs from <paramref name="front"/> to <paramref name="back"/> along its
    /// middle, as wide as twice <paramref name="across"/>, and it is bare in front of the pusher's face at
    /// <paramref name="face_z"/> only.
    /// </summary>
    public static bool lies_over(Vector3 front, Vector3 back, Vector3 across, float face_z, Vector3 middle, Vector3 up,
        float radius, float half_height)
        => shadow_over(front, back, across, face_z, middle, radius + half_height, new CoinShadow(middle, up, radius, half_height));

    /// <summary>What a body's shadow from straight above takes in.</summary>
    interface IShadow
    {
        /// <summary>Whether the upright line through <paramref name="point"/> passes through the body.</summary>
        bool covers(Vector3 point);
    }

    readonly record struct CoinShadow(Vector3 Middle, Vector3 Up, float Radius, float HalfHeight) : IShadow
    {
        public bool covers(Vector3 point) => RailNudge.covers(point, Middle, Up, Radius, HalfHeight);
    }

    /// <summary>
    /// Whether a body's shadow, reaching no further than <paramref name="reach"/> from its middle, takes in more than a little of
    /// the rail's top (see <see cref="lies_over"/>): walked along both its long edges, set in by a little, in front of the face.
    /// </summary>
    static bool shadow_over<TShadow>(Vector3 front, Vector3 back, Vector3 across, float face_z, Vector3 middle, float reach,
        TShadow shadow) where TShadow : IShadow
    {
        float half_width = across.Length();
        Vector3 side = across / half_width;
        if (MathF.Abs(Vector3.Dot(middle - front, side)) > reach + half_width)
            return false;
        Vector3 along = back - front;
        float length = along.Length();
        along /= length;
        float nearest = Vector3.Dot(middle - front, along);
        float first = Math.Max(LITTLE, nearest - reach), last = Math.Min(length, nearest + reach);
        Vector3 inset = side * (half_width - LITTLE);
        for (float t = first; t <= last; t += STEP)
        {
            Vector3 point = front + (along * t);
            if (point.Z > face_z)
                break;
            if (shadow.covers(point + inset) || shadow.covers(point - inset))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the upright line through <paramref name="point"/> passes through the cylinder: the point lies in its shadow from
    /// straight above.
    /// </summary>
    static bool covers(Vector3 point, Vector3 middle, Vector3 up, float radius, float half_height)
    {
        float x = point.X - middle.X, z = point.Z - middle.Z;
        float out_squared = (x * x) + (z * z);
        float along_up = (x * up.X) + (z * up.Z);
        float tipped = 1 - (up.Y * up.Y);
        if (tipped < FLAT)
            return out_squared <= radius * radius;
        if (MathF.Abs(up.Y) < FLAT)
            return MathF.Abs(along_up) <= half_height && out_squared - (along_up * along_up) <= radius * radius;
        // The point of the line that lies `height` up the coin's axis from its middle lies `rise` above the middle's level,
        // and its squared distance from the axis, out_squared + rise² - height², is least at along_up / tipped: the nearest
        // height within the cylinder is the one that decides.
        float height = Math.Clamp(along_up / tipped, -half_height, half_height);
        float rise = (height - along_up) / up.Y;
        return out_squared + (rise * rise) - (height * height) <= radius * radius;
    }

    /// <param name="times">How high and far, from 1: the looks that have found it on the rail, none a stroke after the last.</param>
    void hop_off(Rizi coin, int times, List<ItemCollectable> items)
    {
        (Vector3 middle, float radius, float half_height) = shape_of(coin);
        Vector3 front_end = m_rail.Transform.transform_point(m_rail.Center - new Vector3(0, 0, m_rail.Size.Z / 2));
        Vector3 across = m_rail.Transform.transform_direction(new Vector3(m_rail.Size.X / 2, 0, 0));
        bool into_middle_lane = 2 * radius > m_side_lane_width;
        int strength = strength_of(times, into_middle_lane);
        // One already lifted with a coin under it at this look keeps that lift, and only lifts what lies on it.
        RigidBody body = coin.get_component<RigidBody>()!;
        float up = m_hopped.Contains(body) ? m_hop_up * strength : rise(m_hop_up * strength);
        // The middle lane lies on the side of the rail toward the machine's middle line.
        Vector3? to_middle_lane = into_middle_lane
            ? Vector3.Normalize(across) * -MathF.Sign(Vector3.Dot(front_end, across))
            : null;
        float clearance = clearance_of(m_hop_clearance, strength, radius, into_middle_lane);
        // A giant hopped into the middle lane, barely wider than it, is not kept going: it came down over the far rail.
        give(body, (Vector3.UnitY * up) + hop_across(front_end, m_rail.Transform.Forward, across, middle,
            radius + half_height, up, -Physics.Gravity.Y, clearance, m_hop_ahead, to_middle_lane), kept_going: !into_middle_lane);
        Vector3 at = coin.Transform.Position;
        float scale = coin.Transform.WorldScale.X;
        // Only a few of the board's coins lie on it: where they lie is told before what they are.
        foreach (ItemCollectable item in items)
        {
            if (item != coin && item is Rizi
                && lies_on(at, scale, item.Transform.Position, item.Transform.WorldScale.X, m_coin_radius, m_coin_half_thickness)
                && item.get_component<RigidBody>() is { IsKinematic: false } carried && !m_hopped.Contains(carried))
                give(carried, Vector3.UnitY * rise(up));
        }
    }

    /// <summary>
    /// How hard, in first hops, a coin is hopped at the <paramref name="looks"/>-th look that finds it on the rail: harder at
    /// each, up to the hardest. A giant coin hopped <paramref name="into_middle_lane"/> rises at least as a wedged one does:
    /// after a first hop's it came down so fast across the lane that it slid on over the far rail.
    /// </summary>
    public static int strength_of(int looks, bool into_middle_lane) =>
        Math.Clamp(looks, into_middle_lane ? WEDGED_HOP : 1, HARDEST_HOP);

    /// <summary>
    /// How far beyond the rail's top a hop of this strength, from 1, carries the outline of a coin of this radius, when a first
    /// hop carries it <paramref name="clearance"/>: each harder hop a radius further, past the pile beside the rail that pushed
    /// it back. A giant coin hopped <paramref name="into_middle_lane"/>, which is barely wider than it, goes no further than a
    /// first hop, which lays it between the two rails: a harder hop carried it over the far rail into the other side lane,
    /// where it came to rest wedged and hopped back, from lane to lane for as long as the pile held it in each.
    /// </summary>
    public static float clearance_of(float clearance, int strength, float radius, bool into_middle_lane) =>
        into_middle_lane ? clearance : clearance + ((strength - 1) * radius);

    /// <summary>
    /// The level part of a hop off the rail that rises at <paramref name="up"/> units a second, under this gravity: in the time
    /// that it takes to come down to the height it left, it carries the coin's outline, which reaches out
    /// <paramref name="reach"/> from its middle, <paramref name="clearance"/> beyond the rail's top and
    /// <paramref name="ahead"/> toward the ledge. It goes to the side of the rail that the middle lies on, or toward
    /// <paramref name="to_side"/> when that is given, or off the front end when the middle lies within half of
    /// <paramref name="reach"/> behind it. The rail's top ends at
    /// <paramref name="front_end"/>, in the middle of its width, runs along <paramref name="along"/> and is twice
    /// <paramref name="across"/> wide.
    /// </summary>
    public static Vector3 hop_across(Vector3 front_end, Vector3 along, Vector3 across, Vector3 middle, float reach, float up,
        float gravity, float clearance, float ahead, Vector3? to_side = null)
    {
        float half_width = across.Length();
        Vector3 side = across / half_width;
        Vector3 from_end = middle - front_end;
        float behind_end = Vector3.Dot(from_end, along);
        Vector3 to = to_side ?? (Vector3.Dot(from_end, side) >= 0 ? side : -side);
        (Vector3 off, float distance) = behind_end < reach / 2
            ? (-along, behind_end + reach + clearance)
            : (to, half_width + reach + clearance - Vector3.Dot(from_end, to));
        Vector3 toward_ledge = Vector3.Normalize(new Vector3(along.X, 0, along.Z)) * -ahead;
        float flight = 2 * up / Math.Max(gravity, 1);
        return ((off * Math.Max(distance, 0)) + toward_ledge) / flight;
    }

    /// <summary>
    /// The middle, radius and half height of a coin's cylinder in the world: a stack of chips is one tall cylinder over its
    /// lowest chip, and a giant coin a wide one.
    /// </summary>
    (Vector3 Middle, float Radius, float HalfHeight) shape_of(Rizi coin)
    {
        float scale = coin.Transform.WorldScale.X;
        return coin.get_component<MeshCollider>() is { Enabled: true, Hull.CylinderSize: var (radius, height) } collider
            ? (coin.Transform.transform_point(collider.Center), radius * scale, height * scale / 2)
            : (coin.Transform.Position, m_coin_radius * scale, m_coin_half_thickness * scale);
    }

    /// <summary>
    /// How fast a body hopped at this look rises when it would rise at <paramref name="up"/>: as fast, unless the bodies that
    /// may rise so fast that the solver sweeps their paths have all been hopped.
    /// </summary>
    float rise(float up)
    {
        if (up <= m_unswept_up)
            return up;
        if (m_swept == SWEPT_AT_ONCE)
            return m_unswept_up;
        m_swept++;
        return up;
    }

    /// <param name="kept_going">Its level part is kept up once it has risen clear of the coins beside it.</param>
    void give(RigidBody body, Vector3 hop, bool kept_going = false)
    {
        if (!m_hopped.Add(body))
            return;
        body.add_force(hop * body.Mass, ForceMode.Impulse);
        Vector3 level = hop with { Y = 0 };
        float speed = level.Length();
        if (kept_going && speed > 0 && hop.Y > 0)
        {
            double flight = 2 * hop.Y / Math.Max(-Physics.Gravity.Y, 1);
            m_flights[body] = (level / speed, speed, Time.Elapsed + flight, body.Position.Y);
        }
    }

    /// <summary>
    /// Keeps each hop going its way across at its speed at the least, while its body is a coin's thickness above the height
    /// that it left, until it comes down: below that, it lies among the coins beside it again, and is left to them.
    /// </summary>
    void keep_flying(double now)
    {
        if (m_flights.Count == 0)
            return;
        m_landed.Clear();
        foreach (var (body, (way, speed, until, from)) in m_flights)
        {
            if (!body.is_live() || body.IsKinematic || now > until)
            {
                m_landed.Add(body);
                continue;
            }
            if (body.Position.Y < from + (2 * m_coin_half_thickness))
                continue;
            Vector3 velocity = body.Velocity;
            body.Velocity = velocity + (way * Math.Max(0, speed - Vector3.Dot(velocity, way)));
        }
        foreach (RigidBody body in m_landed)
            m_flights.Remove(body);
    }

    /// <summary>
    /// Whether a coin of scale <paramref name="other_scale"/> with its middle at <paramref name="other"/> bears on the coin of
    /// scale <paramref name="scale"/> with its middle at <paramref name="coin"/>: above its top face, low enough to touch it,
    /// and over it seen from above. Coins of a scale of one have this radius and half thickness.
    /// </summary>
    public static bool lies_on(Vector3 coin, float scale, Vector3 other, float other_scale, float radius, float half_thickness)
    {
        float apart_x = other.X - coin.X, apart_z = other.Z - coin.Z, reach = radius * (scale + other_scale);
        return other.Y > coin.Y + (half_thickness * scale) && other.Y < coin.Y + (CARRIED_WITHIN * 2 * half_thickness * scale)
            && (apart_x * apart_x) + (apart_z * apart_z) < reach * reach;
    }
}
