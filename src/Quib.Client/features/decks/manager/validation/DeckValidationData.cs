/*
 * Bundles a deck's validation results and failure details with the category on show, and derives
 * from them once, on construction, what the popup's tabs and rows read. The properties have no
 * setters, so showing another category takes another instance.
 */
namespace jux.decks;

/// <summary>What the validation popup shows for one category: the deck's results and failures, and the cards each format refuses.</summary>
public sealed class DeckValidationData : DataComponent
{
    public DeckValidationData(
        DeckRecord deck,
        Dictionary<string, DeckValidationResult> results,
        Dictionary<string, Dictionary<ValidationFailureType, DeckValidationDetail>> details,
        DeckValidationPopupButton.DeckValidationCategories category
    )
    {
        (Deck, validationResults, validationDetails) = (deck, results, details);
        isValidThemeDeck = results.GetValueOrDefault(FormatIds.Theme)?.Valid ?? false;
        // Reads isValidThemeDeck, so it has to follow that assignment. A theme deck with no theme
        // result at all counts as invalid here too.
        isInvalidThemeDeck = deck.IsThemeDeck() && !isValidThemeDeck;
        populateInvalidCardsForFormat();
        this.category = category;
    }

    public DeckRecord Deck { get; }
    public Dictionary<string, DeckValidationResult> validationResults { get; }
    public Dictionary<string, Dictionary<ValidationFailureType, DeckValidationDetail>> validationDetails { get; }
    public DeckValidationPopupButton.DeckValidationCategories category { get; }
    public bool isValidThemeDeck { get; }
    public bool isInvalidThemeDeck { get; }

    /// <summary>For the expanded, modified and legacy formats, the names of the cards that the format does not allow.</summary>
    public Dictionary<string, HashSet<string>> invalidCardsForFormat { get; } =
        new()
        {
            [FormatIds.Expanded] = [],
            [FormatIds.Modified] = [],
            [FormatIds.Legacy] = [],
        };

    /// <summary>
    /// A format without a result counts as not valid.
    /// </summary>
    public bool IsValid(string format) => validationResults.GetValueOrDefault(format)?.Valid ?? false;

    private void populateInvalidCardsForFormat()
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        foreach (var (format, failures) in validationDetails)
        {
            // Only formats with a set prepared above are collected, so a lookup for the unlimited
            // format finds no entry.
            if (
                !invalidCardsForFormat.TryGetValue(format, out var names)
                || !failures.TryGetValue(ValidationFailureType.MustNotContain, out var detail)
            )
                continue;
            foreach (var id in detail.OffendingArchetypeIDs ?? [])
            {
                // Ids without an archetype or a name are dropped, and two ids that share a name
                // give one entry. A set can therefore stay empty although the format reported a
                // failure.
                if (cards.GetArchetype(id)?.TryGetOne<NameLookup>()?.Name is { } name)
                    names.Add(name);
            }
        }
    }
}
