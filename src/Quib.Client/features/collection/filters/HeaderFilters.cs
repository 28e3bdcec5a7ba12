namespace jux.collection;

/// <summary>How much of a series the set checklist has chosen.</summary>
public enum ExpansionCheckboxState
{
    Partial,
    Full,
    Empty,
}

/// <summary>The header of one series in the set checklist; its checked state says whether the series is unfolded.</summary>
public sealed class ExpansionSeriesFilter : TypedFilterModel<ArchetypeComponent>
{
    private readonly string seriesName;

    public ExpansionSeriesFilter(string seriesName)
    {
        this.seriesName = seriesName;
        SetFilterState(false);
        sortIndex = GetSortIndex();
    }

    public string SeriesName => seriesName;

    public ExpansionCheckboxState checkboxState { get; set; } = ExpansionCheckboxState.Empty;

    public int sortIndex { get; }

    /// <summary>Later series get higher indices, so that the newest is listed first.</summary>
    public int GetSortIndex() => Math.Max(0, Array.IndexOf(SetCodes.OrderedSeries, seriesName));

    /// <summary>One header for each series that has a set the checklist may show, newest series first.</summary>
    public static List<ExpansionSeriesFilter> GetSetSeriesFilters(bool packsOnly)
    {
        var taken = new HashSet<string>();
        var filters = new List<ExpansionSeriesFilter>();
        foreach (var set in CardConstants.SetInfo.SetsByCode.Values)
        {
            if (set.Block is { } series && set.Filter && taken.Add(series))
                filters.Add(new(series));
        }
        filters.Sort(SortFilterCardBySet);
        return filters;
    }

    public static int SortFilterCardBySet(ExpansionSeriesFilter left, ExpansionSeriesFilter right) => right.sortIndex - left.sortIndex;
}

/// <summary>The header of one category in the attribute checklist; its checked state says whether the category is unfolded.</summary>
public sealed class AttributeCategoryFilter : TypedFilterModel<ArchetypeComponent>
{
    public AttributeCategoryFilter(string categoryName)
    {
        this.categoryName = categoryName;
        SetFilterState(false);
        Label = categoryName;
    }

    /// <summary>A text key.</summary>
    public string categoryName { get; }
}
