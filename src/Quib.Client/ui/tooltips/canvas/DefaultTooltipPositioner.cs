using fhw.core.layout.screen;
using fhw.core.ui.canvas.tooltips;
using Anchor = fhw.core.layout.screen.RectAlignmentAnchor.Anchor;

namespace fhw.core.ui.tooltips;

/// <summary>
/// Puts a tooltip beside a scene object seen through a camera: on the preferred side, on the other when the preferred one leaves the
/// borders' rectangle sideways, and then kept inside that rectangle. It works in screen pixels and answers a world position.
/// </summary>
/// <param name="borders">The camera, and the part of its picture that the tooltip keeps to.</param>
/// <param name="parent">The transform in whose space the tooltip's bounds are given.</param>
public sealed class DefaultTooltipPositioner(MonoScreenBorders borders, Transform parent)
{
    // The same names and values as the canvas positioner's, whose table of sides both use.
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

    public float PaddingInches { get; set; }
    public HorizontalBehaviour Horizontal { get; set; }
    public VerticalBehaviour Vertical { get; set; }

    /// <summary>The world position at which the tooltip's object stands beside the source, a canvas tooltip's source.</summary>
    /// <exception cref="ArgumentException">The source takes no room that could be measured.</exception>
    /// <exception cref="InvalidOperationException">The borders have no camera.</exception>
    public Vector3 GetPosition(fhw.core.ui.canvas.tooltips.ITooltipSource source, MonoBounds tooltip)
    {
        var bounds = source.Bounds ?? throw new ArgumentException($"The tooltip source {source.SceneObject.Name} has no bounds.");
        var camera = borders.Camera ?? throw new InvalidOperationException($"The borders {borders.Name} have no camera.");
        var sourceRect = RayUtil.GetLargestVisibleScreenRect(bounds);
        var depth = Vector3.Distance(borders.Transform.Position, camera.Transform.Position);
        var tooltipRect = getScreenBounds(camera, tooltip.Bounds);
        var area = borders.Rect;

        var (preferred, fallback) = TooltipPositioner.AnchorsFor(
            (TooltipPositioner.HorizontalBehaviour)Horizontal,
            (TooltipPositioner.VerticalBehaviour)Vertical
        );
        var (point, rect) = getScreenInfo(camera, depth, sourceRect, tooltip.Bounds, tooltipRect, preferred);
        if (rect.XMax > area.XMax || rect.XMin < area.XMin)
            (point, _) = getScreenInfo(camera, depth, sourceRect, tooltip.Bounds, tooltipRect, fallback);

        var inside = CameraUtil.PositionWithinScreenRect(area, tooltipRect.Size, point);
        return camera.ScreenToWorldPoint(new Vector3(inside.X, inside.Y, depth));
    }

    /// <summary>The tooltip's bounds on the screen, measured from where its parent appears.</summary>
    private ScreenRect getScreenBounds(Camera camera, Bounds bounds)
    {
        var min = (Vector2)camera.WorldToScreenPoint(parent.TransformPoint(bounds.Min));
        var max = (Vector2)camera.WorldToScreenPoint(parent.TransformPoint(bounds.Max));
        var origin = (Vector2)camera.WorldToScreenPoint(parent.Position);
        return new ScreenRect((min + max) / 2f - origin, Vector2.Abs(max - min));
    }

    /// <summary>
    /// The screen point of the tooltip's origin beside the source at an anchor, and the rectangle that the tooltip then covers.
    /// </summary>
    private (Vector2 Point, ScreenRect Rect) getScreenInfo(
        Camera camera,
        float depth,
        ScreenRect source,
        Bounds tooltip,
        ScreenRect tooltipRect,
        Anchor anchor
    )
    {
        var world = RectAlignmentAnchor.PositionRelative(source, tooltip, parent, anchor, PaddingInches, camera, depth);
        var point = (Vector2)camera.WorldToScreenPoint(world);
        return (point, new ScreenRect(point.X + tooltipRect.XMin, point.Y + tooltipRect.YMin, tooltipRect.Width, tooltipRect.Height));
    }
}
