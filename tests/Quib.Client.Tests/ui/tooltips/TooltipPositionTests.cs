/*
 * Checks how a text tooltip moves, shows its text and fades. The tests show a tooltip from the UI
 * builder, set or clear its text and let time pass. They read the position of a mover parented to
 * it, the visible text, or the alpha of its widgets against the tooltip's own progress, which runs
 * from 0 to 1.
 */
namespace Quib.Client.Tests.ui.tooltips;

public sealed class TooltipPositionTests : ThemedFixture
{
    /// <summary>
    /// The mover's local position on the phone platform while no text is set; on the desktop one it
    /// stays at zero throughout.
    /// </summary>
    private static readonly Vector3 Resting = new(0f, 100f, -50f);

    [Theory]
    [InlineData(PlatformKind.Android, 50f)]
    [InlineData(PlatformKind.Linux, 0f)]
    public void A_tooltip_out_of_view_on_a_phone_moves_aside_once_and_back_when_it_goes(PlatformKind platform, float movedX)
    {
        Device.Platform = platform;
        var mover = new UITooltipPosition();
        var tooltip = Ui.TextTooltip().Get(out FTPTooltip text);
        // The box's centre lies 100000 units to the right, so it is out of view wherever the
        // tooltip itself ends up.
        new SceneObject("Mover").With(new BoxCollider { Center = new(100000f, 0f, 0f), Size = new(100f, 50f, 0f) }).With(mover).Spawn();
        mover.bounds = mover.GetComponent<BoxCollider>()!;
        mover.Transform.SetParent(tooltip.Transform, keepWorldPose: false);
        Show(tooltip);
        var start = mover.Transform.LocalPosition;
        Assert.Equal(platform == PlatformKind.Android ? Resting : Vector3.Zero, start);

        // The tooltip keeps itself on screen; its box is what lies beyond the view.
        text.SetText("A moth", this);
        StepSeconds(1f);
        Assert.Equal(platform == PlatformKind.Android ? new Vector3(movedX, 0f, 0f) : start, mover.Transform.LocalPosition);

        text.SetText(null, this);
        StepSeconds(2f);
        Assert.Equal(start, mover.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_text_shows_once_the_tooltip_is_half_visible_with_or_without_scaling(bool scaling)
    {
        var tooltip = Ui.TextTooltip().Get(out FTPTooltip text);
        text.ScalingTransitions = scaling;
        Show(tooltip);

        text.SetText("A moth", this);
        // The text is held back at first: it is still empty right after being set and is filled in
        // only as the tooltip becomes visible.
        Assert.Equal("", text.Text.Text);
        StepSeconds(1f);

        Assert.Equal((1f, "A moth"), (text.Current, text.Text.Text));
    }

    [Fact]
    public void Every_widget_of_the_tooltip_fades_with_it_also_the_chunks_that_a_new_text_brings()
    {
        var tooltip = Ui.TextTooltip().Get(out FTPTooltip text);
        Show(tooltip);
        Step();
        Assert.All(widgets(), widget => Assert.Equal(0f, widget.Alpha));

        text.SetText("A moth", this);
        // Stops partway through the fade, so that the long text below brings its chunks while
        // alpha is neither 0 nor 1.
        StepSeconds(0.15f);
        var said = string.Join(" ", Enumerable.Repeat("A moth settles on the lamp and will not leave.", 6));
        text.SetText(said, this);
        Step(2);
        var chunks = text.Text.GetComponentsInChildren<TextChunkWidget>();
        // Guards the next check: without chunks it would miss the new widgets, and at 0 or 1 a
        // value equals its own square, so a wrong curve would pass.
        Assert.True(chunks.Count > 0 && text.Current is > 0f and < 1f);
        // Alpha is the square of the progress: at 0.5 each widget stands at 0.25.
        Assert.All(widgets(), widget => Assert.Equal(text.Current * text.Current, widget.Alpha, 1e-5f));

        StepSeconds(1f);
        Assert.All(widgets(), widget => Assert.Equal(1f, widget.Alpha));

        // Searches anew on each call, so chunks made since the last one are included.
        IEnumerable<Widget> widgets() => tooltip.GetComponentsInChildren<Widget>().Where(widget => widget.IsActiveAndEnabled);
    }
}
