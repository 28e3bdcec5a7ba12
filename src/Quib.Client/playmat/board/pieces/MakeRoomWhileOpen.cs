namespace jux.playmat;

/// <summary>
/// While the panel it lies on stands open at the screen's right, the board keeps clear of the panel's column: the match's chat and
/// its game log stand there.
/// </summary>
public sealed class MakeRoomWhileOpen : Behaviour
{
    /// <summary>
    /// How far in from the screen's right edge the panel reaches, with its gap, in the interface's own units; none while the panel
    /// stands in bare room beside the board.
    /// </summary>
    [Authored]
    public float Column;

    private FitMatToWindow? board;
    private WidgetRoot? root;

    protected override void OnEnabled()
    {
        board ??= World.FindComponent<FitMatToWindow>();
        root ??= GetComponentInParent<WidgetRoot>();
        OnFrame();
    }

    // Each frame, since the window's size, and with it the interface's scale, may change while the panel is open.
    protected override void OnFrame()
    {
        if (!board.Exists() || !root.Exists())
            return;
        board.MakeRoom(this, Column * root.PixelsPerUnit);
        board.CornerReach = PlaymatHud.CornerOuterEdge * root.PixelsPerUnit;
    }

    protected override void OnDisabled()
    {
        if (board.Exists())
            board.GiveBackRoom(this);
    }
}
