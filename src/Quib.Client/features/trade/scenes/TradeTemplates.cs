using jux.cards.items;

namespace jux.trade;

/// <summary>The dialogs of the trade screen: the four ways of looking at a trade, and the report of one.</summary>
public static class TradeTemplates
{
    private const float PanelRows = 1.6f;
    private const int PanelColumns = 3;
    private const float TextWidth = 780f;
    private const float ReportWidth = 560f;

    /// <summary>Room for the caption before a side's rarity tiles, in either language.</summary>
    private const float RarityCaptionWidth = 128f;

    [Template(InspectTradeLotDialog.OtherTemplatePath)]
    private static SceneObject publicLot()
    {
        var view = new InspectPublicLotDialog();
        var hint = Ui.Caption(null, TextWidth).Named("Hint").Get(out view.HintLabel);
        return dialog("InspectLot", view, hint, report: reportButton(), center: Ui.PrimaryButton(TradeTexts.Accept).Named("Accept"));
    }

    [Template(InspectTradeLotDialog.PrivateTemplatePath)]
    private static SceneObject privateLot()
    {
        var view = new InspectPrivateLotDialog();
        var hint = Ui.Caption(null, TextWidth).Named("Hint").Get(out view.HintLabel);
        return dialog(
            "InspectLot",
            view,
            hint,
            report: reportButton(),
            left: Ui.DangerButton(TradeTexts.Reject).Named("Reject"),
            center: Ui.Button(TradeTexts.Counter).Named("Counter"),
            right: Ui.PrimaryButton(TradeTexts.Accept).Named("Accept")
        );
    }

    [Template(InspectTradeLotDialog.OwnTemplatePath)]
    private static SceneObject ownLot() =>
        dialog("InspectLot", new InspectMyTradeLotDialog(), null, center: Ui.DangerButton(TradeTexts.CancelLot).Named("CancelTrade"));

    [Template(InspectTradeLotDialog.HistoryTemplatePath)]
    private static SceneObject historyLot() => dialog("InspectLot", new InspectTradeHistoryLotDialog(), null, primaryClose: true);

    [Template(InspectTradeLotDialog.DraftTemplatePath)]
    private static SceneObject draft() => dialog("InspectLot", new InspectTradeDraftDialog(), null, primaryClose: true);

    private static SceneObject reportButton() => Ui.QuietButton(TradeTexts.Report, icon: Icons.Flag).Named("Report");

