namespace jux.code.jux.gameModules.common;

/// <summary>Lets many small views, each with data of its own, share one subscription to the model of their common ancestor.</summary>
public abstract class SubscriberForwarder<T> : VersionedSubscriber<T>
    where T : class, IVersionedModel
{
    private readonly ListenerList<IRegisteredSubscriber<T>> subscribers = new();

    public void Register(IRegisteredSubscriber<T> subscriber)
    {
        subscribers.Add(subscriber);
        subscriber.ParentDirtyUpdate(Model);
    }

    public void Unregister(IRegisteredSubscriber<T> subscriber) => subscribers.Remove(subscriber);

    protected override void dirtyUpdate()
    {
        foreach (var subscriber in subscribers)
        {
            if (subscriber is null or EngineObject { Exists: false })
            {
                Log.Warning($"A subscriber of {GetType().Name} went away without unregistering.", this);
                subscribers.Remove(subscriber!);
            }
            else
            {
                subscriber.ParentDirtyUpdate(Model);
            }
        }
    }
}
