using System.CommandLine;
using System.Diagnostics;
using System.Threading.Tasks;
using CoinShover.Desktop;

namespace CoinShover.Bench;

/// <summary>Takes each measurement in a process of its own, on a virtual display, so that none warms up another.</summary>
static class Program
{
    static readonly OrderedDictionary<string, Action<Conditions>> s_measurements = new()
    {
        ["board-80"] = _ => BoardBench.run(items: 80, BoardBench.PLAY),
        ["board-300"] = _ => BoardBench.run(items: 300, BoardBench.CROWDED),
        ["drawing"] = _ => DrawingBench.run(),
        ["idle"] = _ => IdleBench.run(),
        ["dialogs"] = _ => DialogBench.run(),
        ["start-uncached"] = conditions => StartBench.run(conditions.Folder, is_cached: false),
        ["start-cached"] = conditions => StartBench.run(conditions.Folder, is_cached: true),
        ["memory"] = conditions => MemoryBench.run(minutes: conditions.IsFull ? 60 : 10),
    };

    /// <summary>A measurement that needs another taken before it in the same folder: a cached start needs the art of an uncached one.</summary>
    static readonly Dictionary<string, string> s_needs = new() { ["start-cached"] = "start-uncached" };

    /// <summary>
    /// Not taken unless named: a machine's long play at one seed, <c>balance-MACHINE-SEED</c>, and with <c>-middle</c> or
    /// <c>-sides</c> for one aim at the first three seeds (naming both compares them), or with <c>-spot</c> for ten drops at
    /// a time in one place, as a player taps, judged by how the bed lies then; a new player's first drops,
    /// <c>first-coin-SEED</c>: with <c>-slow</c> at one a second, with <c>-ten</c> just ten, watched for two strokes; and
    /// how prizes of every line lie on a played board, <c>prizes-MACHINE-SEED</c>, with <c>-heavy</c> for a seasoned
    /// player's heavier ones; how giant coins lie, <c>giants-MACHINE-SEED</c>; and how mystery boxes lie,
    /// <c>boxes-MACHINE-SEED</c>.
    /// </summary>
    static readonly Dictionary<string, Action<Conditions>> s_balance = new((
        from machine in new[] { MachineNames.RovIdide, MachineNames.ChipShover }
        from seed in Enumerable.Range(1, BalanceBench.SEEDS)
        from aim in Enum.GetValues<Aim>()
        where aim is Aim.Anywhere or Aim.Spot || seed <= 3
        select KeyValuePair.Create<string, Action<Conditions>>(
            $"balance-{machine}-{seed}{(aim == Aim.Anywhere ? "" : $"-{aim.ToString().ToLowerInvariant()}")}",
            conditions => BalanceBench.run(machine, seed, aim, conditions.Folder)))
        .Concat(
            from seed in Enumerable.Range(1, BalanceBench.SEEDS)
            from way in new[] { "", "-slow", "-ten" }
            select KeyValuePair.Create<string, Action<Conditions>>($"first-coin-{seed}{way}", way switch
            {
                "-ten" => _ => BalanceBench.first_coin_of_ten(seed),
                _ => _ => BalanceBench.first_coin(seed, way == "-slow" ? 1f : null),
            }))
        .Concat(
            from machine in new[] { MachineNames.RovIdide, MachineNames.ChipShover }
            from seed in new[] { 1, 2, 3 }
            from heavy in new[] { false, true }
            select KeyValuePair.Create<string, Action<Conditions>>(
                $"prizes-{machine}-{seed}{(heavy ? "-heavy" : "")}", _ => PrizeBench.run(machine, seed, heavy)))
        .Concat(
            from machine in new[] { MachineNames.RovIdide, MachineNames.ChipShover }
            from seed in new[] { 1, 2, 3 }
            select KeyValuePair.Create<string, Action<Conditions>>($"giants-{machine}-{seed}", _ => GiantBench.run(machine, seed)))
        .Concat(
            from machine in new[] { MachineNames.RovIdide, MachineNames.ChipShover }
            from seed in new[] { 1, 2, 3 }
            select KeyValuePair.Create<string, Action<Conditions>>($"boxes-{machine}-{seed}", _ => BoxBench.run(machine, seed))));

