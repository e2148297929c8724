using CoinShover.Content;
using CoinShover.Driver;

namespace CoinShover.Bench;

/// <summary>
/// How the board lies while it is played: the share of resting coins that stand on edge or lean steeply, how deep the pile
/// stands in front of the pusher and across the whole bed, how many coins lying flat stand in a column at one place, over
/// the whole bed and on the pusher's top, the share of resting coins in the side lanes that lean steeply, the
/// share of resting prizes that stand on their base, and how long a dropped coin takes to come to rest; and the longest that a coin lies over a lane rail, as the physics world sees it from
/// above and as the rail's nudge finds it.
/// </summary>
sealed class BedWatch(Plow plow, RailNudge[] rails)
{
    /// <summary>A coin whose up axis leans further than this from the vertical stands on edge or leans steeply.</summary>
    const float STEEP_DEGREES = 45;

    /// <summary>Slower than this, in units and radians per second, and the body is still, or moves only with the pusher.</summary>
    const float STILL_SPEED = 0.1f, STILL_SPIN = 0.6f;

    /// <summary>Units a second up or down below which a dropped coin has stopped bouncing.</summary>
    const float SETTLED_RISE = 0.05f;

    /// <summary>A drop still moving after this long has come to rest nowhere: the figure takes it as this long.</summary>
    const double GIVE_UP = 10;

    static readonly float s_steep_cosine = MathF.Cos(STEEP_DEGREES * MathF.PI / 180);

    /// <summary>A coin leaning further than this lies propped on another's rim, or on a wall, rather than shingled.</summary>
    public const float LEANING_DEGREES = 30;

    static readonly float s_leaning_cosine = MathF.Cos(LEANING_DEGREES * MathF.PI / 180);

    /// <summary>
    /// A coin leaning further than this lies on more than one coin's thickness under one rim: one shingled over a single coin
    /// leans about 12 degrees.
    /// </summary>
    public const float PROPPED_DEGREES = 15;

    static readonly float s_propped_cosine = MathF.Cos(PROPPED_DEGREES * MathF.PI / 180);

    /// <summary>A coin in a side lane whose middle lies within this many radii of the side wall lies against it.</summary>
    const float AT_THE_WALL_RADII = 1.2f;

    /// <summary>Coins lying flat whose middles are nearer across than this, in radii, stand in one column.</summary>
    const float COLUMN_RADII = 0.5f;

    /// <summary>A coin leaning less than this lies flat enough to stand in a column.</summary>
    const float FLAT_DEGREES = 20;

    static readonly float s_flat_cosine = MathF.Cos(FLAT_DEGREES * MathF.PI / 180);

    /// <summary>A box whose nearest axis to the vertical leans less than this lies on a face; more, on an edge or a corner.</summary>
    const float FACE_DEGREES = 20;

    static readonly float s_face_cosine = MathF.Cos(FACE_DEGREES * MathF.PI / 180);

    /// <summary>A dropped coin that takes longer than this to rest misses the goal, in seconds.</summary>
    public const double SLOW_REST = 1.5;

    /// <summary>The bed in front of the face, looked at for bare floor: rows of a coin's width from the ledge, and places across.</summary>
    public const int BARE_ROWS = 9;
    public static readonly float[] BARE_COLUMNS = [-0.85f, -0.33f, 0, 0.33f, 0.85f];

    /// <summary>The board's coins are counted in steps of this many, up to <see cref="FILL_STEPS"/> of them, for the depth by fill.</summary>
    public const int FILL_STEP = 10, FILL_STEPS = 12;

    /// <summary>Within this many radii in front of the face, a coin rises as the face runs into it.</summary>
    const float AT_THE_FACE_RADII = 3;

    /// <summary>Within this many radii across of a lane rail, a coin lies by it.</summary>
    const float BY_THE_RAIL_RADII = 1.5f;

    readonly Dictionary<Rizi, DropRest> m_falling = [];

