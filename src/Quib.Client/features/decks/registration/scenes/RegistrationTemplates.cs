/*
 * Builds the scene templates for a deck's printed registration: the sheet, the lines for its card
 * list and set key, and the rig that draws it into a texture. sheet makes the labels, marks, list
 * and grid and hands over those the view works with; cardLines loads three line templates as the
 * list's cells, and line gives those three the same columns. printController hands the anchor,
 * camera and viewport to the print controller. Sheet and rig must agree on SheetLayer and on the
 * form's size, which the sheet measures in pixels and the rig in metres.
 */
using FreeTypePlugin;

namespace jux.decks;

/// <summary>
/// The registration sheet, white paper with dark print, its rows, and the print controller that photographs it away from every screen.
/// </summary>
public static class RegistrationTemplates
{
    /// <summary>
    /// Each name ties a Template method to the code that loads it: cardLines finds the card, header
    /// and separator lines by these constants, so both ends must use the same one.
    /// </summary>
    public const string PrintController = "decks/PrintRegistration";
    public const string CardLine = "decks/RegistrationCardLine";
    public const string HeaderLine = "decks/RegistrationHeaderLine";
    public const string SeparatorLine = "decks/RegistrationSeparatorLine";
    public const string LegendLine = "decks/RegistrationLegendLine";

    /// <summary>A layer that no screen's camera draws, so the sheet is seen only by the print camera.</summary>
    public const int SheetLayer = 27;

    /// <summary>In metres, as the viewport measures its scene.</summary>
    private const float CameraDistance = 1f;
    private const float Margin = Space.Large;
    private const float Inner = QuibDeckRegistrationFormView.Width - 2f * Margin;
    private static readonly Vector3 farAway = new(0f, 30000f, 0f);

    private static readonly TextLook title = new(TypeSize.Heading, Palette.Ink, IsBold: true);
    private static readonly TextLook field = new(TypeSize.Caption, Palette.Ink);
    private static readonly TextLook strong = new(TypeSize.Caption, Palette.Ink, IsBold: true);
    /// <summary>
    /// White print needs a dark ground, which headerLine puts behind it; on the bare paper it would
    /// not show.
    /// </summary>
    private static readonly TextLook heading = new(TypeSize.Caption, Color.White, IsBold: true);

    /// <summary>
    /// The four columns add up to 50 + 340 + 80 + 80 = 550. cardLine counts some places from the
    /// row's middle and others from -Inner / 2, and the two ways meet on the same columns when
    /// Inner is 550 as well, so widen one column only by narrowing another.
    /// </summary>
    private const float QuantityWidth = 50f;
    private const float NameWidth = 340f;
    private const float SetWidth = 80f;
    private const float NumberWidth = 80f;
    private const float MarkSize = 12f;
    private const float LegendCellHeight = 22f;
    private const float SymbolSize = 16f;

    /// <summary>
    /// The age division's label and the season's line share one row of the sheet: the label is as wide as "Возрастная группа:", the
    /// longest of its languages, and the season's blank line takes what is left of the row beside the division's three boxes.
    /// </summary>
    private const float AgeDivisionWidth = 150f;

    /// <summary>
    /// The division beside the season takes 150 for its label, 3 x 60 for names and 3 x 12 for
    /// boxes, 366 in all, plus six small gaps. That has to fit in the three quarters of Inner left
    /// over here.
    /// </summary>
    private const float SeasonWidth = Inner / 4f;

    /// <summary>From the sheet's top edge down to a place on it.</summary>
    private static float down(float distance) => QuibDeckRegistrationFormView.Height / 2f - distance;

