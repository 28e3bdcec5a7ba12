namespace fhw.core.Model;

/// <summary>Raises an event once in each frame in which a model has changed. Changes while it is disabled go unreported.</summary>
public abstract class EventsForVersionedModelChange<T> : Behaviour
    where T : IVersionedModel
{
    [Authored]
    public WiredEvent onVersionChanged = new();

    private ulong cachedVersion;

    public abstract IVersionedModel Model { get; }

    protected override void OnEnabled() => cachedVersion = Model.Version;

    protected override void OnFrame()
    {
        if (Model.Version == cachedVersion)
            return;

        cachedVersion = Model.Version;
        onVersionChanged.Invoke();
    }
}
