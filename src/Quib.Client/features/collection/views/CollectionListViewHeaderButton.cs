using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.collection;

/// <summary>A column header of the collection's list view: the list view's sort and direction, which the tab then applies.</summary>
public sealed class CollectionListViewHeaderButton : ListViewHeaderSort
{
    [Authored]
    public CollectionListViewDataSource dataSource = null!;

    /// <summary>The screen's tabs share one list view; each tab kind keeps its own header choice.</summary>
    [Authored(Optional = true)]
    public CollectionFilterController? filterController;

    protected override void OnFrame()
    {
        if (filterController?.currentPanel?.filterType is not { } shown || shown == listType)
            return;
        listType = shown;
        useReverseMethod = false;
        restartStoredChoice();
    }

    protected override Sort listSort
    {
        get => dataSource.currentSort;
        set => dataSource.currentSort = value;
    }

    protected override bool listInverted
    {
        get => dataSource.SortInvert;
        set => dataSource.SortInvert = value;
    }

    protected override void postSortDataUpdate() => dropdownSort?.RefreshTabs();
}
