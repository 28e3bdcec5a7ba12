/*
 * Wraps a Dictionary and counts its changes in Version, which observers compare with a value they
 * read before. Every writing member first finds out whether it changes anything and then raises
 * the version by one, so repeated equal writes stay invisible. The nested Enumerator remembers the
 * version it started from and checks it at each step. Keys and Values are Column objects that read
 * the dictionary's own collections but loop with that same checking enumerator.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.data;

/// <summary>A dictionary whose version rises at once with every write that changes something.</summary>
public sealed class VersionedMap<K, V> : IVersionedMap<K, V>
    where K : notnull
{
    private readonly Dictionary<K, V> data;

    public VersionedMap() => data = [];

    public VersionedMap(IEqualityComparer<K>? comparer) => data = new(comparer);

    /// <summary>
    /// Source keys that are equal under the comparer make the Dictionary constructor throw: "a" and
    /// "A" cannot both be copied with a comparer that ignores case.
    /// </summary>
    public VersionedMap(IDictionary<K, V>? source, IEqualityComparer<K>? comparer = null) =>
        data = source is null ? new(comparer) : new(source, comparer);

    /// <summary>Of two pairs with the same key, the later one stays.</summary>
    public VersionedMap(IEnumerable<KeyValuePair<K, V>>? source)
        : this() => store(source ?? []);

    /// <summary>
    /// Starts at 1, also when a constructor fills the map, because store does not touch the
    /// version.
    /// </summary>
    public ulong Version { get; private set; } = 1;

    public int Count => data.Count;

    /// <summary>
    /// Made on first use and then kept. It stays live because data is never replaced by another
    /// dictionary, only cleared and refilled.
    /// </summary>
    public Column<K> Keys => field ??= new(this, data.Keys, pair => pair.Key);

    public Column<V> Values => field ??= new(this, data.Values, pair => pair.Value);

    public ReadOnlyVersionedMap<K, V> AsReadOnly => field ??= new(this);

    ICollection<K> IDictionary<K, V>.Keys => Keys;

    ICollection<V> IDictionary<K, V>.Values => Values;

    bool ICollection<KeyValuePair<K, V>>.IsReadOnly => false;

    public V this[K key]
    {
        get => data[key];
        set
        {
            // With {a: 1}, writing 1 to a leaves the version alone, and writing 2 raises it by
            // one. A missing key counts as a change even if the value is null.
            if (ContainsPair(key, value))
                return;

            data[key] = value;
            Version++;
        }
    }

    public void Add(K key, V value)
    {
        // Throws on a key that is already there, before the version is raised; the indexer
        // overwrites instead.
        data.Add(key, value);
        Version++;
    }

    /// <summary>Replaces the whole contents in one version step, or in none when they are the same.</summary>
    public void Set(IDictionary<K, V>? value)
    {
        if (value is null)
        {
            Clear();
            return;
        }

        // The count is needed as well, since the second test alone misses pairs that have to go:
        // setting {a: 1, b: 2} to {a: 1} finds every new pair present, yet b must be removed.
        if (value.Count == Count && value.All(ContainsPair))
            return;

        data.Clear();
        store(value);
        Version++;
    }

    public bool Remove(K key)
    {
        if (!data.Remove(key))
            return false;

        Version++;
        return true;
    }

    public void Clear()
    {
        if (Count == 0)
            return;

        data.Clear();
        Version++;
    }

    public bool ContainsKey(K key) => data.ContainsKey(key);

    public bool ContainsValue(V value) => data.ContainsValue(value);

    /// <summary>
    /// TryGetValue keeps a missing key apart from a key stored with null; comparing data[key] would
    /// throw for the former.
    /// </summary>
    public bool ContainsPair(K key, V value) => data.TryGetValue(key, out var stored) && EqualityComparer<V>.Default.Equals(stored, value);

    public bool ContainsPair(KeyValuePair<K, V> pair) => ContainsPair(pair.Key, pair.Value);

    public bool TryGetValue(K key, [MaybeNullWhen(false)] out V value) => data.TryGetValue(key, out value);

    public Enumerator<KeyValuePair<K, V>> GetEnumerator() => new(this, pair => pair);

    void ICollection<KeyValuePair<K, V>>.Add(KeyValuePair<K, V> pair) => Add(pair.Key, pair.Value);

    /// <summary>
    /// Removes the key only if its stored value equals the given one, as the collection contract
    /// for pairs demands.
    /// </summary>
    bool ICollection<KeyValuePair<K, V>>.Remove(KeyValuePair<K, V> pair) => ContainsPair(pair) && Remove(pair.Key);

    bool ICollection<KeyValuePair<K, V>>.Contains(KeyValuePair<K, V> pair) => ContainsPair(pair);

    void ICollection<KeyValuePair<K, V>>.CopyTo(KeyValuePair<K, V>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<K, V>>)data).CopyTo(array, arrayIndex);

    IEnumerator<KeyValuePair<K, V>> IEnumerable<KeyValuePair<K, V>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Overwrites on a repeated key, so the last pair wins, and leaves raising the version to the
    /// caller. That lets Set count a whole refill as one step.
    /// </summary>
    private void store(IEnumerable<KeyValuePair<K, V>> pairs)
    {
        foreach (var (key, value) in pairs)
            data[key] = value;
    }

    /// <summary>
    /// Fails after any change of the map, also the removals and overwrites that a plain dictionary's enumerator overlooks.
    /// </summary>
    public struct Enumerator<T> : IEnumerator<T>
    {
        private readonly VersionedMap<K, V> map;
        private readonly Func<KeyValuePair<K, V>, T> select;
        /// <summary>
        /// The map's version when the loop began. It is not renewed later, so an enumerator that
        /// has met a change cannot be used again.
        /// </summary>
        private readonly ulong version;
        private Dictionary<K, V>.Enumerator pairs;

        internal Enumerator(VersionedMap<K, V> map, Func<KeyValuePair<K, V>, T> select)
        {
            this.map = map;
            this.select = select;
            version = map.Version;
            pairs = map.data.GetEnumerator();
        }

        public T Current => select(pairs.Current);

        object? IEnumerator.Current => Current;

        /// <summary>
        /// The check comes before the step: if the loop began at version 5 and its body removes a
        /// key, the version is 6 and the next call throws, even if no pair was left to visit.
        /// </summary>
        public bool MoveNext() => version == map.Version ? pairs.MoveNext() : throw CollectionErrors.Changed();

        /// <summary>
        /// Goes back to the start but keeps the remembered version, so after a change MoveNext
        /// still throws.
        /// </summary>
        public void Reset() => pairs = map.data.GetEnumerator();

        public void Dispose() => pairs.Dispose();
    }

    /// <summary>The live, read-only keys or values of the map.</summary>
    public sealed class Column<T> : ICollection<T>, IReadOnlyCollection<T>
    {
        private readonly VersionedMap<K, V> map;
        /// <summary>
        /// The dictionary's own key or value collection. It answers Count, Contains and CopyTo,
        /// while loops run over the pairs through select to get the version check.
        /// </summary>
        private readonly ICollection<T> items;
        private readonly Func<KeyValuePair<K, V>, T> select;

        internal Column(VersionedMap<K, V> map, ICollection<T> items, Func<KeyValuePair<K, V>, T> select) =>
            (this.map, this.items, this.select) = (map, items, select);

        public int Count => items.Count;

        bool ICollection<T>.IsReadOnly => true;

        public bool Contains(T item) => items.Contains(item);

        public void CopyTo(T[] array, int arrayIndex) => items.CopyTo(array, arrayIndex);

        public Enumerator<T> GetEnumerator() => new(map, select);

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        void ICollection<T>.Add(T item) => throw CollectionErrors.ReadOnly();

        bool ICollection<T>.Remove(T item) => throw CollectionErrors.ReadOnly();

        void ICollection<T>.Clear() => throw CollectionErrors.ReadOnly();
    }
}
