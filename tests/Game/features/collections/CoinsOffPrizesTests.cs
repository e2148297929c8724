namespace CoinShover.Tests;

public sealed class CoinsOffPrizesTests : PhysicsTest
{
    /// <summary>A dart's outline lying on the bed, turned across the lane: long, low and narrow.</summary>
    static readonly Vector3 s_dart = new(0.7f, 0.14f, 0.2f);

    const float TURNED = 35, SLIDE_SPEED = 0.6f, TOP = 0.14f;

    static BoxCollider dart() =>
        node("Dart", new BoxCollider { Size = s_dart }).at(0, TOP / 2, 0).rotated(0, TURNED, 0).place().the<BoxCollider>();

    /// <summary>Where a point lies along the dart and across it, seen from above.</summary>
    static Vector2 on_dart(Vector3 point)
    {
        Vector3 local = Vector3.Transform(point, Quaternion.Inverse(Quaternion.CreateFromAxisAngle(Vector3.UnitY,
            TURNED * MathF.PI / 180)));
        return new(local.X, local.Z);
    }

    static Vector3 along_dart(float along, float across, float y) => Vector3.Transform(new Vector3(along, y, across),
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, TURNED * MathF.PI / 180));

    /// <summary>
    /// Coins the pile shoved over a dart, lying flat on it, near its middle and near its tip, and one lying on one of them:
    /// left alone, they stayed lying on it, hiding it from the player, however long the pusher ran.
    /// </summary>
    [Fact]
    public void coins_lying_on_a_low_prize_slide_off_it_onto_the_bed()
    {
        // The coins whose middles still lie over the dart's outline after three seconds.
        int still_over(bool shedding)
        {
            restart_engine();
            floor();
            var prize = dart();
            List<RigidBody> coins = [];
            foreach (Vector3 at in (Vector3[])[along_dart(0.05f, 0.03f, TOP + THICKNESS / 2),
                         along_dart(0.28f, -0.02f, TOP + THICKNESS / 2), along_dart(0.08f, 0.05f, TOP + THICKNESS * 1.5f)])
                coins.Add(coin(at.X, at.Y, at.Z));
            if (shedding)
                node("Shedding", new Shedding { m_prize = prize, m_coins = coins }).place();
            steps(111);
            return coins.Count(coin => on_dart(coin.Position) is var lies
                && MathF.Abs(lies.X) < s_dart.X / 2 && MathF.Abs(lies.Y) < s_dart.Z / 2);
        }

        Assert.Equal(0, still_over(shedding: true));
        Assert.True(still_over(shedding: false) >= 2, "left alone, the coins slid off the dart by themselves");
    }

    /// <summary>
    /// A coin on the bed beside the dart, one falling onto it and one lying on a coin that lies on it are not sent off: the
    /// pile beside a prize would be stirred up at every step, and the one falling lands first.
    /// </summary>
    [Fact]
    public void only_a_coin_lying_on_the_prize_itself_is_sent_off()
    {
        restart_engine();
        floor();
        var prize = dart();
        Vector3 beside_at = along_dart(0, s_dart.Z / 2 + RADIUS + 0.01f, THICKNESS / 2);
        var beside = coin(beside_at.X, beside_at.Y, beside_at.Z);
        Vector3 on_at = along_dart(0.1f, 0, TOP + THICKNESS / 2);
        var lying = coin(on_at.X, on_at.Y, on_at.Z);
        var above = coin(on_at.X, on_at.Y + THICKNESS, on_at.Z);
        var falling = coin(-on_at.X, on_at.Y + 0.2f, -on_at.Z);
        falling.Velocity = new(0, -3, 0);
        steps(1);

        Assert.False(CoinsOffPrizes.shed(beside, prize, THICKNESS / 2, SLIDE_SPEED));
        Assert.False(CoinsOffPrizes.shed(falling, prize, THICKNESS / 2, SLIDE_SPEED));
        Assert.False(CoinsOffPrizes.shed(above, prize, THICKNESS / 2, SLIDE_SPEED));
        Assert.True(CoinsOffPrizes.shed(lying, prize, THICKNESS / 2, SLIDE_SPEED));
        Assert.True(Vector3.Dot(lying.Velocity, Vector3.Normalize(on_at with { Y = 0 })) >= SLIDE_SPEED - 1e-4f,
            $"sent off at {lying.Velocity}");
    }

    /// <summary>Has the coins looked at against the dart, as the machine looks at every coin against every prize.</summary>
    sealed class Shedding : Component
    {
        [EditorField] internal BoxCollider m_prize = null!;
        [EditorField] internal List<RigidBody> m_coins = null!;

        protected override void on_physics_step()
        {
            foreach (RigidBody coin in m_coins)
                CoinsOffPrizes.shed(coin, m_prize, THICKNESS / 2, SLIDE_SPEED);
        }
    }
}
