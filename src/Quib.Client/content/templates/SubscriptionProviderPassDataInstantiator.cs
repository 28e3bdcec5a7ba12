/*
 * Passes the data of the provider found from this object on to the created instance. The data is
 * handed over both when the instance is configured and when Republish is called.
 */
namespace jux.content;

/// <summary>Gives its instance the data of the provider above it.</summary>
public sealed class SubscriptionProviderPassDataInstantiator : TypedInstantiator<SubscriptionProvider>, ISubscriber
{
    private SubscriptionProvider? provider;

    public DataComposition? Data => provider?.Data;

    public void Republish()
    {
        // Either side may still be missing or already destroyed, and then nothing is passed on.
        if (instanceComponent.Exists() && provider.Exists())
            instanceComponent.SetData(provider.Data);
    }

    void ISubscriber.ManagedUpdate() { }

    protected override void OnStart()
    {
        if (SubscriptionProvider.TryGetProvider(this, out provider))
            SubscriptionProvider.Subscribe(this, out provider);
    }

    protected override void OnDestroyed() => SubscriptionProvider.Unsubscribe(provider, this);

    protected override void configureInstance(SceneObject? created)
    {
        base.configureInstance(created);
        Republish();
    }
}
