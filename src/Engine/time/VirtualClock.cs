/*
 * Keeps time as a tick count that advance raises, with a separate shift that affects only the
 * date. Each timer holds its due tick and sits in a shared list while it is armed. After moving
 * the count, advance takes due timers from that list one by one, earliest first, and runs their
 * callbacks.
 */
using System.Threading;
using System.Threading.Tasks;

namespace CoinShover.Engine;

/// <summary>Time that moves only when told to. Its timers fire on the thread that advances it.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    readonly List<VirtualTimer> m_timers = [];
    long m_elapsed_ticks, m_shift_ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref m_elapsed_ticks);
    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp() + Interlocked.Read(ref m_shift_ticks));

    /// <summary>Sets the date forward or back, with no time passing for timers and stopwatches.</summary>
    public void shift_date(TimeSpan by) => Interlocked.Add(ref m_shift_ticks, by.Ticks);

    public void advance(TimeSpan by)
    {
        long now = Interlocked.Add(ref m_elapsed_ticks, by.Ticks);
        // The callback runs outside the lock, and the list is searched afresh each time, so timers
        // that a callback sets, changes or disposes count at once.
        while (take_due(now) is { } timer)
            timer.fire();
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan due_time, TimeSpan period)
    {
        VirtualTimer timer = new(this, callback, state);
        timer.Change(due_time, period);
        return timer;
    }

    VirtualTimer? take_due(long now)
    {
        lock (m_timers)
        {
            VirtualTimer? first = null;
            foreach (VirtualTimer timer in m_timers)
                if (timer.Due <= now && (first is null || timer.Due < first.Due))
                    first = timer;
            // Rearms before firing, so that the callback can still override it. The period counts
            // from the present time: at 2 s, an advance from 0 to 5 s fires once and sets 7 s. A
            // zero or infinite period disarms the timer.
            first?.Change(first.Period > TimeSpan.Zero ? first.Period : Timeout.InfiniteTimeSpan, first.Period);
            return first;
        }
    }

    sealed class VirtualTimer(VirtualClock clock, TimerCallback callback, object? state) : ITimer
    {
        public long Due { get; private set; }
        public TimeSpan Period { get; private set; }

        public void fire() => callback(state);

        public bool Change(TimeSpan due_time, TimeSpan period)
        {
            lock (clock.m_timers)
            {
                // Removing first keeps a timer from being listed twice.
                clock.m_timers.Remove(this);
                (Due, Period) = (clock.GetTimestamp() + due_time.Ticks, period);
                if (due_time != Timeout.InfiniteTimeSpan)
                    clock.m_timers.Add(this);
            }
            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
