using System.Diagnostics;

namespace CoinShover.Tests;

/// <summary>Runs the driver in processes of its own, all on one data folder, so that each run is a real restart.</summary>
public sealed class Drive : IDisposable
{
    static readonly TimeSpan s_time_limit = TimeSpan.FromMinutes(4);
    static readonly DirectoryInfo s_own_folder = new(AppContext.BaseDirectory);

    /// <summary>The project's root folder.</summary>
    public static string Root { get; } = s_own_folder.Parent!.Parent!.Parent!.Parent!.FullName;

    readonly Sandbox m_sandbox = new("coin-shover-drive-");

    public string DataFolder => m_sandbox.DataFolder;

    /// <summary>Where the game runs: beside its data folder, so that a file that it writes by a relative name is found.</summary>
    public string WorkingFolder => m_sandbox.WorkingFolder;

    /// <summary>The command that starts a built program: in the tests' own configuration, or the development build.</summary>
    public static string[] program(string project, bool dev = false) =>
        ["dotnet", Path.Combine(Root, "artifacts", "bin", project, dev ? "debug" : s_own_folder.Name, $"CoinShover.{project}.dll")];

    /// <summary>The same command on a virtual display.</summary>
    public static string[] on_display(string[] command) => ["xvfb-run", "-a", "-s", "-screen 0 1200x2000x24", .. command];

    /// <summary>How long one run may take before it is ended as hung.</summary>
    public TimeSpan TimeLimit { get; init; } = s_time_limit;

    public static Outcome execute(string[] command, string input = "", string? working_folder = null, TimeSpan? time_limit = null)
    {
        ProcessStartInfo start = new(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = working_folder ?? Root,
            Environment = { ["TZ"] = "UTC" },
        };
        using Process process = Process.Start(start)!;
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        try
        {
            process.StandardInput.Write(input);
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // It ended without reading its input; the outcome tells why.
        }
        if (!process.WaitForExit(time_limit ?? s_time_limit))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new Outcome(process.ExitCode, output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries), errors.Result);
    }

    /// <summary>Lays a file of tests/configurations over the remote configuration, from the next run on.</summary>
    public void configure(string name)
    {
        string folder = Directory.CreateDirectory(Path.Combine(DataFolder, "rconfigs")).FullName;
        File.Copy(Path.Combine(Root, "tests", "configurations", $"{name}.rcfg"), Path.Combine(folder, $"{name}.rcfg"));
    }

    /// <summary>Lays remote settings, given as the members of a JSON object, over the configuration from the next run on.</summary>
    public void configure_values(string contents) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(DataFolder, "rconfigs")).FullName, "extreme.rcfg"),
            $$$"""{"order": 20, "contents": { {{{contents}}} }}""");

    /// <summary>A script's opening: a player raised to the level, with the lessons skipped and no level-up dialog.</summary>
    public static string at_level(int level) =>
        "until Main.IsDoneInitializing True\ncall TutorialManager.debug_skip_tutorials\n"
        + $"call Progression.debug_enable_level_up_dialog False\ncall Progression.debug_increase_level_to {level}\n";

    /// <summary>A restart's opening: past the welcome back, on the main screen, with the lessons put away.</summary>
    public const string BACK_ON_MAIN = """
        until Main.IsDoneInitializing True
        wait 1
        call DialogWelcomeBack.debug_skip_dismiss_timer
        until Menus.CurrentScreen 1
        call TutorialManager.dismiss_all_tutorials True

        """;

    /// <summary>Runs a script that must succeed and log no error, and returns the lines that it printed.</summary>
    public string[] run(string script, params string[] options)
    {
        Outcome outcome = attempt(script, options);
        Assert.True(outcome is { ExitCode: 0, Errors: "" }, $"Exit code {outcome.ExitCode}\n{outcome.Errors}");
        return outcome.Output;
    }

    public Outcome attempt(string script, params string[] options)
    {
        string[] command = [.. program("Driver", options.Contains("--dev")), "--data", DataFolder, .. options, "-"];
        return execute(options.Contains("--window") ? on_display(command) : command, script, WorkingFolder, TimeLimit);
    }

    public void Dispose() => m_sandbox.delete();

    public sealed record Outcome(int ExitCode, string[] Output, string Errors);
}
