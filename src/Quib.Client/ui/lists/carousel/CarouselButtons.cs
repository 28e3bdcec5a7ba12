using fhw.core.routine;

namespace jux.sharedComponents.layout;

/// <summary>
/// Shows an arrow while the carousel on its object has more to see that way, and steps it, repeatedly while the arrow is held: on the mouse's
/// press, or on the press that a kit arrow tells itself.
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
    }

    protected override void OnFrame()
    {
        if (carousel is null)
            return;

        show(leftButtonTransform, LeftShadeSprite, carousel.MoreBefore);
        show(rightButtonTransform, RightShadeSprite, carousel.MoreAfter);
        followKitPresses();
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
        if (
            evt is { Button: MouseButton.Left, Source: Transform { SceneObject.ActiveSelf: true } arrow }
            && held is null
            && carousel is not null
        )
            held = new(this, repeat(arrow == leftButtonTransform ? carousel.CenterPrevious : carousel.CenterNext));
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
