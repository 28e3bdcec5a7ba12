using Quib.Engine.Hosting;
using Quib.Engine.Input;
using Quib.Engine.Logging;
using Quib.Engine.Maths;
using Quib.Engine.Windowing;

namespace Quib.Engine.Rendering;

/// <summary>A size in pixels that the display supports.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60);

/// <summary>The picture that the player sees: the inside of the window, or an imagined one when there is none.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float StandardDpi = 96f;

    /// <summary>A <see cref="SleepTimeout"/> that keeps the display awake while the program runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/> that leaves the display to the system's own settings.</summary>
    public const int SystemSetting = -2;

    private static readonly Resolution[] CommonResolutions =
    [
        new(1024, 768),
        new(1280, 720),
        new(1280, 800),
        new(1366, 768),
        new(1600, 900),
        new(1920, 1080),
        new(2560, 1080),
        new(2560, 1440),
        new(3840, 2160),
    ];

    private static readonly Resolution ImaginedDisplay = new(1920, 1080);

    private static bool isFullScreen;

    static Screen()
    {
        FrameLoop.Add(FramePhase.Input, BeginFrame, order: -1);
        StaticState.OnReset(Reset);
    }

    /// <summary>Raised at the start of the first frame that has the new size or mode.</summary>
    public static event Action? Changed;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);

    /// <summary>A change shows in a later frame.</summary>
    public static bool FullScreen
    {
        get => isFullScreen;
        set => Request = (Request?.Size, value);
    }

    /// <summary><see cref="NeverSleep"/> or <see cref="SystemSetting"/>; the window applies it in the next frame.</summary>
    public static int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>Follows the display's scale; a test may set it.</summary>
    public static float Dpi { get; set; } = StandardDpi;

    /// <summary>The size of the display that the window is on.</summary>
    public static Resolution Display => GameWindow.Current?.Display ?? ImaginedDisplay;

    /// <summary>The display's own size and the common ones that fit on it, smallest first.</summary>
    public static IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var display = Display;
            return
            [
                .. CommonResolutions
                    .Where(size => size.Width <= display.Width && size.Height <= display.Height)
                    .Select(size => size with { RefreshRate = display.RefreshRate })
                    .Append(display)
                    .Distinct(),
            ];
        }
    }

    /// <summary>What the game has asked for since the last frame began.</summary>
    private static ((int Width, int Height)? Size, bool FullScreen)? Request { get; set; }

    /// <summary>
    /// Takes effect in a later frame. A full screen always has the display's size; the size given then holds for the window.
    /// </summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        Request = ((Math.Max(1, width), Math.Max(1, height)), fullScreen);

    /// <summary>Draws the scene as it is now, with or without a window.</summary>
    /// <exception cref="DisplayException">There is no OpenGL to draw with.</exception>
    public static Texture Capture()
    {
        using var use = GlContext.Use();
        if (use.Device is null)
            throw GlContext.Failure!;

        var target = new RenderTexture(Width, Height) { Name = "Screenshot" };
        Graphics.DrawFrame(target);
        var picture = target.Snapshot();
        target.DestroyNow();
        return picture;
    }

    public static void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Capture().EncodePng());
    }

    private static void BeginFrame()
    {
        GameWindow.Current?.KeepAwake(SleepTimeout == NeverSleep);
        if (Request is not var (size, fullScreen))
            return;

        Request = null;
        if (GameWindow.Current is { } window)
            window.Change(size, fullScreen);
        else
            Adopt(size?.Width ?? Width, size?.Height ?? Height, fullScreen);
    }

    internal static void Adopt(int width, int height, bool fullScreen)
    {
        if ((width, height, fullScreen) == (Width, Height, isFullScreen))
            return;

        Mouse.KeepItsPlace(height - Height);
        (Width, Height, isFullScreen) = (width, height, fullScreen);
        foreach (var handler in Delegate.EnumerateInvocationList(Changed))
            Log.Guard(handler);
    }

    private static void Reset() =>
        (Width, Height, isFullScreen, Dpi, SleepTimeout, Request, Changed) = (
            DefaultWidth,
            DefaultHeight,
            false,
            StandardDpi,
            SystemSetting,
            null,
            null
        );
}