    /// <summary>How each coin came onto the board, its last settled layer and whether that lay on the pusher's top, and for
    /// one deeper than two layers, how it came to lie so deep.</summary>
    readonly Dictionary<ItemCollectable, string> m_came_as = [];
    readonly Dictionary<Rizi, (int Layer, bool OnTop)> m_last_settled = [];
    readonly Dictionary<Rizi, string> m_deep_how = [];
    readonly Dictionary<string, int> m_deep_looks = [], m_deep_coins = [];
    readonly int[] m_settled_by_fill = new int[FILL_STEPS], m_deep_by_fill = new int[FILL_STEPS];
    readonly int[] m_cell_looks = new int[BARE_ROWS * BARE_COLUMNS.Length],
        m_bare_cell_looks = new int[BARE_ROWS * BARE_COLUMNS.Length];
    readonly List<double> m_rest_times = [], m_first_still_times = [];
    readonly List<int> m_layers = [], m_bed_layers = [], m_wall_layers = [], m_deepest = [], m_tallest_columns = [],
        m_tallest_on_top = [];
    readonly List<Vector3> m_flat = [], m_flat_on_top = [];

    /// <summary>The items on the bed at the last look of its depth, and at this one.</summary>
    HashSet<ItemCollectable> m_on_bed_before = [], m_on_bed = [];
    readonly RailsFromAbove m_from_above = new([.. rails.Select(rail => rail.get_component<BoxCollider>()!)]);
    readonly Dictionary<Rizi, double> m_over_rail_since = [], m_on_rail_since = [];
    double m_longest_over_rail, m_longest_on_rail;
    int m_slow_rests, m_struck_slow_rests;
    int m_coins, m_steep_coins, m_leaning_coins, m_side_coins, m_side_leaning_coins, m_wall_coins, m_wall_propped_coins,
        m_prizes, m_upright_prizes, m_boxes, m_boxes_on_a_face;

    // The same, of everything on the bed, moving or not: what the pusher carries and shoves is in the pictures too.
    int m_all_coins, m_all_steep_coins, m_all_prizes, m_all_upright_prizes, m_giants, m_steep_giants;

    /// <summary>Looks at a giant coin or chip stack at rest or riding the pusher, and those that found it on its rim.</summary>
    int m_resting_giants, m_giants_on_rim;

    /// <summary>The giants and chip stacks found on their rim at rest, each once, and how each lay and came.</summary>
    readonly HashSet<ItemCollectable> m_on_rim = [];
    readonly List<string> m_on_rim_seen = [];

    /// <summary>What a giant on its rim is, how it came, and what it stands against: a wall, a rail, the pusher or the pile.</summary>
    string describe_on_rim(ItemCollectable item, float up)
    {
        Vector3 at = item.Transform.Position;
        float reach = CoinModels.RADIUS * item.Transform.WorldScale.X;
        string against = Math.Abs(at.X) > MachineGeometry.REAR_HALF_WIDTH - reach - 0.05f ? "a side wall"
            : Math.Abs(Math.Abs(at.X) - MachineGeometry.LANE_RAIL_X) < reach ? "a lane rail"
            : at.Z > plow.CurrentZ - reach - 0.05f ? "the pusher's face"
            : "the pile";
        string propped_on = string.Join(", ", ItemStorage.Instance.CollectablesOnField
            .Where(other => other != item && Vector3.Distance(other.Transform.Position, at) < reach + CoinModels.RADIUS * other.Transform.WorldScale.X)
            .GroupBy(other => other.MetricsId).Select(group => $"{group.Count()} {group.Key}"));
        return $"{item.MetricsId} ({m_came_as.GetValueOrDefault(item, "the starting bed")}) at {at:F2}, "
            + $"{MathF.Acos(Math.Clamp(Math.Abs(up), 0, 1)) * 180 / MathF.PI:F0} degrees, {Time.Elapsed:F0} s in, by {against}, "
            + $"touching {(propped_on.Length > 0 ? propped_on : "nothing")}";
    }

    /// <summary>Looks with a prize on the bed, those that found anything resting on a prize, and what that was.</summary>
    int m_prize_looks, m_on_prize_looks;
    readonly Dictionary<string, int> m_on_prize = [];
    readonly RigidBody m_pusher = plow.get_component<RigidBody>()!;

    public void dropped(Rizi coin)
    {
        m_falling[coin] = new(Time.Elapsed);
        came(coin, "a drop");
    }

