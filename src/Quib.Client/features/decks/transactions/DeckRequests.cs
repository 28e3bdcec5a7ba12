namespace jux.decks;

/// <summary>The two requests that change the player's decks on the server.</summary>
public static class DeckRequests
{
    /// <summary>The delete request for a deck's id; the server answers <see cref="DeckDeleted"/>.</summary>
    public static RequestMap QuibDeleteDeck(string deckID) => new(DeckWire.DeleteDeck, (DeckWire.Keys.DeckID, deckID));

    /// <summary>
    /// Stores a deck, which is new when its id is empty; the server answers <see cref="DeckSaved"/> or <see cref="DeckSaveFailed"/>.
    /// </summary>
    [FhwJsonMessage]
    public sealed class QuibSaveDeck(SerializableDeck deck, string eventReason)
    {
        [JsonName]
        public SerializableDeck Deck = deck;

        [JsonName]
        public string EventReason = eventReason;

        /// <summary>The key of the builder's edit of a new deck, so that the server stores the same save heard twice only once.</summary>
        [JsonName]
        public string? SaveKey;
    }
}
