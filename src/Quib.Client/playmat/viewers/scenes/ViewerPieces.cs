namespace jux.playmat;

/// <summary>
/// What the match scene holds for the pile viewers: the grid over the board that the discard viewer fills, the places of its
/// controls, and a tap handler on each discard pile.
/// </summary>
public sealed class ViewerPieces
{
    /// <summary>
    /// Both viewers lay their cards out alike, in two rows of five over the middle of the board: the discard viewer a page of its
    /// pile, the lost zones' viewer a row for each zone, the opponent's beyond the player's.
    /// </summary>
    private const int PageColumns = 5;

    private const int PageRows = 2;

    /// <summary>The middle of the rows: a little nearer than the board's, so that a viewer's window stands between the corners.</summary>
    private const float GridZ = -0.5f;

    /// <summary>
    /// A viewer's cards stand this much larger than a card on the board, about as large as the cards that a search shows, so that a
    /// page of ten reads without zooming each card; the rows, and with them the board, grow and shrink with the window.
    /// </summary>
    private const float PageScale = 1.85f;

    /// <summary>How far a row reaches from its middle across the board, its cards' edges included.</summary>
    private const float RowHalfWidth = ((PageColumns - 1) / 2f * ViewerScenes.SlotGapX + BoardPrint.CardWidth / 2f) * PageScale;

    /// <summary>How far the two rows reach from their middle along the board, their cards' edges included.</summary>
    private const float PageHalfDepth = ((PageRows - 1) / 2f * RowStep + BoardPrint.CardHeight / 2f) * PageScale;

    /// <summary>
    /// From one row's middle to the next, before the rows' scale: the rows stand close, as the count of a stack lies inside its
    /// card's corner, so that a viewer's window keeps clear of the corners of the screen in a window as wide as 16 by 9.
    /// </summary>
    private const float RowStep = BoardPrint.CardHeight + 0.3f;

    /// <summary>From the lower edge of the near row's cards to the middle of the controls under them.</summary>
    private const float ControlsBelowCards = 1f;

    /// <summary>Above the far row, the discard window's heading has room for the two lines that a choice's prompt may take.</summary>
    private const float DiscardHeadingRoom = 2f;

    private const float ControlsZ = GridZ - PageHalfDepth - ControlsBelowCards;

    /// <summary>The stacked-cards check box lines up with the left edge of the rows.</summary>
    private const float CheckboxX = -RowHalfWidth + ViewerScenes.CheckboxHalfWidth;

    public ViewerPieces(PlaymatSide player1, PlaymatSide player2, Transform swipeSurface, SingleCardArea targetSelect)
    {
        var centre = new Vector3(0f, ViewerScenes.GridHeight, GridZ);
        Root = new SceneObject(
            "Viewers",
            ViewerScenes.Grid("DiscardPresent", PageColumns, PageRows, centre, out var grid, centred: true, PageScale, RowSteps),
            new SceneObject("DoneAnchor").At(0f, ViewerScenes.GridHeight, ControlsZ).As(out var done),
            new SceneObject("CheckboxAnchor").At(CheckboxX, ViewerScenes.GridHeight, ControlsZ).As(out var checkbox)
        );
        DiscardGrid = grid;
        Player1Discard = Handler(player1, grid, done.Transform, checkbox.Transform, swipeSurface, targetSelect);
        Player2Discard = Handler(player2, grid, done.Transform, checkbox.Transform, swipeSurface, targetSelect);
        Root.Holding(LostZones(player1, player2, done.Transform, checkbox.Transform, targetSelect));
        // The piles' tap surfaces lie over their cards; while a card is dragged, the ray under it passes through them.
        Root.With(
            new UpdateCollidersFromClickAndDrag
            {
                collidersToUpdate =
                [
                    .. new[] { player1.Discard, player2.Discard, player1.LostZone }.Select(pile =>
                        pile.SceneObject.GetComponent<BoxCollider>()!
                    ),
                ],
            }
        );
    }

    public LostZoneClickHandler LostZone { get; private set; } = null!;

