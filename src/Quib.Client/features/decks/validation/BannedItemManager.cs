namespace jux.decks;

/// <summary>The banned cards, each with the names of the formats in which it is banned.</summary>
public sealed class BannedItemManager : Behaviour, IVersionedModel
{
    public Dictionary<ArchetypeID, HashSet<string>> BannedItemsMap { get; } = [];
    public ulong Version { get; private set; } = 1;

    /// <summary>Takes comma-separated formats. A card that is banned already stays so only in the formats named both times.</summary>
    public void Add(IEnumerable<KeyValuePair<ArchetypeID, string>> bans)
    {
        foreach (var (card, names) in bans)
        {
            var formats = names.Split(',');
            if (!BannedItemsMap.TryAdd(card, [.. formats]))
                BannedItemsMap[card].IntersectWith(formats);
        }
        MarkDirty();
    }

    public void Remove(ArchetypeID card, string format)
    {
        BannedItemsMap.GetValueOrDefault(card)?.Remove(format);
        MarkDirty();
    }

    public void Remove(IEnumerable<ArchetypeID> cards)
    {
        foreach (var card in cards)
            BannedItemsMap.Remove(card);
        MarkDirty();
    }

    public void MarkDirty() => Version++;
}
