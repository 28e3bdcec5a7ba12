namespace fhw.core.deck;

/// <summary>A deck as it travels and as it is kept in a file. A pile has one entry for each copy.</summary>
public sealed class SerializableDeck
{
    public static readonly DeckID EMPTY_DECKID = new(Guid.Empty);

    [JsonName, System.Diagnostics.CodeAnalysis.AllowNull]
    public DeckID DeckID
    {
        get => field ?? EMPTY_DECKID;
        set;
    }

    [JsonName("deckName")]
    public string? Name { get; set; } = "";

    /// <summary>The server's marker, which the client only carries.</summary>
    [JsonName]
    public string? DeckLocked { get; set; }

    [JsonName]
    public ReadOnlyAttributes Attributes
    {
        get;
        set => field = value ?? new();
    } = new();

    [JsonName]
    public Dictionary<string, ArchetypeID[]> Piles
    {
        get;
        set => field = value ?? [];
    } = [];
}

/// <summary>Whether one deck is legal in one format.</summary>
public sealed class DeckValidationResult
{
    [JsonName]
    public DeckID DeckID;

    [JsonName("format")]
    public DeckFormatID DeckFormatID;

    [JsonName]
    public string FormatName;

    [JsonName]
    public bool Valid;

    [JsonName]
    public DeckValidationDetail[]? Results;
}

/// <summary>One rule that a deck breaks.</summary>
public sealed class DeckValidationDetail
{
    [JsonName]
    public LocalizableText Explanation;

    [JsonName]
    public ValidationFailureType FailureType;

    [JsonName]
    public ArchetypeID[]? OffendingArchetypeIDs;

    [JsonName]
    public object? AdditionalData;
}

/// <summary>The kinds of rule that a deck can break.</summary>
public enum ValidationFailureType
{
    AtLeastXWithAttribute,
    MaxXWithAttribute,
    DeckContainsBannedCards,
    BoolRestriction,
    DeckAttributeQuery,
    ExactArchetypesMatchingQuery,
    ExactlyXWithAttribute,
    ExactSize,
    MutuallyExclusiveCards,
    MaxDuplicates,
    MaximumNotRatio,
    MaxMatches,
    MaxUniqueAttributeValues,
    MaxSize,
    MinimumNotRatio,
    MinimumRatio,
    MinSize,
    MustContain,
    MustNotContain,
    UnownedCards,
    MustContainThatsNot,
}
