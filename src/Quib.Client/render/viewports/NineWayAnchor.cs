namespace jux.render.viewports;

/// <summary>A corner, the middle of a side, or the centre.</summary>
public enum NineWayAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Places things by an anchor.</summary>
public static class NineWayAnchors
{
    private const int PerRow = 3;

    /// <summary>From 0 to 1 on each axis, counted from the upper left.</summary>
    public static Vector2 Fraction(this NineWayAnchor anchor) => new Vector2((int)anchor % PerRow, (int)anchor / PerRow) / 2f;

    /// <summary>Where scrolled content lies, from the middle of its view. On an axis where it fits, the anchor counts instead of the scroll.</summary>
    public static Vector2 PlaceContent(this NineWayAnchor anchor, Bounds content, Vector2 view, Vector2 scroll)
    {
        var overflow = (Vector2)content.Size - view;
        for (var axis = 0; axis < 2; axis++)
            scroll[axis] = Scalar.Clamp01(overflow[axis] < 0f ? anchor.Fraction()[axis] : scroll[axis]);
        return new Vector2(overflow.X * (0.5f - scroll.X), overflow.Y * (scroll.Y - 0.5f)) - (Vector2)content.Center;
    }
}