    /// <summary>The opponent's lost zone in a row over the middle, the player's in a row under it, each with its own arrows.</summary>
    private SceneObject LostZones(PlaymatSide player1, PlaymatSide player2, Transform done, Transform checkbox, SingleCardArea targetSelect)
    {
        var rows = new SceneObject(
            "LostZones",
            side("Player1", LostZoneNearZ, out var grid1, out var forward1, out var backward1),
            side("Player2", LostZoneFarZ, out var grid2, out var forward2, out var backward2)
        );
        var surface = new SceneObject("Tap").With(new BoxCollider { Size = new(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight) });
        // The card lost before the newest lies a sliver under it, still over the mat, so that the newest is drawn over it.
        var beneath = new SceneObject("BeneathNewest").At(0f, -LostCardGap, 0f);
        player1.LostZone.SceneObject.Holding(surface, beneath);
        player1.LostZone.SceneObject.With(
            new BoxCollider { Size = new(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight), Center = new(0f, PileTapHeight, 0f) },
            LostZone = new LostZoneClickHandler
            {
                lostZonePresentAreaP1 = grid1,
                lostZonePresentAreaP2 = grid2,
                buttonTemplate = Templates.Load(ViewerScenes.DoneButtonPath)!.Transform,
                arrowButtonTemplate = Templates.Load(ViewerScenes.ArrowButtonPath)!.Transform,
                checkboxTemplate = Templates.Load(ViewerScenes.CheckboxPath)!.Transform,
                forwardButtonAnchorP1 = forward1,
                backwardButtonAnchorP1 = backward1,
                forwardButtonAnchorP2 = forward2,
                backwardButtonAnchorP2 = backward2,
                doneButtonAnchorPosition = done,
                checkboxAnchorPosition = checkbox,
                playerTargetSelectionCardArea = targetSelect,
                lostZoneCollider = surface.GetComponent<BoxCollider>()!,
                p1EntityObject = player1.LostZone,
                p2EntityObject = player2.LostZone,
                p1PresentCollider = grid1.GetComponent<BoxCollider>()!,
                p2PresentCollider = grid2.GetComponent<BoxCollider>()!,
            },
            new LostZoneTopCardPileArea
            {
                p1EntityObj = player1.LostZone,
                p2EntityObj = player2.LostZone,
                CardPosition = beneath.Transform,
                SecondaryCardPosition = player1.LostZone.Transform,
            }
        );
        return rows;
    }

    /// <summary>
    /// The window of both lost zones, shown with their veil: a panel under the two rows, their arrows and their controls, headed,
    /// with a caption left of each row saying whose zone it is.
    /// </summary>
    public static SceneObject LostZoneWindow()
    {
        var (left, right) = (CaptionRight - LostZoneCaptionWidth - LostZoneWindowMargin, ArrowOuterX + LostZoneWindowMargin);
        var (near, far) = (ControlsZ - LostZoneControlsRoom, GridZ + PageHalfDepth + LostZoneHeadingRoom);
        var (centreX, centreZ) = ((left + right) / 2f, (near + far) / 2f);
        SceneObject caption(string key, float z) =>
            Ui.Text(
                    key,
                    TextLook.Caption with
                    {
                        Color = Palette.MutedText,
                        IsBold = true,
                    },
                    pixels(LostZoneCaptionWidth),
                    align: Pivot.Left
                )
                .At(pixels(CaptionRight - LostZoneCaptionWidth / 2f - centreX), pixels(z - centreZ));
        var headingWidth = pixels(right - left) - 2f * Space.Huge;
        return Window(
            left,
            right,
            near,
            far,
            LostZoneHeadingRoom,
            Ui.Text(ViewerTexts.LostZones, TextLook.Heading, headingWidth),
            caption(ViewerTexts.OpponentLostZone, LostZoneFarZ),
            caption(ViewerTexts.OwnLostZone, LostZoneNearZ)
        );
    }

    /// <summary>
    /// The window of a discard pile, shown with its veil: a panel under the grid and its controls, headed by whose pile it is, or
    /// by what to choose in it when a choice opened it.
    /// </summary>
    public static SceneObject DiscardWindow()
    {
        var halfWidth = RowHalfWidth + LostZoneWindowMargin;
        var headingWidth = pixels(2f * halfWidth) - 2f * Space.Huge;
        var heading = Ui.Text(null, TextLook.Heading, headingWidth, lines: DiscardHeadingLines).Get(out JuxFTPTextArea title);
        var (near, far) = (ControlsZ - LostZoneControlsRoom, GridZ + PageHalfDepth + DiscardHeadingRoom);
        return Window(-halfWidth, halfWidth, near, far, DiscardHeadingRoom, heading.With(new PileViewerHeading { Title = title }));
    }

    /// <summary>
    /// A panel under a viewer's rows, from its controls to a heading over its far row, the heading over the middle of the rows. It lies
    /// this far below the cards, so that it is drawn under the far row too.
    /// </summary>
    private static SceneObject Window(
        float left,
        float right,
        float near,
        float far,
        float headingRoom,
        SceneObject heading,
        params SceneObject[] pieces
    )
    {
        var (centreX, centreZ) = ((left + right) / 2f, (near + far) / 2f);
        return new SceneObject(
            "Window",
            [
                Ui.Sprite(Sprites.Dialog, pixels(right - left), pixels(far - near)).Named("Panel").At(0f, 0f, 1f),
                heading.Named("Heading").At(pixels(-centreX), pixels(far - headingRoom / 2f - centreZ)),
                .. pieces,
            ]
        )
            .At(centreX, LostZoneWindowDrop, centreZ)
            .Rotated(90f)
            .Scaled(1f / LostZoneWindowPixels)
            .With(new RenderGroup { SortsAsOne = true });
    }

    private static float pixels(float units) => units * LostZoneWindowPixels;

    /// <summary>A choice's prompt may take two lines of the heading's room.</summary>
    private const int DiscardHeadingLines = 2;

