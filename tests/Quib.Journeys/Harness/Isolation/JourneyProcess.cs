using System.Diagnostics;
using System.Reflection;
using System.Text;
using Quib.Content;
using Quib.LocalServer.Tests;

namespace Quib.Journeys.Harness;

/// <summary>How a journey's process ended, and all that it printed.</summary>
public sealed record JourneyOutcome(bool Passed, string Output);

/// <summary>
/// Starts a journey's process with a fresh data folder and waits for its verdict. The process runs the program that holds the journey's
/// method, whose entry point hands it to <see cref="Program.PlayAssigned"/>.
/// </summary>
internal static class JourneyProcess
{
    /// <summary>Not 0, which the game itself could end the process with.</summary>
    public const int PassedExitCode = 42;

    private static int playing;

    /// <summary>How many journeys' processes that this process started are under way.</summary>
    public static int Playing => Volatile.Read(ref playing);

    internal static void Ended() => Interlocked.Decrement(ref playing);

    /// <summary>
    /// How long a journey waits for the content to be made before its process starts: only its first build in a checkout takes more
    /// than seconds, and other builds of the same checkout, as a test run's other projects make, may hold it meanwhile.
    /// </summary>
    internal static readonly TimeSpan ContentLimit = TimeSpan.FromMinutes(5);

    private static readonly Lazy<Task<ContentFolders>> Content = new(() => Task.Run(() => ContentBuilder.EnsureBuilt()));

    /// <summary>
    /// The runtime's settings that the game takes from the environment, as <c>./run.sh</c> exports them, so that a journey's client
    /// runs as a player's does. A value already in this process's environment is kept, as the scripts keep it.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<(string Name, string Value)>> RuntimeSettings = new(() =>
        ReadRuntimeSettings(Path.Combine(AppContext.BaseDirectory, "runtime.env"))
    );

    public static JourneyOutcome Run(MethodInfo test, JourneyOptions options)
    {
        try
        {
            using var running = Start(test, options);
            return running.Outcome();
        }
        catch (JourneyNeverStarted failure)
        {
            return new JourneyOutcome(false, failure.Message);
        }
    }

    /// <exception cref="JourneyNeverStarted">The content was not made in time.</exception>
    public static RunningJourney Start(MethodInfo test, JourneyOptions options)
    {
        if (!Content.Value.Wait(ContentLimit))
            throw new JourneyNeverStarted(
                $"The journey never started: the content was still being made after {ContentLimit} of real time."
            );
        var data = options.DataFolder ?? ScratchFolder.Create("journey").FullName;
        Directory.CreateDirectory(data);
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [test.ReflectedType!.Assembly.Location, test.ReflectedType.FullName!, test.Name, options.Variant, data]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        if (OperatingSystem.IsLinux())
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        foreach (var (name, value) in RuntimeSettings.Value)
            start.Environment.TryAdd(name, value);
        foreach (var (name, value) in options.ProcessEnvironment)
            start.Environment[name] = value;

        var beat = ScratchFolder.Create("beat").FullName;
        start.Environment[FrameBeat.FileVariable] = Path.Combine(beat, FrameBeat.FileName);

        var display = options.RealEvents ? ShowOnXServer(start, options) : null;
        string[] ownFolders = options.DataFolder is null ? [beat, data] : [beat];
        var process = Process.Start(start)!;
        Interlocked.Increment(ref playing);
        return new RunningJourney(process, options, start.Environment[FrameBeat.FileVariable]!, ownFolders, display);
    }

    /// <summary>Starts an X server whose screen is larger than the window, so that the window stands away from its corner.</summary>
    private static XServer ShowOnXServer(ProcessStartInfo start, JourneyOptions options)
    {
        var server = XServer.Start(options.Width + 2 * SystemEvents.WindowLeft, options.Height + 2 * SystemEvents.WindowTop);
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = server.Display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment[XServer.ScreenFileVariable] = server.ScreenPath;
        return server;
    }

    /// <summary>Reads <c>NAME=VALUE</c> lines, skipping blank lines and <c>#</c> comments.</summary>
    internal static IReadOnlyList<(string Name, string Value)> ReadRuntimeSettings(string path) =>
        [
            .. File.ReadLines(path)
                .Select(line => line.Trim())
                .Where(line => line.Length > 0 && !line.StartsWith('#'))
                .Select(line => line.Split('=', 2))
                .Select(parts =>
                    parts.Length == 2 && parts[0].Length > 0
                        ? (parts[0], parts[1])
                        : throw new FormatException($"{path}: \"{string.Join('=', parts)}\" is not NAME=VALUE.")
                ),
        ];
}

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

/// <summary>A journey's process could not be started.</summary>
public sealed class JourneyNeverStarted(string message) : Exception(message);
