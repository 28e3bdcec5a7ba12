/*
 * Checks the scroll bar, the scroller that turns the bar's fraction into a shift of its mover, and
 * the list items and view that handle clicks. The bar tests use a bar at a fixed screen place and
 * drive it by pointer or by its Percent. The scroller tests first spawn the scroller, then set the
 * content's size, which is announced by an event, and then the bar's fraction. The mover is read
 * only after a further step.
 */
using Quib.Client.Tests.input;
using Quib.Content;

namespace Quib.Client.Tests.ui.scrolling;

public sealed class LegacyScrollTests : InputFixture
{
    // Bar at (400, 300), travelling 200 pixels between end buttons 32 wide: the lower button's middle is at x 268.
    private const float LowerX = 268f;
    private const float BarY = 300f;

    /// <summary>
    /// The test framework creates the class anew for each test, so this runs before any bar is
    /// built.
    /// </summary>
    public LegacyScrollTests() => ContentBuilder.EnsureBuilt();

    [Fact]
    public void A_held_end_button_steps_once_and_then_every_frame_after_its_delay()
    {
        var bar = Bar();
        bar.SetPercent(0.5f);
        Send(To(LowerX, BarY), Down);
        StepSeconds(0.25f);
        // A quarter of a second into the hold the fraction has not moved yet; the repeating starts
        // within the next tenth.
        Assert.Equal(0.5f, bar.Percent, 4);

        StepSeconds(0.1f);
        var held = bar.Percent;
        // At 0.01 a step, this range allows between 2 and 7 steps since the repeating began.
        Assert.InRange(held, 0.43f, 0.48f);
        Send(Up);
        // One more step of 0.01 is taken by the time the release has been handled, and none in the
        // ten frames after it.
        Assert.Equal(held - 0.01f, bar.Percent, 4);
        Step(10);
        Assert.Equal(held - 0.01f, bar.Percent, 4);
    }

    /// <summary>
    /// The knob's x is the kept fraction times the travel of 200, so 0.25 gives 50. Values outside
    /// the range end at the nearer limit.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 200f)]
    [InlineData(-2f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 50f)]
    public void A_fraction_is_kept_between_0_and_1_and_told_in_the_next_frame(float set, float kept, float knobX)
    {
        var bar = Bar();
        Listen<FHWScrollBar.ChangedEvent>(bar);
        bar.Percent = 0.5f;
        Step();
        // Forgets the change to 0.5, so that only the second setting can be heard below.
        Heard.Clear();
        bar.Percent = set;
        // The value and the knob change at once; only the event waits for the next frame.
        Assert.Equal((kept, knobX), (bar.Percent, bar.ScrollKnob.Transform.LocalPosition.X));
        AssertHeard("");
        Step();
        AssertHeard("Changed");
    }

    [Fact]
    public void The_knob_follows_the_pointer_along_the_bar()
    {
        var bar = Bar();
        // The knob's left edge is the pointer's place along the travel, which starts at x 284.
        Send(To(300f, BarY), Down, To(434f, BarY + 40f));
        Step(2);
        // The pointer stands 150 along the travel, since 434 less 284 is 150, and 150 of 200 is
        // 0.75. Its being 40 above the bar does not matter while the button is held.
        Assert.Equal(0.75f, bar.Percent, 2);
        Send(Up, To(300f, BarY));
        // After the release the pointer's moves no longer count.
        Step(2);
        Assert.Equal(0.75f, bar.Percent, 2);
    }