    /// <summary>An item has come onto the board, from this source: what it was before is forgotten.</summary>
    public void came(ItemCollectable item, string source)
    {
        m_came_as[item] = source;
        if (item is Rizi coin)
        {
            m_last_settled.Remove(coin);
            m_deep_how.Remove(coin);
        }
    }

    /// <summary>Follows the dropped coins to their rest; called every frame.</summary>
    public void follow()
    {
        double now = Time.Elapsed;
        Vector3 pusher = m_pusher.Velocity;
        foreach (var (coin, fall) in m_falling.ToList())
        {
            if (!coin.is_live() || !coin.SceneObject.ActiveSelf || now - fall.Dropped > GIVE_UP)
            {
                m_falling.Remove(coin);
                if (now - fall.Dropped > GIVE_UP)
                    rested(fall, GIVE_UP);
                continue;
            }
            var body = coin.get_component<RigidBody>()!;
            fall.IsStruck |= is_struck(coin, fall);
            if (fall.follow(now, is_settled(body, pusher), is_sinking: body.Velocity.Y < -SETTLED_RISE) is { } rest)
            {
                rested(fall, rest);
                m_falling.Remove(coin);
            }
        }
    }

    void rested(DropRest fall, double seconds)
    {
        m_rest_times.Add(seconds);
        m_first_still_times.Add(fall.FirstStill ?? seconds);
        if (seconds > SLOW_REST)
            (m_slow_rests, m_struck_slow_rests) = (m_slow_rests + 1, m_struck_slow_rests + (fall.IsStruck ? 1 : 0));
    }

    /// <summary>Whether a coin dropped after this one, and not at rest either, has come within a coin's width of it.</summary>
    bool is_struck(Rizi coin, DropRest fall)
    {
        Vector3 at = coin.Transform.Position;
        foreach (var (other, later) in m_falling)
        {
            if (later.Dropped > fall.Dropped && Vector3.Distance(other.Transform.Position, at) < 2 * CoinModels.RADIUS)
                return true;
        }
        return false;
    }

    /// <summary>Looks over the resting items on the floor.</summary>
    public void look()
    {
        look_at_rails();
        look_at_depth();
        look_at_prize_tops();
        Vector3 camera_up = PrizePose.CameraUp;
        foreach (ItemCollectable item in ItemStorage.Instance.CollectablesOnField)
        {
            Vector3 at = item.Transform.Position;
            if (item.get_component<RigidBody>() is not { } body || at.Y < 0
                || at.Z < MachineGeometry.LEDGE_Z || Math.Abs(at.X) > MachineGeometry.FLOOR_HALF_WIDTH)
                continue;
            float up = Vector3.Dot(item.Transform.Up, Vector3.UnitY);
            bool? on_its_base = PrizePose.recline_of(item) is { } recline
                ? PrizePose.on_its_base(item.Transform.Rotation, recline, camera_up)
                : null;
            if (!body.IsKinematic)
                look_at_any(item, up, on_its_base, body);
            // Riding the pusher's top, or shoved along by its face, a giant stands on its rim as plainly as one lying still.
            if (item is Rizi && PrizeTops.is_big(item) && is_still(body, m_pusher.Velocity))
            {
                m_resting_giants++;
                if (rests_on_its_rim(body, m_pusher.Velocity))
                {
                    m_giants_on_rim++;
                    if (m_on_rim.Add(item))
                        m_on_rim_seen.Add(describe_on_rim(item, up));
                }
            }
            if (!is_still(body, Vector3.Zero))
                continue;
            if (on_its_base is { } prize_on_its_base)
            {
                m_prizes++;
                m_upright_prizes += prize_on_its_base ? 1 : 0;
            }
            else if (item.ItemMetaDataType == ItemMetaDataTypeID.MysteryBox)
            {
                m_boxes++;
                m_boxes_on_a_face += lies_on_a_face(item.Transform.Rotation) ? 1 : 0;
            }
            else if (item is Rizi)
            {
                // Either face up is flat.
                m_coins++;
                m_steep_coins += Math.Abs(up) < s_steep_cosine ? 1 : 0;
                m_leaning_coins += Math.Abs(up) < s_leaning_cosine ? 1 : 0;
                if (Math.Abs(at.X) > MachineGeometry.LANE_RAIL_X)
                {
                    m_side_coins++;
                    m_side_leaning_coins += Math.Abs(up) < s_leaning_cosine ? 1 : 0;
                }
                if (is_at_a_wall(at) && item.Transform.WorldScale.X < 1.5f)
                {
                    m_wall_coins++;
                    m_wall_propped_coins += Math.Abs(up) < s_propped_cosine ? 1 : 0;
                }
                if (at.Z < plow.CurrentZ)
                    m_layers.Add((int)(at.Y / CoinModels.THICKNESS) + 1);
            }
        }
    }

