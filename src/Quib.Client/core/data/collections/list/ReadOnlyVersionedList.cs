/*
 * Wraps a VersionedList and passes reads on to it, while the writing members of IList throw. Reads
 * go through the private current property, which first runs updateItems and then hands out the
 * source, so a derived view can refill the source just before it is looked at. The base
 * updateItems does nothing, which makes a plain view a direct window on the list.
 */
namespace fhw.core.data;

/// <summary>A live view of a versioned list that refuses writes. Made from any other sequence, it is a snapshot.</summary>
public class ReadOnlyVersionedList<T>(VersionedList<T>? source) : IVersionedList<T>, IReadOnlyList<T>
{
    protected readonly VersionedList<T> source = source ?? [];

    public ReadOnlyVersionedList()
        : this(new VersionedList<T>()) { }

    /// <summary>
    /// The compile-time type of the argument picks the constructor: a VersionedList held in an
    /// IEnumerable variable lands here and is copied, so its later changes do not show.
    /// </summary>
    public ReadOnlyVersionedList(IEnumerable<T>? source)
        : this(new VersionedList<T>(source)) { }

    /// <summary>
    /// Shares the inner list of the other view instead of wrapping the view itself, so an
    /// updateItems override of that view does not run for reads made here.
    /// </summary>
    public ReadOnlyVersionedList(ReadOnlyVersionedList<T>? source)
        : this(source?.source) { }

    /// <summary>
    /// Goes through current too, so a change made by updateItems is already counted in the version
    /// returned.
    /// </summary>
    public virtual ulong Version => current.Version;

    public int Count => current.Count;

    public bool IsReadOnly => true;

    public ReadOnlyVersionedList<T> AsReadOnly => this;

    private VersionedList<T> current
    {
        get
        {
            updateItems();
            return source;
        }
    }

    public T this[int index] => current[index];

    T IList<T>.this[int index]
    {
        get => this[index];
        set => throw CollectionErrors.ReadOnly();
    }

    public void MarkDirty() => source.MarkDirty();

    public int IndexOf(T item) => current.IndexOf(item);

    public bool Contains(T item) => current.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => current.CopyTo(array, arrayIndex);

    public T[] ToArray() => current.ToArray();

    public List<T>.Enumerator GetEnumerator() => current.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IList<T>.Insert(int index, T item) => throw CollectionErrors.ReadOnly();

    void IList<T>.RemoveAt(int index) => throw CollectionErrors.ReadOnly();

    void ICollection<T>.Add(T item) => throw CollectionErrors.ReadOnly();

    bool ICollection<T>.Remove(T item) => throw CollectionErrors.ReadOnly();

    void ICollection<T>.Clear() => throw CollectionErrors.ReadOnly();

    /// <summary>Runs before every read, so that a derived view can bring <see cref="source"/> up to date.</summary>
    protected virtual void updateItems() { }
}
