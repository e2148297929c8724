namespace CoinShover;

/// <summary>
/// The thump of the pusher at each end of its stroke shakes off a coin that rests on its lane rail: one that lies across its
/// top, or leans on it, is held up clear of the pile, where the pusher only drags it along the rail, and would stay there
/// for minutes. It gets a hop off the rail, toward the side that its middle lies on and a little toward the ledge, and falls
/// into a lane; one that lies over the rail's front end hops off that end, toward the ledge. What lies on it is lifted as
/// high, so that it slips out from under, and no harder, so that nothing is launched. One that the pile still holds there
/// is looked at again as the pusher passes the middle of its stroke, and gets a harder hop at each look that finds it there.
/// </summary>
public sealed class RailNudge : Component
{
    /// <summary>Room allowed for between a coin and the rail's top that it lies on.</summary>
    const float TOUCH = 0.015f;

    /// <summary>Points looked at along each of the rail's top edges, beside a coin.</summary>
    const int SAMPLES = 5;

    /// <summary>
    /// A coin whose up axis leans further than this from the vertical stands in its lane, leaning on the rail like a coin
    /// on edge at a wall, and the pusher reaches it; one that lies flatter across the rail is held up by it.
    /// </summary>
    const float STEEPEST_DEGREES = 60;

    /// <summary>The hardest hop, in first hops: three rise nine times as high, over the pile that held it.</summary>
    const int HARDEST_HOP = 3;

    /// <summary>Coins' thicknesses above a coin's middle within which a coin over it bears on it, and is lifted with it.</summary>
    const float CARRIED_WITHIN = 3;

    static readonly float s_steepest_cosine = MathF.Cos(STEEPEST_DEGREES * MathF.PI / 180);

    readonly Subscriptions m_subscriptions = new();

    /// <summary>The pusher whose strokes it counts.</summary>
    [EditorField] internal Plow m_plow = null!;

    /// <summary>The rail's collider, whose box is the rail.</summary>
    [EditorField] internal BoxCollider m_rail = null!;

    /// <summary>The radius and half the thickness of a coin at a scale of one.</summary>
    [EditorField] internal float m_coin_radius = 0.2f, m_coin_half_thickness = 0.04f;

    /// <summary>Units per second, across the rail, up and toward the ledge, that a coin shaken off it is given.</summary>
    [EditorField] internal float m_hop_across = 1.05f, m_hop_up = 1.58f, m_hop_forward = 0.66f;

    /// <summary>The coins found on the rail at the last look, with the looks running that found them there.</summary>
    Dictionary<Rizi, int> m_on_rail = [], m_found = [];

