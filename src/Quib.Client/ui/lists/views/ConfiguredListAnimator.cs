namespace fhw.core.layout.itemlist;

/// <summary>Decides each frame which data of the list on its object have a renderer, and where those stand.</summary>
public abstract class ConfiguredListAnimator : Behaviour
{
    // An area that moves each time it is read would otherwise keep the update running for ever; the next frame goes on.
    private const int MaxPassesPerUpdate = 4;

    private bool started;
    private bool updating;
    private bool changedWhileUpdating;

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

    /// <summary>The visible area as it is now. A change that this reading itself announces is already in the result.</summary>
    protected Bounds? readVisibleArea()
    {
        var area = visibleArea?.Area;
        changedWhileUpdating = false;
        return area;
    }

    private void update()
    {
        // A change announced during an update (a renderer that resizes the content, a reading that recalculates the area)
        // is not run inside it, where the animator's lists are being walked, but straight after, so that the frame ends as
        // one update with the newest area would leave it.
        if (updating)
        {
            changedWhileUpdating = true;
            return;
        }

        updating = true;
        try
        {
            var passes = 0;
            do
            {
                changedWhileUpdating = false;
                configuration.UpdateLayoutConfiguration();
                updateAnimation();
            } while (changedWhileUpdating && ++passes < MaxPassesPerUpdate);
        }
        finally
        {
            updating = false;
        }
    }
}
