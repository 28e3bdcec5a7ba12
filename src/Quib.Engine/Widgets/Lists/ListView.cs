using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// A scrolling list of rows or tiles that fills the clip range of the panel on its object and has cells only for what is visible.
/// </summary>
public class ListView : Draggable
{
    [Authored]
    public ListCell[] CellTemplates = [];

    [Authored]
    public Vector2 CellSize = new(100f, 40f);

    [Authored]
    public Vector2 Spacing;

    [Authored]
    public Orientation Orientation = Orientation.Vertical;

    /// <summary>Puts as many cells side by side as fit, instead of one to a line.</summary>
    [Authored]
    public bool Tiled;

    /// <summary>Room before the first line and after the last.</summary>
    [Authored]
    public float Padding;

    /// <summary>
    /// Room after the last line, beyond <see cref="Padding"/>, for something that stands over the foot of the view: the list scrolls
    /// that much further, so that its last line can rise clear of it.
    /// </summary>
    public float EndRoom
    {
        get => endRoom;
        set
        {
            endRoom = MathF.Max(0f, value);
            if (pending == Reload.None)
                MoveTo(offset);
        }
    }

    /// <summary>
    /// Puts lines that fill less than the view in its middle, instead of at its start, and a lone short line of tiles in the middle across.
    /// </summary>
    [Authored]
    public bool CentresShortContent;

    [Authored(Optional = true)]
    private ListDataSource? dataSource;

    private readonly ListGeometry geometry = new();
    private readonly Dictionary<int, ListCell> cells = [];

    // Visible rows whose source gave no cell; they are asked again only once they have left the view.
    private readonly HashSet<int> emptyRows = [];
    private CellPool? pool;
    private Panel? panel;
    private ListDataSource? loadedSource;
    private Reload pending = Reload.Soft;
    private Rect loadedViewport;
    private double offset;
    private float? pendingPosition;
    private float endRoom;
    private bool moved;

    // What the row being filled shows, by its source's key, while its source takes a cell.
    private object? fillingKey;

    private enum Reload
    {
        None,
        Soft,
        Hard,
    }

    /// <summary>Raised after the list reloaded or moved.</summary>
    public event Action<ListView>? Changed;

    public ListDataSource? DataSource
    {
        get => dataSource;
        set
        {
            dataSource = value;
            ReloadData();
        }
    }

    /// <summary>The row that the next reload brings into view.</summary>
    public int? ReloadTarget { get; set; }

    public int RowCount => geometry.ItemCount;

    public IReadOnlyCollection<ListCell> VisibleCells => cells.Values;

    /// <summary>0 at the top or left, 1 at the end.</summary>
    public float Position
    {
        get => pendingPosition ?? (MaxOffset > 0 ? (float)(offset / MaxOffset) : 0f);
        set
        {
            StopGliding();
            if (pending == Reload.None)
                MoveTo(value * MaxOffset);
            else
                pendingPosition = Scalar.Clamp01(value);
        }
    }

    /// <summary>Whether the rows reach past the view, so that there is anywhere to scroll to.</summary>
    public bool Overflows => MaxOffset > 0;

    protected override float VisibleFraction => (float)(ViewLength / (ViewLength + MaxOffset));

    private CellPool Pool => pool ??= new CellPool(this);

    private Rect Viewport =>
        (panel ??= GetComponent<Panel>() ?? throw new InvalidOperationException($"The list '{Name}' has no panel.")).ClipArea;

    private int Along => (int)Orientation;

    private int Across => 1 - Along;

    private float ViewLength => Viewport.Size[Along];

    private double MaxOffset => Math.Max(0, geometry.Length + 2 * Padding + EndRoom - ViewLength);

    /// <summary>
    /// Asks for the rows again at the end of the frame. A hard reload also drops the cells, the selection and the position.
    /// </summary>
    public void ReloadData(bool hard = false)
    {
        pending = hard || pending == Reload.Hard ? Reload.Hard : Reload.Soft;
        if (hard)
            dataSource?.ForgetSelectionFrom(0);
    }

    /// <summary>
    /// Measures the rows again, for sizes that changed without a change of rows; they are placed anew in the list's late pass.
    /// </summary>
    public void Remeasure()
    {
        if (pending == Reload.None)
            Measure();
    }

    /// <summary>Gives a cell of that kind, reused if possible. A list with a single template answers every identifier with it.</summary>
    public ListCell Dequeue(string identifier)
    {
        var cell = Pool.Take(identifier, fillingKey);
        cell.Receiver = dataSource?.SceneObject;
        return cell;
    }

    /// <summary>
    /// Makes a cell that its source keeps in a pool of its own one of this list's, as <see cref="Dequeue"/> does with the list's own.
    /// The list hands it back through <see cref="ListDataSource.TakeBack"/> when its row leaves the view.
    /// </summary>
    public ListCell Adopt(ListCell cell)
    {
        cell.List = this;
        cell.Pooled = true;
        cell.Receiver = dataSource?.SceneObject;
        CellPool.RelayDrags(cell);
        return cell;
    }

    public T Dequeue<T>(string identifier)
        where T : class =>
        Dequeue(identifier).GetComponent<T>() ?? throw new InvalidOperationException($"The cell '{identifier}' has no {typeof(T).Name}.");

    /// <summary>The cell that shows a row, or null while the row is out of view.</summary>
    public ListCell? CellAt(int row) => cells.GetValueOrDefault(row);

