namespace CoinShover.Bench;

/// <summary>Steady play on the main screen at 540x960, with every frame drawn.</summary>
static class DrawingBench
{
    /// <summary>The measured play is long enough to hold one periodic save.</summary>
    const int WARM_UP_SECONDS = 90, SECONDS = 35;

    /// <summary>
    /// Rounds of drawing the main screen and then only its coins; the frames measured in each, and those drawn before
    /// them for a model that stands still to settle into its picture and the picture to be drawn anew.
    /// </summary>
    const int ROUNDS = 12, DRAWS = 30, SETTLING_DRAWS = 45;

    /// <summary>How long the warm-up may go on for the day's scratch-off cards to be played out.</summary>
    const int CARDS_PATIENCE_SECONDS = 300;

    /// <summary>Rounds that a card or dialog may put off, and how long one may cover the machine, before the bench gives up.</summary>
    const int ATTEMPTS = 30, PATIENCE_SECONDS = 180;

    /// <summary>Kilobytes that a frame of steady play may allocate.</summary>
    const double ALLOCATION_GOAL = 0.5;

    public static void run()
    {
        using Player player = new(windowed: true);
        player.play(WARM_UP_SECONDS);
        // A card holds the machine still for some twenty seconds, which would leave steady play too few frames to judge.
        if (!player.play_out_the_cards(CARDS_PATIENCE_SECONDS))
            Figure.note($"The day's scratch-off cards were not all played out in {CARDS_PATIENCE_SECONDS} s: one may cover the machine.");

        const int FRAMES = SECONDS * Player.FRAMES_PER_SECOND;
        List<double> frames = new(FRAMES);
        // What the player allocates to read the screen and aim is left out: it is the tester's, not the game's.
        long[] by_frame = new long[FRAMES];
        Shown[] shown = new Shown[FRAMES];
        Cover cover = new();
        for (int i = 0; i < FRAMES; i++)
        {
            (long before, long own) = (GC.GetTotalAllocatedBytes(precise: true), player.OwnAllocation);
            frames.Add(player.frame() + player.draw());
            by_frame[i] = GC.GetTotalAllocatedBytes(precise: true) - before - (player.OwnAllocation - own);
            shown[i] = player.LastFrameShown;
            cover.add(shown[i]);
        }
        // Steady play is what the machine costs in play, with nothing over it: a card or a dialog is told apart below.
        long[] in_play = [.. by_frame.Where((_, i) => shown[i] == Shown.MACHINE_ALONE)];
        double allocated = in_play.DefaultIfEmpty().Average() / 1024.0;

        // By turns, so that whatever else the computer does weighs on both alike.
        List<double> whole = [], coins = [], ratios = [], on_board = [];
        List<double> whole_processor = [], coins_processor = [];
        int put_off = 0;
        for (int round = 0; round < ROUNDS; round++)
        {
            var (main_screen, its_coins) = measure_round(player, ref put_off);
            whole.AddRange(main_screen.Select(draw => draw.Clock));
            coins.AddRange(its_coins.Select(draw => draw.Clock));
            whole_processor.AddRange(main_screen.Select(draw => draw.Processor));
            coins_processor.AddRange(its_coins.Select(draw => draw.Processor));
            ratios.Add(main_screen.Select(draw => draw.Processor).ToList().percentile(0.5)
                / its_coins.Select(draw => draw.Processor).ToList().percentile(0.5));
            on_board.Add(ItemStorage.Instance.NumCoinsOnBoard);
        }

        // The renderer draws on many threads, whose clock time a busy computer stretches unevenly, and a quiet one
        // spreads the lighter side's work wider: the two clock medians' ratio swings with the computer's load, while
        // their time on the processor, all threads together, holds. The figure is taken in that.
        Figure.at_most("drawing the main screen against only its coins, processor time of all threads",
            whole_processor.percentile(0.5) / coins_processor.percentile(0.5), 1.4, "times");
        Figure.aside("  the main screen, median", whole_processor.percentile(0.5), "ms");
        Figure.aside("  only its coins, median", coins_processor.percentile(0.5), "ms");
        Figure.aside("the same by the clock", whole.percentile(0.5) / coins.percentile(0.5), "times");
        Figure.aside("  the main screen, median", whole.percentile(0.5), "ms");
        Figure.aside("  only its coins, median", coins.percentile(0.5), "ms");
        // The figure is divided by what only its coins cost, which grows with the coins on the board: a board that the
        // course of play has left thinner reads higher for it, with the main screen drawing no more.
        Figure.aside("coins on the board at the rounds' ends, mean", on_board.Average(), "");
        Figure.aside($"the lowest of {ROUNDS} rounds, processor time", ratios.Min(), "times");
        Figure.aside($"the highest of {ROUNDS} rounds, processor time", ratios.Max(), "times");
        Figure.aside("rounds put off as a card or a dialog came up", put_off, "");
        Figure.at_least("frames played and drawn in software", 1000 / frames.Average(), 30, "/s", cover);
        Figure.aside("a frame, 99th percentile", frames.percentile(0.99), "ms");
        Figure.aside("the slowest frame", frames.Max(), "ms");
        Figure.at_most("allocation in steady play with the machine shown, a frame", allocated, ALLOCATION_GOAL, "KB", cover);
        Figure.aside("in every frame, whatever covered the machine", by_frame.Average() / 1024.0, "KB");
        cover.print();
        explain(by_frame, shown);
        if (allocated > ALLOCATION_GOAL)
        {
            // The listener allocates as it hears, so what it hears is played apart from the figure.
            using AllocationTypes types = new(player) { IsListening = true };
            player.play(SECONDS);
            types.IsListening = false;
            types.print(8);
        }
    }

