namespace CoinShover;

/// <summary>
/// Lays down what the pusher and the walls heap up, so that the bed lies flat and shingled. Coins that land on the pusher's
/// top ride back with it to the back wall, which holds them while the top slides on under them, so that each one that
/// comes after climbs onto those held; and a side lane is not two coins wide, so the pusher's face squeezes the coins in it
/// against the lane rail and the side wall, and onto one another. Left there, four or five stood one over another at the
/// back wall and in its corners, and runs of coins leant 30 to 60 degrees on each other's rims in the side lanes, for
/// strokes on end; taps in one place stood columns of three to five in front of the face, each coin a little aside of the
/// one under it, which the face shoved along whole; drops that came faster than the face spread them heaped up four and five
/// deep in front of it, shingled every which way, and stayed so as it shoved the heap on; and coins that fell on their rims
/// against the face stood there, face to face, for the whole of its stroke.
/// <para>
/// A coin that rests two coins or more above the pusher's top, with nothing lying on it, slides off toward the ledge onto
/// the coins in front of it; one in front of the face that lies flat over a column, squarely over two others or over one
/// that lies squarely over another, slides off the side on which it overhangs the coin under it, and so does one that lies
/// three coins or more above the floor there, however the coins under it lie, off the side on which it overhangs those that
/// bear it; one against a side wall that overhangs them toward the wall slides along it instead, and so does one there that
/// leans on the rim of the coin beside it, too steeply for a shingle. The coin that it lay on is the next to go, once it
/// rests again. A coin that rests leaning steeply in a side lane or against the face is righted for a while, as a giant coin
/// always is: turned toward lying flat about its lowest rim, which stays where it is, so that it comes down on the rim that
/// held it up and shoves that coin aside. Nothing may lie on it but coins that lean as steeply, so that a run of them
/// propped each on the next is righted together; but one in front of the face that leans back toward it, on the face or on
/// the coin behind, by more than a coin in a column leans, slides down its lean toward the ledge instead, the front one of
/// such a run first. Out in the field, away from the face and the side lanes, and short of the ledge, where a slide would
/// shove the coins that it lands on over it, one that leans as far, propped on the rims of the coins under it, slides down its
/// lean off them while the pusher runs. All else is left to the pile, and all of it while the machine holds the
/// pusher, behind a dialog or a game of its own.
/// </para>
/// <para>
/// What comes down on the pile from the air, a drop, a coin that the game throws in, or one that falls off the front of the
/// pusher's top, lands on the two layers that the face has shoved up in front of it, and lay there in a third for as long as
/// the pile carried it: most of the coins deeper than two layers came so, and the bed read as a mound. So for a few seconds
/// after it comes down, a coin that rests in the third layer or higher in front of the face, with nothing on it, slides
/// toward the lowest place around it, one or two slides away, where it lies in the first or second layer: never over a lane rail, onto
/// a prize, against a wall or the face, toward a gutter, nor toward the ledge near it. Where no place around it is that low,
/// it stays.
/// </para>
/// <para>
/// Parked, the pusher heaps nothing up, but what comes down meanwhile, drops tapped in one place and the chips of a shower,
/// piles where it falls, three and four deep, with nothing to spread it, leant steeply every which way. So while it stands
/// parked, a coin that has come onto the board since it parked and rests in the third layer or higher slides off the coins
/// that bear it as above, and one that rests leaning steeply anywhere in front of the face is righted; nothing else is
/// moved: none that lay there when it parked, and none that lies near a prize or any other item, so that the bed that the
/// player, or a script, has stopped lies as it was left but for the heaps that came down on it. Near the ledge, where a
/// shower's chips heap up as high as anywhere, a coin too high slides off only away from it, and none is righted.
/// </para>
/// </summary>
public sealed class BedTidy : Component
{
    /// <summary>
    /// Seconds after a slide, or of righting, before the same coin may be moved again: enough for it to come down, so that one
    /// that what stands beside it holds where it was is moved again, and not at every step.
    /// </summary>
    const double AGAIN_AFTER = 0.5;

