using System.Diagnostics;
using System.Runtime;
using CoinShover.Desktop;

namespace CoinShover.Bench;

/// <summary>A new player's start, in real time, up to the first picture of a machine that takes coins.</summary>
static class StartBench
{
    const double GIVE_UP_SECONDS = 60;

    /// <param name="folder">An uncached start leaves its art here for a cached one.</param>
    public static void run(string folder, bool is_cached)
    {
        string data = Path.Combine(folder, $"start-{Environment.ProcessId}");
        string art = Path.Combine(data, "Cache", "Art"), kept_art = Path.Combine(folder, "Art");
        if (is_cached)
        {
            if (!Directory.Exists(kept_art))
                throw new InvalidOperationException("start-cached needs start-uncached before it.");
            Directory.CreateDirectory(Path.GetDirectoryName(art)!);
            Directory.Move(kept_art, art);
        }

        DateTime started = Process.GetCurrentProcess().StartTime;
        double? first_picture = null;
        PlayRun.run(new StartOptions { DataFolder = data }, after_frame: () =>
        {
            double seconds = (DateTime.Now - started).TotalSeconds;
            first_picture ??= seconds;
            if (Main.Instance is not { IsDoneInitializing: true } && seconds < GIVE_UP_SECONDS)
                return;
            Figure.at_most($"process start to the first coin, art {(is_cached ? "cached" : "not cached")}", seconds, is_cached ? 3 : 6, "s");
            Figure.aside("to the first picture", first_picture.Value, "s");
            Figure.aside("processor time of the main thread", ProcessorTime.Milliseconds / 1e3, "s");
            Figure.aside("processor time of the whole process", Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds, "s");
            Figure.aside($"compiling {JitInfo.GetCompiledMethodCount(currentThread: true):N0} methods on the main thread", JitInfo.GetCompilationTime(currentThread: true).TotalSeconds, "s");
            Figure.aside($"compiling {JitInfo.GetCompiledMethodCount():N0} methods on all threads", JitInfo.GetCompilationTime().TotalSeconds, "s");
            Application.quit();
        });
        Directory.Move(art, kept_art);
    }
}
