namespace jux.playmat;

/// <summary>
/// The zoom view of the match scene: the fan's anchor and its own camera in front of the board camera, and over the board a
/// shield that dims it, closes the view on a click, and carries the buttons that page the fan.
/// </summary>
public sealed class ZoomView
{
    /// <summary>How far in front of the board camera the zoomed card stands; there it is most of the window's height.</summary>
    private const float FanDistance = 5.4f;

    /// <summary>The engine layer of the shield and its buttons.</summary>
    public const int ShieldLayer = 11;

    /// <summary>The engine layer of the windows that stand beside the fan.</summary>
    public const int WindowLayer = 12;

    /// <summary>Over the board and its corners, and under the zoomed cards.</summary>
    private const float ShieldCameraDepth = 2f;

    private const float CardCameraDepth = 3f;

    /// <summary>
    /// Over the zoomed cards: the cards that fan out beside the zoomed one pass behind the windows, whose values stay readable.
    /// </summary>
    private const float WindowCameraDepth = 3.5f;

    /// <summary>The paging buttons stand at the window's sides, clear of the fan.</summary>
    private const float ButtonMargin = 96f;

    /// <summary>
    /// The info window and the status window under it stand at the window's left edge, between the paging button and the zoomed card,
    /// which leaves the right side to the cards that fan out from it.
    /// </summary>
    private const float InfoMargin = 160f;

    private const float InfoWidth = 300f;

    private ZoomView() { }

    /// <summary>The fan's anchor and camera, children of the board camera.</summary>
    public SceneObject Fan { get; private set; } = null!;

    public SceneObject Shield { get; private set; } = null!;

    /// <summary>The info and status windows beside the fan, drawn over its cards.</summary>
    public SceneObject Windows { get; private set; } = null!;

    public ZoomRenderRequester Requester { get; private set; } = null!;

    private const float PagesAcrossTheWindow = 3f;

    /// <summary>The width of the overlay in its own units, those of a 1280 by 720 screen.</summary>
    private const float DesignWidth = 1280f;

    public static ZoomView Build(float fieldOfView)
    {
        var view = new ZoomView();
        var requester = view.Requester = new ZoomRenderRequester();
        var cardProvider = new SubscriptionProvider();
        var windowProvider = new SubscriptionProvider();
        var fade = new FadeTransition();
        // A drag across a third of the window pages by a card; to the left brings the next. Either shield passes it on.
        var pager = new DraggablePileZoomItems
        {
            zoomRenderRequester = requester,
            dragScrollFactor = PagesAcrossTheWindow / DesignWidth,
            invertDrag = true,
            HasMomentum = false,
        };
        // Escape closes the zoom as it closes a dialog; the shield covers the board's own buttons, the options' among them.
        var scrim = Ui.Scrim()
            .Named("ZoomShield")
            .With(new DismissZoomOnClickButton(), new DragRelay { Target = pager })
            .OnKey(Key.Escape)
            .Disabled();
        var clickShield = Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Scrim.WithAlpha(0f))
            .Named("ZoomClickShield")
            .With(new BoxCollider(), new WidgetStretch(), new DismissZoomOnClickButton(), new DragRelay { Target = pager })
            .At(0f, 0f, 1f)
            .Disabled();
        view.Shield = WidgetRoot.Build(
            "ZoomOverlay",
            ShieldLayer,
            ShieldCameraDepth,
            background: null,
            new SceneObject(
                "Modal",
                clickShield,
                scrim,
                Pager(requester, -1, Icons.Left, Pivot.Left),
                Pager(requester, 1, Icons.Right, Pivot.Right)
            ).With(new Panel { Alpha = 0f }, fade, pager)
        );
        var windowFade = new FadeTransition();
        view.Windows = WidgetRoot.Build(
            "ZoomWindows",
            WindowLayer,
            WindowCameraDepth,
            background: null,
            new SceneObject(
                "Windows",
                new SceneObject("Info")
                    .Pinned(Pivot.Left, InfoMargin + InfoWidth / 2f, 0f)
                    .With(out TriggeredInstantiator info, new TriggeredInstantiator { Template = ZoomInfoWindow.Build(WindowLayer) }),
                new SceneObject("Status")
                    .Pinned(Pivot.Left, InfoMargin + StatusWindow.Width / 2f, 0f)
                    .With(
                        out TriggeredInstantiator status,
                        new TriggeredInstantiator { Template = StatusWindow.Build("ZoomStatus", WindowLayer).AsTemplate() }
                    )
            ).With(new Panel { Alpha = 0f }, windowFade, windowProvider, new ZoomWindowColumn { Info = info, Status = status })
        );

        var camera = new SceneObject("ZoomCamera").With(
            new Camera
            {
                FieldOfView = fieldOfView,
                LayerMask = 1 << ZoomRenderRequester.ZoomLayer,
                Depth = CardCameraDepth,
            }
        );
        view.Fan = new SceneObject(
            "Zoom",
            camera,
            new SceneObject("Fan").At(0f, 0f, FanDistance).Tagged(Finder.TAG).With(cardProvider, requester)
        );
        requester.zoomCardProvider = cardProvider;
        requester.Camera = camera.GetComponent<Camera>()!;
        requester.ModalTransition = fade;
        requester.WindowTransition = windowFade;
        requester.ZoomInfoInstantiator = info;
        requester.StatusInfoInstantiator = status;
        requester.windowCardProvider = windowProvider;
        requester.ShieldPanelCollider = scrim.GetComponent<Collider>()!;
        requester.ClickShield = clickShield.GetComponent<Collider>()!;
        return view;
    }

    /// <summary>A button at one side of the window that pages the fan, shown only where there is a card to page to.</summary>
    private static SceneObject Pager(ZoomRenderRequester requester, int amount, string icon, Pivot side)
    {
        var shift = new ZoomPileIndexShiftComponent { AmountToShift = amount, zoomRenderRequester = requester };
        var button = Ui.IconButton(icon, ControlSize.Height)
            .Named(amount < 1 ? "PreviousZoomedCard" : "NextZoomedCard")
            .With(shift)
            .At(0f, 0f, -1f);
        return new SceneObject(amount < 1 ? "Previous" : "Next", button)
            .Pinned(side, ButtonMargin, 0f)
            .With(new ZoomPileShiftButtonController { zoomRenderRequester = requester, ShiftButton = shift });
    }
}
