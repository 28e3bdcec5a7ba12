namespace jux.ui;

/// <summary>A data source that rebuilds its rows, at most once a frame, when its filter or its sorter changes.</summary>
public abstract class SortableFilterableDataSource<T> : ListDataSource
{
    [Authored(Optional = true)]
    public DataSourceFilter<T>? DataFilter;

    [Authored(Optional = true)]
    public DataSourceSorter<T>? DataSorter;

    private (ulong Filter, ulong Sorter) seenVersions;

    /// <summary>Decided once, when the source starts.</summary>
    protected bool hasFilter { get; private set; }

    protected bool hasSorter { get; private set; }

    public abstract void UpdateDataSource();

    protected override void OnStart() => (hasFilter, hasSorter) = (DataFilter is not null, DataSorter is not null);

    protected override void OnFrame()
    {
        var versions = (hasFilter ? DataFilter!.Version : 0, hasSorter ? DataSorter!.Version : 0);
        if (versions == seenVersions)
            return;

        seenVersions = versions;
        UpdateDataSource();
    }
}
