/*
 * Gathers bytes until half a second has passed, then hands the total to a ten-sample average,
 * which thus spans about five seconds of steady traffic.
 */
namespace fhw.core.web;

/// <summary>Averages how many bytes arrive in half a second.</summary>
internal sealed class DownloadRate
{
    private const int DownloadRateSamples = 10;
    private const int DownloadRateSampleTime = 500;

    private readonly AverageIntFromSamples averageDownloadRateSampler = new(DownloadRateSamples);
    private int bytesSinceLastSample;
    private long? nextAverageTime;

    public int Average => averageDownloadRateSampler.Average;

    public void Count(int bytes)
    {
        bytesSinceLastSample += bytes;
        // The time is null at first and the comparison false, so the first chunk becomes a sample
        // at once.
        if (Clock.TickCount < nextAverageTime)
            return;

        nextAverageTime = Clock.TickCount + DownloadRateSampleTime;
        averageDownloadRateSampler.Add(bytesSinceLastSample);
        bytesSinceLastSample = 0;
    }
}
