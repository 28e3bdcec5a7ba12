using FreeTypePlugin;
using jux.ui;

namespace jux.playmat;

/// <summary>
/// The window of discarded cards, lying flat over the middle of the board: a dark panel that takes the clicks meant for the board under
/// it, a header, two rows of five places for the cards, and its close button beneath them.
/// </summary>
public static class DiscardRevealWindow
{
    public const string Path = "playmat/viewers/DiscardReveal";
    public const string CloseButtonPath = "playmat/viewers/DiscardRevealClose";

    private const int Columns = 5;
    private const int Rows = 2;
    private const float SlotGapX = 2.05f;
    private const float SlotGapZ = 2.75f;
    private const float CentreZ = 0.6f;
    private const float PanelMargin = 0.6f;
    private const float HeaderRoom = 1f;
    private const float ButtonRoom = 1.2f;
    private const float PanelWidth = Columns * SlotGapX + PanelMargin;
    private const float PanelDepth = Rows * SlotGapZ + HeaderRoom + ButtonRoom;
    private const float PanelZ = CentreZ + (HeaderRoom - ButtonRoom) / 2f;
    private const float HeaderZ = CentreZ + Rows * SlotGapZ / 2f + HeaderRoom / 2f;
    private const float ButtonZ = CentreZ - Rows * SlotGapZ / 2f - ButtonRoom / 2f;

    /// <summary>Under the cards laid into it, over everything that lies on the board.</summary>
    private const float PanelHeight = ViewerScenes.VeilHeight;

    private const float PanelAlpha = 0.96f;

    /// <summary>Where the frame sorts: beyond every card over it, and nearer than every card lying on the board under it.</summary>
    private const float FrameSortZ = 3.5f;
    private const float TransitionSeconds = 0.12f;

    [Template(Path)]
    private static SceneObject window()
    {
        var slots = Enumerable
            .Range(0, Columns * Rows)
            .Select(slot =>
                new SceneObject($"Slot{slot}").At(
                    (slot % Columns - (Columns - 1) / 2f) * SlotGapX,
                    0f,
                    ((Rows - 1) / 2f - slot / Columns) * SlotGapZ
                )
            )
            .ToList();
        var cards = new SceneObject("Cards", slots)
            .At(0f, ViewerScenes.GridHeight, CentreZ)
            .With(new LayoutBounds(), new SlotsArea { Slots = [.. slots.Select(slot => slot.Transform)] })
            .With(out DiscardEntityPlayArea area, new DiscardEntityPlayArea());
        // Panel and header sort as one piece, ordered by their lift, and count as lying beyond the cards over them, so that they dim
        // the board beneath without covering the cards laid into the window.
        var pixels = BoardPrint.PixelsPerUnit;
        var text = Ui.TextArea(null, TextLook.Heading, PanelWidth * pixels / BoardPrint.LabelScale)
            .With(out FreeTypeLocalizer localizer, new FreeTypeLocalizer { LocaleKey = ViewerTexts.DiscardRevealHeader });
        var header = new SceneObject("Header", text).Scaled(BoardPrint.LabelScale).At(0f, (HeaderZ - FrameSortZ) * pixels, -1f);
        var frame = BoardPrint
            .Flat(
                "Frame",
                Ui.Sprite(Sprites.Panel, PanelWidth * pixels, PanelDepth * pixels, Palette.Panel.WithAlpha(PanelAlpha))
                    .Named("Panel")
                    .At(0f, (PanelZ - FrameSortZ) * pixels, 0f)
                    .With(new BoxCollider { Size = new(PanelWidth * pixels, PanelDepth * pixels, 0f) }),
                header
            )
            .At(0f, PanelHeight, FrameSortZ)
            .With(new RenderGroup { SortsAsOne = true });
        var close = new SceneObject("Close")
            .At(0f, ViewerScenes.GridHeight, ButtonZ)
            .With(out TriggeredInstantiator instantiator, new TriggeredInstantiator { Template = Templates.Load(CloseButtonPath) });
        return new SceneObject("DiscardReveal", frame, cards, close).With(
            new NoopTransition { InDelay = TransitionSeconds, OutDelay = TransitionSeconds },
            new DiscardRevealDialog
            {
                entityArea = area,
                headerLabel = localizer,
                CloseInstantiator = instantiator,
            }
        );
    }

    /// <summary>A button lying flat over the board, its words as large as the board's labels, wherever its root is placed.</summary>
    [Template(CloseButtonPath)]
    private static SceneObject closeButton() =>
        new SceneObject(
            "CloseButton",
            new SceneObject("Face", Ui.Button(ViewerTexts.DiscardRevealClose).Named("CloseDiscardReveal").AsFuiButton())
                .Rotated(90f)
                .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit)
                .With(new RenderGroup { SortsAsOne = true })
        );
}
