/*
 * Turns clicks on a list's cells into events and feeds the list from an observable collection. The
 * non-generic class handles clicks and copies a row's selection into the cell's Selected value;
 * the generic one supplies the row count and the cells from RenderData. OnCreate attaches the
 * source to its list and subscribes to replacement and clearing, which both reload the list, and
 * OnDestroyed unsubscribes.
 */
namespace jux.ui;

/// <summary>A data source of <see cref="EzListItemRenderer"/> cells that reports their clicks as events.</summary>
public abstract class EzDataSource : ListDataSource
{
    public event EventHandler<ItemSelectedEventArgs>? ItemSelected;
    public event EventHandler<ItemSelectionClickEventArgs>? ItemSelectionClick;
    public event EventHandler<RightClickedEventArgs>? ItemRightClicked;
    public event EventHandler<DoubleClickedEventArgs>? ItemDoubleClicked;

    /// <summary>A click never deselects.</summary>
    public override void OnListSelect(ListCell cell)
    {
        // Raised for each click, even on a selected row or with selection switched off;
        // ItemSelected follows only for an unselected row while selection is allowed.
        OnItemSelectionClick(new(rendererOf(cell)));
        if (!(AllowsSelection || AllowsMultipleSelection) || IsSelected(cell.Row))
            return;

        SelectRow(cell.List, cell.Row);
        OnItemSelected(new(rendererOf(cell)));
    }

    public override void OnListItemRightClick(ListCell cell) => OnItemRightClicked(new(rendererOf(cell)));

    public override void OnListItemDoubleClick(ListCell cell) => OnItemDoubleClicked(new(rendererOf(cell)));

    protected override void OnCellSelected(ListView list, ListCell cell)
    {
        base.OnCellSelected(list, cell);
        rendererOf(cell).Selected.SetValue(true);
    }

    protected override void OnCellDeselected(ListView list, ListCell cell)
    {
        base.OnCellDeselected(list, cell);
        rendererOf(cell).Selected.SetValue(false);
    }

    protected virtual void OnItemSelected(ItemSelectedEventArgs args) => ItemSelected?.Invoke(this, args);

    protected virtual void OnItemSelectionClick(ItemSelectionClickEventArgs args) => ItemSelectionClick?.Invoke(this, args);

    protected virtual void OnItemRightClicked(RightClickedEventArgs args) => ItemRightClicked?.Invoke(this, args);

    protected virtual void OnItemDoubleClicked(DoubleClickedEventArgs args) => ItemDoubleClicked?.Invoke(this, args);

    /// <summary>
    /// Throws when the cell carries no EzListItemRenderer, so other kinds of cell cannot be used
    /// with this source.
    /// </summary>
    private static EzListItemRenderer rendererOf(ListCell cell) => cell.GetComponentOrThrow<EzListItemRenderer>();
}

/// <summary>Shows one cell of type <typeparamref name="T"/> for each entry of <see cref="RenderData"/>.</summary>
public class EzDataSource<T, D> : EzDataSource
    where T : EzListItemRenderer
{
    /// <summary>Replacing or clearing it reloads the list. Adding or removing one entry does not.</summary>
    public readonly PropList<D> RenderData = [];

    /// <summary>When it is not set, the list on this object.</summary>
    [Authored(Optional = true)]
    public ListView? List;

    /// <summary>
    /// The cell that the list returns for this key must carry a T, or CellForRow throws.
    /// </summary>
    [Authored]
    public string ListCellRendererKey = "Cell";

    public void SetList(ListView? list)
    {
        List = list;
        list?.DataSource = this;
    }

    public override int RowCount(ListView list) => RenderData.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(ListCellRendererKey);
        // A dequeued cell may have shown another row before, so index, data and selection are all
        // set anew.
        cell.GetComponentOrThrow<T>().Init(row, RenderData[row], IsSelected(row));
        return cell;
    }

    protected override void OnCreate()
    {
        // An assigned List wins over one on this object; with neither, List stays null and reload
        // does nothing.
        SetList(List ?? GetComponent<ListView>());
        RenderData.ListReplaced += reload;
        RenderData.Cleared += reload;
    }

    protected override void OnDestroyed()
    {
        RenderData.ListReplaced -= reload;
        RenderData.Cleared -= reload;
    }

    private void reload(object? sender, EventArgs args) => List?.ReloadData();
}
