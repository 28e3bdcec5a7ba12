using Quib.Engine.Hosting;
using Quib.Engine.Logging;
using Quib.Engine.Maths;
using Quib.Engine.Timing;
using Quib.Engine.Windowing;

namespace Quib.Engine.Rendering;

/// <summary>
/// Draws frames, single cameras and copies. Without a window, the graphics card is first touched when pixels are asked for.
/// </summary>
public static class Graphics
{
    // Hooks and image passes may draw while a frame is being drawn, so each drawing borrows a painter.
    private static readonly Stack<FramePainter> idlePainters = new();
    private static readonly List<Camera> turns = [];
    private static readonly List<Camera> owing = [];
    private static readonly ShownFrame shown = new();
    private static readonly Damage damage = new();

    static Graphics() => StaticState.OnReset(Reset);

    /// <summary>The graphics card's name, or nothing while none is in use.</summary>
    public static string? DeviceName => GlContext.Current?.Device.Name;

    /// <summary>How many draw calls the last drawn frame took.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>How many frames have changed what the window shows, since the engine started.</summary>
    public static long WindowFramesDrawn { get; private set; }

    /// <summary>How many of the window's pixels those frames drew, each only where it differed from the frame before.</summary>
    public static long WindowPixelsDrawn { get; private set; }

    /// <summary>
    /// Whether the last frame left the window as it was: nothing on it moves or changes, so that work which would hold up a frame
    /// holds up none that a player sees. It holds without a window.
    /// </summary>
    public static bool WindowAtRest => lastWindowFrame < Clock.Frame - 1;

    private static int lastWindowFrame = int.MinValue;

    /// <summary>
    /// While set, each drawn frame keeps its draw calls as <see cref="LastFrame"/>, for measuring what the drawing alone costs.
    /// </summary>
    public static bool KeepsFrames
    {
        get => keepsFrames;
        set
        {
            keepsFrames = value;
            if (!value)
                ForgetLastFrame();
        }
    }

    /// <summary>The draw calls of the last frame drawn while <see cref="KeepsFrames"/> was set.</summary>
    public static RecordedFrame? LastFrame { get; private set; }

    private static bool keepsFrames;

    /// <summary>Replaces the destination's pixels with the source, seen through a material. No destination is the screen.</summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null)
    {
        var whole = new Rect(Vector2.Zero, destination?.Size ?? Screen.Size);
        var viewport = FramePainter.ImagePassArea is var (target, area) && target == destination ? area : whole;
        var painter = Borrow();
        painter.List.BeginPass(
            new()
            {
                Target = destination,
                Viewport = viewport,
                ClearColor = Color.Clear,
            },
            Matrix.Identity,
            Matrix.Identity
        );
        var quad = Mesh.UnitQuad;
        painter.List.Add(quad.Vertices, material ?? Material.Plain, Matrix.Scale(new(2f, 2f, 1f)), Color.White, texture: source);
        PlayAndReturn(painter, screen: null);
    }

    /// <summary>Gives each enabled camera its turn in a frame that is not drawn.</summary>
    internal static void PassUndrawnFrame()
    {
        if (GameWindow.Current is { IsShowing: true })
            return;

        owing.RemoveAll(static camera => !camera.Exists || !camera.OwesPicture);
        foreach (var camera in TakeTurns())
        {
            RaiseRendering(camera);
            if (camera.Target is null || camera.OwesPicture)
                continue;

            camera.OwesPicture = true;
            owing.Add(camera);
        }
    }

    /// <param name="screen">Stands in for the window, if given.</param>
    internal static void DrawFrame(RenderTexture? screen) => Draw(RecordFrame(), screen);

    /// <summary>
    /// Draws a frame for the window. A frame that differs from the last in less than three quarters of the window is drawn on the
    /// picture that the window keeps, only where it differs, unless the picture is behind; one that differs more, or a frame kept for
    /// measuring, is drawn whole, and straight onto the window where that is allowed. On a software rasterizer the copy of the picture
    /// to the window costs about a twelfth of drawing the landing page whole, so a frame drawn in half of the window and copied still
    /// costs less than drawing it whole, and drawing it whole would also leave the picture behind for the next frame.
    /// </summary>
    /// <param name="picture">Where the window's frames are drawn and kept, to be copied to the window.</param>
    /// <param name="pictureBehind">The picture does not hold the last frame, or the window may have lost what it showed.</param>
    /// <param name="mayDrawOnWindow">Whether a frame drawn whole may go straight to the window, as it may without smoothing.</param>
    internal static WindowFrame DrawWindowFrame(RenderTexture picture, bool pictureBehind, bool mayDrawOnWindow)
    {
        var painter = RecordFrame();
        var whole = picture.Width * (long)picture.Height;
        if (keepsFrames)
        {
            shown.Forget();
            Draw(painter, mayDrawOnWindow ? null : picture);
            CountWindowFrame(whole);
            return mayDrawOnWindow ? WindowFrame.OnWindow : WindowFrame.OnPicture;
        }

        var change = shown.Compare(painter.List, damage);
        if (change == FrameChange.None && !pictureBehind)
        {
            Return(painter);
            return WindowFrame.Unchanged;
        }

        DrawCalls = painter.List.Batches.Length;
        var small = change != FrameChange.All && damage.Pixels * 4 < whole * 3;
        var drawn =
            !small && mayDrawOnWindow ? WindowFrame.OnWindow
            : small && !pictureBehind && damage.IsEmpty ? WindowFrame.Unchanged
            : WindowFrame.OnPicture;
        using (var use = GlContext.Use())
        {
            if (use.Device is { } device)
            {
                if (drawn == WindowFrame.OnWindow)
                    painter.Play(device, screen: null);
                else if (pictureBehind || !small)
                    painter.Play(device, picture);
                else
                    painter.Play(device, picture, damage);
            }
        }
        // After playing, so that the textures that the frame itself draws into count as they are now.
        shown.Remember(painter.List);
        Return(painter);
        if (drawn != WindowFrame.Unchanged)
            CountWindowFrame(drawn == WindowFrame.OnPicture && small && !pictureBehind ? damage.Pixels : whole);
        return drawn;
    }

