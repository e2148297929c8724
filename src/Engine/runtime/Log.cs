namespace CoinShover.Engine;

public enum LogType { Error = 0, Assert = 1, Warning = 2, Log = 3, Exception = 4 }

public delegate void LogCallback(string message, string trace, LogType type);

/// <summary>The engine's log. It keeps nothing itself: the host and the game listen.</summary>
public static class Log
{
    static readonly bool[] s_is_traced = [.. Enum.GetValues<LogType>().Select(type => type == LogType.Error)];
    static bool s_delivering;

    /// <summary>Raised on the main thread. What a listener logs meanwhile is dropped, so that it cannot recurse.</summary>
    public static event LogCallback? MessageReceived;

    public static void info(object? message) => write_traced(LogType.Log, message);
    public static void warning(object? message) => write_traced(LogType.Warning, message);
    public static void error(object? message) => write_traced(LogType.Error, message);

    /// <summary>Whether messages, warnings or errors carry their stack. At first only errors do.</summary>
    public static void set_stack_trace(LogType type, bool is_traced) => s_is_traced[(int)type] = is_traced;

    public static void exception(Exception exception) =>
        write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}",
            exception.InnerException is { } inner ? $"{exception.StackTrace}\n{inner}" : exception.StackTrace ?? "");

    public static void write(LogType type, object? message, string trace = "")
    {
        string text = message?.ToString() ?? "Null";
        if (MainThread.IsCurrent)
            deliver(text, trace, type);
        else
            MainThread.post(() => deliver(text, trace, type));
    }

    /// <summary>Runs the action; an exception is logged and goes no further.</summary>
    public static void guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception thrown)
        {
            exception(thrown);
        }
    }

    static void write_traced(LogType type, object? message) =>
        write(type, message, s_is_traced[(int)type] ? Environment.StackTrace : "");

    static void deliver(string text, string trace, LogType type)
    {
        if (s_delivering)
            return;
        s_delivering = true;
        foreach (LogCallback listener in Delegate.EnumerateInvocationList(MessageReceived))
        {
            try
            {
                listener(text, trace, type);
            }
            catch (Exception thrown)
            {
                Console.Error.WriteLine($"A log listener failed: {thrown}");
            }
        }
        s_delivering = false;
    }
}
