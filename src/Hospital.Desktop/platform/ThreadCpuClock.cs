using System.Runtime.InteropServices;

namespace Hospital.Desktop;

/// <summary>
/// The processor time the calling thread has used, for the frame benchmark: on a shared machine the wall
/// clock also counts the time other programs held the processor, this clock does not.
/// </summary>
public static partial class ThreadCpuClock
{
    private const int ClockThreadCpuTimeId = 3; // CLOCK_THREAD_CPUTIME_ID on Linux

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>False where the clock cannot be read (then <see cref="Milliseconds"/> is NaN).</summary>
    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && Probe();

    public static double Milliseconds
    {
        get
        {
            if (!IsAvailable || ClockGetTime(ClockThreadCpuTimeId, out var t) != 0) return double.NaN;
            return t.Seconds * 1000.0 + t.Nanoseconds / 1_000_000.0;
        }
    }

    private static bool Probe()
    {
        try
        {
            return ClockGetTime(ClockThreadCpuTimeId, out _) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
