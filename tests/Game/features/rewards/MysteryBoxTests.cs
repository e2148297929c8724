/*
 * Plays the mystery box through scripts that a Drive runs against the game: a box appears, is
 * collected, is opened in its dialog and pays. Most of the checking happens inside the scripts, in
 * their expect and until lines, while the C# assertions look at the text lines that a run returns.
 * The shared constants are script fragments that end in a line break, so they can be joined
 * directly in front of another command. Tests that restart the game call run again on the same
 * Drive, and the later run relies on what the earlier one saved.
 */
namespace CoinShover.Tests;

/// <summary>The mystery box, in the whole game.</summary>
[Collection("Mystery box")]
public sealed class MysteryBoxTests : IDisposable
{
    const string MANAGER = "MysteryBoxManager";

    /// <summary>A new player who has just reached the level of the first box.</summary>
    const string AT_LEVEL_3 = """
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        call Progression.debug_enable_level_up_dialog False
        call Progression.debug_increase_level 2
        wait 1

        """;

    /// <summary>
    /// Twenty coins is the spend that brings a box, as the 19 and 1 steps of the spending test
    /// show.
    /// </summary>
    const string SPEND_20 = "call PlayerResourceManager.remove_amount PrimaryCurrency 20 CoinDrop\n";
    /// <summary>
    /// Collects a box and settles its reward at once, without going through the dialog.
    /// </summary>
    const string CLAIM = $"call {MANAGER}.debug_collect_mystery_box -1\ncall {MANAGER}.determine_rewards\n";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests do not share a Drive, while
    /// the runs within one test do.
    /// </summary>
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void the_first_box_comes_with_its_level_and_its_dialog_pays_the_first_time_reward_when_it_closes()
    {
        // The box must be on the field with the coin counter still at 0, so the level brings it
        // and not spending. A cached video is awaited first because the dialog's doubling offer is
        // expected to be available. The video callback sent before the box is opened must not
        // count as a watched video.
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            expect {MANAGER}.SystemStatus "Locked Until L3"
            {AT_LEVEL_3}expect {MANAGER}.IsBoxOnField True
            expect {MANAGER}.CoinCounter 0
            until IncentiveManager.IsCachedVideoAvailable True 15
            call {MANAGER}.debug_collect_mystery_box -1
            until DialogManager.VisibleDialog MysteryBox 1.5
            expect {MANAGER}.DoubleVideoAvailable True
            expect {MANAGER}.VideoPrompted True
            expect {MANAGER}.IsBoxOnField False
            expect {MANAGER}.RewardClaimIsReady False
            call DefaultCallbackRegistry.Instance.call MysteryBoxManager.WatchVideo 0 null
            expect {MANAGER}.VideoSucceeded False
            press OpenBox
            wait 0.6
            texts
            press Collect
            until {MANAGER}.IsDialogOpen False 2
            expect {MANAGER}.RewardsCollectedCount 1
            expect {MANAGER}.FTUERewardIndex 1
            expect {MANAGER}.CurrentReward null
            """);

        Assert.Contains("You won 3 Shover Dollars!", seen);
    }

    [Fact]
    public void a_watched_video_doubles_the_win_once_and_the_claim_pays_the_doubled_amount()
    {
        // The balance starts at 5 and the win of 3 is doubled to 6, so the claim has to end at 11.
        // The second WatchVideo call goes straight to the callback, and the absent loading screen
        // shows that no further video was requested.
        string[] seen = m_drive.run($"""
            {AT_LEVEL_3}until IncentiveManager.IsCachedVideoAvailable True 15
            expect PlayerResource.PremiumCurrency.Amount 5
            call {MANAGER}.debug_collect_mystery_box -1
            until DialogManager.VisibleDialog MysteryBox 1.5
            press OpenBox
            wait 0.6
            press WatchVideo
            until_text "Rewarded video" 2
            wait 5
            press Close
            until {MANAGER}.VideoSucceeded True 2
            expect {MANAGER}.DoubleVideoAvailable False
            call DefaultCallbackRegistry.Instance.call MysteryBoxManager.WatchVideo 0 null
            wait 0.5
            expect IncentiveManager.IsLoadingScreenShown False
            texts
            press Collect
            until {MANAGER}.IsDialogOpen False 2
            expect PlayerResource.PremiumCurrency.Amount 11
            """);

        Assert.Contains("You won 6 Shover Dollars!", seen);
    }

    [Fact]
    public void spending_counts_towards_a_box_only_while_one_can_come_and_five_claims_close_the_period()
    {
        // The first claim uses up the level's own box. Then 19 coins bring nothing and the
        // twentieth brings a box and resets the counter; another 20 spent while that box lies on
        // the field count for nothing. Six claims run in all, yet the collected count stops at 5
        // and spending no longer counts. After the clock command's 86400, a day in seconds, a
        // spend of 5 finds the count back at 0 and is itself counted.
        m_drive.run($"""
            {AT_LEVEL_3}{CLAIM}call PlayerResourceManager.remove_amount PrimaryCurrency 19 CoinDrop
            expect {MANAGER}.CoinCounter 19
            expect {MANAGER}.IsBoxOnField False
            call PlayerResourceManager.remove_amount PrimaryCurrency 1 CoinDrop
            expect {MANAGER}.IsBoxOnField True
            expect {MANAGER}.CoinCounter 0
            call PlayerResourceManager.add_amount PrimaryCurrency 200 Reward
            {SPEND_20}expect {MANAGER}.CoinCounter 0
            {CLAIM}{SPEND_20}{CLAIM}{SPEND_20}{CLAIM}{SPEND_20}{CLAIM}{SPEND_20}{CLAIM}expect {MANAGER}.RewardsCollectedCount 5
            {SPEND_20}expect {MANAGER}.CoinCounter 0
            expect {MANAGER}.IsBoxOnField False
            clock 86400
            call PlayerResourceManager.remove_amount PrimaryCurrency 5 CoinDrop
            expect {MANAGER}.RewardsCollectedCount 0
            expect {MANAGER}.CoinCounter 5
            """);
    }

    [Fact]
    public void a_box_collected_while_the_last_one_waits_pays_the_last_one_first_and_then_shows_its_own()
    {
        // Collecting the second box while the first dialog is still unopened raises the collected
        // count to 1, so the first reward is paid before GiantCoin replaces it as the current one.
        // The dialog must then come back by itself for the new reward.
        m_drive.run($"""
            {AT_LEVEL_3}call {MANAGER}.debug_collect_mystery_box -1
            until DialogManager.VisibleDialog MysteryBox 1.5
            {SPEND_20}call {MANAGER}.debug_collect_mystery_box -1
            expect {MANAGER}.RewardsCollectedCount 1
            expect {MANAGER}.CurrentReward.Identifier GiantCoin
            until {MANAGER}.IsDialogOpen True 3
            wait 0.5
            press OpenBox
            wait 0.6
            until_text "You won 1 Giant Rizi!"
            """);
    }

    [Fact]
    public void a_box_collected_before_a_kill_is_paid_once_after_the_restart()
    {
        // The box is collected but not opened. The next run expects its reward, so it has to be
        // saved within this wait.
        m_drive.run($"""
            {AT_LEVEL_3}call {MANAGER}.debug_collect_mystery_box -1
            wait 40
            kill
            """);

        // The welcome back dialog is let go first, since the box's dialog is expected after it.
        // The second wait and kill test that the payment is saved as well.
        m_drive.run($"""
            until Main.IsDoneInitializing True
            expect {MANAGER}.CurrentReward.Identifier PremiumCurrency
            wait 1
            call DialogWelcomeBack.debug_skip_dismiss_timer
            until DialogManager.VisibleDialog MysteryBox 5
            press OpenBox
            press Collect
            until {MANAGER}.CurrentReward null 2
            expect {MANAGER}.RewardsCollectedCount 1
            wait 40
            kill
            """);

        // A reward that was still current here would be paid a second time, so it must be null
        // while the count stays at 1.
        m_drive.run($"until Main.IsDoneInitializing True\nexpect {MANAGER}.CurrentReward null\nexpect {MANAGER}.RewardsCollectedCount 1");
    }
}
