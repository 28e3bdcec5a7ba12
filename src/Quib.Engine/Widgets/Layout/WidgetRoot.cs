using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// The top of a screen's widgets, with its origin in the middle of the window. It zooms its camera so that the whole design is always in
/// view; a window of another shape shows more above and below, or at the sides.
/// </summary>
public sealed class WidgetRoot : Behaviour
{
    private const float DepthRange = 1000f;

    [Authored]
    public Camera Camera = null!;

    [Authored]
    public Vector2 DesignSize = new(1280f, 720f);

    public float PixelsPerUnit => MathF.Min(Camera.PixelRect.Width / DesignSize.X, Camera.PixelRect.Height / DesignSize.Y);

    /// <summary>What the camera shows, in the root's space.</summary>
    public Rect Area
    {
        get
        {
            var size = PixelsPerUnit > 0f ? Camera.PixelRect.Size / PixelsPerUnit : DesignSize;
            return new Rect(-size / 2f, size);
        }
    }

    /// <summary>Builds a root with a camera that takes input, and puts all of it on one layer. Content may lie at any z within ±1000.</summary>
    /// <param name="background">Without one, the cameras below show through.</param>
    public static SceneObject Build(string name, int layer, float depth, Color? background, params IEnumerable<SceneObject?> content)
    {
        var camera = new Camera
        {
            Orthographic = true,
            Near = 0f,
            Far = 2f * DepthRange,
            Depth = depth,
            LayerMask = 1 << layer,
            ClearColor = background,
        };
        var eye = new SceneObject("Camera").At(0f, 0f, -DepthRange).With(camera, new WidgetCamera());
        return new SceneObject(name, [eye, .. content]).With(new WidgetRoot { Camera = camera }).OnLayer(layer);
    }

    protected override void OnEnabled() => OnFrame();

    protected override void OnFrame() => Camera.OrthographicSize = Area.Height / 2f * Transform.WorldScale.Y;
}