    /// <summary>Coins lying flat whose middles are nearer across than this, in radii, lie one squarely over the other.</summary>
    const float SQUARELY_RADII = 0.5f;

    /// <summary>
    /// A coin whose middle lies nearer than this across to that of the coin under it, in units, overhangs no side of it, and
    /// slides off toward the ledge.
    /// </summary>
    const float LEAST_OVERHANG = 0.01f;

    /// <summary>
    /// The coins that bear one on a heap lie less than this many layers under it, middle to middle: those under it and those
    /// under them, which it overhangs as a whole, but not the floor's layer, which would draw it toward the middle of the
    /// whole pile.
    /// </summary>
    const float BEARING_LAYERS = 2.5f;

    /// <summary>A coin whose middle lies more than this many layers over that of the highest coin under it does not touch it.</summary>
    const float TOUCHING_LAYERS = 1.5f;

    /// <summary>
    /// A coin whose middle lies within this many radii in front of the face may stand in a run folded back on it: four or five
    /// coins, each a thickness in front of the one behind.
    /// </summary>
    const float FOLDED_RADII = 4;

    /// <summary>A coin whose middle lies within this many radii of a side wall lies against it.</summary>
    const float AT_THE_WALL_RADII = 1.2f;

    /// <summary>Leaning less than this from flat, in degrees, a coin lies flat enough to stand in a column.</summary>
    const float FLAT_DEGREES = 20;

    static readonly float s_flat_cosine = MathF.Cos(FLAT_DEGREES * MathF.PI / 180);

    /// <summary>The pusher's box, whose top carries the coins that land on it.</summary>
    [EditorField] internal BoxCollider m_top = null!;

    /// <summary>The height of the floor's top, which bears the pile in front of the pusher's face.</summary>
    [EditorField] internal float m_floor_y;

    /// <summary>How far from the middle line the side lanes begin: the outer faces of the lane rails.</summary>
    [EditorField] internal float m_side_lane_x = 0.57f;

    /// <summary>How far from the middle line the side walls stand: their inner faces.</summary>
    [EditorField] internal float m_side_wall_x = 1.24f;

    /// <summary>From here back, along the board, the side walls close the field; in front of it the gutters open.</summary>
    [EditorField] internal float m_side_wall_front_z = -0.885f;

    /// <summary>The radius and half the thickness of a coin at a scale of one.</summary>
    [EditorField] internal float m_coin_radius = 0.2f, m_coin_half_thickness = 0.04f;

    /// <summary>
    /// Coins' thicknesses between the pusher's top and the lowest point of a coin that stands too high there: a coin in the
    /// third layer lies two up, and one in the second that lies propped on the rim of another a little over one.
    /// </summary>
    [EditorField] internal float m_too_high_thicknesses = 1.6f;

    /// <summary>
    /// Coins' thicknesses between the floor and the lowest point of a coin in front of the face that stands too high on the
    /// pile, wherever the coins under it lie: one in the fourth layer lies three up. The face shoves the pile ahead of it as
    /// one block, on the floor's grip, and what lies on top rides along; so a heap that drops built stays as high, however
    /// far it is shoved.
    /// </summary>
    [EditorField] internal float m_heaped_thicknesses = 2.6f;

    /// <summary>
    /// Coins' thicknesses between the floor and the lowest point of a coin that stands too high while the pusher stands parked:
    /// one in the third layer lies two up. Nothing shoves the pile then, so the bed may lie as low as the drops let it.
    /// </summary>
    [EditorField] internal float m_parked_heaped_thicknesses = 1.6f;

    /// <summary>The ledge's line along the x axis, the floor's front edge.</summary>
    [EditorField] internal float m_ledge_z;

    /// <summary>
    /// Coins' radii from any item that is not a coin within which a coin is not moved while the pusher stands parked: a slide
    /// carries one about a radius and a half, and the coins that it lands on a little further.
    /// </summary>
    [EditorField] internal float m_parked_clear_radii = 4;

    /// <summary>
    /// Coins' radii from the ledge within which a coin slides only away from it while the pusher stands parked, and none is
    /// righted, nor slid down its lean in the field while it runs: further than from an item, since a slide toward the ledge
    /// shoves on the coins that it lands on, and they the next, over the ledge at its edge.
    /// </summary>
    [EditorField] internal float m_parked_ledge_radii = 8;

