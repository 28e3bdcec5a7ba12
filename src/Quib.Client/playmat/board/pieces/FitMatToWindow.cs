namespace jux.playmat;

/// <summary>
/// Keeps the whole mat in view in a window narrower than the board is framed for. The board's cameras open their vertical field of
/// view until they see as far to either side as at the framed shape, so that both players' prizes, benches, decks and discards stay on
/// the screen; the cards keep their places on the board and the picture only gains room above and below. The hands alone move into
/// that room: each slides along its side until its outer edge lies as near the window's edge as at the framed shape, and the moat
/// above which a released trainer is played follows the top of the player's hand. The player's own hand also grows into that room,
/// as far as the widened view shrank it but never beyond <see cref="MostHandGrowth"/>, so that a full hand still ends short of the
/// corners beside it. A wider window keeps the framed field of view, whose height already holds the mat.
/// </summary>
public sealed class FitMatToWindow : Behaviour
{
    /// <summary>The window's width over its height for which <see cref="FieldOfView"/> frames the mat.</summary>
    public const float FramedAspect = 16f / 9f;

    /// <summary>The vertical field of view, in degrees, at the framed shape.</summary>
    [Authored]
    public float FieldOfView;

    /// <summary>
    /// The cameras that draw the board and the zoom over it, which must see alike; the first one's shape is the window's.
    /// </summary>
    [Authored]
    public Camera[] Cameras = [];

    /// <summary>
    /// The players' hands, the player's own first, each in its side's frame, whose far side is toward the board's middle.
    /// </summary>
    [Authored]
    public Transform[] Hands = [];

    /// <summary>The drag of cards out of the player's hand, whose moat lies along the top of that hand.</summary>
    [Authored]
    public JuxClickAndDragPile? Drag;

    /// <summary>
    /// The most by which the player's hand grows in a narrower window, short of the third by which the widened view shrinks it at 4:3:
    /// a hand of twelve then still ends a little short of the player's corner, and further short of the buttons in the other corner.
    /// </summary>
    public const float MostHandGrowth = 1.12f;

    /// <summary>Where each hand stands at the framed shape, and its size there, taken from the hands as they were built.</summary>
    private Vector3[]? framedHands;
    private Vector3[]? framedScales;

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
        PlaceHands(first);
    }

    protected override void OnEnabled() => Apply();

    // Before the frame's drawing and the next frame's pointer rays, so that both use the window's present shape.
    protected override void OnFrame() => Apply();

    private void PlaceHands(Camera camera)
    {
        framedHands ??= [.. Hands.Select(hand => hand.LocalPosition)];
        framedScales ??= [.. Hands.Select(hand => hand.LocalScale)];
        // A point's height on the screen is its view height over its depth, against the tangent of half the field of view: the
        // widened view needs that ratio larger by as much as the tangent grew for an edge to stand at the same height.
        var widening = MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2f) / MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2f);
        var toView = camera.Transform.Rotation.Inverse;
        for (var index = 0; index < Hands.Length; index++)
        {
            // Measured from where the hand stands at the framed shape, without moving it there, so that a hand whose place is
            // already right is left untouched from frame to frame.
            var hand = Hands[index];
            var framed = framedHands[index];
            var scale = index == 0 ? framedScales[index] * MathF.Min(widening, MostHandGrowth) : framedScales[index];
            if (hand.LocalScale != scale)
                hand.LocalScale = scale;
            Vector3 outerEdge(float depth) => framed + hand.LocalRotation * new Vector3(0f, 0f, -BoardPrint.CardHeight / 2f * depth);
            var inwardInWorld = hand.TransformDirection(Vector3.Forward);
            // The edge of the hand as built gives the height on the screen that the edge of the hand as grown is to take.
            var builtEdge = toView * (InWorld(hand, outerEdge(framedScales[index].Z)) - camera.Transform.Position);
            var edge = toView * (InWorld(hand, outerEdge(scale.Z)) - camera.Transform.Position);
            var inward = toView * inwardInWorld;
            var wanted = builtEdge.Y / builtEdge.Z * widening;
            // The edge slides inward by the distance at which its ratio of height to depth is the wanted one.
            var slide = (wanted * edge.Z - edge.Y) / (inward.Y - wanted * inward.Z);
            hand.Position = InWorld(hand, framed) + inwardInWorld * slide;
        }
        if (Drag is not null && Hands is [var own, ..])
            Drag.moatScreenPercent = camera.WorldToViewportPoint(own.TransformPoint(new(0f, 0f, BoardPrint.CardHeight / 2f))).Y;
    }

    private static Vector3 InWorld(Transform hand, Vector3 local) => hand.Parent?.TransformPoint(local) ?? local;
}
