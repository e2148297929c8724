namespace CoinShover.Tests;

public sealed class DetectionTests : PhysicsTest
{
    static List<string> trigger_at(Vector3 center)
    {
        var listener = new Listener();
        block(center, new(1, 0.3f, 1), listener).IsTrigger = true;
        return listener.Heard;
    }

    [Fact]
    public void a_falling_coin_passes_a_trigger_and_then_hits_the_floor_as_hard_as_its_fall()
    {
        floor();
        var heard = trigger_at(new(0, 1, 0));
        var listener = coin(0, 2, 0).SceneObject.add_component<Listener>();
        play(2);
        Assert.Equal(["enter Coin(Clone)", "exit Coin(Clone)"], heard);
        Assert.Equal("hit Block", listener.Heard[0]);
        Assert.Equal(MathF.Sqrt(2 * 9.81f * 2), listener.Blows[0], 0.5f);
    }

    [Fact]
    public void a_trigger_sees_a_moved_object_without_a_body_and_one_that_comes_back_from_a_pool()
    {
        var heard = trigger_at(Vector3.Zero);
        var needle = node("Needle", new SphereCollider { Radius = 0.1f }).at(2, 0, 0).place();
        steps(2);
        needle.Transform.Position = Vector3.Zero;
        steps(2);
        needle.set_active(false);
        needle.set_active(true);
        steps(2);
        needle.Transform.Position = Vector3.One;
        steps(2);
        Assert.Equal(["enter Needle", "enter Needle", "exit Needle"], heard);
    }

