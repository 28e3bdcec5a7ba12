namespace jux.quests;

/// <summary>
/// Narrows the quests dialog to the cards it holds, so that two cards do not sit in a frame made for four; it never grows past the
/// width it was built with.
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

    [Authored]
    public float CardRoom;

    /// <summary>How many cards the full width holds.</summary>
    [Authored]
    public int Capacity = 4;

    /// <summary>Fewer cards than this still leave the header its room.</summary>
    [Authored]
    public int FewestCards = 2;

    private float shown;

    /// <summary>Fits the frame to a row of this many cards.</summary>
    public void Fit(int cards)
    {
        if (shown == 0f)
            shown = FullWidth;
        var wanted = Math.Clamp(FullWidth - (Capacity - Math.Max(cards, FewestCards)) * CardRoom, 0f, FullWidth);
        var change = wanted - shown;
        if (change == 0f)
            return;

        shown = wanted;
        grow(Frame, change);
        grow(Shadow, change);
        if (GetComponent<BoxCollider>() is { } collider)
            collider.Size = collider.Size with { X = collider.Size.X + change };
        Title.MoveInPlane((Vector2)Title.LocalPosition - new Vector2(change / 2f, 0f));
        HeaderEnd.MoveInPlane((Vector2)HeaderEnd.LocalPosition + new Vector2(change / 2f, 0f));
    }

    private static void grow(Transform piece, float change) => piece.LocalScale = piece.LocalScale with { X = piece.LocalScale.X + change };
}
