namespace jux.theme;

/// <summary>
/// Shows a piece of a body kept under the header only while a window taller than the design gives it room: while the spare height is
/// at least <see cref="Height"/> and <see cref="Until"/>, if given, is shown, the piece shows and the pieces in <see cref="Raised"/>
/// stand that much higher, clearing the room in which it was built; otherwise it is hidden and they stand where they were built.
/// </summary>
public sealed class ShownWithRoom : Behaviour
{
    [Authored]
    public SceneObject Piece = null!;

    /// <summary>The room that the piece takes, with its gap, in the root's units.</summary>
    [Authored]
    public float Height;

    [Authored(Optional = true)]
    public Transform[] Raised = [];

    /// <summary>What the piece needs shown first, as the data that it shows comes with it.</summary>
    [Authored(Optional = true)]
    public SceneObject? Until;

    private WidgetRoot? root;
    private bool? shown;

    public ShownWithRoom() => LateFrameOrder = WidgetOrder.Placement;

    public bool Shown => shown == true;

    protected override void OnParentChanged() => root = null;

    protected override void OnLateFrame()
    {
        if (!root.StillExists())
            root = GetComponentInParent<WidgetRoot>();
        if (root is null)
            return;
        var room = SpareHeight.Of(root) >= Height && Until?.ActiveSelf != false;
        if (room == shown)
            return;
        // Raised by the piece's room when it comes, and lowered again when it goes; never lowered before it first came.
        var lift =
            room ? Height
            : shown is null ? 0f
            : -Height;
        shown = room;
        Piece.SetActive(room);
        foreach (var raised in Raised)
            raised.LocalPosition = raised.LocalPosition with { Y = raised.LocalPosition.Y + lift };
    }
}
