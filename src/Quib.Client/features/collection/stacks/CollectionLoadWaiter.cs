namespace jux.collection;

/// <summary>Runs a handler once the collection has arrived: at once when it has, otherwise when it does.</summary>
public sealed class CollectionLoadWaiter
{
    public CollectionLoadWaiter(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        CollectionModel.Instance.Await(handler);
    }
}
