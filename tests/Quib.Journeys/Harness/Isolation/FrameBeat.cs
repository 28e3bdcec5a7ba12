using System.Diagnostics;

namespace Quib.Journeys.Harness;

/// <summary>
/// The sign, in a journey's data folder, that its process still ends frames: the process touches a file about once a second of real
/// time, and the test's process stops a journey whose frames have not ended for its limit. A busy machine slows the frames down but
/// does not stop them, so a journey that only takes long is not mistaken for a frame that never ends.
/// </summary>
internal sealed class FrameBeat(string dataFolder)
{
    private const string FileName = "frame.ended";
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly string path = Path.Combine(dataFolder, FileName);
    private long lastBeat;

    /// <summary>Tells that a frame has ended; touches the file only where a second has gone by since it last did.</summary>
    public void FrameEnded()
    {
        if (lastBeat != 0 && Stopwatch.GetElapsedTime(lastBeat) < Interval)
            return;
        lastBeat = Stopwatch.GetTimestamp();
        File.WriteAllBytes(path, []);
    }

    /// <summary>When the last frame ended, or the given start where none has ended yet.</summary>
    public DateTime LastFrameEnded(DateTime started) =>
        File.Exists(path) && File.GetLastWriteTimeUtc(path) is var touched && touched > started ? touched : started;
}
