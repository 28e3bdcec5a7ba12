/*
 * Sets the avatar builder's page in a panel, measures it at the built window size, at a taller one
 * and back again, and separately checks that the captions of the gender tabs fit in two languages.
 * The layout test depends on its order: the figure and the buttons are found through their
 * behaviours first, then the behaviours outside the Quib namespaces are destroyed, and only then
 * is the page shown.
 */
using jux.avatar;

namespace Quib.Client.Tests.features.avatar;

/// <summary>
/// Where the avatar page's figure stands when a taller window lets the profile's panel reach down, and how its tabs read.
/// </summary>
public sealed class AvatarPageLayoutTests : ThemedFixture
{
    [Fact]
    public void On_a_taller_window_the_figure_grows_between_the_panel_top_and_its_buttons_and_keeps_clear_of_the_choices()
    {
        var page = AvatarBuilderScene.Page();
        var figure = page.GetComponentInChildren<AvatarFigureGrowth>()!.Figure;
        // The transform is kept rather than the behaviour, because the transform is still there to
        // be measured after the behaviours are destroyed.
        var random = page.GetComponentInChildren<AvatarRandomButtonBehaviour>()!.Transform;
        var male = page.GetComponentsInChildren<AvatarItemGenderButton>().First(button => button.gender == GenderTypes.Male).Transform;
        // The page's game behaviours need the signed-in game around them; its layout is the engine's and the figure's own.
        foreach (var behaviour in page.GetComponentsInChildren<Behaviour>(includeInactive: true))
            if (
                behaviour.GetType().Namespace is { } space
                && !space.StartsWith("Quib.", StringComparison.Ordinal)
                && behaviour is not AvatarFigureGrowth
            )
                behaviour.DestroyNow();
        var panel = Ui.Panel(880f, 520f, page).ReachingDown();
        var body = Ui.Column(Space.Medium, Ui.Gap(40f), panel).At(0f, -ControlSize.HeaderHeight / 2f).UnderHeader();
        var root = Show(body, Ui.Header(null)).RequireComponent<WidgetRoot>().Transform;

        (Bounds Figure, float AboveFigure, float BelowFigure, float Choices, float PanelLeft) measure()
        {
            // All bounds are taken in the root's space, so that the distances between pieces can
            // be compared across window sizes.
            var shown = WidgetTools.BoundsOf(figure, root);
            var frame = WidgetTools.BoundsOf(panel.Transform.Find("Background")!, root);
            return (
                shown,
                frame.Max.Y - shown.Max.Y,
                shown.Min.Y - WidgetTools.BoundsOf(random, root).Max.Y,
                WidgetTools.BoundsOf(male, root).Min.X,
                frame.Min.X
            );
        }

        var (built, tall) = AtBuiltAndTallSizes(measure);

        Assert.True(tall.Figure.Size.Y > built.Figure.Size.Y * 1.15f, $"{built.Figure.Size.Y} grew to {tall.Figure.Size.Y}");
        // The difference of the two gaps has to stay, not each gap: both may change by the same
        // amount, which keeps the figure's middle at the same offset between the panel's top and
        // the random button.
        Assert.Equal(built.AboveFigure - built.BelowFigure, tall.AboveFigure - tall.BelowFigure, 0.01f);
        // The right edge may move left by at most 1 and may pass neither its built place nor the
        // male tab's left edge. Any widening therefore goes to the left, where the next check
        // stops it at the panel's edge.
        Assert.InRange(tall.Figure.Max.X, built.Figure.Max.X - 1f, Math.Min(built.Figure.Max.X, tall.Choices) + 0.01f);
        Assert.True(tall.Figure.Min.X > tall.PanelLeft, $"{tall.Figure.Min.X} left of the panel at {tall.PanelLeft}");

        Screen.SetResolution(1280, 720, fullScreen: false);
        Step(2);
        // No tolerance is given here: growth worked out from the current size instead of the built
        // one would pile up over resizes and fail.
        Assert.Equal(built, measure());
    }

    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_tabs_of_the_two_figures_hold_their_names_at_full_size_as_the_other_tabs_do(string locale)
    {
        // The texts are added before the page is built, so that its captions can be measured in
        // that language.
        AddTextsOf(locale);
        var page = AvatarBuilderScene.Page();

        // Keeps only the captions whose text is wider than their limit and turns each into a
        // message, so a failure names the text and both widths. Single also demands exactly one
        // piece named Caption under each tab.
        var shrunk = page.GetComponentsInChildren<AvatarItemGenderButton>()
            .Select(button =>
                button
                    .SceneObject.SelfAndDescendants()
                    .Single(piece => piece.Name == "Caption")
                    .GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!
            )
            .Select(words => (words.Text, Needed: words.GetTextSizeWithin(words.Text, 0f).X, words.MaxWidth))
            .Where(words => words.Needed > words.MaxWidth)
            .Select(words => $"'{words.Text}' needs {words.Needed} of {words.MaxWidth}");

        Assert.Empty(shrunk);
    }
}
