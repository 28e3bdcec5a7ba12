using jux.shop;
using Quib.Journeys.Playmat;
using Quib.Journeys.SigningIn;
using Quib.LocalServer.Daily;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>
/// The day's login gift on the landing page: the box that waits for a tap, the week that it opens into, and the count to the next.
/// </summary>
public sealed class DailyPrizeJourneys
{
    [Fact]
    public void The_gift_box_opens_into_the_week_with_today_s_tokens_and_shows_them_once_a_day() =>
        Journey.Play(
            player =>
            {
                // The next day's sign-in of a player in their second week: today is the third day of the five.
                var model = SignInOnANewDay(player, activations: 5, todayIndex: 2);
                Assert.False(GamePrefs.DailyPrizeSeen.Get());
                player.WaitUntil(() => model.RewardList is not null);
                Assert.Equal(
                    [DailyPrizeType.Coin, DailyPrizeType.Ticket, DailyPrizeType.Booster, DailyPrizeType.Coin, DailyPrizeType.Deck],
                    model.RewardList!.Select(prize => prize.PrizeType)
                );
                player.WaitUntilShown("DailyGift");
                player.Wait(1f);
                player.Screenshot("daily-prize-box");

                // The box is heard under the pointer and when it is pressed, as a button is.
                List<string> heard = [];
                Sounds.Played += sound => heard.Add(sound.Id);
                var reveal = OpenGift(player);
                Assert.Equal([SoundIds.Hover, SoundIds.Press], heard.Where(id => id is SoundIds.Hover or SoundIds.Press).Take(2));
                player.Wait(0.6f);
                Assert.True(player.Sees("Day 5"));
                // Today's booster shows its own wrapper, large and in its day.
                player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
                player.WaitUntil(() =>
                    reveal.todayBoosterReward!.Texture!.Texture is not null && reveal.prize3.boosterReward!.Texture!.Texture is not null
                );
                Assert.Matches(@"^Next gift in \d\d:\d\d:\d\d$", World.FindComponent<DailyPrizeNextBonusTimer>()!.label.Text);
                AssertItSitsWithinTheMargins();
                player.Screenshot("daily-prize");

                Collect(player);
                Assert.True(GamePrefs.DailyPrizeSeen.Get());

                // Seen once, the box rests; opened again it shows the week without the burst.
                player.WaitUntil(() => World.FindComponent<DailyPrizeLandingController>()!.animator.StateName == "Waiting");
                OpenGift(player);
                player.Wait(0.6f);
                player.Screenshot("daily-prize-revealed");
                // Escape puts it away as its button does.
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<DailyPrizeReveal>() is null);
            },
            ShopScreens
        );

    /// <summary>
    /// A click on the week's own panel leaves it open; a click beside it puts it away, as Escape and its button do, and the day's
    /// prize counts as seen, so the box rests.
    /// </summary>
    [Fact]
    public void A_click_beside_the_week_puts_it_away_and_one_on_it_does_not() =>
        Journey.Play(
            player =>
            {
                SignInOnANewDay(player, activations: 5, todayIndex: 2);
                OpenGift(player);
                player.Click(L.LT("dailyreward.dialog.title")!);
                player.Wait(1f);
                Assert.NotNull(World.FindComponent<DailyPrizeReveal>());
                Assert.False(GamePrefs.DailyPrizeSeen.Get());

                player.ClickAt(new Vector2(Screen.Width * 0.06f, Screen.Height * 0.5f));
                player.WaitUntil(() => World.FindComponent<DailyPrizeReveal>() is null);
                Assert.True(GamePrefs.DailyPrizeSeen.Get());
                Assert.Equal(SceneNames.LandingPage, SceneLoader.ActiveScene);
                player.WaitUntil(() => World.FindComponent<DailyPrizeLandingController>()!.animator.StateName == "Waiting");
            },
            ShopScreens
        );

    /// <summary>
    /// A player who comes back on a new day finds the box already shaking on the landing page that the sign-in leads to, since the
    /// server sends the week before the page opens; it rests again once the week was seen.
    /// </summary>
    [Fact]
    public void Signed_in_again_on_a_new_day_the_box_shakes_for_the_day_s_gift() =>
        Journey.Play(
            player =>
            {
                player.Launch();
                player.SignInInTheLanguageShown("Wren");
                var account = (Guid)UserModel.User()!.AccountID!;
                player.SignOutFromTheLanding();
                var server = player.Stage.Server;
                server.Change(() =>
                    server.Store.Execute(
                        "UPDATE daily_logins SET last_day = $2, activations = $3 WHERE account = $1",
                        account,
                        "2000-01-01",
                        5
                    )
                );

                player.SignInInTheLanguageShown("Wren");
                Assert.Equal(2, sentWeek()!.TodayIndex);
                Assert.False(GamePrefs.DailyPrizeSeen.Get());
                player.WaitUntil(() => World.FindComponent<DailyPrizeLandingController>()!.animator.StateName == "NewDay");
                player.Screenshot("daily-prize-box-on-a-new-day");
                // Its glow is drawn over the page's picture, which it would otherwise lie under unseen, and behind the box.
                var gift = World.Find("DailyGift")!;
                var glow = gift.FindChild("Glow")!.GetComponentsInChildren<Widget>().Single();
                Assert.True(glow.IsActiveAndEnabled);
                var page = World.Find("Pages")!.FindChild("Page")!.GetComponentsInChildren<Widget>();
                var box = gift.FindChild("Box")!.GetComponentsInChildren<Widget>();
                // Widgets are drawn by z, the farthest first.
                Assert.All(page, widget => Assert.True(glow.Transform.Position.Z < widget.Transform.Position.Z, widget.SceneObject.Name));
                Assert.All(box, widget => Assert.True(glow.Transform.Position.Z > widget.Transform.Position.Z, widget.SceneObject.Name));

                OpenGift(player);
                Collect(player);
                player.WaitUntil(() => World.FindComponent<DailyPrizeLandingController>()!.animator.StateName == "Waiting");
            },
            ShopScreens
        );

    /// <summary>
    /// On a slow machine or connection the week can be read after the landing page has opened without it; the box, put away until
    /// then, comes out when the week comes, shaking for the day's gift.
    /// </summary>
    [Fact]
    public void A_week_that_comes_after_the_landing_page_opened_brings_the_box_out_shaking() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                Finder.FindOrThrow<FHWDataManager>().Remove(DailyLoginModel.Name);
                CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: true));
                player.WaitUntil(() =>
                    World.FindComponent<DailyPrizeLandingController>(includeInactive: true) is { IsActiveAndEnabled: false }
                );
                Assert.False(player.Sees("DailyGift"));

                SendANewDay(player, activations: 5);
                player.WaitUntilShown("DailyGift");
                player.WaitUntil(() => World.FindComponent<DailyPrizeLandingController>()!.animator.StateName == "NewDay");
            },
            ShopScreens
        );

    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_last_day_of_the_week_reveals_its_theme_deck_by_the_deck_s_own_box(string locale) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                OnANewDay(player, activations: 7, todayIndex: 4);

                var reveal = OpenGift(player);
                player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
                player.WaitUntil(() =>
                    reveal.deckboxBundleTexture!.Texture!.Texture is not null && reveal.prize5.themeDeckReward!.Texture!.Texture is not null
                );
                // The box, large above the week and small in its day, is the deck's picture whose name reads at that size.
                Assert.EndsWith(BundleNames.SmallPictureSuffix, reveal.deckboxBundleTexture!.Texture!.Texture!.Name);
                Assert.EndsWith(BundleNames.SmallPictureSuffix, reveal.prize5.themeDeckReward!.Texture!.Texture!.Name);
                AssertEachPictureKeepsItsShape();
                player.Wait(0.6f);
                player.Screenshot($"daily-prize-deck-{locale}-1024");
                Collect(player);
            },
            ShopScreens.Sized(1024, 768)
        );

    // The day an account is first seen comes before its first prize: the box rests, and the week says when the gifts begin instead of
    // offering a prize of 0 to collect.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void On_the_first_day_the_box_rests_and_its_week_says_the_gifts_begin_tomorrow(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.WaitUntil(() => sentWeek() is { RewardList: not null });
                Assert.Equal(-1, sentWeek()!.TodayIndex);
                player.WaitUntilShown("DailyGift");
                player.Wait(1f);
                Assert.NotEqual("NewDay", World.FindComponent<DailyPrizeLandingController>()!.animator.StateName);

                var reveal = OpenGift(player);
                player.Wait(0.6f);
                Assert.True(player.Sees("Your gifts begin tomorrow. Sign in each day to collect them, one a day."));
                Assert.False(player.Sees("Collect"));
                Assert.False(reveal.todayShown!.ActiveInHierarchy);
                // The wrapped gift stands over the sentence, where a prize would, so that the dialog's top is not left bare.
                Assert.True(reveal.noPrizeToday!.Transform.Find("Gift")!.SceneObject.ActiveInHierarchy);
                Assert.True(player.Sees("Day 3"));
                AssertItSitsWithinTheMargins();
                player.Screenshot($"daily-prize-first-day-{width}");

                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<DailyPrizeReveal>() is null);

                // Opened again, Escape closes it too, as it closes every other dialog.
                OpenGift(player);
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<DailyPrizeReveal>() is null);
            },
            ShopScreens.Sized(width, height)
        );

    /// <summary>
    /// In Russian, whose words run longer, the week's dialog still stands clear of the menu bar and holds its words within its frame,
    /// on the first day, whose sentence spans the dialog, and on a day with a prize and the count to the next gift.
    /// </summary>
    [Fact]
    public void In_Russian_the_week_holds_its_words_within_its_dialog_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.WaitUntil(() => sentWeek() is { RewardList: not null });
                var reveal = OpenGift(player);
                player.Wait(0.6f);
                Assert.True(player.Sees(L.LT("dailyreward.dialog.notoday")!));
                AssertItSitsWithinTheMargins();
                // The booster of the third day is the one drawn with its Russian words large enough for its square.
                var booster = Path.GetFileName(ArtNames.PrizeInLanguage(ArtNames.PrizeSmallRandomBooster, "ru_RU"));
                Assert.Contains(booster, shownPictures().Select(widget => widget.Texture!.Name));
                AssertEachPictureKeepsItsShape();
                player.Screenshot("daily-prize-first-day-russian-1024");
                player.Click(L.LT("dailyreward.dialog.close")!);
                player.WaitUntil(() => World.FindComponent<DailyPrizeReveal>() is null);

                OnANewDay(player, activations: 5, todayIndex: 2);
                reveal = OpenGift(player);
                player.Wait(0.6f);
                player.Stage.KeepRealTimeWhile(() => CardImageLoadingRegistry.IsImageLoading);
                player.WaitUntil(() => reveal.todayBoosterReward!.Texture!.Texture is not null);
                // Today's pack, large above the week and small in its day, is the pack's picture whose words read at that size.
                Assert.EndsWith(BundleNames.SmallPictureSuffix, reveal.todayBoosterReward!.Texture!.Texture!.Name);
                Assert.StartsWith(
                    L.LT("dailyreward.dialog.nextbonustimertext.label")!,
                    World.FindComponent<DailyPrizeNextBonusTimer>()!.label.Text
                );
                AssertItSitsWithinTheMargins();
                AssertEachPictureKeepsItsShape();
                player.Screenshot("daily-prize-russian-1024");
                player.Click(L.LT("dailyreward.dialog.collect")!);
                player.WaitUntil(() => World.FindComponent<DailyPrizeReveal>() is null);
            },
            ShopScreens.Sized(1024, 768)
        );

    /// <summary>
    /// The language changes only on the sign-in screen, and every screen is built again after it: the week that showed its ticket's
    /// picture in English, seen again after a sign-out and a switch to Russian, shows the Russian one, and never both.
    /// </summary>
    [Fact]
    public void After_a_switch_to_russian_the_week_shows_its_ticket_in_russian() =>
        Journey.Play(
            player =>
            {
                player.Launch();
                player.SignInInTheLanguageShown("Wren");
                OnANewDay(player, activations: 5, todayIndex: 2);
                OpenGift(player);
                TheTicketIsDrawnIn("en_US");
                player.Press(Key.Escape);
                player.WaitUntil(() => World.FindComponent<DailyPrizeReveal>() is null);
                player.SignOutFromTheLanding();

                player.ChooseLanguage("Русский", "Играть гостем");
                player.SignInInTheLanguageShown("Wren");
                player.WaitUntil(() => sentWeek() is { RewardList: not null });
                OpenGift(player);
                player.Wait(0.6f);
                TheTicketIsDrawnIn("ru_RU");
                player.Screenshot("daily-prize-russian-after-a-switch");
            },
            ShopScreens
        );

    /// <summary>The pictures that the week shows now.</summary>
    private static IEnumerable<TextureWidget> shownPictures() =>
        World
            .FindComponent<DailyPrizeReveal>()!
            .SceneObject.GetComponentsInChildren<TextureWidget>()
            .Where(widget => widget.SceneObject.ActiveInHierarchy && widget.Texture is { Exists: true });

    /// <summary>Each picture of the week is drawn as wide for its height as it was painted, neither squeezed nor stretched.</summary>
    private static void AssertEachPictureKeepsItsShape()
    {
        const float Tolerance = 0.03f;
        foreach (var widget in shownPictures())
        {
            var (painted, drawn) = (widget.Texture!.Size, widget.Size);
            var ratio = drawn.X / drawn.Y / (painted.X / painted.Y);
            Assert.True(MathF.Abs(ratio - 1f) < Tolerance, $"{widget.Texture.Name}, painted {painted}, is drawn at {drawn}");
        }
    }

    /// <summary>Every picture of the ticket in the week is the one made for this language.</summary>
    private static void TheTicketIsDrawnIn(string locale)
    {
        var ticket = Path.GetFileName(ArtNames.PrizeTicket) + "_";
        var drawn = World
            .FindComponent<DailyPrizeReveal>()!
            .SceneObject.GetComponentsInChildren<TextureWidget>()
            .Select(widget => widget.Texture?.Name ?? "")
            .Where(name => name.StartsWith(ticket, StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, name => Assert.Equal(Path.GetFileName(ArtNames.PrizeInLanguage(ArtNames.PrizeTicket, locale)), name));
    }

    /// <summary>
    /// Signs Wren in on a new day whose sign-in is the given one in a row, as the server counts them, and waits until the gift box
    /// greets the day; gives the week that the server sent.
    /// </summary>
    private static DailyLoginModel SignInOnANewDay(Player player, int activations, int todayIndex)
    {
        player.SignIn("Wren");
        return OnANewDay(player, activations, todayIndex);
    }

    /// <summary>Makes the signed-in player's day a new one, the given sign-in in a row, and waits until the gift box greets it.</summary>
    private static DailyLoginModel OnANewDay(Player player, int activations, int todayIndex)
    {
        SendANewDay(player, activations);
        player.WaitUntil(() => sentWeek()?.TodayIndex == todayIndex);
        // The server sends the week at sign-in, before the landing page opens; here it came later, so the box greets it as the landing
        // page does when it opens.
        var box = World.FindComponent<DailyPrizeLandingController>()!.SceneObject;
        box.SetActive(false);
        box.SetActive(true);
        player.WaitUntil(() => World.FindComponent<DailyPrizeLandingController>()!.animator.StateName == "NewDay");
        return sentWeek()!;
    }

    /// <summary>
    /// The server makes the signed-in player's day a new one, the given sign-in in a row, and sends the week as at sign-in.
    /// </summary>
    private static void SendANewDay(Player player, int activations)
    {
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        server.Change(() =>
        {
            server.Store.Execute(
                "UPDATE daily_logins SET last_day = $2, activations = $3 WHERE account = $1",
                account,
                "2000-01-01",
                activations
            );
            server.Sessions.Of(account)!.Send(DailyLoginWire.Message, server.Service<DailyLogins>().SignIn(account));
        });
    }

    /// <summary>
    /// The week's dialog stands in the middle of the window clear of the menu bar, as the other dialogs over the menus do, and its title
    /// keeps a dialog's margin under the frame's top edge.
    /// </summary>
    private static void AssertItSitsWithinTheMargins()
    {
        var panel = World.Find("DailyPrizeReveal")!.FindChild("Panel")!;
        var frame = CardFrames.WidgetOnScreen(panel.FindChild("Background")!.GetComponent<Widget>()!);
        var window = CardFrames.BoardCamera(panel).PixelRect;
        var bar = largest(World.Find("NavigationBar")!);
        var title = CardFrames.WordsOnScreen(
            panel.GetComponentsInChildren<JuxFTPTextArea>().Single(text => text.Text == L.LT("dailyreward.dialog.title"))
        );
        var pixelsPerUnit = bar.Height / ControlSize.HeaderHeight;
        // The screen's y may run either way; the bar is at the top.
        var up = bar.Center.Y > window.Center.Y;
        var (above, below) = up
            ? (window.YMax - frame.YMax, frame.YMin - window.YMin)
            : (frame.YMin - window.YMin, window.YMax - frame.YMax);
        var titleGap = up ? frame.YMax - title.YMax : title.YMin - frame.YMin;
        var where = $"At {window.Width}x{window.Height} the dialog {frame} under the bar {bar} with its title at {title}";
        Assert.True(above >= bar.Height - 1f && below >= bar.Height - 1f, $"{where} comes within the bar's height of the window's edge.");
        Assert.True(MathF.Abs(above - below) <= 1f, $"{where} is not in the middle of the window.");
        Assert.True(titleGap >= Space.Huge * pixelsPerUnit - 1f, $"{where} has its title closer than a dialog's margin under its top.");
        var outside = panel
            .GetComponentsInChildren<JuxFTPTextArea>()
            .Where(text => text.IsActiveAndEnabled && text.Text is { Length: > 0 })
            .Select(text => (text.Text, box: CardFrames.WordsOnScreen(text)))
            .Where(each => each.box.XMin < frame.XMin || each.box.XMax > frame.XMax)
            .Select(each => $"'{each.Text}' at {each.box}")
            .ToList();
        Assert.True(outside.Count == 0, $"{where} has words beyond its sides: {string.Join("; ", outside)}");
    }

    private static Rect largest(SceneObject piece) =>
        piece.GetComponentsInChildren<Widget>().Select(CardFrames.WidgetOnScreen).MaxBy(box => box.Width * box.Height);

    private static DailyLoginModel? sentWeek() => Finder.FindOrThrow<FHWDataManager>().Get(DailyLoginModel.Name) as DailyLoginModel;

    /// <summary>Taps the gift box and waits until the week has opened.</summary>
    private static DailyPrizeReveal OpenGift(Player player)
    {
        player.Click("DailyGift");
        player.WaitUntilShown(L.LT("dailyreward.dialog.title")!);
        var reveal = World.FindComponent<DailyPrizeReveal>()!;
        player.WaitUntil(() => reveal.animator.StateName == "Shown");
        return reveal;
    }

    private static void Collect(Player player)
    {
        player.Click(L.LT("dailyreward.dialog.collect")!);
        player.WaitUntil(() => World.FindComponent<DailyPrizeReveal>() is null);
    }
}
