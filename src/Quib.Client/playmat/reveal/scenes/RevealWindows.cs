using jux.ui;

namespace jux.playmat;

/// <summary>
/// The windows of revealed cards, laid over the middle of the board under a veil: the prompt above a row of the revealed cards with its
/// scroll buttons, and, in the window of a choice, a row of five places for the chosen cards under it, Done and the way to the board.
/// The first child is the visible window, which the way to the board hides; the veil lies apart.
/// </summary>
public static class RevealWindows
{
    public const string SelectionPath = "playmat/reveal/Selection";
    public const string PlainPath = "playmat/reveal/Plain";
    public const string AssociationPath = "playmat/reveal/Association";

    /// <summary>Pixels of the window's controls in one board unit, so that its type reads as on a screen from the camera.</summary>
    private const float PixelsPerUnit = BoardPrint.PixelsPerUnit / BoardPrint.LabelScale;

    private const float Width = 880f;
    private const float SelectionHeight = 560f;
    private const float PlainHeight = 330f;
    private const int Anchors = 5;

    /// <summary>The row of chosen cards always has five places; the shown ones are centred among them.</summary>
    private const int ChosenPlaces = 5;

    private const float AnchorGap = 2.1f;

    /// <summary>
    /// The row of revealed cards lies this far left of the middle while the card that revealed them stands in the target-select area,
    /// right of the middle, so that the row's last place ends before that card; without one it is moved to the middle.
    /// </summary>
    private const float BesideSourceX = -2.8f;

    /// <summary>A wheel notch, a tenth of a step, scrolls one card.</summary>
    private const float WheelCardsPerStep = 10f;
    private const float CardLift = 0.05f;

    /// <summary>
    /// The two rows lie far enough apart that the card in the target-select area, which stands level with the middle of the window,
    /// fits between them and covers neither a revealed card, its glow nor a place of the chosen row.
    /// </summary>
    private const float PileRowZ = 2.6f;

    private const float ChosenRowZ = -2.6f;
    private const float PromptY = 240f;
    private const float PlainPromptY = 130f;
    private const float FooterY = -245f;
    private const float PlainFooterY = -130f;
    private const float ScrollX = 390f;
    private const float DoneX = 280f;
    private const float BoardX = -260f;
    private const float SmallButton = 40f;
    private const float GlowMargin = 18f;
    private const float NumberY = -62f;

    /// <summary>
    /// The panel lies this far under the cards, and the veil further under it, over the board: the panel sorts as one piece by its
    /// middle, so that the rows away from its middle would otherwise sink behind it.
    /// </summary>
    private const float FaceDrop = -0.7f;

    private const float VeilDrop = -1.4f;

    /// <summary>Where the cards wait, out of sight, while they are not on an anchor.</summary>
    private const float ParkedHeight = -40f;

    private static readonly float pileZ = PileRowZ * PixelsPerUnit;
    private static readonly float chosenZ = ChosenRowZ * PixelsPerUnit;

    [Template(SelectionPath)]
    private static SceneObject selection() => choosing("SelectionReveal", association: false);

    /// <summary>The window of an association: revealed cards above, the targets in the places below, each with its pips beside it.</summary>
    [Template(AssociationPath)]
    private static SceneObject association() => choosing("AssociationReveal", association: true);

