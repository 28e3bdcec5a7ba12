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

    protected override void updateSortInvertAndReverse()
    {
        if (dataSource.currentSort != ButtonSortMethod && dataSource.currentSort != reverseSortMethod)
            return;
        if (HasOneMethod)
        {
            dataSource.SortInvert = !dataSource.SortInvert;
            return;
        }
        dataSource.SortInvert = false;
        useReverseMethod = !useReverseMethod;
    }

    protected override void setDataSourceSortBy(Sort method) => dataSource.currentSort = method;

    protected override void refreshArrow() => turnArrow(dataSource.SortInvert ^ useReverseMethod);

    protected override void setInvertFromPref()
    {
        var inverted = currentListInvertedSortPref?.Value ?? false;
        if (HasOneMethod)
        {
            dataSource.SortInvert = inverted;
            return;
        }
        dataSource.SortInvert = false;
        useReverseMethod = inverted;
    }

    protected override void setInvertPref() => currentListInvertedSortPref?.Set(HasOneMethod ? dataSource.SortInvert : useReverseMethod);

    protected override void postSortDataUpdate() => dropdownSort?.RefreshTabs();
}
