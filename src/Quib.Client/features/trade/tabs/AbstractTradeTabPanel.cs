namespace jux.trade;

/// <summary>
/// A tab of the trades dialog. All tabs show their rows in one shared list: the chosen tab binds its own data source to it. A refresh
/// empties the rows and runs the tab's routine, and <see cref="Refreshing"/> holds until that routine ends, or the last of them where a
/// refresh comes while the one before is still ending.
/// </summary>
public abstract class AbstractTradeTabPanel : FuiTabPanel
{
    [Authored]
    public TradeDataSource DataSource = null!;

    /// <summary>
    /// Where the tab opens its inspect dialogs: over the list, in the middle of the window. They are not popups, so that a report of
    /// a lot, and the notice that it was sent, open over the lot and leave it in sight beneath them.
    /// </summary>
    [Authored]
    public Transform Anchor_ChildDialog = null!;

    /// <summary>Where an inspect dialog stands from the middle of the window that the anchor marks: below the navigation bar.</summary>
    [Authored]
    public Vector3 ChildDialogOffset;

    /// <summary>The labels over the shared list's columns, left to right, which each tab names its own way.</summary>
    [Authored(Optional = true)]
    public FuiLabel? Col1HeaderLabel;

    [Authored(Optional = true)]
    public FuiLabel? Col2HeaderLabel;

    [Authored(Optional = true)]
    public FuiLabel? Col3HeaderLabel;

    [Authored(Optional = true)]
    public FuiLabel? Col4HeaderLabel;

    [Authored(Optional = true)]
    public FuiLabel? Col5HeaderLabel;

    /// <summary>The columns of the tabs that list other players' lots, public or made for this player.</summary>
    protected static readonly string[] OthersLotColumns =
    [
        TradeTexts.ColumnGiving,
        TradeTexts.ColumnGetting,
        TradeTexts.ColumnFrom,
        TradeTexts.ColumnKind,
        TradeTexts.ColumnTimeLeft,
    ];

    // The shield stands just behind its dialog, in front of the list.
    private const float ShieldBehind = 0.5f;

    protected Guid accountID;
    protected PopupManagerBehaviour pmb = null!;
    protected MessageCenterBehaviour? message;

    public PopupData? popupData;

    public bool Refreshing => refreshesUnderWay > 0;

    private int refreshesUnderWay;

    /// <summary>Whether the rows that the tab's refresh asked for are in; its routine waits, frame by frame, until they are.</summary>
    protected bool doneRefreshing = true;

    public override void RefreshTab()
    {
        DataSource.RenderData.ClearAll();
        refreshesUnderWay++;
        CommandUtil.Execute(refreshThenSettle());
    }

    public virtual void SetupUIList(ListView list) => DataSource.SetList(list);

    /// <summary>Opens the report popup of a lot that an inspect dialog asked to report.</summary>
    public virtual void handleReportTrade(object? sender, ReportTradeEventArgs e) =>
        popupData = pmb.EnqueuePopup(
            ReportTradeDialog.TemplatePath,
            isModal: true,
            new DataComposition(
                new TradeLotItemData(e.Lot),
                new PopupDialogModel(TradeTexts.ReportTitle, TradeTexts.ReportBody, TradeTexts.ReportSubmit, null, null)
            )
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        accountID = (Guid)(UserModel.User()?.AccountID ?? default);
        pmb = Finder.FindOrThrow<PopupManagerBehaviour>();
        message = Finder.TryFind<MessageCenterBehaviour>();
        message?.AddListener<TradeListingFailed>(handleListingFailed);
        FuiLabel?[] heads = [Col1HeaderLabel, Col2HeaderLabel, Col3HeaderLabel, Col4HeaderLabel, Col5HeaderLabel];
        for (var column = 0; column < heads.Length && column < columns.Count; column++)
            heads[column]?.Text.SetValue(L.LT(columns[column]));
        if (!opensRowsItself)
            return;
        DataSource.ItemDoubleClicked += handleRowOpened;
        DataSource.ItemRightClicked += handleRowOpened;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        message?.RemoveListener<TradeListingFailed>(handleListingFailed);
        DataSource.ItemDoubleClicked -= handleRowOpened;
        DataSource.ItemRightClicked -= handleRowOpened;
    }

