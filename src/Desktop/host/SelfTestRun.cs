namespace CoinShover.Desktop;

/// <summary>Runs the self-tests with no window, on a virtual clock and a throwaway data folder, never the player's.</summary>
static class SelfTestRun
{
    static readonly TimeSpan FRAME = TimeSpan.FromSeconds(1 / 60.0);
    static readonly TimeSpan ANSWER_TIME_LIMIT = TimeSpan.FromSeconds(10);

    /// <summary>Game time after which a run counts as stuck.</summary>
    static readonly TimeSpan RUN_TIME_LIMIT = TimeSpan.FromHours(1);

    /// <summary>The exit code: 0 when every test passed.</summary>
    public static int run(StartOptions options)
    {
        VirtualClock clock = new(DateTimeOffset.UtcNow);
        using DataFolder folder = DataFolder.temporary();
        using GameHost game = new(options with { IsSelfTest = true }, folder, clock, has_window: false);
        while (game.IsRunning && clock.GetElapsedTime(0) < RUN_TIME_LIMIT)
        {
            MainThread.settle(ANSWER_TIME_LIMIT);
            clock.advance(FRAME);
            game.run_frame((float)FRAME.TotalSeconds);
        }
        if (game.IsRunning)
            Console.Error.WriteLine("The self-tests did not finish.");
        return Application.ExitCode ?? 1;
    }
}
