/*
 * Declares the command line of a program that plays the game from a script, then hands it to
 * StartOptions to be parsed and run. Validators turn away bad input first, so the action can count
 * on having a script. The action opens the script, makes a Session from the options and lets a
 * Script run the lines against it.
 */
using System.CommandLine;
using CoinShover.Desktop;

namespace CoinShover.Driver;

static class Program
{
    static int Main(string[] arguments)
    {
        Option<bool> window = new("--window") { Description = "Shows the game, so that screenshots can be taken." };
        Option<bool> every_frame = new("--every-frame")
        {
            Description = "With --window, draws every frame as a player would see it, not only the screenshots.",
        };
        // Absent, this reads as null, and the action puts 960 in its place; the help text repeats
        // that number, so change both together.
        Option<int?> height = StartOptions.whole_number(
            "--height", "The screen's height in pixels (960 unless given).", "PIXELS", "a number of pixels, 100 or more", minimum: 100);
        Argument<string> script = new("SCRIPT")
        {
            Description = "A file of commands, or - for standard input.",
            // Missing, the parser would name the program's assembly; the command below says it in its own words.
            Arity = ArgumentArity.ZeroOrOne,
            // Else an unknown option is taken for the script, and the script itself is the one reported as unknown.
            Validators =
            {
                result =>
                {
                    // The pattern needs a dash and at least one more character: "--windw" is
                    // refused, while a lone "-" passes as standard input.
                    if (result.Tokens is [{ Value: ['-', _, ..] option }])
                        result.AddError($"There is no option '{option}'.");
                },
            },
        };
        RootCommand command = StartOptions.command("Plays Coin Shover from a script.");
        command.Add(window);
        command.Add(every_frame);
        command.Add(height);
        command.Add(script);
        command.Validators.Add(result =>
        {
            // The argument's arity lets an empty command line through, so this check is what keeps
            // GetRequiredValue below from failing.
            if (result.GetResult(script) is null or { Tokens.Count: 0 })
                result.AddError("There is no script to play: name a file of commands, or - for standard input.");
        });
        command.SetAction(parsed =>
        {
            try
            {
                string path = parsed.GetRequiredValue(script);
                using TextReader lines = path == "-" ? Console.In : File.OpenText(path);
                // The script is already open here, so a missing file is reported before this
                // conflict of options.
                if (parsed.GetValue(every_frame) && !parsed.GetValue(window))
                {
                    Console.Error.WriteLine("--every-frame draws in the window, and needs --window.");
                    return 1;
                }
                using Session session = new(
                    StartOptions.from(parsed), parsed.GetValue(window), parsed.GetValue(height) ?? 960, plays_alike: true)
                {
                    DrawsEveryFrame = parsed.GetValue(every_frame),
                };
                return new Script(session).run(lines);
            }
            catch (Exception refusal) when (refusal is StartupException or FileNotFoundException or DirectoryNotFoundException)
            {
                // Only these three exceptions become a one-line message and a result of 1; others
                // leave the action as they are.
                Console.Error.WriteLine(refusal.Message);
                return 1;
            }
        });
        return StartOptions.invoke(command, arguments);
    }
}
