using Quib.Journeys.Collection;
using Quib.LocalServer.Collection;
using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>
/// Cards that come to the deck builder in particular ways: newly arrived, in several parts, as another print of an energy, or not owned.
/// </summary>
public sealed class DeckBuilderCardJourneys
{
    /// <summary>In pixels: a ribbon this high holds a word of caption that reads at every window size.</summary>
    private const float ReadableRibbonHeight = 15f;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_card_that_arrives_while_a_deck_is_built_is_marked_new_until_the_player_picks_it_on_the_tiles_or_the_carousel(
        int width,
        int height
    ) =>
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
                player.ReceiveCards(missing.SelectMany(card => Enumerable.Repeat((Guid)card.ArchetypeID, 2)), tradable: true);
                var news = Finder.FindOrThrow<NewCollectionItems>();
                player.WaitUntil(() => missing.All(card => news.IsNew(card.ArchetypeID)));

                // On the tiles: the new card carries the mark and counts its copies, and a click on it is a look at it.
                search(player, missing[0].TryGetOne<NameLookup>()!.Name!);
                player.WaitUntil(() => tiles() is [var only] && only.Card()!.ArchetypeID == missing[0].ArchetypeID);
                var tile = tiles()[0];
                player.WaitUntil(() => tile.NewMarker is not null && tile.cardCount!.Text == "×2");
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("new-card");
                AssertMarkerOnThePicture(tile);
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
                player.WaitForThePictures(1f);
                player.Screenshot("new-card-carousel");
                AssertMarkerOnThePicture(front, RayUtil.WidgetScreenRect(front.TagButtonsRoot!.Transform));
                player.Click(front);
                player.WaitUntil(() => front.NewMarker is null && !news.IsNew(missing[1].ArchetypeID));
            },
            (DeckScreens with { ScreenFolder = $"decks-{width}x{height}" }).Sized(width, height)
        );

    /// <summary>
    /// A Russian player's ribbon on a small tile keeps as clear of the creature as the English one, with its word as readable.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void A_Russian_players_new_card_on_the_tiles_wears_a_ribbon_clear_of_its_creature(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                openNewDeck(player);
                player.WaitUntil(() => tiles().Length > 0);
                var card = collection()
                    .OwnedStacks.StacksOf(CollectionDataType.Vexling)
                    .Values.Where(stack => stack.CardCount == 0)
                    .Select(stack => stack.Archetype)
                    .OrderBy(card => card.TryGetOne<NameLookup>()?.Name, StringComparer.Ordinal)
                    .First();
                player.ReceiveCards([(Guid)card.ArchetypeID], tradable: false);
                search(player, card.TryGetOne<NameLookup>()!.Name!);
                player.WaitUntil(() => tiles() is [var only] && only.Card()!.ArchetypeID == card.ArchetypeID && only.NewMarker is not null);
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("new-card-russian");
                AssertMarkerOnThePicture(tiles()[0]);
            },
            (DeckScreens with { ScreenFolder = $"decks-{width}x{height}", TextsAtTheirOwnSize = true }).Sized(width, height)
        );

    /// <summary>
    /// The new card's ribbon lies on the card's picture, below the name band and the hit points, and clear of whatever else is shown
    /// over the picture.
    /// </summary>
    private static void AssertMarkerOnThePicture(SimpleQuibCollectionItem item, params ScreenRect[] others)
    {
        var picture = item.CardRenderer!.GetComponentInChildren<CardImageRenderer>()!.CardImage.Transform;
        var card = RayUtil.GetLargestVisibleScreenRect(picture, new Bounds(Vector3.Zero, Vector3.One));
        var marker = RayUtil.WidgetScreenRect(item.NewMarker!.Transform);
        var nameBand = card with
        {
            Y = card.YMax - card.Height * CardTemplates.HitPointsBottomShare,
            Height = card.Height * CardTemplates.HitPointsBottomShare,
        };
        var texts = card.YMax - card.Height * CardTemplates.ArtBottomShare;
        Assert.True(marker.Width > 0f && card.Width > 0f, $"the ribbon {marker} or the card {card} is not on the screen");
        Assert.True(marker.XMin >= card.XMin && marker.XMax <= card.XMax, $"the ribbon {marker} reaches past the card's sides {card}");
        Assert.False(ScreenRect.Intersects(marker, nameBand), $"the ribbon {marker} covers the name or the hit points {nameBand}");
        Assert.True(marker.YMin >= texts, $"the ribbon {marker} reaches down into the card's texts, which begin at {texts}");
        // The creature stands in the middle of the picture, and the word stays large enough to read.
        Assert.True(marker.XMin > card.Center.X, $"the ribbon {marker} reaches the middle of the card {card}");
        Assert.True(marker.Height >= ReadableRibbonHeight, $"the ribbon {marker} is lower than {ReadableRibbonHeight} px");
        foreach (var other in others)
            Assert.False(ScreenRect.Intersects(marker, other), $"the ribbon {marker} covers {other}");
    }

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
                var parts = piece.TamselParts();
                Assert.Equal(4, parts.Length);
                player.ReceiveCards(parts.SelectMany(part => Enumerable.Repeat((Guid)part, 2)), tradable: false);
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
                player.Hover(Target.Inside(offering(), DeckRowTemplates.PartsButtonName));
                player.WaitForText("Add every part of this card");
                player.WaitForThePictures(1f);
                player.Screenshot("parts-button");

                // One click puts in one copy of each part the deck lacks, and the first part keeps its single copy.
                player.Click(Target.Inside(offering(), DeckRowTemplates.PartsButtonName));
                player.WaitUntil(() => parts.All(part => deck().DeckStacks.CountOf(part) == 1));
                Assert.Equal(4, total());
                player.WaitUntil(() => deckCards().Count(item => parts.Contains(item.Card()!.ArchetypeID)) == 4);
                // With every part in, the row offers nothing more.
                player.WaitUntil(() => deckCards().All(item => item.GetComponentInChildren<TamselAddCardButtonBehavior>() is null));
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("parts-added");
            },
            DeckScreens
        );

    [Fact]
    public void A_card_of_the_deck_that_the_player_does_not_own_says_why_it_is_greyed_under_the_pointer_and_an_owned_one_says_nothing() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);
                var owned = tiles()[0].Card()!;
                player.DoubleClick(tiles()[0]);
                player.WaitUntil(() => copies(owned) == 1);
                player.Click("ShowUnowned");
                player.WaitUntil(() => tiles().Any(tile => TradeUtil.GetOwnedCount(tile.Card()!.ArchetypeID) == 0));
                var lacking = tiles().First(tile => TradeUtil.GetOwnedCount(tile.Card()!.ArchetypeID) == 0).Card()!;
                player.DoubleClick(tiles().First(tile => tile.Card()!.ArchetypeID == lacking.ArchetypeID));
                player.WaitUntil(() => copies(lacking) == 1);
                SimpleQuibCollectionItem inDeck(ArchetypeComponent card) =>
                    deckCards().First(item => item.Card()!.ArchetypeID == card.ArchetypeID);
                var why = L.LT(CardEvolutionRenderer.UnownedKey)!;

                player.Hover(inDeck(lacking));
                player.WaitForText(why);
                player.WaitForThePictures(1f);
                player.Screenshot("unowned-tooltip");
                player.Hover(inDeck(owned));
                player.WaitUntilGone(why);
                player.Wait(1f);
                Assert.False(player.Sees(why));
            },
            DeckScreens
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
            DeckScreens
        );

    [Fact]
    public void A_card_alone_in_its_row_is_chosen_and_taken_out_by_its_name_beside_it_as_by_its_picture() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openNewDeck(player);
                var card = tiles()[0].Card()!;
                player.DoubleClick(tiles()[0]);
                player.WaitUntil(() => copies(card) == 1);
                QuibDeckBuilderCardsInDeckRenderer row() =>
                    deck()
                        .Rows.Single(row =>
                            row.CurrentItem is SimpleQuibCollectionItem { Data: ArchetypeComponent shown }
                            && shown.ArchetypeID == card.ArchetypeID
                        );
                player.WaitUntil(() => row().singleName.Text == nameOf(card));

                // A click on the name chooses the card, as one on its picture does: its spinner shows.
                player.Click(Target.Inside(row().SceneObject, "CardName"));
                player.WaitUntil(() => deckCards().Single().Spinner is { SceneObject.ActiveSelf: true });
                player.WaitForThePictures(1f);
                player.Screenshot("row-chosen-by-its-name");
                // The header says a double click takes a card out: on its kind, beside the card, it does.
                player.DoubleClick(Target.Inside(row().SceneObject, "CardKind"));
                player.WaitUntil(() => copies(card) == 0);
                player.WaitUntilShown("0 / 60");
            },
            DeckScreens
        );

    [Fact]
    public void A_family_longer_than_its_row_closes_up_within_the_row() =>
        Journey.Play(
            player =>
            {
                // The player owns two of each stage of a family and pastes a list of four of each: every stage shows its owned copies
                // and, greyed beside them, the lacking ones, six cards on one row of the smallest window.
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                Guid[] family =
                [
                    .. server
                        .Options.Catalog!.Cards.Where(card => card.Set.Code == "QN1" && card.Number is >= 1 and <= 3)
                        .OrderBy(card => card.Number)
                        .Select(card => card.Id),
                ];
                Assert.Equal(3, family.Length);
                server.Change(() => server.Service<Inventory>().Grant(account, [.. family, .. family], tradable: false));
                signInAgain(player, "Wren");
                Clipboard.SetText("4 Pipwort FLN 1\n4 Marshwort FLN 2\n4 Elderwort FLN 3\n");
                openNewDeck(player, CreateNewDeckDialogButton.CreateNewDeckActionType.Import);
                player.WaitUntil(() => total() == 12);
                QuibDeckBuilderCardsInDeckRenderer row() => deck().Rows.Single(row => row.CurrentItem is CardEvolutionRenderer);
                player.WaitUntil(() => row().Items.Count >= 5);
                player.WaitForThePictures(1f);
                player.Screenshot("long-family");

                // In the row's own plane: its room is centred on it, and each card on its own place.
                var half = row().room.Size.X / 2f;
                Assert.True(half > 0f);
                foreach (var card in row().Items)
                {
                    var middle = row().Transform.InverseTransformPoint(card.Transform.Position).X;
                    var (left, right) = (middle - card.Size.X / 2f, middle + card.Size.X / 2f);
                    Assert.True(
                        left >= -half - 1f && right <= half + 1f,
                        $"A card of the family reaches {left}..{right}, outside its row's {-half}..{half}"
                    );
                }
            },
            (DeckScreens with { ScreenFolder = "decks-1024x768" }).Sized(1024, 768)
        );

    /// <summary>
    /// A saved deck opens whole, so each group is ordered as it first comes; a copy taken out of another row groups the deck again, and
    /// a group that stays then holds its cards in the deck's own order, which its row by kinds shows as the row that Show all makes
    /// afresh does.
    /// </summary>
    [Fact]
    public void Two_prints_of_a_reopened_deck_stand_in_one_order_by_kinds_and_in_show_all_once_another_row_changed() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                // Two prints of the storm set's first creature, and a creature of another family.
                Guid[] cards =
                [
                    .. server
                        .Options.Catalog!.Cards.Where(card => card.Set.Code == "KTLM1" && card.Number is 1 or 4 or 92)
                        .Select(card => card.Id),
                ];
                Assert.Equal(3, cards.Length);
                server.Change(() => server.Service<Inventory>().Grant(account, [.. cards, .. cards], tradable: false));
                signInAgain(player, "Wren");
                openNewDeck(player);

                // The print that a new group puts last goes into the deck first, so that the deck's order is not the new group's.
                search(player, "Sorrelit");
                player.WaitUntil(() => tiles().Count(tile => tile.Card()!.DisplayName() == "Sorrelit") == 2);
                var prints = tiles().Where(tile => tile.Card()!.DisplayName() == "Sorrelit").Select(tile => tile.Card()!).ToList();
                prints.Sort(DeckCoallationUtil.sortVexlingCards);
                int[] deckOrder = [numberOf(prints[1]), numberOf(prints[0])];
                foreach (var number in deckOrder)
                {
                    var before = total();
                    player.DoubleClick(
                        tiles().Single(tile => tile.Card()!.DisplayName() == "Sorrelit" && numberOf(tile.Card()!) == number)
                    );
                    player.WaitUntil(() => total() == before + 1);
                }
                search(player, "Dewcap");
                player.WaitUntil(() => tiles().Any(tile => tile.Card()!.DisplayName() == "Dewcap"));
                for (var copy = 1; copy <= 2; copy++)
                {
                    player.DoubleClick(tiles().First(tile => tile.Card()!.DisplayName() == "Dewcap"));
                    player.WaitUntil(() => total() == 2 + copy);
                }
                player.SaveTheOpenDeck("Two Sorrelits");
                player.Click("Two Sorrelits");
                player.Click("EditDeck");
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any() && total() == 4);
                QuibDeckBuilderCardsInDeckRenderer sorrelits() =>
                    deck().Rows.Single(row => row.SceneObject.ActiveInHierarchy && row.Items.Count == 2);
                player.WaitUntil(() => printsOf(sorrelits()) is [_, _]);

                player.DoubleClick(deckCards().First(item => item.Card()!.DisplayName() == "Dewcap"));
                player.WaitUntil(() => total() == 3);
                player.Wait(0.5f);
                var byKinds = printsOf(sorrelits());
                player.WaitForThePictures(1f);
                player.Screenshot("two-prints-by-kinds");

                var layout = World.FindComponents<ToggleDeckbuilderExpandedView>().Single();
                player.Click("ShowAll");
                player.WaitUntil(() => layout is { Toggled: true, ToggleAnimating: false });
                player.Wait(0.5f);
                Assert.Equal(byKinds, printsOf(sorrelits()));
                Assert.Equal(deckOrder, byKinds);
                player.WaitForThePictures(1f);
                player.Screenshot("two-prints-in-show-all");
            },
            DeckScreens
        );

    private static int[] printsOf(QuibDeckBuilderCardsInDeckRenderer row) => [.. row.Items.Select(item => numberOf(item.Card()!))];

    private static int numberOf(ArchetypeComponent card) => card.TryGetOne<CardSetData>()!.CollectionNumber;
}
