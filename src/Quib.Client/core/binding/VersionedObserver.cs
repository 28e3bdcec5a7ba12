namespace fhw.core.subscriptions;

/// <summary>Raises an event whenever the model that it was handed changes.</summary>
public sealed class VersionedObserver : VersionedView<VersionedModel>
{
    private event ModelUpdatedHandler? ModelUpdated;

    public void AddModelUpdatedHandler(ModelUpdatedHandler handler) => ModelUpdated += handler;

    public void RemoveModelUpdatedHandler(ModelUpdatedHandler handler) => ModelUpdated -= handler;

    protected override void dirtyUpdate() => ModelUpdated?.Invoke(Model);
}
