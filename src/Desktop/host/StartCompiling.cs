using System.Diagnostics;
using System.Runtime;
using System.Threading.Tasks;

namespace CoinShover.Desktop;

/// <summary>
/// Has the runtime note which methods a start compiles, and compile those that the last start noted on a worker thread,
/// ahead of the main thread's need: most of what the main thread would compile are the framework's collections and queries
/// made for the game's own types, which no build compiles ahead.
/// </summary>
/// <remarks>
/// A note holds only the first few thousand methods, fewer than a start compiles, so each stage of the start has its own:
/// the loading scene, the main scene up to the end of start-up, and the first seconds of play. From the second stage on, a
/// worker writes the last stage's note and reads the next's: that takes the processor 40 to 80 ms, which on the main thread
/// made the slowest frame of start-up, the one in which the main scene comes in, and stalled a frame of the first play.
/// </remarks>
static class StartCompiling
{
    enum Stage { Loading, StartUp, Play, Done }

    /// <summary>How long play is noted after start-up, for the first taps and the first coins' fall.</summary>
    static readonly TimeSpan s_play_noted = TimeSpan.FromSeconds(10);

    static Stage s_stage = Stage.Done;
    static long s_started_play;

    /// <summary>The stages entered on the worker, one after another in their order.</summary>
    static Task s_entering = Task.CompletedTask;

    /// <summary>Before anything else of the start, once the data folder is held.</summary>
    public static void begin(DataFolder folder)
    {
        string cache = Path.Combine(folder.FullPath, "Cache");
        try
        {
            Directory.CreateDirectory(cache);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The start goes on without: the main thread compiles as it goes, as ever.
            return;
        }
        ProfileOptimization.SetProfileRoot(cache);
        s_stage = Stage.Loading;
        start_note(Stage.Loading);
    }

    /// <summary>After each frame: the next stage's note once its stage has come, and none once the first seconds of play are over.</summary>
    public static void after_frame()
    {
        switch (s_stage)
        {
            case Stage.Loading when Main.Instance.live() is not null:
                enter(Stage.StartUp);
                break;
            case Stage.StartUp when Main.Instance.live() is { IsDoneInitializing: true }:
                enter(Stage.Play);
                s_started_play = Stopwatch.GetTimestamp();
                break;
            case Stage.Play when Stopwatch.GetElapsedTime(s_started_play) >= s_play_noted:
                enter(Stage.Done);
                break;
        }
    }

    /// <summary>Writes the note, if one is still being taken, and waits for it: a run that quits early leaves what its start compiled.</summary>
    public static void end()
    {
        if (s_stage != Stage.Done)
            enter(Stage.Done);
        s_entering.Wait();
    }

    /// <summary>Has the worker write the last stage's note, and compile ahead what the last start noted in this one.</summary>
    static void enter(Stage stage)
    {
        s_stage = stage;
        s_entering = s_entering.ContinueWith(_ => start_note(stage), TaskScheduler.Default);
    }

    static void start_note(Stage stage) =>
        ProfileOptimization.StartProfile(stage == Stage.Done ? null : $"start-{stage.ToString().ToLowerInvariant()}.profile");
}
