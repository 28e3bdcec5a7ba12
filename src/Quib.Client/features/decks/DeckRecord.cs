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

    public static DeckRecord GetEmpty() => new();

    public int CompareTo(DeckRecord? other)
    {
        if (other is null)
            return -1;

        var byName = CultureInfo.CurrentCulture.CompareInfo.Compare(Name, other.Name);
        return byName != 0 ? byName : TypedID.Compare(DeckID, other.DeckID);
    }

    public override string ToString() => Name ?? "";
}
