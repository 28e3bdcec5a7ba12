/*
 * Follows the presses on one transform and turns at most one at a time into a drag. Process picks
 * the candidate and closes its drag, while Update opens the drag once that press passes the slop.
 * An end event is therefore sent only after a start event.
 */
namespace fhw.core.input.drag;

/// <summary>Recognises drags of one transform. Only a press that began while no other was on it can drag it.</summary>
public sealed class SingleDragProcessor(Transform transform, IDragConfig config) : PressProcessor(transform)
{
    private readonly HashSet<Press> activePresses = [];
    private Press? dragPress;
    private bool isDragging;

    public override void Process(PressEvent evt)
    {
        requireBegunHere(evt.Press);
        if (evt is PressStartedEvent)
        {
            // A press that joins others does not become the candidate, even after the first one
            // ends.
            if (activePresses.Count == 0)
                dragPress = evt.Press;
            activePresses.Add(evt.Press);
            return;
        }

        if (evt.Press == dragPress)
        {
            if (isDragging)
                Transform.DispatchEvent(new DragEndedEvent(evt.Press, Transform));
            (dragPress, isDragging) = (null, false);
        }

        activePresses.Remove(evt.Press);
    }

    public override void Update(float unscaledTime)
    {
        ReadyForCleanUp = activePresses.Count == 0;
        if (isDragging || dragPress is not { Up: null } press || !press.IsSloppy(config.DragSlop))
            return;

        isDragging = true;
        Transform.DispatchEvent(new DragStartedEvent(press, Transform));
    }
}
