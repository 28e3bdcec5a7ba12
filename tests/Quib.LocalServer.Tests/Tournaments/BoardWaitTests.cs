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
/// Two people meet in the first round and one of them has not come to the board, though signed in: the board of the one who has says,
/// on its prompt line, whom it waits for and how long the game waits for them, a few minutes, and the words go when the game begins,
/// whether the other came in time or the game begins without them. One who never comes loses the game as one who left the table.
/// </summary>
public sealed class BoardWaitTests : SteppedServerTest
{
    private static readonly TimeSpan Meanwhile = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_board_that_stands_first_says_whom_it_waits_for_until_the_game_begins(bool comesInTime)
    {
        var meeting = MeetWithOneAway();
        using var present = meeting.Present;
        using var away = meeting.Away;
        var (game, match) = (meeting.Game, meeting.Match);

        time.Advance(Meanwhile);
        Assert.DoesNotContain(Effects(Taken(present)), effect => effect.Name == "ClosePauseOnPromptEffect");
        if (comesInTime)
        {
            // A board that comes meanwhile is told of nobody awaited: the game begins with it.
            away.Send(MatchWire.PlayerReady, new { gameID = game });
            Assert.DoesNotContain(Effects(Taken(away)), effect => effect.Name == "PauseOnPromptEffect");
        }
        else
            time.Advance(TimeSpan.FromSeconds(meeting.Waits) - Meanwhile);

        Assert.True(Server.Change(() => match.Started));
        // The words go before anything of the game that begins: then the board says that the opponent is away, if they are.
        var heard = Heard(present);
        var closed = heard.FindIndex(message => Effect(message)?.Name == "ClosePauseOnPromptEffect");
        Assert.True(closed >= 0, "the words of the wait stay on the prompt line");
        var told = heard.FindIndex(message => message.Name == "PlayerDisconnected");
        Assert.True(
            comesInTime ? told < 0 : told > closed,
            $"the word that the opponent is away came at {told}, the wait's end at {closed}"
        );
        Assert.DoesNotContain(heard, message => message.Name == "PlayerReconnected");
    }

    /// <summary>
    /// The wait for one on their way names the minutes left, begun ones counted whole, and its last two minutes in seconds; once they
    /// have signed out it is the board's
    /// wait for one who is away, whose seconds are named. The words are told no more once the game has begun.
    /// </summary>
    [Fact]
    public void The_time_of_the_wait_counts_down_until_the_game_begins()
    {
        var meeting = MeetWithOneAway();
        using var present = meeting.Present;
        using var away = meeting.Away;
        var wait = meeting.Waits;

        foreach (var told in new[] { (MatchPrompts.OpponentAwayMinutes, 3), (MatchPrompts.OpponentAway, 120) })
        {
            time.Advance(Meanwhile);
            var last = Effects(Taken(present)).Last(effect => effect.Name == "PauseOnPromptEffect");
            Assert.Equal(told, Words(last.Body));
        }
        away.Leave();
        time.Advance(Meanwhile / 2);
        var afterLeaving = Effects(Taken(present)).Last(effect => effect.Name == "PauseOnPromptEffect");
        Assert.Equal((MatchPrompts.OpponentAway, (int)Match.BoardWait.TotalSeconds - 75), Words(afterLeaving.Body));

        time.Advance(TimeSpan.FromSeconds(wait));
        var names = Effects(Taken(present)).Select(effect => effect.Name).ToList();
        var closed = names.IndexOf("ClosePauseOnPromptEffect");
        Assert.True(closed >= 0, "the words of the wait stay on the prompt line");
        Assert.DoesNotContain("PauseOnPromptEffect", names.Skip(closed));
    }

    /// <summary>
    /// The opponent stays on the way to the board, signed in, and never comes: the one at the board waits minutes, not the rest of the
    /// round, and then the wait for one who left the table, and wins the game as its opponent left it.
    /// </summary>
    [Fact]
    public void A_player_who_never_comes_to_the_board_loses_the_game_as_one_who_left_the_table()
    {
        var meeting = MeetWithOneAway();
        using var present = meeting.Present;
        using var away = meeting.Away;
        var match = meeting.Match;

        time.Advance(TimeSpan.FromSeconds(meeting.Waits));
        Assert.True(Server.Change(() => match.Started), "the game still waits for a player on their way");
        Assert.Contains(Heard(present), message => message.Name == "PlayerDisconnected");
        time.Advance(Server.Options.AbsenceWait + TimeSpan.FromSeconds(1));
        var seat = Server.Change(() => match.SeatOf(present.AccountId))!.Value;
        Assert.Equal(new GameResult(seat, WinReason.Disconnected), Server.Change(() => match.Game.Result));
    }

