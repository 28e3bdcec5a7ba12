using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Matches;
using Quib.LocalServer.Tournaments;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Tournaments.TournamentSteps;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// A person's tournament game against one of the simulated players is played on the board into the person's own turn, after the
/// computer's, and then along each way in which the game could be left waiting for something that never comes: the board's word that
/// the offer shows, offers that run out, a board that joins again, a connection that ends. Each time the game goes on, or ends as the
/// rules say, and its end decides the bracket's table.
/// </summary>
public sealed class TournamentGameTests : SteppedServerTest
{
    public TournamentGameTests()
        : base(matchSeed: 1) { }

    [Fact]
    public void The_boards_word_that_the_offer_shows_runs_its_clock_and_the_turn_ended_and_the_concession_are_both_taken()
    {
        using var client = WireClient.AsGuest(Host);
        var (game, match, offer) = ToThePlayersTurn(client);

        // Until the board has played the computer's turn the offer waits, and no time of the server's runs it out meanwhile.
        time.Advance(TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name is "ForceSelectionFinished" or "GameCompletedMessage");
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = game });
        Assert.Contains(
            client.RoundTrip(),
            message => message.Name == "SetIdleTimer" && message.Get<int>("inactivityDuration") == OfferWording.OfferSeconds * 1000
        );

        var turn = Server.Change(() => match.Game.Turn);
        EndTurn(client, game, offer);
        client.RoundTrip();
        Assert.True(Server.Change(() => match.Game.IsOver || match.Game.Turn > turn), "the turn did not end");
        if (!Server.Change(() => match.Game.IsOver))
        {
            client.Send(RequestWire.ResignGame, new { gameID = game, gameNum = 1 });
            MatchSteps.AssertLost(client.Await("GameCompletedMessage"), client.AccountId, "conceded");
        }

        AssertTheTableIsDecided(game);
        // The board that still asks of the game is told that it is gone.
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = game });
        Assert.Equal(game, client.Await("GameDoesNotExist").Get<Guid>("gameID"));
    }

    [Fact]
    public void Offers_left_to_run_out_in_the_players_turns_are_each_made_for_them_and_the_third_loses_the_game_and_the_round_goes_on()
    {
        using var client = WireClient.AsGuest(Host);
        var (game, match, _) = ToThePlayersTurn(client);

        for (var missed = 1; missed <= Match.TimeOutsToLose; missed++)
        {
            client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = game });
            client.RoundTrip();
            time.Advance(PastAnOffer);
            Assert.Equal(game, client.Await("ForceSelectionFinished").Get<Guid>("gameID"));
            client.Await("RequestTimeOutConfirmation");
            client.Send(MatchWire.TimeOutConfirmation);
            client.RoundTrip();
            if (missed < Match.TimeOutsToLose)
                MatchSteps.AwaitOffer(client);
        }

        MatchSteps.AssertLost(client.Await("GameCompletedMessage"), client.AccountId, "time");
        AssertTheTableIsDecided(game);
        Assert.Equal(TournamentCatalog.Seats >> 2, NextRound(client));
        // Nothing of the game is left to hold the player back from the next.
        Assert.NotEqual(game, client.Queue(Server, MatchWire.Queues.Practice).Get<Guid>("gameID"));
    }

    [Fact]
    public void A_board_that_joins_again_in_the_players_turn_is_sent_the_offer_again_and_its_clock_runs_out_as_before()
    {
        using var client = WireClient.AsGuest(Host);
        var (game, _, offer) = ToThePlayersTurn(client);

        client.RejoinTheGame(game);
        Assert.Equal(offer.Get<int>("counter"), MatchSteps.AwaitOffer(client).Get<int>("counter"));
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = game });
        client.RoundTrip();
        time.Advance(PastAnOffer);
        Assert.Equal(game, client.Await("ForceSelectionFinished").Get<Guid>("gameID"));

        client.Send(RequestWire.ResignGame, new { gameID = game, gameNum = 1 });
        MatchSteps.AssertLost(client.Await("GameCompletedMessage"), client.AccountId, "conceded");
        AssertTheTableIsDecided(game);
    }

    /// <summary>
    /// The connection ends in the player's turn. Against the computer nobody waits for the player: the offers run out and the game is
    /// lost on time, so the round goes on. A player who signs in again meanwhile is told of the game, joins it again and plays on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_whose_connection_ends_in_the_players_turn_goes_on_without_them_or_with_them_once_back(bool comesBack)
    {
        Guid game;
        Match match;
        using (var gone = WireClient.AsGuest(Host, "device-9"))
        {
            (game, match, _) = ToThePlayersTurn(gone);
            gone.Leave();
        }

        if (!comesBack)
        {
            AwaitTheEnd(match);
            Assert.Equal(WinReason.Time, Server.Change(() => match.Game.Result!.Reason));
            AssertTheTableIsDecided(game);
            return;
        }

        using var back = WireClient.AsGuest(Host, "device-9");
        Assert.Equal(game, back.Await("PlayerStillInGame").Get<Guid>("gameID"));
        back.RejoinTheGame(game);
        var offer = MatchSteps.AwaitOffer(back);
        // Nothing ran out while they were away, so nothing asks whether they are there.
        Assert.DoesNotContain(back.RoundTrip(), message => message.Name == "RequestTimeOutConfirmation");
        back.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = game });
        var turn = Server.Change(() => match.Game.Turn);
        EndTurn(back, game, offer);
        back.RoundTrip();
        Assert.True(Server.Change(() => match.Game.IsOver || match.Game.Turn > turn), "the turn did not end");
        back.Send(RequestWire.ResignGame, new { gameID = game, gameNum = 1 });
        back.RoundTrip();
        AssertTheTableIsDecided(game);
    }

    /// <summary>
    /// The player is away when the round begins, so no board asks for the game. A while later it begins without them, as though they
    /// had left it at once: their offers run out, the game is lost on time and the next round begins. One who signs in again before
    /// that is told of the game, joins it, is asked whether they are still at the table, as after any offer that ran out, and plays on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_whose_player_is_away_when_its_round_begins_begins_without_them_and_goes_on_with_them_once_back(bool comesBack)
    {
        using (var gone = WireClient.AsGuest(Host, "device-5"))
        {
            gone.AwaitGreetings();
            gone.JoinCup(Server, "TournamentQueueJoined");
            gone.FillSeats(Server, time);
            gone.Leave();
        }
        time.Advance(TournamentBoard.RoundOpening);
        var match = Server.Change(() =>
            Server.Service<MatchList>().Find(Server.Service<TournamentBoard>().Brackets.Single().Games.Single(PlayedByAPerson).Id)
        )!;
        var game = match.Table.GameId;
        time.Advance(Match.BoardWait - TimeSpan.FromSeconds(1));
        Assert.False(Server.Change(() => match.Started), "the game began before its player could come to the board");
        time.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Server.Change(() => match.Started), "the game waits for a player who is away");

        // The player's time to act runs while they are away: the first offer runs out and is answered for them.
        var first = Server.Change(() => match.Game.Pending!.Counter);
        time.Advance(PastAnOffer);
        Assert.NotEqual(first, Server.Change(() => match.Game.Pending?.Counter));

        if (!comesBack)
        {
            AwaitTheEnd(match);
            Assert.Equal(WinReason.Time, Server.Change(() => match.Game.Result!.Reason));
            AssertTheTableIsDecided(game);
            time.Advance(TimeSpan.FromSeconds(Cup.SecondsBetweenRounds));
            var (round, games) = Server.Change(() =>
            {
                var bracket = Server.Service<TournamentBoard>().Brackets.Single();
                return (bracket.Round, bracket.Games.Count(each => each.Round == 2));
            });
            Assert.Equal((2, TournamentCatalog.Seats >> 2), (round, games));
            // The rest is the computer's, and the tournament ends, with the player's place in their history.
            var bracket = Server.Change(() => Server.Service<TournamentBoard>().Brackets.Single());
            for (var waited = TimeSpan.Zero; !Server.Change(() => bracket.Complete); waited += TimeSpan.FromSeconds(10))
            {
                Assert.True(waited < TimeSpan.FromMinutes(10), "the tournament does not end");
                time.Advance(TimeSpan.FromSeconds(10));
            }
            Assert.Equal(1, Server.Change(() => Server.Store.Scalar<int>("SELECT COUNT(*) FROM tournament_history")));
            return;
        }

        using var back = WireClient.AsGuest(Host, "device-5");
        Assert.Equal(game, back.Await("PlayerStillInGame").Get<Guid>("gameID"));
        back.RejoinTheGame(game);
        var offer = MatchSteps.AwaitOffer(back);
        // The offer made for them while no board of theirs was there is told now, as at the board: their client is asked whether
        // they are still at the table.
        Assert.Equal(game, back.Await("RequestTimeOutConfirmation").Get<Guid>("gameID"));
        var answer = Beginner.Answer(game, offer)!;
        back.Send(answer.Name, answer.Value);
        back.RoundTrip();
        Assert.False(Server.Change(() => match.Game.IsOver));
        Assert.NotEqual(offer.Get<int>("counter"), Server.Change(() => match.Game.Pending?.Counter));
        back.Send(RequestWire.ResignGame, new { gameID = game, gameNum = 1 });
        MatchSteps.AssertLost(back.Await("GameCompletedMessage"), back.AccountId, "conceded");
        AssertTheTableIsDecided(game);
    }

    /// <summary>
    /// The player is at the board of a practice game when the round begins, and the client turns the tournament's game down. It
    /// begins without them all the same and is lost on time, and the practice board hears nothing of it: no time to act, no time-out
    /// and no result of a game that it does not show. The practice game goes on.
    /// </summary>
    [Fact]
    public void A_game_turned_down_at_a_practice_board_begins_without_the_player_and_leaves_that_board_alone()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        client.JoinCup(Server, "TournamentQueueJoined");
        // Played without clocks, so that the practice game lasts while the tournament's runs out, and says nothing of time itself.
        var practice = client.AtAnUntimedPracticeBoard(Server);
        var game = client.FirstRoundGame(Server, time);
        var match = Server.Change(() => Server.Service<MatchList>().Find(game))!;

        var heard = new List<Incoming>();
        AwaitTheEnd(match, () => heard.AddRange(client.RoundTrip()));
        Assert.Equal(WinReason.Time, Server.Change(() => match.Game.Result!.Reason));
        AssertTheTableIsDecided(game);
        Assert.DoesNotContain(
            heard,
            message => message.Name is "SetIdleTimer" or "ForceSelectionFinished" or "RequestTimeOutConfirmation" or "GameCompletedMessage"
        );
        Assert.Equal(practice, Server.Change(() => Server.Service<MatchList>().Of(client.AccountId)?.Table.GameId));
    }

    /// <summary>
    /// Two people meet in the first round and one of them is away. The other's board, whether it came before the game began or
    /// after, is told that the game waits for the absent one, as for one who drops during a game, and the game is theirs once the
    /// wait is over.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_against_a_person_who_is_away_when_its_round_begins_waits_for_them_as_for_one_who_left_and_then_is_won(
        bool boardFirst
    )
    {
        using var present = WireClient.AsGuest(Host);
        present.AwaitGreetings();
        present.JoinCup(Server, "TournamentQueueJoined");
        Guid absent;
        using (var gone = WireClient.AsGuest(Host, "device-3"))
        {
            gone.AwaitGreetings();
            gone.JoinCup(Server, "TournamentQueueJoined");
            absent = gone.AccountId;
            gone.Leave();
        }
        var game = present.FirstRoundGame(Server, time);
        if (boardFirst)
            present.Ready(game);
        time.Advance(Match.BoardWait);
        if (!boardFirst)
            present.Send(MatchWire.PlayerReady, new { gameID = game });

        var waiting = AwaitInTheGame(present, "PlayerDisconnected");
        Assert.Equal(absent, waiting.Get<Guid>("accountID"));
        Assert.Equal(Server.Options.AbsenceWait.TotalMilliseconds, waiting.Get<int>("waitTime"));
        time.Advance(Server.Options.AbsenceWait);
        var completed = present.Await("GameCompletedMessage");
        Assert.Equal(present.AccountId, completed.Get<Guid>("winner"));
        // The end says that the other never came back, not that they conceded.
        var reason = completed.Get<Dictionary<string, string>>("additionalParameters")[MatchResultWire.Reason];
        Assert.Equal(MatchResultWire.ReasonPrefix + "disconnected", reason);
        var table = Server.Change(() => Server.Service<TournamentBoard>().Brackets.Single().Games.Single(each => each.Id == game));
        Assert.Equal(present.AccountId, table.Winner?.Account);
    }

    /// <summary>
    /// Two people meet in the first round, and one comes to the board only after the game began without them, while the other waits
    /// for them: the other is told that they are back, and the game goes on between the two, each answering their own offers.
    /// </summary>
    [Fact]
    public void A_person_who_comes_to_a_game_begun_without_them_while_the_other_waits_plays_it_with_the_other()
    {
        using var present = WireClient.AsGuest(Host);
        present.AwaitGreetings();
        present.JoinCup(Server, "TournamentQueueJoined");
        using (var gone = WireClient.AsGuest(Host, "device-3"))
        {
            gone.AwaitGreetings();
            gone.JoinCup(Server, "TournamentQueueJoined");
            gone.Leave();
        }
        var game = present.FirstRoundGame(Server, time);
        present.Ready(game);
        time.Advance(Match.BoardWait);
        AwaitInTheGame(present, "PlayerDisconnected");
        time.Advance(Server.Options.AbsenceWait / 2);

        using var back = WireClient.AsGuest(Host, "device-3");
        Assert.Equal(game, back.Await("PlayerStillInGame").Get<Guid>("gameID"));
        back.RejoinTheGame(game);
        Assert.Equal(back.AccountId, AwaitInTheGame(present, "PlayerReconnected").Get<Guid>("accountID"));

        // The opening's offers go to whoever is asked, and each answer moves the game on; the wait for the absent is over.
        var match = Server.Change(() => Server.Service<MatchList>().Find(game))!;
        var players = new Dictionary<Guid, WireClient> { [present.AccountId] = present, [back.AccountId] = back };
        for (var answered = 0; answered < 2; answered++)
        {
            var (asked, counter) = Server.Change(() =>
                (match.Table.Seats[match.Game.Pending!.Player].AccountId, match.Game.Pending.Counter)
            );
            var offer = MatchSteps.AwaitOffer(players[asked]);
            // A board that came again is asked again: the offer open now is the last of those that reached it.
            while (offer.Get<int>("counter") != counter)
                offer = MatchSteps.AwaitOffer(players[asked]);
            var answer = Beginner.Answer(game, offer)!;
            players[asked].Send(answer.Name, answer.Value);
            players[asked].RoundTrip();
            Assert.NotEqual(counter, Server.Change(() => match.Game.Pending?.Counter));
        }
        time.Advance(Server.Options.AbsenceWait);
        Assert.False(Server.Change(() => match.Game.IsOver), "the game was given up for a player who is back");
    }

    /// <summary>
    /// A player who waits for the seats to fill starts a practice game meanwhile, and so sits in two games once the round begins. What
    /// names no game of its own addresses the one they are at: signing in again tells of it, and it is the game that a time-out's
    /// confirmation is taken for. That is the practice game once its board is up, for a client in a game turns down the one found
    /// meanwhile, and the tournament's otherwise. Calling off a game that has not begun never calls off the tournament's.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_practice_game_begun_while_the_seats_fill_leaves_the_player_at_the_game_whose_board_they_have(bool practiceBoardUp)
    {
        Guid practice;
        Guid game;
        using (var gone = WireClient.AsGuest(Host, "device-7"))
        {
            gone.AwaitGreetings();
            gone.JoinCup(Server, "TournamentQueueJoined");
            practice = gone.Queue(Server, MatchWire.Queues.Practice).Get<Guid>("gameID");
            if (practiceBoardUp)
                gone.Ready(practice);
            game = gone.FirstRoundGame(Server, time);
            gone.Leave();
        }
        Assert.NotEqual(practice, game);
        var at = practiceBoardUp ? practice : game;

        using var back = WireClient.AsGuest(Host, "device-7");
        Assert.Equal(at, back.Await("PlayerStillInGame").Get<Guid>("gameID"));
        Assert.Equal(at, Server.Change(() => Server.Service<MatchList>().Of(back.AccountId)?.Table.GameId));

        back.Ask(MatchWire.CancelMatchRequest, "MatchRequestCancelled");
        var (practiceLeft, tournamentLeft) = Server.Change(() =>
            (Server.Service<MatchList>().Find(practice), Server.Service<MatchList>().Find(game))
        );
        Assert.Equal(practiceBoardUp, practiceLeft is not null);
        Assert.NotNull(tournamentLeft);
    }

    /// <summary>
    /// Two people meet in the first round, one of them at the board of a practice game, which turns the tournament's game down. The
    /// other leaves the tournament before the game has begun, and so concedes it: the one at the practice board wins it and hears
    /// of it from the bracket, but their practice board hears no result of a game that it does not show.
    /// </summary>
    [Fact]
    public void A_game_conceded_before_it_began_tells_no_result_to_the_practice_board_of_the_other()
    {
        using var atPractice = WireClient.AsGuest(Host);
        atPractice.AwaitGreetings();
        atPractice.JoinCup(Server, "TournamentQueueJoined");
        using var leaving = WireClient.AsGuest(Host, "device-3");
        leaving.AwaitGreetings();
        leaving.JoinCup(Server, "TournamentQueueJoined");
        var practice = atPractice.AtAnUntimedPracticeBoard(Server);
        var bracket = atPractice.FillSeats(Server, time).Get<Guid>("activeTournamentID");
        time.Advance(TournamentBoard.RoundOpening);
        var game = leaving.Await("MatchFound").Get<Guid>("gameID");
        Assert.Equal(game, atPractice.Await("MatchFound").Get<Guid>("gameID"));

        leaving.Ask(
            TournamentWire.LeaveActiveTournament,
            "TournamentLeft",
            new Dictionary<string, object> { [TournamentWire.Keys.ActiveTournamentID] = bracket }
        );
        var heard = atPractice.RoundTrip();
        var table = Server.Change(() => Server.Service<TournamentBoard>().Brackets.Single().Games.Single(each => each.Id == game));
        Assert.Equal(atPractice.AccountId, table.Winner?.Account);
        Assert.Contains(heard, message => message.Name == "TournamentRoundUpdated");
        Assert.DoesNotContain(heard, message => message.Name is "GameCompletedMessage" or "QuestsProgressed");
        Assert.Equal(practice, Server.Change(() => Server.Service<MatchList>().Of(atPractice.AccountId)?.Table.GameId));
    }

    /// <summary>
    /// A player who waits in a versus queue when the round begins is taken to the tournament's game, as their client is, and the
    /// queue lets them go: neither a simulated player after the wait nor a person who joins the queue later starts a game with them
    /// that their board, at the tournament's, would turn down, and that would stand in the way of every game they asked for after.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_waiting_in_a_versus_queue_when_the_round_begins_leaves_it_for_the_tournament_game(bool personJoinsLater)
    {
        const string versus = MatchWire.Queues.VersusPrefix + "Modified";
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        client.JoinCup(Server, "TournamentQueueJoined");
        client.FillSeats(Server, time);
        time.Advance(TournamentBoard.RoundOpening - TimeSpan.FromSeconds(1));
        client.Queue(Server, versus, "MatchQueueEntered");
        time.Advance(TimeSpan.FromSeconds(1));
        var game = client.Await("MatchFound").Get<Guid>("gameID");
        client.Ready(game);

        using var other = WireClient.AsGuest(Host, "device-4");
        if (personJoinsLater)
        {
            other.AwaitGreetings();
            other.Queue(Server, versus, "MatchQueueEntered");
        }
        time.Advance(Server.Options.LoneQueueWait);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "MatchFound");
        Assert.Equal([game], Server.Change(() => Server.Service<MatchList>().AllOf(client.AccountId).Select(m => m.Table.GameId).ToList()));

        client.Send(RequestWire.ResignGame, new { gameID = game, gameNum = 1 });
        client.Await("GameCompletedMessage");
        AssertTheTableIsDecided(game);
        Assert.NotEqual(game, client.Queue(Server, MatchWire.Queues.Practice).Get<Guid>("gameID"));
    }

    /// <summary>
    /// Joins the cup alone, lets the seats fill and the first round begin, and plays the opening and any turn of the player's own that
    /// comes first by ending it, up to the first offer of a turn of the player's that follows one of the computer's.
    /// </summary>
    private (Guid Game, Match Match, Incoming Offer) ToThePlayersTurn(WireClient client)
    {
        client.AwaitGreetings();
        client.JoinCup(Server, "TournamentQueueJoined");
        client.FillSeats(Server, time);
        time.Advance(TournamentBoard.RoundOpening);
        var found = client.Await("MatchFound");
        var game = found.Get<Guid>("gameID");
        Assert.True(found.Get<Dictionary<string, string>>("gameOptions").ContainsKey(GameOptionKeys.Tournament));
        var match = Server.Change(() => Server.Service<MatchList>().Find(game))!;
        Assert.True(match.Table.Seats[1].IsComputer);
        client.Send(MatchWire.PlayerReady, new { gameID = game });

        while (true)
        {
            var offer = MatchSteps.AwaitOffer(client);
            if (offer.Name != "SelectionWithTargetsAndActionsRequired")
            {
                var answer = Beginner.Answer(game, offer)!;
                client.Send(answer.Name, answer.Value);
                continue;
            }
            if (Server.Change(() => match.Game.Turn) >= 2)
                return (game, match, offer);
            EndTurn(client, game, offer);
        }
    }

    private static void EndTurn(WireClient client, Guid game, Incoming offer) =>
        client.Send(
            SelectionWire.SelectionWithTargetsAndActions,
            new
            {
                gameID = game,
                selection = (object?)null,
                counter = offer.Get<int>("counter"),
            }
        );

    /// <summary>The next message of this name that the game sends to the board, inside its sequences.</summary>
    private static Incoming AwaitInTheGame(WireClient client, string name)
    {
        while (true)
        {
            var inner = MatchSteps.Inner(client.Await("SequenceMessage"));
            if (inner.Name == name)
                return inner;
        }
    }

    private static bool PlayedByAPerson(TournamentBoard.Game game) => !game.First.IsComputer || !game.Second.IsComputer;

    /// <summary>Lets the server's time pass, ten seconds at a time, until the game is over; it must end well within half an hour.</summary>
    private void AwaitTheEnd(Match match, Action? meanwhile = null)
    {
        for (var waited = TimeSpan.Zero; !Server.Change(() => match.Game.IsOver); waited += TimeSpan.FromSeconds(10))
        {
            Assert.True(waited < TimeSpan.FromMinutes(30), "the game waits for a player who is not at its board");
            time.Advance(TimeSpan.FromSeconds(10));
            meanwhile?.Invoke();
        }
    }

    /// <summary>The bracket's table of the game has its winner, the simulated player, and the game is gone from the server.</summary>
    private void AssertTheTableIsDecided(Guid game)
    {
        var (table, running) = Server.Change(() =>
            (
                Server.Service<TournamentBoard>().Brackets.Single().Games.Single(each => each.Id == game),
                Server.Service<MatchList>().Find(game)
            )
        );
        Assert.Null(running);
        Assert.True(table.Winner?.IsComputer, "the simulated player does not win the table");
    }

    /// <summary>The number of games of the next round, once it opens.</summary>
    private int NextRound(WireClient client)
    {
        client.Await("TournamentNextRoundStarting");
        time.Advance(TimeSpan.FromSeconds(Cup.SecondsBetweenRounds));
        while (true)
        {
            var bracket = client.Await("TournamentRoundUpdated").Get<JsonElement>("tournamentData");
            if (bracket.GetProperty("currentRound").GetInt32() == 2)
                return bracket.GetProperty("matchups").EnumerateArray().Count(each => each.GetProperty("round").GetInt32() == 2);
        }
    }
}
