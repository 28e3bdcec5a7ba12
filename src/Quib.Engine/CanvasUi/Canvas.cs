using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.CanvasUi;

/// <summary>
/// The top of a tree of rectangles, drawn and hit in tree order. Disabling it hides the tree but leaves its behaviours running.
/// </summary>
public sealed class Canvas : CanvasBehaviour
{
    /// <summary>Keeps an outermost canvas as large as its camera's view. Otherwise it is a sheet in the world.</summary>
    [Authored]
    public bool FillsView = true;

    /// <summary>Added to that of the canvases above. A higher order is drawn over a lower one and hit before it.</summary>
    [Authored]
    public int SortOrder;

    [Authored]
    public bool TakesPointer = true;

    [Authored(Optional = true)]
    private Camera? camera;

    internal static ActiveSet<Canvas> Active { get; } = new();

    /// <summary>Unless one is set: the outer canvas's, the widget root's, or the topmost camera that sees this layer.</summary>
    public Camera? Camera
    {
        get => camera.OrNull() ?? Outer?.Camera ?? GetComponentInParent<WidgetRoot>()?.Camera ?? TopmostCamera();
        set => camera = value;
    }

    public Canvas? Outer => Transform.Parent?.GetComponentInParent<Canvas>(includeInactive: true);

    public Canvas Root => Outer?.Root ?? this;

    public bool IsShown => IsActiveAndEnabled && Outer?.IsShown != false;

    public int TotalSortOrder => SortOrder + (Outer?.TotalSortOrder ?? 0);

    public Rect PixelRect => Camera?.PixelRect ?? new Rect(Vector2.Zero, Screen.Size);

    /// <summary>Pixels for each unit of a canvas that fills the view.</summary>
    public float ScaleFactor => PixelRect.Height / Root.RectTransform.Size.Y;

    /// <summary>Builds a canvas that fills the window, with a camera of its own that keeps the design size in view.</summary>
    public static SceneObject Build(string name, int layer, float depth, Color? background, params IEnumerable<SceneObject?> content) =>
        WidgetRoot.Build(name, layer, depth, background, new SceneObject("Canvas", content).With(new RectTransform(), new Canvas()));

    protected override void OnEnabled() => FitView();

    internal override void OnLiveChanged(bool live)
    {
        Active.Set(this, live);
        CanvasLayout.MarkDirty();
    }

    internal void FitView()
    {
        if (!FillsView || Outer is not null || Camera is not { } eye)
            return;
        var view = eye.ViewSizeAt(Vector3.Dot(Transform.Position - eye.Transform.Position, eye.Transform.Forward));
        var scale = Transform.WorldScale;
        if (scale.X != 0f && scale.Y != 0f)
            RectTransform.Size = new Vector2(view.X / scale.X, view.Y / scale.Y);
    }

    private Camera? TopmostCamera()
    {
        var cameras = Camera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
            if (cameras[i].Sees(SceneObject.Layer))
                return cameras[i];
        return null;
    }
}
