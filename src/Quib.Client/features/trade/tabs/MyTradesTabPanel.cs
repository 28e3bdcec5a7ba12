namespace jux.trade;

/// <summary>The player's own open lots, the one that expires first on top. A row opens the lot, which the player may withdraw.</summary>
public sealed class MyTradesTabPanel : AbstractTradeTabPanel
{
    private InspectMyTradeLotDialog? inspectMyTradeLotDialog;

    protected override IReadOnlyList<string> columns => Headers;

    protected override IReadOnlyCollection<string> listedBy { get; } = [TradeWire.GetMyLotsCount, TradeWire.ViewMyLotsWithPagination];

    public static readonly string[] Headers =
    [
        TradeTexts.ColumnGiving,
        TradeTexts.ColumnGetting,
        TradeTexts.ColumnPartner,
        TradeTexts.ColumnKind,
        TradeTexts.ColumnTimeLeft,
    ];

    protected override void OnCreate()
    {
        base.OnCreate();
        message?.AddListener<MyLotsRetrievedCount>(handleCount);
        message?.AddListener<MyLotsRetrieved>(handleLots);
        message?.AddListener<LotExpired>(handleExpired);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        message?.RemoveListener<MyLotsRetrievedCount>(handleCount);
        message?.RemoveListener<MyLotsRetrieved>(handleLots);
        message?.RemoveListener<LotExpired>(handleExpired);
    }

    protected override IEnumerator refreshTab()
    {
        if (!SceneObject.ActiveInHierarchy || message is null)
            yield break;
        yield return askAndAwaitRows(() => message.WriteSimpleMessage(TradeWire.GetMyLotsCount));
    }

    protected override void inspectLot(TradeLotData entry)
    {
        if (entry.lot is not { } lot)
            return;

        inspectMyTradeLotDialog = openDialog<InspectMyTradeLotDialog>(InspectTradeLotDialog.OwnTemplatePath);
        inspectMyTradeLotDialog.Init(lot, TradeUtil.ConcatenateItems(lot.Items), lot.CardPrice, tradeCompleted: false);
        inspectMyTradeLotDialog.DataRefreshRequest += handleDataRefreshRequest;
    }

    private void handleDataRefreshRequest(object? sender, EventArgs e)
    {
        if (inspectMyTradeLotDialog is { } dialog)
            dialog.DataRefreshRequest -= handleDataRefreshRequest;
        inspectMyTradeLotDialog = null;
        RefreshTab();
    }

    private void handleCount(MyLotsRetrievedCount count)
    {
        if (count.Count > 0)
        {
            message?.Write(TradeRequests.ViewMyLotsWithPagination(0, count.Count));
            return;
        }
        DataSource.RenderData.ClearAll();
        rowsArrived();
    }

    private void handleLots(MyLotsRetrieved lots)
    {
        if (PanelActive)
            DataSource.RenderData.SetItems(
                lots.Lots.OrderBy(lot => lot.ExpirationDate).Select(lot => Row(lot, privateTrade: lot.LockedBy != Guid.Empty))
            );
        rowsArrived();
    }

    // Others' public lots leave the book with the same message, and this tab has no row of theirs.
    private void handleExpired(LotExpired expired)
    {
        if (removeRowOf(expired) && PanelActive)
            DataSource.List?.ReloadData();
    }

    /// <summary>
    /// A lot's row, whose time left is the span as it stood when the list arrived; a counter-offer names the lot it answers.
    /// </summary>
    public static DataComposition Row(TradeLot lot, bool privateTrade, Guid? answers = null) =>
        new(new TradeLotData(lot, privateTrade, answers), new TimestampData(lot.ExpirationDate, freezeTimeSpan: true));
}
