namespace CoinShover.Tests;

public sealed class WedgedGiantTests : PhysicsTest
{
    const float RAIL_X = 0.55f, RAIL_HALF_WIDTH = 0.02f, RAIL_HEIGHT = 0.15f, WALL_X = 1.24f, SCALE = 2;

    static readonly Vector3 s_rail = new(RAIL_X, RAIL_HEIGHT / 2, 0), s_across = new(RAIL_HALF_WIDTH, 0, 0),
        s_along = new(0, 0, 1.3f);

    public static TheoryData<string, float, float, float?> Middles => new()
    {
        // name, middle across and along; the way to the middle lane, across, if it lies in a side lane
        { "in the right side lane", 0.9f, -0.5f, -1 },
        { "in the left side lane", -0.9f, 0.4f, 1 },
        { "in the middle lane", 0.3f, -0.5f, null },
        { "over the rail", 0.56f, 0, null },
        { "beside the rail, beyond its front end", 0.9f, -1.4f, null },
    };

    [Theory]
    [MemberData(nameof(Middles))]
    public void a_middle_beyond_the_rails_outer_face_lies_in_the_side_lane(string name, float x, float z, float? way)
    {
        bool left = x < 0;
        Vector3 rail = left ? s_rail with { X = -RAIL_X } : s_rail;
        Vector3? toward = RailNudge.to_middle_lane(rail, s_across, s_along, new(x, 0.36f, z));
        Assert.True(way is null ? toward is null : toward == new Vector3(way.Value, 0, 0), $"{name}: {toward}");
    }

    const float WIDTH = 2 * RADIUS * SCALE, LANE_WIDTH = WALL_X - RAIL_X - RAIL_HALF_WIDTH;

    public static TheoryData<string, float, bool> Tilts => new()
    {
        // name, degrees that it rises toward the right wall (less than none: toward the rail); whether it leans on the wall
        { "wedged, leaning on the wall", 47, true },
        { "standing nearly on edge at the wall", 76, true },
        { "as steep as one spanning the lane", 38, false },
        { "flat on the coins over the rail", 6, false },
        { "leaning on the rail", -47, false },
    };

    /// <summary>In the right side lane, face up and face down alike.</summary>
    [Theory]
    [MemberData(nameof(Tilts))]
    public void a_giant_coin_leans_on_the_wall_only_when_steeper_than_the_lane_lets_it_lie(string name, float rise,
        bool leans)
    {
        float radians = rise * MathF.PI / 180;
        Vector3 up = new(-MathF.Sin(radians), MathF.Cos(radians), 0);
        foreach (Vector3 face in (Vector3[])[up, -up])
            Assert.True(RailNudge.leans_on_wall(face, -Vector3.UnitX, WIDTH, LANE_WIDTH) == leans, $"{name}, up {face}");
    }

    /// <summary>
    /// A giant coin wedged between the rail's side and the side wall, leaning on the wall as the pile left one, stays so
    /// whatever its righting; hopped as hard as a second thump hops a coin, toward the middle lane, it clears the rail and lies
    /// down beyond it.
    /// </summary>
    [Fact]
    public void a_giant_coin_wedged_in_the_side_lane_stays_so_until_hopped_over_the_rail()
    {
        Physics.Gravity = new(0, -17, 0);
        floor();
        block(s_rail, new(2 * RAIL_HALF_WIDTH, RAIL_HEIGHT, 2 * s_along.Z));
        block(new(WALL_X + 0.1f, 1, 0), new(0.2f, 2, 2 * s_along.Z));
        var giant = node("Giant",
                new RigidBody { Mass = 0.48f, Drag = 0.1f, AngularDrag = 3, LevelDrag = 20, Righting = 60, MaxAngularVelocity = 30 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) })
            .at(0.9f, 0.45f, 0).rotated(0, 0, 47).scaled(SCALE).copy().the<RigidBody>();
        float tilt() => MathF.Acos(Math.Abs(giant.Transform.Up.Y)) * 180 / MathF.PI;

        play(2);
        Assert.True(tilt() > 40, $"Left to itself it leans {tilt()} degrees.");
        Vector3 middle = giant.Transform.Position;
        Vector3 toward = RailNudge.to_middle_lane(s_rail, s_across, s_along, middle)!.Value;
        Assert.True(RailNudge.leans_on_wall(giant.Transform.Up, toward, WIDTH, LANE_WIDTH), "It leans on the wall.");
        const float UP = 2 * 1.58f, REACH = (RADIUS + (THICKNESS / 2)) * SCALE;
        giant.Velocity = (Vector3.UnitY * UP) + RailNudge.hop_across(s_rail - s_along, Vector3.UnitZ, s_across, middle, REACH,
            UP, 17, 0.05f + (RADIUS * SCALE), 0.12f, toward);
        play(3);

        Assert.True(tilt() < 15, $"Hopped, it leans {tilt()} degrees.");
        Assert.True(giant.Transform.Position.X < RAIL_X - RAIL_HALF_WIDTH, $"Hopped, its middle is at {giant.Transform.Position}.");
    }
}
