/*
 * Passes reads to a HashSet and throws on the writes that ICollection asks for. Given a HashSet,
 * it follows that very set; its other constructors build a new set that nobody else holds. A null
 * set becomes an empty one.
 */
namespace fhw.core.data.readonlyWrappers;

/// <summary>A live view of someone else's hash set that refuses writes. Made from any other sequence, it is a snapshot.</summary>
public class ReadOnlyHashSet<T>(HashSet<T>? source) : ICollection<T>, IReadOnlyCollection<T>
{
    private readonly HashSet<T> source = source ?? [];

    public ReadOnlyHashSet()
        : this(new HashSet<T>()) { }

    /// <summary>
    /// The compile-time type decides: a HashSet held in an IEnumerable variable is copied here and
    /// no longer followed.
    /// </summary>
    public ReadOnlyHashSet(IEnumerable<T> items)
        : this(new HashSet<T>(items)) { }

    public ReadOnlyHashSet(params T[] items)
        : this(new HashSet<T>(items)) { }

    /// <summary>
    /// The comparer decides which items are duplicates, and later also what Contains and SetEquals
    /// take as equal.
    /// </summary>
    public ReadOnlyHashSet(IEqualityComparer<T> comparer, params T[] items)
        : this(new HashSet<T>(items, comparer)) { }

    public int Count => source.Count;

    bool ICollection<T>.IsReadOnly => true;

    protected static NotSupportedException ReadOnlyException => CollectionErrors.ReadOnly();

    public bool Contains(T item) => source.Contains(item);

    public bool SetEquals(IEnumerable<T> other) => source.SetEquals(other);

    public void CopyTo(T[] array, int arrayIndex) => source.CopyTo(array, arrayIndex);

    public HashSet<T>.Enumerator GetEnumerator() => source.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<T>.Add(T item) => throw ReadOnlyException;

    bool ICollection<T>.Remove(T item) => throw ReadOnlyException;

    void ICollection<T>.Clear() => throw ReadOnlyException;
}
