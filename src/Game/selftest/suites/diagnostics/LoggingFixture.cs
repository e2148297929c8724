/*
 * Captures log output for a test. The field initialisers copy the debug manager's settings before
 * the constructor's body overwrites them through apply; from then on a listener gathers messages
 * in Received. The settings and the event are static, so a fixture that isn't disposed leaves them
 * changed for whatever runs next.
 */
namespace CoinShover;

/// <summary>Opens the logging facility wide and listens to it; disposing puts its settings back.</summary>
sealed class LoggingFixture : IDisposable
{
    readonly (LogLevel, LogLevel, bool) m_cached_levels = Levels;
    readonly (Color?, Color?, Color?, Color?) m_cached_colors = Colors;
    /// <summary>
    /// An array of its own, so that later changes to the manager's filters don't reach it.
    /// </summary>
    readonly KeyValuePair<string, LogLevel>[] m_cached_filters = [.. DebugManager.SystemFilters];
    readonly string[] m_cached_systems = [.. DebugManager.CurrentSystemStatuses.Keys];

    public LoggingFixture()
    {
        // The first tuple holds the log level, the lowest level for stack traces and the switch
        // for detailed ones; default makes all four colours null.
        apply((LogLevel.LogVerbose, LogLevel.LogNone, false), default, [], []);
        DebugManager.OnLogEvent += on_debug_log_event_listener;
    }

    /// <summary>Of the levels verbose, debug, warning and error.</summary>
    public static (Color?, Color?, Color?, Color?) Colors
    {
        get => (DebugManager.EditorConsoleColorVerbose, DebugManager.EditorConsoleColorDebug,
            DebugManager.EditorConsoleColorWarning, DebugManager.EditorConsoleColorError);
        set => (DebugManager.EditorConsoleColorVerbose, DebugManager.EditorConsoleColorDebug,
            DebugManager.EditorConsoleColorWarning, DebugManager.EditorConsoleColorError) = value;
    }

    public List<string> Received { get; } = [];

    static (LogLevel, LogLevel, bool) Levels =>
        (DebugManager.LogLevel, DebugManager.StackTraceMinLogLevel, DebugManager.DetailedStackTracesEnabled);

    /// <summary>Logs "V", "D", "W" and "E", each at its level, and gives what was received.</summary>
    public string log_each_level(string? system_id = null)
    {
        Received.Clear();
        DebugManager.log_verbose(system_id, "V");
        DebugManager.log_debug(system_id, "D");
        DebugManager.log_warning(system_id, "W");
        DebugManager.log_error(system_id, "E");
        // Received was emptied above, so the joined text shows which levels of this call got
        // through, and in what order.
        return string.Concat(Received);
    }

    public void Dispose()
    {
        DebugManager.OnLogEvent -= on_debug_log_event_listener;
        apply(m_cached_levels, m_cached_colors, m_cached_filters, m_cached_systems);
    }

    static void apply(
        (LogLevel, LogLevel, bool) levels, (Color?, Color?, Color?, Color?) colors, KeyValuePair<string, LogLevel>[] filters,
        string[] systems)
    {
        (DebugManager.LogLevel, DebugManager.StackTraceMinLogLevel, DebugManager.DetailedStackTracesEnabled) = levels;
        Colors = colors;
        DebugManager.set_per_system_logging_level([]);
        DebugManager.set_per_system_logging_level(filters);
        // Clearing comes first, so that systems registered while the fixture was open don't stay
        // among the restored ones.
        DebugManager.clear_logging_systems();
        DebugManager.add_logging_system_identifiers(systems);
    }

    void on_debug_log_event_listener(LogLevel level, string message) => Received.Add(message);
}
