/*
 * Passes reads straight to a Dictionary owned elsewhere and never copies it, so the owner's
 * changes show at once. Every writing member throws. Loops use the dictionary's own struct
 * enumerator, and Keys and Values are its own live collections.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.data;

/// <summary>A live view of someone else's dictionary that refuses writes.</summary>
public class ReadOnlyDictionary<K, V>(Dictionary<K, V> dictionary) : IDictionary<K, V>
    where K : notnull
{
    /// <summary>
    /// Subclasses reach the dictionary itself and can write to it; the refusal to write holds only
    /// for the public members.
    /// </summary>
    protected readonly Dictionary<K, V> source = dictionary;

    public int Count => source.Count;

    public Dictionary<K, V>.KeyCollection Keys => source.Keys;

    public Dictionary<K, V>.ValueCollection Values => source.Values;

    ICollection<K> IDictionary<K, V>.Keys => Keys;

    ICollection<V> IDictionary<K, V>.Values => Values;

    bool ICollection<KeyValuePair<K, V>>.IsReadOnly => true;

    protected static NotSupportedException ReadOnlyException => CollectionErrors.ReadOnly();

    /// <summary>
    /// Dictionary implements Contains and CopyTo for pairs only explicitly, so they are reached
    /// through this interface.
    /// </summary>
    private ICollection<KeyValuePair<K, V>> pairs => source;

    public V this[K key] => source[key];

    V IDictionary<K, V>.this[K key]
    {
        get => source[key];
        set => throw ReadOnlyException;
    }

    public bool ContainsKey(K key) => source.ContainsKey(key);

    public bool TryGetValue(K key, [MaybeNullWhen(false)] out V value) => source.TryGetValue(key, out value);

    public Dictionary<K, V>.Enumerator GetEnumerator() => source.GetEnumerator();

    public void Add(KeyValuePair<K, V> pair) => throw ReadOnlyException;

    public bool Remove(KeyValuePair<K, V> pair) => throw ReadOnlyException;

    IEnumerator<KeyValuePair<K, V>> IEnumerable<KeyValuePair<K, V>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Both the key and the value have to match.
    /// </summary>
    bool ICollection<KeyValuePair<K, V>>.Contains(KeyValuePair<K, V> pair) => pairs.Contains(pair);

    void ICollection<KeyValuePair<K, V>>.CopyTo(KeyValuePair<K, V>[] array, int arrayIndex) => pairs.CopyTo(array, arrayIndex);

    void ICollection<KeyValuePair<K, V>>.Clear() => throw ReadOnlyException;

    void IDictionary<K, V>.Add(K key, V value) => throw ReadOnlyException;

    bool IDictionary<K, V>.Remove(K key) => throw ReadOnlyException;
}
