using Quib.Journeys.Challenge;
using Quib.Journeys.Collection;
using Quib.Journeys.Decks;
using Quib.Journeys.Match;

namespace Quib.Journeys.Landing;

/// <summary>
/// A new player going one level deeper than the menu, at the window sizes the game is played at: a card's zoom, the collection's tiles,
/// list and filters, the deck builder and its question on leaving, the shop's other tabs and its purchase, the options' tabs, the
/// wardrobe, a new trade, the friends' chat, a tournament's prizes, the trainer challenge's steps and league hall, and a game's board, menu
/// and summary.
/// </summary>
public sealed class DeepTourJourneys
{
    // The shade behind a question fades in over half a second, and the question grows into place meanwhile.
    private const float DimSettles = 1f;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_screens_second_levels_open_at_each_window_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitForTheLandingPage();

                player.OpenFromTheMenu("Cards", "Collection");
                player.WaitUntil(() => CollectionJourneys.carouselCards().Length > 0);
                player.Wait(1f);
                AssertTheCarouselFillsItsPanel();
                player.Click(CollectionJourneys.carouselCards()[0], MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
                player.Wait(2f);
                player.Screenshot("card-zoom");
                player.Click("Close");
                player.Wait(1f);
                player.Screenshot("collection-carousel");
                Look(player, "Views", "collection-views", settle: 1f);
                LookOffTheCards(player, "Tiles", "collection-tiles");
                // The counts under a tile say in words what they count.
                player.Hover(World.FindComponents<OwnedLockedPanel>().First(panel => player.CanClick(panel)));
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: > 0.9f } tip && tip.Text.Text?.Contains("you can trade") == true
                );
                player.Screenshot("collection-tile-counts");
                player.Click("Filters");
                player.WaitUntilShown("Filter Vexlings");
                player.Wait(DimSettles);
                player.Screenshot("collection-filters");
                player.Click("Cancel");
                player.Wait(1f);
                player.Click("Views");
                player.Wait(1f);
                LookOffTheCards(player, "List", "collection-list");
                player.Click("Views");
                player.Wait(1f);
                player.Click("Carousel");
                player.Wait(1f);
                // The items of an item tab stand in the carousel's row of large cells.
                player.Click("Packs");
                player.Wait(2f);
                player.Screenshot("collection-packs-carousel");
                player.GoHome();

                player.OpenANewDeckWithACreature();
                player.Wait(2f);
                player.Screenshot("deck-builder");
                // Leaving with the card unsaved asks first. The picture waits until the dim behind the question has settled.
                player.Click(Target.Inside("NavigationBar", "Home"));
                player.WaitForText("This deck has changes that are not saved");
                player.Wait(DimSettles);
                player.Screenshot("deck-unsaved");
                player.Click("Yes");
                player.WaitForTheLandingPage();

                player.OpenFromTheMenu("Shop", "Shop");
                Look(player, "Packs", "shop-packs");
                Look(player, "Decks", "shop-decks");
                Look(player, "Kit and clothes", "shop-table-kit");
                Look(player, "Buy", "shop-buy", settle: 1.5f);
                player.Press(Key.Escape);
                player.Wait(1f);

                player.OpenFromTheMenu("Profile", "Avatar");
                Look(player, "Clothes", "wardrobe");
                Look(player, "Outfits", "outfits");
                AssertTheOutfitsStandCentred();
                // The chosen outfit's pieces, each of both figures, say which figure each is for.
                Look(player, "Field kit", "outfits-chosen");
                player.Press(Key.Escape);
                player.Wait(1f);

                player.OpenFromTheMenu("Cards", "Trade");
                // A player with no trade of their own is told why the tab is empty, not left with bare column heads.
                player.Click("My trades");
                player.WaitUntilShown("NoOwnLots");
                player.Wait(1f);
                player.Screenshot("trade-mine");
                Look(player, "New trade", "trade-new", settle: 3f);
                Look(player, "Public trade", "trade-create", settle: 4f);
                player.GoHome();

                player.OpenFromTheMenu("Play", "Tournaments");
                Look(player, "Prizes", "tournament-prizes");
                player.Click("Close");
                player.Wait(1f);
                Look(player, "My results", "tournament-results");
                player.GoHome();

                // The trainer challenge's steps one after another, a deck chosen on the way, and the league hall behind them.
                player.OpenFromTheMenu("Play", "Trainer challenge");
                player.GoToTheOpponentStep();
                LookAtStep(player, "Step.DeckType", ChallengeTexts.DeckTypeHeading, "challenge-deck-type");
                LookAtStep(
                    player,
                    "Step.Deck",
                    ChallengeTexts.DeckHeading,
                    "challenge-deck",
                    () =>
                    {
                        var decks = World.FindComponent<ThemeDeckListDataSource>()!;
                        player.WaitUntil(() => decks.decks.Count > 0);
                        player.Click(decks.decks[0].DeckName());
                    }
                );
                LookAtStep(player, "Step.League", ChallengeTexts.LeagueHeading, "challenge-league");
                LookAtStep(player, "Step.Trainer", ChallengeTexts.TrainerHeading, "challenge-trainer");
                player.Click("LeagueHall");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TrainerChallenge);
                player.WaitUntilShown(L.LT(ChallengeTexts.LeagueTrainers)!);
                player.Wait(2f);
                player.Screenshot("league-hall");

                player.Click(Target.Inside("NavigationBar", "Social"));
                player.Wait(2f);
                Look(player, "Chat", "social-chat");
                Look(player, "Inbox", "social-inbox");
                player.Click(Target.Inside("NavigationBar", "Social"));
                player.Wait(2f);

                player.Click(Target.Inside("NavigationBar", "Options"));
                player.Wait(2f);
                foreach (var tab in (string[])["Video", "Sound", "Card pictures"])
                    Look(player, tab, $"options-{tab.Replace(' ', '-').ToLowerInvariant()}", settle: 1f);
                player.Click("Cancel");
                player.GoHome();

                player.StartAVersusGame();
                player.Screenshot("board");
                // Escape opens the options over the board, and closes them again.
                player.PhotographTheOptionsByEscape("match-menu");
                player.ComputerConcedes();
                player.ReadTheWheelNotice();
                player.WaitUntilShown("Done", seconds: 60f);
                player.Wait(1f);
                player.Screenshot("match-summary");
                // The computer gave up before any card dealt damage: each side shows its card back, captioned as no featured card.
                Assert.False(player.Sees(L.LT(EndOfGameTexts.FeaturedCard)!));
                Assert.True(player.Sees(L.LT(EndOfGameTexts.NoFeaturedCard)!));
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen, seconds: 20f);
            },
            new JourneyOptions { ScreenFolder = $"deep-{width}x{height}", TextsAtTheirOwnSize = true }.Sized(width, height)
        );

    /// <summary>
    /// The carousel's cards stand in the middle of their panel and take most of its width and, with their counts below and the help tip's
    /// band above, well over half of the height that it was built with, so that it does not look empty around them; a taller window
    /// lengthens the panel, and the cards keep to its middle.
    /// </summary>
    private static void AssertTheCarouselFillsItsPanel()
    {
        var cards = CollectionJourneys.carouselCards().Select(card => RayUtil.WidgetScreenRect(card.Transform)).ToArray();
        var panel = World.FindComponent<CollectionCarouselViewDataSource>()!.carouselController.Transform;
        while (panel.Find("Background") is null)
            panel = panel.Parent!;
        var background = panel.Find("Background")!;
        var room = RayUtil.WidgetScreenRect(background);
        var roomHeight = MathF.Abs(room.Height);
        // What a taller window adds to the panel, in pixels.
        var grown =
            SpareHeight.Of(background.SceneObject.GetComponentInParent<WidgetRoot>()!)
            * roomHeight
            / background.SceneObject.RequireComponent<Widget>().Size.Y;
        var (width, height) = (cards.Max(card => card.XMax) - cards.Min(card => card.XMin), cards.Max(card => MathF.Abs(card.Height)));
        var middle = (cards.Max(card => card.YMax) + cards.Min(card => card.YMin)) / 2f;
        Assert.True(height > 0.57f * (roomHeight - grown), $"cards {height} high in a panel {roomHeight} high, {grown} of it grown");
        Assert.True(width > 0.75f * room.Width, $"cards over {width} of a panel {room.Width} wide");
        // As built they stand a little below its middle, under the help tip's band.
        Assert.True(
            MathF.Abs(middle - room.Center.Y) < 0.1f * (roomHeight - grown),
            $"cards about {middle} in a panel about {room.Center.Y}, {roomHeight} high, {grown} of it grown"
        );
    }

    // The two outfits fit the carousel's window at once, so they stand together in the middle of the dialog, with no arrow beside them.
    private static void AssertTheOutfitsStandCentred()
    {
        var tiles = World
            .FindComponents<AvatarFullCollectionsRenderer>()
            .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.Data is not null)
            .Select(tile => RayUtil.WidgetScreenRect(tile.Transform))
            .ToArray();
        var dialog = RayUtil.WidgetScreenRect(World.Find("OutfitsDialog")!.Transform);
        Assert.Equal(2, tiles.Length);
        var middle = (tiles.Min(tile => tile.XMin) + tiles.Max(tile => tile.XMax)) / 2f;
        Assert.InRange(middle, dialog.Center.X - 2f, dialog.Center.X + 2f);
        var outfits = World.FindComponent<AvatarFullCollectionsItemsDataSource>()!.avatarCollectionCarousel.Transform;
        Assert.False(outfits.Find("PreviousItem")!.SceneObject.ActiveSelf || outfits.Find("NextItem")!.SceneObject.ActiveSelf);
    }

    // Opens a step of the trainer challenge, makes the step's choice if one is given, and photographs it.
    private static void LookAtStep(Player player, string step, string heading, string screen, Action? choose = null)
    {
        player.Click(step);
        player.WaitUntilShown(L.LT(heading)!);
        choose?.Invoke();
        player.Wait(1f);
        player.Screenshot(screen);
    }

    // Chooses one of the collection's views and photographs it with the pointer on the search field, off the cards, where it would pop
    // the card under it out over the view.
    private static void LookOffTheCards(Player player, string view, string screen)
    {
        player.Click(view);
        player.Hover("Search");
        player.Wait(2f);
        player.Screenshot(screen);
    }

    // Presses a control and photographs what it opened once it has settled.
    private static void Look(Player player, string control, string screen, float settle = 2f)
    {
        player.Click(control);
        player.Wait(settle);
        player.Screenshot(screen);
    }
}
