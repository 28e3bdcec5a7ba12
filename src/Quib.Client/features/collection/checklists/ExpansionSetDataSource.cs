/*
 * Feeds the set checklist from the dialog's filters and keeps the number search and the model's
 * selected count in step with it. The base class fills data through filtersOf at start, then calls
 * listed. A tap reaches OnListSelect, whose toggle changes the list's selection, and the row's
 * renderer then sets the filter. CheckFilter and RefreshFilter answer the discard and reset
 * broadcasts of CardFilterController.
 */
using Group = jux.collection.CollectionFilterModel.Filters;

namespace jux.collection;

/// <summary>The set checklist without series: one checkbox row for each set, newest first.</summary>
public sealed class ExpansionSetDataSource : FlatFilterDataSource<ExpansionSetFilter>
{
    public const string CellIdentifier = "FlatSetRow";

    [Authored(Optional = true)]
    public FilterCardByString? filterByString;

    private readonly HashSet<string> energyExcludedSets = [.. SetCodes.WithoutEnergyCards];
    private readonly HashSet<string> blackList = [SetCodes.WithoutChecklistIcon.ToLowerInvariant()];

    public override ListCell CellForRow(ListView list, int row)
    {
        var set = data[row];
        var cell = bindRow<ExpansionSetListRenderer>(list, row, CellIdentifier);
        if (cell.icon is { } icon)
        {
            var shown = !blackList.Contains(set.Icon);
            // Set both ways, because a reused row may still have its icon hidden from an earlier
            // set.
            icon.SceneObject.SetActive(shown);
            if (shown)
                icon.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.SetIcons, set.Icon));
        }
        return cell;
    }

    public override void OnListSelect(ListCell cell)
    {
        if (controller?.Model is not { } model)
            return;
        // Counted before the toggle, while IsSelected still tells the old state: a checked row
        // gives -1, an unchecked one +1.
        model.selectedCount += IsSelected(cell.Row) ? -1 : 1;
        toggle(cell);
        updateNumberSearch();
    }

    protected override IEnumerable<ExpansionSetFilter> filtersOf(CardFilterController dialog, CollectionFilterModel model) =>
        model.setFilters.Where(set => dialog.FilterType != Group.Energy || !energyExcludedSets.Contains(set.Set));

    protected override void listed() => updateNumberSearch();

    /// <summary>Counts the checked sets themselves, not the dialog's shared count, which the attribute lists move too.</summary>
    private void updateNumberSearch()
    {
        if (filterByString is null)
            return;
        // Two are enough to tell none, one and several apart: with five sets checked, CheckState
        // gets 2 and no set is assigned.
        var chosen = data.Where(set => set.FilterState).Take(2).ToArray();
        filterByString.CheckState(chosen.Length);
        if (chosen is [var only])
            filterByString.AssignSet(only.Set);
    }

    protected override void CheckFilter()
    {
        base.CheckFilter();
        // The base has just put the saved states back, so the count is taken afresh from them.
        controller?.Model?.selectedCount = data.Count(set => set.FilterState);
    }

    protected override void RefreshFilter()
    {
        base.RefreshFilter();
        updateNumberSearch();
        uiList.ReloadData();
    }
}

/// <summary>A row of the flat set checklist.</summary>
public sealed class ExpansionSetListRenderer : ExpansionListFlatRenderer
{
    [Authored(Optional = true)]
    public AssetBundleTexture? icon;
}