    /// <summary>
    /// Units a second that a coin too high is given: on the slippery face of the coin under it, this carries it about a radius
    /// and a half, clear of the column and onto the rims of those beside it.
    /// </summary>
    [EditorField] internal float m_slide_speed = 1.1f;

    /// <summary>
    /// Degrees from lying flat beyond which a coin resting in a side lane or against the face, or anywhere in front of the face
    /// while the pusher stands parked, leans steeply: one shingled over a coin or two leans less.
    /// </summary>
    [EditorField] internal float m_steep_degrees = 30;

    /// <summary>
    /// Degrees from lying flat beyond which a coin against a side wall lies propped on the rim of the coin beside it rather
    /// than shingled over it: one shingled over a single coin leans about 12 degrees.
    /// </summary>
    [EditorField] internal float m_propped_degrees = 15;

    /// <summary>
    /// Degrees a second toward lying flat at which a coin leaning steeply is righted. Given a single turn instead,
    /// most of them rocked back onto the rims that held them up.
    /// </summary>
    [EditorField] internal float m_righting = 120;

    /// <summary>
    /// The coins moved lately, when, and the body of each that is being righted, which lies still of itself again once its
    /// time is up: a coin taken off the board meanwhile goes back to the pool, and comes out of it as any other.
    /// </summary>
    readonly Dictionary<Rizi, (double When, RigidBody? Righted)> m_moved = [];
    readonly List<Rizi> m_forgotten = [];
    readonly List<Reaching> m_within_reach = [];
    readonly BoardSquares m_squares = new();

    /// <summary>
    /// Seconds after a coin comes onto the board, or last lies on the pusher's top, for which it has only just come down on the
    /// pile: a drop rests within one and a half.
    /// </summary>
    [EditorField] internal float m_fresh_seconds = 3;

    /// <summary>
    /// Coins' radii that a coin just come down slides, to the lowest place around it: as far as a slide carries it. One twice
    /// as far away is given the more speed that it takes to get there.
    /// </summary>
    const float LANDED_SLIDE_RADII = 1.5f;

    /// <summary>Ways around a coin that are looked along for a lower place, a slide away and twice as far.</summary>
    const int LANDED_WAYS = 8;

    /// <summary>When each coin on the board came onto it or last lay on the pusher's top; the coins seen this step.</summary>
    readonly Dictionary<Rizi, double> m_came_at = [];
    HashSet<Rizi> m_seen = [], m_seen_before = [];

    /// <summary>What lay on the board when the pusher last parked, for as long as it stands there and each stays on the board.</summary>
    readonly HashSet<ItemCollectable> m_there_when_parked = [];
    bool m_was_parked;
    RigidBody m_pusher = null!;
    Plow m_plow = null!;
    float m_steep_cosine, m_propped_cosine;

    protected override void on_create()
    {
        m_pusher = get_component<RigidBody>()!;
        m_plow = get_component<Plow>()!;
        m_steep_cosine = MathF.Cos(m_steep_degrees * MathF.PI / 180);
        m_propped_cosine = MathF.Cos(m_propped_degrees * MathF.PI / 180);
    }

