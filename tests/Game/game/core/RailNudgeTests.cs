namespace CoinShover.Tests;

public sealed class RailNudgeTests
{
    const float RADIUS = 0.215f, HALF_THICKNESS = 0.04f, TOP = 0.15f;

    // A rail's top along the board, 0.55 to the right of the middle and 0.04 wide; the pusher's face stands at 0.43.
    static readonly Vector3 s_front = new(0.55f, TOP, -1.1f), s_back = new(0.55f, TOP, 1.5f), s_across = new(0.02f, 0, 0);
    const float FACE_Z = 0.43f;

    public static TheoryData<string, float, float, float, float, bool> Coins => new()
    {
        // name, middle across and up, lean toward the middle lane in degrees, along the board; over the rail
        { "lying flat on its top", 0.6f, TOP + HALF_THICKNESS, 0, 0, true },
        { "leaning across it, its far side on the pile", 0.45f, 0.16f, 20, 0, true },
        { "leaning steeply on it from its lane", 0.45f, 0.12f, 70, 0, true },
        { "lying on the coins beside it, above its top", 0.55f, TOP + 3 * HALF_THICKNESS, 0, 0, true },
        { "tipped on the coins beside it, its middle short of the rail's", 0.533f, 0.237f, 8.6f, 0.097f, true },
        { "inside the pusher's reach, in front of its face", 0.5f, 0.2f, 5, 0.4f, true },
        { "on the pusher's top, behind its face", 0.55f, 0.26f, 0, 0.7f, false },
        { "lying flat in its lane, touching its side", 0.31f, 0.13f, 0, 0, false },
        { "lying on the floor beside it", 0.3f, HALF_THICKNESS, 0, 0, false },
        { "its rim barely over the top's edge", 0.53f - RADIUS + 0.003f, 0.17f, 0, 0, false },
        { "standing on its rim on the top", 0.55f, TOP + RADIUS, 90, 0, true },
        { "standing on edge against its side", 0.55f - 0.02f - HALF_THICKNESS, RADIUS, 90, 0, false },
        { "lying across its front end", 0.55f, TOP + HALF_THICKNESS, 0, -1.25f, true },
        { "lying clear of its front end", 0.55f, HALF_THICKNESS, 0, -1.4f, false },
        { "lying flat off its front corner, slantwise", 0.72f, HALF_THICKNESS, 0, -1.3f, false },
    };

