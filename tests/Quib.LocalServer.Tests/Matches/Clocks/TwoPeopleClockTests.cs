using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>
/// The clocks of a game between two people: the opening's choices on both boards, and the wait for a player gone offline.
/// </summary>
public sealed class TwoPeopleClockTests : MatchClockTestBase
{
    [Fact]
    public void Between_two_people_the_coin_and_the_choice_of_who_goes_first_run_the_clock_of_who_was_asked_on_both_boards()
    {
        const int Calling = 7;
        const int Choosing = 25;
        using var first = WireClient.AsGuest(Host, "device-a");
        using var second = WireClient.AsGuest(Host, "device-b");
        WireClient[] clients = [first, second];
        var gameId = MatchedInTheVersusQueue(clients);
        var told = new List<Incoming>[] { [], [] };
        var spent = new int[2];
        // Each board's reading of each player's clock, once the board has the players' entities.
        var readings = new List<BoardReading>[] { [], [] };
        void Read() => ReadBoth(clients, readings, (seat, inner) => told[seat].Add(inner));
        Incoming Asked(int seat, string name) =>
            told[seat].LastOrDefault(inner => inner.Name.EndsWith("Required", StringComparison.Ordinal)) is { } offer && offer.Name == name
                ? offer
                : throw new InvalidOperationException(
                    $"Seat {seat} was not asked {name} last: {string.Join(", ", told[seat].Select(inner => inner.Name).Distinct())}."
                );
        // The player takes their time over the offer, which their clock pays for.
        void Choose(int seat, Incoming offer, int seconds)
        {
            // The board says that the offer shows, as it does for each offer while its own clock stands still.
            clients[seat].Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
            Read();
            time.Advance(TimeSpan.FromSeconds(seconds));
            spent[seat] += seconds;
            clients[seat]
                .Send(
                    SelectionWire.GameCustomChoice,
                    new
                    {
                        gameID = gameId,
                        selection = 0,
                        counter = offer.Get<int>("counter"),
                    }
                );
            Read();
        }
        foreach (var client in clients)
            client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        Read();
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        foreach (var board in readings)
            board.AddRange(match.Table.Players.Select(player => new BoardReading(player, Match.GameClock, time.GetUtcNow())));

        // The first seat calls the coin, and the toss's winner chooses who goes first.
        Choose(0, Asked(0, "CoinFlipChoiceRequired"), Calling);
        var chooser = Server.Change(() => match.Game.Pending!.Player);
        Choose(chooser, Asked(chooser, "GoFirstChoiceRequired"), Choosing);
        Assert.Equal(0, Server.Change(() => match.Game.Turn));

        for (var board = 0; board < 2; board++)
        {
            var attributes = told[board].Select(Attribute).OfType<(Guid Entity, int Name, JsonElement Value)>().ToList();
            // Each board runs the clock of who is asked while they are asked, and none between the two choices.
            var rates = new Dictionary<Guid, float>();
            var runs = new List<string>();
            foreach (var (entity, _, value) in attributes.Where(each => each.Name == AttributeIds.ClockRate))
            {
                rates[entity] = value.GetSingle();
                var running = string.Join(
                    ",",
                    Enumerable.Range(0, 2).Where(seat => rates.GetValueOrDefault(match.Table.Players[seat]) < 0)
                );
                if (runs.LastOrDefault() != running)
                    runs.Add(running);
            }
            Assert.Equal(["0", "", $"{chooser}", ""], runs.Take(4));
            // Each board shows what the opening cost whoever was asked, as the server charged it, and nobody else is charged.
            for (var seat = 0; seat < 2; seat++)
            {
                var left = (int)Match.GameClock.TotalSeconds - spent[seat];
                Assert.Equal(left, Server.Change(() => match.SecondsLeft(seat)));
                Assert.Equal(left, (int)readings[board][seat].Shown.TotalSeconds);
            }
        }
    }

