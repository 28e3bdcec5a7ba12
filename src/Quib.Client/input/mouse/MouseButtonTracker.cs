namespace fhw.core.input;

/// <summary>Turns one mouse button into down, up, click and double-click events, which bubble from what it was pressed on.</summary>
internal sealed class MouseButtonTracker(MouseButton button)
{
    private bool isDown;
    private Transform? downTarget;
    private Transform? upTarget;
    private float? upTime;

    public void Dispatch(MouseManager manager, Transform? target)
    {
        for (var edges = MouseManager.CountEdges(button, isDown); edges > 0; edges--)
        {
            isDown = !isDown;
            if (isDown)
            {
                downTarget = target;
                target.DispatchEvent(new MouseDownEvent(target, button));
                manager.DispatchEvent(new MouseManager.MouseDown(button));
            }
            else
            {
                var released = release(target);
                downTarget.OrNull().DispatchEvent(released);
                manager.DispatchEvent(new MouseManager.MouseUp(button));
            }
        }
    }

    private MouseUpEvent release(Transform? target)
    {
        var isClick = downTarget.Exists() && downTarget == target;

        // Measured from the frame's beginning, so that a slow frame does not spoil a double click.
        var isDouble =
            isClick && target == upTarget && Clock.UnscaledTime - Clock.UnscaledDeltaTime < upTime + MouseManager.DoubleClickDuration;
        (upTarget, upTime) = (target, isDouble ? null : Clock.UnscaledTime);
        return isDouble ? new DoubleClickEvent(downTarget, button)
            : isClick ? new MouseClickEvent(downTarget, button)
            : new MouseUpEvent(downTarget, button);
    }
}
