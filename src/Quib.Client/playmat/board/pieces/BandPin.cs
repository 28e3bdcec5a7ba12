namespace jux.playmat;

/// <summary>
/// Pins a piece that stands beside the board at the framed shape to another place of the same side or corner while the board grows
/// into a tall window's bands (see <see cref="BoardGrowth"/>), where the grown board would reach under it.
/// </summary>
public sealed class BandPin : Behaviour
{
    [Authored]
    public WidgetAnchor Anchor = null!;

    /// <summary>The anchor's offset while the board grows.</summary>
    [Authored]
    public Vector2 GrownOffset;

    private Vector2 builtOffset;
    private bool grown;

    public BandPin() => LateFrameOrder = WidgetOrder.Placement;

    protected override void OnCreate() => builtOffset = Anchor.Offset;

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();

    private void Apply()
    {
        if (GetComponentInParent<WidgetRoot>() is not { } root)
            return;
        var wanted = BoardGrowth.Grows(root.Camera.Aspect);
        if (wanted == grown)
            return;
        grown = wanted;
        Anchor.Offset = grown ? GrownOffset : builtOffset;
        Anchor.Apply();
    }
}
