using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>The usual reporter silences the logging facility and gives it its level back.</summary>
public sealed class DebugManagerTestReporter_UnitTest : TestCase
{
    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_mute_errors() => check_muting(new DebugManagerTestReporter().mute_errors);

    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_mute_all() => check_muting(new DebugManagerTestReporter().mute_all);

    static void check_muting(Action<bool> mute)
    {
        using LoggingFixture log = new();
        string heard_before = log.log_each_level();
        mute(true);
        is_equal((LogLevel.LogNone, ""), (DebugManager.LogLevel, log.log_each_level()));
        mute(false);
        is_equal((LogLevel.LogVerbose, heard_before), (DebugManager.LogLevel, log.log_each_level()));
    }
}
