using jux.ui;

namespace jux.playmat;

/// <summary>
/// The window of revealed mulligan hands, standing over the middle of the board and turned to face the camera, so that it reads as a
/// flat window rather than as a panel lying on the slanting board: a header with the number of hands, a row of card places with
/// scroll buttons, the page label between the page buttons, and the done button. The veil under it lies on the board.
/// </summary>
public static class MulliganWindow
{
    public const string Path = "playmat/viewers/Mulligan";

    /// <summary>Pixels of the window's controls in one board unit, so that its type reads as on a screen from the camera.</summary>
    private const float PixelsPerUnit = BoardPrint.PixelsPerUnit / BoardPrint.LabelScale;

    private const float Width = 940f;
    private const float Height = 350f;

    /// <summary>
    /// A place for each card of a dealt hand, so that a hand of as many different cards is shown whole: the page buttons are then the
    /// window's only arrows, and the scroll buttons, at the row's ends, would show only for a longer row.
    /// </summary>
    private const int Anchors = 7;

    /// <summary>
    /// The cards stand as large as seven of them fit side by side, a little apart, between the scroll buttons, so that their names and
    /// hit points read without a zoom; the header's second line and the footer keep clear of them above and below.
    /// </summary>
    private const float CardScale = 1.48f;

    private const float CardGap = 0.12f;
    private const float AnchorGap = CardScale * BoardPrint.CardWidth + CardGap;
    private const float CardLift = 0.05f;

    /// <summary>
    /// Each card stands this much nearer the camera than the one on its right, too little to see: the count of a stack stands half off
    /// its card's right edge, and so it is drawn over the next card rather than under it.
    /// </summary>
    private const float NearerThanTheNext = 0.02f;
    private const float HeaderY = 140f;
    private const float FooterY = -140f;
    private const float ScrollX = 420f;
    private const float PageButtonX = 120f;
    private const float DoneX = 360f;
    private const float LabelWidth = 160f;
    private const float SmallButton = 40f;

    /// <summary>
    /// The window's own veil lies this far under it, over the board, and below the window's near edge, which its turn toward the camera
    /// brings down.
    /// </summary>
    private const float VeilDrop = -1.4f;

    /// <summary>The window leans back from lying on the board by as much as the camera leans from looking straight down.</summary>
    private const float FacingCamera = PlaymatScene.CameraTilt - 90f;

    [Template(Path)]
    private static SceneObject build()
    {
        var left = Ui.IconButton(Icons.Back, SmallButton).Named("PageLeft").At(-PageButtonX, FooterY).AsListenable(out var pageLeft);
        var right = Ui.IconButton(Icons.Forward, SmallButton).Named("PageRight").At(PageButtonX, FooterY).AsListenable(out var pageRight);
        // The window's only way out, so Return closes it as its click does.
        var done = Ui.PrimaryButton(ViewerTexts.Done).Named("Done").OnKey(Key.Return).At(DoneX, FooterY).AsListenable(out var doneButton);
        var scrollLeft = Ui.IconButton(Icons.Back, SmallButton).Named("ScrollLeft").At(-ScrollX, 0f).AsListenable(out var scrollBack);
        var scrollRight = Ui.IconButton(Icons.Forward, SmallButton).Named("ScrollRight").At(ScrollX, 0f).AsListenable(out var scrollOn);
        var face = new SceneObject(
            "Face",
            Ui.Sprite(Sprites.Dialog, Width, Height).Named("Panel").At(0f, 0f, 1f),
            // The header's first line stands at its place, and a second one hangs below it, above the cards.
            Ui.Text(null, TextLook.Heading, Width - 2f * Space.Huge, lines: 2, Pivot.Top)
                .Named("Header")
                .At(0f, HeaderY - TextLook.Heading.LineHeight / 2f)
                .Get(out JuxFTPTextArea header),
            Ui.Text(null, TextLook.Strong, LabelWidth).Named("Page").At(0f, FooterY).Get(out JuxFTPTextArea page),
            left,
            right,
            done,
            scrollLeft,
            scrollRight
        ).Rotated(90f).Scaled(1f / PixelsPerUnit).With(new RenderGroup { SortsAsOne = true });
        var anchors = Enumerable
            .Range(0, Anchors)
            .Select(anchor =>
                new SceneObject($"Anchor{anchor}")
                    .At((anchor - (Anchors - 1) / 2f) * AnchorGap, CardLift + (Anchors - 1 - anchor) * NearerThanTheNext, 0f)
                    .Scaled(CardScale)
            )
            .ToList();
        var carousel = new MulliganCarouselRenderRequester
        {
            carouselAnchors = [.. anchors.Select(anchor => anchor.Transform)],
            scrollLeft = scrollBack,
            scrollRight = scrollOn,
            suppressHint = true,
        };
        var veil = ViewerScenes.Blackout("Blackout", out var blackout).At(0f, VeilDrop, 0f);
        var window = new SceneObject("Window", face, new SceneObject("Cards", anchors).With(carousel)).Rotated(FacingCamera);
        return new SceneObject("MulliganReveal", veil, window).With(
            new MulliganRevealArea
            {
                BlackoutAnimator = blackout,
                CarouselRenderer = carousel,
                SubHeaderText = header,
                CardPaneText = page,
                MulliganPageLeftButton = pageLeft,
                MulliganPageRightButton = pageRight,
                DoneButton = doneButton,
            }
        );
    }
}
