using fhw.core.tips;
using Quib.Journeys.Landing;
using Quib.Journeys.Social;

namespace Quib.Journeys.Tutorial;

/// <summary>
/// The help tips: a screen's tip shows on a card in its corner at the first visit, until the player puts it away for good.
/// </summary>
public sealed class HelpTipJourneys
{
    internal static TipData? shownTip() => Finder.TryFind<TipCorner>()?.Shown;

    private static IEnumerable<LargeUnivItemRenderer> shownProducts() =>
        World
            .FindComponents<LargeUnivItemRenderer>()
            .Where(product => product.SceneObject.ActiveInHierarchy && product.RenderData.Value is not null);

    // Unlike every other journey's, the server's new accounts start with the help tips still to show.
    private static void startTheServerWithTheTips(Player player) =>
        player.Stage.StartServer(options => options with { HelpTipsDismissedAtStart = false });

    internal static void signInWithTheTips(Player player)
    {
        startTheServerWithTheTips(player);
        player.SignIn("Wren");
    }

    /// <summary>Opens the trade screen from the menu and waits until its tip has shown and settled.</summary>
    internal static void openTheTradeScreenAtItsTip(Player player)
    {
        player.OpenFromTheMenu("Cards", "Trade");
        waitForTheTip(player, "FirstTrade", "Trading");
    }

