/*
 * Turns the command line into one of three runs: the self-tests, the services alone, or the game
 * in its window. The action set here runs inside StartOptions.invoke, and only once parsing has
 * found no mistake and no call for help. The number it returns becomes the exit code.
 */
using System.CommandLine;
using System.Globalization;

namespace CoinShover.Desktop;

static class Program
{
    static int Main(string[] arguments)
    {
        // The services alone run no frame loop, which pins the culture for the game: text on the wire reads alike anywhere.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        RootCommand command = StartOptions.command("Coin Shover, a coin-pusher arcade game.");
        Option<bool> self_test = new("--self-test") { Description = "Runs the self-tests on throwaway data, then quits." };
        Option<int?> serve = StartOptions.whole_number("--serve",
            "Runs only the services, on this loopback port (0: any), for other copies of the game to share.", "PORT",
            "a port, 0 to 65535", minimum: 0, maximum: ushort.MaxValue);
        command.Add(self_test);
        command.Add(serve);
        command.SetAction(parsed =>
        {
            try
            {
                StartOptions options = StartOptions.from(parsed);
                // The self-tests win when both options are given. The pattern tests for null, not
                // zero, so "--serve 0" still serves, and leaving it out plays the game.
                return parsed.GetValue(self_test) ? SelfTestRun.run(options)
                    : parsed.GetValue(serve) is { } port ? ServicesRun.run(options, port)
                    : PlayRun.run(options);
            }
            catch (StartupException refusal)
            {
                Console.Error.WriteLine(refusal.Message);
                return 1;
            }
        });
        return StartOptions.invoke(command, arguments);
    }
}
