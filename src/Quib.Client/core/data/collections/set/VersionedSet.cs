/*
 * Wraps a HashSet and sends every change through markIf, which marks the lazy version for
 * observers and raises a plain counter for running enumerators. Add, Remove, Clear and Set know
 * directly whether they change something; the bulk operations go through combine, which judges by
 * the count. Arguments that are versioned sets are unwrapped to their inner HashSet before they
 * are compared or combined.
 */
namespace fhw.core.data;

/// <summary>A set whose version rises by one for any number of changes between two readings.</summary>
public class VersionedSet<T>(IEnumerable<T> contents, IEqualityComparer<T>? comparer = null) : IVersionedSet<T>, IReadOnlyCollection<T>
{
    private readonly HashSet<T> data = new(contents, comparer);
    private LazyVersion version;
    /// <summary>
    /// Separate from the version, which may rise only once for several changes and so could hide
    /// one from a running enumerator. This one moves with each change.
    /// </summary>
    private int changes;

    public VersionedSet()
        : this(contents: []) { }

    public VersionedSet(IEqualityComparer<T>? comparer)
        : this([], comparer) { }

    public virtual ulong Version => version.Read();

    public int Count => data.Count;

    public bool IsReadOnly => false;

    public ReadOnlyVersionedSet<T> AsReadOnly => field ??= new(this);

    public bool Add(T item) => markIf(data.Add(item));

    public virtual bool Remove(T item) => markIf(data.Remove(item));

    public virtual void Clear()
    {
        // The count must be judged before the data is cleared, or the change would go unnoticed.
        if (markIf(Count > 0))
            data.Clear();
    }

    public bool Set(T[] newSet) => Set((IEnumerable<T>)newSet);

    /// <summary>Makes the set hold exactly these items and tells whether that changed it.</summary>
    public virtual bool Set(IEnumerable<T> newSet)
    {
        // Order and duplicates do not matter: {1, 2} set to [2, 1, 1] is no change. Equality is
        // that of this set's comparer.
        if (data.SetEquals(getOptimizedSet(newSet)))
            return false;

        // Copied before clearing, because the new contents may be a query over this very set.
        var items = newSet.ToArray();
        data.Clear();
        data.UnionWith(items);
        return markIf(true);
    }

    public void UnionWith(IEnumerable<T> otherSet) => combine(otherSet, static (set, other) => set.UnionWith(other));

    public virtual void ExceptWith(IEnumerable<T> otherSet) => combine(otherSet, static (set, other) => set.ExceptWith(other));

    public virtual void IntersectWith(IEnumerable<T> otherSet) => combine(otherSet, static (set, other) => set.IntersectWith(other));

    public bool Overlaps(IEnumerable<T> otherSet) => data.Overlaps(getOptimizedSet(otherSet));

    public bool IsSubsetOf(IEnumerable<T> otherSet) => data.IsSubsetOf(getOptimizedSet(otherSet));

    public bool IsProperSubsetOf(IEnumerable<T> otherSet) => data.IsProperSubsetOf(getOptimizedSet(otherSet));

    public bool IsSupersetOf(IEnumerable<T> otherSet) => data.IsSupersetOf(getOptimizedSet(otherSet));

    public bool IsProperSupersetOf(IEnumerable<T> otherSet) => data.IsProperSupersetOf(getOptimizedSet(otherSet));

    public bool Contains(T item) => data.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => data.CopyTo(array, arrayIndex);

    public Enumerator GetEnumerator() => new(this);

    void ICollection<T>.Add(T item) => Add(item);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Two hash sets combine much faster than a hash set and a sequence.
    private static IEnumerable<T> getOptimizedSet(IEnumerable<T> otherSet) =>
        otherSet is VersionedSet<T> versioned ? versioned.data : otherSet;

    /// <summary>
    /// Comparing counts is enough only because each operation passed in either just adds or just
    /// removes. One that does both could keep the count: turning {1, 2} into {1, 3} would go
    /// unmarked.
    /// </summary>
    private void combine(IEnumerable<T> otherSet, Action<HashSet<T>, IEnumerable<T>> operation)
    {
        var countBefore = Count;
        operation(data, getOptimizedSet(otherSet));
        markIf(Count != countBefore);
    }

    /// <summary>
    /// Returns its argument, so that callers can mark and report in one expression.
    /// </summary>
    private bool markIf(bool changed)
    {
        if (changed)
        {
            version.Mark();
            changes++;
        }

        return changed;
    }

    /// <summary>Fails after any change of the set, also the removals that a plain hash set's enumerator overlooks.</summary>
    public struct Enumerator(VersionedSet<T> set) : IEnumerator<T>
    {
        /// <summary>
        /// Taken when the enumerator is made and kept by Reset, so a restart after a change still
        /// fails.
        /// </summary>
        private readonly int changes = set.changes;
        private HashSet<T>.Enumerator items = set.data.GetEnumerator();

        public T Current => items.Current;

        object? IEnumerator.Current => Current;

        /// <summary>
        /// Throws at the next step after a change, even if the enumerator already stood on the last
        /// item.
        /// </summary>
        public bool MoveNext() => changes == set.changes ? items.MoveNext() : throw CollectionErrors.Changed();

        public void Reset() => items = set.data.GetEnumerator();

        public void Dispose() => items.Dispose();
    }
}
