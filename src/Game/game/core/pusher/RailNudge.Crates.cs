namespace CoinShover;

/// <summary>
/// A crate over the rail, such as the mystery box, is shaken off it as a coin is, and so is a prize, whose outline the pile
/// holds across the rail's top on its side or its back, where it cannot turn back onto its base.
/// </summary>
public sealed partial class RailNudge
{
    /// <summary>An axis of a crate that lies along the upright line, or across it, within this much of its length.</summary>
    const float ALONG_AXIS = 1e-4f;

    /// <summary>
    /// The crates and prizes found on the rail within the last stroke, each with the looks that found it there since it was
    /// first found, and the time of the last.
    /// </summary>
    readonly Dictionary<ItemCollectable, (int Looks, double Found)> m_crates_on_rail = [];

    readonly List<ItemCollectable> m_crates_forgotten = [];

    void look_at_crate(ItemCollectable crate, double now, double stroke, bool again_only)
    {
        bool known = m_crates_on_rail.TryGetValue(crate, out var last) && now - last.Found <= stroke;
        if ((again_only && !known) || !is_crate_on_rail(crate))
            return;
        int looks = (known ? last.Looks : 0) + 1;
        hop_crate_off(crate, looks);
        m_crates_on_rail[crate] = (looks, now);
    }

    /// <summary>
    /// Forgets the items on a rail that are gone from the board, or not found on the rail within the last stroke, listing
    /// them first in a list kept for it.
    /// </summary>
    static void forget<TItem>(Dictionary<TItem, (int Looks, double Found)> on_rail, List<TItem> forgotten, double now,
        double stroke) where TItem : EngineObject
    {
        forgotten.Clear();
        foreach (var (item, (_, found)) in on_rail)
        {
            if (!item.is_live() || now - found > stroke)
                forgotten.Add(item);
        }
        foreach (TItem item in forgotten)
            on_rail.Remove(item);
    }

    /// <summary>
    /// In front of the pusher's face, not falling, and over the rail's top seen from above, as <see cref="is_on_rail"/> tells
    /// of a coin: a crate by its box, anything else by the shadow of its collider's outline.
    /// </summary>
    public bool is_crate_on_rail(ItemCollectable crate)
    {
        if (!crate.SceneObject.ActiveSelf || crate.get_component<RigidBody>() is not { IsKinematic: false } body
            || crate.get_component<Collider>() is not { } outline
            || crate.Transform.Position.Z > m_plow.CurrentZ || body.Velocity.Y < -FALLING_SPEED)
            return false;
        Vector3 half = m_rail.Size / 2;
        Vector3 front = m_rail.Transform.transform_point(m_rail.Center + new Vector3(0, half.Y, -half.Z));
        Vector3 back = m_rail.Transform.transform_point(m_rail.Center + new Vector3(0, half.Y, half.Z));
        Vector3 across = m_rail.Transform.transform_direction(new Vector3(half.X, 0, 0));
        if (outline is BoxCollider box)
        {
            return crate_lies_over(front, back, across, m_plow.CurrentZ, box.Transform.transform_point(box.Center),
                box.Transform.Rotation, box.Size * box.Transform.WorldScale.X / 2);
        }
        (Vector3 min, Vector3 max) = outline.Bounds;
        return shadow_over(front, back, across, m_plow.CurrentZ, (min + max) / 2, Vector3.Distance(min, max) / 2,
            new OutlineShadow(outline));
    }

    readonly record struct OutlineShadow(Collider Outline) : IShadow
    {
        public bool covers(Vector3 point) => Outline.shadows(point);
    }

    /// <summary>
    /// Whether a crate, a box of these half sizes about its middle, turned by <paramref name="rotation"/>, reaches more than a
    /// little over a rail's level top seen from above, as <see cref="lies_over"/> tells of a coin.
    /// </summary>
    public static bool crate_lies_over(Vector3 front, Vector3 back, Vector3 across, float face_z, Vector3 middle,
        Quaternion rotation, Vector3 half_size)
    {
        // The upright line, in the crate's own axes.
        Quaternion to_own = Quaternion.Inverse(rotation);
        return shadow_over(front, back, across, face_z, middle, half_size.Length(),
            new CrateShadow(middle, to_own, Vector3.Transform(Vector3.UnitY, to_own), half_size));
    }

    readonly record struct CrateShadow(Vector3 Middle, Quaternion ToOwn, Vector3 Upright, Vector3 HalfSize) : IShadow
    {
        public bool covers(Vector3 point) => crosses(Vector3.Transform(point - Middle, ToOwn), Upright, HalfSize);
    }

