namespace jux.trade;

/// <summary>The player's finished trades, newest first: those made and those withdrawn or turned down. A row opens the trade.</summary>
public sealed class TradeHistoryTabPanel : AbstractTradeTabPanel
{
    [Authored]
    public JuxFTPTextArea EmptyLabel = null!;

    /// <summary>Heard as an ended trade opens.</summary>
    [Authored, SoundId]
    public string OpenTradeAudio = SoundIds.CardFlip;

    private bool doneRefreshing = true;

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
        EmptyLabel.SceneObject.SetActive(false);
        message?.AddListener<TradeHistoryRetrievedCount>(handleTradeHistoryRetrievedCount);
        message?.AddListener<TradeHistoryRetrieved>(handleTradeHistoryRetrieved);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        message?.RemoveListener<TradeHistoryRetrievedCount>(handleTradeHistoryRetrievedCount);
        message?.RemoveListener<TradeHistoryRetrieved>(handleTradeHistoryRetrieved);
    }

    protected override IEnumerator refreshTab()
    {
        if (!SceneObject.ActiveInHierarchy || message is null || UserModel.User()?.AccountID is not { } account)
            yield break;
        doneRefreshing = false;
        message.Write(TradeRequests.ViewTradeHistory2Count(account));
        while (!doneRefreshing && Exists)
            yield return null;
    }

    protected override void inspectLot(TradeLotData entry)
    {
        if (entry.history is not { } history)
            return;
        AudioUtil.Play(OpenTradeAudio);
        var dialog = openDialog<InspectTradeHistoryLotDialog>(InspectTradeLotDialog.HistoryTemplatePath);
        dialog.Init(history, entry.isOwn);
    }

    private void handleTradeHistoryRetrievedCount(TradeHistoryRetrievedCount count)
    {
        EmptyLabel.SceneObject.SetActive(count.Count < 1);
        if (count.Count < 1 || UserModel.User()?.AccountID is not { } account)
        {
            DataSource.RenderData.ClearAll();
            doneRefreshing = true;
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
        doneRefreshing = true;
    }

    /// <summary>A record is listed when it offered something and this client knows the first item of each side it has.</summary>
    public static bool Listable(LotHistory entry) =>
        entry.Offer is { Length: > 0 } offer
        && TradeUtil.GetArchetypeInfo(new ArchetypeID(offer[0].ArchetypeID)).IsValid
        && (
            entry.CounterOffer is not { Length: > 0 } counter || TradeUtil.GetArchetypeInfo(new ArchetypeID(counter[0].ArchetypeID)).IsValid
        );
}