    /// <summary>
    /// Places on the sheet are counted from its centre with y upwards, so down(0) is the top edge
    /// and down(Height) the bottom one. The distances are fixed: a part that grows does not push
    /// the next one down, and has to be given room by hand.
    /// </summary>
    [Template(QuibDeckRegistrationFormView.Template)]
    private static SceneObject sheet()
    {
        const float width = QuibDeckRegistrationFormView.Width;
        const float height = QuibDeckRegistrationFormView.Height;
        var view = new QuibDeckRegistrationFormView();
        // Depth 2 keeps the paper behind the print, which stands around depth 0, since the camera
        // looks from the negative side.
        var paper = Ui.Sprite(Sprites.Solid, width, height, Color.White).Named("Paper").At(0f, 0f, 2f);
        var heading_ = Ui.Text(null, title, Inner, align: Pivot.Left).Get(out JuxFTPTextArea titleLabel).At(0f, down(35f));
        var player = halves(75f, out var playerName, out var date);
        var ids = halves(100f, out var playerID, out var dob);
        var division = Ui.Row(
            Space.Small,
            Ui.Text(null, field, AgeDivisionWidth, align: Pivot.Right).Get(out JuxFTPTextArea age),
            box(),
            Ui.Text(null, field, 60f, align: Pivot.Left).Get(out JuxFTPTextArea junior),
            box(),
            Ui.Text(null, field, 60f, align: Pivot.Left).Get(out JuxFTPTextArea senior),
            box(),
            Ui.Text(null, field, 60f, align: Pivot.Left).Get(out JuxFTPTextArea master)
        );
        var seasonRow = Ui.Spread(Inner, Ui.Text(null, field, SeasonWidth, align: Pivot.Left).Get(out JuxFTPTextArea season), division)
            .At(0f, down(125f));
        // The out marks are told apart by position alone. The mark beside the standard format's
        // name goes to the view as ValidationIcon_Modified; the other three keep their format's
        // name.
        var legality = Ui.Spread(
                Inner,
                format(RegistrationTexts.FormatStandard, out var modified),
                format(RegistrationTexts.FormatExpanded, out var expanded),
                format(RegistrationTexts.FormatLegacy, out var legacy),
                format(RegistrationTexts.FormatUnlimited, out var unlimited)
            )
            .At(0f, down(155f));
        var rows = cardLines(out var lines);
        var total = Ui.Text(null, title, Inner, align: Pivot.Right).Get(out JuxFTPTextArea totalLabel).At(0f, down(1015f), 0f);
        var legendTitle = Ui.Text(RegistrationTexts.Legend, strong, Inner, align: Pivot.Left).At(0f, down(1040f));
        var legendCell = new Vector2(Inner / 2f, LegendCellHeight);
        // The grid's origin is the centre of its first cell: -Inner / 2 plus half a cell of Inner
        // / 2 gives -Inner / 4. The second cell of a line then centres on Inner / 4, and the two
        // fill the width.
        var legend = new SceneObject("SetKey")
            .At(-Inner / 2f + legendCell.X / 2f, down(1062f), 0f)
            .With(out WidgetGrid legendGrid, new WidgetGrid { CellSize = legendCell, MaxPerLine = 2 });
        // Three lines: the statement takes them in every language, beside the organiser's box and above the sheet's foot.
        var disclaimer = Ui.Text(null, field, Inner * 0.6f, lines: 3, align: Pivot.Left)
            .Get(out JuxFTPTextArea disclaimerLabel)
            .At(-Inner * 0.2f, down(1150f));
        // The box covers 0.15 to 0.5 of Inner to the right of the centre, and the disclaimer -0.5
        // to 0.1, which leaves a gap of 0.05 between them. Widening either means moving its centre
        // by half as much.
        var office = Ui.Stack(
                Ui.Sprite(Sprites.Outline, Inner * 0.35f, 56f, Palette.Ink),
                Ui.Text(null, field, Inner * 0.33f).Get(out JuxFTPTextArea officeLabel).At(0f, 18f, -1f)
            )
            .At(Inner * 0.325f, down(1150f));

        (view.deckContentsDataSource, view.legend, view.LabelDeckRegistration, view.LabelPlayerName, view.LabelDeckListGeneratedOn) = (
            lines,
            legendGrid,
            titleLabel,
            playerName,
            date
        );
        (view.LabelPlayerID, view.LabelDOB, view.LabelSeason, view.LabelAgeDivision) = (playerID, dob, season, age);
        (view.LabelCheckboxJuniorDivision, view.LabelCheckboxSeniorDivision, view.LabelCheckboxMasterDivision) = (junior, senior, master);
        (view.LabelTotalCardsInDeck, view.LabelDisclaimer, view.LabelAdministrativeUse) = (totalLabel, disclaimerLabel, officeLabel);
        (view.ValidationIcon_Modified, view.ValidationIcon_Expanded, view.ValidationIcon_Legacy, view.ValidationIcon_Unlimited) = (
            modified,
            expanded,
            legacy,
            unlimited
        );
        // The layer is set last, once the parts hang under the root, because the print camera's
        // mask lets through SheetLayer alone. The line templates set it for themselves, as they
        // are built apart from the sheet.
        return new SceneObject(
            "RegistrationSheet",
            paper,
            heading_,
            player,
            ids,
            seasonRow,
            legality,
            rows,
            total,
            legendTitle,
            legend,
            disclaimer,
            office
        )
            .With(view)
            .OnLayer(SheetLayer);
    }

