namespace jux.playmat;

/// <summary>
/// A grid of slots that stands the cards of a short page about its middle: its rows hold as many as the page has, each row centred,
/// and the rows centred together, so that a pile of one card shows it in the middle of the viewer rather than in its first corner.
/// </summary>
public sealed class CentredSlotGrid : SlottedGridLayout
{
    [Authored]
    public int Columns = 1;

    /// <summary>From one slot's middle to the next across and from one row's middle to the next.</summary>
    [Authored]
    public Vector2 Gap;

    private int arrangedFor = -1;

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        arrangeFor(contents.Count);
        base.updateCards(cards);
    }

    /// <summary>Lays the first <paramref name="count"/> slots out in centred rows; an empty page keeps the last arrangement.</summary>
    protected override void arrangeFor(int count)
    {
        if (count == 0 || count == arrangedFor)
            return;
        arrangedFor = count;
        var rows = (Math.Min(count, slots.Count) + Columns - 1) / Columns;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            var (row, column) = (slot / Columns, slot % Columns);
            // The slots past the page stay in full rows under it; they hold nothing until a longer page comes.
            var inRow = Math.Clamp(count - row * Columns, 1, Columns);
            if (row >= rows)
                inRow = Columns;
            slots[slot].Transform.LocalPosition = new Vector3((column - (inRow - 1) / 2f) * Gap.X, 0f, ((rows - 1) / 2f - row) * Gap.Y);
        }
    }
}
