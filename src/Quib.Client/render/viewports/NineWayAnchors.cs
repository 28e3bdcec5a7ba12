namespace jux.render.viewports;

/// <summary>
/// Places scrolled content by an anchor: a corner, the middle of a side, or the centre, which the engine names a text anchor.
/// </summary>
public static class NineWayAnchors
{
    /// <summary>
    /// Where scrolled content lies, from the middle of its view. On an axis where it fits, the anchor counts instead of the scroll.
    /// </summary>
    public static Vector2 PlaceContent(this NineWayAnchor anchor, Bounds content, Vector2 view, Vector2 scroll)
    {
        var overflow = (Vector2)content.Size - view;
        for (var axis = 0; axis < 2; axis++)
            scroll[axis] = Scalar.Clamp01(overflow[axis] < 0f ? anchor.FromTopLeft()[axis] : scroll[axis]);
        return new Vector2(overflow.X * (0.5f - scroll.X), overflow.Y * (scroll.Y - 0.5f)) - (Vector2)content.Center;
    }
}
