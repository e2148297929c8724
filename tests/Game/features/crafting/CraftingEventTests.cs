namespace CoinShover.Tests;

/// <summary>The crafting event in the whole game, on the month's event of the giant coin (the 18th to the 24th).</summary>
[Collection("Crafting")]
public sealed class CraftingEventTests : IDisposable
{
    /// <summary>A player of the eighth level, the day before the event; the event opens from the next session on.</summary>
    static readonly string BEFORE_THE_EVENT = Drive.at_level(8) + """
        wait 1
        back_out
        call CraftingEventManager.set_HasOpenedChest True
        clock 604800
        wait 1
        """;

    /// <summary>The next session, once the event runs and its first step can be paid.</summary>
    const string IN_THE_EVENT = """
        until Main.IsDoneInitializing True
        until CraftingEventManager.CurrentPhase Preview 30
        clock 86400
        until CraftingEventManager.CurrentPhase Active 3
        back_out
        call PlayerResourceManager.add_amount CraftingItemSpecialEvent 5 Reward
        call PlayerResourceManager.add_amount CraftingItemCommon 5 Reward

        """;

    /// <summary>Buys the first step from the workshop and opens its chest, leaving its claim to the caller.</summary>
    const string FIRST_STEP_OPENED = """
        call CraftingManager.show_crafting_screen MenuCraftingButton
        until CraftingManager.CraftingScreenShowing True 3
        wait 1
        press OpenEventChest
        until RewardedChestManager.IsRewardDialogOpen True 4
        wait 0.5
        press OpenChest
        wait 2

        """;

    readonly Drive m_drive = new();

    public void Dispose() => m_drive.Dispose();

    [Fact]
    public void the_event_stays_shut_to_a_player_who_never_claimed_a_workshop_chest_and_opens_with_the_first_claimed()
    {
        m_drive.run(Drive.at_level(8) + """
            wait 1
            back_out
            clock 691200
            """);
        m_drive.run("""
            until Main.IsDoneInitializing True
            wait 3
            expect CraftingEventManager.HasOpenedChest False
            expect CraftingEventManager.CurrentPhase Inactive
            call PlayerResourceManager.add_amount CraftingItemCommon 10 Reward
            call CraftingManager.show_crafting_screen MenuCraftingButton
            until CraftingManager.CraftingScreenShowing True 3
            wait 1
            press OpenKeyChest
            until RewardedChestManager.IsRewardDialogOpen True 4
            wait 0.5
            press OpenChest
            wait 2
            press Collect
            until CraftingEventManager.HasOpenedChest True 3
            until CraftingEventManager.CurrentPhase Active 30
            """);
    }

    [Fact]
    public void a_claim_without_the_flights_points_goes_straight_on_so_that_the_purchase_is_never_left_busy()
    {
        m_drive.run(BEFORE_THE_EVENT);

        // Bought with the workshop closed, the chest has no workshop to fly into.
        m_drive.run($"""
            {IN_THE_EVENT}call CraftingChestManager.on_purchase_chest_receiver 6 null
            expect CraftingEventManager.ChestPurchaseBusy True
            until RewardedChestManager.IsRewardDialogOpen True 4
            wait 0.5
            press OpenChest
            wait 2
            press Collect
            until CraftingEventManager.ChestPurchaseBusy False 1
            expect HardwareButtonInputManager.AreHardwareButtonsEnabled True
            expect CraftingEvent.GrandPrizeProgress 1
            """);
    }

    [Fact]
    public void steps_bought_in_an_event_that_ended_with_the_game_closed_are_not_handed_on_to_the_themes_next_event()
    {
        m_drive.run(BEFORE_THE_EVENT);
        m_drive.run($"""
            {IN_THE_EVENT}{FIRST_STEP_OPENED}press Collect
            until CraftingEventManager.ChestPurchaseBusy False 6
            expect CraftingEventManager.CurrentTierChestType EventChest2
            expect CraftingEventManager.NumCurrentEventChestsOpened 1
            minimize
            clock 10540800
            kill
            """);

        // Four months later the same theme comes round again, and the game was not opened in between.
        m_drive.run("""
            until Main.IsDoneInitializing True
            until CraftingEventManager.CurrentPhase Active 30
            expect CraftingEventManager.StartDate "10/18/2026 00:00:00"
            expect CraftingEventManager.CurrentThemeType CraftingEventSuperGiantCoin
            expect CraftingEventManager.CurrentTierChestType EventChest1
            expect CraftingEventManager.NumCurrentEventChestsOpened 0
            expect CraftingEvent.GrandPrizeProgress 0
            """);
    }
}
