using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quib.LocalServer.Tests;

namespace Quib.Engine.Tests.Windowing;

/// <summary>Runs <see cref="WindowProbe"/> on an X server of its own and works it with xdotool.</summary>
public sealed class GameWindowTests : IDisposable
{
    private readonly string folder = ScratchFolder.Create("window").FullName;
    private readonly Stack<Process> started = [];
    private string? display;
    private (int Width, int Height) screen;

    [LinuxFact]
    public async Task The_window_draws_resizes_fills_the_screen_takes_input_closes_and_remembers_its_size()
    {
        await StartDisplay();
        var game = StartProbe();
        await Expect(game, "window 1280x720");
        var window = await Xdotool("search", "--sync", "--onlyvisible", "--name", WindowProbe.Title);

        await Xdotool("windowsize", window, "800", "600", "windowfocus", "--sync", window);
        await Expect(game, "window 800x600");
        await Xdotool("mousemove", "--window", window, "30", "99", "click", "3", "click", "4");
        await Expect(game, "right click 30,500");
        await Expect(game, "wheel up");
        await Xdotool("type", "Fern 7!");
        await Xdotool("key", "Return");
        await Expect(game, "typed Fern 7!");
        Assert.Equal([0x00, 0x80, 0xFF], MiddlePixel());

        await Xdotool("key", "F11");
        await Expect(game, "full 1600x900");
        await Xdotool("key", "F11");
        await Expect(game, "window 800x600");

        CloseButton.Press(display!, nint.Parse(window));
        await Expect(game, "closed");
        await Patience.Within(game.WaitForExitAsync(), "The probe's exit once its window closed");
        Assert.Equal(0, game.ExitCode);
        await Expect(StartProbe(), "window 800x600");
    }

    [LinuxFact]
    public async Task A_window_too_large_for_the_display_shrinks_to_it_and_stands_wholly_on_it()
    {
        await StartDisplay(1100, 800);
        await Expect(StartProbe(), "window 1100x720");

        // Where no window manager places it, only the window itself keeps it on the display: both its edges must show its colour.
        await AssertShown((0, 400, "left edge"), (1099, 400, "right edge"));
        Assert.False(IsOrange(Pixel(550, 20)));
    }

    [LinuxFact]
    public async Task A_window_grown_to_the_whole_display_moves_back_onto_it()
    {
        await StartDisplay();
        var game = StartProbe();
        await Expect(game, "window 1280x720");
        var window = await Xdotool("search", "--sync", "--onlyvisible", "--name", WindowProbe.Title);

        // The centred window grows from where it stands, as when the options choose a larger size: its far corner would leave the display.
        await Xdotool("windowfocus", "--sync", window);
        await Xdotool("key", "F2");
        await Expect(game, "window 1600x900");
        await AssertShown((0, 0, "top left corner"), (1599, 899, "bottom right corner"));
    }

    [LinuxFact]
    public async Task Without_a_display_the_program_says_so() => await AssertRefuses(StartProbe(), "no display");

    [LinuxFact]
    public async Task With_too_old_an_OpenGL_the_program_says_so_on_the_console_and_in_a_message_box()
    {
        await StartDisplay();
        var before = await VisibleWindows();
        var game = StartProbe(("MESA_GL_VERSION_OVERRIDE", "2.1"));
        Assert.Contains("needs OpenGL 3.3", await Patience.Within(game.StandardOutput.ReadLineAsync(), "The probe's first line"));

        // A player who started the game from a file manager has no console: the box stays until they close it.
        var giveUp = DateTime.UtcNow + Patience.Limit;
        string[] appeared;
        while ((appeared = [.. (await VisibleWindows()).Except(before)]).Length == 0 && DateTime.UtcNow < giveUp)
            await Task.Delay(100);
        var box = Assert.Single(appeared);
        Assert.False(game.HasExited);
        CloseButton.Press(display!, nint.Parse(box));
        await Patience.Within(game.WaitForExitAsync(), "The probe's exit once its message box closed");
        Assert.Equal(1, game.ExitCode);
    }

