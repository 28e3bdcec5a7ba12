namespace jux.playmat;

/// <summary>
/// Keeps a board's reminder (see <see cref="BoardReminders"/>) clear of the player's coin beside its lower right corner: a board drawn
/// larger in a tall window brings the coin out toward the window's edge, under the reminder, which then rises until its lower edge
/// stands a gap above the coin, and comes back down as the board gives up its growth.
/// </summary>
public sealed class ReminderClearOfTheCoin : Behaviour
{
    /// <summary>The coin's faces, about whose middle they lie.</summary>
    [Authored]
    public Transform Coin = null!;

    /// <summary>The reminder's frame, whose box on the screen keeps clear of the coin.</summary>
    [Authored]
    public Widget Frame = null!;

    /// <summary>Where the reminder stands beside a board that is not grown: it only rises from there.</summary>
    [Authored]
    public Vector2 Place;

    private Camera? board;
    private WidgetRoot? root;

    public ReminderClearOfTheCoin() => LateFrameOrder = WidgetOrder.Display;

    protected override void OnLateFrame()
    {
        board ??= World.FindComponent<FitMatToWindow>()?.Cameras.FirstOrDefault();
        root ??= GetComponentInParent<WidgetRoot>();
        var at = Transform.LocalPosition;
        // Away from its place, the reminder is on its way in or out, or put away.
        if (!board.Exists() || !root.Exists() || !Coin.Exists() || Transform.Parent is not { } parent || MathF.Abs(at.X - Place.X) > 1f)
            return;
        var eye = root.Camera;
        var pixelsPerUnit =
            eye.WorldToScreenPoint(parent.TransformPoint(Vector3.Up)).Y - eye.WorldToScreenPoint(parent.TransformPoint(default)).Y;
        if (pixelsPerUnit <= 0f)
            return;
        var area = Frame.LocalArea;
        var right = eye.WorldToScreenPoint(Frame.Transform.TransformPoint(new Vector3(area.XMax, area.YMin, 0f)));
        var radius = PlaymatCoinAndTokens.CoinSize / 2f * Coin.WorldScale.X;
        var coinTop = board.WorldToScreenPoint(Coin.Position + new Vector3(0f, 0f, radius)).Y;
        var coinLeft = board.WorldToScreenPoint(Coin.Position - new Vector3(radius, 0f, 0f)).X;
        var gap = Space.Small * pixelsPerUnit;
        var bottomAtPlace = right.Y - (at.Y - Place.Y) * pixelsPerUnit;
        var rise = right.X + gap > coinLeft ? MathF.Max(0f, coinTop + gap - bottomAtPlace) : 0f;
        var y = Place.Y + rise / pixelsPerUnit;
        if (MathF.Abs(at.Y - y) > 0.01f)
            Transform.LocalPosition = at with { Y = y };
    }
}