    protected override void on_physics_step()
    {
        // While the machine holds the pusher, the bed is left as the player sees it behind what holds it.
        if (m_plow.Paused || ItemStorage.Instance.live() is not { } storage)
            return;
        bool parked = m_plow.IsParked;
        double now = Time.Elapsed;
        forget(now);
        List<ItemCollectable> items = storage.CollectablesOnField;
        note_what_was_there(parked, items);
        float face_z = m_top.Transform.transform_point(m_top.Center - new Vector3(0, 0, m_top.Size.Z / 2)).Z;
        float above_ground = m_too_high_thicknesses * 2 * m_coin_half_thickness;
        float too_high_on_top = m_top.Transform.transform_point(m_top.Center + new Vector3(0, m_top.Size.Y / 2, 0)).Y
            + above_ground;
        float too_high_on_floor = m_floor_y
            + ((parked ? m_parked_heaped_thicknesses : m_heaped_thicknesses) * 2 * m_coin_half_thickness);
        float landed_too_high = m_floor_y + (m_parked_heaped_thicknesses * 2 * m_coin_half_thickness);
        (m_seen, m_seen_before) = (m_seen_before, m_seen);
        m_seen.Clear();
        m_squares.fill(items, reach_among(items));
        foreach (ItemCollectable item in items)
        {
            if (item is not Rizi coin)
                continue;
            bool fresh = note_when_it_came(coin, face_z, too_high_on_top - above_ground, now);
            if (m_moved.ContainsKey(coin))
                continue;
            float scale = coin.Transform.WorldScale.X, radius = m_coin_radius * scale, half_thickness = m_coin_half_thickness * scale;
            // Most coins on a running board are on the move, and none of those is touched: told apart first, they are spared
            // the looks over the coins around them.
            if (scale >= BedRest.GIANT_SCALE || !coin.SceneObject.ActiveSelf
                || coin.get_component<RigidBody>() is not { IsKinematic: false } body || !BedRest.rests(body, m_pusher.Velocity))
                continue;
            Vector3 middle = coin.Transform.Position, up = coin.Transform.Up;
            List<ItemCollectable> near = m_squares.near(middle, out List<Vector3> places);
            float lowest = lowest_point(middle.Y, up, radius, half_thickness);
            Vector3? under = middle.Z > face_z || lowest < m_floor_y + above_ground || MathF.Abs(up.Y) < s_flat_cosine
                ? null : column_under(coin, middle, near, places);
            if (under is null && middle.Z < face_z && lowest > too_high_on_floor && MathF.Abs(up.Y) >= m_steep_cosine)
                under = heap_under(coin, middle, radius, near, places);
            Vector3? to_lower = under is null && fresh && !parked && middle.Z < face_z && lowest > landed_too_high
                && MathF.Abs(up.Y) >= m_steep_cosine && scale < BedRest.GIANT_SCALE
                ? way_to_lower(coin, middle, radius, face_z, items) : null;
            if (to_lower is not null)
                under = middle - to_lower;
            bool on_column = middle.Z > face_z ? lowest > too_high_on_top : under is not null;
            if (!on_column && is_propped_at_a_wall(middle, up, radius))
                (on_column, under) = (true, heap_under(coin, middle, radius, near, places));
            bool at_the_face = middle.Z < face_z && face_z - middle.Z < 2 * radius;
            bool in_a_lane = MathF.Abs(middle.X) > m_side_lane_x;
            Vector3? off_the_face = on_column || middle.Z > face_z || face_z - middle.Z > FOLDED_RADII * radius
                || MathF.Abs(up.Y) >= s_flat_cosine ? null : leant_back_on_the_face(up);
            Vector3? off_its_prop = on_column || parked || off_the_face is not null || middle.Z > face_z || at_the_face
                || in_a_lane || is_near_the_ledge(middle) ? null : propped_in_the_field(up);
            Vector3? down_its_lean = off_the_face ?? off_its_prop;
            bool leaning = down_its_lean is not null || (MathF.Abs(up.Y) < m_steep_cosine && (parked ? middle.Z < face_z
                : in_a_lane || at_the_face));
            // A stack of chips is always righted, which does not turn it once the coins around it hold it: leaning steeply,
            // it slides down its lean off them, as one propped in the field does.
            if (!on_column && down_its_lean is null && MathF.Abs(up.Y) < m_steep_cosine && body.Righting > 0 && !parked)
                (down_its_lean, leaning) = (propped_in_the_field(up), true);
            if (!(on_column || leaning) || (!on_column && body.Righting > 0 && down_its_lean is null)
                || is_under_another(coin, middle, scale, near, !on_column)
                || (off_the_face is not null && is_leant_on(coin, middle, radius, near))
                || (parked && (m_there_when_parked.Contains(coin) || !is_clear(middle, items)
                    || (!on_column && is_near_the_ledge(middle)))))
                continue;
            if (to_lower is { } lower)
                body.add_force(lower * m_slide_speed * body.Mass, ForceMode.Impulse);
            else if (on_column)
                body.add_force(slide_way(middle, radius, under, parked && is_near_the_ledge(middle)) * m_slide_speed * body.Mass,
                    ForceMode.Impulse);
            else if (down_its_lean is { } way)
                body.add_force(way * m_slide_speed * body.Mass, ForceMode.Impulse);
            else
                body.Righting = m_righting;
            m_moved[coin] = (now, on_column || down_its_lean is not null ? null : body);
        }
        foreach (Rizi gone in m_seen_before)
        {
            if (!m_seen.Contains(gone))
                m_came_at.Remove(gone);
        }
    }

