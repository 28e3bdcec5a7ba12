using System.Diagnostics;
using System.Reflection;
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

    private static readonly Lazy<ContentFolders> Content = new(() => ContentBuilder.EnsureBuilt());

    /// <summary>
    /// The runtime's settings that the game takes from the environment, as <c>./run.sh</c> exports them, so that a journey's client
    /// runs as a player's does. A value already in this process's environment is kept, as the scripts keep it.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<(string Name, string Value)>> RuntimeSettings = new(() =>
        ReadRuntimeSettings(Path.Combine(AppContext.BaseDirectory, "runtime.env"))
    );

    public static JourneyOutcome Run(MethodInfo test, JourneyOptions options)
    {
        using var running = Start(test, options);
        return running.Outcome();
    }

    public static RunningJourney Start(MethodInfo test, JourneyOptions options)
    {
        _ = Content.Value;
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

        var display = options.RealEvents ? ShowOnXServer(start, options) : null;
        return new RunningJourney(Process.Start(start)!, options, options.DataFolder is null ? data : null, display);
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

/// <summary>A journey's process under way. Disposing it ends the process, and deletes the data folder if it was a fresh one.</summary>
public sealed class RunningJourney : IDisposable
{
    private readonly Process process;
    private readonly JourneyOptions options;
    private readonly string? ownFolder;
    private readonly XServer? display;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    internal RunningJourney(Process process, JourneyOptions options, string? ownFolder, XServer? display = null)
    {
        (this.process, this.options, this.ownFolder, this.display) = (process, options, ownFolder, display);
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasEnded => process.HasExited;

    /// <summary>Ends the process at once, as a crash or a power cut would: nothing in it runs any more.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Waits for the verdict, and ends the process if it does not come in the options' time.</summary>
    public JourneyOutcome Outcome()
    {
        var ended = process.WaitForExit(options.RealTimeLimit);
        Kill();

        var passed = ended && process.ExitCode == JourneyProcess.PassedExitCode;
        var verdict =
            passed ? ""
            : ended ? $"The journey's process ended with code {process.ExitCode}."
            : $"The journey was stopped after {options.RealTimeLimit} of real time.";
        return new JourneyOutcome(passed, $"{verdict}\n{output.Result}{errors.Result}");
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        display?.Dispose();
        if (ownFolder is not null && Directory.Exists(ownFolder))
            Directory.Delete(ownFolder, recursive: true);
    }
}
