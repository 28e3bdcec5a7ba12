/*
 * Joins the dialog's set and series filters into selectionMap, which maps each series to its
 * ordered sets, and flattens that into mixedData, the rows that the list asks for by index. fill
 * must run first, as it loads the filters, builds the map and lays out the rows. After that a fold
 * rebuilds mixedData, while a checkbox change writes to the filters and updates the rows in view.
 * For a series, FilterState means unfolded and checkboxState holds its check mark; for a set,
 * FilterState means checked.
 */
using Type = jux.collection.CollectionFilterModel.CollectionType;

namespace jux.collection;

/// <summary>
/// The set checklist of a filter dialog: one foldable row for each series, with a checkbox that is full, partial or empty,
/// and under an unfolded series one checkbox row for each of its sets. A card passes when no set is checked or when its
/// set is.
/// </summary>
public sealed class ExpansionCollapsibleDataSource : CollapsibleFilterDataSource<ExpansionSeriesFilter, ExpansionSetFilter>
{
    public const string SeriesCellIdentifier = "SeriesRow";
    public const string SetCellIdentifier = "SetRow";
    public const string SeriesKeyPrefix = "collection.filter.series.";

    [Authored(Optional = true)]
    public FilterCardByString? filterByString;

    /// <summary>
    /// Lower-case names of the series whose sets are listed without a series row, by collection
    /// type.
    /// </summary>
    private readonly Dictionary<Type, List<string>> seriesFilterBlacklist = [];
    private readonly Dictionary<Type, List<string>> setFilterBlacklist = [];
    private readonly HashSet<string> blackList = [SetCodes.WithoutChecklistIcon.ToLowerInvariant()];
    private List<ExpansionSetFilter> setData = [];
    private List<ExpansionSeriesFilter> seriesData = [];
    /// <summary>
    /// Set near the end of fill; until then itemsChanged does nothing.
    /// </summary>
    private bool created;

    protected override IReadOnlyList<ExpansionSeriesFilter> groups => seriesData;

    protected override IReadOnlyList<ExpansionSetFilter> items => setData;

    /// <summary>The filterable sets of each series, in the order the checklist lists them, with the first and last marked.</summary>
    public Dictionary<ExpansionSeriesFilter, List<ExpansionSetFilter>> GetFilterCardCollection()
    {
        var map = new Dictionary<ExpansionSeriesFilter, List<ExpansionSetFilter>>();
        foreach (var info in CardConstants.SetInfo.SetsByCode.Values)
        {
            // A set needs both a filter in setData, matched by name, and a series filter, matched
            // by block; without either it gets no row and counts for no series.
            if (!info.Filter || setData.Find(filter => filter.Set == info.Name) is not { } set)
                continue;
            if (seriesData.Find(series => series.SeriesName == info.Block) is not { } owner)
                continue;
            if (!map.TryGetValue(owner, out var sets))
                map[owner] = sets = [];
            sets.Add(set);
        }

        foreach (var (series, sets) in map)
        {
            // False sorts before true, so ordinary sets come first, then promos, then trainer
            // kits, each with the highest number first. Ordinary sets 3 and 5, promo 9 and kit 7
            // come out as 5, 3, 9, 7. ToList has to run the query before Clear empties its source.
            var ordered = sets.OrderBy(set => set.IsTrainerKit).ThenBy(set => set.IsPromo).ThenByDescending(set => set.SetNumber).ToList();
            sets.Clear();
            sets.AddRange(ordered);
            foreach (var set in sets)
                set.firstInSeries = set.lastInSeries = false;
            // Sets of a series without its own row keep both marks false, so they get only the
            // alternating background.
            if (isHeaderless(series) || sets.Count == 0)
                continue;
            sets[0].firstInSeries = true;
            sets[^1].lastInSeries = true;
        }
        return map;
    }

    /// <summary>How much of a series is checked, hidden sets included.</summary>
    public ExpansionCheckboxState GetSeriesCheckboxState(ExpansionSeriesFilter series)
    {
        var sets = selectionMap.GetValueOrDefault(series) ?? [];
        var count = sets.Count(set => set.FilterState);
        // Empty is tested first, so a series without sets is Empty although 0 equals its count.
        // One checked set of three gives Partial.
        return count < 1 ? ExpansionCheckboxState.Empty
            : count == sets.Count ? ExpansionCheckboxState.Full
            : ExpansionCheckboxState.Partial;
    }

    /// <summary>Checks or unchecks every set of a series, also those that the list leaves out.</summary>
    public void SeriesCheckboxSelected(ExpansionSeriesFilter series, bool state)
    {
        foreach (var set in selectionMap.GetValueOrDefault(series) ?? [])
        {
            set.SetFilterState(state);
            // Only an unfolded series has set rows to repaint; for a folded one the filters alone
            // change.
            if (series.FilterState && cellOf(set) is { } row)
                row.ShowChecked(state);
        }

        if (cellOf(series) is ExpansionListSeriesRenderer seriesRow)
            seriesRow.SetCheckboxState(GetSeriesCheckboxState(series));

        if (filterByString is null || model is null)
            return;
        // Recounted over all series instead of adding the sets touched here, since some may
        // already have had the new state.
        model.selectedCount = setData.Count(set => set.FilterState);
        itemsChanged();
    }

