namespace fhw.core.subscriptions;

/// <summary>A subscriber that redraws when a composition arrives, when its model's version moves, and after being enabled again.</summary>
public abstract class VersionedSubscriber<T> : Subscriber<T>
    where T : class, IVersionedModel
{
    private ulong cached;

    protected virtual ulong version => Model.Version;

    protected override T model
    {
        get => base.model;
        set
        {
            base.model = value;
            redraw();
        }
    }

    protected override void update()
    {
        if (Model is not null && version != cached)
            redraw();
    }

    protected override void onDisable() => cached = 0;

    /// <summary>Draws the model, which is never null here.</summary>
    protected abstract void dirtyUpdate();

    private void redraw()
    {
        cached = version;
        dirtyUpdate();
    }
}
