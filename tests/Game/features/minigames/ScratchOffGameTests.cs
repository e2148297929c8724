/*
 * Plays scratch-off cards in the running game, from the token that brings up the start dialog to
 * the chest that pays the points. The tests build their scripts from two shared pieces: one brings
 * the game to the start dialog, the other uncovers three squares and waits for the replay options.
 * Most scripts wait for the manager's state before they press, because a card takes taps only
 * after its shuffle and buttons only after its count. One test kills the game in the middle of a
 * card and goes on in a second run on the same saved data.
 */
using System.Globalization;

namespace CoinShover.Tests;

/// <summary>A scratch-off game on screen, from the token to the chest, in the whole game.</summary>
[Collection("Scratch-off")]
public sealed class ScratchOffGameTests : IDisposable
{
    /// <summary>
    /// The script constants end with a line break, so the command written right after the closing
    /// brace starts on a line of its own.
    /// </summary>
    const string MANAGER = "ScratchOffManager";

    /// <summary>A player past the lessons holds a token: the booth comes in and waits at its start dialog.</summary>
    const string AT_THE_START_DIALOG = $"""
        until Main.IsDoneInitializing True
        call TutorialManager.debug_skip_tutorials
        wait 1
        call PlayerResourceManager.add_amount ScratchOffTokens 1 Reward
        until {MANAGER}.IsStartDialogOpen True 10
        expect {MANAGER}.IsGameShowing True
        expect MachineProxy.CurrentMachine.IsPaused True

        """;

    /// <summary>Three squares uncovered, and the card counted up to its replay options.</summary>
    const string THREE_PICKS = $"""
        until {MANAGER}.IsAcceptingTaps True 10
        press Field0
        press Field4
        press Field8
        until {MANAGER}.IsAcceptingButtons True 30

        """;

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a Drive of its own and
    /// disposes of it at the end.
    /// </summary>
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// The token is spent by Play, not by opening the dialog. Going back from the chest must bring
    /// the offer up again, and the points fall to 0 and the game counts as completed only once
    /// OpenChest is pressed.
    /// </summary>
    [Fact]
    public void a_card_shuffles_takes_three_picks_and_its_chest_goes_back_to_the_offer_before_it_opens_and_pays()
    {
        // Taps are still refused 2 seconds after Play and accepted within one more, which is the
        // time of the shuffle. Field2 is a fourth press, so the count of selected squares must
        // stay at 3.
        m_drive.run($"""
            {AT_THE_START_DIALOG}expect PlayerResource.ScratchOffTokens.Amount 1
            press Play
            expect PlayerResource.ScratchOffTokens.Amount 0
            expect {MANAGER}.IsStartDialogOpen False
            wait 2
            expect {MANAGER}.IsAcceptingTaps False
            until {MANAGER}.IsAcceptingTaps True 1
            press Field0
            press Field4
            press Field8
            wait 0.2
            press Field2
            expect {MANAGER}.SelectedFieldCount 3
            until {MANAGER}.IsAcceptingButtons True 30
            expect {MANAGER}.TimesPlayedCurrentGame 1
            press "Claim Chest"
            until RewardedChestManager.IsRewardDialogOpen True 5
            press Back
            until {MANAGER}.IsAcceptingButtons True 5
            expect {MANAGER}.IsGameShowing True
            press "Claim Chest"
            until RewardedChestManager.IsRewardDialogOpen True 5
            press OpenChest
            expect {MANAGER}.TotalTimesCompleted 1
            expect {MANAGER}.CurrentPointsEarned 0
            until_text Collect 5
            press Collect
            until {MANAGER}.IsGameShowing False 5
            expect MiniGameCounters.ScratchOffChestsOpened 1
            until Menus.IsScreenLocked False 10
            expect MachineProxy.CurrentMachine.IsPaused False
            """);
    }

    /// <summary>Also, the squares trade places from card to card.</summary>
    [Fact]
    public void another_card_costs_premium_and_too_little_takes_nothing_and_leaves_the_offer_open()
    {
        // The seven removals bring any balance up to 127 down to 0 without reading it, as long as
        // one that is larger than the balance is refused: 10 would lose 8 and then 2. The first
        // "Keep Playing" then fails for want of 2, and after 3 are added the second leaves 1.
        string[] seen = m_drive.run($"""
            {AT_THE_START_DIALOG}press Play
            until {MANAGER}.IsAcceptingTaps True 10
            buttons
            {THREE_PICKS}expect ScratchOff.ReplayPremiumCurrencyCost 2
            call PlayerResourceManager.remove_amount PremiumCurrency 64 BoostPurchase
            call PlayerResourceManager.remove_amount PremiumCurrency 32 BoostPurchase
            call PlayerResourceManager.remove_amount PremiumCurrency 16 BoostPurchase
            call PlayerResourceManager.remove_amount PremiumCurrency 8 BoostPurchase
            call PlayerResourceManager.remove_amount PremiumCurrency 4 BoostPurchase
            call PlayerResourceManager.remove_amount PremiumCurrency 2 BoostPurchase
            call PlayerResourceManager.remove_amount PremiumCurrency 1 BoostPurchase
            expect PlayerResource.PremiumCurrency.Amount 0
            press "Keep Playing"
            expect {MANAGER}.IsCardRunning False
            expect {MANAGER}.IsAcceptingButtons True
            until_text "GET MORE SHOVER DOLLARS" 2
            press NoThanks
            until NotEnoughCurrencyDialogManager.IsDialogOpen False 2
            call PlayerResourceManager.add_amount PremiumCurrency 3 Reward
            press "Keep Playing"
            expect PlayerResource.PremiumCurrency.Amount 1
            expect {MANAGER}.IsCardRunning True
            expect {MANAGER}.TotalTimesReplayed 1
            expect {MANAGER}.TotalTimesInitiated 2
            until {MANAGER}.IsAcceptingTaps True 10
            buttons
            {THREE_PICKS}expect {MANAGER}.TimesPlayedCurrentGame 2
            """);

        // Each buttons command lists the nine squares, with the position in the last two words of
        // a line. Chunks of nine therefore give one group per card.
        var cards = seen.Where(line => line.StartsWith("Field", StringComparison.Ordinal))
            .Select(line => line.Split(' ')).Select(parts => (Field: parts[0], Place: $"{parts[^2]} {parts[^1]}"))
            .Chunk(9).ToArray();
        Assert.Equal(2, cards.Length);
        // Sorted by place, both cards must cover the same nine positions, so the shuffle moves no
        // square off the grid.
        Assert.Equal(cards[0].Select(square => square.Place).Order(), cards[1].Select(square => square.Place).Order());
        // Sorted by field, the pairs must differ, so at least some squares have changed places.
        // Sorting keeps the order of the printed lines out of the comparison.
        Assert.NotEqual(cards[0].OrderBy(square => square.Field), cards[1].OrderBy(square => square.Field));
    }

