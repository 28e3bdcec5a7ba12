namespace fhw.core.input;

/// <summary>A context that offers the listed controls.</summary>
public sealed class CreateExplicitInputContext : CreateInputContext
{
    [Authored]
    public List<Selectable> explicitAvailableSelectables = [];

    protected override List<Selectable> availableSelectables => explicitAvailableSelectables;
}
