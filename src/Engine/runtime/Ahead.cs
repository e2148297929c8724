using System.Threading.Tasks;
using System.Threading;

namespace CoinShover.Engine;

/// <summary>
/// Work that a window does on another thread before it is needed, such as building the models of things not yet shown
/// and painting their pictures. What is asked for during start-up waits until start-up is over, so that it does not slow
/// the first picture, unless it is asked for <see cref="soon"/>.
/// </summary>
/// <remarks>
/// A machine asks for a hundred pictures and models at once. Done all at once, each on a worker of its own, every one
/// holds its painting surface, its source and its result at the same time, and the process grows by a third for a
/// second; so the work waits in a queue for a few workers.
/// </remarks>
public static class Ahead
{
    /// <summary>At most this many pieces of work are done at one time.</summary>
    static readonly int s_workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 2);

    internal static int Workers => s_workers;

    static readonly List<Action> s_waiting = [];
    static readonly Queue<Action> s_queue = [];
    /// <summary>Work that the frames wait for, taken before the rest of the queue; under the queue's lock.</summary>
    static readonly Queue<Action> s_first = [];
    /// <summary>Workers at work on the queue; under its lock.</summary>
    static int s_working;
    static bool s_is_started;
    /// <summary>Set by <see cref="stop"/>: work not yet begun is dropped.</summary>
    static int s_is_stopping;
    /// <summary>Pieces of work under way.</summary>
    static int s_busy;
    /// <summary>Batches of the work that waited for start-up that are not yet done.</summary>
    static int s_catching_up;

    /// <summary>Only for work that touches nothing else, and that is done again where it is needed if it has not been.</summary>
    public static void run(Action work)
    {
        if (!Application.HasWindow)
            return;
        lock (s_waiting)
        {
            if (!s_is_started)
            {
                s_waiting.Add(work);
                return;
            }
        }
        soon(work);
    }

    /// <summary>As <see cref="run"/>, but without waiting for start-up to be over, for what the first frames show.</summary>
    public static void soon(Action work) => enqueue(work, s_queue);

    /// <summary>
    /// As <see cref="soon"/>, but before all that is queued, for what the frames wait for: a held world's pictures. Without a
    /// window, or once stopping, the work may never be done, and nothing may wait for it then.
    /// </summary>
    public static void first(Action work) => enqueue(work, s_first);

    static void enqueue(Action work, Queue<Action> queue)
    {
        if (!Application.HasWindow)
            return;
        lock (s_queue)
        {
            queue.Enqueue(work);
            if (s_working == s_workers)
                return;
            s_working++;
        }
        Task.Run(work_through_queue);
    }

    /// <summary>The first frames of play come first, and then the work that waited.</summary>
    static readonly TimeSpan s_pause = TimeSpan.FromSeconds(3);

    /// <summary>Whether nothing asked for is waiting or under way, so that what it built has been handed over.</summary>
    public static bool IsIdle
    {
        get
        {
            lock (s_waiting)
            {
                if (s_waiting.Count > 0)
                    return false;
            }
            lock (s_queue)
            {
                if (s_queue.Count > 0 || s_first.Count > 0 || s_working > 0)
                    return false;
            }
            return Volatile.Read(ref s_busy) == 0 && Volatile.Read(ref s_catching_up) == 0;
        }
    }

    /// <summary>A new game takes work again after the last one's <see cref="stop"/>.</summary>
    public static void reset() => Interlocked.Exchange(ref s_is_stopping, 0);

    /// <summary>Start-up is over: what waited is done soon, one after another on one worker.</summary>
    public static void start()
    {
        Action[] waiting;
        Interlocked.Exchange(ref s_is_stopping, 0);
        lock (s_waiting)
        {
            s_is_started = true;
            waiting = [.. s_waiting];
            s_waiting.Clear();
        }
        if (waiting.Length == 0)
            return;
        Interlocked.Increment(ref s_catching_up);
        Task.Delay(s_pause).ContinueWith(_ =>
        {
            Array.ForEach(waiting, do_work);
            give_back_what_building_took();
            Interlocked.Decrement(ref s_catching_up);
        }, TaskScheduler.Default);
    }

    static void work_through_queue()
    {
        while (true)
        {
            Action? work;
            lock (s_queue)
            {
                if (!s_first.TryDequeue(out work) && !s_queue.TryDequeue(out work))
                {
                    s_working--;
                    return;
                }
            }
            do_work(work);
        }
    }

    /// <summary>
    /// Drops the work not yet begun, and waits for what is under way to end, so that nothing writes into the game's
    /// folders once this returns, unless a piece outlasts <paramref name="patience"/>.
    /// </summary>
    /// <returns>False when something was still at work after that long.</returns>
    public static bool stop(TimeSpan patience)
    {
        Interlocked.Exchange(ref s_is_stopping, 1);
        lock (s_waiting)
            s_waiting.Clear();
        lock (s_queue)
        {
            s_queue.Clear();
            s_first.Clear();
        }
        return SpinWait.SpinUntil(() => Volatile.Read(ref s_busy) == 0, patience);
    }

    /// <summary>
    /// What the workers may leave behind while much is built (<see cref="Collector.IsBuilding"/>), on top of all that the
    /// game allocates meanwhile, before they give it back. A machine shown for the first time has them paint its pictures,
    /// read its sprites and build its models for seconds on end, hundreds of megabytes that the collector would otherwise
    /// hold ever more of, while a long frame that sends them to the graphics card keeps the main thread from giving it back.
    /// </summary>
    const long GIVE_BACK_AFTER_BYTES = 24 << 20;

    /// <summary>A failure shows where the work is done again, on the thread that needs it.</summary>
    static void do_work(Action work)
    {
        Interlocked.Increment(ref s_busy);
        try
        {
            if (Volatile.Read(ref s_is_stopping) == 0)
                work();
        }
        catch (Exception)
        {
        }
        finally
        {
            Interlocked.Decrement(ref s_busy);
        }
        if (Collector.IsBuilding)
            Collector.give_back_after(GIVE_BACK_AFTER_BYTES);
    }

    /// <summary>
    /// Building all that waited leaves the collector holding several times the memory that stays in use, which it would
    /// give back only over minutes. A full collection once, this early in play, gives it back at once.
    /// </summary>
    static void give_back_what_building_took() => Collector.give_back();
}
