using static Quib.Journeys.Shop.PackOpeningSteps;

namespace Quib.Journeys.Shop;

/// <summary>A booster opened at each window size, and the tearing of its pack watched frame by frame.</summary>
public sealed class BoosterWindowSizeJourneys
{
    private const float MidwayThroughTheTearing = 0.4f;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_booster_opens_from_its_pack_to_its_turned_rare_at_each_window_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openThePacksTab(player);
                // A booster of which a trade holds copies too, so that its count plate is the wider one, chosen in the packs row.
                static bool booster(LargeUnivItemRenderer item) =>
                    item.SceneObject.ActiveInHierarchy
                    && item.RenderData.Value is LargeUnivItemData { archetype: { } product }
                    && product.TryGetOne<ProductComponent>() is { IsPack: true, NumberInPack: 10 }
                    && item.OwnedLocked is not null;
                player.WaitUntil(() => World.FindComponents<LargeUnivItemRenderer>().Any(booster));
                // The row shows whole cells only, however many the window's width holds: none is cut at the view's edge.
                var row = World.FindComponent<ItemRowGrowth>()!.List;
                var clip = row.RequireComponent<Panel>().ClipSize.X / 2f;
                foreach (var each in row.VisibleCells)
                {
                    var middle = row.Transform.InverseTransformPoint(each.Transform.Position).X;
                    var (left, right) = (middle - row.CellSize.X / 2f, middle + row.CellSize.X / 2f);
                    if (right > -clip && left < clip)
                        Assert.True(left >= -clip - 1f && right <= clip + 1f, $"a cell from {left} to {right} in a view of ±{clip}");
                }
                var chosen = World.FindComponents<LargeUnivItemRenderer>().First(booster);
                if (!chosen.Selected.Value)
                    player.Click(chosen.SceneObject);
                var product = ((LargeUnivItemData)chosen.RenderData.Value!).archetype!;
                var before = copies(product);
                var open = chosen.OpenPackButton!;
                player.WaitUntil(() => open is { SceneObject.ActiveInHierarchy: true, Button.IsEnabled: true });
                // The button stands beside the counts under the tile, and covers none of them.
                var button = WidgetTools.BoundsOf(open.Transform, chosen.Transform);
                var counts = WidgetTools.BoundsOf(chosen.OwnedLocked!.Transform, chosen.Transform);
                Assert.True(button.Max.X < counts.Min.X, $"the open button ends at {button.Max.X}, the counts begin at {counts.Min.X}");
                Assert.Equal(button.Center.Y, counts.Center.Y, 0.5f);
                // A taller window's room goes to the row's cells, which grow and stay below the search bar.
                Assert.Equal(width * 9 < height * 16, World.FindComponent<ItemRowGrowth>()!.Growth > 0f);
                var cell = RayUtil.WidgetScreenRect(chosen.Transform);
                var search = RayUtil.WidgetScreenRect(World.Find("SearchBar")!.Transform);
                Assert.True(cell.YMax < search.YMin, $"the cell reaches up to {cell.YMax}, the search bar down to {search.YMin}");
                player.WaitForThePictures();
                player.Screenshot("open-button");
                player.Click(open.SceneObject);
                WaitForThePack(player);
                // The pointer that shows where to click stands beside the pack, clear of it.
                var stage = World.FindComponent<PackOpenSequencePackCoordinator>()!.Transform;
                var pointer = WidgetTools.BoundsOf(World.FindComponent<ProductOpeningCalloutObject>()!.Transform, stage);
                var wrapper = WidgetTools.BoundsOf(stage.Find("Pack/Wrapper/Picture")!, stage);
                Assert.True(pointer.Min.X > wrapper.Max.X, $"the pointer begins at {pointer.Min.X}, the pack ends at {wrapper.Max.X}");
                AssertThePlateSitsLowOnTheWrapper(stage);
                player.Screenshot("pack");
                TearWatchingTheDeck(player, until: MidwayThroughTheTearing);
                // As the tearing's flash of light is at its brightest.
                player.Screenshot("tearing");
                WatchTheDeckUntilTheWrapperHasGone(player);
                WaitForTheDeal(player);
                player.WaitForThePictures();
                player.Screenshot("dealt");
                RevealRares(player);
                player.WaitUntilShown("Done");
                player.WaitForThePictures();
                player.Screenshot("opened");
                Assert.All(Cards()!.NewCards, card => Assert.True(card.Revealed));

