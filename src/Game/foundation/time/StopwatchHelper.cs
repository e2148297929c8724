/*
 * Measures the time between a start and a stop that resolve to the same id and writes the result
 * to the performance log. Running stamps sit in one static dictionary; stopping removes its stamp,
 * so the id can be started afresh. Calls without an id pair up only when both come from the same
 * method.
 */
using System.Runtime.CompilerServices;

namespace CoinShover;

/// <summary>Named stopwatches whose times go to the performance log. Without an id, the calling method names one.</summary>
public static class StopwatchHelper
{
    public const string PERFORMANCE_LOG_FILENAME = "Plinth.Performance.FileLog";

    static readonly Dictionary<string, long> s_start_stamps = [];

    public static bool exists(string? stop_watch_id) => stop_watch_id != null && s_start_stamps.ContainsKey(stop_watch_id);

    public static void start(
        string? stop_watch_id = null, [CallerFilePath] string file = "", [CallerMemberName] string method = "")
    {
        string id = id_or_caller(stop_watch_id, file, method);
        // TryAdd keeps the first stamp, so a second start only logs and the time still counts from
        // the first.
        if (!s_start_stamps.TryAdd(id, Clock.Provider.GetTimestamp()))
            FileLogger.log($"StopwatchHelper: Start: stop_watch_id: '{id}' already exists.", PERFORMANCE_LOG_FILENAME);
    }

    public static void stop(
        string? stop_watch_id = null, [CallerFilePath] string file = "", [CallerMemberName] string method = "")
    {
        string id = id_or_caller(stop_watch_id, file, method);
        string line = s_start_stamps.Remove(id, out long start)
            ? $"--- Stopwatch {id}, elapsed milliseconds: {(long)Clock.Provider.GetElapsedTime(start).TotalMilliseconds}"
            : $"StopwatchHelper: Stop: stop_watch_id: '{id}' has not been started.";
        FileLogger.log(line, PERFORMANCE_LOG_FILENAME);
    }

    /// <summary>
    /// A call from Load in "ui/Shop.cs" gives "Shop.Load"; the folder is dropped.
    /// </summary>
    static string id_or_caller(string? id, string file, string method) =>
        string.IsNullOrEmpty(id) ? $"{Path.GetFileNameWithoutExtension(file)}.{method}" : id;
}