    [Template(ReportTradeDialog.TemplatePath)]
    private static SceneObject report()
    {
        var view = new ReportTradeDialog();
        var width = ReportWidth - 2f * Space.Huge;
        var reasons = Ui.PopupList("Reason", width, TradeWire.ReportReasons.All.Select(ReportTradeDialog.ReasonKey))
            .Get(out view.ReasonPopupList);
        view.ReasonPopupList.IsLocalized = true;
        var content = Ui.Column(
            Space.Medium,
            Ui.Heading(null, width).Showing(DialogModelKey.Title),
            Ui.Body(null, width, lines: 2).Showing(DialogModelKey.Message),
            reasons,
            Ui.InputField("Details", TradeTexts.ReportDetails, width, lines: 3).Get(out view.DetailsInputBox),
            Ui.Row(
                Space.Medium,
                Ui.Button(CommonTexts.Cancel).Named("Cancel").CancelsForm().With<ClosePopupBehaviour>(),
                Ui.PrimaryButton(TradeTexts.ReportSubmit).Named("Submit").As(out view.SubmitButton)
            )
        );
        return Ui.Dialog("ReportTrade", ReportWidth, content).With(new SubscriptionProvider(), view).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// A kind of dialog: the two sides and the buttons, each made under its anchor when the dialog is made. The close button stands
    /// first, after the report button; the kind's own buttons follow it from left to right.
    /// </summary>
    private static SceneObject dialog(
        string name,
        InspectTradeLotDialog view,
        SceneObject? hint,
        SceneObject? report = null,
        SceneObject? left = null,
        SceneObject? center = null,
        SceneObject? right = null,
        bool primaryClose = false
    )
    {
        var close = (primaryClose ? Ui.PrimaryButton(TradeTexts.Close) : Ui.Button(TradeTexts.Close)).Named("Close").OnKey(Key.Escape);
        var buttons = Ui.Row(
            Space.Medium,
            anchor("Anchor_ReportTradeButton", report, out view.Anchor_ReportTradeButton),
            anchor("Anchor_CloseDialogButton", close, out var closeAnchor),
            anchor("Anchor_LeftStandardButton", left, out view.Anchor_LeftStandardButton),
            anchor("Anchor_CenterStandardButton", center, out view.Anchor_CenterStandardButton),
            anchor("Anchor_RightStandardButton", right, out view.Anchor_RightStandardButton)
        );
        var request = anchor("Anchor_LeftLargeTradePanel", Panel("Getting", Palette.Chosen), out var requestAnchor);
        var offer = anchor("Anchor_RightLargeTradePanel", Panel("Giving", Palette.OwnSide), out var offerAnchor);
        (view.Anchor_CloseDialogButton, view.Anchor_LeftLargeTradePanel, view.Anchor_RightLargeTradePanel) = (
            closeAnchor!,
            requestAnchor!,
            offerAnchor!
        );
        var content = Ui.Column(
            Space.Small,
            Ui.Title(null, TextWidth).Named("Title").Get(out view.TitleLabel),
            Ui.Body(null, TextWidth).Named("Partner").Get(out view.PartnerLabel),
            Ui.Text(null, TextLook.Muted, TextWidth).Named("Message").Get(out view.MessageLabel),
            Ui.Row(Space.Large, Pivot.Top, request, offer),
            hint,
            buttons
        );
        return Ui.Dialog(name, Ui.SizeOf(content).X + 2f * Space.Huge, content).With(new SubscriptionProvider(), view).OnLayer(Ui.Layer);
    }

    /// <summary>A place of the piece's size that makes the piece when asked; none for a button that the kind has not.</summary>
    private static SceneObject? anchor(string name, SceneObject? piece, out TriggeredInstantiator? instantiator)
    {
        instantiator = null;
        if (piece is null)
            return null;
        var size = Ui.SizeOf(piece);
        instantiator = new TriggeredInstantiator { Template = piece.OnLayer(Ui.Layer).AsTemplate() };
        return Ui.Box(name, size.X, size.Y).With(instantiator);
    }

    /// <summary>One side: its heading in the side's colour, its tiles, and its rarities.</summary>
    private static SceneObject Panel(string name, Color accent)
    {
        var tile = Templates.Load(SmallUnivItemRenderer.TemplatePath)!.CopyInert();
        var height = PanelRows * (UnivItemTemplates.SmallTileSize.Y + Space.Small);
        var list = Ui.List("Items", height, tile, columns: PanelColumns, gap: Space.Small)
            .Get(out ListView listView)
            .Get(out ScrollBar bar);
        // A side of few cards, such as a finished trade's one card, shows them in the middle of its well rather than in its corner.
        listView.CentresShortContent = true;
        var width = Ui.SizeOf(list).X;
        var source = new SmallTradePanelDataSource { List = listView, AllowsSelection = false };
        // The rarities, a row of tiles centred under the items, are made with the side.
        var rarities = RarityRow(width);
        var well = Ui.Well(list);
        var empty = Ui.EmptyState(Icons.Trade, null, width: width - Space.Huge)
            .Get(out JuxFTPTextArea emptyLabel)
            .At(0f, 0f, -2f)
            .Inactive();
        var panel = new LargeTradePanel
        {
            DataSource = source,
            List = listView,
            ScrollBar = bar,
            Empty = empty,
            EmptyLabel = emptyLabel,
        };
        var rarityAnchor = anchor("RarityAnchor", rarities, out var rarityMaker)!;
        panel.Anchor_TradeDetailsRarityPanel = rarityMaker!;
        return Ui.Column(
                Space.Small,
                Ui.Sprite(Sprites.Divider, width, 3f, accent),
                Ui.Heading(null, width).Named("Title").Get(out panel.TitleLabel),
                Ui.Stack(well, empty),
                rarityAnchor
            )
            .Named(name)
            .With(source, panel);
    }

    /// <summary>
    /// The rarity summary of a side: a list as wide as the side, of a tile for each rarity that its items hold, and before the tiles
    /// the caption that says what they count.
    /// </summary>
    public static SceneObject RarityRow(float width)
    {
        var tile = Templates.Load(RarityPanelListItemRenderer.TemplatePath)!.CopyInert();
        var list = new ListView { CellSize = Ui.SizeOf(tile), Orientation = Orientation.Horizontal };
        var source = new RarityPanelDataSource { List = list, AllowsSelection = false };
        var tiles = Ui.Box("Tiles", width, RarityTemplates.TileHeight)
            .With(new Panel { ClipSize = new Vector2(width, RarityTemplates.TileHeight) }, list, source);
        var caption = Ui.Text(TradeTexts.InspectRarities, TextLook.Caption, RarityCaptionWidth, align: Pivot.Right)
            .Named("Caption")
            .Inactive();
        var panel = new TradeDetailsRarityPanel
        {
            DataSource = source,
            RarityItemTemplate = tile.OnLayer(Ui.Layer).AsTemplate<ListCell>(),
            RarityItemWidth = RarityTemplates.TileWidth,
            ItemGap = Space.Small,
            Caption = caption,
            CaptionWidth = RarityCaptionWidth,
        };
        return Ui.Box("Rarities", width, RarityTemplates.TileHeight, tiles, caption).With(panel);
    }
}
