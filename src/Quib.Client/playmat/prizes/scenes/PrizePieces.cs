namespace jux.playmat;

/// <summary>
/// What the match scene holds for the prizes beyond their places on the board: the grid over the middle into which a pile's prizes
/// fly to be looked at or chosen, the numbered drop targets of its row of six, the two page buttons beside it, and a click surface on
/// each side's prize pile.
/// </summary>
public sealed class PrizePieces
{
    /// <summary>Rows of three: a full pile of six fills the two middle rows, a longer one starts in the first.</summary>
    public const int Columns = 3;

    public const int Rows = 4;

    /// <summary>How many prizes the grid shows at once.</summary>
    public const int PageSize = Columns * Rows;

    /// <summary>A page button moves the shown prizes by one row.</summary>
    public const int ShiftAmount = Columns;

    /// <summary>Cards laid out to be looked at are drawn larger than on the mat, so that they read at a glance.</summary>
    private const float SlotScale = 1.45f;

    private const float SlotGap = 0.35f;
    private const float SlotGapX = BoardPrint.CardWidth * SlotScale + SlotGap;
    private const float SlotGapZ = BoardPrint.CardHeight * SlotScale + SlotGap;

    /// <summary>The page buttons stand this far beyond the grid's sides.</summary>
    private const float ButtonClearance = 1.6f;

    private const float ButtonPixels = 64f;

    /// <summary>The arrow fills this much of its button.</summary>
    private const float GlyphShare = 0.55f;

    private const float CaptionWidth = 4.8f;

    /// <summary>Between the back button and the caption's right edge.</summary>
    private const float CaptionClearance = 1.1f;

    /// <summary>Half the distance between the caption's two lines, in pixels.</summary>
    private const float CaptionLineGap = 16f;
    private const float PlaceAlpha = 0.5f;

    /// <summary>An open place's number sits on a badge at the middle of its near edge, over a card put there.</summary>
    private const float BadgePixels = 30f;

    private const float BadgeLift = 0.05f;
    private const float WeakHintAlpha = 0.5f;
    private const float StrongHintAlpha = 1f;
    private const float PlaceFillAlpha = 0.92f;
    private const float GlowReach = 36f;

    /// <summary>The pile takes clicks on a surface over its cards, so that the cards' own surfaces do not take them first.</summary>
    private const float PileTapHeight = 0.4f;

    private const float PileTapWidth = 4f;
    private const float PileTapDepth = 7.6f;

    public PrizePieces(PlaymatSide player1, PlaymatSide player2, SharedAreas shared)
    {
        var slots = Enumerable.Range(0, PageSize).Select(Slot).ToList();
        var targets = slots
            .Skip(SlotAssociatedAreaRenderRequester.horizontalPrizeCountOffset)
            .Take(SlotAssociatedAreaRenderRequester.horizontalViewablePrizeCount)
            .Select(slot => slot.GetComponentInChildren<PrizePileDropTarget>(includeInactive: true)!)
            .ToArray();
        shared
            .PrizePresent.Holding([.. slots, Caption()])
            .With(new Animator(LayoutController()))
            .With(
                Grid = new SlotAssociatedAreaRenderRequester
                {
                    CardLayer = Layer.Reveal,
                    startingOffset = PrizePileLayoutCommand.CentredOffset,
                    slots = [.. slots.Select(slot => slot.GetComponent<Animator>()!)],
                    prizeSlotDropTarget = targets,
                }
            );

        var half = Columns * SlotGapX / 2f + ButtonClearance;
        var present = shared.PrizePresent.Transform.LocalPosition;
        Root = new SceneObject(
            "PrizePaging",
            PageButton("PrizesBack", -ShiftAmount, out var backward).At(present.X - half, present.Y, present.Z),
            PageButton("PrizesForward", ShiftAmount, out var forward).At(present.X + half, present.Y, present.Z)
        );
        Player1 = Handler(player1, forward, backward, shared.TargetSelect);
        Player2 = Handler(player2, forward, backward, shared.TargetSelect);
        (forward.P1PrizeClickHandler, forward.P2PrizeClickHandler) = (Player1, Player2);
        (backward.P1PrizeClickHandler, backward.P2PrizeClickHandler) = (Player1, Player2);
    }

