namespace fhw.core.layout;

/// <summary>
/// A line of widgets centred on its object that closes up when one of them is hidden or shown again, so that a button left alone
/// stands in the middle rather than beside the hole of one that is gone.
/// </summary>
public sealed class ClosingUpGrid : JustifiedGrid
{
    private int arrangedCount = -1;

    protected override void OnLateFrame()
    {
        var shown = Transform.Count(child => child.SceneObject.ActiveSelf);
        if (shown != arrangedCount)
            (arrangedCount, RepositionNow) = (shown, true);
        base.OnLateFrame();
    }
}
