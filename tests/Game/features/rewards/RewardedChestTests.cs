/*
 * Drives the rewarded chests from being shown, through opening and claiming, to the drop of their
 * rewards, using scripts that a Drive runs against the game. While a chest is shown the machine is
 * paused, the HUD is hidden and its rewards are held as pending; the drop clears the pending state
 * and gives the game back. The constants are script fragments to be joined: STARTED readies a
 * game, SHOWN puts a chest in front and GAVE_BACK checks the aftermath and prints the saved claim
 * count. Since run returns the printed lines in order, tests often read that count from the last
 * one. Restart tests call run repeatedly on one Drive and rely on the saved state.
 */
namespace CoinShover.Tests;

/// <summary>The rewarded chests, in the whole game.</summary>
[Collection("Rewarded chests")]
public sealed class RewardedChestTests : IDisposable
{
    /// <summary>
    /// DAILY holds two arguments, the chest's type and tier, so it fits only where a command takes
    /// both. The same pair joined by an underscore appears in the saved count's key.
    /// </summary>
    const string MANAGER = "RewardedChestManager", DAILY = "DailyQuest Tier0";
    /// <summary>
    /// Ends in a line break so that the next command can follow directly; SHOWN does the same.
    /// </summary>
    const string STARTED = "until Main.IsDoneInitializing True\ncall TutorialManager.debug_skip_tutorials\nwait 1\n";
    const string SHOWN = $"{STARTED}call {MANAGER}.show_rewarded_chest {DAILY}\nwait 0.5\n";

    /// <summary>What a claimed chest leaves once its rewards are down: nothing owed, the game given back, and its count.</summary>
    const string GAVE_BACK = $"""
        until {MANAGER}.RewardsAreSpawning False 5
        expect {MANAGER}.HasPendingRewards False
        expect {MANAGER}.IsRewardDialogOpen False
        expect MachineProxy.CurrentMachine.IsPaused False
        expect HUDManager.IsHUDHidden False
        expect Menus.IsScreenLocked False
        call SaveSystemHelper.get_int Chest::DailyQuest_Tier0::TimesCollected

        """;

    /// <summary>
    /// Lives for one test, because xUnit creates the class anew for each; several runs in a test
    /// therefore continue the same player.
    /// </summary>
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>Shows the first daily chest, takes these steps, and checks that it paid once and gave the game back.</summary>
    void claims_once(string steps) => Assert.Equal("1", m_drive.run(SHOWN + steps + GAVE_BACK)[^1]);

    [Fact]
    public void a_chest_stills_the_game_and_its_claim_drops_its_coins_then_its_items_and_gives_the_game_back()
    {
        // HasPendingRewards is checked again 0.3 into the drop and must still be true. The rewards
        // stay owed until they are down, and GAVE_BACK then expects the flag to be false.
        string[] seen = m_drive.run($"""
            {SHOWN}expect MachineProxy.CurrentMachine.IsPaused True
            expect HUDManager.IsHUDHidden True
            expect {MANAGER}.HasPendingRewards True
            press OpenChest
            until RewardedChest.TapToClaimEnabled True 4
            texts
            press Collect
            until {MANAGER}.RewardsAreSpawning True 1
            wait 0.3
            expect {MANAGER}.HasPendingRewards True
            {GAVE_BACK}board
            """);

        // The first daily chest pays its first-time set: a prize, three silver coins and ten coins.
        Assert.Contains("3 Silver Coins", seen);
        Assert.Contains("+10 Coins", seen);
        // This is the claim count printed by GAVE_BACK. The board listing follows it, so it is not
        // the last line and is searched for instead.
        Assert.Contains("1", seen);
        // The chest's three silver coins set the lower bound. The upper bound leaves room for
        // others of the same kind on the board.
        Assert.InRange(seen.Count(line => line.StartsWith("Rizi.Silver.")), 3, 10);
    }

    /// <summary>The back key does nothing while the chest is shut and its rewards spill out, then collects them, once.</summary>
    [Fact]
    public void the_back_key_collects_an_open_chest_once_its_claim_shows()
    {
        // The first Escape meets a shut chest and the second an opened one whose claim is not yet
        // enabled; neither may close the dialog or start the drop. The last two come back to back,
        // so a second payment would show as a count of 2 in claims_once. The blank line at the end
        // puts GAVE_BACK on a line of its own.
        claims_once($"""
            key Escape
            expect {MANAGER}.IsRewardDialogOpen True
            press OpenChest
            key Escape
            expect {MANAGER}.IsRewardDialogOpen True
            expect {MANAGER}.RewardsAreSpawning False
            until RewardedChest.TapToClaimEnabled True 4
            key Escape
            key Escape
            until {MANAGER}.RewardsAreSpawning True 1

            """);
    }

