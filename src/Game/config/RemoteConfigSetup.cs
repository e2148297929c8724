namespace CoinShover;

/// <summary>The one-time wiring of remote configuration.</summary>
public sealed class RemoteConfigSetup
{
    public const string ABTEST_PREFIX = "ABTest.";
    public const string ABTEST_ENABLED_SUFFIX = ".Enabled";
    public const string ABTEST_SEGMENT_SUFFIX = ".Segment";
}