    /// <summary>The list of the deck's lines: a row for each that the sheet holds, every card and each section's heading and gap.</summary>
    private static SceneObject cardLines(out QuibDeckRegistrationDeckDataSource lines)
    {
        // Three rows more than SheetRows. The list starts near 185 and the total stands at 1015,
        // so raising SheetRows or RowHeight has to keep this height within the roughly 830 between
        // them.
        const float rowsHeight = (DeckRegistrationGrouping.SheetRows + 3) * QuibDeckRegistrationFormView.RowHeight;
        // The box is placed by its centre. Its top edge comes out at down(185) plus half a row,
        // which puts the middle of the first row exactly at down(185). Each loaded template must
        // have a ListCell on its root, or RequireComponent cannot supply the cell.
        return Ui.Box("Rows", Inner, rowsHeight)
            .At(0f, down(185f) + QuibDeckRegistrationFormView.RowHeight / 2f - rowsHeight / 2f, 0f)
            .With(
                new Panel { ClipSize = new(Inner, rowsHeight) },
                new ListView
                {
                    CellTemplates =
                    [
                        Templates.Load(CardLine)!.RequireComponent<ListCell>(),
                        Templates.Load(HeaderLine)!.RequireComponent<ListCell>(),
                        Templates.Load(SeparatorLine)!.RequireComponent<ListCell>(),
                    ],
                    CellSize = new(Inner, QuibDeckRegistrationFormView.RowHeight),
                    HasMomentum = false,
                }
            )
            .With(out lines);
    }

    /// <summary>
    /// Two texts of half the width each, so that they meet in the middle without overlapping; the
    /// first out label is the left one. Both start without text and are given to the view by sheet.
    /// </summary>
    private static SceneObject halves(float distance, out JuxFTPTextArea left, out JuxFTPTextArea right) =>
        Ui.Spread(
                Inner,
                Ui.Text(null, field, Inner / 2f, align: Pivot.Left).Get(out left),
                Ui.Text(null, field, Inner / 2f, align: Pivot.Right).Get(out right)
            )
            .At(0f, down(distance));

    /// <summary>
    /// The sprite is not handed out, so the view gets no hold on it. A mark that has to change
    /// later needs an out parameter, as in format.
    /// </summary>
    private static SceneObject box() => Ui.Sprite(Sprites.Outline, MarkSize, MarkSize, Palette.Ink);

    /// <summary>A format's name after its mark, an empty box until the deck's validity is known.</summary>
    private static SceneObject format(string name, out SpriteWidget mark) =>
        Ui.Row(Space.Tiny, Ui.Sprite(Sprites.Outline, MarkSize, MarkSize, Palette.Ink).Get(out mark), Ui.Text(name, strong, 0f));

