/*
 * Raises flags from the left button's edges and timing, and from right releases, then calls
 * emitMouseClicks in the same frame. The protected flags are only ever set to true here, so each
 * stays up until a subclass clears it. While leftHolding stays up, a left release counts as the
 * end of a hold and no new hold begins.
 */
namespace fhw.core.input;

/// <summary>Sorts what the mouse buttons do into clicks, double clicks and holds. A subclass reads the flags and clears them.</summary>
public class QuibMousePoller : Behaviour
{
    [Authored(Optional = true)]
    public Camera? RaycastCamera;

    [Authored]
    public float doubleClickSensitivity = 0.2f;

    [Authored]
    public float clickHoldThreshold = 0.2f;

    protected bool leftHold;
    protected bool leftHolding;
    protected bool leftRelease;
    protected bool leftClick;
    protected bool rightClick;
    protected bool leftDoubleClick;

    private float lastLeftClick = float.NegativeInfinity;
    private bool listenForLeftClick;

    protected override void OnFrame()
    {
        if (MouseManager.GetMouseButtonUp(MouseButton.Left))
        {
            if (leftHolding)
                leftRelease = true;
            else if (listenForLeftClick)
                (listenForLeftClick, leftDoubleClick, lastLeftClick) = (false, true, float.NegativeInfinity);
            else
                leftClick = true;
        }

        // Timed from press to press: with 0.2, quick clicks pressed at 1.00 and 1.15 raise
        // leftClick on the first release and leftDoubleClick on the second.
        if (MouseManager.GetMouseButtonDown(MouseButton.Left))
            (listenForLeftClick, lastLeftClick) = (Clock.Time - lastLeftClick < doubleClickSensitivity, Clock.Time);
        if (MouseManager.GetMouseButton(MouseButton.Left) && !leftHolding && Clock.Time - lastLeftClick > clickHoldThreshold)
            leftHold = leftHolding = true;
        rightClick |= MouseManager.GetMouseButtonUp(MouseButton.Right);
        emitMouseClicks();
    }

    /// <summary>Called every frame, after the flags have been set.</summary>
    protected virtual void emitMouseClicks() { }
}
