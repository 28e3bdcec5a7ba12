using System.Buffers.Binary;
using System.Diagnostics;
using Quib.LocalServer.Tests;

namespace Quib.Journeys.Harness;

/// <summary>
/// An X server of a journey's own, with nothing on it but the game's window, whose screen it keeps in a file so that a screenshot shows
/// what the system itself displays.
/// </summary>
internal sealed class XServer : IDisposable
{
    /// <summary>The variable that tells a journey's process where the server keeps its screen.</summary>
    public const string ScreenFileVariable = "QUIB_JOURNEY_X_SCREEN";

    private const string ScreenFile = "Xvfb_screen0";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // A key is held until the game has seen it go down, which on a busy machine can outlast a keyboard's usual delay before it
    // repeats. A player's press is one stroke, so this keyboard repeats only after a minute, in milliseconds.
    private const int RepeatDelay = 60000;

    private readonly Process server;
    private readonly string folder;

    private XServer(Process server, string folder, string display) => (this.server, this.folder, Display) = (server, folder, display);

    /// <summary>Such as ":3".</summary>
    public string Display { get; }

    public string ScreenPath => Path.Combine(folder, ScreenFile);

    /// <summary>What a journey on real events lacks here, or null when it can run.</summary>
    public static string? Missing { get; } = FindMissing();

    public static XServer Start(int width, int height)
    {
        var folder = ScratchFolder.Create("x").FullName;
        var start = new ProcessStartInfo(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder, "-nolisten", "tcp", "-ardelay", $"{RepeatDelay}"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var display = new XServer(server, folder, "");
        try
        {
            var number = server.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
            if (number is null)
                throw new InvalidOperationException("Xvfb ended before it took a display.");
            return new(server, folder, ":" + number.Trim());
        }
        catch
        {
            // The caller gets no server to dispose, so this one ends it and removes its folder now.
            display.Dispose();
            throw;
        }
    }

    /// <summary>Reads a part of the screen that the server keeps, a window dump of 32-bit pixels, into a picture.</summary>
    public static Texture ReadScreen(string path, int left, int top, int width, int height)
    {
        var dump = File.ReadAllBytes(path);
        int Field(int index) => (int)BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(index * 4));
        var (headerSize, rowBytes, colours) = (Field(0), Field(12), Field(19));
        var start = headerSize + colours * 12;
        var pixels = new Color32[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = dump.AsSpan(start + (top + y) * rowBytes + left * 4);
            var bottomUp = (height - 1 - y) * width;
            for (var x = 0; x < width; x++)
                pixels[bottomUp + x] = new Color32(row[x * 4 + 2], row[x * 4 + 1], row[x * 4]);
        }
        var picture = new Texture(width, height);
        picture.SetPixels(pixels);
        return picture;
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static string? FindMissing()
    {
        if (!OperatingSystem.IsLinux())
            return "Real events are sent only on Linux, through Xvfb and xdotool.";
        string[] tools = ["Xvfb", "xdotool"];
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var missing = tools.Where(tool => !path.Any(folder => File.Exists(Path.Combine(folder, tool)))).ToList();
        return missing.Count == 0
            ? null
            : $"Real events need {string.Join(" and ", missing)}, which this system lacks ({string.Join(", ", missing)} not on PATH).";
    }
}
