namespace jux.playmat;

/// <summary>
/// Keeps the whole mat in view in a window narrower than the board is framed for. The board's cameras open their vertical field of
/// view until they see as far to either side as at the framed shape, so that both players' prizes, benches, decks and discards stay on
/// the screen; the cards keep their places on the board and the picture only gains room above and below. A wider window keeps the
/// framed field of view, whose height already holds the mat.
/// </summary>
public sealed class FitMatToWindow : Behaviour
{
    /// <summary>The window's width over its height for which <see cref="FieldOfView"/> frames the mat.</summary>
    public const float FramedAspect = 16f / 9f;

    /// <summary>The vertical field of view, in degrees, at the framed shape.</summary>
    [Authored]
    public float FieldOfView;

    /// <summary>The cameras that draw the board and the zoom over it, which must see alike; the first one's shape is the window's.</summary>
    [Authored]
    public Camera[] Cameras = [];

    /// <summary>The vertical field of view that sees as wide as <paramref name="framed"/> does at the framed shape.</summary>
    public static float FieldOfViewFor(float framed, float aspect)
    {
        if (aspect >= FramedAspect || aspect <= 0f)
            return framed;
        var halfHeight = MathF.Tan(framed * Scalar.DegreesToRadians / 2f) * FramedAspect / aspect;
        return 2f * MathF.Atan(halfHeight) * Scalar.RadiansToDegrees;
    }

    public void Apply()
    {
        if (Cameras is not [{ Exists: true } first, ..])
            return;
        var fieldOfView = FieldOfViewFor(FieldOfView, first.Aspect);
        foreach (var camera in Cameras)
            if (camera.Exists)
                camera.FieldOfView = fieldOfView;
    }

    protected override void OnEnabled() => Apply();

    // Before the frame's drawing and the next frame's pointer rays, so that both use the window's present shape.
    protected override void OnFrame() => Apply();
}
