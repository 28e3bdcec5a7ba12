namespace jux.collection;

/// <summary>How many copies of one card or item the player owns.</summary>
public sealed class CollectionCount
{
    [JsonName]
    public ArchetypeID ArchetypeID;

    [JsonName]
    public int Tradable;

    /// <summary>Copies that can never be traded, and those that a trade has locked.</summary>
    [JsonName]
    public int Nontradable;

    public Guid Guid => (Guid)ArchetypeID;

    public int GetTotalOwned() => Tradable + Nontradable;
}

/// <summary>The whole collection, as counts.</summary>
public sealed class CollectionCountFound : NetworkMessageEvent
{
    [JsonName]
    public CollectionCount[] CollectionCountList;
}

/// <summary>Every item of one account.</summary>
public sealed class CollectionContents
{
    [JsonName]
    public Item[] Items;

    [JsonName]
    public Guid OwningAccountID;
}

/// <summary>A message that lists items one by one. They are converted from the wire form when it is parsed.</summary>
public abstract class CollectionContentsMessage : BigNetworkMessageEvent
{
    private const int ItemsPerStep = 10;

    [JsonName]
    public CollectionContents Collection;

    // Null when the body was JSON, which needs no conversion.
    private List<Protobuf.Collection.Item>? wireItems;
    private int converted;

    public override void CleanupAfterParse() => wireItems = null;

    protected void take(Protobuf.Collection.Collection? body)
    {
        wireItems = body?.Items ?? [];
        Collection = new() { Items = new Item[wireItems.Count], OwningAccountID = body?.OwningAccountID?.ToGuid() ?? Guid.Empty };
    }

    protected override void doWork()
    {
        for (var end = Math.Min(converted + ItemsPerStep, wireItems?.Count ?? 0); converted < end; converted++)
            Collection.Items[converted] = convert(wireItems![converted]);
        updateProgress();
    }

    protected override void updateProgress() => Progress = wireItems is { Count: > 0 } ? (float)converted / wireItems.Count : 1;

    private static Item convert(Protobuf.Collection.Item item) =>
        new()
        {
            ArchetypeID = new(item.ArchetypeID!.ToGuid()),
            ItemID = new(item.ItemID!.ToGuid()),
            OwnerID = new(item.OwnerID!.ToGuid()),
            Created = item.Created,
            IsTradable = item.IsTradable,
            InvoiceID = item.InvoiceID?.ToGuid(),
            LockID = item.LockID?.ToGuid(),
            Name = item.Name,
        };
}

/// <summary>The whole collection, item by item.</summary>
[ProtobufCounterpart(typeof(Protobuf.Collection.CollectionFound))]
public sealed class CollectionFound : CollectionContentsMessage
{
    public static CollectionFound ConvertFromProtobuf(Protobuf.Collection.CollectionFound message)
    {
        var found = new CollectionFound();
        found.take(message.Collection);
        return found;
    }
}

/// <summary>One chunk of a collection.</summary>
[ProtobufCounterpart(typeof(Protobuf.Collection.CollectionFoundPart))]
public sealed class CollectionFoundPart : CollectionContentsMessage
{
    [JsonName]
    public int ChunkNum;

    [JsonName]
    public int ChunkTotal;

    public static CollectionFoundPart ConvertFromProtobuf(Protobuf.Collection.CollectionFoundPart message)
    {
        var part = new CollectionFoundPart { ChunkNum = message.ChunkNum, ChunkTotal = message.ChunkTotal };
        part.take(message.Collection);
        return part;
    }
}

/// <summary>A trade holds copies; each record's tradable count says how many.</summary>
public sealed class ItemsLocked : NetworkMessageEvent
{
    [JsonName]
    public Guid LockID;

    [JsonName]
    public Guid[] Items;

    [JsonName]
    public CollectionCount[] ArchCounts;
}

/// <summary>A trade has released copies; each record's tradable count says how many.</summary>
public sealed class ItemsUnlocked : NetworkMessageEvent
{
    [JsonName]
    public Guid[] Items;

    [JsonName]
    public CollectionCount[] ArchCounts;
}
