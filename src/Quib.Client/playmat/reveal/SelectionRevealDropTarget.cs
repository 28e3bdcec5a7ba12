namespace jux.playmat;

/// <summary>One side of a selection reveal window onto which a lifted card is dropped: the chosen row, or the pile of the others.</summary>
public sealed class SelectionRevealDropTarget : DragAndDropArea
{
    [Authored]
    public bool isSelectedCardArea;
}
