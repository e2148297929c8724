/*
 * Creates a boost manager, attaches one boost for each of eight types as its children, and
 * activates it last, when they are all in place. TimedBoostMultiplier serves three of the types,
 * so a boost is told apart by its m_type and not by its class.
 */
namespace CoinShover;

/// <summary>Holds no tests: it builds a boost manager for other suites.</summary>
public sealed class BoostManagerUnitTests : TestCase
{
    /// <summary>The manager is active, but not initialised.</summary>
    public static BoostManager generate_test_object_for_unit_tests()
    {
        var manager = BoostManager.create_unit_test_instance();
        add<TimedBoostBonusMode>(BoostType.TimedBoostBonusMode);
        add<TimedBoostMultiplier>(BoostType.TimedBoostMultiplierShakePoints);
        add<TimedBoostMultiplier>(BoostType.TimedBoostMultiplierCraftingItemSpawnRate);
        add<TimedBoostMultiplier>(BoostType.TimedBoostMultiplierCraftingItemRareSpawnWeight);
        add<TimedBoostOfflineRegen>(BoostType.TimedBoostOfflineRegen);
        add<InstantBoostGiantCoinShower>(BoostType.InstantBoostGiantCoinShower);
        add<InstantBoostMegaPushWithCoinWave>(BoostType.InstantBoostMegaPushWithCoinWave);
        add<InstantBoostJackpotSequence>(BoostType.InstantBoostJackpotSequence);
        manager.SceneObject.set_active(true);
        return manager;

        void add<T>(BoostType type) where T : BoostBase, new()
        {
            var boost = EngineObjectCreator.create_object<T>();
            (boost.m_type, boost.m_rarity) = (type, BoostRarity.Common);
            // Type, rarity and parent are set before the boost is activated, so that code run on
            // activation finds them.
            boost.Transform.Parent = manager.Transform;
            boost.SceneObject.set_active(true);
        }
    }
}
