using System.Runtime.InteropServices;

namespace Nuvaro.Playtest;

/// <summary>
/// The processor time the calling thread has used, where the system tells it (Linux). A frame's
/// time on it leaves out the time the thread waited for a core, which on a shared, loaded machine
/// is most of a slow frame's wall time.
/// </summary>
internal static class BenchThreadClock
{
    const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Whether the thread's processor time can be read here.</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux() && Read() is not null;

    /// <summary>Milliseconds of processor time the calling thread has used, or null where unknown.</summary>
    public static double? Milliseconds() => Available ? Read() : null;

    static double? Read()
    {
        try
        {
            return ClockGetTime(ThreadCpuTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
