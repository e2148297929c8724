using System.CommandLine;
using System.Diagnostics;
using CoinShover.Desktop;

namespace CoinShover.Bench;

/// <summary>Takes each measurement in a process of its own, on a virtual display, so that none warms up another.</summary>
static class Program
{
    static readonly OrderedDictionary<string, Action<Conditions>> s_measurements = new()
    {
        ["board-80"] = _ => BoardBench.run(items: 80, frame_goal: 8),
        ["board-300"] = _ => BoardBench.run(items: 300, frame_goal: 16),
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
    /// Not taken unless named: <c>balance-MACHINE-SEED</c>, with <c>-middle</c> or <c>-sides</c> for one aim (naming both
    /// compares them) or <c>-spot</c> for ten drops at a time in one place, and a new player's first drops,
    /// <c>first-coin-SEED</c>: with <c>-slow</c> at one a second, with <c>-ten</c> just ten, watched for two strokes; and how
    /// prizes of every line lie on a played board,
    /// <c>prizes-MACHINE-SEED</c>, with <c>-heavy</c> for a seasoned player's heavier ones; and how giant coins lie,
    /// <c>giants-MACHINE-SEED</c>.
    /// </summary>
    static readonly Dictionary<string, Action<Conditions>> s_balance = new((
        from machine in new[] { MachineNames.RovIdide, MachineNames.ChipShover }
        from seed in new[] { 1, 2, 3 }
        from aim in Enum.GetValues<Aim>()
        select KeyValuePair.Create<string, Action<Conditions>>(
            $"balance-{machine}-{seed}{(aim == Aim.Anywhere ? "" : $"-{aim.ToString().ToLowerInvariant()}")}",
            conditions => BalanceBench.run(machine, seed, aim, conditions.Folder)))
        .Concat(
            from seed in Enumerable.Range(1, 10)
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
            select KeyValuePair.Create<string, Action<Conditions>>($"giants-{machine}-{seed}", _ => GiantBench.run(machine, seed))));

    static int Main(string[] arguments)
    {
        Option<bool> full = new("--full") { Description = "Plays the whole hour for the memory figures, not ten minutes." };
        Option<string> child = new("--child") { Description = "Measures in this process, with this folder.", Hidden = true };
        Argument<string[]> names = new("NAME") { Description = "The measurements to take; all of them by default." };
        RootCommand command = new("Measures Coin Shover's speed, and its balance when asked.")
        {
            full, child, names.AcceptOnlyFromAmong([.. s_measurements.Keys, .. s_balance.Keys]),
        };
        command.SetAction(parsed =>
        {
            string[] wanted = parsed.GetValue(names) is [_, ..] some ? some : [.. s_measurements.Keys];
            if (parsed.GetValue(child) is not { } folder)
                return run_apart(in_needed_order(wanted), parsed.GetValue(full));
            (s_measurements.GetValueOrDefault(wanted.Single()) ?? s_balance[wanted.Single()])(new Conditions(folder, parsed.GetValue(full)));
            return 0;
        });
        return command.Parse(arguments).Invoke();
    }

    /// <summary>The named measurements, each after the one it needs, which is added if it was not named.</summary>
    static string[] in_needed_order(string[] names) =>
        [.. names.SelectMany(name => s_needs.TryGetValue(name, out string? need) ? [need, name] : new[] { name }).Distinct()];

    /// <summary>The exit code tells whether all could be measured, not whether the goals were met.</summary>
    static int run_apart(string[] names, bool is_full)
    {
        using DataFolder folder = DataFolder.temporary();
        string[] display = OperatingSystem.IsLinux() ? ["xvfb-run", "-a", "-s", "-screen 0 1200x2000x24"] : [];
        string[] command = [.. display, "dotnet", typeof(Program).Assembly.Location, "--child", folder.FullPath, $"--full={is_full}"];
        int exit_code = 0;
        foreach (string name in names)
        {
            using Process measuring = Process.Start(command[0], [.. command[1..], name]);
            measuring.WaitForExit();
            exit_code |= measuring.ExitCode;
        }
        BalanceBench.compare_aims(folder.FullPath);

        return exit_code;
    }

    /// <param name="Folder">Shared by the measurements of one run.</param>
    readonly record struct Conditions(string Folder, bool IsFull);
}
