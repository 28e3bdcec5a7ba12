namespace jux.collection;

/// <summary>Remembers which archetypes have entered the collection in this session and have not been looked at.</summary>
public sealed class NewCollectionItems : Behaviour
{
    private readonly HashSet<ArchetypeID> guids = [];
    private readonly HashSet<ArchetypeID> oldGuids = [];
    private VersionedMap<ArchetypeID, CollectionCount>? itemsMap;
    private ulong cachedItemsMapVersion;

    public void InitNewItemListener()
    {
        Reset();
        itemsMap = CollectionModel.Instance.ItemsMap;
    }

    public void Reset()
    {
        guids.Clear();
        oldGuids.Clear();
        (itemsMap, cachedItemsMapVersion) = (null, 0);
    }

    public bool IsNew(ArchetypeID id) => guids.Contains(id);

    /// <summary>The player has seen the item. If it is no longer owned it may become new again.</summary>
    public void Remove(ArchetypeID id)
    {
        if (guids.Remove(id) && CollectionModel.Instance.OwnedCount(id) > 0)
            oldGuids.Add(id);
    }

    protected override void OnFrame()
    {
        if (itemsMap is null || itemsMap.Version == cachedItemsMapVersion)
            return;

        cachedItemsMapVersion = itemsMap.Version;
        if (oldGuids.Count == 0)
            oldGuids.UnionWith(itemsMap.Keys);
        guids.UnionWith(itemsMap.Keys.Where(id => !oldGuids.Contains(id)));
    }
}
