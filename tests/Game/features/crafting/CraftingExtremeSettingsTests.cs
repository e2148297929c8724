namespace CoinShover.Tests;

/// <summary>The special offer's wait out of all measure: the offer still comes and its next date stays on the calendar.</summary>
[Collection("Crafting settings")]
public sealed class CraftingExtremeSettingsTests : DriveTest
{
    [Theory]
    [InlineData(72, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void a_special_offer_wait_of_endless_hours_still_turns_the_offer_on(int min, int max)
    {
        m_drive.configure_values($"\"int:Crafting.SpecialOffers.Min\": {min}, \"int:Crafting.SpecialOffers.Max\": {max}");
        m_drive.run(Drive.at_level(8) + """
            wait 1
            call TutorialManager.dismiss_all_tutorials true
            back_out
            expect CraftingManager.IsUnlocked True
            call CraftingManager.show_crafting_screen MenuCraftingButton
            until CraftingManager.CraftingScreenShowing True 3
            wait 1
            back_out
            call CraftingManager.force_special_offer_cooldown_expiration
            call CraftingManager.BoostOfTheDay.debug_set_time_remaining 0
            until CraftingManager.IsShowingSpecialOffer True 3
            call CraftingManager.BoostOfTheDay.debug_set_time_remaining 0
            wait 1
            expect CraftingManager.IsShowingSpecialOffer True
            """);
    }
}
