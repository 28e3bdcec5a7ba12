using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.CanvasUi;

/// <summary>
/// Something drawn in a rectangle of a canvas. A subclass supplies quads, which are kept until it or the rectangle changes.
/// </summary>
public abstract class Graphic : Renderer
{
    /// <summary>Whether the pointer hits this rather than passing through.</summary>
    [Authored]
    public bool TakesPointer = true;

    /// <summary>Replaces the plain material.</summary>
    [Authored(Optional = true)]
    public Material? Material;

    private readonly List<Vertex> quads = [];
    private KeptGeometry? kept;
    private Vector2? filledSize;
    private KeptGrid grid;
    private (Canvas? Canvas, int Version)? nearest;

    /// <summary>How often any graphic has built its quads.</summary>
    public static long FillCount { get; private set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies the colour; this is how a control shows its state.</summary>
    [NotCopied]
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => (RectTransform)Transform;

    public Canvas? Canvas
    {
        get
        {
            if (nearest is not { Canvas.Exists: true } known || known.Version != SceneObject.HierarchyVersion)
                nearest = (GetComponentInParent<Canvas>(includeInactive: true), SceneObject.HierarchyVersion);
            return nearest.Value.Canvas;
        }
    }

    public bool IsShown => IsActiveAndEnabled && Canvas is { IsShown: true };

    public override int SortOrder => base.SortOrder + (Canvas?.TotalSortOrder ?? 0);

    internal static ActiveSet<Graphic> Live { get; } = new();

    protected internal override Vector3 SortPoint => (Canvas?.Root.Transform ?? Transform).Position;

    /// <summary>Replaces the material's main texture.</summary>
    protected virtual Texture? Picture => null;

    /// <summary>Whether the far edges are also moved onto whole pixels, and not only the top left corner.</summary>
    protected virtual bool SnapsSize => true;

    public void MarkAsChanged() => filledSize = null;

    /// <summary>Runs before each drawing; the place to notice that the quads are out of date.</summary>
    protected virtual void BeforeDrawing(float pixelsPerUnit) { }

    /// <summary>Adds quads that fill the area, whose top left corner is the origin.</summary>
    protected abstract void OnFill(List<Vertex> quads, Rect area);

    /// <summary>
    /// Hands the quads to the list. A call that hands over as many corners as the graphic keeps must hand over the kept quads
    /// themselves, as the list copies what those became when they were last drawn alike.
    /// </summary>
    protected virtual void Submit(DrawList list, ReadOnlySpan<Vertex> corners, in Matrix toWorld) =>
        list.Add(corners, Material ?? Material.Plain, toWorld, Color * StateTint, texture: Picture);

    protected internal override void Draw(DrawList list)
    {
        var rect = RectTransform.Rect;
        if (Color.A * StateTint.A <= 0f || !IsShown || (SnapsSize && (rect.Width <= 0f || rect.Height <= 0f)))
            return;

        grid.Update(list, Transform, rect, SnapsSize);
        BeforeDrawing(grid.PixelsPerUnit);
        kept ??= new();
        if (filledSize != rect.Size)
        {
            filledSize = rect.Size;
            quads.Clear();
            OnFill(quads, new Rect(0f, -rect.Height, rect.Width, rect.Height));
            FillCount++;
            kept.Refilled();
        }

        // What Submit hands over of the kept quads is copied from the last drawing where nothing else that it depends on changed.
        kept.Begin(quads.Count);
        list.Keeping = kept;
        try
        {
            Submit(list, CollectionsMarshal.AsSpan(quads), grid.Snapped);
        }
        finally
        {
            list.Keeping = null;
        }
    }

    internal override void OnLiveChanged(bool live)
    {
        base.OnLiveChanged(live);
        Live.Set(this, live);
        CanvasLayout.MarkDirty();
    }

    internal bool TryHit(Vector2 screenPoint, out CanvasHit hit)
    {
        hit = default;
        if (
            !TakesPointer
            || Canvas is not { TakesPointer: true, IsShown: true, Camera: { } camera }
            || !camera.PixelRect.Contains(screenPoint)
        )
            return false;
        if (!RectTransform.TryScreenToLocal(screenPoint, camera, out var local) || !RectTransform.Rect.Contains(local))
            return false;

        var point = Transform.TransformPoint(local);
        if (Group?.Clip?.Contains(point) == false || !CanvasGroup.All(Transform, static group => group.BlocksPointer))
            return false;
        for (var above = Transform; above is not null; above = above.Parent)
            if (
                above.GetComponent<IHitFilter>() is { } filter and not Behaviour { Enabled: false }
                && !filter.AllowsHit(screenPoint, camera)
            )
                return false;

        var distance = Vector3.Dot(SortPoint - camera.Transform.Position, camera.Transform.Forward);
        hit = new CanvasHit(SceneObject, camera, point, SortOrder, distance, PlaceInTree);
        return true;
    }
}
