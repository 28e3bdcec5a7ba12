namespace fhw.core.data;

/// <summary>A dictionary keyed by Guid, through <see cref="GuidComparer"/> unless another comparer is given.</summary>
public class GuidDictionary<TValue> : Dictionary<Guid, TValue>
{
    public GuidDictionary()
        : base(GuidComparer.Comparer) { }

    public GuidDictionary(IEqualityComparer<Guid> comparer)
        : base(comparer) { }

    public GuidDictionary(int length, IEqualityComparer<Guid>? comparer = null)
        : base(length, comparer ?? GuidComparer.Comparer) { }

    public GuidDictionary(IDictionary<Guid, TValue> dictionary, IEqualityComparer<Guid>? comparer = null)
        : base(dictionary, comparer ?? GuidComparer.Comparer) { }
}
