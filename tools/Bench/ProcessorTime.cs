using System.Runtime.InteropServices;

namespace CoinShover.Bench;

/// <summary>How long the calling thread has really run, which a busy computer does not inflate. Zero but on Linux.</summary>
static class ProcessorTime
{
    const int CLOCK_PROCESS_CPUTIME_ID = 2, CLOCK_THREAD_CPUTIME_ID = 3;

    public static double Milliseconds => read(CLOCK_THREAD_CPUTIME_ID);

    /// <summary>How long all of the process's threads have run: the software renderer draws on threads of its own.</summary>
    public static double AllThreadsMilliseconds => read(CLOCK_PROCESS_CPUTIME_ID);

    static double read(int clock) =>
        OperatingSystem.IsLinux() && clock_gettime(clock, out Timespec time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out Timespec time);

    readonly record struct Timespec(long Seconds, long Nanoseconds);
}
