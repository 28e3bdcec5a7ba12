/*
 * Keeps the list of fingers that are down and passes each change on to the gestures through the
 * processor. The update runs from OnFrame or from the first read of a gesture in a frame,
 * whichever comes first, so readers don't depend on the order in which components run. Ended
 * touches leave before new ones are offered, which frees their places.
 */
namespace fhw.core.input.multitouch;

/// <summary>Hands the fingers on the screen to the gestures, once a frame.</summary>
public sealed class MultitouchInputManager : Behaviour
{
    private readonly List<TouchPress> activeTouches = [];
    private GestureProcessor processor = null!;
    private InputManager? inputManager;
    private int gestureUpdateFrame = -1;

    public bool Initialized => inputManager is not null;

    public static MultitouchInputManager Find() => Finder.FindOrThrow<MultitouchInputManager>();

    public Gesture GetGesture(int fingers) =>
        Initialized
            ? processor.GetGesture(fingers, activeTouches)
            : throw new InvalidOperationException("Gestures are not available before the manager has started.");

    protected override void OnCreate() => processor = new(updateGestures);

    protected override void OnStart() => inputManager = InputManager.Find();

    protected override void OnFrame() => updateGestures();

    private void updateGestures()
    {
        if (inputManager is null || gestureUpdateFrame == Clock.Frame)
            return;

        // Set before the work, because listeners that read a gesture call back into this method
        // and must not start it again.
        gestureUpdateFrame = Clock.Frame;
        var presses = inputManager.Presses;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = activeTouches.Count - 1; i >= 0; i--)
        {
            if (activeTouches[i] is not { Up: not null } stale)
                continue;

            activeTouches.RemoveAt(i);
            processor.RemoveTouch(stale);
        }

        // The presses are sorted by start, so this offers the latest first.
        for (var i = presses.Count - 1; i >= 0; i--)
        {
            if (presses[i] is not TouchPress { Up: null } touch || activeTouches.Contains(touch))
                continue;

            activeTouches.Add(touch);
            processor.HandleNewTouch(touch);
        }

        activeTouches.Sort(static (a, b) => a.CompareTo(b));
        processor.UpdatePreviousPositions();
    }
}
