using System.Globalization;
using jux.playmat;
using Quib.LocalServer.Matches;
using static Quib.Journeys.Playmat.MatchSteps;
using static Quib.Journeys.Versus.VersusSteps;

namespace Quib.Journeys.Match;

/// <summary>From the landing page into a versus game against the player whom the queue finds, to its end, and into the next one.</summary>
public sealed class EndJourneys
{
    [Fact]
    public void The_versus_screen_offers_the_decks_of_the_chosen_queue_with_the_last_one_chosen() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("Versus");
                player.WaitUntilShown("Your decks");
                player.Wait(1f);
                var decks = World.FindComponent<VersusDeckListDataSource>()!;
                player.WaitUntil(() => decks.decks.Count > 0);
                Assert.NotNull(PlayScreenModel.Find()!.SelectedDeck);
                Assert.True(player.CanClick("Play"));
                player.Screenshot("play");

                World.FindComponent<VSPlayNowButton>()!.clientOptions[MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly;
                player.Click("Play");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 20f);
                player.WaitUntilShown("Wren");
                player.Wait(1f);
                player.Screenshot("intro");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
            },
            VersusScreens
        );

    [Fact]
    public void A_won_and_a_lost_game_end_with_their_banner_and_summary_and_done_leads_to_the_next_game() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");

                StartAGame(player);
                // The computer gives up: the player has won.
                player.ComputerConcedes();
                var module = Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!;
                player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_VictoryDefeat);
                player.Wait(0.5f);
                player.Screenshot("conceded-result");
                Assert.True(player.Sees("Victory"));

                // The prize wheel and the rest of a versus game's end come before the summary.
                player.ReadTheWheelNotice();
                player.WaitUntilShown("Done", seconds: 60f);
                player.Wait(0.6f);
                Assert.True(GameResultModel.Current!.WonMatch);
                // The win's tokens fill the one prize slot, with those of the daily trail's tier that the first win of the day reached
                // and those of the winner's mystery box, when it held tokens.
                var daily = GameCompletedMessageUtil.DailyTierReward();
                Assert.NotNull(daily);
                var box = World
                    .FindComponent<EndGameSummaryRewardsInitializer>()!
                    .Model.rewards.Sum(reward =>
                        reward.OpenedReward is { RewardType: EndOfGameWire.TokensType } inside ? inside.RewardAmount : 0
                    );
                var tokens =
                    Quib.LocalServer.Matches.Match.WinTokens
                    + (daily.RewardType == EndOfGameWire.TokensType ? daily.RewardAmount : 0)
                    + box;
                player.WaitForText(tokens.ToString(CultureInfo.InvariantCulture));
                player.Screenshot("conceded-summary");
                // A tap does not end the summary.
                player.Click("Game time");
                Assert.True(player.Sees("Done"));

                player.Click("Statistics");
                player.WaitUntilShown("Cards drawn");
                player.Wait(0.5f);
                player.Screenshot("summary-stats");
                player.Click("Record");
                player.WaitForText("Turns played");
                player.Wait(0.5f);
                player.Screenshot("summary-record");

                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);
                Assert.False(Finder.FindOrThrow<FHWDataManager>().HasKey(MatchSetupModel.Name));

                // Done led back to the versus screen, where the second game is asked for once the season's reward for the win is read;
                // the player gives it up: it is lost.
                player.WaitUntil(() => World.FindComponent<VersusDeckListDataSource>()!.decks.Count > 0);
                player.WaitForTheSeasonTrackToSettle();
                player.StartTheChosenGame();
                Assert.Equal(1, RequestsFor(player, MatchWire.PlayerReady));
                CommandUtil.Execute(new ResignGameCommand());
                player.WaitUntil(() => RequestsFor(player, RequestWire.ResignGame) > 0);
                player.WaitUntil(() =>
                    Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!.CurrentAnimation is EOGAnimationController_VictoryDefeat
                );
                player.Wait(0.5f);
                Assert.True(player.Sees("Defeat"));
                player.Screenshot("defeat");
                // A tap skips the banner at once; the loser's spin of the wheel and the summary follow.
                player.ClickAt(new Vector2(640f, 360f));
                player.WaitUntil(
                    () =>
                        Finder.FindOrThrow<PlaymatProvider>().view.EndOfGameModule!.CurrentAnimation
                            is not EOGAnimationController_VictoryDefeat,
                    seconds: 1.5f
                );
                player.WaitUntilShown("Done", seconds: 60f);
                Assert.True(GameResultModel.Current!.LostMatch);
                // Conceding asked the server once.
                Assert.Equal(1, RequestsFor(player, RequestWire.ResignGame));
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);
            },
            MatchScreens
        );

    [Fact]
    public void A_game_that_the_rules_play_and_the_player_concedes_at_the_coin_toss_ends_with_the_defeat_and_its_summary() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheVersusDecks();
                player.Click("Play");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
                player.WaitUntil(() => Selection.Get().CurrentChoice is CoinFlipChoiceNode, seconds: 60f);

                CommandUtil.Execute(new ResignGameCommand());
                player.WaitUntilShown("Done", seconds: 30f);
                Assert.True(GameResultModel.Current!.LostMatch);
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VSPlayScreen);
            },
            MatchScreens
        );

    /// <summary>From the landing page through the versus screen to a board whose first turn has begun.</summary>
    private static void StartAGame(Player player)
    {
        player.StartAVersusGame();
        // The board stands, and the client has said once, from the match scene, that the player is ready.
        Assert.Equal(1, RequestsFor(player, MatchWire.PlayerReady));
    }

    /// <summary>How many requests of this name the server has had for the game in progress.</summary>
    private static int RequestsFor(Player player, string name)
    {
        var game = MatchContext.CurrentGameID.ToString();
        return player.Stage.Server.Log.Requests.Count(request =>
            request.Name == name && request.Find<string>(MatchWire.Keys.GameID) == game
        );
    }
}
