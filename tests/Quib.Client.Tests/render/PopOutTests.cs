/*
 * Covers pop-outs from the rectangle arithmetic in MozUtil up to whole hovers and touches. In the
 * hover tests a MozMarkupWatcher or an input dispatcher finds the card under the pointer, a
 * controller waits half a second, and the content then makes a copy of its template, gives it the
 * card's data and is moved to stay inside the borders. The group tests skip input and call
 * Activate and SetRootScreenPosition themselves. The constructor spawns the canvas whose Borders
 * rectangle stands for the screen in these tests.
 */
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.render;

/// <summary>Pop-out content shown over a card under the pointer, in a screen whose world unit is a pixel.</summary>
public sealed class PopOutTests : InputFixture
{
    /// <summary>
    /// A card centred here still fits on the screen, reaching to 10 pixels from the right edge, but
    /// the 200 pixel zoom would run 40 pixels over it and has to be pushed back.
    /// </summary>
    private static readonly float edge = Screen.Width - 60f;

    private readonly RectTransform borders;

    public PopOutTests()
    {
        // The canvas has the size of the screen and Borders is stretched over it, so the borders
        // convert to exactly the screen rectangle.
        var canvas = new SceneObject("Screen", new SceneObject("Borders").With(RectTransform.Stretched()))
            .With(new RectTransform { Size = Screen.Size })
            .With(new Canvas { FillsView = false })
            .Surviving()
            .Spawn();
        borders = (RectTransform)canvas.Transform.FindOrThrow("Borders");
    }

    /// <summary>
    /// The result is the centre of the placed rectangle, not its corner: an element 99 wide is
    /// moved from -20 to 0 and so has its centre at 49.5. On Y nothing needs moving, and 40 plus
    /// half of 10 gives 45.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 50f)] // as wide as the boundary: its centre
    [InlineData(99f, 100f, 49.5f)] // one narrower: clamped flush with the left edge
    [InlineData(10f, 100f, 5f)]
    public void Content_is_held_inside_its_boundary(float width, float boundaryWidth, float expectedX)
    {
        var element = new ScreenRect(-20f, 40f, width, 10f);
        var placed = MozUtil.PositionRectWithinRect(element, new ScreenRect(0f, 0f, boundaryWidth, 100f));
        Assert.Equal(new Vector2(expectedX, 45f), placed);
    }

    /// <summary>
    /// The sign tells the side: -5 sticks out on the left, while 95 + 10 - 100 = 5 sticks out on
    /// the right. Y lies inside and stays 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)] // touching the edge is inside
    [InlineData(-5f, -5f)]
    [InlineData(95f, 5f)]
    public void Overshoot_is_measured_per_axis(float x, float expected)
    {
        var overshoot = MozUtil.GetScreenRectOutOfBoundsDimensions(new(x, 10f, 10f, 10f), new(0f, 0f, 100f, 100f), false);
        Assert.Equal(new Vector2(expected, 0f), overshoot);
    }

    [Fact]
    public void Content_wider_than_its_boundary_is_centred_or_refused()
    {
        var (wide, boundary) = (new ScreenRect(-10f, 0f, 200f, 10f), new ScreenRect(0f, 0f, 100f, 100f));
        // With centring allowed, the result is the distance between the centres: the element's is
        // at -10 + 100 = 90, the boundary's at 50, hence 40. Without it, no shift could make the
        // content fit, so the call throws and its message gives the width.
        Assert.Equal(new Vector2(40f, 0f), MozUtil.GetScreenRectOutOfBoundsDimensions(wide, boundary, true));
        Assert.Contains(
            "200",
            Assert.ThrowsAny<Exception>(() => MozUtil.GetScreenRectOutOfBoundsDimensions(wide, boundary, false)).Message
        );
    }

