/*
 * Drives the two count badges by setting one attribute that holds the effects, and checks the
 * value, label and animation state of each slot. The attribute reaches the badges through a
 * subscription provider on their parent object, and the status window beside them listens to the
 * same provider. A slot belongs to no fixed kind: the first slot goes to the kind that arrives
 * first, and the second counts the other. Tests that want a settled picture wait out the
 * animation, while those that look at a change under way set the attribute themselves and step two
 * frames.
 */
using jux.playmat;
using static Quib.enums.VisualizationTypes;
using Arrows = Quib.enums.VisualizationArrows;

namespace Quib.Client.Tests.playmat.visualizations;

/// <summary>The two animated counts of helpful and harmful lasting effects beside a player's corner.</summary>
public sealed class EffectCountTests : ThemedFixture
{
    private static readonly SpecialVisualization Sturdy = Effect(HPMaxUp, Arrows.Positive, "Has 30 more HP");
    private static readonly SpecialVisualization Shielded = Effect(DamageTakenReduced, Arrows.Positive, "Takes 20 less damage");
    private static readonly SpecialVisualization Rooted = Effect(CannotRetreat, Arrows.Negative, "Cannot retreat");

    /// <summary>
    /// The single source for badges and window alike; setting it is how a test changes the effects.
    /// </summary>
    private readonly MutableAttribute<SpecialVisualization[]> effects = new(AttributeIds.Visualizations);
    private readonly AnimateSpecialVisualizationUpdates counts;
    private readonly SpecialVisualizationsDetail window;

    public EffectCountTests()
    {
        var provider = new SubscriptionProvider();
        var status = StatusWindow.Build("Status", layer: 0);
        window = status.GetComponent<SpecialVisualizationsDetail>()!;
        // Ties the window to the badges, whose first slot decides which kind the window lists
        // first.
        window.animationHandler = EffectCountBadges.Build("Counts", out counts).GetComponent<AnimateSpecialVisualizationUpdates>();
        // The provider sits on the parent, above both badges and window. Its data is set once the
        // tree is shown, and a frame is stepped before a test begins.
        Show(new SceneObject("Corner", counts.SceneObject, status).With(provider));
        provider.SetData(new DataComposition(new VisualizationsData(effects)));
        Step();
    }

    private HandleSEIDisplayStatus Slot0 => counts.slot0Display;
    private HandleSEIDisplayStatus Slot1 => counts.slot1Display;

    // Effects are told apart by their texts, so each has its own.
    private static SpecialVisualization Effect(VisualizationTypes type, Arrows arrow, string text) =>
        new()
        {
            DisplayType = type,
            Arrow = arrow,
            HangerText = new LocalizableTextVariables(text),
        };

    private void Give(params SpecialVisualization[] given)
    {
        effects.Set(given);
        // Long enough for the count animations to end, so that the checks after it see resting
        // states.
        StepSeconds(1.5f);
    }

    [Fact]
    public void The_kind_that_comes_first_takes_the_first_slot_and_the_other_kind_counts_in_the_second()
    {
        Give(Rooted);
        Assert.Equal(Arrows.Negative, counts.Slot0ArrowType);
        // A count of 1 shows no number: the label is empty and the number plate is off. From 2 on,
        // as in the second half of this test, both appear.
        Assert.Equal((1, false, "ShownDown", ""), (Slot0.currentValue, Slot0.isPositive, Slot0.animator.StateName, Slot0.label.Text));
        Assert.False(Slot0.numberPlate!.ActiveSelf);
        Assert.Equal("Hidden", Slot1.animator.StateName);

        // One harmful effect stays in the first slot, although there are now two helpful ones; the
        // larger count does not take it over.
        Give(Rooted, Sturdy, Shielded);
        Assert.Equal(Arrows.Negative, counts.Slot0ArrowType);
        Assert.Equal((2, true, "ShownUp", "2"), (Slot1.currentValue, Slot1.isPositive, Slot1.animator.StateName, Slot1.label.Text));
        Assert.True(Slot1.numberPlate!.ActiveSelf);
    }

    [Fact]
    public void When_the_first_slots_kind_goes_the_remaining_kind_moves_there_at_once_and_the_second_slot_counts_down()
    {
        Give(Rooted);
        Give(Rooted, Sturdy, Shielded);

        // The harmful count falls from 1 to 0 and the helpful one stays at 2. The first slot reads
        // 2 after two frames, while the second is still animating from 2 to 0.
        effects.Set([Sturdy, Shielded]);
        Step(2);
        Assert.Equal(Arrows.Positive, counts.Slot0ArrowType);
        Assert.Equal((2, true, "2"), (Slot0.currentValue, Slot0.isPositive, Slot0.label.Text));
        Assert.True(Slot1.AnimatingChange);

        StepSeconds(1.5f);
        Assert.Equal("ShownUp", Slot0.animator.StateName);
        Assert.Equal((0, "Hidden"), (Slot1.currentValue, Slot1.animator.StateName));
    }

    [Fact]
    public void The_same_number_of_helpful_effects_but_another_one_replays_the_count_as_a_fall()
    {
        Give(Sturdy);
        // The count is 1 before and after, so a comparison of numbers alone would see no change;
        // the effect itself has to be compared.
        effects.Set([Shielded]);
        Step(2);
        Assert.Equal("SubtractUp", Slot0.animator.StateName);
        StepSeconds(1.5f);
        Assert.Equal((1, "ShownUp"), (Slot0.currentValue, Slot0.animator.StateName));
    }

    [Fact]
    public void When_both_counts_reach_nought_both_badges_shrink_away_and_the_first_slot_holds_no_kind()
    {
        Give(Rooted, Sturdy);
        // No arguments make an empty array, not null, so this clears the effects.
        Give();
        Assert.Equal(Arrows.None, counts.Slot0ArrowType);
        Assert.Equal(("Hidden", "Hidden"), (Slot0.animator.StateName, Slot1.animator.StateName));
        Assert.False(Slot0.AnimatingChange || Slot1.AnimatingChange);
    }

    [Theory]
    [InlineData(true, new[] { HPMaxUp, CannotRetreat })]
    [InlineData(false, new[] { CannotRetreat, HPMaxUp })]
    public void The_status_window_lists_first_the_kind_that_the_first_count_shows(bool helpfulFirst, VisualizationTypes[] rows)
    {
        Give(helpfulFirst ? Sturdy : Rooted);
        // The harmful effect leads the array in both cases, so the order of the rows can only come
        // from which kind was given first, alone, on the line above.
        Give(Rooted, Sturdy);

        Assert.Equal(helpfulFirst ? Arrows.Positive : Arrows.Negative, counts.Slot0ArrowType);
        Assert.Equal(rows, window.RenderedVisuals.Select(effect => effect.DisplayType!.Value));
    }
}
