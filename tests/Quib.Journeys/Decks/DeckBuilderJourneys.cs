using Quib.LocalServer.Collection;

namespace Quib.Journeys.Decks;

/// <summary>The deck scene, reached from the landing page: a deck built from nothing, its warnings, its formats, its views and its rows.</summary>
public sealed class DeckBuilderJourneys
{
    internal static readonly JourneyOptions Decks = new() { ScreenFolder = "decks" };

    internal static QuibDeckBuilderDeckDataSource deck() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Single();

    internal static QuibDeckBuilderCollectionController collection() =>
        World.FindComponents<QuibDeckBuilderCollectionController>().Single();

    internal static int copies(ArchetypeComponent card) => deck().DeckStacks.CountOf(card.ArchetypeID);

    // Cards that follow the pointer: the dragon's and the panel's both hang under the panel.
    private static int carried() =>
        World
            .FindComponents<BaseCardRenderer>()
            .Count(item => item.SceneObject.ActiveInHierarchy && item.Transform.Parent == collection().Transform);

    internal static int total() => deck().DeckStacks.CardsInDeck;

    /// <summary>The tiles of the collection now on screen, top left first.</summary>
    internal static SimpleQuibCollectionItem[] tiles() => DeckSteps.Tiles();

    /// <summary>The cards of the deck's rows, first row first.</summary>
    private static SimpleQuibCollectionItem[] deckCards() => [.. deck().Rows.OrderBy(row => row.Index).SelectMany(row => row.Items)];

    internal static void waitForPictures(Player player)
    {
        player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
        player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
        player.Wait(1f);
    }

