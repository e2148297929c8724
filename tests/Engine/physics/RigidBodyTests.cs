/*
 * Drives single bodies and small groups through the engine's own frames and checks where they come
 * to rest, how fast they go and whether they sleep. Each test lays its scenery and bodies, lets
 * time pass with steps, frames or play, and compares the result with a figure worked out from
 * sizes, masses and gravity. Whole steps are used where a change has to fall between two physics
 * steps, and plain frames where drawing or scenery moved by its transform is under test.
 */
namespace CoinShover.Tests;

public sealed class RigidBodyTests : PhysicsTest
{
    [Theory]
    [InlineData(0.75f, false)]
    [InlineData(0.75f, true)]
    [InlineData(4f, false)]
    [InlineData(12f, false)]
    public void a_dropped_coin_comes_to_rest_on_top_of_another(float height, bool box)
    {
        floor();
        var lower = coin(0, THICKNESS / 2, 0);
        var upper = coin(0.05f, height, 0, box);
        play(4);
        Assert.Equal(THICKNESS / 2, lower.Position.Y, 0.007f);
        // The upper coin's middle lies a whole coin and a half up, 0.08 + 0.04 = 0.12, so one that
        // sank into the lower or slid off it to the floor would fail.
        Assert.Equal(THICKNESS * 1.5f, upper.Position.Y, 0.015f);
        Assert.True(lower.IsSleeping && upper.IsSleeping);
    }

    [Theory]
    [InlineData(0.02f, false)]
    [InlineData(-0.02f, true)]
    public void a_coin_falls_off_a_ledge_once_its_middle_is_past_it(float z, bool falls)
    {
        // The block spans z from 0 to 2, so its edge is at z = 0 and the coin's middle is only
        // 0.02 to one side of it. Well over a third of the coin is still above the block when it
        // has to fall.
        block(new(0, -0.25f, 1), new(2, 0.5f, 2));
        var body = coin(0, THICKNESS / 2, z);
        play(3);
        Assert.Equal(falls, body.Position.Y < 0);
    }

    [Fact]
    public void a_force_lasts_one_step_and_spin_is_limited()
    {
        var body = coin(0, 0, 0);
        body.UseGravity = false;
        body.add_force(new(10, 0, 0));
        body.add_force(new(0, 0, 0.2f), ForceMode.Impulse);
        body.add_torque(new(0, 100, 0));
        steps(5);
        // One step of the force gives 10 * 0.027 / 0.1 = 2.7; lasting all five steps it would give
        // 13.5. The impulse ignores the step's length: 0.2 / 0.1 = 2.
        Assert.Equal(10 * STEP / body.Mass, body.Velocity.X, 1e-3f);
        Assert.Equal(2, body.Velocity.Z, 1e-3f);
        Assert.Equal(body.MaxAngularVelocity, body.AngularVelocity.Y, 0.1f);

        body.Drag = 2;
        play(1);
        // Drag wears speed away exponentially, so after a second at 2 about 0.27 of the speed of 2
        // is left.
        Assert.Equal(2 * MathF.Exp(-2), body.Velocity.Z, 0.02f);
    }

    /// <summary>
    /// A flat coin let fall from a unit above a floor, both of one surface, rises again by about the square of their
    /// bounciness, from the very blow that first brings them into touch; with none it stays down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.03f)]
    [InlineData(0.5f, 0.15f, 0.35f)]
    public void a_coin_rebounds_from_its_first_blow_by_the_bounciness_of_the_two_surfaces(float bounciness, float least, float most)
    {
        var surface = new PhysicsMaterial("Sprung") { Bounciness = bounciness };
        floor().SharedMaterial = surface;
        var body = coin(0, 1 + THICKNESS / 2, 0);
        body.SceneObject.get_component<MeshCollider>()!.SharedMaterial = surface;
        float highest = 0;
        bool landed = false;
        for (int step = 0; step < 60; step++)
        {
            steps(1);
            // Heights count only once the coin has moved upward, or the drop's own start at 1
            // would be the highest. A coin that never rises leaves 0, which the case without
            // bounce accepts.
            landed |= body.Velocity.Y > 0;
            if (landed)
                highest = Math.Max(highest, body.Position.Y - THICKNESS / 2);
        }
        Assert.InRange(highest, least, most);
    }

