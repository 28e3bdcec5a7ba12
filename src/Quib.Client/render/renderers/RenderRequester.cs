/*
 * Ties a requester's registration to the life of its scene object: it joins the manager in OnStart
 * at the latest and leaves in OnDestroyed. Deactivating the object does not unregister it;
 * UpdateCards merely passes nothing on until it is active again. These engine callbacks are
 * sealed, so subclasses use the lower-case hooks, and their updateCards can fill the map through
 * getConfig or setVisibility.
 */
namespace jux.render.renderers;

/// <summary>A requester that lives on a scene object, and asks for nothing while that is inactive.</summary>
public abstract class RenderRequester : Behaviour, IRenderRequester
{
    public abstract int Layer { get; }

    protected bool registered { get; set; }

    protected RendererManager? manager { get; set; }

    protected IConfigurationFactory configFactory { get; private set; } = null!;

    public void UpdateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (IsActiveAndEnabled)
            updateCards(cards);
    }

    protected sealed override void OnCreate() => awake();

    protected sealed override void OnStart()
    {
        register();
        start();
    }

    protected sealed override void OnDestroyed()
    {
        manager.OrNull()?.Unregister(this);
        onDestroy();
    }

    protected virtual void awake() { }

    protected virtual void start() { }

    protected virtual void onDestroy() { }

    protected abstract void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards);

    protected void register()
    {
        // A subclass may register early from awake, as RenderAnimator does; OnStart then calls
        // this a second time.
        if (registered)
            return;

        manager = RendererManager.Get();
        registered = true;
        manager.Register(this);
        configFactory = manager.ConfigFactory;
    }

    protected VisibilityConfiguration getConfig(Dictionary<DataComposition, VisibilityConfiguration> cards, DataComposition card) =>
        configFactory.ConfigurationOf(cards, card);

    protected void setVisibility(
        Dictionary<DataComposition, VisibilityConfiguration> cards,
        DataComposition card,
        GlobalTransform transform,
        bool visible
    )
    {
        // Overwrites what a lower layer may have put into the same configuration.
        var config = getConfig(cards, card);
        (config.Transform, config.Show) = (transform, visible);
    }
}
