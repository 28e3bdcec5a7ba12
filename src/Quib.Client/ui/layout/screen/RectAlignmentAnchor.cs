namespace fhw.core.layout.screen;

/// <summary>The places beside a rectangle where a tooltip or pop-up can stand.</summary>
public static class RectAlignmentAnchor
{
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