    /// <summary>A chest whose dialog something else closes still pays once, and gives the game back.</summary>
    [Fact]
    public void a_chest_closed_from_outside_drops_its_rewards_once_and_gives_the_game_back()
    {
        // Nothing is pressed here, so the closing of the dialog alone has to start the drop, even
        // though the chest was never opened.
        claims_once($"""
            call DialogManager.Instance.close_all_dialogs
            until {MANAGER}.RewardsAreSpawning True 2

            """);
    }

    /// <summary>The dialog is kept between chests: the next one shows shut, its hint and claim to come, as the first did.</summary>
    [Fact]
    public void a_chest_shown_after_a_claimed_one_starts_shut_and_claims_once()
    {
        // The second chest is of another tier, which gives it a count of its own. Its four flags
        // are read 0.5 after it is shown, before the hint is due, so a value left over from the
        // first chest would still be true here. The ending is written out because GAVE_BACK reads
        // the count of Tier0, not Tier3.
        string[] seen = m_drive.run($"""
            {SHOWN}press OpenChest
            until RewardedChest.TapToClaimEnabled True 4
            press Collect
            until {MANAGER}.RewardsAreSpawning True 1
            {GAVE_BACK}call {MANAGER}.show_rewarded_chest DailyQuest Tier3
            wait 0.5
            expect {MANAGER}.IsRewardDialogOpen True
            expect RewardedChest.BoxOpened False
            expect RewardedChest.TapToOpenEnabled False
            expect RewardedChest.TapToClaimEnabled False
            expect RewardedChest.EnableDismiss False
            until RewardedChest.TapToOpenEnabled True 3
            press OpenChest
            until RewardedChest.TapToClaimEnabled True 4
            press Collect
            until {MANAGER}.RewardsAreSpawning True 1
            until {MANAGER}.RewardsAreSpawning False 10
            expect {MANAGER}.IsRewardDialogOpen False
            call SaveSystemHelper.get_int Chest::DailyQuest_Tier3::TimesCollected
            """);

        // GAVE_BACK has already printed the first chest's count further up, so only the last line
        // speaks for the second chest.
        Assert.Equal("1", seen[^1]);
    }

    /// <summary>
    /// The second chest is asked for while the first one shows, so it has to queue instead of
    /// replacing it. Once the first is claimed its count is already 1, but nothing drops and the
    /// HUD stays hidden while the second chest is in front. The drop starts after the second claim,
    /// and then the HUD returns.
    /// </summary>
    [Fact]
    public void a_second_chest_waits_for_the_first_claim_and_a_double_tap_claims_once()
    {
        // The claim callback is called twice with no wait between, which imitates a double tap
        // more tightly than two presses could.
        string[] counts = m_drive.run($"""
            {STARTED}call {MANAGER}.show_rewarded_chest {DAILY}
            call {MANAGER}.show_rewarded_chest DailyQuest Tier3
            expect {MANAGER}.QueuedChests 1
            wait 0.5
            press OpenChest
            until RewardedChest.TapToClaimEnabled True 4
            call DefaultCallbackRegistry.call RewardedChest.on_claim_rewards_button_clicked 0 null
            call DefaultCallbackRegistry.call RewardedChest.on_claim_rewards_button_clicked 0 null
            until {MANAGER}.QueuedChests 0 2
            expect {MANAGER}.IsRewardDialogOpen True
            call SaveSystemHelper.get_int Chest::DailyQuest_Tier0::TimesCollected
            expect {MANAGER}.RewardsAreSpawning False
            expect HUDManager.IsHUDHidden True
            wait 0.5
            press OpenChest
            until RewardedChest.TapToClaimEnabled True 4
            press Collect
            until {MANAGER}.RewardsAreSpawning True 2
            until {MANAGER}.RewardsAreSpawning False 10
            call SaveSystemHelper.get_int Chest::DailyQuest_Tier3::TimesCollected
            expect HUDManager.IsHUDHidden False
            """);

        // The two claim callbacks print true whether or not they pay, so the proof lies in the
        // counts: 1 for the first chest in spite of the double tap, and 1 for the second.
        Assert.Equal(["true", "true", "1", "1"], counts);
    }

