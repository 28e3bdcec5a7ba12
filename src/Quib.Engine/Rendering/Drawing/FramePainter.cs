using Quib.Engine.Logging;
using Quib.Engine.Maths;

namespace Quib.Engine.Rendering;

/// <summary>Records cameras into one draw list and plays it, each render texture before the first camera that shows it.</summary>
internal sealed class FramePainter
{
    private static FramePainter? loaded;

    private readonly CameraRecorder recorder = new();
    private readonly List<bool> played = [];
    private RenderTexture? imageCopy;

    /// <summary>Where the image pass now running puts its result.</summary>
    public static (RenderTexture? Target, Rect Viewport)? ImagePassArea { get; private set; }

    public DrawList List { get; } = new();

    public void Record(Camera camera)
    {
        camera.OwesPicture = false;
        recorder.Record(camera, List);
    }

    /// <param name="screen">Stands in for the window, if given.</param>
    public void Play(GlDevice device, RenderTexture? screen)
    {
        Begin();
        for (var i = 0; i < List.Passes.Length; i++)
            Play(i, device, screen);
    }

    /// <summary>
    /// Draws the passes into textures whole, and those on the screen only within the damage: for each of its rectangles, every pass
    /// again in order, so that what the rectangle holds is made afresh. An image pass on the screen cannot be drawn so.
    /// </summary>
    public void Play(GlDevice device, RenderTexture? screen, Damage damage)
    {
        Begin();
        for (var i = 0; i < List.Passes.Length; i++)
        {
            if (List.Passes[i].Target is not null)
                Play(i, device, screen);
        }

        foreach (var area in damage.Areas)
        {
            for (var i = 0; i < List.Passes.Length; i++)
            {
                ref readonly var pass = ref List.Passes[i];
                if (pass.Target is not null)
                    continue;
                if (loaded != this)
                    device.Load(List);
                loaded = this;
                device.Draw(pass, List.Batches.Slice(pass.FirstBatch, pass.BatchCount), screen, area);
            }
        }
    }

    private void Begin()
    {
        loaded = null;
        played.Clear();
        for (var i = 0; i < List.Passes.Length; i++)
            played.Add(false);
    }

    private void Play(int index, GlDevice device, RenderTexture? screen)
    {
        if (played[index])
            return;

        played[index] = true;
        ref readonly var pass = ref List.Passes[index];
        var batches = List.Batches.Slice(pass.FirstBatch, pass.BatchCount);
        foreach (ref readonly var batch in batches)
        {
            for (var slot = 0; slot < batch.TextureCount; slot++)
            {
                if (batch.Textures[slot] is RenderTexture shown && shown != pass.Target)
                    PlayAllInto(shown, device, screen);
            }
        }

        // An image pass draws with a painter of its own, which replaces the geometry on the card.
        if (loaded != this)
            device.Load(List);
        loaded = this;
        device.Draw(pass, batches, pass.Target ?? screen);
        if (pass.Camera?.ImagePass is { } imagePass)
            RunImagePass(imagePass, device, pass.Target ?? screen, pass.Viewport);
    }

    private void PlayAllInto(RenderTexture texture, GlDevice device, RenderTexture? screen)
    {
        for (var i = 0; i < List.Passes.Length; i++)
        {
            if (List.Passes[i].Target == texture)
                Play(i, device, screen);
        }
    }

    private void RunImagePass(Action<RenderTexture, RenderTexture?> imagePass, GlDevice device, RenderTexture? target, Rect viewport)
    {
        var (width, height) = ((int)viewport.Width, (int)viewport.Height);
        imageCopy ??= new(width, height);
        if (imageCopy.Size != viewport.Size)
            imageCopy.Resize(width, height);

        device.Copy(target, viewport, imageCopy);
        ImagePassArea = (target, viewport);
        Log.Guard((imagePass, imageCopy, target), static call => call.imagePass(call.imageCopy, call.target));
        ImagePassArea = null;
    }
}