    [Fact]
    public void friction_follows_materials_changed_during_a_contact()
    {
        // Minimum takes the lower friction of the two surfaces, so the floor's 0 lets the coin
        // slide whatever its own material says.
        var surface = new PhysicsMaterial("Floor") { DynamicFriction = 0, FrictionCombine = FrictionCombine.Minimum };
        var ground = floor();
        var body = coin(0, THICKNESS / 2, 0);
        play(0.2f);

        ground.SharedMaterial = surface;
        body.Velocity = Vector3.UnitX;
        play(1);
        Assert.Equal(1, body.Velocity.X, 0.01f);

        surface.DynamicFriction = 0.05f;
        play(1);
        // Friction slows the coin by 0.05 * 9.81, about 0.49 in the second, though only the
        // material's value changed and the contact went on.
        Assert.Equal(1 - 0.05f * 9.81f, body.Velocity.X, 0.05f);
    }

    [Fact]
    public void a_kinematic_body_pushes_and_carries_sleeping_coins()
    {
        floor();
        // The pusher's front is at z = 0.5 and its top at 0.3, so one coin lies on the floor in
        // its way and the other rides on it at 0.3 + 0.04.
        var pusher = block(new(0, 0.15f, 1), new(2, 0.3f, 1), new RigidBody { IsKinematic = true }).AttachedBody!;
        var (ahead, on_top) = (coin(0, 0.04f, 0), coin(0, 0.34f, 1));
        play(2);
        for (int i = 0; i < 100; i++)
        {
            pusher.move_position(pusher.Position - new Vector3(0, 0, 0.015f));
            steps(1);
        }
        play(2);
        // A hundred moves of 0.015 take it from 1 to -0.5. Its front is then at -1, with the
        // pushed coin's middle a radius beyond.
        Assert.Equal(-0.5f, pusher.Position.Z, 1e-4f);
        Assert.Equal(-1 - RADIUS, ahead.Position.Z, 0.08f);
        Assert.Equal(-0.5f, on_top.Position.Z, 0.05f);
    }

