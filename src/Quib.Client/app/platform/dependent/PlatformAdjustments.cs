/*
 * Holds sets of authored values, each of which can write itself onto one scene object.
 * PlatformDependentAdjuster picks the set for the running platform and calls ApplyAdjustment with
 * its own object. The values overwrite what the object had and nothing is saved for undoing, so
 * applying a set twice gives the same values as applying it once.
 */
namespace fhw.core.platform;

/// <summary>The measures of a canvas grid.</summary>
public sealed class PlatformDependentGridLayoutAdjustment : PlatformDependentAdjustment
{
    /// <summary>
    /// The only grid measure with a starting value of its own; spacing and padding start at zero.
    /// </summary>
    public Vector2 CellSize = new(100f, 100f);
    public Vector2 Spacing;
    public RectOffset Padding;

    public override void ApplyAdjustment(SceneObject target)
    {
        // The grid has to be on the target itself, as no other object is named here.
        var grid = target.RequireComponent<CanvasGrid>();
        grid.CellSize = CellSize;
        (grid.Padding, grid.FarPadding) = (Padding.Near, Padding.Far);
        grid.Spacing = Spacing;
        // Comes after the measures are written, so that the layout is marked once for all of them.
        CanvasLayout.MarkDirty();
    }
}

/// <summary>The gaps of a canvas row or column.</summary>
public sealed class PlatformDependentLayoutAdjustment : PlatformDependentAdjustment
{
    /// <summary>
    /// Written even when left at 0, so an entry that only means to change the padding also removes
    /// the gap.
    /// </summary>
    public float Spacing;
    public RectOffset Padding;

    public override void ApplyAdjustment(SceneObject target)
    {
        var stack = target.RequireComponent<StackLayout>();
        (stack.Padding, stack.FarPadding) = (Padding.Near, Padding.Far);
        stack.Spacing = Spacing;
        CanvasLayout.MarkDirty();
    }
}

/// <summary>The room that an element asks of its layout; -1 leaves a measure to the element's other components.</summary>
public sealed class PlatformDependentLayoutElementAdjustment : PlatformDependentAdjustment
{
    /// <summary>
    /// Written along with the sizes, so an entry left at false brings an element that ignored its
    /// layout back into it.
    /// </summary>
    public bool IgnoreLayout;
    public float MinWidth = -1f;
    public float MinHeight = -1f;
    public float PreferredWidth = -1f;
    public float PreferredHeight = -1f;
    public float FlexibleWidth = -1f;
    public float FlexibleHeight = -1f;

    public override void ApplyAdjustment(SceneObject target)
    {
        var size = target.RequireComponent<LayoutSize>();
        size.IgnoresLayout = IgnoreLayout;
        // Each pair is width, then height. With only MinWidth set to 200, this writes (200, -1)
        // and the height stays with the other components.
        size.Smallest = new(MinWidth, MinHeight);
        size.Preferred = new(PreferredWidth, PreferredHeight);
        size.Flexible = new(FlexibleWidth, FlexibleHeight);
    }
}

/// <summary>The place of a canvas rectangle.</summary>
public sealed class PlatformDependentRectTransformAdjustment : PlatformDependentAdjustment
{
    public Vector2 Position;
    public Vector2 SizeDelta;
    /// <summary>
    /// Anchors, pivot, position and size start at zero and are all written, so an entry must state
    /// each one that should differ from zero.
    /// </summary>
    public Vector2 AnchorMin;
    public Vector2 AnchorMax;
    public Vector2 Pivot;
    /// <summary>
    /// Starts at one because the scale is always written; zero would shrink the rectangle to
    /// nothing.
    /// </summary>
    public Vector3 LocalScale = Vector3.One;

    public override void ApplyAdjustment(SceneObject target)
    {
        // Throws InvalidCastException when the target has a plain transform and not a canvas
        // rectangle.
        var rect = (RectTransform)target.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (AnchorMin, AnchorMax, SizeDelta);
        (rect.AnchoredPosition, rect.Pivot, rect.LocalScale) = (Position, Pivot, LocalScale);
    }
}

/// <summary>The size of a canvas text, and its alignment unless that is left undefined.</summary>
public sealed class PlatformDependentTextAdjustment : PlatformDependentAdjustment
{
    /// <summary>An alignment that leaves the text's own.</summary>
    public const TextAnchor TEXT_ANCHOR_UNDEFINED = (TextAnchor)(-1);

    public int FontSize;
    public bool BestFit;
    public int MinSize;
    public int MaxSize;
    /// <summary>
    /// Undefined from the start, so that an entry made only for the font size keeps the text's
    /// alignment.
    /// </summary>
    public TextAnchor Alignment = TEXT_ANCHOR_UNDEFINED;

    public override void ApplyAdjustment(SceneObject target)
    {
        var text = target.RequireComponent<CanvasText>();
        (text.FontSize, text.BestFit, text.MinFontSize, text.MaxFontSize) = (FontSize, BestFit, MinSize, MaxSize);
        // Alignment alone can be left out; the sizes above are written even when they are 0.
        if (Alignment != TEXT_ANCHOR_UNDEFINED)
            text.Alignment = Alignment;
    }
}

/// <summary>The local position and scale of an object.</summary>
public sealed class PlatformDependentTransformAdjustment : PlatformDependentAdjustment
{
    public Vector3 Position;
    public Vector3 Scale = Vector3.One;

    /// <summary>
    /// Both values are relative to the parent, and the rotation is left as it was.
    /// </summary>
    public override void ApplyAdjustment(SceneObject target) =>
        (target.Transform.LocalPosition, target.Transform.LocalScale) = (Position, Scale);
}
