namespace CoinShover.Tests;

public sealed class LedgeTipTests : PhysicsTest
{
    public static TheoryData<string, float, float, float> Poses => new()
    {
        // name, degrees tipped about the x axis, then turned about the vertical; degrees it is turned through to stand across
        { "lying flat", 0, 0, 90 },
        { "tipping forward", -30, 0, 60 },
        { "tipped back", 30, 0, 60 },
        { "tipping forward, turned slantwise", -30, 40, 90 - MathF.Asin(MathF.Cos(40 * MathF.PI / 180) * 0.5f) * 180 / MathF.PI },
        { "standing across the slot", -90, 0, 0 },
        { "face down", 180, 0, 90 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void a_coin_turns_to_stand_across_the_slot_the_nearer_way(string name, float tipped, float turned, float degrees)
    {
        const float SECONDS = 0.1f;
        Vector3 up = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turned * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, tipped * MathF.PI / 180));

        Vector3 spin = LedgeTip.turn_across(up, SECONDS);

        Assert.Equal(degrees * MathF.PI / 180 / SECONDS, spin.Length(), 0.01f);
        if (spin == Vector3.Zero)
            return;
        // Turned a little, its up axis comes nearer the board's length.
        Vector3 nearer = Vector3.Normalize(up + (Vector3.Cross(spin, up) * 1e-3f));
        Assert.True(Math.Abs(nearer.Z) > Math.Abs(up.Z), name);
    }

    [Fact]
    public void a_giant_coin_shoved_past_the_ledge_drops_into_the_slot_out_of_sight()
    {
        // How high the highest point of its outline is, and how far in front of the ledge its middle has come at the most.
        (float Top, float Forward) fall(bool tipped)
        {
            restart_engine();
            // The floor runs back from its ledge at z = 0, its top at height 0.
            block(new(0, -0.25f, 2), new(4, 0.5f, 4));
            var giant = node("Giant",
                new RigidBody { Mass = 0.48f, AngularDrag = 3, MaxAngularVelocity = 30 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) },
                tipped ? new LedgeTip { m_ledge_z = 0 } : null)
                .at(0, THICKNESS, -0.01f).scaled(2).copy().the<RigidBody>();
            giant.Velocity = new(0, 0, -0.6f);
            float forward = 0;
            for (int frame = 0; frame < 21; frame++)
            {
                play(FRAME);
                forward = Math.Max(forward, -giant.Position.Z);
            }
            Vector3 up = giant.Transform.Up;
            float level = MathF.Sqrt(Math.Max(0, 1 - (up.Y * up.Y)));
            float top = giant.Position.Y + (2 * RADIUS * level) + (THICKNESS * Math.Abs(up.Y));
            return (top, forward);
        }

        // Within about a third of a second it is under the floor, standing in the slot, which is no wider than it is thick;
        // left to tumble, it still turns on the ledge's edge, its upper half in sight.
        var (top, forward) = fall(tipped: true);
        Assert.True(top < 0, $"its top at {top}");
        Assert.True(forward < 2 * THICKNESS, $"{forward} in front of the ledge");
        Assert.True(fall(tipped: false).Top > 0);
    }
}
