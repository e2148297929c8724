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
