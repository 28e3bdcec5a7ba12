/*
 * Runs one cursor through the children that turns back in depth at the middle child, so depth
 * rises to that child and falls after it. Gap, alignment and box come from the base class, whose
 * layout pass this one replaces.
 */
namespace fhw.core.layout;

/// <summary>A pile whose middle child is enlarged and lies at the extreme of its depth.</summary>
public class CenteredPileLayout : PileLayoutDeprecated
{
    public CenteredPileLayout(SceneObject layoutBounds, bool allowRaycast = false)
        : this(layoutBounds, default, default, Vector3.Zero, 1f, allowRaycast) { }

    public CenteredPileLayout(
        SceneObject layoutBounds,
        Align3 align,
        Direction3 direction,
        Vector3 gap,
        float centerItemScale = 1f,
        bool allowRaycast = false
    )
        : base(layoutBounds, align, direction, gap, allowRaycast) => CenterItemScale = centerItemScale;

    public float CenterItemScale
    {
        get;
        // The base constructor can lay out while the scale is still 0, so even an equal value is
        // treated as a change.
        set => change(ref field, value, isSame: false);
    }

    /// <summary>
    /// With an even count this is the later of the two middle children: index 2 of 4, and also
    /// index 2 of 5.
    /// </summary>
    public int CenterChild => children.Count / 2;

    public override void PerformLayout()
    {
        resetChildren();
        var total = ChildrenTotalSize();
        var gap = GetCalculatedGap(total);
        var cursor = PileRules.AxisInitialOffset(Alignment, LayoutDirection, Box.Size, total + gap * (children.Count - 1)) - Extents;
        var orientation = PileRules.AxisOrientation(Alignment, LayoutDirection);
        foreach (var (index, child) in children.Index())
        {
            var size = ChildLocalSize(child);
            var position = Vector3.Scale(cursor + size / 2f, orientation) + CenterOffset;
            // Raised by half its growth, so that its lower edge stays in line.
            if (index == CenterChild)
                position.Y += (child.GetComponent<BoxCollider>()?.Size ?? childSize(child)).Y * (CenterItemScale - 1f) / 2f;

            var step = Vector3.Scale(size + gap, LayoutDirection.StackingMask());
            // With a depth step of 1, five children lie at depths 0, 1, 2, 1, 0 from the start.
            cursor += index < CenterChild ? step : step.WithZ(-step.Z);
            LayoutUtil.CenterColliderAtLocal(child, position);
            // Written for the others too, because the middle moves as children come and go and the
            // former one must shrink back.
            child.Transform.LocalScale = index == CenterChild ? CenterItemScale.ToV3() : Vector3.One;
        }
    }
}
