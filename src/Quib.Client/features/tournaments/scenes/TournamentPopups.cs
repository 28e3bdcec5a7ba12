/*
 * Builds the tournament screen's dialogs as scene objects, each under a template key, through
 * which the detail panel's buttons load the prizes and the results. Each builder works from the
 * inside out: it makes a row or tile, captures the labels and buttons through out variables, hands
 * them to the renderers, data sources and dialog component that will fill them, and attaches those
 * components to the tree. The builders only wire things together; apart from captions and fixed
 * icons, the texts stay null until those components set them. The methods share nothing but the
 * size constants, which depend on one another, so a changed width must be followed through its
 * sums.
 */
using jux.cards.items;
using jux.play;
using jux.playmat;

namespace jux.tournaments;

/// <summary>The popups of the tournament screen: the deck choice, the unmet fees, a tournament's prizes and its results.</summary>
public static class TournamentPopups
{
    /// <summary>
    /// The dialog is 80 wider than its rows, which leaves 40 on each side of the list, the helper
    /// text and the title line.
    /// </summary>
    private const float DeckDialogWidth = 620f;
    private const float DeckRowWidth = 540f;
    private const float DeckRowHeight = 64f;
    private const float DeckBoxSize = 48f;
    /// <summary>
    /// At 64 a row, 300 shows at most four whole decks, as 300 / 64 is about 4.7; the part of a
    /// fifth hints that the list goes on.
    /// </summary>
    private const float DeckListHeight = 300f;
    private const float FailedWidth = 520f;
    private const float FailedRowWidth = 440f;
    private const float PrizesWidth = 860f;
    private const float PrizeRowWidth = 440f;

    /// <summary>The prize's picture, beside a list as tall as the usual four places, more of which scroll.</summary>
    private const float PrizeViewHeight = 340f;
    private const float PrizeRowHeight = 56f;
    private const float PrizeRowGap = 2f;
    private const int PrizeRowsShown = 4;
    /// <summary>
    /// The width of the two-column prize grid: two boxes of 136 and the one gap between them, so
    /// 272 plus Space.Medium. It must change together with the column count and the gap given to
    /// Ui.Grid in Results.
    /// </summary>
    private const float ResultPrizesWidth = 2f * PrizeTileWidth + Space.Medium;
    /// <summary>
    /// The sum of what stands side by side in Results: the bracket, the gap, the prizes and a
    /// margin of Space.Huge at each edge. A wider bracket or tile therefore widens the dialog by
    /// itself.
    /// </summary>
    private const float ResultsWidth = BracketDrawing.Width + Space.Large + ResultPrizesWidth + 2f * Space.Huge;

    /// <summary>
    /// Round 1's eight seats spread over it as far apart as on the live bracket, a little more than the prizes beside take.
    /// </summary>
    private const float ResultBracketHeight = 400f;
    /// <summary>
    /// Sets the length of both tile arrays in Results; in two columns, four tiles make two rows.
    /// </summary>
    private const int PrizeTiles = 4;

    /// <summary>
    /// A prize's box, wider than its tile, so that the count plate can widen beyond the tile's margin and a long word keeps its size
    /// beside four digits, as "Получено 1075".
    /// </summary>
    private const float PrizeTileWidth = 136f;
    private const float PrizeTileHeight = 170f;

