namespace CoinShover;

/// <summary>
/// Steers a new prize, or the mystery box, in flight so that it comes down on the bed beside what already lies where it
/// would land, another prize, a box or a giant coin, and where neither hides the other from the player. Every spawner lets
/// its prizes go from a few fixed points, so without this they land on one another, or on a giant coin lying in the middle
/// of the bed, and stay stacked there, lost among each other, until the pile pushes the whole heap off. A prize whose
/// landing is clear flies as it was thrown. When nothing near it is clear, as when a giant coin fills the back of the
/// middle lane and prizes lie in front of it, it comes down where it lies least over what is there: beside the prize before
/// it, over its rim at worst, from which it rocks off, rather than on its middle.
/// </summary>
public static class PrizeLanding
{
    /// <summary>How far a toy reaches from its middle seen from above, about half its width.</summary>
    const float REACH = 0.28f;

    /// <summary>
    /// How far the middle of a landing prize keeps from the outline of what lies on the bed, seen from above: over half its
    /// reach, so that most of it comes down on the bed, and it rocks off the rim of what it touches onto its base.
    /// </summary>
    public const float CLEARANCE = 0.16f;

    /// <summary>
    /// How much further along the lane the middle of a landing prize keeps from another prize's outline than from a giant
    /// coin's or a box's: with this, a toy's reach. A prize landing on another's rim does not rock off it as off a coin's
    /// edge, and one that lies just in front of another covers it from the player's view: a watch came down with its face on
    /// the strap of the one before it, and a line of them lay in a heap over one another's straps. Across the lane, which
    /// holds two toys abreast at most, it keeps as far where it can be seen whole, and else no further than from anything
    /// else.
    /// </summary>
    const float FROM_A_PRIZE = REACH - CLEARANCE;

    /// <summary>
    /// How far back over the bed the player's line of sight runs for each unit that it falls: the camera looks down the lane
    /// at about 47 degrees over its middle, so that what stands on the bed hides the bed behind it for nearly its height again.
    /// </summary>
    const float VIEW_RUN = 0.92f;

    /// <summary>
    /// The height above the floor up to which the player may lose sight of a prize behind another: the coins under it and
    /// the foot of the toy. Above it, three quarters of a toy of the usual size show over the one in front.
    /// </summary>
    const float SHOWN_ABOVE = 0.15f;

    /// <summary>The height above the floor of the coins that a prize lands on.</summary>
    const float ON_THE_COINS = 0.08f;

    /// <summary>The height above the floor at which a falling prize meets the pile.</summary>
    const float LANDING_HEIGHT = 0.3f;

    /// <summary>
    /// Units a second across the bed at most that a steered prize comes down with, unless it was thrown faster: about what
    /// its spawner throws it with. Two watches of a bought line steered toward the front in the time of their fall came
    /// down at three times that, slid on and went over the ledge before the player saw them; steered further, a prize is
    /// lobbed higher instead.
    /// </summary>
    const float MOST_STEERED_ACROSS = 1.5f;

    /// <summary>
    /// Units a second across the bed under which a new prize was set down rather than thrown: its spawner throws it at over
    /// a unit a second, and one set down on the coins is knocked aside by them at much less.
    /// </summary>
    const float SET_DOWN = 0.3f;

    /// <summary>Half the width of the middle lane, between the lane rails' inner faces, where a steered prize lands.</summary>
    const float MIDDLE_LANE_HALF_WIDTH = 0.53f;

    /// <summary>How far from the middle line the middle of a prize in the middle lane may lie, its outline clear of the rails.</summary>
    public const float IN_THE_LANE = MIDDLE_LANE_HALF_WIDTH - REACH;

    /// <summary>
    /// The front of the places where a steered prize's outline may land, well back from the ledge at -2.1, so that it is not
    /// put close to a gift. Its middle may land as far back as the pusher's face at its front limit, which shoves it on; while
    /// the pusher stands, as far back as its face where it stands, which shoves it on once it runs again.
    /// </summary>
    const float FRONT_Z = -1.6f;

