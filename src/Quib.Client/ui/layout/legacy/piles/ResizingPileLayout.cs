/*
 * Sets the box to the size of its content before each base layout pass, so the base then aligns
 * the children in a box that already fits.
 */
namespace fhw.core.layout;

/// <summary>A pile whose box fits its content, up to a maximum.</summary>
public class ResizingPileLayout : PileLayoutDeprecated
{
    public ResizingPileLayout(SceneObject layoutBounds)
        : this(layoutBounds, default, default, Vector3.Zero, false, layoutBounds.GetComponentOrThrow<BoxCollider>().Size) { }

    public ResizingPileLayout(SceneObject layoutBounds, Align3 align, Direction3 direction, Vector3 gap, bool allowRaycast, Vector3 maxSize)
        : base(layoutBounds, align, direction, gap, allowRaycast) => MaxSize = maxSize;

    /// <summary>0 or less leaves an axis unbounded.</summary>
    public sealed override Vector3 MaxSize
    {
        get;
        set => change(ref field, value, field == value);
    }

    public override void PerformLayout()
    {
        RecalculateGap();
        base.PerformLayout();
    }

    private void RecalculateGap()
    {
        var limit = PileRules.Limit(MaxSize);
        // The gap is fitted to the current box, so the box is opened to the limit first; otherwise
        // the previous, smaller box would squeeze the children. With a limit of 10, three children
        // of 2 and a gap of 1 end in a box of 8.
        SetSize(limit);
        var total = ChildrenTotalSize();
        SetSize(Vector3.Min(total + GetCalculatedGap(total) * (ChildCount - 1), limit));
    }
}