    /// <summary>At a look with a prize on the bed, what rests on a prize, still or carried along by the pusher.</summary>
    void look_at_prize_tops()
    {
        if (!PrizeTops.any_prize())
            return;
        m_prize_looks++;
        Vector3 pusher = m_pusher.Velocity;
        var on = PrizeTops.on_prizes(body => is_still(body, pusher));
        m_on_prize_looks += on.Count > 0 ? 1 : 0;
        foreach (var (_, what) in on)
            m_on_prize[what] = m_on_prize.GetValueOrDefault(what) + 1;
    }

    /// <summary>
    /// Counts an item on the bed whether or not it moves; a giant coin that has landed, whether or not it rests. Whether a
    /// prize stands on its base is given; it is null for any other item.
    /// </summary>
    void look_at_any(ItemCollectable item, float up, bool? on_its_base, RigidBody body)
    {
        bool steep = Math.Abs(up) < s_steep_cosine;
        if (on_its_base is { } prize_on_its_base)
        {
            m_all_prizes++;
            m_all_upright_prizes += prize_on_its_base ? 1 : 0;
        }
        else if (item is Rizi)
        {
            m_all_coins++;
            m_all_steep_coins += steep ? 1 : 0;
            if (PrizeTops.is_big(item) && Math.Abs(body.Velocity.Y) < SETTLED_RISE)
            {
                m_giants++;
                m_steep_giants += steep ? 1 : 0;
            }
        }
    }

    /// <summary>
    /// How deep the settled coins lie, over the whole bed: the side lanes, the pusher's top and the pile that it shoves
    /// along. A heap grows where drops fall faster than the pusher spreads them, and moves with it. A coin that has come onto
    /// the board since the last look is not counted: one let go high above the bed hangs still for a moment as it starts to
    /// fall, and would count as lying a dozen layers up.
    /// </summary>
    void look_at_depth()
    {
        Vector3 pusher = m_pusher.Velocity;
        int deepest = 0;
        int fill = Math.Min(FILL_STEPS - 1, ItemStorage.Instance.NumCoinsOnBoard / FILL_STEP);
        m_flat.Clear();
        m_flat_on_top.Clear();
        (m_on_bed_before, m_on_bed) = (m_on_bed, m_on_bed_before);
        m_on_bed.Clear();
        foreach (ItemCollectable item in ItemStorage.Instance.CollectablesOnField)
        {
            m_on_bed.Add(item);
            Vector3 at = item.Transform.Position;
            if (item is not Rizi || !m_on_bed_before.Contains(item)
                || item.get_component<RigidBody>() is not { IsKinematic: false } body || !is_settled(body, pusher)
                || at.Y < 0 || at.Z < MachineGeometry.LEDGE_Z || Math.Abs(at.X) > MachineGeometry.REAR_HALF_WIDTH)
                continue;
            float rise = (item.get_component<MeshCollider>()?.Center.Y ?? 0) * item.Transform.WorldScale.Y;
            Vector3 lowest = lowest_chip(at, item.Transform.Up, rise);
            int layer = layer_of(lowest, item.Transform.WorldScale.X, plow.CurrentZ);
            m_bed_layers.Add(layer);
            m_settled_by_fill[fill]++;
            m_deep_by_fill[fill] += layer > 2 ? 1 : 0;
            trace_depth((Rizi)item, at, layer, pusher);
            if (is_at_a_wall(at))
                m_wall_layers.Add(layer);
            deepest = Math.Max(deepest, layer);
            if (Math.Abs(Vector3.Dot(item.Transform.Up, Vector3.UnitY)) >= s_flat_cosine && item.Transform.WorldScale.X < 1.5f)
            {
                m_flat.Add(at);
                if (at.Z > plow.CurrentZ && at.Y > MachineGeometry.PUSHER_HEIGHT)
                    m_flat_on_top.Add(at);
            }
        }
        foreach (Rizi gone in m_last_settled.Keys.Where(coin => !m_on_bed.Contains(coin)).ToList())
        {
            m_last_settled.Remove(gone);
            m_deep_how.Remove(gone);
            m_came_as.Remove(gone);
        }
        look_for_bare_floor();
        if (deepest > 0)
            m_deepest.Add(deepest);
        if (m_flat.Count > 0)
            m_tallest_columns.Add(tallest_column(m_flat));
        if (m_flat_on_top.Count > 0)
            m_tallest_on_top.Add(tallest_column(m_flat_on_top));
    }