    /// <summary>A machine's long play at one seed, <c>balance-MACHINE-SEED</c>, which is judged from the record that it leaves.</summary>
    static readonly Dictionary<string, (MachineNames Machine, int Seed)> s_long_plays = (
        from machine in new[] { MachineNames.RovIdide, MachineNames.ChipShover }
        from seed in Enumerable.Range(1, BalanceBench.SEEDS)
        select ($"balance-{machine}-{seed}", (machine, seed))).ToDictionary();

    /// <summary>
    /// A machine's long play over the first <see cref="BalanceBench.POOLED_SEEDS"/> seeds, <c>balance-MACHINE</c>, judged
    /// as one: the balance check of that machine.
    /// </summary>
    static readonly Dictionary<string, MachineNames> s_pools = new[] { MachineNames.RovIdide, MachineNames.ChipShover }
        .ToDictionary(machine => $"balance-{machine}");

    static readonly string s_help = $"""
        Measures Coin Shover's speed, and its balance when asked.

        With no name, the speed measurements, one after another. The others run together, --jobs at a time.
        A machine's balance check is balance-RovIdide or balance-ChipShover: the first {BalanceBench.POOLED_SEEDS} seeds' long play of
        {BalanceBench.DROPS:N0} drops each, judged as one, after a line of each seed's own figures, with the game's step in that
        play against its budget. One seed's figures swing with any change to the board by more than their goals' margins,
        mostly through a few avalanches of the pile over the ledge: judge a change by the pools, against main's.
        balance-MACHINE-SEED plays one seed (1 to {BalanceBench.SEEDS}) and judges it alone; balance-MACHINE-SEED-spot plays it
        ten drops at a time in one place, as a player taps, and prints how the bed lies then.
        """;

    static int Main(string[] arguments)
    {
        Option<bool> full = new("--full") { Description = "Plays the whole hour for the memory figures, not ten minutes." };
        Option<int> jobs = new("--jobs")
        {
            Description = "How many of the balance measurements run at once, each in a process of its own.",
            DefaultValueFactory = _ => Math.Min(6, Environment.ProcessorCount),
        };
        Option<string> records = new("--records")
        {
            Description = "Measures in this folder and keeps it: a long play whose record is already there is judged again "
                + "without being played.",
        };
        Option<string> child = new("--child") { Description = "Measures in this process, with this folder.", Hidden = true };
        Argument<string[]> names = new("NAME") { Description = "The measurements to take; all of the speed ones by default." };
        RootCommand command = new(s_help)
        {
            full, jobs, records, child, names.AcceptOnlyFromAmong([.. s_measurements.Keys, .. s_pools.Keys, .. s_balance.Keys]),
        };
        command.SetAction(parsed =>
        {
            string[] wanted = parsed.GetValue(names) is [_, ..] some ? some : [.. s_measurements.Keys];
            if (parsed.GetValue(child) is not { } folder)
            {
                return run_apart(
                    in_needed_order(wanted), parsed.GetValue(full), Math.Max(1, parsed.GetValue(jobs)), parsed.GetValue(records));
            }
            if (s_measurements.TryGetValue(wanted.Single(), out var measurement))
            {
                Figure.Goals = goals_of(folder);
                measurement(new Conditions(folder, parsed.GetValue(full)));
            }
            else
                s_balance[wanted.Single()](new Conditions(folder, parsed.GetValue(full)));
            return 0;
        });
        return command.Parse(arguments).Invoke();
    }

    /// <summary>The named measurements, each after the one it needs, which is added if it was not named.</summary>
    static string[] in_needed_order(string[] names) =>
        [.. names.SelectMany(name => s_needs.TryGetValue(name, out string? need) ? [need, name] : new[] { name }).Distinct()];

