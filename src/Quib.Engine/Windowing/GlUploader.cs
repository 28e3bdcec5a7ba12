using System.Collections.Concurrent;
using Quib.Engine.Logging;
using Quib.Engine.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Quib.Engine.Rendering.Texture;

namespace Quib.Engine.Windowing;

/// <summary>
/// Sends pictures whose pixels were made ready ahead to the graphics card from a thread of its own, through a second context that
/// shares its objects with the window's, so that the frame that first draws them does not wait while the driver takes them in. The
/// context draws on a hidden window of one pixel, since a window's surface can be current on one thread only and not every system
/// lets a context be current on none. A picture that is drawn before its turn here is sent by the drawing thread, as is every
/// picture where no such context can be made.
/// </summary>
internal sealed unsafe class GlUploader : IDisposable
{
    // Offered before any context can take them, as pictures read while the window opens are; taken from there once one can.
    private static readonly BlockingCollection<Texture> Offered = new(new ConcurrentQueue<Texture>());
    private static volatile bool unavailable;
    private static int open;

    private readonly SDL_Window* surface;
    private readonly SDL_GLContextState* context;
    private readonly GlDevice device;
    private readonly CancellationTokenSource stopping = new();
    private readonly Thread thread;

    private GlUploader(SDL_Window* surface, SDL_GLContextState* context, GlDevice device)
    {
        this.surface = surface;
        this.context = context;
        this.device = device;
        thread = new(Run) { IsBackground = true, Name = "Texture uploads" };
        Interlocked.Increment(ref open);
        thread.Start();
    }

    /// <summary>
    /// Whether a context sends what is offered now. Pictures that are not needed before a window opens are offered only then, so that
    /// a program that never draws holds none of them here.
    /// </summary>
    public static bool IsOpen => Volatile.Read(ref open) > 0 && !unavailable;

    /// <summary>
    /// Makes a context that shares its objects with the given one, which must be current on the calling thread and stays so, and
    /// begins the thread that sends through it; nothing where the driver makes none. Call it on the thread that runs the windows.
    /// </summary>
    public static GlUploader? Open(SDL_Window* window, SDL_GLContextState* shared, GlDevice device)
    {
        var surface = SDL_CreateWindow("", 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var made = surface is null ? null : SDL_GL_CreateContext(surface);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        if (made is null)
        {
            GiveUp($"no second context ({SDL_GetError()})");
            if (surface is not null)
                SDL_DestroyWindow(surface);
            return null;
        }

        // Making a context makes it current.
        SDL_GL_MakeCurrent(window, shared);
        return new(surface, made, device);
    }

    /// <summary>Has a whole texture's prepared pixels sent from another thread as soon as one can; safe on any thread.</summary>
    public static void Offer(Texture texture)
    {
        if (!unavailable)
            Offered.Add(texture);
    }

    /// <summary>Stops sending and lets the context go; a picture left unsent is sent when first drawn.</summary>
    public void Dispose()
    {
        Interlocked.Decrement(ref open);
        stopping.Cancel();
        thread.Join();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(surface);
        stopping.Dispose();
    }

    private static void GiveUp(string reason)
    {
        unavailable = true;
        while (Offered.TryTake(out _)) { }
        Log.Info($"Pictures are sent to the graphics card as they are first drawn: {reason}.");
    }

    private void Run()
    {
        if (!SDL_GL_MakeCurrent(surface, context) || SDL_GL_GetCurrentContext() != context)
        {
            GiveUp($"the second context cannot be made current ({SDL_GetError()})");
            return;
        }

        var sender = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        // Rows as tightly packed as the drawing thread's.
        sender.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        try
        {
            foreach (var texture in Offered.GetConsumingEnumerable(stopping.Token))
                Send(sender, texture);
        }
        catch (OperationCanceledException) { }
        finally
        {
            SDL_GL_MakeCurrent(surface, null);
        }
    }

    private void Send(GL sender, Texture texture)
    {
        using var prepared = texture.TakeForSending();
        if (prepared is null)
            return;

        GlTexture? copy = null;
        try
        {
            copy = GlTexture.SendAhead(device, sender, texture, prepared);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning($"The picture '{texture.Name}' could not be sent ahead, and is sent when first drawn: {error.Message}");
        }
        finally
        {
            texture.Sent(copy);
        }
    }
}
