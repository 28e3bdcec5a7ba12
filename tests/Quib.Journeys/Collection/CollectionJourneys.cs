using Quib.Content.Attributes;
using Quib.LocalServer.Cards;

namespace Quib.Journeys.Collection;

/// <summary>The collection screen, reached from the landing page.</summary>
public sealed class CollectionJourneys
{
    internal static readonly JourneyOptions Collection = new() { ScreenFolder = "collection" };

    internal static CollectionDataTabButton? tab(CollectionDataType type) =>
        World.FindComponents<CollectionDataTabButton>().SingleOrDefault(each => each.filterType == type);

    internal static string[] names(CollectionDataType type) =>
        [.. tab(type)!.Shown.Select(card => card.TryGetOne<NameLookup>()?.Name ?? "")];

    /// <summary>Signs in with a full account and opens the collection, on its creatures.</summary>
    internal static void openCollection(Player player, int moreThan = 0)
    {
        player.SignIn("Wren");
        player.Click("CollectionTile");
        player.WaitUntil(() => tab(CollectionDataType.Vexling) is { } creatures && creatures.Shown.Count > moreThan);
    }

    /// <summary>Chooses one of the three views in the view drop-down.</summary>
    internal static void showView(Player player, string view)
    {
        player.Click("Views");
        player.Click(view);
        player.WaitUntil(() => World.FindComponent<CollectionViewDropDown>()!.lookup == view);
        // The chosen item lay over the cards: the pointer leaves them, so that no card pops out by itself.
        player.Hover("Search");
    }

    internal static string? setOf(ArchetypeComponent card) => card.TryGetOne<CardSetData>()?.Set;

    internal static void waitForPictures(Player player)
    {
        player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
        player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
        player.Wait(1f);
    }

