/*
 * Collects touches up to the required number and dispatches events on its read-only wrapper when
 * it becomes complete and when it stops being so. Reads first run the callback, which may add or
 * remove touches here. UpdatePreviousPositions has to run after those changes and only once a
 * frame, as each run moves the positions on by one step.
 */
namespace fhw.core.input.multitouch;

/// <summary>A number of fingers seen as one input. Once it has lost a finger, only one that goes down later takes its place.</summary>
public sealed class MutableGesture : VersionedModel
{
    private readonly Action updateGesture;
    private readonly List<TouchPress> touches = [];
    private readonly Dictionary<TouchPress, Vector2> cachedPositions = [];
    private readonly Dictionary<TouchPress, Vector2> previousPositions = [];

    public MutableGesture(int requiredFingers, IEnumerable<TouchPress> currentTouches, Action updateGesture)
    {
        (RequiredFingers, this.updateGesture) = (requiredFingers, updateGesture);
        // A start event raised here comes before the caller can listen, so Active has to be
        // checked as well.
        foreach (var touch in currentTouches)
            AddTouch(touch);
    }

    public int RequiredFingers { get; }

    public Gesture AsReadOnly => field ??= new(this);

    public bool Active => GetTouches().Count == RequiredFingers;

    public IReadOnlyList<TouchPress> GetTouches()
    {
        updateGesture();
        return touches;
    }

    public IReadOnlyDictionary<TouchPress, Vector2> GetPreviousPositionLookup()
    {
        updateGesture();
        return previousPositions;
    }

    public void AddTouch(TouchPress press)
    {
        if (touches.Count == RequiredFingers)
            return;

        touches.Add(press);
        cachedPositions[press] = previousPositions[press] = press.Current.Position;
        markDirty();
        if (touches.Count == RequiredFingers)
            AsReadOnly.DispatchEvent(new GestureStartedEvent(AsReadOnly));
    }

    public void RemoveTouch(TouchPress press)
    {
        if (!touches.Remove(press))
            return;

        cachedPositions.Remove(press);
        previousPositions.Remove(press);
        markDirty();
        // Only the loss that breaks a full gesture ends it: of two fingers, the first to go does,
        // the second does not.
        if (touches.Count == RequiredFingers - 1)
            AsReadOnly.DispatchEvent(new GestureEndedEvent(AsReadOnly));
    }

    /// <summary>
    /// A finger added at x 0 that is at 10 a frame later has previous 0 and cached 10; the next run
    /// moves the 10 into previous.
    /// </summary>
    public void UpdatePreviousPositions()
    {
        foreach (var touch in touches)
        {
            if (previousPositions[touch] != cachedPositions[touch])
            {
                previousPositions[touch] = cachedPositions[touch];
                markDirty();
            }

            cachedPositions[touch] = touch.Current.Position;
        }
    }
}
