using jux.cards.items;

namespace jux.trade;

/// <summary>The dialogs of the trade screen: the four ways of looking at a trade, and the report of one.</summary>
public static class TradeTemplates
{
    private const float PanelRows = 1.6f;
    private const int PanelColumns = 3;
    private const float TextWidth = 780f;
    private const float ReportWidth = 560f;

    [Template(InspectTradeLotDialog.OtherTemplatePath)]
    private static SceneObject publicLot()
    {
        var view = new InspectPublicLotDialog();
        var hint = Ui.Caption(null, TextWidth).Named("Hint").Get(out view.HintLabel);
        var buttons = Ui.Row(
            Space.Medium,
            Ui.QuietButton(TradeTexts.Report, icon: Icons.Flag).Named("Report").Get(out view.reportTradeButton).OnClick(view.OnReportTrade),
            Ui.Button(TradeTexts.Close).Named("Close").OnKey(Key.Escape).OnClick(view.CloseDialog),
            Ui.PrimaryButton(TradeTexts.Accept).Named("Accept").Get(out view.acceptTradeButton).OnClick(view.OnAccept)
        );
        return dialog("InspectLot", view, hint, buttons);
    }

    [Template(InspectTradeLotDialog.PrivateTemplatePath)]
    private static SceneObject privateLot()
    {
        var view = new InspectPrivateLotDialog();
        var hint = Ui.Caption(null, TextWidth).Named("Hint").Get(out view.HintLabel);
        var buttons = Ui.Row(
            Space.Medium,
            Ui.QuietButton(TradeTexts.Report, icon: Icons.Flag).Named("Report").Get(out view.reportTradeButton).OnClick(view.OnReportTrade),
            Ui.Button(TradeTexts.Close).Named("Close").OnKey(Key.Escape).OnClick(view.CloseDialog),
            Ui.DangerButton(TradeTexts.Reject).Named("Reject").OnClick(view.OnReject),
            Ui.Button(TradeTexts.Counter).Named("Counter").OnClick(view.OnCounterOffer),
            Ui.PrimaryButton(TradeTexts.Accept).Named("Accept").Get(out view.acceptTradeButton).OnClick(view.OnAccept)
        );
        return dialog("InspectLot", view, hint, buttons);
    }

    [Template(InspectTradeLotDialog.OwnTemplatePath)]
    private static SceneObject ownLot()
    {
        var view = new InspectMyTradeLotDialog();
        var buttons = Ui.Row(
            Space.Medium,
            Ui.Button(TradeTexts.Close).Named("Close").OnKey(Key.Escape).OnClick(view.CloseDialog),
            Ui.DangerButton(TradeTexts.CancelLot).Named("CancelTrade").OnClick(view.OnCancelTrade)
        );
        return dialog("InspectLot", view, null, buttons);
    }

    [Template(InspectTradeLotDialog.HistoryTemplatePath)]
    private static SceneObject historyLot()
    {
        var view = new InspectTradeHistoryLotDialog();
        var buttons = Ui.PrimaryButton(TradeTexts.Close).Named("Close").OnKey(Key.Escape).OnClick(view.CloseDialog);
        return dialog("InspectLot", view, null, buttons);
    }

    [Template(InspectTradeLotDialog.DraftTemplatePath)]
    private static SceneObject draft()
    {
        var view = new InspectTradeDraftDialog();
        var buttons = Ui.PrimaryButton(TradeTexts.Close).Named("Close").OnKey(Key.Escape).OnClick(view.CloseDialog);
        return dialog("InspectLot", view, null, buttons);
    }

    [Template(ReportTradeDialog.TemplatePath)]
    private static SceneObject report()
    {
        var view = new ReportTradeDialog();
        var reasons = TradeWire
            .ReportReasons.All.Select(
                (reason, index) => Ui.Radio($"trade.report.reason.{reason}", ReportWidth - 2f * Space.Huge, isOn: index == 0).Named(reason)
            )
            .ToArray();
        view.ReasonBoxes = [.. reasons.Select(reason => reason.GetComponent<CheckBox>()!)];
        var content = Ui.Column(
            Space.Medium,
            Ui.Heading(null, ReportWidth - 2f * Space.Huge).Showing(DialogModelKey.Title),
            Ui.Body(null, ReportWidth - 2f * Space.Huge, lines: 2).Showing(DialogModelKey.Message),
            Ui.Column(Space.Tiny, reasons).Exclusive(),
            Ui.InputField("Details", TradeTexts.ReportDetails, ReportWidth - 2f * Space.Huge, lines: 3).Get(out view.DetailsInputBox),
            Ui.Row(
                Space.Medium,
                Ui.Button("common.cancel").Named("Cancel").CancelsForm().With<ClosePopupBehaviour>(),
                Ui.PrimaryButton(TradeTexts.ReportSubmit).Named("Submit").Get(out view.SubmitButton).OnClick(view.OnSubmit)
            )
        );
        return Ui.Dialog("ReportTrade", ReportWidth, content).With(new SubscriptionProvider(), view).OnLayer(Ui.Layer);
    }

    private static SceneObject dialog(string name, InspectTradeLotDialog view, SceneObject? hint, SceneObject buttons)
    {
        var request = Panel("Getting", Palette.Chosen, out view.RequestPanel);
        var offer = Panel("Giving", Palette.OwnSide, out view.OfferPanel);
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

    /// <summary>One side: its heading in the side's colour, its tiles, and its rarities.</summary>
    private static SceneObject Panel(string name, Color accent, out LargeTradePanel panel)
    {
        var tile = Templates.Load(SmallUnivItemRenderer.TemplatePath)!.CopyInert();
        var height = PanelRows * (UnivItemTemplates.SmallTileSize.Y + Space.Small);
        var list = Ui.List("Items", height, tile, columns: PanelColumns, gap: Space.Small)
            .Get(out ListView listView)
            .Get(out ScrollBar bar);
        var width = Ui.SizeOf(list).X;
        var source = new SmallTradePanelDataSource { List = listView, AllowsSelection = false };
        var rarityTile = Templates.Load(RarityPanelListItemRenderer.TemplatePath)!.CopyInert();
        var rarityList = Ui.List("Rarities", RarityTemplates.TileHeight, rarityTile, columns: RarityColumns(width), gap: Space.Small)
            .Get(out ListView rarityView);
        var rarities = new RarityPanelDataSource { List = rarityView, AllowsSelection = false };
        var rarity = new TradeDetailsRarityPanel { DataSource = rarities };
        panel = new LargeTradePanel
        {
            DataSource = source,
            List = listView,
            ScrollBar = bar,
            RarityPanel = rarity,
        };
        return Ui.Column(
                Space.Small,
                Ui.Sprite(Sprites.Divider, width, 3f, accent),
                Ui.Heading(null, width).Named("Title").Get(out panel.TitleLabel),
                Ui.Well(list),
                rarityList
            )
            .Named(name)
            .With(source, rarities, rarity, panel);
    }

    /// <summary>As many rarity tiles as fit beside each other in the side's width.</summary>
    private static int RarityColumns(float width) => Math.Max(1, (int)((width + Space.Small) / (RarityTemplates.TileWidth + Space.Small)));
}
