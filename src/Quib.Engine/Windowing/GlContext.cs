using Quib.Engine.Logging;
using Quib.Engine.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Quib.Engine.Windowing;

/// <summary>
/// The process's OpenGL context and the window it belongs to: the player's, or a hidden one made when pixels are first needed.
/// </summary>
internal sealed unsafe class GlContext : IDisposable
{
    private const int DepthBits = 24;

    private readonly SDL_GLContextState* context;
    private readonly GlUploader? uploader;
    private readonly bool hidden;
    private int users;

    private GlContext(string title, int width, int height, SDL_WindowFlags flags, bool hidden)
    {
        this.hidden = hidden;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        Window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (context is null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new DisplayException($"The game needs OpenGL 3.3, so please install or update your graphics driver ({reason}).");
        }

        Device = new(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        uploader = GlUploader.Open(Window, context, Device);
    }

    public static GlContext? Current { get; private set; }

    /// <summary>Why no hidden context could be made. It is not tried again.</summary>
    public static DisplayException? Failure { get; private set; }

    public SDL_Window* Window { get; }
    public GlDevice Device { get; }

    /// <summary>Makes the context of the player's window, which stays with the calling thread.</summary>
    public static GlContext OpenOnDesktop(string title, int width, int height)
    {
        Current?.Dispose();
        var chosenByUser = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER"));
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || !(chosenByUser || Platform.DesktopSession.IsPresent))
            throw new DisplayException("There is no display to open the game's window on, so please start it from a desktop session.");

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return Current = new(title, width, height, flags, hidden: false);
    }

    /// <summary>Lends the context to the calling thread until the result is disposed.</summary>
    public static Loan Use()
    {
        if (Current is null && Failure is null)
            OpenHidden();
        if (Current is { hidden: true } current && current.users++ == 0)
            SDL_GL_MakeCurrent(current.Window, current.context);
        return new(Current);
    }

    public void Dispose()
    {
        uploader?.Dispose();
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (Window is not null)
            SDL_DestroyWindow(Window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        Current = null;
    }

    private static void OpenHidden()
    {
        try
        {
            // Other systems have no OpenGL without their window system, but always have that.
            if (OperatingSystem.IsLinux())
                SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
                throw new DisplayException($"There is nothing to draw with ({SDL_GetError()}).");
            Current = new("", 1, 1, 0, hidden: true);
        }
        catch (DisplayException error)
        {
            Failure = error;
            Log.Warning(error.Message);
        }
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
    }

    /// <summary>A hidden context is let go after each use, because successive tests run on different threads.</summary>
    internal readonly struct Loan(GlContext? owner) : IDisposable
    {
        /// <summary>Nothing when there is no OpenGL.</summary>
        public GlDevice? Device => owner?.Device;

        public void Dispose()
        {
            if (owner is { hidden: true } && --owner.users == 0)
                SDL_GL_MakeCurrent(owner.Window, null);
        }
    }
}
