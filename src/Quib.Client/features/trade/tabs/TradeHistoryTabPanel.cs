namespace jux.trade;

/// <summary>The player's finished trades, newest first: those made and those withdrawn or turned down. A row opens the trade.</summary>
public sealed class TradeHistoryTabPanel : AbstractTradeTabPanel
{
    [Authored]
    public JuxFTPTextArea EmptyLabel = null!;

    /// <summary>The note that the label says, under its sign: shown while the player has no finished trade.</summary>
    [Authored]
    public SceneObject Empty = null!;

    /// <summary>Heard as an ended trade opens.</summary>
    [Authored, SoundId]
    public string OpenTradeAudio = SoundIds.CardFlip;

    protected override IReadOnlyList<string> columns => Headers;

    public static readonly string[] Headers =
    [
        TradeTexts.ColumnGetting,
        TradeTexts.ColumnGiving,
        TradeTexts.ColumnPartner,
        TradeTexts.ColumnKind,
        TradeTexts.ColumnDate,
    ];

    protected override void OnCreate()
    {
        base.OnCreate();
        EmptyLabel.Text = L.LT(TradeTexts.NoHistory);
        Empty.SetActive(false);
        DataSource.ItemDoubleClicked += handleTradeHistoryItemDoubleClicked;
        DataSource.ItemRightClicked += handleTradeHistoryItemRightClicked;
        message?.AddListener<TradeHistoryRetrievedCount>(handleTradeHistoryRetrievedCount);
        message?.AddListener<TradeHistoryRetrieved>(handleTradeHistoryRetrieved);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DataSource.ItemDoubleClicked -= handleTradeHistoryItemDoubleClicked;
        DataSource.ItemRightClicked -= handleTradeHistoryItemRightClicked;
        message?.RemoveListener<TradeHistoryRetrievedCount>(handleTradeHistoryRetrievedCount);
        message?.RemoveListener<TradeHistoryRetrieved>(handleTradeHistoryRetrieved);
    }

    protected override bool opensRowsItself => false;

    protected override IReadOnlyCollection<string> listedBy { get; } = [TradeWire.ViewTradeHistory2Count, TradeWire.ViewTradeHistory2];

    public void handleTradeHistoryItemDoubleClicked(object? sender, DoubleClickedEventArgs e) =>
        inspectLot(e.EzListItemRenderer.RenderData.Value as DataComposition);

    public void handleTradeHistoryItemRightClicked(object? sender, RightClickedEventArgs e) =>
        inspectLot(e.EzListItemRenderer.RenderData.Value as DataComposition);

    /// <summary>Opens the finished trade's dialog, its offer side what the player gave and its want side what they got.</summary>
    public void handleInspectTradeLotHistory(InspectTradeLotHistoryEventArgs e)
    {
        var dialog = openDialog<InspectTradeHistoryLotDialog>(InspectTradeLotDialog.HistoryTemplatePath);
        dialog.Init(e.LotHistory, e.OfferItems, e.WantItems, e.TradeCompleted);
    }

    protected override IEnumerator refreshTab()
    {
        if (!SceneObject.ActiveInHierarchy || message is null || UserModel.User()?.AccountID is not { } account)
            yield break;
        yield return askAndAwaitRows(() => message.Write(TradeRequests.ViewTradeHistory2Count(account)));
    }

    /// <summary>
    /// What was offered went from the one who made the lot to the one who took it; what came back is the counter-offer, or else what
    /// the lot asked for.
    /// </summary>
    protected override void inspectLot(TradeLotData entry)
    {
        if (entry.history is not { } history)
            return;
        AudioUtil.Play(OpenTradeAudio);
        handleInspectTradeLotHistory(InspectionOf(history, (Guid)(UserModel.User()?.AccountID ?? default)));
    }

    /// <summary>The finished trade as <paramref name="viewer"/> took part in it: what they gave, and what they got.</summary>
    public static InspectTradeLotHistoryEventArgs InspectionOf(LotHistory history, Guid viewer)
    {
        var offered = counted(history.Offer);
        var returned = history.CounterOffer is { Length: > 0 } counter
            ? counted(counter)
            : new GuidDictionary<int>(history.CardPrice ?? []);
        return history.OfferedBy == viewer
            ? new(history, offered, returned, tradeCompleted: true)
            : new(history, returned, offered, tradeCompleted: true);
    }

    private static GuidDictionary<int> counted(LotHistory.HistoryOfferItem[]? items) =>
        new((items ?? []).CountBy(item => item.ArchetypeID).ToDictionary());

    private void handleTradeHistoryRetrievedCount(TradeHistoryRetrievedCount count)
    {
        Empty.SetActive(count.Count < 1);
        if (count.Count < 1 || UserModel.User()?.AccountID is not { } account)
        {
            DataSource.RenderData.ClearAll();
            rowsArrived();
            return;
        }
        message?.Write(TradeRequests.ViewTradeHistory2(account, 0, count.Count));
    }

    private void handleTradeHistoryRetrieved(TradeHistoryRetrieved retrieved)
    {
        if (PanelActive)
            DataSource.RenderData.SetItems(
                retrieved
                    .History.Where(Listable)
                    .Select(entry => new DataComposition(
                        new TradeLotData(entry),
                        new TimestampData(entry.AcceptedDttm, freezeTimeSpan: true)
                    ))
            );
        rowsArrived();
    }

    /// <summary>A record is listed when it offered something and this client knows the first item of each side it has.</summary>
    public static bool Listable(LotHistory entry) =>
        entry.Offer is { Length: > 0 } offer
        && TradeUtil.GetArchetypeInfo(new ArchetypeID(offer[0].ArchetypeID)).IsValid
        && (
            entry.CounterOffer is not { Length: > 0 } counter || TradeUtil.GetArchetypeInfo(new ArchetypeID(counter[0].ArchetypeID)).IsValid
        );
}

/// <summary>A finished trade that the history tab opens: what the player gave, what they got, and whether it was done.</summary>
public sealed class InspectTradeLotHistoryEventArgs(
    LotHistory lotHistory,
    GuidDictionary<int> offerItems,
    GuidDictionary<int> wantItems,
    bool tradeCompleted
) : EventArgs
{
    public LotHistory LotHistory { get; } = lotHistory;
    public GuidDictionary<int> OfferItems { get; } = offerItems;
    public GuidDictionary<int> WantItems { get; } = wantItems;
    public bool TradeCompleted { get; } = tradeCompleted;
}
