namespace CoinShover;

/// <summary>The editor's place for checks of the configuration, which has none yet.</summary>
public static class ConfigUnitTest
{
    public static void run() { }
}
