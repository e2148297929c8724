/*
 * Passes log calls, thresholds and assertions on to LoggerUtilities_Android, and brings the
 * plugin's reports back. Those arrive on another thread and wait in s_pending_callbacks until the
 * mailbox component runs them in its frame update. Nothing empties the queue before initialize has
 * set up the mailbox.
 */
using System.Collections.Concurrent;

namespace CoinShover;

/// <summary>The bridge to the native logger. Unlike <see cref="DebugManager"/>, it logs in every build.</summary>
public static class LoggerUtilities
{
    /// <summary>Queued on the plugin's thread, run on the main thread.</summary>
    internal static readonly ConcurrentQueue<Action> s_pending_callbacks = new();

    static MailboxComponent? s_mailbox;

    /// <summary>Starts relaying the plugin's callbacks.</summary>
    public static void initialize() => PersistentHub.get(ref s_mailbox, "NativeLoggerCallbackMailbox");

    public static void set_log_level(LogLevel level) => LoggerUtilities_Android.set_log_level(level);

    public static void log_msg(LogLevel level, string system, string message, EngineObject? context = null) =>
        LoggerUtilities_Android.log_msg(level, system, message);

    /// <summary>Logs whatever the levels are set to.</summary>
    public static void log_raw(string message, string? tag = null, LogLevel level = LogLevel.LogDebug) =>
        LoggerUtilities_Android.log_raw(level, string.IsNullOrEmpty(tag) ? message : $"{tag}: {message}", tag);

    /// <summary>
    /// The two arrays belong together by position. Levels travel as decimal text, LogWarning as
    /// "3", and null gives two empty arrays, just as an empty set of filters does.
    /// </summary>
    public static void update_system_statuses(IReadOnlyDictionary<string, LogLevel>? systems) =>
        LoggerUtilities_Android.update_system_statuses(
            [.. systems?.Keys ?? []], [.. systems?.Values.Select(level => level.ToString("D")) ?? []]);

    public static void fatal_assert(string message) => LoggerUtilities_Android.fatal_assert(message);

    public static void assert(bool test_value, object? error_message = null, EngineObject? context_object = null)
    {
        if (test_value)
            return;
        // The text is logged before the fatal assertion is raised, so the log has it even if that
        // call ends the program.
        string message = assertion_text(error_message);
        log_msg(LogLevel.LogError, nameof(LoggerUtilities), message, context_object);
        fatal_assert(message);
    }

    /// <summary>
    /// A null object, or one whose text is null or empty, gets the standard wording.
    /// </summary>
    internal static string assertion_text(object? error_message) =>
        error_message?.ToString() is { Length: > 0 } text ? text : "Debug Assertion Failed!";

    sealed class MailboxComponent : Component
    {
        protected override void on_frame()
        {
            // Runs until the queue is empty, so a callback queued meanwhile is still run in this
            // frame.
            while (s_pending_callbacks.TryDequeue(out var callback))
                Log.guard(callback);
        }
    }
}
