namespace fhw.core.layout.itemlist;

/// <summary>Decides each frame which data of the list on its object have a renderer, and where those stand.</summary>
public abstract class ConfiguredListAnimator : Behaviour
{
    private bool started;
    private bool updating;

    protected ItemList list { get; set; } = null!;

    protected IItemProvider provider { get; set; } = null!;

    protected ILayoutConfiguration configuration { get; set; } = null!;

    /// <summary>Without one, everything is visible.</summary>
    protected VisibleArea? visibleArea { get; private set; }

    protected sealed override void OnCreate()
    {
        list = this.GetComponentOrThrow<ItemList>();
        configuration = this.PartnerOrDeactivate<ILayoutConfiguration>();
        provider = this.PartnerOrDeactivate<IItemProvider>();
        awake();
    }

    protected sealed override void OnStart()
    {
        started = true;
        start();
    }

    protected override void OnEnabled()
    {
        visibleArea = GetComponent<VisibleArea>();
        visibleArea?.AddOnVisibleAreaChangedHandler(update);
        if (started)
            update();
    }

    protected override void OnDisabled()
    {
        visibleArea?.RemoveOnVisibleAreaChangedHandler(update);
        visibleArea = null;
    }

    protected sealed override void OnFrame() => update();

    protected virtual void awake() { }

    protected virtual void start() { }

    protected abstract void updateAnimation();

    private void update()
    {
        // Reading the visible area can announce a change, which the update under way already sees.
        if (updating)
            return;

        updating = true;
        try
        {
            configuration.UpdateLayoutConfiguration();
            updateAnimation();
        }
        finally
        {
            updating = false;
        }
    }
}
