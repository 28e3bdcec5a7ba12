namespace jux.playmat;

/// <summary>
/// Fits the prompt strip's placement to the window's shape. The benches keep their place about the middle of the screen while the
/// hands move out to the window's edges, so in a taller window the placement at the bottom drops by a share of the height gained and
/// stands between the two as it does at the design's shape; a placement at the top keeps its distance below the opponent's hand, and
/// where that would bring it down onto the opponent's bench and deck it rises into the gap that the window leaves above them. A board
/// drawn larger moves both with its rows.
/// </summary>
public sealed class PromptStripReach : HeightAfterPlacement
{
    [Authored]
    public JuxPromptListener Listener = null!;

    protected override (Transform Moved, float Y)? Wanted()
    {
        if (GetComponentInParent<WidgetRoot>() is not { } root)
            return null;
        // The placement's clip slides the strip to its own drop; this object makes up the difference that the window's shape asks.
        var placement = Listener.temp;
        var growth = BoardGrowth.For(root.Camera.Aspect);
        return (Transform, PromptStripTemplates.DropOf(placement) - PromptStripTemplates.DropOf(placement, SpareHeight.Of(root), growth));
    }
}