    /// <summary>
    /// A collider that lies wholly inside an unturned trigger is inside without its shape being tested; a turned trigger's box
    /// along the world's axes reaches past its corners, where nothing is inside it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(0, 0.48f, 0.1f, 0, true)]
    [InlineData(0, 0.6f, 0, 0, false)]
    [InlineData(45, 0.3f, 0, 0, true)]
    [InlineData(45, 0.44f, 0, 0.44f, false)]
    public void a_trigger_holds_what_lies_inside_it_and_nothing_beyond_its_corners(float turn, float x, float y, float z, bool inside)
    {
        var listener = new Listener();
        var trigger = block(Vector3.Zero, new(1, 0.3f, 1), listener);
        trigger.IsTrigger = true;
        trigger.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180);
        node("Needle", new SphereCollider { Radius = 0.05f }).at(x, y, z).place();
        steps(2);
        Assert.Equal(inside ? ["enter Needle"] : [], listener.Heard);
    }

    /// <summary>
    /// A coin across the side of an unturned trigger is inside it as far as its rounded rim reaches in, lying flat or standing
    /// on its rim, whether most of it lies within or only the edge of its rounding, and not once it lies clear.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6f, true)]
    [InlineData(0, 0.7145f, true)]
    [InlineData(0, 0.72f, false)]
    [InlineData(90, 0.52f, true)]
    [InlineData(90, 0.56f, false)]
    public void a_trigger_holds_a_coin_as_far_as_its_rim_reaches_in(float turn, float x, bool inside)
    {
        var listener = new Listener();
        block(Vector3.Zero, new(1, 0.3f, 1), listener).IsTrigger = true;
        node("Coin", new MeshCollider { Hull = Hull.cylinder(RADIUS, THICKNESS) }).at(x, 0, 0)
            .place().Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180);
        steps(2);
        Assert.Equal(inside ? ["enter Coin"] : [], listener.Heard);
    }

    [Fact]
    public void a_coin_pooled_during_a_step_hears_nothing_of_what_it_touched_before_and_all_that_it_touches_after()
    {
        floor();
        while (Physics.SolverSteps % 3 != 0)
            frames();
        // Lying on the floor, it touches it in the first solver step of its first physics step.
        var body = coin(0, 0.04f, 0);
        var heard = body.SceneObject.add_component<Listener>().Heard;
        frames();
        Assert.NotEqual(0, Physics.SolverSteps % 3);

        body.SceneObject.set_active(false);
        body.Position = new(0, 1, 0);
        body.SceneObject.set_active(true);
        while (Physics.SolverSteps % 3 != 0)
            frames();
        Assert.Empty(heard);
        play(1);
        Assert.Equal(["hit Block"], heard);
    }

    [Fact]
    public void a_model_shown_among_the_widgets_leaves_the_board_alone()
    {
        floor();
        var body = coin(0, 0.04f, 0);
        var heard = trigger_at(new(0, 1, 0));
        var shown = coin(0, 0, 0);
        shown.IsKinematic = true;
        shown.SceneObject.scaled(200).on_layer(Physics.OVERLAY_LAYER);
        play(1);
        Assert.Equal(0.04f, body.Position.Y, 0.01f);
        Assert.Empty(heard);
    }

    [Fact]
    public void queries_see_the_scene_as_it_is_now_through_their_masks()
    {
        var ground = floor();
        var body = coin(5, 5, 5);
        body.SceneObject.Layer = 2;
        body.Position = new(0, 1, 0);
        var down = new Ray(new(0, 3, 0), -Vector3.UnitY);

        Assert.True(Physics.raycast(down, out var hit));
        Assert.Same(body, hit.Collider.AttachedBody);
        Assert.Equal(1.04f, hit.Point.Y, 0.01f);
        Assert.True(Physics.raycast(down, out hit, 100, ~(1 << 2)));
        Assert.Equal(new RaycastHit(ground, Vector3.Zero, Vector3.UnitY, 3), hit);
        Assert.False(Physics.raycast(down, out _, 1.5f));

        Assert.Same(body, Assert.Single(Physics.overlap_sphere(new(0.5f, 1, 0), 0.3f)).AttachedBody);
        Assert.Empty(Physics.overlap_sphere(new(0.45f, 1, 0.45f), 0.3f));
    }

    /// <summary>
    /// A look among the colliders as the last step left them sees a body where the step left it, not where it has been put
    /// since, and leaves it to the next step to catch up with: a body never stepped is not there to see.
    /// </summary>
    [Fact]
    public void a_look_as_stepped_sees_the_last_step_and_leaves_the_next_one_alone()
    {
        floor();
        var body = coin(0, 1, 0);
        var down = new Ray(new(0, 3, 0), -Vector3.UnitY);
        var aside = new Ray(new(2, 3, 0), -Vector3.UnitY);
        Assert.False(Physics.raycast_as_stepped(down, out var hit));
        play(0.05f);

        body.Position = new(2, 1, 0);
        Assert.True(Physics.raycast_as_stepped(down, out hit));
        Assert.Same(body, hit.Collider.AttachedBody);
        Assert.True(Physics.raycast_as_stepped(aside, out hit));
        Assert.Null(hit.Collider.AttachedBody);

        Assert.True(Physics.raycast(aside, out hit));
        Assert.Same(body, hit.Collider.AttachedBody);
    }

    /// <summary>
    /// Coins pressed a hair into each other touch however they lie. In a pile most coins lie near others without touching, and
    /// what spares the solver those pairs must let these through. The second coin lies where the first, flat at the origin,
    /// puts it, tilted about z by some degrees, and then the pair is turned about the vertical, off the world's axes.
    /// </summary>
    [Theory]
    [InlineData(0.428f, 0, 0, 0)]
    [InlineData(0.3026f, 0, 0.3026f, 0)]
    [InlineData(0.2f, 0.078f, 0, 0)]
    [InlineData(0.253f, 0, 0, 90)]
    [InlineData(0, 0.1728f, 0, 30)]
    [InlineData(-0.02f, 0.2369f, 0, 60)]
    public void coins_pressed_together_touch_however_they_lie(float x, float y, float z, float tilt)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        var first = coin(0, 0, 0);
        var second = coin(0, 0, 0);
        second.Position = Vector3.Transform(new(x, y, z), turn);
        second.Transform.Rotation = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180);
        first.Transform.Rotation = turn;
        (first.UseGravity, second.UseGravity) = (false, false);
        var heard = second.SceneObject.add_component<Listener>().Heard;
        steps(1);
        Assert.Equal(["hit Coin(Clone)"], heard);
    }

    [Fact]
    public void a_coin_flung_further_in_a_solver_step_than_across_a_coin_still_meets_the_coin_in_its_way()
    {
        var still = coin(0, 0, 0);
        var flung = coin(0.6f, 0, 0);
        (still.UseGravity, flung.UseGravity, flung.Velocity) = (false, false, new(-150, 0, 0));
        var heard = flung.SceneObject.add_component<Listener>().Heard;
        steps(1);
        Assert.Equal(["hit Coin(Clone)"], heard);
        Assert.True(flung.Position.X > still.Position.X, $"It passed through, to {flung.Position.X}.");
    }
}
