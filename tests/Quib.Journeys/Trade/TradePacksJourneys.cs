using jux.trade;
using Quib.LocalServer.Trade;
using static Quib.Journeys.Trade.TradeSteps;

namespace Quib.Journeys.Trade;

/// <summary>
/// The packs, boxes and decks of the create dialog's collection, on a list of item tiles, at the window sizes of the game.
/// </summary>
public sealed class TradePacksJourneys
{
    // How far two cells side by side may reach into each other, in world units, through rounding.
    private const float Tolerance = 0.5f;

    // More than three rows of a side's four tiles across, and the packs of the collection's row of tiles, which all stand in view.
    private const int AskedGoods = 13;
    private const int PacksInView = 8;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_packs_to_ask_for_scroll_under_the_wheel_and_no_tile_covers_another(int width, int height) =>
        Journey.Play(AskForPacks, new JourneyOptions { ScreenFolder = $"trade-{width}x{height}" }.Sized(width, height));

    /// <summary>The same, on the system's own pointer and wheel in the real window.</summary>
    [RealEventsFact]
    public void The_packs_to_ask_for_scroll_under_the_wheel_and_no_tile_covers_another_on_real_events() =>
        Journey.Play(AskForPacks, new JourneyOptions { RealEvents = true });

    [Fact]
    public void A_pack_in_the_trade_keeps_its_count_on_its_tile_when_the_tab_is_listed_again() =>
        Journey.Play(player =>
        {
            var create = OpenThePacksToAskFor(player);
            var pack = create.CollectionPanel.Shown().First(good => good.IsBoosterPack());
            var packId = (Guid)pack.ArchetypeID;
            player.DoubleClick(TradeSteps.CollectionTile(good => good.ArchetypeID == pack.ArchetypeID));
            player.DoubleClick(TradeSteps.CollectionTile(good => good.ArchetypeID == pack.ArchetypeID));
            player.WaitUntil(() => CreateTradeModel.Counts(create.model!.RequestStacks).GetValueOrDefault(packId) == 2);
            player.WaitUntil(() => countOnTile(create, pack) == 2);

            // A search lists the tab again, and so does a tab chosen again: the pack's tile still counts the two asked for.
            player.Type("CardSearch", pack.GetOne<NameLookup>().Name!);
            player.WaitUntil(() => create.CollectionPanel.Shown().Count == 1);
            player.WaitUntil(() => countOnTile(create, pack) == 2);
            player.Click(Target.Inside("AllCollection", "GameplayTab"));
            player.WaitUntil(() => create.CollectionPanel.CurrentTab == CollectionTradePanel.Tabs.Gameplay);
            player.Click(Target.Inside("AllCollection", "PacksTab"));
            player.WaitUntil(() => create.CollectionPanel.CurrentTab == CollectionTradePanel.Tabs.Packs);
            player.WaitUntil(() => countOnTile(create, pack) == 2);
            player.WaitForThePictures();
            player.Screenshot("pack-counted-after-search");
        });

    /// <summary>
    /// In a private trade, the friend's side lists none of their packs, which no one tags for trade, and says so, where the player's
    /// own side offers their packs all the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_friends_packs_tab_of_a_private_trade_says_that_packs_are_not_tagged_while_the_players_own_are_offered(bool russian) =>
        Journey.Play(
            player =>
            {
                if (russian)
                    player.SignInInRussian();
                else
                    player.SignIn("Wren");
                player.StartAPrivateTradeWithTheFriend();
                var create = World.FindComponent<CreateTradeDialog>()!;
                player.Click(Target.Inside("AllCollection", "PacksTab"));
                player.WaitUntil(() => create.CollectionPanel.CurrentTab == CollectionTradePanel.Tabs.Packs);
                player.WaitUntilShown(L.LT(TradeTexts.PartnerUntaggedEmpty, TradeSeeds.Friend.Shown())!);
                Assert.False(player.Sees(L.LT(TradeTexts.PartnerTaggedEmpty, TradeSeeds.Friend.Shown())!));
                player.WaitForThePictures();
                player.Screenshot(russian ? "friends-packs-asked-ru" : "friends-packs-asked");
                player.Click(Target.With<FuiClickBehaviour>(click => click == create.offerPanel.PanelClick));
                player.WaitUntil(() => create.OwnedCollectionPanel is { SceneObject.ActiveSelf: true });
                player.ShowTheOwnTab(CollectionTradePanel.Tabs.Packs);
                player.WaitUntil(() => create.OwnedCollectionPanel!.Shown().Any(good => good.IsBoosterPack()));
                player.WaitForThePictures();
                player.Screenshot(russian ? "friends-packs-ru" : "friends-packs");
            },
            TradeScreens
        );

    /// <summary>Signs in, starts a public trade and lists the packs that may be asked for.</summary>
    private static CreateTradeDialog OpenThePacksToAskFor(Player player)
    {
        player.SignIn("Wren");
        player.OpenTheTradeScreen();
        player.StartAPublicTrade();
        var create = World.FindComponent<CreateTradeDialog>()!;
        player.Click(Target.Inside("AllCollection", "PacksTab"));
        player.WaitUntil(() =>
            create.CollectionPanel.CurrentTab == CollectionTradePanel.Tabs.Packs && create.CollectionPanel.Shown().Count > 0
        );
        return create;
    }

    // The copies that the tile of an item of the shown tab counts in the trade, or -1 while the tab lists no such tile.
    private static int countOnTile(CreateTradeDialog create, ArchetypeComponent item) =>
        create.CollectionPanel.DisplayPanel is TradeItemDisplayPanel items
        && items.DataSource.RenderData.FirstOrDefault(row => row.archetype?.ArchetypeID == item.ArchetypeID) is { } row
            ? row.count
            : -1;

