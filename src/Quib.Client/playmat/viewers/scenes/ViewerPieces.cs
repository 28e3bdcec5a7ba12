namespace jux.playmat;

/// <summary>
/// What the match scene holds for the pile viewers: the grid over the board that the discard viewer fills, the places of its
/// controls, and a tap handler on each discard pile.
/// </summary>
public sealed class ViewerPieces
{
    private const int DiscardColumns = 5;
    private const int DiscardRows = 2;
    private const float GridZ = 0.6f;
    private const float ControlsZ = -3.3f;
    private const float CheckboxX = -6.2f;

    public ViewerPieces(PlaymatSide player1, PlaymatSide player2, Transform swipeSurface)
    {
        var centre = new Vector3(0f, ViewerScenes.GridHeight, GridZ);
        Root = new SceneObject(
            "Viewers",
            ViewerScenes.Grid("DiscardPresent", DiscardColumns, DiscardRows, centre, out var grid),
            new SceneObject("DoneAnchor").At(0f, ViewerScenes.GridHeight, ControlsZ).As(out var done),
            new SceneObject("CheckboxAnchor").At(CheckboxX, ViewerScenes.GridHeight, ControlsZ).As(out var checkbox)
        );
        DiscardGrid = grid;
        Player1Discard = Handler(player1, grid, done.Transform, checkbox.Transform, swipeSurface);
        Player2Discard = Handler(player2, grid, done.Transform, checkbox.Transform, swipeSurface);
    }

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
        Transform swipes
    )
    {
        var handler = new DiscardClickHandler
        {
            discardPile = side.Discard,
            presentArea = grid,
            buttonTemplate = Templates.Load(ViewerScenes.DoneButtonPath)!.Transform,
            arrowButtonTemplate = Templates.Load(ViewerScenes.ArrowButtonPath)!.Transform,
            checkboxTemplate = Templates.Load(ViewerScenes.CheckboxPath)!.Transform,
            doneButtonAnchorPosition = done,
            checkboxAnchorPosition = checkbox,
            presentSurface = swipes,
        };
        side.Discard.SceneObject.With(
            new BoxCollider { Size = new(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight), Center = new(0f, PileTapHeight, 0f) },
            handler
        );
        return handler;
    }

    /// <summary>Over the top card of a full pile.</summary>
    private const float PileTapHeight = 0.4f;
}
