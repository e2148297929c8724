namespace CoinShover.Tests;

/// <summary>The coins just won, which the HUD shows for a few seconds after each gain.</summary>
public sealed class IncomeTests : DriveTest
{
    /// <summary>
    /// Coins that go over the ledge show their amount where nothing covers it, though a button floats above the dock's
    /// tiles, and it stays in sight while a lesson slides the dock away.
    /// </summary>
    [Fact]
    public void coins_won_at_the_ledge_show_their_amount_in_sight_with_the_dock_and_without_it()
    {
        string[] seen = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            wait 2
            call TutorialManager.dismiss_all_tutorials True
            buttons
            coin Gold -0.6 0.05 -2.12
            coin Gold 0.6 0.05 -2.12
            until CoinManagerUI.CoinIncome >=1 10
            until_seen + 1
            call HUDManager.Instance.hide_partial_hud
            wait 0.5
            until_seen + 1
            """);
        Assert.Contains(seen, line => line.StartsWith("FreeCoins ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A reward that flies its coins to the counter shows their amount once, as they land, whether it pays them before
    /// their flight sets off, as a mystery box does, or after; no bar says it again, and a gain of the same kind with no
    /// flight still shows among the coins just won.
    /// </summary>
    [Theory]
    [InlineData("""
        call PlayerResourceManager.add_amount PrimaryCurrency 30 MysteryBox
        call FlyoffManager.show_main_screen_primary_flyoff 30 0,-500,0
        """)]
    [InlineData("""
        call FlyoffManager.show_main_screen_primary_flyoff 30 0,-500,0
        call PlayerResourceManager.add_amount PrimaryCurrency 30 Puzzle
        """)]
    public void coins_that_fly_to_the_counter_show_their_amount_once(string paid_and_flown)
    {
        // What shows is read every tenth of a second, from the payment until the amount has popped up and gone.
        string looks = string.Concat(Enumerable.Repeat("texts\nwait 0.1\n", 30));
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Plow.disable
            until MachineProxy.CurrentMachine.Plow.IsParked True 10
            until CoinManagerUI.CoinIncome 0 10
            {paid_and_flown}
            expect CoinManagerUI.CoinIncome 0
            {looks}
            until FlyoffManager.NumActiveFlyoffs 0 5
            call PlayerResourceManager.add_amount PrimaryCurrency 7 Puzzle
            expect CoinManagerUI.CoinIncome 7
            """);
        Assert.Equal(["+30"], seen.Where(line => line.StartsWith("+30", StringComparison.Ordinal)).Distinct());
    }
}
