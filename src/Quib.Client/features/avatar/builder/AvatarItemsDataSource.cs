using jux.code.jux.sharedComponents.ui;

namespace jux.avatar;

/// <summary>The builder's list of items for the chosen group and gender; a tap puts the item on.</summary>
public sealed class AvatarItemsDataSource : ListDataSource
{
    public const string CellIdentifier = "AvatarItem";

    [Authored]
    public AvatarBuilderController builderController = null!;

    private List<ArchetypeID> items => builderController.CurrentItemsList;

    public override int RowCount(ListView list) => items.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        cell.Receiver = SceneObject;
        cell.RequireComponent<AvatarItemsRenderer>().UpdateThumbnail((Guid)items[row]);
        if (cell.GetComponent<HoverAlphaListCell>() is { } highlight)
        {
            highlight.Reset();
            highlight.Alpha = IsSelected(row) ? 1f : 0f;
        }
        return cell;
    }

    /// <summary>A tap on the chosen item puts it on again; a tap on another chooses it.</summary>
    public override void OnListSelect(ListCell cell)
    {
        if (IsSelected(cell.Row))
            builderController.SelectAvatarItem(cell.Row);
        else
            SelectRow(cell.List, cell.Row);
    }

    /// <summary>The builder chose another item: only its row looks chosen, and nothing is put on again.</summary>
    public void selectSelectedItem(ListView list)
    {
        DeselectAll(list);
        selectedPath(list);
        if (SelectedRows.Count > 0 && list.CellAt(SelectedRows[0]) is { } cell)
            OnCellSelected(list, cell);
    }

    /// <summary>The row of the builder's selected item, or -1.</summary>
    public int SelectedIndex => builderController.SelectedItem is { } item ? items.IndexOf(item) : -1;

    protected override void OnRowSelected(ListView list, int row)
    {
        if (!restoring)
            builderController.SelectAvatarItem(row);
    }

    protected override void OnCellSelected(ListView list, ListCell cell)
    {
        base.OnCellSelected(list, cell);
        cell.GetComponent<HoverAlphaListCell>()?.Select();
    }

    protected override void OnCellDeselected(ListView list, ListCell cell)
    {
        base.OnCellDeselected(list, cell);
        cell.GetComponent<HoverAlphaListCell>()?.Deselect();
    }

    protected override void OnListReset(ListView list) => selectedPath(list);

    private bool restoring;

    // Selecting the row by code must not put the item on again.
    private void selectedPath(ListView list)
    {
        DeselectAll(list);
        if (SelectedIndex < 0)
            return;

        restoring = true;
        try
        {
            SelectRow(list, SelectedIndex);
        }
        finally
        {
            restoring = false;
        }
    }
}
