using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.conditions;

/// <summary>The hint of a condition follows the creature that bears it: whose it is, and whether it still bears it.</summary>
public sealed class ConditionHintBearerTests : ConditionHintFixture
{
    /// <summary>
    /// The player's attack paralyzes the opponent's creature and ends the turn. The paralysis wears off as the opponent's turn ends, so
    /// its hint comes up over that turn, with their clock running, and their moves wait under it; a paralysis of the player's own
    /// creature lasts into the player's turn, and its hint waits for it as any other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_paralysis_of_the_opponents_creature_explains_itself_over_their_turn_which_waits_for_it(bool theirs)
    {
        var creature = bearing(SpecialConditions.Paralyzed, theirs ? Player2 : Player1);
        opponentsClockRuns();

        hints.Show(
            GamePrefs.HintParalyzed,
            ConditionKeys.ParalyzedHintTitle,
            ConditionKeys.ParalyzedHint,
            creature,
            condition: SpecialConditions.Paralyzed
        );
        Step(3);

        Assert.Equal(theirs, shown(ConditionKeys.ParalyzedHint));
        var draw = new SequenceElement(new MatchSequence(new(Guid.NewGuid()), SequenceNames.Draw, new(), []));
        Assert.Equal(theirs, hints.HoldsBack(draw));
    }

    /// <summary>
    /// The condition leaves the creature while its hint waits for the player's turn (a retreat or an evolution cures it, or it wears
    /// off): the hint is dropped, and the player's turn shows no help of a condition that nobody bears.
    /// </summary>
    [Theory]
    [InlineData(SpecialConditions.Poisoned)]
    [InlineData(SpecialConditions.Paralyzed)]
    public void A_hint_whose_condition_leaves_its_creature_while_it_waits_never_comes(SpecialConditions condition)
    {
        var creature = bearing(condition, Player1);
        opponentsClockRuns();
        var (title, message) =
            condition == SpecialConditions.Poisoned
                ? (ConditionKeys.PoisonedHintTitle, ConditionKeys.PoisonedHint)
                : (ConditionKeys.ParalyzedHintTitle, ConditionKeys.ParalyzedHint);
        var preference = condition == SpecialConditions.Poisoned ? GamePrefs.HintPoisoned : GamePrefs.HintParalyzed;
        hints.Show(preference, title, message, creature, condition: condition);
        Step(3);
        Assert.True(hints.Holds(title, message));

        ((MutableAttribute<SpecialConditions[]>)creature.GetAttribute(A.SpecialConditions)).Set([]);
        Step(3);
        provider.view.chessClock.SetPlayer2ClockRate(new MutableAttribute<float?>(AttributeIds.ClockRate, 0f));
        offerTurn();
        Step(3);

        Assert.False(shown(message));
        Assert.False(hints.Holds(title, message), "the hint is dropped, not kept waiting");
    }
}
