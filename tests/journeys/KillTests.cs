using System.Diagnostics;
using System.Globalization;
using System.Text;
using CoinShover.Protocol;
using Xunit.Abstractions;

namespace CoinShover.Tests;

/// <summary>
/// The game is killed over and over at random moments, and on purpose in the middle of a save or a download: a signal that
/// waits for the save's temporary file, or for a piece of a bundle, to be written. Every next start must load the save that
/// was on the disk, with nothing set aside as damaged, and that save must hold at least what the last pause saved.
/// COIN_SHOVER_KILLS=200 makes it the full run.
/// </summary>
[Collection("KillTests")]
public sealed class KillTests(ITestOutputHelper output)
{
    const string KEY = "test";
    const string DROPPED = "Statistics.CoinsDroppedLifetime";
    const string BUNDLES = "AssetBundles";
    const string SAVE_DRAFT = $"{SaveSystem.SAVE_FILE_NAME_DEFAULT}_temp";
    const string BUNDLE_PIECE = "-part";

    /// <summary>A signal that waits for a write and sees none in this time comes anyway.</summary>
    static readonly TimeSpan s_longest_wait = TimeSpan.FromSeconds(40);

    static int Kills => int.TryParse(Environment.GetEnvironmentVariable("COIN_SHOVER_KILLS"), out int set) ? set : 4;

    readonly string[] m_options = ["--set", $"{SaveSystem.ENCRYPTION_KEY_SETTING}={KEY}"];

    /// <summary>When a round's end comes: the driver's kill after its script, or a signal at a moment or on a write.</summary>
    enum Ending { Kill, Moment, Save, Download }

    [Fact]
    public void every_start_after_a_kill_loads_the_last_save()
    {
        using Drive drive = new();
        Random random = new(Kills);
        int saved = 0, in_downloads = 0, in_saves = 0;
        Dictionary<Ending, int> endings = [];
        for (int round = 0; round < Kills; round++)
        {
            // Now and then the downloads start again from nothing, and the kill falls among them.
            bool in_download = round % 5 == 1;
            if (in_download && Directory.Exists(Path.Combine(drive.DataFolder, BUNDLES)))
                Directory.Delete(Path.Combine(drive.DataFolder, BUNDLES), recursive: true);
            Ending ending = in_download ? Ending.Download : random.Next(6) switch { 0 or 1 => Ending.Moment, 2 => Ending.Save, _ => Ending.Kill };
            endings[ending] = endings.GetValueOrDefault(ending) + 1;
            DateTime began = DateTime.UtcNow;
            (string script, string[] printed) = play(drive, random, round, ending);

            // What the kill left half written in this round shows that it came in the middle of the write.
            in_saves += written_since(drive.DataFolder, began, $"{SAVE_DRAFT}*") ? 1 : 0;
            in_downloads += written_since(Path.Combine(drive.DataFolder, BUNDLES), began, $"*{BUNDLE_PIECE}*") ? 1 : 0;

            string what = $"round {round} ({ending})";
            // A signal may come before the game is up.
            Assert.True(printed.Length > 0 || ending != Ending.Kill, $"{what}: the game did not start\n{script}");
            int loaded = printed.Length > 0 ? int.Parse(printed[0], CultureInfo.InvariantCulture) : saved;
            Assert.True(loaded == saved, $"{what}: it started with {loaded} coins dropped, but the save held {saved}");
            Assert.Empty(Directory.EnumerateFiles(drive.DataFolder, "*.damaged*", SearchOption.AllDirectories));

            // Each number after the first was printed just after a pause, which saves.
            int paused = printed.Skip(1).Select(line => int.Parse(line, CultureInfo.InvariantCulture)).LastOrDefault(loaded);
            saved = saved_count(drive);
            Assert.True(saved >= paused, $"{what}: the save holds {saved} coins dropped, but {paused} were saved at the last pause");
        }
        drive.run($"until Main.IsDoneInitializing True\nexpect {DROPPED} {saved}\nuntil ChipShoverTheme.IsDownloaded True 30", m_options);
        output.WriteLine($"{Kills} kills: {endings.GetValueOrDefault(Ending.Kill)} by the driver after its script, "
            + $"{endings.GetValueOrDefault(Ending.Moment)} by a signal at a random moment, {endings.GetValueOrDefault(Ending.Save)} "
            + $"by a signal on a save's write, {endings.GetValueOrDefault(Ending.Download)} by a signal on a download's; "
            + $"{in_saves} landed in the middle of a save and {in_downloads} in the middle of a download; "
            + $"every start loaded the last save, {saved} coins dropped in all");
        // The writes that are waited for do come, and take long enough to be caught.
        Assert.True(endings.GetValueOrDefault(Ending.Download) == 0 || in_downloads > 0, "no kill landed in a download");
        Assert.True(endings.GetValueOrDefault(Ending.Save) < 3 || in_saves > 0, "no kill landed in a save");
    }

