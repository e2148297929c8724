using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.Tasks;

namespace CoinShover.Engine;

/// <summary>The way back from other threads: what is posted here runs at the start of the next frame.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> s_posted = [];
    static readonly List<(Task Work, Action Then)> s_awaited = [];
    static int s_thread_id = Environment.CurrentManagedThreadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == s_thread_id;

    public static void post(Action action) => s_posted.Enqueue(action);

    /// <summary>
    /// Calls back in the first frame after the work has ended, however it ended. All background work (requests, lookups,
    /// mail) goes through here, which lets a scripted run hold time still for it and so stay repeatable.
    /// </summary>
    public static void when_done<T>(T work, Action<T> then) where T : Task
    {
        lock (s_awaited)
            s_awaited.Add((work, () => then(work)));
    }

    /// <summary>
    /// Blocks until the background work is done, with the work that it starts in turn (an answer that asks again, from
    /// its own thread). Work that outlasts the patience is not waited for again.
    /// </summary>
    public static void settle(TimeSpan patience)
    {
        long start = Stopwatch.GetTimestamp();
        while (true)
        {
            (Task Work, Action Then)[] awaited;
            lock (s_awaited)
            {
                if (!s_awaited.Exists(entry => !entry.Work.IsCompleted))
                    return;
                awaited = [.. s_awaited.Where(entry => !entry.Work.IsCompleted)];
            }
            TimeSpan left = patience - Stopwatch.GetElapsedTime(start);
            if (left > TimeSpan.Zero && Task.WaitAny([Task.WhenAll(awaited.Select(entry => entry.Work))], left) == 0)
                continue;
            lock (s_awaited)
                foreach (var stalled in awaited.Where(entry => !entry.Work.IsCompleted))
                    if (s_awaited.Remove(stalled))
                        stalled.Work.ContinueWith(_ => post(stalled.Then), TaskScheduler.Default);
            return;
        }
    }

    internal static void run_posted()
    {
        lock (s_awaited)
        {
            for (int i = 0; i < s_awaited.Count; i++)
            {
                if (!s_awaited[i].Work.IsCompleted)
                    continue;
                post(s_awaited[i].Then);
                s_awaited.RemoveAt(i--);
            }
        }
        for (int count = s_posted.Count; count > 0 && s_posted.TryDequeue(out Action? action); count--)
            Log.guard(action);
    }

    internal static void reset()
    {
        s_thread_id = Environment.CurrentManagedThreadId;
        s_posted.Clear();
        lock (s_awaited)
            s_awaited.Clear();
    }
}
