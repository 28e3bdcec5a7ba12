using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Supplies the rows of a <see cref="ListView"/>, keeps their selection and hears the clicks on their cells.</summary>
public abstract class ListDataSource : Behaviour
{
    [Authored]
    public bool AllowsSelection = true;

    [Authored]
    public bool AllowsMultipleSelection;

    private readonly List<int> selectedRows = [];

    /// <summary>In the order in which they were selected.</summary>
    public IReadOnlyList<int> SelectedRows => selectedRows;

    public abstract int RowCount(ListView list);

    /// <summary>Takes a cell from <see cref="ListView.Dequeue"/> and fills it. Null leaves the row's room empty.</summary>
    public abstract ListCell? CellForRow(ListView list, int row);

    public virtual Vector2 CellSize(ListView list, int row) => list.CellSize;

    /// <summary>
    /// What a row shows, compared by equality: a list gives the row back the cell that last showed the same, if it waits unused, so
    /// that a reload or a filter that keeps a row draws nothing anew. Null, the default, for a source whose cells are alike.
    /// </summary>
    public virtual object? CellKey(ListView list, int row) => null;

    /// <summary>
    /// Takes back a cell of its own pool, given to the list with <see cref="ListView.Adopt"/>, whose row has left the view.
    /// </summary>
    public virtual void TakeBack(ListView list, ListCell cell) { }

    public bool IsSelected(int row) => selectedRows.Contains(row);

    /// <summary>Selects a row. Without multiple selection, the previous one is deselected first.</summary>
    public void SelectRow(ListView list, int row)
    {
        if (IsSelected(row) || row < 0 || row >= RowCount(list))
            return;
        if (!AllowsMultipleSelection)
            DeselectAll(list);

        selectedRows.Add(row);
        if (list.CellAt(row) is { } cell)
            OnCellSelected(list, cell);
        OnRowSelected(list, row);
    }

    public void DeselectRow(ListView list, int row)
    {
        if (!selectedRows.Remove(row))
            return;
        if (list.CellAt(row) is { } cell)
            OnCellDeselected(list, cell);
        OnRowDeselected(list, row);
    }

    public void DeselectAll(ListView list)
    {
        foreach (var row in selectedRows.ToArray())
            DeselectRow(list, row);
    }

    /// <summary>A click on a cell: selects its row, or with multiple selection toggles it.</summary>
    public virtual void OnListSelect(ListCell cell)
    {
        if (AllowsMultipleSelection && IsSelected(cell.Row))
            DeselectRow(cell.List, cell.Row);
        else if (AllowsSelection || AllowsMultipleSelection)
            SelectRow(cell.List, cell.Row);
    }

    public virtual void OnListItemRightClick(ListCell cell) { }

    public virtual void OnListItemDoubleClick(ListCell cell) { }

    /// <summary>A reload begins; the rows are counted afterwards.</summary>
    protected internal virtual void OnListReset(ListView list) { }

    /// <summary>A cell must now look selected: its row was selected, or it was just given a selected row.</summary>
    protected internal virtual void OnCellSelected(ListView list, ListCell cell) => cell.ShowSelected(true);

    /// <summary>A cell must no longer look selected: its row was deselected, or the cell is about to be reused.</summary>
    protected internal virtual void OnCellDeselected(ListView list, ListCell cell) => cell.ShowSelected(false);

    protected virtual void OnRowSelected(ListView list, int row) { }

    protected virtual void OnRowDeselected(ListView list, int row) { }

    /// <summary>Drops rows that no longer exist, without the notices, whose handlers would look those rows up.</summary>
    internal void ForgetSelectionFrom(int firstRow) => selectedRows.RemoveAll(row => row >= firstRow);
}
