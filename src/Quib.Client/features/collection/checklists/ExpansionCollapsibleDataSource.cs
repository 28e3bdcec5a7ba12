using Type = jux.collection.CollectionFilterModel.CollectionType;

namespace jux.collection;

/// <summary>
/// The set checklist of a filter dialog: one foldable row for each series, with a checkbox that is full, partial or empty,
/// and under an unfolded series one checkbox row for each of its sets. A card passes when no set is checked or when its
/// set is.
/// </summary>
public sealed class ExpansionCollapsibleDataSource : ListDataSource
{
    public const string SeriesCellIdentifier = "SeriesRow";
    public const string SetCellIdentifier = "SetRow";
    public const string SeriesKeyPrefix = "collection.filter.series.";

    [Authored]
    public ListView uiList = null!;

    [Authored(Optional = true)]
    public FilterCardByString? filterByString;

    [Authored]
    public Type collectionType;

    [Authored]
    public string OnClip = SoundIds.Press;

    [Authored]
    public string OffClip = SoundIds.Back;

    private readonly Dictionary<Type, List<string>> seriesFilterBlacklist = [];
    private readonly Dictionary<Type, List<string>> setFilterBlacklist = [];
    private readonly HashSet<string> blackList = [SetCodes.WithoutChecklistIcon.ToLowerInvariant()];
    private List<ExpansionSetFilter> setData = [];
    private List<ExpansionSeriesFilter> seriesData = [];
    private bool created;

    public CardFilterController? controller { get; private set; }

    /// <summary>The rows in display order: series and sets mixed.</summary>
    public List<FilterModel> mixedData { get; } = [];

    public Dictionary<ExpansionSeriesFilter, List<ExpansionSetFilter>> selectionMap { get; private set; } = [];

    private CollectionFilterModel? model => controller?.Model;

    /// <summary>The filterable sets of each series, in the order the checklist lists them, with the first and last marked.</summary>
    public Dictionary<ExpansionSeriesFilter, List<ExpansionSetFilter>> GetFilterCardCollection()
    {
        var map = new Dictionary<ExpansionSeriesFilter, List<ExpansionSetFilter>>();
        foreach (var info in CardConstants.SetInfo.SetsByCode.Values)
        {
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
            var ordered = sets.OrderBy(set => set.IsTrainerKit).ThenBy(set => set.IsPromo).ThenByDescending(order).ToList();
            sets.Clear();
            sets.AddRange(ordered);
            foreach (var set in sets)
                set.firstInSeries = set.lastInSeries = false;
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
            if (series.FilterState && cellOf(set) is { } row)
                row.ShowChecked(state);
        }

        if (cellOf(series) is ExpansionListSeriesRenderer seriesRow)
            seriesRow.SetCheckboxState(GetSeriesCheckboxState(series));

        if (filterByString is null || model is null)
            return;
        model.selectedCount = setData.Count(set => set.FilterState);
        updateNumberSearch();
    }

    /// <summary>A set row changed: its series' checkbox follows, when that series is in view.</summary>
    public void SetCheckboxSelected(ExpansionSetFilter set)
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

    public override int RowCount(ListView list) => mixedData.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var filter = mixedData[row];
        if (filter is ExpansionSeriesFilter series)
        {
            var seriesRow = list.Dequeue<ExpansionListSeriesRenderer>(SeriesCellIdentifier);
            seriesRow.dataSource = this;
            seriesRow.label.Text = L.LT(SeriesKeyPrefix + series.SeriesName) ?? "";
            seriesRow.linkedFilter = series;
            seriesRow.SetCheckboxState(GetSeriesCheckboxState(series));
            seriesRow.Arrow = series.FilterState;
            seriesRow.Background = series.FilterState ? ExpansionListRenderer.FirstInGroup : row % 2;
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
        setRow.ShowChecked(set.FilterState);
        setRow.Background =
            row % 2
            + (
                set.firstInSeries ? ExpansionListRenderer.FirstInGroup
                : set.lastInSeries ? ExpansionListRenderer.LastInGroup
                : 0
            );
        setRow.Receiver = SceneObject;
        return setRow;
    }

