namespace CoinShover.Tests;

/// <summary>A physics step's solver steps spread over the frames that it spans, and the game goes on between them.</summary>
public sealed class SolverStepTests : PhysicsTest
{
    /// <summary>Solver steps in a physics step, as the engine takes them.</summary>
    const int SOLVER_STEPS = 3;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.9f)]
    [InlineData(2f)]
    public void a_frame_carries_some_of_a_steps_solver_steps_and_each_step_all_of_its_own(float scale)
    {
        Time.Scale = scale;
        var counter = node("Counter", new StepCounter()).place().the<StepCounter>();
        long before = Physics.SolverSteps;
        List<long> per_frame = [];
        for (int i = 0; i < 600; i++)
        {
            long at = Physics.SolverSteps;
            frames();
            per_frame.Add(Physics.SolverSteps - at);
        }

        // A frame is at least a third of a step long and less than two thirds, unless the game runs at twice the speed.
        Assert.Equal(scale < 2 ? (1, 2) : (3, 4), (per_frame.Min(), per_frame.Max()));
        long taken = Physics.SolverSteps - before;
        Assert.Equal((int)(600 * FRAME * scale / STEP), taken / SOLVER_STEPS);
        Assert.Equal((taken + SOLVER_STEPS - 1) / SOLVER_STEPS, counter.Steps);
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("impulse")]
    [InlineData("force")]
    [InlineData("place")]
    [InlineData("new body")]
    public void what_the_game_asks_for_during_a_step_waits_for_the_next(string request)
    {
        var body = coin(0, 1, 0);
        body.UseGravity = false;
        steps(2);
        while (Physics.SolverSteps % SOLVER_STEPS == 0)
            frames();

        var (speed, place) = (Vector3.Zero, body.Position);
        switch (request)
        {
            case "speed": body.Velocity = speed = Vector3.UnitX; break;
            case "impulse": body.add_force(new(body.Mass, 0, 0), ForceMode.Impulse); speed = Vector3.UnitX; break;
            case "force": body.add_force(new(10, 0, 0)); break;
            case "place": body.Position = place = new(5, 1, 0); break;
            case "new body": body = coin(2, 1, 0); place = body.Position; break;
        }
        while (Physics.SolverSteps % SOLVER_STEPS != 0)
            frames();
        Assert.Equal((speed, place), (body.Velocity, body.Position));

        // A body made now, between two steps, to fall beside the one that was made during a step.
        var twin = coin(4, 1, 0);
        steps(1);
        var expected = request switch
        {
            "force" => new Vector3(10 * STEP / body.Mass, 0, 0),
            "new body" => twin.Velocity,
            _ => speed,
        };
        Assert.Equal(expected, body.Velocity);
        Assert.Equal(place.X + expected.X * STEP, body.Position.X, 1e-4f);
    }

    /// <summary>
    /// A pool hands back the coin that it was last given, and on a busy board one comes back a single solver step after it
    /// went: it falls from where it is let go, as a new one does, and does not hang there asleep.
    /// </summary>
    [Fact]
    public void a_coin_back_from_its_pool_a_solver_step_after_it_went_falls()
    {
        floor();
        var used = coin(0, 0.3f, 0);
        steps(2);
        FrameLoop.run_frame(STEP * 0.7f);
        used.SceneObject.set_active(false);
        long parked = Physics.SolverSteps;
        // The physics step's last solver step, and the next begins with the coin let go.
        FrameLoop.run_frame(STEP * 0.31f);
        Assert.Equal((parked + 1, 0), (Physics.SolverSteps, Physics.SolverSteps % SOLVER_STEPS));

        used.Position = new(0, 1, 0);
        used.SceneObject.set_active(true);
        steps(10);
        Assert.InRange(used.Position.Y, 0.3f, 0.8f);
        Assert.False(used.IsSleeping);
    }

    sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void on_physics_step() => Steps++;
    }
}
