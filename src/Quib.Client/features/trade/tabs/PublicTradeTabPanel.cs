/*
 * Lists public lots by letting the data manager do the asking, paging and filtering, while the
 * panel passes the controls' values on to it. A refresh clears doneLoading, starts the manager and
 * waits until its load-state event sets the flag again. A row with a lot opens the inspect dialog,
 * whose refresh request leads back to RefreshTab.
 */
namespace jux.trade;

/// <summary>Other players' public lots, with the search, category and acceptable-only controls over them.</summary>
public sealed class PublicTradeTabPanel : AbstractTradeTabPanel
{
    [Authored]
    public PublicTradeDataManager DataManager = null!;

    /// <summary>The search box, whose text narrows the lots.</summary>
    [Authored]
    public UIInputMonitor stringFilterBox = null!;

    [Authored]
    public CheckBox AcceptableTradesOnly = null!;

    /// <summary>
    /// Shared by refreshTab, which clears it and waits, and handleLoadState, which sets it to the
    /// opposite of the manager's loading state.
    /// </summary>
    private bool doneLoading = true;

    protected override IReadOnlyList<string> columns => OthersLotColumns;

    protected override void OnCreate()
    {
        base.OnCreate();
        DataManager.OnDataLoadStateChanged += handleLoadState;
        stringFilterBox.Text.ValueChanged += handleSearchChanged;
        AcceptableTradesOnly.ChangedByClick.Add(OnAcceptableTradesClicked);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DataManager.OnDataLoadStateChanged -= handleLoadState;
        // The search box may already be destroyed when this panel goes, so its text is touched
        // only while it exists.
        if (stringFilterBox.Exists)
            stringFilterBox.Text.ValueChanged -= handleSearchChanged;
    }

    public PublicTradeDataManager GetDataManager() => DataManager;

    public void OnAcceptableTradesClicked(bool isChecked) => DataManager.FilterByAcceptable = isChecked;

    protected override IEnumerator refreshTab()
    {
        // Cleared before the request: a load that ended during the call would otherwise have its
        // true overwritten, and the loop would keep waiting.
        doneLoading = false;
        DataManager.RefreshTradeData();
        // The count's answer starts the paging; the refresh ends once the first pages are in or there were none.
        while (!doneLoading && Exists)
            yield return null;
    }

    protected override void inspectLot(TradeLotData entry)
    {
        // An entry without a lot, such as one built from a history record, opens nothing.
        if (entry.lot is not { } lot)
            return;

        var dialog = openDialog<InspectPublicLotDialog>(InspectTradeLotDialog.OtherTemplatePath);
        dialog.Init(lot, lot.CardPrice, TradeUtil.ConcatenateItems(lot.Items), tradeCompleted: false);
        dialog.ReportTrade += handleReportTrade;
        dialog.DataRefreshRequest += handleDataRefreshRequest;
    }

    private void handleDataRefreshRequest(object? sender, EventArgs e)
    {
        // Both handlers come off at the dialog's first refresh request, so a second one from the
        // same dialog starts no further refresh. The tab is refreshed whatever the sender is.
        if (sender is InspectTradeLotDialog dialog)
        {
            dialog.DataRefreshRequest -= handleDataRefreshRequest;
            dialog.ReportTrade -= handleReportTrade;
        }
        RefreshTab();
    }

    private void handleLoadState(bool loading) => doneLoading = !loading;

    protected override IReadOnlyCollection<string> listedBy { get; } =
    [TradeWire.GetPublicLotsCount, TradeWire.ViewAllPublicTradesWithPagination];

    protected override bool awaitsRows => DataManager.LoadingTradeData;

    protected override void rowsWillNotCome() => DataManager.ListingFailed();

    private void handleSearchChanged(object? sender, ValueChangeEventArgs<string> change) => DataManager.SearchString = change.NewValue;
}
