using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>
/// The offer-wall manager as a new player at level 1 first meets it: both walls locked (their unlock levels are held at 2
/// here, whatever the configuration says), nothing free on offer, no tutorials, and a wall asked for without an error.
/// </summary>
public sealed class OfferwallManagerUnitTests : TestCase
{
    const int UNLOCK_LEVEL = 2;
    static readonly ABVariableInt[] UNLOCK_LEVELS = [ABVariables.PRIMARY_OFFERWALL_UNLOCK_LEVEL, ABVariables.PREMIUM_OFFERWALL_UNLOCK_LEVEL];

    private static OfferWallManagerCoinShover s_offerwall_manager = null!;

    public override void class_setup()
    {
        RemoteConfig.init();
        ABTestManager.Instance.initialize(RemoteConfig.Instance, "PlayerIDForUnitTest");
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        foreach (ABVariableInt level in UNLOCK_LEVELS)
            level.Value = UNLOCK_LEVEL;
        RemoteConfig.Instance.resolve_stack();
        Progression.Instance.init();
        s_offerwall_manager = OfferWallManagerCoinShover.create_unit_test_instance();
    }

    public override void class_shutdown()
    {
        s_offerwall_manager.SceneObject.destroy();
        Progression.Instance.SceneObject.destroy();
        foreach (ABVariableInt level in UNLOCK_LEVELS)
            level.clear_debug_override();
        RemoteConfig.Instance.resolve_stack();
    }

    [UnitTestMethod]
    public void test_initialize_and_call_show_offerwall()
    {
        OfferWallManagerCoinShover walls = s_offerwall_manager;
        walls.init();
        is_false(walls.IsPremiumOfferwallUnlocked);
        is_false(walls.IsPrimaryOfferwallUnlocked);
        is_false(walls.IsFreePremiumVideoAvailable);
        is_false(walls.IsFreePrimaryVideoAvailable);
        is_false(walls.IsFreePremiumAvailable);
        is_false(walls.IsFreePrimaryAvailable);
        is_false(walls.IsLoadingScreenDisplayed);
        is_false(walls.IsTutorialEnabled);
        is_false(walls.IsVideoTutorialEnabled);
        is_false(walls.ForceTutorialVideoFail);
        walls.show_offerwall(OfferWallPlacement.DebugFreeCoins);
    }
}
