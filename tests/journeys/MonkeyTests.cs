using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace CoinShover.Tests;

/// <summary>
/// A long stretch of random taps, keys, minimising and jumps of the clock either way. Nothing may throw, no balance may
/// go below zero, and every so often the back key must lead to a machine that takes a coin. COIN_SHOVER_MONKEY_MINUTES=30
/// and COIN_SHOVER_MONKEY_SEEDS="1 2 3 4 5 6 7 8 9 10"
/// make it the full run.
/// </summary>
[Collection("MonkeyTests")]
public sealed class MonkeyTests(ITestOutputHelper output)
{
    const string DROPPED = "Statistics.CoinsDroppedLifetime";
    const string NO_DEBT = "expect PlayerResource.PrimaryCurrency.Amount >=0\nexpect PlayerResource.PremiumCurrency.Amount >=0\n";

    static float Minutes =>
        float.TryParse(Environment.GetEnvironmentVariable("COIN_SHOVER_MONKEY_MINUTES"), CultureInfo.InvariantCulture, out float set)
            ? set : 1.5f;

    /// <summary>COIN_SHOVER_MONKEY_SEEDS="1 2 3" names the seeds.</summary>
    public static TheoryData<int> Seeds =>
        [.. (Environment.GetEnvironmentVariable("COIN_SHOVER_MONKEY_SEEDS") ?? "1 2").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(seed => int.Parse(seed, CultureInfo.InvariantCulture))];

    [Theory, MemberData(nameof(Seeds))]
    public void a_random_player_never_breaks_the_game(int seed)
    {
        using Drive drive = new() { TimeLimit = TimeSpan.FromMinutes(4 + Minutes) };
        (string script, int checks) = script_of(seed, Minutes * 60);
        string[] all = drive.run(script + "get Time.RealtimeSinceStartup\n", "--seed", seed.ToString(CultureInfo.InvariantCulture));
        string[] printed = [.. all.SkipLast(1).TakeLast(checks * 2)];

        // Each check prints the coins dropped before and after one tap on the machine. The script is kept for a failure.
        string kept = Path.Combine(Path.GetTempPath(), $"coin-shover-monkey-{seed}.drive");
        File.WriteAllText(kept, script);
        Assert.True(checks * 2 == printed.Length, $"{kept} ended after {printed.Length / 2} of {checks} checks");
        for (int i = 0; i < printed.Length; i += 2)
            Assert.True(int.Parse(printed[i + 1], CultureInfo.InvariantCulture) > int.Parse(printed[i], CultureInfo.InvariantCulture),
                $"check {i / 2 + 1} of {checks}: a tap after backing out dropped no coin");
        output.WriteLine($"seed {seed}: {float.Parse(all[^1], CultureInfo.InvariantCulture) / 60:0.#} minutes played, {checks} checks of a tap after backing out passed");
    }

    /// <summary>Returns the script and the number of checks in it.</summary>
    static (string, int) script_of(int seed, float seconds)
    {
        Random random = new(seed);
        StringBuilder script = new("until Main.IsDoneInitializing True\ncall PlayerResourceManager.add_amount PremiumCurrency 3000 Reward\n");
        int checks = 0;
        float played = 0, next_check = 45;
        string number(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

        while (played < seconds)
        {
            float pause = random.Next(4) == 0 ? random.NextSingle() * 6 : random.NextSingle() * 0.5f;
            switch (random.Next(10))
            {
                case < 3:
                    script.Append($"monkey {random.Next()} {random.Next(5, 40)} Quit DebugMenu.Button\n{NO_DEBT}");
                    played += 1.5f;
                    break;
                case < 6:
                    (double x, double y) = (random.NextDouble(), random.NextDouble());
                    // The band where the leaving dialog has its Quit button is spared, as the monkey spares it by name.
                    if (x < 0.55 && y is > 0.3 and < 0.46)
                        y += 0.16;
                    // So is the testers' menu button of a development build: a player never sees it.
                    if (x < 0.15 && y is > 0.73 and < 0.78)
                        y += 0.05;
                    script.Append($"tap {number(x)} {number(y)}\n");
                    break;
                case 6:
                    script.Append($"key {random.GetItems(s_keys, 1)[0]}\n");
                    break;
                case 7:
                    script.Append($"minimize\nwait {number(pause)}\nclock {number(jump(random))}\nrestore\n");
                    break;
                case 8:
                    script.Append($"clock {number(jump(random))}\n");
                    break;
                default:
                    script.Append($"wait {number(pause * 4)}\n");
                    played += pause * 3;
                    break;
            }
            script.Append($"wait {number(pause)}\n");
            played += pause + 0.1f;

            if (played >= next_check || played >= seconds)
            {
                // Coins come back within half a minute; a tap in the middle of the drop zone lets one go.
                script.Append(NO_DEBT).Append($"""
                    back_out
                    until PlayerResource.PrimaryCurrency.Amount >0 45
                    back_out
                    get {DROPPED}
                    tap 0.5 0.72
                    wait 0.5
                    get {DROPPED}

                    """);
                checks++;
                next_check = played + 45 + random.Next(60);
                played += 30;
            }
        }
        return (script.ToString(), checks);
    }

    static readonly string[] s_keys = ["Escape", "Menu", "Space", "Enter", "Shake", "Backspace", "F1", "Tab", "A"];

    /// <summary>Mostly small, sometimes days, and a third of them backwards.</summary>
    static double jump(Random random)
    {
        double size = random.Next(3) switch { 0 => random.Next(60), 1 => random.Next(7200), _ => random.Next(400_000) };
        return random.Next(3) == 0 ? -size : size;
    }
}
