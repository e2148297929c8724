namespace CoinShover;

/// <summary>
/// Lifts a prize off what it came to rest on, a giant coin or another prize, onto the bed beside it. The steering of a
/// prize in flight finds no clear place when a giant coin fills the middle lane, and the pile shoves prizes onto giant coins
/// and onto each other: a bear stood on a giant coin, a watch lay on another's back edge, and there they stayed, lost over
/// one another, for as long as the pile took to push the whole heap off. An event's prize and the mystery box fare alike:
/// the box, pushed up onto a giant coin, rode on it to the ledge. One at rest there, whose middle lies over the
/// other's outline, hops toward the nearest clear place in the middle lane in front of the face, or, when the lane is full,
/// in front of the lane rails near the ledge, and comes down there on the bed, where it rights itself onto its base. Where
/// nothing is clear, it comes down beside the nearest rim, from which it rocks off; where not even that is, it is left
/// where it lies. It acts while the pusher stands too, held by a dialog or parked: no stroke comes then to shove the heap
/// off, and a prize line bought meanwhile comes down among the prizes already there, which a player who stopped the pusher
/// would see stacked on one another for as long as it stands.
/// </summary>
public sealed class PrizePerch : Component
{
    /// <summary>Seconds after a hop before the same prize may hop again: enough for it to come down and settle.</summary>
    const double AGAIN_AFTER = 1;

    /// <summary>
    /// How far above the top of what lies under it the lowest point of a prize may be and still lie on it, in units: about
    /// what the solver lets bodies at rest stand apart.
    /// </summary>
    const float TOUCHING = 0.03f;

    /// <summary>
    /// How near, seen from above, the middle of a prize may come to another prize's outline before it lies over it, in
    /// units: half of what the steering keeps a landing prize's middle from it, so that a prize it put down is never taken
    /// to lie over another, and one lifted from there comes down at least twice as far off.
    /// </summary>
    const float OVER = PrizeLanding.CLEARANCE / 2;

    /// <summary>
    /// Units a second up that a prize lifted off is given: enough to clear the rim of a giant coin, no more, so that it comes
    /// down near where it is aimed and hardly slides on.
    /// </summary>
    [EditorField] internal float m_hop_up = 1.6f;

    /// <summary>
    /// Units a second at most that a prize lifted off is carried across the bed: no faster than a short hop, so that it
    /// hardly slides on from where it comes down. One sent to the far end of the lane hops higher and longer instead: sent
    /// there in the time of a short hop, one slid on toward the gutter, and now and then into it.
    /// </summary>
    [EditorField] internal float m_most_across = 3f;

    /// <summary>The prizes lifted lately, and when.</summary>
    readonly Dictionary<ItemCollectable, double> m_hopped = [];
    readonly List<ItemCollectable> m_forgotten = [];
    Plow m_plow = null!;

    protected override void on_create() => m_plow = get_component<Plow>()!;

    protected override void on_physics_step()
    {
        if (ItemStorage.Instance.live() is not { } storage)
            return;
        double now = Time.Elapsed;
        forget(now);
        List<ItemCollectable> items = storage.CollectablesOnField;
        foreach (ItemCollectable item in items)
        {
            if (!PrizeLanding.is_in_sight(item) || m_hopped.ContainsKey(item) || !item.SceneObject.ActiveSelf
                || item.Transform.Position.Z > m_plow.CurrentZ || item.get_component<Collider>() is not { } outline
                || item.get_component<RigidBody>() is not { IsKinematic: false } body || !BedRest.rests(body)
                || (perch_of(item, outline, items) ?? covered_by(item, outline, items)) is not { } perch
                || PrizeLanding.clear_place_near(item, m_plow) is not { } place)
                continue;
            Vector3 at = item.Transform.Position;
            Vector3 way = new(place.X - at.X, 0, place.Y - at.Z);
            float gravity = -Physics.Gravity.Y, height = perch.Max.Y - perch.Min.Y;
            float fall = PrizeLanding.time_to_fall(height, m_hop_up, gravity);
            float flight = MathF.Max(fall, way.Length() / m_most_across);
            float up = flight > fall ? ((gravity * flight * flight / 2) - height) / flight : m_hop_up;
            body.add_force(((Vector3.UnitY * up) + (way / flight) - body.Velocity) * body.Mass, ForceMode.Impulse);
            m_hopped[item] = now;
        }
    }

    /// <summary>
    /// The outline of what a prize lies on, when that is a giant coin or another prize: its lowest point touches the top of
    /// the other's outline, above the other's middle, and its middle lies over that outline, seen from above.
    /// </summary>
    static (Vector3 Min, Vector3 Max)? perch_of(ItemCollectable prize, Collider outline, List<ItemCollectable> items)
    {
        (Vector3 min, Vector3 max) = outline.Bounds;
        Vector3 middle = (min + max) / 2;
        foreach (ItemCollectable other in items)
        {
            if (other == prize || !other.SceneObject.ActiveSelf
                || !(PrizeLanding.is_in_sight(other) || BedRest.is_giant(other))
                || other.get_component<Collider>() is not { } under)
                continue;
            (Vector3 low, Vector3 high) = under.Bounds;
            if (min.Y > (low.Y + high.Y) / 2 && min.Y < high.Y + TOUCHING
                && middle.X > low.X && middle.X < high.X && middle.Z > low.Z && middle.Z < high.Z)
                return (low, high);
        }
        return null;
    }

    /// <summary>
    /// The outline of another prize at rest that a prize lies over on the bed: its middle, seen from above, lies within
    /// <see cref="OVER"/> of the other's outline, and it lies higher than the other, or, as low, in front of it, nearer the
    /// player. Of two prizes over each other, only that one is lifted, so that they do not both hop apart.
    /// </summary>
    (Vector3 Min, Vector3 Max)? covered_by(ItemCollectable prize, Collider outline, List<ItemCollectable> items)
    {
        (Vector3 min, Vector3 max) = outline.Bounds;
        Vector2 middle = new((min.X + max.X) / 2, (min.Z + max.Z) / 2);
        foreach (ItemCollectable other in items)
        {
            if (other == prize || !PrizeLanding.is_in_sight(other) || !other.SceneObject.ActiveSelf || m_hopped.ContainsKey(other)
                || other.get_component<Collider>() is not { } under
                || other.get_component<RigidBody>() is not { } body || !BedRest.rests(body))
                continue;
            (Vector3 low, Vector3 high) = under.Bounds;
            Vector2 nearest = Vector2.Clamp(middle, new Vector2(low.X, low.Z), new Vector2(high.X, high.Z));
            bool above = min.Y > low.Y + TOUCHING || (min.Y > low.Y - TOUCHING && middle.Y < (low.Z + high.Z) / 2);
            if (above && Vector2.DistanceSquared(middle, nearest) < OVER * OVER)
                return (low, high);
        }
        return null;
    }

    void forget(double now)
    {
        m_forgotten.Clear();
        foreach (var (prize, hopped) in m_hopped)
        {
            if (!prize.is_live() || now - hopped > AGAIN_AFTER)
                m_forgotten.Add(prize);
        }
        foreach (ItemCollectable prize in m_forgotten)
            m_hopped.Remove(prize);
    }
}