    /// <summary>The bodies hopped at this look: a coin that lies on two coins on the rail is lifted once.</summary>
    readonly HashSet<RigidBody> m_hopped = [];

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
        bool in_front_half = m_plow.CurrentZ < (m_plow.MinZ + m_plow.MaxZ) / 2;
        if (in_front_half == m_in_front_half)
            return;
        m_in_front_half = in_front_half;
        look(m_plow, again_only: true);
    }

    void on_thump(Plow plow) => look(plow, again_only: false);

    /// <param name="again_only">Only the coins that the last look found on the rail are hopped.</param>
    void look(Plow plow, bool again_only)
    {
        if (plow != m_plow || ItemStorage.Instance.live() is not { } storage)
            return;
        m_found.Clear();
        m_hopped.Clear();
        foreach (ItemCollectable item in storage.CollectablesOnField)
        {
            if (item is not Rizi coin || (again_only && !m_on_rail.ContainsKey(coin)) || !is_on_rail(coin))
                continue;
            int looks = m_on_rail.GetValueOrDefault(coin) + 1;
            hop_off(coin, looks, storage.CollectablesOnField);
            m_found[coin] = looks;
        }
        (m_on_rail, m_found) = (m_found, m_on_rail);
    }

    /// <summary>
    /// In front of the pusher's face and resting on the rail's top: lying on it, leaning across it or standing on it. A coin
    /// that only touches the rail's side stands in its lane, and one carried along the rail by the pile is still on it.
    /// </summary>
    public bool is_on_rail(Rizi coin)
    {
        if (!coin.SceneObject.ActiveSelf || coin.get_component<RigidBody>() is not { IsKinematic: false }
            || coin.Transform.Position.Z > m_plow.CurrentZ)
            return false;
        Vector3 half = m_rail.Size / 2;
        float scale = coin.Transform.WorldScale.X;
        for (int side = -1; side <= 1; side++)
        {
            Vector3 from = m_rail.Transform.transform_point(m_rail.Center + new Vector3(side * half.X, half.Y, -half.Z));
            Vector3 to = m_rail.Transform.transform_point(m_rail.Center + new Vector3(side * half.X, half.Y, half.Z));
            if (rests_on(from, to, coin.Transform.Position, coin.Transform.Up, m_coin_radius * scale, m_coin_half_thickness * scale))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a coin, a disc of this radius and half thickness about its middle and its up axis, rests on the level edge
    /// from <paramref name="from"/> to <paramref name="to"/>: the edge bears one of its faces while it lies no steeper than
    /// it can rest there, or bears its rim from below.
    /// </summary>
    public static bool rests_on(Vector3 from, Vector3 to, Vector3 middle, Vector3 up, float radius, float half_thickness)
    {
        Vector3 along = to - from;
        float length = along.Length();
        along /= length;
        float nearest = Vector3.Dot(middle - from, along);
        for (int i = 0; i < SAMPLES; i++)
        {
            float t = Math.Clamp(nearest + ((i - (SAMPLES / 2)) * radius / (SAMPLES / 2)), 0, length);
            Vector3 point = from + (along * t);
            Vector3 offset = point - middle;
            float height = Vector3.Dot(offset, up);
            float out_from_middle = (offset - (up * height)).Length();
            bool touches = out_from_middle <= radius
                ? MathF.Abs(height) <= half_thickness + TOUCH && MathF.Abs(up.Y) >= s_steepest_cosine
                : point.Y < middle.Y - half_thickness
                    && (height * height) + ((out_from_middle - radius) * (out_from_middle - radius))
                        <= (half_thickness + TOUCH) * (half_thickness + TOUCH);
            if (touches)
                return true;
        }
        return false;
    }

    /// <param name="times">How hard, from 1: the looks running that have found it on the rail.</param>
    void hop_off(Rizi coin, int times, List<ItemCollectable> items)
    {
        Vector3 at = coin.Transform.Position;
        float scale = coin.Transform.WorldScale.X;
        Vector3 front_end = m_rail.Transform.transform_point(m_rail.Center - new Vector3(0, 0, m_rail.Size.Z / 2));
        Vector3 off;
        if (Vector3.Dot(at - front_end, m_rail.Transform.Forward) < m_coin_radius * scale / 2)
            off = -m_rail.Transform.Forward;
        else
        {
            Vector3 across = m_rail.Transform.Right;
            off = Vector3.Dot(at - m_rail.Transform.transform_point(m_rail.Center), across) >= 0 ? across : -across;
        }
        float strength = Math.Min(times, HARDEST_HOP);
        Vector3 lift = Vector3.UnitY * (m_hop_up * strength);
        give(coin.get_component<RigidBody>()!, (off * (m_hop_across * strength)) + lift - (Vector3.UnitZ * m_hop_forward));
        foreach (ItemCollectable item in items)
        {
            if (item != coin && item is Rizi && item.get_component<RigidBody>() is { IsKinematic: false } carried
                && lies_on(at, scale, item.Transform.Position, item.Transform.WorldScale.X, m_coin_radius, m_coin_half_thickness))
                give(carried, lift);
        }
    }

    void give(RigidBody body, Vector3 hop)
    {
        if (m_hopped.Add(body))
            body.add_force(hop * body.Mass, ForceMode.Impulse);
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
