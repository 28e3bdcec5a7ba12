using Quib.Journeys.Decks;
using Quib.Journeys.Match;
using Quib.Journeys.Shop;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tournaments;
using static Quib.Journeys.Tournaments.TournamentRoundSteps;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>
/// A tournament's game whose round begins while the player is elsewhere: at the board of a practice game, or signed out, when the
/// game begins without them; and a player who signs in again between rounds, to a bracket that the server may not be able to give.
/// </summary>
public sealed class TournamentAwayJourneys
{
    /// <summary>
    /// A player who waits for the seats to fill plays a practice game meanwhile, and the round begins at its board: the board turns
    /// the tournament's game down for now, as a game that waits for the player and not as a fault, and once the practice game is over
    /// its summary leads to the tournament's game, not the landing page.
    /// </summary>
    [Fact]
    public void A_player_at_a_practice_game_when_the_round_begins_is_taken_to_the_tournament_game_once_the_practice_game_is_over() =>
        Journey.Play(
            player =>
            {
                var (server, account, practice) = PracticeWhileTheSeatsFill(player);

                // The round begins: the board of the practice game turns its game down and stays, with no word of a fault.
                var game = TheRoundsGame(player, practice, seconds: 90f);
                player.Wait(2f);
                Assert.Equal((SceneNames.Playmat, practice), (SceneLoader.ActiveScene, (Guid)MatchContext.CurrentGameID));

                CommandUtil.Execute(new ResignGameCommand());
                player.WaitUntilShown("Done", seconds: 30f);
                player.Click("Done");
                WaitAtTheTournamentBoard(player, game);
                Assert.True(MatchSetupModel.Current is { Tournament: true });
                // The once-a-game tokens are this game's: the practice board that it replaced was told of them no more.
                var tokens = game.Options.GetValueOrDefault(GameOptionKeys.Tokens) ?? "";
                var provider = PlaymatProvider.Find();
                Assert.Equal(
                    (tokens.Contains(GameOptionKeys.ZOMarker), tokens.Contains(GameOptionKeys.BROLMMarker)),
                    (provider.player1ZOToken.SceneObject.ActiveSelf, provider.player2BROLMToken.SceneObject.ActiveSelf)
                );
                player.Screenshot("tournament-game-after-practice");
            },
            EventScreens
        );