    /// <summary>
    /// Between two rings of places looked at around the landing, and between two places on a ring; and the furthest that a
    /// landing moves.
    /// </summary>
    const float STEP = 0.05f, FURTHEST = 0.9f;

    /// <summary>
    /// How far the middle of a prize lifted off another keeps from the outline of what lies on the bed when nothing leaves
    /// it clear: so that it comes down over the rim of another at worst, from which it rocks off, and further than the half
    /// of <see cref="CLEARANCE"/> within which it would be taken to lie over it again. A full lane held a dinosaur on a
    /// watch's face and a watch on a dart.
    /// </summary>
    const float ON_A_RIM = 0.11f;

    /// <summary>
    /// How far from where it lies a place found for a prize lifted off another may be: most of the lane's length, so that
    /// a prize lifted at its front finds the room at its back.
    /// </summary>
    const float WHOLE_LANE = 2f;

    /// <summary>
    /// The least and most of where the middle of a prize lifted off another may come down in front of the lane rails, when
    /// the middle lane has no room: across the floor, its outline 0.3 in from the gutters' edges at 1.12 so that it does not
    /// slide on into one, and along, from in front of the rails' front ends at -1.1 to 0.1 back from the ledge, where the
    /// next strokes take it over.
    /// </summary>
    static readonly Vector2 s_front_min = new(-1.12f + 0.3f + REACH, -2.1f + 0.1f + REACH),
        s_front_max = new(1.12f - 0.3f - REACH, -1.1f - REACH);

    /// <summary>
    /// How far the rim of a landing giant coin keeps from the outline of a prize, seen from above: a coin's width, so that
    /// it does not come down on a toy's foot or a watch's strap, which the outline's box holds only loosely.
    /// </summary>
    const float GIANT_CLEARANCE = 0.1f;

    /// <summary>A coin wider than this many coins of a scale of one is a giant, which a prize would lie on.</summary>
    const float GIANT_SCALE = 1.5f;

    static readonly List<(Vector2 Min, Vector2 Max)> s_others = [], s_seen = [], s_giants = [];

    /// <summary>
    /// Once its spawner has placed and thrown it, and a physics step has set it moving, turns the level part of a new
    /// prize's flight toward the nearest place clear of what lies on the bed, if where it would land is not. What is still
    /// in flight, such as the prize thrown before it, is taken where it will land.
    /// </summary>
    public static IEnumerator steer_routine(ItemCollectable prize, RigidBody body)
    {
        // A force asked for at its release moves it in the step after the one that follows it.
        yield return WaitForPhysicsStep.Instance;
        yield return WaitForPhysicsStep.Instance;
        if (!body.is_live() || ItemStorage.Instance.live() is not { } storage
            || MachineProxy.CurrentMachine?.Plow.live() is not { } plow)
        {
            yield break;
        }

        Vector3 velocity = body.Velocity;
        (Vector2 ahead, float flight) = flight_of(body);
        if (flight <= 0)
            yield break;
        Vector2 from = new(body.Position.X, body.Position.Z), landing = from + ahead;
        List<(Vector2 Min, Vector2 Max)> others = what_lies_on_the_bed(storage, prize);
        float thrown = new Vector2(velocity.X, velocity.Z).Length();
        // A line's prize is thrown from one of three points across the lane, and from the two beside the middle one came
        // down across a lane rail and slid into the side lane, with nothing where it fell; so it is taken into the lane. One
        // let fall all but straight was set down by hand, and lands where it was put unless something lies there.
        bool into_the_lane = prize is ItemTypePrize && thrown >= SET_DOWN;
        Vector2 clear = clear_landing_in_sight(landing, others, s_seen, bounds_min(), bounds_max(plow), into_the_lane,
            into_the_lane ? (s_front_min, s_front_max) : null);
        if (clear != landing)
        {
            body.Velocity = throw_over(clear - from, body.Position.Y - LANDING_HEIGHT, velocity.Y,
                MathF.Max(thrown, MOST_STEERED_ACROSS), -Physics.Gravity.Y);
        }
    }

