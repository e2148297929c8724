using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CoinShover.Desktop;

static class Program
{
    static int Main(string[] arguments)
    {
        RootCommand command = StartOptions.command("Coin Shover, a coin-pusher arcade game.");
        Option<bool> self_test = new("--self-test") { Description = "Runs the self-tests on throwaway data, then quits." };
        Option<int?> serve = new("--serve")
        {
            Description = "Runs only the services, on this loopback port (0: any), for other copies of the game to share.",
            HelpName = "PORT",
        };
        command.Add(self_test);
        command.Add(serve);
        command.SetAction(parsed =>
        {
            try
            {
                StartOptions options = StartOptions.from(parsed);
                return parsed.GetValue(self_test) ? SelfTestRun.run(options)
                    : parsed.GetValue(serve) is { } port ? ServicesRun.run(options, port)
                    : play(options);
            }
            catch (StartupException refusal)
            {
                Console.Error.WriteLine(refusal.Message);
                return 1;
            }
        });
        return command.Parse(arguments).Invoke();
    }

    static int play(StartOptions options)
    {
        using DataFolder folder = DataFolder.open(options.DataFolder ?? DataFolder.UsualPath);
        using GameWindow window = new(540, 960);
        using AudioOutput? audio = AudioOutput.open();
        using GameHost game = new(options, folder, TimeProvider.System, has_window: true);
        using PosixSignalRegistration interrupt = quit_on(PosixSignal.SIGINT), terminate = quit_on(PosixSignal.SIGTERM);
        Application.LinkOpened += LinkOpener.open;

        for (long last = Stopwatch.GetTimestamp(); game.IsRunning;)
        {
            window.poll();
            long now = Stopwatch.GetTimestamp();
            game.run_frame((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            window.draw();
        }
        return Application.ExitCode ?? 0;
    }

    static PosixSignalRegistration quit_on(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Application.quit();
    });
}
