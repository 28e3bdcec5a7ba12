/*
 * Drives UIScrollAreaButtonBehaviour arrows, a draggable toolkit area and ScrollAreaBounds against
 * a real ScrollArea. The Arrow helper builds a 4 by 4 view over 40 by 40 content and leaves the
 * area in a shared field, which the tests then read or set. Press sends the press state and steps
 * a frame, so an arrow's reaction can be checked right after it. Positions are fractions of the
 * scroll range, from 0 to 1 on each axis.
 */
namespace Quib.Client.Tests.ui.scrolling;

public sealed class ScrollArrowTests : ThemedFixture
{
    /// <summary>
    /// Each test fills this before reading it, either through Arrow or by building its own area.
    /// </summary>
    private ScrollArea area = null!;

    [Fact]
    public void A_held_arrow_steps_at_once_and_then_every_fifth_of_a_second()
    {
        var arrow = Arrow(AxisXY.X, Direction.Positive);
        Press(arrow, true);
        Assert.Equal(0.1f, area.Scroll.X, 4);
        // After 0.1 s the hold is still short of the 0.2 s repeat; the next 0.15 s brings it to
        // about 0.25 s, enough for one repeat but not for two.
        StepSeconds(0.1f);
        Assert.Equal(0.1f, area.Scroll.X, 4);
        StepSeconds(0.15f);
        Assert.Equal(0.2f, area.Scroll.X, 4);
        Press(arrow, false);
        StepSeconds(0.5f);
        // No step came during the released half second, so this press alone moves the area from
        // 0.2 to 0.3.
        Press(arrow, true);
        Assert.Equal(0.3f, area.Scroll.X, 4);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void An_arrow_at_its_end_is_disabled_and_shown_only_if_asked_to(bool showDisabledState, float alpha)
    {
        var arrow = Arrow(AxisXY.X, Direction.Positive);
        arrow.showDisabledState = showDisabledState;
        // The end has a tolerance: 0.995 already counts as the end although it is short of 1.
        area.Scroll = new(0.995f, 0f);
        Step();
        Assert.Equal((false, alpha), (arrow.Button!.IsEnabled, arrow.Alpha));
        area.Scroll = new(0.5f, 0f);
        Step();
        Assert.Equal((true, 1f), (arrow.Button!.IsEnabled, arrow.Alpha));
    }

    [Fact]
    public void A_step_down_puts_the_other_axis_back_to_its_start()
    {
        var arrow = Arrow(AxisXY.Y, Direction.Negative);
        area.Scroll = new(0.5f, 0.5f);
        Press(arrow, true);
        // Y goes from 0.5 to 0.4, and X is not kept at 0.5 but returns to 0.
        Assert.Equal(new Vector2(0f, 0.4f), area.Scroll);
    }

    [Fact]
    public void A_toolkit_drag_wheels_its_area_and_hands_the_area_to_its_arrows()
    {
        Managers.WithInput().With<jux.render.viewports.ViewportManager>();
        var bounds = new FixedBounds { Extent = new(4f, 40f, 0f) };
        area = new ScrollArea
        {
            Size = new(4f, 4f),
            ViewportMesh = Mesh.UnitQuad,
            ScrollableBounds = bounds,
        };
        var arrow = new UIScrollAreaButtonBehaviour { axis = AxisXY.Y };
        Show(Ui.IconButton(Icons.Down).With(arrow));
        // One unit of wheel moves a whole view's height of the 36 that do not fit.
        var drag = new UIDraggableScrollArea { ScrollSpeedY = 36f, ScrollButtons = [arrow] };
        // The arrow is shown apart from this page and has no area of its own; it gets one only
        // through the drag's ScrollButtons.
        new SceneObject("Page", new SceneObject("Area").With(area, drag), new SceneObject("Content").With(bounds)).Spawn();
        Step();

        Assert.Same(area, arrow.scrollArea);
        Assert.NotNull(area.Viewport.GetComponent<DragRelay>());
        // A negative wheel moves the area forward: 0.1 × 36 / 36 is 0.1 of the range.
        drag.Scroll(-0.1f);
        Assert.Equal(0.1f, area.Scroll.Y, 4);

        // The content is no wider than the view: that axis has no range and stays where it is.
        area.ScrollRelative(new(5f, 0f));
        Assert.Equal(new Vector2(0f, 0.1f), new Vector2(area.Scroll.X, MathF.Round(area.Scroll.Y, 4)));
    }

    [Fact]
    public void An_area_s_bounds_take_the_room_of_its_view_about_their_centre_and_follow_a_resize()
    {
        Managers.WithInput().With<jux.render.viewports.ViewportManager>();
        area = new ScrollArea { Size = new(4f, 3f), ViewportMesh = Mesh.UnitQuad };
        var room = new ScrollAreaBounds { LocalCenter = new(1f, -0.5f, 0f) };
        new SceneObject("Area").With(area, room).Spawn();
        Step();
        Assert.Equal(new Bounds(new(1f, -0.5f, 0f), new(4f, 3f, 0f)), room.Bounds);

        area.Size = new(6f, 2f);
        // The new size is read with no step in between, so it must follow the area at once rather
        // than on the next frame.
        Assert.Equal(new Vector3(6f, 2f, 0f), room.Size);
    }

    private UIScrollAreaButtonBehaviour Arrow(AxisXY axis, Direction direction)
    {
        Managers.WithInput().With<jux.render.viewports.ViewportManager>();
        var bounds = new FixedBounds { Extent = new(40f, 40f, 0f) };
        area = new ScrollArea
        {
            Size = new(4f, 4f),
            ViewportMesh = Mesh.UnitQuad,
            ScrollableBounds = bounds,
        };
        var arrow = new UIScrollAreaButtonBehaviour { axis = axis, direction = direction };
        new SceneObject("Page", new SceneObject("Area").With(area), new SceneObject("Content").With(bounds)).Spawn();
        Show(Ui.IconButton(Icons.Right).With(arrow));
        // The arrow lives outside the area's page, so it is handed its area by hand before the
        // first step.
        arrow.scrollArea = area;
        Step();
        return arrow;
    }

    private void Press(UIScrollAreaButtonBehaviour arrow, bool pressed)
    {
        arrow.SceneObject.SendMessage(WidgetMessages.Press, pressed);
        Step();
    }

    private sealed class FixedBounds : MonoBounds
    {
        public Vector3 Extent { get; set; }

        /// <summary>
        /// Worked out from Extent on each read and centred on the origin, so a changed Extent shows
        /// at once.
        /// </summary>
        public override Bounds Bounds => new(Vector3.Zero, Extent);
    }
}
