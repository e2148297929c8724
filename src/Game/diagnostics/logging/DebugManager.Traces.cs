using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

public static partial class DebugManager
{
    public const LogLevel DEFAULT_STACK_TRACE_MIN_LOG_LEVEL = LogLevel.LogError;

    /// <summary>Frames are counted, so those of this class must be neither inlined nor replaced by a tail call.</summary>
    const MethodImplOptions KEEP_FRAME = MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization;

    static LogLevel? s_stack_trace_min_log_level;

    /// <summary>Messages at this level and above end with where they were logged.</summary>
    public static LogLevel StackTraceMinLogLevel
    {
        get => s_stack_trace_min_log_level ?? (StackTraceMinLogLevel = DEFAULT_STACK_TRACE_MIN_LOG_LEVEL);
        set => set_stack_trace_min_log_level(value);
    }

    /// <summary>The whole stack, in place of the caller's name alone.</summary>
    public static bool DetailedStackTracesEnabled { get; set; }

    /// <summary>Also decides which entries of the engine's log carry a trace.</summary>
    public static void set_stack_trace_min_log_level(LogLevel log_level)
    {
        s_stack_trace_min_log_level = log_level;
        Log.set_stack_trace(LogType.Log, passes(LogLevel.LogDebug, log_level));
        Log.set_stack_trace(LogType.Warning, passes(LogLevel.LogWarning, log_level));
        Log.set_stack_trace(LogType.Error, passes(LogLevel.LogError, log_level));
    }

    /// <summary>One line for each frame, starting that many frames out (1 is the caller).</summary>
    [MethodImpl(KEEP_FRAME)]
    public static string get_current_stack_trace(int num_stack_rewinds = 1) => string.Concat(
        from frame in new StackTrace(num_stack_rewinds, fNeedFileInfo: true).GetFrames()
        let method = frame.GetMethod()
        let file = Path.GetFileName(frame.GetFileName())
        select $"  {method?.DeclaringType?.FullName}::{method?.Name} in {file}:{frame.GetFileLineNumber()}\n");

    /// <summary>"Type::method" of the frame that many beyond the caller; empty when there is none.</summary>
    [MethodImpl(KEEP_FRAME)]
    public static string get_qualified_function_name(int num_stack_rewinds = 0) =>
        get_method_base(num_stack_rewinds) is { } method ? $"{method.DeclaringType?.Name}::{method.Name}" : "";

    [MethodImpl(KEEP_FRAME)]
    public static string get_function_name(int num_stack_rewinds = 0) => get_method_base(num_stack_rewinds)?.Name ?? "";

    [MethodImpl(KEEP_FRAME)]
    static MethodBase? get_method_base(int num_stack_rewinds) => new StackFrame(2 + num_stack_rewinds).GetMethod();
}
