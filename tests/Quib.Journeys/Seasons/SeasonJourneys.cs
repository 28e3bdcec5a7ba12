using jux.tournaments;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Seasons;
using static Quib.Journeys.Harness.WonRewardSteps;
using static Quib.Journeys.Social.SocialSteps;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Seasons;

/// <summary>The versus season's track: its announcements, a won game that fills it, and the tier that it unlocks.</summary>
public sealed class SeasonJourneys
{
    private static VersusSeasonRewardsModel Track =>
        World.FindComponent<VersusDeckDataProvider>()!.data!.GetOne<VersusSeasonRewardsModel>();

    private static SceneObject? Cards() => World.FindComponent<VersusThreeCardRewardAnimController>()?.SceneObject.FindChild("Holder");

    private static int Shown => GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonPointTotalKey].Value;

    /// <summary>
    /// A Russian player at the smallest window reads the track's and the season's announcements and the versus screen whole.
    /// </summary>
    [Fact]
    public void A_Russian_player_reads_the_seasons_announcements_and_the_versus_screen_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                ReadBothAnnouncementsOnTheFirstVisit(player, "-ru-1024x768");
                player.Wait(0.5f);
                player.Screenshot("versus-ru-1024x768");
                // Every stage of the track names its rewards whole, the mystery box of the second among them.
                foreach (var tier in new[] { 2, 3 })
                {
                    player.Click(L.LT($"season.tier.{tier}")!);
                    player.WaitUntil(() => Track.AllRewardsAnimated);
                    player.Wait(0.5f);
                    player.Screenshot($"versus-ru-1024x768-tier-{tier}");
                }
            },
            (VersusScreens with { ScreenFolder = "versus-russian", TextsAtTheirOwnSize = true }).Sized(1024, 768)
        );

    /// <summary>
    /// A threshold of cards shows the cards themselves, each a step right of the one before, and the pack its own picture, both as tall
    /// as the sign and the amount's line together and not in the sign's small place; at the smallest and a large window, in both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1024, 768, true)]
    [InlineData(1920, 1080, false)]
    public void The_tracks_cards_and_pack_are_shown_themselves_at_their_proportions(int width, int height, bool russian) =>
        Journey.Play(
            player =>
            {
                var suffix = $"-{width}x{height}{(russian ? "-ru" : "")}";
                player.SignIn("Wren", inRussian: russian);
                ReadBothAnnouncementsOnTheFirstVisit(player, suffix);
                var cell = World.FindComponents<VersusSeasonRewardRenderer>().First(cell => cell.SeasonReward?.rewards.Length == 3);
                var order = cell.GetComponentInChildren<VersusRewardCardDisplayOrderController>()!;
                player.WaitUntil(() => order.AreCardsMade(cell.SeasonReward!.rewards), what: "the threshold's three cards");
                player.WaitForThePictures(1f);
                var sign = cell.GetComponentInChildren<VersusSeasonRewardIcon>()!;
                Assert.False(sign.icon.SceneObject.ActiveInHierarchy);
                var signOnScreen = CardFrames.WidgetOnScreen(sign.icon);
                var cards = order
                    .rewardCardRenderers.Select(renderer =>
                        CardFrames.QuadOnScreen(
                            renderer.CardCreator.LiveInstance!.GetComponentInChildren<CardImageRenderer>()!.CardImage.Transform
                        )
                    )
                    .ToArray();
                Assert.All(cards, card => Assert.True(card.Height > 1.5f * signOnScreen.Height, $"a card stands {card.Height} tall"));
                Assert.All(cards, card => Assert.Equal(CardTemplates.Width / CardTemplates.Height, card.Width / card.Height, 0.02f));
                Assert.True(cards[0].XMin < cards[1].XMin && cards[1].XMin < cards[2].XMin);
                var middle = (cards[0].Center.X + cards[2].Center.X) / 2f;
                Assert.Equal(CardFrames.WordsOnScreen(sign.caption!).Center.X, middle, 1f);
                // The cell's data changes as its bar fills and it is earned: the cards stay where they stand, rather than turn up again.
                cell.RewardProvider.Data!.GetOne<VersusSeasonRewardData>().IsReceivedReward = true;
                player.Wait(0.1f);
                Assert.All(order.rewardCardRenderers, place => Assert.Equal(1f, place.Transform.LocalScale.X, 0.001f));

                var pack = World
                    .FindComponents<VersusSeasonRewardIcon>()
                    .Single(icon => icon.picture is not null && icon.caption?.Text == L.LT(SeasonTexts.Pack));
                var picture = pack.picture!.Texture!;
                player.WaitUntil(() => picture.SceneObject.ActiveInHierarchy && picture.Texture is not null, what: "the pack's picture");
                Assert.False(pack.icon.SceneObject.ActiveInHierarchy);
                var packOnScreen = CardFrames.WidgetOnScreen(picture);
                Assert.Equal(cards[0].Height, packOnScreen.Height, 1f);
                Assert.Equal(picture.Texture!.Size.X / picture.Texture.Size.Y, packOnScreen.Width / packOnScreen.Height, 0.02f);
                player.Screenshot("season-track" + suffix);
            },
            (VersusScreens with { ScreenFolder = "season-track" }).Sized(width, height) with
            {
                Variant = $"{width}x{height}{(russian ? "-ru" : "")}",
            }
        );

    [Fact]
    public void A_won_game_fills_the_season_track_presents_its_rewards_and_a_second_visit_replays_nothing() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                ReadBothAnnouncementsOnTheFirstVisit(player);
                Assert.Equal(0, Shown);

                // A right click on a card of a threshold of cards shows them at full size, in the order of their evolution.
                var cards = World.FindComponents<VersusSeasonRewardRenderer>().First(cell => cell.SeasonReward?.rewards.Length == 3);
                var middle = cards.GetComponentInChildren<VersusRewardCardDisplayOrderController>()!.rewardCardRenderers[1];
                player.WaitUntil(() => middle.RewardID is not null && middle.IsCardMade);
                // They turn up in turn once made.
                player.Wait(0.5f);
                player.ClickAt(
                    CardFrames
                        .QuadOnScreen(middle.CardCreator.LiveInstance!.GetComponentInChildren<CardImageRenderer>()!.CardImage.Transform)
                        .Center,
                    MouseButton.Right
                );
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>()?.ShownCard is not null);
                var list = World.FindComponent<VersusPointRewardListDataSource>()!;
                Assert.Equal((3, true), (list.cardStacksToZoom.Count, list.zoomCards));
                // It opens at the card clicked, not at the first of them.
                Assert.Equal(middle.RewardID, World.FindComponent<CardZoomDialog>()!.ShownCard!.ArchetypeID);
                player.Wait(0.5f);
                player.Screenshot("season-zoom");
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
                WinAGameAndComeBack(player);

                // The win's points pass the first threshold: it ticks, and its tokens are presented until the player reads on.
                player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the first threshold's tokens");
                player.Wait(0.4f);
                player.Screenshot("season-reward");
                player.WaitForTheSeasonTrackToSettle();
                player.WaitUntil(() => Shown == VersusSeasons.WinPoints, seconds: 30f);
                player.Wait(0.5f);
                player.Screenshot("season");
                Assert.Equal(1, GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonRewardIndexKey].Value);

                // Coming back shows the track as it was left, without an announcement or a presentation.
                player.Click("Home");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                player.Click("Versus");
                player.WaitUntilShown(L.LT(SeasonTexts.Title));
                player.Wait(3f);
                Assert.False(World.FindComponent<VersusSingleRewardAnimationController>()!.RewardAnim.IsPlaying);
                Assert.False(player.Sees(L.LT(SeasonTexts.NewSeasonTitle)));
                Assert.True(Track.AllRewardsAnimated);
                Assert.Equal(VersusSeasons.WinPoints, Shown);

                // Four more won games, as the server counts them, pass the rest of the first tier: three cards are presented,
                // and once the tier's last threshold is shown the second tier opens.
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                for (var game = 0; game < 4; game++)
                    server.Change(() => server.Service<VersusSeasons>().AfterGame(account, won: true));
                player.WaitUntil(() => UserModel.User()!.Account!.Attributes.GetAttribute(GameAttributes.SeasonPoints).Value == 150);
                player.Click("Home");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                player.Click("Versus");
                player.WaitUntil(() => Cards()?.ActiveSelf == true && HeldReward() is not null, seconds: 30f, what: "the three cards");
                player.Wait(0.5f);
                player.Screenshot("season-cards");
                // The booster pack of the next threshold is presented with its own picture.
                player.ClickAwayTheWonReward();
                player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the pack");
                player.Wait(0.4f);
                player.Screenshot("season-pack");
                player.ReadTheSeasonRewardsUntil(() => Track.CurrentlySelectedTier == 1, "the second tier");
                // The new tier's first threshold shows that no point has reached it yet.
                player.Wait(2f);
                player.WaitUntil(() => Track.AllRewardsAnimated, seconds: 30f);
                // Its sleeve and its pack show their own pictures in place of their signs, at their own proportions.
                foreach (var kind in new[] { SeasonTexts.Sleeve, SeasonTexts.Pack })
                {
                    var sign = World
                        .FindComponents<VersusSeasonRewardIcon>()
                        .Single(icon => icon.picture is not null && icon.caption?.Text == L.LT(kind));
                    var picture = sign.picture!.Texture!;
                    player.WaitUntil(
                        () => picture.SceneObject.ActiveInHierarchy && picture.Texture is not null,
                        what: $"the picture of '{L.LT(kind)}'"
                    );
                    Assert.False(sign.icon.SceneObject.ActiveSelf);
                    Assert.Equal(picture.Texture!.Size.X / picture.Texture.Size.Y, picture.Size.X / picture.Size.Y, 0.02f);
                }
                player.WaitForThePictures();
                player.Wait(0.5f);
                player.Screenshot("season-tier");
                Assert.Equal(150, Shown);
                Assert.Equal(1, Track.CurrentTier);

                // Four more pass the second tier's cards and its mystery box, which is presented with the gift box's picture.
                for (var game = 0; game < 4; game++)
                    server.Change(() => server.Service<VersusSeasons>().AfterGame(account, won: true));
                player.WaitUntil(() => UserModel.User()!.Account!.Attributes.GetAttribute(GameAttributes.SeasonPoints).Value == 270);
                player.Click("Home");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                player.Click("Versus");
                player.ReadTheSeasonRewardsUntil(
                    () =>
                        World.FindComponent<VersusSeasonRewardUITextureRenderer>()?.SpecialReward.SceneObject.ActiveInHierarchy == true
                        && HeldReward() is not null,
                    "the mystery box"
                );
                player.WaitUntilShown(L.LT(SeasonTexts.Box));
                player.Wait(0.4f);
                player.Screenshot("season-box");
                player.WaitForTheSeasonTrackToSettle();
                Assert.Equal(270, Shown);
            },
            VersusScreens
        );

    /// <summary>
    /// A won game's points pass the track's first threshold: its tokens stand over the versus screen however long the player takes to
    /// read them, and say that a click goes on; the click takes them away, the track goes on, and they are presented and recorded
    /// once. At the design's window and a large one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_won_season_reward_stays_until_the_player_clicks_it_away(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                ReadBothAnnouncementsOnTheFirstVisit(player);
                player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
                var title = L.LT(SeasonTexts.RewardTitle)!;

                WinAGameAndComeBack(player);
                // Counted from the versus screen: the game's end has rewards of its own.
                var presentations = 0;
                Sounds.Played += sound => presentations += sound.Id == SoundIds.Reward ? 1 : 0;
                player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the first threshold's tokens in full view");
                player.Wait(0.5f);
                player.Screenshot($"season-reward-held-{width}x{height}");
                player.Wait(StandsUnclickedSeconds);
                Assert.True(player.Sees(title), "the reward went before the player clicked");
                Assert.True(player.Sees(L.LT(TutorialTexts.TapToContinue)!), "the presentation does not say that a click goes on");
                Assert.False(Track.AllRewardsAnimated);

                player.ClickAwayTheWonReward();
                player.WaitUntilGone(title, seconds: 2f);
                player.WaitForTheSeasonTrackToSettle(seconds: 30f);
                player.Wait(3f);
                Assert.False(player.Sees(title), "the reward came back after the player clicked it away");
                Assert.Equal(1, presentations);
                Assert.Equal(1, GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonRewardIndexKey].Value);
                Assert.Equal(VersusSeasons.WinPoints, Shown);
                player.Screenshot($"season-after-the-reward-{width}x{height}");
            },
            (VersusScreens with { ScreenFolder = "season-held" }).Sized(width, height) with
            {
                Variant = $"{width}x{height}",
            }
        );

    /// <summary>Longer than a timed presentation stood by itself, as long as a slow reader might take.</summary>
    private const float StandsUnclickedSeconds = 12f;

    /// <summary>
    /// A player at the keyboard puts the season's reward away by Return or Escape as by a click, and Escape then leaves nothing: the
    /// versus screen stays, and its track goes on to rest with the reward recorded.
    /// </summary>
    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.Escape)]
    public void A_won_season_reward_is_put_away_by_a_key_as_by_a_click(Key key) =>
        Journey.Play(
            player =>
            {
                WinTheFirstThresholdsReward(player);

                player.Press(key);
                player.WaitUntilGone(L.LT(SeasonTexts.RewardTitle)!, seconds: 2f);
                player.WaitForTheSeasonTrackToSettle(seconds: 30f);
                Assert.Equal(SceneNames.VSPlayScreen, SceneLoader.ActiveScene);
                Assert.Equal(1, GameAccountSettings.Instance[GameAccountSettings.LastKnownSeasonRewardIndexKey].Value);
            },
            (VersusScreens with { ScreenFolder = "season-held" }) with
            {
                Variant = key.ToString(),
            }
        );

    /// <summary>
    /// The connection lost while a won season reward stands waiting for the player's click: the loss is told over the sign-in screen,
    /// with no reward left over it, and its OK is pressed there.
    /// </summary>
    [Fact]
    public void A_connection_lost_while_a_season_reward_waits_is_told_over_the_sign_in() =>
        Journey.Play(
            player =>
            {
                WinTheFirstThresholdsReward(player);

                player.Stage.Server.Faults.CutAt(CollectionWire.GetWallet);
                MessageCenterBehaviour.Find().SendSimpleMessage(CollectionWire.GetWallet);
                player.WaitUntilShown("Connection lost", seconds: 30f);
                player.Wait(0.5f);
                player.Screenshot("season-reward-connection-lost");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
                Assert.Null(HeldReward());
                player.Click("OK");
                player.WaitUntilGone("Connection lost", seconds: 10f);
            },
            VersusScreens with
            {
                ScreenFolder = "season-held",
            }
        );

    /// <summary>A new player signs in, reads the season's announcements, wins a game and finds the first threshold's tokens held.</summary>
    private static void WinTheFirstThresholdsReward(Player player)
    {
        player.SignIn("Wren");
        ReadBothAnnouncementsOnTheFirstVisit(player);
        player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
        WinAGameAndComeBack(player);
        player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the first threshold's tokens in full view");
    }

    /// <summary>
    /// Keys typed into the chat, open as a season reward comes, stay the chat's; a dialog that comes over the reward is answered by
    /// its own key and button. Neither takes the reward behind them away: only a click or a key meant for the reward does.
    /// </summary>
    [Fact]
    public void Keys_typed_in_the_chat_and_a_dialog_over_a_season_reward_leave_the_reward_waiting() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                ReadBothAnnouncementsOnTheFirstVisit(player);
                player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
                WinAGameAndComeBack(player);
                player.OpenSocialPanel();
                player.Click("Chat");
                player.Type("ChatInput", "Lanterns");
                player.WaitUntil(() => HeldReward() is not null, seconds: 30f, what: "the first threshold's tokens in full view");
                var held = HeldReward()!;
                // A space goes with its key, as a keyboard sends them.
                player.Press(Key.Space);
                player.Type(" lit");
                player.Wait(0.5f);
                Assert.True(held.WaitsForAClick);
                Assert.Equal("Lanterns lit", World.FindComponents<FTPInputField>().Single(field => field.Name == "ChatInput").Text);
                // Escape leaves the field, and is the field's too.
                player.Press(Key.Escape);
                player.Wait(0.5f);
                Assert.True(held.WaitsForAClick);
                Assert.False(Keyboard.IsComposing);

                StandardDialog.DefaultDialog("Lantern post", "A letter waits for you at the lantern post.");
                player.WaitUntilShown("A letter waits for you at the lantern post.");
                player.Wait(0.5f);
                player.Screenshot("season-reward-under-a-dialog");
                player.Press(Key.Return);
                player.WaitUntilGone("A letter waits for you at the lantern post.");
                player.Wait(0.5f);
                Assert.True(held.WaitsForAClick);

                StandardDialog.DefaultDialog("Lantern post", "Another letter waits for you.");
                player.WaitUntilShown("Another letter waits for you.");
                player.Click("OK");
                player.WaitUntilGone("Another letter waits for you.");
                player.Wait(0.5f);
                Assert.True(held.WaitsForAClick);

                player.ClickAwayTheWonReward();
            },
            VersusScreens with
            {
                ScreenFolder = "season-held",
            }
        );

    /// <summary>Plays the chosen deck against the computer, which concedes, and comes back from the game's end to versus.</summary>
    private static void WinAGameAndComeBack(Player player)
    {
        player.StartTheChosenGame();
        player.ComputerConcedes();
        player.ReadTheWheelNotice();
        player.WaitUntilShown("Done", seconds: 60f);
        player.Click("Done");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);
    }

    /// <summary>
    /// The month turns on the server while the player is signed in: at the next visit to versus the new season is announced with the
    /// finest card that it pays, and its track starts from none; at a large and the smallest window, in both languages.
    /// </summary>
    [Theory]
    [InlineData("en_US", 1920, 1080)]
    [InlineData("ru_RU", 1024, 768)]
    public void A_season_that_ends_while_the_player_plays_is_followed_by_the_new_ones_announcement_at_the_next_visit(
        string locale,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                var suffix = $"-{locale}-{width}x{height}";
                var clock = new SteppedServerTime(player.Stage, 1);
                player.Stage.StartServer(options => options with { Time = clock });
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                ReadBothAnnouncementsOnTheFirstVisit(player, suffix);
                var ended = Track.SeasonConfig!;
                player.Click("Home");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);

                clock.Skip(DateTimeOffset.FromUnixTimeMilliseconds(ended.EndTime) - clock.GetUtcNow() + TimeSpan.FromMinutes(1));
                player.WaitUntil(
                    () => VersusSeasonManager.Find().SeasonConfig is { } season && season.SeasonID != ended.SeasonID,
                    what: "the next season"
                );
                player.Click(L.LT("nav.versus")!);
                player.WaitUntilShown(L.LT(SeasonTexts.NewSeasonTitle)!, seconds: 20f);
                var finest = World.FindComponent<NewSeasonHighestRewardRenderer>()!;
                player.WaitUntil(() => finest.cardProvider?.Data is not null);
                Assert.Equal(ended.EndTime, Track.SeasonConfig!.StartTime);
                player.WaitForThePictures(0.5f);
                player.Screenshot("season-after-the-end" + suffix);
                player.Click(Target.Inside("NewSeason", L.LT(CommonTexts.Close)));
                player.WaitUntilGone(L.LT(SeasonTexts.NewSeasonTitle)!);
                player.WaitUntil(() => Track.AllRewardsAnimated);
                Assert.Equal((0, 0), (Shown, Track.CurrentlySelectedTier));
            },
            (VersusScreens with { ScreenFolder = "season-end", TextsAtTheirOwnSize = true }).Sized(width, height)
        );

    /// <summary>
    /// From the landing page, in the language shown, as a player who has never been told of the season: opens versus, where the
    /// track's and then the season's announcement are read and closed, and waits for the track to have shown itself. The screenshots'
    /// names end in <paramref name="suffix"/>.
    /// </summary>
    private static void ReadBothAnnouncementsOnTheFirstVisit(Player player, string suffix = "")
    {
        ForgetTheSeasonIntroduction();
        player.Click(L.LT("nav.versus")!);

        // A new player is told of the track and of the season, each once; the later notice stands in front.
        player.WaitUntilShown(L.LT(SeasonTexts.FirstArrivalTitle));
        // It holds up two cards of the track with a booster between them, drawn as a card and as a picture.
        var shown = World.FindComponent<VersusFirstTimeArrivalCardsRenderer>()!;
        player.WaitUntil(() => shown.LeftCardCreator.Instantiated && shown.RightCardCreator.Instantiated);
        Assert.False(shown.MiddleCardCreator.Instantiated);
        Assert.True(shown.MiddleBundleTexture.SceneObject.ActiveSelf);
        player.Wait(0.5f);
        player.Screenshot("season-first" + suffix);
        player.Click(Target.Inside("FirstArrival", L.LT(CommonTexts.Close)));
        player.WaitUntilShown(L.LT(SeasonTexts.NewSeasonTitle));
        // The new season describes itself and shows the finest card that it pays, which the server names.
        player.WaitUntilShown(L.LT(SeasonWire.Description));
        var finest = World.FindComponent<NewSeasonHighestRewardRenderer>()!;
        player.WaitUntil(() => finest.cardProvider?.Data is not null);
        Assert.Equal(Track.resetRewardID, player.Stage.Server.Service<VersusSeasons>().FinestCard().ToString());
        player.Wait(0.5f);
        player.Screenshot("season-new" + suffix);
        player.Click(Target.Inside("NewSeason", L.LT(CommonTexts.Close)));
        player.WaitUntilGone(L.LT(SeasonTexts.NewSeasonTitle));
        player.WaitUntil(() => Track.AllRewardsAnimated);
    }

    private static void ForgetTheSeasonIntroduction()
    {
        var settings = GameAccountSettings.Instance;
        foreach (
            var key in new[]
            {
                GameAccountSettings.FirstVersusArrivalSeenKey,
                GameAccountSettings.SeasonStartHighKey,
                GameAccountSettings.SeasonStartLowKey,
                GameAccountSettings.SeasonEndHighKey,
                GameAccountSettings.SeasonEndLowKey,
            }
        )
            settings[key].SetValue(0);
    }
}
