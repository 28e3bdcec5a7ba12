/*
 * Forwards each read to a wrapped VersionedMap and throws on each write that IDictionary asks for.
 * The version, the key and value columns and the enumerators are those of the source, so a change
 * made through the source shows here at once and makes a running loop over this view fail. Only
 * the constructors decide between sharing and copying: a VersionedMap or another view is shared,
 * while other dictionaries are copied into a new map.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.data;

/// <summary>A live view of a versioned map that refuses writes. Made from any other dictionary, it is a snapshot.</summary>
public sealed class ReadOnlyVersionedMap<K, V>(VersionedMap<K, V>? source) : IVersionedMap<K, V>
    where K : notnull
{
    private readonly VersionedMap<K, V> source = source ?? [];

    public ReadOnlyVersionedMap()
        : this(new VersionedMap<K, V>()) { }

    /// <summary>
    /// Takes the inner map of the other view, so both views follow the same map and no chain of
    /// wrappers builds up.
    /// </summary>
    public ReadOnlyVersionedMap(ReadOnlyVersionedMap<K, V>? source)
        : this(source?.source) { }

    public ReadOnlyVersionedMap(IEqualityComparer<K>? comparer)
        : this(new VersionedMap<K, V>(comparer)) { }

    /// <summary>
    /// Passing a comparer along with a VersionedMap also leads here and makes a copy instead of a
    /// live view. Without a comparer the copy uses default key equality, not that of the source
    /// dictionary.
    /// </summary>
    public ReadOnlyVersionedMap(IDictionary<K, V>? source, IEqualityComparer<K>? comparer = null)
        : this(new VersionedMap<K, V>(source, comparer)) { }

    public ulong Version => source.Version;

    public int Count => source.Count;

    public VersionedMap<K, V>.Column<K> Keys => source.Keys;

    public VersionedMap<K, V>.Column<V> Values => source.Values;

    ICollection<K> IDictionary<K, V>.Keys => Keys;

    ICollection<V> IDictionary<K, V>.Values => Values;

    bool ICollection<KeyValuePair<K, V>>.IsReadOnly => true;

    public V this[K key] => source[key];

    V IDictionary<K, V>.this[K key]
    {
        get => source[key];
        set => throw CollectionErrors.ReadOnly();
    }

    public bool ContainsKey(K key) => source.ContainsKey(key);

    public bool ContainsValue(V value) => source.ContainsValue(value);

    public bool TryGetValue(K key, [MaybeNullWhen(false)] out V value) => source.TryGetValue(key, out value);

    public VersionedMap<K, V>.Enumerator<KeyValuePair<K, V>> GetEnumerator() => source.GetEnumerator();

    IEnumerator<KeyValuePair<K, V>> IEnumerable<KeyValuePair<K, V>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// True only if the key is present and its value is equal too.
    /// </summary>
    bool ICollection<KeyValuePair<K, V>>.Contains(KeyValuePair<K, V> pair) => source.ContainsPair(pair);

    /// <summary>
    /// The cast is needed because VersionedMap implements CopyTo only explicitly.
    /// </summary>
    void ICollection<KeyValuePair<K, V>>.CopyTo(KeyValuePair<K, V>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<K, V>>)source).CopyTo(array, arrayIndex);

    void IDictionary<K, V>.Add(K key, V value) => throw CollectionErrors.ReadOnly();

    bool IDictionary<K, V>.Remove(K key) => throw CollectionErrors.ReadOnly();

    void ICollection<KeyValuePair<K, V>>.Add(KeyValuePair<K, V> pair) => throw CollectionErrors.ReadOnly();

    bool ICollection<KeyValuePair<K, V>>.Remove(KeyValuePair<K, V> pair) => throw CollectionErrors.ReadOnly();

    void ICollection<KeyValuePair<K, V>>.Clear() => throw CollectionErrors.ReadOnly();
}
