namespace jux.playmat;

/// <summary>
/// Keeps the whole mat in view in a window narrower than the board is framed for. The board's cameras open their vertical field of
/// view until they see as far to either side as at the framed shape, so that both players' prizes, benches, decks and discards stay on
/// the screen; the cards keep their places on the board and the picture only gains room above and below. A window tall enough for
/// the panels beside the board to stand in that room (see <see cref="BoardGrowth"/>) sees the board nearer again, larger by
/// <see cref="Growth"/> about the window's middle. The hands alone move into that room: each slides along its side until its outer edge
/// lies as near the window's edge as at the framed shape, and the moat above which a released trainer is played follows the top of the
/// player's hand. The player's own hand also grows into that room, as far as the widened view shrank it but never beyond
/// <see cref="MostHandGrowth"/>, so that a full hand still ends short of the corners beside it; a board drawn larger leaves both hands
/// at their size on the screen. A wider window keeps the framed field of view, whose height already holds the mat.
/// <para>
/// While a panel stands along the window's right edge, as the open chat or game log of a match does, the board keeps clear of it: it is
/// framed as in a window narrower by the widest column that an open panel asks for, and its picture moves left, as far as the panel
/// needs and at most into the middle of the part of the window that the panel leaves, easing there and back as the panel opens and
/// closes.
/// </para>
/// <para>
/// What stands over the board in the window's units follows it by <see cref="Carried"/>: the board's picture is the framed one scaled
/// by <see cref="Scale"/> about the window's middle and moved across by <see cref="Shift"/>.
/// </para>
/// <para>
/// While a window of a pile's cards lies over the board, which is drawn in the board's picture and spans most of its width, the board
/// gives up its growth, easing there and back as the window opens and closes, so that the window stays inside the screen.
/// </para>
/// </summary>
public sealed class FitMatToWindow : Behaviour
{
    /// <summary>The window's width over its height for which <see cref="FieldOfView"/> frames the mat.</summary>
    public const float FramedAspect = 16f / 9f;

    /// <summary>The vertical field of view, in degrees, at the framed shape.</summary>
    [Authored]
    public float FieldOfView;

    /// <summary>The cameras that draw the board, which must see alike; the first one's shape is the window's.</summary>
    [Authored]
    public Camera[] Cameras = [];

    /// <summary>
    /// The zoom's camera, which sees as the board does in the whole window, so that a zoomed card keeps its share of the window's
    /// width, beside a panel or not.
    /// </summary>
    [Authored(Optional = true)]
    public Camera? Zoom;

    /// <summary>The width, in pixels, of the column along the window's right edge that the board is to leave to its open panels.</summary>
    public float WantedRoom
    {
        get
        {
            var widest = 0f;
            foreach (var column in columns.Values)
                widest = MathF.Max(widest, column);
            return widest;
        }
    }

    /// <summary>The width of that column as the board leaves it now, on its way to <see cref="WantedRoom"/>.</summary>
    public float Room { get; private set; }

    /// <summary>How much larger the board is drawn for the window's shape alone, beside no panel: see <see cref="BoardGrowth"/>.</summary>
    public float Growth { get; private set; } = 1f;

    /// <summary>
    /// How much larger the board is drawn now than the window's width shows it at the framed shape: its <see cref="Growth"/>, less what
    /// a panel's column takes.
    /// </summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>How far, in pixels, the board's picture stands left of the window's middle: beside a panel's column.</summary>
    public float Shift { get; private set; }

    /// <summary>
    /// How far from the window's left edge, in pixels, the player's corner reaches: while the board leaves a column to a panel, the
    /// player's hand stands in the middle between the corner and the panel, rather than under the middle of the moved board, which
    /// would put its first cards under the corner.
    /// </summary>
    public float CornerReach { get; set; }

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

    /// <summary>
    /// The share of the framed view's width that the cards and piles of both sides span, from the player's prizes to the lost zone's
    /// count; the rest is the mat's edge and the ground beyond it.
    /// </summary>
    private const float BoardShare = 0.82f;

    /// <summary>The gap that the mat beside a panel keeps from the window's left edge, as a share of the window's height.</summary>
    private const float MatMarginShare = 0.02f;

    /// <summary>The gap between the player's corner and the board beside it, as a share of the corner's reach.</summary>
    private const float CornerGapShare = 0.06f;

    /// <summary>The board never gives up more than this share of the window's width, however wide the panel.</summary>
    private const float MostRoomShare = 0.5f;

    /// <summary>Where each hand stands at the framed shape, and its size there, taken from the hands as they were built.</summary>
    private Vector3[]? framedHands;
    private Vector3[]? framedScales;

    /// <summary>The column, in pixels, that each open panel asks the board to leave it.</summary>
    private readonly Dictionary<object, float> columns = [];

    /// <summary>How much nearer the board is seen than the view that shows it only as wide as at the framed shape.</summary>
    private float nearer = 1f;

