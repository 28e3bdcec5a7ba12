namespace fhw.core.deck;

/// <summary>Several decks have been deleted.</summary>
public sealed class DecksDeleted : NetworkMessageEvent
{
    [JsonName]
    public DeckID[] DeckIDs;
}

/// <summary>A deck was not deleted.</summary>
public sealed class DeleteDeckFailed : NetworkMessageEvent
{
    [JsonName]
    public DeckID DeckID;
}

/// <summary>The server could not list the decks.</summary>
public sealed class DeckRetrievalFailed : NetworkMessageEvent;

/// <summary>Stores a deck.</summary>
[FhwJsonMessage]
public sealed class SaveDeck(SerializableDeck deck)
{
    [JsonName]
    public SerializableDeck Deck = deck ?? throw new ArgumentNullException(nameof(deck));
}

/// <summary>Deletes a deck.</summary>
[FhwJsonMessage]
public sealed class DeleteDeck(DeckID deckID)
{
    [JsonName]
    public DeckID DeckID = deckID ?? throw new ArgumentNullException(nameof(deckID));
}
