using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>What the parts of the deck screens ask of each other.</summary>
public static class DeckEvents
{
    /// <summary>A deck's cell was chosen.</summary>
    public sealed class DeckSelected(DeckRecord deck) : BubbleEvent
    {
        public DeckRecord Deck => deck;
    }

    /// <summary>The player wants to play this deck at once.</summary>
    public sealed class DirectPlayRequest(DeckRecord deck) : BubbleEvent
    {
        public DeckRecord Deck => deck;
        public bool IsThemeDeck { get; set; }
    }

    /// <summary>The player wants to view, edit, clone or delete a deck.</summary>
    public sealed class ModifyDeck(DeckRecord? deck, DeckBuilderDefinitions.Request request, DeckType playType) : BubbleEvent
    {
        public ModifyDeck(DeckRecord? deck, DeckBuilderDefinitions.Request request)
            : this(deck, request, DeckValidityUtil.ValidFor(DeckType.Modified, deck) ? DeckType.Modified : DeckType.NONE) { }

        public DeckBuilderDefinitions.Request Request => request;
        public DeckRecord? Deck => deck;
        public DeckType PlayType => playType;
    }

    /// <summary>An action on whichever deck is selected.</summary>
    public sealed class ModifyRequest(DeckBuilderDefinitions.Request request) : FHWEvent
    {
        public DeckBuilderDefinitions.Request Request => request;
    }

    /// <summary>The selection has moved to a deck.</summary>
    public sealed class Selected(DeckRecord deck) : FHWEvent
    {
        public DeckRecord Deck => deck;
    }
}
