namespace fhw.core.util;

/// <summary>Compares dictionaries entry by entry.</summary>
public static class DictionaryUtil
{
    /// <summary>Order counts: the same pairs filed in another order are not equal.</summary>
    public static bool DictionaryEquals<TKey, TValue>(this IDictionary<TKey, TValue>? left, IDictionary<TKey, TValue>? right) =>
        ReferenceEquals(left, right)
        || (
            left is not null
            && right is not null
            && left.Count == right.Count
            && left.Zip(right).All(pair => Equals(pair.First.Key, pair.Second.Key) && Equals(pair.First.Value, pair.Second.Value))
        );
}
