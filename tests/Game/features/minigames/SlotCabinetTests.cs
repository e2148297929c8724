/*
 * Plays the chip machine's slot cabinet in the running game, from awarded spins to paid prizes.
 * Spins are awarded by command, the Slots button opens the cabinet, and a pull of the lever starts
 * the reels. The scripts wait for the lever to be visible before they pull, since it is hidden
 * while the camera travels and while the reels turn. One test goes on after a kill in a second run
 * on the same saved data.
 */
using static CoinShover.Tests.ChipMachineScript;

namespace CoinShover.Tests;

/// <summary>The chip machine's slot cabinet, in the whole game.</summary>
[Collection("Slot cabinet")]
public sealed class SlotCabinetTests : IDisposable
{
    const string SLOTS = "MiniGameManager.Instance.SlotsGame";

    /// <summary>The lever's knob, and a drag down from it of a tenth and of a fifth of the window's height.</summary>
    const string SHORT_DRAG = "drag 0.9 0.7 0.9 0.6", LONG_DRAG = "drag 0.9 0.7 0.9 0.5";

    /// <summary>
    /// Each test has a Drive of its own, and the runs made on it within a test share their saved
    /// data.
    /// </summary>
    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// A won prize is held in WonRewards while the cabinet is open and paid after it closes. The
    /// chance chip awarded during the spin must wait as well, so its drum stays shut.
    /// </summary>
    [Fact]
    public void the_spin_button_opens_the_cabinet_where_only_a_long_pull_spends_a_spin_and_a_queued_prize_pays_after_it_closes()
    {
        // The short drag comes first and must leave both the reels and the count of 2 alone. Only
        // then does the long drag show that it is the length of the pull that spends a spin.
        string[] seen = m_drive.run($"""
            {ON_CHIP_MACHINE}expect SlotMachine.ConsumableCount 0
            call MiniGameManager.Instance.award_mini_game_consumable SlotMachine 2
            expect SlotMachine.ConsumableCount 2
            call MiniGameManager.Instance.enqueue_forced_reward SlotMachine 1 SlotDollars
            press Slots
            until MiniGameManager.IsMiniGameShowing True 2
            until {SLOTS}.Lever.IsVisible True 5
            wait 1
            until {SLOTS}.CameraDrawsMachine False 3
            {SHORT_DRAG}
            wait 0.5
            expect {SLOTS}.AreReelsSpinning False
            expect SlotMachine.ConsumableCount 2
            {LONG_DRAG}
            wait 0.2
            expect {SLOTS}.AreReelsSpinning True
            expect SlotMachine.ConsumableCount 1
            call MiniGameManager.Instance.award_mini_game_consumable ChanceChip 1
            wait 1
            expect MiniGameManager.Instance.ChanceChipGame.IsGameShowing False
            until {SLOTS}.AreReelsSpinning False 15
            expect {SLOTS}.WonRewards.Count 1
            get PlayerResource.PremiumCurrency.Amount
            key Escape
            wait 0.1
            expect {SLOTS}.CameraDrawsMachine True
            until MiniGameManager.IsMiniGameShowing False 10
            wait 3
            expect {SLOTS}.WonRewards.Count 0
            get PlayerResource.PremiumCurrency.Amount
            """);
        // The first balance is read after the win but before the cabinet closes, the second after
        // it. The difference of 5 is therefore the prize, paid once.
        Assert.Equal(int.Parse(seen[^2]) + 5, int.Parse(seen[^1]));
    }

    /// <summary>
    /// While the camera flies up the player watches the cabinet come near, with no lever hanging alone in the sky: it comes,
    /// and asks for a pull, once the cabinet is reached; after a pull it comes back for the next.
    /// </summary>
    [Fact]
    public void the_lever_comes_once_the_camera_has_reached_the_cabinet_and_comes_back_for_the_next_pull()
    {
        // CameraDrawsMachine stays True during the flight, and the lever must be hidden until it
        // turns False. Two spins are awarded so that one is left after the pull, for which the
        // lever comes back.
        m_drive.run($"""
            {ON_CHIP_MACHINE}call MiniGameManager.Instance.award_mini_game_consumable SlotMachine 2
            press Slots
            until MiniGameManager.IsMiniGameShowing True 2
            wait 0.5
            expect {SLOTS}.CameraDrawsMachine True
            expect {SLOTS}.Lever.IsVisible False
            expect SlotMachine.LeverShown False
            until {SLOTS}.CameraDrawsMachine False 3
            expect {SLOTS}.Lever.IsVisible True
            expect SlotMachine.LeverShown True
            wait 1
            {LONG_DRAG}
            wait 0.2
            expect {SLOTS}.AreReelsSpinning True
            until {SLOTS}.AreReelsSpinning False 15
            until {SLOTS}.Lever.IsVisible True 5
            """);
    }

