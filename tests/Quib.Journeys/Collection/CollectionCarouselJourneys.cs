using static Quib.Journeys.Collection.CollectionJourneys;
using static Quib.Journeys.Collection.CollectionSteps;

namespace Quib.Journeys.Collection;

/// <summary>The carousel of whole cards, with their copies, and the cards not owned in grey.</summary>
public sealed class CollectionCarouselJourneys
{
    private static bool isGrey(SimpleQuibCollectionItem item) =>
        item.CardRenderer!.Front!.GetComponentInChildren<CardImageRenderer>(includeInactive: true)!.IsUnownedGrey;

    [Fact]
    public void The_carousel_shows_each_card_whole_with_its_copies_greys_the_cards_not_owned_and_keeps_its_place_on_each_tab() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 5);

                // The collection opens on the carousel, each card in colour with the copies that the player owns; the starting
                // packs' copies cannot be traded, so each shows none to trade beside those held back.
                Assert.Equal("Carousel", World.FindComponent<CollectionViewDropDown>()!.lookup);
                player.WaitUntil(() => carouselCards().Length == 4);
                Assert.All(
                    carouselCards(),
                    item =>
                    {
                        var owned = CollectionModel.Instance.OwnedCount(cardOf(item).ArchetypeID);
                        Assert.True(item.TradeableAnchor!.ActiveSelf);
                        Assert.False(item.CardQtyAnchor!.ActiveSelf);
                        Assert.Equal(("0", owned.ToString()), (item.tradeableCountText!.Text, item.lockedCountText!.Text));
                        Assert.False(isGrey(item));
                    }
                );
                player.WaitForThePictures(1f);
                player.Screenshot("carousel");

                // The arrow moves the window on; away on another tab and back, the carousel stands where it was left.
                var first = cardOf(carouselCards()[0]);
                player.Click("NextItem");
                player.Click("NextItem");
                player.WaitUntil(() => cardOf(carouselCards()[0]).ArchetypeID != first.ArchetypeID);
                player.Wait(0.5f);
                var leftMost = cardOf(carouselCards()[0]).ArchetypeID;
                player.Click("Trainers");
                player.WaitUntil(() =>
                    tab(CollectionDataType.Trainer) is { Shown.Count: > 0 } && carouselCards().All(item => cardOf(item).IsTrainer())
                );
                player.Click("Vexlings");
                player.WaitUntil(() => carouselCards() is [var left, ..] && cardOf(left).ArchetypeID == leftMost);

                // A right click on a card zooms it, among the cards of the tab.
                var centre = carouselCards()[2];
                player.Click(centre, MouseButton.Right);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == cardOf(centre).ArchetypeID
                );
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                // A search that leaves one card puts it in front, on the middle place where its tag buttons stand, with no arrows.
                player.Type("Search", "Bractle");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: 1 });
                player.Wait(1f);
                var carousel = World.FindComponent<CollectionCarouselViewDataSource>()!.carouselController;
                Assert.Equal(0, carousel.CenterIndex);
                Assert.Single(carouselCards());
                Assert.False(player.CanClick("PreviousItem") || player.CanClick("NextItem"));
                player.Screenshot("carousel-few");
                player.Click("ClearSearch");
                // The window keeps its place: the first card stays in front, the next one beside it.
                player.WaitUntil(() => carouselCards().Length == 2 && carousel.CenterIndex == 0);

                // With the cards not yet owned, fewest first, the carousel opens on grey cards that show no copies.
                player.Click("Not yet owned");
                player.Click("Sort");
                player.Click("Fewest owned");
                player.WaitUntil(() =>
                    carouselCards() is [var left, ..] && CollectionModel.Instance.OwnedCount(cardOf(left).ArchetypeID) == 0
                );
                player.WaitUntil(() => carouselCards().Any(item => isGrey(item)));
                Assert.All(
                    carouselCards().Where(item => CollectionModel.Instance.OwnedCount(cardOf(item).ArchetypeID) == 0),
                    item =>
                    {
                        Assert.True(item.CardQtyAnchor!.ActiveSelf);
                        Assert.Equal("0", item.cardCount!.Text);
                        // The lone count is named, so that it is no bare number beside the other cards' icons.
                        Assert.True(item.cardCountCaption!.SceneObject.ActiveSelf);
                        Assert.True(isGrey(item));
                    }
                );
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("unowned");

                // The tiles grey the same cards.
                showView(player, "Tiles");
                player.WaitUntil(() => cardTiles().Length > 0);
                player.WaitForThePictures(1f);
                player.Hover("Search");
                var greyTile = cardTiles()[0];
                Assert.Equal(0, CollectionModel.Instance.OwnedCount(((SmallUnivItemData)greyTile.Data!).archetype!.ArchetypeID));
                Assert.True(greyTile.GetComponentInChildren<CardImageRenderer>(includeInactive: true)!.IsUnownedGrey);
                player.Screenshot("unowned-tiles");

                // An item tab shows its items in a row of large cells in the carousel view.
                showView(player, "Carousel");
                player.Click("Packs");
                player.WaitUntil(() =>
                    World.FindComponents<LargeUnivItemRenderer>().Any(cell => cell.SceneObject.ActiveInHierarchy && cell.Row >= 0)
                );
                player.WaitForThePictures(1f);
                // Packs not yet owned are grey, as the cards are; owned ones keep their colours.
                var packCells = World
                    .FindComponents<LargeUnivItemRenderer>()
                    .Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Row >= 0 && cell.SubRenderer is not null)
                    .ToArray();
                Assert.Contains(packCells, cell => ownedNone(cell));
                Assert.All(packCells, cell => Assert.Equal(ownedNone(cell), UnownedGrey.IsGrey(cell.SubRenderer!)));
                player.Screenshot("carousel-packs");

                static bool ownedNone(LargeUnivItemRenderer cell)
                {
                    TradeUtil.CalculateOwnedCounts(
                        ((LargeUnivItemData)cell.RenderData.Value!).archetype!.ArchetypeID,
                        out var unlocked,
                        out var locked
                    );
                    return unlocked == 0 && locked == 0;
                }
            },
            CollectionScreens
        );

    /// <summary>
    /// The screen's tip says that a double click on a card looks at it closely: it zooms the card or the item, as a right click does.
    /// </summary>
    [Fact]
    public void A_double_click_on_a_card_of_the_carousel_zooms_it() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 5);
                player.WaitUntil(() => carouselCards().Length == 4);
                player.Wait(0.5f);
                // The zoom managers drop a zoom asked for while the same is open, so a second request would show no second dialog:
                // they say so in the log.
                int askedAgain() => player.Stage.Logged.Count(entry => entry.Message == CardZoomManager.AskedAgain);
                var centre = carouselCards()[2];
                player.DoubleClick(centre);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == cardOf(centre).ArchetypeID
                );
                player.Wait(1f);
                Assert.Equal(0, askedAgain());
                Assert.Single(World.FindComponents<CardZoomDialog>());
                player.Screenshot("carousel-double-click");
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                // A pack's cell is zoomed once, not once by the cell and again by the pack's picture.
                player.Click("Packs");
                player.WaitUntil(() => packCells().Length > 0);
                player.Wait(0.5f);
                player.DoubleClick(packCells()[0]);
                player.WaitUntil(() => World.FindComponent<UnivZoomDialog>() is not null);
                player.Wait(1f);
                Assert.Equal(0, askedAgain());
                Assert.Single(World.FindComponents<UnivZoomDialog>());

                static LargeUnivItemRenderer[] packCells() =>
                    [
                        .. World
                            .FindComponents<LargeUnivItemRenderer>()
                            .Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Row >= 0 && cell.SubRenderer is not null),
                    ];
            },
            CollectionScreens
        );

    /// <summary>
    /// A search that finds nothing empties the carousel, which says so; cleared, the search gives the carousel back its cards as they
    /// stood before it, each in its slot.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_search_that_found_nothing_leaves_the_carousel_as_it_was_once_cleared(int width, int height) =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 5);
                player.WaitUntil(() => carouselCards().Length == 4);
                player.Click("NextItem");
                player.Wait(1f);
                (Guid Card, float X)[] shown() =>
                    [.. carouselCards().Select(item => ((Guid)cardOf(item).ArchetypeID, item.Transform.Position.X))];
                var before = shown();
                player.Screenshot("carousel-before-search");

                player.Type("Search", "Qqqzz");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: 0 });
                player.Wait(0.5f);
                Assert.Empty(carouselCards());
                player.Screenshot("carousel-found-nothing");

                player.Click("ClearSearch");
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: > 5 });
                player.Wait(1f);
                player.Screenshot("carousel-search-cleared");
                var after = shown();
                Assert.Equal(before.Select(card => card.Card), after.Select(card => card.Card));
                foreach (var (was, now) in before.Zip(after))
                    Assert.Equal(was.X, now.X, 0.01f);
            },
            CollectionScreensAt(width, height)
        );
}
