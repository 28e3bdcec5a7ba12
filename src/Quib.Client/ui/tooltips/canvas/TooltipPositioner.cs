using fhw.core.layout.screen;
using Anchor = fhw.core.layout.screen.RectAlignmentAnchor.Anchor;

namespace fhw.core.ui.canvas.tooltips;

/// <summary>Puts a tooltip beside its source, on the other side if there is no room, and always inside an area.</summary>
public sealed class TooltipPositioner(RectTransformBounds parent)
{
    public enum HorizontalBehaviour
    {
        PreferRight,
        PreferLeft,
    }

    public enum VerticalBehaviour
    {
        Center,
        AlignTopEdges,
        AlignBottomEdges,
    }

    public int Padding { get; set; }
    public HorizontalBehaviour Horizontal { get; set; }
    public VerticalBehaviour Vertical { get; set; }

    public void Position(ITooltipSource? source, RectTransform tooltip)
    {
        if (!source.Exists() || source.Bounds is not { } bounds)
            return;

        var canvas = parent.GetComponentOnAncestorOrThrow<Canvas>();
        var (target, area) = (RectUtil.GetCanvasRect(bounds, canvas), RectUtil.GetCanvasRect(parent, canvas));
        var (preferred, fallback) = getAnchors();
        var fixedAnchor = source.SceneObject.GetComponent<ITooltipAnchorOverride>()?.Anchor;
        var (rect, pivot) = getScreenInfo(target, fixedAnchor ?? preferred, tooltip.Size);
        if (fixedAnchor is null && (rect.XMax > area.XMax || rect.XMin < area.XMin))
            (rect, pivot) = getScreenInfo(target, fallback, tooltip.Size);

        var root = canvas.Root.RectTransform;
        tooltip.Pivot = pivot;
        tooltip.Position = root.TransformPoint(root.Rect.Center + repositionRectWithinRect(rect, area) + Vector2.Scale(rect.Size, pivot));
    }

    /// <summary>The lower left corner inside the bounds; what is too large keeps its left and bottom edges in.</summary>
    private static Vector2 repositionRectWithinRect(Rect element, Rect bounds) =>
        Vector2.Max(bounds.Min, Vector2.Min(element.Min, bounds.Max - element.Size));

    private (Anchor Preferred, Anchor Fallback) getAnchors() => AnchorsFor(Horizontal, Vertical);

    /// <summary>
    /// The side to try first and the one to take when the tooltip leaves the area sideways, for both kinds of positioner.
    /// </summary>
    internal static (Anchor Preferred, Anchor Fallback) AnchorsFor(HorizontalBehaviour horizontal, VerticalBehaviour vertical)
    {
        var (right, left) = vertical switch
        {
            VerticalBehaviour.AlignTopEdges => (Anchor.RightAlignTopEdges, Anchor.LeftAlignTopEdges),
            VerticalBehaviour.AlignBottomEdges => (Anchor.RightAlignBottomEdges, Anchor.LeftAlignBottomEdges),
            _ => (Anchor.RightCenter, Anchor.LeftCenter),
        };
        return horizontal == HorizontalBehaviour.PreferRight ? (right, left) : (left, right);
    }

    private (Rect Rect, Vector2 Pivot) getScreenInfo(Rect source, Anchor anchor, Vector2 size)
    {
        var half = source.Size / 2f;
        var position =
            source.Center
            + Vector2.Scale(half + Vector2.One * Padding, RectAlignmentAnchor.GetPrimaryAlignVector(anchor))
            + Vector2.Scale(half, RectAlignmentAnchor.GetSecondaryAlignVector(anchor));
        var pivot = RectAlignmentAnchor.GetPrimaryAlignPivot(anchor) + RectAlignmentAnchor.GetSecondaryAlignPivot(anchor);
        return (new Rect(position - Vector2.Scale(size, pivot), size), pivot);
    }
}
