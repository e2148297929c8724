/*
 * Plays a script by reading it line by line, splitting each line into words and calling the public
 * method of Commands that the first word names, with arguments that Values.bind makes from the
 * rest. The first frame, each command and the closing quit all pass through check, so an exception
 * that the game only logged ends the run just as a thrown one does. The exit code is the game's
 * own, or 0 if it set none, and 1 after a failure.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace CoinShover.Driver;

/// <summary>Runs a script, one command a line. Each public method of <see cref="Commands"/> is a command.</summary>
sealed partial class Script(Session session)
{
    readonly Commands m_commands = new(session);

    /// <summary>Returns the exit code.</summary>
    public int run(TextReader lines)
    {
        int number = 0;
        string line = "(start)";
        try
        {
            check(() => session.frames(1));
            while (session.IsRunning && lines.ReadLine() is { } next)
            {
                (line, number) = (next, number + 1);
                if (words_of(line) is [var name, .. var arguments])
                    check(() => execute(name, arguments));
            }
            line = "(end)";
            check(session.quit);
            return Application.ExitCode ?? 0;
        }
        catch (Exception) when (session.Refusal is { } refusal)
        {
            session.quit();
            Console.Error.WriteLine(refusal);
            return 1;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"line {number}: {line.Trim()}: {(failure is CommandException ? failure.Message : failure)}");
            return 1;
        }
    }

    /// <summary>
    /// A # ends the line only where it begins a word: a#b stays whole, and so does a quoted "#1",
    /// whose match begins with the quote.
    /// </summary>
    static string[] words_of(string line) =>
    [
        .. word_pattern().Matches(line).TakeWhile(word => word.Value[0] != '#')
            .Select(word => word.Groups[1].Success ? word.Groups[1].Value.Replace("\\n", "\n").Replace("\\\"", "\"") : word.Value),
    ];

    [GeneratedRegex("""
        "((?:\\.|[^"\\])*)"|\S+
        """)]
    private static partial Regex word_pattern();

    void check(Action step)
    {
        step();
        if (session.FirstException is { } logged)
            throw new CommandException($"the game logged {logged}");
    }

    void execute(string name, string[] arguments)
    {
        MethodInfo command = typeof(Commands).GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            ?? throw new CommandException($"there is no command \"{name}\"");
        object?[] values = Values.bind(command, arguments)
            ?? throw new CommandException($"usage: {name} {string.Join(' ', command.GetParameters().Select(p => p.Name!.ToUpperInvariant()))}");
        // Without DoNotWrapExceptions a CommandException would arrive inside a
        // TargetInvocationException, and run would print the whole trace in place of its message.
        command.Invoke(m_commands, BindingFlags.DoNotWrapExceptions, null, values, null);
    }
}
