namespace Quib.Journeys.Collection;

using static CollectionJourneys;

/// <summary>How the collection's carousel stands in its panel at the window sizes the game is played at.</summary>
public sealed class CollectionLookJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_carousel_keeps_to_the_search_bar_and_a_lone_card_stands_in_its_middle_with_its_tag_buttons(int width, int height) =>
        Journey.Play(
            player =>
            {
                openCollection(player, moreThan: 5);
                player.WaitUntil(() => carouselCards().Length == 4);
                player.Hover("Search");
                waitForPictures(player);
                // A taller window leaves its spare room below the panel, not between the panel and the bar whose search it shows.
                var (bar, room) = (RayUtil.WidgetScreenRect(World.Find("SearchBar")!.Transform), panel());
                var gap = MathF.Max(bar.YMin - room.YMax, room.YMin - bar.YMax);
                Assert.InRange(gap, 0f, 0.03f * height);
                player.Screenshot("carousel");

                // After a zoom of the first card, that card stands in front, where its tag buttons are.
                player.Click(carouselCards()[0], MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);
                player.Hover("Search");
                player.Wait(1f);
                player.Screenshot("after-zoom");

                player.Type("Search", "Bractle");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: 1 });
                standsAloneInTheMiddle(player);
                player.Screenshot("lone-card");
                player.Click("ClearSearch");
                player.WaitUntil(() => carouselCards().Length > 1);

                // The energy tab of a new account holds one special energy, which stands alone in the middle the same way.
                player.Click("Energy");
                player.WaitUntil(() => tab(CollectionDataType.Energy) is { IsSelected: true, Shown.Count: 1 });
                player.Hover("Search");
                standsAloneInTheMiddle(player);
                waitForPictures(player);
                player.Screenshot("energy");
            },
            new JourneyOptions { ScreenFolder = $"collection-look-{width}x{height}" }.Sized(width, height)
        );

    private static ScreenRect panel()
    {
        var panel = World.FindComponent<CollectionCarouselViewDataSource>()!.carouselController.Transform;
        while (panel.Find("Background") is null)
            panel = panel.Parent!;
        return RayUtil.WidgetScreenRect(panel.Find("Background")!);
    }

    private static void standsAloneInTheMiddle(Player player)
    {
        player.WaitUntil(() =>
            carouselCards() is [var card] && MathF.Abs(RayUtil.WidgetScreenRect(card.Transform).Center.X - panel().Center.X) < 2f
        );
        var lone = carouselCards().Single();
        player.WaitUntil(() => World.FindComponents<TagButtonsRoot>().Any(root => root.Item == lone && root.Buttons.ActiveSelf));
        Assert.False(player.CanClick("PreviousItem") || player.CanClick("NextItem"));
    }
}
