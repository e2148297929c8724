namespace CoinShover.Tests;

/// <summary>A dropped coin seen to turn as it falls and to bounce where it lands, while its body falls and lands as it always did.</summary>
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
    /// over its body, how high its drawing reaches over a shelf's bottom, and how far its drawing is turned from its body.
    /// With a shelf, a block is put that far over it in the step in which it lands, as low as it reaches then, where its hop
    /// would reach into it.
    /// </summary>
    static List<(Vector3 Body, float Drawn, float Lift, float OverShelf, float Turn)> drop(RigidBody body, float shelf)
    {
        var seen = new List<(Vector3, float, float, float, float)>();
        var collider = body.get_component<MeshCollider>()!;
        var hop = body.get_component<LandingHop>()!;
        var landing = body.SceneObject.attach(new Listener());
        float shelf_bottom = float.PositiveInfinity;
        for (int step = 0; step * STEP < 2; step++)
        {
            steps(1);
            float reach = collider.Bounds.Max.Y + body.DrawnLift;
            seen.Add((body.Position, body.Transform.DrawMatrix.Translation.Y, body.DrawnLift, reach - shelf_bottom, hop.Turn));
            if (shelf > 0 && float.IsPositiveInfinity(shelf_bottom) && landing.Blows.Count > 0)
            {
                shelf_bottom = collider.Bounds.Max.Y + shelf;
                block(new(0, shelf_bottom + 0.05f, 1), new(1, 0.1f, 1));
            }
        }
        return seen;
    }

    /// <summary>
    /// Dropped from the height a drop falls, an armed coin's body falls and lands step for step as an unarmed one's does. Its
    /// drawing turns as it falls, less the lower it comes, and lies as its body does soon after it lands; it bounces higher
    /// off the bare steel than off a coin lying there, much higher than the few hundredths that its body rises, comes back
    /// down onto its body, bounces once more, lower, and lies within half a second. Landed on its rim on a coin, it hops once,
    /// low; on the steel twice: each of those is up long and high enough for pictures taken a twentieth of a second apart to
    /// catch it. Under a shelf put over it as it lands, it still bounces, short of the shelf.
    /// </summary>
    [Theory]
    [InlineData("on the bare steel", false, 0f, 0.08f, 0.3f, 2)]
    [InlineData("on a coin lying on the steel", true, 0f, 0.05f, 0.08f, 1)]
    [InlineData("under a shelf", false, 0.001f, 0.02f, 0.3f, 2)]
    public void it_is_drawn_turning_and_bouncing_while_its_body_lands_as_before(string name, bool on_a_coin, float shelf,
        float least, float most, int seen)
    {
        var paths = new List<List<(Vector3 Body, float Drawn, float Lift, float OverShelf, float Turn)>>();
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
        Assert.All(left_alone, seen => Assert.Equal(0, seen.Turn));
        Assert.All(left_alone.Zip(hopping), pair => Assert.Equal(pair.First.Drawn + pair.Second.Lift, pair.Second.Drawn, 1e-5f));
        Assert.InRange(hopping.Max(seen => seen.Lift), least, most);
        // Falling, it turns the more the higher it is, and none once it has landed.
        var falling = hopping.TakeWhile(seen => seen.Lift == 0).ToList();
        Assert.True(falling[0].Turn > 1, $"{name}: turned {falling[0].Turn} as it is let go.");
        Assert.True(falling.Zip(falling.Skip(1)).All(pair => pair.Second.Turn <= pair.First.Turn + 1e-4f), name);
        Assert.All(hopping.SkipWhile(seen => seen.Lift == 0).Skip(3), seen => Assert.Equal(0, seen.Turn));
        // Under the shelf, it rises until it all but touches it, and no further.
        Assert.All(hopping, seen => Assert.True(seen.OverShelf <= 1e-4f, $"{name}: drawn {seen.OverShelf} into the shelf."));
        if (shelf > 0)
            Assert.InRange(hopping.Max(seen => seen.OverShelf), -0.015f, 1e-4f);
        int lifted = hopping.Count(seen => seen.Lift > 0);
        Assert.True(lifted * STEP < 0.5f, $"{name}: drawn lifted for {lifted} steps.");
        // It bounces twice at most, the second time lower: then it stays down.
        var bounces = new List<(float Peak, int Steps)>();
        foreach (var (before, after) in hopping.Zip(hopping.Skip(1)))
        {
            if (before.Lift == 0 && after.Lift > 0)
                bounces.Add((0, 0));
            if (after.Lift > 0)
                bounces[^1] = (MathF.Max(bounces[^1].Peak, after.Lift), bounces[^1].Steps + 1);
        }
        string told = string.Join(", ", bounces);
        Assert.InRange(bounces.Count, 1, 2);
        Assert.True(bounces.Count == 1 || bounces[1].Peak < bounces[0].Peak / 2, $"{name}: bounces {told}.");
        // In the air a tenth of a second or more, a bounce is in at least two of pictures taken every 50 ms.
        Assert.True(bounces.Count(bounce => bounce.Steps * STEP >= 0.1f && bounce.Peak >= 0.03f) == seen, $"{name}: bounces {told}.");
    }

    /// <summary>
    /// Only the touches of a drop's first step of touching are its landing, and only a blow from above, hard enough to be a
    /// fall, lifts it: off the pusher's top as off steel, off a coin lower. Set down softly, or struck against the pusher's
    /// face, it lands as it is. The steel met in the same step as a coin lifts it as steel does, whichever is told first.
    /// </summary>
    [Theory]
    [InlineData("a fall onto the top", "steel", 4f, 0.3f, "steel")]
    [InlineData("set down softly", "steel", 1f, 0.3f, "")]
    [InlineData("against the face, its middle below the top", "steel", 4f, 0.15f, "")]
    [InlineData("onto another coin", "coin", 4f, 0.3f, "coin")]
    [InlineData("a coin, then the steel, in one step", "coin steel", 4f, 0.3f, "steel")]
    [InlineData("the steel, then a coin, in one step", "steel coin", 4f, 0.3f, "steel")]
    [InlineData("a coin, and the steel a step later", "coin step steel", 4f, 0.3f, "coin")]
    public void only_a_first_fall_from_above_lifts_it(string name, string touches, float speed, float height, string off)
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

        Assert.Equal(off != "", hop.IsHopping);
        if (off == "steel")
            Assert.InRange(hop.Height, rise(LandingHop.LEANING_REBOUND * speed), rise(LandingHop.FLAT_REBOUND * speed));
        else if (off == "coin")
            Assert.Equal(rise(LandingHop.SOFT_REBOUND * speed), hop.Height, 1e-4f);
        else
            Assert.Equal(0, hop.Height);
        // A touch once it has landed is no landing: it bounces off what it landed on, and lies.
        steps(1);
        Assert.False(hop.IsArmed, name);
        steps((int)MathF.Ceiling(0.6f / STEP));
        Assert.False(hop.IsHopping, name);
        Component.notify(body, top, PhysicsEvent.CollisionEnter, speed);
        Assert.False(hop.IsHopping, name);
        Assert.Equal(0, body.DrawnLift);
        Assert.Equal(0, hop.Turn);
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
