namespace fhw.core.input;

/// <summary>
/// A context that offers the controls below some parents, and follows the changes that a <see cref="VersionedParentTransform"/> reports.
/// </summary>
public abstract class HierarchyInputContext : CreateInputContext
{
    private readonly List<Selectable> available = [];
    private readonly List<VersionedParentTransform> dynamicParentTransforms = [];
    private ulong cachedVersion = ulong.MaxValue;

    protected abstract IEnumerable<Transform> parents { get; }

    protected virtual IEnumerable<Selectable> forced => [];

    protected sealed override List<Selectable> availableSelectables
    {
        get
        {
            dirtyUpdate();
            return available;
        }
    }

    private ulong version
    {
        get
        {
            var sum = 0UL;
            foreach (var parent in dynamicParentTransforms)
                sum += parent.Version;
            return sum;
        }
    }

    protected sealed override void dirtyUpdate()
    {
        clear();
        foreach (var parent in parents.Where(parent => parent.Exists()))
        {
            dynamicParentTransforms.AddRange(parent.GetComponentsInChildren<VersionedParentTransform>(includeInactive: true));
            collectBelow(parent);
        }

        available.AddRange(forced);
        cachedVersion = version;
    }

    protected override void OnFrame()
    {
        if (cachedVersion != version)
            dirtyUpdate();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        clear();
    }

    private void clear()
    {
        available.Clear();
        dynamicParentTransforms.Clear();
    }

    private void collectBelow(Transform parent)
    {
        foreach (var child in parent)
        {
            available.AddRange(child.GetComponents<Selectable>());
            if (child.GetComponent<TerminateHeirarchicalContextTree>() is null)
                collectBelow(child);
        }
    }
}
