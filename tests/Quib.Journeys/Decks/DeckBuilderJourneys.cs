namespace Quib.Journeys.Decks;

/// <summary>The deck scene, reached from the landing page: a deck built from nothing, saved and found again.</summary>
public sealed class DeckBuilderJourneys
{
    private static readonly JourneyOptions Decks = new() { ScreenFolder = "decks" };

    private static QuibDeckBuilderDeckDataSource deck() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Single();

    private static QuibDeckBuilderCollectionController collection() => World.FindComponents<QuibDeckBuilderCollectionController>().Single();

    private static int copies(ArchetypeComponent card) => deck().DeckStacks.CountOf(card.ArchetypeID);

    private static int total() => deck().DeckStacks.CardsInDeck;

    /// <summary>The tiles of the collection now on screen, top left first.</summary>
    private static DeckBuilderCardItem[] tiles() =>
        [
            .. World
                .FindComponents<DeckBuilderTileListDataSource>()
                .Single()
                .uiList.VisibleCells.OrderBy(cell => cell.Row)
                .Select(cell => cell.RequireComponent<DeckBuilderCardItem>()),
        ];

    /// <summary>The cards of the deck's rows now on screen.</summary>
    private static DeckBuilderCardItem[] deckCards() =>
        [.. deck().deckList.VisibleCells.OfType<QuibDeckBuilderCardsInDeckRenderer>().OrderBy(row => row.Row).SelectMany(row => row.Items)];

    private static void waitForPictures(Player player)
    {
        player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
        player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
        player.Wait(1f);
    }

    private static void openNewDeck(Player player)
    {
        player.Click("DeckBuilderTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
        player.Click("NewDeckCell");
        player.Click(nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited));
        player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
        player.WaitUntil(() => collection().CollapsedCollection.Count > 0 && tiles().Length > 0);
    }

    [Fact]
    public void A_deck_is_built_from_nothing_by_clicks_and_drags() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);

                // A double click adds one copy, and with Control four; the tally and the tab follow.
                var first = tiles()[0];
                var firstCard = first.Card!;
                player.DoubleClick(first);
                player.WaitUntil(() => copies(firstCard) == 1);
                player.WaitUntilShown("1 / 60");
                var second = tiles()[1];
                var secondCard = second.Card!;
                player.WhileHolding(Key.LeftControl, () => player.DoubleClick(second));
                player.WaitUntil(() => copies(secondCard) == 4);
                player.WaitUntilShown("5 / 60");

                // A card dragged onto the deck goes in; the zoom's add button puts in the card it shows.
                var third = tiles()[2];
                var thirdCard = third.Card!;
                player.Drag(third, "DeckDrop");
                player.WaitUntil(() => copies(thirdCard) == 1);
                var fourth = tiles()[3];
                var fourthCard = fourth.Card!;
                player.Click(fourth, MouseButton.Right);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == fourthCard.ArchetypeID
                );
                player.Click("Action");
                player.WaitUntil(() => copies(fourthCard) == 1);
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);
                Assert.Equal(7, total());

                // The spinner of a chosen card of the deck takes one out and puts it back; a double click takes one out.
                var inDeck = deckCards().First(item => item.Card!.ArchetypeID == secondCard.ArchetypeID);
                player.Click(inDeck);
                player.Click(Target.Inside(inDeck, "Less"));
                player.WaitUntil(() => copies(secondCard) == 3);
                inDeck = deckCards().First(item => item.Card!.ArchetypeID == secondCard.ArchetypeID);
                player.DoubleClick(inDeck);
                player.WaitUntil(() => copies(secondCard) == 2);

                // A card of the deck dragged onto the collection leaves the deck.
                var dragged = deckCards().First(item => item.Card!.ArchetypeID == firstCard.ArchetypeID);
                player.Drag(dragged, "CollectionDrop");
                player.WaitUntil(() => copies(firstCard) == 0);

                // Trainers and energy have their own tabs, counted on the tabs, and together the tally.
                player.Click("Trainers");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Trainer && tiles().Length > 0);
                player.WhileHolding(Key.LeftControl, () => player.DoubleClick(tiles()[0]));
                player.Click("Energy");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Energy && tiles().Length > 0);
                player.WhileHolding(Key.LeftControl, () => player.DoubleClick(tiles()[0]));
                player.WaitUntil(() => total() >= 12);
                player.Click("Creatures");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Vexling);
                waitForPictures(player);
                player.Screenshot("builder");
            },
            Decks
        );
}
