namespace jux.playmat;

/// <summary>
/// Stacks the windows beside a zoomed card at the left of the screen: the info window on top and the window of lasting effects
/// under the frame that the info window shows, the two together in the middle of the screen's height. The right side so stays
/// free for the cards that fan out from the zoomed one, which keeps its place in front of them in the middle.
/// </summary>
public sealed class ZoomWindowColumn : Behaviour
{
    /// <summary>Between the info window's frame and the window of lasting effects.</summary>
    public const float Gap = Space.Medium;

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
            // Alone, either window stands in the middle of the screen's height.
            info?.Transform.MoveInPlane(Vector2.Zero);
            status?.Transform.MoveInPlane(Vector2.Zero);
            return;
        }

        var frame = detail.SmallBackgroundFrame is { ActiveSelf: true } small ? small : detail.LargeBackgroundFrame;
        var bounds = WidgetTools.BoundsInParent(frame.Transform);
        var (top, bottom) = (bounds.Max.Y, bounds.Min.Y);
        var total = top - bottom + Gap + StatusWindow.Height;
        var infoY = total / 2f - top;
        info.Transform.MoveInPlane(new Vector2(0f, infoY));
        status.Transform.MoveInPlane(new Vector2(0f, infoY + bottom - Gap - StatusWindow.Height / 2f));
    }
}
