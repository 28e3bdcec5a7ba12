/*
 * Feeds effects to a status window through a provider on its parent object and checks which rows
 * it draws, in which order and from which index. Effects pass several steps on the way to a row:
 * those that say nothing or do not apply are dropped, those that read alike share a row, and
 * helpful ones come before harmful ones. The view then starts at an index that the arrows move by
 * single effects, not by whole pages. Setting the effects again also repeats the last step, so the
 * order of calls matters in the paging tests.
 */
using jux.playmat;
using static Quib.enums.VisualizationTypes;
using Arrows = Quib.enums.VisualizationArrows;

namespace Quib.Client.Tests.playmat.visualizations;

/// <summary>The status window: the lasting effects on a card, three rows to a page.</summary>
public sealed class StatusWindowTests : ThemedFixture
{
    private readonly MutableAttribute<SpecialVisualization[]> effects = new(AttributeIds.Visualizations);
    private readonly SpecialVisualizationsDetail window;

    public StatusWindowTests()
    {
        var provider = new SubscriptionProvider();
        var screen = Show(new SceneObject("Card", StatusWindow.Build("Status", layer: 0)).With(provider));
        window = screen.GetComponentInChildren<SpecialVisualizationsDetail>()!;
        provider.SetData(new DataComposition(new VisualizationsData(effects)));
        Step();
    }

    /// <summary>
    /// Whatever is left out stays null, which lets a test see what the window falls back on for a
    /// missing kind, arrow or text.
    /// </summary>
    private static SpecialVisualization Effect(VisualizationTypes? type, Arrows? arrow = null, string? text = null) =>
        new()
        {
            DisplayType = type,
            Arrow = arrow,
            HangerText = text is null ? null : new LocalizableTextVariables(text),
        };

    /// <summary>
    /// Two helpful effects stand between two harmful ones, so the order given differs from the
    /// order shown. The first two have no text and the last two have one.
    /// </summary>
    private static readonly SpecialVisualization[] Four =
    [
        Effect(CannotRetreat, Arrows.Negative),
        Effect(HPMaxUp, Arrows.Positive),
        Effect(DamageTakenReduced, Arrows.Positive, "Takes 20 less damage"),
        Effect(AttackCostIncreased, Arrows.Negative, "Attacks cost one more"),
    ];

    private void Give(params SpecialVisualization[] given)
    {
        effects.Set(given);
        // The window rebuilds on the next frame, and a row shows its effect a frame after it was given it.
        StepSeconds(0.1f);
    }

    /// <summary>
    /// Single throws unless exactly one arrow has this step, so the window must keep one arrow for
    /// 1 and one for -1.
    /// </summary>
    private SpecialVisualizationsShiftIndexComponent Arrow(int step) => window.ShiftArrows.Single(arrow => arrow.changeAmount == step);

    [Fact]
    public void The_first_page_shows_three_effects_helpful_first_and_the_forward_arrow_pages_on()
    {
        Give(Four);

        // Sorted, the four read HPMaxUp, DamageTakenReduced, CannotRetreat, AttackCostIncreased;
        // the first three fill the page and the last waits beyond it.
        Assert.Equal([HPMaxUp, DamageTakenReduced, CannotRetreat], window.RenderedVisuals.Select(effect => effect.DisplayType));
        Assert.True(Arrow(1).isEnabled);
        Assert.False(Arrow(-1).isEnabled);
        // This effect came without a text, so the row falls back on wording for its kind; the next
        // row shows the text it was given.
        Assert.Equal("Has more HP", window.Renderers[0].label.Text);
        Assert.Equal("Takes 20 less damage", window.Renderers[1].label.Text);
        Assert.Equal(Icons.Down, window.Renderers[2].icon.SpriteName);

        Arrow(1).OnClick();
        Step();
        // The index moved by one effect, from 0 to 1, and the end is exclusive: 1 + 3 = 4, the
        // length of the list, so there is nothing further to page to.
        Assert.Equal((1, 4), (window.CurrentlyViewedIndex, window.FinalIndexToDisplay));
        Assert.False(Arrow(1).isEnabled);
        Assert.True(Arrow(-1).isEnabled);

        // The step is kept: a change of the effects steps once more.
        Give(Four);
        // The repeated step takes the start from 1 to 2, which leaves the third and fourth effects
        // of the sorted list and so two rows.
        Assert.Equal([CannotRetreat, AttackCostIncreased], window.RenderedVisuals.Select(effect => effect.DisplayType));
    }

    [Fact]
    public void A_step_back_from_the_first_page_stays_there_and_an_overshoot_of_a_short_list_starts_at_its_head()
    {
        Give(Four);
        // Checked with no frame in between, so the index must already be held at 0 when the call
        // returns.
        window.ChangeCurrentViewIndex(-1);
        Assert.Equal(0, window.CurrentlyViewedIndex);

        window.ChangeCurrentViewIndex(1);
        // Steps far past four effects, after which the list shrinks to two. No row exists at such
        // an index, so the view goes back to 0 and ends at 2, the new length.
        window.ChangeCurrentViewIndex(5);
        Give(Effect(CannotRetreat, Arrows.Negative), Effect(HPMaxUp, Arrows.Positive));
        Assert.Equal((0, 2), (window.CurrentlyViewedIndex, window.FinalIndexToDisplay));
    }

    [Theory]
    [InlineData("one kind with two texts", 1)]
    [InlineData("no kind and no text", 0)]
    [InlineData("an effect that does not apply", 0)]
    public void Effects_that_read_alike_or_say_nothing_make_no_row_of_their_own(string given, int rows)
    {
        // The first case has one kind and arrow with two texts and yields one row, so the text
        // does not keep effects apart here. The last arm catches every other name, so a new case
        // needs an arm of its own above it.
        SpecialVisualization[] cases = given switch
        {
            "one kind with two texts" =>
            [
                Effect(CannotRetreat, Arrows.Negative, "Cannot retreat"),
                Effect(CannotRetreat, Arrows.Negative, "Stuck"),
            ],
            "no kind and no text" => [Effect(Nothing, Arrows.Positive), Effect(null, Arrows.Negative)],
            _ => [Effect(CannotRetreat, Arrows.NotApplied)],
        };
        Give(cases);

        Assert.Equal(rows, window.Renderers.Count);
    }

    [Fact]
    public void Effects_that_carry_only_their_kinds_are_equal_yet_both_kept_by_a_set()
    {
        var (retreat, hp) = (Effect(CannotRetreat), Effect(HPMaxUp));

        Assert.True(SpecialVisualizationComparer.Instance.Equals(retreat, hp));
        Assert.False(SpecialVisualizationComparer.Instance.Equals(retreat, null));
        // A HashSet calls Equals only on entries whose hash codes match, so a count of 2 means
        // that these two hash differently.
        Assert.Equal(2, new HashSet<SpecialVisualization>([retreat, hp], SpecialVisualizationComparer.Instance).Count);
    }

    [Fact]
    public void A_row_without_an_arrow_takes_its_sense_from_its_kind()
    {
        Give(Effect(CannotAttack), Effect(WeaknessRemoved));

        // The harmful row stands first, as it was given: without arrows, these two are not put
        // helpful first.
        Assert.Equal([Icons.Down, Icons.Up], window.Renderers.Select(row => row.icon.SpriteName));
    }
}
