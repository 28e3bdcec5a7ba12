using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>
/// The deck scene, reached from the landing page: a deck built from nothing, a deck too wide for its view, and the warnings of the rules.
/// </summary>
public sealed class DeckBuilderJourneys
{
    [Fact]
    public void A_deck_of_many_groups_overflows_the_show_all_view_which_then_scrolls() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);

                // One copy each of the first cards of every tab gives more groups than the wide view holds on its lines.
                foreach (
                    var (tab, kind, most) in new[]
                    {
                        ("Vexlings", DeckBuilderTabs.Vexling, 10),
                        ("Trainers", DeckBuilderTabs.Trainer, 8),
                        ("Energy", DeckBuilderTabs.Energy, 4),
                    }
                )
                {
                    player.Click(tab);
                    player.WaitUntil(() => collection().currentFilter == kind && tiles().Length > 0);
                    var cards = tiles().Take(most).Select(tile => tile.Card()!).ToList();
                    foreach (var card in cards)
                    {
                        var before = total();
                        player.DoubleClick(tiles().First(tile => tile.Card()!.ArchetypeID == card.ArchetypeID));
                        player.WaitUntil(() => total() == before + 1);
                    }
                }

                var window = deck().deckScrollArea;
                var bar = window.RequireComponent<HandleQuibScrollAreaScrollBar>();
                var layout = World.FindComponents<ToggleDeckbuilderExpandedView>().Single();
                player.Click("ShowAll");
                player.WaitUntil(() => layout is { Toggled: true, ToggleAnimating: false });
                player.WaitUntil(() => deck().Rows.Count(row => row.Items.Any()) > 12);
                // A card taken out by a double click here, where the collection and its tabs are put away, still leaves the tally
                // counting what is left.
                var built = total();
                player.DoubleClick(deckCards()[0]);
                player.WaitUntil(() => total() == built - 1);
                player.WaitUntilShown($"{built - 1} / 60");
                // Three rows to a line and still more lines than the window shows: the bar stays, and the wheel scrolls the rows.
                player.WaitUntil(() => !window.Fits && bar.scrollBarRoot.ActiveSelf);
                player.Scroll(window.Viewport, notches: -2f);
                player.WaitUntil(() => window.Scroll.Y > 0.05f && bar.scrollbar.Value > 0.05f);
                player.Wait(1f);
                player.WaitForThePictures(1f);
                player.Screenshot("show-all-scrolled");
            },
            DeckScreens
        );

    // Creatures added one by one, at most, until the deck's window cannot hold their rows.
    private const int MostCreaturesToOverflow = 10;

    [Fact]
    public void A_deck_is_built_from_nothing_by_clicks_and_drags() => Journey.Play(BuildADeckFromNothing, DeckScreens);

    /// <summary>The same, on the system's own pointer and keyboard in the real window.</summary>
    [RealEventsFact]
    public void A_deck_is_built_from_nothing_by_clicks_and_drags_on_real_events() =>
        Journey.Play(BuildADeckFromNothing, DeckScreens with { RealEvents = true, ScreenFolder = null });

    private static void BuildADeckFromNothing(Player player)
    {
        player.SignIn("Wren");
        openNewDeck(player);

        // A double click adds one copy, and with Control four; the tally and the tab follow.
        var first = tiles()[0];
        var firstCard = first.Card()!;
        player.DoubleClick(first);
        player.WaitUntil(() => copies(firstCard) == 1);
        player.WaitUntilShown("1 / 60");
        var second = tiles()[1];
        var secondCard = second.Card()!;
        player.WhileHolding(Key.LeftControl, () => player.DoubleClick(second));
        player.WaitUntil(() => copies(secondCard) == 4);
        player.WaitUntilShown("5 / 60");

        // A card dragged onto the deck goes in; the zoom's add button puts in the card it shows.
        var third = tiles()[2];
        var thirdCard = third.Card()!;
        player.Carry(third, "DeckDrop");
        var dragon = World.FindComponents<DeckBuilderDragon>().Single();
        player.WaitUntil(() => dragon.DragItem is not null);
        // One card follows the pointer, not one of the dragon's and one of the panel's.
        Assert.Equal(1, carried());
        player.WaitForThePictures(1f);
        player.Screenshot("dragging");
        player.Drop();
        player.WaitUntil(() => copies(thirdCard) == 1);
        player.WaitUntil(() => carried() == 0);
        var fourth = tiles()[3];
        var fourthCard = fourth.Card()!;
        player.Click(fourth, MouseButton.Right);
        player.WaitUntil(() =>
            World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == fourthCard.ArchetypeID
        );
        player.WaitForThePictures(1f);
        player.Screenshot("zoom-add");
        player.Click("Action");
        player.WaitUntil(() => copies(fourthCard) == 1);

        // Paging on in the zoom and closing it leaves the card last shown chosen among the tiles.
        var shownCards = collection().CollapsedCollection;
        var fifthCard = shownCards[shownCards.FindIndex(card => card.ArchetypeID == fourthCard.ArchetypeID) + 1];
        player.Click("NextCard");
        player.WaitUntil(() =>
            World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == fifthCard.ArchetypeID
        );
        player.Click("Close");
        player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);
        var tileSource = World.FindComponents<DeckBuilderTileListDataSource>().Single();
        player.WaitUntil(() => tileSource.selection?.ArchetypeID == fifthCard.ArchetypeID);
        Assert.Equal(7, total());

        // The spinner of a chosen card of the deck takes one out and puts it back; a double click takes one out.
        var inDeck = deckCards().First(item => item.Card()!.ArchetypeID == secondCard.ArchetypeID);
        player.Click(inDeck);
        player.WaitUntil(() => inDeck.Spinner is { SceneObject.ActiveSelf: true });
        player.Wait(0.5f);
        player.Screenshot("spinner");
        player.Click(Target.Inside(inDeck, "Less"));
        player.WaitUntil(() => copies(secondCard) == 3);
        inDeck = deckCards().First(item => item.Card()!.ArchetypeID == secondCard.ArchetypeID);
        player.DoubleClick(inDeck);
        player.WaitUntil(() => copies(secondCard) == 2);

        // Choosing a card on another row lets go of the card chosen before: the list holds one chosen row.
        inDeck = deckCards().First(item => item.Card()!.ArchetypeID == secondCard.ArchetypeID);
        player.Click(inDeck);
        player.WaitUntil(() => inDeck.Spinner is { SceneObject.ActiveSelf: true });
        var itsRow = inDeck.GetComponentInParent<QuibDeckBuilderCardsInDeckRenderer>()!;
        Assert.True(itsRow.Selected);
        var elsewhere = deck().Rows.First(row => row != itsRow && row.Items.Count > 0).Items[0];
        player.Click(elsewhere);
        player.WaitUntil(() => elsewhere.Spinner is { SceneObject.ActiveSelf: true } && elsewhere.HighlightShown);
        Assert.False(inDeck.Spinner!.SceneObject.ActiveSelf || inDeck.HighlightShown);
        Assert.False(itsRow.Selected);

        // A card of the deck dragged onto the collection leaves the deck.
        var dragged = deckCards().First(item => item.Card()!.ArchetypeID == firstCard.ArchetypeID);
        player.Carry(dragged, "CollectionDrop");
        player.WaitUntil(() => carried() == 1);
        player.WaitForThePictures(1f);
        player.Screenshot("dragging-out");
        player.Drop();
        player.WaitUntil(() => copies(firstCard) == 0);
        player.WaitUntil(() => carried() == 0);

        // Trainers and energy have their own tabs, counted on the tabs, and together the tally.
        player.Click("Trainers");
        player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Trainer && tiles().Length > 0);
        player.WhileHolding(Key.LeftControl, () => player.DoubleClick(tiles()[0]));
        player.Click("Energy");
        player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Energy && tiles().Length > 0);
        player.WhileHolding(Key.LeftControl, () => player.DoubleClick(tiles()[0]));
        player.WaitUntil(() => total() >= 12);
        player.Click("Vexlings");
        player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Vexling);
        // Another creature or two, until the tab's rows are more than the deck's window holds.
        var window = deck().deckScrollArea;
        for (var next = 4; window.Fits && next < MostCreaturesToOverflow; next++)
        {
            var before = total();
            player.DoubleClick(tiles()[next]);
            player.WaitUntil(() => total() == before + 1);
            player.Wait(0.5f);
        }
        player.WaitForThePictures(1f);
        player.Screenshot("builder");

        // The rows overflow the deck's window: the wheel, the step buttons of its bar and a drag of the rows scroll it.
        var bar = window.RequireComponent<HandleQuibScrollAreaScrollBar>();
        player.WaitUntil(() => bar.scrollBarRoot.ActiveSelf);
        player.Scroll(window.Viewport, notches: -1f);
        player.WaitUntil(() => window.Scroll.Y > 0.05f && bar.scrollbar.Value > 0.05f);
        player.Click("DeckListUp");
        player.WaitUntil(() => window.Scroll.Y < 0.005f);
        player.Click("DeckListDown");
        player.WaitUntil(() => window.Scroll.Y > 0.05f);
        player.Click("DeckListUp");
        player.WaitUntil(() => window.Scroll.Y < 0.005f);
        player.DragBy(window.Viewport, new(0f, 120f));
        player.WaitUntil(() => window.Scroll.Y > 0.05f && Math.Abs(bar.scrollbar.Value - window.TargetViewportPos.Y) < 0.001f);

        // Show all spreads the deck over the whole width, rows side by side; a second click brings it back.
        var layout = World.FindComponents<ToggleDeckbuilderExpandedView>().Single();
        float rightEdge() => window.Transform.LocalPosition.X + window.Size.X / 2f;
        var (narrow, right) = (window.Size, rightEdge());
        player.Click("ShowAll");
        player.WaitUntil(() => layout is { Toggled: true, ToggleAnimating: false });
        // The list's window spreads to the left over the collection; its right edge stays.
        Assert.True(window.Size.X > narrow.X * 2f, $"the list is {window.Size.X} wide");
        Assert.Equal(right, rightEdge(), 2);
        player.WaitUntil(() => deckCards().Select(item => MathF.Round(item.Transform.Position.X)).Distinct().Count() > 1);
        Assert.False(player.Sees("Collection"));
        Assert.Equal(DeckBuilderTabs.AllCards, deck().CurrentFilter);
        // Three rows to a line: the deck's groups now fit, and the bar is put away.
        player.WaitUntil(() => window.Fits && !bar.scrollBarRoot.ActiveSelf);
        // Every plate holds cards: a card taken out of the deck leaves no empty row behind.
        Assert.All(deck().Rows, row => Assert.True(row.Items.Any(), $"an empty plate for {row.GroupName()}"));
        player.Scroll(window.Viewport, notches: -5f);
        player.Wait(1f);
        player.WaitForThePictures(1f);
        player.Screenshot("show-all");
        player.Click("ShowAll");
        player.WaitUntil(() => layout is { Toggled: false, ToggleAnimating: false } && player.Sees("Collection"));
        Assert.Equal((narrow, right), (window.Size, rightEdge()));
        Assert.Equal(DeckBuilderTabs.Vexling, deck().CurrentFilter);

        // Escape, too, steps back from the view to the kinds first, rather than asking to leave the deck.
        player.Click("ShowAll");
        player.WaitUntil(() => layout is { Toggled: true, ToggleAnimating: false });
        player.Press(Key.Escape);
        player.WaitUntil(() => layout is { Toggled: false, ToggleAnimating: false } && player.Sees("Collection"));
        Assert.Equal(DeckBuilderTabs.Vexling, deck().CurrentFilter);
        Assert.False(player.Sees("Unsaved changes"));

        // Back on the kinds, the next Escape asks once about leaving the unsaved deck, and No stays.
        player.Press(Key.Escape);
        var asking = L.LT(QuibDeckBuilderView.UnsavedChangesBody)!;
        player.WaitForText(asking);
        player.Wait(1f);
        Assert.Single(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
        player.Screenshot("escape-after-show-all");
        player.Click(L.LT(CommonTexts.No)!);
        player.WaitUntil(() => !player.Sees(asking));
        Assert.Equal(SceneNames.DeckBuilder, SceneLoader.ActiveScene);
        Assert.True(player.Sees("Collection"));
    }

    [Fact]
    public void A_double_click_on_a_card_shown_alone_in_its_row_takes_one_copy_out() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);

                // A free basic energy is owned without end, so its copies stand alone in their row, not split into owned and lacking.
                player.Click("Energy");
                player.WaitUntil(() =>
                    collection().currentFilter == DeckBuilderTabs.Energy && tiles().Any(tile => tile.Card()!.IsFreeEnergy())
                );
                var energy = tiles().First(tile => tile.Card()!.IsFreeEnergy()).Card()!;
                player.WhileHolding(
                    Key.LeftControl,
                    () => player.DoubleClick(tiles().First(tile => tile.Card()!.ArchetypeID == energy.ArchetypeID))
                );
                player.WaitUntil(() => copies(energy) == 4);
                var row = deck().Rows.Single(row => row.Items.Any(item => item.Card()!.ArchetypeID == energy.ArchetypeID));
                Assert.IsType<SimpleQuibCollectionItem>(row.CurrentItem);

                // The card's item and the row under it both hear the one double click; it is taken once.
                player.DoubleClick(deckCards().Single(item => item.Card()!.ArchetypeID == energy.ArchetypeID));
                player.WaitUntil(() => copies(energy) != 4);
                player.Wait(0.5f);
                Assert.Equal(3, copies(energy));
                player.WaitUntilShown("3 / 60");
            },
            DeckScreens
        );

    [Fact]
    public void A_fifth_copy_a_second_one_of_a_kind_and_a_61st_card_each_warn_the_player_once() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);

                // Four copies are the most a deck holds of a name; a fifth is refused with the rule, and the count stays.
                var full = tiles().First(tile => tile.Card()!.IsVexling() && tile.Card()!.Rarity() != Rarities.Morix);
                var fullCard = full.Card()!;
                player.WhileHolding(Key.LeftControl, () => player.DoubleClick(full));
                player.WaitUntil(() => copies(fullCard) == 4);
                player.DoubleClick(tiles().First(tile => tile.Card()!.ArchetypeID == fullCard.ArchetypeID));
                player.WaitForText($"A deck can hold at most 4 cards named {nameOf(fullCard)}.");
                Assert.Equal(1, dialogsShown());
                player.WaitForThePictures(1f);
                player.Screenshot("fifth-copy");
                player.Click("OK");
                player.WaitUntil(() => dialogsShown() == 0);
                Assert.Equal(4, copies(fullCard));

                // A one-of-a-kind card goes in once; its second copy is refused with a rule of its own.
                player.Click("ShowUnowned");
                player.WaitUntil(() => collection().CollapsedCollection.Any(card => card.Rarity() == Rarities.Morix));
                var single = collection().CollapsedCollection.First(card => card.Rarity() == Rarities.Morix);
                player.Type("Search", nameOf(single));
                player.WaitUntil(() => tiles() is [var only, ..] && only.Card()!.ArchetypeID == single.ArchetypeID);
                player.DoubleClick(tiles()[0]);
                player.WaitUntil(() => copies(single) == 1);
                player.DoubleClick(tiles()[0]);
                player.WaitForText($"A deck can hold only 1 card named {nameOf(single)}.");
                player.WaitUntilShown("One of a kind");
                Assert.Equal(1, dialogsShown());
                player.WaitForThePictures(1f);
                player.Screenshot("one-of-a-kind");
                player.Click("OK");
                player.WaitUntil(() => dialogsShown() == 0);
                Assert.Equal(1, copies(single));
                player.Click("Search");
                foreach (var _ in nameOf(single))
                    player.Press(Key.Backspace);

                // Free basic energy fills the deck; the card that takes it past 60 goes in, and the player is told, once.
                player.Click("Energy");
                player.WaitUntil(() =>
                    collection().currentFilter == DeckBuilderTabs.Energy && tiles().Any(tile => tile.Card()!.IsFreeEnergy())
                );
                while (total() <= DeckBuilderStacks.DeckSize)
                {
                    var before = total();
                    player.WhileHolding(Key.LeftControl, () => player.DoubleClick(tiles().First(tile => tile.Card()!.IsFreeEnergy())));
                    player.WaitUntil(() => total() > before);
                }
                player.WaitUntilShown("More than 60 cards");
                player.WaitForText("You can keep adding cards, but a deck needs exactly 60 to be played.");
                Assert.Equal(1, dialogsShown());
                player.WaitUntilShown($"{total()} / 60");
                player.WaitForThePictures(1f);
                player.Screenshot("oversize");
                player.Click("OK");
                player.WaitUntil(() => dialogsShown() == 0);
                var past = total();
                player.DoubleClick(tiles().First(tile => tile.Card()!.IsFreeEnergy()));
                player.WaitUntil(() => total() == past + 1);
                player.Wait(0.5f);
                Assert.Equal(0, dialogsShown());
            },
            DeckScreens
        );

    /// <summary>
    /// Escape leaves an unsaved deck as Close does, by one question, and Escape on it stays; the bar's way home, which takes the key
    /// on a menu screen, waits while a deck is open, and answers it again once the player is back among the decks.
    /// </summary>
    [Fact]
    public void Escape_asks_once_before_leaving_an_unsaved_deck_and_leads_back_to_the_decks() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenANewDeckWithACreature();
                const string question = "This deck has changes that are not saved";
                player.Press(Key.Escape);
                player.WaitForText(question);
                player.Wait(1f);
                Assert.Equal(1, dialogsShown());

                player.Press(Key.Escape);
                player.WaitUntilGone(question);
                player.Wait(1f);
                Assert.Equal(0, dialogsShown());
                Assert.Equal(1, total());

                player.Press(Key.Escape);
                player.WaitForText(question);
                player.Click("Yes");
                player.WaitUntil(() => World.FindComponents<QuibDeckManagerDataSource>().Any());
                Assert.Equal(SceneNames.DeckBuilder, SceneLoader.ActiveScene);
                player.Wait(1f);
                player.Press(Key.Escape);
                player.WaitForTheLandingPage();
            },
            DeckScreens
        );
}
