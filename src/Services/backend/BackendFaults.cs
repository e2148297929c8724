using System.Threading;
using System.Threading.Tasks;

namespace CoinShover.Services;

/// <summary>Switches with which a tester makes the backend misbehave. A call that meets one changes nothing.</summary>
public sealed class BackendFaults
{
    /// <summary>Stands for every action.</summary>
    public const string ANY_ACTION = "*";

    /// <summary>The code of a call that is never answered.</summary>
    public const int STALL = -1;

    readonly Lock m_lock = new();
    readonly Dictionary<string, (int Code, int Times)> m_faults = [];
    int m_held_open;

    /// <summary>Stalled calls whose connection is still open: their caller has not given up on them yet.</summary>
    public int HeldOpen => Volatile.Read(ref m_held_open);

    /// <summary>Answers the action's next calls with a protocol error or, for a code from 400 to 599, that HTTP status.</summary>
    public void fail(string action, int code, int times = int.MaxValue)
    {
        lock (m_lock)
            m_faults[action] = (code, times);
    }

    public void stall(string action, int times = int.MaxValue) => fail(action, STALL, times);

    public void mend()
    {
        lock (m_lock)
            m_faults.Clear();
    }

    /// <summary>Holds a stalled call until its caller breaks the connection off.</summary>
    internal async Task hold_open(CancellationToken aborted)
    {
        Interlocked.Increment(ref m_held_open);
        try
        {
            await Task.Delay(Timeout.Infinite, aborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        finally
        {
            Interlocked.Decrement(ref m_held_open);
        }
    }

    /// <summary>The code that this call is to meet, if any.</summary>
    internal int? take(string action)
    {
        lock (m_lock)
        {
            foreach (string key in (string[])[action, ANY_ACTION])
            {
                if (m_faults.GetValueOrDefault(key) is not (var code, > 0 and var times))
                    continue;
                m_faults[key] = (code, times - 1);
                return code;
            }
            return null;
        }
    }
}
