/*
 * Sends real pointer and wheel input through the input fixture to scroll areas, drag handles and a
 * tooltip that follows the mouse. The areas here glide: input sets TargetViewportPos, and the view
 * catches up over SmoothTime, so the tests read the target and need not wait for the glide.
 * Content sits far from the pointer to keep it from taking the input meant for the part under
 * test.
 */
using Quib.Client.Tests.input;
using Quib.Content;

namespace Quib.Client.Tests.ui.scrolling;

public sealed class ScrollPointerTests : InputFixture
{
    /// <summary>
    /// Runs before each test, as xUnit makes a new instance of the class for every case.
    /// </summary>
    public ScrollPointerTests() => ContentBuilder.EnsureBuilt();

    [Fact]
    public void A_drag_on_a_handle_drags_its_gliding_area_only_while_the_handle_is_on()
    {
        Managers.With<jux.render.viewports.ViewportManager>();
        View.SceneObject.AddComponent<WidgetCamera>();
        var content = new MonoElement { Size = new(200f, 2000f, 0f) };
        var area = new QuibScrollArea
        {
            Size = new(200f, 200f),
            ViewportMesh = Mesh.UnitQuad,
            ScrollableArea = content,
        };
        // Without momentum the target stays put after the release, which the last check relies on.
        var drag = new UIDraggableQuibScrollArea { HasMomentum = false };
        new SceneObject(
            "Page",
            new SceneObject("Area").At(-5000f, -5000f).With(area, drag),
            new SceneObject("Content").At(-9000f, 0f).With(content)
        ).Spawn();
        var handle = Box("Handle", 400f, 300f).With(new QuibScrollAreaDragControl { DraggableCarousel = drag }).Spawn();
        Step();
        // Kept for comparison, as the drag swaps this value and has to put it back.
        var resting = area.SmoothTime;

        Send(To(400f, 300f), Down, To(400f, 340f), To(400f, 390f));
        Assert.Equal(drag.dragSmoothTime, area.SmoothTime);
        var moved = area.TargetViewportPos.Y;
        // The whole 90 units of pointer travel count, over a range of 2000 - 200 = 1800, which
        // gives 0.05. Only the distance is checked, not its sign.
        Assert.Equal(90f / 1800f, MathF.Abs(moved), 3);
        Send(Up);
        Assert.Equal(resting, area.SmoothTime);

        // The same drag on a disabled control must leave the target exactly where it was.
        handle.GetComponentOrThrow<QuibScrollAreaDragControl>().Enabled = false;
        Send(To(400f, 300f), Down, To(400f, 390f), Up);
        Assert.Equal(moved, area.TargetViewportPos.Y);
    }

    [Theory]
    [InlineData(1, 0.4f)]
    [InlineData(-1, 0.6f)]
    public void The_wheel_turned_up_moves_a_sideways_area_left_and_turned_down_moves_it_right(int notches, float target)
    {
        Managers.With<jux.render.viewports.ViewportManager>();
        var content = new MonoElement { Size = new(2000f, 200f, 0f) };
        var area = new QuibScrollArea
        {
            Size = new(200f, 200f),
            ViewportMesh = Mesh.UnitQuad,
            ScrollableArea = content,
            HorizontalLayout = true,
        };
        new SceneObject(
            "Page",
            new SceneObject("Area").At(400f, 300f).With(area),
            new SceneObject("Content").At(-9000f, 0f).With(content)
        ).Spawn();
        Step();
        // Both the view and its target are set, so the area rests in the middle instead of gliding
        // back to an old target.
        area.Viewport.SetScroll(new(0.5f, 0f));
        area.TargetViewportPos = new(0.5f, 0f);

        // One notch is a tenth of the wheel's unit, which the area's sensitivity makes one step of a tenth of the range.
        Send(To(400f, 300f), new WheelTurned(notches));

        // One notch up takes 0.1 from 0.5 and one notch down adds it, giving 0.4 and 0.6.
        Assert.Equal(target, area.TargetViewportPos.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scroll_area_that_goes_leaves_no_listener_of_its_own_or_of_its_camera_behind(bool contentFirst)
    {
        Managers.With<jux.render.viewports.ViewportManager>();
        var content = new MonoElement { Size = new(200f, 2000f, 0f) };
        var page = new SceneObject(
            "Page",
            new SceneObject("Area").With(
                new QuibScrollArea
                {
                    Size = new(200f, 200f),
                    ViewportMesh = Mesh.UnitQuad,
                    ScrollableArea = content,
                }
            ),
            new SceneObject("Content").At(-9000f, 0f).With(content)
        ).Spawn();
        Step();

        // Destroying the content first makes the area go after the object it scrolls is already
        // gone; otherwise both go together with the page.
        if (contentFirst)
            content.SceneObject.DestroyNow();
        page.DestroyNow();
        Step();
        // Cleanup runs once the objects are gone, and any warning in the log by then fails the
        // test.
        Finder.FindOrThrow<EventDispatcher>().Cleanup();

        Assert.DoesNotContain(Logged, entry => entry.Severity == LogSeverity.Warning);
    }

    [Fact]
    public void A_mouse_tracked_tooltip_shows_its_text_while_the_mouse_is_over_its_background()
    {
        Managers.AddComponent<JuxPrefFormatter>();
        Finder.FindOrThrow<FHWDataManager>().Add(new UserModel { ServerSessionInfo = new() { AccountID = new(Guid.NewGuid()) } });
        Ui.TextTooltip().Get(out FTPTooltip text).Spawn();
        var receiver = new BasicStringUITooltipReceiver { TooltipText = "A moth" };
        var background = Box("Background", 400f, 300f).Holding(Box("Edge", 100f, 0f)).Spawn();
        new SceneObject("Hint").With(receiver, new MouseManagerUITooltip { Tooltip = receiver, Background = background.Transform }).Spawn();
        Step();

        // Over a child of the background, beside the background's own collider.
        Send(To(520f, 300f));
        StepSeconds(1f);
        Assert.Equal("A moth", text.Text.Text);

        Send(To(900f, 700f));
        // Leaving takes time to fade; after a second the tooltip's level has to be exactly 0.
        StepSeconds(1f);
        Assert.Equal(0f, text.Current);

        // A new text is what the next visit shows.
        World.FindComponent<MouseManagerUITooltip>()!.SetToolTip("A lamp");
        Send(To(400f, 300f));
        StepSeconds(1f);
        Assert.Equal("A lamp", text.Text.Text);
    }
}
