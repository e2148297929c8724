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

/// <summary>
/// Of the calling thread's time on the processor, how much the system spent on its behalf, and how many of its pages it
/// had to find room for: the share of a slow frame that fresh memory costs, which a computer short of free memory makes
/// dear. Zero but on Linux.
/// </summary>
readonly record struct KernelShare(double SystemMilliseconds, long PageFaults)
{
    const int RUSAGE_THREAD = 1;

    public static KernelShare Now =>
        OperatingSystem.IsLinux() && getrusage(RUSAGE_THREAD, out Usage usage) == 0
            ? new(usage.SystemSeconds * 1e3 + usage.SystemMicroseconds / 1e3, usage.MinorFaults + usage.MajorFaults)
            : default;

    public static KernelShare operator -(KernelShare after, KernelShare before) =>
        new(after.SystemMilliseconds - before.SystemMilliseconds, after.PageFaults - before.PageFaults);

    [DllImport("libc")]
    static extern int getrusage(int who, out Usage usage);

    [StructLayout(LayoutKind.Sequential)]
    readonly struct Usage
    {
        public readonly long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public readonly long MaxResident, SharedText, UnsharedData, UnsharedStack, MinorFaults, MajorFaults;
        public readonly long Swaps, BlocksIn, BlocksOut, MessagesSent, MessagesReceived, Signals, VoluntarySwitches, InvoluntarySwitches;
    }
}
