namespace fhw.core.layout;

/// <summary>
/// A line of widgets centred on its object that closes up when one of them is hidden or shown again, so that a button left alone
/// stands in the middle rather than beside the hole of one that is gone.
/// </summary>
public sealed class ClosingUpGrid : JustifiedGrid
{
    private readonly List<Transform> arranged = [];
    private bool everArranged;

    // Which widgets show, not only how many: one that takes the place of another must move into its cell.
    protected override void OnLateFrame()
    {
        var shown = Transform.Where(child => child.SceneObject.ActiveSelf).ToList();
        if (!everArranged || !shown.SequenceEqual(arranged))
        {
            (everArranged, RepositionNow) = (true, true);
            arranged.Clear();
            arranged.AddRange(shown);
        }
        base.OnLateFrame();
    }
}
