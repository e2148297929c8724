namespace CoinShover.Bench;

/// <summary>Long play in a window, in twenty equal stretches with a change of machine after each.</summary>
static class MemoryBench
{
    const int SWITCHES = 20;
    const double MEGABYTE = 1 << 20;

    /// <summary>
    /// The screens that the HUD opens, each opened once before the hour begins: a screen's template, made on its first
    /// opening and kept for the next, is a cache that the course of play fills sooner or later, and not growth.
    /// </summary>
    static readonly string[] SCREENS = ["Menu", "Prizes", "Boosts", "Quests"];

    public static void run(int minutes)
    {
        using Player player = new(windowed: true);
        player.open_every_machine();
        open_every_screen(player);
        List<(double Process, double Heap)> sizes = [];
        for (int i = 0; i < SWITCHES; i++)
        {
            player.play(minutes * 60 / SWITCHES);
            sizes.Add((Environment.WorkingSet / MEGABYTE, GC.GetTotalMemory(forceFullCollection: true) / MEGABYTE));
            player.switch_machine(MachineProxy.CurrentMachineIdentifier == nameof(MachineNames.RovIdide)
                ? MachineNames.ChipShover
                : MachineNames.RovIdide);
        }

        // The first half fills the pools and caches. Both readings are from the same machine.
        var (halfway, last) = (sizes[SWITCHES / 2 - 1], sizes[^1]);
        // The goal is the hour's: a shorter run says so on each line that it holds against it.
        string played = minutes == 60
            ? $"an hour of play and {SWITCHES} machine switches"
            : $"{minutes} minutes and {SWITCHES} switches (the hour: --full)";
        // The process's own high-water mark, which also holds what came and went between two readings.
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        Figure.at_most($"memory after {played}, peak", process.PeakWorkingSet64 / MEGABYTE, 450, "MB");
        Figure.aside("the largest of the readings after each stretch", sizes.Max(size => size.Process), "MB");
        Figure.at_most($"growth of the live heap in the second half{(minutes == 60 ? "" : $" of the {minutes} minutes")}",
            last.Heap - halfway.Heap, 2, "MB");
        Figure.aside("growth of the process in the second half", last.Process - halfway.Process, "MB");
        Figure.aside("the live heap at the end", last.Heap, "MB");
        Figure.aside("memory that the collector holds at the end", GC.GetGCMemoryInfo().TotalCommittedBytes / MEGABYTE, "MB");
    }

    /// <summary>Opens each of the HUD's screens and goes back to the machine, with no tap meanwhile on what the screen shows.</summary>
    static void open_every_screen(Player player)
    {
        player.IsTapping = false;
        foreach (string screen in SCREENS)
        {
            player.Commands.press(screen);
            player.play(2);
            player.Commands.back_out();
        }
        player.IsTapping = true;
    }
}
