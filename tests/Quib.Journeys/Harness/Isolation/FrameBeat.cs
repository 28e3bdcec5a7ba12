using System.Diagnostics;

namespace Quib.Journeys.Harness;

/// <summary>
/// The sign that a journey's process still ends frames: at the end of a frame the process writes a file that the test's process
/// named, about once a second of real time, and the test's process stops a journey whose frames have not ended for its limit. A busy
/// machine slows the frames down but does not stop them, so a journey that only takes long is not taken for one that hangs. The file
/// holds what the journey waits for, so that a stopped journey can say where it hung.
/// </summary>
internal static class FrameBeat
{
    /// <summary>The variable that names the file to a journey's process.</summary>
    public const string FileVariable = "QUIB_JOURNEY_FRAME_BEAT";

    public const string FileName = "frame.ended";

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);
    private static string? path;
    private static long lastBeat;

    /// <summary>Why the journey steps on at the moment, such as a text that it waits for; empty while it waits for nothing.</summary>
    public static string Awaited { get; set; } = "";

    /// <summary>Has the frames of this process write the file that its environment names, if it names one.</summary>
    public static void StartBeating()
    {
        if (Environment.GetEnvironmentVariable(FileVariable) is not { Length: > 0 } named)
            return;
        path = named;
        FrameLoop.Add(FramePhase.End, FrameEnded);
    }

    /// <summary>
    /// When a frame of the process last ended, or the given start where none has ended since, and what the journey waited for then.
    /// </summary>
    public static (DateTime LastFrame, string Awaited) Read(string file, DateTime started)
    {
        try
        {
            var written = File.GetLastWriteTimeUtc(file);
            return File.Exists(file) && written > started ? (written, File.ReadAllText(file)) : (started, "");
        }
        catch (IOException)
        {
            // The file was being replaced, as a frame has just ended.
            return (DateTime.UtcNow, "");
        }
    }

    private static void FrameEnded()
    {
        if (lastBeat != 0 && Stopwatch.GetElapsedTime(lastBeat) < Interval)
            return;
        lastBeat = Stopwatch.GetTimestamp();
        // Written whole and then put in place, so that the reader never sees a part of it, and its time is that of the frame.
        var draft = path + ".draft";
        File.WriteAllText(draft, Awaited);
        File.Move(draft, path!, overwrite: true);
    }
}