    [Fact]
    public void The_tabs_views_search_and_sort_narrow_and_order_the_cards_and_the_sort_is_remembered() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("CollectionTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                player.WaitUntilShown("Creatures");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Count > 0);
                showView(player, "Tiles");

                // A new player owns the cards of the starting packs, and sees every one of them once, at its count.
                var owned = CollectionModel.Instance;
                Assert.All(tab(CollectionDataType.Vexling)!.Shown, card => Assert.True(owned.OwnedCount(card.ArchetypeID) > 0));
                waitForPictures(player);

                // Each tile says how many copies the server holds for the player: the free ones, and beside the lock those that
                // cannot be traded, which for the theme decks' cards are all of them.
                var account = (Guid)UserModel.User()!.AccountID!;
                var held = player
                    .Stage.Server.Service<Quib.LocalServer.Collection.Inventory>()
                    .CountsOf(account)
                    .ToDictionary(count => count.ArchetypeID);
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
                        var counts = held[(Guid)((SmallUnivItemData)tile.Data!).archetype!.ArchetypeID];
                        var plate = tile.GetComponentInChildren<OwnedLockedPanel>();
                        if (counts.Nontradable == 0)
                            Assert.Null(plate);
                        else
                            Assert.Equal(
                                ($"{counts.Tradable}", $"{counts.Nontradable}"),
                                (plate!.OwnedLabel.Text.Value, plate.LockedLabel.Text.Value)
                            );
                    }
                );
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
                var first = ((SmallUnivItemData)tiles[0].Data!).archetype!;
                player.Click(tiles[0], MouseButton.Right);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == first.ArchetypeID
                );
                player.Wait(1f);
                // The zoom shows the whole picture.
                waitForPictures(player);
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
                var last = Math.Min(tab(CollectionDataType.Vexling)!.Shown.Count - 1, 30);
                Assert.DoesNotContain(tileList.VisibleCells, cell => cell.Row == last);
                for (var turn = 1; turn < last; turn++)
                    player.Click("NextCard");
                player.WaitUntil(() => tileList.VisibleCells.Any(cell => cell.Row == last));
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                player.Click("Not yet owned");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Any(card => owned.OwnedCount(card.ArchetypeID) == 0));

                player.Click("Trainers");
                player.WaitUntil(() => tab(CollectionDataType.Trainer)!.Shown.Count > 0);
                Assert.All(tab(CollectionDataType.Trainer)!.Shown, card => Assert.True(card.IsTrainer()));

                player.Type("Search", "map");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() =>
                    names(CollectionDataType.Trainer) is [_, ..] shown && shown.All(name => name.Contains("Map", StringComparison.Ordinal))
                );

                player.Click("Sort");
                player.Click("Name, Z to A");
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
                player.Click(Target.Inside(looked.SceneObject, "Look"));
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == lookedAt.ArchetypeID
                );
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                // The other tab kept no search of its own, and the trainers keep theirs when the player comes back.
                player.Click("Creatures");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.Shown.Count > 10);
                player.Click("Trainers");
                player.WaitUntil(() => names(CollectionDataType.Trainer).All(name => name.Contains("Map", StringComparison.Ordinal)));

                Assert.Equal("Name, Z to A", GamePrefs.CardViewSortTrainer.Value);

                // A click into the bar only places the caret there; the clear control beside it empties it, and the tab forgets it.
                player.Click("Search");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                Assert.All(names(CollectionDataType.Trainer), name => Assert.Contains("Map", name, StringComparison.Ordinal));
                player.Click("ClearSearch");
                player.WaitUntil(() => names(CollectionDataType.Trainer).Any(name => !name.Contains("Map", StringComparison.Ordinal)));
                player.Click("Creatures");
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.IsSelected);
                player.Click("Trainers");
                player.WaitUntil(() => tab(CollectionDataType.Trainer)!.IsSelected);
                Assert.Equal("", tab(CollectionDataType.Trainer)!.activeSearchString);
                player.Hover("Creatures");
                player.Wait(0.5f);
                player.Screenshot("search-cleared");
            },
            Collection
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
                Assert.All(kit, item => Assert.True(CollectionModel.Instance.OwnedCount(item) > 0));

                // Free goods are never listed, so the tab of owned goods stands empty, and says why.
                player.Click("Table kit");
                player.WaitUntil(() => tab(CollectionDataType.GameplayItem)!.IsSelected);
                var why = L.LT("collection.empty.items")!;
                player.WaitForText(why);
                Assert.Empty(tab(CollectionDataType.GameplayItem)!.Shown);
                foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
                {
                    player.Stage.ResizeWindow(width, height);
                    player.Hover("Search");
                    player.Wait(1f);
                    player.Screenshot($"table-kit-owned-{width}x{height}");
                }

                // The goods not yet owned are those that the shop sells.
                player.Click("Not yet owned");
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
                waitForPictures(player);
                player.Screenshot("table-kit-not-owned");
            },
            Collection
        );

    [Fact]
    public void Another_screen_opens_the_packs_on_one_product() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                var pack = World
                    .FindComponents<OwnedStacks>()
                    .Single()
                    .StacksOf(CollectionDataType.Packs)
                    .Values.First(stack => stack.CardCount > 0)
                    .Archetype;
                player.Open(SceneNames.LandingPage);
                Finder.FindOrThrow<FHWDataManager>().Add(new GoToCollectionModel(CollectionDataType.Packs, pack));
                player.Click("CollectionTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                player.WaitUntil(() =>
                    tab(CollectionDataType.Packs) is { IsSelected: true, Shown: [var only] } && only.ArchetypeID == pack.ArchetypeID
                );
                Assert.False(Finder.FindOrThrow<FHWDataManager>().HasKey(GoToCollectionModel.Name));
                // The product asked for stands chosen in the middle of the carousel's row of items.
                player.WaitUntil(() =>
                    World.FindComponents<LargeUnivItemRenderer>().Any(item => item.SceneObject.ActiveInHierarchy && item.Selected.Value)
                );
                var row = World.FindComponent<CollectionCarouselViewDataSource>()!.uiList;
                var cell = World
                    .FindComponents<LargeUnivItemRenderer>()
                    .Single(item => item.SceneObject.ActiveInHierarchy && item.Row >= 0);
                Assert.InRange(cell.Transform.Position.X - row.Transform.Position.X, -1f, 1f);
                waitForPictures(player);
                player.Screenshot("one-product");
            },
            Collection
        );

    private static SmallUnivItemRenderer[] cardTiles() =>
        [
            .. World
                .FindComponents<SmallUnivItemRenderer>()
                .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.Data is SmallUnivItemData { archetype: not null })
                .OrderBy(tile => tile.Row),
        ];

    /// <summary>Where the popped-out card stands on screen now.</summary>
    private static ScreenRect shownArea(MozCamSpaceContentSimple popOut)
    {
        var root = popOut.ContentCamera.WorldToScreenPoint(popOut.Transform.Position);
        return popOut.GetScreenAreaOccupiedAtRootPosition(new(root.X, root.Y));
    }

    private static bool inside(ScreenRect area) =>
        area.XMin >= -0.5f && area.YMin >= -0.5f && area.XMax <= Screen.Width + 0.5f && area.YMax <= Screen.Height + 0.5f;

    [Fact]
    public void A_card_under_the_resting_pointer_pops_out_larger_beside_its_tile_and_inside_the_window() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 8);
                showView(player, "Tiles");
                waitForPictures(player);
                var popOut = World.FindComponent<MozCamSpaceContentSimple>(includeInactive: true)!;
                var tiles = cardTiles();

                // A pointer that only passes over a card shows nothing; one that rests on it shows the card, larger, beside it.
                var first = tiles[0].RequireComponent<MozProviderSourceMarkup>();
                player.Hover(tiles[0]);
                player.Wait(0.3f);
                Assert.Null(popOut.Instance);
                player.WaitUntil(() => popOut.Instance is { } shown && ReferenceEquals(shown.Data, first.SourceData));
                Assert.Same(((SmallUnivItemData)tiles[0].Data!).archetype!.Composition, popOut.Instance!.Data);
                var area = shownArea(popOut);
                Assert.True(inside(area), $"the popped-out card stands at {area}");
                Assert.True(area.Height > 2f * first.GetCurrentScreenRect().Height);
                Assert.True(area.XMin >= first.GetCurrentScreenRect().XMax - 0.5f, "it stands right of a card on the left");
                waitForPictures(player);
                player.Screenshot("pop-out");

                // The counts under a tile tell what they count in a tooltip, which the larger card would cover: there it stays in.
                var plate = tiles.Select(tile => tile.GetComponentInChildren<OwnedLockedPanel>()).First(each => each is not null)!;
                player.Hover(plate);
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: > 0.9f } tip && tip.Text.Text?.Contains("you can trade") == true
                );
                player.Wait(1f);
                Assert.Null(popOut.Instance);
                player.Screenshot("pop-out-counts");

                // The last card of the top row lies on the right: its card pops out to its left, still inside the window.
                var last = tiles[7].RequireComponent<MozProviderSourceMarkup>();
                player.Hover(tiles[7]);
                player.WaitUntil(() => popOut.Instance is { } shown && ReferenceEquals(shown.Data, last.SourceData));
                area = shownArea(popOut);
                Assert.True(inside(area), $"the popped-out card stands at {area}");
                Assert.True(area.XMax <= last.GetCurrentScreenRect().XMin + 0.5f, "it stands left of a card on the right");
                waitForPictures(player);
                player.Screenshot("pop-out-right");

                // Clicks still reach the tile below, and the zoom dialog, over it, takes the pop-out away.
                player.Click(tiles[7], MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is not null);
                player.WaitUntil(() => popOut.Instance is null);
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                // Leaving the cards hides it.
                player.Hover("Search");
                player.WaitUntil(() => popOut.Instance is null && !popOut.Active);

                // In the list, a card pops out from its name.
                showView(player, "List");
                player.WaitUntil(() => World.FindComponents<CollectionListRow>().Any(row => row.SceneObject.ActiveInHierarchy));
                var row = World
                    .FindComponents<CollectionListRow>()
                    .Where(each => each.SceneObject.ActiveInHierarchy)
                    .OrderBy(each => each.Row)
                    .ElementAt(2);
                var named = row.RequireComponent<MozProviderSourceMarkup>();
                player.Hover(row.NameLabel);
                player.WaitUntil(() => popOut.Instance is { } shown && ReferenceEquals(shown.Data, named.SourceData));
                area = shownArea(popOut);
                Assert.True(inside(area), $"the popped-out card stands at {area}");
                Assert.True(area.XMin >= named.GetCurrentScreenRect().XMax - 0.5f, "it stands right of the name");
                waitForPictures(player);
                player.Screenshot("pop-out-list");

                // A card that the player owns no copy of pops out grey, as its tile is.
                showView(player, "Tiles");
                player.Click("Not yet owned");
                player.Click("Sort");
                player.Click("Fewest owned");
                player.WaitUntil(() =>
                    cardTiles() is [var left, ..]
                    && CollectionModel.Instance.OwnedCount(((SmallUnivItemData)left.Data!).archetype!.ArchetypeID) == 0
                );
                waitForPictures(player);
                var unowned = cardTiles()[0];
                player.Hover(unowned);
                player.WaitUntil(() =>
                    popOut.Instance is { } shown
                    && ReferenceEquals(shown.Data, unowned.RequireComponent<MozProviderSourceMarkup>().SourceData)
                );
                player.WaitUntil(() => popOut.Instance!.GetComponentInChildren<CardImageRenderer>()!.IsUnownedGrey);
                Assert.True(unowned.GetComponentInChildren<CardImageRenderer>(includeInactive: true)!.IsUnownedGrey);
                waitForPictures(player);
                player.Screenshot("pop-out-unowned");
            },
            Collection
        );

    private static string[] listedNames() =>
        [
            .. World
                .FindComponents<CollectionListRow>()
                .Where(row => row.SceneObject.ActiveInHierarchy && row.Row >= 0)
                .OrderBy(row => row.Row)
                .Select(row => row.NameLabel.Text ?? ""),
        ];

    private static CollectionListViewHeaderButton header(QuibSortUtil.CardSortMethods method) =>
        World.FindComponents<CollectionListViewHeaderButton>().Single(button => button.ButtonSortMethod == method);

    [Fact]
    public void The_list_headers_sort_by_their_column_a_second_click_turns_the_order_round_and_the_choice_is_kept() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 10);
                showView(player, "List");
                player.WaitUntil(() => listedNames().Length > 5);

                // Without a stored choice the name header is in force, from A to Z; the drop-down gives way to the headers.
                Assert.True(header(QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest).checkbox!.IsChecked);
                Assert.False(tab(CollectionDataType.Vexling)!.dropdownSort.SceneObject.ActiveInHierarchy);
                player.WaitUntil(() => listedNames() is var names && names.SequenceEqual(names.Order(StringComparer.Ordinal)));

                // A second click on the name header sorts from Z to A by the reverse method, and turns its arrow.
                player.Click(header(QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest));
                player.WaitUntil(() =>
                    listedNames() is var names
                    && names.SequenceEqual(names.OrderDescending(StringComparer.Ordinal))
                    && names.Distinct().Count() > 1
                );
                Assert.Equal(
                    180f,
                    header(QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest).sortArrow.LocalRotation.EulerAngles.Z,
                    1f
                );

                // The rarity header sorts by rarity; clicked again it reverses the list itself.
                var rarity = header(QuibSortUtil.CardSortMethods.Rarity);
                player.Click(rarity);
                player.WaitUntil(() => tab(CollectionDataType.Vexling)!.dropdownSort.SortBy == QuibSortUtil.CardSortMethods.Rarity);
                player.Wait(0.5f);
                var byRarity = listedNames();
                player.Click(rarity);
                player.WaitUntil(() => World.FindComponent<CollectionListViewDataSource>()!.SortInvert);
                player.Wait(0.5f);
                Assert.NotEqual(byRarity, listedNames());
                Assert.True(rarity.checkbox!.IsChecked);
                player.Screenshot("list-by-rarity");
                Assert.Equal(nameof(QuibSortUtil.CardSortMethods.Rarity), GamePrefs.CollectionListSortVexling.Value);
                Assert.True(GamePrefs.CollectionListSortInvertedVexling.Value);

                // Away and back as after a restart, with the choice read from the file alone, the list opens on the same column
                // and direction.
                player.Open(SceneNames.LandingPage);
                Preferences.Save();
                Preferences.Forget();
                player.Click("CollectionTile");
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: > 10 });
                showView(player, "List");
                player.WaitUntil(() => World.FindComponent<CollectionListViewDataSource>() is { SortInvert: true });
                Assert.True(header(QuibSortUtil.CardSortMethods.Rarity).checkbox!.IsChecked);
                Assert.Equal(QuibSortUtil.CardSortMethods.Rarity, tab(CollectionDataType.Vexling)!.dropdownSort.SortBy);
            },
            Collection
        );

    [Fact]
    public void A_click_on_a_cards_set_in_the_list_shows_that_whole_set_with_the_cards_not_yet_owned() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 10);
                showView(player, "List");
                player.WaitUntil(() =>
                    World.FindComponents<CollectionListRow>().Any(row => row.SceneObject.ActiveInHierarchy && row.Row == 0)
                );
                var row = World
                    .FindComponents<CollectionListRow>()
                    .Where(each => each.SceneObject.ActiveInHierarchy && each.Row >= 0)
                    .OrderBy(each => each.Row)
                    .First();
                var code = setOf((ArchetypeComponent)row.RenderData.Value!)!;
                Assert.Contains(tab(CollectionDataType.Vexling)!.Shown.Select(setOf), set => set != code);

                player.Click(Target.Inside(row.SceneObject, "ShowSet"));
                player.WaitUntil(() =>
                    tab(CollectionDataType.Vexling)!.Shown is [_, _, ..] shown
                    && shown.All(card => setOf(card) == code)
                    && shown.Any(card => CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0)
                );
                Assert.True(World.FindComponent<CollectionDataTabButton>()!.showUnownedCheckbox.IsChecked);
                Assert.True(tab(CollectionDataType.Vexling)!.CardFilterData!.setFilters.Single(set => set.Set == code).AppliedState);
                player.Hover("Search");
                player.Wait(0.5f);
                player.Screenshot("set-from-list");
            },
            Collection
        );

    [Fact]
    public void A_packs_information_opens_the_collection_on_its_set_with_the_cards_not_yet_owned() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                player.Click("Packs");
                player.WaitUntil(() => tab(CollectionDataType.Packs) is { Shown.Count: > 0 });
                showView(player, "Tiles");
                var tile = cardTiles()[0];
                var set = ((SmallUnivItemData)tile.Data!).archetype!.TryGetOne<CardSetData>()!.Set;
                player.Click(tile, MouseButton.Right);
                player.WaitUntilShown("ItemInfo");
                player.Click("ItemInfo");
                player.WaitUntilShown("ShowSetInCollection");
                player.Click("ShowSetInCollection");

                // The collection comes back on the creatures of that set alone, owned or not.
                player.WaitUntil(() =>
                    tab(CollectionDataType.Vexling) is { IsSelected: true, Shown: [_, _, ..] shown }
                    && shown.All(card => setOf(card) == set)
                    && shown.Any(card => CollectionModel.Instance.OwnedCount(card.ArchetypeID) == 0)
                );
                Assert.True(tab(CollectionDataType.Vexling)!.showUnownedCheckbox.IsChecked);
                Assert.True(tab(CollectionDataType.Vexling)!.CardFilterData!.setFilters.Single(filter => filter.Set == set).AppliedState);
                player.Hover("Search");
                waitForPictures(player);
                player.Screenshot("one-set");
            },
            Collection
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
                Assert.Equal([7, 10], kitEnergies().Select(card => card.GetOne<CardSetData>()!.CollectionNumber).Order());
                var controller = World.FindComponent<CollectionFilterController>()!;
                var fern = kitEnergies().Single(card => card.GetOne<CardSetData>()!.CollectionNumber == 7);
                Assert.Equal(3, controller.GetCardStackForArchetype(fern)!.Count);
                player.Hover("Search");
                waitForPictures(player);
                player.Screenshot("energy-groups");
            },
            Collection
        );

    /// <summary>The cards in the carousel's window, from left to right.</summary>
    internal static SimpleQuibCollectionItem[] carouselCards() =>
        [
            .. World
                .FindComponents<SimpleQuibCollectionItem>()
                .Where(item => item.SceneObject.ActiveInHierarchy && item.Data is ArchetypeComponent)
                .OrderBy(item => item.Transform.Position.X),
        ];

    internal static ArchetypeComponent cardOf(SimpleQuibCollectionItem item) => (ArchetypeComponent)item.Data!;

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
                waitForPictures(player);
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
                player.Click("Creatures");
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
                        Assert.True(isGrey(item));
                    }
                );
                player.Hover("Search");
                waitForPictures(player);
                player.Screenshot("unowned");

                // The tiles grey the same cards.
                showView(player, "Tiles");
                player.WaitUntil(() => cardTiles().Length > 0);
                waitForPictures(player);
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
                waitForPictures(player);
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
            Collection
        );
}