    public void Dispose()
    {
        foreach (var process in started)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    private static async Task AssertRefuses(Process game, string reason)
    {
        var said = await Patience.Within(game.StandardOutput.ReadToEndAsync(), "The end of the probe's output");
        await game.WaitForExitAsync();
        Assert.Contains(reason, Assert.Single(said.Trim().Split('\n')));
        Assert.Equal(1, game.ExitCode);
    }

    private static async Task Expect(Process game, string wanted)
    {
        var heard = new List<string>();
        string? stuck = null;
        using var patience = new CancellationTokenSource(Patience.Limit);
        using var giveUp = patience.Token.Register(() =>
        {
            stuck = HowFar(game);
            game.Kill();
        });
        while (await game.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line == wanted)
                return;
            heard.Add(line);
        }
        var given = stuck is null ? "" : $", and gave up after {Patience.Limit.TotalSeconds:0} s, when it had {stuck}";
        Assert.Fail($"Waited for '{wanted}' but heard: {string.Join("; ", heard)}{given}");
    }

    /// <summary>
    /// What a program that keeps silent is doing: the processor time it has had, and each thread by its name and state, so that a start
    /// slowed by a crowded machine (threads running, or waiting for the disk, D) can be told from a hang (little time, every thread
    /// asleep, S), and the thread that hangs from its name.
    /// </summary>
    private static string HowFar(Process game)
    {
        try
        {
            var threads = Directory
                .GetDirectories($"/proc/{game.Id}/task")
                .Select(task =>
                {
                    var stat = File.ReadAllText(Path.Combine(task, "stat"));
                    // Numbered threads of one pool counted together; the program's own first thread by that name.
                    var name =
                        Path.GetFileName(task) == game.Id.ToString(CultureInfo.InvariantCulture)
                            ? "main"
                            : Regex.Replace(File.ReadAllText(Path.Combine(task, "comm")).Trim(), "-[0-9]+$", "");
                    return $"{name} {stat[stat.LastIndexOf(')') + 2]}";
                })
                .GroupBy(thread => thread)
                .Select(same => same.Count() > 1 ? $"{same.Key} x{same.Count()}" : same.Key);
            var time = game.TotalProcessorTime.TotalSeconds;
            return $"used {time:0.0} s of processor time since it started; its threads: {string.Join(", ", threads)}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return $"ended or could not be read ({error.Message})";
        }
    }

    /// <summary>Waits until each point shows the window's colour, as the X server draws a moved window a moment later.</summary>
    private async Task AssertShown(params (int X, int Y, string Part)[] points)
    {
        var giveUp = DateTime.UtcNow + Patience.Limit;
        while (!points.All(point => IsOrange(Pixel(point.X, point.Y))) && DateTime.UtcNow < giveUp)
            await Task.Delay(100);
        foreach (var (x, y, part) in points)
            Assert.True(IsOrange(Pixel(x, y)), $"The window's {part} is not on the display.");
    }

    private static bool IsOrange(byte[] pixel) => pixel.SequenceEqual<byte>([0x00, 0x80, 0xFF]);

    private byte[] MiddlePixel() => Pixel(screen.Width / 2, screen.Height / 2);

    /// <summary>
    /// Blue, green and red of a point of the screen, counted from the end of the X server's screen dump, where its pixels are.
    /// </summary>
    private byte[] Pixel(int x, int y) =>
        File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"))[^(((screen.Height - y) * screen.Width - x) * 4)..][..3];

    private async Task StartDisplay(int width = 1600, int height = 900)
    {
        screen = (width, height);
        var server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-noreset"]);
        display = ":" + await Patience.Within(server.StandardOutput.ReadLineAsync(), "The X server's display number");
    }

    private Process StartProbe(params (string, string)[] settings) =>
        Start("dotnet", [typeof(WindowProbe).Assembly.Location, folder], settings);

    /// <summary>The message box names itself in a text type that xdotool cannot read, so it is told by its appearing.</summary>
    private async Task<string[]> VisibleWindows() =>
        (await Xdotool("search", "--onlyvisible", "--maxdepth", "1", "--classname", "")).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private async Task<string> Xdotool(params string[] arguments) =>
        (
            await Patience.Within(
                Start("xdotool", arguments).StandardOutput.ReadToEndAsync(),
                $"The output of xdotool {string.Join(' ', arguments)}"
            )
        ).Trim();

    private Process Start(string program, string[] arguments, params (string, string)[] settings)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        foreach (var inherited in (string[])["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "SDL_VIDEO_DRIVER"])
            start.Environment.Remove(inherited);
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in settings)
            start.Environment[name] = value;
        started.Push(Process.Start(start)!);
        return started.Peek();
    }

    private sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool.";
    }
}
