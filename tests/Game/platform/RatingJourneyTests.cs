/*
 * Takes a new game to the rating dialog by script, answers it with a row of button presses and
 * compares the coins before and after collecting. A second run on the same data folder then shows
 * that the resulting state was saved.
 */
namespace CoinShover.Tests;

/// <summary>The current rating flow, in the whole game.</summary>
[Collection("Platform journeys")]
public sealed class RatingJourneyTests : IDisposable
{
    /// <summary>
    /// A new game is at level 1, so 12 levels lead to 13 and the last one to 14. The pause at 13
    /// proves that no dialog is open before the final level brings up RateUs.
    /// </summary>
    const string REACH_LEVEL_14 = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        call ABVariables.RATE_US_ENABLED.set_Value true
        call RemoteConfig.resolve_stack
        call RateUsSystem.debug_force_coin_dropped_welcome_back_requirement
        call RateUsSystem.debug_force_coin_dropped_version_requirement
        call Progression.debug_enable_level_up_dialog false
        call Progression.debug_increase_level 12
        wait 1
        call TutorialManager.dismiss_all_tutorials true
        call MachineProxy.CurrentMachine.FirstWall.lower true
        until RateUsSystem.IsWallDown True
        expect DialogManager.NumDialogs 0
        call Progression.debug_increase_level 1
        until DialogManager.VisibleDialog RateUs
        wait 1
        call TutorialManager.dismiss_all_tutorials true
        expect RateUsSystem.CurrentTrigger LevelDisplay
        """;

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// The presses are split at the bars, and each becomes a press command followed by a short
    /// wait: "Star5|Submit" gives two presses.
    /// </summary>
    [Theory]
    [InlineData("Star5|Submit|Rate Us|Back to the game", 15, "Happy")]
    [InlineData("Star5|Submit|No Thanks", 10, "PossiblyUnhappy")]
    [InlineData("Star2|Submit|DoNotAskAgain|No Thanks", 10, "Disabled")]
    public void a_rating_pays_once_and_is_remembered(string presses, int prize, string state)
    {
        // Collect is pressed twice between the two readings, so a prize of 15 paid twice would
        // show as 30 and fail.
        string[] coins = m_drive.run($"""
            {REACH_LEVEL_14}
            {string.Join('\n', presses.Split('|').Select(button => $"press \"{button}\"\nwait 0.1"))}
            wait 1
            call PlayerResourceManager.get_amount PrimaryCurrency
            press Collect
            press Collect
            call PlayerResourceManager.get_amount PrimaryCurrency
            until DialogManager.NumDialogs 0
            expect RateUsSystem.CurrentState {state}
            """);
        Assert.Equal(prize, int.Parse(coins[1]) - int.Parse(coins[0]));
        m_drive.run($"until Main.IsDoneInitializing True\nexpect RateUsSystem.CurrentState {state}");
    }
}