    /// <summary>
    /// Carries everything a card's row may show, laid over the same columns: the four texts, the
    /// set's symbol, a wide helper name and two energy marks. The helper is 340 + 80 + 80 = 500
    /// wide and centred at 25, so it runs from -225 to 275 and leaves the quantity's column free.
    /// </summary>
    [Template(CardLine)]
    private static SceneObject cardLine()
    {
        var renderer = line(field, out var texts);
        var helper = Ui.Text(null, field, NameWidth + SetWidth + NumberWidth, align: Pivot.Left).Get(out JuxFTPTextArea helperName);
        var basic = Ui.Sprite(ValidSpriteMark, MarkSize, MarkSize, Palette.Ink).Get(out SpriteWidget basicMark);
        var special = Ui.Sprite(ValidSpriteMark, MarkSize, MarkSize, Palette.Ink).Get(out SpriteWidget specialMark);
        // The left edge of the set's column, 390 - Inner / 2. Half of SetWidth further on is the
        // middle of that column, where the basic mark stands; SetWidth plus half of NumberWidth is
        // the middle of the number's column, for the special mark.
        var markX = QuantityWidth + NameWidth - Inner / 2f;
        // The set's printed symbol stands at the left of the set's column, before its abbreviation.
        var setSymbol = Ui.Picture(null, SymbolSize, SymbolSize).Named("SetSymbol").Get(out TextureWidget symbolPicture);
        // Must be set before the scene object is built below: the same instance is attached to the
        // symbol's object there and kept by the renderer here.
        renderer.setIcon = new PrintIconRenderer { icon = symbolPicture };
        (renderer.helperNameText, renderer.basicEnergyConfirmation, renderer.specialEnergyConfirmation) = (
            helperName,
            basicMark,
            specialMark
        );
        return new SceneObject(
            "CardLine",
            texts,
            setSymbol.At(markX + Space.Tiny + SymbolSize / 2f, 0f).With(renderer.setIcon),
            helper.At(QuantityWidth / 2f, 0f),
            basic.At(markX + SetWidth / 2f, 0f),
            special.At(markX + SetWidth + NumberWidth / 2f, 0f)
        )
            .With(renderer, new ListCell { Identifier = QuibDeckRegistrationDeckDataSource.CardCell })
            .OnLayer(SheetLayer);
    }

    private const string ValidSpriteMark = Icons.Check;

    /// <summary>
    /// A white heading on an ink band. The band at depth 1 lies behind the texts at -1, and
    /// swapping the two would hide the words.
    /// </summary>
    [Template(HeaderLine)]
    private static SceneObject headerLine()
    {
        var renderer = line(heading, out var texts);
        // The renderer is given a helper label as in the other lines, but a heading has no use for
        // one, so it is switched off.
        var helper = Ui.Text(null, heading, 1f).Get(out JuxFTPTextArea unused);
        helper.SetActive(false);
        var band = Ui.Sprite(Sprites.Solid, Inner, QuibDeckRegistrationFormView.RowHeight, Palette.Ink).Get(out SpriteWidget background);
        (renderer.helperNameText, renderer.BackgroundMaterial) = (unused, background);
        return new SceneObject("HeaderLine", band.At(0f, 0f, 1f), texts.At(0f, 0f, -1f), helper)
            .With(renderer, new ListCell { Identifier = QuibDeckRegistrationDeckDataSource.HeaderCell })
            .OnLayer(SheetLayer);
    }

    /// <summary>
    /// An ordinary line with a divider half a row above its middle, which is its upper edge. The
    /// identifier has to differ from those of the card and header cells, as it is what tells the
    /// list's templates apart.
    /// </summary>
    [Template(SeparatorLine)]
    private static SceneObject separatorLine()
    {
        var renderer = line(field, out var texts);
        var helper = Ui.Text(null, field, 1f).Get(out JuxFTPTextArea unused);
        renderer.helperNameText = unused;
        return new SceneObject("SeparatorLine", texts, helper, Ui.Divider(Inner).At(0f, QuibDeckRegistrationFormView.RowHeight / 2f))
            .With(renderer, new ListCell { Identifier = QuibDeckRegistrationDeckDataSource.SeparatorCell })
            .OnLayer(SheetLayer);
    }

    /// <summary>The four columns every line has: quantity, name, set and number.</summary>
    private static QuibDeckRegistrationItemRender line(TextLook look, out SceneObject texts)
    {
        // No gap between the columns, so their places follow from the widths alone. The name may
        // take two lines, and NameLineHeight passes the look's line height on to the renderer.
        // helperNameText stays unset here: each caller fills it in and attaches the renderer to
        // its own root.
        texts = Ui.Row(
            0f,
            Ui.Text(null, look, QuantityWidth).Get(out JuxFTPTextArea quantity),
            Ui.Text(null, look, NameWidth, lines: 2, align: Pivot.Left).Get(out JuxFTPTextArea name),
            Ui.Text(null, look, SetWidth).Get(out JuxFTPTextArea set),
            Ui.Text(null, look, NumberWidth).Get(out JuxFTPTextArea number)
        );
        return new QuibDeckRegistrationItemRender
        {
            qtyText = quantity,
            nameText = name,
            setText = set,
            collectionNumberText = number,
            NameLineHeight = look.LineHeight,
        };
    }