    /// <summary>
    /// One round: the main screen with the machine alone on it, then only its coins, each played and drawn frame by frame
    /// as a player sees it, so that what stands still is copied from the settled picture as it is in steady play. A card,
    /// a dialog or an advert that comes up meanwhile puts the round off: it is measured again once the machine stands alone.
    /// </summary>
    static (List<Drawn> MainScreen, List<Drawn> Coins) measure_round(Player player, ref int put_off)
    {
        for (int attempt = 0; attempt < ATTEMPTS; attempt++, put_off++)
        {
            wait_for_machine_alone(player);
            if (draws(player, only_coins: false) is { } main_screen && draws(player, only_coins: true) is { } coins)
                return (main_screen, coins);
        }
        throw new InvalidOperationException($"The machine did not stand alone for a round in {ATTEMPTS} attempts.");
    }

    /// <summary>
    /// Plays on, undrawn, until nothing covers the machine. An advert is closed as a player closes it: it holds the machine
    /// still for as long as it shows, and it shows until it is closed.
    /// </summary>
    static void wait_for_machine_alone(Player player)
    {
        for (int i = 0; Shown.now() != Shown.MACHINE_ALONE; i++)
        {
            if (i == PATIENCE_SECONDS * Player.FRAMES_PER_SECOND)
                throw new InvalidOperationException($"Something covered the machine for {PATIENCE_SECONDS} s.");
            if (Shown.now().Sheet)
                player.Commands.key(Key.Escape);
            player.frame();
        }
    }

    /// <summary>
    /// Frames played and drawn: first long enough for what stands still to settle into its picture, then those measured;
    /// none if something came to cover the machine. Only its coins hides all else that shows in each frame, as it comes.
    /// </summary>
    static List<Drawn>? draws(Player player, bool only_coins)
    {
        List<Drawn> drawn = new(DRAWS);
        List<Component> hidden = [];
        try
        {
            for (int i = 0; i < SETTLING_DRAWS + DRAWS; i++)
            {
                player.frame();
                if (only_coins)
                    hide(hidden, [UICamera.MainCamera!, .. Renderer.Active.Where(one => one.get_component_in_parent<Rizi>() is null)]);
                double milliseconds = player.draw();
                if (player.LastFrameShown != Shown.MACHINE_ALONE)
                    return null;
                if (i >= SETTLING_DRAWS)
                    drawn.Add(new Drawn(milliseconds, player.LastDrawProcessorTime));
            }
            return drawn;
        }
        finally
        {
            foreach (var component in hidden.Where(component => component.is_live()))
                component.Enabled = true;
        }
    }

    /// <summary>How long a drawing took, by the clock and on the processor.</summary>
    readonly record struct Drawn(double Clock, double Processor);

    static void hide(List<Component> hidden, Component[] shown)
    {
        foreach (var component in shown.Where(component => component.Enabled))
        {
            component.Enabled = false;
            hidden.Add(component);
        }
    }

    /// <summary>
    /// Where the figure comes from: what the frames cost by what they showed, as each one's share of the figure, and the
    /// heaviest frame, for a screen or dialog that is built as it opens weighs on one frame only.
    /// </summary>
    static void explain(long[] by_frame, Shown[] shown)
    {
        double kilobytes(long bytes) => bytes / 1024.0 / by_frame.Length;
        foreach (var group in Enumerable.Range(0, by_frame.Length).GroupBy(i => shown[i]).OrderByDescending(group => group.Count()))
            Figure.aside($"of which in {group.Count()} frames {group.Key}", kilobytes(group.Sum(i => by_frame[i])), "KB");
        int heaviest = Array.IndexOf(by_frame, by_frame.Max());
        Figure.aside($"of which the heaviest frame, {by_frame[heaviest] / 1024} KB {shown[heaviest]}", kilobytes(by_frame[heaviest]), "KB");
    }
}
