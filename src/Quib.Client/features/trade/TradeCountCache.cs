namespace jux.trade;

/// <summary>How many copies of each card the player may and may not trade. It follows the collection's version.</summary>
public sealed class TradeCountCache
{
    private static TradeCountCache? instance;

    private readonly ArchetypesUtil cards = Finder.FindOrThrow<ArchetypesUtil>();
    private readonly Dictionary<ArchetypeID, (int Unlocked, int Locked)> counts = [];
    private ulong? seenVersion;

    static TradeCountCache() => StaticState.OnReset(() => instance = null);

    private TradeCountCache() { }

    public static TradeCountCache Instance => instance ??= new();

    /// <summary>Every copy of a card grouped with this one counts as a locked copy of it.</summary>
    public void GetCounts(ArchetypeID? id, out int unlocked, out int locked)
    {
        if (seenVersion != CollectionModel.Instance.Version)
            updateCounts(CollectionModel.Instance);

        (unlocked, locked) = id is null ? default : counts.GetValueOrDefault(id);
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

    private void updateCounts(CollectionModel collection)
    {
        counts.Clear();
        foreach (var (id, count) in collection.ItemsMap)
            counts[id] = (count.Tradable, count.Nontradable);
        seenVersion = collection.Version;
    }
}
