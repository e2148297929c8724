using System.Threading.Tasks;

namespace CoinShover.Engine;

/// <summary>
/// Work that a window does on another thread before it is needed, such as building the models of things not yet shown.
/// What is asked for during start-up waits until start-up is over, so that it does not slow the first picture.
/// </summary>
public static class Ahead
{
    static readonly List<Action> s_waiting = [];
    static bool s_is_started;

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
        Task.Run(work);
    }

    /// <summary>The first frames of play come first, and then the work that waited.</summary>
    static readonly TimeSpan s_pause = TimeSpan.FromSeconds(3);

    /// <summary>Start-up is over: what waited is done soon, one after another on one worker.</summary>
    public static void start()
    {
        Action[] waiting;
        lock (s_waiting)
        {
            s_is_started = true;
            waiting = [.. s_waiting];
            s_waiting.Clear();
        }
        if (waiting.Length > 0)
            Task.Delay(s_pause).ContinueWith(_ =>
            {
                Array.ForEach(waiting, work => work());
                give_back_what_building_took();
            }, TaskScheduler.Default);
    }

    /// <summary>
    /// Building all that waited leaves the collector holding several times the memory that stays in use, which it would
    /// give back only over minutes. A full collection once, this early in play, gives it back at once.
    /// </summary>
    static void give_back_what_building_took() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
