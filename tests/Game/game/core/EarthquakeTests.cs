using static CoinShover.Engine.Nodes;

namespace CoinShover.Tests;

public sealed class EarthquakeTests : EngineTest
{
    [Fact]
    public void the_wave_runs_from_the_back_to_the_ledge_and_its_quakes_add_up()
    {
        Camera camera = new();
        EarthquakeSystem earthquakes = new() { m_camera_to_shake = camera };
        node("Core", new ItemStorage(), earthquakes, node("Camera", camera)).place();
        earthquakes.init();
        var (back, front, overhanging) = (coin(0.2f), coin(-2f), coin(-2.2f));

        earthquakes.do_earthquake_effect(2);
        play(0.25f);
        Assert.Equal((5f, 0f), (back.Velocity.Y, front.Velocity.Y));
        play(0.2f);
        Assert.Equal((new Vector3(0, 5, -2.5f), Vector3.Zero), (front.Velocity, overhanging.Velocity));

        Assert.True(earthquakes.IsEarthquakeInProgress);
        play(0.7f);
        Assert.False(earthquakes.IsEarthquakeInProgress);
    }

    static RigidBody coin(float z)
    {
        var coin = node("Coin", new Rizi(), new RigidBody { UseGravity = false, Drag = 0 }, new SphereCollider { Radius = 0.02f })
            .at(z, 0, z).place();
        ItemStorage.Instance.CollectablesOnField.Add(coin.the<Rizi>());
        return coin.the<RigidBody>();
    }
}
