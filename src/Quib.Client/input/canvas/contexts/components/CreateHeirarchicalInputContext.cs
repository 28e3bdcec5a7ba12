namespace fhw.core.input;

/// <summary>A context that offers the controls below its own object.</summary>
public class CreateHeirarchicalInputContext : HierarchyInputContext
{
    protected override IEnumerable<Transform> parents => [Transform];
}
