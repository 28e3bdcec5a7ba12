using Type = jux.collection.CollectionFilterModel.CollectionType;

namespace jux.collection;

/// <summary>
/// What the foldable checklists of a filter dialog share: group rows that fold and unfold, each over the checkbox rows of its
/// filters. A tap on a group row folds it; a tap on a filter row checks it. The dialog's named messages revert, commit and reset
/// the filters.
/// </summary>
public abstract class CollapsibleFilterDataSource<TGroup, TItem> : ListDataSource
    where TGroup : FilterModel
    where TItem : FilterModel
{
    [Authored]
    public ListView uiList = null!;

    [Authored]
    public Type collectionType;

    [Authored]
    public string OnClip = SoundIds.Press;

    [Authored]
    public string OffClip = SoundIds.Back;

    public CardFilterController? controller { get; private set; }

    /// <summary>The rows in display order: groups and their filters mixed.</summary>
    public List<FilterModel> mixedData { get; } = [];

    public Dictionary<TGroup, List<TItem>> selectionMap { get; protected set; } = [];

    protected CollectionFilterModel? model => controller?.Model;

    /// <summary>The groups in display order.</summary>
    protected abstract IReadOnlyList<TGroup> groups { get; }

    /// <summary>Every filter of the checklist, also those of folded groups.</summary>
    protected abstract IReadOnlyList<TItem> items { get; }

    /// <summary>Lays out the rows again from the filters, keeping a row in view.</summary>
    public abstract void RefreshSelectionData(int? selectedRow);

    public override int RowCount(ListView list) => mixedData.Count;

    public override void OnListSelect(ListCell cell)
    {
        if (model is not { } filters || cell.Row < 0 || cell.Row >= mixedData.Count)
            return;

        if (cell is ExpansionListGroupRenderer groupRow && mixedData[cell.Row] is TGroup group)
        {
            groupRow.OnSelection(!group.FilterState);
            RefreshSelectionData(cell.Row);
            return;
        }
        if (cell is not ExpansionListCheckRenderer itemRow || mixedData[cell.Row] is not TItem item)
            return;

        var check = !item.FilterState;
        filters.selectedCount += check ? 1 : -1;
        itemRow.OnSelection(check);
        AudioUtil.Play(check ? OnClip : OffClip);
        itemsChanged();
    }

    /// <summary>A filter row changed its filter.</summary>
    public abstract void SetCheckboxSelected(TItem item);

    protected override void OnStart()
    {
        controller = SceneObject.GetComponentInParent<CardFilterController>();
        if (model is { } filters)
            fill(filters);
    }

    /// <summary>Takes the dialog's filters, once it has some.</summary>
    protected abstract void fill(CollectionFilterModel filters);

    /// <summary>Called after filters were checked or unchecked here.</summary>
    protected virtual void itemsChanged() { }

    protected ExpansionListRenderer? cellOf(FilterModel filter)
    {
        var row = mixedData.IndexOf(filter);
        return row < 0 ? null : uiList.CellAt(row)?.GetComponent<ExpansionListRenderer>();
    }

    /// <summary>Alternating rows, with a head and an end band for a group's first and last filter.</summary>
    protected static int itemBackground(int row, bool first, bool last) =>
        row % 2
        + (
            first ? ExpansionListRenderer.FirstInGroup
            : last ? ExpansionListRenderer.LastInGroup
            : 0
        );

    protected static int groupBackground(int row, TGroup group) => group.FilterState ? ExpansionListRenderer.FirstInGroup : row % 2;

    /// <summary>The first group opens when nothing is open or checked.</summary>
    protected void unfoldFirstGroupIfIdle()
    {
        if (groups.Count > 0 && !groups.Any(group => group.FilterState) && !items.Any(item => item.FilterState))
            groups[0].SetFilterState(true);
    }

    private void CheckFilter()
    {
        if (model is not { } filters)
            return;
        filters.selectedCount = 0;
        foreach (var item in items)
        {
            item.SetFilterState(item.AppliedState);
            if (item.FilterState)
                filters.selectedCount++;
        }
    }

    private void ApplyFilter()
    {
        foreach (var item in items)
            item.AppliedState = item.FilterState;
    }

    private void RefreshFilter()
    {
        DeselectAll(uiList);
        for (var index = 0; index < groups.Count; index++)
            groups[index].SetFilterState(index == 0);
        uiList.Position = 0f;
        itemsChanged();
        RefreshSelectionData(null);
    }
}
