/*
 * Feeds the filter panel's list from the outfit filters of the parent CardFilterController's
 * model. Each filter has two states: FilterState is what the panel shows now, and AppliedState is
 * what was last committed. A tap asks the row's renderer for the opposite FilterState, ApplyFilter
 * commits it, and CheckFilter goes back to the committed one.
 */
using System.Globalization;

namespace jux.avatar;

/// <summary>
/// The outfits of the collection's filter panel, one row each; a tap checks or unchecks the outfit's filter, which the panel
/// commits, discards or resets with its other filters.
/// </summary>
public sealed class AvatarCollectionDataSource : ListDataSource
{
    [Authored]
    public ListView list = null!;

    private CardFilterController? controller;
    private List<AvatarCollectionFilter> data = [];

    public AvatarListCollectionRenderer? avatarCollectionRenderer { get; private set; }

    public IReadOnlyList<AvatarCollectionFilter> Filters => data;

    public override int RowCount(ListView list) => data.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(AvatarItemsDataSource.CellIdentifier);
        cell.Receiver = SceneObject;
        cell.RequireComponent<AvatarListCollectionRenderer>().Show(data[row], this, row);
        return cell;
    }

    public override void OnListSelect(ListCell cell)
    {
        var renderer = cell.RequireComponent<AvatarListCollectionRenderer>();
        avatarCollectionRenderer = renderer;
        // The new state is the reverse of the filter's own, not of the row's selection, so a
        // second tap on the same row unchecks it.
        if (renderer.linkedFilter is { } filter)
            renderer.OnSelection(!filter.FilterState);
    }

    public void CheckFilter()
    {
        // Example: a filter applied as true and tapped to false becomes true again here, whereas
        // ApplyFilter would have made its applied state false.
        foreach (var filter in data)
            filter.SetFilterState(filter.AppliedState);
    }

    public void ApplyFilter()
    {
        foreach (var filter in data)
            filter.AppliedState = filter.FilterState;
    }

    public void RefreshFilter() => DeselectAll(list);

    public void RefreshDataList(int row)
    {
        // Reload first, then select, so that the selection is made on the fresh rows.
        list.ReloadData();
        SelectRow(list, row);
    }

    /// <summary>An outfit's name as the player reads it.</summary>
    public static string Title(string collectionName) =>
        L.LT(string.Format(CultureInfo.InvariantCulture, AvatarCollectionsController.TitleFormat, collectionName)) ?? collectionName;

    protected override void OnStart()
    {
        controller = GetComponentInParent<CardFilterController>();
        // Without a parent controller or its model the list stays empty.
        data = controller?.Model?.avatarCollectionFilters ?? [];
        list.ReloadData();
    }
}
