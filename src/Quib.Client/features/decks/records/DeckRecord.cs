using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace jux.decks;

/// <summary>A deck as the client works with it. It shares the attributes and piles that it is given.</summary>
public class DeckRecord(DeckID? deckID, string? name, string? deckLocked, MutableAttributes? attributes, Dictionary<string, Guid[]>? piles)
    : IComparable<DeckRecord>
{
    public DeckRecord()
        : this(new DeckID(Guid.Empty), null, null, null, null) { }

    /// <summary>Null for a deck that the server does not know yet.</summary>
    [JsonName]
    public DeckID? DeckID { get; set; } = deckID;

    [JsonName("deckName")]
    public string? Name { get; set; } = name;

    [JsonName]
    public string? DeckLocked { get; set; } = deckLocked;

    [JsonName]
    public MutableAttributes Attributes
    {
        get;
        set => field = value ?? new();
    } = attributes ?? new();

    /// <summary>The cards of each pile, one entry for each copy.</summary>
    [JsonName]
    public Dictionary<string, Guid[]> Piles
    {
        get;
        set => field = value ?? [];
    } = piles ?? [];

    /// <summary>Every copy in every pile.</summary>
    public IEnumerable<Guid> Cards => Piles.Values.SelectMany(pile => pile);

    [return: NotNullIfNotNull(nameof(deck))]
    public static implicit operator DeckRecord?(SerializableDeck? deck) => deck is null ? null : FromSerializableDeck(deck);

    [return: NotNullIfNotNull(nameof(deck))]
    public static implicit operator SerializableDeck?(DeckRecord? deck) => deck is null ? null : ToSerializableDeck(deck);

    public static DeckRecord GetEmpty() => new();

    public static DeckRecord FromSerializableDeck(SerializableDeck deck) =>
        new(
            deck.DeckID,
            deck.Name,
            deck.DeckLocked,
            new(deck.Attributes),
            deck.Piles.ToDictionary(pile => pile.Key, pile => Array.ConvertAll(pile.Value, id => (Guid)id))
        );

    public static SerializableDeck ToSerializableDeck(DeckRecord deck) =>
        new()
        {
            DeckID = deck.DeckID,
            Name = deck.Name,
            DeckLocked = deck.DeckLocked,
            Attributes = deck.Attributes.AsReadOnly,
            Piles = deck.Piles.ToDictionary(pile => pile.Key, pile => Array.ConvertAll(pile.Value, guid => new ArchetypeID(guid))),
        };

    /// <summary>Whether both have the same piles and every card of the other's occurs in this one's. Copies are not counted.</summary>
    public bool SamePiles(DeckRecord other) =>
        Piles.Count == other.Piles.Count
        && Piles.All(pile => other.Piles.TryGetValue(pile.Key, out var cards) && !cards.Except(pile.Value).Any());

    public int CompareTo(DeckRecord? other)
    {
        if (other is null)
            return -1;

        var byName = CultureInfo.CurrentCulture.CompareInfo.Compare(Name, other.Name);
        return byName != 0 ? byName : TypedID.Compare(DeckID, other.DeckID);
    }

    public override string ToString() => Name ?? "";
}
