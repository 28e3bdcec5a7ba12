using Quib.Content.Avatars;
using Quib.LocalServer.Collection;
using static Quib.Journeys.Collection.CollectionSteps;

namespace Quib.Journeys.Collection;

using static CollectionJourneys;

/// <summary>How the collection's carousel stands in its panel at the window sizes the game is played at.</summary>
public sealed class CollectionLookJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_carousel_keeps_to_the_search_bar_reaches_down_and_a_lone_card_stands_in_its_middle_with_its_tag_buttons(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 5);
                player.WaitUntil(() => carouselCards().Length == 4);
                player.Hover("Search");
                player.WaitForThePictures(1f);
                // The panel keeps to the bar whose search it shows and reaches down to the bottom margin on a taller window too, as the
                // tiles' and the list's do: it leaves no bare third of the window below it.
                var (bar, room) = (RayUtil.WidgetScreenRect(World.Find("SearchBar")!.Transform), panel());
                var gap = MathF.Max(bar.YMin - room.YMax, room.YMin - bar.YMax);
                Assert.InRange(gap, 0f, 0.03f * height);
                Assert.InRange(room.YMin, 0f, 0.08f * height);
                player.Screenshot("carousel");

                // After a zoom of the first card, that card stands in front, where its tag buttons are, though the places on its left
                // stand empty: only the card in front can be tagged.
                player.Click(carouselCards()[0], MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);
                player.Hover("Search");
                player.WaitUntil(() => carouselCards() is [var first, ..] && carriesTheTags(first));
                player.Wait(1f);
                player.Screenshot("after-zoom");

                player.Type("Search", "Bractle");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: 1 });
                standsAloneInTheMiddle(player);
                player.Screenshot("lone-card");
                // Two cards stand together in the middle too; a click puts the other one in front, with the tag buttons, and neither moves.
                player.Click("ClearSearch");
                player.Type("Search", "Doze");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: 2 });
                standTogetherInTheMiddle(player, 2);
                // With nothing more to see either side, the carousel shows no arrow.
                Assert.False(
                    player.Sees("PreviousItem") || player.Sees("NextItem"),
                    "an arrow shows beside two cards that all stand in sight"
                );
                var behind = carouselCards().Single(card => !carriesTheTags(card));
                var places = carouselCards().Select(card => RayUtil.WidgetScreenRect(card.Transform).Center.X).ToArray();
                player.Click(behind);
                player.WaitUntil(() => carriesTheTags(behind));
                standTogetherInTheMiddle(player, 2);
                Assert.Equal(
                    places,
                    carouselCards().Select(card => RayUtil.WidgetScreenRect(card.Transform).Center.X),
                    (a, b) => MathF.Abs(a - b) < 2f
                );
                Assert.False(
                    player.Sees("PreviousItem") || player.Sees("NextItem"),
                    "an arrow shows beside two cards that all stand in sight"
                );
                player.Hover("Search");
                player.Wait(0.5f);
                player.Screenshot("two-cards");
                player.Click("ClearSearch");
                player.WaitUntil(() => carouselCards().Length > 2);
                // The whole collection again: the way on is shown.
                player.WaitUntilShown("NextItem");

                // The energy tab of a new account holds one special energy, which stands alone in the middle the same way.
                player.Click("Energy");
                player.WaitUntil(() => tab(CollectionDataType.Energy) is { IsSelected: true, Shown.Count: 1 });
                player.Hover("Search");
                standsAloneInTheMiddle(player);
                player.WaitForThePictures(1f);
                player.Screenshot("energy");

                // The wardrobe's clothes stand in the row of large cells, which grows in the middle of the panel.
                player.Click("Wardrobe");
                player.WaitUntil(() => tab(CollectionDataType.Avatars) is { IsSelected: true, Shown.Count: > 0 });
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("wardrobe");
            },
            new JourneyOptions { ScreenFolder = $"collection-look-{width}x{height}" }.Sized(width, height)
        );

    [Fact]
    public void A_wardrobe_item_that_can_be_traded_names_its_owned_count_beside_the_trade_and_lock_counts_of_the_others() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                var clogs = Wardrobe.Items.First(item => item.Name == "Marsh clogs");
                server.Change(() => server.Service<Inventory>().Grant(account, [clogs.Id], tradable: true));
                new LogoutCommand().Execute();
                player.SignIn("Wren");
                player.Click("CollectionTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                player.Click("Wardrobe");
                player.WaitUntil(() => tab(CollectionDataType.Avatars) is { IsSelected: true, Shown.Count: > 0 });
                player.Type("Search", clogs.Name);
                player.WaitUntil(() => tab(CollectionDataType.Avatars) is { Shown.Count: 1 });

                // Owned without a lock, its one copy is captioned with what it counts.
                OwnedPanel? plate() =>
                    World
                        .FindComponents<LargeUnivItemRenderer>()
                        .FirstOrDefault(view =>
                            view.SceneObject.ActiveInHierarchy
                            && view.RenderData.Value is LargeUnivItemData { archetype: { } shown }
                            && shown.ArchetypeID == new ArchetypeID(clogs.Id)
                        )
                        ?.GetComponentInChildren<OwnedPanel>();
                player.WaitUntil(() => plate() is { VALUE: 1 });
                Assert.Equal(L.LT(OwnedPanel.OwnedCaption), plate()!.CaptionLabel!.Text.Value);
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("wardrobe-owned");
            },
            CollectionScreens
        );

    /// <summary>How far right of its picture's middle a large view's owned counts stand, in pixels of the screen.</summary>
    private static float countsOffset(LargeUnivItemRenderer view)
    {
        var counts = (view.Owned?.Transform ?? view.OwnedLocked?.Transform)!;
        return RayUtil.WidgetScreenRect(counts).Center.X - RayUtil.WidgetScreenRect(view.Background!.Transform).Center.X;
    }

    private static int copies(ArchetypeComponent item)
    {
        TradeUtil.CalculateOwnedCounts(item.ArchetypeID, out var free, out var held);
        return free + held;
    }

    private static LargeUnivItemRenderer[] itemCells() =>
        [
            .. World
                .FindComponents<LargeUnivItemRenderer>()
                .Where(view =>
                    view.SceneObject.ActiveInHierarchy
                    && view.RenderData.Value is LargeUnivItemData { renderStyle: LargeUnivItemRenderer.RenderStyles.Collection }
                    && (view.Owned ?? (Component?)view.OwnedLocked) is not null
                ),
        ];

    private static ArchetypeComponent itemOf(LargeUnivItemRenderer view) => ((LargeUnivItemData)view.RenderData.Value!).archetype!;

    [Fact]
    public void A_large_items_counts_stand_under_its_middle_unless_the_open_button_or_the_zooms_marks_stand_beside_them() =>
        Journey.Play(
            player =>
            {
                openCollection(player);
                player.Click("Packs");
                player.WaitUntil(() => tab(CollectionDataType.Packs) is { IsSelected: true, Shown.Count: > 2 });
                player.WaitUntil(() => itemCells().Length > 2);
                player.Hover("Search");
                player.WaitForThePictures(1f);

                // In the carousel a product that is not chosen has no open button beside its counts, which stand in the middle.
                var owned = itemCells().First(view => copies(itemOf(view)) > 0 && !view.Selected.Value);
                var item = itemOf(owned);
                player.WaitUntil(() => MathF.Abs(countsOffset(owned)) < 2f, what: "the counts under the middle of the picture");
                player.Screenshot("items-counts-centred");

                // Chosen, an owned pack shows its open button at the left, and the counts make room for it.
                player.Click(owned.SceneObject);
                player.WaitUntil(() => itemCells().FirstOrDefault(view => itemOf(view) == item) is { Selected.Value: true });
                var chosen = itemCells().First(view => itemOf(view) == item);
                player.WaitUntil(() => chosen.OpenPackButton!.SceneObject.ActiveInHierarchy && countsOffset(chosen) > 20f);
                var open = RayUtil.WidgetScreenRect(chosen.OpenPackButton!.Transform);
                var counts = RayUtil.WidgetScreenRect((chosen.Owned?.Transform ?? chosen.OwnedLocked?.Transform)!);
                Assert.True(open.XMax <= counts.XMin, $"the open button reaches {open.XMax}, the counts begin at {counts.XMin}");
                // However small the collection shows the item, its button stands as high as any control to press, and its caption and
                // format mark are as large as elsewhere.
                Assert.True(open.Height >= ControlSize.Smallest, $"the open button is {open.Height} high");
                Sight.AssertLargeEnoughToPress(chosen.OpenPackButton!.SceneObject, chosen.formatIcon.SceneObject);
                var caption = chosen.OpenPackButton!.GetComponentInChildren<JuxFTPTextArea>()!;
                Assert.True(
                    Sight.ShownTypeSize(caption) >= TypeSize.Body - 0.5f,
                    $"the open button's caption is {Sight.ShownTypeSize(caption)} high"
                );
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("items-counts-beside-open");

                // In the zoom an item with no free copy to trade shows no marks, and its counts stand in the middle.
                static bool tradable(ArchetypeComponent item) =>
                    TradeUtil.GetOwnedUnlockedCount(item.ArchetypeID) >= 1 || TradeUtil.InEscrow(item.ArchetypeID);
                var none = itemCells().First(view => !tradable(itemOf(view)));
                player.DoubleClick(none.SceneObject);
                player.WaitUntil(() => World.FindComponent<UnivZoomDialog>() is { itemRenderer: not null });
                var zoom = World.FindComponent<UnivZoomDialog>()!;
                player.WaitUntil(() =>
                    (zoom.itemRenderer.Owned ?? (Component?)zoom.itemRenderer.OwnedLocked) is not null
                    && MathF.Abs(countsOffset(zoom.itemRenderer)) < 2f
                );
                Assert.False(zoom.tradableMark.ActiveSelf);
                player.Wait(0.5f);
                player.Screenshot("zoom-counts-centred");

                // One with a free copy has the tradable mark at the left, and its counts keep to the right of it.
                for (var step = 0; !tradable(zoom.Shown); step++)
                {
                    Assert.True(step < tab(CollectionDataType.Packs)!.Shown.Count, "the packs tab holds a product with a free copy");
                    var shown = zoom.Shown;
                    player.Click("NextItem");
                    player.WaitUntil(() => zoom.Shown != shown);
                }
                player.WaitUntil(() => zoom.tradableMark.ActiveInHierarchy && countsOffset(zoom.itemRenderer) > 20f);
                // Its sign is small, but the mark takes the pointer as any control does, and explains itself beside the sign too.
                Sight.AssertLargeEnoughToPress(zoom.tradableMark);
                var mark = RayUtil.WidgetScreenRect(zoom.tradableMark.Transform);
                player.HoverAt(new Vector2(mark.XMin + 3f, (mark.YMin + mark.YMax) / 2f));
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: > 0.9f } tip && tip.Text.Text == "You can trade this"
                );
                player.Wait(0.5f);
                player.Screenshot("zoom-counts-beside-marks");
            },
            CollectionScreens
        );

    private static Transform panelBackground()
    {
        var panel = World.FindComponent<CollectionCarouselViewDataSource>()!.carouselController.Transform;
        while (panel.Find("Background") is null)
            panel = panel.Parent!;
        return panel.Find("Background")!;
    }

    private static ScreenRect panel() => RayUtil.WidgetScreenRect(panelBackground());

    private static bool carriesTheTags(SimpleQuibCollectionItem card) =>
        World.FindComponents<TagButtonsRoot>().Any(root => root.Item == card && root.Buttons.ActiveSelf);

    /// <summary>The cards in sight stand together in the middle of the panel, one of them in front with its tag buttons.</summary>
    private static void standTogetherInTheMiddle(Player player, int cards)
    {
        player.Stage.StepPast(
            () =>
            {
                // By their middles, where their slots put them.
                var few = carouselCards().Select(card => card.Transform.Position.X).ToArray();
                var (middle, panelMiddle) = (few.Length > 0 ? few.Average() : float.NaN, panelBackground().Position.X);
                return few.Length == cards && MathF.Abs(middle - panelMiddle) < 1f
                    ? null
                    : $"{few.Length} cards in sight, of {cards}, stand about {middle}, where the panel's middle is {panelMiddle}";
            },
            Player.Patience
        );
        player.WaitUntil(() => carouselCards().Count(carriesTheTags) == 1);
    }

    private static void standsAloneInTheMiddle(Player player)
    {
        standTogetherInTheMiddle(player, 1);
        Assert.False(player.CanClick("PreviousItem") || player.CanClick("NextItem"));
    }

    /// <summary>
    /// A card's zoom is drawn from a face of at least as many pixels as it covers on the screen, so that its small print stays sharp
    /// on the largest window the game is laid out for, as on the smaller ones.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void A_cards_zoom_is_drawn_from_a_face_as_large_as_it_stands_on_the_screen(int width, int height) =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 5);
                player.WaitUntil(() => carouselCards().Length > 0);
                player.Click(carouselCards()[0], MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
                var zoomed = World.FindComponent<CardZoomDialog>()!.GetComponentInChildren<CardImageRenderer>()!;
                player.WaitUntil(() => !zoomed.IsLoading && !zoomed.ImageIsDefault);
                player.Wait(1f);
                player.Screenshot("card-zoom");
                var face = zoomed.InternalStandardMaterial.MainTexture!;
                var shown = Quib.Journeys.Playmat.CardFrames.QuadOnScreen(zoomed.CardImage.Transform);
                Assert.True(
                    face.Height >= shown.Height - 1f && face.Width >= shown.Width - 1f,
                    $"The zoom draws a face of {face.Width} x {face.Height} over {shown.Width:0} x {shown.Height:0} pixels."
                );
            },
            new JourneyOptions { ScreenFolder = $"zoom-{width}x{height}" }.Sized(width, height)
        );
}
