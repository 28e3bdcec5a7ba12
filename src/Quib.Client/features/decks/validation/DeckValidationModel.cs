using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>The formats in which one deck may be played, with the server's last verdicts by format id.</summary>
public sealed class DeckValidationModel(string name) : NamedModel(name)
{
    public DeckRecord ValidationDeck { get; set; } = DeckRecord.GetEmpty();
    public bool IsValidThemeDeck { get; set; }
    public bool IsValidModifiedDeck { get; set; }
    public bool IsValidUnlimitedDeck { get; set; }
    public bool IsValidAvatarDeck { get; set; }
    public bool IsValidTrainerChallengeDeck { get; set; }
    public bool IsValidExpandedDeck { get; set; }
    public bool IsValidLegacyDeck { get; set; }
    public Dictionary<string, DeckValidationResult> ValidationResults { get; } = [];
    public Dictionary<string, Dictionary<ValidationFailureType, DeckValidationDetail>> ValidationDetails { get; } = [];

    /// <summary>Ignores a name that is not a format's.</summary>
    public void SetValid(string formatName, bool valid)
    {
        switch (formatName)
        {
            case nameof(FormatName.ThemeDeck):
                IsValidThemeDeck = valid;
                break;
            case nameof(FormatName.Modified):
                IsValidModifiedDeck = valid;
                break;
            case nameof(FormatName.Unlimited):
                IsValidUnlimitedDeck = valid;
                break;
            case nameof(FormatName.Avatar):
                IsValidAvatarDeck = valid;
                break;
            case nameof(FormatName.TrainerChallenge):
                IsValidTrainerChallengeDeck = valid;
                break;
            case nameof(FormatName.Expanded):
                IsValidExpandedDeck = valid;
                break;
            case nameof(FormatName.Legacy):
                IsValidLegacyDeck = valid;
                break;
        }
    }

    /// <summary>For a deck whose cards the player no longer owns.</summary>
    public void ClearCompetitiveFormats() => IsValidModifiedDeck = IsValidUnlimitedDeck = IsValidExpandedDeck = IsValidLegacyDeck = false;

    /// <summary>
    /// For a deck whose cards the player no longer owns. A ready-made deck, whose bought cards can be traded away, then no longer plays
    /// as it came either: the server lets no deck into a game whose cards its player lacks.
    /// </summary>
    public void ClearFormatsOfUnownedCards(DeckRecord deck)
    {
        ClearCompetitiveFormats();
        if (deck.IsThemeDeck())
            IsValidThemeDeck = IsValidTrainerChallengeDeck = false;
    }
}
