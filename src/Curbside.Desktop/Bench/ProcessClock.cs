using System.Runtime.InteropServices;

namespace Curbside.Desktop.Bench;

/// <summary>
/// CPU time the whole process has used, every thread counted (the graphics driver's rasteriser threads too). On a
/// shared machine a frame's wall time moves with the others' load, since the driver's threads wait their turn; the
/// work a frame takes moves far less.
/// </summary>
public static class ProcessClock
{
    private const int ProcessCpuTime = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of CPU since the process began; 0 where the clock cannot be read.</summary>
    public static double CpuMs()
    {
        try
        {
            return ClockGetTime(ProcessCpuTime, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }
}
