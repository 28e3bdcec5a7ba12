using System.Text.Json;
using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The clocks in the computer's turn: its own clock running while the board plays its moves, and the player's held.</summary>
public sealed class ComputersTurnClockTests : MatchClockTestBase
{
    [Fact]
    public void A_turn_of_the_computer_that_follows_its_new_active_creature_after_a_knockout_runs_its_clock_and_is_charged()
    {
        const int BoardPlays = 7;
        using var client = WireClient.AsGuest(Host);
        // The player's active creature can attack; the computer's, one hit from a knockout, has another on the bench to follow it.
        var game = SelfPlay.Arranged("Sedgehop").Game;
        var foe = game.Sides[1];
        game.Move(foe.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic }), Zone.Bench);
        foe.Active!.Damage = ((CreatureCard)foe.Active.Card).HitPoints - 10;
        var match = SeatedAgainstTheComputer(client, game);
        var computers = match.Table.Players[1];
        var turn = game.Turn;

        var struck = foe.Active;
        var rate = (float?)null;
        var figures = new List<int>();
        // The player attacks and takes the prize; the computer chooses its next active creature and plays its turn.
        for (var offer = AwaitOffer(client); game.Current == 0 && game.Turn == turn; offer = AwaitOffer(client, Watch))
            AnswerAsABeginner(match, client, offer);
        void Watch(Incoming inner)
        {
            if (Attribute(inner) is var (entity, name, value) && entity == computers)
            {
                if (name == AttributeIds.ClockRate)
                    rate = value.GetSingle();
                else if (name == AttributeIds.Clock)
                    figures.Add(value.GetInt32());
            }
        }
        Assert.NotEqual(struck, foe.Active);
        Assert.True(game.Turn == turn + 2 && game.Current == 0, $"The computer's turn did not pass: turn {game.Turn}.");
        // The computer's clock runs on the board through its turn, and no figure of it is told meanwhile, not even with the change of
        // turn: the board takes the rate at once and a figure only behind the moves that it still plays, so a figure would set its
        // count back up.
        Assert.Equal(PlayerView.RunningRate, rate);
        Assert.Empty(figures);

        // A board sent whole meanwhile, as to a player who comes back, shows the computer's clock running and the player's held.
        match.Leave(client.AccountId);
        match.Ready(client.AccountId);
        Assert.Equal([PlayerView.HeldRate, PlayerView.RunningRate], SentRates(client, match.Table));

        time.Advance(TimeSpan.FromSeconds(BoardPlays));
        match.RestartClock(client.AccountId);
        var told = AttributesTold(client);
        Assert.Contains((computers, AttributeIds.Clock, (int)Match.GameClock.TotalSeconds - BoardPlays), told.Select(Figure));
    }

    [Fact]
    public void In_the_computers_turn_its_clock_runs_on_the_board_and_is_charged_until_the_board_says_that_the_players_offer_shows()
    {
        const int BoardPlays = 7;
        using var client = WireClient.AsGuest(Host);
        var gameId = RequestPractice(client);
        client.Send(MatchWire.PlayerReady, new { gameID = gameId });
        var (mine, computers) = PlayerEntities(client, client.AccountId);
        var computerMoved = false;
        var rates = new Dictionary<Guid, float>();
        var computersFigures = new List<int>();
        for (var count = 0; count < 5000; count++)
        {
            var message = client.Next();
            if (message.Name != "SequenceMessage")
                continue;
            var inner = Inner(message);
            if (inner.Name == "ActivePlayerSet")
                computerMoved |= inner.Get<Guid>("accountID") != client.AccountId;
            if (Attribute(inner) is var (entity, name, value))
            {
                if (name == AttributeIds.ClockRate)
                    rates[entity] = value.GetSingle();
                // A figure of the computer's clock told once its clock runs would set the board's count back.
                if (name == AttributeIds.Clock && entity == computers && rates.GetValueOrDefault(computers) < 0)
                    computersFigures.Add(value.GetInt32());
            }
            if (computerMoved && inner.Name == "SelectionWithTargetsAndActionsRequired")
                break;
            if (Beginner.Answer(gameId, inner) is { } answer)
                client.Send(answer.Name, answer.Value);
        }
        Assert.True(computerMoved, "The computer never had a turn.");
        // The last word on both clocks before the offer: the computer's runs while the board plays its moves, the player's holds.
        Assert.Equal(PlayerView.RunningRate, rates[computers]);
        Assert.Equal(PlayerView.HeldRate, rates[mine]);
        Assert.Empty(computersFigures);

        // However long the board takes, the player is charged nothing: the offer's own time has not begun.
        time.Advance(TimeSpan.FromSeconds(BoardPlays));
        Assert.DoesNotContain(client.RoundTrip(), message => message.Name == "ForceSelectionFinished");

        // The offer shows: the computer is charged for the time its moves took, and its clock stops where the board counted it.
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        var told = AttributesTold(client);
        Assert.Contains((computers, AttributeIds.Clock, (int)Match.GameClock.TotalSeconds - BoardPlays), told.Select(Figure));
        Assert.Equal(
            PlayerView.HeldRate,
            told.Last(each => each.Entity == computers && each.Name == AttributeIds.ClockRate).Value.GetSingle()
        );
        Assert.Equal(
            PlayerView.RunningRate,
            told.Last(each => each.Entity == mine && each.Name == AttributeIds.ClockRate).Value.GetSingle()
        );
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));
        Assert.Equal(gameId, client.Await("ForceSelectionFinished").Get<Guid>("gameID"));
    }

    [Fact]
    public void A_confirmation_of_a_time_out_that_comes_while_the_board_still_plays_the_computers_turn_leaves_the_players_clock_held()
    {
        const int BoardPlays = 30;
        using var client = WireClient.AsGuest(Host);
        var gameId = StartPractice(client);
        var (mine, _) = PlayerEntities(client, client.AccountId);
        var match = UntilTheComputersTurnPlays(client, gameId);
        var seat = match.SeatOf(client.AccountId)!.Value;
        var left = Server.Change(() => match.SecondsLeft(seat));

        // The client confirms an earlier time-out, as it does a frame after being asked, while its board plays the computer's moves.
        client.Send(MatchWire.TimeOutConfirmation);
        var told = AttributesTold(client);
        Assert.DoesNotContain(told, each => each.Entity == mine && each.Name == AttributeIds.ClockRate && each.Value.GetSingle() < 0);
        time.Advance(TimeSpan.FromSeconds(BoardPlays));
        Assert.Equal(left, Server.Change(() => match.SecondsLeft(seat)));

        // The player's clock runs once the board says that the offer shows.
        client.Send(RequestWire.UpdateUserTimeoutStatus, new { gameID = gameId });
        Assert.Equal(PlayerView.RunningRate, LastRate(client, mine));
        time.Advance(TimeSpan.FromSeconds(BoardPlays));
        Assert.Equal(left - BoardPlays, Server.Change(() => match.SecondsLeft(seat)));
    }

    /// <summary>
    /// The search's window sends its answer and then, as every window of cards does when its Done is pressed, that the player goes on,
    /// which a busy server may hear seconds after the answer, as the computer's whole turn is played in between; a search answered
    /// otherwise brings no such word, and a word that comes after anything else of the player's is the board's own, that the offer
    /// shows, which must not be lost.
    /// </summary>
    [Theory]
    [InlineData(WindowWord.AtOnce)]
    [InlineData(WindowWord.SecondsLater)]
    [InlineData(WindowWord.NoneButAnotherRequest)]
    public void A_search_answered_with_or_without_its_windows_word_leaves_the_players_clock_held_through_the_computers_turn_only(
        WindowWord window
    )
    {
        const int BoardPlays = 7;
        using var client = WireClient.AsGuest(Host);
        // The player's active creature's first attack benches creatures that it searches from the deck, and so ends the turn.
        var game = SelfPlay.Arranged("Vinelet").Game;
        var match = SeatedAgainstTheComputer(client, game);
        var (mine, computers) = (match.Table.Players[0], match.Table.Players[1]);
        var turn = game.Turn;

        var rates = new Dictionary<Guid, float>();
        var searched = false;
        for (var offer = AwaitOffer(client); game.Current == 0 && game.Turn == turn; offer = AwaitOffer(client, Watch))
        {
            var answer = AnswerAsABeginner(match, client, offer);
            // The computer has played its whole turn on the server meanwhile.
            if (IsSearch(offer))
            {
                searched = true;
                if (window == WindowWord.SecondsLater)
                    time.Advance(TimeSpan.FromSeconds(3));
                if (window == WindowWord.NoneButAnotherRequest)
                    Assert.False(match.Answer(client.AccountId, answer));
                else
                    match.GoesOn(client.AccountId);
            }
        }
        void Watch(Incoming inner)
        {
            if (Attribute(inner) is var (entity, name, value) && name == AttributeIds.ClockRate)
                rates[entity] = value.GetSingle();
        }
        Assert.True(searched, "The attack searched nothing.");
        Assert.True(game.Turn == turn + 2 && game.Current == 0, $"The computer's turn did not pass: turn {game.Turn}.");
        foreach (var (entity, name, value) in AttributesTold(client).Where(told => told.Name == AttributeIds.ClockRate))
            rates[entity] = value.GetSingle();
        // The board still plays the computer's turn: its clock runs there, the player's stands still, and the player is charged nothing.
        Assert.Equal(PlayerView.RunningRate, rates[computers]);
        Assert.Equal(PlayerView.HeldRate, rates[mine]);
        var left = Server.Change(() => match.SecondsLeft(0));
        time.Advance(TimeSpan.FromSeconds(BoardPlays));
        Assert.Equal(left, Server.Change(() => match.SecondsLeft(0)));

        // The offer shows: the player's clock runs from now.
        match.GoesOn(client.AccountId);
        Assert.Equal(PlayerView.RunningRate, LastRate(client, mine));
    }

    public enum WindowWord
    {
        AtOnce,
        SecondsLater,
        NoneButAnotherRequest,
    }

    /// <summary>
    /// An offer of the player's ran out and was answered for them while no board of theirs was there, and the computer has played its
    /// turn since: the player's offer waits for the board to play the computer's moves. A player who comes back meanwhile is asked
    /// whether they are still at the table only once the board says that the offer shows, with the time that the offer gives them: the
    /// held offer gives none, and a question that counts none down would go at once.
    /// </summary>
    [Fact]
    public void A_player_back_at_an_offer_held_for_the_computers_moves_is_asked_whether_they_are_there_once_it_shows()
    {
        using var client = WireClient.AsGuest(Host);
        var match = Board(client, timed: true);
        Server.Change(() => match.Leave(client.AccountId));
        time.Advance(TimeSpan.FromSeconds(OfferWording.OfferSeconds + 1));
        var turn = Server.Change(() => match.Game.Turn);
        // The player's turn ends and the computer plays its own.
        EndTurn(match, client, Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending)));
        Assert.Equal((turn + 2, 0), Server.Change(() => (match.Game.Turn, match.Game.Pending!.Player)));
        client.RoundTrip();

        Server.Change(() => match.Ready(client.AccountId));
        var told = client.RoundTrip().ToList();
        var back = told.Skip(
            told.FindLastIndex(message => message.Name == "SequenceMessage" && Inner(message).Name == "SerializedGameState")
        );
        Assert.DoesNotContain(back, message => message.Name == "RequestTimeOutConfirmation");

        Server.Change(() => match.GoesOn(client.AccountId));
        var shown = client.RoundTrip().Skip(told.Count).ToList();
        var asked = shown.TakeWhile(message => message.Name != "RequestTimeOutConfirmation").ToList();
        Assert.True(asked.Count < shown.Count, "the player back at the board was not asked whether they are still at the table");
        var given = asked.Last(message => message.Name == "SetIdleTimer").Get<int>("inactivityDuration");
        Assert.True(given > 0, "the player was asked whether they are still at the table with no time to answer");
    }

    private static bool IsSearch(Incoming offer) =>
        offer.Name == "SelectionWithTargetsRequired"
        && offer.Get<Dictionary<Guid, JsonElement[]>>("targetMap").Single().Value.Single().GetProperty("name").GetString()
            == SelectionWire.Kinds.CompositeRevealList;

    /// <summary>The clock rate of each seat on the next whole board that the player is sent.</summary>
    private static float[] SentRates(WireClient client, MatchTable table)
    {
        var state = Inner(client.Await("SequenceMessage"));
        while (state.Name != "SerializedGameState")
            state = Inner(client.Await("SequenceMessage"));
        var players = state.Get<JsonElement>("entities").GetProperty("children").EnumerateArray().ToList();
        return
        [
            .. table.Players.Select(id =>
                players
                    .Single(entity => entity.GetProperty("entityID").GetGuid() == id)
                    .GetProperty("attributes")
                    .EnumerateArray()
                    .Single(attribute => attribute.GetProperty("name").GetInt32() == AttributeIds.ClockRate)
                    .GetProperty("value")
                    .GetSingle()
            ),
        ];
    }
}
