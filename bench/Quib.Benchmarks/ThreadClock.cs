using System.Runtime.InteropServices;

namespace Quib.Benchmarks;

/// <summary>
/// The processor time of the calling thread, which in a journey is the game's own: it runs the frames, and the collector's pauses
/// that its allocations set off. On a busy machine it scatters less than the time on the clock, which counts the waits for a core.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Milliseconds() =>
        clock_gettime(ThreadCpuTime, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : throw new InvalidOperationException("The thread's processor time cannot be read.");

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