    [Template(LegendLine)]
    private static SceneObject legendLine()
    {
        // The picture's size is its scale, so it sits one level below the root that is placed with a reset transform.
        var picture = Ui.Picture(null, SymbolSize, SymbolSize).Get(out TextureWidget texture);
        // Kept as a template for the symbol list's renderer and not placed in the row itself.
        // RunOnStart is off, so a copy does not start by itself.
        var symbol = new SceneObject("Symbol", picture).With(new AssetBundleTexture { Texture = texture, RunOnStart = false });
        var symbols = new SceneObject("Symbols")
            .With(out WidgetGrid grid, new WidgetGrid { CellSize = new(SymbolSize + Space.Tiny, SymbolSize) })
            .With(new DeckRegistrationSymbolListRenderer { SymbolTemplate = symbol.AsTemplate<AssetBundleTexture>() });
        symbols.RequireComponent<DeckRegistrationSymbolListRenderer>().Grid = grid;
        // The room is two symbol cells wide, and shifting the grid left by half a cell centres its
        // first cell in the left one. The row needs 40 + 170 + 32 = 242 plus its gaps, and must
        // stay within Inner / 2, the width of a cell in the set key, or it runs into its
        // neighbour.
        var row = Ui.Row(
            Space.Small,
            Ui.Text(null, strong, 40f, align: Pivot.Left).Get(out JuxFTPTextArea abbreviation),
            Ui.Text(null, field, 170f, align: Pivot.Left).Get(out JuxFTPTextArea name),
            Ui.Box("SymbolsRoom", 2f * (SymbolSize + Space.Tiny), SymbolSize, symbols.At(-(SymbolSize + Space.Tiny) / 2f, 0f))
        );
        return new SceneObject("LegendLine", row).With(
            new QuibDeckLegendItemRenderer
            {
                abrvText = abbreviation,
                nameText = name,
                symbolList = symbols.RequireComponent<DeckRegistrationSymbolListRenderer>(),
            }
        );
    }

    /// <summary>
    /// The camera stands at -1 and draws depths from there to 1, with the anchor in the middle at
    /// 0. The surface at -2 is thus out of its range. The sheet's own depths are shrunk by the
    /// anchor's scale as well, so the paper at 2 pixels stays close to 0.
    /// </summary>
    [Template(PrintController)]
    private static SceneObject printController()
    {
        // The sheet is laid out in pixels; under the anchor it shrinks to the viewport's metres, whose texture has one pixel for
        // each of the sheet's, so the picture is the sheet at its own size.
        var anchor = new SceneObject("SheetAnchor").Scaled(1f / Viewport.PixelsPerMeter);
        // The size in metres is the form's pixels divided by the same factor that scales the
        // anchor; changing one without the other would crop the sheet or leave a border around it.
        var viewport = new Viewport
        {
            Mesh = ViewportSurface.DefaultMesh,
            Size = new Vector2(QuibDeckRegistrationFormView.Width, QuibDeckRegistrationFormView.Height) / Viewport.PixelsPerMeter,
        };
        // The quad that would show the texture lies behind the camera, on the sheet's own layer, so no camera ever sees it.
        var surface = new SceneObject("RegistrationViewport").At(0f, 0f, -2f * CameraDistance).With(new MeshRenderer(), viewport);
        var camera = new Camera
        {
            Orthographic = true,
            Near = 0f,
            Far = 2f * CameraDistance,
            LayerMask = 1 << SheetLayer,
        };
        // Starts inactive, so the camera draws nothing until it is switched on. The viewport is
        // set on it beforehand, and the controller holds the same viewport.
        var eye = new SceneObject("RegistrationCamera")
            .At(0f, 0f, -CameraDistance)
            .With(camera)
            .With(out OrthoViewportCamera ortho)
            .Inactive();
        ortho.SetViewport(viewport);
        return new SceneObject("PrintRegistration", anchor, surface, eye)
            .At(farAway)
            .With(
                new PrintDeckRegistrationController
                {
                    regFormAnchor = anchor.Transform,
                    registrationCamera = ortho,
                    registrationViewport = viewport,
                }
            )
            .OnLayer(SheetLayer);
    }
}