    /// <summary>
    /// The daily quests' claim, as a hasty player meets it: the menu key leaves the chest in front, and a chest whose
    /// dialog is swept away unclaimed still drops and gives back the screen, the HUD and the machine.
    /// </summary>
    [Fact]
    public void the_menu_key_leaves_a_quest_chest_shown_and_one_swept_away_still_drops_and_gives_the_game_back()
    {
        // The full second after the menu key gives a delayed close time to show itself before the
        // dialog is checked. The chest is never opened, so its rewards drop because the dialogs
        // are closed. The pause is checked only after back_out, since the quest screen the chest
        // was claimed from may itself hold the machine; the lock, the HUD and the popups must be
        // free before that.
        string[] seen = m_drive.run($"""
            {STARTED}call PlayerResourceManager.add_amount PremiumCurrency 100 Reward
            press Quests
            until DailyQuestManager.IsScreenOpen True 2
            wait 0.6
            press Finish0
            press Finish1
            press Finish2
            wait 0.5
            press ClaimQuestChest
            until {MANAGER}.IsRewardDialogOpen True 2
            key Menu
            wait 1
            expect {MANAGER}.IsRewardDialogOpen True
            expect Menus.IsScreenLocked True
            call DialogManager.close_all_dialogs
            until {MANAGER}.RewardsAreSpawning True 1
            until {MANAGER}.RewardsAreSpawning False 10
            expect {MANAGER}.IsRewardInProgress False
            expect Menus.IsScreenLocked False
            expect HUDManager.IsHUDHidden False
            expect PopupManager.PopupsEnabled True
            back_out
            expect MachineProxy.CurrentMachine.IsPaused False
            call SaveSystemHelper.get_int Chest::DailyQuest_Tier0::TimesCollected
            """);

        Assert.Equal("1", seen[^1]);
    }

    [Fact]
    public void a_chest_that_the_machine_does_not_have_leaves_the_game_as_it_was()
    {
        // Both requests must be turned down before anything is paused or hidden, because no dialog
        // would follow whose claim could undo it. The tap at the end touches the game after the
        // refusals.
        m_drive.run($"""
            {STARTED}call {MANAGER}.show_rewarded_chest ScratchOff Tier9
            call {MANAGER}.show_rewarded_chest Crafting Common
            expect {MANAGER}.IsRewardInProgress False
            expect MachineProxy.CurrentMachine.IsPaused False
            expect HUDManager.IsHUDHidden False
            tap 0.5 0.74
            """);
    }

    [Fact]
    public void an_opened_chest_killed_before_its_claim_drops_once_after_the_welcome_back()
    {
        // The chest is shown but neither opened nor claimed, so showing it must be enough to
        // record its rewards. The next run depends on that record being saved before the kill.
        m_drive.run($"{STARTED}call {MANAGER}.show_rewarded_chest {DAILY}\nwait 40\nkill");

        // No chest is opened in this run: once the welcome back dialog is gone, the owed rewards
        // drop by themselves. The wait before the second kill leaves time for the cleared state to
        // be saved.
        m_drive.run($"""
            until Main.IsDoneInitializing True
            expect {MANAGER}.HasPendingRewards True
            wait 1
            call DialogWelcomeBack.debug_skip_dismiss_timer
            until {MANAGER}.RewardsAreSpawning True 5
            until {MANAGER}.RewardsAreSpawning False 10
            expect {MANAGER}.HasPendingRewards False
            wait 40
            kill
            """);

        // If the drop had not been recorded, the rewards would be pending again here and would be
        // paid twice.
        m_drive.run($"until Main.IsDoneInitializing True\nexpect {MANAGER}.HasPendingRewards False");
    }

