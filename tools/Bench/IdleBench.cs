namespace CoinShover.Bench;

/// <summary>The main screen left alone once the board has come to rest: what a frame costs and allocates.</summary>
static class IdleBench
{
    const int SETTLE_SECONDS = 60, SECONDS = 40;

    public static void run()
    {
        using Player player = new(windowed: true) { IsTapping = false };
        player.play(SETTLE_SECONDS);

        bool has_saved = false;
        Main.on_before_save_event += () => has_saved = true;
        const int FRAMES = SECONDS * Player.FRAMES_PER_SECOND;
        List<double> played = new(FRAMES), drawn = new(FRAMES);
        List<long> allocated = new(FRAMES);
        for (int i = 0; i < FRAMES; i++)
        {
            has_saved = false;
            played.Add(player.frame());
            long before = GC.GetAllocatedBytesForCurrentThread();
            drawn.Add(player.draw());
            // The periodic save is work, not idling.
            if (!has_saved)
                allocated.Add(player.LastFrameAllocation + GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Those that allocate run the timers of the heartbeats and the downloads, a few times a minute.
        double share = allocated.Count(bytes => bytes > 0) * 100.0 / allocated.Count;
        Figure.at_most("idle frames, played and drawn, that allocate", share, 2, "%");
        Figure.aside("allocation, a frame", allocated.Average(), "bytes");
        Figure.aside("an idle frame played, median", played.percentile(0.5), "ms");
        Figure.aside("an idle frame drawn, median", drawn.percentile(0.5), "ms");
    }
}
