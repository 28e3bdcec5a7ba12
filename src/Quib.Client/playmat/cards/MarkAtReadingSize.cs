namespace jux.playmat;

/// <summary>
/// Keeps a mark printed over a card's picture, its damage counter or a burn or poison token, at a size that reads when the card is
/// drawn large, as in the zoom, the pop-out or the ability menu: there the mark would grow with the card and cover the creature.
/// On a card drawn taller than <see cref="MostShare"/> of the window's height the mark keeps the size it has at that height, and
/// draws in towards its corner of the picture as it shrinks, so that it stands over the picture's edge rather than its middle. On a
/// card at the board's size it stands as built.
/// </summary>
public sealed class MarkAtReadingSize : Behaviour
{
    /// <summary>The share of the window's height up to which a card's marks grow with it.</summary>
    public const float MostShare = 0.25f;

    /// <summary>The card's face, in whose pixels the mark and its corner are placed.</summary>
    [Authored]
    public Transform Face = null!;

    /// <summary>The face's height, in its own pixels.</summary>
    [Authored]
    public float FaceHeight;

    /// <summary>The corner of the picture towards which the mark draws in as it shrinks, in the face's pixels.</summary>
    [Authored]
    public Vector2 Corner;

    /// <summary>What shows of the mark, which is measured only while it shows.</summary>
    [Authored]
    public SceneObject Shown = null!;

    private Vector3 built;
    private Vector3 builtScale;

    /// <summary>How much smaller than built the mark stands now, 1 on a card at the board's size.</summary>
    public float Shrink { get; private set; } = 1f;

    public MarkAtReadingSize() => LateFrameOrder = WidgetOrder.Placement;

    protected override void OnCreate() => (built, builtScale) = (Transform.LocalPosition, Transform.LocalScale);

    protected override void OnLateFrame()
    {
        if (!Shown.ActiveSelf || cameraDrawing(SceneObject.Layer) is not { } camera)
            return;
        var top = camera.WorldToScreenPoint(Face.TransformPoint(new Vector3(0f, FaceHeight / 2f, 0f)));
        var bottom = camera.WorldToScreenPoint(Face.TransformPoint(new Vector3(0f, -FaceHeight / 2f, 0f)));
        var high = Vector2.Distance((Vector2)top, (Vector2)bottom);
        var shrink = high > 0f ? MathF.Min(1f, MostShare * Screen.Height / high) : 1f;
        if (MathF.Abs(shrink - Shrink) < 0.001f)
            return;
        Shrink = shrink;
        var corner = new Vector3(Corner.X, Corner.Y, built.Z);
        Transform.LocalPosition = corner + (built - corner) * shrink;
        Transform.LocalScale = builtScale * shrink;
    }

    /// <summary>The camera that draws the layer on the screen, as the pointer finds it there.</summary>
    private static Camera? cameraDrawing(int layer)
    {
        foreach (var camera in Camera.All)
            if (camera.Target is null && camera.Sees(layer))
                return camera;
        return null;
    }
}
