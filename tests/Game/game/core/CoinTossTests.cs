namespace CoinShover.Tests;

/// <summary>How a dropped coin is let go: its lean and its spin, from the game's generator.</summary>
public sealed class CoinTossTests : EngineTest
{
    /// <summary>Degrees off the flat, spin about a level axis and spin about the vertical, for each of a run of drops.</summary>
    (float Tilt, float Tumble, float Twist)[] toss_several()
    {
        SceneObject template = Nodes.node("Gold", new Rizi(), new RigidBody());
        return [.. Enumerable.Range(0, 8).Select(_ =>
        {
            Rizi coin = Rizi.instantiate_coin(template, Vector3.Zero, Quaternion.Identity)!;
            CoinToss.toss(coin, Quaternion.Identity);
            Vector3 up = Vector3.Transform(Vector3.UnitY, coin.Transform.Rotation);
            Vector3 spin = coin.SceneObject.get_component<RigidBody>()!.AngularVelocity;
            return (MathF.Acos(Math.Clamp(up.Y, -1f, 1f)) * 180f / MathF.PI, new Vector2(spin.X, spin.Z).Length(), spin.Y);
        })];
    }

    [Fact]
    public void each_drop_leans_and_spins_its_own_way_within_bounds_and_a_seed_repeats_them()
    {
        var first = toss_several();

        Assert.All(first, drop =>
        {
            Assert.InRange(drop.Tilt, CoinToss.MIN_TILT - 0.01f, CoinToss.MAX_TILT + 0.01f);
            Assert.InRange(drop.Tumble, CoinToss.MIN_TUMBLE - 0.01f, CoinToss.MAX_TUMBLE + 0.01f);
            Assert.InRange(drop.Twist, -CoinToss.MAX_TWIST, CoinToss.MAX_TWIST);
        });
        // No two drops alike, and neither all one way round nor all leaning alike.
        Assert.Equal(first.Length, first.Select(drop => MathF.Round(drop.Tilt, 2)).Distinct().Count());
        Assert.Contains(first, drop => drop.Twist < 0);
        Assert.Contains(first, drop => drop.Twist > 0);
        Assert.True(first.Max(drop => drop.Tilt) - first.Min(drop => drop.Tilt) > 4f);

        restart_engine();
        Assert.Equal(first, toss_several());
    }
}
