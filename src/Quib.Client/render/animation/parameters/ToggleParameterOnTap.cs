/*
 * Flips the parameter when a gesture of TapCount fingers ends in time, unless a gesture with one
 * finger more has started meanwhile. OnStartRoutine subscribes to both gestures once the
 * multitouch manager is ready; begin then records the time and the first touch, cancel drops the
 * attempt, and end decides.
 */
using fhw.core.input.multitouch;

namespace jux.render.animation;

/// <summary>Flips at a quick tap with exactly so many fingers.</summary>
public class ToggleParameterOnTap : ParameterSwitch
{
    [Authored]
    public int TapCount = 3;

    private IClickConfig clickConfig = null!;
    private Gesture? tap;
    private Gesture? tooMany;
    private float startTime = float.NaN;
    private Press? firstTouch;
    private bool gestureActive;

    protected override IEnumerator OnStartRoutine()
    {
        var multitouch = MultitouchInputManager.Find();
        while (!multitouch.Initialized)
            yield return null;

        clickConfig = InputManager.Find().GetComponentInterfaceOrThrow<IClickConfig>();
        (tap, tooMany) = (multitouch.GetGesture(TapCount), multitouch.GetGesture(TapCount + 1));
        tap.AddListener<GestureStartedEvent>(begin);
        tap.AddListener<GestureEndedEvent>(end);
        // With a TapCount of 3, a fourth finger starts this gesture and so spoils the tap.
        tooMany.AddListener<GestureStartedEvent>(cancel);
    }

    protected override void OnDestroyed()
    {
        // The object can be destroyed while the routine is still waiting, before anything was
        // subscribed.
        if (tap is null)
            return;

        tap.RemoveListener<GestureStartedEvent>(begin);
        tap.RemoveListener<GestureEndedEvent>(end);
        tooMany.RemoveListener<GestureStartedEvent>(cancel);
    }

    private void begin(GestureStartedEvent evt) => (startTime, firstTouch, gestureActive) = (Clock.Time, evt.Gesture.GetPress(0), true);

    private void cancel() => gestureActive = false;

    private void end()
    {
        // The active flag is tested first: only begin sets it, together with firstTouch, so the
        // filters get a press. Lasting exactly ClickTimeout is already too long.
        if (!gestureActive || Clock.Time - startTime >= clickConfig.ClickTimeout || !passesFilters(firstTouch!))
            return;

        gestureActive = false;
        flip();
    }
}
