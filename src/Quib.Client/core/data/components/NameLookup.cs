namespace fhw.core.data.composition;

/// <summary>Gives a composition its display name.</summary>
public abstract class NameLookup : VersionedDataComponent
{
    public string? Name => name();

    public override string ToString() => $"{GetType().Name}({Name})";

    protected abstract string? name();
}