    /// <summary>
    /// Notes when a coin came onto the board, or that it lies on the pusher's top, whose face is at <paramref name="face_z"/>
    /// and whose top is at <paramref name="top_y"/>; and tells whether it came down on the pile only a moment ago.
    /// </summary>
    bool note_when_it_came(Rizi coin, float face_z, float top_y, double now)
    {
        m_seen.Add(coin);
        Vector3 middle = coin.Transform.Position;
        if (!m_seen_before.Contains(coin) || (middle.Z > face_z && middle.Y > top_y))
            m_came_at[coin] = now;
        return now - m_came_at.GetValueOrDefault(coin, now) < m_fresh_seconds;
    }

    /// <summary>
    /// The way to the lowest place one or two slides away from a coin that has just come down on the pile, where it would lie
    /// in the first or second layer, scaled by the speed that it takes to get there: not over a lane rail, against a side wall
    /// or the face, toward a gutter, nor toward the ledge near it. Nothing, where there is none so low.
    /// </summary>
    Vector3? way_to_lower(Rizi coin, Vector3 middle, float radius, float face_z, List<ItemCollectable> items)
    {
        float reach = LANDED_SLIDE_RADII * radius;
        // Lying on what stands this high, a coin lies in the second layer at most.
        float lowest = m_floor_y + (2.5f * m_coin_half_thickness);
        Vector3? best = null;
        bool near_the_ledge = is_near_the_ledge(middle);
        bool in_a_lane = MathF.Abs(middle.X) > m_side_lane_x;
        List<Reaching> around = within_reach(coin, middle, (2 * reach) + (0.8f * radius), items);
        for (int way = 0; way < 2 * LANDED_WAYS; way++)
        {
            float angle = way * MathF.Tau / LANDED_WAYS;
            Vector3 along = new(MathF.Sin(angle), 0, MathF.Cos(angle));
            float far = way < LANDED_WAYS ? 1 : 2;
            Vector3 to = middle + (along * reach * far);
            if ((near_the_ledge && along.Z < -0.01f) || MathF.Abs(to.X) + radius > m_side_wall_x || to.Z + radius > face_z
                || to.Z - radius < m_ledge_z || (MathF.Abs(to.X) > m_side_lane_x) != in_a_lane
                || (in_a_lane && to.Z < m_side_wall_front_z))
                continue;
            float ground = ground_at(to, radius, around);
            if (ground < lowest)
                (lowest, best) = (ground, along * MathF.Sqrt(far));
        }
        return best;
    }

    /// <summary>
    /// The items that may reach under a coin put anywhere within <paramref name="reach"/> of this middle, as
    /// <see cref="ground_at"/> reckons them, and a little more: the ways around a coin are looked along among these alone.
    /// </summary>
    List<Reaching> within_reach(Rizi coin, Vector3 middle, float reach, List<ItemCollectable> items)
    {
        m_within_reach.Clear();
        foreach (ItemCollectable other in items)
        {
            Vector3 at = other.Transform.Position;
            bool is_coin = other is Rizi;
            float scale = is_coin ? other.Transform.WorldScale.X : 0;
            float other_radius = is_coin ? m_coin_radius * scale : 2 * m_coin_radius;
            float within = reach + (0.8f * other_radius) + 1e-3f;
            // As in the reckoning itself, one whose place is no number is kept; the coin itself is no ground of its own.
            if (other != coin && !(new Vector2(at.X - middle.X, at.Z - middle.Z).LengthSquared() >= within * within))
                m_within_reach.Add(new(at, other_radius, is_coin ? at.Y + (m_coin_half_thickness * scale) : float.PositiveInfinity));
        }
        return m_within_reach;
    }