    /// <summary>
    /// Once a giant coin has been thrown in, turns the level part of its flight toward the nearest place in the middle lane
    /// where it comes down clear of what the player looks for on the bed, if where it would land is not. Giants come down at
    /// the back of the lane, where a line's prizes are steered to land too: one fell on a dinosaur standing there, knocked it
    /// onto its side, and lay over it until the pusher shoved both on. It keeps to the middle of the lane, which it all but
    /// fills across, so it moves along it: in front of the prizes, or, while the pusher's face stands further back, behind
    /// them. Where no place is clear, it comes down where it lies least over them, if its rim lies over them no further
    /// than the clearance; else as it was thrown.
    /// </summary>
    public static void steer_giant(RigidBody body, Collider outline)
    {
        if (ItemStorage.Instance.live() is not { } storage || MachineProxy.CurrentMachine?.Plow.live() is not { } plow)
            return;
        (Vector2 ahead, float flight) = flight_of(body);
        if (flight <= 0)
            return;
        s_others.Clear();
        s_giants.Clear();
        foreach (ItemCollectable item in storage.CollectablesOnField)
        {
            if (!item.SceneObject.ActiveSelf)
                continue;
            RigidBody? moving = item.get_component<RigidBody>();
            Vector2 on = moving is not null ? flight_of(moving).Ahead : Vector2.Zero;
            if (is_in_sight(item) && item.get_component<Collider>() is { } other)
            {
                (Vector3 min, Vector3 max) = other.Bounds;
                s_others.Add((new Vector2(min.X, min.Z) + on, new Vector2(max.X, max.Z) + on));
            }
            else if (item is Rizi && item.Transform.WorldScale.X > GIANT_SCALE && moving is not null && moving != body)
            {
                Vector2 middle = new Vector2(moving.Position.X, moving.Position.Z) + on;
                s_giants.Add((middle, middle));
            }
        }
        if (s_others.Count == 0)
            return;
        Vector3 velocity = body.Velocity;
        Vector2 from = new(body.Position.X, body.Position.Z), landing = from + ahead;
        (Vector3 low, Vector3 high) = outline.Bounds;
        Vector2 clear = giant_landing(landing, (high.X - low.X) / 2, s_others, s_giants, plow.CurrentZ);
        if (clear != landing)
        {
            body.Velocity = throw_over(clear - from, body.Position.Y - LANDING_HEIGHT, velocity.Y,
                MathF.Max(new Vector2(velocity.X, velocity.Z).Length(), MOST_STEERED_ACROSS), -Physics.Gravity.Y);
        }
    }