    /// <summary>
    /// Whether the line through <paramref name="point"/> along <paramref name="direction"/> passes through the box of these
    /// half sizes about the origin: the spans of the line within each pair of the box's faces overlap.
    /// </summary>
    static bool crosses(Vector3 point, Vector3 direction, Vector3 half_size)
    {
        float from = float.NegativeInfinity, to = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float at = point[axis], way = direction[axis], half = half_size[axis];
            if (MathF.Abs(way) < ALONG_AXIS)
            {
                if (MathF.Abs(at) > half)
                    return false;
                continue;
            }
            float enter = (-half - at) / way, leave = (half - at) / way;
            from = Math.Max(from, Math.Min(enter, leave));
            to = Math.Min(to, Math.Max(enter, leave));
        }
        return from <= to;
    }

    /// <param name="times">How high and far, from 1: the looks that have found it on the rail, none a stroke after the last.</param>
    void hop_crate_off(ItemCollectable crate, int times)
    {
        Vector3 front_end = m_rail.Transform.transform_point(m_rail.Center - new Vector3(0, 0, m_rail.Size.Z / 2));
        Vector3 across = m_rail.Transform.transform_direction(new Vector3(m_rail.Size.X / 2, 0, 0));
        Vector3 along = m_rail.Transform.Forward;
        (Vector3 middle, float reach) = crate_reach(crate, across, along);
        int strength = hop_strength(times, front_end, across, middle);
        Vector3? to_middle_lane = 2 * reach > m_side_lane_width
            ? Vector3.Normalize(across) * -MathF.Sign(Vector3.Dot(front_end, across))
            : null;
        float up = rise(m_hop_up * strength), clearance = m_hop_clearance + ((strength - 1) * reach);
        give(crate.get_component<RigidBody>()!, (Vector3.UnitY * up) + hop_across(front_end, along, across, middle, reach, up,
            -Physics.Gravity.Y, clearance, m_hop_ahead, to_middle_lane));
    }

    /// <summary>
    /// How hard a crate or prize found on the rail at this many looks hops, in first hops: harder at each look, as a coin
    /// does, but no harder than <see cref="HARDEST_HOP_INTO_MIDDLE_LANE"/> when its <paramref name="middle"/> lies on the
    /// middle lane's side of the rail, which ends at <paramref name="front_end"/> and is twice <paramref name="across"/> wide.
    /// </summary>
    public static int hop_strength(int times, Vector3 front_end, Vector3 across, Vector3 middle)
    {
        bool into_middle_lane = Vector3.Dot(middle - front_end, across) * Vector3.Dot(-front_end, across) > 0;
        return Math.Min(times, into_middle_lane ? HARDEST_HOP_INTO_MIDDLE_LANE : HARDEST_HOP);
    }

    /// <summary>
    /// The hardest hop, in first hops, of a crate or prize whose middle lies in the middle lane, so that only its outline
    /// reaches over the rail: it comes down a toy's reach further from the rail than at its first, clear of what put it back,
    /// and rises no more than four times as high. At a coin's hardest, nine times as high, a watch lying there with its strap
    /// on the rail rose over a unit at its third look, into the prize coming down from the chute, and knocked that one onto
    /// the other rail.
    /// </summary>
    const int HARDEST_HOP_INTO_MIDDLE_LANE = 2;

    /// <summary>
    /// The middle of a crate, and how far its outline reaches from there across the rail, whose half width is
    /// <paramref name="across"/>, or along it off the front end, whichever is further.
    /// </summary>
    static (Vector3 Middle, float Reach) crate_reach(ItemCollectable crate, Vector3 across, Vector3 along) =>
        crate.get_component<Collider>() is BoxCollider box
            ? (box.Transform.transform_point(box.Center), Math.Max(
                extent(box.Transform.Rotation, box.Size * box.Transform.WorldScale.X / 2, Vector3.Normalize(across)),
                extent(box.Transform.Rotation, box.Size * box.Transform.WorldScale.X / 2, along)))
            : bounds_reach(crate.get_component<Collider>()!.Bounds, Vector3.Normalize(across), along);

    /// <summary>
    /// The middle of a box along the world's axes, and how far it reaches from there across the rail or along it, whichever
    /// is further.
    /// </summary>
    static (Vector3 Middle, float Reach) bounds_reach((Vector3 Min, Vector3 Max) bounds, Vector3 across, Vector3 along)
    {
        Vector3 half_size = (bounds.Max - bounds.Min) / 2;
        return ((bounds.Min + bounds.Max) / 2,
            Math.Max(Vector3.Dot(Vector3.Abs(across), half_size), Vector3.Dot(Vector3.Abs(along), half_size)));
    }

    /// <summary>How far a box of these half sizes, turned by <paramref name="rotation"/>, reaches from its middle along a direction.</summary>
    static float extent(Quaternion rotation, Vector3 half_size, Vector3 direction)
    {
        Vector3 own = Vector3.Abs(Vector3.Transform(direction, Quaternion.Inverse(rotation)));
        return Vector3.Dot(own, half_size);
    }
}
