using Quib.Engine.Maths;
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

    /// <summary>
    /// How many times, on average, the frame shades each pixel of the screen: the area of the triangles that it draws there, cut to the
    /// view, over the screen's own area. Textures drawn into by cameras are not counted. What a software rasterizer costs grows with it.
    /// </summary>
    public double ScreenCoverage()
    {
        var list = painter.List;
        var vertices = list.Vertices;
        var indices = list.Indices;
        var area = 0.0;
        foreach (ref readonly var pass in list.Passes)
        {
            if (pass.Target is not null)
                continue;
            var (width, height) = (pass.Viewport.Width / 2f, pass.Viewport.Height / 2f);
            foreach (ref readonly var batch in list.Batches.Slice(pass.FirstBatch, pass.BatchCount))
            {
                for (var i = batch.FirstIndex; i + 2 < batch.FirstIndex + batch.IndexCount; i += 3)
                {
                    var (a, b, c) = (OnView(vertices[indices[i]]), OnView(vertices[indices[i + 1]]), OnView(vertices[indices[i + 2]]));
                    area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2 * width * height;
                }
            }
        }
        return area / (Screen.Width * Screen.Height);
    }

    /// <summary>
    /// Plays the calls again into a texture, or with none into the window as its frames are shown, or else the screen's size.
    /// </summary>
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

    /// <summary>
    /// A corner on the view, from -1 to 1 across; one beyond an edge is moved onto it, which is near enough for an average.
    /// </summary>
    private static Vector2 OnView(in ProjectedVertex vertex)
    {
        var w = vertex.Position.W > 0f ? vertex.Position.W : 1f;
        return new(Math.Clamp(vertex.Position.X / w, -1f, 1f), Math.Clamp(vertex.Position.Y / w, -1f, 1f));
    }

    /// <summary>Hands the calls back to be reused; the frame cannot be replayed after.</summary>
    internal void Release() => Graphics.Return(painter);
}
