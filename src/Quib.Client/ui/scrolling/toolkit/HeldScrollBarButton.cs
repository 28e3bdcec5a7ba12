namespace jux.ui;

/// <summary>An arrow that moves a scroll bar at a constant rate while it is held.</summary>
public abstract class HeldScrollBarButton : Behaviour
{
    [Authored]
    public ScrollBar ScrollBar = null!;

    [Authored]
    public ImageButton Button = null!;

    /// <summary>The change of the bar's value in a second; negative towards 0.</summary>
    [Authored]
    public float ScrollFactor;

    private bool pressed;

    protected bool isAtEnd => (ScrollFactor < 0f && ScrollBar.Value <= 0f) || (ScrollFactor > 0f && ScrollBar.Value >= 1f);

    /// <summary>Shows whether the arrow can be used, and returns that.</summary>
    protected abstract bool updateState();

    protected override void OnFrame()
    {
        pressed &= updateState();
        if (pressed)
            ScrollBar.Value += ScrollFactor * Clock.DeltaTime;
    }

    private void OnPress(bool isDown) => pressed = isDown;
}
