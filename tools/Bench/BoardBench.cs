namespace CoinShover.Bench;

/// <summary>
/// The cost of frames without drawing, on a board that is kept topped up, and of the saves among them; then the same frames
/// against a bare world of the solver's that follows the board (<see cref="BareWorld"/>), apart so that it slows no frame timed
/// before.
/// </summary>
static class BoardBench
{
    const int WARM_UP_SECONDS = 25, SECONDS = 72, BARE_SECONDS = 36;

    /// <summary>
    /// Milliseconds that a frame of play without drawing may take on a board of some 80 items, as a machine holds in long
    /// play: half of a frame at 60 a second, the rest being the drawing's.
    /// </summary>
    public const double PLAY_FRAME_GOAL = 8;

    public static void run(int items, double frame_goal)
    {
        using Player player = new(windowed: false);
        for (int i = 0; i < WARM_UP_SECONDS * Player.FRAMES_PER_SECOND; i++)
        {
            top_up(items);
            player.frame();
        }

        // Only the periodic save counts: a card that a dropped token opens saves in the same frame as it builds its screen,
        // and that frame is the card's cost, not the save's.
        bool has_saved = false;
        Main.on_before_save_event += () => has_saved |= Main.IsSavingPeriodically;
        List<Frame> frames = [];
        for (int i = 0; i < SECONDS * Player.FRAMES_PER_SECOND; i++)
        {
            top_up(items);
            (has_saved, TimeSpan solver, long solver_steps, double processor) =
                (false, Physics.SolverTime, Physics.SolverSteps, ProcessorTime.Milliseconds);
            frames.Add(new Frame(
                player.frame(), (Physics.SolverTime - solver).TotalMilliseconds, ProcessorTime.Milliseconds - processor,
                (int)(Physics.SolverSteps - solver_steps), ItemStorage.Instance.CollectablesOnField.Count, has_saved));
        }

        (double whole, double own_solver, double bare) = against_bare_world(player, items);
        Figure.at_most($"{items} items: the whole game against bare Jitter2 on the same board", whole / bare, 1.3, "times");
        Figure.aside("the game's own solver step against bare Jitter2", own_solver / bare, "times");
        Figure.aside("the whole game against its own solver step", frames.Sum(frame => frame.Whole) / frames.Sum(frame => frame.Solver), "times");
        Figure.aside("on the board, mean", frames.Average(frame => frame.Items), "items");
        Figure.at_most($"{items} items: a frame without drawing, 99th percentile",
            frames.ConvertAll(frame => frame.Whole).percentile(0.99), frame_goal, "ms");
        Figure.aside("in processor time", frames.ConvertAll(frame => frame.Processor).percentile(0.99), "ms");
        Figure.aside("the most solver steps in one frame", frames.Max(frame => frame.SolverSteps), "steps");
        // The first save of a process also compiles the code that saves.
        double[] saves = [.. frames.Where(frame => frame.HasSaved).Select(frame => frame.Whole - frame.Solver)];
        Figure.at_most($"{items} items: the slowest periodic save's frame, less the solver", saves.Max(), 8, "ms");
        Figure.aside("the first save, and the slowest after it", saves[0], "ms");
        Figure.aside("", saves.Skip(1).DefaultIfEmpty().Max(), "ms");
    }

    /// <summary>Milliseconds of whole frames, of the game's solver within them, and of the bare world taking the same steps.</summary>
    static (double Whole, double OwnSolver, double Bare) against_bare_world(Player player, int items)
    {
        using BareWorld bare = new();
        double whole = 0;
        TimeSpan own_solver = Physics.SolverTime;
        for (int i = 0; i < BARE_SECONDS * Player.FRAMES_PER_SECOND; i++)
        {
            top_up(items);
            whole += player.frame();
            bare.follow();
        }
        return (whole, (Physics.SolverTime - own_solver).TotalMilliseconds, bare.StepTime.TotalMilliseconds);
    }

    static void top_up(int items)
    {
        if (ItemStorage.Instance.CollectablesOnField.Count >= items)
            return;
        Vector3 place = new(Rng.range(-0.85f, 0.85f), 1.8f, Rng.range(-0.9f, 0.9f));
        Rizi.spawn(MachineProxy.CurrentMachine!.DefaultCoinTemplate!, place, Quaternion.Identity, CoinSpawnType.Normal, false, false);
    }

    /// <summary>Times are in milliseconds.</summary>
    readonly record struct Frame(double Whole, double Solver, double Processor, int SolverSteps, int Items, bool HasSaved);
}
