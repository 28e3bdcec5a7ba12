namespace jux.playmat;

/// <summary>
/// Lowers the prompt strip's placement at the bottom in a window taller than the design. The benches keep their place about the middle
/// of the screen while the player's hand moves out to the window's edge, so the strip there drops by a share of the height gained and
/// stands between the two as it does at the design's shape. The other placements keep their distance from the top edge, below the
/// opponent's hand, which moves out alike.
/// </summary>
public sealed class PromptStripReach : Behaviour
{
    [Authored]
    public JuxPromptListener Listener = null!;

    public PromptStripReach() => LateFrameOrder = WidgetOrder.Placement;

    protected override void OnLateFrame()
    {
        if (GetComponentInParent<WidgetRoot>() is not { } root)
            return;
        var lowered = -PromptStripTemplates.TallWindowDrop(Listener.temp, SpareHeight.Of(root));
        if (Transform.LocalPosition.Y != lowered)
            Transform.LocalPosition = Transform.LocalPosition with { Y = lowered };
    }
}
