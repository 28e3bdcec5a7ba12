/*
 * Moves an element with the pointer by way of the parent's rectangle. OnBeginDrag records how far
 * the element's position lies from the grip point, and OnDrag adds that distance to the new point,
 * so the element does not jump to the pointer.
 */
namespace fhw.core.ui.canvas;

/// <summary>An element that follows a dragging pointer for as long as that stays inside its parent.</summary>
public sealed class DraggableCanvas : Behaviour, IBeginDragTarget, IPointerDragTarget, IEndDragTarget
{
    [Authored]
    public WiredEvent onDragBegins = new();

    [Authored]
    public WiredEvent onDragEnds = new();

    /// <summary>
    /// In world space: an element at x 100 gripped at 110 gives -10, so a pointer at 150 puts it at
    /// 140.
    /// </summary>
    private Vector3 dragOffset;

    private RectTransform parentRectTransform => (RectTransform)Transform.Parent!;

    public void OnBeginDrag(PointerRecord pointer)
    {
        onDragBegins.Invoke();
        if (parentRectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var grip))
            dragOffset = Transform.Position - parentRectTransform.TransformPoint(grip);
    }

    public void OnDrag(PointerRecord pointer)
    {
        // Tests the pointer and not the element's edges, so the element may overhang the parent.
        // While the pointer is outside, the element keeps its last position.
        if (
            parentRectTransform.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var grip)
            && parentRectTransform.Rect.Contains(grip)
        )
            Transform.Position = parentRectTransform.TransformPoint(grip) + dragOffset;
    }

    public void OnEndDrag(PointerRecord pointer) => onDragEnds.Invoke();

    protected override void OnStart()
    {
        // The cast in parentRectTransform relies on this check of the parent.
        if (Transform is RectTransform { Parent: RectTransform })
            return;
        Log.Error($"{nameof(DraggableCanvas)} needs a rectangle on its object and on the parent.", this);
        Enabled = false;
    }
}
