using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>
/// The deck builder's three views of the collection, its search and sorting, a family's row with its arrows, and a tab of a kind that
/// the deck lacks.
/// </summary>
public sealed class DeckBuilderViewJourneys
{
    [Fact]
    public void The_three_views_show_the_same_cards_and_search_sort_and_a_family_row_with_its_arrows_work() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);

                // A tab chosen anew shows its cards from the top.
                var tileList = World.FindComponents<DeckBuilderTileListDataSource>().Single().uiList;
                player.Scroll("Tiles/View", notches: -5f);
                player.WaitUntil(() => tileList.Position > 0f);
                player.Click("Trainers");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Trainer && tileList.Position == 0f);
                player.Click("Vexlings");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Vexling && tiles().Length > 0);

                ArchetypeID[] shown() => [.. collection().CollapsedCollection.Select(card => card.ArchetypeID)];
                var all = shown();

                // Tiles, a list with a row for each card, and a carousel: the same cards in the same order.
                player.Click("List");
                var rows = World.FindComponents<QuibDeckBuilderCollectionDataSource>().Single();
                player.WaitUntil(() => rows.uiList.VisibleCells.Count > 0);
                Assert.Equal(all.Length, rows.uiList.RowCount);

                // Its column headers sort it, a second click the other way round; the drop-down is out of sight meanwhile.
                Assert.False(player.Sees("Sort"));
                player.Click(Target.Inside("HeaderVexling", "HP"));
                player.WaitUntil(() => collection().SortBy == QuibSortUtil.CardSortMethods.HP && !collection().SortInvert);
                var byHP = shown();
                Assert.NotEqual(all, byHP);
                player.Click(Target.Inside("HeaderVexling", "HP"));
                player.WaitUntil(() => collection().SortInvert);
                Assert.Equal(byHP.Reverse(), shown());
                // Each creature's line ticks whether it has an ability of its own.
                var lines = rows.uiList.VisibleCells.OfType<QuibDeckBuilderListItemRenderer_Vexling>().ToArray();
                Assert.All(
                    lines,
                    line =>
                        Assert.Equal(
                            line.cardStackData!.HasAnyZamoAbilities() ? Icons.Check : Icons.Close,
                            line.abilityCheckMark.SpriteName
                        )
                );
                Assert.Contains(lines, line => line.cardStackData!.HasAnyZamoAbilities());
                player.Wait(0.5f);
                player.Screenshot("list");

                // A card put into the deck leaves the order that the headers chose as it was.
                var added = rows.uiList.VisibleCells.OrderBy(cell => cell.Row).OfType<QuibDeckBuilderListItemRenderer>().First();
                player.DoubleClick(added);
                player.WaitUntil(() => total() == 1);
                player.Wait(0.5f);
                Assert.Equal((QuibSortUtil.CardSortMethods.HP, true), (collection().SortBy, collection().SortInvert));
                player.DoubleClick(deckCards().Single());
                player.WaitUntil(() => total() == 0);

                player.Click(Target.Inside("HeaderVexling", "HP"));
                player.WaitUntil(() => !collection().SortInvert);
                player.Click(Target.Inside("HeaderVexling", "Name"));
                player.WaitUntil(() =>
                    collection().SortBy == QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest && !collection().SortInvert
                );
                Assert.Equal(all, shown());

                // A line of the list, dragged onto the deck, puts one copy of its card in.
                var line = rows
                    .uiList.VisibleCells.OrderBy(cell => cell.Row)
                    .OfType<QuibDeckBuilderListItemRenderer>()
                    .First(each => collection().RemainingCount(each.cardStackData!) > 0);
                var lineCard = line.cardStackData!;
                player.Drag(line, "DeckDrop");
                player.WaitUntil(() => copies(lineCard) == 1);
                Assert.Equal(1, total());
                player.DoubleClick(deckCards().Single());
                player.WaitUntil(() => total() == 0);

                player.Click("Carousel");
                var wheel = collection().carouselController;
                player.WaitUntil(() => wheel.Data.Count == all.Length);
                Assert.Equal(all, wheel.Data.OfType<ArchetypeComponent>().Select(card => card.ArchetypeID));
                // Like a tile, each card of the carousel counts the copies still to be put in, and follows the deck.
                SimpleQuibCollectionItemTradeable[] wheelCards() =>
                    [
                        .. World
                            .FindComponents<SimpleQuibCollectionItemTradeable>()
                            .Where(item => item.SceneObject.ActiveInHierarchy && item.GetComponentInParent<Carousel>() == wheel),
                    ];
                bool countsLeft() =>
                    wheelCards() is { Length: > 0 } cards
                    && cards.All(item => item.cardCount!.Text == $"×{collection().RemainingCount(item.Card()!)}");
                player.WaitUntil(countsLeft);
                // A double click on a card beside the middle puts it in, and a single click then brings that card to the middle.
                var spun = wheelCards()
                    .First(item =>
                        item.Card()!.ArchetypeID != ((ArchetypeComponent)wheel.Data[wheel.CenterIndex]).ArchetypeID
                        && collection().RemainingCount(item.Card()!) > 0
                    );
                player.DoubleClick(spun);
                player.WaitUntil(() => total() == 1);
                player.WaitUntil(countsLeft);
                player.DoubleClick(deckCards().Single());
                player.WaitUntil(() => total() == 0);
                player.WaitUntil(countsLeft);
                var centred = spun.Card()!.ArchetypeID;
                player.Click(spun);
                player.WaitUntil(() => ((ArchetypeComponent)wheel.Data[wheel.CenterIndex]).ArchetypeID == centred);
                player.WaitForThePictures(1f);
                player.Screenshot("carousel");
                player.Click("Tiles");
                player.WaitUntil(() => tiles().Length > 0 && player.Sees("Sort"));

                // A single letter, a word, a quoted phrase and a word with an apostrophe narrow the cards.
                search(player, "b");
                player.WaitUntil(() => shown().Length is > 0 && shown().Length < all.Length);
                search(player, "Bractle");
                player.WaitUntil(() =>
                    collection().CollapsedCollection.Count > 0 && collection().CollapsedCollection.All(card => nameOf(card) == "Bractle")
                );
                search(player, "\"Twig Flick\"");
                player.WaitUntil(() => collection().CollapsedCollection.Any(card => nameOf(card) == "Bractle"));
                player.WaitForThePictures(1f);
                player.Screenshot("search-phrase");
                player.Click("Trainers");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Trainer);
                player.Click("ShowUnowned");
                search(player, "Forager's");
                player.WaitUntil(() =>
                    collection().CollapsedCollection.Count > 0
                    && collection().CollapsedCollection.All(card => nameOf(card) == "Forager's Basket")
                );
                player.WaitForThePictures(1f);
                player.Screenshot("search-unowned");
                search(player, "");
                // Each tab keeps a search of its own.
                player.Click("Vexlings");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Vexling);
                search(player, "");
                player.WaitUntil(() => tiles().Length > 1);

                // The sort drop-down orders the cards, Z to A here.
                player.Click("Sort");
                player.Click("Name, Z to A");
                player.WaitUntil(() =>
                    collection().CollapsedCollection is [var first, .., var last] && string.CompareOrdinal(nameOf(first), nameOf(last)) > 0
                );

                // The filter dialog's stages narrow the creatures to the second stage, and its reset brings them all back.
                player.Click("Filters");
                player.WaitUntilShown("Filter Vexlings");
                // The format row calls the standard format by the name that the deck builder and the deck manager give it.
                var standard = Target.Inside(nameof(FilterClicked.FilterTypes.IsModified), L.LT("deckmanager.tab.modified")!);
                player.WaitUntil(() => standard.Candidates().Any(Sight.IsShown));
                // The stages are a list of the model's stage filters, on bands that alternate from the first.
                player.WaitUntil(() =>
                    World.FindComponents<VexlingStageListFilterRenderer>().ToArray() is { Length: 9 } rows
                    && rows.All(row =>
                        row.background1.SpriteName
                        == (row.Row % 2 == 0 ? VexlingStageListFilterRenderer.EvenRowSprite : VexlingStageListFilterRenderer.OddRowSprite)
                    )
                    && rows.Single(row => row.Row == 0).FilterType == FilterClicked.FilterTypes.EvolutionBasic
                );
                player.Click(nameof(FilterClicked.FilterTypes.EvolutionStage2));
                player.WaitUntil(() =>
                    World.FindComponents<VexlingStageListDataSource>().Single().LastTapped?.FilterType
                    == FilterClicked.FilterTypes.EvolutionStage2
                );
                player.Screenshot("stage-list");
                player.Click("Apply");
                player.WaitUntil(() =>
                    collection().CollapsedCollection.Count > 0
                    && collection().CollapsedCollection.All(card => card.TryGetOne<EvolutionData>()?.Stage == VexlingStage.Stage2)
                );
                player.WaitForThePictures(1f);
                player.Screenshot("stage-filter");

                // The box beside the filter button sets the stages aside and brings them back as they were.
                var secondStage = shown();
                player.Click("FiltersOn");
                player.WaitUntil(() =>
                    collection().CollapsedCollection.Any(card => card.TryGetOne<EvolutionData>()?.Stage == VexlingStage.Basic)
                );
                player.WaitForThePictures(1f);
                player.Screenshot("filters-off");
                player.Click("FiltersOn");
                player.WaitUntil(() => shown().SequenceEqual(secondStage));

                // A filter model handed to the panel takes the place of the tab's own: a clear one shows every stage again.
                var staged = shown();
                var stageFilter = collection().advancedCardVexlingFilter;
                collection().UpdateAdvancedCardVexlingFilter(new CollectionFilterModel(CollectionFilterModel.Filters.Vexling));
                Assert.Same(collection().AdvancedCardVexlingFilter(), collection().CurrentFilterData());
                collection().RefreshData();
                Assert.Contains(collection().CollapsedCollection, card => card.TryGetOne<EvolutionData>()?.Stage == VexlingStage.Basic);
                collection().UpdateAdvancedCardVexlingFilter(stageFilter);
                collection().RefreshData();
                Assert.Equal(staged, shown());
                player.Click("Filters");
                player.WaitUntilShown("Filter Vexlings");
                player.Click("Reset");
                player.Click("Apply");
                player.WaitUntil(() =>
                    collection().CollapsedCollection.Any(card => card.TryGetOne<EvolutionData>()?.Stage == VexlingStage.Basic)
                );

                // A family of three stages is one row, with arrows from each stage to the next.
                var family = collection()
                    .CollapsedCollection.Where(card => card.TryGetOne<EvolutionData>() is { VexlingFamily: > 0 })
                    .GroupBy(card => card.TryGetOne<EvolutionData>()!.VexlingFamily)
                    .First(stages =>
                        new[] { VexlingStage.Basic, VexlingStage.Stage1, VexlingStage.Stage2 }.All(stage =>
                            stages.Any(card => card.TryGetOne<EvolutionData>()!.Stage == stage)
                        )
                    );
                foreach (var stage in new[] { VexlingStage.Basic, VexlingStage.Stage1, VexlingStage.Stage2 })
                {
                    var card = family.First(member => member.TryGetOne<EvolutionData>()!.Stage == stage);
                    search(player, nameOf(card));
                    player.WaitUntil(() => tiles().Any(tile => tile.Card()!.ArchetypeID == card.ArchetypeID));
                    player.DoubleClick(tiles().First(tile => tile.Card()!.ArchetypeID == card.ArchetypeID));
                    player.WaitUntil(() => copies(card) == 1);
                }
                search(player, "");
                var row = deck().Rows.Single(cell => cell.Items.Count == 3);
                var arrows = Assert.IsType<CardEvolutionRenderer>(row.CurrentItem).evolutionDisplay;
                player.WaitUntil(() => arrows.Pieces.Count(piece => piece.Exists) >= 2);
                Assert.Single(deck().Viewable.OfType<List<ArchetypeComponent>>());
                player.WaitForThePictures(1f);
                player.Screenshot("family");

                // Saving a deck of cards not owned offers once to tag them as wanted, then opens the save dialog.
                var unowned = deck().Stacks.Where(stack => TradeUtil.GetOwnedCount(stack.ArchID) < stack.CardCount).ToList();
                Assert.NotEmpty(unowned);
                player.Click("SaveDeck");
                player.WaitUntilShown(L.LT(OpenSaveDeckConfirmation.TagWantedHeader)!);
                player.Click(L.LT(OpenSaveDeckConfirmation.TagWantedConfirm)!);
                player.WaitUntilShown("SaveDeckNow");
                player.WaitUntil(() => unowned.All(stack => TradeTagUtil.IsTaggedAsWanted(stack.Archetype)));
                Assert.Single(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
                // The dialog greys the copies not owned, and says so.
                player.WaitUntilShown("Greyed cards are ones you do not own yet.");
                // Escape cancels the dialog at once, also while the name field has the keyboard.
                player.Click("DeckNameField");
                Assert.True(player.IsTypingIn("DeckNameField"));
                player.Press(Key.Escape);
                player.WaitUntilGone("SaveDeckNow");

                // Tagged now, they are asked about no more.
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                Assert.False(player.Sees(L.LT(OpenSaveDeckConfirmation.TagWantedHeader)!));

                // Saved all the same, the deck first says why it cannot be played, then where it is kept: among the decks, where
                // the builder then leaves the player, under a warning sign.
                player.Type("DeckNameField", "Not Yet Mine");
                player.Click("SaveDeckNow");
                player.WaitForText(L.LT(DeckBuilderActionsMediator.NoEnergyBody)!);
                player.Click(L.LT(CommonTexts.Yes)!);
                var why = L.LT("deckbuilder.save.unownedcards.body.label")!;
                player.WaitForTextTheServerSends(why, 20f);
                player.Screenshot("saved-not-ready");
                player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
                var kept = L.LT(DeckBuilderActionsMediator.SavedButFailedBody, "Not Yet Mine")!;
                player.WaitForText(kept);
                Assert.False(player.Sees(why));
                player.Screenshot("saved-kept-among-the-decks");
                player.Click(Target.Inside("Dialog", L.LT(CommonTexts.Ok)!));
                player.WaitUntilGone(kept);
                player.WaitUntil(() =>
                    World
                        .FindComponents<GridCellDeckRenderer>()
                        .Any(cell =>
                            cell.deckLabel.Text == "Not Yet Mine"
                            && cell.incompleteDeckIcon.ActiveInHierarchy
                            && Sight.IsShown(cell.SceneObject)
                        )
                );
                player.Wait(0.5f);
                player.Screenshot("saved-deck-marked");
            },
            DeckScreens
        );

    /// <summary>
    /// The deck side of an empty deck tells how to add a first card; once the deck holds creatures, the Trainers tab says that the
    /// deck has no trainers yet, and no longer speaks of an empty deck.
    /// </summary>
    [Fact]
    public void A_tab_without_cards_in_a_deck_that_has_others_says_the_deck_has_none_of_its_kind() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);
                var source = deck();
                string? words() => source.noCardsLabel?.GetComponent<JuxFTPTextArea>()?.Text;
                player.WaitUntil(() => source.noCardsPlaceholder.ActiveInHierarchy);
                player.WaitUntil(() => words() == L.LT(QuibDeckBuilderDeckDataSource.EmptyDeckText));

                player.DoubleClick(tiles()[0]);
                player.WaitUntil(() => total() == 1 && !source.noCardsPlaceholder.ActiveInHierarchy);

                player.Click("Trainers");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Trainer);
                player.WaitUntil(() => source.noCardsPlaceholder.ActiveInHierarchy);
                player.WaitUntil(() => words() == L.LT(QuibDeckBuilderDeckDataSource.NoTrainersText));
                Assert.True(player.Sees(L.LT(QuibDeckBuilderDeckDataSource.NoTrainersText)!));
                Assert.False(player.Sees(L.LT(QuibDeckBuilderDeckDataSource.EmptyDeckText)!));
                player.WaitForThePictures(1f);
                player.Screenshot("deck-without-trainers");
            },
            DeckScreens
        );
}
