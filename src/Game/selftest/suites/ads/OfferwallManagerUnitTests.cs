/*
 * Checks what the manager reports right after init, then asks it for a wall. The class setup fixes
 * both unlock levels through an override layer, resolves the configuration, and only then builds
 * the progression and the manager that read it. The class shutdown undoes this, because the
 * overrides live in shared configuration that would outlast the suite.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The offer-wall manager's first state, for a player below both walls' unlock level, and a wall asked for.</summary>
public sealed class OfferwallManagerUnitTests : TestCase
{
    static readonly ABVariableInt[] UNLOCK_LEVELS = [ABVariables.PRIMARY_OFFERWALL_UNLOCK_LEVEL, ABVariables.PREMIUM_OFFERWALL_UNLOCK_LEVEL];

    static OfferWallManagerCoinShover s_offerwall_manager = null!;
    static Progression s_progression = null!;

    public override void class_setup()
    {
        RemoteConfig.init();
        ABTestManager.Instance.initialize(RemoteConfig.Instance, "PlayerIDForUnitTest");
        // The layer is made before any level is set, and resolve_stack runs once both are set.
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        foreach (ABVariableInt level in UNLOCK_LEVELS)
            level.Value = 2;
        RemoteConfig.Instance.resolve_stack();
        s_progression = Progression.create_unit_test_instance();
        s_progression.SceneObject.set_active(true);
        Progression.Instance.init();
        s_offerwall_manager = OfferWallManagerCoinShover.create_unit_test_instance();
    }

    public override void class_shutdown()
    {
        // The manager goes first and the progression second, the reverse of their creation.
        s_offerwall_manager.SceneObject.destroy();
        s_progression.SceneObject.destroy();
        // Without this and the second resolve_stack, the unlock level of 2 would stay in force for
        // whatever runs next.
        foreach (ABVariableInt level in UNLOCK_LEVELS)
            level.clear_debug_override();
        RemoteConfig.Instance.resolve_stack();
    }

    [UnitTestMethod]
    public void test_initialize_and_call_show_offerwall()
    {
        OfferWallManagerCoinShover walls = s_offerwall_manager;
        walls.init();
        is_false(walls.IsPremiumOfferwallUnlocked, "The premium wall opens at level 2.");
        is_false(walls.IsPrimaryOfferwallUnlocked, "The coin wall opens at level 2.");
        // These flags are read by name from the registry, and the name doubles as the message, so
        // a failure tells which flag was wrong.
        foreach (string value in (string[])["OfferwallManager.IsFreePremiumVideoAvailable", "OfferwallManager.IsFreePrimaryVideoAvailable",
            "OfferwallManager.IsFreePremiumAvailable", "OfferwallManager.IsFreePrimaryAvailable"])
            is_false(NamedValueRegistry.Root.get_bool(value), value);
        is_false(walls.IsLoadingScreenDisplayed, "No wall is opening.");
        is_false(walls.IsTutorialEnabled, "The tutorials are off by default.");
        is_false(walls.IsVideoTutorialEnabled, "The video tutorial is off by default.");
        is_false(walls.ForceTutorialVideoFail, "Nothing forces the tutorial video to fail.");
        // Nothing is asserted afterwards: the test passes if the request returns without throwing.
        walls.show_offerwall(OfferWallPlacement.DebugFreeCoins);
    }
}
