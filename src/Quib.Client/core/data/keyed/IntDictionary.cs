/*
 * Offers the usual Dictionary constructors for integer keys; when the comparer is left out or
 * null, the base class uses default integer equality, not IntComparer.
 */
namespace fhw.core.data;

/// <summary>A dictionary keyed by integer.</summary>
public class IntDictionary<TValue> : Dictionary<int, TValue>
{
    public IntDictionary() { }

    public IntDictionary(IEqualityComparer<int> comparer)
        : base(comparer) { }

    public IntDictionary(int length, IEqualityComparer<int>? comparer = null)
        : base(length, comparer) { }

    public IntDictionary(IDictionary<int, TValue> dictionary, IEqualityComparer<int>? comparer = null)
        : base(dictionary, comparer) { }
}
