namespace CoinShover.Tests;

/// <summary>The testers' "Game Systems" pages, in a development build.</summary>
[Collection("Game Systems page")]
public sealed class GameSystemsPageTests : DriveTest
{
    /// <summary>The mystery box's status is a line that reads it again when pressed; the daily quests' page holds its own lines.</summary>
    [Fact]
    public void the_mystery_box_status_reads_again_when_pressed_and_the_daily_quests_page_holds_its_own_lines()
    {
        string[] seen = m_drive.run("""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            wait 1
            press [Debug]
            press "[Game Systems]"
            press "[Mystery Box]"
            until_text "Spawn Reward" 1
            buttons
            press "[Go Back]"
            wait 0.2
            press "[Daily Quests]"
            until_text "Current Tokens" 1
            texts
            """, "--dev");

        Assert.Contains(seen, line => line.Contains("\"Status: ", StringComparison.Ordinal));
        Assert.Contains(seen, line => line.Contains("Set Active Day to 1", StringComparison.Ordinal));
        Assert.DoesNotContain(seen, line => line.Contains("Show Reward Dialog", StringComparison.Ordinal));
    }
}
