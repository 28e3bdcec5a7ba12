namespace jux.code.jux.gameModules.common;

/// <summary>A subscriber that also follows, while it is enabled, the model of the nearest <see cref="SubscriberForwarder{T}"/>.</summary>
public abstract class RegisteredSubscriber<T> : Subscriber, IRegisteredSubscriber<T>
    where T : class, IVersionedModel
{
    private SubscriberForwarder<T>? _forwarder;

    protected SubscriberForwarder<T> forwarder
    {
        get
        {
            if (_forwarder is not { Exists: true })
                _forwarder = GetComponentInParent<SubscriberForwarder<T>>(includeInactive: true);
            return _forwarder
                ?? throw new InvalidOperationException($"{GetType().Name} on \"{SceneObject.Name}\" has no forwarder above it.");
        }
    }

    public abstract void ParentDirtyUpdate(T? model);

    protected override void onEnable() => forwarder.Register(this);

    // No search here: the forwarder may have been destroyed along with this object.
    protected override void onDisable() => _forwarder?.Unregister(this);
}
