namespace jux.quests;

/// <summary>
/// Narrows the quests dialog to the cards it holds, so that two cards do not sit in a frame made for four; it never grows past the
/// width it was built with, and grows taller for each further line of cards up to <see cref="ShownLines"/>, its contents rising so
/// that the dialog stays centred; when those lines would make it taller than the window holds, the cards are drawn smaller until they
/// fit. Lines beyond them scroll into view rather than shrinking the cards further.
/// </summary>
public sealed class QuestsDialogFit : Behaviour
{
    /// <summary>The dialog's face and its shadow, sized by their scale.</summary>
    [Authored]
    public Transform Frame = null!;

    [Authored]
    public Transform Shadow = null!;

    /// <summary>The header's two ends: the title on the left, the level and the close button on the right.</summary>
    [Authored]
    public Transform Title = null!;

    [Authored]
    public Transform HeaderEnd = null!;

    [Authored]
    public float FullWidth;

    /// <summary>The header and the cards, which rise by half of each added row.</summary>
    [Authored]
    public Transform Content = null!;

    /// <summary>The cards' grid, scaled down when its lines would not fit; the scroll view around it keeps its first line's top.</summary>
    [Authored]
    public Transform Cards = null!;

    /// <summary>The tallest that the dialog may grow.</summary>
    [Authored]
    public float MostHeight = float.MaxValue;

    [Authored]
    public float CardRoom;

    /// <summary>How much taller each further line of cards makes the dialog.</summary>
    [Authored]
    public float RowRoom;

    /// <summary>How many cards the full width holds.</summary>
    [Authored]
    public int Capacity = 4;

    /// <summary>The narrowest that the frame may be and still hold its header: the title's text, the level and the close button.</summary>
    [Authored]
    public float NarrowestWidth;

    /// <summary>The most lines of cards that the dialog shows at once; the rest scroll.</summary>
    [Authored]
    public int ShownLines = 2;

    private float shown;
    private float taller;
    private float? oneRow;

    /// <summary>How large the cards are drawn when this many lines of them are shown at once.</summary>
    public float ScaleFor(int lines)
    {
        oneRow ??= Frame.LocalScale.Y;
        var shownLines = Math.Clamp(lines, 1, ShownLines);
        return Math.Clamp((MostHeight - oneRow.Value + RowRoom) / (shownLines * RowRoom), 0.1f, 1f);
    }

    /// <summary>Fits the frame to lines of at most <see cref="Capacity"/> of this many cards.</summary>
    public void Fit(int cards)
    {
        if (shown == 0f)
            shown = FullWidth;
        var across = Math.Clamp(cards, 1, Capacity);
        var wanted = Math.Clamp(MathF.Max(FullWidth - (Capacity - across) * CardRoom, NarrowestWidth), 0f, FullWidth);
        var lines = Math.Max(1, (cards + Capacity - 1) / Capacity);
        var scale = ScaleFor(lines);
        Cards.LocalScale = new(scale, scale, 1f);
        var height = Math.Max(0f, Math.Min(lines, ShownLines) * RowRoom * scale - RowRoom);
        var change = new Vector2(wanted - shown, height - taller);
        if (change == Vector2.Zero)
            return;

        (shown, taller) = (wanted, height);
        grow(Frame, change);
        grow(Shadow, change);
        if (GetComponent<BoxCollider>() is { } collider)
            collider.Size = collider.Size with { X = collider.Size.X + change.X, Y = collider.Size.Y + change.Y };
        Title.MoveInPlane((Vector2)Title.LocalPosition - new Vector2(change.X / 2f, 0f));
        HeaderEnd.MoveInPlane((Vector2)HeaderEnd.LocalPosition + new Vector2(change.X / 2f, 0f));
        Content.MoveInPlane((Vector2)Content.LocalPosition + new Vector2(0f, change.Y / 2f));
    }

    private static void grow(Transform piece, Vector2 change) =>
        piece.LocalScale = piece.LocalScale with { X = piece.LocalScale.X + change.X, Y = piece.LocalScale.Y + change.Y };
}
