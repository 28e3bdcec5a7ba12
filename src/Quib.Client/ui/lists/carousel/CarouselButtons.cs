using fhw.core.routine;

namespace jux.sharedComponents.layout;

/// <summary>
/// Shows an arrow while the carousel on its object has more to see that way, and steps it, repeatedly while the arrow is held: on the
/// mouse's press, or on the press that a kit arrow tells itself, and once for a kit arrow's click that no frame saw held.
/// </summary>
public class CarouselButtons : Behaviour
{
    /// <summary>The mesh arrows, used when present.</summary>
    [Authored(Optional = true)]
    public FHWButton? LeftButton;

    [Authored(Optional = true)]
    public FHWButton? RightButton;

    /// <summary>The toolkit's arrows, for a side without a mesh arrow.</summary>
    [Authored(Optional = true)]
    public ImageButton? leftImageButton;

    [Authored(Optional = true)]
    public ImageButton? rightImageButton;

    [Authored(Optional = true)]
    public SpriteWidget? LeftShadeSprite;

    [Authored(Optional = true)]
    public SpriteWidget? RightShadeSprite;

    [Authored]
    public float HeldDelay = 0.3f;

    [Authored]
    public float RepeatTime = 0.1f;

    private Transform? leftButtonTransform;
    private Transform? rightButtonTransform;
    private CarouselWindow? carousel;
    private FHWRoutine? held;
    private ImageButton? heldKitArrow;

    /// <summary>The kit arrow that the last frame saw pressed.</summary>
    private ImageButton? seenPressed;

    private (ImageButton Arrow, int Frame)? quickClick;
    private int mousePressFrame = -1;

    private IEnumerable<Transform> arrows =>
        new[] { leftButtonTransform, rightButtonTransform }.Where(arrow => arrow.Exists()).Select(arrow => arrow!);

    protected override void OnStart()
    {
        leftButtonTransform = LeftButton.Exists() ? LeftButton.Transform : leftImageButton?.Transform;
        rightButtonTransform = RightButton.Exists() ? RightButton.Transform : rightImageButton?.Transform;
        carousel = GetComponent<CarouselWindow>();
        foreach (var arrow in arrows)
        {
            arrow.AddListener<MouseDownEvent>(handleDown);
            arrow.AddListener<MouseUpEvent>(stopRepeating);
            arrow.AddListener<MouseExitedEvent>(stopRepeating);
            arrow.AddListener<ClickedEvent>(handleClicked);
            arrow.SceneObject.SetActive(false);
        }
        leftImageButton?.Clicked.AddListener(leftClicked);
        rightImageButton?.Clicked.AddListener(rightClicked);
    }

    protected override void OnFrame()
    {
        if (carousel is null)
            return;

        show(leftButtonTransform, LeftShadeSprite, carousel.MoreBefore);
        show(rightButtonTransform, RightShadeSprite, carousel.MoreAfter);
        followKitPresses();
    }

    // After every behaviour's frame, so that the mouse's own press of this frame, whenever it is dispatched, is known.
    protected override void OnLateFrame()
    {
        if (quickClick is not var (arrow, frame))
            return;
        quickClick = null;
        if (frame != Clock.Frame || mousePressFrame == frame || held is not null || carousel is null || !arrow.SceneObject.ActiveSelf)
            return;
        if (arrow.Transform == leftButtonTransform)
            carousel.CenterPrevious();
        else if (arrow.Transform == rightButtonTransform)
            carousel.CenterNext();
    }

    protected override void OnDisabled() => stopRepeating();

    protected override void OnDestroyed()
    {
        foreach (var arrow in arrows)
        {
            arrow.RemoveListener<MouseDownEvent>(handleDown);
            arrow.RemoveListener<MouseUpEvent>(stopRepeating);
            arrow.RemoveListener<MouseExitedEvent>(stopRepeating);
            arrow.RemoveListener<ClickedEvent>(handleClicked);
        }
        leftImageButton?.Clicked.RemoveListener(leftClicked);
        rightImageButton?.Clicked.RemoveListener(rightClicked);
    }

    private static void show(Transform? button, SpriteWidget? shade, bool shown)
    {
        if (!button.Exists())
            return;
        button.SceneObject.SetActive(shown);
        shade?.Enabled = button.SceneObject.ActiveInHierarchy;
    }

    private void handleDown(MouseDownEvent evt)
    {
        if (evt is not { Button: MouseButton.Left, Source: Transform { SceneObject.ActiveSelf: true } arrow })
            return;
        mousePressFrame = Clock.Frame;
        if (held is null && carousel is not null)
            held = new(this, repeat(arrow == leftButtonTransform ? carousel.CenterPrevious : carousel.CenterNext));
    }

    private void leftClicked() => noteClick(leftImageButton);

    private void rightClicked() => noteClick(rightImageButton);

    // A press and release in one frame, as a quick hand's on slow frames, leave no frame that sees the kit arrow held, and inside a
    // dialog no mouse press reaches the arrow either: such a click steps the carousel once, at the end of its frame, unless the mouse's
    // press of that frame stepped it already. The kit hears the click before any behaviour's frame, the mouse's press only during it.
    private void noteClick(ImageButton? arrow)
    {
        if (arrow is not null && arrow != seenPressed)
            quickClick = (arrow, Clock.Frame);
    }

    // An arrow that is switched off under the pointer, at the end of the data, hears no release.
    private void handleClicked(ClickedEvent evt)
    {
        if (evt.IsPrimaryPress() && evt.Source is Transform { SceneObject.ActiveSelf: false })
            stopRepeating();
    }

    // A dialog's scrim takes the mouse's presses from under a kit arrow inside it, so a kit arrow's own press steps it too.
    private void followKitPresses()
    {
        var pressed = new[] { leftImageButton, rightImageButton }.FirstOrDefault(arrow =>
            arrow is { IsPressed: true, SceneObject.ActiveSelf: true } && arrows.Contains(arrow.Transform)
        );
        seenPressed = pressed;
        if (pressed is not null && held is null && carousel is not null)
        {
            heldKitArrow = pressed;
            held = new(this, repeat(pressed.Transform == leftButtonTransform ? carousel.CenterPrevious : carousel.CenterNext));
        }
        else if (heldKitArrow is not null && pressed != heldKitArrow)
            stopRepeating();
    }

    private void stopRepeating()
    {
        held?.Stop();
        held = null;
        heldKitArrow = null;
    }

    private IEnumerator repeat(Action step)
    {
        for (var pause = HeldDelay; ; pause = RepeatTime)
        {
            step();
            yield return new WaitForSeconds(pause);
        }
    }
}