    private static void AskForPacks(Player player)
    {
        var create = OpenThePacksToAskFor(player);
        var list = ((TradeItemDisplayPanel)create.CollectionPanel.DisplayPanel!).DataSource.List!;
        player.WaitForThePictures();
        AssertNoTileCovers<MediumUnivItemRenderer>(list);
        player.Screenshot("packs");

        // The wheel over a pack's picture, where the pointer rests to look at it.
        var pack = create.CollectionPanel.Shown().First(good => good.IsBoosterPack());
        var top = list.ScrollPosition;
        player.Scroll(TradeSteps.CollectionTile(good => good.ArchetypeID == pack.ArchetypeID), -3f);
        player.WaitUntil(() => list.ScrollPosition > top && !list.IsGliding);
        player.WaitForThePictures();
        AssertNoTileCovers<MediumUnivItemRenderer>(list);
        player.Screenshot("packs-scrolled");
        player.Scroll(list, 3f);
        player.WaitUntil(() => list.ScrollPosition <= top && !list.IsGliding);

        // The packs in view and a few things of the table kit, asked for, fill the side beyond the rows of tiles that it shows, which
        // a taller window makes more.
        var packs = create.CollectionPanel.Shown().Take(PacksInView).ToList();
        foreach (var good in packs)
            player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == good.ArchetypeID));
        player.Click(Target.Inside("AllCollection", "GameplayTab"));
        player.WaitUntil(() =>
            create.CollectionPanel.CurrentTab == CollectionTradePanel.Tabs.Gameplay
            && create.CollectionPanel.Shown().Count >= AskedGoods - PacksInView
        );
        foreach (var good in create.CollectionPanel.Shown().Take(AskedGoods - PacksInView).ToList())
            player.DoubleClick(TradeSteps.CollectionTile(card => card.ArchetypeID == good.ArchetypeID));
        player.WaitUntil(() => CreateTradeModel.Counts(create.model!.RequestStacks).Count == AskedGoods);
        var side = create.requestPanel.DataSource.List!;
        player.WaitForThePictures();
        AssertNoTileCovers<SmallUnivItemRenderer>(side);
        AssertEachGainLiesOnItsItem(side);
        player.Screenshot("packs-asked");
        var first = side.ScrollPosition;
        player.Scroll(
            Target.With<SmallUnivItemRenderer>(tile =>
                tile.Receiver == create.requestPanel.DataSource.SceneObject
                && tile.Data is SmallUnivItemData { archetype: { } good }
                && good.ArchetypeID == pack.ArchetypeID
            ),
            -3f
        );
        player.WaitUntil(() => side.ScrollPosition > first && !side.IsGliding);
        player.WaitForThePictures();
        player.Screenshot("packs-asked-scrolled");

        // The trade looked over at full size scrolls its side of goods under the wheel as well.
        player.Click("ExpandView");
        player.WaitUntilShown("InspectLot");
        var large = World.FindComponent<InspectTradeDraftDialog>()!.RequestPanel.List;
        player.WaitForThePictures();
        AssertNoTileCovers<SmallUnivItemRenderer>(large);
        AssertEachGainLiesOnItsItem(large);
        player.Screenshot("packs-looked-over");
        var start = large.ScrollPosition;
        player.Scroll(
            Target.With<SmallUnivItemRenderer>(tile =>
                tile.GetComponentInParent<ListView>() == large
                && tile.Data is SmallUnivItemData { archetype: { } good }
                && good.ArchetypeID == pack.ArchetypeID
            ),
            -3f
        );
        player.WaitUntil(() => large.ScrollPosition > start && !large.IsGliding);
        player.Click(Target.Inside("InspectLot", "Close"));
        player.WaitUntilGone("InspectLot");
    }

    // The gain that a tile of a trade's side shows lies across its own item's picture, a pack's narrower wrapper too, and so never
    // reaches into the gap towards the next tile.
    private static void AssertEachGainLiesOnItsItem(ListView list)
    {
        var tiles = World
            .FindComponents<SmallUnivItemRenderer>()
            .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.GetComponentInParent<ListView>() == list)
            .ToList();
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            var gain = WidgetTools.BoundsOf(tile.Delta!.Transform, tile.Transform);
            var item = WidgetTools.BoundsOf(tile.SubRenderer!.Transform, tile.Transform);
            Assert.True(
                gain.Min.X >= item.Min.X - Tolerance && gain.Max.X <= item.Max.X + Tolerance,
                $"The gain of {tile.SceneObject.Path} spans {gain.Min.X} to {gain.Max.X}, its item {item.Min.X} to {item.Max.X}."
            );
        }
    }

    // Each tile of a list in view keeps to its own cell: no deck box or pack stands over its neighbour.
    private static void AssertNoTileCovers<T>(ListView list)
        where T : Component
    {
        var scale = list.Transform.WorldScale;
        var half = new Vector2(list.CellSize.X * scale.X, list.CellSize.Y * scale.Y) / 2f;
        var cells = World
            .FindComponents<T>()
            .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.GetComponentInParent<ListView>() == list)
            .Select(tile => (Name: tile.SceneObject.Path, Centre: tile.Transform.Position))
            .ToList();
        Assert.NotEmpty(cells);
        foreach (var (a, b) in cells.SelectMany((a, index) => cells.Skip(index + 1).Select(b => (a, b))))
            Assert.False(
                MathF.Abs(a.Centre.X - b.Centre.X) < 2f * half.X - Tolerance
                    && MathF.Abs(a.Centre.Y - b.Centre.Y) < 2f * half.Y - Tolerance,
                $"{a.Name} at {a.Centre} covers {b.Name} at {b.Centre}."
            );
    }
}