    /// <summary>
    /// Whether a double or right click on a row opens it through <see cref="inspectLot(TradeLotData)"/>; a tab that says no listens itself.
    /// </summary>
    protected virtual bool opensRowsItself => true;

    /// <summary>The texts of the column headers, left to right.</summary>
    protected abstract IReadOnlyList<string> columns { get; }

    /// <summary>The requests whose answers fill the tab's rows.</summary>
    protected abstract IReadOnlyCollection<string> listedBy { get; }

    /// <summary>Whether the tab waits for rows that it asked for.</summary>
    protected virtual bool awaitsRows => !doneRefreshing;

    /// <summary>Ends the tab's wait for rows that will not come.</summary>
    protected virtual void rowsWillNotCome() => rowsArrived();

    /// <summary>The tab's refresh. It runs on the command executor, which outlives the screen, so it ends once the tab is gone.</summary>
    protected abstract IEnumerator refreshTab();

    /// <summary>Opens the entry of a row; a row without one does nothing.</summary>
    protected abstract void inspectLot(TradeLotData entry);

    /// <summary>
    /// Makes the inspect dialog of a lot or a finished trade, over the list, with a shield behind it that takes the clicks.
    /// </summary>
    protected T openDialog<T>(string template)
        where T : InspectTradeLotDialog
    {
        var dialog = Templates.Load(template)!.Instantiate(Anchor_ChildDialog);
        dialog.Transform.ResetLocalPose();
        dialog.Transform.LocalPosition = ChildDialogOffset;
        // The shield covers the whole window, navigation bar and all, and goes with the dialog.
        var shield = StandardDialogTemplates.Shield().Spawn().Transform;
        shield.Parent = dialog.Transform;
        shield.ResetLocalPose();
        shield.LocalPosition = new Vector3(0f, 0f, ShieldBehind) - ChildDialogOffset;
        shield.GetComponentOrThrow<TransitionBehaviour>().TransitionIn();
        return dialog.GetComponentOrThrow<T>();
    }

    /// <summary>
    /// Sends the tab's first request and waits until its answers have filled the rows (<see cref="rowsArrived"/>), or the tab is gone.
    /// </summary>
    protected IEnumerator askAndAwaitRows(Action ask)
    {
        // A refresh that comes once the connection is gone asks nothing: no rows would come, and the player has the lost-connection notice.
        if (message is not { Initialized: true })
            yield break;
        doneRefreshing = false;
        ask();
        while (!doneRefreshing && Exists)
            yield return null;
    }

    /// <summary>Ends the wait of <see cref="askAndAwaitRows"/>: the server's answers are in, or there were none to ask for.</summary>
    protected void rowsArrived() => doneRefreshing = true;

    /// <summary>Takes the row of a lot that has expired out of the tab's rows, and says whether the tab had one.</summary>
    protected bool removeRowOf(LotExpired expired)
    {
        var row = DataSource.IndexOfLot(expired.ID);
        if (row >= 0)
            DataSource.RenderData.RemoveItem(DataSource.RenderData[row]);
        return row >= 0;
    }

    // No answer of the kind awaited follows a failure: the wait ends, so that the list and its refresh button can be used again, and
    // the player is told, rather than left looking at an empty list.
    private void handleListingFailed(TradeListingFailed failed)
    {
        if (!awaitsRows || !listedBy.Contains(failed.Request))
            return;
        rowsWillNotCome();
        StandardDialog.DefaultDialog(L.LT(TradeTexts.ListingFailedTitle), L.LT(TradeTexts.ListingFailedBody));
    }

    private void handleRowOpened(object? sender, ItemEventArgs e) => inspectLot(e.EzListItemRenderer.RenderData.Value as DataComposition);

    /// <summary>Opens the entry of a row, if it has one.</summary>
    protected void inspectLot(DataComposition? row)
    {
        if (row?.TryGetOne<TradeLotData>() is { } entry)
            inspectLot(entry);
    }

    private IEnumerator refreshThenSettle()
    {
        yield return refreshTab();
        refreshesUnderWay--;
    }
}

/// <summary>A lot that an inspect dialog asks to report.</summary>
public sealed class ReportTradeEventArgs(TradeLot lot) : EventArgs
{
    public TradeLot Lot { get; } = lot;
}
