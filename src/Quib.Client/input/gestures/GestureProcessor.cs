namespace fhw.core.input.multitouch;

/// <summary>Keeps one gesture for each number of fingers that has been asked for.</summary>
public sealed class GestureProcessor(Action updateGesturesCallback)
{
    // Walked by index, because a listener may ask for another gesture.
    private readonly OrderedDictionary<int, MutableGesture> gestures = [];

    public Gesture GetGesture(int fingers, IEnumerable<TouchPress> currentTouches)
    {
        if (!gestures.TryGetValue(fingers, out var gesture))
            gestures[fingers] = gesture = new(fingers, currentTouches, updateGesturesCallback);
        return gesture.AsReadOnly;
    }

    public void HandleNewTouch(TouchPress press)
    {
        for (int i = 0, count = gestures.Count; i < count; i++)
            gestures.GetAt(i).Value.AddTouch(press);
    }

    public void RemoveTouch(TouchPress press)
    {
        for (var i = 0; i < gestures.Count; i++)
            gestures.GetAt(i).Value.RemoveTouch(press);
    }

    public void UpdatePreviousPositions()
    {
        foreach (var (_, gesture) in gestures)
        {
            if (gesture.Active)
                gesture.UpdatePreviousPositions();
        }
    }
}
