/*
 * Plays an earthquake over coins placed by hand and checks which have been thrown, and how fast,
 * as simulated time passes. Each test calls quake_system first, since coin enters its coin in the
 * ItemStorage that quake_system places. The coins have neither gravity nor drag, so the speed a
 * quake gives one can still be compared exactly at a later moment.
 */
using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class EarthquakeTests : EngineTest
{
    [Fact]
    public void the_wave_runs_from_the_back_to_the_ledge_and_its_quakes_add_up()
    {
        EarthquakeSystem earthquakes = quake_system();
        var (back, front, overhanging) = (coin(0.2f), coin(-2f), coin(-2.2f));

        earthquakes.do_earthquake_effect(2);
        play(0.25f);
        // A quarter second in, the wave has thrown the coin at z 0.2 but not yet the one at -2;
        // two quakes at 2.5 each make 5.
        Assert.Equal((5f, 0f), (back.Velocity.Y, front.Velocity.Y));
        play(0.2f);
        Assert.Equal((new Vector3(0, 5, -2.5f), Vector3.Zero), (front.Velocity, overhanging.Velocity));

        Assert.True(earthquakes.IsEarthquakeInProgress);
        play(0.7f);
        Assert.False(earthquakes.IsEarthquakeInProgress);
    }

    [Fact]
    public void only_what_lies_on_the_board_is_thrown_not_what_has_fallen_below_it()
    {
        EarthquakeSystem earthquakes = quake_system();
        var (floor, pusher_top) = (coin(0.3f, 0.01f, -1f), coin(-0.3f, 0.23f, 0.2f));
        RigidBody gutter = coin(1.3f, -0.2f, -1.5f);
        // Lies on the floor as the wave starts, and has tipped into the gutter before the wave reaches it.
        RigidBody tipped = coin(1.1f, 0.01f, -1.8f);

        earthquakes.do_earthquake_effect(1);
        // Moved once the wave has started but before time runs, so it stays still only if its
        // place is judged when the wave arrives.
        tipped.Transform.Position = new(1.3f, -0.2f, -1.8f);
        play(0.5f);

        Assert.Equal((2.5f, 2.5f), (floor.Velocity.Y, pusher_top.Velocity.Y));
        Assert.Equal((Vector3.Zero, Vector3.Zero), (gutter.Velocity, tipped.Velocity));
    }

    static EarthquakeSystem quake_system()
    {
        Camera camera = new();
        EarthquakeSystem earthquakes = new() { m_camera_to_shake = camera };
        node("Core", new ItemStorage(), earthquakes, node("Camera", camera)).place();
        earthquakes.init();
        return earthquakes;
    }

    static RigidBody coin(float z) => coin(z, 0, z);

    static RigidBody coin(float x, float y, float z)
    {
        var coin = node("Coin", new Rizi(), new RigidBody { UseGravity = false, Drag = 0 }, new SphereCollider { Radius = 0.02f })
            .at(x, y, z).place();
        ItemStorage.Instance.CollectablesOnField.Add(coin.the<Rizi>());
        return coin.the<RigidBody>();
    }
}
