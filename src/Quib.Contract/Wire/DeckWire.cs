namespace Quib.Contract;

/// <summary>The requests for decks, their keys, and the names of their piles.</summary>
public static class DeckWire
{
    /// <summary>The stored name of the free theme deck that the tutorial shows as the first deck for versus games.</summary>
    public const string BasicVersusDeckName = "Ninth Wave";

    /// <summary>
    /// A ready-made deck wins further cards in the trainer challenge, one a won game, up to a limit: fewer for a basic deck, whose
    /// stored name carries the marker.
    /// </summary>
    public const string BasicDeckMarker = "Basic";

    public const int BasicDeckUnlocks = 7;
    public const int FullDeckUnlocks = 12;

    public const string GetDeckList = "GetDeckList";
    public const string GetAvatarDeckList = "GetAvatarDeckList";
    public const string MainPile = "deck";
    public const string AvatarPile = "avatar";
    public const string SetDeckShareMode = "SetDeckShareMode";
    public const string ShareModeKey = "mode";

    /// <summary>Stores a deck, named for the client's message class; a new deck has the empty id.</summary>
    public const string SaveDeck = "QuibSaveDeck";

    public const string DeleteDeck = "QuibDeleteDeck";

    /// <summary>Asks for verdicts on all of the account's decks in the listed formats.</summary>
    public const string ValidateAllDecks = "ValidateAllDecks";

    /// <summary>The answer to a request for verdicts that the server could not give, in the place of the verdicts.</summary>
    public const string ValidationFailed = "DecksValidationFailed";

    /// <summary>The save reason of a copy of a deck.</summary>
    public const string CloneReason = "CloneDeck";

    /// <summary>The save reason when the client does not say why.</summary>
    public const string DefaultReason = "UserAction";

    /// <summary>The keys of the deck requests.</summary>
    public static class Keys
    {
        public const string Deck = "deck";
        public const string EventReason = "eventReason";
        public const string DeckID = "deckID";

        /// <summary>A new deck's save may carry the key of the edit it ends, the same each time that edit is saved again.</summary>
        public const string SaveKey = "saveKey";
    }
}
