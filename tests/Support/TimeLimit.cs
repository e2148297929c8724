using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Threading;

namespace CoinShover.Tests;

/// <summary>
/// Holds each damaged input of a test to a time limit. A thread cannot be stopped, so an input that is still being handled
/// at the limit, which is a hang, ends the tests' process with its name, and the run fails instead of stalling.
/// </summary>
public static class TimeLimit
{
    /// <summary>Thousands of times what an input takes, so that a busy computer does not trip it.</summary>
    public static readonly TimeSpan PER_INPUT = TimeSpan.FromSeconds(20);

    static readonly ConcurrentDictionary<object, (string What, long Deadline)> s_armed = new();
    static readonly Thread s_watch = new(watch) { IsBackground = true, Name = "Time limits of damaged inputs" };

    /// <summary>Each input in turn, each held to <see cref="PER_INPUT"/> from when it is handed out until the next is asked for.</summary>
    public static IEnumerable<T> each_in_time<T>(this IEnumerable<T> inputs, [CallerMemberName] string test = "")
    {
        int index = 0;
        foreach (T input in inputs)
        {
            using (arm($"{test}: damaged input {index}"))
                yield return input;
            index++;
        }
    }

    /// <summary>Holds what happens until the result is disposed to <see cref="PER_INPUT"/>.</summary>
    public static IDisposable arm(string what)
    {
        lock (s_watch)
        {
            if (!s_watch.IsAlive)
                s_watch.Start();
        }
        Armed armed = new();
        s_armed[armed] = (what, Stopwatch.GetTimestamp() + (long)(PER_INPUT.TotalSeconds * Stopwatch.Frequency));
        return armed;
    }

    static void watch()
    {
        while (true)
        {
            Thread.Sleep(250);
            long now = Stopwatch.GetTimestamp();
            foreach ((string what, long deadline) in s_armed.Values)
            {
                if (now <= deadline)
                    continue;
                string message = $"{what} has taken over {PER_INPUT.TotalSeconds} s: it hangs";
                Console.Error.WriteLine(message);
                Environment.FailFast(message);
            }
        }
    }

    sealed class Armed : IDisposable
    {
        public void Dispose() => s_armed.TryRemove(this, out _);
    }
}
