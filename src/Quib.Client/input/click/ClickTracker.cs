/*
 * Turns successive presses into down, up, click and long-press events. The owner calls Start, then
 * Update while the press lasts, then End, and must not start a second press before the first ends.
 * The count and the last release outlive a press so that Start can recognise a double click.
 */
namespace fhw.core.input.click;

/// <summary>Follows one button, or one finger at a time, over one transform, and dispatches its click events.</summary>
internal sealed class ClickTracker(Transform transform, IClickConfig config)
{
    private int consecutive;
    private bool isLongPress;
    /// <summary>
    /// Once a press has strayed, moving back cannot begin a long press; only End clears this.
    /// </summary>
    private bool isLongPressSloppy;
    private float lastUpTimeUnscaled = float.NegativeInfinity;
    private Vector2 lastClickPosition;

    public Press? ActivePress { get; private set; }

    /// <summary>Nothing is down, and the next click would not count as consecutive.</summary>
    public bool IsIdle(float unscaledTime) => ActivePress is null && lastUpTimeUnscaled + config.ClickConsecutiveTimeout < unscaledTime;

    public void Start(Press press)
    {
        // Pressing again 0.2 s after a release, close by, keeps the count under a time-out of 0.25
        // s, so a second click reports 2.
        if (IsIdle(press.Current.UnscaledTime) || ClickUtil.IsSloppy(press.Down.Position, lastClickPosition, config.ClickConsecutiveSlop))
            consecutive = 0;
        ActivePress = press;
        transform.DispatchEvent(new DownEvent(press, transform));
    }

    public void End(Press press)
    {
        endLongPress(press);
        // Zero marks a press that was no click, which breaks the series and sends a plain UpEvent.
        consecutive = press.IsClick(config) ? consecutive + 1 : 0;
        transform.DispatchEvent(consecutive > 0 ? new ClickedEvent(press, transform, consecutive) : new UpEvent(press, transform));
        (ActivePress, isLongPressSloppy) = (null, false);
        (lastUpTimeUnscaled, lastClickPosition, _, _) = press.Current;
    }

    public void Update(float unscaledTime)
    {
        if (ActivePress is not { } press || isLongPressSloppy)
            return;

        if (press.IsSloppy(config.LongPressSlop))
        {
            isLongPressSloppy = true;
            endLongPress(press);
        }
        else if (!isLongPress && unscaledTime > press.Down.UnscaledTime + config.LongPressTimeout)
        {
            isLongPress = true;
            transform.DispatchEvent(new LongPressStartedEvent(press, transform));
        }
    }

    private void endLongPress(Press press)
    {
        if (!isLongPress)
            return;

        isLongPress = false;
        transform.DispatchEvent(new LongPressEndedEvent(press, transform));
    }
}