    /// <summary>
    /// The token is removed while the start dialog is open, so both play buttons are pressed
    /// without one. The 10 premium added earlier cover the price of 6, so the refusal can't come
    /// from a lack of premium.
    /// </summary>
    [Fact]
    public void a_start_whose_token_has_gone_takes_no_premium_for_double_points_and_leaves_the_start_dialog()
    {
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            call TutorialManager.debug_skip_tutorials
            call Progression.debug_enable_level_up_dialog False
            call Progression.debug_increase_level 5
            wait 3
            call TutorialManager.dismiss_all_tutorials True
            back_out
            call PlayerResourceManager.add_amount PremiumCurrency 10 Reward
            call PlayerResourceManager.add_amount ScratchOffTokens 1 Reward
            until {MANAGER}.IsStartDialogOpen True 10
            call PlayerResourceManager.remove_amount ScratchOffTokens 1 ScratchOff
            get PlayerResource.PremiumCurrency.Amount
            press ScratchOffDouble
            press ScratchOffPlay
            get PlayerResource.PremiumCurrency.Amount
            expect {MANAGER}.IsStartDialogOpen True
            expect {MANAGER}.IsCardRunning False
            expect {MANAGER}.DoublePointsActive False
            call PlayerResourceManager.add_amount ScratchOffTokens 1 Reward
            press ScratchOffDouble
            expect {MANAGER}.IsCardRunning True
            expect {MANAGER}.DoublePointsActive True
            get PlayerResource.PremiumCurrency.Amount
            """);

        // The last three printed lines are the balances before the refused presses, after them and
        // after the paid start. With 10 at first they would read 10, 10 and 4.
        int before = int.Parse(seen[^3], CultureInfo.InvariantCulture);
        Assert.Equal((before, before - 6), (int.Parse(seen[^2], CultureInfo.InvariantCulture), int.Parse(seen[^1], CultureInfo.InvariantCulture)));
    }

    /// <summary>A card is played tap by tap: each burst under the finger is one that has played out, not a new copy.</summary>
    [Fact]
    public void the_burst_of_a_tap_plays_again_once_the_last_has_played_out()
    {
        // Field0 and Field4 come so close together that the second burst can't reuse the first,
        // which makes two copies. After 1.5 seconds both have played out, so later taps must find
        // a free one and the count stays at 2.
        m_drive.run($"""
            {AT_THE_START_DIALOG}press Play
            until {MANAGER}.IsAcceptingTaps True 10
            press Field0
            press Field4
            expect {MANAGER}.Instance.m_tap_fx_pool_parent.Children.Count 2
            wait 1.5
            press Field8
            wait 1.5
            press Field2
            expect {MANAGER}.Instance.m_tap_fx_pool_parent.Children.Count 2
            """);
    }

    /// <summary>
    /// Points are banked when the card is dealt, not when its squares are uncovered. The script
    /// kills the game before the first pick, and the points must still be there after the restart.
    /// </summary>
    [Fact]
    public void a_kill_during_a_card_opens_the_chest_of_the_banked_points_after_the_restart()
    {
        string[] seen = m_drive.run($"""
            {AT_THE_START_DIALOG}press Play
            until {MANAGER}.IsAcceptingTaps True 10
            get {MANAGER}.CurrentPointsEarned
            kill
            """);
        var banked = int.Parse(seen[^1], System.Globalization.CultureInfo.InvariantCulture);
        // With 0 points the second run would prove nothing, since a game that lost them would show
        // 0 as well.
        Assert.True(banked > 0);

        // The banked number goes into the script, and both the manager and the saved value must
        // match it. The chest opens with no token in hand, so the player pays nothing more for the
        // card that was cut off.
        m_drive.run($"""
            until Main.IsDoneInitializing True
            expect {MANAGER}.CurrentPointsEarned {banked}
            expect ScratchOff.CurrentPointsEarned {banked}
            play_until 0.5 0.5 RewardedChestManager.IsRewardDialogOpen True 60 Play Collect
            expect {MANAGER}.IsGameShowing True
            expect PlayerResource.ScratchOffTokens.Amount 0
            press OpenChest
            expect {MANAGER}.TotalTimesCompleted 1
            until_text Collect 5
            press Collect
            until {MANAGER}.IsGameShowing False 5
            until Menus.IsScreenLocked False 10
            """);
    }
}
