using Quib.Content.Cards;
using Quib.Contract;
using Quib.enums;
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Tests.Rules;

/// <summary>What each condition that an attack leaves on a creature does between turns and in its owner's next turn.</summary>
public sealed class ConditionTests
{
    // Poison deals 10 and burns 20 between turns; a burn and sleep then toss a coin that cures them on heads. Sleep and paralysis
    // keep the creature from attacking and retreating, and paralysis wears off once its owner's turn is over.
    [Theory]
    [InlineData(SpecialConditions.Poisoned, 10, null, false)]
    [InlineData(SpecialConditions.Burned, 20, SequenceNames.FlipForBurn, false)]
    [InlineData(SpecialConditions.Asleep, 0, SequenceNames.FlipToWakeUp, true)]
    [InlineData(SpecialConditions.Paralyzed, 0, null, true)]
    [InlineData(SpecialConditions.Confused, 0, null, false)]
    public void A_condition_acts_between_turns_and_in_its_owners_turn_as_the_rules_say(
        SpecialConditions condition,
        int damage,
        string? coin,
        bool holds
    )
    {
        var table = SelfPlay.Arranged("Sedgehop", foe: "Cloudram");
        var game = table.Game;
        var foe = game.Sides[1];
        var cloudram = foe.Active!;
        // It could attack and retreat: a creature on its Bench and energy enough on it.
        game.Move(foe.Deck.First(GameFlow.IsBasic), Zone.Bench);
        foreach (var energy in foe.Deck.Where(card => card.Card is EnergyCard).Take(4).ToList())
            game.Move(energy, Zone.Attached, cloudram);
        Conditions.Add(game, cloudram, condition);
        var from = game.Events.Count;

        Assert.True(game.Answer(0, new EndTurnAnswer(game.Pending!.Counter)));

        var turn = Assert.IsType<TurnOffer>(game.Pending);
        Assert.Equal(1, turn.Player);
        Assert.Equal(damage, cloudram.Damage);
        var cured = coin is not null && game.Events.Skip(from).OfType<CoinsFlipped>().Single(flip => flip.Moment == coin).Heads[0];
        Assert.Equal(!cured, cloudram.Has(condition));
        var stopped = holds && !cured;
        Assert.Equal(
            (!stopped, !stopped),
            (turn.Actions.Any(action => action.Kind == ActionKind.Attack), turn.Actions.Any(action => action.Kind == ActionKind.Retreat))
        );

        Assert.True(game.Answer(1, new EndTurnAnswer(turn.Counter)));
        if (condition == SpecialConditions.Paralyzed)
            Assert.False(cloudram.Has(condition));
    }

    // Bitter Root deals 20 and poisons, Hush only puts to sleep: the creatures that an attack touches without damage are named apart
    // only for an attack that deals none, since the client takes a named touch for an attack without damage and logs it so.
    [Theory]
    [InlineData("Dewdame", "Bitter Root", SpecialConditions.Poisoned, false)]
    [InlineData("Dozemote", "Hush", SpecialConditions.Asleep, true)]
    public void An_attack_names_the_creatures_it_touches_without_damage_only_when_it_deals_none(
        string attacker,
        string attack,
        SpecialConditions condition,
        bool touched
    )
    {
        var game = SelfPlay.Arranged(attacker, foe: "Cloudram").Game;
        var turn = (TurnOffer)game.Pending!;
        var index = turn.Actions.ToList().FindIndex(action => action.Ability?.Name == attack);

        Assert.True(game.Answer(0, new ActionAnswer(turn.Counter, index, [])));

        var foe = game.Sides[1].Active!;
        // Sleep may wear off at once, at the toss between turns; that the attack left it is what counts.
        Assert.Contains(game.Events.OfType<ConditionsChanged>(), changed => changed.Card == foe && changed.Conditions.Contains(condition));
        Assert.Equal(touched, game.Events.OfType<EffectTouched>().Any());
        Assert.Equal(!touched, game.Events.OfType<AttackHit>().Any(hit => hit.Amount > 0));
    }

    [Fact]
    public void Asleep_confused_and_paralyzed_replace_one_another_and_poison_and_burns_stay_beside_them()
    {
        var game = SelfPlay.Arranged("Sedgehop", foe: "Cloudram").Game;
        var cloudram = game.Sides[1].Active!;

        foreach (
            var condition in new[]
            {
                SpecialConditions.Poisoned,
                SpecialConditions.Asleep,
                SpecialConditions.Burned,
                SpecialConditions.Paralyzed,
                SpecialConditions.Confused,
            }
        )
            Conditions.Add(game, cloudram, condition);

        Assert.Equal([SpecialConditions.Poisoned, SpecialConditions.Burned, SpecialConditions.Confused], cloudram.Conditions);
    }
}
