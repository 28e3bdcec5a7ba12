namespace fhw.core.data.composition;

/// <summary>A name that is shown as it is given.</summary>
public class BasicName(string? name) : NameLookup
{
    private string? basicName = name ?? "";

    public void SetName(string? name)
    {
        markDirty();
        basicName = name;
    }

    public override BasicName Clone() => new(basicName);

    protected override string? name() => basicName;
}
