/*
 * Passes indexing, searching and copying to the given list, takes its enumerators from a delegate,
 * and throws on every write. The two must belong to the same list, or a loop would show other
 * items than the indexer does.
 */
namespace fhw.core.data.readonlyWrappers;

/// <summary>A live view of someone else's list that refuses writes.</summary>
public class ReadOnlyList<T>(IList<T> list, ReadOnlyList<T>.EnumeratorDelegate getEnumerator) : IList<T>, IReadOnlyList<T>
{
    /// <summary>Yields the list's own enumerator, so that a loop over the view allocates nothing.</summary>
    public delegate List<T>.Enumerator EnumeratorDelegate();

    /// <summary>
    /// Binds the list's own method, so each loop calls it anew and starts at the first item of the
    /// list as it then is.
    /// </summary>
    public ReadOnlyList(List<T> list)
        : this(list, list.GetEnumerator) { }

    public int Count => list.Count;

    bool ICollection<T>.IsReadOnly => true;

    public T this[int index] => list[index];

    T IList<T>.this[int index]
    {
        get => list[index];
        set => throw CollectionErrors.ReadOnly();
    }

    public int IndexOf(T item) => list.IndexOf(item);

    public bool Contains(T item) => list.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => getEnumerator();

    /// <summary>
    /// Looping through the interface boxes the struct enumerator, so only loops over the class
    /// itself avoid the allocation.
    /// </summary>
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IList<T>.Insert(int index, T item) => throw CollectionErrors.ReadOnly();

    void IList<T>.RemoveAt(int index) => throw CollectionErrors.ReadOnly();

    void ICollection<T>.Add(T item) => throw CollectionErrors.ReadOnly();

    bool ICollection<T>.Remove(T item) => throw CollectionErrors.ReadOnly();

    void ICollection<T>.Clear() => throw CollectionErrors.ReadOnly();
}
