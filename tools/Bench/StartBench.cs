using System.Diagnostics;
using System.Runtime;
using CoinShover.Desktop;

namespace CoinShover.Bench;

/// <summary>
/// A new player's start, in real time, up to the first coin that a tap drops: from the end of start-up on, every frame taps
/// the middle of the drop zone, as an impatient player would.
/// </summary>
static class StartBench
{
    const double GIVE_UP_SECONDS = 60;

    /// <summary>In the middle of the drop zone, in fractions of the screen from its bottom left.</summary>
    static readonly Vector2 s_drop_zone = new(0.5f, 0.74f);

    /// <param name="folder">An uncached start leaves its cache here for a cached one: the art, and which methods it compiled.</param>
    public static void run(string folder, bool is_cached)
    {
        string data = Path.Combine(folder, $"start-{Environment.ProcessId}");
        string cache = Path.Combine(data, "Cache"), kept_cache = Path.Combine(folder, "Cache");
        if (is_cached)
        {
            if (!Directory.Exists(kept_cache))
                throw new InvalidOperationException("start-cached needs start-uncached before it.");
            Directory.CreateDirectory(data);
            Directory.Move(kept_cache, cache);
        }

        DateTime started = Process.GetCurrentProcess().StartTime;
        double? first_picture = null, initialized = null, dropped = null;
        CoinDropSystem.coin_drop_event += _ => dropped ??= (DateTime.Now - started).TotalSeconds;
        // The slowest frame between the first picture and the first coin, on the main thread's processor, and the most
        // that one of them allocates: the frames of start-up that a player sees stand still.
        (double processor, long allocated) = (ProcessorTime.Milliseconds, GC.GetAllocatedBytesForCurrentThread());
        (double slowest, long heaviest) = (0, 0);
        // Which frame the slowest was, and what start-up was doing in it, so that a missed goal says where to look.
        (int slowest_frame, string slowest_phase) = (0, "");
        PlayRun.run(new StartOptions { DataFolder = data }, after_frame: () =>
        {
            double seconds = (DateTime.Now - started).TotalSeconds;
            if (first_picture is not null && dropped is null)
            {
                double frame = ProcessorTime.Milliseconds - processor;
                if (frame > slowest)
                    (slowest, slowest_frame, slowest_phase) = (frame, Time.FrameCount, phase());
                heaviest = Math.Max(heaviest, GC.GetAllocatedBytesForCurrentThread() - allocated);
            }
            (processor, allocated) = (ProcessorTime.Milliseconds, GC.GetAllocatedBytesForCurrentThread());
            first_picture ??= seconds;
            if (Main.Instance is { IsDoneInitializing: true })
                initialized ??= seconds;
            if (dropped is null && seconds < GIVE_UP_SECONDS)
            {
                if (initialized is not null)
                    Player.touch(s_drop_zone);
                return;
            }
            Figure.at_most($"process start to the first coin a tap drops, art {(is_cached ? "cached" : "not cached")}",
                dropped ?? seconds, is_cached ? 3 : 6, "s");
            Figure.aside("to the first picture", first_picture.Value, "s");
            Figure.at_most("start-up's slowest frame after the first picture, on the processor", slowest, 150, "ms");
            Figure.note($"  the slowest of them is frame {slowest_frame}, {slowest_phase}");
            Figure.aside("the most that one of those frames allocates", heaviest / (1024.0 * 1024), "MB");
            Figure.aside("to the end of start-up, when tapping began", initialized ?? double.NaN, "s");
            Figure.aside("processor time of the main thread", ProcessorTime.Milliseconds / 1e3, "s");
            Figure.aside("processor time of the whole process", Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds, "s");
            Figure.aside($"compiling {JitInfo.GetCompiledMethodCount(currentThread: true):N0} methods on the main thread", JitInfo.GetCompilationTime(currentThread: true).TotalSeconds, "s");
            Figure.aside($"compiling {JitInfo.GetCompiledMethodCount():N0} methods on all threads", JitInfo.GetCompilationTime().TotalSeconds, "s");
            Application.quit();
        });
        Directory.Move(cache, kept_cache);
    }

    /// <summary>What start-up does in the frame that has just ended.</summary>
    static string phase() =>
        WorldHold.IsWarming ? "the world drawn unseen" :
        WorldHold.IsHolding ? "a start-up step or start" :
        Main.Instance is not { } main ? "the loading scene" :
        main.IsDoneInitializing ? "in play" : "the deferred steps or the first frames shown";
}
