namespace Quib.Client.Tests.features.tutorial;

/// <summary>The card under a note on a panel reaches over the line its top would cut, and measures the lines only as they change.</summary>
public sealed class WholeLinesBackingTests : ThemedFixture
{
    private const string ControlName = "Buttons";
    private const float LineHeight = 20f;
    private const float CardBottom = -50f;
    private const float CardTop = 50f;
    private const int QuietFrames = 30;

    private readonly WholeLinesBacking backing;
    private readonly SceneObject cut;
    private readonly SceneObject above;
    private readonly SceneObject hidden;

    public WholeLinesBackingTests()
    {
        // The card's top at 50 cuts the line from 40 to 60; the one from 61 to 81 stands clear above it.
        cut = line("Cut", 50f);
        above = line("Above", 71f);
        hidden = line("Hidden", 100f).Inactive();
        var lines = new SceneObject("Lines", line(ControlName, -80f), cut, above, hidden);
        backing = new WholeLinesBacking
        {
            control = ControlName,
            bottom = CardBottom,
            top = CardTop,
        };
        var card = Ui.Sprite(Sprites.Panel, 200f, CardTop - CardBottom).With(backing);
        Show(lines, new SceneObject("Note", card));
        Step(2);
    }

    private static SceneObject line(string name, float y) => Ui.Sprite(Sprites.Panel, 180f, LineHeight).Named(name).At(0f, y);

    private float reachedTop => backing.Transform.LocalPosition.Y + backing.Transform.LocalScale.Y / 2f;

    [Fact]
    public void A_still_panel_is_measured_once_and_the_card_reaches_over_the_cut_line()
    {
        Assert.Equal(60f, reachedTop, 0.6f);
        var measures = backing.Measures;
        Assert.True(measures > 0);

        Step(QuietFrames);
        Assert.Equal(measures, backing.Measures);
        Assert.Equal(60f, reachedTop, 0.6f);
    }

    [Fact]
    public void A_line_that_moves_under_the_top_is_measured_and_reached_over()
    {
        // Moved down to 55..75 it is cut by the raised top, which then climbs over it too.
        above.Transform.LocalPosition = above.Transform.LocalPosition with
        {
            Y = 65f,
        };
        Step(2);
        Assert.Equal(75f, reachedTop, 0.6f);
        var measures = backing.Measures;
        Step(QuietFrames);
        Assert.Equal(measures, backing.Measures);
    }

    [Fact]
    public void A_line_switched_on_or_off_is_measured_again()
    {
        hidden.Transform.LocalPosition = hidden.Transform.LocalPosition with { Y = 45f };
        cut.SetActive(false);
        Step(2);
        // With the cut line away the card keeps its own top, which no line crosses.
        Assert.Equal(CardTop, reachedTop, 0.6f);

        hidden.SetActive(true);
        Step(2);
        // The line from 35 to 55 now stands under the top: the card reaches over it, and stops below the one from 61 to 81.
        Assert.Equal(55f, reachedTop, 0.6f);
    }
}
