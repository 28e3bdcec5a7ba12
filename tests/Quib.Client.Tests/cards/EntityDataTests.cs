/*
 * Tests HitPointsData, SpecialConditionsData and VisualizationsData, which are each built over one
 * attribute and present its value. Where a test checks that they follow a change, it calls Set or
 * Clear on the attribute it passed in and reads the data object again, with no refresh between.
 * The effect helper builds the markers for the visualization tests.
 */
using jux.playmat;
using static Quib.enums.VisualizationTypes;

namespace Quib.Client.Tests.cards;

public sealed class EntityDataTests : ClientFixture
{
    [Fact]
    public void Hit_points_and_damage_follow_every_change_of_the_attribute()
    {
        // The arguments come back as the current value and the maximum, and damage is their
        // difference: 130 - 60 = 70.
        var hitPoints = GameAttributes.HitPoints.Factory(60, 130, null);
        var data = new HitPointsData(hitPoints);
        Assert.Equal((60, 130, 70), (data.Current, data.Max, data.Damage));
        var seen = data.Version;

        // Damage is worked out again as 150 - 40 = 110. The third argument appears as MaxMod and
        // is not added to the maximum. One Set raises Version by exactly one, although several
        // values change.
        hitPoints.Set(GameAttributes.HitPoints.Factory(40, 150, 20));

        Assert.Equal((40, 150, 110, 20), (data.Current, data.Max, data.Damage, data.MaxMod));
        Assert.Equal(seen + 1, data.Version);
    }

    /// <summary>
    /// The answer is not about the added condition alone: with null it depends on whether the set
    /// holds anything, so only the empty set with nothing added gives false.
    /// </summary>
    [Theory]
    [InlineData(new[] { SpecialConditions.Asleep, SpecialConditions.Poisoned }, SpecialConditions.Burned, true)]
    [InlineData(new[] { SpecialConditions.Asleep, SpecialConditions.Poisoned }, null, true)]
    [InlineData(new SpecialConditions[0], SpecialConditions.Asleep, true)]
    [InlineData(new SpecialConditions[0], null, false)]
    public void A_condition_is_active_once_it_is_added_or_while_any_remains(
        SpecialConditions[] conditions,
        SpecialConditions? adding,
        bool active
    ) =>
        Assert.Equal(active, new SpecialConditionsData(GameAttributes.SpecialConditions.Factory(conditions)).AddingActiveCondition(adding));

    /// <summary>
    /// The leaving condition is never subtracted: the result stays true when it is the only one in
    /// the set, when it is not in the set, and when the set is empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { SpecialConditions.Asleep }, SpecialConditions.Asleep)]
    [InlineData(new[] { SpecialConditions.Asleep }, SpecialConditions.Burned)]
    [InlineData(new SpecialConditions[0], SpecialConditions.Asleep)]
    public void Any_condition_counts_as_present_for_the_music_even_with_none_left(
        SpecialConditions[] conditions,
        SpecialConditions leaving
    ) => Assert.True(new SpecialConditionsData(GameAttributes.SpecialConditions.Factory(conditions)).HasAnyCondition(leaving));

    [Fact]
    public void Conditions_follow_the_attribute_and_keep_the_last_set_while_it_has_no_value()
    {
        var conditions = GameAttributes.SpecialConditions.Factory([SpecialConditions.Paralyzed]);
        var data = new SpecialConditionsData(conditions);
        Assert.True(data.IsParalyzed);

        conditions.Set([SpecialConditions.Confused, SpecialConditions.Burned]);
        Assert.Equal((false, true, true), (data.IsParalyzed, data.IsConfused, data.IsBurned));

        // Clear takes the attribute's value away, yet ConditionSet keeps the last two conditions.
        // VisualizationsData differs here: its set becomes empty on Clear.
        conditions.Clear();
        Assert.Equal([SpecialConditions.Confused, SpecialConditions.Burned], data.ConditionSet);
    }

    [Fact]
    public void Effect_markers_list_helpful_kinds_first_and_harmful_last_and_follow_the_attribute()
    {
        // The markers go in as harmful, neutral, helpful, so the expected order cannot come from
        // the input. Nothing, without an arrow, counts on neither side, which leaves one helpful
        // and one harmful.
        var effects = GameAttributes.Visualizations.Factory([effect(CannotAttack), effect(HPMaxUp), effect(Nothing)]);
        var data = new VisualizationsData(effects);
        Assert.Equal([HPMaxUp, Nothing, CannotAttack], data.VisualizationSet);
        Assert.Equal((1, 1), (data.PositiveEffectCount, data.NegativeEffectCount));

        // The two markers differ only in their energy. They count as one helpful effect and appear
        // once in the set.
        effects.Set([effect(AttackForFree, VexlingTypes.Fire), effect(AttackForFree, VexlingTypes.Water)]);
        Assert.Equal((1, 0, false), (data.PositiveEffectCount, data.NegativeEffectCount, data.HasNegativeEffects));
        Assert.Equal([AttackForFree], data.VisualizationSet);

        effects.Clear();
        Assert.Empty(data.VisualizationSet);
    }

    [Fact]
    public void Helpful_arrows_without_an_energy_count_once_per_text_and_then_again_by_their_kind()
    {
        var shared = new LocalizableTextVariables("effect.shield");
        // The three markers share one text and have no energy, so their arrows count once
        // together. DamageTakenReduced counts once more by its kind, while Nothing adds nothing
        // that way: 1 + 1 = 2.
        var data = new VisualizationsData(
            GameAttributes.Visualizations.Factory([
                effect(Nothing, arrow: VisualizationArrows.Positive, text: shared),
                effect(Nothing, arrow: VisualizationArrows.Positive, text: shared),
                effect(DamageTakenReduced, arrow: VisualizationArrows.Positive, text: shared),
            ])
        );

        Assert.Equal(2, data.PositiveEffectCount);
    }

    /// <summary>
    /// Arguments left out stay null, so a marker made from its kind alone has no energy, arrow or
    /// text.
    /// </summary>
    private static SpecialVisualization effect(
        VisualizationTypes kind,
        VexlingTypes? energy = null,
        VisualizationArrows? arrow = null,
        LocalizableTextVariables? text = null
    ) =>
        new()
        {
            DisplayType = kind,
            VexlingType = energy,
            Arrow = arrow,
            HangerText = text,
        };
}