    /// <summary>
    /// The ground of the laid-out prizes, as large as the grid's two middle rows and a margin, which lies under the prizes' veil and
    /// shows with it: whatever lies on the board under the prizes, such as the opponent's active creature, is hidden behind them
    /// instead of showing between them, through a taken prize's place or beside a short row.
    /// </summary>
    public static SceneObject Window()
    {
        // Above and below the rows, the panel's edges are placed where the camera sees the rows' own edges on the panel's lower plane,
        // further off the farther they lie; beside them it keeps the rows' own width, which ends short of the way to the board.
        var (near, far) = (SeenOnTheWindow(-SlotGapZ - WindowMarginZ), SeenOnTheWindow(SlotGapZ + WindowMarginZ));
        var (width, depth) = (Columns * SlotGapX + 2f * WindowMargin, far - near);
        return new SceneObject("Window", Ui.Sprite(Sprites.Dialog, width * WindowPixels, depth * WindowPixels).Named("Panel"))
            .At(0f, WindowDrop, (near + far) / 2f)
            .Rotated(90f)
            .Scaled(1f / WindowPixels)
            .With(new RenderGroup { SortsAsOne = true });
    }

    private const float WindowPixels = BoardPrint.PixelsPerUnit / BoardPrint.LabelScale;

    /// <summary>
    /// Where the board camera sees a point of the laid-out prizes' middle column, this far along the board from their middle, on the
    /// plane of the window under them: the line from the camera through the point meets that plane further off.
    /// </summary>
    private static float SeenOnTheWindow(float along)
    {
        var (eye, height) = (new Vector3(0f, PlaymatScene.CameraHeight, PlaymatScene.CameraBack), ViewerScenes.VeilHeight + WindowDrop);
        var point = new Vector3(0f, SharedAreas.SelectHeight, along);
        return (eye + (point - eye) * ((eye.Y - height) / (eye.Y - point.Y))).Z;
    }

    /// <summary>Room around the prizes for the glow of those that may be taken.</summary>
    private const float WindowMargin = 0.45f;

    /// <summary>
    /// Above and below the rows more room, so that the glow ends short of the panel's edges there and the leaves in its corners show
    /// beyond it; beside the rows the way to the board stands close.
    /// </summary>
    private const float WindowMarginZ = 0.95f;

    /// <summary>Below the veil's own height, so that the window lies between the veiled board and the prizes.</summary>
    private const float WindowDrop = -0.3f;

    /// <summary>The page buttons, which the two sides share: only one side's prizes are laid out at a time.</summary>
    public SceneObject Root { get; }

    public SlotAssociatedAreaRenderRequester Grid { get; }

    public PrizeCardClickHandler Player1 { get; }

    public PrizeCardClickHandler Player2 { get; }

    /// <summary>
    /// Laid out in a row, the six places of a prize choice leave the grid's two middle rows and stand side by side across the middle,
    /// and go back when the row is given up.
    /// </summary>
    private static AnimatorController LayoutController()
    {
        var row = Enumerable
            .Range(
                SlotAssociatedAreaRenderRequester.horizontalPrizeCountOffset,
                SlotAssociatedAreaRenderRequester.horizontalViewablePrizeCount
            )
            .ToList();
        var toRow = new AnimationClip("Row");
        var toGrid = new AnimationClip("BackToGrid");
        foreach (var slot in row)
        {
            var (grid, inRow) = (GridPosition(slot), RowPosition(slot - row[0]));
            toRow.Move($"Slot{slot}", (0f, grid), (Motion.Flight, inRow, Easing.OutCubic));
            toGrid.Move($"Slot{slot}", (0f, inRow), (Motion.Flight, grid, Easing.OutCubic));
        }
        return new AnimatorController()
            .Parameter(PrizeTags.HorizontalLayout, ParameterKind.Bool)
            .State("Resting", new AnimationClip("Resting"))
            .To(toRow.Name, When.True(PrizeTags.HorizontalLayout))
            .State(toRow)
            .To(toGrid.Name, When.False(PrizeTags.HorizontalLayout))
            .State(toGrid)
            .To(toRow.Name, When.True(PrizeTags.HorizontalLayout));
    }

