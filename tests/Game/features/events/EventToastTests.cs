/*
 * Builds each listed toast from its type name, places it with no event started, and asks the one
 * show condition that bears the paired identifier, which must answer false.
 */
namespace CoinShover.Tests;

/// <summary>The live events' toasts: none shows while its event is not running.</summary>
public sealed class EventToastTests : EngineTest
{
    public static TheoryData<string, string> Kinds => new()
    {
        { nameof(BonusTestSeasonalBurstVideo), "Seasonal Event Active" },
        { nameof(BonusTestSeasonalPrizeVideo), "Seasonal Event Active" },
        { nameof(BonusTestSeasonalRewardAvailable), "Pending Seasonal Reward" },
        { nameof(BonusTestSpinWheelEventClaimPrize), "SpinWheel Event Active" },
        { nameof(BonusTestSpinWheelEventVideoOffer), "SpinWheel Event Active" },
        { nameof(BonusTestCraftingEventKeySpawnDoubler), "Crafting Event Is Active" },
        { nameof(BonusTestCraftingEventKeySpawnDoublerVideo), "Crafting Event Is Active" },
        { nameof(BonusTestCraftingEventPreview), "Crafting Event Preview" },
    };

    [Theory, MemberData(nameof(Kinds))]
    public void a_toast_of_an_event_that_is_not_running_is_blocked_by_that_rule(string kind, string rule)
    {
        // The name is looked up in the assembly of BonusTest under the CoinShover namespace; a
        // kind declared elsewhere gives null and its row fails.
        var toast = (BonusTest)System.Activator.CreateInstance(typeof(BonusTest).Assembly.GetType($"CoinShover.{kind}")!)!;
        Nodes.node("Toast", toast).place();
        // Single throws unless exactly one condition bears the identifier, so a renamed or doubled
        // rule fails its row too.
        Assert.Equal(false, toast.ShowConditionals.Single(each => each.Identifier == rule).BooleanFunction());
    }
}
