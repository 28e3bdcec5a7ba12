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

    /// <summary>Nearer than the fan, so that a flown-in card is a little larger than the fan's middle card.</summary>
    private const float SlotDistance = 5f;

    /// <summary>The slot stands to the right of the window's middle, leaving room for the card's neighbours.</summary>
    private const float SlotOffset = 0.6f;

    private const float ButtonMargin = 96f;

    private FlyingZoom() { }

    public SceneObject Slot { get; private set; } = null!;

    public SceneObject Controls { get; private set; } = null!;

    public ZoomArea Area { get; private set; } = null!;

    public static FlyingZoom Build()
    {
        var zoom = new FlyingZoom();
        var close = Ui.CloseButton().Named("CloseFlyingZoom").Pinned(Pivot.TopRight, Space.Large, Space.Large);
        var next = Ui.IconButton(Icons.Right).Named("NextFlyingZoom").Pinned(Pivot.Right, ButtonMargin, 0f);
        var previous = Ui.IconButton(Icons.Left).Named("PreviousFlyingZoom").Pinned(Pivot.Left, ButtonMargin, 0f);
        // The info window is made hidden and stays so unless a card's own window asks for it.
        var info = new SceneObject("Info").With(
            out TriggeredInstantiator infoInstantiator,
            new TriggeredInstantiator { Template = ZoomInfoWindow.Build() }
        );
        zoom.Area = new ZoomArea
        {
            ZoomInfoInstantiator = infoInstantiator,
            closeBtn = close.GetComponent<ButtonBase>()!,
            Next = next.GetComponent<ButtonBase>()!,
            Previous = previous.GetComponent<ButtonBase>()!,
        };
        zoom.Slot = new SceneObject(
            "FlyingZoom",
            new SceneObject(ZoomArea.PrimaryName).At(SlotOffset, 0f, 0f).With<TessilaryZoomScaler>(),
            info
        )
            .At(0f, 0f, SlotDistance)
            .With(zoom.Area);
        zoom.Controls = WidgetRoot.Build("FlyingZoomControls", ControlsLayer, ControlsCameraDepth, background: null, close, next, previous);
        return zoom;
    }
}