    /// <summary>Below the veil's own height, so that the window lies between the veiled board and the viewer's cards.</summary>
    private const float LostZoneWindowDrop = -0.3f;

    private const float LostZoneWindowPixels = BoardPrint.PixelsPerUnit / BoardPrint.LabelScale;

    /// <summary>
    /// How far the window's contents keep from its edges: clear of the dialog's frame and the leaves in its corners, which fill
    /// the sprite's border, with a little room besides.
    /// </summary>
    private const float LostZoneWindowMargin = (DialogBorderPixels + Space.Small) / LostZoneWindowPixels;

    /// <summary>The border of the dialog's sprite, which its frame and corner leaves take up.</summary>
    private const float DialogBorderPixels = 32f;

    /// <summary>Half the height of the done button, and a margin under it.</summary>
    private const float LostZoneControlsRoom = 0.8f;
    private const float LostZoneHeadingRoom = 1.4f;
    private const float LostZoneCaptionWidth = 2.4f;

    /// <summary>From the edge of a lost zone's row to the middle of the arrow beside it.</summary>
    private const float ArrowClearance = 1.15f;

    private const float ArrowX = RowHalfWidth + ArrowClearance;
    private const float ArrowOuterX = ArrowX + ViewerScenes.ArrowHalfWidth;

    /// <summary>The captions end this far left of the backward arrows, whose room they keep clear of.</summary>
    private const float CaptionGap = 0.3f;

    private const float CaptionRight = -ArrowOuterX - CaptionGap;

    private static SceneObject side(string name, float z, out SlottedGridLayout grid, out Transform forward, out Transform backward)
    {
        var centre = new Vector3(0f, ViewerScenes.GridHeight, z);
        var row = ViewerScenes.Grid($"LostZone{name}", PageColumns, 1, centre, out grid, scale: PageScale, step: RowSteps);
        // The row takes the swipes that turn its pages across its whole breadth.
        row.With(new BoxCollider { Size = new(2f * RowHalfWidth, 0f, BoardPrint.CardHeight * PageScale), Enabled = false });
        var forwardAnchor = new SceneObject("Forward").At(ArrowX, ViewerScenes.GridHeight, z).Scaled(ArrowScale);
        var backwardAnchor = new SceneObject("Backward").At(-ArrowX, ViewerScenes.GridHeight, z).Scaled(ArrowScale).Rotated(0f, 180f);
        (forward, backward) = (forwardAnchor.Transform, backwardAnchor.Transform);
        return new SceneObject(name, row, forwardAnchor, backwardAnchor);
    }

    /// <summary>Across from one card's middle to the next, and along from one row's, before the rows' scale.</summary>
    private static readonly Vector2 RowSteps = new(ViewerScenes.SlotGapX, RowStep);

    private const float LostCardGap = 0.005f;
    private const float LostZoneNearZ = GridZ - RowStep / 2f * PageScale;
    private const float LostZoneFarZ = GridZ + RowStep / 2f * PageScale;
    private const float ArrowScale = 0.3f;

    public SceneObject Root { get; }
    public SlottedGridLayout DiscardGrid { get; }
    public DiscardClickHandler Player1Discard { get; }
    public DiscardClickHandler Player2Discard { get; }

    /// <summary>The discard pile takes taps on a surface in front of its cards.</summary>
    private static DiscardClickHandler Handler(
        PlaymatSide side,
        SlottedGridLayout grid,
        Transform done,
        Transform checkbox,
        Transform swipes,
        SingleCardArea targetSelect
    )
    {
        var surface = new SceneObject("Tap").With(new BoxCollider { Size = new(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight) });
        var handler = new DiscardClickHandler
        {
            discardPile = side.Discard,
            discardPresentArea = grid,
            buttonTemplate = Templates.Load(ViewerScenes.DoneButtonPath)!.Transform,
            arrowButtonTemplate = Templates.Load(ViewerScenes.ArrowButtonPath)!.Transform,
            checkboxTemplate = Templates.Load(ViewerScenes.CheckboxPath)!.Transform,
            doneButtonAnchorPosition = done,
            checkboxAnchorPosition = checkbox,
            presentSurface = swipes,
            playerTargetSelectionCardArea = targetSelect,
            discardCollider = surface.GetComponent<BoxCollider>()!,
        };
        var top = new SceneObject("Top").At(0f, TopCardLift, 0f);
        side.Discard.SceneObject.Holding(top, surface)
            .With(
                new BoxCollider { Size = new(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight), Center = new(0f, PileTapHeight, 0f) },
                handler,
                new DiscardForcedHintedTopCardArea { SecondaryCardPosition = top.Transform }
            );
        return handler;
    }

    /// <summary>Over the top card of a full pile.</summary>
    private const float PileTapHeight = 0.4f;

    /// <summary>The top card of a discard pile lies a little above the others, so that it is the one seen.</summary>
    private const float TopCardLift = 0.05f;
}
