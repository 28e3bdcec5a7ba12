using jux.playmat;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Daily;
using static Quib.Journeys.Playmat.MatchSteps;
using ServerJson = Quib.LocalServer.Wire.Json;

namespace Quib.Journeys.Match;

/// <summary>The daily trail: where the player stands on the versus screen, and a step along it after a won versus game.</summary>
public sealed class DailyTrailJourneys
{
    [Fact]
    public void The_versus_screen_shows_the_daily_trail_and_a_won_game_moves_the_player_a_tier_up() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("Versus");
                // The screen asks the server for the trail and shows it once it has come.
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.Wins, 0));
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.SeveralWins, 3));
                player.Wait(0.5f);
                player.Screenshot("versus-daily-trail");
                // The line of the time left names it again in its tooltip, and the next big reward leads the line before it.
                var timeLeft = World.FindComponent<DailyRewardsCountdownTooltipRenderer>()!;
                player.Hover(timeLeft);
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: 1f } shown && shown.Text.Text == timeLeft.tooltip.TooltipText
                );
                Assert.EndsWith(L.LT(DailyTrackWire.Texts.CountdownSuffix), timeLeft.pressTooltip.TooltipString);
                // Under the pointer the tooltip keeps counting: three minutes less to go are told in the tooltip already shown.
                var before = timeLeft.tooltip.TooltipText;
                CurrentDailyRewardTrackManager.Find().nextExpiry -= 3 * 60_000;
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: 1f } shown
                    && shown.Text.Text == timeLeft.tooltip.TooltipText
                    && shown.Text.Text != before
                );
                Assert.NotNull(World.FindComponent<DisplayDailyRewardsIcon>()!.GetComponent<TextureWidget>()!.Texture);
                player.Screenshot("versus-daily-tooltip");

                player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
                player.StartTheChosenGame();
                player.ComputerConcedes();
                player.ReadTheWheelNotice();
                player.WaitUntilShown("Done", seconds: 60f);
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                Assert.Equal(1, server.Change(() => server.Service<DailyTrail>().ProgressOf(account).Wins));
                Assert.Equal(1, CurrentDailyRewardTrackManager.Find().CurrentDailyTrackWins());
                player.Click("Done");

                // Back on the versus screen the trail, still running, shows the win at once.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.Wins, 1));
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.SeveralWins, 2));
            },
            MatchScreens
        );

    /// <summary>
    /// A card that a tier of the trail pays is too small to read: the pointer over it names it, and a click shows it whole.
    /// </summary>
    [Fact]
    public void The_card_that_a_tier_pays_is_named_under_the_pointer_and_shown_whole_at_a_click() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("Versus");
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.Wins, 0));
                VersusDailyRewardRenderer? cardCell() =>
                    World.FindComponents<VersusDailyRewardRenderer>().FirstOrDefault(cell => cell.cardName is { TooltipText: not null });
                bool cardInView() => cardCell() is { } shown && Sight.IsShown(shown.cardName!.SceneObject);
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.SeveralWins, 3));
                // The trail rests on the first tier; the card's tier lies further along it.
                for (var step = 0; step < 5 && !cardInView(); step++)
                {
                    player.Click("LaterTiers");
                    player.Wait(0.5f);
                }
                Assert.True(cardInView());
                var cell = cardCell()!;
                var holder = cell.cardName!;
                var card = RewardArchetypes.Of(cell.cardRenderer!.RewardID)!;
                Assert.Equal(card.GetOne<NameLookup>().Name, holder.TooltipText);

                player.Hover(holder);
                player.WaitUntil(() => World.FindComponent<FTPTooltip>() is { Current: 1f } shown && shown.Text.Text == holder.TooltipText);
                player.Screenshot("daily-card-name");
                player.Click(holder);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { } zoom && Equals(zoom.ShownCard?.ArchetypeID, card.ArchetypeID)
                );
                player.WaitForThePictures();
                player.Screenshot("daily-card-zoom");
            },
            MatchScreens
        );

    /// <summary>
    /// A trail that the server cannot give no longer leaves its place blank for good: the place says so, and the next visit to the
    /// versus screen asks again and shows the trail.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void A_daily_trail_that_cannot_be_fetched_says_so_and_the_next_visit_shows_it(string locale) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.Stage.BreakHandler(DailyTrackWire.CurrentTrackRequest);
                player.Click(L.LT("nav.versus")!);
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.TrackFailed)!);
                Assert.False(player.Sees("DailyTimer"));
                player.Wait(0.5f);
                player.Screenshot($"versus-daily-failed-{locale}");

                player.Stage.Server.Faults.Broken.Clear();
                player.Click(Target.Inside("NavigationBar", "Home"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                player.Click(L.LT("nav.versus")!);
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.Wins, 0));
                Assert.False(player.Sees(L.LT(DailyTrackWire.Texts.TrackFailed)!));
            },
            MatchScreens with
            {
                TextsAtTheirOwnSize = true,
                Variant = locale,
            }
        );

    /// <summary>
    /// The step follows a won game against a person: a scripted board stands for one here, and the server's trail records the win and
    /// names its reward.
    /// </summary>
    [Fact]
    public void A_won_versus_game_against_a_person_ends_with_a_step_along_the_daily_trail() =>
        Journey.Play(
            player =>
            {
                var board = player.OpenScriptedBoard();
                var setup = MatchSetupModel.Current!;
                (setup.OpponentKind, setup.HumanOpponent) = (MatchSetupTypes.Opponent.PvP, true);
                var manager = CurrentDailyRewardTrackManager.Find();
                MessageCenterBehaviour.Find().SendSimpleMessage(DailyTrackWire.CurrentTrackRequest);
                player.WaitUntil(() => manager.DailyRewards is not null);
                setup.DailyTrackWins = manager.CurrentDailyTrackWins();

                var server = player.Stage.Server;
                var account = board.ServerAccount;
                var rewards = server.Change(() => server.Service<DailyTrail>().RecordWin(account));
                player.WaitUntil(() => manager.CurrentDailyTrackWins() == 1);
                var completed = JSON.Deserialize<GameCompletedMessage>(
                    $$$"""
                    {"name":"GameCompletedMessage","value":{"gameID":"{{{board.Model.gameID}}}","winner":"{{{ScriptedBoard.Player1}}}",
                     "loser":"{{{ScriptedBoard.Player2}}}","rewardList":{{{ServerJson.ToText(rewards)}}},
                     "additionalParameters":{"{{{MatchResultWire.WinnerSide}}}":{"id":"{{{MatchResultWire.PlayerWon}}}"} } } }
                    """
                )!;
                new GameCompletedCommand(completed).Execute();

                var module = board.Provider.view.EndOfGameModule!;
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_DailyReward, seconds: 30f);
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.Wins, 1));
                player.WaitUntilShown(L.LT(DailyTrackWire.Texts.SeveralWins, 2));
                player.Wait(0.8f);
                player.Screenshot("daily-step");

                // The tier just won plays its win, then turns into a won tier while the next one becomes the tier to win.
                var cells = World.FindComponents<VersusDailyRewardRenderer>().OrderBy(cell => cell.Index).ToList();
                player.WaitUntil(() => cells[0].animationData.FinishedWinAnimation, seconds: 10f);
                player.WaitUntil(() => cells[0].checkmark.ActiveSelf && cells[1].currentRewardArrow.ActiveSelf, seconds: 10f);
                Assert.False(cells[0].currentRewardArrow.ActiveSelf);
                Assert.Equal(1, World.FindComponent<DailyRewardTrackListDataSource>()!.CurrentScrollIndex);
                player.Screenshot("daily-step-won");

                // The step leaves by itself after a while, and the summary follows.
                player.WaitUntilShown("Done", seconds: 30f);
            },
            MatchScreens
        );
}
