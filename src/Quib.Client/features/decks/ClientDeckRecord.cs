namespace jux.decks;

/// <summary>A deck record as the game makes it.</summary>
public sealed class ClientDeckRecord(
    DeckID? deckID,
    string? name,
    string? deckLocked,
    MutableAttributes? attributes,
    Dictionary<string, Guid[]>? piles
) : DeckRecord(deckID, name, deckLocked, attributes, piles)
{
    public ClientDeckRecord()
        : this(new DeckID(Guid.Empty), null, null, null, null) { }
}