    /// <summary>
    /// A gold member's chest without a way back has its golden set put aside with the other as it shows, so that a quit
    /// before the claim loses neither: after the restart both drop, the golden one after the other.
    /// </summary>
    [Fact]
    public void a_gold_member_s_chest_keeps_its_golden_set_over_a_kill_before_the_claim()
    {
        // The membership gets 168 hours, which is seven days, and must be active before the chest
        // is shown for the golden set to be available. The golden amount is read from the save
        // just before the kill, while the chest is still unclaimed.
        string[] seen = m_drive.run($"""
            {STARTED}call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level_to 6
            until NetworkTime.IsLoginDateSet True 10
            back_out
            call TimeBasedMembershipManager.VIPGold.add_purchased_hours 168
            until VIPGold.Membership.Active True 3
            call {MANAGER}.show_rewarded_chest DailyQuest Tier3
            until DialogManager.VisibleDialog RewardedChest 2
            expect RewardedChest.GoldenChestAvailable True
            wait 40
            call SaveSystemHelper.get_int RewardedChestManager::RovIdide::Golden::::PendingRewardsAmount
            kill
            """);
        // The drop is allowed 20 here, twice the limit used for a single set, because the golden
        // set follows the ordinary one.
        m_drive.run($"""
            until Main.IsDoneInitializing True
            expect {MANAGER}.HasPendingRewards True
            wait 1
            call DialogWelcomeBack.debug_skip_dismiss_timer
            until {MANAGER}.RewardsAreSpawning True 5
            until {MANAGER}.RewardsAreSpawning False 20
            expect {MANAGER}.HasPendingRewards False
            """);

        // The last line printed before the kill is the golden set's saved amount, so three golden
        // rewards were already on record.
        Assert.Equal("3", seen[^1]);
    }

    [Fact]
    public void a_damaged_record_of_chests_loads_what_it_can_without_a_long_loop_or_an_error()
    {
        // The three values are damaged in different ways: a record that is one unclosed brace, the
        // largest int as an amount to load, and a negative amount. The brace goes in through an
        // interpolation because a bare one would start an interpolation in this kind of string.
        // The explicit save puts the values on disk before the kill.
        m_drive.run($"""
            {STARTED}wait 0.1
            call SaveSystemHelper.set_string RewardedChestManager::RovIdide::CurrentlySavedChests {"{"}
            call SaveSystemHelper.set_int RewardedChestManager::RovIdide::PendingRewardsAmount 2147483647
            call SaveSystemHelper.set_int RewardedChestManager::RovIdide::Golden::::PendingRewardsAmount -5
            call SaveSystem.save_game_state CoinShoverSave True
            kill
            """);

        // Starting up has a limit of 20 here, so a loop that really counted to the saved amount
        // would fail the run. None of the damaged values may count as owed rewards, and a new
        // chest must still open normally.
        m_drive.run($"""
            until Main.IsDoneInitializing True 20
            expect {MANAGER}.HasPendingRewards False
            call {MANAGER}.show_rewarded_chest {DAILY}
            wait 0.5
            expect {MANAGER}.IsRewardDialogOpen True
            """);
    }

    [Fact]
    public void a_chest_s_puzzle_piece_drops_on_the_first_board_s_mark_the_testers_checks_pass_and_a_game_s_chest_counts_its_gifts()
    {
        // Pieces already on the field are discarded first, so that a piece found there later comes
        // from the chest. The first-time set is skipped because it would otherwise take the place
        // of the guaranteed puzzle reward. The two reward lines give a chest with the same key
        // twice, and the count read at the end is the last line printed.
        string[] seen = m_drive.run($"""
            {STARTED}call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level 4
            wait 1
            call TutorialManager.dismiss_all_tutorials True
            wait 0.5
            call PuzzleManager.debug_discard_pieces_on_field
            expect PuzzleManager.ArePiecesOnField False
            call {MANAGER}.debug_toggle_guaranteed_reward_type Puzzle
            call {MANAGER}.debug_skip_ftue_chest_reward DailyQuest
            call {MANAGER}.validity_checks
            call {MANAGER}.show_rewarded_chest {DAILY}
            wait 0.5
            press OpenChest
            until RewardedChest.TapToClaimEnabled True 4
            texts
            press Collect
            until {MANAGER}.RewardsAreSpawning True 2
            until {MANAGER}.RewardsAreSpawning False 10
            expect PuzzleManager.ArePiecesOnField True
            board
            reward MiniGameRewardChest 1 m_save_key_prefix=ScratchOff m_identifier=Tier2
            reward MiniGameRewardChest 1 m_save_key_prefix=ScratchOff m_identifier=Tier2
            call SaveSystemHelper.get_int ScratchOff::TimesAwarded_Tier2
            """, "--dev");

        Assert.Contains("Puzzle Piece", seen);
        // The board listing must name the piece itself, which confirms that it landed on the
        // machine and was not merely announced in the dialog.
        Assert.Contains(seen, line => line.StartsWith("Puzzle.coinshover.", StringComparison.Ordinal));
        // A game's reward chest, given twice, is counted twice under its key.
        Assert.Equal("2", seen[^1]);
    }
}
