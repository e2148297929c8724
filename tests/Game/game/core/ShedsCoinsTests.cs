namespace CoinShover.Tests;

public sealed class ShedsCoinsTests : PhysicsTest
{
    const float SIDE = 0.5f, GIANT = 2, SLIDE_SPEED = 0.6f, TOPPLE = MathF.PI, HOP_SPEED = 0.8f;

    public static TheoryData<string, float, float, float, float> Landings => new()
    {
        // name, where its middle starts across from the crate's and how high, its lean from flat toward the crate in degrees;
        // how far across the coins of the pile that hold its foot begin
        { "a giant coin standing almost upright against its side", -0.5f, 0.45f, 70, -0.67f },
        { "a giant coin leaning on its top edge", -0.45f, 0.4f, 50, -0.75f },
        { "a giant coin lying on its top", 0.1f, SIDE + GIANT * THICKNESS / 2 + 0.01f, 0, -2 },
    };

    /// <summary>
    /// A giant coin, with its own righting, let go on or against a crate that the pile holds: left alone, it stood propped
    /// against the crate's side, its righting pressing it onto the crate, or lay on its top.
    /// </summary>
    [Theory]
    [MemberData(nameof(Landings))]
    public void a_coin_on_a_crate_or_leaning_against_it_comes_down_flat_beside_it(string name, float x, float y, float lean,
        float pile_x)
    {
        // The giant coin's lean, and whether it still reaches over the crate or lies on it, after a second and a half.
        (float Lean, bool OnCrate) land(bool shedding)
        {
            restart_engine();
            floor();
            // Held where it is, as the pile around it holds it.
            var crate = block(new(0, SIDE / 2, 0), new Vector3(SIDE), new ShedsCoins());
            block(new(pile_x - 0.5f, THICKNESS / 2, 0), new(1, THICKNESS, 2));
            var giant = node("Giant",
                    new RigidBody { Mass = 0.48f, AngularDrag = 3, Righting = 60, MaxAngularVelocity = 30 },
                    new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) })
                .at(x, y, 0).rotated(0, 0, lean).scaled(GIANT).copy().the<RigidBody>();
            if (shedding)
                node("Shedding", new Shedding { m_crate = crate.get_component<ShedsCoins>()!, m_coin = giant }).place();
            steps(56);
            float up = Math.Clamp(Math.Abs(giant.Transform.Up.Y), 0, 1);
            bool on_crate = Vector3.Distance(giant.Position with { Y = 0 }, crate.Transform.Position with { Y = 0 })
                < (SIDE / 2) + (GIANT * RADIUS * up) || giant.Position.Y > SIDE;
            return (MathF.Acos(up) * 180 / MathF.PI, on_crate);
        }

        var (lean_after, on_crate) = land(shedding: true);
        Assert.True(lean_after < 15 && !on_crate, $"{name}: leaning {lean_after} degrees, on the crate {on_crate}");
        var alone = land(shedding: false);
        Assert.True(alone.Lean > 20 || alone.OnCrate,
            $"{name}, left alone: leaning {alone.Lean} degrees, on the crate {alone.OnCrate}");
    }

    /// <summary>
    /// A coin lying flat beside the crate, one falling onto it, and one of the pile leaning on its side while the pusher
    /// shoves them both: sent off, the pile's coins around the box were stirred up at every step.
    /// </summary>
    [Fact]
    public void the_pile_beside_a_crate_and_a_coin_falling_onto_it_are_left_alone()
    {
        restart_engine();
        var crate = node("Crate", new BoxCollider { Size = new Vector3(SIDE) }).at(0, SIDE / 2, 0).place().the<BoxCollider>();
        var beside = coin(-SIDE / 2 - RADIUS, THICKNESS / 2, 0);
        var falling = coin(0, SIDE + THICKNESS, 0);
        falling.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        falling.Velocity = new(0, -3, 0);
        // Leaning 35 degrees, its top on the crate's side.
        var leaning = coin(-SIDE / 2 - (RADIUS * MathF.Cos(0.61f)) - 0.03f, 0.14f, 0);
        leaning.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.61f);
        FrameLoop.run_frame(0);

        bool shed(RigidBody coin, bool resting) => ShedsCoins.shed(crate, coin, RADIUS, THICKNESS / 2, resting, SLIDE_SPEED,
            TOPPLE, HOP_SPEED);
        Assert.False(shed(beside, resting: true));
        Assert.False(shed(falling, resting: true));
        Assert.False(shed(leaning, resting: false));
        Assert.True(shed(leaning, resting: true));
    }

    /// <summary>Has the crate look at the one coin, as it looks at every coin on the board.</summary>
    sealed class Shedding : Component
    {
        [EditorField] internal ShedsCoins m_crate = null!;
        [EditorField] internal RigidBody m_coin = null!;

        protected override void on_physics_step() => m_crate.look_at(m_coin, GIANT);
    }
}