    /// <summary>Opens the deck builder from the landing page and waits until its tip has shown and settled.</summary>
    internal static void openTheDeckBuilderAtItsTip(Player player)
    {
        player.Click("DeckBuilderTile");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.DeckBuilder);
        waitForTheTip(player, "FirstDeckBuilder", "Building a deck");
    }

    private static void waitForTheTip(Player player, string tip, string title)
    {
        player.WaitUntil(() => shownTip()?.ShorthandName == tip);
        player.WaitUntilShown(title);
        player.Wait(1f);
    }

    private static void openCollection(Player player)
    {
        player.OpenFromTheMenu("Cards", "Collection");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
    }

    /// <summary>Signs in with the tips on, opens the collection and gives the screen, with its tip, a moment to settle.</summary>
    internal static void openTheCollectionAtItsTip(Player player)
    {
        signInWithTheTips(player);
        openCollection(player);
        player.WaitUntilShown("Your collection");
        player.Wait(1f);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_tip_put_away_for_good_stays_away_until_the_options_bring_the_tips_back(int width, int height) =>
        Journey.Play(
            player =>
            {
                signInWithTheTips(player);
                openCollection(player);
                player.WaitUntilShown("Your collection");
                Assert.Equal("FirstCollection", shownTip()?.ShorthandName);
                // Putting it away for good is what a player who has read it most likely wants, so the box starts ticked.
                Assert.True(World.FindComponent<TipDismissToggle>()!.RequireComponent<CheckBox>().IsChecked);
                player.Wait(1f);
                // The tip stands under the search bar that it points at, and hides neither the bar nor any card of the carousel.
                var card = World.FindComponent<TipSpot>()!.Transform.GetChild(0);
                Assert.Same(card, World.Find("HelpTip")!.Transform);
                var tip = tipOnScreen();
                var searchBar = RayUtil.WidgetScreenRect(World.Find("SearchBar")!.Transform);
                var pointer = RayUtil.WidgetScreenRect(card.Find("Pointer")!);
                Assert.InRange(pointer.Center.X, searchBar.XMin, searchBar.XMax);
                // Just under it, at every window shape: the gap between them is narrower than the bar is tall.
                var gap = searchBar.YMin - tip.YMax;
                Assert.True(gap < MathF.Abs(searchBar.Height), $"the tip at {tip} stands {gap} under the search bar at {searchBar}");
                var covered = World
                    .FindComponents<SimpleQuibCollectionItem>()
                    .Where(card => card.SceneObject.ActiveInHierarchy && card.Data is not null)
                    .Select(card => (Path: card.SceneObject.Path, Rect: RayUtil.WidgetScreenRect(card.Transform)))
                    .Append((Path: "the search bar", Rect: searchBar))
                    .Where(piece => piece.Rect.Width > 0f && ScreenRect.Intersects(tip, piece.Rect))
                    .Select(piece => $"{piece.Path} at {piece.Rect}");
                Assert.True(!covered.Any(), $"the tip at {tip} covers {string.Join(", ", covered)}");
                player.Screenshot("collection-tip");

                // On the item tabs too it hides neither an item nor its words, however much the window's height grows their row; a
                // new player owns no table kit or wardrobe items, so the items not yet owned are shown as well.
                player.Click("Not yet owned");
                foreach (var (tab, shot) in new[] { ("Packs", "packs"), ("GameplayItem", "table-kit"), ("Avatars", "wardrobe") })
                {
                    player.Click(tab);
                    TheTipCoversNoItem(player, tip);
                    theItemsStandAboutTheMiddle();
                    player.Screenshot($"collection-tip-{shot}");
                }

                player.Click("Got it");
                player.WaitUntilGone("HelpTip");
                player.WaitUntil(() => player.Stage.Server.Log.Requests.Any(request => request.Name == TutorialWire.DismissHelpTips));

                player.GoHome();
                openCollection(player);
                player.Wait(2f);
                Assert.Null(shownTip());
                Assert.Null(World.FindComponent<TipTitleText>());

                player.Click("Options");
                player.Click("Show help tips again");
                player.WaitUntilShown("Help tips will show again");
                player.Wait(1f);
                player.Screenshot("options-tips-back");
                player.Click("Cancel");
                player.WaitUntilGone("OptionsMenu");
                var provider = Finder.FindOrThrow<TipProvider>();
                player.WaitUntil(() => provider.Resolvers.Count == 3);

                player.GoHome();
                openCollection(player);
                player.WaitUntilShown("Your collection");
                Assert.Equal("FirstCollection", shownTip()?.ShorthandName);
                player.Wait(1f);
                player.Screenshot("collection-tip-again");

                // Put away for now only, the tip tells the server nothing.
                player.Click("Don't show this again");
                player.Click("Got it");
                player.WaitUntilGone("HelpTip");
                player.Wait(1f);
                Assert.Single(player.Stage.Server.Log.Requests, request => request.Name == TutorialWire.DismissHelpTips);
            },
            new JourneyOptions { ScreenFolder = $"tips-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>
    /// The row of an item tab shows its items, each with its name, and the tip covers none of them nor any of their words.
    /// </summary>
    private static void TheTipCoversNoItem(Player player, ScreenRect tip)
    {
        player.WaitUntil(() => shownProducts().Any());
        player.Wait(1f);
        var words = shownProducts()
            .SelectMany(product =>
                product
                    .GetComponentsInChildren<JuxFTPTextArea>()
                    .Where(text => text.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(text.Text))
                    .Select(text => text.Transform)
                    .Prepend(product.Transform)
            )
            .Select(piece => (Path: piece.SceneObject.Path, Rect: RayUtil.WidgetScreenRect(piece)))
            .Where(piece => piece.Rect.Width > 0f)
            .ToList();
        Assert.Contains(words, piece => piece.Path.Contains("/MidText", StringComparison.Ordinal));
        var covered = words.Where(piece => ScreenRect.Intersects(tip, piece.Rect)).Select(piece => $"{piece.Path} at {piece.Rect}");
        Assert.True(!covered.Any(), $"the tip at {tip} covers {string.Join(", ", covered)}");
    }

    /// <summary>
    /// The items of an item tab stand in the panel of the views about its middle, as the cards do, their tops at the foot of the tip's
    /// band: the panel leaves under them, where their scroll bar hangs, about as much room as above their first names, short of it by
    /// less than a fortieth of the panel's width, which grows with the window as the layout does.
    /// </summary>
    private static void theItemsStandAboutTheMiddle()
    {
        var panel = RayUtil.WidgetScreenRect(World.Find("CarouselView")!.Transform.Parent!.Parent!.Find("Background")!);
        var items = RayUtil.WidgetScreenRect(World.Find("ItemRow/View")!.Transform);
        var (above, under) = (panel.YMax - items.YMax, items.YMin - panel.YMin);
        Assert.True(above - under < panel.Width / 40f, $"the items at {items} leave {above} above them and {under} under them in {panel}");
    }

    [Fact]
    public void A_menu_of_the_bar_opens_in_front_of_the_collections_tip_and_its_entry_under_the_tip_takes_the_player_there() =>
        Journey.Play(
            player =>
            {
                openTheCollectionAtItsTip(player);
                // On a 4:3 window the Play menu hangs down over the tip, which stands under the search bar.
                player.Click(Target.Inside("NavigationBar", "Play"));
                player.Wait(1f);
                player.Screenshot("play-menu-over-tip");
                player.Click(Target.Inside("Menu", L.LT("nav.challenge")!));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TCPlayScreen);
            },
            new JourneyOptions { ScreenFolder = "tips-menu-1024x768" }.Sized(1024, 768)
        );

    [Fact]
    public void The_social_panel_opens_in_front_of_the_collections_tip_and_its_first_friend_under_the_tip_takes_a_click() =>
        Journey.Play(
            player =>
            {
                openTheCollectionAtItsTip(player);
                // At 1280 by 720 the tip lies across the panel's search field and its first line.
                player.OpenSocialPanel();
                player.Screenshot("social-panel-over-tip");
                player.Click("Wren Halloway (computer)");
                player.WaitUntilShown("message");
                Assert.NotNull(shownTip());
            },
            new JourneyOptions { ScreenFolder = "tips-social-1280x720" }.Sized(1280, 720)
        );

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_collections_open_view_list_stands_in_front_of_its_tip_and_each_view_under_the_tip_takes_a_click(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                openTheCollectionAtItsTip(player);
                // The tip's strip lies across the list that opens under the views drop-down.
                foreach (var view in new[] { "Tiles", "Carousel" })
                {
                    player.Click("Views");
                    player.WaitUntilShown(view);
                    if (view == "Tiles")
                    {
                        player.Wait(0.5f);
                        player.Screenshot("views-over-tip");
                    }
                    player.Click(view);
                    player.WaitUntil(() => World.FindComponent<CollectionViewDropDown>()!.lookup == view);
                }
                Assert.NotNull(shownTip());
            },
            new JourneyOptions { ScreenFolder = $"tips-views-{width}x{height}" }.Sized(width, height)
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_trade_screen_and_the_deck_builder_each_show_their_own_tip_at_the_first_visit(int width, int height) =>
        Journey.Play(
            player =>
            {
                signInWithTheTips(player);
                openTheTradeScreenAtItsTip(player);
                player.Screenshot("trade-tip");
                player.Click("Got it");
                player.WaitUntilGone("HelpTip");
                player.GoHome();

                openTheDeckBuilderAtItsTip(player);
                player.Screenshot("deck-builder-tip");
                TheDeckBuildersTipCoversNoDeckAndNoControl();
                player.Click("Got it");
                player.WaitUntilGone("HelpTip");
            },
            new JourneyOptions { ScreenFolder = $"tips-{width}x{height}" }.Sized(width, height)
        );

    [Fact]
    public void Return_puts_the_trade_screens_tip_away_as_its_button_does() =>
        Journey.Play(
            player =>
            {
                signInWithTheTips(player);
                openTheTradeScreenAtItsTip(player);
                player.Press(Key.Return);
                player.WaitUntilGone("HelpTip");
                player.WaitUntil(() => player.Stage.Server.Log.Requests.Any(request => request.Name == TutorialWire.DismissHelpTips));
            },
            new JourneyOptions().Sized(1024, 768)
        );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void With_nine_decks_the_deck_builders_tip_covers_none_of_them_and_over_an_open_deck_none_of_its_cards(int width, int height) =>
        Journey.Play(
            player =>
            {
                signInWithTheTips(player);
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                server.Change(() =>
                {
                    for (var copy = 1; copy <= 5; copy++)
                        Match.EndSteps.SaveOwnCopyOfFirstDeck(
                            server.Service<Quib.LocalServer.Decks.DeckShelf>(),
                            account,
                            $"Lantern {copy}"
                        );
                });
                DeckModel.Refresh();
                player.WaitUntil(() => DeckModel.Decks.Count() >= 9);

                openTheDeckBuilderAtItsTip(player);
                player.Screenshot("deck-builder-tip-nine-decks");
                TheDeckBuildersTipCoversNoDeckAndNoControl();
                // Beside the tip the grid goes on down to its foot: a deck left of the tip and lower than its top shows there whole.
                var tip = tipOnScreen();
                var beside = World
                    .FindComponent<QuibDeckManagerDataSource>()!
                    .uiList.VisibleCells.Select(cell => (Whole: faceOf(cell.Transform), Shown: shownOf(cell.Transform)))
                    .Where(cell =>
                        cell.Whole.XMax <= tip.XMin && cell.Whole.YMin < tip.YMax && cell.Shown.Height >= cell.Whole.Height - 1f
                    );
                Assert.True(beside.Any(), $"no deck shows whole beside the tip at {tip}");

                // A deck opened while the tip stands: the tip hides none of the collection's cards or the deck's.
                player.Click("NewDeckCell");
                player.Click(nameof(CreateNewDeckDialogButton.CreateNewDeckActionType.MakeUnlimited));
                player.WaitUntil(() => Decks.DeckSteps.Tiles().Length > 0);
                player.Wait(1f);
                player.Screenshot("deck-builder-tip-open-deck");
                TheTipCoversNone(World.FindComponents<SimpleQuibCollectionItem>().Select(tile => tile.Transform), "card");
                NoneShowsASliverAboveTheTip(World.FindComponents<ListCell>().Select(row => row.Transform));
                // The list of the cards makes room for it too.
                player.Click("List");
                player.Wait(1f);
                player.Screenshot("deck-builder-tip-open-deck-list");
                TheTipCoversNone(World.FindComponents<ListCell>().Select(row => row.Transform), "card");
                NoneShowsASliverAboveTheTip(World.FindComponents<ListCell>().Select(row => row.Transform));
                // And so does the carousel.
                player.Click("Carousel");
                player.WaitUntil(() => carouselCards().Any());
                player.Wait(1f);
                player.Screenshot("deck-builder-tip-open-deck-carousel");
                TheTipCoversNone(carouselCards(), "card");
                // It rises clear of the tip, but not into the tools above it, and keeps the size that it has once the tip has gone.
                var search = RayUtil.WidgetScreenRect(World.FindComponent<QuibDeckBuilderSearchBehaviour>()!.Transform);
                Assert.All(carouselCards(), card => Assert.False(ScreenRect.Intersects(search, RayUtil.WidgetScreenRect(card))));
                var overTheTip = carouselCards().Max(card => RayUtil.WidgetScreenRect(card).Height);
                // They stand in the middle of the room between the tools and the tip, not low in it over an empty band.
                var (tipRect, cards) = (tipOnScreen(), carouselCards().Select(faceOf).ToArray());
                var (cardsLow, cardsHigh) = (cards.Min(card => card.YMin), cards.Max(card => card.YMax));
                var (toTools, toTip) = (
                    Math.Max(search.YMin - cardsHigh, cardsLow - search.YMax),
                    Math.Max(tipRect.YMin - cardsHigh, cardsLow - tipRect.YMax)
                );
                Assert.True(
                    Math.Abs(toTools - toTip) <= (cardsHigh - cardsLow) / 10f,
                    $"the carousel's cards stand {toTools} from the tools and {toTip} from the tip"
                );
                player.Click("Got it");
                player.WaitUntilGone("HelpTip");
                player.Wait(1f);
                var withoutIt = carouselCards().Max(card => RayUtil.WidgetScreenRect(card).Height);
                Assert.True(
                    overTheTip >= withoutIt - 1f,
                    $"the carousel's cards stand {overTheTip} high over the tip and {withoutIt} without it"
                );
            },
            new JourneyOptions { ScreenFolder = $"tips-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>The deck builder's carousel cards that show a card, in the carousel's window.</summary>
    private static IEnumerable<Transform> carouselCards() =>
        World
            .FindComponents<SimpleQuibCollectionItemTradeable>()
            .Where(card => card.Data is not null && card.GetComponentInParent<Carousel>() is not null && Sight.IsShown(card.SceneObject))
            .Select(card => card.Transform);

    /// <summary>
    /// The help tip shown hides none of <paramref name="pieces"/>, nor any button of the screen other than its own. Of a piece in a list,
    /// only what the list shows counts, for the list clips away what it does not show.
    /// </summary>
    private static void TheTipCoversNone(IEnumerable<Transform> pieces, string what)
    {
        var card = World.Find("HelpTip")!.Transform;
        var tip = tipOnScreen();
        var covered = pieces
            .Select(piece => (Piece: piece, What: what))
            .Concat(World.FindComponents<ButtonBase>().Select(button => (Piece: button.Transform, What: "button")))
            .Where(each => each.Piece.SceneObject.ActiveInHierarchy && !each.Piece.IsChildOf(card))
            .Select(each => (each.What, Path: each.Piece.SceneObject.Path, Rect: shownOf(each.Piece)))
            .Where(each => each.Rect.Width > 0f && ScreenRect.Intersects(tip, each.Rect))
            .Select(each => $"the {each.What} {each.Path} at {each.Rect}");
        Assert.True(!covered.Any(), $"the tip at {tip} covers {string.Join(", ", covered)}");
    }

    /// <summary>
    /// Of the items of a list that reach over the tip, each shows at least half of itself above it, or nothing: none shows a sliver, a
    /// few pixels of a row that tell nothing of it.
    /// </summary>
    private static void NoneShowsASliverAboveTheTip(IEnumerable<Transform> items)
    {
        var tip = tipOnScreen();
        var slivers = items
            .Where(item => item.SceneObject.ActiveInHierarchy)
            .Select(item => (item.SceneObject.Path, Whole: faceOf(item), Shown: shownOf(item)))
            .Where(item =>
                item.Whole.XMax > tip.XMin
                && item.Whole.XMin < tip.XMax
                && item.Whole.YMin < tip.YMax
                && item.Shown.Height > 0f
                && item.Shown.Height < item.Whole.Height / 2f
            )
            .Select(item => $"{item.Path} shows {item.Shown.Height} of its {item.Whole.Height} pixels");
        Assert.True(!slivers.Any(), $"above the tip at {tip}: {string.Join(", ", slivers)}");
    }

    /// <summary>Where the help tip's card shows on the screen.</summary>
    private static ScreenRect tipOnScreen()
    {
        var card = World.Find("HelpTip")!.Transform;
        var tip = RayUtil.GetLargestVisibleScreenRect(
            card,
            new Bounds(Vector3.Zero, card.SceneObject.RequireComponent<BoxCollider>().Size)
        );
        Assert.True(tip.Width > 0f, "the tip is not on the screen");
        return tip;
    }

    /// <summary>
    /// Where a piece shows its face on the screen: the box that takes its clicks, where it has one, without the glow that a chosen deck
    /// or card casts around it.
    /// </summary>
    private static ScreenRect faceOf(Transform piece) =>
        piece.SceneObject.GetComponent<BoxCollider>() is { } box
            ? RayUtil.GetLargestVisibleScreenRect(piece, box.LocalBounds)
            : RayUtil.WidgetScreenRect(piece);

    /// <summary>
    /// Where a piece's face shows on the screen: within the clips of the panels and render groups that hold it, such as a list's panel
    /// and the group that cuts off one of its cells at the top of the tip.
    /// </summary>
    private static ScreenRect shownOf(Transform piece)
    {
        var shown = faceOf(piece);
        for (Transform? at = piece; at is not null && shown.Width > 0f; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<RenderGroup>() is not { ClipRect: { } clip } group)
                continue;
            var area = RayUtil.GetLargestVisibleScreenRect(
                group.Transform,
                new Bounds(new Vector3(clip.Center.X, clip.Center.Y, 0f), new Vector3(clip.Width, clip.Height, 0f))
            );
            shown = ScreenRect.Intersects(shown, area) ? ScreenRect.Intersection(shown, area) : default;
        }
        return shown;
    }

    /// <summary>
    /// The deck builder's tip stands where a new player's decks leave the grid empty: it hides none of them, nor any button of the
    /// screen other than its own.
    /// </summary>
    private static void TheDeckBuildersTipCoversNoDeckAndNoControl()
    {
        var decks = World.FindComponents<ListCell>().Select(cell => cell.Transform).ToList();
        Assert.True(decks.Count(deck => deck.SceneObject.ActiveInHierarchy) >= 5, "fewer decks than a new player's are shown");
        TheTipCoversNone(decks, "deck");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void A_Russian_player_reads_the_collections_tip_in_Russian(int width, int height) =>
        Journey.Play(
            player =>
            {
                startTheServerWithTheTips(player);
                player.SignInInRussian();
                player.OpenFromTheMenu("Карты", "Коллекция");
                player.WaitUntilShown("Ваша коллекция");
                player.WaitUntilShown("Больше не показывать");
                player.Wait(1f);
                player.Screenshot("collection-tip-russian");
                player.Click("Понятно");
                player.WaitUntilGone("HelpTip");
            },
            new JourneyOptions { ScreenFolder = $"tips-{width}x{height}", TextsAtTheirOwnSize = true }.Sized(width, height)
        );
}
