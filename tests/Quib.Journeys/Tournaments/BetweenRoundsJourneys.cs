using Quib.LocalServer.Matches;
using Quib.LocalServer.Tournaments;
using static Quib.Journeys.Tournaments.TournamentRoundSteps;
using static Quib.Journeys.Tournaments.TournamentSteps;
using Game = Quib.LocalServer.Matches.Match;

namespace Quib.Journeys.Tournaments;

/// <summary>
/// Between two rounds of a tournament: the player who won the first reads its summary for longer than a board waits for someone away,
/// and the second round's game waits for them. Done leads to the bracket, which shows whom they meet, then to the versus introduction
/// and the game's board, where nothing has been answered for them.
/// </summary>
public sealed class BetweenRoundsJourneys
{
    [Fact]
    public void A_player_who_reads_the_summary_comes_to_the_next_rounds_game_by_the_bracket_and_the_versus_introduction() =>
        Journey.Play(
            player =>
            {
                StartServer(player, ServerClockFactor);
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                player.JoinTheOpen();
                player.WaitUntilShown("Bracket", seconds: 60f);
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 90f);
                var first = (Guid)MatchContext.CurrentGameID;
                player.WaitUntil(() => server.Change(() => server.Service<MatchList>().Find(first) is { Started: true }), seconds: 30f);
                player.Wait(1f);
                server.Change(() => server.Service<MatchList>().Find(first)!.Game.Concede(ComputerSeat));
                player.WaitUntilShown("Done", seconds: 60f);

                // The next round opens and its game is found while the summary stands: the summary stays, and so does the game, past
                // the time that it waits for a player who is away.
                Game? next = null;
                player.WaitUntil(
                    () => (next = server.Change(() => server.Service<MatchList>().AllOf(account).FirstOrDefault())) is not null,
                    seconds: 60f,
                    what: "the second round's game"
                );
                player.Wait((float)(Game.BoardWait.TotalSeconds / ServerClockFactor) + 2f);
                Assert.False(server.Change(() => next!.Started), "the game began while its player read the summary");
                Assert.Equal((SceneNames.Playmat, first), (SceneLoader.ActiveScene, (Guid)MatchContext.CurrentGameID));
                Assert.False(player.Sees(L.LT("tournament.next_round.title")!), "the next round's notice stands over the summary");
                player.Click("Statistics");
                player.Wait(0.5f);
                player.Screenshot("summary-while-the-next-game-waits");

                List<string> scenes = [];
                void loaded(string scene, SceneLoadMode _) => scenes.Add(scene);
                SceneLoader.Loaded += loaded;
                try
                {
                    player.Click("Done");
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f);
                    player.WaitUntil(() => player.Sees(L.LT(TournamentTexts.RoundTitle, 2)!), seconds: 20f, what: "the second round");
                    player.Wait(0.5f);
                    player.Screenshot("bracket-before-the-next-game");
                    player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.VersusScreen, seconds: 30f);
                    // The introduction names the opponent that the bracket showed.
                    player.WaitUntilShown(MatchSetupModel.Current!.OpponentExtras!.AvatarName!, seconds: 20f);
                    player.WaitUntil(
                        () => SceneLoader.ActiveScene != SceneNames.VersusScreen || !player.Sees(L.LT("common.loading")!),
                        seconds: 20f,
                        what: "the versus introduction out from under the loading screen"
                    );
                    Assert.Equal(SceneNames.VersusScreen, SceneLoader.ActiveScene);
                    player.Screenshot("versus-before-the-next-game");
                    WaitAtTheTournamentBoard(player, next!);
                }
                finally
                {
                    SceneLoader.Loaded -= loaded;
                }
                Assert.Equal<string>([SceneNames.Tournament, SceneNames.VersusScreen, SceneNames.Playmat], scenes);
                Assert.True(server.Change(() => next!.Started), "the game did not begin with its player at the board");
                player.Screenshot("the-next-game");
            },
            EventScreens
        );

    /// <summary>
    /// The player leaves the first game's summary within the pause before the next round: the notice that the next round is coming,
    /// which came while the summary stood, shows over the bracket, counting down the seconds still left.
    /// </summary>
    [Fact]
    public void A_player_who_leaves_the_summary_in_the_pause_reads_the_next_rounds_notice_over_the_bracket() =>
        Journey.Play(
            player =>
            {
                StartServer(player, clockFactor: 1);
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                player.JoinTheOpen();
                player.WaitUntilShown("Bracket", seconds: 60f);
                WinTheGame(player, previous: null);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f);

                var nextRound = L.LT("tournament.next_round.title")!;
                player.WaitUntilShown(nextRound, seconds: 10f);
                var words = World
                    .FindComponent<PopupManagerBehaviour>()!
                    .CurrentPopup!.View!.GetComponent<SubscriptionProvider>()!
                    .Data!.TryGetOne<PopupDialogModel>()!;
                // The seconds that it names are those still left of the pause, give or take the second that ticks meanwhile.
                var left = (int)(model.NextRoundStartTime.Value - TournamentModel.Now);
                Assert.InRange(left, 1, TournamentCatalog.Offers[1].SecondsBetweenRounds - 1);
                Assert.Contains(words.Message, new[] { left - 1, left, left + 1 }.Select(NextRoundCountdown.Words));
                player.Wait(0.5f);
                player.Screenshot("next-round-notice-over-the-bracket");
                player.Click(Target.Inside("Dialog", "OK"));
                player.WaitUntilGone(nextRound);
            },
            EventScreens
        );
}