    /// <summary>
    /// Takes the speed measurements one after another, then the others together, <paramref name="jobs"/> at a time, and
    /// prints what each found in the order named. The exit code tells whether all could be measured, not whether the goals
    /// were met.
    /// </summary>
    static int run_apart(string[] names, bool is_full, int jobs, string? records)
    {
        using DataFolder? temporary = records is null ? DataFolder.temporary() : null;
        string folder = records ?? temporary!.FullPath;
        Directory.CreateDirectory(folder);
        string[] display = OperatingSystem.IsLinux() ? ["xvfb-run", "-a", "-s", "-screen 0 1200x2000x24"] : [];
        string[] command = [.. display, "dotnet", typeof(Program).Assembly.Location, "--child", folder, $"--full={is_full}"];
        int exit_code = 0;
        string[] speed = [.. names.Where(s_measurements.ContainsKey)];
        Figure.Goals = goals_of(folder);
        File.Delete(Figure.Goals);
        (long start, string load) = (Stopwatch.GetTimestamp(), load_average());
        foreach (string name in speed)
        {
            using Process measuring = Process.Start(command[0], [.. command[1..], name]);
            measuring.WaitForExit();
            exit_code |= measuring.ExitCode;
        }
        if (speed.Length > 0)
        {
            if (speed.Length > 1)
                Figure.print_goals($"Every goal of {string.Join(", ", speed)}:");
            Figure.note($"{Stopwatch.GetElapsedTime(start).TotalMinutes:F1} minutes; the computer's load average {load} at the start, "
                + $"{load_average()} at the end");
        }

        string[] plays = [.. names.SelectMany(name => s_pools.TryGetValue(name, out MachineNames machine) ? seeds_of(machine) : [name])
            .Where(name => !s_measurements.ContainsKey(name)).Distinct()
            .Where(name => !(s_long_plays.TryGetValue(name, out var play) && is_recorded(folder, play)))];
        Dictionary<string, string> printed = [];
        Parallel.ForEach(plays, new ParallelOptions { MaxDegreeOfParallelism = jobs }, name =>
        {
            ProcessStartInfo start = new(command[0], [.. command[1..], name]) { RedirectStandardOutput = true };
            using Process measuring = Process.Start(start)!;
            string output = measuring.StandardOutput.ReadToEnd();
            measuring.WaitForExit();
            lock (printed)
            {
                printed[name] = output;
                exit_code |= measuring.ExitCode;
            }
        });

        foreach (string name in names.Where(name => !s_measurements.ContainsKey(name)))
        {
            if (s_pools.TryGetValue(name, out MachineNames machine))
                exit_code |= judge(folder, [.. seeds_of(machine).Select(seed => s_long_plays[seed])]);
            else if (s_long_plays.TryGetValue(name, out var play))
                exit_code |= judge(folder, [play]);
            else
                Console.Write(printed.GetValueOrDefault(name));
        }
        BalanceBench.compare_aims(folder);

        return exit_code;
    }

    static string goals_of(string folder) => Path.Combine(folder, "goals.txt");

    /// <summary>The load averages over one, five and fifteen minutes, where the system tells them.</summary>
    static string load_average() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    static IEnumerable<string> seeds_of(MachineNames machine) =>
        Enumerable.Range(1, BalanceBench.POOLED_SEEDS).Select(seed => $"balance-{machine}-{seed}");

    static bool is_recorded(string folder, (MachineNames Machine, int Seed) play) =>
        File.Exists(SeedTally.file_of(folder, play.Machine, play.Seed));

    /// <summary>Prints the figures of those long plays together, or says which left no record.</summary>
    static int judge(string folder, (MachineNames Machine, int Seed)[] plays)
    {
        var missing = plays.Where(play => !is_recorded(folder, play)).ToList();
        foreach (var (machine, seed) in missing)
            Console.WriteLine($"{machine}, seed {seed}: the run left no record of its play.");
        if (missing.Count > 0)
            return 1;
        BalanceFigures.print([.. plays.Select(play => SeedTally.load(folder, play.Machine, play.Seed))]);
        return 0;
    }

    /// <param name="Folder">Shared by the measurements of one run.</param>
    readonly record struct Conditions(string Folder, bool IsFull);
}
