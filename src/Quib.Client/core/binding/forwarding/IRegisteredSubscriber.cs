namespace jux.code.jux.gameModules.common;

/// <summary>A small view that redraws when the <see cref="SubscriberForwarder{T}"/> above it tells it to.</summary>
public interface IRegisteredSubscriber<in T>
{
    /// <param name="parentModel">Null when the forwarder has no data yet.</param>
    void ParentDirtyUpdate(T? parentModel);
}
