/*
 * Describes each anchor by one row of a table in rowOf: the side of the rectangle to stand on, the
 * edge to line up with, and a pivot for each. The four getters return single columns of that row.
 * PositionRelative uses the side and the edge only, working in screen pixels and turning the
 * result into a world point at the end.
 */
namespace fhw.core.layout.screen;

/// <summary>The places beside a rectangle where a tooltip or pop-up can stand.</summary>
public static class RectAlignmentAnchor
{
    /// <summary>
    /// The first word names the side on which the element stands, the rest where along that side it
    /// is lined up.
    /// </summary>
    public enum Anchor
    {
        TopCenter,
        TopAlignRightEdges,
        RightAlignTopEdges,
        RightCenter,
        RightAlignBottomEdges,
        BottomAlignRightEdges,
        BottomCenter,
        BottomAlignLeftEdges,
        LeftAlignBottomEdges,
        LeftCenter,
        LeftAlignTopEdges,
        TopAlignLeftEdges,
        TopLeftCorner,
        TopRightCorner,
        BottomLeftCorner,
        BottomRightCorner,
        Middle,
    }

    public static Vector2 GetPrimaryAlignVector(Anchor anchor) => rowOf(anchor).Side;

    public static Vector2 GetSecondaryAlignVector(Anchor anchor) => rowOf(anchor).Edge;

    public static Vector2 GetPrimaryAlignPivot(Anchor anchor) => rowOf(anchor).SidePivot;

    public static Vector2 GetSecondaryAlignPivot(Anchor anchor) => rowOf(anchor).EdgePivot;

    /// <summary>Where in the world an element's origin goes so that it stands beside a rectangle of the screen.</summary>
    public static Vector3 PositionRelative(
        ScreenRect source,
        Bounds element,
        Transform parent,
        Anchor anchor,
        float paddingInches,
        Camera camera,
        float zDepth
    )
    {
        // Pixels to one world unit at this depth: a screen 1080 high that shows 10 units gives
        // 108. It holds for zDepth only, so the final conversion must use the same depth.
        var pixelsPerUnit = Screen.Height / camera.ViewSizeAt(zDepth).Y;
        // As vectors: where the parent stands has no bearing on how large the element is.
        var size = parent.TransformVector(element.Size * pixelsPerUnit).ToV2();
        // How far the middle of the element lies from its origin. It is taken off the target,
        // because the caller moves the origin while the sums below place the middle.
        var offCentre = parent.TransformVector(element.Center * pixelsPerUnit).ToV2();
        var sourceSize = new Vector2(source.Width, source.Height);

        // Distance between the two middles when the element stands clear of the rectangle: 100
        // wide beside 200, with 10 pixels of padding, gives 160.
        var beside = (size + sourceSize) / 2f + (paddingInches * ScreenResolution.DPI).ToV2();
        // Shift that makes the edges meet: 50 for the same widths. It turns negative for an
        // element larger than the rectangle, which still lines up the edges.
        var along = (sourceSize - size) / 2f;
        var row = rowOf(anchor);
        // A zero in Side or Edge drops that shift on its axis. Middle has zeros in both, so the
        // element is centred on the rectangle and the padding has no effect.
        var target = source.Center + Vector2.Scale(beside, row.Side) + Vector2.Scale(along, row.Edge) - offCentre;
        return camera.ScreenToWorldPoint(new(target.X, target.Y, zDepth));
    }

    /// <summary>
    /// The corner anchors have the same side and edge as the top and bottom anchors aligned to left
    /// or right edges, so PositionRelative puts both at one place; only their pivots differ. The
    /// two pivots of a row add up to one point of the unit square, as up and right / 2 give (0.5,
    /// 1) for BottomCenter.
    /// </summary>
    private static (Vector2 Side, Vector2 Edge, Vector2 SidePivot, Vector2 EdgePivot) rowOf(Anchor anchor)
    {
        var (up, down, left, right, zero) = (Vector2.Up, Vector2.Down, Vector2.Left, Vector2.Right, Vector2.Zero);
        return anchor switch
        {
            Anchor.TopCenter => (up, zero, zero, right / 2f),
            Anchor.TopAlignRightEdges => (up, right, zero, right),
            Anchor.RightAlignTopEdges => (right, up, zero, up),
            Anchor.RightCenter => (right, zero, zero, up / 2f),
            Anchor.RightAlignBottomEdges => (right, down, zero, zero),
            Anchor.BottomAlignRightEdges => (down, right, up, right),
            Anchor.BottomCenter => (down, zero, up, right / 2f),
            Anchor.BottomAlignLeftEdges => (down, left, up, zero),
            Anchor.LeftAlignBottomEdges => (left, down, right, zero),
            Anchor.LeftCenter => (left, zero, right, up / 2f),
            Anchor.LeftAlignTopEdges => (left, up, right, up),
            Anchor.TopAlignLeftEdges => (up, left, zero, zero),
            Anchor.TopLeftCorner => (up, left, right, zero),
            Anchor.TopRightCorner => (up, right, left, right),
            Anchor.BottomLeftCorner => (down, left, right, up),
            Anchor.BottomRightCorner => (down, right, zero, up),
            Anchor.Middle => (zero, zero, Vector2.One / 2f, zero),
            _ => throw new ArgumentException($"There is no anchor {anchor}"),
        };
    }
}
