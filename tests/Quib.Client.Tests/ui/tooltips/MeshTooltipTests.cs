/*
 * Drives tooltips on colliders in the scene with a simulated pointer and checks when they show,
 * what they show and which of several wins. The constructor builds the content, registers the text
 * behind "common.ok" and puts a TooltipArea on the camera's object. Tests then spawn a box with a
 * tooltip, send the pointer to its centre and let time pass, reading both the tooltip's own state
 * and the body found under the area's root.
 */
using Quib.Client.Tests.input;
using Quib.Content;

namespace Quib.Client.Tests.ui.tooltips;

public sealed class MeshTooltipTests : InputFixture
{
    private readonly TooltipArea area;

    public MeshTooltipTests()
    {
        ContentBuilder.EnsureBuilt();
        AddTexts(("common.ok", "OK"));
        area = View.SceneObject.AddComponent(new TooltipArea());
    }

    /// <summary>
    /// A negative override leaves the default delay in force, which passes between 0.7 and 0.8
    /// seconds; 2 replaces it, and 0 shows the tooltip with no wait.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.7f, 0.8f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, 1.9f, 2.1f)]
    public void A_tooltip_shows_its_body_after_its_delay(float delay, float stillHidden, float shown)
    {
        var tooltip = Tooltip("Card", "common.ok", delay);
        Send(To(400f, 300f));
        StepSeconds(stillHidden);
        Assert.Equal(delay == 0f, tooltip.Show);
        StepSeconds(shown - stillHidden);
        Assert.True(tooltip.Show);
        Assert.Equal("OK", Body().Text.Text);
    }

    [Fact]
    public void Leaving_hides_the_body_at_once_and_the_next_visit_reuses_it()
    {
        var tooltip = Tooltip("Card", "common.ok", delay: 0f);
        Send(To(400f, 300f));
        Step();
        var body = Body();
        Send(To(900f, 700f));
        // Read straight after the move: the body is only switched off, so the next visit can find
        // the same object.
        Assert.Equal((false, false, false), (tooltip.Show, tooltip.IsActive, body.SceneObject.ActiveSelf));
        Send(To(400f, 300f));
        Step();
        Assert.Same(body, Body());
        Assert.True(body.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tooltip_without_data_never_shows()
    {
        var tooltip = Box("Card", 400f, 300f).With(new DefaultTooltip { _DelayOverride = 0f }).Spawn().GetComponent<DefaultTooltip>()!;
        Send(To(400f, 300f));
        StepSeconds(1f);
        // The pointer does activate the tooltip; having no data is what keeps it from showing,
        // even with a delay of 0.
        Assert.Equal((true, false), (tooltip.IsActive, tooltip.Show));
    }

    [Fact]
    public void Switching_a_tooltip_off_keeps_it_until_it_is_left_and_then_refuses_it()
    {
        var tooltip = Tooltip("Card", "common.ok", delay: 0f);
        Send(To(400f, 300f));
        Step();
        tooltip.TooltipEnabled = false;
        Step();
        Assert.True(tooltip.Show);
        // Switching off takes effect only at the next activation, so the pointer has to leave and
        // come back.
        Send(To(900f, 700f), To(400f, 300f));
        Assert.False(tooltip.ActivateTooltip(area));
        Assert.False(tooltip.Show);
    }

    [Fact]
    public void The_nearest_tooltip_wins_and_on_one_object_the_first_with_data()
    {
        var parent = new SceneObject("Board")
            .At(600f, 300f)
            .With(new BoxCollider { Size = new(300f, 100f, 0f) }, new StringTooltip { _tooltipString = "common.no" })
            .Spawn();
        // The card's position is local to the board, which puts it at x 600 and 1 unit off in z.
        // It spans x 550 to 650 and the board 450 to 750, so 600 hits both and 700 only the board.
        // Its DefaultTooltip comes first but has no data, so the StringTooltip after it is chosen.
        var card = new SceneObject("Card")
            .At(0f, 0f, -1f)
            .With(
                new BoxCollider { Size = new(100f, 100f, 0f) },
                new DefaultTooltip(),
                new StringTooltip { _tooltipString = "common.yes" }
            );
        card.Transform.SetParent(parent.Transform, keepWorldPose: false);
        card.Spawn();
        Send(To(600f, 300f));
        Assert.Same(card.GetComponent<StringTooltip>(), TooltipArea.ActiveTooltip);
        Send(To(700f, 300f));
        Assert.Same(parent.GetComponent<StringTooltip>(), TooltipArea.ActiveTooltip);
        Assert.False(card.GetComponent<StringTooltip>()!.IsActive);
    }

    [Fact]
    public void A_text_tooltip_whose_text_is_cleared_falls_back_to_the_fixed_text()
    {
        var tooltip = Tooltip("Card", "common.ok", delay: 0f);
        tooltip.Data = null;
        Assert.Equal(StringTooltip.DefaultText, tooltip.TooltipString);
    }

    private static StringTooltip Tooltip(string name, string text, float delay) =>
        Box(name, 400f, 300f)
            .With(new StringTooltip { _tooltipString = text, _DelayOverride = delay })
            .Spawn()
            .GetComponent<StringTooltip>()!;

    /// <summary>
    /// Inactive objects are included because a hidden body stays under the root, switched off.
    /// </summary>
    private TextTooltipBody Body() => area.TooltipAreaRoot.GetComponentInChildren<TextTooltipBody>(includeInactive: true)!;
}
