using System.Runtime.InteropServices;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// A flat piece of interface. Its size is its local scale, so it should have no children. Widgets
/// are drawn by z, the farthest first, and at equal z by <see cref="Renderer.SortDepth"/> and then
/// in tree order. A subclass supplies quads, which are kept until it marks itself as changed.
/// </summary>
public abstract class Widget : Renderer
{
    [Authored]
    public Pivot Pivot = Pivot.Center;

    /// <summary>Replaces the plain material.</summary>
    [Authored(Optional = true)]
    public Material? Material;

    private Material? ownMaterial;
    private List<Vertex>? quads;
    private bool changed = true;
    private KeptGrid grid;
    private KeptGeometry? kept;

    /// <summary>
    /// This widget's own material: the first read replaces a shared one with a copy of the same name, so that changing it changes no
    /// other widget. Assigning <see cref="Material"/> shares again.
    /// </summary>
    public Material OwnMaterial
    {
        get
        {
            if (Material is null || Material != ownMaterial)
                Material = ownMaterial = new Material(Material ?? Material.Plain);
            return ownMaterial;
        }
    }

    /// <summary>How often any widget has built its quads.</summary>
    public static long FillCount { get; private set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The size in the widget's own space, which the local scale multiplies.</summary>
    public virtual Vector2 RelativeSize => Vector2.One;

    /// <summary>The size in the parent's space.</summary>
    public Vector2 Size
    {
        get => Vector2.Scale(RelativeSize, Transform.LocalScale);
        set
        {
            if (value != Size)
                Resize(value);
        }
    }

    /// <summary>The rectangle covered in the parent's space, leaving rotation aside.</summary>
    public Rect Area
    {
        get => new((Vector2)Transform.LocalPosition - Vector2.Scale(Size, Pivot.Fraction()), Size);
        set
        {
            Size = value.Size;
            Transform.MoveInPlane(Pivot.PointOf(value));
        }
    }

    /// <summary>The rectangle covered in the widget's own space.</summary>
    public Rect LocalArea => new(-Vector2.Scale(RelativeSize, Pivot.Fraction()), RelativeSize);

    /// <summary>The nearest panel above. Its alpha and clip range apply by themselves.</summary>
    public Panel? Panel => GetComponentInParent<Panel>();

    /// <summary>Whether both far edges are also moved onto whole pixels, and not only the top left corner.</summary>
    protected virtual bool SnapsSize => false;

    /// <summary>Replaces the material's main texture.</summary>
    protected virtual Texture? Picture => null;

    public void MarkAsChanged() => changed = true;

    protected virtual void Resize(Vector2 size) => Transform.LocalScale = new Vector3(size.X / RelativeSize.X, size.Y / RelativeSize.Y, 1f);

    /// <summary>Runs before each drawing; the place to notice that the quads are out of date.</summary>
    /// <param name="pixelsPerUnit">How many pixels of the target one unit of the widget's own height covers.</param>
    protected virtual void BeforeDrawing(float pixelsPerUnit) { }

    /// <summary>Adds quads of four corners each. The top left corner of the widget is the origin, so y is negative inside it.</summary>
    protected abstract void OnFill(List<Vertex> quads);

    /// <summary>
    /// Hands the quads to the list. A call that hands over as many corners as the widget keeps must hand over the kept quads themselves,
    /// as the list copies what those became when they were last drawn alike.
    /// </summary>
    protected virtual void Submit(DrawList list, ReadOnlySpan<Vertex> corners, in Matrix toWorld) =>
        list.Add(corners, Material ?? Material.Plain, toWorld, Color, texture: Picture);

    protected internal override void Draw(DrawList list)
    {
        if (Color.A <= 0f)
            return;

        grid.Update(list, Transform, LocalArea, SnapsSize);
        BeforeDrawing(grid.PixelsPerUnit);
        kept ??= new();
        if (changed)
        {
            changed = false;
            (quads ??= []).Clear();
            OnFill(quads);
            FillCount++;
            kept.Refilled();
        }

        // What Submit hands over of the kept quads is copied from the last drawing where nothing else that it depends on changed.
        kept.Begin(quads!.Count);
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
}
