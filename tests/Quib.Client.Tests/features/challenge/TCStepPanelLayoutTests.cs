/*
 * Lays out two panels side by side, one with choices and one with a list that reaches down, and
 * measures both at the built and at a taller window size. The distances are taken from each
 * panel's own background, so they stay equal only if the content moves along with the panel as
 * intended.
 */
using jux.challenge;

namespace Quib.Client.Tests.features.challenge;

/// <summary>Where a trainer challenge step's content stands in its panel when a taller window lets the panel reach down.</summary>
public sealed class TCStepPanelLayoutTests : ThemedFixture
{
    [Fact]
    public void A_step_of_choices_stays_in_the_middle_of_its_grown_panel_and_a_step_with_a_list_keeps_its_heading_at_the_top()
    {
        var choices = TCPlayScene.Panel("Choices", Ui.Heading(null, 400f).As(out var question), Ui.Radio("One", 200f));
        var listed = TCPlayScene.Panel(
            "Listed",
            Ui.Heading(null, 400f).As(out var heading),
            Ui.List("Rows", 300f, Ui.ListRow(400f, 40f)).ReachingDown()
        );
        var body = Ui.Row(Space.Large, Pivot.Top, choices, listed).At(0f, -ControlSize.HeaderHeight / 2f).UnderHeader();
        var root = Show(body, Ui.Header(null)).RequireComponent<WidgetRoot>();

        (float Middle, float Top) measure()
        {
            // The first distance runs from the middle of the choices' background to the column
            // holding the question, the second from the list panel's top edge down to its heading.
            var middle = WidgetTools.BoundsOf(choices.Transform.Find("Background")!, root.Transform).Center.Y;
            var top = WidgetTools.BoundsOf(listed.Transform.Find("Background")!, root.Transform).Max.Y;
            var column = question.Transform.Parent!.SceneObject;
            return (column.Transform.Position.Y - middle, top - heading.Transform.Position.Y);
        }

        var (built, tall) = AtBuiltAndTallSizes(measure);

        // Shows that the window really had height to spare; without it both comparisons would hold
        // trivially.
        Assert.Equal(240f, SpareHeight.Of(root));
        Assert.Equal(built.Middle, tall.Middle, 0.01f);
        Assert.Equal(built.Top, tall.Top, 0.01f);
    }
}