    /// <summary>The height of the highest face of a coin, or top of anything else, that reaches under a coin put here.</summary>
    float ground_at(Vector3 to, float radius, List<Reaching> around)
    {
        float ground = m_floor_y;
        foreach (Reaching other in around)
        {
            float near = (0.8f * radius) + (0.8f * other.Radius);
            if (new Vector2(other.At.X - to.X, other.At.Z - to.Z).LengthSquared() >= near * near)
                continue;
            ground = MathF.Max(ground, other.Top);
        }
        return ground;
    }

    /// <summary>An item that may reach under a coin slid to one side, as read once for all the ways it may slide.</summary>
    readonly record struct Reaching(Vector3 At, float Radius, float Top);

    /// <summary>
    /// The furthest across, seen from above, that a coin looks for the coins that it lies on, that bear it, lie on it or lean on
    /// it, with the largest coin on the board: twice that one's radius, a coin's width ahead of a leaning one and its radius
    /// aside, or a radius for the coin under the one under it, a little more for the rounding of the sums.
    /// </summary>
    float reach_among(List<ItemCollectable> items)
    {
        float largest = 0;
        foreach (ItemCollectable item in items)
        {
            if (item is Rizi)
                largest = Math.Max(largest, item.Transform.WorldScale.X);
        }
        return (m_coin_radius * Math.Max(MathF.Sqrt(5) * largest, Math.Max(2 * largest, 2 * SQUARELY_RADII)) * 1.01f) + 1e-4f;
    }

    /// <summary>
    /// Which way a coin too high slides: on the pusher's top toward the ledge, away from the back wall that holds the column;
    /// in front of the face toward the side on which it overhangs the coin under it, as it would topple, since the face has
    /// heaped the pile in front of it as high. Drops that fall against a side wall come down each a little nearer to it than
    /// the one under it, as far as the wall lets them: the top one overhangs the column toward the wall, and pushed into it,
    /// stayed there, four and five high, for the next drop to land on. It slides along the wall instead, the way it overhangs
    /// the column along it, else toward the ledge; or, kept <paramref name="off_the_ledge"/>, never toward it, and else back.
    /// </summary>
    Vector3 slide_way(Vector3 middle, float radius, Vector3? under, bool off_the_ledge)
    {
        Vector3 overhang = under is { } at ? new Vector3(middle.X - at.X, 0, middle.Z - at.Z) : Vector3.Zero;
        if (MathF.Abs(middle.X) + radius > m_side_wall_x - LEAST_OVERHANG && MathF.Sign(overhang.X) == MathF.Sign(middle.X))
            overhang.X = 0;
        if (off_the_ledge)
            overhang.Z = Math.Max(0, overhang.Z);
        return overhang.LengthSquared() > LEAST_OVERHANG * LEAST_OVERHANG ? Vector3.Normalize(overhang)
            : off_the_ledge ? Vector3.UnitZ : -Vector3.UnitZ;
    }

    /// <summary>
    /// The way down a coin's lean, toward the ledge, when it leans back with its high rim toward the face: coins that the face
    /// shoves into the pile fold back on it, each propped on the face or on the one behind, and stood so for strokes, a
    /// leaning run that reads from the front as a column five or six high. Turned flat about its low rim, such a coin brings
    /// its high rim down further back, where the face or the coin behind stands, and stays as it was, or comes to rest just
    /// short of leaning steeply, as steep as the run lets it; slid down its lean instead, off what holds up its high rim, it
    /// comes down flat in front of them. So it slides once it leans further than a coin in a column may, steeply or not. Else
    /// nothing: one that leans the other way, or across the board, is righted.
    /// </summary>
    static Vector3? leant_back_on_the_face(Vector3 up)
    {
        Vector3 down_the_lean = up.Y < 0 ? -up : up;
        down_the_lean.Y = 0;
        return down_the_lean.Z < 0 && -down_the_lean.Z > MathF.Abs(down_the_lean.X) ? Vector3.Normalize(down_the_lean) : null;
    }

