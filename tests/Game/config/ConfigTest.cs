namespace CoinShover.Tests;

/// <summary>Gives each test a configuration of its own, and leaves the variables at their defaults afterwards.</summary>
public abstract class ConfigTest : EngineTest
{
    protected ConfigTest() => forget_configuration();

    protected static RemoteConfig Config => RemoteConfig.Instance;
    protected static ValueRegistry Registry => Config.Registry;

    public override void Dispose()
    {
        forget_configuration();
        base.Dispose();
    }

    /// <summary>Puts back an empty configuration, with every variable at its default; for tests on other bases too.</summary>
    internal static void forget_configuration()
    {
        RemoteConfig.Instance = new();
        ABTestManager.Instance = new();
        ABVariableBase.set_remote_config(null);
        RemoteConfig.init();
    }

    protected static void read(string layers) => Config.read_buffer("Test", "rcfg", layers);
}
