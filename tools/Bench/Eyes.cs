using System.Threading;
using System.Runtime.InteropServices;

namespace CoinShover.Bench;

/// <summary>
/// A thread of the player's own, on which it reads the screen and aims while the game waits between frames, so that what it
/// allocates is told apart from the game's: by the thread's own count, and by the thread that a sampled allocation names.
/// </summary>
sealed class Eyes : IDisposable
{
    readonly Thread m_thread;
    readonly SemaphoreSlim m_work_given = new(0), m_work_done = new(0);
    Action? m_work;
    Exception? m_failure;
    bool m_is_closing;

    public Eyes()
    {
        m_thread = new Thread(run) { IsBackground = true, Name = "the player's eyes" };
        m_thread.Start();
        m_work_done.Wait();
    }

    /// <summary>The system's number for the thread, as allocation events name it; zero but on Linux.</summary>
    public long SystemThreadId { get; private set; }

    /// <summary>Bytes allocated on the thread so far.</summary>
    public long Allocated { get; private set; }

    /// <summary>Does this on the thread, and waits for it.</summary>
    public void look(Action work)
    {
        m_work = work;
        m_work_given.Release();
        m_work_done.Wait();
        if (m_failure is { } failure)
        {
            m_failure = null;
            throw new InvalidOperationException("The player failed to read the screen.", failure);
        }
    }

    public void Dispose()
    {
        m_is_closing = true;
        m_work_given.Release();
        m_thread.Join();
    }

    void run()
    {
        SystemThreadId = OperatingSystem.IsLinux() ? gettid() : 0;
        m_work_done.Release();
        while (true)
        {
            m_work_given.Wait();
            if (m_is_closing)
                return;
            try
            {
                m_work!();
            }
            catch (Exception failure)
            {
                m_failure = failure;
            }
            Allocated = GC.GetAllocatedBytesForCurrentThread();
            m_work_done.Release();
        }
    }

    [DllImport("libc")]
    static extern int gettid();
}