    private static void CountWindowFrame(long pixels)
    {
        lastWindowFrame = Clock.Frame;
        WindowFramesDrawn++;
        WindowPixelsDrawn += pixels;
    }

    private static void Draw(FramePainter painter, RenderTexture? screen)
    {
        DrawCalls = painter.List.Batches.Length;
        if (!keepsFrames)
        {
            PlayAndReturn(painter, screen);
            return;
        }

        using (var use = GlContext.Use())
        {
            if (use.Device is { } device)
                painter.Play(device, screen);
        }
        ForgetLastFrame();
        LastFrame = new(painter);
    }

    /// <summary>Waits until the graphics card has drawn all that was sent to it, so that a measured time includes its work.</summary>
    public static void WaitForDrawing()
    {
        using var use = GlContext.Use();
        use.Device?.Finish();
    }

    internal static FramePainter RecordFrame()
    {
        var painter = Borrow();
        var backdrop = new Pass { Viewport = new(Vector2.Zero, Screen.Size), ClearColor = Color.Black };
        painter.List.BeginPass(backdrop, Matrix.Identity, Matrix.Identity);
        foreach (var camera in owing)
        {
            if (camera is { Exists: true, OwesPicture: true, IsActiveAndEnabled: false, Target: not null })
                painter.Record(camera);
        }

        foreach (var camera in TakeTurns())
        {
            RaiseRendering(camera);
            if (camera.Exists)
                painter.Record(camera);
        }
        owing.RemoveAll(static camera => !camera.Exists || !camera.OwesPicture);
        return painter;
    }

    internal static void Render(Camera camera)
    {
        RaiseRendering(camera);
        if (camera.Target is null)
            return;

        CatchUp(texture: null, except: camera);
        var painter = Borrow();
        painter.Record(camera);
        PlayAndReturn(painter, screen: null);
    }

    /// <summary>Draws what skipped frames left undrawn, if the texture (or, given none, any texture) is among it.</summary>
    internal static void CatchUp(RenderTexture? texture, Camera? except = null)
    {
        if (owing.Count == 0)
            return;

        var behind = owing.Where(camera => camera is { Exists: true, OwesPicture: true, Target: not null } && camera != except).ToList();
        if (!behind.Exists(camera => texture is null || camera.Target == texture))
            return;

        var painter = Borrow();
        foreach (var camera in behind.OrderBy(camera => camera.Depth))
            painter.Record(camera);
        PlayAndReturn(painter, screen: null);
    }

    internal static byte[] Read(RenderTexture texture)
    {
        var pixels = new byte[texture.Width * texture.Height * texture.BytesPerPixel];
        using var use = GlContext.Use();
        use.Device?.Read(texture, pixels);
        return pixels;
    }

    private static void ForgetLastFrame()
    {
        LastFrame?.Release();
        LastFrame = null;
    }

    private static void Reset()
    {
        KeepsFrames = false;
        lastWindowFrame = int.MinValue;
        shown.Forget();
        owing.Clear();
        turns.Clear();
        DrawCalls = 0;
        (WindowFramesDrawn, WindowPixelsDrawn) = (0, 0);
    }

    /// <summary>A copy of the enabled cameras, as hooks may switch cameras on and off.</summary>
    private static List<Camera> TakeTurns()
    {
        turns.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
            turns.Add(Camera.All[i]);
        return turns;
    }

    private static void RaiseRendering(Camera camera) => Log.Guard(camera, static camera => camera.RaiseRendering());

    internal static void Return(FramePainter painter)
    {
        painter.List.Clear();
        idlePainters.Push(painter);
    }

    private static FramePainter Borrow() => idlePainters.TryPop(out var painter) ? painter : new();

    private static void PlayAndReturn(FramePainter painter, RenderTexture? screen)
    {
        using var use = GlContext.Use();
        if (use.Device is { } device)
            painter.Play(device, screen);
        Return(painter);
    }
}