    private static Vector3 GridPosition(int slot) =>
        new((slot % Columns - (Columns - 1) / 2f) * SlotGapX, 0f, ((Rows - 1) / 2f - slot / Columns) * SlotGapZ);

    private static Vector3 RowPosition(int place) =>
        new((place - (SlotAssociatedAreaRenderRequester.horizontalViewablePrizeCount - 1) / 2f) * SlotGapX, 0f, 0f);

    /// <summary>Whose prizes these are and how to put them back, left of the grid beyond its back button.</summary>
    private static SceneObject Caption()
    {
        var width = CaptionWidth * BoardPrint.PixelsPerUnit / BoardPrint.LabelScale;
        var caption = new SceneObject(
            "Caption",
            Ui.Text(null, TextLook.Heading, width, align: Pivot.Right).Get(out JuxFTPTextArea title).At(0f, CaptionLineGap),
            Ui.Text(ViewerTexts.PutPrizesBack, TextLook.Caption with { Color = Palette.Text }, width, align: Pivot.Right)
                .At(0f, -CaptionLineGap)
        )
            .Rotated(90f)
            .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit)
            .At(-(Columns * SlotGapX / 2f + ButtonClearance + CaptionClearance + CaptionWidth / 2f), 0f, 0f)
            .Inactive();
        return caption.With(new PrizeViewCaption { Title = title });
    }

    /// <summary>
    /// A place of the grid: printed faintly while it is an empty prize place, bare otherwise. It is printed on the prizes' window, which
    /// would hide a place printed on the board, so that a taken prize's place shows beside the prizes left.
    /// </summary>
    private static SceneObject Slot(int slot)
    {
        var place = BoardPrint.WindowSlot("Place").Inactive();
        var drop = slot - SlotAssociatedAreaRenderRequester.horizontalPrizeCountOffset;
        return new SceneObject(
            $"Slot{slot}",
            place,
            drop is >= 0 and < SlotAssociatedAreaRenderRequester.horizontalViewablePrizeCount ? DropTarget() : null
        )
            .At(GridPosition(slot))
            .Scaled(SlotScale)
            .With(new Animator(SlotController()));
    }

    /// <summary>Takes a card dropped into its prize place while the choice allows it, glowing and numbered meanwhile.</summary>
    private static SceneObject DropTarget()
    {
        var badge = BoardPrint
            .Flat(
                "Number",
                Ui.Sprite(Sprites.Disc, BadgePixels, BadgePixels, Palette.Night),
                Ui.Sprite(Sprites.Ring, BadgePixels, BadgePixels, Palette.Brass).At(0f, 0f, -1f),
                Ui.TextArea(null, TextLook.Strong with { Color = Palette.Brass }, BadgePixels).Get(out JuxFTPTextArea label).At(0f, 0f, -2f)
            )
            .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit / SlotScale)
            .At(0f, BadgeLift, -BoardPrint.CardHeight / 2f)
            .With(new RenderGroup { SortsAsOne = true });
        var hint = Hint(badge, out var renderer);
        return new SceneObject("Drop", hint).With(
            new BoxCollider { Size = new(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight), Enabled = false },
            new PrizePileDropTarget { hintRenderer = renderer, numberLabel = label }
        );
    }

    /// <summary>
    /// An open place is outlined and faintly filled, brighter while it takes a card; a filled one glows in the chosen colour around
    /// its card. A prize place is never part of the bench, so its bench frames stay empty.
    /// </summary>
    private static SceneObject Hint(SceneObject badge, out HintRenderer renderer)
    {
        var (width, height) = (BoardPrint.CardWidth * BoardPrint.PixelsPerUnit, BoardPrint.CardHeight * BoardPrint.PixelsPerUnit);
        var looks = BoardPrint
            .Flat(
                "Looks",
                OpenPlace(width, height, WeakHintAlpha).Named("Weak").As(out var weak),
                OpenPlace(width, height, StrongHintAlpha).Named("Strong").As(out var strong),
                Ui.Stack(
                        Ui.Sprite(Sprites.Glow, width + 2f * GlowReach, height + 2f * GlowReach, Palette.Chosen),
                        Ui.Sprite(Sprites.Outline, width, height, Palette.Chosen).At(0f, 0f, -1f)
                    )
                    .Named("Selected")
                    .As(out var selected),
                new SceneObject("Bench").As(out var bench),
                new SceneObject("ExtendedBench").As(out var extended)
            )
            .At(0f, -BoardPrint.Lift, 0f)
            .With(new RenderGroup { SortsAsOne = true });
        renderer = new HintRenderer
        {
            weakHint = weak,
            strongHint = strong,
            selectedHint = selected,
            benchHint = bench,
            extendedbenchHint = extended,
        };
        return new SceneObject("Hint", looks, badge).With(renderer).Inactive();
    }

    /// <summary>A dark place that hides the board under it, its rim lit as brightly as the hint is strong.</summary>
    private static SceneObject OpenPlace(float width, float height, float rimAlpha) =>
        Ui.Stack(
            Ui.Sprite(Sprites.Glow, width + 2f * GlowReach, height + 2f * GlowReach, Palette.Selectable.WithAlpha(rimAlpha / 2f)),
            Ui.Sprite(Sprites.Rounded, width, height, Palette.Night.WithAlpha(PlaceFillAlpha)).At(0f, 0f, -1f),
            Ui.Sprite(Sprites.Outline, width, height, Palette.Selectable.WithAlpha(rimAlpha)).At(0f, 0f, -2f)
        );

    private static AnimatorController SlotController() =>
        new AnimatorController()
            .Parameter(SlottedGridLayout.EmptyParameter, ParameterKind.Bool)
            .State("Bare", new AnimationClip("Bare").Activate("Place", (0f, false)))
            .To("Empty", When.True(SlottedGridLayout.EmptyParameter))
            .State("Empty", new AnimationClip("Empty").Activate("Place", (0f, true)).Fade("Place", (0f, 0f), (Motion.Feedback, PlaceAlpha)))
            .To("Bare", When.False(SlottedGridLayout.EmptyParameter));

    /// <summary>A round brass button lying flat over the board, hidden until paging is possible.</summary>
    private static SceneObject PageButton(string name, int shift, out PrizePileIndexShiftComponent component)
    {
        var face = Ui.Pressable(
            "Button",
            Sprites.Button,
            ButtonPixels,
            ButtonPixels,
            Ui.Icon(shift > 0 ? Icons.Forward : Icons.Back, ButtonPixels * GlyphShare, Palette.Text).At(0f, 0f, -2f)
        );
        var flat = BoardPrint.Flat("Face", face).Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit).Inactive();
        return new SceneObject(name, flat).With(out component, new PrizePileIndexShiftComponent { AmountToShift = shift, Button = flat });
    }

    /// <summary>The click surface of one side's prize pile, over its cards.</summary>
    private static PrizeCardClickHandler Handler(
        PlaymatSide side,
        PrizePileIndexShiftComponent forward,
        PrizePileIndexShiftComponent backward,
        SingleCardArea targetSelect
    )
    {
        var handler = new PrizeCardClickHandler
        {
            entityObject = side.Prizes,
            IncrementButton = forward,
            DecrementButton = backward,
            DefaultPrizeCount = PageSize,
            targetSelectionCardArea = targetSelect,
        };
        side.Prizes.SceneObject.With(
            new BoxCollider
            {
                Size = new(PileTapWidth, 0f, PileTapDepth),
                Center = new(0f, PileTapHeight, 0f),
                Enabled = false,
            },
            handler
        );
        return handler;
    }
}