    private static SceneObject choosing(string name, bool association)
    {
        var done = button(Ui.PrimaryButton(ViewerTexts.Done).Named("Done").At(DoneX, FooterY), out var doneButton);
        var board = button(Ui.Button(ViewerTexts.ShowPlaymat).Named("ShowBoard").At(BoardX, FooterY), out var showBoard);
        var pileLeft = button(Ui.IconButton(Icons.Back, SmallButton).Named("PileLeft").At(-ScrollX, pileZ), out var pileBack);
        var pileRight = button(Ui.IconButton(Icons.Forward, SmallButton).Named("PileRight").At(ScrollX, pileZ), out var pileOn);
        var chosenLeft = button(Ui.IconButton(Icons.Back, SmallButton).Named("ChosenLeft").At(-ScrollX, chosenZ), out var chosenBack);
        var chosenRight = button(Ui.IconButton(Icons.Forward, SmallButton).Named("ChosenRight").At(ScrollX, chosenZ), out var chosenOn);
        var face = new SceneObject(
            "Face",
            Ui.Sprite(Sprites.Dialog, Width, SelectionHeight).Named("Panel").At(0f, 0f, 1f),
            Ui.Text(null, TextLook.Heading, Width - 2f * Space.Huge).Named("Prompt").At(0f, PromptY).Get(out JuxFTPTextArea prompt),
            done,
            board,
            pileLeft,
            pileRight,
            chosenLeft,
            chosenRight
        )
            .At(0f, FaceDrop, 0f)
            .Rotated(90f)
            .Scaled(1f / PixelsPerUnit)
            .With(new RenderGroup { SortsAsOne = true });
        var parked = new SceneObject("Parked").At(0f, ParkedHeight, 0f);
        var pileAnchors = row("Pile", PileRowZ);
        var mode = association ? RenderModeConfig.RenderModes.RevealAssociatedEntityCard : RenderModeConfig.RenderModes.SelectionRevealCard;
        var pile = association ? new AssociatedEntityRevealCarouselRequester() : new CarouselRenderRequester();
        (pile.carouselAnchors, pile.scrollLeft, pile.scrollRight) = ([.. pileAnchors.Select(anchor => anchor.Transform)], pileBack, pileOn);
        (pile.hiddenAnchor, pile.displayStacked, pile.renderMode) = (parked.Transform, false, mode);
        var places = Enumerable.Range(0, ChosenPlaces).Select(place).ToList();
        var chosen = new SelectedAreaRenderRequester
        {
            SelectionEmptySlots = [.. places],
            scrollLeft = chosenBack,
            scrollRight = chosenOn,
            hiddenAnchor = parked.Transform,
            displayStacked = false,
            renderMode = mode,
        };
        var zone = scrolling(new SceneObject("Cards", pileAnchors).At(BesideSourceX, 0f, 0f).With(pile), PileRowZ);
        var centre = new SceneObject("Centre");
        var chosenRow = new SceneObject("Chosen", places).With(chosen);
        if (!association)
        {
            // The two sides onto which a lifted card is dropped.
            zone.With(new SelectionRevealDropTarget { isSelectedCardArea = false });
            chosenRow.With(
                new BoxCollider
                {
                    Center = new Vector3(0f, 0f, ChosenRowZ),
                    Size = new Vector3(Anchors * AnchorGap, 0f, BoardPrint.CardHeight),
                },
                new SelectionRevealDropTarget { isSelectedCardArea = true }
            );
        }
        var window = new SceneObject("Window", face, parked, zone, chosenRow, centre);
        var veil = ViewerScenes.Blackout("Blackout", out var blackout).At(0f, VeilDrop, 0f);
        var back = backToCards();
        var root = new SceneObject(name, window, veil);
        if (association)
            root.With(new RevealAssociatedEntityPipRequesters());
        return root.With(
            new SelectionRevealArea
            {
                PileContents = pile,
                PromptLabel = prompt,
                Prompt = prompt.SceneObject,
                Blackout = blackout,
                RevealCardsZone = zone.Transform,
                CenterAnchor = centre.Transform,
                DoneButton = doneButton,
                SelectedArea = chosen,
                ShowPlaymatButton = showBoard,
                ShowSelectionRevealButtonTemplate = back.GetComponent<CommandListenableButton>()!,
            }
        );
    }

    [Template(PlainPath)]
    private static SceneObject plain()
    {
        var done = button(Ui.PrimaryButton(ViewerTexts.Done).Named("Done").At(DoneX, PlainFooterY), out var doneButton);
        var left = button(Ui.IconButton(Icons.Back, SmallButton).Named("PileLeft").At(-ScrollX, 0f), out var back);
        var right = button(Ui.IconButton(Icons.Forward, SmallButton).Named("PileRight").At(ScrollX, 0f), out var on);
        var face = new SceneObject(
            "Face",
            Ui.Sprite(Sprites.Dialog, Width, PlainHeight).Named("Panel").At(0f, 0f, 1f),
            Ui.Text(null, TextLook.Heading, Width - 2f * Space.Huge).Named("Prompt").At(0f, PlainPromptY).Get(out JuxFTPTextArea prompt),
            done,
            left,
            right
        )
            .At(0f, FaceDrop, 0f)
            .Rotated(90f)
            .Scaled(1f / PixelsPerUnit)
            .With(new RenderGroup { SortsAsOne = true });
        var parked = new SceneObject("Parked").At(0f, ParkedHeight, 0f);
        var anchors = row("Pile", 0f);
        var pile = new CarouselRenderRequester
        {
            carouselAnchors = [.. anchors.Select(anchor => anchor.Transform)],
            scrollLeft = back,
            scrollRight = on,
            hiddenAnchor = parked.Transform,
            displayStacked = false,
        };
        var zone = scrolling(new SceneObject("Cards", anchors).At(BesideSourceX, 0f, 0f).With(pile), 0f);
        var centre = new SceneObject("Centre");
        var window = new SceneObject("Window", face, parked, zone, centre);
        var veil = ViewerScenes.Blackout("Blackout", out var blackout).At(0f, VeilDrop, 0f);
        return new SceneObject("Reveal", window, veil).With(
            new RevealArea
            {
                PileContents = pile,
                PromptLabel = prompt,
                Prompt = prompt.SceneObject,
                Blackout = blackout,
                RevealCardsZone = zone.Transform,
                CenterAnchor = centre.Transform,
                DoneButton = doneButton,
            }
        );
    }

