/*
 * Late in each frame a press of Tab takes the event system's selected element, asks it for its
 * neighbour along the desired direction, or against it with Shift, and selects that. The selection
 * stays put when nothing is selected or no neighbour is found.
 */
namespace fhw.core.ui.canvas;

/// <summary>Moves the selection on with Tab and back with Shift and Tab.</summary>
public sealed class TabNavigation : Behaviour
{
    [Authored]
    public MoveDirection desiredDirection = MoveDirection.Down;

    private static Selectable? selected => EventSystem.Current?.Selected?.GetComponent<Selectable>();

    public Selectable? GetNext() => GetNext(selected);

    public Selectable? GetPrevious() => GetPrevious(selected);

    public Selectable? GetNext(Selectable? current) => current?.FindNeighbour(desiredDirection);

    /// <summary>
    /// With the default Down this looks Up; a direction of None stays None.
    /// </summary>
    public Selectable? GetPrevious(Selectable? current) =>
        current?.FindNeighbour(
            desiredDirection switch
            {
                MoveDirection.Left => MoveDirection.Right,
                MoveDirection.Right => MoveDirection.Left,
                MoveDirection.Up => MoveDirection.Down,
                MoveDirection.Down => MoveDirection.Up,
                _ => MoveDirection.None,
            }
        );

    protected override void OnLateFrame()
    {
        // A neighbour that is not interactable is not stepped over: the selection stays.
        if (
            Keyboard.WentDown(Key.Tab)
            && !Device.IsMobile
            && (Keyboard.Shift ? GetPrevious() : GetNext()) is { Interactable: true } neighbour
        )
            neighbour.Select();
    }
}
