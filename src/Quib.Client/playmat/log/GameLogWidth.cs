namespace jux.playmat;

/// <summary>
/// Narrows the open game log in a window wide enough to leave bare room right of the board, so that the log stands in that room
/// rather than over the board's right column, the opponent's prizes and the player's discard and lost zone. The log keeps its right
/// edge; what stands along its left edge moves in with that edge, and its lines wrap onto more rows. In a window of the design's shape,
/// and wherever the bare room holds no usable log, it keeps the width it was built with, and the board moves aside out of its column.
/// </summary>
public sealed class GameLogWidth : Behaviour
{
    [Authored]
    public WidgetAnchor Anchor = null!;

    [Authored]
    public BoxCollider Collider = null!;

    [Authored]
    public GameLogPanel Lines = null!;

    /// <summary>The pieces as wide as the log or its lines: its ground and shadow, the grounds of the lines.</summary>
    [Authored]
    public List<Widget> Spanning = [];

    /// <summary>The texts that run across the log: its title, its lines, the note of an empty log.</summary>
    [Authored]
    public List<JuxFTPTextArea> Texts = [];

    /// <summary>What keeps to the log's left edge: the title, the player's lines, the arrows that page.</summary>
    [Authored]
    public List<Transform> AtLeft = [];

    /// <summary>What keeps to the log's right edge: the close button, the opponent's lines, Copy.</summary>
    [Authored]
    public List<Transform> AtRight = [];

    /// <summary>The board's room for the log: its column, asked for only while the log keeps its built width.</summary>
    [Authored]
    public MakeRoomWhileOpen Room = null!;

    [Authored]
    public float BuiltWidth;

    /// <summary>The narrowest log that still holds its title, its close button, its arrows and Copy side by side.</summary>
    [Authored]
    public float NarrowestWidth;

    /// <summary>
    /// How far right of the window's middle the board's right column, with the counts beside its piles, reaches in a window wider
    /// than the design, with the gap that the log keeps from it and the log's own margin from the screen's edge, in the log's units.
    /// </summary>
    [Authored]
    public float BoardReach;

    private float narrowed;
    private float? builtColumn;

    public GameLogWidth() => LateFrameOrder = WidgetOrder.Placement;

    /// <summary>The log's width in a window of this width: the bare room right of the board, where that room holds a log.</summary>
    private float widthFor(float windowWidth)
    {
        var room = windowWidth / 2f - BoardReach;
        return room >= NarrowestWidth ? MathF.Min(room, BuiltWidth) : BuiltWidth;
    }

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        if (GetComponentInParent<WidgetRoot>() is not { } root)
            return;
        var narrowing = BuiltWidth - widthFor(root.Area.Width);
        builtColumn ??= Room.Column;
        Room.Column = narrowing > 0f ? 0f : builtColumn.Value;
        var change = narrowing - narrowed;
        if (change == 0f)
            return;
        narrowed = narrowing;
        foreach (var piece in Spanning)
            piece.Size = piece.Size with { X = piece.Size.X - change };
        foreach (var text in Texts)
            text.MaxWidth -= change;
        foreach (var piece in AtLeft)
            piece.LocalPosition = piece.LocalPosition with { X = piece.LocalPosition.X + change / 2f };
        foreach (var piece in AtRight)
            piece.LocalPosition = piece.LocalPosition with { X = piece.LocalPosition.X - change / 2f };
        Collider.Size = Collider.Size with { X = Collider.Size.X - change };
        // Pinned by its right edge: the middle moves right by half of what the log loses.
        Anchor.Offset = Anchor.Offset with
        {
            X = Anchor.Offset.X + change / 2f,
        };
        Anchor.Apply();
        Lines.Refresh();
    }
}
