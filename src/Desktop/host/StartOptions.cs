using System.CommandLine;
using System.Globalization;
using System.Text;

namespace CoinShover.Desktop;

/// <summary>The command-line options that the game and the driver share.</summary>
public sealed record StartOptions
{
    static readonly Option<string> s_data = new("--data")
    {
        Description = "The folder that holds the game's data.",
        HelpName = "DIR",
        Validators =
        {
            result =>
            {
                string folder = result.GetValueOrDefault<string>() ?? "";
                if (folder.Trim().Length == 0 || folder.IndexOfAny(['\0', .. Path.GetInvalidPathChars()]) >= 0)
                    result.AddError($"--data '{folder}': the data folder needs a name that a folder can have.");
            },
        },
    };

    static readonly Option<int?> s_seed = whole_number("--seed", "Seeds the random generator.", "N", "a whole number");
    static readonly Option<bool> s_dev = new("--dev") { Description = "Runs the development build." };
    static readonly Option<bool> s_offline = new("--offline") { Description = "Plays with no connection and no services." };
    static readonly Option<bool> s_editor = new("--editor") { Description = "Sets the editor flag." };

    static readonly Option<string> s_flavor = new Option<string>("--flavor")
    {
        Description = "The edition of the game: vanilla, the default, or jackpot.",
        HelpName = "EDITION",
        DefaultValueFactory = _ => "vanilla",
        Validators =
        {
            result =>
            {
                if (result.GetValueOrDefault<string>() is not ("vanilla" or "jackpot") and var given)
                    result.AddError($"--flavor '{given}': it takes vanilla or jackpot.");
            },
        },
    };

    static readonly Option<string[]> s_set = new("--set")
    {
        Description = "Overrides a start-up setting, such as a service's address; one that is not understood stops the start.",
        HelpName = "NAME=VALUE",
        Validators =
        {
            result =>
            {
                if (result.Tokens.FirstOrDefault(token => token.Value.IndexOf('=') < 1) is { } malformed)
                    result.AddError($"'{malformed.Value}' is not of the form NAME=VALUE.");
                else if (result.Tokens.Select(token => token.Value.Split('=', 2)).Select(pair => StartSettings.refusal(pair[0], pair[1]))
                    .FirstOrDefault(refusal => refusal is not null) is { } refusal)
                    result.AddError(refusal);
            },
        },
    };

    /// <summary>An option that takes a whole number, and says so in its own words when it is given anything else.</summary>
    public static Option<int?> whole_number(
        string name, string description, string help_name, string takes, int minimum = int.MinValue, int maximum = int.MaxValue) =>
        new(name)
        {
            Description = description,
            HelpName = help_name,
            CustomParser = result =>
            {
                string given = result.Tokens is [var token] ? token.Value : "";
                if (int.TryParse(given, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) && number >= minimum && number <= maximum)
                    return number;
                result.AddError($"{name} '{given}': it takes {takes}.");
                return null;
            },
        };

    /// <summary>
    /// Parses the arguments and runs the command. A mistake is said in one line on standard error, before anything is
    /// written; help names the program by the command that started it and lists the settings that "--set" takes.
    /// </summary>
    public static int invoke(RootCommand command, string[] arguments)
    {
        ParseResult parsed = command.Parse(arguments);
        // An option's own complaint says more than the parser's that a word was left over.
        if (parsed.Errors.OrderBy(error => error.SymbolResult is null or System.CommandLine.Parsing.CommandResult).FirstOrDefault() is { } first)
        {
            Console.Error.WriteLine(first.Message);
            return 1;
        }
        if (arguments.Any(argument => argument is "-h" or "--help" or "-?"))
        {
            Console.Out.Write(help(command));
            return 0;
        }
        return parsed.Invoke();
    }

    /// <summary>The command's own name where a script starts it; else the program's.</summary>
    static string ProgramName => Environment.GetEnvironmentVariable(COMMAND_VARIABLE) is { Length: > 0 } name ? name
        : Path.GetFileNameWithoutExtension(Environment.GetCommandLineArgs()[0]);

    /// <summary>Set by the scripts at the project's root to the command that the player typed.</summary>
    public const string COMMAND_VARIABLE = "COIN_SHOVER_COMMAND";

    static string help(RootCommand command)
    {
        StringBuilder text = new();
        text.Append(CultureInfo.InvariantCulture, $"{command.Description}\n\nUsage: {ProgramName} [options]");
        foreach (Argument argument in command.Arguments)
            text.Append(CultureInfo.InvariantCulture, $" {argument.HelpName ?? argument.Name}");
        text.Append("\n\nOptions:\n");
        (string Left, string Right)[] rows =
        [
            .. command.Options.Where(option => !option.Hidden && option.Name is not "--version").Select(option =>
                ((option.Name == "--help" ? "-h, " : "") + option.Name + (option.HelpName is { } value ? $" {value}" : ""),
                    option.Description ?? "")),
        ];
        int width = rows.Max(row => row.Left.Length) + 2;
        foreach ((string left, string right) in rows)
            text.Append(CultureInfo.InvariantCulture, $"  {left.PadRight(width)}{right}\n");
        text.Append("\nSettings for --set NAME=VALUE:\n");
        int name_width = StartSettings.Table.Max(setting => setting.Name.Length) + 2;
        foreach ((string name, string takes) in StartSettings.Table)
            text.Append(CultureInfo.InvariantCulture, $"  {name.PadRight(name_width)}{takes}\n");
        return text.ToString();
    }

    /// <summary>Null leaves the choice to the program.</summary>
    public string? DataFolder { get; init; }

    public int? Seed { get; init; }
    public bool IsOffline { get; init; }
    public bool IsEditor { get; init; }

    /// <summary>
    /// Above zero, long work spread over frames takes that many pieces a frame, whatever the machine's speed: set by a
    /// host that must play alike on every run, never from the command line.
    /// </summary>
    public int PiecesAFrame { get; init; }

    /// <summary>Starts into the self-tests, which wipe the data folder.</summary>
    internal bool IsSelfTest { get; init; }

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public static bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>A command that takes these options.</summary>
    public static RootCommand command(string description)
    {
        RootCommand command = new(description) { s_data, s_seed, s_dev, s_offline, s_editor, s_flavor, s_set };
        command.Validators.Add(result =>
        {
            if (!IsDevelopmentBuild && result.GetValue(s_dev))
                result.AddError("--dev needs the Debug configuration.");
        });
        return command;
    }

    public static StartOptions from(ParseResult parsed)
    {
        Dictionary<string, string> settings = new() { ["flavor"] = parsed.GetRequiredValue(s_flavor) };
        foreach (string[] pair in (parsed.GetValue(s_set) ?? []).Select(setting => setting.Split('=', 2)))
            settings[pair[0]] = pair[1];
        return new StartOptions
        {
            DataFolder = parsed.GetValue(s_data),
            Seed = parsed.GetValue(s_seed),
            IsOffline = parsed.GetValue(s_offline),
            IsEditor = parsed.GetValue(s_editor),
            Settings = settings,
        };
    }
}
