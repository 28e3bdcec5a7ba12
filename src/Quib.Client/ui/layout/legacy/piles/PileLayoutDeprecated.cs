/*
 * Measures the children, fits a gap to the box, then walks a cursor from the starting edge and
 * centres each child's collider in its stretch. Each setter that changes a value runs the whole
 * pass again. The measuring and gap helpers are shared with derived piles, which may resize the
 * box first or supply the children in another order. Positions are local to the layout and include
 * the offset of the box's centre.
 */
namespace fhw.core.layout;

/// <summary>Lines its children up inside the box collider of its object. The gap shrinks when they do not fit.</summary>
public class PileLayoutDeprecated : BaseSlottedLayout, IFHWSizableElement
{
    /// <summary>
    /// Content size with gaps from the last pass of this class's PerformLayout. It is zero before
    /// that, so Size then equals the box.
    /// </summary>
    private Vector3 totalSize;

    public PileLayoutDeprecated(SceneObject layoutBounds, bool allowRaycast = false)
        : this(layoutBounds, default, default, Vector3.Zero, allowRaycast) { }

    public PileLayoutDeprecated(SceneObject layoutBounds, Align3 align, Direction3 direction, Vector3 gap, bool allowRaycast = false)
        : this(layoutBounds, align, direction, gap, Vector3.Zero, false, allowRaycast) { }

    public PileLayoutDeprecated(
        SceneObject layoutBounds,
        Align3 align,
        Direction3 direction,
        Vector3 gap,
        Vector3 minimumGap,
        bool useMinimumGap,
        bool allowRaycast
    )
        : base(layoutBounds, allowRaycast)
    {
        // Each setter runs the virtual PerformLayout, before the constructor of a derived class has run.
        Box = layoutBounds.GetComponentOrThrow<BoxCollider>();
        // The box must be assigned before these calls, since they lay out with it. An argument
        // equal to the property's default returns early and causes no pass.
        SetAlignment(align);
        SetLayoutDirection(direction);
        SetGap(gap);
        SetMinimumGap(minimumGap);
        SetUseMinimumGap(useMinimumGap);
    }

    public BoxCollider Box { get; }

    public Align3 Alignment { get; private set; }

    public void SetAlignment(Align3 value)
    {
        if (Alignment == value)
            return;

        Alignment = value;
        PerformLayout();
    }

    public Direction3 LayoutDirection { get; private set; }

    public void SetLayoutDirection(Direction3 value)
    {
        if (LayoutDirection == value)
            return;

        LayoutDirection = value;
        PerformLayout();
    }

    public Vector3 Gap { get; private set; }

    public void SetGap(Vector3 value)
    {
        if (Gap.Equals(value))
            return;

        Gap = value;
        PerformLayout();
    }

    public Vector3 MinimumGap { get; private set; }

    public void SetMinimumGap(Vector3 value)
    {
        if (MinimumGap.Equals(value))
            return;

        MinimumGap = value;
        PerformLayout();
    }

    public bool UseMinimumGap { get; private set; }

    public void SetUseMinimumGap(bool value)
    {
        if (UseMinimumGap == value)
            return;

        UseMinimumGap = value;
        PerformLayout();
    }

    public bool ResetScale { get; private set; }

    public void SetResetScale(bool value)
    {
        if (ResetScale == value)
            return;

        ResetScale = value;
        PerformLayout();
    }

    public bool ResetRotation { get; private set; }

    public void SetResetRotation(bool value)
    {
        if (ResetRotation == value)
            return;

        ResetRotation = value;
        PerformLayout();
    }

    public Vector3 Extents => Box.Size / 2f;

    public Vector3 CenterOffset => Box.Center;

    /// <summary>
    /// Exceeds the box when a minimum gap keeps the content from closing up enough.
    /// </summary>
    public override Vector3 Size => Vector3.Max(Box.Size, totalSize);

    /// <summary>Setting it resizes the box without laying out.</summary>
    public override Vector3 MaxSize
    {
        get => Size;
        set => SetSize(value);
    }

    Vector3 IFHWSizableElement.Size
    {
        get => Size;
        set => SetSize(value);
    }

    public void SetSize(Vector3 size) => Box.Size = size;

    public override void PerformLayout()
    {
        // Must come before measuring, so that sizes and positions are taken with the final scale
        // and rotation.
        resetChildren();
        var total = ChildrenTotalSize();
        var gap = GetCalculatedGap(total);
        // Three children of 2 with a gap of 1 give 6 + 1 * 2 = 8. With no children the factor is
        // -1, and the maximum in Size keeps a negative result from showing.
        totalSize = total + gap * (children.Count - 1);

        var orientation = PileRules.AxisOrientation(Alignment, LayoutDirection);
        var mask = LayoutDirection.StackingMask();
        // Content that is larger than the box overhangs it equally at both ends.
        var overhang = Vector3.Scale(Size - Box.Size, mask) / 2f;
        // With a box of 4 and content of 6, Size is 6 and the overhang 1. An initial offset of 0
        // then starts the cursor at 0 - 2 - 1 = -3, and the content ends at 3, one past the box at
        // both ends.
        var cursor = PileRules.AxisInitialOffset(Alignment, LayoutDirection, Size, totalSize) - Extents - overhang;
        foreach (var child in children)
        {
            // The cursor marks the child's near edge, so half the size leads to its middle.
            // Orientation is applied to the finished position alone, which lets the cursor advance
            // the same way for every direction.
            var size = ChildLocalSize(child);
            LayoutUtil.CenterColliderAtLocal(child, Vector3.Scale(cursor + size / 2f, orientation) + CenterOffset);
            cursor += Vector3.Scale(size + gap, mask);
        }

        base.PerformLayout();
    }

    /// <summary>
    /// The mask tells on which axes sizes add up. Gaps are not included, because the gap is worked
    /// out from this total.
    /// </summary>
    protected Vector3 ChildrenTotalSize() =>
        children.Aggregate(Vector3.Zero, (total, child) => PileRules.Stack(total, ChildLocalSize(child), LayoutDirection.StackingMask()));

    /// <summary>
    /// The floor is the smaller of MinimumGap and Gap, so a minimum cannot widen the pile beyond
    /// the wanted gap. With Gap 5, minimum 2 and a fitting gap of -1 the result is 2; with Gap 1
    /// and minimum 3 the floor is 1. The mask clears the axes that do not stack. Fewer than two
    /// children have no gap to protect.
    /// </summary>
    protected Vector3 GetCalculatedGap(Vector3 total)
    {
        var gap = PileRules.FittingGap(Gap, Box.Size, total, children.Count, LayoutDirection);
        return UseMinimumGap && children.Count > 1
            ? Vector3.Scale(Vector3.Max(gap, Vector3.Min(MinimumGap, Gap)), LayoutDirection.StackingMask())
            : gap;
    }

    protected void resetChildren()
    {
        foreach (var child in children)
        {
            if (ResetScale)
                child.Transform.LocalScale = Vector3.One;
            if (ResetRotation)
                child.Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