    /// <summary>The game ends before it began, as when the absent player leaves the tournament: the words of the wait go with it.</summary>
    [Fact]
    public void The_words_of_the_wait_go_with_a_game_given_up_before_it_began()
    {
        var meeting = MeetWithOneAway();
        using var present = meeting.Present;
        using var away = meeting.Away;

        Server.Change(() => meeting.Match.Concede(away.AccountId));
        var heard = Taken(present);
        var closed = heard
            .ToList()
            .FindIndex(message =>
                message.Name == "SequenceMessage" && Effect(MatchSteps.Inner(message))?.Name == "ClosePauseOnPromptEffect"
            );
        var completed = heard.ToList().FindIndex(message => message.Name == "GameCompletedMessage");
        Assert.True(closed >= 0 && closed < completed, $"the wait's end came at {closed}, the game's at {completed}");
    }

    /// <summary>
    /// Two people enter the cup and meet in its first round: the first comes to the board and reads that the other has not, with the
    /// whole of the wait, the seconds left of the round: the other is signed in, and on their way to the board.
    /// </summary>
    private (WireClient Present, WireClient Away, Guid Game, Match Match, int Waits) MeetWithOneAway()
    {
        var present = WireClient.AsGuest(Host);
        present.AwaitGreetings();
        present.JoinCup(Server, "TournamentQueueJoined");
        var away = WireClient.AsGuest(Host, "device-3");
        away.AwaitGreetings();
        away.JoinCup(Server, "TournamentQueueJoined");
        var game = present.FirstRoundGame(Server, time);
        var match = Server.Change(() => Server.Service<MatchList>().Find(game))!;
        var awaited = Server.Change(() => match.Table.Seats.Single(seat => seat.AccountId == away.AccountId).Name);

        present.Send(MatchWire.PlayerReady, new { gameID = game });
        var pause = Effects(Taken(present)).Where(effect => effect.Name == "PauseOnPromptEffect").ToList();
        var words = Prompt(Assert.Single(pause).Body);
        Assert.Equal((MatchPrompts.OpponentAwayMinutes, awaited, 3), words);
        return (present, away, game, match, OnTheirWaySeconds);
    }

    /// <summary>The prompt's key, the opponent's name and the seconds or minutes that it names.</summary>
    private static (string?, string?, int) Prompt(JsonElement effect)
    {
        var prompt = effect.GetProperty("value").GetProperty("prompt");
        var variables = prompt.GetProperty(TextWire.Variables);
        var numbers = variables.GetProperty(TextWire.NumberMap);
        var time = numbers.TryGetProperty(MatchPrompts.Minutes, out var minutes) ? minutes : numbers.GetProperty(MatchPrompts.Seconds);
        return (
            prompt.GetProperty(TextWire.ID).GetString(),
            variables.GetProperty(TextWire.VarMap).GetProperty(MatchPrompts.Opponent).GetString(),
            time.GetInt32()
        );
    }

    private static (string?, int) Words(JsonElement effect) => Prompt(effect) is var (key, _, time) ? (key, time) : default;

    /// <summary>The game's messages that the client has been sent until now, out of their sequences.</summary>
    private static List<Incoming> Heard(WireClient client) =>
        [.. Taken(client).Where(message => message.Name == "SequenceMessage").Select(MatchSteps.Inner)];

    /// <summary>What the server has sent the client until now, each message once: reading them takes them.</summary>
    private static IReadOnlyList<Incoming> Taken(WireClient client)
    {
        var arrived = client.RoundTrip();
        foreach (var _ in arrived)
            client.Next();
        return arrived;
    }

    private static IEnumerable<(string Name, JsonElement Body)> Effects(IEnumerable<Incoming> messages) =>
        messages
            .Where(message => message.Name == "SequenceMessage")
            .Select(message => Effect(MatchSteps.Inner(message)))
            .OfType<(string, JsonElement)>();

    private static (string Name, JsonElement Body)? Effect(Incoming inner)
    {
        if (inner.Name != "EffectPlayed")
            return null;
        var effect = inner.Get<JsonElement>("effectMessage");
        return (effect.GetProperty("name").GetString()!, effect);
    }
}
