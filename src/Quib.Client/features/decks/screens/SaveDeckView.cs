using FreeTypePlugin;

namespace jux.decks;

/// <summary>
/// The save-deck dialog in its viewing form: the deck's size above its cards (its name has a label of its own), one tile for each card with
/// its number of copies. It changes nothing; Close or Escape leaves it.
/// </summary>
public sealed class SaveDeckView : Subscriber<DeckValueComponent>
{
    public const string ViewTemplate = "decks/ViewDeckDialog";

    [Authored]
    public FreeTypePluginTextArea countLabel = null!;

    /// <summary>The deck's cards as tiles, in the viewing form.</summary>
    [Authored(Optional = true)]
    public SaveDeckCardSource? cards;

    /// <summary>The deck's cards in a carousel that greys the copies not owned, in the saving form.</summary>
    [Authored(Optional = true)]
    public CarouselWithUnownedCards? carousel;

    /// <summary>Says what the greyed cards of the carousel are; shown only while the deck holds copies that the player lacks.</summary>
    [Authored(Optional = true)]
    public SceneObject? unownedHint;

    [Authored]
    public ExportDeckButton exportButton = null!;

    /// <summary>Opens the opponent's deck in the deck builder, in the viewing form after a match.</summary>
    [Authored(Optional = true)]
    public ViewOpponentDeckInDeckbuilderButton? openDeckButton;

    private SetCardsOnClick? activeTab;

    /// <summary>The card-kind tab whose cards the carousel shows, in the saving form; a tab chosen puts its first card in front.</summary>
    public SetCardsOnClick? ActiveTab
    {
        get => activeTab;
        set
        {
            activeTab = value;
            showFirstCard();
        }
    }

    /// <summary>The deck's cards, most copies first, otherwise in the deck's order.</summary>
    public List<CardStack> sortedCards { get; private set; } = [];

    protected override void start() => carousel?.Transform.AddListener<ListItemClicked>(cardClicked);

    protected override void onDestroy() => carousel.OrNull()?.Transform.RemoveListener<ListItemClicked>(cardClicked);

    protected override void modelChanged()
    {
        var deck = Model.DeckValue;
        var count = deck.Cards.Count();
        countLabel.Text = L.LT(count == 1 ? DeckViewTexts.OneCard : DeckViewTexts.CardCount, count) ?? "";
        sortedCards = [.. deck.ToCardStacks().OrderByDescending(stack => stack.CardCount)];
        cards?.RenderData.SetItems(sortedCards);
        carousel?.SetData(ActiveTab is { } tab ? tab.cards : sortedCards);
        showFirstCard();
        unownedHint?.SetActive(sortedCards.Any(CarouselWithUnownedCards.LacksCopies));
        exportButton.ViewDeckStacks = deck.DeckAsNonListCardStacks();
        openDeckButton?.SceneObject.SetActive(ViewOpponentDeckInDeckbuilderButton.Offers(deck));
    }

    public void Close() => Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);

    // A card clicked comes in front, with the selection sound; a right click, or a double tap on a touch screen, also zooms it among
    // the cards of the tab.
    private void cardClicked(ListItemClicked click)
    {
        // The card picture inside a collection item reports the click as well; only the item's report is taken.
        if (
            click.Button == MouseButton.Middle
            || carousel is null
            || click.Item is not SimpleQuibCollectionItem { Data: ArchetypeComponent card } item
        )
            return;
        click.StopBubbling();
        AudioUtil.Play(SoundIds.Press);
        carousel.CenterOn(item.Data);
        if (click.Button == MouseButton.Right || (Device.IsMobile && click is ListItemDoubleClicked))
            zoom(card);
    }

    private void zoom(ArchetypeComponent card)
    {
        List<ArchetypeComponent> shown = ActiveTab is { } tab ? tab.cards : [.. sortedCards.Select(stack => stack.Archetype)];
        var ended = shown.FindIndex(each => each.ArchetypeID == card.ArchetypeID);
        if (ended < 0)
            return;
        Finder
            .FindOrThrow<CardZoomManager>()
            .ZoomCard(
                [.. shown],
                ended,
                (_, _) =>
                {
                    // The carousel comes back on the card that the zoom ended on, the first of its parts where the player lacks copies.
                    if (Exists && carousel.OrNull() is { } wheel)
                        wheel.CenterOn(
                            wheel.Data.FindIndex(item => item is ArchetypeComponent each && each.ArchetypeID == shown[ended].ArchetypeID)
                        );
                },
                (_, step) => ended = step.SelectedIndex
            );
    }

    // The first card in front: cards that fit the carousel stand together in its middle, more start at its left end and go on to
    // its right, so that no place of it stays empty.
    private void showFirstCard() => carousel?.CenterOn(carousel.Data.Count > carousel.NumberOfItems ? carousel.ItemsOnLeft : 0);
}

/// <summary>The tiles of the viewed deck's cards.</summary>
public sealed class SaveDeckCardSource : EzDataSource<SaveDeckCardTile, CardStack>;

/// <summary>One card of the viewed deck, drawn whole, with its number of copies.</summary>
public sealed class SaveDeckCardTile : EzListItemRenderer
{
    [Authored]
    public SubscriptionProvider cardProvider = null!;

    [Authored]
    public FreeTypePluginTextArea copiesLabel = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        RenderData.AddValueChangedHandler(draw);
    }

    protected override void OnDestroyed()
    {
        RenderData.RemoveValueChangedHandler(draw);
        base.OnDestroyed();
    }

    private void draw(object? sender, ValueChangeEventArgs<object?> change)
    {
        if (change.NewValue is not CardStack stack)
            return;
        if (Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(stack.ArchID)?.Composition is { } card)
            cardProvider.SetData(card);
        copiesLabel.Text = Amounts.Times(stack.CardCount);
    }
}
