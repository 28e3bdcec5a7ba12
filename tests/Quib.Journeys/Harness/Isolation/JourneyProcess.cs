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

/// <summary>A journey's process could not be started.</summary>
public sealed class JourneyNeverStarted(string message) : Exception(message);