    /// <summary>
    /// Players answer in fractions of a second, and the boards count on from the whole seconds that they are told: no figure told later
    /// may stand above what a board counted down to meanwhile, on either board, through the opening and the turns that follow it.
    /// </summary>
    [Fact]
    public void Between_two_people_no_figure_told_sets_a_clock_back_up_from_what_the_board_counted()
    {
        double[] pauses = [7.6, 0.5, 0.5, 0.7, 0.3, 1.9, 0.2, 0.6, 2.4, 0.8, 0.1, 3.3];
        using var first = WireClient.AsGuest(Host, "device-a");
        using var second = WireClient.AsGuest(Host, "device-b");
        WireClient[] clients = [first, second];
        var gameId = MatchedInTheVersusQueue(clients);
        // What each board shows of each player's clock, counted as the board counts, once the board has the players' entities.
        var readings = new List<BoardReading>[] { [], [] };
        var offers = new Incoming?[2];
        void Read() => ReadOffers(clients, readings, offers);
        foreach (var client in clients)
            client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        Read();
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        foreach (var board in readings)
            board.AddRange(match.Table.Players.Select(player => new BoardReading(player, Match.GameClock, time.GetUtcNow())));

        for (var step = 0; step < 40 && Server.Change(() => match.Game.Pending?.Player) is { } seat; step++)
        {
            clients[seat].Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
            Read();
            time.Advance(TimeSpan.FromSeconds(pauses[step % pauses.Length]));
            var answer = Beginner.Answer(gameId, offers[seat]!)!;
            clients[seat].Send(answer.Name, answer.Value);
            Read();
        }

        Assert.True(Server.Change(() => match.Game.Turn) > 1);
        for (var board = 0; board < 2; board++)
        for (var player = 0; player < 2; player++)
        {
            var reading = readings[board][player];
            Assert.True(reading.SetBackUpBy == TimeSpan.Zero, $"board {board} set clock {player} back up by {reading.SetBackUpBy}");
            // Nor does a board fall behind by a second or more for want of the figures that it was not told.
            Assert.InRange(reading.Shown.TotalSeconds - Server.Change(() => match.SecondsLeft(player)), -1, 1);
        }
    }

