using System.Diagnostics;
using System.Runtime.InteropServices;
using Quib.Engine.Hosting;
using Quib.Engine.Input;
using Quib.Engine.Logging;
using Quib.Engine.Maths;
using Quib.Engine.Platform;
using Quib.Engine.Rendering;
using Quib.Engine.Timing;
using SDL;
using static SDL.SDL3;

namespace Quib.Engine.Windowing;

/// <summary>The player's window: it feeds the input queue, shows the frames and remembers its size and mode.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string WidthKey = "window.width";
    private const string HeightKey = "window.height";
    private const string FullScreenKey = "window.fullScreen";
    private const int LeastWidth = 640;
    private const int LeastHeight = 360;
    private const int UsualRefreshRate = 60;
    private const int HiddenFrameRate = 20;

    // With vertical sync the display sets the pace; the timer is only there for drivers that do not wait.
    private const double SyncedTimerShare = 0.95;

    private readonly GlContext context;
    private readonly InputTranslator input = new();
    private readonly SystemCursor cursor = new();
    private (int Width, int Height) windowedSize;

    // Frames that differ little from the last are drawn here and kept, so that the next one need be drawn only where it differs; with
    // smoothing, every frame is drawn here, each pixel holding several samples.
    private RenderTexture? picture;
    private bool? synced;
    private Vector2 compositionPosition;
    private bool wasComposing;
    private bool coversDisplay;
    private bool signalled;
    private bool? awake;
    private bool resting;

    // The system may have dropped what the window showed, as when it was covered or minimised; nothing has been drawn yet; or the last
    // frame was drawn straight onto the window, so that the kept picture is behind it.
    private bool pictureLost = true;

    /// <summary>Opens the window. The engine must have been started and its data folder set.</summary>
    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowOptions options)
    {
        StartTimeline.Mark("window");
        SDL_SetHint(SDL_HINT_APP_NAME, options.Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        var (width, height) =
            options.Size ?? (Preferences.GetInt(WidthKey, Screen.DefaultWidth), Preferences.GetInt(HeightKey, Screen.DefaultHeight));
        windowedSize = (Math.Max(width, LeastWidth), Math.Max(height, LeastHeight));
        context = GlContext.OpenOnDesktop(options.Title, windowedSize.Width, windowedSize.Height);
        Current = this;
        Log.Info($"Drawing with {context.Device.Name}.");

        // A remembered size may come from a larger display. The window was placed for the size it was made with, so where no window
        // manager places it again it would stand partly off the display: it is centred anew.
        if (options.Size is null && Display is var display && (windowedSize.Width > display.Width || windowedSize.Height > display.Height))
        {
            Resize(Math.Min(windowedSize.Width, display.Width), Math.Min(windowedSize.Height, display.Height));
            SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        }

        SDL_SetWindowMinimumSize(Handle, LeastWidth, LeastHeight);
        SDL_ShowWindow(Handle);
        if (options.FullScreen ?? Preferences.GetInt(FullScreenKey) != 0)
            SetFullScreen(true);
        SDL_StartTextInput(Handle);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Info($"Gamepads are not available: {SDL_GetError()}");

        Measure();
        FrameLoop.Add(FramePhase.Input, PollEvents, order: int.MinValue);
        FrameLoop.Add(FramePhase.Drawing, Draw);
        StartTimeline.Mark("window-open");
    }

    internal static GameWindow? Current { get; private set; }

    internal Resolution Display
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle));
            if (mode is null)
                return new(Screen.Width, Screen.Height);

            var refreshRate = mode->refresh_rate > 0f ? Scalar.RoundToInt(mode->refresh_rate) : UsualRefreshRate;
            return new(Scalar.RoundToInt(mode->w * mode->pixel_density), Scalar.RoundToInt(mode->h * mode->pixel_density), refreshRate);
        }
    }

    /// <summary>
    /// Whether anyone looks at the frames as they come. A window that no one watches, as one that a test drives by the system's own
    /// events and photographs now and then, runs its frames as a hidden one does, drawing none, until <see cref="ShowFrame"/> draws the
    /// one to be seen: on a software rasterizer, drawing every frame cost such a test most of its time.
    /// </summary>
    public bool Watched { get; set; } = true;

    /// <summary>
    /// Whether the frames can be seen. A window manager that does not mark a minimised window as such still unmaps it, which hides it.
    /// </summary>
    internal bool IsShowing => Watched && !IsHidden;

    private bool IsHidden =>
        Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    /// <summary>What the window shows, while the picture that it keeps holds the last frame.</summary>
    internal RenderTexture? Picture => pictureLost ? null : picture;

    private SDL_Window* Handle => context.Window;

    /// <summary>Runs frames until the program quits, also while the window is minimised or has no focus.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndInOrder);
        while (!AppLifetime.HasQuit)
            RunPacedFrame();
    }

    /// <summary>
    /// Runs frames at the pace of <see cref="Run"/> for so much real time, as a test or benchmark that measures the running game does.
    /// On a stepped clock each frame advances it by the frame's share of time.
    /// </summary>
    public void RunFor(TimeSpan span)
    {
        var start = Stopwatch.GetTimestamp();
        while (!AppLifetime.HasQuit && Stopwatch.GetElapsedTime(start) < span)
            RunPacedFrame();
    }

    public void Dispose()
    {
        FrameLoop.Remove(FramePhase.Input, PollEvents);
        FrameLoop.Remove(FramePhase.Drawing, Draw);
        Current = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        picture?.DestroyNow();
        context.Dispose();
    }

    internal void Change((int Width, int Height)? pixels, bool fullScreen)
    {
        SetFullScreen(fullScreen);
        if (pixels is var (width, height))
        {
            var density = SDL_GetWindowPixelDensity(Handle);
            windowedSize = (Scalar.RoundToInt(width / density), Scalar.RoundToInt(height / density));
        }

        if (!fullScreen)
        {
            Resize(windowedSize.Width, windowedSize.Height);
            KeepOnDisplay();
        }
        Measure();
    }

    /// <summary>
    /// A window grows from where it stands. Where no window manager keeps it on the display, a larger size chosen in the options would
    /// run it off the display's edge, and the buttons there out of reach: it is moved back, frame and all, as far as it fits.
    /// </summary>
    private void KeepOnDisplay()
    {
        SDL_Rect display;
        int x,
            y,
            width,
            height,
            top = 0,
            left = 0,
            bottom = 0,
            right = 0;
        if (
            !SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &display)
            || !SDL_GetWindowPosition(Handle, &x, &y)
            || !SDL_GetWindowSize(Handle, &width, &height)
        )
            return;

        // A window without a frame has no borders to tell, and the call fails for it.
        SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right);
        var placed = (
            X: Math.Max(display.x + left, Math.Min(x, display.x + display.w - width - right)),
            Y: Math.Max(display.y + top, Math.Min(y, display.y + display.h - height - bottom))
        );
        if (placed == (x, y))
            return;

        SDL_SetWindowPosition(Handle, placed.X, placed.Y);
        SDL_SyncWindow(Handle);
    }

    /// <summary>Holds the screen saver and the display's sleep back, or hands them back to the system.</summary>
    internal void KeepAwake(bool keep)
    {
        if (awake == keep)
            return;

        awake = keep;
        if (!(keep ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver()))
            Log.Info($"The screen saver cannot be changed: {SDL_GetError()}");
    }

    /// <summary>
    /// The first signal lets the game save and say goodbye. A second one ends the process at once, in case a frame hangs.
    /// </summary>
    private void EndInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !signalled;
        signalled = true;
        MainThread.Post(static () => AppLifetime.EndProcess());
    }

    /// <summary>Runs a frame, then waits for the next one's time.</summary>
    private void RunPacedFrame()
    {
        var start = Stopwatch.GetTimestamp();
        var frameTime = FrameTime();
        if (Clock.IsStepped)
            FrameLoop.Step((float)frameTime.TotalSeconds);
        else
            FrameLoop.RunFrame();
        var rest = frameTime - Stopwatch.GetElapsedTime(start);
        if (rest <= TimeSpan.Zero)
            return;

        // A resting window wakes for the player's first event, so that the frames speed up again at once.
        if (resting)
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(rest.TotalMilliseconds));
        else
            SDL_DelayNS((ulong)rest.TotalNanoseconds);
    }

    private bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(Handle) & flags) != 0;

    private TimeSpan FrameTime()
    {
        resting = false;
        if (!IsShowing)
            return TimeSpan.FromSeconds(1.0 / HiddenFrameRate);

        var rate = Quality.TargetFrameRate > 0 ? Quality.TargetFrameRate : Display.RefreshRate;
        resting = context.Device.IsSoftware && Quality.IsResting && Quality.RestingFrameRate < rate;
        if (resting)
            return TimeSpan.FromSeconds(1.0 / Quality.RestingFrameRate);

        var seconds = 1.0 / rate;
        return TimeSpan.FromSeconds(Quality.VerticalSync ? seconds * SyncedTimerShare : seconds);
    }

    private void SetFullScreen(bool fullScreen)
    {
        SDL_SetWindowFullscreen(Handle, fullScreen);
        SDL_SyncWindow(Handle);

        // Under X11 it is the window manager that grants a full screen. Where none runs, the window covers the display itself.
        var cover = fullScreen && !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) && SDL_GetCurrentVideoDriver() == "x11";
        SDL_Rect display;
        if (cover == coversDisplay || !SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &display))
            return;

        coversDisplay = cover;
        var (width, height) = cover ? (display.w, display.h) : windowedSize;
        Resize(width, height);
        SDL_SetWindowPosition(Handle, display.x + (display.w - width) / 2, display.y + (display.h - height) / 2);
    }

    private void Resize(int width, int height)
    {
        if (Has(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED))
            SDL_RestoreWindow(Handle);
        SDL_SetWindowSize(Handle, width, height);
        SDL_SyncWindow(Handle);
    }

    private void PollEvents()
    {
        SDL_Event message;
        while (SDL_PollEvent(&message))
        {
            switch (message.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    AppLifetime.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    AppLifetime.SetFocused(message.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_DID_ENTER_BACKGROUND or SDL_EventType.SDL_EVENT_DID_ENTER_FOREGROUND:
                    AppLifetime.SetPaused(message.Type == SDL_EventType.SDL_EVENT_DID_ENTER_BACKGROUND);
                    break;
                case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                    Device.RaiseLowMemory();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    pictureLost = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED
                or SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN
                or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    Measure();
                    pictureLost = true;
                    break;
                default:
                    input.Translate(message, SDL_GetWindowPixelDensity(Handle));
                    break;
            }
        }

        cursor.Refresh();
        FollowComposition();
    }

    private void Measure()
    {
        int width,
            height;
        var fullScreen = coversDisplay || Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        if (!fullScreen && SDL_GetWindowSize(Handle, &width, &height))
            windowedSize = (width, height);
        Preferences.SetInt(WidthKey, windowedSize.Width);
        Preferences.SetInt(HeightKey, windowedSize.Height);
        Preferences.SetInt(FullScreenKey, fullScreen ? 1 : 0);

        Screen.Dpi = Screen.StandardDpi * SDL_GetWindowDisplayScale(Handle);
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height) && width > 0 && height > 0)
            Screen.Adopt(width, height, fullScreen);
    }

    private void FollowComposition()
    {
        if (wasComposing && !Keyboard.IsComposing)
            SDL_ClearComposition(Handle);
        wasComposing = Keyboard.IsComposing;
        if (compositionPosition == Keyboard.CompositionPosition)
            return;

        compositionPosition = Keyboard.CompositionPosition;
        var point = new Vector2(compositionPosition.X, Screen.Height - compositionPosition.Y) / SDL_GetWindowPixelDensity(Handle);
        var area = new SDL_Rect
        {
            x = (int)point.X,
            y = (int)point.Y,
            w = 1,
            h = 1,
        };
        SDL_SetTextInputArea(Handle, &area, 0);
    }

    private void Draw()
    {
        if (!IsShowing)
        {
            // A window that no one watches still shows the last frame drawn on it; one that is hidden may have lost it.
            if (Watched || IsHidden)
                pictureLost = true;
            return;
        }

        if (synced != Quality.VerticalSync)
            SDL_GL_SetSwapInterval(Quality.VerticalSync ? 1 : 0);
        synced = Quality.VerticalSync;

        // A frame is drawn only where it differs from the last, and not at all if nothing has changed, so that a window left alone
        // rests the processor.
        var kept = FitPicture();
        var drawn = Graphics.DrawWindowFrame(kept, pictureLost, mayDrawOnWindow: kept.Samples == 1);
        if (drawn != WindowFrame.Unchanged)
            Present(drawn == WindowFrame.OnPicture ? kept : null);
        pictureLost = drawn == WindowFrame.OnWindow;
    }

    /// <summary>
    /// Draws the frame as it stands and shows it, also in a window that no one watches: as a watched window draws each frame, only
    /// where it differs from the last one shown, unless it differs nearly everywhere.
    /// </summary>
    public void ShowFrame()
    {
        var watched = Watched;
        Watched = true;
        try
        {
            Draw();
        }
        finally
        {
            Watched = watched;
        }
    }

    /// <summary>Plays a kept frame's draw calls again and shows them, as a frame drawn whole is shown.</summary>
    internal void Show(FramePainter painter)
    {
        var kept = FitPicture();
        var onWindow = kept.Samples == 1;
        painter.Play(context.Device, onWindow ? null : kept);
        Present(onWindow ? null : kept);
        pictureLost = true;
    }

    /// <param name="kept">The picture to copy to the window, unless the frame was drawn on the window itself.</param>
    private void Present(RenderTexture? kept)
    {
        if (kept is not null)
            context.Device.Copy(kept, new(Vector2.Zero, kept.Size), to: null);
        context.Device.BindWindow();
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>A new size or smoothing needs a new picture, which is drawn whole.</summary>
    private RenderTexture FitPicture()
    {
        var samples = context.Device.IsSoftware ? 1 : Math.Clamp(Quality.AntiAliasing, 1, context.Device.MostSamples);
        if (picture is not null && (picture.Samples != samples || picture.Size != Screen.Size))
        {
            picture.DestroyNow();
            picture = null;
        }

        if (picture is null)
        {
            picture = new(Screen.Width, Screen.Height) { Name = "Window", Samples = samples };
            pictureLost = true;
        }
        return picture;
    }
}
