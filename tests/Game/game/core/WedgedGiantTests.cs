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

    public static TheoryData<string, float, float, float> Rests => new()
    {
        // name, where its middle starts across and how high, its lean from flat toward the wall in degrees
        { "wedged, leaning on the wall", 0.9f, 0.45f, 47 },
        { "lying across the rail's top from the lane", 0.8f, 0.2f, -12 },
    };

    /// <summary>
    /// A giant coin that comes to rest in the side lane, either way, while the pusher stands at the back of its stroke, where no
    /// thump shakes it: left so, it stayed there for as long as the pusher stood; across the rail, it did even once it was
    /// hopped from the wall.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rests))]
    public void a_giant_coin_at_rest_in_the_side_lane_hops_between_the_rails_while_the_pusher_stands(string name, float x,
        float y, float lean)
    {
        Physics.Gravity = new(0, -17, 0);
        floor();
        var rail = lanes();
        var plow = node("Pusher", new Plow { Paused = true }).at(0, 0.1f, 1.48f).place().the<Plow>();
        node("Core", new ItemStorage(),
                new RailNudge { m_plow = plow, m_rail = rail, m_coin_radius = RADIUS, m_coin_half_thickness = THICKNESS / 2,
                    m_side_lane_width = WALL_X - RAIL_X - RAIL_HALF_WIDTH })
            .place();
        var giant = node("Giant", new Rizi(),
                new RigidBody { Mass = 0.48f, Drag = 0.1f, AngularDrag = 3, LevelDrag = 20, Righting = 60, MaxAngularVelocity = 30 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) })
            .at(x, y, 0).rotated(0, 0, lean).scaled(SCALE).copy();
        ItemStorage.Instance.CollectablesOnField.Add(giant.the<Rizi>());

        play(5);

        assert_between_the_rails(name, giant.Transform);
    }

    /// <summary>
    /// A giant coin wedged between the rail's side and the side wall, leaning on the wall as the pile left one, stays so
    /// whatever its righting; hopped toward the middle lane, as it is at rest there or at any look of a thump that finds it
    /// over the rail, it clears the rail and lies down between the two rails. Hopped a radius further at each harder hop, as a
    /// plain coin is, it flew over the far rail into the other side lane; hopped as low as a first hop, it slid on over it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void a_giant_coin_wedged_in_the_side_lane_stays_so_until_hopped_between_the_rails(int looks)
    {
        Physics.Gravity = new(0, -17, 0);
        floor();
        lanes();
        var giant = node("Giant",
                new RigidBody { Mass = 0.48f, Drag = 0.1f, AngularDrag = 3, LevelDrag = 20, Righting = 60, MaxAngularVelocity = 30 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) })
            .at(0.9f, 0.45f, 0).rotated(0, 0, 47).scaled(SCALE).copy().the<RigidBody>();
        float tilt() => MathF.Acos(Math.Abs(giant.Transform.Up.Y)) * 180 / MathF.PI;

        play(2);
        Assert.True(tilt() > 40, $"Left to itself it leans {tilt()} degrees.");
        Vector3 middle = giant.Transform.Position;
        Vector3 toward = RailNudge.to_middle_lane(s_rail, s_across, s_along, middle)!.Value;
        const float REACH = (RADIUS + (THICKNESS / 2)) * SCALE;
        int strength = RailNudge.strength_of(looks, into_middle_lane: true);
        float up = strength * 1.58f;
        giant.Velocity = (Vector3.UnitY * up) + RailNudge.hop_across(s_rail - s_along, Vector3.UnitZ, s_across, middle, REACH,
            up, 17, RailNudge.clearance_of(0.05f, strength, RADIUS * SCALE, into_middle_lane: true), 0.12f, toward);
        play(3);

        assert_between_the_rails($"hopped at look {looks}", giant.Transform);
    }

    /// <summary>Both lane rails and both side walls; the right rail's collider.</summary>
    static BoxCollider lanes()
    {
        BoxCollider right = null!;
        foreach (float side in (float[])[-1, 1])
        {
            right = block(s_rail with { X = side * RAIL_X }, new(2 * RAIL_HALF_WIDTH, RAIL_HEIGHT, 2 * s_along.Z));
            block(new(side * (WALL_X + 0.1f), 1, 0), new(0.2f, 2, 2 * s_along.Z));
        }
        return right;
    }

    static void assert_between_the_rails(string name, Transform giant)
    {
        float tilt = MathF.Acos(Math.Clamp(Math.Abs(giant.Up.Y), 0, 1)) * 180 / MathF.PI;
        float inner_face = RAIL_X - RAIL_HALF_WIDTH, outline = RADIUS * SCALE * Math.Abs(giant.Up.Y);
        Assert.True(tilt < 15, $"{name}: it leans {tilt} degrees.");
        Assert.True(Math.Abs(giant.Position.X) + outline < inner_face, $"{name}: its middle is at {giant.Position}, over a rail.");
    }
}
