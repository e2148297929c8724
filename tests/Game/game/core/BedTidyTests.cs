using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>A side lane's coins, two abreast between the lane rail and the side wall.</summary>
public sealed class BedTidyTests : PhysicsTest
{
    const float RAIL_X = 0.57f, WALL_X = 1.24f, LEAN = 21;

    /// <summary>
    /// A coin lying against the lane rail, and one against the side wall whose rim lies on it: the lane is too narrow for the
    /// two to overlap further, so the one at the wall leans 20 degrees, no shingle, and stays so. Tidied, it slides along the
    /// wall off that rim and lies flat.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_coin_propped_at_a_side_wall_on_the_rim_of_the_one_beside_it_slides_off_it_and_lies_flat(bool tidied)
    {
        Physics.Gravity = new(0, -17, 0);
        floor().SharedMaterial = Frictions.FLOORS[2];
        block(new(WALL_X + 0.1f, 0.3f, 0), new(0.2f, 0.6f, 6)).SharedMaterial = Frictions.WALL;
        block(new(RAIL_X - 0.02f, 0.075f, 0), new(0.04f, 0.15f, 6));
        node("Core", new ItemStorage()).place();
        // Far behind the lane and standing.
        var pusher = node("Pusher", new Plow { m_max_z = 5, m_min_z = 6, Enabled = false },
            new RigidBody { IsKinematic = true, UseGravity = false },
            new BoxCollider { Center = new(0, 0.11f, 2), Size = new(1, 0.22f, 4) });
        if (tidied)
        {
            pusher.with(new BedTidy
            {
                m_top = pusher.the<BoxCollider>(), m_coin_radius = RADIUS, m_coin_half_thickness = THICKNESS / 2,
                m_side_lane_x = RAIL_X, m_side_wall_x = WALL_X,
            });
        }
        pusher.at(0, 0, 5).place();
        lay(RAIL_X + RADIUS + 0.005f, THICKNESS / 2, 0, 0, Frictions.COINS[2]);
        float lean = LEAN * MathF.PI / 180;
        var propped = lay(WALL_X - (RADIUS * MathF.Cos(lean)) - (THICKNESS / 2 * MathF.Sin(lean)) - 0.002f,
            (RADIUS * MathF.Sin(lean)) + (THICKNESS / 2 * MathF.Cos(lean)) + 0.01f, 0, LEAN, Frictions.COINS[2]);
        float tilt() => MathF.Acos(Math.Clamp(Math.Abs(propped.Transform.Up.Y), 0, 1)) * 180 / MathF.PI;

        play(4);

        Assert.True(tidied ? tilt() < 5 : tilt() > 15, $"It rests {tilt()} degrees from flat, at {propped.Transform.Position}.");
    }

    /// <summary>A plain coin's body lying here, leant this many degrees with its lower rim toward the side wall.</summary>
    static RigidBody lay(float x, float y, float z, float lean, PhysicsMaterial material)
    {
        var coin = node("Coin", new Rizi(),
                new RigidBody { Mass = 0.1f, Drag = 0.1f, AngularDrag = 0.8f, LevelDrag = 20, MaxAngularVelocity = 10 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS), SharedMaterial = material })
            .at(x, y, z).copy();
        coin.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -lean * MathF.PI / 180);
        ItemStorage.Instance.CollectablesOnField.Add(coin.the<Rizi>());
        return coin.the<RigidBody>();
    }
}
