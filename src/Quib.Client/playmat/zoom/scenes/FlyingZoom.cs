namespace jux.playmat;

/// <summary>
/// The slot of the flying card zoom, in front of the board camera where the zoom camera sees it, and over the window its close
/// button and the buttons that step through the cards that came with the zoomed one.
/// </summary>
public sealed class FlyingZoom
{
    /// <summary>The engine layer of the zoom's buttons.</summary>
    public const int ControlsLayer = 14;

    /// <summary>Over the zoom shield, under the zoomed cards' camera.</summary>
    private const float ControlsCameraDepth = 2.5f;

    /// <summary>A little farther than the fan, so that the card and the buttons beside it both fit in the window.</summary>
    private const float SlotDistance = 6f;

    /// <summary>The slot sizes a card three times over; at this distance the card should stand at its own size.</summary>
    private const float SlotScale = 1f / 3f;

    /// <summary>A card lies in the board's plane; in the slot it faces the camera.</summary>
    private const float StandUpDegrees = -90f;

    /// <summary>The close button stands beside the zoomed card's upper right corner.</summary>
    private static readonly Vector2 ClosePlace = new(176f, 196f);

    private const float ButtonMargin = 96f;

    /// <summary>The middle of the status window when it stands beside the zoomed card.</summary>
    private const float StatusPlace = 176f + Space.Medium + StatusWindow.Width / 2f;

    private FlyingZoom() { }

    public SceneObject Slot { get; private set; } = null!;

    public SceneObject Controls { get; private set; } = null!;

    public ZoomArea Area { get; private set; } = null!;

    public static FlyingZoom Build()
    {
        var zoom = new FlyingZoom();
        var close = Ui.CloseButton().Named("CloseFlyingZoom").At(ClosePlace.X, ClosePlace.Y);
        var backdrop = Ui.Scrim().Named("FlyingZoomBackdrop").At(0f, 0f, 1f);
        var next = Ui.IconButton(Icons.Right).Named("NextFlyingZoom").Pinned(Pivot.Right, ButtonMargin, 0f);
        var previous = Ui.IconButton(Icons.Left).Named("PreviousFlyingZoom").Pinned(Pivot.Left, ButtonMargin, 0f);
        // The info window is made hidden and stays so unless a card's own window asks for it.
        var info = new SceneObject("Info").With(
            out TriggeredInstantiator infoInstantiator,
            new TriggeredInstantiator { Template = ZoomInfoWindow.Build(ZoomView.ShieldLayer) }
        );
        // The status window waits behind the card and slides out to its right when the card has lasting effects.
        var tucked = new SceneObject("StatusTucked");
        var shown = new SceneObject("StatusShown").At(StatusPlace, 0f);
        var status = new SceneObject("Status").With(
            new SubscriptionProvider(),
            new TriggeredInstantiator { Template = StatusWindow.Build("FlyingZoomStatus", ControlsLayer).AsTemplate() }
        );
        var layout = new QuibZoomAreaUI
        {
            UIElements = [status.Transform],
            NormalPositions = [tucked.Transform],
            ExpandedPositions = [shown.Transform],
        };
        zoom.Area = new ZoomArea
        {
            SpecialVisInstantiator = status.GetComponent<TriggeredInstantiator>(),
            windowCardProvider = status.GetComponent<SubscriptionProvider>(),
            layout = layout,
            ZoomInfoInstantiator = infoInstantiator,
            closeBtn = close.GetComponent<ButtonBase>()!,
            Backdrop = backdrop,
            Next = next.GetComponent<ButtonBase>()!,
            Previous = previous.GetComponent<ButtonBase>()!,
        };
        zoom.Slot = new SceneObject(
            "FlyingZoom",
            new SceneObject(ZoomArea.PrimaryName).Rotated(StandUpDegrees).With<TessilaryZoomScaler>(),
            info
        )
            .At(0f, 0f, SlotDistance)
            .Scaled(SlotScale, SlotScale, SlotScale)
            .With(zoom.Area);
        zoom.Controls = WidgetRoot
            .Build(
                "FlyingZoomControls",
                ControlsLayer,
                ControlsCameraDepth,
                background: null,
                backdrop,
                status,
                close,
                next,
                previous,
                tucked,
                shown
            )
            .With(layout);
        return zoom;
    }
}
