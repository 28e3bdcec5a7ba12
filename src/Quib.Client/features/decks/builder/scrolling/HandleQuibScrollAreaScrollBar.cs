namespace jux.decks;

/// <summary>
/// Ties a scroll bar and its two step buttons to a <see cref="QuibScrollArea"/>, and shows them only while the content is larger
/// than the area's window and, in the deck builder, while its layout is not on the move.
/// </summary>
public sealed class HandleQuibScrollAreaScrollBar : Behaviour
{
    /// <summary>From 0 at the top or left to 1 at the end.</summary>
    [Authored]
    public ScrollBar scrollbar = null!;

    [Authored]
    public QuibScrollArea scrollArea = null!;

    [Authored]
    public ButtonBase decrementScrollButton = null!;

    [Authored]
    public ButtonBase incrementScrollButton = null!;

    /// <summary>What is shown and hidden: the bar with its buttons.</summary>
    [Authored]
    public SceneObject scrollBarRoot = null!;

    [Authored]
    public bool isVertical = true;

    /// <summary>Whether the layout lets the bar show at all; the expanded view's animation says so at its key frames.</summary>
    [Authored]
    public bool scrollBarCanBeVisible;

    /// <summary>The deck builder's expanded view, during whose move the bar stays hidden.</summary>
    [Authored(Optional = true)]
    public ToggleDeckbuilderExpandedView? toggleView;

    private bool following;

    private int axis => isVertical ? 1 : 0;

    public void ScrollViewportUpdated(bool canBeVisible) => scrollBarCanBeVisible = canBeVisible;

    /// <summary>The wheel: a step towards the end for a turn down, towards the start otherwise.</summary>
    public void HandleMouseScroll(float delta) => step(delta < 0f ? 1f : -1f);

    protected override void OnStart()
    {
        scrollbar.Changed += updateScroll;
        decrementScrollButton.Clicked.AddListener(stepBack);
        incrementScrollButton.Clicked.AddListener(stepForward);
        scrollBarRoot.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (scrollArea.ScrollableArea is not { } content)
            return;

        var larger = content.Size[axis] > scrollArea.ViewportSize[axis];
        var visible = scrollBarCanBeVisible && larger && toggleView?.ToggleAnimating != true;
        if (visible != scrollBarRoot.ActiveSelf)
        {
            if (!visible)
                scrollbar.Value = 0f;
            scrollBarRoot.SetActive(visible);
        }

        // The thumb is as long as the window's share of the content, and follows where the area is heading when other hands move it.
        if (larger)
            scrollbar.BarSize = scrollArea.ViewportSize[axis] / content.Size[axis];
        var heading = scrollArea.TargetViewportPos[axis];
        if (visible && !Scalar.Approximately(scrollbar.Value, heading))
        {
            following = true;
            scrollbar.Value = heading;
            following = false;
        }
    }

    protected override void OnDestroyed()
    {
        scrollbar.Changed -= updateScroll;
        decrementScrollButton.Clicked.RemoveListener(stepBack);
        incrementScrollButton.Clicked.RemoveListener(stepForward);
    }

    private void updateScroll(ScrollBar bar)
    {
        if (following)
            return;

        var now = scrollArea.Scroll;
        scrollArea.TargetViewportPos = isVertical ? new(now.X, bar.Value) : new(bar.Value, now.Y);
    }

    private void stepBack()
    {
        if (WidgetInput.IsPrimary)
            step(-1f);
    }

    private void stepForward()
    {
        if (WidgetInput.IsPrimary)
            step(1f);
    }

    private void step(float direction) => scrollbar.Value = Scalar.Clamp01(scrollbar.Value + direction * scrollArea.StepSize[axis]);
}
