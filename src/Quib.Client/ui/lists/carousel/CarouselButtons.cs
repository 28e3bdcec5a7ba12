using fhw.core.routine;

namespace jux.sharedComponents.layout;

/// <summary>Shows an arrow while the carousel on its object can move that way, and steps it, repeatedly while the arrow is held.</summary>
public class CarouselButtons : Behaviour
{
    /// <summary>A mesh button or one of the toolkit's.</summary>
    [Authored]
    public Component LeftButton = null!;

    [Authored]
    public Component RightButton = null!;

    [Authored(Optional = true)]
    public SpriteWidget? LeftShadeSprite;

    [Authored(Optional = true)]
    public SpriteWidget? RightShadeSprite;

    [Authored]
    public float HeldDelay = 0.3f;

    [Authored]
    public float RepeatTime = 0.1f;

    private CarouselWindow? carousel;
    private FHWRoutine? held;

    private Transform[] arrows => [LeftButton.Transform, RightButton.Transform];

    protected override void OnStart()
    {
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

        show(LeftButton, LeftShadeSprite, carousel.LeftMostIndex > carousel.MinimumIndex);
        show(RightButton, RightShadeSprite, carousel.LeftMostIndex < carousel.MaximumIndex);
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

    private static void show(Component button, SpriteWidget? shade, bool shown)
    {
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
            held = new(this, repeat(arrow == LeftButton.Transform ? carousel.CenterPrevious : carousel.CenterNext));
    }

    // An arrow that is switched off under the pointer, at the end of the data, hears no release.
    private void handleClicked(ClickedEvent evt)
    {
        if (evt.IsPrimaryPress() && evt.Source is Transform { SceneObject.ActiveSelf: false })
            stopRepeating();
    }

    private void stopRepeating()
    {
        held?.Stop();
        held = null;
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