    /// <summary>Scrolls just far enough to show the whole row. A row that does not exist is ignored.</summary>
    public void ScrollToRow(int row)
    {
        if (pending != Reload.None)
            ReloadTarget = row;
        else if (row >= 0 && row < RowCount)
        {
            StopGliding();
            MoveTo(Math.Min(geometry.StartOf(row), Math.Max(offset, geometry.EndOf(row) + 2 * Padding + EndRoom - ViewLength)));
        }
    }

    protected override bool CanItemMove() => MaxOffset > 0;

    protected override float GetScrollPosition() => Position;

    protected override void DoScrollUpdate(float amount) => Position = amount;

    protected override void DoMoveRelative(Vector3 relative) =>
        MoveTo(offset + (Orientation == Orientation.Vertical ? relative.Y : -relative.X));

    protected override void DoScroll(float delta) =>
        Glide((Orientation == Orientation.Vertical ? Vector2.Down : Vector2.Right) * (delta * WheelDistance));

    protected override void AfterMoving()
    {
        if (pending != Reload.None)
            Load();
        else if (Viewport != loadedViewport)
            Measure();
        if (!moved)
            return;

        moved = false;
        ShowVisibleRows();
        Changed?.Invoke(this);
    }

    private void MoveTo(double wanted)
    {
        wanted = Math.Clamp(wanted, 0, MaxOffset);
        moved |= wanted != offset;
        offset = wanted;
    }

    private void Load()
    {
        var hard = pending == Reload.Hard;
        // Last row first: the pool hands out the cell returned last, so rows filled again from the first take back their own cells,
        // and a press held over a row while its source answers still ends on the cell it began on.
        foreach (var row in cells.Keys.OrderDescending().ToList())
            Release(row);
        emptyRows.Clear();
        if (hard)
        {
            Pool.DestroyUnused();
            StopGliding();
            offset = 0;
        }

        loadedSource = dataSource ??= GetComponent<ListDataSource>();
        loadedSource?.OnListReset(this);
        pending = Reload.None;
        Measure();
        loadedSource?.ForgetSelectionFrom(RowCount);

        if (pendingPosition is { } position)
            Position = position;
        if (ReloadTarget is { } target)
            ScrollToRow(target);
        (pendingPosition, ReloadTarget) = (null, null);
    }

    private void Measure()
    {
        loadedViewport = Viewport;
        var fitting = (int)((loadedViewport.Size[Across] + Spacing[Across]) / (CellSize[Across] + Spacing[Across]));
        var perLine = Tiled ? Math.Max(1, fitting) : 1;
        geometry.Measure(loadedSource?.RowCount(this) ?? 0, perLine, Spacing[Along], row => loadedSource!.CellSize(this, row)[Along]);
        MoveTo(offset);
        moved = true;
    }

    private void ShowVisibleRows()
    {
        var (first, end) = geometry.ItemsBetween(offset - Padding, offset - Padding + ViewLength);
        // The source may have lost rows without asking for a reload yet.
        end = Math.Min(end, loadedSource?.RowCount(this) ?? 0);

        foreach (var row in cells.Keys)
            if (row < first || row >= end)
                Release(row);
        emptyRows.RemoveWhere(row => row < first || row >= end);

        // Rows whose earlier cell waits unused take it back first, so that no other row takes it.
        var missing = new List<int>();
        for (var row = first; row < end; row++)
            if (!emptyRows.Contains(row) && CellAt(row) is null)
                missing.Add(row);
        if (missing.Count > 1)
        {
            var waiting = missing.Where(row => Pool.Holds(loadedSource?.CellKey(this, row))).ToList();
            missing = [.. waiting, .. missing.Except(waiting)];
        }
        foreach (var row in missing)
            Fill(row);
        for (var row = first; row < end; row++)
            if (CellAt(row) is { } cell)
                Place(cell);
        Pool.HideUnused();
    }

    private ListCell? Fill(int row)
    {
        fillingKey = loadedSource!.CellKey(this, row);
        ListCell? filled;
        try
        {
            filled = loadedSource.CellForRow(this, row);
        }
        finally
        {
            fillingKey = null;
        }
        if (filled is not { } cell)
        {
            emptyRows.Add(row);
            return null;
        }

        cells[row] = cell;
        cell.Row = row;
        if (loadedSource.IsSelected(row))
            loadedSource.OnCellSelected(this, cell);
        else
            cell.ShowSelected(false);
        return cell;
    }

    private void Release(int row)
    {
        if (!cells.Remove(row, out var cell) || !cell.Exists)
            return;
        if (loadedSource!.IsSelected(row))
            loadedSource.OnCellDeselected(this, cell);
        if (cell.Pooled)
        {
            cell.Row = -1;
            loadedSource.TakeBack(this, cell);
        }
        else
            Pool.Return(cell);
    }

    private void Place(ListCell cell)
    {
        var lead = CentresShortContent ? Math.Max(0, (ViewLength - geometry.Length - 2 * Padding) / 2) : 0;
        var along = (float)((geometry.StartOf(cell.Row) + geometry.EndOf(cell.Row)) / 2 + Padding + lead - offset);
        // A lone line that fills less than the list's width stands in the middle of it too.
        var perLine = CentresShortContent ? Math.Min(geometry.ItemsPerLine, geometry.ItemCount) : geometry.ItemsPerLine;
        var across = (cell.Row % geometry.ItemsPerLine - (perLine - 1) / 2f) * (CellSize[Across] + Spacing[Across]);
        var view = loadedViewport;
        var z = cell.Transform.LocalPosition.Z;
        cell.Transform.LocalPosition =
            Orientation == Orientation.Vertical
                ? new Vector3(view.Center.X + across, view.YMax - along, z)
                : new Vector3(view.XMin + along, view.Center.Y - across, z);
    }
}
