/*
 * Follows energy as it moves between creatures, through the Siphon Flask and through a creature's
 * own ability. Each test answers two picks in turn, first the energy and then the creature that
 * receives it, and looks only at what the second answer sets off. The order matters throughout:
 * EnergySent must come before the energy's own moves, and inside the sequence that belongs to its
 * cause. One test checks the same order in the messages that both players are sent.
 */
using Quib.Contract;
using Quib.LocalServer.Rules;
using Quib.LocalServer.Tests.Rules;
using static Quib.LocalServer.Tests.Matches.MatchSteps;

namespace Quib.LocalServer.Tests.Matches;

/// <summary>The Siphon Flask, an item that moves energy between its player's creatures, sent off from each giver before it moves.</summary>
public sealed class EnergySwapTests
{
    private const string Flask = "Siphon Flask";

    [Fact]
    public void Energy_taken_from_two_creatures_is_sent_off_once_from_each_giver_before_its_cards_move()
    {
        var game = SelfPlay.Arranged(Flask).Game;
        var side = game.Sides[0];
        var active = side.Active!;
        var benched = side.Bench[0];
        // A third creature is put on the bench to receive the energy, so that both givers differ
        // from the receiver and each has something to send.
        var third = side.Deck.First(card => card.Card is Content.Cards.CreatureCard { Stage: Quib.enums.VexlingStage.Basic });
        game.Move(third, Zone.Bench);
        var fromActive = Charge(game, active);
        var fromBench = Charge(game, benched);
        game.PlayCard(Flask);

        var moved = Assert.IsType<PickOffer>(game.Pending);
        Assert.True(game.Answer(0, new PickAnswer(moved.Counter, [fromActive.Id, fromBench.Id])));
        var onto = Assert.IsType<PickOffer>(game.Pending);
        // Counted after the first pick and before the second, since the energy moves only once its
        // receiver is known.
        var from = game.Events.Count;
        Assert.True(game.Answer(0, new PickAnswer(onto.Counter, [third.Id])));

        Assert.Contains(fromActive, third.Energy);
        Assert.Contains(fromBench, third.Energy);
        var played = game.Events.Skip(from).ToList();
        var sent = played.OfType<EnergySent>().ToList();
        // One event for each giver, the active creature first, and each with the third creature as
        // its only target.
        Assert.Equal([active, benched], sent.Select(swap => swap.Source));
        Assert.All(sent, swap => Assert.Equal([third], swap.Targets));
        var begins = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.PlayCard });
        var lastSent = played.FindLastIndex(happened => happened is EnergySent);
        // Only moves onto the third creature count here; the Flask's own move has another host and
        // must not be mistaken for the energy's.
        var firstMove = played.FindIndex(happened => happened is CardMoved { Host: var host } && host == third);
        // Comparing the last sending with the first move proves that all the sending is over
        // before any energy arrives.
        Assert.True(begins >= 0 && begins < lastSent && lastSent < firstMove, $"begins {begins}, sent {lastSent}, moved {firstMove}");
    }

    [Fact]
    public void Energy_moved_onto_the_creature_that_already_holds_it_sends_nothing()
    {
        var game = SelfPlay.Arranged(Flask).Game;
        var active = game.Sides[0].Active!;
        var energy = Charge(game, active);
        game.PlayCard(Flask);
        var moved = (PickOffer)game.Pending!;
        Assert.True(game.Answer(0, new PickAnswer(moved.Counter, [energy.Id])));
        var onto = (PickOffer)game.Pending!;
        var from = game.Events.Count;

        Assert.True(game.Answer(0, new PickAnswer(onto.Counter, [active.Id])));

        // The Flask itself may still move, as a played card does, but no other card may, and
        // nothing may be sent.
        Assert.DoesNotContain(game.Events.Skip(from), happened => happened is EnergySent or CardMoved { Card.Card.Name: not Flask });
    }

    [Fact]
    public void Both_players_are_sent_the_swap_from_the_giver_to_the_receiver_before_the_energy_moves()
    {
        var game = SelfPlay.Arranged(Flask).Game;
        var views = game.ViewsOfBothSeats();
        var side = game.Sides[0];
        var (active, benched) = (side.Active!, side.Bench[0]);
        var energy = Charge(game, active);
        game.PlayCard(Flask);
        var moved = (PickOffer)game.Pending!;
        Assert.True(game.Answer(0, new PickAnswer(moved.Counter, [energy.Id])));
        var onto = (PickOffer)game.Pending!;
        // Drops the messages so far. Charge has already moved this energy once, and that earlier
        // EntityMoved would otherwise be found in place of the one that the swap causes.
        foreach (var view in views)
            view.Take();

        Assert.True(game.Answer(0, new PickAnswer(onto.Counter, [benched.Id])));

        foreach (var view in views)
        {
            var messages = Inner(view.Take());
            var swap = messages.FindIndex(message =>
                message.Name == "EffectPlayed"
                && message.Body.GetProperty("effectMessage").GetProperty("name").GetString() == "EnergySwapEffect"
            );
            Assert.True(swap >= 0);
            var body = messages[swap].Body.GetProperty("effectMessage").GetProperty("value");
            Assert.Equal(active.Id, body.GetProperty("source").GetGuid());
            Assert.Equal([benched.Id], body.GetProperty("targets").EnumerateArray().Select(target => target.GetGuid()));
            var move = messages.FindIndex(message =>
                message.Name == "EntityMoved" && message.Body.GetProperty("entityID").GetGuid() == energy.Id
            );
            // The swap is known to be found, so this also fails when the move is missing and its
            // index is -1.
            Assert.True(swap < move, $"swap {swap}, move {move}");
        }
    }

    /// <summary>Attaches an energy from the deck, where the arranged game keeps its spare ones.</summary>
    private static GameCard Charge(Game game, GameCard creature)
    {
        // The card leaves the deck when it is attached, so a second call finds another one. First
        // throws when the deck has none left.
        var energy = game.Sides[0].Deck.First(card => card.Card.Name == "Opal Energy");
        game.Move(energy, Zone.Attached, creature);
        return energy;
    }

    [Fact]
    public void Energy_moved_by_a_creatures_own_ability_plays_after_that_creature_is_sent_back_from_where_it_was_shown()
    {
        var game = SelfPlay.Arranged("Maelfin").Game;
        var side = game.Sides[0];
        var (maelfin, benched) = (side.Active!, side.Bench[0]);
        var turn = (TurnOffer)game.Pending!;
        // The action must belong to this very creature, as another in play could offer an ability
        // too.
        var pull = turn.Actions.ToList().FindIndex(action => action.Kind == ActionKind.UseAbility && action.Card == maelfin);
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, pull, [])));
        var moved = (PickOffer)game.Pending!;
        // The arranged creature already has energy attached, so this test needs no Charge.
        Assert.True(game.Answer(0, new PickAnswer(moved.Counter, [maelfin.Energy.First().Id])));
        var onto = (PickOffer)game.Pending!;
        var from = game.Events.Count;

        Assert.True(game.Answer(0, new PickAnswer(onto.Counter, [benched.Id])));

        var played = game.Events.Skip(from).ToList();
        // With an ability the sending belongs between the start and the end of the sequence that
        // dismisses the shown creature.
        var begins = played.FindIndex(happened => happened is MomentBegan { Name: SequenceNames.DismissAbilitySelect });
        var sent = played.FindIndex(happened => happened is EnergySent swap && swap.Source == maelfin);
        var ends = played.FindIndex(happened => happened is MomentEnded { Name: SequenceNames.DismissAbilitySelect });
        Assert.True(begins >= 0 && begins < sent && sent < ends, $"begins {begins}, sent {sent}, ends {ends}");
        // No card was played from the hand, so the sequence that the Flask's swap uses must not
        // appear.
        Assert.DoesNotContain(played, happened => happened is MomentBegan { Name: SequenceNames.PlayCard });
    }
}