                // Done leads back to the packs row, whose booster counts the opened copy no more.
                player.Click("Done");
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>() is null);
                static int shownCopies(LargeUnivItemRenderer item) =>
                    item.OwnedLocked is { } plate ? int.Parse(plate.OwnedText.Value!) + int.Parse(plate.LockedText.Value!)
                    : item.Owned is { } owned ? int.Parse(owned.OwnedText.Value!)
                    : -1;
                player.WaitUntil(() =>
                    World
                        .FindComponents<LargeUnivItemRenderer>()
                        .Any(item =>
                            item.SceneObject.ActiveInHierarchy
                            && item.RenderData.Value is LargeUnivItemData { archetype: { } shown }
                            && shown.ArchetypeID == product.ArchetypeID
                            && shownCopies(item) == before - 1
                        )
                );
                Assert.Equal(before - 1, copies(product));
                player.WaitForThePictures();
                player.Screenshot("back");
            },
            new JourneyOptions { ScreenFolder = $"pack-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// Tears the waiting pack and watches the frames of the tearing for <paramref name="until"/> seconds: while the wrapper still covers
    /// any of the deck that waits behind it, the wrapper is opaque.
    /// </summary>
    private static void TearWatchingTheDeck(Player player, float until)
    {
        player.Click("TearArea");
        var frames = (int)MathF.Ceiling(until / FrameLoop.DefaultStep);
        for (var frame = 0; frame < frames; frame++)
        {
            player.Stage.Step();
            AssertTheDeckDoesNotShowThroughTheWrapper();
        }
    }

    private static void WatchTheDeckUntilTheWrapperHasGone(Player player)
    {
        var (covered, watched) = (0, 0);
        player.WaitUntil(
            () =>
            {
                watched++;
                if (AssertTheDeckDoesNotShowThroughTheWrapper())
                    covered++;
                return World.FindComponent<PackOpenSequencePackCoordinator>()!.Done;
            },
            what: "the torn pack's wrapper does not go"
        );
        // The wrapper fell clear of the deck before it had gone, so both halves of the check were met.
        Assert.InRange(covered, 1, watched - 1);
    }

    /// <summary>
    /// Whether the wrapper covers any of the deck's card backs now, which it may only as long as nothing shows through it.
    /// </summary>
    private static bool AssertTheDeckDoesNotShowThroughTheWrapper()
    {
        var stage = World.FindComponent<PackOpenSequencePackCoordinator>()!;
        var picture = stage.packMaterial.Transform;
        var deck = World
            .FindComponents<PackOpenSequenceDealer>()
            .SingleOrDefault(dealer => dealer.deckObject.ActiveInHierarchy)
            ?.deckObject;
        if (deck is null || !picture.SceneObject.ActiveInHierarchy)
            return false;
        var wrapper = RayUtil.WidgetScreenRect(picture);
        var backs = deck.GetComponentsInChildren<TextureWidget>().Select(back => RayUtil.WidgetScreenRect(back.Transform));
        if (
            !backs.Any(back => back.XMin < wrapper.XMax && wrapper.XMin < back.XMax && back.YMin < wrapper.YMax && wrapper.YMin < back.YMax)
        )
            return false;
        var opacity = 1f;
        for (var at = picture; at is not null; at = at.Parent)
            opacity *= at.SceneObject.GetComponent<RenderGroup>()?.Alpha ?? 1f;
        Assert.True(opacity >= 1f, $"the deck shows through the torn pack's wrapper, whose opacity is {opacity} over it");
        return true;
    }
}
