namespace jux.playmat;

/// <summary>
/// Hands the presses, drags and wheel steps that land on a card of a reveal window to the row that scrolls under it, since the row's
/// cards are drawn apart from the window and catch the pointer first.
/// </summary>
public sealed class RevealRowDragRelay : Behaviour
{
    private Draggable? row
    {
        get
        {
            var provider = Finder.TryFind<PlaymatProvider>();
            var window = provider?.selectionRevealArea.OrNull() ?? (RevealArea?)provider?.revealArea.OrNull();
            return window?.PileContents.GetComponent<DraggableSelectionRevealItems>();
        }
    }

    private void OnPress(bool pressed) => row?.Press(pressed);

    private void OnDrag(Vector2 delta) => row?.Drag();

    private void OnScroll(float delta) => row?.Scroll(delta);
}
