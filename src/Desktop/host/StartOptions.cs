using System.CommandLine;

namespace CoinShover.Desktop;

/// <summary>The command-line options that the game and the driver share.</summary>
public sealed record StartOptions
{
    static readonly Option<string> s_data = new("--data") { Description = "The folder that holds the game's data.", HelpName = "DIR" };
    static readonly Option<int?> s_seed = new("--seed") { Description = "Seeds the random generator.", HelpName = "N" };
    static readonly Option<bool> s_dev = new("--dev") { Description = "Runs the development build." };
    static readonly Option<bool> s_offline = new("--offline") { Description = "Plays with no connection and no services." };
    static readonly Option<bool> s_editor = new("--editor") { Description = "Sets the editor flag." };

    static readonly Option<string> s_flavor = new Option<string>("--flavor")
    {
        Description = "The edition of the game.",
        DefaultValueFactory = _ => "vanilla",
    }.AcceptOnlyFromAmong("vanilla", "jackpot");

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

    /// <summary>Null leaves the choice to the program.</summary>
    public string? DataFolder { get; init; }

    public int? Seed { get; init; }
    public bool IsOffline { get; init; }
    public bool IsEditor { get; init; }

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
