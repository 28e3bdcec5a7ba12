/*
 * Compares the hierarchy of each call with that of the call before, and sends exits first, then
 * enters, then child changes. The events carry the new target, which is null when nothing is under
 * the mouse.
 */
namespace fhw.core.input;

/// <summary>Compares what is under the mouse with the frame before, and tells each transform that is concerned.</summary>
internal sealed class HoverTracker
{
    private List<Transform> lastMouseWithin = [];
    private List<Transform> mouseWithin = [];

    /// <param name="hierarchy">The target and its visual ancestors.</param>
    /// <returns>Whether anything changed.</returns>
    public bool Dispatch(List<Transform> hierarchy)
    {
        (lastMouseWithin, mouseWithin) = (mouseWithin, lastMouseWithin);
        mouseWithin.Clear();
        // Copied, because the caller clears and refills its own list.
        mouseWithin.AddRange(hierarchy);
        var target = mouseWithin is [var first, ..] ? first : null;
        var changed = false;

        foreach (var transform in lastMouseWithin)
        {
            if (!mouseWithin.Contains(transform))
                send(transform, new MouseExitedEvent(target));
        }

        foreach (var transform in mouseWithin)
        {
            if (!lastMouseWithin.Contains(transform))
                send(transform, new MouseEnteredEvent(target));
        }

        // Going from [A, P, R] to [B, P, R], R and P match and the scan stops at 0, so both get
        // the event; equal lists end at -1 and send none.
        var differing = mouseWithin.Count - 1;
        while (differing >= 0 && differing < lastMouseWithin.Count && mouseWithin[differing] == lastMouseWithin[differing])
            differing--;
        for (var i = differing + 1; differing >= 0 && i < mouseWithin.Count; i++)
            send(mouseWithin[i], new MouseChildChanged(target));
        return changed;

        void send(Transform transform, MouseWithinChanged evt)
        {
            changed = true;
            transform.DispatchEvent(evt);
        }
    }
}
