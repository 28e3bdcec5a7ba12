namespace jux.collection;

/// <summary>
/// Lets the collection's row of large item cells take the height that a window taller than the design adds to the carousel's panel:
/// the cells grow by up to <see cref="MostGrowth"/> about the row's middle, and the row keeps its width, so that it shows fewer of
/// them side by side and scrolls to the others; its scroll bar keeps under them.
/// </summary>
/// <remarks>
/// It owns the list's cell size, the size of its view's clip and collider, the scale of its cells, and the place of the bar.
/// </remarks>
public sealed class ItemRowGrowth : Behaviour
{
    /// <summary>The row, on the view that clips it.</summary>
    [Authored]
    public ListView List = null!;

    [Authored]
    public Transform Bar = null!;

    /// <summary>The cells' scale as they were built.</summary>
    [Authored]
    public float CellScale;

    /// <summary>The largest share by which the cells grow.</summary>
    [Authored]
    public float MostGrowth;

    private WidgetRoot? root;
    private Built? built;
    private bool fitted;

    public ItemRowGrowth() => LateFrameOrder = WidgetOrder.Placement;

    /// <summary>The share by which the cells have grown.</summary>
    public float Growth { get; private set; }

    protected override void OnCreate() => List.Changed += scaleCells;

    protected override void OnDestroyed() => List.Changed -= scaleCells;

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    protected override void OnParentChanged() => root = null;

    private void Apply()
    {
        if (!root.StillExists())
            root = GetComponentInParent<WidgetRoot>();
        if (root is null)
            return;
        var view = List.SceneObject;
        var built = this.built ??= new Built(
            List.CellSize,
            Bar.LocalPosition,
            view.RequireComponent<Panel>().ClipSize,
            view.RequireComponent<BoxCollider>().Size
        );
        var growth = built.Cell.Y <= 0f ? 0f : MathF.Min(MostGrowth, SpareHeight.Of(root) / built.Cell.Y);
        if (growth == Growth && fitted)
            return;
        (Growth, fitted) = (growth, true);

        // The view grows about its middle and the bar goes down by half of what it adds, so that the row keeps its middle.
        var added = built.Cell.Y * growth;
        List.CellSize = built.Cell * (1f + growth);
        var width = WholeCellsWidth(built.Clip.X, List.CellSize.X, List.Spacing.X);
        Bar.LocalPosition = built.Bar with { Y = built.Bar.Y - added / 2f };
        view.RequireComponent<Panel>().ClipSize = new Vector2(width, built.Clip.Y + added);
        view.RequireComponent<BoxCollider>().Size = built.Collider with { X = width, Y = built.Collider.Y + added };
        scaleCells(List);
    }

    /// <summary>
    /// The width of as many whole cells side by side as a room holds, at least one: the row's view narrows to them about its middle, so
    /// that no cell stands cut in half at its edge, its name clipped to a letter, until the row is scrolled.
    /// </summary>
    public static float WholeCellsWidth(float room, float cell, float spacing)
    {
        var cells = Math.Max(1, (int)MathF.Floor((room + spacing) / (cell + spacing)));
        return MathF.Min(room, cells * cell + (cells - 1) * spacing);
    }

    // Cells come from their template at its scale, whenever the row shows another one.
    private void scaleCells(ListView list)
    {
        var scale = CellScale * (1f + Growth);
        foreach (var cell in list.VisibleCells)
            cell.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    private sealed record Built(Vector2 Cell, Vector3 Bar, Vector2 Clip, Vector3 Collider);
}
