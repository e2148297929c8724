/*
 * Builds the Main scene from the game's catalogue and checks that its spin bundles, taken from
 * cheapest to dearest, give more spins per unit of premium currency at each step.
 */
namespace CoinShover.Tests;

/// <summary>The bundles of slot spins that the cabinet sells when they run out.</summary>
public sealed class SlotSpinOfferTests : EngineTest
{
    [Fact]
    public void each_bigger_bundle_gives_more_spins_for_each_dollar()
    {
        SlotSpinPremiumItem[] tiers =
        [
            .. CoinShover.Content.GameContent.catalog().build_scene("Main")
                .SelectMany(root => root.get_components_in_children<SlotSpinPremiumItem>(true))
                .OrderBy(item => item.PremiumCurrencyBaseCost),
        ];

        Assert.Equal(["SlotSpinsTier1", "SlotSpinsTier2", "SlotSpinsTier3"], tiers.Select(item => item.Identifier));
        // Each tier is compared with the cheaper one before it, in float so that integer division
        // cannot make unequal ratios look equal.
        for (int i = 1; i < tiers.Length; i++)
            Assert.True((float)tiers[i].RewardAmount / tiers[i].PremiumCurrencyBaseCost
                > (float)tiers[i - 1].RewardAmount / tiers[i - 1].PremiumCurrencyBaseCost, tiers[i].Identifier);
    }
}