    /// <summary>
    /// The deck choice shown before joining. One data source feeds the list, the helper text, the
    /// dialog and the join button's handler, so all of them work from the same decks.
    /// </summary>
    [Template(TournamentTemplates.DeckSelect)]
    public static SceneObject DeckSelect()
    {
        var list = Ui.List("Decks", DeckListHeight, PlayScreenDeckRow.Build(DeckRowWidth, DeckRowHeight, DeckBoxSize))
            .Get(out ListView listView);
        var helper = Ui.Body(null, DeckRowWidth, lines: 2).Named("Helper").Get(out JuxFTPTextArea helperLabel);
        var source = new TournamentDeckListDataSource { List = listView, TrainerHelper = helperLabel };
        // Return does not join: an entry may take the tournament's fee, so Join is clicked, as a question's confirming button is.
        var join = Ui.PrimaryButton(TournamentTexts.Join, 176f, Icons.Play).Named("JoinWithDeck").Get(out ImageButton joinButton);
        var close = Ui.Button(CommonTexts.Close, 176f).Named("CloseDeckSelect").Get(out ImageButton closeButton);
        // Neither this cross nor the Close button gets a ClosePopupBehaviour here, unlike the
        // closing buttons of the other popups; both are handed to the dialog component instead.
        var cross = Ui.CloseButton().Get(out ImageButton xButton);
        var dialog = new DeckSelectDialog
        {
            buttonJoin = joinButton,
            deckDataSource = source,
            closeButton = closeButton,
            xButton = xButton,
        };
        // The handler is attached only now because it needs the dialog, which in turn needs the
        // button made above.
        join.With(
            new DeckSelectedJoinButtonHandler
            {
                dialog = dialog,
                deckDataSource = source,
                button = joinButton,
            }
        );
        // The mediator's tournamentDeckListDataSource takes the dialog, not the list's source.
        return Ui.Dialog(
                "DeckSelect",
                DeckDialogWidth,
                Ui.Column(
                    Space.Medium,
                    Ui.Spread(DeckRowWidth, Ui.Title(TournamentTexts.DeckSelectTitle, 400f, Pivot.Left), cross),
                    list.With(source),
                    helper,
                    Ui.Row(Space.Medium, close, join)
                )
            )
            .With(dialog, new TournamentSelectDeckModifiedLegalMediator { tournamentDeckListDataSource = dialog })
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// Tells the player which fees are unmet, one row for each, with the amount required on the
    /// left and the amount held on the right.
    /// </summary>
    [Template(TournamentTemplates.EntryFailed)]
    public static SceneObject EntryFailed()
    {
        // Positions are centres measured from the row's middle. The first caption is 90 wide, so
        // adding 45 to the left edge of -220 and Space.Medium puts its left side exactly
        // Space.Medium inside the row. The amount at -50 is 70 wide and spans -85 to -15, clear of
        // the icon at -100 and the caption at 40.
        var row = Ui.ListRow(
                new TournamentEntryFailedRequirementRenderer(),
                FailedRowWidth,
                56f,
                Ui.Caption(TournamentTexts.Required, 90f, align: Pivot.Left).At(-FailedRowWidth / 2f + Space.Medium + 45f, 0f, -1f),
                Ui.Icon(Icons.Coin, ControlSize.SmallIcon, Palette.Brass)
                    .Named("RequiredIcon")
                    .Get(out SpriteWidget requiredIcon)
                    .At(-100f, 0f, -1f),
                Ui.Text(null, TextLook.Strong, 70f, align: Pivot.Left).Named("Required").Get(out JuxFTPTextArea required).At(-50f, 0f, -1f),
                Ui.Caption(TournamentTexts.Have, 90f, align: Pivot.Left).At(40f, 0f, -1f),
                Ui.Icon(Icons.Coin, ControlSize.SmallIcon, Palette.Brass)
                    .Named("HaveIcon")
                    .Get(out SpriteWidget haveIcon)
                    .At(110f, 0f, -1f),
                Ui.Text(null, TextLook.Strong, 70f, align: Pivot.Left).Named("Have").Get(out JuxFTPTextArea have).At(160f, 0f, -1f)
            )
            .Set<TournamentEntryFailedRequirementRenderer>(renderer =>
            {
                // The out variables are already set here, as the row's children are built before
                // Set is called. Both icons start as coins, and the renderer holds them along with
                // the labels.
                renderer.requiredLabel = required;
                renderer.haveLabel = have;
                renderer.requiredSprite = requiredIcon;
                renderer.haveSprite = haveIcon;
            });
        // Room for two rows: 2 * 60 = 120, with 4 to spare over each row's height of 56.
        var list = Ui.List("Fees", 2f * 60f, row).Get(out ListView listView);
        var source = new TournamentFailedRequirementsDataSource { List = listView };
        return Ui.Dialog(
                "EntryFailed",
                FailedWidth,
                Ui.Column(
                    Space.Medium,
                    Ui.Icon(Icons.Warning, 48f, Palette.Danger),
                    Ui.Title(TournamentTexts.EntryFailedTitle, FailedRowWidth),
                    Ui.Body(TournamentTexts.EntryFailedBody, FailedRowWidth, lines: 2),
                    list.With(source),
                    Ui.PrimaryButton(CommonTexts.Ok).Named("OK").OnKey(Key.Return).OnKey(Key.Escape).With<ClosePopupBehaviour>()
                )
            )
            .With(new SubscriptionProvider(), new TournamentEntryFailedDialog { dataSource = source })
            .OnLayer(Ui.Layer);
    }

    [Template(TournamentTemplates.Prizes)]
    public static SceneObject Prizes()
    {
        // The place is 160 wide and centred 80 past its left side, so it starts 2 * Space.Large
        // from the row's edge, clear of the medal. The prize is 200 wide and right-aligned, ending
        // Space.Medium inside the other edge.
        var row = Ui.ListRow(
                new TournamentPrizesListRenderer(),
                PrizeRowWidth,
                PrizeRowHeight,
                Ui.Icon(Icons.Medal, ControlSize.SmallIcon, Palette.Brass).At(-PrizeRowWidth / 2f + Space.Large, 0f, -1f),
                Ui.Text(null, TextLook.Strong, 160f, align: Pivot.Left)
                    .Named("Place")
                    .Get(out JuxFTPTextArea place)
                    .At(-PrizeRowWidth / 2f + 2f * Space.Large + 80f, 0f, -1f),
                Ui.Text(null, TextLook.Body, 200f, align: Pivot.Right)
                    .Named("Prize")
                    .Get(out JuxFTPTextArea prize)
                    .At(PrizeRowWidth / 2f - Space.Medium - 100f, 0f, -1f)
            )
            .Set<TournamentPrizesListRenderer>(renderer =>
            {
                renderer.Col1PlaceLabel = place;
                renderer.Col2PrizesLabel = prize;
            });
        // Four rows of 56, each with its gap of 2, give a height of 232. The gap is passed to the
        // list as well, so that the height and the real spacing agree.
        var list = Ui.List("PrizeList", PrizeRowsShown * (PrizeRowHeight + PrizeRowGap), row, gap: PrizeRowGap).Get(out ListView listView);
        var source = new TournamentPrizesListDataSource { List = listView };
        var picture = TournamentPrizeTemplate.Build();
        // One factor scales both sides, so the picture keeps its proportions at a height of 340;
        // the box below multiplies the template's width by the same factor to reserve just the
        // room it takes.
        var scale = PrizeViewHeight / TournamentPrizeTemplate.Size.Y;
        var pictured = new SceneObject("PrizePicture", picture.Scaled(scale));
        var winBonus = Ui.Text(null, TextLook.Muted, PrizeRowWidth, lines: 2, align: Pivot.Left)
            .Named("WinBonus")
            .Get(out JuxFTPTextArea winBonusLabel);
        // The renderer is taken from the very picture placed in the dialog, so
        // TournamentPrizeTemplate.Build must keep a PrizeRenderer on the object it returns.
        var dialog = new TournamentViewPrizesDialog
        {
            dataSource = source,
            itemRenderer = picture.GetComponent<PrizeRenderer>(),
            winBonusLabel = winBonusLabel,
        };
        return Ui.Dialog(
                "PrizeTable",
                PrizesWidth,
                Ui.Column(
                    Space.Medium,
                    Ui.Spread(
                        PrizesWidth - 2f * Space.Huge,
                        Ui.Title(TournamentTexts.PrizesTitle, 400f, Pivot.Left),
                        Ui.CloseButton().With<ClosePopupBehaviour>()
                    ),
                    Ui.Row(
                        Space.Huge,
                        Ui.Column(Space.Medium, list.With(source), winBonus),
                        Ui.Box("Picture", TournamentPrizeTemplate.Size.X * scale, PrizeViewHeight, pictured)
                    )
                )
            )
            .With(dialog)
            .OnLayer(Ui.Layer);
    }

    [Template(TournamentTemplates.Results)]
    public static SceneObject Results()
    {
        // The drawing owns the seats and the box; the view below receives those same seats and is
        // later attached to that box, so what it fills is what the dialog shows.
        var drawing = new BracketDrawing(ResultBracketHeight);
        var bracket = new TournamentFinalStandingsBracketView
        {
            Round1Seats = drawing.Round1,
            Round2Seats = drawing.Round2,
            Round3Seats = drawing.Round3,
            Winner = drawing.Winner,
        };

        // The two arrays run in parallel: tiles[i] is the renderer sitting on the box
        // tileObjects[i]. The data source gets the first, the grid the second.
        var tiles = new TournamentFinalPrizeItemRenderer[PrizeTiles];
        var tileObjects = new SceneObject[PrizeTiles];
        for (var index = 0; index < PrizeTiles; index++)
        {
            // The plate under a prize says that its count was received, and the tile names tokens and tickets, which the coin and
            // the ticket alone do not.
            var tile = Templates
                .Load(SmallUnivItemRenderer.TemplatePath)!
                .CopyInert()
                .Set<SmallUnivItemRenderer>(renderer =>
                {
                    // Set on this turn's own copy, before it goes into its box. PlateRoom equals
                    // the box's width of 136, so the two must change together.
                    renderer.UseDataForCount = true;
                    renderer.CountCaption = OwnedPanel.ReceivedCaption;
                    renderer.PlateRoom = PrizeTileWidth;
                });
            // Boxes are named from one, Prize1 to Prize4, and start hidden, so a tile without a
            // prize leaves no empty frame.
            tileObjects[index] = Ui.Box($"Prize{index + 1}", PrizeTileWidth, PrizeTileHeight, tile).With(out tiles[index]).Inactive();
        }
        var prizes = new TournamentFinalPrizesDataSource { Tiles = tiles };
        // Made before the dialog's tree, as the title inside it writes its label straight into
        // view.TitleLabel.
        var view = new TournamentFinalStandingsView { prizesDataSource = prizes, bracketView = bracket };
        return Ui.Dialog(
                "Results",
                ResultsWidth,
                Ui.Column(
                    Space.Medium,
                    Ui.Spread(
                        ResultsWidth - 2f * Space.Huge,
                        Ui.Column(
                            Space.Tiny,
                            Pivot.Left,
                            Ui.Caption(TournamentTexts.ResultsTitle, 400f, align: Pivot.Left),
                            Ui.Title(null, 600f, Pivot.Left).Named("TournamentName").Get(out view.TitleLabel)
                        ),
                        Ui.CloseButton().With<ClosePopupBehaviour>()
                    ),
                    Ui.Row(
                        Space.Large,
                        Pivot.Top,
                        drawing.Box.Named("FinalBracket").With(bracket),
                        Ui.Column(
                            Space.Medium,
                            Pivot.Left,
                            Ui.Heading(TournamentTexts.ResultsPrizes, ResultPrizesWidth, Pivot.Left),
                            Ui.Grid(2, Space.Medium, tileObjects).Named("PrizeTiles").With(prizes)
                        )
                    ),
                    Ui.PrimaryButton(CommonTexts.Ok).Named("OK").OnKey(Key.Return).With<ClosePopupBehaviour>()
                )
            )
            .With(view)
            .OnLayer(Ui.Layer);
    }
}
