/*
 * Keeps one composition and a list of subscribers, which join through Subscribe and leave through
 * Unsubscribe. SetData stores the composition first and then calls Republish on each subscriber,
 * which reads it back from Data. Each frame the provider passes its own update on through
 * ManagedUpdate, so subscribers need no frame callback.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.subscriptions;

/// <summary>Holds the data of one view, delivers it to the subscribers on its object and below, and updates them each frame.</summary>
public sealed class SubscriptionProvider : Behaviour, IView<DataComposition>, ISceneObject
{
    private readonly ListenerList<ISubscriber> subscribers = new();

    public DataComposition? Data { get; private set; }

    DataComposition? IView<DataComposition>.Model
    {
        get => Data;
        set => SetData(value);
    }

    /// <summary>
    /// Throws if there is no provider above. Subscriber passes false for the last argument because
    /// it must run its start hook before it takes the first data.
    /// </summary>
    public static void Subscribe(ISubscriber subscriber, out SubscriptionProvider provider, bool updateDataImmediately = true)
    {
        provider = getProvider(subscriber);
        provider.subscribers.Add(subscriber);
        if (updateDataImmediately && provider.Data is not null)
            subscriber.Republish();
    }

    public static void Unsubscribe(SubscriptionProvider? provider, ISubscriber subscriber)
    {
        // The provider is null if the subscriber never started, and may already be destroyed when
        // a whole view is torn down.
        if (provider is { Exists: true })
            provider.subscribers.Remove(subscriber);
    }

    public static bool TryGetProvider(ISubscriber subscriber, [NotNullWhen(true)] out SubscriptionProvider? provider)
    {
        provider = subscriber.Transform.GetComponentInParent<SubscriptionProvider>(includeInactive: true);
        return provider is not null;
    }

    /// <summary>Delivers the composition inside this call to every subscriber that has started, disabled ones included.</summary>
    public void SetData(DataComposition? composition)
    {
        if (composition == Data)
            return;

        Data = composition;
        // Null is stored and logged but not delivered, so subscribers keep the last composition
        // they received.
        if (composition is null)
        {
            Log.Error($"The data of \"{SceneObject.Name}\" was set to nothing.", this);
            return;
        }

        foreach (var subscriber in subscribers)
        {
            // Catching per subscriber lets the remaining ones still receive the data when one
            // throws.
            try
            {
                subscriber.Republish();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    protected override void OnFrame()
    {
        foreach (var subscriber in subscribers)
            subscriber.ManagedUpdate();
    }

    private static SubscriptionProvider getProvider(ISubscriber subscriber) =>
        TryGetProvider(subscriber, out var provider)
            ? provider
            : throw new InvalidOperationException(
                $"{subscriber.GetType().Name} on \"{subscriber.Transform.SceneObject.Name}\" has no subscription provider above it."
            );
}
