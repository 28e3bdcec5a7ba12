using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// The player's clock through the offers of a game: offers that run out, clocks that a card holds, the opening's call, and answers
/// taken or refused.
/// </summary>
public sealed class MatchClockTests : MatchClockTestBase
{
    [Fact]
    public void An_offer_left_too_long_is_closed_and_made_for_the_player_and_three_in_a_row_lose_the_game_on_time()
    {
        using var client = WireClient.AsGuest(Host);
        var gameId = StartPractice(client);

        for (var missed = 0; missed < Match.TimeOutsToLose; missed++)
        {
            AwaitOffer(client);
            // The board says that the offer shows, which an offer after the computer's moves waits for; time may only move on once
            // the offer's clock runs.
            client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
            client.RoundTrip();
            time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));
            Assert.Equal(gameId, client.Await("ForceSelectionFinished").Get<Guid>("gameID"));
            Assert.Equal(gameId, client.Await("RequestTimeOutConfirmation").Get<Guid>("gameID"));
            client.Send(MatchWire.TimeOutConfirmation);
            client.RoundTrip();
        }
        var completed = client.Await("GameCompletedMessage");

        MatchSteps.AssertLost(completed, client.AccountId, "time");
        // With most of the game clock left, the end says that it was the choices that ran out.
        Assert.Equal(MatchResultWire.ChoicesRanOut, TimeRanOut(completed));
    }

    private static string? TimeRanOut(Incoming completed) =>
        completed.Get<Dictionary<string, string>>("additionalParameters").GetValueOrDefault(MatchResultWire.TimeRanOut);

    [Fact]
    public void An_answer_in_the_last_second_of_an_offer_is_taken_and_no_time_out_follows_it()
    {
        using var client = WireClient.AsGuest(Host);
        var gameId = StartPractice(client);
        var offer = AwaitOffer(client);
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        client.RoundTrip();

        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds - 1));
        var answer = Beginner.Answer(gameId, offer)!;
        client.Send(answer.Name, answer.Value);
        var after = client.RoundTrip().ToList();
        time.Advance(TimeSpan.FromSeconds(2));
        after.AddRange(client.RoundTrip());

        Assert.DoesNotContain(after, message => message.Name is "ForceSelectionFinished" or "RequestTimeOutConfirmation");
        Assert.Contains(after, IsOffer);
    }

    /// <summary>
    /// The call of the toss runs out: the board counted the player's clock down from the moment that it heard that it runs to the
    /// moment that it hears that it stands, before the next offer, and so shows the time charged.
    /// </summary>
    [Fact]
    public void Time_charged_for_an_offer_of_the_opening_is_shown_on_the_players_clock_before_the_next_offer()
    {
        using var client = WireClient.AsGuest(Host);
        var (match, mine, _, _) = PracticeAtTheCall(client);
        var board = new BoardReading(mine, Match.GameClock, time.GetUtcNow());
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = match.Table.GameId });
        board.Hear(client.RoundTrip(), time.GetUtcNow());
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));

        var heard = new List<Incoming>();
        foreach (var message in UntilTheNextOffer(client))
        {
            if (message.Name == "RequestTimeOutConfirmation")
                client.Send(MatchWire.TimeOutConfirmation);
            heard.Add(message);
        }
        board.Hear(heard, time.GetUtcNow());
        Assert.False(board.Runs, "the player's clock still ran on the board at the next offer");
        Assert.Equal((int)Match.GameClock.TotalSeconds - (OfferWording.OfferSeconds + 1), (int)board.Shown.TotalSeconds);
        Assert.Equal((int)board.Shown.TotalSeconds, Server.Change(() => match.SecondsLeft(0)));
    }

    [Fact]
    public void An_offer_that_runs_out_stops_the_players_countdown_before_the_game_goes_on_without_them()
    {
        // The call of the opening toss runs out: the server calls for the player, and the winner chooses who goes first.
        using var client = LetTheFirstOfferRunOut();
        client.Await("ForceSelectionFinished");

        var stopped = UntilTheNextOffer(client)
            .Any(message => message.Name == "SetIdleTimer" && message.Get<int>("inactivityDuration") == 0);
        Assert.True(stopped, "The player's countdown still ran at 0 when the game went on to its next offer.");
    }

    [Fact]
    public void A_clock_that_a_card_holds_stands_still_on_the_board_at_the_time_charged_and_runs_again_once_the_player_goes_on()
    {
        const int Before = 12;
        const int Held = 40;
        using var client = WireClient.AsGuest(Host);
        var (match, mine) = HoldTheClockWithTheLamp(client, Before);
        var told = AttributesTold(client);

        // The board is told the time charged up to the hold, and that no clock runs.
        Assert.Contains((mine, AttributeIds.Clock, (int)Match.GameClock.TotalSeconds - Before), told.Select(Figure));
        Assert.Equal(PlayerView.HeldRate, told.Last(each => each.Entity == mine && each.Name == AttributeIds.ClockRate).Value.GetSingle());

        // However long the player takes to go on, nothing is charged; then the player's clock runs again from there.
        time.Advance(TimeSpan.FromSeconds(Held));
        Server.Change(() => match.RestartClock(client.AccountId));
        Assert.Equal(PlayerView.RunningRate, LastRate(client, mine));
        Assert.Equal((int)Match.GameClock.TotalSeconds - Before, Server.Change(() => match.SecondsLeft(0)));
    }

    [Fact]
    public void A_confirmation_of_a_time_out_leaves_a_clock_that_a_card_holds_standing_until_the_player_goes_on()
    {
        const int Before = 12;
        const int Held = 40;
        using var client = WireClient.AsGuest(Host);
        var (match, mine) = HoldTheClockWithTheLamp(client, Before);
        // The messages that a round trip gives stay in line for the next, so only those after the hold's count.
        var ofTheHold = AttributesTold(client).Count;

        // The client confirms an earlier time-out by itself, a frame after being asked, while the card's prompt holds the player.
        Server.Change(() => match.ConfirmTimeOut(client.AccountId));
        var told = AttributesTold(client).Skip(ofTheHold).ToList();
        Assert.DoesNotContain(told, each => each.Entity == mine && each.Name == AttributeIds.ClockRate && each.Value.GetSingle() < 0);
        time.Advance(TimeSpan.FromSeconds(Held));
        Assert.Equal((int)Match.GameClock.TotalSeconds - Before, Server.Change(() => match.SecondsLeft(0)));
    }

    /// <summary>
    /// The board holds the game on the lamp's words for the longest hold from when it puts them up, after it has played the lamp, and
    /// then says that the player goes on: a board that is there is waited for past the server's own count of the hold, but only for
    /// as long as it takes to play the lamp; for a board that has gone the clock runs once the longest hold is over.
    /// </summary>
    [Theory]
    [InlineData(true, true, 125)]
    [InlineData(true, false, 135)]
    [InlineData(false, false, 120)]
    public void A_clock_that_the_lamp_holds_runs_again_once_the_board_goes_on_or_has_gone(bool boardStays, bool speaks, int standing)
    {
        const int Thinking = 3;
        using var client = WireClient.AsGuest(Host);
        var game = SelfPlay.Arranged("Vesper Lamp").Game;
        var match = AskedAgainstTheComputer(client, game);
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(game.Pending));
        Take(match, client, turn, turn.Actions.First(action => action.Card.Card.Name == "Vesper Lamp"));
        if (!boardStays)
            Server.Change(() => match.Leave(client.AccountId));
        var held = Server.Change(() => match.SecondsLeft(0));

        // The server's own count of the hold ends first, then the board's, which began as the board had played the lamp.
        time.Advance(Match.HeldAtMost);
        time.Advance(TimeSpan.FromSeconds(standing) - Match.HeldAtMost);
        if (speaks)
            Server.Change(() => match.GoesOn(client.AccountId));
        Assert.Equal(held, Server.Change(() => match.SecondsLeft(0)));

        time.Advance(TimeSpan.FromSeconds(Thinking));
        Assert.Equal(held - Thinking, Server.Change(() => match.SecondsLeft(0)));
        if (boardStays)
            Assert.Equal(PlayerView.RunningRate, LastRate(client, match.Table.Players[0]));
    }

    /// <summary>
    /// The call of the opening toss reaches the board as it has just been loaded, and the board puts the toss up only once it has set
    /// itself up, which takes a slow machine seconds: the player's clock stands until the board says that the call shows, or until
    /// the longest hold is over for a board that never says so, and then the board is told that it runs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_players_clock_stands_through_the_opening_until_the_board_says_that_the_call_of_the_toss_shows(bool boardSaysSo)
    {
        const int Thinking = 4;
        var full = (int)Match.GameClock.TotalSeconds;
        using var client = WireClient.AsGuest(Host);
        var (match, mine, _, _) = PracticeAtTheCall(client);
        var gameId = match.Table.GameId;

        // However long the board takes, nothing is charged, and the call does not run out.
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name is "ForceSelectionFinished" or "RequestTimeOutConfirmation");
        Assert.Equal(full, Server.Change(() => match.SecondsLeft(0)));

        if (boardSaysSo)
            client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        else
            time.Advance(Match.HeldAtMost - TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));
        Assert.Equal(PlayerView.RunningRate, LastRate(client, mine));
        time.Advance(TimeSpan.FromSeconds(Thinking));
        Assert.Equal(full - Thinking, Server.Change(() => match.SecondsLeft(0)));
    }

    [Fact]
    public void A_board_that_comes_again_during_the_call_of_the_opening_toss_is_told_that_the_players_clock_runs()
    {
        using var client = WireClient.AsGuest(Host);
        var (match, mine, computers, _) = PracticeAtTheCall(client);
        var gameId = match.Table.GameId;
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        client.RoundTrip();

        Server.Change(() => match.Leave(client.AccountId));
        Server.Change(() => match.Ready(client.AccountId));

        var rates = AttributesTold(client).Where(told => told.Name == AttributeIds.ClockRate).ToList();
        Assert.Contains(rates, told => told.Entity == mine && told.Value.GetSingle() < 0);
        Assert.DoesNotContain(rates, told => told.Entity == computers && told.Value.GetSingle() < 0);
    }

    [Fact]
    public void The_result_gives_the_length_of_the_game_from_the_moment_the_player_had_the_board()
    {
        using var client = WireClient.AsGuest(Host);
        var gameId = RequestPractice(client);
        // The time spent loading the board is not played.
        time.Advance(TimeSpan.FromSeconds(12));
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        AwaitOffer(client);
        time.Advance(TimeSpan.FromSeconds(61.25));

        client.Send(RequestWire.ResignGame, new { gameID = gameId, gameNum = 1 });
        var completed = client.Await("GameCompletedMessage");

        Assert.Equal("61250", completed.Get<Dictionary<string, string>>("additionalParameters")[MatchResultWire.Duration]);
    }

    [Fact]
    public void An_offer_made_when_less_time_is_left_on_the_clock_than_an_offer_has_says_that_it_lasts_only_what_is_left()
    {
        const int Answered = 80;
        using var client = WireClient.AsGuest(Host);
        var gameId = StartPractice(client);
        var left = (int)Match.GameClock.TotalSeconds;
        var lengths = new List<(int Left, int Length)>();
        for (var count = 0; count < 20000 && left > 0; count++)
        {
            var message = client.Next();
            Assert.False(
                message.Name == "GameCompletedMessage",
                $"The game ended with {left} s on the clock, after {lengths.Count} offers."
            );
            if (message.Name == "RequestTimeOutConfirmation")
            {
                client.Send(MatchWire.TimeOutConfirmation);
                client.RoundTrip();
            }
            if (!IsOffer(message))
                continue;
            var offer = Inner(message);
            lengths.Add((left, offer.Get<int>("offerLength")));
            // The board says that the offer shows, so that its clock runs also after the computer's turn.
            client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
            client.RoundTrip();
            // Two offers in three run out and are made for the player, who thus keeps a bench and plays on; the third is answered.
            if (lengths.Count % 3 != 0)
            {
                time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds));
                left -= OfferWording.OfferSeconds;
            }
            else
            {
                time.Advance(TimeSpan.FromSeconds(Answered));
                left -= Answered;
                if (Beginner.Answer(gameId, offer) is { } answer)
                    client.Send(answer.Name, answer.Value);
            }
        }

        Assert.Contains((160, OfferWording.OfferSeconds), lengths);
        Assert.Contains((70, 70), lengths);
        // The last offer took what the clock had left: the game is lost on the clock, and its end says so.
        var completed = client.Await("GameCompletedMessage");
        MatchSteps.AssertLost(completed, client.AccountId, "time");
        Assert.Equal(MatchResultWire.ClockRanOut, TimeRanOut(completed));
    }

    /// <summary>A refused answer leaves the player's clock as it was: running on where it ran, and standing where it stood.</summary>
    [Theory]
    [InlineData("asked on the board", true)]
    [InlineData("held by a card", false)]
    [InlineData("waiting for the board to play the computer's turn", false)]
    [InlineData("of a game without clocks", false)]
    public void An_answer_that_the_server_refuses_leaves_the_players_clock_as_it_was(string clock, bool runs)
    {
        const int Afterwards = 40;
        using var client = WireClient.AsGuest(Host);
        var match = clock switch
        {
            "asked on the board" => Board(client, timed: true),
            "held by a card" => HoldTheClockWithTheLamp(client, 12).Match,
            "waiting for the board to play the computer's turn" => UntilTheComputersTurnPlays(client, StartPractice(client)),
            _ => Board(client, timed: false),
        };
        var seat = match.SeatOf(client.AccountId)!.Value;
        var left = Server.Change(() => match.SecondsLeft(seat));

        Assert.False(Server.Change(() => match.Answer(client.AccountId, StaleAnswer(match))));
        time.Advance(TimeSpan.FromSeconds(Afterwards));

        Assert.Equal(runs ? left - Afterwards : left, Server.Change(() => match.SecondsLeft(seat)));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "ForceSelectionFinished");
    }

    /// <summary>An answer of the open offer's kind that names an offer before it, as one sent just too late does.</summary>
    private Incoming StaleAnswer(Match match)
    {
        var offer = Server.Change(() => match.Game.Pending)!;
        var (name, selection) = offer switch
        {
            TurnOffer => (SelectionWire.SelectionWithTargetsAndActions, (object?)null),
            ChoiceOffer => (SelectionWire.GameCustomChoice, 0),
            _ => (SelectionWire.SelectionWithTargets, null),
        };
        var body = new
        {
            gameID = match.Table.GameId,
            selection,
            counter = offer.Counter - 1,
        };
        return new Incoming(name, JsonSerializer.SerializeToElement(body, Json.Options));
    }

    /// <summary>
    /// A board of the player and the computer, where the player, once the time given has passed in the first offer, plays the card that
    /// holds the clock on its prompt. Gives the match and the player's entity.
    /// </summary>
    private (Match Match, Guid Mine) HoldTheClockWithTheLamp(WireClient client, int before)
    {
        var game = SelfPlay.Arranged("Vesper Lamp").Game;
        var match = AskedAgainstTheComputer(client, game);
        time.Advance(TimeSpan.FromSeconds(before));
        Server.Change(() => game.PlayCard("Vesper Lamp"));
        return (match, match.Table.Players[0]);
    }

    /// <summary>A new guest's practice game whose first offer, the call of the opening toss, is left until its time has run out.</summary>
    private WireClient LetTheFirstOfferRunOut()
    {
        var client = WireClient.AsGuest(Host);
        try
        {
            var gameId = StartPractice(client);
            AwaitOffer(client);
            client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
            client.RoundTrip();
            time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));
            return client;
        }
        catch
        {
            client.Dispose();
            throw;
        }
    }

    /// <summary>The messages that come before the next offer, which is read and dropped.</summary>
    private static IEnumerable<Incoming> UntilTheNextOffer(WireClient client)
    {
        for (var message = client.Next(); !IsOffer(message); message = client.Next())
            yield return message;
    }
}
