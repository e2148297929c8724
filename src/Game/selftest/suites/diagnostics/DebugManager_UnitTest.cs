using static CoinShover.LogLevel;
using static Plinth.UnitTest.Assert;

/// <summary>Levels, filters, traces and colours. Like its subject it has no namespace, as traces give full names.</summary>
#pragma warning disable CA1001, CA1050 // shutdown disposes the fixture; no namespace, like its subject
public sealed class DebugManager_UnitTest : TestCase
#pragma warning restore CA1001, CA1050
{
    LoggingFixture m_log = null!;

    public override void setup() => m_log = new LoggingFixture();

    public override void shutdown() => m_log.Dispose();

    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_default_values()
    {
        (DebugManager.LogLevel, DebugManager.StackTraceMinLogLevel) = (LogError, LogWarning);
        is_equal((LogError, LogWarning), (DebugManager.LogLevel, DebugManager.StackTraceMinLogLevel));
        DebugManager.reset_settings();
        is_equal((LogNone, LogError), (DebugManager.LogLevel, DebugManager.StackTraceMinLogLevel));
    }

    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_enable_disable_systems()
    {
        DebugManager.set_per_system_logging_level(
            [new("A", LogError), new("B*", LogNone), new("", LogWarning), new("A", LogNone)]);
        DebugManager.set_per_system_logging_level("B*", LogWarning);
        DebugManager.set_per_system_logging_level("*C", LogVerbose);
        DebugManager.set_per_system_logging_level("", LogError);
        DebugManager.set_per_system_logging_level(null, LogError);
        is_sequence([new("*C", LogVerbose), new("A", LogNone), new("B*", LogWarning)], DebugManager.SystemFilters);
        is_sequence(["A"], DebugManager.CurrentSystemStatuses.Keys);

        DebugManager.set_per_system_logging_level(null);
        is_equal(0, DebugManager.SystemFilters.Count);
    }

    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_system_statuses()
    {
        DebugManager.add_logging_system_identifiers("Default", "Plinth.System", "System", "System2");
        check([new("System", LogDebug)], LogVerbose, LogVerbose, LogDebug, LogVerbose);
        check([new("System*", LogNone)], LogVerbose, LogVerbose, LogDebug, LogNone);
        check([], LogVerbose, LogVerbose, LogVerbose, LogVerbose);
        check([new("*System", LogError)], LogVerbose, LogError, LogError, LogVerbose);
        check([new("*ystem*", LogWarning)], LogVerbose, LogError, LogError, LogWarning);

        static void check(KeyValuePair<string, LogLevel>[] filters, params LogLevel[] statuses)
        {
            DebugManager.set_per_system_logging_level(filters);
            is_sequence(statuses, DebugManager.CurrentSystemStatuses.Values);
        }
    }

    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_get_current_stack_trace()
    {
        string trace = DebugManager.get_current_stack_trace(1);
        is_true(trace.StartsWith("  DebugManager_UnitTest::test_get_current_stack_trace in DebugManager_UnitTest.cs:"), trace);
        is_true(trace.Contains("UnitTest.TestCase"), trace);
        is_equal("", DebugManager.get_current_stack_trace(1000));
    }

#if DEBUG
    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_log_event_sent()
    {
        (LogLevel, string)[] thresholds =
            [(LogVerbose, "VDWE"), (LogDebug, "DWE"), (LogWarning, "WE"), (LogError, "E"), (LogNone, "")];
        maps(under_global_level, thresholds);
        DebugManager.LogLevel = LogVerbose;
        maps(level => under_filter("Network", "Network", level), thresholds);
        maps(level => under_filter(null, "Default", level), thresholds);

        string under_global_level(LogLevel level)
        {
            DebugManager.LogLevel = level;
            return m_log.log_each_level();
        }

        string under_filter(string? system_id, string filter, LogLevel level)
        {
            DebugManager.set_per_system_logging_level(filter, level);
            return m_log.log_each_level(system_id);
        }
    }

    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_stack_trace_min_log_level() => maps(level =>
        {
            DebugManager.StackTraceMinLogLevel = level;
            return m_log.log_each_level().Replace("\nLoggingFixture::log_each_level", "+");
        },
        (LogNone, "VDWE"), (LogVerbose, "V+D+W+E+"), (LogDebug, "VD+W+E+"), (LogWarning, "VDW+E+"), (LogError, "VDWE+"));

    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_detailed_stack_trace()
    {
        (DebugManager.StackTraceMinLogLevel, DebugManager.DetailedStackTracesEnabled) = (LogVerbose, true);
        DebugManager.log(LogDebug, "Message");
        is_sequence(["Message", "  DebugManager::log", "  DebugManager_UnitTest::test_detailed_stack_trace"],
            m_log.Received[0].split_lines().Take(3).Select(line => line.Split(" in ")[0]));
    }

    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_native_reports()
    {
        DebugManager.process_native_log_android("""{"BM_LOG_LEVEL":4, "BM_SYSTEM_IDENTIFIER":"A", "BM_ERROR_MESSAGE":"One"}""");
        DebugManager.process_native_log_android("""{"BM_LOG_LEVEL":"high", "BM_ERROR_MESSAGE":"Dropped"}""");
        DebugManager.process_native_log_android("""{"BM_LOG_LEVEL":4, "BM_ERROR_MESSAGE":""}""");
        DebugManager.process_native_log_android("not JSON");
        DebugManager.process_native_log_ios("3:A:Two: too");
        is_sequence(["One", "Two: too"], m_log.Received);
    }

    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_editor_log_colors()
    {
        static string tag(string hex, string text) => Application.IsEditor ? $"<color=#{hex}>{text}</color>" : text;

        LoggingFixture.Colors = (Color.Blue, Color.Red, Color.Yellow, null);
        is_equal(tag("0000FF", "V") + tag("FF0000", "D") + tag("FFEB04", "W") + "E", m_log.log_each_level());

        DebugManager.log_debug("1\n2\n3\n4", editor_console_color: Color.Green);
        is_equal($"{tag("00FF00", "1\n2")}\n{tag("00FF00", "3\n4")}", m_log.Received[^1]);
    }
#else
    [UnitTestMethod, DebugManagerUnitTestMethod]
    public void test_release_builds_log_nothing() => is_equal("", m_log.log_each_level());
#endif
}
