namespace jux.cards.zoom;

/// <summary>
/// Opens the card zoom dialog on one card or on a list at a card, as a modal popup. A card that is still locked in time opens
/// nothing, and a list that a queued or open zoom already shows is not queued again.
/// </summary>
public sealed class CardZoomManager : Behaviour
{
    [Authored]
    [TemplatePath]
    public string zoomCardDialogTemplate = CardZoomTemplates.Dialog;

    /// <summary>Logged where a zoom that is queued or open is asked for again, which a click heard twice would do.</summary>
    public const string AskedAgain = "A zoom that is already open was asked for again.";

    private PopupManagerBehaviour popups = null!;
    private TimeLockedArchetypesProvider timeLocks = null!;
    private ArchetypesUtil archetypes = null!;

    public bool itemIsTimeLocked(ArchetypeID id) =>
        timeLocks.TimeLockedArchetypesList?.TryGetValue(id, out var unlock) == true
        && DateTimeOffset.FromUnixTimeMilliseconds(unlock) > DateTimeOffset.FromUnixTimeMilliseconds(GameClock.GameTimeNowAsLong);

    public void ZoomCard(ArchetypeComponent card, EventHandler? closeCallback = null)
    {
        var cards = new VersionedList<ArchetypeComponent>();
        if (card.TryGetOne<CardStack>() is { } stack)
            cards.Add(stack.Archetype);
        else if (archetypes.GetCardStack(card.ArchetypeID, 0, 0) is { } made)
            cards.Add(made.Archetype);
        ZoomCard(cards, 0, closeCallback);
    }

    /// <summary>Opens the zoom with an add button that puts the shown card into the deck being built.</summary>
    public void ZoomCard(IReadOnlyList<ArchetypeComponent> cards, int selectedIndex, jux.decks.QuibDeckBuilderCollectionController panel) =>
        ZoomCard(cards, selectedIndex, null, null, panel);

    public void ZoomCard(
        IReadOnlyList<ArchetypeComponent> cards,
        ArchetypeComponent selectedCard,
        jux.decks.QuibDeckBuilderCollectionController panel
    )
    {
        var index = cards.ToList().FindIndex(card => card.ArchetypeID == selectedCard.ArchetypeID);
        if (index >= 0)
            ZoomCard(cards, index, null, null, panel);
    }

    public void ZoomCard(
        IReadOnlyList<ArchetypeComponent> cards,
        int selectedIndex,
        EventHandler? closeCallback = null,
        EventHandler<CarouselEventArgs>? carouselScrollUpdate = null,
        jux.decks.QuibDeckBuilderCollectionController? deckBuilderPanel = null
    )
    {
        if (selectedIndex < 0 || selectedIndex >= cards.Count || itemIsTimeLocked(cards[selectedIndex].ArchetypeID))
            return;

        var composition = new DataComposition(3);
        composition.Add(
            new CardZoomSelectionData(cards, selectedIndex),
            new CardZoomModel(carouselScrollUpdate, deckBuilderPanel),
            new PopupDialogModel(closeCallback)
        );
        ZoomCard(composition);
    }

    /// <summary>Opens the zoom with an add button that puts one copy of the shown card on the trade's pointed side.</summary>
    public void ZoomCard(IReadOnlyList<ArchetypeComponent> cards, int selectedIndex, jux.trade.CreateTradeDialog tradeDialog)
    {
        if (selectedIndex < 0 || selectedIndex >= cards.Count || itemIsTimeLocked(cards[selectedIndex].ArchetypeID))
            return;

        var composition = new DataComposition(3);
        composition.Add(
            new CardZoomSelectionData(cards, selectedIndex),
            new CardZoomModel(null, tradeDialog: tradeDialog),
            new PopupDialogModel(null)
        );
        ZoomCard(composition);
    }

    public void ZoomCard(
        IReadOnlyList<ArchetypeComponent> cards,
        ArchetypeComponent selectedCard,
        EventHandler? closeCallback = null,
        EventHandler<CarouselEventArgs>? carouselScrollUpdate = null
    )
    {
        if (itemIsTimeLocked(selectedCard.ArchetypeID))
            return;

        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].ArchetypeID == selectedCard.ArchetypeID)
            {
                ZoomCard(cards, i, closeCallback, carouselScrollUpdate);
                return;
            }
        }
    }

    public void ZoomCard(DataComposition composition)
    {
        var list = composition.TryGetOne<CardZoomSelectionData>()?.cards;
        foreach (var popup in popups.Popups)
        {
            if (
                popup.View.Exists()
                && popup.View.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<CardZoomSelectionData>() is { } shown
                && ReferenceEquals(shown.cards, list)
            )
            {
                Log.Info(AskedAgain, this);
                return;
            }
        }
        popups.EnqueuePopup(zoomCardDialogTemplate, isModal: true, composition);
    }

    protected override void OnStart()
    {
        popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        timeLocks = Finder.FindOrThrow<TimeLockedArchetypesProvider>();
        archetypes = Finder.FindOrThrow<ArchetypesUtil>();
    }
}