    /// <summary>
    /// Follows a settled coin's layer from look to look, and tells how one that lies deeper than two layers came to: it came
    /// down there from the air, it fell off the front of the pusher's top onto the pile, or it rose there from a lower layer
    /// of the bed, at the face, a side wall, a lane rail or out in the field.
    /// </summary>
    void trace_depth(Rizi coin, Vector3 at, int layer, Vector3 pusher)
    {
        bool on_top = at.Z > plow.CurrentZ && at.Y > MachineGeometry.PUSHER_HEIGHT;
        bool seen = m_last_settled.TryGetValue(coin, out var last);
        m_last_settled[coin] = (layer, on_top);
        if (layer <= 2)
        {
            m_deep_how.Remove(coin);
            return;
        }
        if (!m_deep_how.TryGetValue(coin, out string? how))
        {
            how = how_deep(seen ? last.OnTop : null, on_top, at, plow.CurrentZ, face_coming: pusher.Z < 0,
                m_came_as.GetValueOrDefault(coin, "a coin from before the watch"));
            m_deep_how[coin] = how;
            m_deep_coins[how] = m_deep_coins.GetValueOrDefault(how) + 1;
        }
        m_deep_looks[how] = m_deep_looks.GetValueOrDefault(how) + 1;
    }

    /// <summary>
    /// How a coin that has just been seen settled deeper than two layers came there, from where it lay settled last time:
    /// on the pusher's top (<paramref name="was_on_top"/> true), on the bed no deeper than two layers (false), or nowhere yet
    /// (null), when it came down on the pile from the air, as <paramref name="came_as"/> tells.
    /// </summary>
    public static string how_deep(bool? was_on_top, bool on_top, Vector3 at, float face_z, bool face_coming, string came_as)
    {
        float radius = CoinModels.RADIUS;
        return was_on_top switch
        {
            null => $"came down on the pile, {came_as}, {place_of(at, on_top, face_z)}",
            true when !on_top => "fell off the pusher's top",
            _ when on_top => "rose on the pusher's top",
            _ when at.Z > face_z - (AT_THE_FACE_RADII * radius) => $"rose at the face, {(face_coming ? "coming" : "going back")}",
            _ when is_at_a_wall(at) => "rose at a side wall",
            _ when at.Z > MachineGeometry.LANE_RAIL_FRONT_Z
                && MathF.Abs(MathF.Abs(at.X) - MachineGeometry.LANE_RAIL_X) < BY_THE_RAIL_RADII * radius => "rose by a lane rail",
            _ => "rose in the field",
        };
    }

    /// <summary>Where a coin lies: on the pusher's top, or how far in front of its face, and in which lane.</summary>
    static string place_of(Vector3 at, bool on_top, float face_z)
    {
        string lane = MathF.Abs(at.X) > MachineGeometry.LANE_RAIL_X ? "a side lane" : "the middle lane";
        if (on_top)
            return $"on the top, {lane}";
        int radii = (int)((face_z - at.Z) / CoinModels.RADIUS);
        return $"{(radii < 2 ? "0-2" : radii < 4 ? "2-4" : radii < 8 ? "4-8" : "8+")} radii before the face, {lane}";
    }

