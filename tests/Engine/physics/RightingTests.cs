namespace CoinShover.Tests;

public sealed class RightingTests : PhysicsTest
{
    const float SPEED = 1;

    public static TheoryData<string, float, float, bool> Poses => new()
    {
        // name, degrees tipped about the x axis, then about the z axis; turned toward flat
        { "flat, face up", 0, 0, false },
        { "flat, face down", 180, 0, false },
        { "hardly tipped, on a coin's edge", 6, 0, false },
        { "hardly tipped, face down", 174, 3, false },
        { "propped toward the player", 30, 0, true },
        { "propped to the side", 0, -40, true },
        { "propped slantwise", 25, 25, true },
        { "on its rim", 85, 0, true },
        { "standing on edge", 90, 0, true },
        { "face down, propped", 140, 0, true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void a_tipped_body_turns_toward_the_nearer_flat_at_its_speed(string name, float about_x, float about_z, bool turned)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, about_z * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, about_x * MathF.PI / 180));

        Vector3 spin = Actor.righting_spin(up, SPEED);

        Assert.True(turned == (spin != Vector3.Zero), name);
        if (!turned)
            return;
        Assert.Equal(SPEED, spin.Length(), 1e-4f);
        // Its up axis, either way up, comes nearer the vertical at that rate, and it does not twist about the vertical.
        const float MOMENT = 1e-3f;
        Vector3 turned_up = Vector3.Normalize(up + (Vector3.Cross(spin, up) * MOMENT));
        float before = MathF.Acos(Math.Abs(up.Y)), after = MathF.Acos(Math.Abs(turned_up.Y));
        Assert.Equal(SPEED * MOMENT, before - after, 1e-5f);
        Assert.Equal(0, spin.Y, 1e-5f);
    }

    public static TheoryData<string, float, float, bool> BasePoses => new()
    {
        // name, degrees tipped about the x axis, then about the z axis; turned onto its base
        { "on its base", 0, 0, false },
        { "hardly tipped from its base", 6, 3, false },
        { "leaning on the slope of the pile", 30, 0, true },
        { "on its side", 0, 90, true },
        { "on its back, propped", 140, 0, true },
        { "square on its top", 180, 0, true },
    };

    [Theory]
    [MemberData(nameof(BasePoses))]
    public void a_body_righted_onto_its_base_turns_its_up_toward_the_vertical_however_it_lies(
        string name, float about_x, float about_z, bool turned)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, about_z * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, about_x * MathF.PI / 180));

        Vector3 spin = Actor.righting_spin(up, SPEED, onto_base: true);

        Assert.True(turned == (spin != Vector3.Zero), name);
        if (!turned)
            return;
        Assert.Equal(SPEED, spin.Length(), 1e-4f);
        const float MOMENT = 1e-2f;
        Vector3 turned_up = Vector3.Normalize(up + (Vector3.Cross(spin, up) * MOMENT));
        Assert.Equal(SPEED * MOMENT, MathF.Acos(up.Y) - MathF.Acos(turned_up.Y), 1e-3f);
        Assert.Equal(0, spin.Y, 1e-5f);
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
