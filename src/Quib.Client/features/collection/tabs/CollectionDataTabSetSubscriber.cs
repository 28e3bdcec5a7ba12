namespace jux.collection;

/// <summary>
/// Sits on a tab of the collection and shows the set that a <see cref="SetSelectionData"/> names: its set filter is checked
/// and applied in the tab's card kind, and the cards not owned are shown too.
/// </summary>
public sealed class CollectionDataTabSetSubscriber : VersionedSubscriber<SetSelectionData>
{
    protected override void dirtyUpdate()
    {
        var tab = RequireComponent<CollectionDataTabButton>();
        tab.showUnownedCheckbox.IsChecked = Model.ShowUnowned;
        var kind = tab.filterType is CollectionDataType.Trainer or CollectionDataType.Energy ? tab.filterType : CollectionDataType.Vexling;
        if (tab.filterController.GetFilterFor(kind)?.setFilters.FirstOrDefault(filter => filter.Set == Model.Set) is { } set)
        {
            set.SetFilterState(true);
            set.AppliedState = true;
        }
        tab.RefreshCollectionData();
    }
}
