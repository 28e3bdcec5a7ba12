namespace fhw.core.input;

/// <summary>A context that offers the controls below several parents, and any that code adds.</summary>
public sealed class CreateMultiHeirarchyInputContext : HierarchyInputContext
{
    [Authored]
    public List<Transform> hierarchyParents = [];

    private Selectable[] forcedAvailableSelectables = [];

    protected override IEnumerable<Transform> parents => hierarchyParents;

    protected override IEnumerable<Selectable> forced => forcedAvailableSelectables;

    /// <summary>Replaces those added before. They are forgotten when this is disabled.</summary>
    public void ForceAddAvailableSelections(params IEnumerable<Selectable> selectables)
    {
        forcedAvailableSelectables = [.. selectables];
        dirtyUpdate();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        forcedAvailableSelectables = [];
    }
}
