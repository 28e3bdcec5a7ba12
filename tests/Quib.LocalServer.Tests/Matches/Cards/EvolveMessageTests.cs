/*
 * Lets the computer player play both seats of a seeded game until the first evolution, then reads
 * what each player's view made of it. The views are made and given their state before the game
 * starts, so that they follow it from the first event. The evolve sequence in each view must hold
 * the card moves first and then the effect that names the two cards.
 */
using System.Text.Json;
using Quib.Contract;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using Quib.LocalServer.Wire;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>An evolution played from the hand tells both players which card evolved which creature.</summary>
public sealed class EvolveMessageTests
{
    private const int Seed = 7;

    [Fact]
    public void An_evolution_sends_both_players_its_card_and_the_creature_beneath_inside_the_evolve_sequence_after_the_moves()
    {
        var game = new Game(SelfPlay.Decks[0].Cards, SelfPlay.Decks[0].Cards, Seed);
        var table = new MatchTable(Guid.NewGuid(), [new(Guid.NewGuid(), "Me", true), new(Guid.NewGuid(), "Them", true)], Seed);
        PlayerView[] views = [new(game, 0, table), new(game, 1, table)];
        foreach (var view in views)
            view.State(new Dictionary<string, string>());
        game.Start();
        // Stops at the first evolution, or when the game has no offer left; the limit keeps a game
        // that never gets there from running on.
        for (var offers = 0; game.Pending is { } offer && !game.Events.OfType<Evolved>().Any(); offers++)
        {
            Assert.True(offers < SelfPlay.MostOffers);
            Assert.True(game.Answer(offer.Player, ComputerPlayer.Choose(game, offer)));
        }
        // Also fails the test if the game ended without an evolution.
        var evolved = Assert.Single(game.Events.OfType<Evolved>());
        Assert.Same(evolved.Base, Assert.Single(evolved.Evolution.Beneath));

        foreach (var view in views)
        {
            var messages = Inner(view.Take());
            var start = messages.FindIndex(message =>
                message.Name == "StartSequence" && message.Body.GetProperty("name").GetString() == SequenceNames.Evolve
            );
            // Searching from the start finds the first stop after it, so the effect must come
            // before any sequence closes.
            var stop = messages.FindIndex(start, message => message.Name == "StopSequence");
            var effect = messages.FindIndex(
                start,
                message =>
                    message.Name == "EffectPlayed"
                    && message.Body.GetProperty("effectMessage").GetProperty("name").GetString() == "EvolveWithContextEffect"
            );
            // Searches backwards from the stop, so moves after the sequence are left out.
            var lastMove = messages.FindLastIndex(stop, message => message.Name == "EntityMoved");
            Assert.True(start >= 0 && lastMove < effect && effect < stop, $"start {start}, moved {lastMove}, effect {effect}, stop {stop}");
            var body = messages[effect].Body.GetProperty("effectMessage").GetProperty("value");
            Assert.Equal(evolved.Evolution.Id, body.GetProperty("source").GetGuid());
            Assert.Equal([evolved.Base.Id], body.GetProperty("targets").EnumerateArray().Select(target => target.GetGuid()));
        }
    }
}
