namespace CoinShover.Tests;

/// <summary>
/// A backend test with the sweepstakes switched on for the test tag; the remote configuration is put back afterwards.
/// </summary>
public abstract class SweepstakesBackendTest : BackendTest
{
    protected SweepstakesBackendTest()
    {
        ABTestManager.Instance.initialize(RemoteConfig.Instance);
        ABTestManager.create_override_layer(ABTestManager.OVERRIDE_LAYER_ORDER);
        ABVariables.SWEEPSTAKES_FILTER_TAG.Value = "test";
        ABVariables.SWEEPSTAKES_ENABLED.Value = true;
        ABVariables.SWEEPSTAKES_ENABLED_GLOBAL.Value = true;
        RemoteConfig.Instance.resolve_stack();
    }

    public override void Dispose()
    {
        base.Dispose();
        ConfigTest.forget_configuration();
    }
}
