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

    private const int Anchors = 5;

    /// <summary>
    /// In both windows the revealed cards stand twice as large as on the mat, so that their names, hit points and attacks read
    /// without a zoom; in the window of a choice the chosen ones, already read, a little smaller, so that both rows and the card that
    /// revealed them fit in the height of a wide window.
    /// </summary>
    private const float PileScale = 2f;

    private const float ChosenScale = 1.74f;

    /// <summary>
    /// The row of chosen cards always has five places; the shown ones are centred among them, every other place, so that two
    /// neighbouring places never show at once and may lie closer than a card's width. Two shown places still leave room between
    /// their cards for the glow around both, with the number of the second against its own card, and for the column of pips at a
    /// card's right edge in the window of an association.
    /// </summary>
    private const int ChosenPlaces = 5;

    private const float ChosenPlaceGap = 1.32f;

    /// <summary>
    /// Between the middles of two neighbouring cards of the revealed row, in the row's units: the glows of two cards to choose meet
    /// between them, and the row leaves its scroll buttons room past the glow of its last cards inside a panel that keeps clear of the
    /// margin left of the board.
    /// </summary>
    private const float AnchorGap = 1.95f;

    /// <summary>A wheel notch, a tenth of a step, scrolls one card.</summary>
    private const float WheelCardsPerStep = 10f;
    private const float CardLift = 0.05f;

    /// <summary>
    /// The middles of the two rows of a choice, in board units from the middle of the window: far enough apart that the card in the
    /// target-select area, which stands level with the middle of the window, fits between them and covers neither a revealed card,
    /// its glow nor a place of the chosen row.
    /// </summary>
    private const float PileRowZ = 3.7f;

    private const float ChosenRowZ = -3.43f;

    /// <summary>Between the pile row's outer edge and the middle of the prompt above it, in board units.</summary>
    private const float BeyondRow = 1.15f;

    /// <summary>The panel reaches this far past the middle of the prompt, in board units.</summary>
    private const float PanelMargin = 0.65f;

    /// <summary>
    /// The panel of a choice reaches this far past the chosen row's cards: their glow and a margin, in board units. The numbers of an
    /// ordered choice stand beside their cards, so that the panel ends close under the row and clear of the player's corner.
    /// </summary>
    private const float BelowChosen = 0.5f;

    /// <summary>
    /// The plain panel reaches this far past the band of the card that revealed the row, in board units: far enough to cover the
    /// player's own active card under it to its lower edge, which the camera sees lower than the panel raised over the board, so that
    /// no strip of that card shows under the window.
    /// </summary>
    private const float BelowSource = 1.4f;

    /// <summary>
    /// Between the last card of a row and the middle of its scroll button, in board units: the revealed row's button just past the glow
    /// that marks a card to choose, which reaches a little beyond the card as the camera sees the raised card over the panel, and no
    /// further, so that the panel stays clear of the margin left of the board; the chosen row's a medium space past the number of the
    /// first place, which the camera sees a little further out than the panel under it, where the arrow lies.
    /// </summary>
    private const float PileScrollGap = 1.85f;

    private const float SmallButton = 40f;

    private const float ChosenScrollGap =
        ChosenScale * (NumberBeyondCard + NumberDisc / 2f) / BoardPrint.PixelsPerUnit + (Space.Medium + SmallButton / 2f) / PixelsPerUnit;

    /// <summary>
    /// Done and the way to the board are a little narrower than the stock buttons, so that beside the chosen row's arrows they still end
    /// inside the panel.
    /// </summary>
    private const float FooterButtonWidth = ControlSize.ButtonWidth - Space.Medium;

    /// <summary>
    /// Done and the way to the board stand up from the window, turned to face the camera as the windows of prizes and of redealt hands
    /// are, so that their words read upright: lying on the slanting board, a button off the middle is drawn sheared, like a false
    /// italic.
    /// </summary>
    private const float FacingCamera = PlaymatScene.CameraTilt - 90f;

    /// <summary>
    /// The number of a place stands on a disc against the left edge of its card, level with its middle, over the glow around that
    /// card: it reads as that card's, as the card before it lies the whole room between two places away, in the place's pixels.
    /// </summary>
    private const float NumberDisc = 44f;

    private const float NumberBeyondCard = NumberDisc / 2f;

    /// <summary>
    /// The number lies this far over the glow, and its disc this far under the number, its brass ring half as far, in the place's
    /// pixels: far enough apart to sort as they are stacked once the place is scaled onto the board.
    /// </summary>
    private const float OverTheGlow = 8f;

    private const float UnderTheNumber = 4f;

    /// <summary>
    /// The words over the first place of an ordered choice, which say where that card goes, stand this far above the card's top edge,
    /// clear of the glow around it, in the place's pixels; the window's other words are as large.
    /// </summary>
    private const float TopLabelBeyondCard = 14f;

    private static readonly TextLook TopLabelLook = TextLook.Heading with { Color = Palette.MutedText };

    private static float TopLabelY =>
        BoardPrint.CardHeight * BoardPrint.PixelsPerUnit / 2f + TopLabelBeyondCard + TopLabelLook.LineHeight / 2f;

    /// <summary>
    /// The name of the card that revealed the row stands left of it, level with it, in the band between the rows; the card stands in
    /// the target-select area, whose middle lies this far right of the window's.
    /// </summary>
    private const float SourceX = SharedAreas.TargetSelectX;

    private const float SourceLabelWidth = 400f;

    /// <summary>
    /// The name stands a little above the card's middle, in the panel's pixels, so that a long one keeps a gap from the words over
    /// the first place of the chosen row under it.
    /// </summary>
    private const float SourceLabelLift = Space.Small;

    /// <summary>The panel lies this far under the cards, and the veil further under it, over the board.</summary>
    private const float FaceDrop = -0.7f;

    /// <summary>How far toward the far row from the middle of the window the panel sorts against the cards, in board units.</summary>
    private const float FaceSortZ = 1.5f;

    private const float VeilDrop = -1.4f;

    /// <summary>Where the cards wait, out of sight, while they are not on an anchor.</summary>
    private const float ParkedHeight = -40f;

    private const float PileTop = PileRowZ + PileScale * BoardPrint.CardHeight / 2f;
    private const float ChosenBottom = ChosenRowZ - ChosenScale * BoardPrint.CardHeight / 2f;

    /// <summary>Half the width of a row, from its middle to the outer edge of its last card, in board units at a scale of one.</summary>
    private const float PileHalfWidth = (Anchors - 1) / 2f * AnchorGap + BoardPrint.CardWidth / 2f;

    private const float ChosenHalfWidth = (ChosenPlaces - 1) / 2f * ChosenPlaceGap + BoardPrint.CardWidth / 2f;

    // The window of a choice, in its panel's pixels. Done and the way to the board stand beside the chosen row.
    private const float PromptY = (PileTop + BeyondRow) * PixelsPerUnit;
    private const float PanelTop = PromptY + PanelMargin * PixelsPerUnit;
    private const float PanelBottom = (ChosenBottom - BelowChosen) * PixelsPerUnit;

    /// <summary>
    /// Once every revealed card has gone to the chosen row, the panel's far edge comes down to just above the card beside the window,
    /// whose top the camera sees a little under the revealed row's near edge, or, with no card there, to just above the chosen row: the
    /// prompt then stands over what it heads, the middle of its line this far above it, in board units.
    /// </summary>
    private const float AboveSource = 0.9f;

    private const float SourceBandTop = (PileRowZ - PileScale * BoardPrint.CardHeight / 2f + AboveSource + PanelMargin) * PixelsPerUnit;

    /// <summary>The far edge over the chosen row alone leaves the words over its first place room under the prompt.</summary>
    private static float ChosenRowTop =>
        (ChosenRowZ + ChosenScale * (TopLabelY + TopLabelLook.LineHeight / 2f) / BoardPrint.PixelsPerUnit + AboveSource + PanelMargin)
        * PixelsPerUnit;
    private const float PileScrollX = (PileScale * PileHalfWidth + PileScrollGap) * PixelsPerUnit;
    private const float ChosenScrollX = (ChosenScale * ChosenHalfWidth + ChosenScrollGap) * PixelsPerUnit;
    private const float FooterX = ChosenScrollX + SmallButton / 2f + Space.Small + FooterButtonWidth / 2f;
    private const float FooterY = ChosenRowZ * PixelsPerUnit;
    private const float Width = 2f * (PileScrollX + SmallButton / 2f) + 2f * Space.Medium;
    private const float PileArrowY = PileRowZ * PixelsPerUnit;
    private const float ChosenArrowY = ChosenRowZ * PixelsPerUnit;

    /// <summary>
    /// The plain window has the same row of revealed cards under the same prompt; the card that revealed them stands in the
    /// target-select area under the row, level with the middle of the window, with Done beside it, and the panel ends as far under
    /// that card as the row lies above it. Without such a card the row keeps its place, above the band that holds Done.
    /// </summary>
    private const float SourceClearance = PileRowZ - PileScale * BoardPrint.CardHeight / 2f;

    private const float PlainBottom = -(SourceClearance + BelowSource) * PixelsPerUnit;

    /// <summary>The right edge of the source card's label, a small gap left of the card, in the panel's pixels.</summary>
    private const float SourceLabelRight = (SourceX - BoardPrint.CardWidth / 2f) * PixelsPerUnit - Space.Medium;

    [Template(SelectionPath)]
    private static SceneObject selection() => choosing("SelectionReveal", association: false);

    /// <summary>
    /// The window of an association: revealed cards above, the targets in the places below, each with its pips beside it.
    /// </summary>
    [Template(AssociationPath)]
    private static SceneObject association() => choosing("AssociationReveal", association: true);

    private static SceneObject choosing(string name, bool association)
    {
        var done = Ui.PrimaryButton(ViewerTexts.Done, FooterButtonWidth)
            .Named("Done")
            .At(FooterX, FooterY)
            .Rotated(FacingCamera)
            .AsListenable(out var doneButton);
        var board = Ui.Button(ViewerTexts.ShowPlaymat, FooterButtonWidth)
            .Named("ShowBoard")
            .At(-FooterX, FooterY)
            .Rotated(FacingCamera)
            .AsListenable(out var showBoard);
        var (pileLeft, pileRight, pileBack, pileOn) = pileScrolls();
        var chosenLeft = Ui.IconButton(Icons.Back, SmallButton)
            .Named("ChosenLeft")
            .At(-ChosenScrollX, ChosenArrowY)
            .AsListenable(out var chosenBack);
        var chosenRight = Ui.IconButton(Icons.Forward, SmallButton)
            .Named("ChosenRight")
            .At(ChosenScrollX, ChosenArrowY)
            .AsListenable(out var chosenOn);
        var face = flatFace(
            panel(PanelBottom).As(out var panelFace),
            promptText(out var prompt).As(out var promptBox),
            sourceText(out var source),
            done,
            board,
            pileLeft,
            pileRight,
            chosenLeft,
            chosenRight
        );
        var parked = new SceneObject("Parked").At(0f, ParkedHeight, 0f);
        var pileAnchors = pileRow();
        var mode = association ? RenderModeConfig.RenderModes.RevealAssociatedEntityCard : RenderModeConfig.RenderModes.SelectionRevealCard;
        var pile = association ? new AssociatedEntityRevealCarouselRequester() : new CarouselRenderRequester();
        (pile.carouselAnchors, pile.scrollLeft, pile.scrollRight) = ([.. pileAnchors.Select(anchor => anchor.Transform)], pileBack, pileOn);
        // Copies of one card stand as one with their count, so that a search of a deck full of like energies shows each kind at once
        // rather than page after page of one; the pips of an association's revealed cards are drawn for each card, so there each
        // stands alone.
        (pile.hiddenAnchor, pile.displayStacked, pile.renderMode) = (parked.Transform, !association, mode);
        // A click takes a card of the choice's row, so the row stands still under the pointer; an association's cards are dragged.
        pile.HoldsPlacesUnderPointer = !association;
        var places = Enumerable.Range(0, ChosenPlaces).Select(index => place(index, ChosenRowZ / ChosenScale)).ToList();
        var chosen = new SelectedAreaRenderRequester
        {
            SelectionEmptySlots = [.. places],
            scrollLeft = chosenBack,
            scrollRight = chosenOn,
            hiddenAnchor = parked.Transform,
            displayStacked = false,
            renderMode = mode,
        };
        var zone = pileZone(pileAnchors, pile);
        var centre = new SceneObject("Centre");
        var chosenRow = new SceneObject("Chosen", places).Scaled(ChosenScale).With(chosen);
        if (!association)
        {
            // The two sides onto which a lifted card is dropped.
            zone.With(new SelectionRevealDropTarget { isSelectedCardArea = false });
            chosenRow.With(
                new BoxCollider
                {
                    Center = new Vector3(0f, 0f, ChosenRowZ / ChosenScale),
                    Size = new Vector3(2f * ChosenHalfWidth, 0f, BoardPrint.CardHeight),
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
        var area = new SelectionRevealArea
        {
            PileContents = pile,
            PromptLabel = prompt,
            Prompt = prompt.SceneObject,
            SourceLabel = source,
            Blackout = blackout,
            RevealCardsZone = zone.Transform,
            CenterAnchor = centre.Transform,
            DoneButton = doneButton,
            SelectedArea = chosen,
            ShowPlaymatButton = showBoard,
            ShowSelectionRevealButtonTemplate = back.GetComponent<CommandListenableButton>()!,
        };
        return root.With(
            area,
            new RevealPanelFit
            {
                Window = area,
                Panel = panelFace.GetComponent<SpriteWidget>()!,
                Prompt = promptBox.Transform,
                RowTop = PanelTop,
                SourceTop = SourceBandTop,
                ChosenTop = ChosenRowTop,
                Bottom = PanelBottom,
                PromptBelowTop = PanelMargin * PixelsPerUnit,
            }
        );
    }

    [Template(PlainPath)]
    private static SceneObject plain()
    {
        // The plain window's only way on, so Return closes it as its click does.
        var done = Ui.PrimaryButton(ViewerTexts.Done, FooterButtonWidth)
            .Named("Done")
            .OnKey(Key.Return)
            .At(FooterX, 0f)
            .Rotated(FacingCamera)
            .AsListenable(out var doneButton);
        var (left, right, back, on) = pileScrolls();
        var face = flatFace(panel(PlainBottom), promptText(out var prompt), sourceText(out var source), done, left, right);
        var parked = new SceneObject("Parked").At(0f, ParkedHeight, 0f);
        var anchors = pileRow();
        var pile = new CarouselRenderRequester
        {
            carouselAnchors = [.. anchors.Select(anchor => anchor.Transform)],
            scrollLeft = back,
            scrollRight = on,
            hiddenAnchor = parked.Transform,
            displayStacked = false,
        };
        var zone = pileZone(anchors, pile);
        var centre = new SceneObject("Centre");
        var window = new SceneObject("Window", face, parked, zone, centre);
        var veil = ViewerScenes.Blackout("Blackout", out var blackout).At(0f, VeilDrop, 0f);
        return new SceneObject("Reveal", window, veil).With(
            new RevealArea
            {
                PileContents = pile,
                PromptLabel = prompt,
                Prompt = prompt.SceneObject,
                SourceLabel = source,
                Blackout = blackout,
                RevealCardsZone = zone.Transform,
                CenterAnchor = centre.Transform,
                DoneButton = doneButton,
            }
        );
    }

    /// <summary>The panel of a window, from over its prompt down to <paramref name="bottom"/>, in its pixels.</summary>
    private static SceneObject panel(float bottom) =>
        Ui.Sprite(Sprites.Dialog, Width, PanelTop - bottom).Named("Panel").At(0f, (PanelTop + bottom) / 2f, 1f);

    private static SceneObject promptText(out JuxFTPTextArea prompt) =>
        Ui.Text(null, TextLook.Heading, Width - 2f * Space.Huge).Named("Prompt").At(0f, PromptY).Get(out prompt);

    /// <summary>What the card beside the row is, so that a player new to the game knows why it stands there; the window names it.</summary>
    private static SceneObject sourceText(out JuxFTPTextArea source) =>
        Ui.Text(null, TextLook.Heading with { Color = Palette.MutedText }, SourceLabelWidth, align: Pivot.Right)
            .Named("Source")
            .At(SourceLabelRight - SourceLabelWidth / 2f, SourceLabelLift)
            .Get(out source);

    private static (SceneObject Left, SceneObject Right, CommandListenableButton Back, CommandListenableButton On) pileScrolls()
    {
        var left = Ui.IconButton(Icons.Back, SmallButton).Named("PileLeft").At(-PileScrollX, PileArrowY).AsListenable(out var back);
        var right = Ui.IconButton(Icons.Forward, SmallButton).Named("PileRight").At(PileScrollX, PileArrowY).AsListenable(out var on);
        return (left, right, back, on);
    }

    /// <summary>The anchors of the row of revealed cards, in the row's own units, before it is scaled up.</summary>
    private static List<SceneObject> pileRow() => row("Pile", PileRowZ / PileScale);

    private static SceneObject pileZone(List<SceneObject> anchors, CarouselRenderRequester pile) =>
        scrolling(new SceneObject("Cards", anchors).Scaled(PileScale).With(pile), PileRowZ / PileScale);

    /// <summary>
    /// The panel and its controls, laid flat under the cards. They sort as one piece against the cards at a point beyond the middle
    /// of the window, so that the cards of the far row, whose middles lie well past the middle, are still drawn over the panel.
    /// </summary>
    private static SceneObject flatFace(params SceneObject[] widgets) =>
        new SceneObject("Face", new SceneObject("Layout", widgets).At(0f, -FaceSortZ * PixelsPerUnit))
            .At(0f, FaceDrop, FaceSortZ)
            .Rotated(90f)
            .Scaled(1f / PixelsPerUnit)
            .With(new RenderGroup { SortsAsOne = true });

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

    /// <summary>
    /// An empty place of the chosen row: its print, a glow while a card may go there, and its number beside it, on a disc that shows and
    /// hides with the number.
    /// </summary>
    private static SceneObject place(int index, float z)
    {
        var (pixelsWide, pixelsHigh) = (BoardPrint.CardWidth * BoardPrint.PixelsPerUnit, BoardPrint.CardHeight * BoardPrint.PixelsPerUnit);
        var glow = BoardPrint.PlaceLight("Glow", pixelsWide, pixelsHigh, Palette.Selectable);
        var drop = BoardPrint.PlaceLight("Drop", pixelsWide, pixelsHigh, Palette.Chosen);
        var number = Ui.Text(null, TextLook.Heading, NumberDisc)
            .Named("Number")
            .At(-(BoardPrint.CardWidth * BoardPrint.PixelsPerUnit / 2f + NumberBeyondCard), 0f, -OverTheGlow);
        number
            .GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!
            .SceneObject.Holding(
                Ui.Sprite(Sprites.Disc, NumberDisc, NumberDisc, Palette.Panel).Named("Disc").At(0f, 0f, UnderTheNumber),
                Ui.Sprite(Sprites.Ring, NumberDisc, NumberDisc, Palette.Brass).Named("Ring").At(0f, 0f, UnderTheNumber / 2f)
            );
        var top = Ui.Text(null, TopLabelLook, BoardPrint.CardWidth * BoardPrint.PixelsPerUnit + 2f * NumberDisc)
            .Named("Top")
            .At(0f, TopLabelY, -OverTheGlow);
        var indicator = new DropIndicatorRenderer
        {
            glowRenderer = glow.GetComponent<AdjustableAlphaUIWidgets>()!,
            dropRenderer = drop.GetComponent<AdjustableAlphaUIWidgets>()!,
            numberLabel = number.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true),
            topLabel = top.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true),
        };
        return new SceneObject(
            $"Place{index}",
            BoardPrint.WindowSlot("Print"),
            BoardPrint.Flat("Highlight", glow, drop, number, top).With(indicator)
        ).At((index - (ChosenPlaces - 1) / 2f) * ChosenPlaceGap, CardLift, z);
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
}
