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
    private static readonly TimeSpan PastAnOffer = TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1);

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
                MatchClockTests.AwaitOffer(client);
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

        client.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = game });
        client.Send(MatchWire.PlayerReady, new { gameID = game });
        Assert.Equal(offer.Get<int>("counter"), MatchClockTests.AwaitOffer(client).Get<int>("counter"));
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
            (game, match, _) = ToThePlayersTurn(gone);

        if (!comesBack)
        {
            for (var waited = TimeSpan.Zero; !Server.Change(() => match.Game.IsOver); waited += TimeSpan.FromSeconds(10))
            {
                Assert.True(waited < TimeSpan.FromMinutes(30), "the game waits for a player who has gone");
                time.Advance(TimeSpan.FromSeconds(10));
            }
            Assert.Equal(WinReason.Time, Server.Change(() => match.Game.Result!.Reason));
            AssertTheTableIsDecided(game);
            return;
        }

        using var back = WireClient.AsGuest(Host, "device-9");
        Assert.Equal(game, back.Await("PlayerStillInGame").Get<Guid>("gameID"));
        back.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = game });
        back.Send(MatchWire.PlayerReady, new { gameID = game });
        var offer = MatchClockTests.AwaitOffer(back);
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
    /// The player is away when the round begins, so the board is never asked for: the game has not begun and waits for the player,
    /// whom signing in again tells of it, and who then plays it.
    /// </summary>
    [Fact]
    public void A_game_that_begins_while_the_player_is_away_waits_for_them_and_is_played_once_they_are_back()
    {
        using (var gone = WireClient.AsGuest(Host, "device-5"))
        {
            gone.AwaitGreetings();
            gone.JoinCup(Server, "TournamentQueueJoined");
            gone.FillSeats(Server, time);
        }
        time.Advance(TournamentBoard.RoundOpening);
        time.Advance(TimeSpan.FromMinutes(30));

        using var back = WireClient.AsGuest(Host, "device-5");
        var game = back.Await("PlayerStillInGame").Get<Guid>("gameID");
        Assert.False(Server.Change(() => Server.Service<MatchList>().Find(game)!.Started));
        back.Ask(MatchWire.ReconnectToGame, "MatchFound", new { gameID = game });
        back.Send(MatchWire.PlayerReady, new { gameID = game });
        Assert.Equal("CoinFlipChoiceRequired", MatchClockTests.AwaitOffer(back).Name);
        back.Send(RequestWire.ResignGame, new { gameID = game, gameNum = 1 });
        MatchSteps.AssertLost(back.Await("GameCompletedMessage"), back.AccountId, "conceded");
        AssertTheTableIsDecided(game);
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
            gone.FillSeats(Server, time);
            time.Advance(TournamentBoard.RoundOpening);
            game = gone.Await("MatchFound").Get<Guid>("gameID");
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
            var offer = MatchClockTests.AwaitOffer(client);
            if (offer.Name != "SelectionWithTargetsAndActionsRequired")
            {
                var answer = MatchRoadTests.Answer(game, offer)!;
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
