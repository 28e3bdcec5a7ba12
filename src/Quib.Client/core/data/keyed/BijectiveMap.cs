using System.Diagnostics.CodeAnalysis;

namespace fhw.core.data;

/// <summary>A one-to-one relation that can be looked up from either side.</summary>
/// <remarks>Where both sides have the same type, name the indexer's argument: <c>map[d: x]</c> or <c>map[r: y]</c>.</remarks>
public class BijectiveMap<TDomain, TRange>
    where TDomain : notnull
    where TRange : notnull
{
    private readonly Dictionary<TDomain, TRange> domainToRange = new(new TDomainComparer<TDomain>());
    private readonly Dictionary<TRange, TDomain> rangeToDomain = [];

    public TRange this[TDomain d]
    {
        get => domainToRange[d];
        set => replace(d, domainToRange[d], d, value);
    }

    public TDomain this[TRange r]
    {
        get => rangeToDomain[r];
        set => replace(rangeToDomain[r], r, value, r);
    }

    public void Add(TDomain first, TRange second)
    {
        throwIfMapped(ContainsInDomain(first), ContainsInRange(second));
        domainToRange.Add(first, second);
        rangeToDomain.Add(second, first);
    }

    public bool CanAdd(TDomain d, TRange r) => !ContainsInDomain(d) && !ContainsInRange(r);

    /// <summary>Whether both values are mapped, though not necessarily to each other.</summary>
    public bool Contains(TDomain d, TRange r) => ContainsInDomain(d) && ContainsInRange(r);

    public bool ContainsInDomain(TDomain d) => domainToRange.ContainsKey(d);

    public bool ContainsInRange(TRange r) => rangeToDomain.ContainsKey(r);

    public bool TryGetByDomain(TDomain d, [MaybeNullWhen(false)] out TRange r) => domainToRange.TryGetValue(d, out r);

    public bool TryGetByRange(TRange r, [MaybeNullWhen(false)] out TDomain d) => rangeToDomain.TryGetValue(r, out d);

    public IReadOnlyDictionary<TDomain, TRange> AsInjectiveMap() => domainToRange;

    public IReadOnlyDictionary<TRange, TDomain> AsSurjectiveMap() => rangeToDomain;

    private static void throwIfMapped(bool domainTaken, bool rangeTaken)
    {
        if (domainTaken && rangeTaken)
            throw new ArgumentException("Both values are already mapped.");
        if (domainTaken)
            throw new ArgumentException("The domain value is already mapped.");
        if (rangeTaken)
            throw new ArgumentException("The range value is already mapped.");
    }

    private void replace(TDomain oldDomain, TRange oldRange, TDomain newDomain, TRange newRange)
    {
        // Checked before the old pair goes, so that a refused write changes nothing.
        throwIfMapped(ContainsInDomain(newDomain) && !newDomain.Equals(oldDomain), ContainsInRange(newRange) && !newRange.Equals(oldRange));
        domainToRange.Remove(oldDomain);
        rangeToDomain.Remove(oldRange);
        Add(newDomain, newRange);
    }
}
