namespace jux.cards.zoom;

/// <summary>The model of the card zoom: the browsed cards, which are the caller's own list, and the one shown.</summary>
public sealed class CardZoomSelectionData(IReadOnlyList<ArchetypeComponent> cards, int selectedIndex) : VersionedDataComponent
{
    public IReadOnlyList<ArchetypeComponent> cards { get; } = cards;

    /// <summary>−1 while the shown card was chosen elsewhere and is not in <see cref="cards"/>.</summary>
    public int selectedIndex { get; private set; } = selectedIndex;

    public ArchetypeComponent selectedCard { get; private set; } = cards[selectedIndex];

    /// <summary>Moves along the list without wrapping; a step past either end stays there.</summary>
    public void updateSelectedIndex(int delta)
    {
        selectedIndex = Math.Clamp(selectedIndex + delta, 0, cards.Count - 1);
        selectedCard = cards[selectedIndex];
        markDirty();
    }

    public void updateSelection(ArchetypeComponent cardStack)
    {
        selectedIndex = -1;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].ArchetypeID == cardStack.ArchetypeID)
            {
                selectedIndex = i;
                break;
            }
        }
        selectedCard = cardStack;
        markDirty();
    }
}

/// <summary>What the caller of a card zoom wants to hear of it.</summary>
public sealed class CardZoomModel(
    EventHandler<CarouselEventArgs>? carouselScrollUpdate,
    jux.decks.QuibDeckBuilderCollectionController? deckBuilderPanel = null,
    jux.trade.CreateTradeDialog? tradeDialog = null
) : DataComponent
{
    /// <summary>The deck builder's collection, whose deck the add button puts the shown card into.</summary>
    public jux.decks.QuibDeckBuilderCollectionController? deckController { get; } = deckBuilderPanel;

    /// <summary>The trade being put together, whose pointed side the add button puts one copy of the shown card on.</summary>
    public jux.trade.CreateTradeDialog? TradeDialog { get; } = tradeDialog;

    /// <summary>Raised each time the dialog's previous or next button moves the selection.</summary>
    public EventHandler<CarouselEventArgs>? carouselScrollUpdate { get; } = carouselScrollUpdate;
}

/// <summary>The index that the card zoom moved to.</summary>
public sealed class CarouselEventArgs(int selectedIndex) : EventArgs
{
    public int SelectedIndex { get; } = selectedIndex;
}
