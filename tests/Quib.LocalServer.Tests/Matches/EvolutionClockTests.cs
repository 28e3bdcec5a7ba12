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

/// <summary>The player's clock after an evolution, which every board plays with a reminder before it shows the next offer.</summary>
public sealed class EvolutionClockTests : MatchClockTestBase
{
    /// <summary>
    /// The player evolves their active creature: the board plays the evolution and puts up its reminder, for up to ten seconds, before
    /// it shows the player's next offer. That offer's clock stands, on the server and on the board, until the board says that it
    /// shows, and then runs.
    /// </summary>
    [Fact]
    public void After_an_evolution_the_players_next_offer_waits_for_the_board_to_play_it_and_its_reminder()
    {
        const int Reminder = 10;
        const int Thinking = 4;
        using var client = WireClient.AsGuest(Host);
        var (match, mine, evolution) = EvolutionInTheTurn(client);
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        var evolve = turn.Actions.FirstOrDefault(action => action.Kind == ActionKind.Evolve && action.Card.Card == evolution);
        Assert.NotNull(evolve);
        Take(
            match,
            client,
            turn,
            evolve,
            new { name = SelectionWire.Responses.EntityList, entityList = new[] { evolve.Steps[0].Candidates[0].Id } }
        );
        Assert.Single(Server.Change(() => match.Game.Events.OfType<Evolved>().ToList()));
        float LastRate() =>
            AttributesTold(client).Last(each => each.Entity == mine && each.Name == AttributeIds.ClockRate).Value.GetSingle();
        Assert.Equal(PlayerView.HeldRate, LastRate());
        AwaitOffer(client);
        var afterTheEvolution = Server.Change(() => match.SecondsLeft(0));

        // The evolution and its reminder play on the board: nothing is charged.
        time.Advance(TimeSpan.FromSeconds(Reminder));
        Assert.Equal(afterTheEvolution, Server.Change(() => match.SecondsLeft(0)));

        Server.Change(() => match.GoesOn(client.AccountId));
        Assert.Equal(PlayerView.RunningRate, LastRate());
        time.Advance(TimeSpan.FromSeconds(Thinking));
        Assert.Equal(afterTheEvolution - Thinking, Server.Change(() => match.SecondsLeft(0)));
    }

    /// <summary>
    /// A timed board of the player and the computer in the player's turn, which offers to evolve the player's active creature with a
    /// card of the hand. Gives the match, the player's entity and the evolution's card.
    /// </summary>
    private (Match Match, Guid Mine, CreatureCard Evolution) EvolutionInTheTurn(WireClient client)
    {
        var evolution = SelfPlay
            .Decks[0]
            .Cards.OfType<CreatureCard>()
            .First(card => card is { Stage: VexlingStage.Stage1, IsIZ: false, EvolvesFrom: not null });
        var arrangement = SelfPlay.Arranged(evolution.EvolvesFrom!, alsoInDeck: [evolution.Name]);
        var game = arrangement.Game;
        var side = game.Sides[0];
        game.Move(side.Deck.Concat(side.Hand).First(card => card.Card == evolution), Zone.Hand);
        // The evolution in the hand is offered from the next turn on.
        game.Answer(0, new EndTurnAnswer(game.Pending!.Counter));
        arrangement.PlayOn(untilTurnOf: 0);

        var table = new MatchTable(Guid.NewGuid(), [new(client.AccountId, "Wren", false), new(Guid.NewGuid(), "Marl", true)], 1);
        var match = new Match(Server, table, game, new() { [MatchWire.ScriptOption] = MatchWire.Scripts.BoardOnly });
        Server.Change(() => match.Ready(client.AccountId));
        AwaitOffer(client);
        client.RoundTrip();
        return (match, table.Players[0], evolution);
    }
}