    private float roomFrom;
    private float roomTo;

    /// <summary>The last column that a panel asked for, against which the room on its way there or back is measured.</summary>
    private float fullRoom;
    private float roomSeconds = Motion.Transition;

    /// <summary>The windows over the board for which it gives up its growth.</summary>
    private readonly HashSet<object> framedWhile = [];

    /// <summary>How much of its <see cref="Growth"/> the board takes now, on its way to all or none of it.</summary>
    private float growthShare = 1f;
    private float shareFrom = 1f;
    private float shareTo = 1f;
    private float shareSeconds = Motion.Transition;

    /// <summary>The vertical field of view that sees as wide as <paramref name="framed"/> does at the framed shape.</summary>
    public static float FieldOfViewFor(float framed, float aspect)
    {
        if (aspect >= FramedAspect || aspect <= 0f)
            return framed;
        var halfHeight = MathF.Tan(framed * Scalar.DegreesToRadians / 2f) * FramedAspect / aspect;
        return 2f * MathF.Atan(halfHeight) * Scalar.RadiansToDegrees;
    }

    /// <summary>
    /// How far a piece laid out over the board in the window's units, about the window's middle, moves to stay over the same place of
    /// the board: <paramref name="point"/> is the piece's point that keeps to the board, as laid out for the framed board.
    /// </summary>
    public Vector2 Carried(Vector2 point, float pixelsPerUnit) =>
        point * (Scale - 1f) - new Vector2(pixelsPerUnit > 0f ? Shift / pixelsPerUnit : 0f, 0f);

    /// <summary>
    /// Asks the board to leave a column of this width, in pixels, along the window's right edge to a panel, until it is given back.
    /// </summary>
    public void MakeRoom(object panel, float column) => columns[panel] = column;

    public void GiveBackRoom(object panel) => columns.Remove(panel);

    /// <summary>Has the board drawn at the size the window's width shows it at the framed shape, until it is let grow again.</summary>
    public void HoldFramed(object window) => framedWhile.Add(window);

    public void LetGrow(object window) => framedWhile.Remove(window);

