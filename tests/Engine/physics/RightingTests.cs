namespace CoinShover.Tests;

public sealed class RightingTests : PhysicsTest
{
    const float SPEED = 1;

    public static TheoryData<string, float, float, bool, bool> Poses => new()
    {
        // name, degrees tipped about the x axis, then about the z axis; righted onto its base only; turned
        { "flat, face up", 0, 0, false, false },
        { "flat, face down", 180, 0, false, false },
        { "hardly tipped, on a coin's edge", 6, 0, false, false },
        { "hardly tipped, face down", 174, 3, false, false },
        { "propped toward the player", 30, 0, false, true },
        { "propped to the side", 0, -40, false, true },
        { "propped slantwise", 25, 25, false, true },
        { "on its rim", 85, 0, false, true },
        { "standing on edge", 90, 0, false, true },
        { "face down, propped", 140, 0, false, true },
        { "on its base", 0, 0, true, false },
        { "hardly tipped from its base", 6, 3, true, false },
        { "leaning on the slope of the pile", 30, 0, true, true },
        { "on its side", 0, 90, true, true },
        { "on its back, propped", 140, 0, true, true },
        { "square on its top", 180, 0, true, true },
    };

    /// <summary>
    /// A tipped body turns toward the nearer flat, either way up, or onto its base however it lies, at its speed, without
    /// twisting about the vertical.
    /// </summary>
    [Theory]
    [MemberData(nameof(Poses))]
    public void a_tipped_body_turns_its_up_toward_the_vertical_at_its_speed(
        string name, float about_x, float about_z, bool onto_base, bool turned)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, about_z * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, about_x * MathF.PI / 180));

        Vector3 spin = Actor.righting_spin(up, SPEED, onto_base);

        Assert.True(turned == (spin != Vector3.Zero), name);
        if (!turned)
            return;
        Assert.Equal(SPEED, spin.Length(), 1e-4f);
        const float MOMENT = 1e-2f;
        Vector3 turned_up = Vector3.Normalize(up + (Vector3.Cross(spin, up) * MOMENT));
        float from_vertical(Vector3 axis) => MathF.Acos(onto_base ? axis.Y : Math.Abs(axis.Y));
        Assert.Equal(SPEED * MOMENT, from_vertical(up) - from_vertical(turned_up), 1e-3f);
        Assert.Equal(0, spin.Y, 1e-5f);
    }

    public static TheoryData<string, float, bool> Turns => new()
    {
        // name, degrees turned about the vertical from facing -z; turned back
        { "facing its way", 0, false },
        { "turned a little", 30, false },
        { "turned a little the other way", -35, false },
        { "turned aside", 90, true },
        { "turned aside the other way", -90, true },
        { "turned most of the way round", 160, true },
        { "turned away", 180, true },
    };

    /// <summary>A body standing turned from its facing turns back toward it about the vertical, the shorter way round.</summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void a_body_turned_from_its_facing_turns_back_the_shorter_way(string name, float degrees, bool turned)
    {
        Quaternion orientation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);

        Vector3 spin = Actor.facing_spin(orientation, -Vector3.UnitZ, SPEED);

        Assert.True(turned == (spin != Vector3.Zero), name);
        if (!turned)
            return;
        Assert.Equal(SPEED, spin.Length(), 1e-5f);
        const float MOMENT = 1e-2f;
        float from_facing(Quaternion turn) =>
            MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Transform(-Vector3.UnitZ, turn), -Vector3.UnitZ), -1, 1));
        Quaternion later = Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), SPEED * MOMENT) * orientation;
        Assert.True(from_facing(later) < from_facing(orientation) - (SPEED * MOMENT / 2), name);
    }

    [Theory]
    [InlineData(0, 95, false)]
    [InlineData(60, 95, true)]
    [InlineData(60, 180, true)]
    public void a_toy_on_its_side_or_its_head_gets_back_onto_its_base_when_righted(float righting, float tipped, bool stands)
    {
        floor();
        // A long box with its weight in its middle lies on a broad face, as a toy whose base the coins prop up does.
        var toy = node("Toy",
                new RigidBody { Mass = 0.13f, AngularDrag = 2, Righting = righting, RightsOntoBase = true },
                new BoxCollider { Size = new(0.3f, 0.6f, 0.3f) })
            .at(0, 0.33f, 0).rotated(0, 0, tipped).copy().the<RigidBody>();
        play(4);
        Assert.True(stands == toy.Transform.Up.Y > 0.98f, $"Its up is {toy.Transform.Up}.");
    }

    [Theory]
    [InlineData(false, 100, false)]
    [InlineData(true, 100, true)]
    [InlineData(true, -150, true)]
    public void a_toy_on_its_base_turned_aside_turns_back_to_its_facing_when_righted(bool facing, float turned, bool faces)
    {
        floor();
        var toy = node("Toy",
                new RigidBody
                {
                    Mass = 0.13f, AngularDrag = 2, Righting = 60, RightsOntoBase = true,
                    Facing = facing ? -Vector3.UnitZ : Vector3.Zero,
                },
                new BoxCollider { Size = new(0.3f, 0.6f, 0.3f) })
            .at(0, 0.31f, 0).rotated(0, turned, 0).copy().the<RigidBody>();
        play(4);
        Assert.True(faces == Vector3.Dot(-toy.Transform.Forward, -Vector3.UnitZ) > MathF.Cos(45 * MathF.PI / 180),
            $"Its front is {-toy.Transform.Forward}.");
    }

    /// <summary>
    /// A toy lying flat and long, turned a little less than a prize's usual leeway from facing the player, turns back only
    /// when its own leeway is nearer.
    /// </summary>
    [Theory]
    [InlineData(30, 40, false)]
    [InlineData(30, 12, true)]
    [InlineData(-30, 12, true)]
    [InlineData(8, 12, false)]
    public void a_toy_turned_within_its_facing_leeway_stays_turned(float turned, float within, bool turns_back)
    {
        floor();
        var toy = node("Toy",
                new RigidBody
                {
                    Mass = 0.13f, AngularDrag = 2, Righting = 60, RightsOntoBase = true, Facing = -Vector3.UnitZ,
                    FacingWithin = within,
                },
                new BoxCollider { Size = new(0.6f, 0.15f, 0.2f) })
            .at(0, 0.08f, 0).rotated(0, turned, 0).copy().the<RigidBody>();
        play(3);
        float now = MathF.Acos(Math.Clamp(Vector3.Dot(-toy.Transform.Forward, -Vector3.UnitZ), -1, 1)) * 180 / MathF.PI;
        Assert.True(turns_back ? now <= within + 2 : Math.Abs(now - Math.Abs(turned)) < 2, $"It is turned {now} degrees.");
    }

    /// <summary>
    /// A crate with its weight in its floor, let down with one side on two loose coins: it rests tipped on them, less than a
    /// coin's righting reaches, unless it is righted square within fewer degrees, and then presses them aside.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(3, true)]
    public void a_crate_tipped_on_coins_lies_square_when_it_is_righted_so(float within, bool square)
    {
        floor();
        const float SIDE = 0.5f;
        coin(0.15f, THICKNESS / 2, 0);
        coin(0.2f, THICKNESS * 1.5f, 0);
        var crate = node("Crate",
                new RigidBody { Mass = 0.2f, AngularDrag = 4, BaseWeight = 1, Righting = 60, RightedWithin = within },
                new BoxCollider { Size = new(SIDE) })
            .at(0, SIDE / 2 + 0.05f, 0).rotated(0, 0, 9).copy().the<RigidBody>();
        play(3);
        float tipped = MathF.Acos(Math.Clamp(crate.Transform.Up.Y, -1, 1)) * 180 / MathF.PI;
        Assert.True(square == tipped < 4, $"It is tipped {tipped} degrees.");
    }

    [Fact]
    public void a_wide_coin_propped_on_a_block_lies_flat_with_righting_and_stays_propped_without()
    {
        float rest(float righting)
        {
            restart_engine();
            floor();
            // A step as high as a third of the coin's width, as a heap of a few coins is; the coin leans on its edge.
            block(new(0.5f, 0.15f, 0), new(0.4f, 0.3f, 1));
            RigidBody giant = wide_coin(new(0.05f, 0.25f, 0), tipped: 25);
            giant.Righting = righting;
            play(3);
            return MathF.Acos(Math.Abs(giant.Transform.Up.Y)) * 180 / MathF.PI;
        }

        Assert.True(rest(0) > 15, "propped without");
        Assert.True(rest(60) < 10, "flat with");
    }

    /// <summary>A coin twice as wide and thick as a plain one, tipped about the z axis, its right side up.</summary>
    static RigidBody wide_coin(Vector3 at, float tipped) =>
        node("Giant",
            new RigidBody { Mass = 0.48f, AngularDrag = 3, LevelDrag = 20 },
            new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) })
        .at(at.X, at.Y, at.Z).rotated(0, 0, tipped).scaled(2).copy().the<RigidBody>();
}
