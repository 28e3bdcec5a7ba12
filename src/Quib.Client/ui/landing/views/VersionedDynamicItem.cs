namespace jux.ui;

/// <summary>A view that follows every turn of the pages and every new set of them.</summary>
public abstract class VersionedDynamicItem : VersionedSubscriber<LandingPageRotationData>
{
    [Authored]
    public DynamicType Type;

    protected DynamicPageItem? item { get; private set; }

    protected sealed override void dirtyUpdate()
    {
        item = Type == DynamicType.Maintenance ? Model.MaintenanceData : Model.CurrentItem;
        onDirtyUpdate();
    }

    protected abstract void onDirtyUpdate();
}
