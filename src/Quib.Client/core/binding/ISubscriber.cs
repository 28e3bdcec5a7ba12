namespace fhw.core.data.composition.subscription;

/// <summary>Something that receives the data of the nearest <see cref="SubscriptionProvider"/> above it.</summary>
public interface ISubscriber
{
    Transform Transform { get; }

    DataComposition? Data { get; }

    /// <summary>Takes the provider's current composition.</summary>
    void Republish();

    /// <summary>Called by the provider once in every frame.</summary>
    void ManagedUpdate();
}
