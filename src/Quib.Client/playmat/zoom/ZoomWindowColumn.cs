namespace jux.playmat;

/// <summary>
/// Stacks the windows beside a zoomed card at the left of the screen: the info window on top and the window of lasting effects
/// under the frame that the info window shows, the two together in the middle of the screen's height. The right side so stays
/// free for the cards that fan out from the zoomed one, which keeps its place in front of them in the middle.
/// </summary>
/// <remarks>
/// The pair keeps above the player's corner at the lower left, whose clock runs on while a card is zoomed: it rises from the middle
/// where it would reach down to the corner, and in a window too low for the two, as a wide one is, both grow a little smaller.
/// </remarks>
public sealed class ZoomWindowColumn : Behaviour
{
    /// <summary>Between the info window's frame and the window of lasting effects.</summary>
    public const float Gap = Space.Medium;

    /// <summary>Between the pair and the screen's top, and between the pair and the player's corner.</summary>
    public const float Margin = Space.Small;

    [Authored]
    public TriggeredInstantiator Info = null!;

    [Authored]
    public TriggeredInstantiator Status = null!;

    protected override void OnLateFrame()
    {
        var info = Info.LiveInstance;
        var status = Status.LiveInstance;
        if (status is null || info?.GetComponent<InfoDisplayDetail>() is not { } detail)
        {
            standAlone(info);
            standAlone(status);
            return;
        }

        // The frames measured by their panels, without the shadows that reach past them.
        var frame = detail.SmallBackgroundFrame is { ActiveSelf: true } small ? small : detail.LargeBackgroundFrame;
        var background = frame.FindChild("Background") ?? frame;
        var panel = WidgetTools.BoundsInParent(background.Transform);
        var lift = background == frame ? 0f : frame.Transform.LocalPosition.Y;
        var (top, bottom) = (panel.Max.Y + lift, panel.Min.Y + lift);
        var total = top - bottom + Gap + StatusWindow.Height;

        var (scale, middle) = (1f, 0f);
        if (GetComponentInParent<WidgetRoot>()?.Area is { Height: > 0f } area)
        {
            var (roomTop, roomBottom) = (area.YMax - Margin, area.YMin + PlaymatHud.CornerReach + Margin);
            scale = Math.Min(1f, (roomTop - roomBottom) / total);
            // In the middle of the screen's height where that leaves the corner clear, else just high enough to clear it.
            var half = scale * total / 2f;
            middle = Math.Min(Math.Max(area.Center.Y, roomBottom + half), roomTop - half) - area.Center.Y;
        }

        var infoY = middle + scale * (total / 2f - top);
        info.Transform.MoveInPlane(new Vector2(0f, infoY));
        status.Transform.MoveInPlane(new Vector2(0f, infoY + scale * (bottom - Gap - StatusWindow.Height / 2f)));
        info.Transform.LocalScale = status.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Alone, either window stands in the middle of the screen's height.</summary>
    private static void standAlone(SceneObject? window)
    {
        if (window is null)
            return;
        window.Transform.MoveInPlane(Vector2.Zero);
        window.Transform.LocalScale = Vector3.One;
    }
}
