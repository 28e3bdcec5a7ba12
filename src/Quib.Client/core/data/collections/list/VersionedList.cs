/*
 * Keeps its items in a private List and notes each change in a LazyVersion, which observers read
 * through Version. Single edits mark the version directly, while Clear and the Set overloads meet
 * in replace, which first checks whether the contents differ at all. Sorting raises the version
 * without such a check. AsReadOnly hands out one lasting view over this same list.
 */
namespace fhw.core.data;

/// <summary>A list whose version rises by one for any number of changes between two readings.</summary>
/// <param name="comparer">Decides only whether a replacement is a change; searches use the items' own equality.</param>
public class VersionedList<T>(IEnumerable<T>? source, IEqualityComparer<T>? comparer = null) : IVersionedList<T>, IReadOnlyList<T>
{
    /// <summary>
    /// The source is copied, so later changes to it do not reach this list; null gives an empty
    /// one.
    /// </summary>
    private readonly List<T> data = [.. source ?? []];
    private readonly IEqualityComparer<T> comparer = comparer ?? EqualityComparer<T>.Default;
    private LazyVersion version;

    public VersionedList()
        : this(source: null) { }

    public VersionedList(IEqualityComparer<T>? comparer)
        : this(source: null, comparer) { }

    public virtual ulong Version => version.Read();

    public int Count => data.Count;

    public bool IsReadOnly => false;

    public ReadOnlyVersionedList<T> AsReadOnly => field ??= new(this);

    public virtual T this[int index]
    {
        get => data[index];
        set
        {
            // An equal value is dropped and the old instance stays in place. An index out of range
            // throws here, before anything is marked.
            if (comparer.Equals(data[index], value))
                return;

            data[index] = value;
            version.Mark();
        }
    }

    public void MarkDirty() => version.Raise();

    public void Add(T item) => Insert(Count, item);

    /// <summary>
    /// Marks the version even when items is empty. Clear relies on that, because replace empties
    /// the data directly and leaves the marking to this call.
    /// </summary>
    public void AddRange(IEnumerable<T> items)
    {
        data.AddRange(items);
        version.Mark();
    }

    public void Insert(int index, T item)
    {
        data.Insert(index, item);
        version.Mark();
    }

    public virtual void RemoveAt(int index)
    {
        data.RemoveAt(index);
        version.Mark();
    }

    public virtual bool Remove(T item)
    {
        if (!data.Remove(item))
            return false;

        version.Mark();
        return true;
    }

    /// <summary>
    /// Clearing an empty list changes nothing, since replace finds two equal empty sequences.
    /// </summary>
    public virtual void Clear() => replace([]);

    public void Set(T[]? contents) => Set((IEnumerable<T>?)contents);

    public virtual void Set(IList<T>? contents) => replace(contents ?? []);

    public virtual void Set(IEnumerable<T>? contents) => replace(contents ?? []);

    public void Sort() => Sort(Comparer<T>.Default);

    public void Sort(IComparer<T>? order)
    {
        // A null order means the default comparer. The sort is not stable, so items that compare
        // as equal may swap places.
        data.Sort(order);
        MarkDirty();
    }

    public void Sort(Comparison<T> comparison)
    {
        data.Sort(comparison);
        MarkDirty();
    }

    public int IndexOf(T item) => data.IndexOf(item);

    public bool Contains(T item) => data.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => data.CopyTo(array, arrayIndex);

    public T[] ToArray() => [.. data];

    public List<T> GetRange(int index, int count) => data.GetRange(index, count);

    public List<T> FindAll(Predicate<T> predicate) => data.FindAll(predicate);

    public List<T>.Enumerator GetEnumerator() => data.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void replace(IEnumerable<T> contents)
    {
        // Order and duplicates count here: [1, 2] set to [2, 1] is a change. A lazy query is run
        // once for this comparison and again for the copy below, so it has to give the same items
        // both times.
        if (data.SequenceEqual(contents, comparer))
            return;

        // Copied before clearing, because the new contents may be a query over this very list.
        var items = contents.ToArray();
        data.Clear();
        AddRange(items);
    }
}
