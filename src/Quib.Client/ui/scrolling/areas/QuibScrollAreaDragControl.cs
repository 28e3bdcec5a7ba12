namespace fhw.core.ui;

/// <summary>Lets a press and drag on its object drag a scroll area.</summary>
public class QuibScrollAreaDragControl : Behaviour
{
    [Authored(Optional = true)]
    public Draggable? DraggableCarousel;

    private Draggable? receiver => IsActiveAndEnabled ? DraggableCarousel.OrNull() : null;

    private void OnPress(bool pressed) => receiver?.Press(pressed);

    private void OnDrag(Vector2 delta) => receiver?.Drag();
}
