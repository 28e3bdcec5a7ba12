namespace jux.playmat;

/// <summary>
/// Keeps a piece laid out in the window's units over one place of the board, as the board is drawn larger in a tall window or moves
/// aside for a panel: the piece keeps its size, and its point that keeps to the board moves with the board's picture.
/// </summary>
public sealed class FollowTheBoard : Behaviour
{
    /// <summary>
    /// The piece's point that keeps to the board, from the window's middle, in the window's units, as laid out for the framed board.
    /// </summary>
    [Authored]
    public Vector2 Point;

    private FitMatToWindow? board;
    private WidgetRoot? root;
    private Vector3 builtAt;

    public FollowTheBoard() => LateFrameOrder = WidgetOrder.Placement;

    protected override void OnCreate() => builtAt = Transform.LocalPosition;

    protected override void OnEnabled()
    {
        board ??= World.FindComponent<FitMatToWindow>();
        root ??= GetComponentInParent<WidgetRoot>();
    }

    protected override void OnLateFrame()
    {
        if (!board.Exists() || !root.Exists())
            return;
        var carried = board.Carried(Point, root.PixelsPerUnit);
        var at = builtAt + new Vector3(carried.X, carried.Y, 0f);
        if (Transform.LocalPosition != at)
            Transform.LocalPosition = at;
    }
}
