/*
 * Drives the collection screen as a player would and checks what it shows against the client's own
 * counts, the local server's inventory and the stored preferences. The static helpers find tabs,
 * cards and tiles in the running world, and the tests build on them: most scripts open the
 * collection, act, wait for the screen to follow and then assert. The helpers keep no state and
 * search afresh at every call, so they can stand inside a wait that polls them. Null or empty
 * results mean that the screen is not ready, and a test has to wait for content before it checks
 * all of it.
 */
using static Quib.Journeys.Collection.CollectionSteps;

namespace Quib.Journeys.Collection;

/// <summary>
/// The collection screen, reached from the landing page, and the steps that the collection's other journeys share: the carousel is
/// <see cref="CollectionCarouselJourneys"/>, the card that pops out of a tile <see cref="CollectionPopOutJourneys"/> and the list with
/// its sorting headers <see cref="CollectionListJourneys"/>.
/// </summary>
public sealed class CollectionJourneys
{
    /// <summary>
    /// Gives null while no such tab is found, which lets a waiting condition simply try again, but
    /// throws if two tabs carry the same type.
    /// </summary>
    internal static CollectionDataTabButton? tab(CollectionDataType type) =>
        World.FindComponents<CollectionDataTabButton>().SingleOrDefault(each => each.filterType == type);

    /// <summary>
    /// The tab must exist, or this throws. A card without a name gives an empty string instead of
    /// being dropped, so position 3 here is still position 3 in the tab's Shown.
    /// </summary>
    internal static string[] names(CollectionDataType type) =>
        [.. tab(type)!.Shown.Select(card => card.TryGetOne<NameLookup>()?.Name ?? "")];

    /// <summary>Signs in with a full account and opens the collection, on its creatures.</summary>
    internal static void openCollection(Player player, int moreThan = 0)
    {
        player.SignIn("Wren");
        player.Click("CollectionTile");
        // The count must exceed moreThan: the default of 0 waits for one creature, and 3 waits for
        // at least four. A tab that is still missing counts as not ready rather than as a failure.
        player.WaitUntil(() => tab(CollectionDataType.Vexling) is { } creatures && creatures.Shown.Count > moreThan);
    }

    /// <summary>Chooses one of the three views in the view drop-down.</summary>
    internal static void showView(Player player, string view)
    {
        player.Click("Views");
        player.Click(view);
        // The same text serves as the label to click and as the drop-down's lookup, so a view
        // whose two names differ would never end this wait.
        player.WaitUntil(() => World.FindComponent<CollectionViewDropDown>()!.lookup == view);
        // The chosen item lay over the cards: the pointer leaves them, so that no card pops out by itself.
        player.Hover("Search");
    }

    /// <summary>
    /// A card without set data gives null, which matches no set code, so callers can filter on the
    /// result without a check of their own.
    /// </summary>
    internal static string? setOf(ArchetypeComponent card) => card.TryGetOne<CardSetData>()?.Set;

    /// <summary>The cards in the carousel's window, from left to right.</summary>
    internal static SimpleQuibCollectionItem[] carouselCards() =>
        [
            .. World
                .FindComponents<SimpleQuibCollectionItem>()
                .Where(item => item.SceneObject.ActiveInHierarchy && item.Data is ArchetypeComponent)
                .OrderBy(item => item.Transform.Position.X),
        ];

    /// <summary>
    /// Meant for items already known to hold a card, as those from carouselCards do; an item
    /// holding another kind of data makes the cast throw.
    /// </summary>
    internal static ArchetypeComponent cardOf(SimpleQuibCollectionItem item) => (ArchetypeComponent)item.Data!;

