/*
 * Keeps a moving average by adding each sample to a running sum and taking out the oldest once the
 * queue exceeds its limit, so no Add walks the whole queue.
 */
using System.Collections.Concurrent;

namespace fhw.core.web;

/// <summary>The average of the latest samples. One thread may add while others read.</summary>
public sealed class AverageIntFromSamples
{
    private readonly ConcurrentQueue<int> samples = [];
    private readonly uint sampleCount;
    /// <summary>
    /// Changed in Add alone and without a lock, hence the single adding thread.
    /// </summary>
    private long sum;

    public AverageIntFromSamples(uint sampleCount)
    {
        ArgumentOutOfRangeException.ThrowIfZero(sampleCount);
        this.sampleCount = sampleCount;
    }

    public int Average { get; private set; }

    public void Add(int sample)
    {
        sum += sample;
        samples.Enqueue(sample);
        if (samples.Count > sampleCount && samples.TryDequeue(out var oldest))
            sum -= oldest;
        // Halves round to the even number: samples 2 and 3 give 2.
        Average = (int)Math.Round((double)sum / samples.Count);
    }

    public int[] GetArray() => [.. samples];
}
