using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Passes presses, drags and the wheel on its collider to a draggable: the given one, or else the nearest above it.</summary>
public sealed class DragRelay : Behaviour
{
    [Authored(Optional = true)]
    public Draggable? Target;

    private Draggable? Receiver =>
        !Enabled ? null
        : Target is { Exists: true } ? Target
        : GetComponentInParent<Draggable>();

    private void OnPress(bool pressed) => Receiver?.Press(pressed);

    private void OnDrag(Vector2 delta) => Receiver?.Drag();

    private void OnScroll(float delta) => Receiver?.Scroll(delta);
}