    /// <summary>
    /// Where the middle of a giant coin of that radius, which would land at <paramref name="landing"/>, comes down, seen from
    /// above as (x, z), so that its outline keeps <see cref="GIANT_CLEARANCE"/> from the <paramref name="prizes"/>' outlines:
    /// the landing itself when it is clear, else the nearest such place within the middle lane, from in front of the rails
    /// to the landing or, further back, the pusher's face at <paramref name="face_z"/>. When none is, the place there that
    /// lies least over them, if its rim comes no further over their outlines than that clearance, as into a gap between a
    /// dinosaur and a bear just narrower than the giant's width and its clearance; else the landing again. Sent to where it
    /// lay least over them however far over that was, one came down half a unit further forward, still on two toys, and
    /// shoved them over the ledge with the front of the bed. Moved to a clear place, it keeps as far from the middles of the
    /// other <paramref name="giants"/>, each a point where it lies or comes down, where one does, so that it comes down
    /// overlapping one by half its width at most, shingled, as a shower lets them go; else it takes the clear place furthest
    /// from them. Sent to the nearest clear place, a shower's giants thrown in by a dinosaur came down one on another at the
    /// back of the lane. Where the landing itself is clear of the prizes, it is kept however near a giant it lies.
    /// </summary>
    public static Vector2 giant_landing(Vector2 landing, float radius, IReadOnlyList<(Vector2 Min, Vector2 Max)> prizes,
        IReadOnlyList<(Vector2 Min, Vector2 Max)> giants, float face_z)
    {
        float across = MathF.Max(0, MIDDLE_LANE_HALF_WIDTH - radius), clearance = radius + GIANT_CLEARANCE;
        Vector2 min = new(-across, FRONT_Z + radius), max = new(across, MathF.Max(landing.Y, face_z - radius));
        Vector2 place = clear_landing(landing, clearance, prizes, min, max, WHOLE_LANE);
        float kept = room(place, clearance, prizes), least = MathF.Max(0, radius - GIANT_CLEARANCE);
        if (kept < clearance * clearance)
            return kept >= least * least ? place : landing;
        if (place == landing || giants.Count == 0)
            return place;
        // The nearest place clear of the prizes and apart from the giants; else, of those clear of the prizes, the one
        // furthest from the giants.
        (Vector2 best, float most) = (place, room(place, clearance, giants));
        for (float distance = 0; distance <= WHOLE_LANE + (STEP / 2) && most < clearance * clearance; distance += STEP)
        {
            int turns = Math.Max(1, (int)MathF.Ceiling(2 * MathF.PI * distance / STEP));
            for (int turn = 0; turn < turns; turn++)
            {
                float angle = turn * 2 * MathF.PI / turns;
                Vector2 at = landing + (new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * distance);
                if (at != Vector2.Clamp(at, min, max) || room(at, clearance, prizes) < clearance * clearance)
                    continue;
                float apart = room(at, clearance, giants);
                if (apart > most)
                    (best, most) = (at, apart);
                if (most >= clearance * clearance)
                    break;
            }
        }
        return best;
    }

    /// <summary>
    /// The velocity that carries a body <paramref name="way"/> across the bed, seen from above as (x, z), to come down
    /// <paramref name="height"/> below where it is: rising at <paramref name="up"/>, unless so short a flight would carry it
    /// across faster than <paramref name="most_across"/>, when it is thrown higher, so that it takes longer.
    /// </summary>
    public static Vector3 throw_over(Vector2 way, float height, float up, float most_across, float gravity)
    {
        float fall = time_to_fall(height, up, gravity);
        float flight = MathF.Max(fall, way.Length() / most_across);
        if (flight <= 0)
            return new Vector3(0, up, 0);
        float rise = flight > fall ? ((gravity * flight * flight / 2) - height) / flight : up;
        return new Vector3(way.X / flight, rise, way.Y / flight);
    }

    /// <summary>
    /// Whether the middle lane, or else the bed in front of the lane rails, has a place where a prize let go now comes down
    /// in the player's sight, with what lies around it, once what is in flight has come down; and so whether it is worth
    /// letting one go in the next prize's turn, rather than among the others. With the lane alone, a line bought while two
    /// watches and a dart lay in it waited its whole time for each of its prizes; with room counted where one prize would
    /// only clear another's outline, a line let go after a prize box came down in a heap, a watch on a watch's strap, and
    /// one of them slid over the ledge within three seconds of landing.
    /// </summary>
    public static bool has_room()
    {
        if (ItemStorage.Instance.live() is not { } storage || MachineProxy.CurrentMachine?.Plow.live() is not { } plow)
            return true;
        what_lies_on_the_bed(storage, except: null);
        return has_room(CLEARANCE, s_seen, bounds_min(), bounds_max(plow))
            || has_room(CLEARANCE, s_seen, s_front_min, s_front_max);
    }

