namespace CoinShover.Bench;

/// <summary>
/// The cost of frames without drawing, on a board that is kept topped up, and of the saves among them; then the same frames
/// against a bare world of the solver's that follows the board (<see cref="BareWorld"/>), apart so that it slows no frame timed
/// before. The player closes what comes up over the machine, and plays out the day's scratch-off cards before measuring;
/// the frames in which something still came up are counted: behind an advert or a card the machine stands still, and the
/// game costs next to nothing.
/// </summary>
static class BoardBench
{
    const int WARM_UP_SECONDS = 25, SECONDS = 72, BARE_SECONDS = 36;

    /// <summary>How long the warm-up may go on for the day's scratch-off cards to be played out.</summary>
    const int CARDS_PATIENCE_SECONDS = 300;

    /// <summary>
    /// Milliseconds that a frame of play without drawing may take on a board of some 80 items, as a machine holds in long
    /// play: half of a frame at 60 a second, the rest being the drawing's.
    /// </summary>
    public const double PLAY_FRAME_GOAL = 8;

    /// <summary>What a board of some 80 items may cost.</summary>
    public static readonly Goals PLAY = new(AgainstBare: 1.3, Frame: PLAY_FRAME_GOAL, Save: 8);

    /// <summary>What a crowded board of some 300 items may cost.</summary>
    public static readonly Goals CROWDED = new(AgainstBare: 1.15, Frame: 12, Save: 6);

    public static void run(int items, Goals goals)
    {
        using Player player = new(windowed: false);
        for (int i = 0; i < WARM_UP_SECONDS * Player.FRAMES_PER_SECOND; i++)
        {
            top_up(items);
            player.frame();
        }
        // A card holds the machine still for some twenty seconds, a third of the play measured.
        if (!player.play_out_the_cards(CARDS_PATIENCE_SECONDS, () => top_up(items)))
            Figure.note($"The day's scratch-off cards were not all played out in {CARDS_PATIENCE_SECONDS} s: one may cover the machine.");

        // Only the periodic save counts: a card that a dropped token opens saves in the same frame as it builds its screen,
        // and that frame is the card's cost, not the save's.
        bool has_saved = false;
        Main.on_before_save_event += () => has_saved |= Main.IsSavingPeriodically;
        using SolverClock solver_clock = new();
        List<Frame> frames = [];
        Cover cover = new();
        for (int i = 0; i < SECONDS * Player.FRAMES_PER_SECOND; i++)
        {
            top_up(items);
            (has_saved, TimeSpan solver, long solver_steps, double solver_processor) =
                (false, Physics.SolverTime, Physics.SolverSteps, solver_clock.Milliseconds);
            double whole = player.frame();
            frames.Add(new Frame(
                whole, (Physics.SolverTime - solver).TotalMilliseconds, player.LastFrameProcessorTime,
                solver_clock.Milliseconds - solver_processor, (int)(Physics.SolverSteps - solver_steps),
                ItemStorage.Instance.CollectablesOnField.Count, has_saved));
            cover.add(player.LastFrameShown);
        }

        Against against = against_bare_world(player, items, solver_clock, cover);
        Figure.at_most($"{items} items: the whole game against bare Jitter2, in processor time",
            against.Whole / against.Bare, goals.AgainstBare, "times", cover);
        Figure.aside("in real time", against.WholeReal / against.BareReal, "times");
        Figure.aside("the game's own solver step against bare Jitter2", against.OwnSolver / against.Bare, "times");
        Figure.aside("the whole game against its own solver step",
            frames.Sum(frame => frame.Processor) / frames.Sum(frame => frame.SolverProcessor), "times");
        Figure.aside("on the board, mean", frames.Average(frame => frame.Items), "items");
        Figure.at_most($"{items} items: a frame without drawing, 99th percentile, processor time",
            frames.ConvertAll(frame => frame.Processor).percentile(0.99), goals.Frame, "ms", cover);
        Figure.aside("in real time", frames.ConvertAll(frame => frame.Whole).percentile(0.99), "ms");
        Figure.aside("the solver's part of a frame, 99th percentile", frames.ConvertAll(frame => frame.SolverProcessor).percentile(0.99), "ms");
        Figure.aside("the rest of a frame, 99th percentile",
            frames.ConvertAll(frame => frame.Processor - frame.SolverProcessor).percentile(0.99), "ms");
        Figure.aside("the most solver steps in one frame", frames.Max(frame => frame.SolverSteps), "steps");
        // The first save of a process also compiles the code that saves.
        double[] saves = [.. frames.Where(frame => frame.HasSaved).Select(frame => frame.Processor - frame.SolverProcessor)];
        Figure.at_most($"{items} items: the slowest periodic save's frame less the solver, processor time",
            saves.Max(), goals.Save, "ms", cover);
        Figure.aside("the first save, and the slowest after it", saves[0], "ms");
        Figure.aside("", saves.Skip(1).DefaultIfEmpty().Max(), "ms");
        Figure.aside("in real time, the slowest",
            frames.Where(frame => frame.HasSaved).Max(frame => frame.Whole - frame.Solver), "ms");
        cover.print();
    }

