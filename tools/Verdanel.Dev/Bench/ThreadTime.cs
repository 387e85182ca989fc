using System.Runtime.InteropServices;

namespace Verdanel.Dev;

/// <summary>The processor time of the calling thread, which tells its own work from its waits.</summary>
static partial class ThreadTime
{
    const int ThreadClock = 3;

    public static double Seconds()
    {
        if (!OperatingSystem.IsLinux() || Now(ThreadClock, out var time) != 0)
            return 0;
        return time.Seconds + time.Nanoseconds / 1e9;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int Now(int clock, out TimeSpec time);
}
