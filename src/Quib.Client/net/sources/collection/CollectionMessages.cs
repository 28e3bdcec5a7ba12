namespace fhw.core.collection;

/// <summary>The owned copies of one card.</summary>
public sealed class CollectionCount
{
[JsonName] public ArchetypeID ArchetypeID;
[JsonName] public int Tradable;
[JsonName] public int Nontradable;

public int GetTotalOwned() => Tradable + Nontradable;
}

/// <summary>The whole collection.</summary>
public sealed class CollectionCountFound : NetworkMessageEvent { [JsonName] public CollectionCount[] CollectionCountList; }

/// <summary>Copies that have left the collection.</summary>
public sealed class ItemsRemovedFromCollectionById : NetworkMessageEvent { [JsonName("archCounts")] public CollectionCount[] Items; }