    /// <summary>
    /// Milliseconds of whole frames, of the game's solver within them, and of the bare world taking the same steps, in
    /// processor time, and of whole frames and the bare world in real time.
    /// </summary>
    static Against against_bare_world(Player player, int items, SolverClock solver_clock, Cover cover)
    {
        using BareWorld bare = new();
        (double whole, double whole_real, double own_solver) = (0, 0, solver_clock.Milliseconds);
        for (int i = 0; i < BARE_SECONDS * Player.FRAMES_PER_SECOND; i++)
        {
            top_up(items);
            whole_real += player.frame();
            whole += player.LastFrameProcessorTime;
            cover.add(player.LastFrameShown);
            bare.follow();
        }
        return new Against(whole, solver_clock.Milliseconds - own_solver, bare.StepProcessorTime, whole_real,
            bare.StepTime.TotalMilliseconds);
    }

    static void top_up(int items)
    {
        if (ItemStorage.Instance.CollectablesOnField.Count >= items)
            return;
        Vector3 place = new(Rng.range(-0.85f, 0.85f), 1.8f, Rng.range(-0.9f, 0.9f));
        Rizi.spawn(MachineProxy.CurrentMachine!.DefaultCoinTemplate!, place, Quaternion.Identity, CoinSpawnType.Normal, false, false);
    }

    /// <param name="AgainstBare">Times the bare world's processor time that the whole game may take.</param>
    /// <param name="Frame">Milliseconds of processor time that 99 in 100 frames keep within.</param>
    /// <param name="Save">Milliseconds of processor time that a frame with a periodic save may take beyond its solver's.</param>
    public readonly record struct Goals(double AgainstBare, double Frame, double Save);

    /// <summary>Times are in milliseconds; the frame's whole and its solver's are also in real time.</summary>
    readonly record struct Frame(
        double Whole, double Solver, double Processor, double SolverProcessor, int SolverSteps, int Items, bool HasSaved);

    readonly record struct Against(double Whole, double OwnSolver, double Bare, double WholeReal, double BareReal);

    /// <summary>The processor time of the game's solver steps, taken between the solver's own calls before and after each.</summary>
    sealed class SolverClock : IDisposable
    {
        readonly Jitter2.World m_world = BareWorld.game_world();
        double m_started;

        public SolverClock()
        {
            m_world.PreStep += started;
            m_world.PostStep += ended;
        }

        public double Milliseconds { get; private set; }

        public void Dispose()
        {
            m_world.PreStep -= started;
            m_world.PostStep -= ended;
        }

        void started(Jitter2.TimeStep _) => m_started = ProcessorTime.Milliseconds;

        void ended(Jitter2.TimeStep _) => Milliseconds += ProcessorTime.Milliseconds - m_started;
    }
}
