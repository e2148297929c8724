using System.Threading;

namespace CoinShover.Engine;

/// <summary>
/// Full, compacting collections that give the system back at once what the collector holds and no longer needs, which it
/// would otherwise give back only over minutes, and with them the free pages of the native heap where the host can.
/// </summary>
public static class Collector
{
    /// <summary>What had been allocated at the last collection made here.</summary>
    static long s_allocated;

    /// <summary>Spells of building under way, <see cref="begin_building"/> to <see cref="end_building"/>.</summary>
    static int s_building;

    /// <summary>
    /// Whether much is being built, on the workers as well, whose leavings are then given back as they come: a machine
    /// just switched to.
    /// </summary>
    public static bool IsBuilding => Volatile.Read(ref s_building) > 0;

    public static void begin_building() => Interlocked.Increment(ref s_building);

    public static void end_building() => Interlocked.Decrement(ref s_building);

    /// <summary>
    /// Set by a host that can: gives the system back the free pages of the native heap, which the renderer and the painters
    /// share, and which keeps them otherwise. Any thread may call it.
    /// </summary>
    public static Action? GiveBackNative { get; set; }

    public static void give_back()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GiveBackNative?.Invoke();
        Interlocked.Exchange(ref s_allocated, GC.GetTotalAllocatedBytes());
    }

    /// <summary>
    /// Collects the young generations alone, moving what survives of them to the oldest: the part of a full collection
    /// that grows with what was built since the last, which is then left to the full one's mark and sweep.
    /// </summary>
    public static void promote_young() => GC.Collect(GC.MaxGeneration - 1, GCCollectionMode.Forced, blocking: true, compacting: true);

    /// <summary>
    /// Gives back once more than this many bytes have been allocated since the last collection made here. Of threads that
    /// find so at once, one collects.
    /// </summary>
    public static void give_back_after(long bytes)
    {
        long allocated = GC.GetTotalAllocatedBytes(), last = Interlocked.Read(ref s_allocated);
        if (allocated - last > bytes && Interlocked.CompareExchange(ref s_allocated, allocated, last) == last)
            give_back();
    }
}
