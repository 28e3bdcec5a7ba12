namespace jux.theme;

/// <summary>
/// Lets a few rows share the room of a list that reaches down a taller window, rather than leave a bare stretch below them: while
/// they fill less than the view, each grows by up to <see cref="MostGrowth"/> of its height, its faces and collider with it and its
/// content in its middle. Rows that fill the view keep the height they were built with, and so do all rows at the design's height
/// unless they are told to grow at every size.
/// </summary>
/// <remarks>It owns the list's cell height, and the height of each row's faces that were as tall as the row.</remarks>
public sealed class RowGrowth : Behaviour
{
    [Authored]
    public ListView List = null!;

    /// <summary>The largest share by which a row grows.</summary>
    [Authored]
    public float MostGrowth;

    /// <summary>Whether the rows grow at the design's height too, for a list built taller than its few rows will ever fill.</summary>
    [Authored(Optional = true)]
    public bool AtEverySize;

    // The height that each row has been given, so that a row shown again after a change is given the new one.
    private readonly Dictionary<ListCell, float> given = [];
    private float? built;
    private Panel? view;
    private WidgetRoot? root;

    // After the pieces that grow the list's view.
    public RowGrowth() => LateFrameOrder = WidgetOrder.Placement + 1;

    /// <summary>The rows' height now.</summary>
    public float Height { get; private set; }

    protected override void OnCreate() => List.Changed += fitCells;

    protected override void OnDestroyed() => List.Changed -= fitCells;

    protected override void OnParentChanged() => root = null;

    protected override void OnLateFrame()
    {
        if (!root.StillExists())
            root = GetComponentInParent<WidgetRoot>();
        if (root is null)
            return;
        var built = this.built ??= List.CellSize.Y;
        view ??= List.RequireComponent<Panel>();
        var rows = List.RowCount;
        var room = view.ClipSize.Y - 2f * List.Padding - (rows - 1) * List.Spacing.Y;
        var height =
            rows == 0 || (SpareHeight.Of(root) <= 0f && !AtEverySize) ? built : Math.Clamp(room / rows, built, built * (1f + MostGrowth));
        if (height == Height)
            return;
        Height = height;
        // Cells that a hard reload destroyed are forgotten.
        foreach (var gone in given.Keys.Where(cell => !cell.Exists).ToList())
            given.Remove(gone);
        List.CellSize = List.CellSize with { Y = height };
        List.Remeasure();
        fitCells(List);
    }

    private void fitCells(ListView list)
    {
        foreach (var cell in list.VisibleCells)
        {
            var had = given.GetValueOrDefault(cell, built ?? Height);
            if (had == Height)
                continue;
            given[cell] = Height;
            CellFaces.Fit(cell.SceneObject, 1, had, Height);
        }
    }
}
