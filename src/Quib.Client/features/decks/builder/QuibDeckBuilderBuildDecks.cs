using static jux.collection.CollectionDefinitions;
using static jux.decks.QuibDeckBuilderView;

namespace jux.decks;

/// <summary>
/// The builder's link between the deck screen and the deck being edited: it hands the deck in and out, knows which formats the
/// deck was built for, and files the format of this build for the collection panel and the deck side.
/// </summary>
public sealed class QuibDeckBuilderBuildDecks : Behaviour
{
    [Authored]
    public QuibDeckBuilderDeckDataSource deckData = null!;

    [Authored]
    public QuibDeckBuilderCollectionController collectionData = null!;

    private DeckRecord? selectedDeck;

    public bool ValidForModified { get; set; }
    public bool ValidForExpanded { get; set; }
    public bool ValidForLegacy { get; set; }

    /// <summary>The player added a card that takes the deck out of the Standard format.</summary>
    public bool WasChangedFromModifiedLegal { get; set; }

    /// <summary>Reading gives the deck as edited now; writing loads a deck.</summary>
    public DeckRecord? SelectedDeck
    {
        get => selectedDeck = deckData.RetrieveDeck();
        set
        {
            selectedDeck = value;
            deckData.loadDeck(value);
        }
    }

    public bool ChangesMade
    {
        get => deckData.ChangesMade;
        set => deckData.ChangesMade = value;
    }

    /// <summary>The player made the deck a Standard one: the build and the collection's filters follow.</summary>
    public void ConvertedToStandard()
    {
        Finder.FindOrThrow<FHWDataManager>().Get<BuildDecksFormatModel>(BuildDecksFormatModel.Name)?.Format = FormatType.Standard;
        collectionData.SetStandardFilters();
    }

    protected override void OnStart()
    {
        collectionData.initializeFiltersForModified(ValidForModified, ValidForExpanded, ValidForLegacy);
        var format =
            ValidForModified ? FormatType.Standard
            : ValidForExpanded ? FormatType.Expanded
            : ValidForLegacy ? FormatType.Legacy
            : FormatType.Unlimited;
        Finder.FindOrThrow<FHWDataManager>().Add(new BuildDecksFormatModel(format));
    }

    protected override void OnDestroyed()
    {
        if (AppStateManager.Running())
            Finder.TryFind<FHWDataManager>()?.Remove(BuildDecksFormatModel.Name);
    }

    /// <summary>A save or a close that the builder asks of the deck screen. Bubbles from the button.</summary>
    public sealed class DeckBuilderActions(DeckActionType type, DeckRecord? deck = null) : BubbleEvent
    {
        public DeckActionType Type => type;
        public DeckRecord? Deck => deck;
    }
}
