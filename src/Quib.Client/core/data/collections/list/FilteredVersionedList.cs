namespace fhw.core.data;

/// <summary>The items of another list that pass a filter, optionally sorted. It is rebuilt at the first read after a change.</summary>
/// <remarks>Call <c>MarkDirty</c> when only the data behind the filter has changed.</remarks>
public class FilteredVersionedList<T>(IVersionedList<T> listToFilter) : ReadOnlyVersionedList<T>
{
    private bool dirty;
    private ulong cachedSourceVersion;
    private ulong cachedUnfilteredVersion;
    private ulong localVersion;

    /// <summary>Runs once before each pass of the <see cref="Filter"/>, and so never without one.</summary>
    public Action? PreFilter
    {
        get;
        set => replace(ref field, value);
    }

    public Predicate<T>? Filter
    {
        get;
        set => replace(ref field, value);
    }

    public Comparison<T>? Sort
    {
        get;
        set => replace(ref field, value);
    }

    public override ulong Version => base.Version + cachedUnfilteredVersion + localVersion;

    protected override void updateItems()
    {
        if (listToFilter.Version == cachedUnfilteredVersion && source.Version == cachedSourceVersion && !dirty)
            return;

        dirtyUpdate();

        // Read after the rebuild, so that what the pre-filter did to the list causes no second one.
        cachedUnfilteredVersion = listToFilter.Version;
        cachedSourceVersion = source.Version;
        if (dirty)
            localVersion++;
        dirty = false;
    }

    private void dirtyUpdate()
    {
        using var passed = PooledList<T>.Get();
        if (Filter is not null)
            PreFilter?.Invoke();

        for (int index = 0, count = listToFilter.Count; index < count; index++)
        {
            var item = listToFilter[index];
            if (Filter is null || Filter(item))
                passed.Add(item);
        }

        if (Sort is not null)
            passed.Sort(Sort);
        source.Set(passed);
    }

    private void replace<TCallback>(ref TCallback? stored, TCallback? callback)
        where TCallback : Delegate
    {
        if (Equals(stored, callback))
            return;

        stored = callback;
        dirty = true;
    }
}
