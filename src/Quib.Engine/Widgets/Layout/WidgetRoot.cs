using Quib.Engine.Hosting;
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

    private static readonly List<WidgetRoot> adopting = [];
    private static int adoptedAtVersion = -1;

    static WidgetRoot()
    {
        FrameLoop.Add(FramePhase.Geometry, AdoptAll, order: int.MinValue);
        StaticState.OnReset(Forget);
    }

    [Authored]
    public Camera Camera = null!;

    [Authored]
    public Vector2 DesignSize = new(1280f, 720f);

    /// <summary>
    /// A layer whose objects, once put under the root, move onto the root's own layer, or none. Templates are built on one layer, so a
    /// root that shares a screen with others takes in what opens under it later, and its camera alone draws and picks it.
    /// </summary>
    public int? Adopts { get; set; }

    /// <summary>
    /// Whether the root's camera draws what stands under it on a layer: its camera sees the layer, or the root takes it in.
    /// </summary>
    public bool Draws(int layer) => Camera.Sees(layer) || layer == Adopts;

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

    /// <summary>
    /// Builds a root with a camera that takes input, and puts all of it on one layer. Content may lie at any z within ±1000.
    /// </summary>
    /// <param name="background">Without one, the cameras below show through.</param>
    public static SceneObject Build(string name, int layer, float depth, Color? background, params IEnumerable<SceneObject?> content) =>
        Build(name, layer, depth, background, adopts: null, content);

    /// <inheritdoc cref="Build(string, int, float, Color?, IEnumerable{SceneObject?})"/>
    /// <param name="adopts">The layer whose objects, put under the root later, move onto <paramref name="layer"/>.</param>
    public static SceneObject Build(
        string name,
        int layer,
        float depth,
        Color? background,
        int? adopts,
        params IEnumerable<SceneObject?> content
    )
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
        return new SceneObject(name, [eye, .. content]).With(new WidgetRoot { Camera = camera, Adopts = adopts }).OnLayer(layer);
    }

    protected override void OnEnabled()
    {
        OnFrame();
        if (Adopts is null)
            return;
        adopting.Add(this);
        Adopt(SceneObject);
    }

    protected override void OnDisabled() => adopting.Remove(this);

    protected override void OnFrame() => Camera.OrthographicSize = Area.Height / 2f * Transform.WorldScale.Y;

    /// <summary>
    /// Before layout and drawing, whenever a tree has changed: what came under an adopting root since is on its layer by then.
    /// </summary>
    private static void AdoptAll()
    {
        if (adopting.Count == 0 || SceneObject.HierarchyVersion == adoptedAtVersion)
            return;
        foreach (var root in adopting)
            root.Adopt(root.SceneObject);
        adoptedAtVersion = SceneObject.HierarchyVersion;
    }

    private static void Forget()
    {
        adopting.Clear();
        adoptedAtVersion = -1;
    }

    private void Adopt(SceneObject below)
    {
        if (below.Layer == Adopts)
            below.Layer = SceneObject.Layer;
        // By index: a frame that changed some tree walks these again, and an enumerator of the list would be garbage each time.
        var children = below.Children;
        for (var i = 0; i < children.Count; i++)
            Adopt(children[i]);
    }
}
