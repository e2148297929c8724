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
        for (int i = 0; i < FRAMES; i++)
            frames.Add(player.frame() + player.draw());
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
}
