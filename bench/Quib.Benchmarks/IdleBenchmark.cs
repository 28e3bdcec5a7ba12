using System.Diagnostics;
using System.Globalization;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;
using Quib.Engine.Timing;
using Quib.Engine.Windowing;
using Quib.Journeys.Harness;
using SDL;
using static SDL.SDL3;

namespace Quib.Benchmarks;

/// <summary>
/// What the client costs the processor while the player leaves it alone: the process's processor time over the wall time, in percent of
/// one core, on the landing page in a shown window and then in a minimised one. The window runs at its own pace, as the game runs it.
/// </summary>
public sealed class IdleBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Rested = TimeSpan.FromSeconds(10);

    public string Prefix => "idle";

    public IEnumerable<Figure> Run() =>
        JourneyFigures.Take(
            typeof(IdleBenchmark),
            nameof(LandingPageLeftAlone),
            new JourneyOptions { Width = Width, Height = Height },
            "The idle window"
        );

    /// <summary>The journey that takes the figures, in a process of its own; it prints them for <see cref="Run"/>.</summary>
    public void LandingPageLeftAlone() =>
        Journey.Play(player =>
        {
            var window = player.Stage.Own(new GameWindow(new(AppInfo.ProductName, (Width, Height), FullScreen: false)));
            player.SignIn();
            player.WaitUntilGone("Loading…");
            player.WaitUntilUsable("Collection");
            window.RunFor(Settling);
            MeasureShown(window, "");

            // The frames rest once no input has come for a while; this measures the window well after that, when only its ambient
            // motion runs.
            window.RunFor(TimeSpan.FromSeconds(Quality.RestAfter) + Rested - Settling - Measured);
            MeasureShown(window, "rested_");
            var shown = window.Picture?.Snapshot();
            var whole = player.Screenshot("left-alone");
            if (shown is not null)
            {
                var path = Path.Combine(Folders.Artifacts!, "screens", nameof(LandingPageLeftAlone), "left-alone-shown.png");
                File.WriteAllBytes(path, shown.EncodePng());
                JourneyFigures.Print("wrong_pixels", Differences(shown, whole), "pixels");
            }

            Minimise();
            window.RunFor(Settling);
            JourneyFigures.Print("minimised_cpu_percent", CpuPercent(() => window.RunFor(Measured)), "%");
            player.Wait(0.1f);
        });

    /// <summary>Runs the shown window for <see cref="Measured"/> and prints what it cost, each figure's name after the prefix.</summary>
    private static void MeasureShown(GameWindow window, string prefix)
    {
        var mainThread = MainThreadTicks();
        var (frames, pixels) = (Graphics.WindowFramesDrawn, Graphics.WindowPixelsDrawn);
        var (allocated, frame) = (GC.GetAllocatedBytesForCurrentThread(), Clock.Frame);
        var cpu = CpuPercent(() => window.RunFor(Measured));
        // What the game's own thread leaves to the collector in each frame that it ran, drawn or not.
        var frameBytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Math.Max(1, Clock.Frame - frame);
        JourneyFigures.Print(prefix + "cpu_percent", cpu, "%");
        JourneyFigures.Print(prefix + "frame_bytes", frameBytes, "B");
        if (mainThread is { } before && MainThreadTicks() is { } after)
            JourneyFigures.Print(prefix + "main_thread_cpu_percent", (after - before) / TicksPerSecond / Measured.TotalSeconds * 100, "%");
        var drawn = Graphics.WindowFramesDrawn - frames;
        JourneyFigures.Print(prefix + "drawn_frames_per_second", drawn / Measured.TotalSeconds, "frames");
        if (drawn > 0)
            JourneyFigures.Print(prefix + "redrawn_percent", (Graphics.WindowPixelsDrawn - pixels) * 100.0 / drawn / (Width * Height), "%");
    }

    // The kernel counts a thread's time in ticks of a hundredth of a second.
    private const double TicksPerSecond = 100;

    /// <summary>
    /// The processor time of the calling thread, the one that runs the game's frames: what the process spends beyond it is mostly the
    /// software rasterizer's threads. Only Linux tells it.
    /// </summary>
    private static long? MainThreadTicks()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        // The name in parentheses may hold spaces; the user and system times are the 12th and 13th fields after it.
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// How many of the pixels that the window shows, each frame drawn only where it differed from the last, differ from the same frame
    /// drawn whole.
    /// </summary>
    private static int Differences(Texture shown, Texture whole)
    {
        var (a, b) = (shown.GetPixels(), whole.GetPixels());
        return a.Length == b.Length ? a.Where((pixel, i) => pixel != b[i]).Count() : Math.Max(a.Length, b.Length);
    }

    /// <summary>The processor time of the whole process, its server and drawing threads too, over the wall time.</summary>
    private static double CpuPercent(Action work)
    {
        using var process = Process.GetCurrentProcess();
        var (busy, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        work();
        process.Refresh();
        return (process.TotalProcessorTime - busy) / watch.Elapsed * 100;
    }

    /// <summary>
    /// Takes the game's window off the screen, as a window manager does when the player minimises it: some mark it minimised, others
    /// only unmap it, which leaves it hidden. The game treats both alike, and the headless driver here has only the second.
    /// </summary>
    private static unsafe void Minimise()
    {
        using var windows = SDL_GetWindows();
        var window = windows![0];
        if (!SDL_HideWindow(window) || (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) == 0)
            throw new InvalidOperationException($"The window cannot be taken off the screen: {SDL_GetError()}");
    }
}