    /// <summary>Counts the cells of the bed in front of the face whose middles no item on the board covers.</summary>
    void look_for_bare_floor()
    {
        float radius = CoinModels.RADIUS;
        for (int row = 0; row < BARE_ROWS; row++)
        {
            float z = MachineGeometry.LEDGE_Z + ((row + 0.5f) * 2 * radius);
            if (z > plow.CurrentZ - radius)
                break;
            for (int column = 0; column < BARE_COLUMNS.Length; column++)
            {
                Vector2 middle = new(BARE_COLUMNS[column], z);
                bool covered = false;
                foreach (ItemCollectable item in ItemStorage.Instance.CollectablesOnField)
                {
                    Vector3 at = item.Transform.Position;
                    float reach = item is Rizi ? radius * item.Transform.WorldScale.X : 2 * radius;
                    if (at.Y >= 0 && Vector2.Distance(new(at.X, at.Z), middle) < reach)
                    {
                        covered = true;
                        break;
                    }
                }
                int cell = (row * BARE_COLUMNS.Length) + column;
                m_cell_looks[cell]++;
                m_bare_cell_looks[cell] += covered ? 0 : 1;
            }
        }
    }

    /// <summary>
    /// The most coins lying flat one over another at one place: those whose middles lie within half a radius across of one
    /// coin's, itself counted, however high each lies.
    /// </summary>
    public static int tallest_column(IReadOnlyList<Vector3> flat)
    {
        float near = COLUMN_RADII * CoinModels.RADIUS;
        int tallest = 0;
        foreach (Vector3 coin in flat)
        {
            int column = flat.Count(other => Vector2.Distance(new(coin.X, coin.Z), new(other.X, other.Z)) < near);
            tallest = Math.Max(tallest, column);
        }
        return tallest;
    }

    /// <summary>
    /// The middle of the lowest chip of a stack whose place, the middle of the chip at the foot of its model, is
    /// <paramref name="at"/>, and whose middle lies <paramref name="rise"/> from there along its up axis: the stack lies as
    /// deep as that chip, whichever way up it lies. A coin is a stack of one, whose middle is its place.
    /// </summary>
    public static Vector3 lowest_chip(Vector3 at, Vector3 up, float rise) => up.Y < 0 ? at + (2 * rise * up) : at;

    /// <summary>
    /// The layer, from 1, that a coin of this scale whose middle is <paramref name="at"/> lies in, counted in plain coins'
    /// thicknesses from what bears the pile there: the floor, or the pusher's top behind its face.
    /// </summary>
    public static int layer_of(Vector3 at, float scale, float pusher_face_z)
    {
        float ground = at.Z > pusher_face_z && at.Y > MachineGeometry.PUSHER_HEIGHT ? MachineGeometry.PUSHER_HEIGHT : 0;
        float bottom = at.Y - ground - (scale * CoinModels.THICKNESS / 2);
        return Math.Max(1, (int)MathF.Round(bottom / CoinModels.THICKNESS) + 1);
    }

    /// <summary>
    /// A coin's time over a rail starts when it is seen there at rest, so that one falling past is not counted, and ends
    /// only when it is seen off the rail: a coin that a hop leaves over it is still there.
    /// </summary>
    void look_at_rails()
    {
        HashSet<Rizi> over = [.. m_from_above.look(plow.CurrentZ).OfType<Rizi>()];
        time(m_over_rail_since, ref m_longest_over_rail, over, coin => is_still(coin.get_component<RigidBody>()!, m_pusher.Velocity));
        HashSet<Rizi> found = [.. ItemStorage.Instance.CollectablesOnField.OfType<Rizi>()
            .Where(coin => rails.Any(rail => rail.is_on_rail(coin)))];
        time(m_on_rail_since, ref m_longest_on_rail, found, _ => true);
    }

    /// <summary>Starts the time of each coin seen there that <paramref name="starts"/> allows, and ends that of each no longer seen.</summary>
    static void time(Dictionary<Rizi, double> since, ref double longest, HashSet<Rizi> there, Func<Rizi, bool> starts)
    {
        double now = Time.Elapsed;
        foreach (Rizi coin in there)
        {
            if (starts(coin))
                since.TryAdd(coin, now);
        }
        foreach (var (coin, from) in since.Where(pair => !there.Contains(pair.Key) || !pair.Key.is_live()).ToList())
        {
            longest = Math.Max(longest, now - from);
            since.Remove(coin);
        }
    }