    /// <summary>
    /// A player at a practice game when the round begins, whose tournament's game is over before the practice game is: leaving the
    /// practice game's summary leads to the tournament's screen, with the bracket that shows how their game ended, as signing in
    /// again would, not to the landing page.
    /// </summary>
    [Fact]
    public void A_player_whose_tournament_game_ended_during_a_practice_game_is_taken_to_the_tournament_screen_once_it_is_over() =>
        Journey.Play(
            player =>
            {
                var (server, account, practice) = PracticeWhileTheSeatsFill(player);

                // The tournament's game begins without the player and ends while they are at the practice board, as it does once the
                // wait for their board is over and their offers have run out; beginning it and conceding it for them stand for the waits.
                var game = TheRoundsGame(player, practice, seconds: 90f);
                server.Change(() =>
                {
                    game.BeginWithoutTheAbsent();
                    game.Concede(account);
                });
                player.WaitUntil(() => model.Eliminated.Value, seconds: 20f, what: "the bracket's word of the lost game");
                Assert.Equal((SceneNames.Playmat, practice), (SceneLoader.ActiveScene, (Guid)MatchContext.CurrentGameID));

                CommandUtil.Execute(new ResignGameCommand());
                player.WaitUntilShown("Done", seconds: 30f);
                player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f, what: "the tournament's screen");
                player.WaitUntilShown("Bracket", seconds: 20f);
                Assert.Equal(TournamentModel.State.Lost, model.CurrentState.Value);
                Assert.Null(server.Change(() => server.Service<MatchList>().Of(account)));
                player.Wait(1f);
                Assert.Equal(SceneNames.Tournament, SceneLoader.ActiveScene);
                player.Screenshot("tournament-after-practice-game-ended");
            },
            EventScreens
        );

    /// <summary>
    /// A player who waits for the seats to fill goes to build a deck, and leaves a new one unsaved, or to the shop, and the round
    /// begins there: they are taken to the tournament's board and play its game, rather than the game beginning without them.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.DeckBuilder)]
    [InlineData(SceneNames.Shop)]
    public void A_player_elsewhere_when_the_round_begins_is_taken_to_the_tournament_game(string elsewhere) =>
        Journey.Play(
            player =>
            {
                var (server, account) = WaitForTheRoundAtTheLandingPage(player, seatWait: TimeSpan.FromSeconds(4));
                if (elsewhere == SceneNames.DeckBuilder)
                    player.OpenANewDeckWithACreature();
                else
                    player.OpenTheShop();

                Quib.LocalServer.Matches.Match? game() => server.Change(() => server.Service<MatchList>().Of(account));
                player.WaitUntil(() => game() is not null, seconds: 90f, what: "the round's game");
                WaitAtTheTournamentBoard(player, game()!);
                Assert.True(MatchSetupModel.Current is { Tournament: true, Practice: false });
                player.Screenshot($"tournament-game-from-{elsewhere}");
            },
            EventScreens
        );

    /// <summary>
    /// A player who waits for the seats to fill asks for a practice game as the round begins: before the client has heard of the round's
    /// game, the request reaching the server only once that game has begun there, which turns it down; or once the client has heard,
    /// while the game is on its way to its board, where the request gives way to it and asks the server nothing. Either way the player
    /// is taken to the tournament's board, set up as the game against a player of the bracket that it is, and nothing is left on the
    /// server of the practice game.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_practice_game_asked_for_as_the_round_begins_gives_way_to_the_tournament_game(bool roundsGameHeardOf) =>
        Journey.Play(
            player =>
            {
                var (server, account) = WaitForTheRoundAtTheLandingPage(player, seatWait: TimeSpan.FromSeconds(4));
                Quib.LocalServer.Matches.Match? game() => server.Change(() => server.Service<MatchList>().Of(account));

                if (roundsGameHeardOf)
                {
                    player.WaitUntil(
                        () =>
                            MatchSetupModel.Current is { Tournament: true, MatchInfo: not null }
                            && CommandRegistry.GetRunningCommands().OfType<MatchFoundCommand>().Any(),
                        seconds: 90f,
                        what: "the round's game on its way to its board"
                    );
                    CommandUtil.Execute(new QueuePracticeGameCommand(MatchWire.Queues.PracticeQueueId));
                }
                else
                {
                    // The server holds the request until the round's game has begun there.
                    server.Faults.Stall(MatchWire.RequestQueueMatch);
                    Assert.Null(game());
                    CommandUtil.Execute(new QueuePracticeGameCommand(MatchWire.Queues.PracticeQueueId));
                    player.WaitUntil(
                        () => server.Faults.Held(MatchWire.RequestQueueMatch) == 1,
                        what: "the practice request at the server"
                    );
                    player.WaitUntil(() => game() is not null, seconds: 90f, what: "the round's game");
                    server.Faults.Release(MatchWire.RequestQueueMatch);
                }

                WaitAtTheTournamentBoard(player, game()!);
                player.WaitUntil(
                    () => !CommandRegistry.GetRunningCommands().OfType<QueuePracticeGameCommand>().Any(),
                    what: "the end of the practice request"
                );
                Assert.True(MatchSetupModel.Current is { Tournament: true, Practice: false, AiOpponent: false });
                Assert.Single(server.Change(() => server.Service<MatchList>().AllOf(account).ToList()));
                Assert.Equal(roundsGameHeardOf ? 0 : 1, server.Log.Requests.Count(request => request.Name == MatchWire.RequestQueueMatch));
                player.Screenshot("tournament-game-over-a-practice-request");
            },
            EventScreens
        );

    /// <summary>
    /// A player concedes a practice game as the last seat fills, and its summary is up when the round's game is found a few seconds
    /// later: the summary stays for them to read, and its Done takes them to the tournament's board, and nothing is left on the server
    /// of the practice game.
    /// </summary>
    [Fact]
    public void A_player_who_concedes_a_practice_game_as_the_round_begins_is_taken_to_the_tournament_game() =>
        Journey.Play(
            player =>
            {
                var (server, account, practice) = PracticeWhileTheSeatsFill(player);

                // The practice game is conceded as the last seat fills, a few seconds before the round's games begin.
                player.WaitUntil(
                    () => server.Change(() => server.Service<TournamentBoard>().QueueSizes().Values.Max() >= TournamentCatalog.Seats - 1),
                    seconds: 60f,
                    what: "the last seat to fill"
                );
                CommandUtil.Execute(new ResignGameCommand());
                player.WaitUntilShown("Done", seconds: 30f);
                player.WaitUntil(() => !MatchContext.MatchInProgress, seconds: 10f, what: "the practice game's end");
                Assert.Null(GameBeside(server, account, practice));
                player.Wait(0.5f);
                player.Screenshot("practice-summary-before-the-round");

                // Found at the summary, the round's game waits for the player, and Done takes them to its board.
                var game = TheRoundsGame(player, practice, seconds: 30f);
                player.WaitUntil(() => StillInGameModel.Current is not null, seconds: 10f, what: "the round's game held");
                player.Wait(1f);
                Assert.Equal((SceneNames.Playmat, practice), (SceneLoader.ActiveScene, (Guid)MatchContext.CurrentGameID));
                Assert.False(server.Change(() => game.Started), "the round's game began while the player read the summary");
                player.Click("Done");
                WaitAtTheTournamentBoard(player, game, seconds: 40f);
                Assert.True(MatchSetupModel.Current is { Tournament: true, Practice: false });
                Assert.Single(server.Change(() => server.Service<MatchList>().AllOf(account).ToList()));
                player.Screenshot("tournament-game-after-a-conceded-practice");
            },
            EventScreens
        );

    /// <summary>
    /// A player signed out when the round begins: the game begins without them and their first offer runs out and is answered for
    /// them. Signing in again takes them to its board, which asks whether they are still at the table and says that their moves were
    /// made for them.
    /// </summary>
    [Fact]
    public void A_player_back_at_a_tournament_game_after_a_move_was_made_for_them_is_told_so_and_plays_on() =>
        Journey.Play(
            player =>
            {
                StartServer(player, ServerClockFactor, seatWait: TimeSpan.FromSeconds(4), dealtToTheBoard: false);
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                player.JoinTheOpen();
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                new LogoutCommand().Execute();
                // Signed out, the player waits on the server's clock, which runs in real time.
                var away = true;
                player.Stage.KeepRealTimeWhile(() => away);

                Quib.LocalServer.Matches.Match? game() => server.Change(() => server.Service<MatchList>().AllOf(account).FirstOrDefault());
                player.WaitUntil(() => game() is { Started: true }, seconds: 120f, what: "the game begun without the player");
                var match = game()!;
                var first = server.Change(() => match.Game.Pending?.Counter);
                player.WaitUntil(
                    () => server.Change(() => match.Game.Pending?.Counter) != first,
                    seconds: 60f,
                    what: "the first offer answered for the player"
                );
                away = false;

                player.Launch();
                player.SubmitCredentials("Tamsin");
                player.WaitUntil(
                    () => SceneLoader.ActiveScene == SceneNames.Playmat && (Guid)MatchContext.CurrentGameID == match.Table.GameId,
                    seconds: 30f,
                    what: "the tournament's board"
                );
                player.WaitForText("Still at the table?", seconds: 20f);
                Assert.True(player.Sees("While you are away, your moves are made for you, and after three in a row the game is lost."));
                player.Wait(0.5f);
                player.Screenshot("back-after-a-move-made");
                player.Click("I am here");
                player.WaitUntilGone("Still at the table?");
                Assert.False(server.Change(() => match.Game.IsOver), "the game was lost before the player was back");
            },
            EventScreens
        );

    /// <summary>
    /// A player waiting on the tournament's screen signs out in the frame after the server has set up their round's game: the game
    /// found as the session ends is dropped, and the client stays on the sign-in screen rather than going on to the versus screen
    /// without a connection; signing in again takes them to the game's board.
    /// </summary>
    [Fact]
    public void A_player_who_signs_out_as_the_round_s_game_is_found_stays_on_the_sign_in_screen() =>
        Journey.Play(
            player =>
            {
                StartServer(player, clockFactor: 1, seatWait: TimeSpan.FromSeconds(4));
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                player.JoinTheOpen();
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                player.WaitUntil(
                    () => server.Change(() => server.Service<MatchList>().Of(account)) is not null,
                    seconds: 90f,
                    what: "the round's game"
                );
                new LogoutCommand().Execute();

                player.StaysOnTheSignInScreen();
                player.Screenshot("signed-out-as-the-game-was-found");

                // The game dropped is still the player's on the server: signing in again takes them to its board.
                var game = server.Change(() => server.Service<MatchList>().Of(account))!.Table.GameId;
                player.SubmitCredentials("Tamsin");
                player.WaitUntil(
                    () => SceneLoader.ActiveScene == SceneNames.Playmat && (Guid)MatchContext.CurrentGameID == game,
                    seconds: 30f,
                    what: "the tournament's board"
                );
            },
            EventScreens
        );

    /// <summary>
    /// A player between two rounds signs in again, and signs out on the way to the tournament's screen that the sign-in found: the
    /// client stays on the sign-in screen rather than going on to the tournament's screen without a connection.
    /// </summary>
    [Fact]
    public void A_player_who_signs_out_on_the_way_to_their_tournament_s_screen_stays_on_the_sign_in_screen() =>
        Journey.Play(
            player =>
            {
                SignInAgainAfterTheFirstRound(player);
                var registry = Finder.FindOrThrow<FHWDataManager>().Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)!;
                player.WaitUntil(
                    () => registry is { InTransition: true, CurrentDestination: SceneNames.Tournament },
                    seconds: 30f,
                    what: "the way to the tournament's screen"
                );
                new LogoutCommand().Execute();

                player.StaysOnTheSignInScreen();
                player.Screenshot("signed-out-on-the-way-to-the-tournament");
            },
            EventScreens
        );

    /// <summary>
    /// A player between two rounds signs in again to a tournament whose state the server cannot give: the screen says so where the
    /// bracket would be, rather than showing the room that waits for the seats to fill, and Ask again brings the bracket of the round
    /// played once the server can give it.
    /// </summary>
    [Fact]
    public void A_bracket_that_cannot_be_fetched_after_signing_in_again_says_so_and_asks_again_at_a_click() =>
        Journey.Play(
            player =>
            {
                WinTheFirstRound(player, clockFactor: 1);
                player.Stage.BreakHandler(TournamentWire.GetTournamentInProgress);
                new LogoutCommand().Execute();
                player.SubmitCredentials("Tamsin");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f);
                player.WaitUntilShown(L.LT(TournamentTexts.InProgressFailed)!, seconds: 20f);
                Assert.False(player.Sees(L.LT(TournamentTexts.WaitingTitle)!));
                Assert.Equal(TournamentModel.State.InProgress, model.CurrentState.Value);
                player.Wait(0.5f);
                player.Screenshot("bracket-failed");

                player.Stage.Server.Faults.Broken.Clear();
                player.Click(Target.Inside("ProgressFailed", "AskAgain"));
                player.WaitUntilShown("Bracket", seconds: 20f);
                Assert.False(player.Sees(L.LT(TournamentTexts.InProgressFailed)!));
                // The bracket came at the click, not with the next round's.
                Assert.Equal(1, model.TournamentData.Value?.CurrentRound);
            },
            EventScreens
        );

    /// <summary>
    /// Starts the server on the real clock, signs in, enters the open and goes back to the landing page, to be elsewhere while the
    /// seats fill.
    /// </summary>
    private static (Quib.LocalServer.Server Server, Guid Account) WaitForTheRoundAtTheLandingPage(Player player, TimeSpan seatWait)
    {
        StartServer(player, clockFactor: 1, seatWait);
        player.SignIn("Tamsin");
        player.OpenTheTournaments();
        player.JoinTheOpen();
        player.Press(Key.Escape);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 20f);
        return (player.Stage.Server, (Guid)UserModel.User()!.AccountID);
    }

    /// <summary>
    /// Enters the open on the real clock and starts a practice game while its seats fill, slowly enough for the practice game to begin
    /// first and its first offer to last; gives the server, the account and the practice game.
    /// </summary>
    private static (Quib.LocalServer.Server Server, Guid Account, Guid Practice) PracticeWhileTheSeatsFill(Player player)
    {
        var (server, account) = WaitForTheRoundAtTheLandingPage(player, seatWait: TimeSpan.FromSeconds(5));
        player.StartAPracticeGame();
        return (server, account, (Guid)MatchContext.CurrentGameID);
    }

    /// <summary>Waits until the round's game has begun on the server beside the practice game, and gives it.</summary>
    private static Quib.LocalServer.Matches.Match TheRoundsGame(Player player, Guid practice, float seconds)
    {
        var (server, account) = (player.Stage.Server, (Guid)UserModel.User()!.AccountID);
        player.WaitUntil(() => GameBeside(server, account, practice) is not null, seconds, what: "the round's game");
        return GameBeside(server, account, practice)!;
    }

    /// <summary>The account's game on the server other than the practice game: the round's, once it has begun.</summary>
    private static Quib.LocalServer.Matches.Match? GameBeside(Quib.LocalServer.Server server, Guid account, Guid practice) =>
        server.Change(() => server.Service<MatchList>().AllOf(account).FirstOrDefault(match => match.Table.GameId != practice));
}
