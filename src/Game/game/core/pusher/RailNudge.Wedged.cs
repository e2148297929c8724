namespace CoinShover;

/// <summary>
/// A coin wider than the side lane, a giant one, cannot lie flat there. One that comes to rest there stands wedged between the
/// rail's side and the side wall, its lowest rim on the lane's floor against the rail and its top leaning on the wall: its
/// righting, which turns it about that rim, only presses its top harder on the wall, and while the pusher stands no thump
/// shakes it loose. It rested so, 45 to 70 degrees from flat, for as long as the pusher stood. Or it lies across the rail's
/// top from the lane, its outer rim on the lane's floor, as still, and as long. Once it rests there, either way, it hops into
/// the middle lane at once, as high as a second thump hops a coin that the pile held on the rail, so that its rim clears the
/// rail's top: a first thump's hop leaves it below. Tipped over the rail instead, it fell back across the rail's top, its far
/// rim in the lane.
/// A prize or crate longer than the lane is wide, that a giant coin's landing throws into it, fares alike: it comes down
/// turned along the lane, its side to the player, and cannot turn round between the rail and the wall to face them. Once
/// it rests there, off the rail, it hops into the middle lane as well.
/// </summary>
public sealed partial class RailNudge
{
    /// <summary>The hop, in first hops, that a wedged giant coin, prize or crate is given, and the least that any giant coin
    /// hopped into the middle lane is given.</summary>
    const int WEDGED_HOP = 2;

    /// <summary>
    /// Hops each giant coin that rests in this rail's side lane, wedged or across the rail, and each prize or crate too long
    /// for it that rests there off the rail, into the middle lane.
    /// </summary>
    void hop_wedged(List<ItemCollectable> items)
    {
        Vector3 middle_of_rail = m_rail.Transform.transform_point(m_rail.Center);
        Vector3 across = m_rail.Transform.transform_direction(new Vector3(m_rail.Size.X / 2, 0, 0));
        Vector3 along = m_rail.Transform.transform_direction(new Vector3(0, 0, m_rail.Size.Z / 2));
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is not Rizi coin)
            {
                if (wedged_crate(items[i], middle_of_rail, across, along))
                {
                    m_hopped.Clear();
                    m_swept = 0;
                    hop_crate_off(items[i], WEDGED_HOP);
                }
                continue;
            }
            float width = 2 * m_coin_radius * coin.Transform.WorldScale.X;
            if (width <= m_side_lane_width || !coin.SceneObject.ActiveSelf || coin.Transform.Position.Z > m_plow.CurrentZ
                || coin.get_component<RigidBody>() is not { IsKinematic: false } body || !BedRest.rests(body)
                || to_middle_lane(middle_of_rail, across, along, shape_of(coin).Middle) is null)
                continue;
            m_hopped.Clear();
            m_swept = 0;
            hop_off(coin, WEDGED_HOP, items);
        }
    }

    /// <summary>
    /// A prize or crate in front of the pusher's face, at rest in the side lane beside this rail, too long to turn round
    /// there, and not over the rail's top, where the thumps shake it off.
    /// </summary>
    bool wedged_crate(ItemCollectable item, Vector3 middle_of_rail, Vector3 across, Vector3 along)
    {
        if (item.get_component<RailNudged>() is null || item.get_component<Collider>() is null || !item.SceneObject.ActiveSelf
            || item.Transform.Position.Z > m_plow.CurrentZ
            || item.get_component<RigidBody>() is not { IsKinematic: false } body || !BedRest.rests(body))
            return false;
        (Vector3 middle, float reach) = crate_reach(item, across, m_rail.Transform.Forward);
        return 2 * reach > m_side_lane_width && to_middle_lane(middle_of_rail, across, along, middle) is not null
            && !is_crate_on_rail(item);
    }

    /// <summary>
    /// The level way from the side lane to the middle lane, when a middle at <paramref name="middle"/> lies in the side lane
    /// beside the rail whose middle is <paramref name="middle_of_rail"/>: beyond its outer face, which lies
    /// <paramref name="across"/> from the middle on the wall's side, and no further along than half its length,
    /// <paramref name="along"/>. The middle lane lies on the side of the rail toward the machine's middle line.
    /// </summary>
    public static Vector3? to_middle_lane(Vector3 middle_of_rail, Vector3 across, Vector3 along, Vector3 middle)
    {
        float half_width = across.Length(), half_length = along.Length();
        Vector3 outward = across / half_width * MathF.Sign(Vector3.Dot(middle_of_rail, across));
        Vector3 from_rail = middle - middle_of_rail;
        return Vector3.Dot(from_rail, outward) > half_width && MathF.Abs(Vector3.Dot(from_rail, along / half_length)) <= half_length
            ? -outward
            : null;
    }
}
