using Quib.Engine.Windowing;

namespace Quib.Engine.Rendering;

/// <summary>
/// The draw calls of one drawn frame, kept so that they can be played again on the same renderer without the scene that made them:
/// what a frame costs beyond its drawing is the difference.
/// </summary>
public sealed class RecordedFrame
{
    private readonly FramePainter painter;

    internal RecordedFrame(FramePainter painter) => this.painter = painter;

    public int DrawCalls => painter.List.Batches.Length;

    /// <summary>Plays the calls again into a texture, or with none into the window as its frames are shown, or else the screen's size.</summary>
    /// <exception cref="DisplayException">There is no OpenGL to draw with.</exception>
    public void Replay(RenderTexture? target = null)
    {
        using var use = GlContext.Use();
        var device = use.Device ?? throw GlContext.Failure!;
        if (target is null && GameWindow.Current is { } window)
            window.Show(painter);
        else
            painter.Play(device, target);
    }

    /// <summary>Hands the calls back to be reused; the frame cannot be replayed after.</summary>
    internal void Release() => Graphics.Return(painter);
}