    /// <summary>A tap on a series folds or unfolds it; a tap on a set checks or unchecks it.</summary>
    public override void OnListSelect(ListCell cell)
    {
        if (model is not { } filters || cell.Row < 0 || cell.Row >= mixedData.Count)
            return;

        if (cell is ExpansionListSeriesRenderer seriesRow && mixedData[cell.Row] is ExpansionSeriesFilter series)
        {
            seriesRow.OnSelection(!series.FilterState);
            RefreshSelectionData(cell.Row);
            return;
        }
        if (cell is not ExpansionListSetRenderer setRow || mixedData[cell.Row] is not ExpansionSetFilter set)
            return;

        if (set.FilterState)
        {
            filters.selectedCount--;
            setRow.OnSelection(false);
            AudioUtil.Play(OffClip);
        }
        else
        {
            filters.selectedCount++;
            setRow.OnSelection(true);
            AudioUtil.Play(OnClip);
        }
        updateNumberSearch();
    }

    /// <summary>Lays out the rows again from the filters, keeping a row in view.</summary>
    public void RefreshSelectionData(int? selectedRow)
    {
        mixedData.Clear();
        var hiddenSets = setFilterBlacklist.GetValueOrDefault(collectionType) ?? [];
        foreach (var series in seriesData)
        {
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

    protected override void OnStart()
    {
        controller = SceneObject.GetComponentInParent<CardFilterController>();
        if (model is not { } filters)
            return;

        fillBlacklists();
        setData = [.. filters.setFilters];
        seriesData = filters.seriesFilters;
        mixedData.Clear();
        mixedData.AddRange(seriesData);
        selectionMap = GetFilterCardCollection();
        if (!seriesData.Any(series => series.FilterState) && !setData.Any(set => set.FilterState) && seriesData.Count > 0)
            seriesData[0].SetFilterState(true);
        RefreshSelectionData(null);
        uiList.DataSource = this;
        created = true;
        updateNumberSearch();
    }

    private void fillBlacklists()
    {
        foreach (var type in Enum.GetValues<Type>())
            (seriesFilterBlacklist[type], setFilterBlacklist[type]) = ([], []);
        foreach (var type in new[] { Type.Vexling, Type.Trainer, Type.Energy, Type.Packs })
            seriesFilterBlacklist[type].Add(SetCodes.HeaderlessSeries.ToLowerInvariant());
        setFilterBlacklist[Type.Energy].AddRange(SetCodes.HiddenInEnergyChecklist);
        setFilterBlacklist[Type.Packs].AddRange(SetCodes.HiddenInPacksChecklist);
    }

    private bool isHeaderless(ExpansionSeriesFilter series) =>
        (seriesFilterBlacklist.GetValueOrDefault(collectionType) ?? []).Contains(series.SeriesName.ToLowerInvariant());

    private static int order(ExpansionSetFilter set) => CardConstants.SetInfo.GetSet(set.Set)?.Number ?? 0;

    private ExpansionListRenderer? cellOf(FilterModel filter)
    {
        var row = mixedData.IndexOf(filter);
        return row < 0 ? null : uiList.CellAt(row)?.GetComponent<ExpansionListRenderer>();
    }

    /// <summary>
    /// The number search serves exactly one checked set. It counts the checked sets themselves: the attribute checklist
    /// moves the dialog's shared count too.
    /// </summary>
    private void updateNumberSearch()
    {
        if (filterByString is null || !created)
            return;
        var chosen = setData.Where(set => set.FilterState).Take(2).ToArray();
        filterByString.CheckState(chosen.Length);
        if (chosen is [var only])
            filterByString.AssignSet(only.Set);
    }

    private void CheckFilter()
    {
        if (model is not { } filters)
            return;
        filters.selectedCount = 0;
        foreach (var set in setData)
        {
            set.SetFilterState(set.AppliedState);
            if (set.FilterState)
                filters.selectedCount++;
        }
    }

    private void ApplyFilter()
    {
        foreach (var set in setData)
            set.AppliedState = set.FilterState;
    }

    private void RefreshFilter()
    {
        DeselectAll(uiList);
        for (var index = 0; index < seriesData.Count; index++)
            seriesData[index].SetFilterState(index == 0);
        uiList.Position = 0f;
        updateNumberSearch();
        RefreshSelectionData(null);
    }
}
