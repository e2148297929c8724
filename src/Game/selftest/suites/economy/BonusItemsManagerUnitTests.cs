namespace CoinShover;

/// <summary>Holds no tests: it builds a premium-item manager for other suites.</summary>
public sealed class BonusItemsManagerUnitTests : TestCase
{
    public static BonusItemsManager generate_test_object_for_unit_tests()
    {
        var manager = BonusItemsManager.create_unit_test_instance();
        manager.SceneObject.add_component<PrizelineSpawnPremiumItem>().m_identifier = PrizelineSpawnPremiumItem.IDENTIFIER;
        manager.SceneObject.set_active(true);
        manager.init();
        return manager;
    }
}
