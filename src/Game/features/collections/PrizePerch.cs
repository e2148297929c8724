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
/// would see stacked on one another for as long as it stands. A prize pressed into another on the bed, so that their
/// outlines reach well into each other, hops where both are seen whole, when the lane or the bed in front of its rails has
/// such a place; else it is left, seen in part, until the pusher takes it.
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
    /// How far, seen from above, the outline of a prize may reach into another prize's along the lane and across it at once
    /// before it crowds it, in units. The outlines are boxes around toys turned every way, so two that meet by less are
    /// mostly apart; the pusher's strokes packed three watches into a column with each one's face on the strap of the one
    /// before it.
    /// </summary>
    const float CROWDED = 0.1f;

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

    /// <summary>
    /// The prizes lifted lately: when, and how far from the middle line their middles may go on across before they are
    /// stopped, which they are once.
    /// </summary>
    readonly Dictionary<ItemCollectable, (double When, float Across)> m_hopped = [];
    readonly List<ItemCollectable> m_forgotten = [], m_stopped = [];
    Plow m_plow = null!;

    protected override void on_create() => m_plow = get_component<Plow>()!;

    protected override void on_physics_step()
    {
        if (ItemStorage.Instance.live() is not { } storage)
            return;
        double now = Time.Elapsed;
        forget(now);
        keep_across();
        List<ItemCollectable> items = storage.CollectablesOnField;
        foreach (ItemCollectable item in items)
        {
            if (!PrizeLanding.is_in_sight(item) || m_hopped.ContainsKey(item) || !item.SceneObject.ActiveSelf
                || item.Transform.Position.Z > m_plow.CurrentZ || item.get_component<Collider>() is not { } outline
                || item.get_component<RigidBody>() is not { IsKinematic: false } body || !BedRest.rests(body)
                || where_from(item, outline, items) is not { } lift)
                continue;
            Vector3 at = item.Transform.Position;
            Vector3 hop = PrizeLanding.throw_over(lift.Place - new Vector2(at.X, at.Z), lift.Perch.Max.Y - lift.Perch.Min.Y,
                m_hop_up, m_most_across, -Physics.Gravity.Y);
            body.add_force((hop - body.Velocity) * body.Mass, ForceMode.Impulse);
            m_hopped[item] = (now, MathF.Max(MathF.Abs(lift.Place.X),
                PrizeLanding.IN_THE_LANE - PrizeLanding.wider_across(outline.Bounds)));
        }
    }

    /// <summary>
    /// What a prize at rest is lifted off and where it comes down: off what it lies on or over, to the nearest clear place;
    /// or, when it crowds another prize, to a place where both are seen whole, if there is one. Nothing when it is left.
    /// </summary>
    ((Vector3 Min, Vector3 Max) Perch, Vector2 Place)? where_from(ItemCollectable prize, Collider outline,
        List<ItemCollectable> items)
    {
        if ((perch_of(prize, outline, items) ?? covered_by(prize, outline, items)) is { } perch)
            return PrizeLanding.clear_place_near(prize, m_plow) is { } place ? (perch, place) : null;
        (Vector3 min, Vector3 max) = outline.Bounds;
        if (!crowds(prize, (min, max), items, moved: false) || PrizeLanding.place_in_sight_near(prize, m_plow) is not { } seen)
            return null;
        // Where the outlines, which are boxes around turned toys, still meet it would only hop again.
        Vector3 at = prize.Transform.Position, shift = new(seen.X - at.X, 0, seen.Y - at.Z);
        if (crowds(prize, (min + shift, max + shift), items, moved: true))
            return null;
        // It lies on the bed beside the other, so it hops as from the bed, over no more than the other's rim.
        return ((min, min with { Y = min.Y + TOUCHING }), seen);
    }

    /// <summary>
    /// Whether a prize with that outline crowds another prize, one at rest unless it has <paramref name="moved"/> there:
    /// their outlines meet, and seen from above overlap by more than <see cref="CROWDED"/> both along the lane and across it;
    /// or one lies behind the other and lower, reaching by more than <see cref="CROWDED"/> across into the bed where the
    /// other hides all but its top from the player, with its middle as far back as that bed. A dart lay so behind a watch,
    /// under its strap. Where it has not moved, only one of the two hops: the one behind, or of two that meet, the higher,
    /// or, as low, the one nearer the player.
    /// </summary>
    bool crowds(ItemCollectable prize, (Vector3 Min, Vector3 Max) outline, List<ItemCollectable> items, bool moved)
    {
        (Vector3 min, Vector3 max) = outline;
        foreach (ItemCollectable other in items)
        {
            if (other == prize || !PrizeLanding.is_in_sight(other) || !other.SceneObject.ActiveSelf
                || other.get_component<Collider>() is not { } beside
                || (!moved && (m_hopped.ContainsKey(other) || other.get_component<RigidBody>() is not { } body
                    || !BedRest.rests(body))))
                continue;
            (Vector3 low, Vector3 high) = beside.Bounds;
            Vector3 overlap = Vector3.Min(max, high) - Vector3.Max(min, low);
            bool meet = overlap.X > CROWDED && overlap.Z > CROWDED && overlap.Y > -TOUCHING;
            bool first = min.Y > low.Y + TOUCHING || (min.Y > low.Y - TOUCHING && min.Z + max.Z < low.Z + high.Z);
            bool behind = hides((low, high), outline);
            if (moved ? meet || behind || hides(outline, (low, high)) : behind || (meet && first))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a prize with the outline <paramref name="front"/> hides one with the outline <paramref name="back"/>, which
    /// lies lower, behind it: as <see cref="crowds"/> says.
    /// </summary>
    static bool hides((Vector3 Min, Vector3 Max) front, (Vector3 Min, Vector3 Max) back)
    {
        float middle = (back.Min.Z + back.Max.Z) / 2;
        return back.Max.Y < front.Max.Y && PrizeLanding.hidden_behind(front) is { } band
            && MathF.Min(back.Max.X, band.Max.X) - MathF.Max(back.Min.X, band.Min.X) > CROWDED
            && middle >= band.Min.Y && middle <= band.Max.Y;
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
    /// <see cref="OVER"/> of the other's outline, and it lies higher than the other, no higher than its top, or, as low, in
    /// front of it, nearer the player. Of two prizes over each other, only that one is lifted, so that they do not both hop
    /// apart; a mystery box let go over a watch, still for its first step, is not.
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
            if (above && min.Y < high.Y + TOUCHING && Vector2.DistanceSquared(middle, nearest) < OVER * OVER)
                return (low, high);
        }
        return null;
    }

    /// <summary>
    /// Stops a prize that is coming down from its hop from going on across, once, as it reaches the side of the lane or of
    /// the bed in front of the rails where it was aimed. One sent to the lane's back corner came down on the heap there while
    /// still going at over a unit a second, slid on across, and lay over the lane rail. Held back for the whole of their hops,
    /// prizes were found off their base more often.
    /// </summary>
    void keep_across()
    {
        m_stopped.Clear();
        foreach (var (prize, (_, across)) in m_hopped)
        {
            if (!prize.is_live() || prize.get_component<RigidBody>() is not { IsKinematic: false } body)
                continue;
            float x = prize.Transform.Position.X;
            Vector3 velocity = body.Velocity;
            if (MathF.Abs(x) >= across && x * velocity.X > 0)
            {
                body.Velocity = velocity with { X = 0 };
                m_stopped.Add(prize);
            }
        }
        foreach (ItemCollectable prize in m_stopped)
            m_hopped[prize] = (m_hopped[prize].When, float.PositiveInfinity);
    }

    void forget(double now)
    {
        m_forgotten.Clear();
        foreach (var (prize, (hopped, _)) in m_hopped)
        {
            if (!prize.is_live() || now - hopped > AGAIN_AFTER)
                m_forgotten.Add(prize);
        }
        foreach (ItemCollectable prize in m_forgotten)
            m_hopped.Remove(prize);
    }
}
