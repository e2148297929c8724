using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using CoinShover.Services;

namespace CoinShover.Desktop;

/// <summary>The game as a player has it: in a window, with sound, in real time.</summary>
static class PlayRun
{
    /// <summary>Returns the exit code.</summary>
    /// <param name="after_frame">Called once each frame has been shown.</param>
    public static int run(StartOptions options, Action? after_frame = null)
    {
        using DataFolder? folder = open(options);
        if (folder is null)
            return 1;
        StartCompiling.begin(folder);

        // The services start beside the window, which takes about as long to open.
        Task<LocalServices?> services = Task.Run(() => GameHost.start_services(options, folder, TimeProvider.System));
        string? refusal = play(options, folder, services, after_frame);
        StartCompiling.end();
        if (refusal is null)
            return Application.ExitCode ?? 0;
        Console.Error.WriteLine(refusal);
        RefusalWindow.show(refusal);
        return 1;
    }

    /// <summary>Returns the words that refused the start, if its writes failed; the game's window is closed by then.</summary>
    static string? play(StartOptions options, DataFolder folder, Task<LocalServices?> services, Action? after_frame)
    {
        using GameWindow window = new(540, 960, fits_screen: true);
        using AudioOutput? audio = AudioOutput.open();
        using GameHost game = new(options, folder, TimeProvider.System, has_window: true, services);
        using PosixSignalRegistration interrupt = quit_on(PosixSignal.SIGINT), terminate = quit_on(PosixSignal.SIGTERM);
        Application.LinkOpened += LinkOpener.open;

        for (long last = Stopwatch.GetTimestamp(); game.IsRunning;)
        {
            window.poll();
            long now = Stopwatch.GetTimestamp();
            game.run_frame((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            window.draw();
            StartCompiling.after_frame();
            after_frame?.Invoke();
            window.wait_for_next_frame();
        }

        return game.Refusal;
    }

    /// <summary>Null when the game cannot start there, which the window says as well as standard error.</summary>
    static DataFolder? open(StartOptions options)
    {
        try
        {
            return DataFolder.open(options.DataFolder ?? DataFolder.UsualPath);
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            RefusalWindow.show(refusal.Message);
            return null;
        }
    }

    static PosixSignalRegistration quit_on(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Application.quit();
    });
}
