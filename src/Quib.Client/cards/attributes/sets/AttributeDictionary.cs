/*
 * Maps integer keys to attributes with two arrays of equal length: _entries holds the items in
 * order of arrival, and _buckets holds the index of the newest entry of each chain, linked onward
 * by Next. Lookups go through FindEntry, while Add and the indexer write through TryInsert, which
 * calls Resize when the entries are full. Nothing removes an entry, so slots 0 to Count - 1 stay
 * in use. Each write raises _version, by which an Enumerator notices that it is out of date.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace jux.cards.attributes;

/// <summary>A compact hash table of attributes by key that only grows and keeps the order of insertion.</summary>
public class AttributeDictionary : IEnumerable<KeyValuePair<int, BaseAttribute>>
{
    private const int None = -1;

    private int[] _buckets = [];
    private Entry[] _entries = [];
    private int _version;

    public AttributeDictionary(int capacity = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        // GetPrime turns 0 into 3, so even an empty table has buckets and bucketOf doesn't divide
        // by zero.
        Resize(HashHelpers.GetPrime(capacity));
    }

    public int Count { get; private set; }

    public BaseAttribute this[int key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(key.ToString(CultureInfo.InvariantCulture));
        set => TryInsert(key, value, overwriteExisting: true);
    }

    public void Add(int key, BaseAttribute value)
    {
        if (!TryInsert(key, value, overwriteExisting: false))
            throw new ArgumentException($"Attribute {key} is already present.", nameof(key));
    }

    public bool ContainsKey(int key) => FindEntry(key) != None;

    public bool TryGetValue(int key, [NotNullWhen(true)] out BaseAttribute? value)
    {
        var index = FindEntry(key);
        value = index == None ? null : _entries[index].Value;
        return index != None;
    }

    /// <summary>Unsets the values of every mutable attribute. The attributes themselves stay.</summary>
    public void ClearAttributes()
    {
        foreach (var (_, attribute) in this)
            (attribute as IMutableAttribute)?.Clear();
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<int, BaseAttribute>> IEnumerable<KeyValuePair<int, BaseAttribute>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The mask drops the sign bit, since a negative remainder would be no valid index: with 3
    /// buckets, key -1 becomes 2147483647 and lands in bucket 1. The result is a reference so that
    /// link can replace the head.
    /// </summary>
    private ref int bucketOf(int key) => ref _buckets[(key & int.MaxValue) % _buckets.Length];

    /// <summary>
    /// Compares whole keys along one chain. With 3 buckets, keys 5 and 8 share bucket 2, so if 8
    /// was added second, the search for 5 goes from entry 1 to entry 0.
    /// </summary>
    private int FindEntry(int key)
    {
        var index = bucketOf(key);
        while (index != None && _entries[index].Key != key)
            index = _entries[index].Next;
        return index;
    }

    private bool TryInsert(int key, BaseAttribute value, bool overwriteExisting)
    {
        var index = FindEntry(key);
        if (index == None)
        {
            // Must come before Count grows and the entry is linked, because Resize relinks the
            // first Count entries and the new key's bucket depends on the new length. A full table
            // of 3 grows to 7, the first listed prime from 6 up.
            if (Count == _entries.Length)
                Resize(HashHelpers.ExpandPrime(Count));

            index = Count++;
            _entries[index].Key = key;
            link(index);
        }
        else if (!overwriteExisting)
        {
            return false;
        }

        _entries[index].Value = value;
        // Overwriting counts as a change too, so assigning through the indexer during a foreach
        // makes its next step throw.
        _version++;
        return true;
    }

    private void Resize(int size)
    {
        Array.Resize(ref _entries, size);
        // A key's bucket depends on the length, so the chains are built anew, while the entries
        // keep their indexes and thus their order.
        _buckets = new int[size];
        Array.Fill(_buckets, None);
        for (var index = 0; index < Count; index++)
            link(index);
    }

    /// <summary>
    /// Puts an entry at the head of its chain. Its Key must be set before, and it must be linked
    /// only once per bucket array: a head linked again would become its own successor, and a search
    /// could run forever.
    /// </summary>
    private void link(int index)
    {
        ref var head = ref bucketOf(_entries[index].Key);
        _entries[index].Next = head;
        head = index;
    }

    private record struct Entry(int Key, BaseAttribute Value, int Next);

    /// <summary>Walks the entries in the order of insertion, and fails once the table has been written.</summary>
    public struct Enumerator(AttributeDictionary dictionary) : IEnumerator<KeyValuePair<int, BaseAttribute>>
    {
        /// <summary>
        /// Taken when the enumerator is made, so a write before the first MoveNext is noticed as
        /// well.
        /// </summary>
        private readonly int _version = dictionary._version;
        private int _index;

        public KeyValuePair<int, BaseAttribute> Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            throwIfChanged();
            if (_index == dictionary.Count)
            {
                Current = default;
                return false;
            }

            var entry = dictionary._entries[_index++];
            Current = new(entry.Key, entry.Value);
            return true;
        }

        public void Reset()
        {
            throwIfChanged();
            _index = 0;
            Current = default;
        }

        public readonly void Dispose() { }

        private readonly void throwIfChanged()
        {
            if (_version != dictionary._version)
                throw CollectionErrors.Changed();
        }
    }

    /// <summary>Chooses table sizes. They are prime, because keys are their own hash codes and come in regular steps.</summary>
    internal static class HashHelpers
    {
        private const int LargestSize = 0x7FEFFFFD;
        private const int AvoidedFactor = 101;

        // csharpier-ignore
        private static readonly int[] primes =
        [
            3, 7, 11, 17, 23, 29, 37, 47, 59, 71, 89, 107, 131, 163, 197, 239, 293, 353, 431, 521, 631, 761, 919, 1103, 1327, 1597, 1931,
            2333, 2801, 3371, 4049, 4861, 5839, 7013, 8419, 10103, 12143, 14591, 17519, 21023, 25229, 30293, 36353, 43627, 52361, 62851,
            75431, 90523, 108631, 130363, 156437, 187751, 225307, 270371, 324449, 389357, 467237, 560689, 672827, 807403, 968897, 1162687,
            1395263, 1674319, 2009191, 2411033, 2893249, 3471899, 4166287, 4999559, 5999471, 7199369,
        ];

        /// <summary>
        /// Doubling past int.MaxValue wraps to a negative number, which the cast to uint turns into
        /// a large one, so the size is capped at LargestSize. A table already at the cap gets an
        /// exception from GetPrime instead.
        /// </summary>
        public static int ExpandPrime(int oldSize) =>
            (uint)(2 * oldSize) > LargestSize && oldSize < LargestSize ? LargestSize : GetPrime(2 * oldSize);

        public static int GetPrime(int min)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(min);
            foreach (var prime in primes)
            {
                if (prime >= min)
                    return prime;
            }

            // Beyond the list, tries odd numbers from min upward and passes over primes that are
            // one above a multiple of 101.
            for (var candidate = min | 1; candidate < int.MaxValue; candidate += 2)
            {
                if (IsPrime(candidate) && (candidate - 1) % AvoidedFactor != 0)
                    return candidate;
            }

            return min;
        }

        public static bool IsPrime(int candidate)
        {
            if (int.IsEvenInteger(candidate))
                return candidate == 2;

            // A composite number has a divisor no greater than its square root, so the search can
            // stop there.
            var limit = (int)Math.Sqrt(candidate);
            for (var divisor = 3; divisor <= limit; divisor += 2)
            {
                if (candidate % divisor == 0)
                    return false;
            }

            return true;
        }
    }
}