    /// <summary>The tiles of cards that the tiles view shows, from the top.</summary>
    internal static SmallUnivItemRenderer[] cardTiles() =>
        [
            .. World
                .FindComponents<SmallUnivItemRenderer>()
                .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.Data is SmallUnivItemData { archetype: not null })
                .OrderBy(tile => tile.Row),
        ];

    /// <summary>
    /// One long session whose steps lean on each other: the view, the ownership filter, the search
    /// and the sort chosen early are still in force further down, so moving or removing a step
    /// changes what the later checks see.
    /// </summary>
    [Fact]
    public void The_tabs_views_search_and_sort_narrow_and_order_the_cards_and_the_sort_is_remembered() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("CollectionTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                player.WaitUntilShown("Vexlings");
                // The tab is dereferenced without a null check here, so the scene and the tab's
                // label are awaited first.
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Count > 0);
                showView(player, "Tiles");

                // A new player owns the cards of the starting packs, and sees every one of them once, at its count.
                var owned = CollectionModel.Instance;
                Assert.All(tab(CollectionDataType.Vexling)!.Shown, card => Assert.True(owned.OwnedCount(card.ArchetypeID) > 0));
                player.WaitForThePictures(1f);

                // Each tile says how many copies the server holds for the player: the free ones, and beside the lock those that
                // cannot be traded, which for the theme decks' cards are all of them.
                var account = (Guid)UserModel.User()!.AccountID!;
                // The counts come from the server's service and not from the client's model, so
                // the labels on the tiles are compared with a source that the screen does not draw
                // from itself. Building the dictionary throws if a product is counted twice.
                var held = player
                    .Stage.Server.Service<Quib.LocalServer.Collection.Inventory>()
                    .CountsOf(account)
                    .ToDictionary(count => count.ArchetypeID);
                // The list is taken once, so that the checks on counts, plates and picture sizes
                // all speak of the same tiles.
                var shownTiles = World
                    .FindComponents<SmallUnivItemRenderer>()
                    .Where(tile =>
                        tile.SceneObject.ActiveInHierarchy && tile.Row >= 0 && tile.Data is SmallUnivItemData { archetype: not null }
                    )
                    .ToList();
                Assert.NotEmpty(shownTiles);
                Assert.All(
                    shownTiles,
                    tile =>
                    {
                        // A tile whose card the server does not count for this account fails here,
                        // since the lookup throws on a missing key.
                        var counts = held[(Guid)((SmallUnivItemData)tile.Data!).archetype!.ArchetypeID];
                        // The plate exists only for cards with locked copies. With 0 tradable and
                        // 4 locked the labels must read "0" and "4"; with 2 tradable and 0 locked
                        // there must be no plate at all.
                        var plate = tile.GetComponentInChildren<OwnedLockedPanel>();
                        if (counts.Nontradable == 0)
                            Assert.Null(plate);
                        else
                        {
                            Assert.Equal(
                                ($"{counts.Tradable}", $"{counts.Nontradable}"),
                                (plate!.OwnedLabel.Text.Value, plate.LockedLabel.Text.Value)
                            );
                            // The icons and counts keep inside the plate, clear of the neighbouring tile's plate.
                            var pill = RayUtil.WidgetScreenRect(plate.Transform.Find("Background")!);
                            var content = RayUtil.WidgetScreenRect(plate.OwnedLabel.Transform.Parent!);
                            Assert.True(
                                content.Left >= pill.Left && content.Right <= pill.Right,
                                $"the counts {content} stand out of their plate {pill}"
                            );
                        }
                    }
                );
                // At least one tile needs three or more locked copies, otherwise the loop above
                // might have met nothing but cards without a plate, or only the smallest counts.
                Assert.Contains(shownTiles, tile => held[(Guid)((SmallUnivItemData)tile.Data!).archetype!.ArchetypeID].Nontradable > 2);

                // The tiles keep their pictures at the size at which they show them.
                Assert.All(
                    shownTiles,
                    tile =>
                        Assert.InRange(
                            tile.GetComponentInChildren<CardImageRenderer>()!.InternalStandardMaterial.MainTexture!.Width,
                            1,
                            UnivItemTemplates.PictureWidthOf(UnivRenderSize.Small)
                        )
                );
                player.Screenshot("cards");

                // A left click on a tile marks it chosen, and it stays marked.
                var chosen = World
                    .FindComponents<SmallUnivItemRenderer>()
                    .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.Data is SmallUnivItemData { archetype: not null })
                    .OrderBy(tile => tile.Row)
                    .ToArray();
                player.Click(chosen[2]);
                player.WaitUntil(() => chosen[2].Selected.Value);
                // The pointer leaves the tile before the second look, so the mark cannot be owed
                // to the pointer resting on it.
                player.Hover("Search");
                player.Wait(0.5f);
                Assert.True(chosen[2].Selected.Value);
                player.Screenshot("tile-selected");

                // A right click on a card's picture zooms it, among the cards of its tab; a double click zooms another.
                var tiles = World
                    .FindComponents<SmallUnivItemRenderer>()
                    .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.Data is SmallUnivItemData { archetype: not null })
                    .OrderBy(tile => tile.Row)
                    .ToArray();
                // The card is read from the tile before the click, so the zoom is compared with
                // what was clicked and not with what the tile holds later.
                var first = ((SmallUnivItemData)tiles[0].Data!).archetype!;
                player.Click(tiles[0], MouseButton.Right);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == first.ArchetypeID
                );
                player.Wait(1f);
                // The zoom shows the whole picture.
                player.WaitForThePictures(1f);
                // One picture wider than a tile's is enough, because the dialog may hold other,
                // smaller card pictures as well.
                Assert.Contains(
                    World.FindComponent<CardZoomDialog>()!.GetComponentsInChildren<CardImageRenderer>(),
                    picture => picture.InternalStandardMaterial.MainTexture!.Width > UnivItemTemplates.PictureWidthOf(UnivRenderSize.Small)
                );
                player.Screenshot("zoom");

                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);
                var second = ((SmallUnivItemData)tiles[1].Data!).archetype!;
                player.DoubleClick(tiles[1]);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == second.ArchetypeID
                );

                // Turning through the cards in the zoom scrolls the tiles along, so that the card shown last is in sight.
                var tileList = World.FindComponent<CollectionTileViewDataSource>()!.uiList;
                // The target is the last card of the tab, but no further than index 30, which
                // bounds the clicks: 45 cards give 30, and 12 cards give 11.
                var last = Math.Min(tab(CollectionDataType.Vexling)!.Shown.Count - 1, 30);
                // The target row has to be out of sight at the start, or finding it visible
                // afterwards would say nothing about scrolling.
                Assert.DoesNotContain(tileList.VisibleCells, cell => cell.Row == last);
                // The zoom was opened on the tile at index 1, so one click fewer than the target
                // index reaches it: for 30, the loop runs from 1 to 29 and moves from card 1 to
                // card 30.
                for (var turn = 1; turn < last; turn++)
                    player.Click("NextCard");
                player.WaitUntil(() => tileList.VisibleCells.Any(cell => cell.Row == last));
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                player.Click("Not yet owned");
                // One card with a count of zero is enough, as owned cards can still stand among
                // the others under this filter.
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Any(card => owned.OwnedCount(card.ArchetypeID) == 0));

                player.Click("Trainers");
                player.WaitUntil(() => tab(CollectionDataType.Trainer)!.Shown.Count > 0);
                Assert.All(tab(CollectionDataType.Trainer)!.Shown, card => Assert.True(card.IsTrainer()));

                player.Type("Search", "map");
                // The search is applied only after its own delay, so the script outlasts that by
                // half a second before it reads the names.
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                // The word is typed in lower case and looked for as "Map", so the search has to
                // disregard case. The list pattern demands at least one name, because a check of
                // all names is true of an empty list.
                player.WaitUntil(() =>
                    names(CollectionDataType.Trainer) is [_, ..] shown && shown.All(name => name.Contains("Map", StringComparison.Ordinal))
                );

                player.Click("Sort");
                player.Click("Name, Z to A");
                // The names are read once per poll and that same array is compared with its sorted
                // copy. A length above one is required, since a single name is in order both ways.
                player.WaitUntil(() =>
                    names(CollectionDataType.Trainer) is var shown
                    && shown.SequenceEqual(shown.OrderDescending(StringComparer.Ordinal))
                    && shown.Length > 1
                );

                showView(player, "List");
                player.WaitUntilShown("Folded Map");
                player.Wait(0.5f);
                // The rows of trainers not yet owned are written in grey.
                Assert.All(
                    World.FindComponents<CollectionListRow>().Where(row => row.SceneObject.ActiveInHierarchy && row.Row >= 0),
                    row => Assert.Equal(row.CountLabel.Text == "0" ? Palette.MutedText : Palette.Text, row.NameLabel.Color)
                );
                player.Hover("Search");
                player.Wait(0.5f);
                player.Screenshot("list");

                // The eye at the end of a row zooms its card.
                var looked = World
                    .FindComponents<CollectionListRow>()
                    .Where(row => row.SceneObject.ActiveInHierarchy && row.Row >= 0)
                    .OrderBy(row => row.Row)
                    .First();
                var lookedAt = (ArchetypeComponent)looked.RenderData.Value!;
                // Rows share the control's name, so the click is confined to the row whose card
                // was just noted.
                player.Click(Target.Inside(looked.SceneObject, "Look"));
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == lookedAt.ArchetypeID
                );
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                // The other tab kept no search of its own, and the trainers keep theirs when the player comes back.
                player.Click("Vexlings");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Count > 10);
                player.Click("Trainers");
                player.WaitUntil(() => names(CollectionDataType.Trainer).All(name => name.Contains("Map", StringComparison.Ordinal)));

                // The stored value is the very label clicked in the sort menu, kept in a
                // preference that belongs to the trainers.
                Assert.Equal("Name, Z to A", GamePrefs.CardViewSortTrainer.Value);

                // A click into the bar only places the caret there; the clear control beside it empties it, and the tab forgets it.
                player.Click("Search");
                // Waiting beyond the search delay gives a search wrongly started by the click the
                // time to change the list before the names are checked.
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                Assert.All(names(CollectionDataType.Trainer), name => Assert.Contains("Map", name, StringComparison.Ordinal));
                player.Click("ClearSearch");
                player.WaitUntil(() => names(CollectionDataType.Trainer).Any(name => !name.Contains("Map", StringComparison.Ordinal)));
                // Leaving the tab and returning is the real test of the clearing, because a tab
                // brings its search back when the player returns to it.
                player.Click("Vexlings");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.IsSelected);
                player.Click("Trainers");
                player.WaitUntil(() => tab(CollectionDataType.Trainer)!.IsSelected);
                Assert.Equal("", tab(CollectionDataType.Trainer)!.activeSearchString);
                player.Hover("Vexlings");
                player.Wait(0.5f);
                player.Screenshot("search-cleared");
            },
            CollectionScreens
        );

    [Fact]
    public void The_table_kit_lists_none_of_the_free_goods_that_a_new_player_owns_and_says_so_and_shows_the_others_when_asked() =>
        Journey.Play(
            player =>
            {
                openCollection(player);

                // A new player owns the coin, sleeve and deck box that every member has, the ones that their decks show.
                ArchetypeID[] kit =
                [
                    new(Guid.Parse(ProductMarkers.DefaultCoinId)),
                    new(Guid.Parse(ProductMarkers.DefaultSleeveId)),
                    new(Guid.Parse(ProductMarkers.DefaultDeckBoxId)),
                ];
                // Owning the goods is the precondition of this journey: only then does an empty
                // tab show that free goods are held back, rather than that the player has none.
                Assert.All(kit, item => Assert.True(CollectionModel.Instance.OwnedCount(item) > 0));

                // Free goods are never listed, so the tab of owned goods stands empty, and says why.
                player.Click("Table kit");
                player.WaitUntil(() => tab(CollectionDataType.GameplayItem)!.IsSelected);
                var why = L.LT("collection.empty.items")!;
                player.WaitForText(why);
                Assert.Empty(tab(CollectionDataType.GameplayItem)!.Shown);
                // The loop only takes a picture of the message at each window size. The last size,
                // 1920 by 1080, stays in force for the rest of the journey.
                foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
                {
                    player.Stage.ResizeWindow(width, height);
                    player.Hover("Search");
                    player.Wait(1f);
                    player.Screenshot($"table-kit-owned-{width}x{height}");
                }

                // The goods not yet owned are those that the shop sells.
                player.Click("Not yet owned");
                // Goods must have arrived before the check below, which would pass on an empty
                // list. Asking for a count of zero on each is sound here, since the only goods
                // owned are free and so never listed.
                player.WaitUntil(() => tab(CollectionDataType.GameplayItem)!.Shown.Count > 0);
                Assert.All(
                    tab(CollectionDataType.GameplayItem)!.Shown,
                    item =>
                    {
                        Assert.False(item.IsFree());
                        Assert.Equal(0, CollectionModel.Instance.OwnedCount(item.ArchetypeID));
                    }
                );
                Assert.False(player.Sees(why));
                player.WaitForThePictures(1f);
                player.Screenshot("table-kit-not-owned");
            },
            CollectionScreens
        );

    [Fact]
    public void Another_screen_opens_the_packs_on_one_product() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                // Takes the first pack with a copy in hand, and throws if the account owns none.
                // The collection is opened beforehand because the owned stacks are read from its
                // screen.
                var pack = World
                    .FindComponents<OwnedStacks>()
                    .Single()
                    .StacksOf(CollectionDataType.Packs)
                    .Values.First(stack => stack.CardCount > 0)
                    .Archetype;
                player.Open(SceneNames.LandingPage);
                // The request has to lie in the data manager before the tile is clicked, because
                // the collection reads it as it opens. It is added from the landing page, as
                // another screen would do it.
                Finder.FindOrThrow<FHWDataManager>().Add(new GoToCollectionModel(CollectionDataType.Packs, pack));
                player.Click("CollectionTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                // The pattern accepts exactly one pack in the selected tab, so a tab that merely
                // selects the product among its neighbours does not pass.
                player.WaitUntil(() =>
                    tab(CollectionDataType.Packs) is { IsSelected: true, Shown: [var only] } && only.ArchetypeID == pack.ArchetypeID
                );
                // Opening the collection uses the request up; left behind, it would narrow the
                // next visit to this product too.
                Assert.False(Finder.FindOrThrow<FHWDataManager>().HasKey(GoToCollectionModel.Name));
                // The product asked for stands chosen in the middle of the carousel's row of items.
                player.WaitUntil(() =>
                    World.FindComponents<LargeUnivItemRenderer>().Any(item => item.SceneObject.ActiveInHierarchy && item.Selected.Value)
                );
                var row = World.FindComponent<CollectionCarouselViewDataSource>()!.uiList;
                // Throws unless exactly one large item is in use, which confirms in the carousel
                // what the tab's list said above.
                var cell = World
                    .FindComponents<LargeUnivItemRenderer>()
                    .Single(item => item.SceneObject.ActiveInHierarchy && item.Row >= 0);
                // The difference is signed, so the item may stand at most one unit to the left or
                // right of the row's own position.
                Assert.InRange(cell.Transform.Position.X - row.Transform.Position.X, -1f, 1f);
                player.WaitForThePictures(1f);
                player.Screenshot("one-product");
            },
            CollectionScreens
        );

    [Fact]
    public void The_energy_tab_shows_a_trainer_kits_prints_of_one_energy_as_one_card() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                player.Click("Energy");
                player.Click("Not yet owned");

                // The kit prints its fern energy three times and its ember energy twice: each shows once, the lowest numbered.
                static ArchetypeComponent[] kitEnergies() => [.. tab(CollectionDataType.Energy)!.Shown.Where(card => setOf(card) == "TK1")];
                player.WaitUntil(() => kitEnergies().Length == 2);
                // The numbers are sorted before the comparison, so the test depends on which
                // prints are shown and not on the order of the tab.
                Assert.Equal([7, 10], kitEnergies().Select(card => card.GetOne<CardSetData>()!.CollectionNumber).Order());
                var controller = World.FindComponent<CollectionFilterController>()!;
                var fern = kitEnergies().Single(card => card.GetOne<CardSetData>()!.CollectionNumber == 7);
                // The shown print stands for its whole group: number 7 is the one card in the tab,
                // yet the stack found through it still counts all three prints.
                Assert.Equal(3, controller.GetCardStackForArchetype(fern)!.Count);
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("energy-groups");
            },
            CollectionScreens
        );

    [Fact]
    public void A_card_whose_copies_are_all_locked_is_refused_for_trade_in_its_zoom_without_being_said_offered() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 3);
                // The starting packs' copies are locked to the account.
                var front = carouselCards()[0];
                // These counts secure the case under test. With 0 free and 4 locked the journey
                // goes on; a single free copy would allow the offer, so it stops here before the
                // zoom opens.
                TradeUtil.CalculateOwnedCounts(cardOf(front).ArchetypeID, out var free, out var locked);
                Assert.Equal(0, free);
                Assert.True(locked > 0);
                player.Click(front, MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });

                player.Click(L.LT(TradeTexts.TagForTrade)!);
                player.WaitUntilShown(L.LT(TradeTexts.RefusedHintTitle)!);
                // Absence can only be judged after some time, as a hint that opens a moment late
                // would slip past an immediate check.
                player.Wait(1f);
                Assert.False(player.Sees(L.LT(TradeTexts.ForTradeHintTitle)!));
                player.Screenshot("trade-refused");

                player.Click("OK");
                player.WaitUntil(() => !player.Sees(L.LT(TradeTexts.RefusedHintTitle)!));
                // Looks again once the refusal is closed, in case the other hint was waiting
                // behind it.
                player.Wait(1f);
                Assert.False(player.Sees(L.LT(TradeTexts.ForTradeHintTitle)!));
                var box = World.FindComponents<TradeFlagButton>().Single(button => button.flag == ArchetypeFlagCounts.Flag.ForTrade);
                Assert.False(box.checkbox.IsChecked);
            },
            CollectionScreens
        );

    [Fact]
    public void A_card_not_owned_cannot_be_ticked_for_trade_in_its_zoom() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 3);
                player.Click("Not yet owned");
                var owned = CollectionModel.Instance;
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Any(card => owned.OwnedCount(card.ArchetypeID) == 0));
                player.Click(carouselCards()[0], MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
                var zoom = World.FindComponent<CardZoomDialog>()!;
                // Turns the zoom until its card has no copy, without a click if the first card
                // already has none. Turns 0 to 59 may click, and turn 60 fails with a message
                // instead of running on for ever.
                for (var turn = 0; owned.OwnedCount(zoom.ShownCard!.ArchetypeID) > 0; turn++)
                {
                    Assert.True(turn < 60, "no card in the zoom's turn is owned ×0");
                    var before = zoom.ShownCard.ArchetypeID;
                    player.Click("NextCard");
                    // The next count must be read from a new card, so the loop waits for the id to
                    // change; otherwise it could judge the old card again and click past the one
                    // it wants.
                    player.WaitUntil(() => zoom.ShownCard is { } shown && shown.ArchetypeID != before);
                }

                // Wanted and review stay open to a card not owned; a card with no copy cannot be offered.
                var box = World.FindComponents<TradeFlagButton>().Single(button => button.flag == ArchetypeFlagCounts.Flag.ForTrade);
                player.Wait(0.5f);
                // The target is matched by identity, so it is this very box that is tried and not
                // another flag's button.
                Assert.False(player.CanClick(Target.With<TradeFlagButton>(button => button == box)), "the box for trade can be ticked");
                // Serves as the counter-check: if something merely covered the dialog, this
                // control would be out of reach as well.
                Assert.True(player.CanClick(L.LT(TradeTexts.TagWanted)!));
                Assert.False(box.checkbox.IsChecked);
                player.Screenshot("trade-not-owned");
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                // So is the toggle for trade of the carousel's front card, fewest owned first.
                player.Click("Sort");
                // This order brings cards with a count of zero to the front, which is the card
                // whose toggles are tried next.
                player.Click("Fewest owned");
                // Gives null while no active buttons with a card are found, and is searched anew
                // at every call because the front item changes with the sorting.
                TagButtonsRoot? front() =>
                    World
                        .FindComponents<TagButtonsRoot>()
                        .FirstOrDefault(root => root.Buttons.ActiveInHierarchy && root.Item.Data is not null);
                player.WaitUntil(() => front() is { } shown && owned.OwnedCount(cardOf(shown.Item).ArchetypeID) == 0);
                // Matches the control to the front item and the flag, and throws if there is no
                // front item, so it may only be called after the wait above.
                ImageButton toggle(ArchetypeFlagCounts.Flag flag) =>
                    World
                        .FindComponents<TagItemButtonControl>()
                        .Single(control => control.Item == front()!.Item && control.flag == flag)
                        .GetComponentInChildren<ImageButton>()!;
                player.Wait(0.5f);
                Assert.False(player.CanClick(Target.With<ImageButton>(button => button == toggle(ArchetypeFlagCounts.Flag.ForTrade))));
                Assert.True(player.CanClick(Target.With<ImageButton>(button => button == toggle(ArchetypeFlagCounts.Flag.Wanted))));
                player.Screenshot("trade-not-owned-carousel");
            },
            CollectionScreens
        );

    [Fact]
    public void The_star_beside_a_zoomed_card_names_the_format_it_marks_under_the_pointer() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 3);
                player.Click(carouselCards()[0], MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
                var zoom = World.FindComponent<CardZoomDialog>()!;
                // Turns until the mark is visible, under the same limit of 60 turns, because the
                // first card in the tab need not be one that carries it.
                for (var turn = 0; !zoom.StandardCardIcon!.Visible.Value; turn++)
                {
                    Assert.True(turn < 60, "no card in the zoom's turn is marked as Standard");
                    var before = zoom.ShownCard!.ArchetypeID;
                    player.Click("NextCard");
                    player.WaitUntil(() => zoom.ShownCard is { } shown && shown.ArchetypeID != before);
                }

                player.Hover("ModifiedLegal");
                // Waits for Current to reach exactly 1, so a tooltip at 0.5 does not count yet,
                // and for a text that opens with the format's name. With no tooltip the pattern is
                // simply false.
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: 1f, Text.Text: { } text } && text.StartsWith("Standard: ")
                );
                player.Screenshot("zoom-standard-mark");
            },
            CollectionScreens
        );
}
