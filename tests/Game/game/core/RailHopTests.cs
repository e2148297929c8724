using CoinShover.Content;

namespace CoinShover.Tests;

/// <summary>The hop off a lane rail, in the physics world, with a pusher whose strokes thump.</summary>
public sealed class RailHopTests : PhysicsTest
{
    const float RAIL_X = 0.55f, RAIL_HALF_WIDTH = 0.02f, RAIL_HEIGHT = 0.15f, WALL_X = 1.24f;

    /// <summary>
    /// A coin lying over the rail's top, on the piles that fill the lanes either side to the rail's height, hopped from among
    /// coins packed about it at its own level, which take the level part of each hop in its first step: as the pile did, so
    /// that it rose straight up and came down where it lay, thump after thump. Once it has risen clear of them it goes on
    /// across, and comes down in its lane.
    /// </summary>
    [Fact]
    public void a_coin_whose_hops_the_pile_stops_at_once_still_comes_down_off_the_rail()
    {
        Physics.Gravity = new(0, -17, 0);
        floor();
        var rail = block(new(RAIL_X, RAIL_HEIGHT / 2, 0), new(2 * RAIL_HALF_WIDTH, RAIL_HEIGHT, 2.6f));
        block(new(WALL_X + 0.1f, 1, 0), new(0.2f, 2, 2.6f));
        // The piles in the lanes, as high as the rail.
        float lane = RAIL_X + RAIL_HALF_WIDTH, middle_lane = RAIL_X - RAIL_HALF_WIDTH;
        block(new((lane + WALL_X) / 2, RAIL_HEIGHT / 2, 0), new(WALL_X - lane, RAIL_HEIGHT, 2.6f));
        block(new((middle_lane - 0.5f) / 2, RAIL_HEIGHT / 2, 0), new(middle_lane + 0.5f, RAIL_HEIGHT, 2.6f));
        node("Speeds", new PlowSpeedManager()).place();
        // The face strokes between 1.0 and 1.48, thumping at each end, behind the coins.
        var plow = node("Pusher", new Plow { m_max_z = 1, m_min_z = 1.48f }, new RigidBody { IsKinematic = true, UseGravity = false })
            .at(0, 0.1f, 1.48f).place().the<Plow>();
        var nudge = node("Core", new ItemStorage(),
                new RailNudge { m_plow = plow, m_rail = rail, m_coin_radius = RADIUS, m_coin_half_thickness = THICKNESS / 2,
                    m_side_lane_width = WALL_X - lane })
            .place().the<RailNudge>();
        // Its middle lies a little beyond the rail's middle, toward the side lane.
        var coin = node("Coin", new Rizi(),
                new RigidBody { Mass = 0.1f, Drag = 0.1f, AngularDrag = 0.8f, LevelDrag = 20, MaxAngularVelocity = 10 },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS), SharedMaterial = Frictions.COINS[0] })
            .at(RAIL_X + 0.04f, RAIL_HEIGHT + (THICKNESS / 2), 0).copy().the<Rizi>();
        ItemStorage.Instance.CollectablesOnField.Add(coin);
        var body = coin.get_component<RigidBody>()!;
        Assert.True(nudge.is_on_rail(coin));

        // The face thumps at the back of its stroke at once, which hops it too low to clear the coins about it; the look as
        // the face passes the middle of its way forward finds it again, and hops it harder.
        bool stopped = false;
        for (int frame = 0; frame < 2 / FRAME; frame++)
        {
            frames();
            if (body.Velocity.Y > 1 && !stopped)
                (body.Velocity, stopped) = (Vector3.UnitY * body.Velocity.Y, true);
            stopped &= body.Velocity.Y > 0;
        }

        Assert.False(nudge.is_on_rail(coin), $"It lies over the rail at {coin.Transform.Position}, {body.Velocity}.");
        Assert.True(coin.Transform.Position.X > RAIL_X + RAIL_HALF_WIDTH + RADIUS, $"It lies at {coin.Transform.Position}.");
    }
}
