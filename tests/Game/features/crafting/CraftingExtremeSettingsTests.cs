namespace CoinShover.Tests;

/// <summary>
/// The special offer's wait out of all measure, or a clock set back beyond it: the offer still comes, its next date stays
/// on the calendar, and a date drawn afresh takes a showing offer away as any date still to come does.
/// </summary>
[Collection("Crafting settings")]
public sealed class CraftingExtremeSettingsTests : DriveTest
{
    /// <summary>Crafting open, its screen seen once, and the special offer brought on by a new boost of the day.</summary>
    const string OFFER_SHOWING = """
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

            """;

    [Theory]
    [InlineData(72, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void a_special_offer_wait_of_endless_hours_still_turns_the_offer_on(int min, int max)
    {
        m_drive.configure_values($"\"int:Crafting.SpecialOffers.Min\": {min}, \"int:Crafting.SpecialOffers.Max\": {max}");
        m_drive.run(Drive.at_level(8) + OFFER_SHOWING + """
            call CraftingManager.BoostOfTheDay.debug_set_time_remaining 0
            wait 1
            expect CraftingManager.IsShowingSpecialOffer True
            """);
    }

    [Fact]
    public void a_showing_offer_goes_at_the_next_new_boost_after_the_clock_is_set_back_past_its_longest_wait()
    {
        m_drive.run(Drive.at_level(8) + OFFER_SHOWING + """
            clock -1000000
            call CraftingManager.BoostOfTheDay.debug_set_time_remaining 0
            until CraftingManager.IsShowingSpecialOffer False 3
            """);
    }
}
