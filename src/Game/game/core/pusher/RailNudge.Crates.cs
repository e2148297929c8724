namespace CoinShover;

/// <summary>A crate over the rail, such as the mystery box, is shaken off it as a coin is.</summary>
public sealed partial class RailNudge
{
    /// <summary>An axis of a crate that lies along the upright line, or across it, within this much of its length.</summary>
    const float ALONG_AXIS = 1e-4f;

    /// <summary>
    /// The crate found on the rail within the last stroke, with the looks that found it there since it was first found, and
    /// the time of the last: one crate at a time comes onto the board.
    /// </summary>
    (ItemCollectable? Crate, int Looks, double Found) m_crate_on_rail;

    void look_at_crate(ItemCollectable crate, double now, double stroke, bool again_only)
    {
        bool known = m_crate_on_rail.Crate == crate && now - m_crate_on_rail.Found <= stroke;
        if (!known)
            m_crate_on_rail = default;
        if ((again_only && !known) || !is_crate_on_rail(crate))
            return;
        int looks = (known ? m_crate_on_rail.Looks : 0) + 1;
        hop_crate_off(crate, looks);
        m_crate_on_rail = (crate, looks, now);
    }

    /// <summary>
    /// In front of the pusher's face, not falling, and over the rail's top seen from above, as <see cref="is_on_rail"/> tells
    /// of a coin.
    /// </summary>
    public bool is_crate_on_rail(ItemCollectable crate)
    {
        if (!crate.SceneObject.ActiveSelf || crate.get_component<RigidBody>() is not { IsKinematic: false } body
            || crate.get_component<BoxCollider>() is not { } box
            || crate.Transform.Position.Z > m_plow.CurrentZ || body.Velocity.Y < -FALLING_SPEED)
            return false;
        Vector3 half = m_rail.Size / 2;
        Vector3 front = m_rail.Transform.transform_point(m_rail.Center + new Vector3(0, half.Y, -half.Z));
        Vector3 back = m_rail.Transform.transform_point(m_rail.Center + new Vector3(0, half.Y, half.Z));
        Vector3 across = m_rail.Transform.transform_direction(new Vector3(half.X, 0, 0));
        return crate_lies_over(front, back, across, m_plow.CurrentZ, box.Transform.transform_point(box.Center),
            box.Transform.Rotation, box.Size * box.Transform.WorldScale.X / 2);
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
        BoxCollider box = crate.get_component<BoxCollider>()!;
        Vector3 middle = box.Transform.transform_point(box.Center);
        Vector3 half_size = box.Size * box.Transform.WorldScale.X / 2;
        Vector3 front_end = m_rail.Transform.transform_point(m_rail.Center - new Vector3(0, 0, m_rail.Size.Z / 2));
        Vector3 across = m_rail.Transform.transform_direction(new Vector3(m_rail.Size.X / 2, 0, 0));
        Vector3 along = m_rail.Transform.Forward;
        int strength = Math.Min(times, HARDEST_HOP);
        // How far its outline reaches from its middle across the rail, or along it off the front end, whichever is further.
        float reach = Math.Max(extent(box.Transform.Rotation, half_size, Vector3.Normalize(across)),
            extent(box.Transform.Rotation, half_size, along));
        Vector3? to_middle_lane = 2 * reach > m_side_lane_width
            ? Vector3.Normalize(across) * -MathF.Sign(Vector3.Dot(front_end, across))
            : null;
        float up = rise(m_hop_up * strength), clearance = m_hop_clearance + ((strength - 1) * reach);
        give(crate.get_component<RigidBody>()!, (Vector3.UnitY * up) + hop_across(front_end, along, across, middle, reach, up,
            -Physics.Gravity.Y, clearance, m_hop_ahead, to_middle_lane));
    }

    /// <summary>How far a box of these half sizes, turned by <paramref name="rotation"/>, reaches from its middle along a direction.</summary>
    static float extent(Quaternion rotation, Vector3 half_size, Vector3 direction)
    {
        Vector3 own = Vector3.Abs(Vector3.Transform(direction, Quaternion.Inverse(rotation)));
        return Vector3.Dot(own, half_size);
    }
}