    /// <summary>A set row changed: its series' checkbox follows, when that series is in view.</summary>
    public override void SetCheckboxSelected(ExpansionSetFilter set)
    {
        foreach (var (series, sets) in selectionMap)
        {
            if (!sets.Contains(set))
                continue;
            if (cellOf(series) is ExpansionListSeriesRenderer seriesRow)
                seriesRow.SetCheckboxState(GetSeriesCheckboxState(series));
            return;
        }
    }

    public override ListCell CellForRow(ListView list, int row)
    {
        var filter = mixedData[row];
        if (filter is ExpansionSeriesFilter series)
        {
            var seriesRow = list.Dequeue<ExpansionListSeriesRenderer>(SeriesCellIdentifier);
            seriesRow.dataSource = this;
            seriesRow.label.Text = L.LT(SeriesKeyPrefix + series.SeriesName) ?? "";
            seriesRow.linkedFilter = series;
            // Needs linkedFilter set first: SetCheckboxState also writes the state to the linked
            // series, which GetCheckboxState reads at the next tap.
            seriesRow.SetCheckboxState(GetSeriesCheckboxState(series));
            seriesRow.Arrow = series.FilterState;
            seriesRow.Background = groupBackground(row, series);
            return seriesRow;
        }

        var set = (ExpansionSetFilter)filter;
        var setRow = list.Dequeue<ExpansionListSetRenderer>(SetCellIdentifier);
        setRow.dataSource = this;
        setRow.label.Text = L.LT(set.Label) ?? "";
        if (setRow.icon is { } icon)
        {
            var shown = !blackList.Contains(set.Icon);
            icon.SceneObject.SetActive(shown);
            if (shown)
                icon.LoadAsset(AssetBundleNames.FormatAssetRequest(BundleNames.SetIcons, set.Icon));
        }
        setRow.linkedFilter = set;
        // ShowChecked only paints the box; OnSelection would write to the filter and call back
        // into this checklist.
        setRow.ShowChecked(set.FilterState);
        setRow.Background = itemBackground(row, set.firstInSeries, set.lastInSeries);
        setRow.Receiver = SceneObject;
        return setRow;
    }

    public override void RefreshSelectionData(int? selectedRow)
    {
        mixedData.Clear();
        // Hidden sets lose only their rows. They stay in selectionMap, so the series checkbox
        // still counts and changes them. Entries must be in lower case to match.
        var hiddenSets = setFilterBlacklist.GetValueOrDefault(collectionType) ?? [];
        foreach (var series in seriesData)
        {
            // A series without a row cannot be unfolded by a tap, so its sets are listed whatever
            // its FilterState.
            var listed = isHeaderless(series);
            if (!listed)
                mixedData.Add(series);
            if (!listed && !series.FilterState)
                continue;
            mixedData.AddRange(
                (selectionMap.GetValueOrDefault(series) ?? []).Where(set => !hiddenSets.Contains(set.Set.ToLowerInvariant()))
            );
        }
        uiList.ReloadTarget = selectedRow ?? 0;
        uiList.ReloadData();
    }

    protected override void fill(CollectionFilterModel filters)
    {
        // The order matters: GetFilterCardCollection reads the blacklists, setData and seriesData,
        // and the first series must be unfolded before the rows are laid out. The list of sets is
        // copied, but its filter objects are shared with the model.
        fillBlacklists();
        setData = [.. filters.setFilters];
        seriesData = filters.seriesFilters;
        mixedData.Clear();
        mixedData.AddRange(seriesData);
        selectionMap = GetFilterCardCollection();
        unfoldFirstGroupIfIdle();
        RefreshSelectionData(null);
        uiList.DataSource = this;
        created = true;
        itemsChanged();
    }

    private void fillBlacklists()
    {
        // Each type gets its lists here, so the indexers below find their keys.
        foreach (var type in Enum.GetValues<Type>())
            (seriesFilterBlacklist[type], setFilterBlacklist[type]) = ([], []);
        foreach (var type in new[] { Type.Vexling, Type.Trainer, Type.Energy, Type.Packs })
            seriesFilterBlacklist[type].Add(SetCodes.HeaderlessSeries.ToLowerInvariant());
        setFilterBlacklist[Type.Energy].AddRange(SetCodes.HiddenInEnergyChecklist);
        setFilterBlacklist[Type.Packs].AddRange(SetCodes.HiddenInPacksChecklist);
    }

    private bool isHeaderless(ExpansionSeriesFilter series) =>
        (seriesFilterBlacklist.GetValueOrDefault(collectionType) ?? []).Contains(series.SeriesName.ToLowerInvariant());

    /// <summary>
    /// The number search serves exactly one checked set. It counts the checked sets themselves: the attribute checklist
    /// moves the dialog's shared count too.
    /// </summary>
    protected override void itemsChanged()
    {
        if (filterByString is null || !created)
            return;
        // Two are enough to tell none, one and several apart: with five sets checked, CheckState
        // receives 2 and no set is assigned.
        var chosen = setData.Where(set => set.FilterState).Take(2).ToArray();
        filterByString.CheckState(chosen.Length);
        if (chosen is [var only])
            filterByString.AssignSet(only.Set);
    }
}