    public void Apply()
    {
        if (Cameras is not [{ Exists: true } first, ..])
            return;
        var window = first.PixelRect.Size;
        var room = Math.Clamp(Room, 0f, window.X * MostRoomShare);
        var whole = FieldOfViewFor(FieldOfView, first.Aspect);
        Growth = BoardGrowth.For(first.Aspect);
        var grown = Narrowed(whole, 1f + (Growth - 1f) * growthShare);
        // In a window wider than the framed shape the view is not widened, and the player's lowest prizes reach down beside the
        // player's corner and the bubble over it: there the board keeps clear of the corner's column as well as of the panel's.
        var corner = room > 0f && first.Aspect > FramedAspect ? CornerReach * (1f + CornerGapShare) : 0f;
        // Beside a panel the view is framed for a window in which the cards and piles just fill what the panel (and the corner) leave,
        // letting the ground and the mat's edge go under the panel and past the window's edge, but never nearer than in the whole
        // window.
        var beside = room > 0f && window.Y > 0f ? FieldOfViewFor(FieldOfView, (window.X - room - corner) / BoardShare / window.Y) : 0f;
        beside = MathF.Max(beside, room > 0f ? MatWholeBeside(first, window, room, corner) : 0f);
        var fieldOfView = MathF.Max(grown, beside);
        nearer = HalfTangent(MathF.Max(whole, beside)) / HalfTangent(fieldOfView);
        // The board moves left only as far as its cards and piles need to end where the panel begins, and at most to the middle of
        // what lies between the corner's column and the panel: a window wider than the board needs keeps it nearer the window's
        // middle.
        var span =
            BoardShare
            * FramedAspect
            * window.Y
            * MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2f)
            / MathF.Tan(fieldOfView * Scalar.DegreesToRadians / 2f);
        var move = Math.Clamp(span / 2f + room - window.X / 2f, 0f, MathF.Max(0f, (room - corner) / 2f));
        var shift = new Vector2(window.X > 0f ? -move / window.X : 0f, 0f);
        foreach (var camera in Cameras)
            if (camera.Exists)
                (camera.FieldOfView, camera.LensShift) = (fieldOfView, shift);
        Scale = HalfTangent(whole) / HalfTangent(fieldOfView);
        Shift = move;
        // A zoomed card keeps its share of the window's width, as the window's width shows the framed board.
        if (Zoom.Exists())
            Zoom.FieldOfView = whole;
        PlaceHands(first);
    }

    /// <summary>
    /// The narrowest field of view at which the board, moved left beside a panel as <see cref="Apply"/> moves it, keeps the near corner
    /// of its mat, with the frame and the leaves printed there, inside the window's left edge.
    /// </summary>
    private float MatWholeBeside(Camera camera, Vector2 window, float room, float corner)
    {
        var near =
            camera.Transform.Rotation.Inverse
            * (new Vector3(-PlaymatScene.MatWidth / 2f, 0f, -PlaymatScene.MatDepth / 2f) - camera.Transform.Position);
        if (near.Z <= 0f || near.X >= 0f || window.Y <= 0f)
            return 0f;
        // On the screen the corner stands at X/2 - Y·a·u/2 - move, for u the reciprocal of the view's half tangent, and the board moves
        // by c·u + room - X/2, held between none and half of what the corner's column leaves of the panel's.
        var a = -near.X / near.Z * window.Y / 2f;
        var c = BoardShare * FramedAspect * window.Y * HalfTangent(FieldOfView) / 2f;
        var most = MathF.Max(0f, (room - corner) / 2f);
        var margin = MatMarginShare * window.Y;
        var unmoved = (window.X / 2f - margin) / a;
        var moving = (window.X - room - margin) / (c + a);
        var moved = (window.X / 2f - most - margin) / a;
        var reciprocal = MathF.Min(unmoved, MathF.Max(moving, moved));
        return reciprocal > 0f ? 2f * MathF.Atan(1f / reciprocal) * Scalar.RadiansToDegrees : 0f;
    }

    private static float HalfTangent(float fieldOfView) => MathF.Tan(fieldOfView * Scalar.DegreesToRadians / 2f);

    /// <summary>
    /// The field of view that sees a picture <paramref name="growth"/> times as large as <paramref name="fieldOfView"/> does.
    /// </summary>
    private static float Narrowed(float fieldOfView, float growth) =>
        2f * MathF.Atan(HalfTangent(fieldOfView) / growth) * Scalar.RadiansToDegrees;

    protected override void OnEnabled()
    {
        Room = roomFrom = roomTo = WantedRoom;
        roomSeconds = Motion.Transition;
        growthShare = shareFrom = shareTo = WantedShare;
        shareSeconds = Motion.Transition;
        Apply();
    }

    // Before the frame's drawing and the next frame's pointer rays, so that both use the window's present shape.
    protected override void OnFrame()
    {
        EaseRoom();
        EaseGrowth();
        Apply();
    }

    private float WantedShare => framedWhile.Count > 0 ? 0f : 1f;

    private void EaseGrowth()
    {
        if (WantedShare != shareTo)
            (shareFrom, shareTo, shareSeconds) = (growthShare, WantedShare, 0f);
        if (shareSeconds >= Motion.Transition)
            return;
        shareSeconds = MathF.Min(Motion.Transition, shareSeconds + Clock.DeltaTime);
        growthShare = shareFrom + (shareTo - shareFrom) * Easing.OutCubic.Apply(shareSeconds / Motion.Transition);
    }

    private void EaseRoom()
    {
        if (WantedRoom != roomTo)
            (roomFrom, roomTo, roomSeconds) = (Room, WantedRoom, 0f);
        if (WantedRoom > 0f)
            fullRoom = WantedRoom;
        if (roomSeconds >= Motion.Transition)
            return;
        roomSeconds = MathF.Min(Motion.Transition, roomSeconds + Clock.DeltaTime);
        Room = roomFrom + (roomTo - roomFrom) * Easing.OutCubic.Apply(roomSeconds / Motion.Transition);
    }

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
            // The board drawn larger leaves the hands at the size that they have on the screen beside a board not grown, which keeps
            // them clear of the corners.
            var scale =
                index == 0 ? framedScales[index] * MathF.Min(widening * nearer, MostHandGrowth) / nearer : framedScales[index] / nearer;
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
            if (index == 0 && Room > 0f && fullRoom > 0f)
                BetweenCornerAndPanel(hand, camera);
            // Moved out to the window's edge, the player's hand comes nearer the camera than the middle of the veil that a viewer lays
            // over the board: its cards keep sorting from where the hand stands at the framed shape, so that the veil covers them there.
            if (hand.GetComponent<EntityPlayArea>() is { } cards)
                cards.SortShift = InWorld(hand, framed) - hand.Position;
        }
        if (Drag is not null && Hands is [var own, ..])
            Drag.moatScreenPercent = camera.WorldToViewportPoint(own.TransformPoint(new(0f, 0f, BoardPrint.CardHeight / 2f))).Y;
    }

    /// <summary>Slides the player's hand across the screen, as far as the column has opened, to between corner and panel.</summary>
    private void BetweenCornerAndPanel(Transform hand, Camera camera)
    {
        var screen = camera.WorldToScreenPoint(hand.Position);
        var between = (CornerReach + camera.PixelRect.Width - fullRoom) / 2f;
        var x = screen.X + (between - screen.X) * MathF.Min(1f, Room / fullRoom);
        hand.Position = camera.ScreenToWorldPoint(new Vector3(x, screen.Y, screen.Z));
    }

    private static Vector3 InWorld(Transform hand, Vector3 local) => hand.Parent?.TransformPoint(local) ?? local;
}
