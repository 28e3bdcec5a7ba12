namespace fhw.core.subscriptions;

/// <summary>Raises an event whenever the model that it was handed changes.</summary>
public sealed class VersionedObserver : VersionedView<VersionedModel>
{
    public event ModelUpdatedHandler? ModelUpdated;

    protected override void dirtyUpdate() => ModelUpdated?.Invoke(Model);
}
