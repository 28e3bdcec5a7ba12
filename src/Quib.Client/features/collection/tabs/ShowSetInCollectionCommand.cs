namespace jux.collection;

/// <summary>
/// Ticks one set in the card and pack tabs of the collection, once the collection screen is there, with the unowned
/// cards shown too, so that a player sees the whole set.
/// </summary>
public sealed class ShowSetInCollectionCommand(string set, bool showUnowned) : Command
{
    public string Set => set;

    public bool ShowUnowned => showUnowned;

    protected override IEnumerator execute()
    {
        // Asked from the collection itself, the screen is laid anew first; the set goes to the new one.
        yield return null;
        while (SceneLoader.ActiveScene != SceneNames.Collection || TransitionManager.Find().IsInSceneTransition)
            yield return null;
        if (Finder.TryFind<CollectionFilterController>() is not { } controller)
            yield break;
        while (controller.Panels.Any(tab => tab.CardFilterData is null))
            yield return null;

        foreach (var tab in controller.Panels)
        {
            if (tab.filterType is CollectionDataType.GameplayItem or CollectionDataType.Avatars)
                continue;
            tab.showUnownedCheckbox.IsChecked = true;
            foreach (var filter in tab.CardFilterData?.setFilters ?? [])
            {
                if (filter.Set != set)
                    continue;
                filter.AppliedState = true;
                filter.SetFilterState(true);
            }
        }
        controller.RefreshData();
    }
}
