/*
 * Turns pages while the arrow is pressed and keeps its enabled state in line with the area. Two
 * routines share the work: one, begun at creation, waits for the list animator and then calls
 * Refresh, the other, begun on each enabling, polls the press and calls turnPage. OnFrame calls
 * Refresh again when the scroll or the size of the content differs from the cached values.
 */
namespace fhw.core.ui;

/// <summary>
/// An arrow of a <see cref="ScrollArea"/> that turns whole pages through the area's <see cref="Paginate"/>, at once and then every
/// <see cref="RepeatTime"/> seconds while held. At the end it points to the arrow is disabled.
/// </summary>
public class UIScrollAreaPaginatedButtonBehaviour : ScrollButton
{
    [Authored]
    public AxisXY axis = AxisXY.X;

    [Authored]
    public Direction direction = Direction.Positive;

    [Authored]
    public float RepeatTime = 0.2f;

    [Authored]
    public bool showDisabledState = true;

    /// <summary>The arrows wait for it to start, so that the pages are known.</summary>
    [Authored(Optional = true)]
    public SimpleListAnimator? listAnimator;

    [Authored(Optional = true)]
    public ScrollArea? _scrollArea;

    private Vector2 cachedScroll;
    private Vector2 cachedScrollableBoundsSize;

    public virtual ScrollArea? scrollArea
    {
        get => _scrollArea;
        set => _scrollArea = value;
    }

    public override void Refresh()
    {
        if (Button is not { } button || _scrollArea is not { } area)
            return;

        if (!(axis == AxisXY.X ? area.CanScrollX : area.CanScrollY))
        {
            button.IsEnabled = false;
            Alpha = showDisabledState ? 1f : 0f;
            return;
        }

        var scroll = axis == AxisXY.X ? area.Scroll.X : area.Scroll.Y;
        // Positive ends at 1 and any other direction at 0, so at 0.5 both kinds of arrow are
        // enabled.
        button.IsEnabled = !Scalar.Approximately(scroll, direction == Direction.Positive ? 1f : 0f);
        Alpha = button.IsEnabled || showDisabledState ? 1f : 0f;
    }

    protected override void OnCreate() => StartRoutine(awaitAnimator());

    protected override void OnEnabled() => StartRoutine(turnPagesWhileHeld());

    protected override void OnFrame()
    {
        if (_scrollArea is not { } area)
            return;

        // While there are no bounds the last known size stands in, so their absence alone causes
        // no refresh.
        var bounds = area.ScrollableBounds.OrNull() is { } scrollable ? (Vector2)scrollable.Size : cachedScrollableBoundsSize;
        if (area.Scroll == cachedScroll && bounds.Approximately(cachedScrollableBoundsSize))
            return;

        (cachedScroll, cachedScrollableBoundsSize) = (area.Scroll, bounds);
        Refresh();
    }

    private IEnumerator awaitAnimator()
    {
        // No animator means no wait; an inactive one is looked at again each frame.
        while (listAnimator is { IsActiveAndEnabled: false })
            yield return null;

        if (_scrollArea is null)
            yield break;

        cachedScroll = _scrollArea.Scroll;
        Refresh();
    }

    private IEnumerator turnPagesWhileHeld()
    {
        while (true)
        {
            if (IsPressed)
            {
                turnPage();
                // The press is not looked at during this wait, so releasing and pressing again
                // within RepeatTime does not turn a page sooner.
                yield return RepeatTime;
            }
            yield return null;
        }
    }

    private void turnPage()
    {
        // Without an area, or without a Paginate on its object, a press has no effect.
        if (_scrollArea?.GetComponent<Paginate>() is not { } pages)
            return;

        if (direction == Direction.Positive)
            pages.Increment(true);
        else if (direction == Direction.Negative)
            pages.Decrement(true);
    }
}