    /// <summary>
    /// The nearest place to where a prize at rest lies, seen from above as (x, z), in the middle lane and in front of the
    /// pusher's face as it stands, that is clear of all else on the bed that a prize would lie on; when the lane has none,
    /// the nearest such place in front of the lane rails, near the ledge; then, the nearest place that leaves it over
    /// another's rim at worst; nothing when none does. Where the player sees it whole is taken before where it is only
    /// clear. The lane holds about three toys: the mega shake and the strokes put seven prizes and a giant coin there, and
    /// those lifted off the others found no place in it and stayed on them.
    /// </summary>
    public static Vector2? clear_place_near(ItemCollectable prize, Plow plow) => place_near(prize, plow, in_sight_only: false);

    /// <summary>
    /// The nearest place to where a prize at rest lies, seen from above as (x, z), in the middle lane in front of the
    /// pusher's face, or else in front of the lane rails, where the player sees it and what lies around it whole; nothing
    /// when neither has one.
    /// </summary>
    public static Vector2? place_in_sight_near(ItemCollectable prize, Plow plow) => place_near(prize, plow, in_sight_only: true);

    /// <summary>
    /// As <see cref="clear_place_near"/> and <see cref="place_in_sight_near"/> find it: first with the places in the lane kept
    /// as far from its rails as the prize may reach across once it has come down, and only where that finds none, as far as
    /// a toy's reach.
    /// </summary>
    static Vector2? place_near(ItemCollectable prize, Plow plow, bool in_sight_only)
    {
        if (ItemStorage.Instance.live() is not { } storage)
            return null;
        List<(Vector2 Min, Vector2 Max)> others = what_lies_on_the_bed(storage, prize);
        float wider = prize.get_component<Collider>() is { } outline ? wider_across(outline.Bounds) : 0;
        return place_near(prize, plow, in_sight_only, others, wider)
            ?? (wider > 0 ? place_near(prize, plow, in_sight_only, others, 0) : null);
    }

    static Vector2? place_near(ItemCollectable prize, Plow plow, bool in_sight_only,
        List<(Vector2 Min, Vector2 Max)> others, float wider)
    {
        Vector2 at = new(prize.Transform.Position.X, prize.Transform.Position.Z);
        Vector2 lane_min = bounds_min() + new Vector2(wider, 0), lane_max = bounds_max(plow) - new Vector2(wider, 0);
        lane_max.Y = MathF.Min(lane_max.Y, plow.CurrentZ - REACH);
        Vector2 front = Vector2.Clamp(at, s_front_min, s_front_max);
        Vector2? seen = clear_within(at, s_seen, lane_min, lane_max, CLEARANCE)
            ?? clear_within(front, s_seen, s_front_min, s_front_max, CLEARANCE);
        return seen is not null || in_sight_only
            ? seen
            : clear_within(at, others, lane_min, lane_max, CLEARANCE)
                ?? clear_within(front, others, s_front_min, s_front_max, CLEARANCE)
                ?? clear_within(at, others, lane_min, lane_max, ON_A_RIM)
                ?? clear_within(front, others, s_front_min, s_front_max, ON_A_RIM);
    }

    /// <summary>
    /// How much further than a toy's reach a prize with this outline may reach across the lane once it has come down, up
    /// to all of the room that the lane leaves its middle. A toy turns as it hops, so it may come down reaching as far as
    /// the corners of its outline now, seen from above. A watch lying turned, its strap across the lane, came down turned
    /// further, reaching a fifth further than a toy; put where a toy of the usual reach clears the rails, it lay with its
    /// strap on a rail's top, and the rail shook it back toward the place from which it was set down there again.
    /// </summary>
    public static float wider_across((Vector3 Min, Vector3 Max) outline) => Math.Clamp(
        (new Vector2(outline.Max.X - outline.Min.X, outline.Max.Z - outline.Min.Z).Length() / 2) - REACH, 0, IN_THE_LANE);

