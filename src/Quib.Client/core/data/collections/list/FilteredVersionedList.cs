using System.Runtime.InteropServices;

namespace fhw.core.data;

/// <summary>The items of another list that pass a filter, optionally sorted. It is rebuilt at the first read after a change.</summary>
/// <remarks>
/// Call <c>MarkDirty</c> when the data behind the filter or the order has changed, and <see cref="Refilter"/> when only which items
/// pass has changed, by the filter or in the list filtered.
/// </remarks>
public class FilteredVersionedList<T>(IVersionedList<T> listToFilter) : ReadOnlyVersionedList<T>
{
    private bool dirty;
    private bool refilter;
    private ulong cachedSourceVersion;
    private ulong cachedUnfilteredVersion;
    private ulong localVersion;

    // The last whole list that was sorted, in order, while neither the sort nor the data behind it changed: a list of many thousands
    // sorts in tens of milliseconds and filters in a few. While it is the list filtered, a refilter keeps its order; after a refilter
    // of another list whose items it all holds, they are put in its order by their places in it.
    private List<T>? ordered;
    private ulong orderedVersion;
    private Dictionary<Place, int>? places;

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

    /// <summary>
    /// Filters again at the next read without sorting anew: for when only which items pass has changed, by the filter or in the list
    /// filtered, and not the data that the order is made of.
    /// </summary>
    public void Refilter() => refilter = true;

    protected override void updateItems()
    {
        var unfilteredVersion = listToFilter.Version;
        if (unfilteredVersion == cachedUnfilteredVersion && source.Version == cachedSourceVersion && !dirty && !refilter)
            return;

        // Anything but a refilter may have changed the order: the list, the callbacks, or what MarkDirty announces.
        if (dirty || source.Version != cachedSourceVersion || (unfilteredVersion != cachedUnfilteredVersion && !refilter))
            (ordered, places) = (null, null);
        dirtyUpdate();

        // Read after the rebuild, so that what the pre-filter did to the list causes no second one.
        cachedUnfilteredVersion = listToFilter.Version;
        cachedSourceVersion = source.Version;
        if (dirty || refilter)
            localVersion++;
        dirty = refilter = false;
    }

    private void dirtyUpdate()
    {
        using var passed = PooledList<T>.Get();
        if (Filter is not null)
            PreFilter?.Invoke();

        if (Sort is not null && refilter && ordered is null)
            keepOrder(sortedWhole(Sort));
        var inOrder = Sort is not null && ordered is not null && orderedVersion == listToFilter.Version;
        var items = inOrder ? ordered! : (IList<T>)listToFilter;
        for (int index = 0, count = items.Count; index < count; index++)
        {
            var item = items[index];
            if (Filter is null || Filter(item))
                passed.Add(item);
        }

        if (Sort is not null && !inOrder && !sortByPlaces(passed))
        {
            passed.Sort(Sort);
            // A filter that passed everything leaves the whole list sorted, for the next refilter.
            if (passed.Count == listToFilter.Count)
                keepOrder([.. passed]);
        }
        source.Set(passed);
    }

    private void keepOrder(List<T> whole) => (ordered, orderedVersion, places) = (whole, listToFilter.Version, null);

    /// <summary>Puts items in the order that they have in the kept whole list, if it holds them all.</summary>
    private bool sortByPlaces(List<T> items)
    {
        if (ordered is null)
            return false;
        if (places is null)
        {
            places = new(ordered.Count);
            for (var place = 0; place < ordered.Count; place++)
                places.TryAdd(new(ordered[place]), place);
        }

        var keys = new int[items.Count];
        for (var index = 0; index < keys.Length; index++)
        {
            if (!places.TryGetValue(new(items[index]), out keys[index]))
                return false;
        }
        keys.AsSpan().Sort(CollectionsMarshal.AsSpan(items));
        return true;
    }

    private List<T> sortedWhole(Comparison<T> sort)
    {
        var whole = new List<T>(listToFilter.Count);
        for (int index = 0, count = listToFilter.Count; index < count; index++)
            whole.Add(listToFilter[index]);
        whole.Sort(sort);
        return whole;
    }

    private void replace<TCallback>(ref TCallback? stored, TCallback? callback)
        where TCallback : Delegate
    {
        if (Equals(stored, callback))
            return;

        stored = callback;
        dirty = true;
        (ordered, places) = (null, null);
    }

    // An item as a key, which may be null.
    private readonly record struct Place(T Item);
}