    /// <summary>A row that sideways drags and the wheel scroll a card at a time, over the whole width of its anchors.</summary>
    private static SceneObject scrolling(SceneObject row, float z) =>
        row.With(
            new BoxCollider { Center = new Vector3(0f, 0f, z), Size = new Vector3(Anchors * AnchorGap, 0f, BoardPrint.CardHeight) },
            // A card at a time: a throw would carry the row past the card the drag ended on.
            new DraggableSelectionRevealItems
            {
                dragScrollFactor = 1f / AnchorGap,
                ScrollFactor = WheelCardsPerStep,
                HasMomentum = false,
            }
        );

    private static List<SceneObject> row(string name, float z) =>
        [
            .. Enumerable
                .Range(0, Anchors)
                .Select(anchor => new SceneObject($"{name}{anchor}").At((anchor - (Anchors - 1) / 2f) * AnchorGap, CardLift, z)),
        ];

    /// <summary>An empty place of the chosen row: its print, a glow while a card may go there, and its number.</summary>
    private static SceneObject place(int index)
    {
        var pixelsWide = BoardPrint.CardWidth * BoardPrint.PixelsPerUnit + GlowMargin;
        var pixelsHigh = BoardPrint.CardHeight * BoardPrint.PixelsPerUnit + GlowMargin;
        var glow = Ui.Sprite(Sprites.Glow, pixelsWide, pixelsHigh, Palette.Selectable).Named("Glow");
        var drop = Ui.Sprite(Sprites.Glow, pixelsWide, pixelsHigh, Palette.Chosen).Named("Drop");
        glow.With(new AdjustableAlphaUIWidget { widget = glow.GetComponent<Widget>()! });
        drop.With(new AdjustableAlphaUIWidget { widget = drop.GetComponent<Widget>()! });
        var number = Ui.Text(null, TextLook.Strong, pixelsWide).Named("Number").At(0f, NumberY * BoardPrint.LabelScale);
        var indicator = new DropIndicatorRenderer
        {
            glowRenderer = glow.GetComponent<AdjustableAlphaUIWidget>()!,
            dropRenderer = drop.GetComponent<AdjustableAlphaUIWidget>()!,
            numberLabel = number.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true),
        };
        return new SceneObject(
            $"Place{index}",
            BoardPrint.Slot("Print"),
            BoardPrint.Flat("Highlight", glow, drop, number).With(indicator)
        ).At((index - (ChosenPlaces - 1) / 2f) * AnchorGap, CardLift, ChosenRowZ);
    }

    /// <summary>
    /// The button that brings the window back while the player looks at the board: it stands on the board where it is placed, so
    /// its pixels are laid flat and scaled like the board's words; the root answers as the button.
    /// </summary>
    private static SceneObject backToCards()
    {
        var face = Ui.Button(ViewerTexts.ReturnToCards).Named("Button");
        var listenable = new CommandListenableButton
        {
            Button = face.RequireComponent<ImageButton>(),
            Label = face.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true),
        };
        face.With(new CommandListenableUIButton { Element = listenable });
        return new SceneObject(
            "BackToCards",
            new SceneObject("Face", face)
                .Rotated(90f)
                .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit)
                .With(new RenderGroup { SortsAsOne = true })
        )
            .With(listenable)
            .AsTemplate();
    }

    private static SceneObject button(SceneObject face, out CommandListenableButton listenable)
    {
        face.AsListenable();
        listenable = face.GetComponent<CommandListenableButton>()!;
        return face;
    }
}
