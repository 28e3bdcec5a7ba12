/*
 * Lets an attack hurt a foe that pricks back, then reads the one placed-damage effect from each
 * seat's messages. The attacker must be its destination and the foe its origin, the reverse of the
 * attack's own direction.
 */
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The damage that a thorny foe pricks its attacker with, as both boards are told it.</summary>
public sealed class ThornsMessageTests
{
    [Fact]
    public void Both_boards_hear_the_thorns_damage_placed_on_the_attacker_from_the_creature_that_bears_them()
    {
        // Boglurker's body pricks for 20 whatever damages it; Furnasp's Ashfall does.
        var game = SelfPlay.Arranged("Furnasp", foe: "Boglurker").Game;
        var views = game.ViewsOfBothSeats();
        var (attacker, bearer) = (game.Sides[0].Active!, game.Sides[1].Active!);
        // Empties both queues, so that what is read after the attack was caused by it.
        foreach (var view in views)
            view.Take();
        var turn = (TurnOffer)game.Pending!;
        var attack = turn.Actions.ToList().FindIndex(action => action.Ability?.Name == "Ashfall");

        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, attack, [])));

        foreach (var view in views)
        {
            // Single fails on none and on two: the prick must be told once, and the attack's own
            // damage must not be told as this effect.
            var placed = Inner(view.Take())
                .Where(message =>
                    message.Name == "EffectPlayed"
                    && message.Body.GetProperty("effectMessage").GetProperty("name").GetString() == "PlaceDamageEffect"
                )
                .Select(message => message.Body.GetProperty("effectMessage").GetProperty("value"))
                .Single();
            Assert.Equal(attacker.Id, placed.GetProperty("destinationID").GetGuid());
            Assert.Equal(bearer.Id, placed.GetProperty("originID").GetGuid());
            Assert.Equal(20, placed.GetProperty("amount").GetInt32());
        }
    }
}
