using Quib.Client.Tests.input;

namespace Quib.Client.Tests.ui.canvas;

public sealed class PopOutOffsetTests : InputFixture
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no canvas is shared between cases.
    /// </summary>
    private readonly Canvas canvas = new SceneObject("Screen")
        .With(new RectTransform { SizeDelta = Screen.Size }, new Canvas())
        .Spawn()
        .GetComponent<Canvas>()!;

    /// <summary>
    /// The source is 100 wide and the content reaches 50 to each side of its position. For a source
    /// from 100 to 200 the content's centre goes to 200 + 50 = 250; for one from 700 to 800 it goes
    /// to 700 - 50 = 650. With zero attempts an overlap is left as it is.
    /// </summary>
    [Theory]
    // A source in the left half: the content's left edge goes to the source's right edge.
    [InlineData(100f, 1, 150f, 250f)]
    // In the right half: the content's right edge goes to the source's left edge.
    [InlineData(700f, 1, 750f, 650f)]
    // Clear of the source already.
    [InlineData(100f, 1, 400f, 400f)]
    [InlineData(100f, 0, 150f, 150f)]
    public void Content_is_pushed_sideways_off_the_finger_that_holds_its_source(float sourceX, int attempts, float x, float shifted)
    {
        // Turning off the touch-only rule makes the outcome independent of the input device.
        var avoid = new MozOffsetToAvoidSourceOverlap
        {
            mozCanvas = canvas,
            forTouchModeOnly = false,
            maxAttempts = attempts,
        };
        new SceneObject("Offsets").With(avoid).Spawn();
        var position = new Vector2(x, 300f);
        avoid.OffsetContentScreenPosition(new Content(), new Source(new ScreenRect(sourceX, 250f, 100f, 100f)), ref position);
        Assert.Equal(new Vector2(shifted, 300f), position);
    }

    [Fact]
    public void With_a_mouse_the_content_may_cover_its_source()
    {
        var avoid = new MozOffsetToAvoidSourceOverlap { mozCanvas = canvas };
        new SceneObject("Offsets").With(avoid).Spawn();
        // The mouse move makes the mouse the current input. With the touch-only rule left at its
        // default, the overlapping position must come back unchanged.
        Send(To(120f, 300f));
        var position = new Vector2(150f, 300f);
        avoid.OffsetContentScreenPosition(new Content(), new Source(new ScreenRect(100f, 250f, 100f, 100f)), ref position);
        Assert.Equal(new Vector2(150f, 300f), position);
    }

    /// <summary>
    /// The source is 50 tall, so a factor of 0.5 adds 25 to 300. Unfactored, the 100 is added as it
    /// stands.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0.5f, 150f, 325f)]
    [InlineData(false, 0f, 100f, 150f, 400f)]
    public void A_fixed_offset_is_a_share_of_the_source_or_canvas_units(bool factored, float dx, float dy, float x, float y)
    {
        var simple = new MozOffsetSimple
        {
            mozCanvas = canvas,
            mozPositionOffset = new(dx, dy),
            offsetIsFactored = factored,
        };
        var position = new Vector2(150f, 300f);
        simple.OffsetContentScreenPosition(new Content(), new Source(new ScreenRect(100f, 250f, 100f, 50f)), ref position);
        Assert.Equal(new Vector2(x, y), position);
    }

    /// <summary>
    /// The middle of the screen lies between 610 and 650: a source from 600 to 700 is mostly to its
    /// right, one from 560 to 660 mostly to its left. The left half adds 0.5 of 100 to 150, the
    /// right half takes 100 away.
    /// </summary>
    [Theory]
    // In the left half: half the source's width to the right.
    [InlineData(100f, false, 200f)]
    // In the right half: 100 canvas units to the left.
    [InlineData(700f, false, 50f)]
    // Across the middle, the half that holds more of the source wins.
    [InlineData(600f, false, 50f)]
    [InlineData(560f, false, 200f)]
    // With a mouse the screen's segments do not count.
    [InlineData(100f, true, 150f)]
    public void Content_is_shifted_by_the_screen_segment_that_holds_most_of_its_source(float sourceX, bool mouse, float x)
    {
        // Hides the field of the same name. This canvas is centred on the screen, so its anchored
        // halves cover the same coordinates that the source rectangles use.
        var canvas = new SceneObject("Segmented screen")
            .At(Screen.Width / 2f, Screen.Height / 2f)
            .With(new RectTransform { SizeDelta = Screen.Size }, new Canvas())
            .Spawn()
            .GetComponent<Canvas>()!;
        var halves = new[] { (Min: 0f, Max: 0.5f), (Min: 0.5f, Max: 1f) }
            .Select(half =>
                (RectTransform)
                    new SceneObject("Half")
                        .With(new RectTransform { AnchorMin = new(half.Min, 0f), AnchorMax = new(half.Max, 1f) })
                        .Spawn(canvas.Transform)
                        .Transform
            )
            .ToArray();
        var segments = new MozOffsetPositionByScreenSegment
        {
            mozCanvas = canvas,
            offsetsByScreenSegments =
            [
                new() { screenSegmentRect = halves[0], offset = new(0.5f, 0f) },
                new()
                {
                    screenSegmentRect = halves[1],
                    offset = new(-100f, 0f),
                    offsetIsFactored = false,
                },
            ],
        };
        new SceneObject("Offsets").With(segments).Spawn();
        // A frame runs before the halves are compared with the source, and the mouse move comes
        // after it so that it is the latest input.
        Step();
        if (mouse)
            Send(To(120f, 300f));

        var position = new Vector2(150f, 300f);
        segments.OffsetContentScreenPosition(new Content(), new Source(new ScreenRect(sourceX, 250f, 100f, 100f)), ref position);
        Assert.Equal(new Vector2(x, 300f), position);
    }

    /// <summary>100 pixels square around its root.</summary>
    private sealed class Content : IMozContent
    {
        public DataComposition? TargetData => null;

        public bool Active => false;

        /// <summary>
        /// The area depends only on the position asked about, so a component can try out places
        /// without moving the content.
        /// </summary>
        public ScreenRect GetScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition) =>
            new(rootScreenPosition, new Vector2(100f, 100f));

        /// <summary>
        /// Does nothing, since the tests read the result from the ref argument.
        /// </summary>
        public void SetRootScreenPosition(Vector2 newRootScreenPosition) { }

        public void Activate(DataComposition? targetData) { }

        public void Deactivate() { }
    }

    /// <summary>
    /// Reports the rectangle it was given, written as corner x and y, then width and height.
    /// </summary>
    private sealed class Source(ScreenRect rect) : IMozSource
    {
        public ScreenRect GetCurrentScreenRect() => rect;

        public DataComposition? SourceData => null;
    }
}
