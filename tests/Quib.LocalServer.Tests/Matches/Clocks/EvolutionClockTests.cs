using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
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
        var (match, mine, turn, evolve) = EvolutionOfferedInTheTurn(client);
        TakeTheEvolution(match, client, turn, evolve);
        Assert.Single(Server.Change(() => match.Game.Events.OfType<Evolved>().ToList()));
        Assert.Equal(PlayerView.HeldRate, LastRate(client, mine));
        AwaitOffer(client);

        // The evolution and its reminder play on the board: nothing is charged.
        ClockStandsFor(match, 0, Reminder);
        ClockRunsOnceTheOfferShows(match, client, 0, Thinking);
    }

    /// <summary>
    /// A busy server takes seconds over the evolution, from taking the answer to telling the boards that the player's clock stands:
    /// each board counts the clock down meanwhile, as it was last told that it runs, and the server charges that time too, so that the
    /// board stands where the server does when the clock stops.
    /// </summary>
    [Fact]
    public void The_time_that_a_busy_server_takes_over_an_evolution_is_charged_until_the_boards_hear_that_the_clock_stands()
    {
        const int Thinking = 4;
        const int Busy = 2;
        using var client = WireClient.AsGuest(Host);
        var (match, mine, turn, evolve) = EvolutionOfferedInTheTurn(client);
        time.Advance(TimeSpan.FromSeconds(Thinking));
        var left = Server.Change(() => match.SecondsLeft(0));
        Server.Change(() =>
            match.Game.Happened += happened =>
            {
                if (happened is Evolved)
                    time.Advance(TimeSpan.FromSeconds(Busy));
            }
        );
        TakeTheEvolution(match, client, turn, evolve);
        Assert.Equal(PlayerView.HeldRate, LastRate(client, mine));
        Assert.Equal(left - Busy, Server.Change(() => match.SecondsLeft(0)));
        ClockStandsFor(match, 0, Thinking);
    }

    /// <summary>
    /// A timed board of the player and the computer in the player's turn, whose offer holds the evolution of the player's active
    /// creature with a card of the hand. Gives the match, the player's entity, the turn's offer and its evolution.
    /// </summary>
    private (Match Match, Guid Mine, TurnOffer Turn, TurnAction Evolve) EvolutionOfferedInTheTurn(WireClient client)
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
        var match = AskedAgainstTheComputer(client, game);
        var turn = Server.Change(() => Assert.IsType<TurnOffer>(match.Game.Pending));
        var evolve = turn.Actions.FirstOrDefault(action => action.Kind == ActionKind.Evolve && action.Card.Card == evolution);
        Assert.NotNull(evolve);
        return (match, match.Table.Players[0], turn, evolve);
    }

    /// <summary>The player takes the offered evolution, onto the first of the creatures that it may evolve.</summary>
    private void TakeTheEvolution(Match match, WireClient client, TurnOffer turn, TurnAction evolve) =>
        Take(
            match,
            client,
            turn,
            evolve,
            new { name = SelectionWire.Responses.EntityList, entityList = new[] { evolve.Steps[0].Candidates[0].Id } }
        );
}
