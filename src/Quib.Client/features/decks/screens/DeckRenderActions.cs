using static jux.decks.QuibDeckBuilderView;

namespace jux.decks;

/// <summary>An action that a deck's tile in the deck manager asks of the deck screen. Bubbles from the tile.</summary>
public sealed class DeckRenderActions(
    DeckActionType type,
    DeckRecord? deck,
    bool validForModified = false,
    bool validForExpanded = false,
    bool validForLegacy = false,
    bool fromWizard = false,
    bool fromImport = false
) : BubbleEvent
{
    public DeckActionType Type => type;
    public DeckRecord? Deck => deck;
    public bool ValidForModified => validForModified;
    public bool ValidForExpanded => validForExpanded;
    public bool ValidForLegacy => validForLegacy;
    public bool IsDeckWizardDeck => fromWizard;
    public bool IsDeckImport => fromImport;
}
