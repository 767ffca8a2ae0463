using System.Runtime.InteropServices;

namespace Hospital.Bench;

/// <summary>
/// CPU time of the calling thread, so that a shared, busy machine does not count other processes' time as
/// ours. Linux only; elsewhere it reports nothing and the wall clock is all there is.
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int ClockThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clockId, out TimeSpec time);

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && Now() >= 0;

    /// <summary>Milliseconds of CPU this thread has used; −1 where that cannot be read.</summary>
    public static double Now()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ClockThreadCpuTimeId, out var time) != 0) return -1;
        return time.seconds * 1000.0 + time.nanoseconds / 1e6;
    }
}
