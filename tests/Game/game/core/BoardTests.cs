namespace CoinShover.Tests;

/// <summary>The road of a coin, in the whole game.</summary>
public sealed class BoardTests
{
    const string STARTED = "until Main.IsDoneInitializing True\ncall TutorialManager.debug_skip_tutorials\nwait 3\n";

    [Fact]
    public void a_new_board_holds_still_until_it_is_played_and_pays_within_ten_drops()
    {
        using Drive drive = new();
        var drops = Enumerable.Range(0, 10).Select(drop => $"tap 0.{4 + drop % 3} 0.72\nwait 1.3\n");

        drive.run(STARTED + "wait 8\nexpect PlayerResource.PrimaryCurrency.Amount 40\n" + string.Concat(drops)
            + "expect PlayerResource.PrimaryCurrency.Amount >30\nexpect Progression.CurrentXP >0");
    }

    [Fact]
    public void each_machine_finds_its_own_board_again_after_a_restart()
    {
        const string SWITCH = "call MachineProxy.close_machine\ncall MachineProxy.load_machine {0} Load\n";
        using Drive drive = new();
        var (first, second) = (string.Format(SWITCH, "RovIdide"), string.Format(SWITCH, "ChipShover"));

        // Left once the drops of its starting layout have settled: a special coin still rocking on a rim as the board is
        // saved lies where it was seen, and may come to rest lower after the restart.
        var saved = drive.run($"{STARTED}wait 5\nboard\n{second}wait 5\nboard\n{first}");
        var loaded = drive.run($"until Main.IsDoneInitializing True\nboard\n{second}board");

        Assert.Equal(saved.Select(identity), loaded.Select(identity));
        Assert.All(
            saved.Zip(loaded), pair => Assert.InRange(Vector3.Distance(position(pair.First), position(pair.Second)), 0, 0.05f));

        static string identity(string line) => line.Split(' ')[0];

        static Vector3 position(string line) => new([.. line.Split(' ').Skip(1).Select(float.Parse)]);
    }
}
