namespace jux.decks;

/// <summary>
/// An arrow at one end of a sideways <see cref="QuibScrollArea"/> that scrolls it for as long as it is held. The arrow and the fade
/// beside it are shown only while there is more of the content beyond that end; the control itself sits beside the arrow, which it
/// puts away.
/// </summary>
public sealed class QuibDeckBuilderScrollControlButton : Behaviour
{
    [Authored]
    public QuibScrollArea scrollArea = null!;

    [Authored]
    public FHWButton button = null!;

    /// <summary>Darkens the edge while more lies beyond it.</summary>
    [Authored(Optional = true)]
    public SpriteWidget? fade;

    /// <summary>Steps of the area per second; positive scrolls towards the end.</summary>
    [Authored]
    public float scrollSpeed = 2f;

    private bool pressedDown;

    public bool isIncrementButton => scrollSpeed > 0f;

    public bool PressedDown => pressedDown;

    protected override void OnStart()
    {
        button.Transform.AddListener<MouseDownEvent>(handleDown);
        button.Transform.AddListener<MouseUpEvent>(handleUp);
    }

    protected override void OnFrame()
    {
        if (pressedDown)
            scrollArea.TargetViewportPos += scrollArea.StepSize * (Clock.DeltaTime * scrollSpeed);

        if (scrollArea.Fits)
        {
            button.SceneObject.SetActive(false);
            fade?.Enabled = false;
            return;
        }

        var end = isIncrementButton ? 1f : 0f;
        var more = scrollArea.TargetViewportPos.X != end;
        button.SceneObject.SetActive(more);
        fade?.Enabled = more;
        if (!more)
            pressedDown = false;
    }

    protected override void OnDestroyed()
    {
        button.Transform.RemoveListener<MouseDownEvent>(handleDown);
        button.Transform.RemoveListener<MouseUpEvent>(handleUp);
    }

    private void handleDown(MouseDownEvent down) => pressedDown = true;

    private void handleUp(MouseUpEvent up) => pressedDown = false;
}
