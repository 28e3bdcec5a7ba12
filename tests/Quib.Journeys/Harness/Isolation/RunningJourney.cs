using System.Diagnostics;
using System.Reflection;
using System.Text;
using Quib.LocalServer.Tests;

namespace Quib.Journeys.Harness;

/// <summary>
/// A journey's process under way. Disposing it ends the process, and deletes the folders made for it: the data folder if it was a
/// fresh one.
/// </summary>
public sealed class RunningJourney : IDisposable
{
    /// <summary>
    /// How long the end of a journey's process may take: to end once killed, and to close what it prints, which stays open while a
    /// process that it started still holds it.
    /// </summary>
    internal static readonly TimeSpan EndingLimit = TimeSpan.FromMinutes(1);

    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(1);

    private readonly Process process;
    private readonly JourneyOptions options;
    private readonly IReadOnlyList<string> ownFolders;
    private readonly string beat;
    private readonly XServer? display;
    private int playing = 1;
    private readonly DateTime started = DateTime.UtcNow;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();
    private readonly Task outputRead;
    private readonly Task errorsRead;

    internal RunningJourney(Process process, JourneyOptions options, string beat, IReadOnlyList<string> ownFolders, XServer? display)
    {
        (this.process, this.options, this.beat, this.ownFolders, this.display) = (process, options, beat, ownFolders, display);
        outputRead = Collect(process.StandardOutput, output);
        errorsRead = Collect(process.StandardError, errors);
    }

    public bool HasEnded => process.HasExited;

    /// <summary>Ends the process at once, as a crash or a power cut would: nothing in it runs any more.</summary>
    public void Kill()
    {
        if (!EndAtOnce())
            throw new TimeoutException($"The journey's process had not ended {EndingLimit} after it was killed.");
    }

    /// <summary>
    /// Waits for the verdict, and ends the process once it has ended no frame for the options' time. The journey fails, saying where,
    /// also when its process does not end once killed, or what it prints stays open after it has ended.
    /// </summary>
    public JourneyOutcome Outcome()
    {
        var stopped = AwaitTheEnd();
        List<string> faults = [];
        if (stopped is not null)
            faults.Add(stopped);
        else if (process.ExitCode != JourneyProcess.PassedExitCode)
            faults.Add($"The journey's process ended with code {process.ExitCode}.");
        if (!EndAtOnce())
            faults.Add($"The journey's process had not ended {EndingLimit} after it was killed.");
        if (!Task.WaitAll([outputRead, errorsRead], EndingLimit))
            faults.Add(
                $"What the journey's process printed was still open {EndingLimit} after it ended: a process that it started holds it."
            );
        return new JourneyOutcome(
            faults.Count == 0,
            string.Join("", faults.Select(fault => fault + "\n")) + Printed(output) + Printed(errors)
        );
    }

    public void Dispose()
    {
        EndAtOnce();
        if (Interlocked.Exchange(ref playing, 0) == 1)
            JourneyProcess.Ended();
        process.Dispose();
        display?.Dispose();
        foreach (var folder in ownFolders.Where(Directory.Exists))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Waits until the process has ended by itself, and then gives null, or until its frames have stopped ending for the options'
    /// time, not counting the time in which the machine stood still (<see cref="FrameWatch"/>).
    /// </summary>
    /// <returns>Why it was stopped: for how long no frame had ended, when the last did, and what the journey awaited then.</returns>
    private string? AwaitTheEnd()
    {
        var watch = new FrameWatch(started, FrameWatch.MemoryStalled);
        while (!process.WaitForExit(Glance))
        {
            var (lastFrame, awaited) = FrameBeat.Read(beat, started);
            watch.Look(lastFrame, DateTime.UtcNow);
            if (watch.Silence <= options.RealTimeLimit)
                continue;
            var when =
                lastFrame > started
                    ? $"the last ended {lastFrame - started:hh\\:mm\\:ss} after its process started"
                    : "none since it started";
            return $"The journey was stopped when its process had ended no frame for {options.RealTimeLimit} of real time: {when}"
                + (awaited.Length > 0 ? $", while the journey waited because {awaited}." : ".")
                + (watch.Excused > TimeSpan.Zero ? $"\nNot counted: {watch.Excused:hh\\:mm\\:ss} in which the machine stood still." : "");
        }
        return null;
    }

    /// <returns>Whether it ended within <see cref="EndingLimit"/>.</returns>
    private bool EndAtOnce()
    {
        process.Kill(entireProcessTree: true);
        return process.WaitForExit(EndingLimit);
    }

    private static Task Collect(StreamReader reader, StringBuilder into) =>
        Task.Run(async () =>
        {
            var buffer = new char[4096];
            for (int read; (read = await reader.ReadAsync(buffer)) > 0; )
                lock (into)
                    into.Append(buffer, 0, read);
        });

    private static string Printed(StringBuilder printed)
    {
        lock (printed)
            return printed.ToString();
    }
}
