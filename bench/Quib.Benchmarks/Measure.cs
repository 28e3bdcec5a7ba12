using System.Diagnostics;

namespace Quib.Benchmarks;

/// <summary>Times and weighs pieces of work.</summary>
public static class Measure
{
    private const int Samples = 15;

    // Long enough for the runtime to replace its first, unoptimised code.
    private static readonly TimeSpan warmUp = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan sampleLength = TimeSpan.FromMilliseconds(20);

    /// <summary>The median time of one call of repeatable work, after warming up.</summary>
    public static TimeSpan Typical(Action work) => TimeSpan.FromMicroseconds(Microseconds(work));

    /// <summary>As <see cref="Typical"/>, but fine enough for work that takes nanoseconds.</summary>
    public static double Microseconds(Action work)
    {
        var callsPerSample = Math.Max(1, (int)(WarmUp(work) * (sampleLength / warmUp)));
        var samples = new double[Samples];
        for (var sample = 0; sample < Samples; sample++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var call = 0; call < callsPerSample; call++)
                work();
            samples[sample] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / callsPerSample;
        }
        Array.Sort(samples);
        return samples[Samples / 2];
    }

    /// <summary>The time of a single cold call, for work that cannot be repeated.</summary>
    public static TimeSpan Once(Action work)
    {
        GC.Collect();
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>The mean bytes that one call allocates on this thread, after warming up.</summary>
    public static double AllocatedBytes(Action work, int calls = 100)
    {
        WarmUp(work);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var call = 0; call < calls; call++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    private static int WarmUp(Action work)
    {
        var calls = 0;
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < warmUp; calls++)
            work();
        return calls;
    }
}
