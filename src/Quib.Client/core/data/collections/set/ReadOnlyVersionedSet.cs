/*
 * Passes reads, the version and the enumerator on to a wrapped VersionedSet, and throws on the
 * writes that ICollection asks for. A null source becomes an empty set.
 */
namespace fhw.core.data;

/// <summary>A live view of a versioned set that refuses writes. Made from any other sequence, it is a snapshot.</summary>
public class ReadOnlyVersionedSet<T>(VersionedSet<T>? source) : IVersionedSet<T>, IReadOnlyCollection<T>
{
    private readonly VersionedSet<T> source = source ?? [];

    public ReadOnlyVersionedSet()
        : this(new VersionedSet<T>()) { }

    /// <summary>
    /// Chosen by compile-time type, so a VersionedSet held in an IEnumerable variable is copied and
    /// not followed.
    /// </summary>
    public ReadOnlyVersionedSet(IEnumerable<T> source)
        : this(new VersionedSet<T>(source)) { }

    /// <summary>
    /// Shares the inner set, so both views show the same later changes.
    /// </summary>
    public ReadOnlyVersionedSet(ReadOnlyVersionedSet<T>? source)
        : this(source?.source) { }

    public ulong Version => source.Version;

    public int Count => source.Count;

    public bool IsReadOnly => true;

    public bool Contains(T item) => source.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => source.CopyTo(array, arrayIndex);

    public VersionedSet<T>.Enumerator GetEnumerator() => source.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<T>.Add(T item) => throw CollectionErrors.ReadOnly();

    bool ICollection<T>.Remove(T item) => throw CollectionErrors.ReadOnly();

    void ICollection<T>.Clear() => throw CollectionErrors.ReadOnly();
}