    internal static void openNewDeck(
        Player player,
        CreateNewDeckDialogButton.CreateNewDeckActionType kind = CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited
    )
    {
        player.Click("DeckBuilderTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
        player.Click("NewDeckCell");
        player.Click(kind.ToString());
        player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any());
        player.WaitUntil(() => collection().CollapsedCollection.Count > 0 && tiles().Length > 0);
    }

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
                        ("Creatures", DeckBuilderTabs.Vexling, 10),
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
                // Three rows to a line and still more lines than the window shows: the bar stays, and the wheel scrolls the rows.
                player.WaitUntil(() => !window.Fits && bar.scrollBarRoot.ActiveSelf);
                player.Scroll(window.Viewport, notches: -2f);
                player.WaitUntil(() => window.Scroll.Y > 0.05f && bar.scrollbar.Value > 0.05f);
                player.Wait(1f);
                waitForPictures(player);
                player.Screenshot("show-all-scrolled");
            },
            Decks
        );

    [Fact]
    public void A_deck_is_built_from_nothing_by_clicks_and_drags() => Journey.Play(BuildADeckFromNothing, Decks);

    /// <summary>The same, on the system's own pointer and keyboard in the real window.</summary>
    [RealEventsFact]
    public void A_deck_is_built_from_nothing_by_clicks_and_drags_on_real_events() =>
        Journey.Play(BuildADeckFromNothing, Decks with { RealEvents = true, ScreenFolder = null });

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
        waitForPictures(player);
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
        waitForPictures(player);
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
        waitForPictures(player);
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
        player.Click("Creatures");
        player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Vexling);
        waitForPictures(player);
        player.Screenshot("builder");

        // The rows overflow the deck's window: the wheel, the step buttons of its bar and a drag of the rows scroll it.
        var window = deck().deckScrollArea;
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
        // Three rows to a line: the deck's five groups now fit, and the bar is put away.
        player.WaitUntil(() => window.Fits && !bar.scrollBarRoot.ActiveSelf);
        // Every plate holds cards: a card taken out of the deck leaves no empty row behind.
        Assert.All(deck().Rows, row => Assert.True(row.Items.Any(), $"an empty plate for {row.GroupName()}"));
        player.Scroll(window.Viewport, notches: -5f);
        player.Wait(1f);
        waitForPictures(player);
        player.Screenshot("show-all");
        player.Click("ShowAll");
        player.WaitUntil(() => layout is { Toggled: false, ToggleAnimating: false } && player.Sees("Collection"));
        Assert.Equal((narrow, right), (window.Size, rightEdge()));
        Assert.Equal(DeckBuilderTabs.Vexling, deck().CurrentFilter);
    }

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
                waitForPictures(player);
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
                player.WaitUntilShown("One of a Kind");
                Assert.Equal(1, dialogsShown());
                waitForPictures(player);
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
                player.WaitUntilShown("More Than 60 Cards");
                player.WaitForText("You can keep adding cards, but a deck needs exactly 60 to be played.");
                Assert.Equal(1, dialogsShown());
                player.WaitUntilShown($"{total()} / 60");
                waitForPictures(player);
                player.Screenshot("oversize");
                player.Click("OK");
                player.WaitUntil(() => dialogsShown() == 0);
                var past = total();
                player.DoubleClick(tiles().First(tile => tile.Card()!.IsFreeEnergy()));
                player.WaitUntil(() => total() == past + 1);
                player.Wait(0.5f);
                Assert.Equal(0, dialogsShown());
            },
            Decks
        );

    /// <summary>The stock dialogs now open or waiting their turn.</summary>
    private static int dialogsShown() => Finder.FindOrThrow<PopupManagerBehaviour>().Popups.Count;

    [Fact]
    public void A_card_that_arrives_while_a_deck_is_built_is_marked_new_until_the_player_picks_it_on_the_tiles_or_the_carousel() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);
                player.WaitUntil(() => tiles().Length > 0);

                // Two creatures the player did not have arrive, with copies that may be traded.
                var missing = collection()
                    .OwnedStacks.StacksOf(CollectionDataType.Vexling)
                    .Values.Where(stack => stack.CardCount == 0)
                    .Select(stack => stack.Archetype)
                    .OrderBy(card => card.TryGetOne<NameLookup>()?.Name, StringComparer.Ordinal)
                    .Take(2)
                    .ToArray();
                Assert.Equal(2, missing.Length);
                var account = (Guid)UserModel.User()!.AccountID!;
                var server = player.Stage.Server;
                var inventory = server.Service<Quib.LocalServer.Collection.Inventory>();
                server.Change(() =>
                    server
                        .Sessions.Of(account)!
                        .Send(
                            "ItemsAddedToCollection",
                            new
                            {
                                items = inventory.Grant(
                                    account,
                                    missing.SelectMany(card => Enumerable.Repeat((Guid)card.ArchetypeID, 2)),
                                    tradable: true
                                ),
                            }
                        )
                );
                var news = Finder.FindOrThrow<NewCollectionItems>();
                player.WaitUntil(() => missing.All(card => news.IsNew(card.ArchetypeID)));

                // On the tiles: the new card carries the mark and counts its copies, and a click on it is a look at it.
                search(player, missing[0].TryGetOne<NameLookup>()!.Name!);
                player.WaitUntil(() => tiles() is [var only] && only.Card()!.ArchetypeID == missing[0].ArchetypeID);
                var tile = tiles()[0];
                player.WaitUntil(() => tile.NewMarker is not null && tile.cardCount!.Text == "×2");
                player.Hover("Search");
                waitForPictures(player);
                player.Screenshot("new-card");
                player.Click(tile);
                player.WaitUntil(() => tile.HighlightShown, what: "glow");
                player.WaitUntil(() => tile.NewMarker is null, what: "marker");
                player.WaitUntil(() => !news.IsNew(missing[0].ArchetypeID), what: "news");
                // The copies that came are the deck's to take.
                player.DoubleClick(tile);
                player.WaitUntil(() => copies(missing[0]) == 1 && tile.cardCount!.Text == "×1" && !tile.IsGrey());

                // On the carousel: the front card shows the trade tags, and a click on the new card takes its mark away.
                search(player, missing[1].TryGetOne<NameLookup>()!.Name!);
                player.Click("Carousel");
                SimpleQuibCollectionItemTradeable[] wheelCards() =>
                    [
                        .. World
                            .FindComponents<SimpleQuibCollectionItemTradeable>()
                            .Where(item => item.SceneObject.ActiveInHierarchy && item.GetComponentInParent<Carousel>() is not null),
                    ];
                player.WaitUntil(() => wheelCards() is [var only] && only.Card()!.ArchetypeID == missing[1].ArchetypeID);
                var front = wheelCards()[0];
                player.WaitUntil(() => front.NewMarker is not null && front.TagsShown && front.TradeButton.Show);
                player.Hover("Search");
                waitForPictures(player);
                player.Screenshot("new-card-carousel");
                player.Click(front);
                player.WaitUntil(() => front.NewMarker is null && !news.IsNew(missing[1].ArchetypeID));
            },
            Decks
        );

    [Fact]
    public void A_part_of_a_card_in_several_parts_puts_the_parts_the_deck_lacks_in_from_its_row() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);

                // The player is given two copies of each part of a card played in four parts.
                var util = Finder.FindOrThrow<ArchetypesUtil>();
                var piece = collection()
                    .OwnedStacks.StacksOf(CollectionDataType.Vexling)
                    .Values.Select(stack => stack.Archetype)
                    .First(card => card.IsTamsel());
                var parts = QuibDeckBuilderDeckDataSource.TamselParts(piece);
                Assert.Equal(4, parts.Length);
                var account = (Guid)UserModel.User()!.AccountID!;
                var server = player.Stage.Server;
                var inventory = server.Service<Inventory>();
                server.Change(() =>
                    server
                        .Sessions.Of(account)!
                        .Send(
                            "ItemsAddedToCollection",
                            new
                            {
                                items = inventory.Grant(
                                    account,
                                    parts.SelectMany(part => Enumerable.Repeat((Guid)part, 2)),
                                    tradable: false
                                ),
                            }
                        )
                );
                player.WaitUntil(() => parts.All(part => TradeUtil.GetOwnedCount(part) >= 2));

                // The first part goes in, and its row offers the three others.
                var first = util.GetArchetype(parts[0])!;
                search(player, first.TryGetOne<NameLookup>()!.Name!);
                player.WaitUntil(() => tiles().Any(tile => tile.Card()!.ArchetypeID == parts[0]));
                player.DoubleClick(tiles().First(tile => tile.Card()!.ArchetypeID == parts[0]));
                player.WaitUntil(() => copies(first) == 1);
                SimpleQuibCollectionItem offering() =>
                    deckCards()
                        .First(item =>
                            item.GetComponentInChildren<TamselAddCardButtonBehavior>() is { SceneObject.ActiveInHierarchy: true }
                        );
                player.WaitUntil(() => deckCards().Any(item => item.GetComponentInChildren<TamselAddCardButtonBehavior>() is not null));
                player.Hover(Target.Inside(offering(), DeckBuilderLayoutTemplate.PartsButtonName));
                player.WaitForText("Add every part of this card");
                waitForPictures(player);
                player.Screenshot("parts-button");

                // One click puts in one copy of each part the deck lacks, and the first part keeps its single copy.
                player.Click(Target.Inside(offering(), DeckBuilderLayoutTemplate.PartsButtonName));
                player.WaitUntil(() => parts.All(part => deck().DeckStacks.CountOf(part) == 1));
                Assert.Equal(4, total());
                player.WaitUntil(() => deckCards().Count(item => parts.Contains(item.Card()!.ArchetypeID)) == 4);
                // With every part in, the row offers nothing more.
                player.WaitUntil(() => deckCards().All(item => item.GetComponentInChildren<TamselAddCardButtonBehavior>() is null));
                player.Hover("Search");
                waitForPictures(player);
                player.Screenshot("parts-added");
            },
            Decks
        );

    [Fact]
    public void A_copy_more_of_an_energy_print_the_deck_holds_in_full_comes_from_another_print_of_that_energy() =>
        Journey.Play(
            player =>
            {
                // The kit prints its fern energy more than once; the player owns two copies each of its first two prints.
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                Guid[] prints =
                [
                    .. server
                        .Options.Catalog!.Cards.Where(card => card.Set.Code == "TK1" && card.Number is 7 or 8)
                        .OrderBy(card => card.Number)
                        .Select(card => card.Id),
                ];
                server.Change(() =>
                    server.Service<Inventory>().Grant(account, [prints[0], prints[0], prints[1], prints[1]], tradable: false)
                );
                signInAgain(player, "Wren");
                openNewDeck(player);

                player.Click("Energy");
                var (first, second) = (new ArchetypeID(prints[0]), new ArchetypeID(prints[1]));
                player.WaitUntil(() => tiles().Any(tile => tile.Card()!.ArchetypeID == first));
                // The group's tile counts the copies of both prints, and stays in colour while the second print has some left.
                SimpleQuibCollectionItem fern() => tiles().First(tile => tile.Card()!.ArchetypeID == first);
                Assert.Equal(4, collection().RemainingCount(fern().Card()!));
                player.DoubleClick(fern());
                player.WaitUntil(() => deck().DeckStacks.CountOf(first) == 1);
                player.DoubleClick(fern());
                player.WaitUntil(() => deck().DeckStacks.CountOf(first) == 2);
                player.WaitUntil(() => collection().RemainingCount(fern().Card()!) == 2 && !fern().IsGrey());

                // Both owned copies of the first print are in: the spinner's next copy is one of the second print.
                player.WaitUntil(() => deckCards().Any(item => item.Card()!.ArchetypeID == first));
                var inDeck = deckCards().First(item => item.Card()!.ArchetypeID == first);
                player.Click(inDeck);
                player.Click(Target.Inside(inDeck, "More"));
                player.WaitUntil(() => deck().DeckStacks.CountOf(second) == 1);
                Assert.Equal(2, deck().DeckStacks.CountOf(first));
            },
            Decks
        );

    /// <summary>Stops the game as a player who closes it would, without a word to the server, and signs in again.</summary>
    internal static void signInAgain(Player player, string name)
    {
        new LogoutCommand().Execute();
        player.Launch();
        player.SignIn(name);
    }

    private static string nameOf(ArchetypeComponent card) => card.TryGetOne<NameLookup>()?.Name ?? "";

    internal static bool sortedBackwards(List<ArchetypeComponent> cards) =>
        cards is [var first, .., var last] && string.CompareOrdinal(nameOf(first), nameOf(last)) > 0;

    private static void search(Player player, string text)
    {
        player.Click("Search");
        var field = World.FindComponents<QuibDeckBuilderSearchBehaviour>().Single().input;
        for (var left = field.Text.Length; left > 0; left--)
            player.Press(Key.Backspace);
        Assert.Empty(field.Text);
        if (text.Length > 0)
            player.Type(text);
        player.Wait(0.5f);
    }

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
                player.Click("Creatures");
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
                waitForPictures(player);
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
                waitForPictures(player);
                player.Screenshot("search-phrase");
                player.Click("Trainers");
                player.WaitUntil(() => collection().currentFilter == DeckBuilderTabs.Trainer);
                player.Click("ShowUnowned");
                search(player, "Forager's");
                player.WaitUntil(() =>
                    collection().CollapsedCollection.Count > 0
                    && collection().CollapsedCollection.All(card => nameOf(card) == "Forager's Basket")
                );
                waitForPictures(player);
                player.Screenshot("search-unowned");
                search(player, "");
                // Each tab keeps a search of its own.
                player.Click("Creatures");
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
                player.WaitUntilShown("Filter creatures");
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
                waitForPictures(player);
                player.Screenshot("stage-filter");

                // The box beside the filter button sets the stages aside and brings them back as they were.
                var secondStage = shown();
                player.Click("FiltersOn");
                player.WaitUntil(() =>
                    collection().CollapsedCollection.Any(card => card.TryGetOne<EvolutionData>()?.Stage == VexlingStage.Basic)
                );
                waitForPictures(player);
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
                player.WaitUntilShown("Filter creatures");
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
                waitForPictures(player);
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
                // Escape cancels the dialog at once, also while the name field has the keyboard.
                player.Click("DeckNameField");
                Assert.True(player.IsTypingIn("DeckNameField"));
                player.Press(Key.Escape);
                player.WaitUntilGone("SaveDeckNow");

                // Tagged now, they are asked about no more.
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                Assert.False(player.Sees(L.LT(OpenSaveDeckConfirmation.TagWantedHeader)!));
            },
            Decks
        );
}
