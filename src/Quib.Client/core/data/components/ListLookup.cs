namespace fhw.core.data.composition;

/// <summary>Gives a composition a list of items.</summary>
public abstract class ListLookup<T> : VersionedDataComponent
{
    public IList<T> List => list();

    public override string ToString() => $"{GetType().Name}({string.Join(", ", List)})";

    protected abstract IList<T> list();
}
