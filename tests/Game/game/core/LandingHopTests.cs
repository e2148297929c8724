namespace CoinShover.Tests;

/// <summary>A dropped coin seen to hop off the pusher's steel top, while its body lands as it always did.</summary>
public sealed class LandingHopTests : PhysicsTest
{
    const float TOP = 0.22f, GRAVITY = 17;

    static readonly PhysicsMaterial s_coin = new("Coin") { DynamicFriction = 0.1f, Bounciness = 0.3f };
    static readonly PhysicsMaterial s_steel = new("Pusher") { DynamicFriction = 0.3f, Bounciness = 0.6f };

    /// <summary>The game's gravity, a pusher standing still with its top at <see cref="TOP"/>, and a floor in front of it.</summary>
    static BoxCollider pusher()
    {
        Physics.Gravity = new(0, -GRAVITY, 0);
        floor();
        var top = block(new(0, TOP / 2, 1), new(3, TOP, 2), new RigidBody { IsKinematic = true, UseGravity = false }, new Plow());
        top.SharedMaterial = s_steel;
        top.get_component<Plow>()!.Paused = true;
        return top;
    }

    static RigidBody tossed(float x, float y, float z, bool armed)
    {
        var body = node("Coin",
                new RigidBody { Mass = 0.1f, AngularDrag = 0.8f, LevelDrag = 20, Interpolation = RigidBodyInterpolation.Interpolate },
                new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS), SharedMaterial = s_coin },
                new LandingHop { Enabled = false })
            .at(x, y, z).copy().the<RigidBody>();
        // Let go as a drop leaves the fingers: tipped 15 degrees and tipping further.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 15 * MathF.PI / 180);
        body.AngularVelocity = new(1.2f, 0.8f, 0);
        if (armed)
            body.get_component<LandingHop>()!.arm();
        return body;
    }

    /// <summary>
    /// For each step of a drop's first two seconds: where its body is, the height at which it is drawn, how far that is lifted
    /// over its body, and how high its drawing reaches over a shelf's bottom. With a shelf, a block is put that far over it
    /// in the step in which it lands, as low as it reaches then, where its hop would reach into it.
    /// </summary>
    static List<(Vector3 Body, float Drawn, float Lift, float OverShelf)> drop(RigidBody body, float shelf)
    {
        var seen = new List<(Vector3, float, float, float)>();
        var collider = body.get_component<MeshCollider>()!;
        var landing = body.SceneObject.attach(new Listener());
        float shelf_bottom = float.PositiveInfinity;
        for (int step = 0; step * STEP < 2; step++)
        {
            steps(1);
            float reach = collider.Bounds.Max.Y + body.DrawnLift;
            seen.Add((body.Position, body.Transform.DrawMatrix.Translation.Y, body.DrawnLift, reach - shelf_bottom));
            if (shelf > 0 && float.IsPositiveInfinity(shelf_bottom) && landing.Blows.Count > 0)
            {
                shelf_bottom = collider.Bounds.Max.Y + shelf;
                block(new(0, shelf_bottom + 0.05f, 1), new(1, 0.1f, 1));
            }
        }
        return seen;
    }

    /// <summary>
    /// Dropped onto the bare steel from the height a drop falls, an armed coin's body lands step for step as an unarmed
    /// one's does, while it is drawn rising clear of the steel, much higher than the few hundredths that its body rises, and
    /// coming back down onto its body within a third of a second. Onto a coin lying on the steel it is drawn where its body
    /// is; under a shelf put over it as it lands, it still hops, short of the shelf.
    /// </summary>
    [Theory]
    [InlineData("on the bare steel", false, 0f, 0.08f, 0.3f)]
    [InlineData("on a coin lying on the steel", true, 0f, 0f, 0f)]
    [InlineData("under a shelf", false, 0.001f, 0.02f, 0.3f)]
    public void it_is_drawn_hopping_while_its_body_lands_as_before(string name, bool on_a_coin, float shelf, float least,
        float most)
    {
        var paths = new List<List<(Vector3 Body, float Drawn, float Lift, float OverShelf)>>();
        foreach (bool armed in new[] { false, true })
        {
            restart_engine();
            Time.FixedStep = STEP;
            pusher();
            if (on_a_coin)
                coin(0, TOP + (THICKNESS / 2), 1).SceneObject.get_component<MeshCollider>()!.SharedMaterial = s_coin;
            paths.Add(drop(tossed(0, TOP + 0.45f, 1, armed), shelf));
        }
        var (left_alone, hopping) = (paths[0], paths[1]);

        Assert.Equal(left_alone.Select(seen => seen.Body), hopping.Select(seen => seen.Body));
        Assert.All(left_alone, seen => Assert.Equal(0, seen.Lift));
        Assert.All(left_alone.Zip(hopping), pair => Assert.Equal(pair.First.Drawn + pair.Second.Lift, pair.Second.Drawn, 1e-5f));
        Assert.InRange(hopping.Max(seen => seen.Lift), least, most);
        // Under the shelf, it rises until it all but touches it, and no further.
        Assert.All(hopping, seen => Assert.True(seen.OverShelf <= 1e-4f, $"{name}: drawn {seen.OverShelf} into the shelf."));
        if (shelf > 0)
            Assert.InRange(hopping.Max(seen => seen.OverShelf), -0.015f, 1e-4f);
        int lifted = hopping.Count(seen => seen.Lift > 0);
        Assert.True(lifted * STEP < 0.35f, $"{name}: drawn lifted for {lifted} steps.");
        // It hops once: once down, it stays down.
        Assert.All(hopping.SkipWhile(seen => seen.Lift == 0).SkipWhile(seen => seen.Lift > 0), seen => Assert.Equal(0, seen.Lift));
    }

    /// <summary>
    /// Only the touches of a drop's first step of touching are its landing, and only a blow from above on the pusher's top,
    /// hard enough to be a fall, lifts it: set down softly, struck against the pusher's face, or first meeting only another
    /// coin, it lands as it is. The steel met in the same step as a coin lifts it, whichever is told first.
    /// </summary>
    [Theory]
    [InlineData("a fall onto the top", "steel", 4f, 0.3f, true)]
    [InlineData("set down softly", "steel", 1f, 0.3f, false)]
    [InlineData("against the face, its middle below the top", "steel", 4f, 0.15f, false)]
    [InlineData("onto another coin", "coin", 4f, 0.3f, false)]
    [InlineData("a coin, then the steel, in one step", "coin steel", 4f, 0.3f, true)]
    [InlineData("the steel, then a coin, in one step", "steel coin", 4f, 0.3f, true)]
    [InlineData("a coin, and the steel a step later", "coin step steel", 4f, 0.3f, false)]
    public void only_a_first_fall_onto_the_top_lifts_it(string name, string touches, float speed, float height, bool lifts)
    {
        var top = pusher();
        Collider beside = coin(2, THICKNESS / 2, -1).SceneObject.get_component<MeshCollider>()!;
        var body = tossed(0, height, -0.6f, armed: true);
        body.UseGravity = false;
        var hop = body.get_component<LandingHop>()!;
        steps(1);
        body.Velocity = Vector3.Zero;

        foreach (string touch in touches.Split(' '))
        {
            if (touch == "step")
                steps(1);
            else
                Component.notify(body, touch == "steel" ? top : beside, PhysicsEvent.CollisionEnter, speed);
        }

        Assert.Equal(lifts, hop.IsHopping);
        if (lifts)
            Assert.InRange(hop.Height, rise(LandingHop.LEANING_REBOUND * speed), rise(LandingHop.FLAT_REBOUND * speed));
        else
            Assert.Equal(0, hop.Height);
        // A touch once it has landed is no landing: it hops once.
        Assert.True(!lifts || !hop.IsArmed, name);
        steps((int)MathF.Ceiling(0.5f / STEP));
        Assert.False(hop.IsHopping, name);
        Component.notify(body, top, PhysicsEvent.CollisionEnter, speed);
        Assert.False(hop.IsHopping, name);
        Assert.Equal(0, body.DrawnLift);
    }

    /// <summary>How high a body thrown up at that speed rises.</summary>
    static float rise(float speed) => speed * speed / (2 * GRAVITY);

    /// <summary>A coin that lands flatter is seen to hop higher, one landed on its rim at a steep lean least.</summary>
    [Fact]
    public void the_flatter_it_lands_the_higher_it_hops()
    {
        var top = pusher();
        float[] heights = [.. new[] { 0f, 20f, 40f, 70f }.Select((degrees, i) =>
        {
            var body = tossed(i, 0.3f, -0.6f, armed: true);
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
            Component.notify(body, top, PhysicsEvent.CollisionEnter, 4);
            return body.get_component<LandingHop>()!.Height;
        })];

        Assert.Equal(rise(LandingHop.FLAT_REBOUND * 4), heights[0], 1e-4f);
        Assert.True(heights[0] > heights[1] && heights[1] > heights[2], string.Join(", ", heights));
        Assert.Equal(rise(LandingHop.LEANING_REBOUND * 4), heights[3], 1e-4f);
    }

    /// <summary>A coin taken off the board in the middle of its hop, as into a pool, and let go again, hops again.</summary>
    [Fact]
    public void a_coin_taken_off_in_the_middle_of_a_hop_hops_when_dropped_again()
    {
        var top = pusher();
        var body = tossed(0, 0.3f, -0.6f, armed: true);
        body.UseGravity = false;
        var hop = body.get_component<LandingHop>()!;
        steps(1);
        Component.notify(body, top, PhysicsEvent.CollisionEnter, 4);
        steps(2);
        Assert.True(body.DrawnLift > 0);

        body.SceneObject.set_active(false);
        Assert.Equal(0, body.DrawnLift);
        steps(20);
        body.SceneObject.set_active(true);
        hop.arm();
        steps(1);
        Component.notify(body, top, PhysicsEvent.CollisionEnter, 4);
        steps(2);

        Assert.True(body.DrawnLift > 0);
    }
}