    /// <summary>Taps coins in, pausing now and then, until the process dies; returns the script and what it printed.</summary>
    (string, string[]) play(Drive drive, Random random, int round, Ending ending)
    {
        StringBuilder script = new($"until Main.IsDoneInitializing True\nget {DROPPED}\n");
        if (round == 0)
            script.Append("call TutorialManager.debug_skip_tutorials\n");
        // Out of the welcome back, with coins enough to tap them in all the time.
        script.Append("back_out\ncall PlayerResourceManager.add_amount PrimaryCurrency 150 Reward\n");
        float seconds = ending switch { Ending.Download => random.NextSingle() * 3, Ending.Save => 5 + random.NextSingle() * 30, _ => random.NextSingle() * 70 };
        for (float played = 0; played < seconds; played += 0.5f)
        {
            script.Append($"tap {0.35 + random.NextDouble() * 0.3:0.###} 0.72\nwait 0.5\n");
            if (random.Next(ending == Ending.Save ? 6 : 12) == 0)
                script.Append($"minimize\nwait 0.1\nrestore\nget {DROPPED}\n");
        }
        if (ending == Ending.Kill)
            return (script.Append("kill\n").ToString(), attempt(drive, script.ToString()));

        // A signal lands at any moment of a frame, or in a write that is waited for; the script goes on until it does.
        script.Append("wait 6000\n");
        return (script.ToString(), ending switch
        {
            Ending.Moment => attempt(drive, script.ToString(), TimeSpan.FromSeconds(1 + random.NextDouble() * 6)),
            // Not always the first: the first save comes at the end of start-up, the first pieces before the machine shows.
            Ending.Save => attempt(drive, script.ToString(), s_longest_wait, is_save_draft, 1 + random.Next(4)),
            _ => attempt(drive, script.ToString(), s_longest_wait, is_bundle_piece, 1 + random.Next(12)),
        });
    }

    /// <param name="kill_after">Unless given, the script ends with the driver's own kill.</param>
    /// <param name="is_awaited">Of a file's path in the data folder: its writing brings the signal, at the <paramref name="nth"/> write.</param>
    string[] attempt(Drive drive, string script, TimeSpan? kill_after = null, Func<string, bool>? is_awaited = null, int nth = 1)
    {
        if (kill_after is null)
        {
            Drive.Outcome outcome = drive.attempt(script, m_options);
            Assert.True(outcome is { ExitCode: 0, Errors: "" }, $"Exit code {outcome.ExitCode}\n{outcome.Errors}");
            return outcome.Output;
        }

        string[] command = [.. Drive.program("Driver"), "--data", drive.DataFolder, .. m_options, "-"];
        ProcessStartInfo start = new(command[0], command[1..])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = drive.WorkingFolder,
            Environment = { ["TZ"] = "UTC" },
        };
        using FileSystemWatcher watcher = new(drive.DataFolder)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        using Process process = Process.Start(start)!;
        int writes = 0;
        void on_write(object _, FileSystemEventArgs written)
        {
            if (is_awaited?.Invoke(written.Name ?? "") == true && System.Threading.Interlocked.Increment(ref writes) == nth)
                kill(process);
        }
        watcher.Created += on_write;
        watcher.Changed += on_write;
        watcher.Renamed += on_write;
        watcher.EnableRaisingEvents = is_awaited is not null;
        List<string> lines = [];
        StringBuilder errors = new();
        process.OutputDataReceived += (_, line) => { if (line.Data is { Length: > 0 } text) lock (lines) lines.Add(text); };
        process.ErrorDataReceived += (_, line) => { if (line.Data is { } text) lock (errors) errors.AppendLine(text); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        if (!process.WaitForExit(kill_after.Value))
            kill(process);
        process.WaitForExit();
        watcher.EnableRaisingEvents = false;
        lock (errors)
            Assert.True(errors.Length == 0, errors.ToString());
        lock (lines)
            return [.. lines];
    }

    /// <summary>The save's draft, beside the save.</summary>
    static bool is_save_draft(string path) => path.StartsWith(SAVE_DRAFT, StringComparison.Ordinal);

    /// <summary>A piece of a bundle that the game is downloading; the content server keeps pieces of its own elsewhere.</summary>
    static bool is_bundle_piece(string path) =>
        path.StartsWith(BUNDLES + "/", StringComparison.Ordinal) && path.Contains(BUNDLE_PIECE, StringComparison.Ordinal);

    static bool written_since(string folder, DateTime began, string pattern) =>
        Directory.Exists(folder)
        && Directory.EnumerateFiles(folder, pattern).Any(path => File.GetLastWriteTimeUtc(path) >= began);

    static void kill(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }
    }

    int saved_count(Drive drive)
    {
        string path = Path.Combine(drive.DataFolder, $"{SaveSystem.SAVE_FILE_NAME_DEFAULT}.sav");
        if (!File.Exists(path))
            return 0;
        byte[] body = File.ReadAllBytes(path)[SaveStateExporter.FILE_HEADER_SIZE..];
        CryptoLibrary.bmapi_arc4_byte_decrypt(KEY, body);
        return SaveState.parse(body).Ints.GetValueOrDefault("Statistics::" + nameof(Statistics.CoinsDroppedLifetime));
    }
}
