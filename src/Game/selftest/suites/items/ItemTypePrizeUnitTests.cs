/*
 * Builds one ItemTypePrize with m_sell_value set to 6, shares it through a static field from class
 * setup to class shutdown, and checks that it reports that price and adjusts drag.
 */
namespace CoinShover;

/// <summary>Checks the settings of a prize.</summary>
public sealed class ItemTypePrizeUnitTests : TestCase
{
    private static ItemTypePrize s_item_type_prize = null!;

    public override void class_setup() =>
        s_item_type_prize = EngineObjectCreator.create_object<ItemTypePrize>(null, new() { ["m_sell_value"] = 6 });

    public override void class_shutdown() => s_item_type_prize.SceneObject.destroy();

    [UnitTestMethod]
    public void initialize()
    {
        Assert.is_true(s_item_type_prize.AdjustDrag);
        Assert.is_equal(6, s_item_type_prize.SellValue);
    }
}
