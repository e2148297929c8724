namespace CoinShover.Bench;

/// <summary>Steady play on the main screen at 540x960, with every frame drawn.</summary>
static class DrawingBench
{
    /// <summary>The measured play is long enough to hold one periodic save.</summary>
    const int WARM_UP_SECONDS = 90, SECONDS = 35;

    public static void run()
    {
        using Player player = new(windowed: true);
        player.play(WARM_UP_SECONDS);

        const int FRAMES = SECONDS * Player.FRAMES_PER_SECOND;
        List<double> frames = new(FRAMES);
        // What the player allocates to read the screen and aim is left out: it is the tester's, not the game's.
        (long allocated, long players) = (GC.GetTotalAllocatedBytes(precise: true), player.OwnAllocation);
        long[] by_frame = new long[FRAMES];
        Shown[] shown = new Shown[FRAMES];
        for (int i = 0; i < FRAMES; i++)
        {
            (long before, long own) = (GC.GetTotalAllocatedBytes(precise: true), player.OwnAllocation);
            frames.Add(player.frame() + player.draw());
            by_frame[i] = GC.GetTotalAllocatedBytes(precise: true) - before - (player.OwnAllocation - own);
            shown[i] = Shown.now();
        }
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated - (player.OwnAllocation - players);

        // By turns, so that whatever else the computer does weighs on both alike.
        List<double> whole = [], coins = [];
        for (int round = 0; round < 10; round++)
        {
            player.play(1);
            whole.AddRange(draws(player));
            Component[] rest = [UICamera.MainCamera!, .. Renderer.Active.Where(one => one.get_component_in_parent<Rizi>() is null)];
            Array.ForEach(rest, component => component.Enabled = false);
            coins.AddRange(draws(player));
            Array.ForEach(rest, component => component.Enabled = true);
        }

        Figure.at_most("drawing the main screen against only its coins", whole.percentile(0.5) / coins.percentile(0.5), 2.5, "times");
        Figure.aside("the main screen, median", whole.percentile(0.5), "ms");
        Figure.aside("only its coins, median", coins.percentile(0.5), "ms");
        Figure.at_least("frames played and drawn in software", 1000 / frames.Average(), 30, "/s");
        Figure.aside("a frame, 99th percentile", frames.percentile(0.99), "ms");
        Figure.aside("the slowest frame", frames.Max(), "ms");
        Figure.at_most("allocation in steady play, a frame", allocated / 1024.0 / FRAMES, 1, "KB");
        explain(by_frame, shown);
        if (allocated > 1024 * FRAMES)
        {
            // The listener allocates as it hears, so what it hears is played apart from the figure.
            using AllocationTypes types = new() { IsListening = true };
            player.play(SECONDS);
            types.IsListening = false;
            types.print(8);
        }
    }

    static double[] draws(Player player) => [.. Enumerable.Range(0, 10).Select(_ => player.draw())];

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

    /// <summary>What covers the machine at the end of a frame.</summary>
    readonly record struct Shown(ScreenType Screen, bool Card, bool Dialog)
    {
        public static Shown now() => new(Menus.CurrentScreen, ScratchOffManager.IsGameShowing, DialogManager.IsAnyDialogOpen);

        public override string ToString() =>
            string.Join(", ", new[] { Card ? "the scratch-off card" : "", Dialog ? "a dialog" : "",
                Screen == ScreenType.Main ? "" : $"the {Screen} screen" }.Where(part => part != "")) is { Length: > 0 } parts
                ? $"with {parts}" : "of the machine alone";
    }
}
