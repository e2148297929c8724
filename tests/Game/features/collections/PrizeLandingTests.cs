namespace CoinShover.Tests;

public sealed class PrizeLandingTests
{
    const float CLEARANCE = PrizeLanding.CLEARANCE, REACH = 0.28f;

    // Where a prize's middle may land: the middle lane, from in front of the rails to the pusher's face at its front limit,
    // with its outline clear of the rails and well back from the ledge.
    static readonly Vector2 s_min = new(-0.53f + REACH, -1.6f + REACH), s_max = new(0.53f - REACH, 0.43f);

    /// <summary>A giant coin lying flat in the middle of the middle lane, seen from above.</summary>
    static readonly (Vector2, Vector2) s_giant = (new(-0.47f, -0.97f), new(0.47f, -0.03f));

    /// <summary>A watch lying behind it.</summary>
    static readonly (Vector2, Vector2) s_watch = (new(-0.3f, 0.05f), new(-0.12f, 0.35f));

    public static TheoryData<string, float, float, bool, float> Landings => new()
    {
        // name, where it would land across and along, the watch lies there too; how far it moves at most
        { "on the bare bed", 0.1f, -1.3f, false, 0 },
        { "on the giant coin's middle", 0, -0.5f, false, 0.75f },
        { "on the giant coin's back edge", 0, -0.15f, false, 0.45f },
        { "on the giant coin, with the watch behind it", 0, -0.35f, true, 0.9f },
        { "on the watch", -0.2f, 0.2f, true, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void a_prize_over_another_body_comes_down_on_the_bed_beside_it(string name, float across, float along,
        bool watch, float furthest)
    {
        List<(Vector2, Vector2)> others = watch ? [s_giant, s_watch] : [s_giant];
        Vector2 landing = new(across, along);

        Vector2 landed = PrizeLanding.clear_landing(landing, CLEARANCE, others, s_min, s_max);

        foreach ((Vector2 min, Vector2 max) in others)
            Assert.True(Vector2.Distance(landed, Vector2.Clamp(landed, min, max)) >= CLEARANCE, $"{name}: lies on another at {landed}");
        Assert.True(Vector2.Distance(landed, landing) <= furthest + 1e-4f, $"{name}: moved to {landed}");
        Assert.True(furthest == 0 || landed == Vector2.Clamp(landed, s_min, s_max), $"{name}: off the lane at {landed}");
    }

    /// <summary>Where the player's eye is, over the front of the machine, and the height of the coins that prizes lie on.</summary>
    static readonly Vector3 s_eye = new(0, 5.9f, -5.07f);

    const float COINS = 0.08f;

    /// <summary>The outlines of a watch and of a bear lying on the bed.</summary>
    static readonly Vector3 s_watch_size = new(0.68f, 0.3f, 0.72f), s_bear_size = new(0.75f, 0.54f, 0.8f);

    public static TheoryData<string, Vector3, Vector3, Vector3, float, float, bool> Sights => new()
    {
        // name, the size of what lies on the bed, and where its outline's middle lies; the size of the prize landing, and
        // where it would land across and along; whether it moves
        { "a watch just behind a standing dinosaur", new(0.7f, 0.77f, 0.5f), new(0, 0.46f, -0.65f), s_watch_size, 0, 0, true },
        { "a watch just behind a bear, off to one side", s_bear_size, new(-0.2f, 0.35f, -0.9f), s_watch_size, -0.1f, -0.2f,
            true },
        { "a watch behind a watch", s_watch_size, new(0, 0.23f, -0.9f), s_watch_size, 0, -0.25f, false },
        { "a bear just in front of a watch", s_watch_size, new(0, 0.23f, 0), s_bear_size, 0, -0.65f, true },
        { "a bear just in front of the mystery box on the coins", new(0.53f), new(0.1f, 0.5f, 0), s_bear_size, 0, -0.6f, true },
    };

    /// <summary>
    /// The camera looks down the lane, so of two prizes one behind the other the one in front hides the foot of the one
    /// behind, and a tall toy all but the top of a prize close behind it: a bear, the dinosaur and a watch stood in a column,
    /// each upright toy hiding the one behind it. A landing prize keeps out of the bed that another hides behind it, and out
    /// of the bed from which it would hide the other, so that the middle of the one behind shows over the one in front, or
    /// beside it. A prize behind a low one is not moved for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sights))]
    public void a_prize_lands_where_it_and_the_prize_beside_it_are_seen(string name, Vector3 lying_size, Vector3 lying_at,
        Vector3 landing_size, float across, float along, bool moves)
    {
        List<(Vector2, Vector2)> outlines = [], seen = [];
        PrizeLanding.keep_off(outlines, seen, (lying_at - (lying_size / 2), lying_at + (lying_size / 2)), in_sight: true,
            landing_size);
        Vector2 landing = new(across, along);

        Vector2 landed = PrizeLanding.clear_landing_in_sight(landing, outlines, seen, s_min, s_max);

        // Of the two, the one further back is seen over the other's top at its middle, or beside the other.
        bool behind = landed.Y > lying_at.Z;
        (Vector3 front_size, Vector3 front, Vector3 back_size, Vector3 back) = behind
            ? (lying_size, lying_at, landing_size, new Vector3(landed.X, COINS + (landing_size.Y / 2), landed.Y))
            : (landing_size, new Vector3(landed.X, COINS + (landing_size.Y / 2), landed.Y), lying_size, lying_at);
        Vector3 top = new(back.X, front.Y + (front_size.Y / 2), front.Z + (front_size.Z / 2));
        float sight = top.Y - ((back.Z - top.Z) * (s_eye.Y - top.Y) / (top.Z - s_eye.Z));
        bool beside = MathF.Abs(back.X - front.X) >= front_size.X / 2;
        float foot = back.Y - (back_size.Y / 2);
        Assert.True(beside || sight <= foot + (back_size.Y / 4),
            $"{name}: landed at {landed}, the one behind hidden up to {sight}");
        Assert.True(moves == (landed != landing), $"{name}: moved to {landed}");
        Assert.Equal(landed, Vector2.Clamp(landed, s_min, s_max));
    }

    /// <summary>
    /// Across the lane as well as along it, a landing prize keeps a toy's reach from another prize's outline where the lane
    /// has room: a watch steered just clear of another's side came down on its strap and knocked it onto a lane rail.
    /// </summary>
    [Fact]
    public void a_prize_lands_a_toys_reach_beside_another()
    {
        List<(Vector2, Vector2)> outlines = [], seen = [];
        PrizeLanding.keep_off(outlines, seen, (new(-0.79f, COINS, -1.26f), new(-0.11f, COINS + 0.3f, -0.54f)), in_sight: true,
            s_watch_size);

        Vector2 landed = PrizeLanding.clear_landing_in_sight(new(0.1f, -0.9f), outlines, seen, s_min, s_max);

        Vector2 nearest = Vector2.Clamp(landed, new(-0.79f, -1.26f), new(-0.11f, -0.54f));
        Assert.True(Vector2.Distance(landed, nearest) >= REACH - 1e-4f, $"landed at {landed}");
    }

    /// <summary>
    /// A line's prize thrown from a spawn point beside the middle, with nothing where it would fall, came down across a lane
    /// rail and slid into the side lane: it is taken into the lane. Set down there by hand, it lands where it was put.
    /// </summary>
    [Fact]
    public void a_prize_thrown_over_a_lane_rail_comes_down_in_the_lane()
    {
        Vector2 landing = new(-0.45f, -1.2f);

        Vector2 thrown = PrizeLanding.clear_landing_in_sight(landing, [s_giant], [s_giant], s_min, s_max, from_within: true);
        Vector2 set_down = PrizeLanding.clear_landing_in_sight(landing, [s_giant], [s_giant], s_min, s_max);

        Assert.Equal(thrown, Vector2.Clamp(thrown, s_min, s_max));
        Assert.True(Vector2.Distance(thrown, landing) <= 0.25f, $"moved to {thrown}");
        Assert.Equal(landing, set_down);
    }

    /// <summary>The bed in front of the lane rails where a prize may come down, near the ledge.</summary>
    static readonly (Vector2, Vector2) s_front = (new(-0.54f, -1.72f), new(0.54f, -1.38f));

    public static TheoryData<string, bool, bool, bool> Fronts => new()
    {
        // name, whether the bed in front of the lane rails is offered, whether something fills it; whether it lands there
        { "room there", true, false, true },
        { "that bed taken too", true, true, false },
        { "not offered, as to the mystery box", false, false, false },
    };

    /// <summary>
    /// A bear and a watch fill the lane from rail to rail as the player sees it, though their outlines leave a gap: a prize
    /// thrown in comes down in front of the lane rails, where it is seen, rather than in the gap, from which it would be
    /// lifted there a moment later. Where that bed is taken too, or not offered, it comes down where it lies least over the
    /// others, as before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fronts))]
    public void with_no_place_in_sight_in_the_lane_a_prize_comes_down_in_sight_in_front_of_the_rails(string name,
        bool offered, bool taken, bool in_front)
    {
        (Vector2, Vector2)[] outlines = [(new(-0.6f, -1.2f), new(0.6f, -0.7f)), (new(-0.6f, 0), new(0.6f, 0.5f))];
        List<(Vector2, Vector2)> seen = [(new(-0.7f, -1.4f), new(0.7f, 0.9f))];
        if (taken)
            seen.Add((new(-1, -2.1f), new(1, -1.3f)));
        Vector2 landing = new(0.1f, -0.4f);

        Vector2 landed = PrizeLanding.clear_landing_in_sight(landing, outlines, seen, s_min, s_max, from_within: true,
            offered ? s_front : null);

        Vector2 lane = PrizeLanding.clear_landing(landing, CLEARANCE, outlines, s_min, s_max, from_within: true);
        Assert.True(in_front ? landed == Vector2.Clamp(landed, s_front.Item1, s_front.Item2)
            && seen.TrueForAll(box => Vector2.Distance(landed, Vector2.Clamp(landed, box.Item1, box.Item2)) >= CLEARANCE - 1e-4f)
            : landed == lane, $"{name}: landed at {landed}");
    }

    public static TheoryData<string, Vector2, float> Throws => new()
    {
        // name, how far it goes across, seen from above; how high above where it comes down it starts
        { "a short step, in the time of its fall", new(0.1f, -0.2f), 0.7f },
        { "most of the lane, lobbed", new(0.2f, -1.1f), 0.7f },
        { "off a giant coin's top to beside it", new(-0.6f, 0), 0.16f },
        { "straight down", Vector2.Zero, 0.7f },
    };

    /// <summary>
    /// A prize steered, or hopped off another, comes down where it is aimed, no faster across than the most it may go, so
    /// that it does not slide on: two watches steered toward the front in the time of their fall slid over the ledge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Throws))]
    public void a_prize_thrown_over_the_bed_comes_down_where_it_is_aimed_and_no_faster(string name, Vector2 way, float height)
    {
        const float GRAVITY = 17, UP = 0.5f, MOST = 1.5f;

        Vector3 velocity = PrizeLanding.throw_over(way, height, UP, MOST, GRAVITY);

        float flight = PrizeLanding.time_to_fall(height, velocity.Y, GRAVITY);
        Vector2 across = new(velocity.X, velocity.Z);
        Assert.True(across.Length() <= MOST + 1e-4f, $"{name}: across at {across}");
        Assert.True(Vector2.Distance(across * flight, way) < 1e-3f, $"{name}: comes down {across * flight} away");
        Assert.True(velocity.Y >= UP - 1e-4f, $"{name}: rises at {velocity.Y}");
    }

    [Fact]
    public void with_no_clear_place_in_the_lane_a_prize_comes_down_where_it_lies_least_over_another()
    {
        // A giant coin fills the lane's back half, another lies at the front with a dart on it, and the first watch of a
        // bought line comes down between them; the next is let go over the back giant's left side, on the watch's landing.
        (Vector2 Min, Vector2 Max)[] others =
        [
            (new(-0.53f, -0.48f), new(0.34f, 0.39f)),
            (new(-0.63f, -2.18f), new(0.25f, -1.3f)),
            (new(-0.64f, -1.91f), new(0.03f, -1.21f)),
            (new(-0.48f, -1.07f), new(0.14f, -0.35f)),
        ];

        Vector2 landed = PrizeLanding.clear_landing(new(-0.45f, -0.44f), CLEARANCE, others, s_min, s_max);

        Assert.Equal(landed, Vector2.Clamp(landed, s_min, s_max));
        Assert.All(others, other => Assert.InRange(Vector2.Distance(landed, Vector2.Clamp(landed, other.Min, other.Max)), 0.1f, 9));
    }

    [Fact]
    public void a_prize_with_no_clear_place_near_lands_where_it_was_thrown()
    {
        // The whole lane is taken.
        Vector2 landing = new(0, -0.5f);

        Assert.Equal(landing, PrizeLanding.clear_landing(landing, CLEARANCE, [(new(-1, -2), new(1, 1))], s_min, s_max));
    }

    public static TheoryData<string, (Vector2, Vector2)[], bool> Lanes => new()
    {
        // name, what lies in the lane, whether a prize let go now finds a clear place in it
        { "a bare lane", [], true },
        { "a gap between two giant coins, room for one", [(new(-1, -0.5f), new(1, 1)), (new(-1, -2), new(1, -0.84f))], true },
        { "a gap between two giant coins, too short", [(new(-1, -0.5f), new(1, 1)), (new(-1, -2), new(1, -0.8f))], false },
        { "its back corner alone clear", [(new(-1, -2), new(0.085f, 1)), (new(-1, -2), new(1, 0.265f))], true },
    };

    [Theory]
    [MemberData(nameof(Lanes))]
    public void the_lane_has_room_for_a_prize_while_a_place_in_it_is_clear(string name, (Vector2, Vector2)[] others, bool room) =>
        Assert.True(PrizeLanding.has_room(CLEARANCE, others, s_min, s_max) == room, name);

    /// <summary>A giant coin's radius, and a dinosaur standing at the back of the lane, where a giant is thrown in.</summary>
    const float GIANT = 0.44f;

    static readonly (Vector2, Vector2) s_dinosaur = (new(-0.35f, -0.45f), new(0.15f, 0.05f));

    public static TheoryData<string, (Vector2, Vector2)[], (Vector2, Vector2)[], Vector2, float, float, float> GiantLandings => new()
    {
        // name, the prizes on the bed, the middles of the other giants, where the giant would land, the pusher's face; the
        // least and most it lands along
        { "on a bare bed", [], [], new(0.02f, 0.3f), 0.43f, 0.3f, 0.3f },
        { "beside a watch at the front", [(new(-0.5f, -1.7f), new(-0.1f, -1.3f))], [], new(0.02f, 0.3f), 0.43f, 0.3f, 0.3f },
        { "on the dinosaur, the face forward", [s_dinosaur], [], new(0.02f, 0.3f), 0.43f, -1.2f, -0.99f },
        { "on the dinosaur, the face back", [s_dinosaur], [], new(0.02f, 0.3f), 1.48f, 0.59f, 1.04f },
        { "clear of the dinosaur, by a giant", [s_dinosaur], [s_behind], new(0.02f, 0.6f), 1.48f, 0.6f, 0.6f },
        { "on the dinosaur, the giant before it come down behind it", [s_dinosaur], [s_behind], new(0.02f, 0.3f), 1.48f,
            -1.2f, -0.99f },
        { "on the dinosaur, a giant lying where it would go", [s_dinosaur], [(new(0.02f, -1.1f), new(0.02f, -1.1f))],
            new(0.02f, 0.3f), 0.43f, -1.2f, -0.99f },
    };

    /// <summary>Where a giant let go just before came down behind the dinosaur.</summary>
    static readonly (Vector2, Vector2) s_behind = (new(0.05f, 0.62f), new(0.05f, 0.62f));

    /// <summary>
    /// A giant coin thrown in comes down clear of the prizes on the bed, in the middle lane, which it all but fills across:
    /// one came down on a dinosaur at the back of the lane and knocked it onto its side. Moved, it keeps its middle off the
    /// other giants' too where it can, rather than coming down on one (in front of the dinosaur, where the giant before it
    /// lies behind it); where it cannot, it keeps off the prize alone; and it is not moved for a giant alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(GiantLandings))]
    public void a_giant_coin_comes_down_clear_of_the_prizes_in_the_middle_lane(string name, (Vector2, Vector2)[] prizes,
        (Vector2, Vector2)[] giants, Vector2 landing, float face, float least, float most)
    {
        Vector2 landed = PrizeLanding.giant_landing(landing, GIANT, prizes, giants, face);

        Assert.All(prizes, prize => Assert.True(
            Vector2.Distance(landed, Vector2.Clamp(landed, prize.Item1, prize.Item2)) >= GIANT + 0.1f - 1e-4f,
            $"{name}: lies over a prize at {landed}"));
        Assert.InRange(landed.Y, least - 1e-4f, most + 1e-4f);
        Assert.True(MathF.Abs(landed.X) <= 0.53f - GIANT + 1e-4f, $"{name}: off the lane at {landed}");
    }

    /// <summary>
    /// With no place in the lane that leaves its rim off the prizes, or over them by no more than its clearance, a giant coin
    /// comes down as it was thrown: sent to where it lay least over them, one came down further forward, still on two toys,
    /// and shoved them over the ledge with the front of the bed.
    /// </summary>
    [Fact]
    public void a_giant_coin_with_no_place_nearly_clear_in_the_lane_comes_down_as_thrown()
    {
        (Vector2, Vector2)[] prizes = [(new(-0.27f, -0.18f), new(0.25f, 0.33f)), (new(-0.28f, -0.99f), new(0.32f, -0.56f)),
            (new(-0.01f, -1.71f), new(0.47f, -1.13f))];
        Vector2 landing = new(0, 0.16f);

        Assert.Equal(landing, PrizeLanding.giant_landing(landing, GIANT, prizes, [], 0.89f));
    }

    [Fact]
    public void a_prize_falls_to_the_pile_in_the_time_its_flight_takes()
    {
        const float GRAVITY = 17;
        foreach ((float above, float up) in ((float, float)[])[(0.8f, 0), (0.8f, 2.6f), (0.3f, -1)])
        {
            float time = PrizeLanding.time_to_fall(above, up, GRAVITY);

            Assert.Equal(0, above + (up * time) - (GRAVITY * time * time / 2), 1e-4f);
        }
        Assert.Equal(0, PrizeLanding.time_to_fall(-0.1f, 1, GRAVITY));
    }
}
