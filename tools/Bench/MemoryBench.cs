namespace CoinShover.Bench;

/// <summary>Long play in a window, in twenty equal stretches with a change of machine after each.</summary>
static class MemoryBench
{
    const int SWITCHES = 20;
    const double MEGABYTE = 1 << 20;

    public static void run(int minutes)
    {
        using Player player = new(windowed: true);
        player.Commands.call("Progression.debug_increase_level", ["60"]);
        player.Commands.until("ChipShoverMachine.IsThemeOnDisk", "True");
        List<(double Process, double Heap)> sizes = [];
        for (int i = 0; i < SWITCHES; i++)
        {
            player.play(minutes * 60 / SWITCHES);
            sizes.Add((Environment.WorkingSet / MEGABYTE, GC.GetTotalMemory(forceFullCollection: true) / MEGABYTE));
            switch_machine(player);
        }

        // The first half fills the pools and caches. Both readings are from the same machine.
        var (halfway, last) = (sizes[SWITCHES / 2 - 1], sizes[^1]);
        Figure.at_most($"memory in {minutes} minutes and {SWITCHES} machine switches, peak", sizes.Max(size => size.Process), 500, "MB");
        Figure.at_most("growth of the live heap in the second half", last.Heap - halfway.Heap, 2, "MB");
        Figure.aside("growth of the process in the second half", last.Process - halfway.Process, "MB");
        Figure.aside("the live heap at the end", last.Heap, "MB");
    }

    static void switch_machine(Player player)
    {
        string other = MachineProxy.CurrentMachineIdentifier == nameof(MachineNames.RovIdide)
            ? nameof(MachineNames.ChipShover)
            : nameof(MachineNames.RovIdide);
        player.Commands.call("TutorialManager.dismiss_all_tutorials", ["True"]);
        player.Commands.key(Key.Menu);
        player.Commands.wait(0.5f);
        player.Commands.press("Switch");
        player.Commands.until("MachineProxy.CurrentMachineIdentifier", other);
    }
}
