using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>A clock that cannot be set and goes on while the machine sleeps, which the framework's does only on Windows.</summary>
static unsafe class SystemClock
{
    const int LinuxBootTime = 7, MacMonotonic = 6;

    public static double Seconds
    {
        get
        {
            if (OperatingSystem.IsWindows())
                return (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;
            nint* time = stackalloc nint[2];
            GetTime(OperatingSystem.IsMacOS() ? MacMonotonic : LinuxBootTime, time);
            return time[0] + time[1] / 1e9;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int GetTime(int clock, nint* secondsAndNanoseconds);
}
