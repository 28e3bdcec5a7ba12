namespace jux.playmat;

/// <summary>
/// Fits the pip tray's dark well to the slots that the choice needs, five to a row, so that a cost of two covers two places of the
/// board and not the creatures beside it. An emptied tray keeps its last size while it fades.
/// </summary>
public sealed class PipTrayWell : Behaviour
{
    private const int Columns = 5;

    /// <summary>The well reaches this share of a cell beyond the outer slots, so that a pip's rim stays on it.</summary>
    private const float Margin = 0.25f;

    [Authored]
    public PipTrayArea tray = null!;

    [Authored]
    public Transform well = null!;

    /// <summary>The width and height of one slot's place in the well, in the well's own pixels.</summary>
    [Authored]
    public float cell;

    private int fitted = -1;

    /// <summary>The columns and rows that the well now covers.</summary>
    public (int Columns, int Rows) Size { get; private set; }

    protected override void OnLateFrame()
    {
        var slots = tray.Slots.Count;
        if (slots == 0 || slots == fitted)
            return;

        fitted = slots;
        Size = (Math.Min(slots, Columns), (slots + Columns - 1) / Columns);
        var (width, height) = (Size.Columns * cell, Size.Rows * cell);
        well.LocalScale = new Vector3(width + 2f * Margin * cell, height + 2f * Margin * cell, 1f);
        // The first slot sits half a cell and the margin in from the well's top left corner.
        well.LocalPosition = new Vector3((width - cell) / 2f, -(height - cell) / 2f, well.LocalPosition.Z);
    }
}
