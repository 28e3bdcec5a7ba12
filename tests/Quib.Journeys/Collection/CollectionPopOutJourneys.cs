using static Quib.Journeys.Collection.CollectionJourneys;
using static Quib.Journeys.Collection.CollectionSteps;

namespace Quib.Journeys.Collection;

/// <summary>The larger card that pops out beside a tile under the resting pointer.</summary>
public sealed class CollectionPopOutJourneys
{
    /// <summary>Where the popped-out card stands on screen now.</summary>
    private static ScreenRect shownArea(MozCamSpaceContentSimple popOut)
    {
        var root = popOut.ContentCamera.WorldToScreenPoint(popOut.Transform.Position);
        return popOut.GetScreenAreaOccupiedAtRootPosition(new(root.X, root.Y));
    }

    private static bool inside(ScreenRect area) =>
        area.XMin >= -0.5f && area.YMin >= -0.5f && area.XMax <= Screen.Width + 0.5f && area.YMax <= Screen.Height + 0.5f;

    /// <summary>Where the rows of the collection's list show, which the rest of the list scrolls under.</summary>
    private static ScreenRect rowsView()
    {
        var view = World.FindComponent<CollectionListViewDataSource>()!.uiList.RequireComponent<Panel>();
        var clip = view.ClipArea;
        return RayUtil.GetLargestVisibleScreenRect(
            view.Transform,
            new Bounds(new(clip.Center.X, clip.Center.Y, 0f), new(clip.Width, clip.Height, 0f))
        );
    }

    /// <summary>
    /// The controls on the screen, other than the rows and the list they lie on, of which the card hides more than a sliver.
    /// </summary>
    private static string[] controlsUnder(ScreenRect card) =>
        [
            .. Sight
                .ControlObjects()
                .Where(control => control.GetComponent<ListCell>() is null && control.GetComponent<ListView>() is null)
                .Where(control =>
                    ScreenRect.Intersection(card, RayUtil.WidgetScreenRect(control.Transform)) is { Width: > 1f, Height: > 1f }
                )
                .Select(control => $"{control.Path} at {RayUtil.WidgetScreenRect(control.Transform)}"),
        ];

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_card_popped_out_of_the_list_stays_under_the_headers_and_hides_no_control(int width, int height) =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 12);
                showView(player, "List");
                player.WaitUntil(() => World.FindComponents<CollectionListRow>().Count(row => row.SceneObject.ActiveInHierarchy) > 8);
                var popOut = World.FindComponent<MozCamSpaceContentSimple>(includeInactive: true)!;
                var view = rowsView();
                var shown = World
                    .FindComponents<CollectionListRow>()
                    .Where(row => row.SceneObject.ActiveInHierarchy)
                    .Where(row => RayUtil.WidgetScreenRect(row.Transform) is var each && each.YMin >= view.YMin && each.YMax <= view.YMax)
                    .OrderBy(row => row.Row)
                    .ToArray();

                // The top row, right under the headers; one in the middle; and the last whole one, at the foot of the view.
                foreach (var (row, name) in new[] { (shown[0], "top"), (shown[shown.Length / 2], "middle"), (shown[^1], "foot") })
                {
                    var source = row.RequireComponent<MozProviderSourceMarkup>();
                    player.Hover(row.NameLabel);
                    player.WaitUntil(() => popOut.Instance is { } card && ReferenceEquals(card.Data, source.SourceData));
                    var area = shownArea(popOut);
                    Assert.True(area.Height > 6f * source.GetCurrentScreenRect().Height, $"the {name} row's card stands at {area}");
                    Assert.True(
                        area.YMax <= view.YMax + 0.5f && area.YMin >= view.YMin - 0.5f,
                        $"the {name} row's card {area} leaves {view}"
                    );
                    Assert.True(area.XMin >= RayUtil.WidgetScreenRect(row.SetLabel.Transform).XMax, "it stands right of the name and set");
                    Assert.True(controlsUnder(area) is [], $"the {name} row's card {area} hides {string.Join(", ", controlsUnder(area))}");
                    player.WaitForThePictures(1f);
                    player.Screenshot($"pop-out-list-{name}");
                }
            },
            CollectionScreensAt(width, height)
        );

    [Fact]
    public void A_card_under_the_resting_pointer_pops_out_larger_beside_its_tile_and_inside_the_window() =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 8);
                showView(player, "Tiles");
                player.WaitForThePictures(1f);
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
                player.WaitForThePictures(1f);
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
                player.WaitForThePictures(1f);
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
                player.WaitForThePictures(1f);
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
                player.WaitForThePictures(1f);
                var unowned = cardTiles()[0];
                player.Hover(unowned);
                player.WaitUntil(() =>
                    popOut.Instance is { } shown
                    && ReferenceEquals(shown.Data, unowned.RequireComponent<MozProviderSourceMarkup>().SourceData)
                );
                player.WaitUntil(() => popOut.Instance!.GetComponentInChildren<CardImageRenderer>()!.IsUnownedGrey);
                Assert.True(unowned.GetComponentInChildren<CardImageRenderer>(includeInactive: true)!.IsUnownedGrey);
                player.WaitForThePictures(1f);
                player.Screenshot("pop-out-unowned");
            },
            CollectionScreens
        );
}
