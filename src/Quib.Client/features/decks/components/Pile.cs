namespace fhw.core.deck;

/// <summary>One pile of a deck: the number of copies of each card, with the order of the cards kept.</summary>
public sealed class Pile : ReadOnlyDictionary<ArchetypeID, int>
{
    private readonly List<ArchetypeID> ids;

    public Pile(string name, IEnumerable<ArchetypeID> cards)
        : base([])
    {
        (Name, ids) = (name, [.. cards]);
        foreach (var id in ids)
            source[id] = source.GetValueOrDefault(id) + 1;
    }

    /// <summary>The order lists each card once, whatever its count.</summary>
    public Pile(string name, Dictionary<ArchetypeID, int> counts)
        : base(counts) => (Name, ids) = (name, [.. counts.Keys]);

    public string Name { get; }

    public static Dictionary<string, Pile> GetPiles(SerializableDeck deck) =>
        deck.Piles.ToDictionary(pile => pile.Key, pile => new Pile(pile.Key, pile.Value));

    public ArchetypeID[] ToArray() => [.. ids];
}
