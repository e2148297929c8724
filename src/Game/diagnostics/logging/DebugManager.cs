/*
 * Takes a message from one of the log operations to the native log. Each operation only fixes the
 * level and passes on to internal_log, which checks the thresholds, adds a trace, colours the text
 * in the editor, raises OnLogEvent and hands the result to LoggerUtilities. Traces are found by
 * counting stack frames, so there must be exactly one frame of this class between internal_log and
 * the code that logs.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

/// <summary>
/// The logging facility: messages with a level and a system, filtered by a global level and by per-system patterns. The log
/// operations exist only in development builds; elsewhere a call is compiled out, arguments and all.
/// </summary>
/// <remarks>It has no namespace and its log operations are never inlined, so that traces begin "DebugManager::log".</remarks>
public static partial class DebugManager
{
    /// <summary>
    /// Stands in for a null or empty system, so messages without one can be filtered under this id.
    /// </summary>
    public const string DEFAULT_SYSTEM_IDENTIFIER = "Default";
    public const string SYSTEM_IDENTIFIER = "Plinth.DebugManager";

    /// <summary>Every message that passes the filters, as it goes to the native log.</summary>
    public static event Action<LogLevel, string>? OnLogEvent;

    /// <summary>
    /// KEEP_FRAME holds this method's place on the stack, which internal_log counts on. An
    /// operation that called another one instead of internal_log would shift the trace by a frame.
    /// </summary>
    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log(LogLevel level, string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(level, null, message, context, editor_console_color);

    /// <summary>
    /// Two strings in a row select this overload, the first being the system and the second the
    /// message.
    /// </summary>
    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log(
        LogLevel level, string? system_id, string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(level, system_id, message, context, editor_console_color);

    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log_verbose(string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(LogLevel.LogVerbose, null, message, context, editor_console_color);

    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log_verbose(
        string? system_id, string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(LogLevel.LogVerbose, system_id, message, context, editor_console_color);

    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log_debug(string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(LogLevel.LogDebug, null, message, context, editor_console_color);

    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log_debug(
        string? system_id, string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(LogLevel.LogDebug, system_id, message, context, editor_console_color);

    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log_warning(string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(LogLevel.LogWarning, null, message, context, editor_console_color);

    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log_warning(
        string? system_id, string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(LogLevel.LogWarning, system_id, message, context, editor_console_color);

    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log_error(string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(LogLevel.LogError, null, message, context, editor_console_color);

    [Conditional("DEBUG"), MethodImpl(KEEP_FRAME)]
    public static void log_error(
        string? system_id, string? message, EngineObject? context = null, Color? editor_console_color = null) =>
        internal_log(LogLevel.LogError, system_id, message, context, editor_console_color);

    /// <summary>Raises the native logger's fatal assertion, except during the self-tests.</summary>
    [Conditional("DEBUG")]
    public static void assert(bool test_value, object? error_message = null, EngineObject? context_object = null)
    {
        // This skips the level and system filters, so a failed test is raised even while logging
        // is set to LogNone.
        if (!test_value && !UnitTestManager.IsUnitTestingActive)
            LoggerUtilities.fatal_assert(LoggerUtilities.assertion_text(error_message));
    }

    /// <summary>
    /// Needs a frame of its own as well, since both trace counts below step over it.
    /// </summary>
    [MethodImpl(KEEP_FRAME)]
    static void internal_log(LogLevel level, string? system_id, string? message, EngineObject? context, Color? color)
    {
        // The two trace operations count their frames from different starting points.
        const int LOG_OPERATION = 2;
        // get_qualified_function_name already skips itself and internal_log, so 2 more steps pass
        // the log operation and reach its caller. get_current_stack_trace counts from itself: 1 is
        // internal_log and 2 the log operation, where the detailed trace begins.
        const int ITS_CALLER = 2;

        if (string.IsNullOrEmpty(system_id))
            system_id = DEFAULT_SYSTEM_IDENTIFIER;
        // The lookup registers a system at its first message, even if that message is then
        // dropped. Both thresholds must pass, so a filter can only tighten the global level: with
        // LogWarning globally, a system set to LogVerbose still loses its debug messages.
        if (!passes(level, check_or_set_system_status(system_id)) || !passes(level, LogLevel))
            return;

        message ??= "";
        if (passes(level, StackTraceMinLogLevel))
        {
            message += "\n";
            // Walking the stack is left until the filters have passed, so dropped messages do not
            // pay for it.
            message += DetailedStackTracesEnabled
                ? get_current_stack_trace(LOG_OPERATION)
                : get_qualified_function_name(ITS_CALLER);
        }
        // Colouring comes after the trace so that the tags enclose it too. In the editor,
        // listeners of OnLogEvent therefore receive the markup as well.
        if (Application.IsEditor && (color ?? get_default_console_color(level)) is { } tint)
            message = add_color_tags_to_msg(message, tint);
        OnLogEvent?.Invoke(level, message);
        LoggerUtilities.log_msg(level, system_id, message, context);
    }

    /// <summary>
    /// LogNone is the lowest value, so without its own test it would let everything pass as a
    /// threshold. As a message's level it fails every other threshold.
    /// </summary>
    static bool passes(LogLevel level, LogLevel threshold) => threshold != LogLevel.LogNone && level >= threshold;
}