    [Fact]
    public void sleepers_notice_scenery_that_moves_or_goes_and_a_change_of_gravity()
    {
        floor();
        var body = coin(0, 0.04f, 0);
        // The wall's top starts at -0.05, hidden under the floor, and 35 rises of 0.01 bring it to
        // 0.3, lifting the sleeping coin to 0.34.
        var wall = block(new(0, -0.3f, 0), new(1, 0.5f, 1));
        play(2);
        for (int i = 0; i < 35; i++)
        {
            wall.Transform.Position += new Vector3(0, 0.01f, 0);
            frames();
        }
        play(2);
        Assert.Equal(0.34f, body.Position.Y, 0.02f);

        wall.SceneObject.set_active(false);
        play(2);
        Assert.Equal(0.04f, body.Position.Y, 0.01f);

        Physics.Gravity = Vector3.UnitY;
        play(1);
        // Gravity of 1 upward lifts the coin by about half a unit in a second, from 0.04 to about
        // 0.54, if it wakes at all.
        Assert.True(body.Position.Y > 0.4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void a_coin_back_from_its_pool_moves_as_a_new_one_would(bool asleep)
    {
        floor();
        var used = coin(0, 0.3f, 0);
        (used.Velocity, used.AngularVelocity) = (new(3, 0, 1), new(0, 0, 8));
        // Whole steps, so that both drops below begin as a step does.
        steps(asleep ? 150 : 8);
        Assert.Equal(asleep, used.IsSleeping);
        used.SceneObject.set_active(false);
        used.SceneObject.set_active(true);
        var revived = drop(used);

        restart_engine();
        Time.FixedStep = STEP;
        floor();
        // The paths are compared exactly, step by step, so any speed, contact or sleep kept from
        // the coin's earlier use shows as a difference.
        Assert.Equal(drop(coin(0, 0.3f, 0)), revived);

        // Sets the place and turn but not the speeds, so that what a revived coin still carries
        // from before is not covered up.
        static List<(Vector3, Quaternion, bool)> drop(RigidBody body)
        {
            (body.Position, body.Transform.Rotation) = (new(0, 0.5f, 0), Quaternion.CreateFromYawPitchRoll(0, 0.3f, 0));
            List<(Vector3, Quaternion, bool)> path = [];
            for (int i = 0; i < 100; i++)
            {
                path.Add((body.Position, body.Transform.Rotation, body.IsSleeping));
                steps(1);
            }
            Assert.True(body.IsSleeping);
            return path;
        }
    }

    [Fact]
    public void locked_axes_hold_until_they_are_freed()
    {
        var body = coin(0, 0, 0);
        body.Constraints = RigidBodyConstraints.FreezeAll & ~RigidBodyConstraints.FreezePositionY;
        body.Velocity = body.AngularVelocity = Vector3.UnitX;
        // Whole steps, so that the change below comes between two: one made during a step counts from the next.
        steps(19);
        Assert.Equal((0, Quaternion.Identity), (body.Position.X, body.Transform.Rotation));

        body.Constraints = RigidBodyConstraints.FreezeAll;
        float height = body.Position.Y;
        play(2);
        Assert.Equal(height, body.Position.Y);

        body.Constraints = RigidBodyConstraints.None;
        play(0.5f);
        // Half a second of free fall from rest covers about 1.2 units, so the body has to start
        // falling at once when freed.
        Assert.True(body.Position.Y < height - 1);
    }

    [Fact]
    public void the_shape_follows_swapped_colliders_and_scale()
    {
        floor();
        var body = coin(0, 0.04f, 0);
        play(2);
        body.get_component<MeshCollider>()!.Enabled = false;
        body.get_component<BoxCollider>()!.Enabled = true;
        // A scale of zero leaves the collider without any size for a second, and the body must
        // still take its new shape afterward. At three times the size half its thickness is 0.12.
        body.Transform.LocalScale = Vector3.Zero;
        play(1);
        body.Transform.LocalScale = new(3);
        play(2);
        Assert.Equal(0.12f, body.Position.Y, 0.01f);
    }

    [Fact]
    public void a_compound_body_balances_about_its_colliders_and_not_its_origin()
    {
        // The block reaches only from x = 0.75 to 1.25, under the colliders, while the toy's
        // origin at x = 0 has nothing beneath it. Balanced about its origin, the toy would tip
        // off.
        block(new(1, -0.25f, 0), new(0.5f));
        int[] sides = [-1, 1];
        var corners = from x in sides from y in sides from z in sides select new Vector3(x, Math.Max(y, 0), z);
        var toy = node("Toy",
            new RigidBody(),
            new SphereCollider { Radius = 0.1f, Center = new(1, 0.3f, 0) },
            node("Base", new MeshCollider { Hull = Hull.around(corners) }).at(1, 0, 0).scaled(0.2f)).at(0, 0.2f, 0).copy();
        play(3);
        Assert.True(toy.Transform.Position.Length() < 0.03f, $"It is at {toy.Transform.Position}.");
        Assert.True(toy.the<RigidBody>().IsSleeping);
    }

    /// <summary>
    /// The box is 0.2 wide, so tipped by 40 degrees it falls back onto its base only if its weight
    /// is lower than about 0.12 above it. Evenly spread, the weight is at 0.3 and the box goes
    /// over.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.8f, true)]
    public void a_weight_in_its_base_rights_a_tipped_toy(float base_weight, bool rights)
    {
        floor();
        var toy = node("Toy", new RigidBody { Mass = 0.13f, BaseWeight = base_weight }, new BoxCollider { Size = new(0.2f, 0.6f, 0.2f) })
            .at(0, 0.32f, 0).copy();
        toy.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 40 * MathF.PI / 180);
        play(3);
        Assert.Equal(rights, toy.Transform.Up.Y > 0.99f);
        Assert.True(toy.the<RigidBody>().IsSleeping);
    }

    [Fact]
    public void a_body_is_drawn_gliding_between_steps_but_not_to_where_it_was_put()
    {
        var body = coin(0, 0, 0);
        (body.UseGravity, body.Velocity) = (false, Vector3.UnitX);
        frames(5);
        for (int i = 0; i < 10; i++)
        {
            float before = body.Transform.DrawMatrix.Translation.X;
            frames();
            // The body itself moves 0.027 at each step, but its drawn place has to advance by the
            // same small amount in every frame.
            Assert.Equal(FRAME, body.Transform.DrawMatrix.Translation.X - before, 1e-4f);
        }
        body.Position = new(5, 0, 0);
        Assert.Equal(body.Position, body.Transform.DrawMatrix.Translation);
    }
}