    [Fact]
    public void Canvas_and_screen_points_convert_both_ways()
    {
        var canvas = borders.GetComponentInParent<Canvas>()!;
        var screen = new ScreenRect(100f, 200f, 300f, 50f);
        var there = MozUtil.ScreenRectToCanvasRect(screen, canvas);
        // Canvas coordinates count from the middle of the screen and screen coordinates from its
        // corner, so half the screen size is the whole difference.
        Assert.Equal(new Vector2(100f - Screen.Width / 2f, 200f - Screen.Height / 2f), there.Position);
        var back = MozUtil.CanvasRectToScreenRect(there, canvas);
        Assert.Equal(screen.Position, back.Position);
        Assert.Equal(screen.Height, back.Height, 0.001f);
        Assert.Equal(new ScreenRect(0f, 0f, Screen.Width, Screen.Height), MozUtil.CanvasRectToScreenRect(borders.Rect, canvas));
    }

    [Fact]
    public void Hovering_half_a_second_shows_content_kept_inside_the_screen_and_leaving_hides_it()
    {
        // The pointer rests on the card for 0.4 and then 0.6 seconds in all, one on each side of
        // the half second delay.
        var content = simpleContent();
        new SceneObject("PopOut")
            .With(out MozMarkupWatcher watcher)
            .With(new MozControllerSimple { content = content, screenBordersRect = borders })
            .Spawn()
            .GetComponent<MozControllerSimple>()!
            .watcher = watcher;
        var source = card("card", edge, 100f);

        Send(To(edge, 100f));
        StepSeconds(0.4f);
        Assert.Null(content.Instance);
        StepSeconds(0.2f);

        var shown = Assert.IsType<SubscriptionProvider>(content.Instance);
        Assert.Same(source.SourceData, shown.Data);
        // The copy covers the spot where the pointer is, so a collider left on could catch the
        // pointer in place of the card.
        Assert.All(shown.GetComponentsInChildren<Collider>(), collider => Assert.False(collider.Enabled));
        // The area is asked for at the place where the content now stands. Its right side is flush
        // with the screen after the 40 pixel push; its lower side is at 100 - 100 = 0 and needed
        // none.
        var area = content.GetScreenAreaOccupiedAtRootPosition(new(content.Transform.Position.X, content.Transform.Position.Y));
        Assert.Equal(Screen.Width, area.XMax, 0.01f);
        Assert.Equal(0f, area.YMin, 0.01f);

        // Leaving has no delay: a single frame is enough to drop the copy and switch the content
        // off.
        Send(To(edge - 400f, 400f));
        Step();
        Assert.Null(content.Instance);
        Assert.False(content.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Canvas_content_stands_where_the_card_is_and_inside_the_screen()
    {
        var canvas = borders.GetComponentInParent<Canvas>()!;
        // The zoom object is a child of the canvas, so its place is read as an anchored position
        // counted from the canvas centre.
        var zoom = new SceneObject("Canvas zoom").With(new RectTransform()).Spawn(canvas.Transform);
        var content = zoom.AddComponent<MozCanvasContentSimple>();
        (content.contentCanvas, content.targetTemplate, content.targetInstanceParent) = (canvas, zoomTemplate(), zoom.Transform);
        var controller = new SceneObject("PopOut")
            .With(out MozMarkupWatcher watcher)
            .With(new MozControllerSimple { content = content, screenBordersRect = borders });
        controller.GetComponent<MozControllerSimple>()!.watcher = watcher;
        controller.Spawn();
        card("card", edge, 100f);

        Send(To(edge, 100f));
        StepSeconds(0.6f);

        Assert.NotNull(content.Instance);
        // The held centre is Screen.Width - 100 on X; less half the width, that is Screen.Width /
        // 2 - 100.
        Assert.Equal(new Vector2(Screen.Width / 2f - 100f, 100f - Screen.Height / 2f), ((RectTransform)zoom.Transform).AnchoredPosition);
        var area = content.GetScreenAreaOccupiedAtRootPosition(new(Screen.Width - 100f, 100f));
        Assert.Equal(new ScreenRect(Screen.Width - 200f, 0f, 200f, 200f), area);
    }

    [Fact]
    public void Moving_to_another_card_during_the_delay_restarts_it_and_two_fingers_show_nothing()
    {
        var content = simpleContent();
        var controller = new SceneObject("PopOut").With(out MozMarkupWatcher watcher).With(new MozControllerSimple { content = content });
        controller.GetComponent<MozControllerSimple>()!.watcher = watcher;
        controller.Spawn();
        card("first", 300f, 300f);
        var second = card("second", 500f, 300f);

        // The pointer has been over cards for 0.6 seconds by the first check, but just 0.3 of them
        // over the second card. Null there shows that the wait belongs to one card; the last 0.3
        // seconds complete it.
        Send(To(300f, 300f));
        StepSeconds(0.3f);
        Send(To(500f, 300f));
        StepSeconds(0.3f);
        Assert.Null(content.Instance);
        StepSeconds(0.3f);
        Assert.Same(second.SourceData, content.Instance?.Data);

        // The second card is showing at this point, so the fingers must also take away what is
        // already up, not merely keep new content from appearing.
        Send(Finger(0, TouchPhase.Began, 500f, 300f), Finger(1, TouchPhase.Began, 300f, 300f));
        StepSeconds(0.6f);
        Assert.Null(content.Instance);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_dispatcher_shows_camera_content_on_hover_or_a_touch_long_press(bool touch)
    {
        var template = new SceneObject("Zoom content")
            .With(new MozCamSpaceContentSimple { targetTemplate = zoomTemplate() })
            .AsTemplate()
            .GetComponent<MozCamSpaceContentSimple>();
        // The card's dispatcher is handed no controller by this test; the controller is spawned
        // first, under Finder.TAG, with a template instead of ready content.
        var controller = new SceneObject("PopOut")
            .Tagged(Finder.TAG)
            .With(
                new MozControllerCamSpace
                {
                    contentCamera = View,
                    contentCameraDepth = 10f,
                    screenBoundsRect = borders,
                    mozContentTemplate = template,
                }
            )
            .Spawn()
            .GetComponent<MozControllerCamSpace>()!;
        var data = new DataComposition();
        new SceneObject("card")
            .At(edge, 100f)
            .With(new BoxCollider { Size = new(100f, 100f, 0f) }, new SimpleBounds { LocalSize = new(100f, 100f, 0f) })
            .With(out SubscriptionProvider provider)
            .With<MozInputDispatcherCamSpace>()
            .Spawn();
        provider.SetData(data);
        Step();

        if (touch)
            Send(Finger(0, TouchPhase.Began, edge, 100f));
        else
            Send(To(edge, 100f));
        // Too short in both cases. Hovering shows content after 0.5 seconds, a finger after 0.25 +
        // 0.5 = 0.75, so the next wait brings the totals to 0.6 and 0.8.
        StepSeconds(0.4f);
        Assert.Null(controller.CurrentContent);
        // a finger counts from its long press, a quarter of a second after it came down
        StepSeconds(touch ? 0.4f : 0.2f);

        var content = Assert.IsType<MozCamSpaceContentSimple>(controller.CurrentContent);
        Assert.True(controller.Active);
        Assert.Same(data, content.Instance?.Data);
        // The 200 pixel copy is held inside the borders here too, which puts its centre 100 pixels
        // from the right edge.
        Assert.Equal(Screen.Width - 100f, content.Transform.Position.X, 0.01f);

        if (touch)
            Send(Finger(0, TouchPhase.Ended, edge, 100f));
        else
            Send(To(100f, 600f));
        Step();
        Assert.False(controller.Active);
        Assert.Null(controller.CurrentSource);
    }

    [Fact]
    public void A_group_shows_every_content_below_it_and_covers_those_that_are_shown()
    {
        var (left, right) = (simpleContent(), simpleContent());
        var group = new SceneObject("Group").With<MozContentAggregatedPure>().Spawn().GetComponent<MozContentAggregatedPure>()!;
        // Both contents are put below the group before Activate, which hands the one data object
        // on to each.
        left.Transform.SetParent(group.Transform);
        right.Transform.SetParent(group.Transform);
        var data = new DataComposition();

        group.Activate(data);
        Assert.Same(data, left.Instance?.Data);
        Assert.Same(data, right.Instance?.Data);
        // Both copies are 200 square and centred on the same point, so the area around them runs
        // from 200 to 400 on both axes.
        var area = group.GetScreenAreaOccupiedAtRootPosition(new(300f, 300f));
        Assert.Equal((200f, 200f, 200f, 200f), (round(area.X), round(area.Y), round(area.Width), round(area.Height)));

        group.Deactivate();
        Assert.False(group.Active);
        Assert.Null(left.Instance);
        // with nothing shown the group covers nothing, and says so
        Assert.Equal(default, group.GetScreenAreaOccupiedAtRootPosition(new(300f, 300f)));
        // Asking for the area of an empty group gives the default rectangle and logs one error,
        // which is collected here.
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_canvas_group_and_a_camera_group_stand_at_the_root_point_and_take_their_contents_along()
    {
        var canvas = borders.GetComponentInParent<Canvas>()!;
        var onCanvas = new SceneObject("Canvas group").With(new RectTransform(), new MozCanvasContentAggregated()).Spawn(canvas.Transform);
        var inFront = new SceneObject("Camera group")
            .With(new MozCamSpaceContentAggregated { contentCamera = View, cameraDepth = 10f })
            .Spawn();
        var inside = simpleContent();
        inside.Transform.SetParent(inFront.Transform);
        var data = new DataComposition();

        // Both kinds are driven through IMozContent, activated first and placed second, so the
        // same screen point has to work for a canvas and for a camera.
        foreach (
            var group in new IMozContent[]
            {
                onCanvas.GetComponent<MozCanvasContentAggregated>()!,
                inFront.GetComponent<MozCamSpaceContentAggregated>()!,
            }
        )
        {
            group.Activate(data);
            group.SetRootScreenPosition(new(300f, 200f));
            Assert.Same(data, group.TargetData);
        }

        var anchored = ((RectTransform)onCanvas.Transform).AnchoredPosition;
        Assert.Equal((300f - Screen.Width / 2f, 200f - Screen.Height / 2f), (round(anchored.X), round(anchored.Y)));
        // The content inside was never placed itself; it gets to the point because it is a child
        // of the group.
        Assert.All(
            [inFront.Transform.Position, inside.Transform.Position],
            position => Assert.True(Vector3.Distance(new Vector3(300f, 200f, 0f), position) < 0.01f, $"{position}")
        );
        Assert.Same(data, inside.Instance?.Data);
    }

    /// <summary>
    /// Takes off the float noise of the coordinate conversions, so that whole tuples can be
    /// compared exactly.
    /// </summary>
    private static float round(float value) => MathF.Round(value, 3);

    /// <summary>
    /// Each call gives separate content with its own template. The copy's parent is the content's
    /// own object, so that the copy moves with it.
    /// </summary>
    private MozCamSpaceContentSimple simpleContent()
    {
        var content = new SceneObject("Zoom").With(new MozCamSpaceContentSimple { contentCamera = View, cameraDepth = 10f }).Spawn();
        var simple = content.GetComponent<MozCamSpaceContentSimple>()!;
        (simple.targetTemplate, simple.targetInstanceParent) = (zoomTemplate(), content.Transform);
        return simple;
    }

    /// <summary>A larger view of a card, 200 pixels square, with a collider that the copy must not keep.</summary>
    private static SubscriptionProvider zoomTemplate() =>
        new SceneObject("Zoomed card")
            .With(new BoxCollider { Size = new(200f, 200f, 0f) }, new SimpleBounds { LocalSize = new(200f, 200f, 0f) })
            .With(out SubscriptionProvider provider)
            .AsTemplate()
            .GetComponent<SubscriptionProvider>()!;

    /// <summary>
    /// The bounds match the 100 pixel size that the edge position reckons with.
    /// </summary>
    private static CardSource card(string name, float x, float y) =>
        Box(name, x, y)
            .With(new SimpleBounds { LocalSize = new(100f, 100f, 0f) })
            .With(out CardSource source)
            .Spawn()
            .GetComponent<CardSource>()!;

    private sealed class CardSource : MozSourceMarkupWithBounds
    {
        /// <summary>
        /// One object per source, kept for its whole life, so that tests can tell by reference
        /// whose data is shown.
        /// </summary>
        private readonly DataComposition data = new();

        public override DataComposition? SourceData => data;
    }
}
