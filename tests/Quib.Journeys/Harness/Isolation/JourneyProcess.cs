using System.Diagnostics;
using System.Reflection;
using Quib.Content;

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

    public static JourneyOutcome Run(MethodInfo test, JourneyOptions options)
    {
        _ = Content.Value;
        var data = Directory.CreateTempSubdirectory("quib-journey-");
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [test.ReflectedType!.Assembly.Location, test.ReflectedType.FullName!, test.Name, options.Variant, data.FullName]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        if (OperatingSystem.IsLinux())
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        foreach (var (name, value) in options.ProcessEnvironment)
            start.Environment[name] = value;

        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            var ended = process.WaitForExit(options.RealTimeLimit);
            process.Kill(entireProcessTree: true);
            process.WaitForExit();

            var passed = ended && process.ExitCode == PassedExitCode;
            var verdict =
                passed ? ""
                : ended ? $"The journey's process ended with code {process.ExitCode}."
                : $"The journey was stopped after {options.RealTimeLimit} of real time.";
            return new JourneyOutcome(passed, $"{verdict}\n{output.Result}{errors.Result}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
