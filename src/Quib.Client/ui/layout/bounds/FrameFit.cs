namespace fhw.core.layout;

/// <summary>
/// How a frame is scaled round its content: each side that it wraps takes the content's size within its limits, plus padding, and
/// any other side keeps the frame's own. A limit of 0 or less leaves that side unbounded.
/// </summary>
public readonly record struct FrameFit(Vector2 Padding, Vector2 Min, Vector2 Max, bool WrapsWidth, bool WrapsHeight)
{
    /// <summary>The frame's new scale round a box of content; its depth is kept.</summary>
    public Vector3 Around(Bounds content, Vector3 scale) =>
        new(
            WrapsWidth ? limited(content.Size.X, Min.X, Max.X) + Padding.X : scale.X,
            WrapsHeight ? limited(content.Size.Y, Min.Y, Max.Y) + Padding.Y : scale.Y,
            scale.Z
        );

    // The lower limit is applied last, so that a maximum below the minimum gives the minimum.
    private static float limited(float value, float min, float max) => MathF.Max(max > 0f ? MathF.Min(value, max) : value, min);
}
