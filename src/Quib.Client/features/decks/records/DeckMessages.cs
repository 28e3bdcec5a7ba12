namespace fhw.core.deck;

/// <summary>All of the account's card decks.</summary>
public sealed class OnlineDecksFound : NetworkMessageEvent
{
    [JsonName]
    public SerializableDeck[] Decks;
}

/// <summary>A deck has been stored, whether or not it is legal anywhere.</summary>
public sealed class DeckSaved : NetworkMessageEvent
{
    [JsonName]
    public DeckID DeckID;

    [JsonName]
    public SerializableDeck Deck;

    [JsonName("validationResults")]
    public DeckValidationResult[] Validation;
}

/// <summary>A deck was not stored.</summary>
public sealed class DeckSaveFailed : NetworkMessageEvent
{
    [JsonName]
    public DeckID DeckID;
}

/// <summary>A deck has been deleted.</summary>
public sealed class DeckDeleted : NetworkMessageEvent
{
    [JsonName]
    public DeckID DeckID;
}

/// <summary>Some attributes of a deck have changed.</summary>
public sealed class DeckPropertiesSaved : NetworkMessageEvent
{
    [JsonName]
    public DeckID DeckID;

    [JsonName]
    public ReadOnlyAttributes Attributes;
}

/// <summary>The server has exchanged cards in a deck.</summary>
public sealed class DeckUpdated : NetworkNotificationMessage
{
    [JsonName]
    public DeckID DeckID;

    [JsonName]
    public List<Guid> CardsAdded;

    [JsonName]
    public List<Guid> CardsRemoved;
}

/// <summary>The verdicts on the decks that were asked about.</summary>
public sealed class DecksValidated : NetworkMessageEvent
{
    [JsonName]
    public DeckValidationResult[] Results;
}

/// <summary>The server could not give the verdicts asked for: none follow.</summary>
public sealed class DecksValidationFailed : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>The cards of each theme deck product.</summary>
public sealed class ThemeDeckContentsMap : NetworkMessageEvent
{
    [JsonName("themeDeckContentsMap")]
    public Dictionary<ArchetypeID, ArchetypeID[]> Contents;
}

/// <summary>Asks for verdicts on all stored decks.</summary>
[FhwJsonMessage]
public sealed class ValidateAllDecks(params IEnumerable<DeckFormatID> formats)
{
    [JsonName]
    public List<DeckFormatID> Formats = [.. formats];
}

/// <summary>Asks for verdicts on the given decks.</summary>
[FhwJsonMessage]
public sealed class ValidateDecks(IEnumerable<SerializableDeck> decks, IEnumerable<DeckFormatID> formats)
{
    [JsonName]
    public List<SerializableDeck> Decks = [.. decks];

    [JsonName]
    public List<DeckFormatID> Formats = [.. formats];

    public ValidateDecks(SerializableDeck deck, DeckFormatID format)
        : this([deck], [format]) { }
}

/// <summary>Asks which cards have been replaced by others.</summary>
[FhwJsonMessage]
public sealed class GetArchetypeCorrections;
