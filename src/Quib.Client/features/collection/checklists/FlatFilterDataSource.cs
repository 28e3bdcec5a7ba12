namespace jux.collection;

/// <summary>
/// A checklist of a filter dialog with one row for each filter: the rows selected in the list are the filters checked, and
/// the dialog's discard and apply steps return them to or save their states.
/// </summary>
public abstract class FlatFilterDataSource<TFilter> : ListDataSource
    where TFilter : FilterModel
{
    [Authored]
    public ListView uiList = null!;

    protected FlatFilterDataSource() => AllowsMultipleSelection = true;

    public CardFilterController? controller { get; private set; }

    public List<TFilter> data { get; } = [];

    public override int RowCount(ListView list) => data.Count;

    /// <summary>The filters that the list shows, read from the dialog's model once it has one.</summary>
    protected abstract IEnumerable<TFilter> filtersOf(CardFilterController dialog, CollectionFilterModel model);

    /// <summary>After the rows were listed.</summary>
    protected virtual void listed() { }

    /// <summary>A reused row, bound to the filter of its position and showing its state; a checked filter's row is selected.</summary>
    protected TRow bindRow<TRow>(ListView list, int row, string identifier)
        where TRow : ExpansionListFlatRenderer
    {
        var filter = data[row];
        var cell = list.Dequeue<TRow>(identifier);
        cell.Receiver = SceneObject;
        cell.label.Text = L.LT(filter.Label) ?? "";
        cell.ShowChecked(filter.FilterState);
        cell.linkedFilter = filter;
        cell.Background = row % 2;
        if (filter.FilterState && !IsSelected(row))
            SelectRow(list, row);
        return cell;
    }

    /// <summary>A tap selects or deselects its row; the list's callbacks then set the filter.</summary>
    protected void toggle(ListCell cell)
    {
        if (IsSelected(cell.Row))
            DeselectRow(uiList, cell.Row);
        else
            SelectRow(uiList, cell.Row);
    }

    protected override void OnRowSelected(ListView list, int row) => (list.CellAt(row) as ExpansionListFlatRenderer)?.OnSelection(true);

    protected override void OnRowDeselected(ListView list, int row) => (list.CellAt(row) as ExpansionListFlatRenderer)?.OnSelection(false);

    protected override void OnStart()
    {
        controller = SceneObject.GetComponentInParent<CardFilterController>();
        if (controller?.Model is not { } model)
            return;
        data.AddRange(filtersOf(controller, model));
        uiList.DataSource = this;
        listed();
    }

    protected virtual void CheckFilter()
    {
        foreach (var filter in data)
            filter.SetFilterState(filter.AppliedState);
    }

    private void ApplyFilter()
    {
        foreach (var filter in data)
            filter.AppliedState = filter.FilterState;
    }

    protected virtual void RefreshFilter() => DeselectAll(uiList);
}

/// <summary>A row of a flat checklist, which checks its filter when the list selects it while in view.</summary>
public abstract class ExpansionListFlatRenderer : ExpansionListRenderer
{
    public override void OnSelection(bool state)
    {
        if (!isInView)
            return;
        linkedFilter?.SetFilterState(state);
        ShowChecked(state);
    }

    public override void RefreshFilter() => ShowChecked(linkedFilter?.FilterState ?? false);
}