    [Theory]
    [MemberData(nameof(Coins))]
    public void a_coin_is_over_a_rail_when_it_reaches_over_its_bare_top_seen_from_above(
        string name, float across, float up, float lean, float along, bool over)
    {
        Vector3 axis = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathF.PI / 180));
        Vector3 middle = new(across, up, along);

        Assert.True(over == RailNudge.lies_over(s_front, s_back, s_across, FACE_Z, middle, axis, RADIUS, HALF_THICKNESS), name);
    }

    [Fact]
    public void a_coin_standing_on_edge_across_the_rail_is_over_it_at_any_turn()
    {
        for (int degrees = 0; degrees < 180; degrees += 15)
        {
            // Its face turned by this much from facing along the rail, its rim on the top.
            float turn = degrees * MathF.PI / 180;
            Vector3 axis = new(MathF.Sin(turn), 0, MathF.Cos(turn));
            Vector3 middle = new(0.55f, TOP + RADIUS, -0.3f);

            Assert.True(RailNudge.lies_over(s_front, s_back, s_across, FACE_Z, middle, axis, RADIUS, HALF_THICKNESS), $"{degrees}");
        }
    }

    [Fact]
    public void a_stack_of_chips_tipped_onto_the_rail_is_over_it_where_one_chip_tipped_alike_is_not()
    {
        // Its lowest chip lies in the side lane, tipped 16 degrees toward the rail; a stack's middle is over that chip.
        Vector3 lowest = new(0.805f, 0.118f, -0.6f);
        Vector3 axis = Vector3.Normalize(new Vector3(-0.27f, 0.96f, 0));
        const int CHIPS = 5;
        Vector3 stack = lowest + (axis * ((CHIPS - 1) * HALF_THICKNESS));

        Assert.False(RailNudge.lies_over(s_front, s_back, s_across, FACE_Z, lowest, axis, RADIUS, HALF_THICKNESS));
        Assert.True(RailNudge.lies_over(s_front, s_back, s_across, FACE_Z, stack, axis, RADIUS, CHIPS * HALF_THICKNESS));
    }

    public static TheoryData<string, float, float, float, float, float, bool> Crates => new()
    {
        // name, middle across and up, turn about the vertical and lean toward the middle lane in degrees, along; over the rail
        { "lying level across it on the coins either side", 0.5f, TOP + 0.01f + CRATE, 0, 0, 0, true },
        { "leaning on its top from the middle lane", 0.32f, 0.2f, 0, 20, 0, true },
        { "turned a corner toward it, only the corner over its top", 0.55f - 0.02f - 0.3f, CRATE, 45, 0, 0, true },
        { "turned alike, its corner short of the top", 0.55f - 0.02f - 0.36f, CRATE, 45, 0, 0, false },
        { "lying in its lane, touching its side", 0.55f - 0.02f - CRATE, CRATE, 0, 0, 0, false },
        { "on the pusher's top, behind its face", 0.5f, 0.22f + CRATE, 0, 0, 0.7f, false },
        { "lying across its front end", 0.55f, TOP + CRATE, 0, 0, -1.2f, true },
        { "lying clear of its front end", 0.55f, CRATE, 0, 0, -1.4f, false },
    };

    /// <summary>Half the side of the mystery box.</summary>
    const float CRATE = 0.25f;

    [Theory]
    [MemberData(nameof(Crates))]
    public void a_crate_is_over_a_rail_when_it_reaches_over_its_bare_top_seen_from_above(
        string name, float across, float up, float turn, float lean, float along, bool over)
    {
        Quaternion rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180);

        Assert.True(over == RailNudge.crate_lies_over(s_front, s_back, s_across, FACE_Z, new(across, up, along), rotation,
            new Vector3(CRATE)), name);
    }

    public static TheoryData<string, float, float, float, float> Hops => new()
    {
        // name, the coin's middle across and along, where its middle comes down across and along
        { "centred on the top, a little to the middle lane's side", 0.549f, 0, 0.55f - 0.02f - 0.255f - 0.05f, -0.12f },
        { "centred on the top, a little to the side lane's side", 0.551f, 0, 0.55f + 0.02f + 0.255f + 0.05f, -0.12f },
        { "its middle over the middle lane", 0.45f, -0.5f, 0.55f - 0.02f - 0.255f - 0.05f, -0.62f },
        { "its middle over the side lane", 0.7f, 0.3f, 0.55f + 0.02f + 0.255f + 0.05f, 0.18f },
        { "over the front end", 0.56f, -1.05f, 0.56f, -1.1f - 0.255f - 0.05f - 0.12f },
        { "already clear, its rim held over the top by the pile", 0.9f, 0, 0.9f, -0.12f },
    };

    [Theory]
    [MemberData(nameof(Hops))]
    public void a_hop_lands_a_coin_just_clear_of_the_rail_at_any_height(string name, float across, float along,
        float landed_across, float landed_along)
    {
        const float GRAVITY = 17, CLEARANCE = 0.05f, AHEAD = 0.12f;
        Vector3 middle = new(across, TOP + HALF_THICKNESS, along);
        foreach (float up in (float[])[1.58f, 3.16f, 4.74f])
        {
            Vector3 level = RailNudge.hop_across(s_front, Vector3.UnitZ, s_across, middle, RADIUS + HALF_THICKNESS, up, GRAVITY,
                CLEARANCE, AHEAD);
            Vector3 landed = middle + (level * (2 * up / GRAVITY));

            Assert.True(MathF.Abs(landed.X - landed_across) < 1e-4f && MathF.Abs(landed.Z - landed_along) < 1e-4f,
                $"{name}, rising at {up}: came down at {landed.X}, {landed.Z}");
            Assert.Equal(0, level.Y);
        }
    }

    public static TheoryData<string, float, float, int[]> Strengths => new()
    {
        // name, the rail's front end across, the crate's middle across; how hard it hops at the first five looks
        { "in the middle lane, by the right rail", 0.55f, 0.3f, [1, 2, 2, 2, 2] },
        { "in the middle lane, by the left rail", -0.55f, -0.3f, [1, 2, 2, 2, 2] },
        { "in the right side lane", 0.55f, 0.8f, [1, 2, 3, 3, 3] },
        { "in the left side lane", -0.55f, -0.8f, [1, 2, 3, 3, 3] },
    };

    /// <summary>
    /// A crate or prize found on the rail look after look hops harder each time, up to a coin's hardest from a side lane,
    /// where the pile pushes it back, but only to a second hop from the middle lane: at the third, a watch there rose over
    /// a unit, into the prize coming down from the chute.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strengths))]
    public void a_crate_hops_harder_at_each_look_and_less_so_from_the_middle_lane(string name, float rail, float middle,
        int[] strengths)
    {
        Vector3 front = new(rail, TOP, -1.1f), across = new(0.02f, 0, 0);
        int[] hops = [.. Enumerable.Range(1, strengths.Length)
            .Select(looks => RailNudge.hop_strength(looks, front, across, new(middle, TOP, 0)))];
        Assert.True(strengths.SequenceEqual(hops), $"{name}: hopped {string.Join(", ", hops)}");
    }

    [Fact]
    public void a_coin_too_wide_for_the_side_lane_hops_into_the_middle_lane()
    {
        // A giant coin in the right side lane, leaning on the wall, its middle beyond the rail: it lands clear on the
        // rail's other side, as far from it as a coin of its size hopped from the middle lane's side would.
        const float GRAVITY = 17, UP = 1.58f, GIANT = 2 * (RADIUS + HALF_THICKNESS);
        Vector3 middle = new(0.9f, 0.36f, -0.5f), to_middle_lane = -Vector3.UnitX;
        Vector3 level = RailNudge.hop_across(s_front, Vector3.UnitZ, s_across, middle, GIANT, UP, GRAVITY, 0.05f, 0,
            to_middle_lane);
        Vector3 landed = middle + (level * (2 * UP / GRAVITY));

        Assert.Equal(0.55f - 0.02f - GIANT - 0.05f, landed.X, 1e-4f);
        Assert.Equal(middle.Z, landed.Z, 1e-4f);
    }

    public static TheoryData<string, float, float, float, float, bool> Others => new()
    {
        // name, the other's middle across, up and along from the coin's, its scale; lifted with the coin
        { "lying on it, off its middle", 0.25f, 2 * HALF_THICKNESS, 0.1f, 1, true },
        { "a giant lying over it", 0.5f, 3 * HALF_THICKNESS, 0, 2, true },
        { "beside it, a little higher", 0.45f, HALF_THICKNESS / 2, 0, 1, false },
        { "under it", 0.1f, -2 * HALF_THICKNESS, 0, 1, false },
        { "higher in the pile, on others", 0.1f, 8 * HALF_THICKNESS, 0, 1, false },
    };

    [Theory]
    [MemberData(nameof(Others))]
    public void a_coin_hopped_off_a_rail_lifts_only_what_bears_on_it(
        string name, float across, float up, float along, float scale, bool lifted)
    {
        Vector3 coin = new(0.6f, TOP + HALF_THICKNESS, -0.5f);

        Assert.True(lifted == RailNudge.lies_on(coin, 1, coin + new Vector3(across, up, along), scale, RADIUS, HALF_THICKNESS), name);
    }
}