    /// <summary>
    /// The save is made while the reels turn and the count is already 0, so the spin found after
    /// the restart was given back and not simply never taken.
    /// </summary>
    [Fact]
    public void a_kill_mid_spin_gives_the_spin_back_and_the_last_spin_ends_with_the_dialog_that_sells_more()
    {
        m_drive.run($"""
            {ON_CHIP_MACHINE}call MiniGameManager.Instance.award_mini_game_consumable SlotMachine 1
            press Slots
            until {SLOTS}.Lever.IsVisible True 5
            wait 1
            {LONG_DRAG}
            wait 2
            expect SlotMachine.ConsumableCount 0
            call Main.Instance.save_game True
            kill
            """);

        // This is the only spin left. When its reels stop, the SlotSpins dialog opens, and closing
        // it must also close the cabinet and let the machine run again.
        m_drive.run($"""
            {Drive.BACK_ON_MAIN}expect SlotMachine.ConsumableCount 1
            press Slots
            until MiniGameManager.Instance.SlotsGame.Lever.IsVisible True 5
            wait 1
            drag 0.9 0.7 0.9 0.5
            until MiniGameManager.Instance.SlotsGame.AreReelsSpinning False 15
            until DialogManager.VisibleDialog SlotSpins 5
            press Close
            until MiniGameManager.IsMiniGameShowing False 10
            expect MachineProxy.CurrentMachine.IsPaused False
            """);
    }

    [Fact]
    public void with_no_chance_of_a_win_the_reels_never_line_up_but_prizes_that_a_bonus_unlocks_win_the_next_pulls()
    {
        // One pull without a drag: the game is started by command, and the line is read only once
        // the reels rest. The wait for the lever at the end makes the piece safe to repeat,
        // because the next pull starts from a ready cabinet.
        string pull = $"""
            call {SLOTS}.initiate_game
            call {SLOTS}.reset_lever True
            until {SLOTS}.AreReelsSpinning False 15
            get {SLOTS}.RestingLine
            until {SLOTS}.Lever.IsVisible True 5

            """;
        // Six spins for five pulls leave one over, so the cabinet never reaches the end of the
        // last spin, where a dialog opens. The win rate stays at 0 for the fifth pull too, so its
        // win comes from the prizes that the bonus level unlocks.
        string[] seen = m_drive.run($"""
            {ON_CHIP_MACHINE}call BonusSystem.Instance.SlotsWinRate.set_Value 0
            call MiniGameManager.Instance.award_mini_game_consumable SlotMachine 6
            press Slots
            until {SLOTS}.Lever.IsVisible True 5
            {pull}{pull}{pull}{pull}expect {SLOTS}.WonRewards.Count 0
            call BonusSystem.Instance.SlotsRewardAmounts.set_Level 1
            {pull}expect {SLOTS}.WonRewards.Count 1
            """);
        // A resting line is three names with spaces between them, and the filter for a space keeps
        // these and drops other output.
        string[] lines = [.. seen.Where(line => line.Contains(' ', StringComparison.Ordinal))];
        Assert.Equal(5, lines.Length);
        // More than one distinct name in a line means that the three reels don't match, which is a
        // loss.
        Assert.All(lines[..4], line => Assert.True(line.Split(' ').Distinct().Count() > 1, line));
        Assert.Equal("SlotWalls SlotWalls SlotWalls", lines[4]);
    }

    /// <summary>The chip machine's own cycle of level-up bonuses hands out a chance chip and, two levels on, a slot spin.</summary>
    [Fact]
    public void the_chip_machine_s_level_ups_give_a_chance_chip_and_then_a_slot_spin()
    {
        // The drum must open by the second of the four level-ups, and the script waits for it to
        // close before it goes on. The check for 0 spins after the third shows that the spin comes
        // with the fourth.
        m_drive.run($"""
            {ON_CHIP_MACHINE}back_out
            get Progression.CurrentLevel
            call Progression.debug_increase_level 1
            wait 1
            call Progression.debug_increase_level 1
            until MiniGameManager.IsMiniGameShowing True 5
            until MiniGameManager.IsMiniGameShowing False 20
            call Progression.debug_increase_level 1
            wait 1
            expect SlotMachine.ConsumableCount 0
            call Progression.debug_increase_level 1
            wait 1
            expect SlotMachine.ConsumableCount 1
            """);
    }
}
