using System.Runtime.InteropServices;

namespace fhw.core.data;

/// <summary>The items of another list that pass a filter, optionally sorted. It is rebuilt at the first read after a change.</summary>
/// <remarks>
/// Call <c>MarkDirty</c> when the data behind the filter or the order has changed, <see cref="Refilter"/> when only which items
/// pass has changed, by the filter or in the list filtered, and <see cref="Resort"/> when only the order has changed. A new
/// <see cref="Sort"/> counts as a change of the order alone.
/// </remarks>
public class FilteredVersionedList<T>(IVersionedList<T> listToFilter) : ReadOnlyVersionedList<T>
{
    private bool dirty;
    private bool refilter;
    private bool resort;
    private bool filteredOnce;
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

    /// <summary>When its target is an <see cref="IListSorter{T}"/> that sorts like it, that target sorts the list.</summary>
    public Comparison<T>? Sort
    {
        get;
        set
        {
            if (Equals(field, value))
                return;

            field = value;
            resort = true;
            (ordered, places) = (null, null);
        }
    }

    public override ulong Version => base.Version + cachedUnfilteredVersion + localVersion;

    /// <summary>
    /// Filters again at the next read without sorting anew: for when only which items pass has changed, by the filter or in the list
    /// filtered, and not the data that the order is made of.
    /// </summary>
    public void Refilter() => refilter = true;

    /// <summary>
    /// Sorts the passed items again at the next read without filtering them: for when only the order has changed, such as the
    /// method of a sort that reads it.
    /// </summary>
    public void Resort()
    {
        resort = true;
        (ordered, places) = (null, null);
    }

    protected override void updateItems()
    {
        var unfilteredVersion = listToFilter.Version;
        var unchanged =
            filteredOnce && unfilteredVersion == cachedUnfilteredVersion && source.Version == cachedSourceVersion && !dirty && !refilter;
        if (unchanged && !resort)
            return;

        // The same items pass as before: only their order is made anew.
        if (unchanged)
        {
            resortPassed();
            cachedUnfilteredVersion = listToFilter.Version;
            cachedSourceVersion = source.Version;
            localVersion++;
            resort = false;
            return;
        }

        // Anything but a refilter may have changed the order: the list, the callbacks, or what MarkDirty announces.
        if (dirty || resort || source.Version != cachedSourceVersion || (unfilteredVersion != cachedUnfilteredVersion && !refilter))
            (ordered, places) = (null, null);
        dirtyUpdate();

        // Read after the rebuild, so that what the pre-filter did to the list causes no second one.
        cachedUnfilteredVersion = listToFilter.Version;
        cachedSourceVersion = source.Version;
        if (dirty || refilter || resort)
            localVersion++;
        dirty = refilter = resort = false;
        filteredOnce = true;
    }

    private void resortPassed()
    {
        using var passed = PooledList<T>.Get();
        passed.AddRange(source);
        if (Sort is not null)
        {
            sortItems(passed, Sort);
            if (passed.Count == listToFilter.Count)
                keepOrder([.. passed]);
        }
        source.Set(passed);
    }

    private static void sortItems(List<T> items, Comparison<T> sort)
    {
        if (sort.Target is IListSorter<T> sorter && sorter.SortsLike(sort))
            sorter.SortList(items);
        else
            items.Sort(sort);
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
            sortItems(passed, Sort);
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
        sortItems(whole, sort);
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
