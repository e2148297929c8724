using CoinShover.Content;
using CoinShover.Phone;

namespace CoinShover.Desktop;

/// <summary>One run of the whole game: engine, content, phone and services put together. It knows no window.</summary>
public sealed class GameHost : IDisposable
{
    public GameHost(StartOptions options, DataFolder folder, TimeProvider clock, bool has_window)
    {
        Log.MessageReceived += print_failure;
        FrameLoop.start(
            new EngineOptions
            {
                DataFolder = folder.FullPath,
                Clock = clock,
                Seed = options.Seed ?? Random.Shared.Next(),
                IsDevelopmentBuild = StartOptions.IsDevelopmentBuild,
                IsEditor = options.IsEditor,
                HasWindow = has_window,
                Settings = options.Settings,
            },
            GameContent.catalog());
        NativeLogger.register();
        Scenes.load(GameContent.FIRST_SCENE);
    }

    /// <summary>False once the game has asked to quit.</summary>
    public bool IsRunning => Application.ExitCode is null;

    /// <summary>Nothing runs while the game is paused.</summary>
    public void run_frame(float seconds)
    {
        if (!Application.IsPaused)
            FrameLoop.run_frame(seconds);
    }

    /// <summary>Quits as a phone would, which gives the game its chance to save.</summary>
    public void Dispose()
    {
        FrameLoop.shut_down();
        Log.MessageReceived -= print_failure;
    }

    static void print_failure(string message, string trace, LogType type)
    {
        if (type is LogType.Error or LogType.Assert or LogType.Exception)
            Console.Error.WriteLine(type == LogType.Exception ? $"{message}\n{trace}" : $"{type}: {message}");
        else if (Application.setting("log") == "all")
            Console.Error.WriteLine($"{type}: {message}");
    }
}
