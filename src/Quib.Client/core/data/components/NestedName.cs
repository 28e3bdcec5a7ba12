namespace fhw.core.data.composition;

/// <summary>Lends one composition the name of another.</summary>
public class NestedName(NameLookup source) : NameLookup
{
    public override ulong Version => base.Version + source.Version;

    public override NestedName Clone() => new(source);

    protected override string? name() => source.Name;
}