    /// <summary>
    /// The nearest place to <paramref name="from"/> within the bounds that lies <paramref name="clearance"/> from the boxes,
    /// if any does.
    /// </summary>
    static Vector2? clear_within(Vector2 from, IReadOnlyList<(Vector2 Min, Vector2 Max)> kept, Vector2 min, Vector2 max, float clearance)
    {
        Vector2 place = clear_landing(from, clearance, kept, min, max, WHOLE_LANE);
        return room(place, clearance, kept) >= clearance * clearance ? place : null;
    }

    /// <summary>
    /// Whether any place within the bounds, seen from above as (x, z), lies at least <paramref name="clearance"/> from all of
    /// <paramref name="others"/>' boxes.
    /// </summary>
    public static bool has_room(float clearance, IReadOnlyList<(Vector2 Min, Vector2 Max)> others, Vector2 bounds_min,
        Vector2 bounds_max)
    {
        for (float z = bounds_min.Y; z <= bounds_max.Y + (STEP / 2); z += STEP)
        {
            for (float x = bounds_min.X; x <= bounds_max.X + (STEP / 2); x += STEP)
            {
                Vector2 place = Vector2.Min(new Vector2(x, z), bounds_max);
                if (room(place, clearance, others) >= clearance * clearance)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The outlines, seen from above, of all on the bed that a prize would lie on but <paramref name="except"/>, each where
    /// it comes down when it is in flight: in a list that is filled anew at each call. <see cref="s_seen"/> is filled with
    /// them too, and with the bed that they hide from the player, or from which <paramref name="except"/> would hide them.
    /// </summary>
    static List<(Vector2 Min, Vector2 Max)> what_lies_on_the_bed(ItemStorage storage, ItemCollectable? except)
    {
        s_others.Clear();
        s_seen.Clear();
        (Vector3 Min, Vector3 Max)? landing = except?.get_component<Collider>()?.Bounds;
        foreach (ItemCollectable item in storage.CollectablesOnField)
        {
            if (item != except && lies_in_the_way(item) && item.get_component<Collider>() is { } outline)
            {
                (Vector3 min, Vector3 max) = outline.Bounds;
                Vector2 ahead = item.get_component<RigidBody>() is { } other ? flight_of(other).Ahead : Vector2.Zero;
                Vector3 on = new(ahead.X, 0, ahead.Y);
                Vector3? size = landing is { } own ? own.Max - own.Min : null;
                keep_off(s_others, s_seen, (min + on, max + on), is_in_sight(item), size);
            }
        }
        return s_others;
    }

    /// <summary>
    /// Whether the player looks for the item on the bed, so that what lands in front of it or behind it must leave it in
    /// sight: a prize of a line, an event's prize, or the mystery box.
    /// </summary>
    public static bool is_in_sight(ItemCollectable item) => item is ItemTypePrize
        || item.ItemMetaDataType == ItemMetaDataTypeID.MysteryBox || item.SystemId == SeasonalPrizeManager.ITEM_SYSTEM_IDENTIFIER;

    /// <summary>
    /// Adds the boxes, seen from above as (x, z), whose <see cref="CLEARANCE"/> the middle of a landing prize of the given
    /// size keeps clear of, for what lies on the bed with that outline, to <paramref name="outlines"/> and to
    /// <paramref name="seen"/>: its outline, and for what the player looks for, a toy's reach along the lane besides, and in
    /// <paramref name="seen"/> across it as well, so that where the lane has room the two do not meet. A watch steered just
    /// clear of another's side came down with its strap under the other's and knocked it onto a lane rail. To
    /// <paramref name="seen"/> alone, for what the player looks for, the bed that it hides from the player behind it, where a
    /// prize would lie hidden but for its top; and, as far as the landing prize stands tall, the bed in front of it, from
    /// where that prize would hide it. The camera looks down the lane, so a toy standing 0.4 behind another of the same
    /// height, a bear behind a bear, showed only its head over it. Neither band reaches across to where the middle of the one
    /// behind lies beside the one in front: half of it shows there, whatever the other's height.
    /// </summary>
    public static void keep_off(List<(Vector2 Min, Vector2 Max)> outlines, List<(Vector2 Min, Vector2 Max)> seen,
        (Vector3 Min, Vector3 Max) outline, bool in_sight, Vector3? landing_size)
    {
        (Vector3 min, Vector3 max) = outline;
        Vector2 along = new(0, in_sight ? FROM_A_PRIZE : 0), low = new(min.X, min.Z), high = new(max.X, max.Z);
        (Vector2, Vector2) kept = (low - along, high + along);
        outlines.Add(kept);
        if (!in_sight)
        {
            seen.Add(kept);
            return;
        }
        seen.Add((low - new Vector2(FROM_A_PRIZE), high + new Vector2(FROM_A_PRIZE)));
        if (hidden_behind(outline) is { } hidden)
            seen.Add(hidden);
        if (landing_size is not { } size || size.X <= 2 * CLEARANCE)
            return;
        float before = ((size.Z - (max.Z - min.Z)) / 2) + (VIEW_RUN * (size.Y + ON_THE_COINS - SHOWN_ABOVE)) - CLEARANCE;
        float middle = (min.X + max.X) / 2, reach = (size.X / 2) - CLEARANCE;
        if (before > 0)
            seen.Add((new Vector2(middle - reach, min.Z - before), new Vector2(middle + reach, min.Z)));
    }

    /// <summary>
    /// The bed, seen from above as (x, z), where the middle of a prize lying behind a prize of that outline, and lower,
    /// would leave no more than its top in the player's sight, short of <see cref="CLEARANCE"/> at each end and side; nothing
    /// for a prize too low or too narrow to hide one.
    /// </summary>
    public static (Vector2 Min, Vector2 Max)? hidden_behind((Vector3 Min, Vector3 Max) outline)
    {
        (Vector3 min, Vector3 max) = outline;
        float behind = (VIEW_RUN * (max.Y - SHOWN_ABOVE)) - CLEARANCE;
        return behind > 0 && max.X - min.X > 2 * CLEARANCE
            ? (new Vector2(min.X + CLEARANCE, max.Z), new Vector2(max.X - CLEARANCE, max.Z + behind))
            : null;
    }

    /// <summary>
    /// The nearest place to <paramref name="landing"/> within the bounds that is clear of <paramref name="seen"/>, where
    /// the prize and what it lands by are in the player's sight; when none is, the nearest such place within
    /// <paramref name="front"/>, if given; and else what <see cref="clear_landing"/> finds among the
    /// <paramref name="outlines"/> alone. The lane holds three toys one behind the other, so a line of them bought at
    /// once still comes down, and as soon, when the lane has room for them only where one hides part of another. A toy
    /// that came down so, a dinosaur on a watch, was lifted off it to the bed in front of the lane rails half a second
    /// later: it lands there in the first place when that is where it is seen.
    /// <paramref name="from_within"/> is as <see cref="clear_landing"/> takes it.
    /// </summary>
    public static Vector2 clear_landing_in_sight(Vector2 landing, IReadOnlyList<(Vector2 Min, Vector2 Max)> outlines,
        IReadOnlyList<(Vector2 Min, Vector2 Max)> seen, Vector2 bounds_min, Vector2 bounds_max, bool from_within = false,
        (Vector2 Min, Vector2 Max)? front = null)
    {
        Vector2 place = clear_landing(landing, CLEARANCE, seen, bounds_min, bounds_max, from_within: from_within);
        if (room(place, CLEARANCE, seen) >= CLEARANCE * CLEARANCE)
            return place;
        if (front is var (front_min, front_max)
            && clear_within(Vector2.Clamp(landing, front_min, front_max), seen, front_min, front_max, CLEARANCE) is { } ahead)
        {
            return ahead;
        }
        return clear_landing(landing, CLEARANCE, outlines, bounds_min, bounds_max, from_within: from_within);
    }

    /// <summary>The least of where a steered prize's middle lands: inside the middle lane, and well back from the ledge.</summary>
    static Vector2 bounds_min() => new(-MIDDLE_LANE_HALF_WIDTH + REACH, FRONT_Z + REACH);

    /// <summary>
    /// The most of where a steered prize's middle lands: inside the middle lane, and no further back than the face at its
    /// front limit, or, while the pusher stands, than its face where it stands. A parked pusher stands at its back limit,
    /// and the bed between there and its front limit is the room that a line of prizes bought meanwhile comes down in.
    /// </summary>
    static Vector2 bounds_max(Plow plow) =>
        new(MIDDLE_LANE_HALF_WIDTH - REACH, plow.Paused || plow.IsParked ? plow.CurrentZ - REACH : plow.MaxZ);

    /// <summary>How far, seen from above, a body goes on before it falls to the pile, and in how many seconds.</summary>
    static (Vector2 Ahead, float Flight) flight_of(RigidBody body)
    {
        Vector3 velocity = body.Velocity;
        float flight = time_to_fall(body.Position.Y - LANDING_HEIGHT, velocity.Y, -Physics.Gravity.Y);
        return (new Vector2(velocity.X, velocity.Z) * flight, flight);
    }

    /// <summary>What a prize would lie on rather than on the bed: anything but an ordinary coin.</summary>
    static bool lies_in_the_way(ItemCollectable item) =>
        item.SceneObject.ActiveSelf && (item is not Rizi || item.Transform.WorldScale.X > GIANT_SCALE);

    /// <summary>
    /// Seconds until a body <paramref name="above"/> over a height, rising at <paramref name="up"/>, falls to it under this
    /// gravity; zero for one already below it.
    /// </summary>
    public static float time_to_fall(float above, float up, float gravity) =>
        above <= 0 ? 0 : (up + MathF.Sqrt((up * up) + (2 * gravity * above))) / gravity;

    /// <summary>
    /// The nearest place to <paramref name="landing"/>, seen from above as (x, z), that lies at least
    /// <paramref name="clearance"/> from all of <paramref name="others"/>' boxes, and within the bounds: the landing itself
    /// when it is clear. When no place near it is, the place near it that lies furthest from the nearest of them, and the
    /// landing if none lies further than it does. <paramref name="from_within"/>, a landing beyond the bounds is taken from
    /// the nearest place within them.
    /// </summary>
    public static Vector2 clear_landing(Vector2 landing, float clearance, IReadOnlyList<(Vector2 Min, Vector2 Max)> others,
        Vector2 bounds_min, Vector2 bounds_max, float furthest = FURTHEST, bool from_within = false)
    {
        if (from_within)
            landing = Vector2.Clamp(landing, bounds_min, bounds_max);
        float most = room(landing, clearance, others);
        if (most >= clearance * clearance)
            return landing;
        Vector2 roomiest = landing;
        for (float distance = STEP; distance <= furthest + (STEP / 2); distance += STEP)
        {
            int turns = (int)MathF.Ceiling(2 * MathF.PI * distance / STEP);
            for (int turn = 0; turn < turns; turn++)
            {
                float angle = turn * 2 * MathF.PI / turns;
                Vector2 place = landing + (new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * distance);
                if (place != Vector2.Clamp(place, bounds_min, bounds_max))
                    continue;
                float around = room(place, clearance, others);
                if (around >= clearance * clearance)
                    return place;
                if (around > most)
                    (most, roomiest) = (around, place);
            }
        }
        return roomiest;
    }

    /// <summary>The square of how far a place lies from the nearest of the boxes, up to that of <paramref name="enough"/>.</summary>
    static float room(Vector2 place, float enough, IReadOnlyList<(Vector2 Min, Vector2 Max)> others)
    {
        float nearest = enough * enough;
        foreach ((Vector2 min, Vector2 max) in others)
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(place, Vector2.Clamp(place, min, max)));
        return nearest;
    }
}
