namespace jux.ui;

/// <summary>Which page a view shows.</summary>
public enum DynamicType
{
    Page,
    Maintenance,
}

/// <summary>A part of a layout, which fills itself once from the page that is showing when it starts.</summary>
public abstract class DynamicItem : Subscriber<LandingPageRotationData>
{
    [Authored]
    public DynamicType Type;

    protected DynamicPageItem? item { get; private set; }

    protected sealed override void modelChanged()
    {
        item = Type == DynamicType.Maintenance ? Model.MaintenanceData : Model.CurrentItem;
        onModelChanged();
    }

    protected abstract void onModelChanged();
}
