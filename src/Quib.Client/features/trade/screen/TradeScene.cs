namespace jux.trade;

/// <summary>
/// The root of the trade screen: it answers the server's refusals and removals of lots with a notice, and lists the tabs again a
/// second later so that they show the server's state.
/// </summary>
public sealed class TradeScene : Behaviour
{
    private const float RefreshDelay = 1f;

    [Authored]
    public ViewTradesDialog viewTradesDialog = null!;

    private MessageCenterBehaviour? message;

    public static readonly string[] RemovalReasons =
    [
        TradeWire.RemovalReasons.Cancelled,
        TradeWire.RemovalReasons.Sold,
        TradeWire.RemovalReasons.Expired,
        TradeWire.RemovalReasons.Rejected,
    ];

    /// <summary>After a finished trade's notice: every tab but the public one is asked again.</summary>
    public void RefreshAfterTrade() => viewTradesDialog.RefreshActiveViewPanel(includePublicTab: true);

    protected override void OnCreate()
    {
        message = Finder.TryFind<MessageCenterBehaviour>();
        message?.AddListener<ErrorCreatingLot>(handleErrorCreatingLot);
        message?.AddListener<ErrorPurchasingLot>(handleErrorPurchasingLot);
        message?.AddListener<LotRemoved>(handleLotRemoved);
        message?.AddListener<LotRemovedAndRejected>(handleLotRemovedAndRejected);
    }

    protected override void OnDestroyed()
    {
        message?.RemoveListener<ErrorCreatingLot>(handleErrorCreatingLot);
        message?.RemoveListener<ErrorPurchasingLot>(handleErrorPurchasingLot);
        message?.RemoveListener<LotRemoved>(handleLotRemoved);
        message?.RemoveListener<LotRemovedAndRejected>(handleLotRemovedAndRejected);
    }

    private void handleErrorCreatingLot(ErrorCreatingLot error)
    {
        StandardDialog.DefaultDialog(L.LT(TradeTexts.CreateErrorTitle), L.LT(TradeTexts.CreateErrorBody, error.Error.DisplayText));
        StartRoutine(causeDataRefresh(includePublicTab: true));
    }

    private void handleErrorPurchasingLot(ErrorPurchasingLot error)
    {
        StandardDialog.DefaultDialog(L.LT(TradeTexts.PurchaseErrorTitle), L.LT(TradeTexts.PurchaseErrorBody, error.Error.DisplayText));
        StartRoutine(causeDataRefresh(includePublicTab: true));
    }

    // A reason that is none of the known ones shows nothing, but the tabs are listed again all the same.
    private void handleLotRemoved(LotRemoved removed)
    {
        if (RemovalReasons.Contains(removed.Reason))
            StandardDialog.DefaultDialog(L.LT(TradeTexts.RemovedTitle(removed.Reason)), L.LT(TradeTexts.RemovedBody(removed.Reason)));
        StartRoutine(causeDataRefresh(includePublicTab: false));
    }

    private void handleLotRemovedAndRejected(LotRemovedAndRejected removed)
    {
        StandardDialog.DefaultDialog(L.LT(TradeTexts.RejectedTitle), L.LT(TradeTexts.RejectedBody));
        StartRoutine(causeDataRefresh(includePublicTab: false));
    }

    private IEnumerator causeDataRefresh(bool includePublicTab)
    {
        yield return new WaitForSeconds(RefreshDelay);
        viewTradesDialog.RefreshTabDisplay(includePublicTab);
    }
}
