namespace fhw.core.collection;

/// <summary>Copies that have left the collection.</summary>
public sealed class ItemsRemovedFromCollectionById : NetworkMessageEvent
{
    [JsonName("archCounts")]
    public CollectionCount[] Items;
}
