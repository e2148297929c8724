/*
 * Sets off an ItemBomb among gravity-free bodies and checks their velocity and mass just after the
 * blast and again a second later.
 */
namespace CoinShover.Tests;

public sealed class ItemBombTests : EngineTest
{
    [Fact]
    public void an_explosion_lifts_coins_throws_prizes_at_the_target_and_leaves_an_ordinary_item()
    {
        var bomb = body("Bomb", 0).SceneObject.add_component<ItemBomb>();
        // The coin lies to the bomb's right, so its push must have positive X; the one at 2 must
        // stay unmoved.
        var (coin, prize, far_coin) = (body("Coin", 0.3f), body("Trinket", -0.3f), body("Coin", 2));
        ItemBomb.set_explosion_target(node("Target").at(-0.3f, 0, -5).place().Transform);
        play(0.1f);

        bomb.apply_effect();
        play(0.1f);
        Assert.True(coin.Velocity is { X: > 0, Y: > 0 });
        // The target lies at z = -5, hence negative Z; the mass of 3 reads 1 in flight and is 3
        // again later.
        Assert.True(prize is { Velocity.Z: < -1, Mass: 1 });
        Assert.Equal(Vector3.Zero, far_coin.Velocity);

        play(1);
        Assert.Equal(3, prize.Mass);
        Assert.False(bomb.is_live());
    }

    [Fact]
    public void weak_sideways_pushes_are_strengthened() =>
        Assert.Equal(new Vector3(-0.7f, 0.1f, 0.6f), new ItemBomb().adjust_impulse(new(-0.2f, 0.1f, 0.6f)));

    static RigidBody body(string tag, float x) =>
        node(tag, new RigidBody { Mass = 3, UseGravity = false }, new SphereCollider { Radius = 0.05f })
            .tagged(tag).at(x, 0).place().the<RigidBody>();
}