    /// <summary>
    /// While a person who went offline is waited for, every clock stands: the player asked, whether gone or waiting for the other,
    /// is charged nothing and their offer does not run out. Once the absent one is back, the other board is told where the absent
    /// player's clock stands, the clock of the player asked runs again, and their offer has its whole time once more.
    /// </summary>
    [Theory]
    [InlineData(true)] // the player asked goes offline
    [InlineData(false)] // the other goes, and the player asked waits for them
    public void While_a_player_who_went_offline_is_waited_for_nobody_is_charged_and_no_offer_runs_out(bool askedLeaves)
    {
        // Together longer than an offer's time, and away longer than the offer had left, but not as long as the wait for the absent.
        const int Before = 50;
        const int Away = 45;
        using var asked = WireClient.AsGuest(Host);
        using var other = WireClient.AsGuest(Host, "device-2");
        var (leaver, stayer) = askedLeaves ? (asked, other) : (other, asked);
        var match = BetweenTwoPeople(asked, other, SelfPlay.Arranged("Sedgehop").Game);
        time.Advance(TimeSpan.FromSeconds(Before));

        Server.Change(() => match.Dropped(leaver.AccountId));
        time.Advance(TimeSpan.FromSeconds(Away));

        Assert.DoesNotContain(asked.RoundTrip(), message => message.Name == "ForceSelectionFinished");
        var left = (int)Match.GameClock.TotalSeconds - Before;
        Assert.Equal(left, Server.Change(() => match.SecondsLeft(0)));

        Server.Change(() => match.Leave(leaver.AccountId));
        Server.Change(() => match.Ready(leaver.AccountId));
        var gone = askedLeaves ? 0 : 1;
        Assert.Contains(
            (match.Table.Players[gone], AttributeIds.Clock, Server.Change(() => match.SecondsLeft(gone))),
            AttributesTold(stayer).Select(Figure)
        );
        time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(left - 5, Server.Change(() => match.SecondsLeft(0)));
        Assert.DoesNotContain(asked.RoundTrip(), message => message.Name == "ForceSelectionFinished");
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds));
        Assert.Equal(match.Table.GameId, asked.Await("ForceSelectionFinished").Get<Guid>("gameID"));
    }

    /// <summary>
    /// A player whose board went in the middle of their own turn and came back within the wait plays the turn on: the clock of the one
    /// who waited was charged nothing meanwhile, nor through the rest of the returned player's turn, and each clock, on the server and
    /// on both boards, has lost just the time that its own player spent over their offers.
    /// </summary>
    [Fact]
    public void A_player_back_at_the_board_within_the_wait_costs_the_one_who_waited_nothing()
    {
        const int Away = 40;
        int[] pauses = [3, 1, 2, 1, 4, 1, 2];
        using var first = WireClient.AsGuest(Host, "device-a");
        using var second = WireClient.AsGuest(Host, "device-b");
        WireClient[] clients = [first, second];
        var gameId = MatchedInTheVersusQueue(clients);
        var readings = new List<BoardReading>[] { [], [] };
        var offers = new Incoming?[2];
        var spent = new int[2];
        void Read() => ReadOffers(clients, readings, offers);
        foreach (var client in clients)
            client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        Read();
        var match = Server.Change(() => Server.Service<MatchList>().Find(gameId))!;
        foreach (var board in readings)
            board.AddRange(match.Table.Players.Select(player => new BoardReading(player, Match.GameClock, time.GetUtcNow())));

        int? leaver = null;
        var turnOfTheReturn = 0;
        for (var step = 0; step < 200 && Server.Change(() => match.Game.Pending?.Player) is { } seat; step++)
        {
            var (turn, current) = Server.Change(() => (match.Game.Turn, match.Game.Current));
            if (leaver is not null && turn > turnOfTheReturn)
                break;
            clients[seat].Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
            Read();
            if (leaver is null && turn >= 3 && current == seat)
            {
                // The board goes in the middle of its player's turn, and comes back as a rejoining client's does.
                leaver = seat;
                turnOfTheReturn = turn;
                Server.Change(() => match.Dropped(clients[seat].AccountId));
                time.Advance(TimeSpan.FromSeconds(Away));
                Server.Change(() => match.Leave(clients[seat].AccountId));
                clients[seat].Send(MatchWire.PlayerReady, new { gameID = gameId });
                Read();
                clients[seat].Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
                Read();
            }
            var pause = pauses[step % pauses.Length];
            time.Advance(TimeSpan.FromSeconds(pause));
            spent[seat] += pause;
            var answer = Beginner.Answer(gameId, offers[seat]!)!;
            clients[seat].Send(answer.Name, answer.Value);
            Read();
        }

        Assert.NotNull(leaver);
        Assert.True(Server.Change(() => match.Game.Turn) > turnOfTheReturn, "The returned player's turn never ended.");
        for (var player = 0; player < 2; player++)
        {
            var left = (int)Match.GameClock.TotalSeconds - spent[player];
            Assert.Equal(left, Server.Change(() => match.SecondsLeft(player)));
            for (var board = 0; board < 2; board++)
                Assert.InRange(readings[board][player].Shown.TotalSeconds - left, -1, 1);
        }
    }

    /// <summary>
    /// Once every request sent is handled, in the first round, the second reads all that they brought on both boards: each board's
    /// readings of the clocks hear it, and each game message told to a seat goes to <paramref name="told"/>.
    /// </summary>
    private void ReadBoth(WireClient[] clients, List<BoardReading>[] readings, Action<int, Incoming> told)
    {
        foreach (var seat in new[] { 0, 1, 0, 1 })
        {
            var arrived = clients[seat].RoundTrip();
            readings[seat].ForEach(reading => reading.Hear(arrived, time.GetUtcNow()));
            foreach (var message in arrived)
            {
                clients[seat].Next();
                if (message.Name == "SequenceMessage")
                    told(seat, Inner(message));
            }
        }
    }

    /// <summary>Reads both boards as <see cref="ReadBoth"/> does, keeping the last offer that each seat was asked.</summary>
    private void ReadOffers(WireClient[] clients, List<BoardReading>[] readings, Incoming?[] offers) =>
        ReadBoth(
            clients,
            readings,
            (seat, inner) =>
            {
                if (inner.Name.EndsWith("Required", StringComparison.Ordinal))
                    offers[seat] = inner;
            }
        );

    /// <summary>Both guests enter the versus queue and are matched with each other. Gives the game's id.</summary>
    private Guid MatchedInTheVersusQueue(WireClient[] clients)
    {
        foreach (var client in clients)
            client.Queue(Server, MatchWire.Queues.VersusPrefix + "Modified", "MatchQueueEntered");
        var gameId = clients[0].Await("MatchFound").Get<Guid>("gameID");
        clients[1].Await("MatchFound");
        return gameId;
    }
}
