/*
 * Checks that a ScrollAreaScrollBarReporter ties a toolkit scroll bar, two step buttons and the
 * wheel to one ScrollArea. The theory runs the same script for both scroll types, and each part
 * starts from the position the part before it left. The build helper spawns the whole scene and
 * steps it once, so the bar already has its size when the test starts.
 */
namespace Quib.Client.Tests.ui.scrolling;

/// <summary>A toolkit scroll bar, two step buttons and the wheel that move a scroll area.</summary>
public sealed class ScrollAreaScrollBarReporterTests : ThemedFixture
{
    [Theory]
    [InlineData(ScrollAreaScrollBarReporter.ScrollType.Vertical)]
    [InlineData(ScrollAreaScrollBarReporter.ScrollType.Horizontal)]
    public void The_bar_moves_its_axis_the_buttons_step_it_and_the_wheel_steps_down_whatever_the_type(
        ScrollAreaScrollBarReporter.ScrollType type
    )
    {
        // The bar size checked below is the share of the content in view: 4 of 40 units, or 0.1.
        var (reporter, area, bar) = build(type);
        var along = type == ScrollAreaScrollBarReporter.ScrollType.Vertical ? AxisXY.Y : AxisXY.X;
        Assert.Equal(0.1f, bar.BarSize);

        bar.Value = 0.5f;
        // Subtracting from 1 picks the other axis, which has to stay at 0.
        Assert.Equal((0.5f, 0f), (area.Scroll.GetAxis(along), area.Scroll.GetAxis(1 - along)));

        // The top button adds 0.1 and the bottom one takes 0.1 away: 0.5 + 0.1 - 0.1 - 0.1 = 0.4.
        reporter.topButton.OnClick();
        reporter.bottomButtom.OnClick();
        reporter.bottomButtom.OnClick();
        Assert.Equal(0.4f, area.Scroll.GetAxis(along), 4);

        // The wheel scrolls vertically: in a horizontal area it puts the bar at the vertical position less the steps.
        area.Scroll = area.Scroll.SetAxis(AxisXY.Y, 0.7f);
        // Two units of wheel are two steps of 0.1, so 0.7 becomes 0.5.
        reporter.OnScroll(2f);
        Assert.Equal(0.5f, bar.Value, 4);

        // Once the reporter is destroyed, the bar outlives it but must no longer move the area.
        reporter.SceneObject.DestroyNow();
        var before = area.Scroll;
        bar.Value = 0.9f;
        Assert.Equal(before, area.Scroll);
    }

    private (ScrollAreaScrollBarReporter, ScrollArea, ScrollBar) build(ScrollAreaScrollBarReporter.ScrollType type)
    {
        Managers.WithInput().With<jux.render.viewports.ViewportManager>();
        var bounds = new MutableBounds();
        var area = new ScrollArea
        {
            Size = new(4f, 4f),
            ViewportMesh = Mesh.UnitQuad,
            ScrollableBounds = bounds,
        };
        var (up, down) = (new BasicButtonController(), new BasicButtonController());
        var view = new SceneObject(
            "View",
            new SceneObject("Area").With(area),
            new SceneObject("Content").With(bounds),
            Ui.ScrollBar(100f).Get(out ScrollBar bar),
            new SceneObject("Up").With(up),
            new SceneObject("Down").With(down)
        );
        var reporter = new ScrollAreaScrollBarReporter
        {
            Type = type,
            ScrollArea = area,
            Scrollbar = bar,
            topButton = up,
            bottomButtom = down,
        };
        new SceneObject("Reporter").With(reporter).Spawn(view.Spawn().Transform);
        // The content gets its size only after everything is spawned, so the step that follows has
        // to pick up the change.
        bounds.SetSize(new Vector3(40f, 40f, 1f));
        Step();
        return (reporter, area, bar);
    }
}
