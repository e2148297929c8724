namespace CoinShover.Engine;

/// <summary>The handle of an iterator that is stepped across frames. Another routine may yield it to wait for its end.</summary>
[Shared]
public sealed class Routine
{
    internal enum Phase { Frame, PhysicsStep, EndOfFrame }

    /// <summary>The iterator that steps now, and those that it is nested in, made only once one nests another: most never do.</summary>
    IEnumerator m_innermost;
    Stack<IEnumerator>? m_outer;
    object? m_awaited;
    double m_due;
    int m_yield_frame;

    internal Routine(Component owner, IEnumerator steps)
    {
        (Owner, Steps, m_innermost) = (owner, steps, steps);
        owner.m_routine_count++;
    }

    /// <summary>True once it has ended, thrown or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }
    internal IEnumerator Steps { get; }

    public void stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        Owner.m_routine_count--;
    }

    /// <summary>Steps on if what it waits for has come. An exception is logged and ends the routine.</summary>
    internal void resume(Phase? phase)
    {
        try
        {
            if (!IsDone && (phase is null || is_due(phase.Value)))
                step();
        }
        catch (Exception exception)
        {
            stop();
            Log.exception(exception);
        }
    }

    bool is_due(Phase phase) => m_awaited switch
    {
        WaitForEndOfFrame => phase == Phase.EndOfFrame,
        WaitForPhysicsStep => phase == Phase.PhysicsStep,
        _ when phase != Phase.Frame || Time.FrameCount == m_yield_frame => false,
        WaitForSeconds => Time.Elapsed >= m_due,
        WaitForRealSeconds => Time.UnscaledElapsed >= m_due,
        Routine other => other.IsDone,
        Wait wait => !wait.KeepWaiting,
        _ => true,
    };

    void step()
    {
        while (!IsDone)
        {
            IEnumerator innermost = m_innermost;
            if (!innermost.MoveNext())
            {
                if (m_outer is { Count: > 0 } outer)
                    m_innermost = outer.Pop();
                else
                    stop();
            }
            else if (innermost.Current is IEnumerator nested)
            {
                (m_outer ??= new(1)).Push(innermost);
                m_innermost = nested;
            }
            else
            {
                wait_for(innermost.Current);
                return;
            }
        }
    }

    void wait_for(object? awaited)
    {
        m_awaited = awaited;
        m_yield_frame = Time.FrameCount;
        if (awaited is WaitForSeconds scaled)
            m_due = Time.Elapsed + scaled.Seconds;
        else if (awaited is WaitForRealSeconds real)
            m_due = Time.UnscaledElapsed + real.Seconds;
    }
}