    /// <summary>
    /// The view is 300 high. Content of 500 leaves 200 over, and half of that is 100; content of
    /// 200 fits, so even a full fraction moves nothing.
    /// </summary>
    [Theory]
    [InlineData(500f, 0.5f, 100f)]
    [InlineData(200f, 1f, 0f)]
    public void A_scroller_moves_its_mover_by_what_the_view_does_not_hold(float contentHeight, float percent, float moved)
    {
        var camera = viewCamera();
        var content = new Sized();
        var scroller = new FHWScroller();
        // The scroller finds its camera, mover and bar by these child names, so the children must
        // be there when it is spawned.
        new SceneObject(
            "Scroller",
            new SceneObject(FHWScroller.CameraPath).With(camera),
            new SceneObject(FHWScroller.MoverPath),
            Ui.LegacyScrollBar(FHWScroller.BarPath, 200f)
        )
            .With(content, scroller)
            .Spawn();
        var bar = scroller.scrollBar!;
        content.Size = new(400f, contentHeight, 0f);
        bar.Percent = percent;
        Step();
        Assert.Equal(new Vector3(0f, moved, 0f), scroller.mover.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scroller_without_an_orthographic_camera_is_refused_at_creation(bool perspectiveCamera)
    {
        // One case leaves this place without any camera, the other puts a perspective camera
        // there; both must end in the same refusal.
        var cameraPlace = new SceneObject(FHWScroller.CameraPath);
        if (perspectiveCamera)
            cameraPlace.With(new Camera { Orthographic = false, Target = new RenderTexture(400, 300) });
        var scroller = new SceneObject(
            "Scroller",
            cameraPlace,
            new SceneObject(FHWScroller.MoverPath),
            Ui.LegacyScrollBar(FHWScroller.BarPath, 200f)
        ).With(new Sized(), new FHWScroller());
        scroller.Spawn();
        // The engine logs what a component throws at creation.
        Assert.Contains(TakeErrors(), entry => entry.ToString().Contains(nameof(NotSupportedException)));
    }

    /// <summary>The scroller's camera: it shows 400 by 300 world units, onto a picture of that size.</summary>
    private static Camera viewCamera() =>
        new()
        {
            Orthographic = true,
            OrthographicSize = 150f,
            Target = new RenderTexture(400, 300),
        };

    [Fact]
    public void Only_a_left_click_on_a_list_item_is_told_and_no_click_bubbles_past_it()
    {
        var list = new SceneObject("List").Spawn();
        Box("Item", 400f, 400f).With(new FHWListItem()).Spawn().Transform.SetParent(list.Transform);
        Listen<FHWListItem.ItemClickEvent>(list.Transform);
        Listen<MouseClickEvent>(list.Transform);
        // The right click lands on the item as well, yet must give neither an item click nor a
        // plain click on the list.
        Send(To(400f, 400f), new MouseButtonChanged(MouseButton.Right, true), new MouseButtonChanged(MouseButton.Right, false));
        AssertHeard("");
        Send(Down, Up);
        AssertHeard("List.ItemClick");
    }

    /// <summary>
    /// The content is 300 taller than the view, so a full fraction raises the mover by 300 and
    /// brings the bottom item to the middle. At half it rises by 150, and the seam between the
    /// items lies at the view's middle, y 300: 375 then hits the top item and 225 the bottom one.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, "Top")]
    [InlineData(1f, 300f, "Bottom")]
    [InlineData(0.5f, 375f, "Top")]
    [InlineData(0.5f, 225f, "Bottom")]
    public void A_click_on_the_scroll_area_reaches_the_item_that_the_scroller_moved_under_it(float percent, float y, string clicked)
    {
        // The view shows 400 by 300 world units of a content twice as tall: scrolled to the end the lower item fills it, and
        // half-way the view's upper half shows the upper item.
        var view = new SceneObject("View").At(400f, 300f).Scaled(400f, 300f).With(new MeshCollider { SharedMesh = Mesh.UnitQuad });
        var camera = viewCamera();
        var content = new Sized();
        var scroller = new FHWScroller();
        // The scroller stands 5000 units to the side, so a click at x 400 can reach its items only
        // by way of the view and the camera.
        new SceneObject(
            "Scroller",
            new SceneObject(FHWScroller.CameraPath).At(0f, 0f, -10f).With(camera, new ScrollCamera { Surface = view.Transform }),
            new SceneObject(FHWScroller.MoverPath, Item("Top", 0f), Item("Bottom", -300f)),
            // The bar lies outside the camera's picture.
            Ui.LegacyScrollBar(FHWScroller.BarPath, 200f).At(0f, 1000f)
        ).At(5000f, 0f).With(content, scroller).Spawn();
        view.With(new FHWScrollAreaView { TargetCamera = camera }).Spawn();
        content.Size = new(400f, 600f, 0f);
        scroller.scrollBar!.Percent = percent;
        Step();

        Listen<FHWListItem.ItemClickEvent>(scroller.mover.Find("Top")!, scroller.mover.Find("Bottom")!);
        Send(To(400f, y), Down, Up);
        AssertHeard($"{clicked}.ItemClick");
    }

    private FHWScrollBar Bar() => Ui.LegacyScrollBar("Legacy", 200f).At(400f, BarY).Spawn().GetComponentInChildren<FHWScrollBar>()!;

    /// <summary>
    /// Each item is as large as the camera's view, so two of them 300 apart meet without a gap.
    /// </summary>
    private static SceneObject Item(string name, float y) =>
        new SceneObject(name).At(0f, y).With(new BoxCollider { Size = new(400f, 300f, 0f) }, new FHWListItem());

    /// <summary>The scroll camera, whose scene the pointer reaches through the view that shows its picture.</summary>
    private sealed class ScrollCamera : SurfaceCamera
    {
        [Authored]
        public Transform Surface = null!;

        protected override Transform virtualParent => Surface;
    }

    /// <summary>
    /// Stands in for a scroller's content with a size the test can set at will.
    /// </summary>
    private sealed class Sized : Behaviour, IScrollerContent
    {
        public Vector3 Size
        {
            get;
            set
            {
                // Stored before the event goes out, so a listener that reads Size already gets the
                // new value. The event is sent even if the size is unchanged.
                field = value;
                this.DispatchEvent(new SizeChangedEvent(value));
            }
        }

        /// <summary>
        /// Left true by the tests here, which accordingly expect the mover to shift along y only.
        /// </summary>
        public bool Vertical { get; set; } = true;
    }
}