    /// <summary>
    /// The way down a coin's lean, toward its low rim, when it stands propped on the pile out in the field, away from the face,
    /// the side lanes and the ledge, further than a coin in a column leans: the face shoves each coin of a run up onto the rim
    /// of the one ahead, and a run of them, each higher in front than behind, reads from the camera as a column; and a coin
    /// that lands on the rim of another stands on it as on edge. Nothing shoves either down there: turned flat about its low
    /// rim, it only presses its high rim on the coins that hold it up, and stays. Slid toward its low rim, off them, it comes
    /// down flat. Else nothing.
    /// </summary>
    static Vector3? propped_in_the_field(Vector3 up)
    {
        if (MathF.Abs(up.Y) >= s_flat_cosine)
            return null;
        Vector3 down_the_lean = up.Y < 0 ? -up : up;
        down_the_lean.Y = 0;
        return Vector3.Normalize(down_the_lean);
    }

    /// <summary>
    /// Whether a coin in front of this one, less than a coin's width ahead, leans on it: the front one of a run goes first, so
    /// that each comes down flat in front of the one behind it, and the run is not shoved along whole.
    /// </summary>
    bool is_leant_on(Rizi coin, Vector3 middle, float radius, List<ItemCollectable> items)
    {
        foreach (ItemCollectable other in items)
        {
            Vector3 at = other.Transform.Position;
            if (other != coin && other is Rizi && at.Z < middle.Z && middle.Z - at.Z < 2 * radius
                && MathF.Abs(at.X - middle.X) < radius && MathF.Abs(other.Transform.Up.Y) < s_flat_cosine)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a coin, its middle here and its up axis this, lies against a side wall propped on the rim of the coin beside it.
    /// A side lane is not two coins wide: the coin at the rail and the one at the wall overlap by less than half a radius, so
    /// that the one whose rim lies on the other's leans 20 degrees and more, which is no shingle, and stays so while the face
    /// shoves them both along. It slides along the wall off that rim, as one too high on a column does.
    /// </summary>
    bool is_propped_at_a_wall(Vector3 middle, Vector3 up, float radius) =>
        middle.Z > m_side_wall_front_z && MathF.Abs(middle.X) > m_side_wall_x - (AT_THE_WALL_RADII * radius)
        && MathF.Abs(up.Y) < m_propped_cosine && MathF.Abs(up.Y) >= m_steep_cosine;

    /// <summary>
    /// Keeps what lay on the board as the pusher parked, until it goes on; one that leaves the board meanwhile is let go of,
    /// since the pool hands it out again as a new drop.
    /// </summary>
    void note_what_was_there(bool parked, List<ItemCollectable> items)
    {
        if (parked && !m_was_parked)
            m_there_when_parked.UnionWith(items);
        else if (parked)
            m_there_when_parked.RemoveWhere(static item => !item.is_live() || !item.SceneObject.ActiveSelf);
        else
            m_there_when_parked.Clear();
        m_was_parked = parked;
    }

    /// <summary>Whether a coin whose middle is here lies near enough to the ledge that, parked, it is kept from sliding toward it.</summary>
    bool is_near_the_ledge(Vector3 middle) => middle.Z - m_ledge_z < m_parked_ledge_radii * m_coin_radius;

    /// <summary>Whether a coin whose middle is here lies far enough from every item but the coins to be moved.</summary>
    bool is_clear(Vector3 middle, List<ItemCollectable> items)
    {
        float clear = m_parked_clear_radii * m_coin_radius;
        foreach (ItemCollectable other in items)
        {
            Vector3 at = other.Transform.Position;
            if (other is not Rizi && new Vector2(at.X - middle.X, at.Z - middle.Z).LengthSquared() < clear * clear)
                return false;
        }
        return true;
    }

    /// <summary>The height of the lowest point of a coin of this radius and half thickness, its middle this high, its up axis this.</summary>
    public static float lowest_point(float middle_y, Vector3 up, float radius, float half_thickness)
    {
        float upright = MathF.Abs(up.Y);
        return middle_y - (half_thickness * upright) - (radius * MathF.Sqrt(Math.Max(0, 1 - (upright * upright))));
    }

    /// <summary>
    /// The middle of the coin that this one lies on, when it stands on a column: two coins or more lie squarely under it, or
    /// one does that has another squarely under it in turn, as in a column whose coins each came down a little aside of the
    /// one before. Else nothing.
    /// </summary>
    Vector3? column_under(Rizi coin, Vector3 middle, List<ItemCollectable> items, List<Vector3> places)
    {
        ItemCollectable? on = null;
        Vector3 on_at = default;
        int under = 0;
        for (int i = 0; i < items.Count; i++)
        {
            ItemCollectable other = items[i];
            if (!lies_squarely_under(other, places[i], middle) || other == coin)
                continue;
            under++;
            if (on is null || places[i].Y > on_at.Y)
                (on, on_at) = (other, places[i]);
        }
        return on is not null && (under > 1 || has_squarely_under(on, on_at, coin, items, places)) ? on_at : null;
    }

    /// <summary>
    /// Where the coins that bear this one lie, taken together: the middle of those under it, less than a few layers lower,
    /// whose faces overlap its own as seen from above, each counted by how far they overlap, so that one that only touches
    /// its rim counts for next to nothing. Nothing, when the highest of them lies too far down to touch it: it lies on a prize
    /// or leans on a wall, say, or has only just been let go above the pile.
    /// </summary>
    Vector3? heap_under(Rizi coin, Vector3 middle, float radius, List<ItemCollectable> items, List<Vector3> places)
    {
        Vector3 sum = Vector3.Zero;
        float weight = 0, nearest = float.PositiveInfinity;
        for (int i = 0; i < items.Count; i++)
        {
            // Most of those near lie in no layer that bears it, the cheapest thing to ask first.
            ItemCollectable other = items[i];
            Vector3 at = places[i];
            float below = middle.Y - at.Y;
            if (below < m_coin_half_thickness || below > BEARING_LAYERS * 2 * m_coin_half_thickness || other == coin
                || other is not Rizi)
                continue;
            float overlap = radius + (m_coin_radius * other.Transform.WorldScale.X)
                - new Vector2(at.X - middle.X, at.Z - middle.Z).Length();
            if (overlap <= 0)
                continue;
            sum += overlap * at;
            weight += overlap;
            nearest = Math.Min(nearest, below);
        }
        return nearest <= TOUCHING_LAYERS * 2 * m_coin_half_thickness ? sum / weight : null;
    }

    /// <summary>Whether a coin other than the one above it lies squarely under this coin, whose middle is here.</summary>
    bool has_squarely_under(ItemCollectable coin, Vector3 middle, ItemCollectable above, List<ItemCollectable> items,
        List<Vector3> places)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (lies_squarely_under(items[i], places[i], middle) && items[i] != coin && items[i] != above)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether this is a coin, lying at <paramref name="at"/>, lower than a coin whose middle is here, within half a radius of it
    /// across.
    /// </summary>
    bool lies_squarely_under(ItemCollectable other, Vector3 at, Vector3 middle)
    {
        float near = SQUARELY_RADII * m_coin_radius;
        float apart_x = at.X - middle.X, apart_z = at.Z - middle.Z;
        return at.Y < middle.Y - m_coin_half_thickness && (apart_x * apart_x) + (apart_z * apart_z) < near * near && other is Rizi;
    }

    /// <summary>
    /// Whether another coin lies on this one. For a coin that leans, one that leans as steeply on it is not counted: in a run of
    /// coins each propped on the rim of the next, each one but the last would else hold up the one before it.
    /// </summary>
    bool is_under_another(Rizi coin, Vector3 middle, float scale, List<ItemCollectable> items, bool leaning)
    {
        foreach (ItemCollectable other in items)
        {
            if (other != coin && other is Rizi && RailNudge.lies_on(middle, scale, other.Transform.Position,
                    other.Transform.WorldScale.X, m_coin_radius, m_coin_half_thickness)
                && !(leaning && MathF.Abs(other.Transform.Up.Y) < m_steep_cosine))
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
