namespace jux.ui;

/// <summary>A data source that rebuilds its rows, at most once a frame, when its filter or its sorter changes.</summary>
public abstract class SortableFilterableDataSource<T> : ListDataSource
{
    [Authored(Optional = true)]
    public DataSourceFilter<T>? DataFilter;

    [Authored(Optional = true)]
    public DataSourceSorter<T>? DataSorter;

    private ulong filterVersion;
    private ulong sorterVersion;

    /// <summary>Decided once, when the source starts.</summary>
    protected bool hasFilter { get; private set; }

    protected bool hasSorter { get; private set; }

    public abstract void UpdateDataSource();

    protected override void OnStart() => (hasFilter, hasSorter) = (DataFilter is not null, DataSorter is not null);

    protected override void OnFrame()
    {
        var filterChanged = hasFilter && DataFilter!.Version != filterVersion;
        if (filterChanged)
            filterVersion = DataFilter!.Version;
        if (hasSorter && DataSorter!.Version != sorterVersion)
            sorterVersion = DataSorter.Version;
        else if (!filterChanged)
            return;

        UpdateDataSource();
    }
}
