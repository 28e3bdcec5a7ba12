namespace fhw.core.util;

/// <summary>A version that rises with every change of this object's list of children.</summary>
public sealed class VersionedParentTransform : Behaviour, IVersionedModel
{
    /// <summary>Whether a change here also raises the version of the nearest behaviour of this kind above.</summary>
    [Authored]
    public bool propagateUpHierarchy;

    private VersionedParentTransform? parent;

    public ulong Version { get; private set; }

    public bool Initialized { get; private set; }

    public void ChildrenChanged()
    {
        Version++;
        if (propagateUpHierarchy && parent is { Exists: true })
            parent.ChildrenChanged();
    }

    protected override void OnStart()
    {
        Version = 0;
        if (propagateUpHierarchy)
            parent = Transform.Parent?.GetComponentInParent<VersionedParentTransform>();
        Initialized = true;
    }

    protected override void OnChildrenChanged() => ChildrenChanged();
}
