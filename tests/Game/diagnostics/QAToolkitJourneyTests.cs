/*
 * Runs the whole game from scripts of commands and checks what the QA folder's files change. A
 * test installs the sample folder first and writes its own files after that, since they add to or
 * replace the copied ones. The data folder outlives a single run, so a second run in the same test
 * starts from what the first one left there.
 */
namespace CoinShover.Tests;

/// <summary>The game with a copy of the sample QA folder installed.</summary>
[Collection("QA journeys")]
public sealed class QAToolkitJourneyTests : IDisposable
{
    const string START = "until Main.IsDoneInitializing True\n";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Theory]
    [InlineData("--dev")]
    [InlineData("--editor")]
    public void the_files_move_the_clock_and_choose_the_environment(string option)
    {
        install();
        write("NetworkEnvironmentSettings.txt", """{ "NetworkEnvironmentOverride": "Staging" }""");
        // The test never writes the year 2030, so it comes from the installed sample. Minute 0
        // followed by the wait for minute 1 shows that the moved clock keeps running instead of
        // standing still.
        m_drive.run(
            $"""
            until TextAlertDisplay.CurrentText "DateTime File Overrides Active!" 1
            {START}
            expect BMDateTime.UtcNow.Year 2030
            expect BMDateTime.UtcNow.DayOfYear 1
            expect BMDateTime.UtcNow.Minute 0
            until BMDateTime.UtcNow.Minute 1
            expect NetworkEnvironmentManager.CurrentEnvironment Staging
            expect AccountsManager.IsLoggedIn True
            """, option);
    }

    [Fact]
    public void an_option_hides_the_menu_and_is_written_back()
    {
        install();
        write("1/GameOptions.txt", """{ "DebugMenuHidden": true, "SaveSystemLogging": "true", "Odd": "yes" }""");
        const string LOOK = START + "wait 0.1\ntexts\n";
        // The texts are listed before the call, so this run still lacks the menu. The second run
        // changes nothing itself and shows the menu only if the call's change reached the file.
        string[] hidden = m_drive.run(LOOK + "expect SaveSystem.IsLoggingEnabled True\ncall DebugMenuDisplay.toggle_display True", "--dev");
        Assert.DoesNotContain("[Debug]", hidden);
        Assert.Contains("[Debug]", m_drive.run(LOOK, "--dev"));
    }

    [Fact]
    public void a_seed_takes_the_place_of_the_save()
    {
        m_drive.run(START + "call SaveSystemHelper.set_int Seeded 7", "--dev");
        install();
        // The save is moved, not copied, so the 7 read in the next run can only have come from the
        // seed.
        File.Move(Path.Combine(m_drive.DataFolder, "CoinShoverSave.sav"), qa_path("1/CoinShoverSeed.sav"));
        Assert.Equal(["7"], m_drive.run(START + "call SaveSystemHelper.get_int Seeded 0", "--dev"));
    }

    [Fact]
    public void without_settings_the_app_does_not_count_and_only_manual_logs_rotate()
    {
        install();
        // With the settings emptied the toolkit still starts but is not available, and the year
        // stays 2026 although the sample's date files are installed.
        write("QAToolkit.settings", "");
        for (int run = 0; run < 2; run++)
            m_drive.run(START + "expect QAToolkit.HasStarted True\nexpect QAToolkit.IsAvailable False\nexpect BMDateTime.Now.Year 2026", "--dev");

        string logs = Path.Combine(m_drive.DataFolder, "FileLogs");
        // Two runs leave two session headings in one file, so this log is appended to, while the
        // network log's earlier run is moved to its Prev file.
        Assert.Equal(2, File.ReadLines(Path.Combine(logs, "Plinth.ErrorDisplay.txt")).Count(line => line == "New Session"));
        Assert.Superset(
            new HashSet<string?> { "Plinth.Network.txt", "Plinth.NetworkPrev.txt" }, Directory.GetFiles(logs).Select(Path.GetFileName).ToHashSet());
    }

    void install() => FileHelper.copy_directory(new(Path.Combine(Drive.Root, "tools", "qa-sample")), new(qa_path("")));

    void write(string name, string text) => File.WriteAllText(qa_path(name), text);

    string qa_path(string name) => Path.Combine(m_drive.DataFolder, "QAToolkit", name);
}
