/*
 * Builds a floor, walls and a sliding pusher, heaps coins on it and checks that the solver keeps
 * them steady, repeatable and free of garbage. A test calls build first and then push, which moves
 * the pusher, steps the physics once and hands each coin to watch. That measures how deep coins
 * sink and drops fallen ones in again; a plain play does neither.
 */
namespace CoinShover.Tests;

/// <summary>A bare coin pusher, on which every coin that falls off the ledge is dropped in again.</summary>
public sealed class CoinPileTests : PhysicsTest
{
    /// <summary>
    /// The floor's front edge: its block is centred on z = 0.45 and 5.1 long.
    /// </summary>
    const float LEDGE = -2.1f;

    readonly List<RigidBody> m_coins = [];
    RigidBody m_pusher = null!;
    float m_speed;

    /// <summary>The furthest that any part of a coin has been below the floor's top.</summary>
    float m_deepest;

    [Fact]
    public void three_hundred_pushed_coins_stay_above_the_floor_and_sleep_when_the_pusher_stops()
    {
        build(300);
        push(seconds: 15);
        Assert.InRange(m_deepest, 0, THICKNESS / 2);

        play(15);
        // Coins below the floor have gone over the ledge, and without watch they keep falling and
        // never sleep.
        Assert.DoesNotContain(m_coins, body => body.Position.Y > 0 && !body.IsSleeping);
    }

    [Fact]
    public void coins_that_may_only_fall_are_not_flung_by_the_pusher_or_by_each_other()
    {
        build(80);
        push(seconds: 3);
        var free = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotationY;
        m_coins.ForEach(body => body.Constraints = RigidBodyConstraints.FreezeAll & ~free);
        push(seconds: 4);
        // watch drops coins from 2.2, so only a coin flung upwards gets past 2.5.
        Assert.All(m_coins, body => Assert.InRange(body.Position.Y, -1.5f, 2.5f));
    }

    [Fact]
    public void the_same_start_gives_the_same_board()
    {
        Assert.Equal(board(), board());

        Vector3[] board()
        {
            // Both runs need the same random numbers, since build and watch draw positions from
            // Rng.
            restart_engine();
            build(80);
            push(seconds: 8);
            return [.. m_coins.Select(body => body.Position)];
        }
    }

    [Fact]
    public void stepping_allocates_nothing_once_its_buffers_have_grown()
    {
        build(40);
        push(seconds: 20);
        long before = GC.GetAllocatedBytesForCurrentThread();
        push(seconds: 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// As a pooled coin goes when it is won and comes back as the next drop, sometimes with its other collider: once the
    /// board's buffers have grown, neither the going nor the coming nor the step that follows leaves garbage.
    /// </summary>
    [Fact]
    public void a_coin_taken_off_the_board_and_dropped_again_allocates_nothing()
    {
        build(40);
        push(seconds: 5);
        var coin = m_coins[5];
        // Four rounds use both colliders twice, so the buffers of each have grown before counting
        // starts.
        for (int i = 0; i < 4; i++)
            pool_and_drop(coin, box: i % 2 == 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++)
            pool_and_drop(coin, box: i % 2 == 0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void pool_and_drop(RigidBody body, bool box)
        {
            // The collider is swapped and the coin moved while it is off the board.
            body.SceneObject.set_active(false);
            steps(3);
            body.get_component<MeshCollider>()!.Enabled = !box;
            body.get_component<BoxCollider>()!.Enabled = box;
            body.Transform.Position = new(0, 1.5f, 1.2f);
            body.SceneObject.set_active(true);
            steps(3);
        }
    }

    void build(int count)
    {
        Time.FixedStep = STEP;
        block(new(0, -0.25f, 0.45f), new(3, 0.5f, 5.1f));
        block(new(-1.4f, 2, 0), new(0.5f, 5, 6));
        block(new(1.4f, 2, 0), new(0.5f, 5, 6));
        block(new(0, 2.32f, 1.85f), new(3, 4, 0.5f));
        block(new(0, 0.2f, 0), new(2.3f, 0.4f, 4)).IsTrigger = true;
        m_pusher = block(new(0, 0, 2.48f), new(2.3f, 0.6f, 2), new RigidBody { IsKinematic = true }).AttachedBody!;
        m_speed = -0.58f;
        m_coins.Clear();
        for (int i = 0; i < count; i++)
        {
            // Four columns by seven rows make a layer of 28, and odd layers shift by 0.2 along z.
            // Coin 30 lies in layer 1, column 2, row 0: x about 0.28, y 0.15, z -1.5.
            float x = i % 4 * 0.55f - 0.82f + Rng.range(-0.05f, 0.05f);
            m_coins.Add(coin(x, 0.05f + i / 28 * 0.1f, i / 4 % 7 * 0.45f - 1.7f + i / 28 % 2 * 0.2f, box: i % 5 == 0));
        }
    }

    void push(float seconds)
    {
        for (float time = 0; time < seconds; time += STEP)
        {
            // One stroke covers 1.05 units at 0.58 a second, about 1.8 seconds.
            if (m_speed < 0 ? m_pusher.Position.Z <= 1.43f : m_pusher.Position.Z >= 2.48f)
                m_speed = -m_speed;
            m_pusher.move_position(m_pusher.Position + new Vector3(0, 0, m_speed * STEP));
            steps(1);
            foreach (var body in m_coins)
                watch(body);
        }
    }

    void watch(RigidBody body)
    {
        // Coins near or past the ledge are not measured. One that sinks through the floor further
        // in is not rescued, so its depth grows and shows.
        if (body.Position.Z > LEDGE + 0.3f)
        {
            // Rounding can take this just above 1, and the square root below would then give NaN.
            float upright = Math.Min(Math.Abs(body.Transform.Up.Y), 1);
            // How far the coin reaches below its centre: half its thickness lying flat, 0.19
            // standing on its rim.
            float reach = upright * THICKNESS / 2 + MathF.Sqrt(1 - upright * upright) * 0.19f;
            m_deepest = Math.Max(m_deepest, reach - body.Position.Y);
        }
        else if (body.Position.Y < -1)
        {
            body.Position = new(Rng.range(-0.8f, 0.8f), 2.2f, Rng.range(-0.5f, 1.3f));
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        }
    }
}
