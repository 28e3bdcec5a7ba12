namespace jux.trade;

/// <summary>How many copies of each card the player may and may not trade. It follows the collection's version.</summary>
public sealed class TradeCountCache
{
    private static TradeCountCache? instance;

    private readonly ArchetypesUtil cards = Finder.FindOrThrow<ArchetypesUtil>();
    private readonly Dictionary<ArchetypeID, TradeCountEntry> counts = [];
    private ulong? seenVersion;

    static TradeCountCache() => StaticState.OnReset(() => instance = null);

    private TradeCountCache() { }

    public static TradeCountCache Instance => instance ??= new();

    /// <summary>Every copy of a card grouped with this one counts as a locked copy of it.</summary>
    public void GetCounts(ArchetypeID? id, out int unlocked, out int locked)
    {
        if (seenVersion != CollectionModel.Instance.Version)
            updateCounts(CollectionModel.Instance);

        (unlocked, locked) = id is not null && counts.TryGetValue(id, out var own) ? (own.Unlocked, own.Locked) : default;
        if (id is null || !cards.GroupedWithCache.TryGetValue(id, out var grouped))
            return;
        foreach (var other in grouped)
            if (counts.TryGetValue(other, out var count))
                locked += count.Unlocked + count.Locked;
    }

    public void Clear()
    {
        counts.Clear();
        seenVersion = null;
    }

    // A card that left the collection keeps its entry, at none of either kind.
    private void updateCounts(CollectionModel collection)
    {
        foreach (var entry in counts.Values)
            entry.resetCountData();
        foreach (var (id, count) in collection.ItemsMap)
        {
            if (!counts.TryGetValue(id, out var entry))
                counts[id] = entry = new TradeCountEntry();
            (entry.Unlocked, entry.Locked) = (count.Tradable, count.Nontradable);
        }
        seenVersion = collection.Version;
    }
}

/// <summary>The copies of one card that may be traded, and those that are locked.</summary>
public sealed class TradeCountEntry
{
    public int Unlocked { get; set; }

    public int Locked { get; set; }

    public void resetCountData() => (Unlocked, Locked) = (0, 0);
}
