namespace fhw.core.data;

/// <summary>Compares keys by their own general equality and hash.</summary>
public class TDomainComparer<TDomain> : IEqualityComparer<TDomain>
    where TDomain : notnull
{
    public bool Equals(TDomain? a, TDomain? b) => object.Equals(a, b);

    public int GetHashCode(TDomain g) => g.GetHashCode();
}
