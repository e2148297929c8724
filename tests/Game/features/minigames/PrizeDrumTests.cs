/*
 * Plays the prize drum through scripts that drive the running game, from the chip that falls to
 * the prize that is paid. Each test gets its own Drive, and its scripts run in order on the same
 * saved data, so a second run can check what a kill or a quit left behind. Lines that a script
 * prints with get come back as strings, which the tests read from the end. The shared collection
 * keeps tests of this group from running at the same time.
 */
using static CoinShover.Tests.ChipMachineScript;

namespace CoinShover.Tests;

/// <summary>The chip machine's prize drum, in the whole game.</summary>
[Collection("Prize drum")]
public sealed class PrizeDrumTests : IDisposable
{
    const string DRUM = "MiniGameManager.Instance.ChanceChipGame";

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    /// <summary>
    /// The chip is spent and the prize is pending as soon as the reels roll. The Menu key pressed
    /// during the roll must open no dialog, and the last wait of 2 shows that no second roll
    /// follows.
    /// </summary>
    [Fact]
    public void the_starting_chance_chip_pushed_off_opens_the_drum_which_rolls_to_its_prize_and_pays_it_once()
    {
        // The starter pack, which a player this far on and tapping this long is offered, stays locked: its offer
        // would pause the machine before the chip reaches the ledge.
        string[] seen = m_drive.run($"""
            until Main.IsDoneInitializing True
            call ABVariables.STARTER_PACK_01_REQUIREMENT_COIN_DROPS.set_Value 1000000
            call ABVariables.STARTER_PACK_01_REQUIREMENT_LEVEL.set_Value 1000
            call ABTestManager.resolve_remote_config
            {ON_CHIP_MACHINE}expect MiniGameManager.IsMiniGameShowing False
            tap_until 0.5 0.74 MiniGameManager.IsMiniGameShowing True 180
            until {DRUM}.Box.IsRolling True 3
            expect ChanceChip.ConsumableCount 0
            get {DRUM}.PendingReward
            get MiniGameCounters.SlotMiniGameConsumablesLifetime
            key Menu
            expect DialogManager.NumDialogs 0
            until MiniGameManager.IsMiniGameShowing False 20
            expect {DRUM}.PendingReward ""
            expect {DRUM}.HasPendingReward False
            wait 2
            expect MiniGameManager.IsMiniGameShowing False
            """);
        // The last two printed lines are the pending reward and then the lifetime count of chips,
        // in the order of the two get commands.
        Assert.StartsWith("ChanceChip", seen[^2]);
        Assert.Equal("1", seen[^1]);
    }

    /// <summary>
    /// The forced reward fixes the prize in advance, so the same name before and after the restart
    /// can't be luck.
    /// </summary>
    [Fact]
    public void a_roll_cut_off_by_a_kill_rolls_again_to_the_same_prize_after_the_welcome_back_and_takes_no_chip()
    {
        // Two chips are awarded and the roll takes one, which leaves 1. The game is saved while
        // the prize is still pending, and the balance is read before the kill, so it doesn't hold
        // the prize yet.
        string[] before = m_drive.run($"""
            {ON_CHIP_MACHINE}call MiniGameManager.Instance.enqueue_forced_reward ChanceChip 1 ChanceChipDollars
            call MiniGameManager.Instance.award_mini_game_consumable ChanceChip 2
            until {DRUM}.Box.IsRolling True 3
            expect {DRUM}.PendingReward ChanceChipDollars
            expect ChanceChip.ConsumableCount 1
            call Main.Instance.save_game True
            get PlayerResource.PremiumCurrency.Amount
            kill
            """);
        int dollars = int.Parse(before[^1]);

        // The drum opens by itself here. The count must still be 1, since the chip for this roll
        // was taken before the kill.
        string[] after = m_drive.run($"""
            {Drive.BACK_ON_MAIN}until MiniGameManager.IsMiniGameShowing True 5
            expect {DRUM}.PendingReward ChanceChipDollars
            until {DRUM}.Box.IsRolling True 3
            expect ChanceChip.ConsumableCount 1
            until {DRUM}.PendingReward "" 20
            wait 1
            get PlayerResource.PremiumCurrency.Amount
            """);
        // The prize is worth 3, so a payment made twice or not at all would give a different sum.
        Assert.Equal(dollars + 3, int.Parse(after[^1]));
    }

    [Fact]
    public void chips_that_wait_behind_a_dialog_survive_a_quit_and_forced_results_pay_in_order()
    {
        // The open dialog holds the drum back while both chips arrive. Of the four queued results,
        // the one with a count of 0 and the one with no name must drop out, which leaves Walls and
        // then Giant.
        m_drive.run($"""
            {ON_CHIP_MACHINE}call Menus.Instance.open_boosts_dialog Test
            until DialogManager.NumDialogs 1 2
            call MiniGameManager.Instance.enqueue_forced_reward ChanceChip 0 ChanceChipGiant
            call MiniGameManager.Instance.enqueue_forced_reward ChanceChip 2 ""
            call MiniGameManager.Instance.enqueue_forced_reward ChanceChip 1 ChanceChipWalls
            call MiniGameManager.Instance.enqueue_forced_reward ChanceChip 1 ChanceChipGiant
            call MiniGameManager.Instance.award_mini_game_consumable ChanceChip 2
            wait 2
            expect MiniGameManager.IsMiniGameShowing False
            expect ChanceChip.ConsumableCount 2
            call Main.Instance.save_game True
            quit
            """);

        // Two chips give two rolls, one after the other: the first takes the count from 2 to 1 and
        // pays Walls, the second takes it to 0 and pays Giant. A rejected entry left in the queue
        // would shift this order.
        m_drive.run($"""
            {Drive.BACK_ON_MAIN}until MiniGameManager.IsMiniGameShowing True 5
            expect ChanceChip.ConsumableCount 2
            until {DRUM}.Box.IsRolling True 3
            expect {DRUM}.PendingReward ChanceChipWalls
            expect ChanceChip.ConsumableCount 1
            until MiniGameManager.IsMiniGameShowing False 20
            until {DRUM}.Box.IsRolling True 5
            expect {DRUM}.PendingReward ChanceChipGiant
            until MiniGameManager.IsMiniGameShowing False 20
            wait 1
            expect ChanceChip.ConsumableCount 0
            expect MiniGameManager.IsMiniGameShowing False
            """);
    }
}
