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
}
