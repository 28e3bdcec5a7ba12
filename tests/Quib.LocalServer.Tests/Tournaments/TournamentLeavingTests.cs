/*
 * Plays wire clients through tournaments that they leave or lose, then checks the messages they
 * hear, the server's state and the players' balances. Nothing waits in real time: each test moves
 * the shared clock forward in the tournament's own order, which is the seats filling, the round
 * opening, the games and then the pause before the next round. An advance left out or put in
 * another order would leave the awaited message unsent. ThroughTheFirstRound carries a client past
 * the first round for the tests that start from a win or a loss there.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tournaments;
using static Quib.LocalServer.Tests.Tournaments.TournamentSteps;
using Keys = Quib.Contract.TournamentWire.Keys;

namespace Quib.LocalServer.Tests.Tournaments;

/// <summary>
/// A player who leaves a running tournament, between rounds or with a game under way, and one knocked out while the others play
/// on: what they still hear of it, and another tournament entered meanwhile.
/// </summary>
public sealed class TournamentLeavingTests : TournamentBoardTestBase
{
    [Fact]
    public void A_player_who_leaves_a_running_tournament_concedes_the_game_under_way_and_hears_no_more_of_its_rounds()
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        Join(client, "TournamentQueueJoined");
        var id = FillSeats(client).Get<Guid>(Keys.ActiveTournamentID);
        time.Advance(TournamentBoard.RoundOpening);
        // The game's id is taken before leaving, since it is what proves below that the match list
        // has dropped the game. Waiting for it also makes sure that a game is under way when the
        // player leaves.
        var game = client.Await("MatchFound").Get<Guid>("gameID");

        Ask(
            client,
            TournamentWire.LeaveActiveTournament,
            "TournamentLeft",
            new Dictionary<string, object> { [Keys.ActiveTournamentID] = id }
        );
        Assert.Null(Server.Change(() => Server.Service<MatchList>().Find(game)));
        // An empty id is the answer for a player who is in no running tournament.
        Assert.Equal(
            Guid.Empty,
            Ask(client, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament").Get<Guid>(Keys.ActiveTournamentID)
        );
        // The clock passes the length of a computer's game, so that the other games of the round
        // have time to end. Without this step the silence checked next would prove little.
        time.Advance(TournamentBoard.ComputerGame);
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name.StartsWith("Tournament", StringComparison.Ordinal));
    }

    [Fact]
    public void A_player_who_leaves_between_rounds_after_a_win_is_told_of_the_end_with_the_place_and_prizes_that_the_walkover_left()
    {
        // The win matters to the outcome: it carries the player into the second round, so the
        // walkover costs a semi-final and not a first-round game.
        using var client = WireClient.AsGuest(Host);
        var id = ThroughTheFirstRound(client, won: true);
        client.Await("TournamentNextRoundStarting");
        var leave = new Dictionary<string, object> { [Keys.ActiveTournamentID] = id };
        Ask(client, TournamentWire.LeaveActiveTournament, "TournamentLeft", leave);

        // The second round's game goes to the opponent at once; the computer plays the rest.
        for (var round = 2; round <= TournamentCatalog.Rounds; round++)
        {
            // Three advances make up one round: the pause before it, its opening and the games of
            // the computer. The player has no game to play here, so nothing else is needed between
            // them.
            time.Advance(TimeSpan.FromSeconds(Cup.SecondsBetweenRounds));
            time.Advance(TournamentBoard.RoundOpening);
            time.Advance(TournamentBoard.ComputerGame);
        }

        var completed = client.AwaitNotification("TournamentCompleted");
        var standings = completed.Get<JsonElement[]>("finalStandings").Select(entry => entry.GetProperty("accountID").GetGuid()).ToList();
        // The index counts from zero, so 2 and 3 are the third and fourth places, those of the two
        // players who lose in the second round. Which of the two it is stays open.
        Assert.InRange(standings.IndexOf(client.AccountId), 2, 3);
        var prizes = completed.Get<JsonElement[]>("prizes").Select(prize => prize.GetProperty("rewardAmount").GetInt32());
        // The prize for the place comes first and the tokens for the one tournament win second;
        // the comparison is of a sequence, so the order counts.
        Assert.Equal([150, TournamentWire.TokensPerWin], prizes);
        // The balance takes the entry fee off and adds both prizes, then the tokens that any won
        // match pays apart from the tournament. Leaving costs the player none of what the first
        // round earned.
        Assert.Equal(StartingTokens - Cup.FeeAmount + 150 + TournamentWire.TokensPerWin + Match.WinTokens, Tokens(client));
        var history = Ask(client, TournamentWire.GetTournamentHistoryForUser, "TournamentHistoryList")
            .Get<JsonElement[]>("tournamentHistoryList");
        Assert.Equal(id, Assert.Single(history).GetProperty(Keys.ActiveTournamentID).GetGuid());
    }

    [Fact]
    public void A_player_knocked_out_in_the_first_round_still_hears_when_the_next_opens_but_without_a_notice()
    {
        using var client = WireClient.AsGuest(Host);
        ThroughTheFirstRound(client, won: false);

        var opening = client.Await("TournamentNextRoundStarting");
        // The player is out, yet gets the same countdown as those who play on; only the flag that
        // holds back the popup marks the difference.
        Assert.Equal((Cup.SecondsBetweenRounds, true), (opening.Get<int>("countdown"), opening.Get<bool>("suppressPopup")));
    }

    [Fact]
    public void A_player_knocked_out_may_join_another_tournament_while_the_first_plays_on_and_still_hears_how_it_ended()
    {
        using var client = WireClient.AsGuest(Host);
        var first = ThroughTheFirstRound(client, won: false);
        client.Await("TournamentNextRoundStarting");

        // The second entry is for another offer than the cup, so the shared Join step, which is
        // for the cup, is not used and the request is built here.
        var open = TournamentCatalog.Offers[1];
        var body = new Dictionary<string, object> { [Keys.TournamentID] = open.Id, [Keys.DeckID] = Server.PlayableDeck(client).DeckID };
        Ask(client, TournamentWire.JoinTournament, "TournamentQueueJoined", body);
        // The loop starts at 1 because the player holds one seat already: with eight seats it
        // waits seven times.
        for (var seat = 1; seat < TournamentCatalog.Seats; seat++)
            time.Advance(Server.Options.TournamentSeatWait);
        var second = client.Await("TournamentStarted").Get<Guid>(Keys.ActiveTournamentID);
        // Signing in again leads to the tournament still played in, and leaving it leaves that one.
        Assert.Equal(
            second,
            Ask(client, TournamentWire.IsUserInActiveTournament, "UserInActiveTournament").Get<Guid>(Keys.ActiveTournamentID)
        );
        Ask(
            client,
            TournamentWire.LeaveActiveTournament,
            "TournamentLeft",
            new Dictionary<string, object> { [Keys.ActiveTournamentID] = second }
        );
        // Leaving does not take the bracket off the board: it stays listed and notes the player
        // among those who left, which is how its end can still reach them.
        Assert.Contains(
            client.AccountId,
            Server.Change(() => Server.Service<TournamentBoard>().Brackets.Single(each => each.Id == second).Left)
        );

        // Both brackets play on to their ends on the server's clock.
        for (var step = 0; step < 60; step++)
            time.Advance(TimeSpan.FromSeconds(5));
        // The two ends may come in either order, so the ids are collected first and both sides are
        // sorted before they are compared.
        var ended = new List<Guid>();
        while (ended.Count < 2)
            ended.Add(
                client
                    .AwaitNotification("TournamentCompleted")
                    .Get<JsonElement>("tournamentData")
                    .GetProperty(Keys.ActiveTournamentID)
                    .GetGuid()
            );
        Assert.Equal(new[] { first, second }.Order(), ended.Order());
    }

    /// <summary>
    /// Greets the player into the cup, fills its seats and plays its first round, the player's own game won or lost and the
    /// computer's games played out; returns the tournament's id.
    /// </summary>
    private Guid ThroughTheFirstRound(WireClient client, bool won)
    {
        // The greetings are taken first, so that the join is asked by a player who is fully signed
        // in.
        client.AwaitGreetings();
        Join(client, "TournamentQueueJoined");
        var id = FillSeats(client).Get<Guid>(Keys.ActiveTournamentID);
        time.Advance(TournamentBoard.RoundOpening);
        if (won)
            WinOwnGame(client);
        else
            LoseOwnGame(client);
        // The player's own game ends by play, but the others of the round end by the clock. The
        // round is over only when both have happened.
        time.Advance(TournamentBoard.ComputerGame);
        return id;
    }
}
