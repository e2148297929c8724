using System.Diagnostics;
using System.Globalization;
using System.Text;
using CoinShover.Protocol;
using Xunit.Abstractions;

namespace CoinShover.Tests;

/// <summary>
/// The game is killed over and over at random moments, some of them in the middle of a save or a download. Every next start
/// must load the save that was on the disk, with nothing set aside as damaged, and that save must hold at least what the
/// last pause saved. COIN_SHOVER_KILLS=200 makes it the full run.
/// </summary>
[Collection("KillTests")]
public sealed class KillTests(ITestOutputHelper output)
{
    const string KEY = "test";
    const string DROPPED = "Statistics.CoinsDroppedLifetime";
    const string BUNDLES = "AssetBundles";

    static int Kills => int.TryParse(Environment.GetEnvironmentVariable("COIN_SHOVER_KILLS"), out int set) ? set : 4;

    readonly string[] m_options = ["--set", $"{SaveSystem.ENCRYPTION_KEY_SETTING}={KEY}"];

    [Fact]
    public void every_start_after_a_kill_loads_the_last_save()
    {
        using Drive drive = new();
        Random random = new(Kills);
        int saved = 0, by_signal = 0, in_downloads = 0;
        for (int round = 0; round < Kills; round++)
        {
            // Now and then the downloads start again from nothing, and the kill falls among them.
            bool in_download = round % 5 == 1;
            if (in_download && Directory.Exists(Path.Combine(drive.DataFolder, BUNDLES)))
            {
                Directory.Delete(Path.Combine(drive.DataFolder, BUNDLES), recursive: true);
                in_downloads++;
            }
            bool signal = random.Next(3) == 0;
            by_signal += signal ? 1 : 0;
            (string script, string[] printed) = play(drive, random, round, in_download, signal);

            string what = $"round {round} ({(signal ? "signal" : "kill")}{(in_download ? ", downloading" : "")})";
            // A signal may come before the game is up.
            Assert.True(printed.Length > 0 || signal, $"{what}: the game did not start\n{script}");
            int loaded = printed.Length > 0 ? int.Parse(printed[0], CultureInfo.InvariantCulture) : saved;
            Assert.True(loaded == saved, $"{what}: it started with {loaded} coins dropped, but the save held {saved}");
            Assert.Empty(Directory.EnumerateFiles(drive.DataFolder, "*.damaged*", SearchOption.AllDirectories));

            // Each number after the first was printed just after a pause, which saves.
            int paused = printed.Skip(1).Select(line => int.Parse(line, CultureInfo.InvariantCulture)).LastOrDefault(loaded);
            saved = saved_count(drive);
            Assert.True(saved >= paused, $"{what}: the save holds {saved} coins dropped, but {paused} were saved at the last pause");
        }
        drive.run($"until Main.IsDoneInitializing True\nexpect {DROPPED} {saved}\nuntil ChipShoverTheme.IsDownloaded True 30", m_options);
        output.WriteLine($"{Kills} kills ({by_signal} by a signal, {in_downloads} among downloads): every start loaded the last save, {saved} coins dropped in all");
    }

    /// <summary>Taps coins in, pausing now and then, until the process dies; returns the script and what it printed.</summary>
    (string, string[]) play(Drive drive, Random random, int round, bool in_download, bool signal)
    {
        StringBuilder script = new($"until Main.IsDoneInitializing True\nget {DROPPED}\n");
        if (round == 0)
            script.Append("call TutorialManager.debug_skip_tutorials\n");
        // Out of the welcome back, with coins enough to tap them in all the time.
        script.Append("back_out\ncall PlayerResourceManager.add_amount PrimaryCurrency 150 Reward\n");
        float seconds = in_download ? random.NextSingle() * 3 : random.NextSingle() * 70;
        for (float played = 0; played < seconds; played += 0.5f)
        {
            script.Append($"tap {0.35 + random.NextDouble() * 0.3:0.###} 0.72\nwait 0.5\n");
            if (random.Next(12) == 0)
                script.Append($"minimize\nwait 0.1\nrestore\nget {DROPPED}\n");
        }
        if (!signal)
            return (script.Append("kill\n").ToString(), attempt(drive, script.ToString()));

        // A signal lands at any moment of a frame, a save's among them; the script goes on until it does.
        script.Append("wait 6000\n");
        return (script.ToString(), attempt(drive, script.ToString(), TimeSpan.FromSeconds(1 + random.NextDouble() * 6)));
    }

    string[] attempt(Drive drive, string script, TimeSpan? kill_after = null)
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
        using Process process = Process.Start(start)!;
        List<string> lines = [];
        StringBuilder errors = new();
        process.OutputDataReceived += (_, line) => { if (line.Data is { Length: > 0 } text) lock (lines) lines.Add(text); };
        process.ErrorDataReceived += (_, line) => { if (line.Data is { } text) lock (errors) errors.AppendLine(text); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Write(script);
        process.StandardInput.Close();
        if (!process.WaitForExit(kill_after.Value))
            process.Kill();
        process.WaitForExit();
        lock (errors)
            Assert.True(errors.Length == 0, errors.ToString());
        lock (lines)
            return [.. lines];
    }

    int saved_count(Drive drive)
    {
        string path = Path.Combine(drive.DataFolder, $"{SaveSystem.SAVE_FILE_NAME_DEFAULT}.sav");
        if (!File.Exists(path))
            return 0;
        byte[] body = File.ReadAllBytes(path)[SaveStateExporter.FILE_HEADER_SIZE..];
        CryptoLibrary._bmapi_arc4_byte_decrypt(KEY, body);
        return SaveState.parse(body).Ints.GetValueOrDefault("Statistics::" + nameof(Statistics.CoinsDroppedLifetime));
    }
}
