using Quib.Content.Cards;
using Quib.enums;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>What an attack forbids for a turn holds in that turn and no longer.</summary>
public sealed class NextTurnEffectTests
{
    // Elderwort's Bramble Snare keeps the Active foe from retreating in its owner's next turn; its Timberfall keeps Elderwort from
    // attacking in its own next turn.
    [Theory]
    [InlineData("Bramble Snare", 1, ActionKind.Retreat)]
    [InlineData("Timberfall", 0, ActionKind.Attack)]
    public void An_attack_that_forbids_an_action_next_turn_forbids_it_in_that_turn_only(string attack, int seat, ActionKind kind)
    {
        var game = SelfPlay.Arranged("Elderwort", foe: "Cloudram").Game;
        var foe = game.Sides[1];
        // The foe could retreat: a creature on its Bench and energy enough on its Active one.
        game.Move(foe.Deck.First(card => card.Card is CreatureCard { Stage: VexlingStage.Basic }), Zone.Bench);
        foreach (var energy in foe.Deck.Where(card => card.Card is EnergyCard).Take(4).ToList())
            game.Move(energy, Zone.Attached, foe.Active);
        var turn = (TurnOffer)game.Pending!;
        var index = turn.Actions.ToList().FindIndex(action => action.Ability?.Name == attack);
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));

        var offered = new List<bool>();
        while (offered.Count < 2 && game.Pending is { } pending)
        {
            if (pending is TurnOffer offer && offer.Player == seat)
                offered.Add(offer.Actions.Any(action => action.Kind == kind));
            Assert.True(game.Answer(pending.Player, Arrangement.Least(pending)));
        }

        Assert.Equal([false, true], offered);
    }

    // What the attack forbids is told on the creature that it holds on as it is laid, and told over once the turn that it
    // forbids has ended; the creature on the other side hears nothing.
    [Theory]
    [InlineData("Bramble Snare", 1, VisualizationTypes.CannotRetreat)]
    [InlineData("Timberfall", 0, VisualizationTypes.CannotAttack)]
    public void What_an_attack_forbids_for_a_turn_is_told_on_its_creature_and_told_over_after_that_turn(
        string attack,
        int seat,
        VisualizationTypes kind
    )
    {
        var game = SelfPlay.Arranged("Elderwort", foe: "Cloudram").Game;
        var held = game.Sides[seat].Active!;
        var other = game.Sides[1 - seat].Active!;
        var turn = (TurnOffer)game.Pending!;
        var forbidden = game.Turn + (seat == 0 ? 2 : 1);
        var from = game.Events.Count;
        var index = turn.Actions.ToList().FindIndex(action => action.Ability?.Name == attack);
        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));
        Assert.Equal([kind], Lasting.ForATurn(game, held));

        while (game.Turn <= forbidden && game.Pending is { } pending)
            Assert.True(game.Answer(pending.Player, Arrangement.Least(pending)));

        var told = game.Events.Skip(from).OfType<LastingChanged>().ToList();
        Assert.All(told, changed => Assert.Same(held, changed.Card));
        Assert.Equal(
            [
                [kind],
                [],
            ],
            told.Select(changed => changed.Effects.ToList())
        );
        Assert.Empty(Lasting.ForATurn(game, other));
    }
}