    /// <summary>The longest so far, counting those still there.</summary>
    static double longest_of(Dictionary<Rizi, double> since, double longest) =>
        since.Values.Select(from => Time.Elapsed - from).Append(longest).Max();

    /// <summary>What the watch has seen so far, counting the coins still over or on a rail.</summary>
    public BedTally tally() => new()
    {
        Coins = m_coins, SteepCoins = m_steep_coins, LeaningCoins = m_leaning_coins, SideCoins = m_side_coins,
        SideLeaningCoins = m_side_leaning_coins, WallCoins = m_wall_coins, WallProppedCoins = m_wall_propped_coins, Prizes = m_prizes, UprightPrizes = m_upright_prizes,
        Boxes = m_boxes, BoxesOnAFace = m_boxes_on_a_face,
        AllCoins = m_all_coins, AllSteepCoins = m_all_steep_coins, AllPrizes = m_all_prizes,
        AllUprightPrizes = m_all_upright_prizes, Giants = m_giants, SteepGiants = m_steep_giants,
        RestingGiants = m_resting_giants, GiantsOnRim = m_giants_on_rim, OnRimSeen = [.. m_on_rim_seen],
        PrizeLooks = m_prize_looks, OnPrizeLooks = m_on_prize_looks, OnPrize = m_on_prize,
        Layers = m_layers, BedLayers = m_bed_layers, WallLayers = m_wall_layers, Deepest = m_deepest, TallestColumns = m_tallest_columns,
        TallestOnTop = m_tallest_on_top,
        RestTimes = m_rest_times,
        FirstStillTimes = m_first_still_times,
        SlowRests = m_slow_rests, StruckSlowRests = m_struck_slow_rests,
        LongestOverRail = longest_of(m_over_rail_since, m_longest_over_rail) / plow.CycleTime,
        LongestOnRail = longest_of(m_on_rail_since, m_longest_on_rail) / plow.CycleTime,
        DeepLooks = m_deep_looks, DeepCoins = m_deep_coins,
        CellLooks = [.. m_cell_looks], SettledByFill = [.. m_settled_by_fill], DeepByFill = [.. m_deep_by_fill], BareCellLooks = [.. m_bare_cell_looks],
    };

    /// <summary>Whether a coin whose middle is here lies in a side lane against its wall, short of the lane rail's front end.</summary>
    static bool is_at_a_wall(Vector3 at) => at.Z > MachineGeometry.LANE_RAIL_FRONT_Z
        && Math.Abs(at.X) > MachineGeometry.REAR_HALF_WIDTH - (AT_THE_WALL_RADII * CoinModels.RADIUS);

    /// <summary>Whether one of a box's three axes stands near the vertical, either way up.</summary>
    public static bool lies_on_a_face(Quaternion rotation)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(rotation));
        return Math.Max(Math.Abs(up.X), Math.Max(Math.Abs(up.Y), Math.Abs(up.Z))) >= s_face_cosine;
    }

    /// <summary>
    /// Done with its fall: neither spinning nor rising or sinking, and moving across no faster than the pusher, which may
    /// still be shoving it along with the pile.
    /// </summary>
    static bool is_settled(RigidBody body, Vector3 pusher) =>
        body.IsSleeping || (body.AngularVelocity.Length() < STILL_SPIN && Math.Abs(body.Velocity.Y) < SETTLED_RISE
            && (body.Velocity with { Y = 0 }).Length() < pusher.Length() + STILL_SPEED);

    /// <summary>
    /// Whether a body stands on its rim, tilted more than <see cref="STEEP_DEGREES"/> either face up, and rests there: still,
    /// or carried along by the pusher at <paramref name="pusher"/>, on its top or in front of its face.
    /// </summary>
    public static bool rests_on_its_rim(RigidBody body, Vector3 pusher) =>
        Math.Abs(Vector3.Dot(body.Transform.Up, Vector3.UnitY)) < s_steep_cosine && is_still(body, pusher);

    /// <summary>Still, or carried along by the pusher.</summary>
    static bool is_still(RigidBody body, Vector3 pusher) =>
        body.IsSleeping || (body.AngularVelocity.Length() < STILL_SPIN
            && Math.Min(body.Velocity.Length(), (body.Velocity - pusher).Length()) < STILL_SPEED);
}
