namespace jux.trade;

/// <summary>Another player's lot, which the player can accept once both sides have been looked through, and report.</summary>
public class InspectPublicLotDialog : InspectTradeLotDialog
{
    [Authored]
    public JuxFTPTextArea HintLabel = null!;

    public ButtonBase acceptTradeButton { get; private set; } = null!;

    public ButtonBase reportTradeButton { get; private set; } = null!;

    /// <summary>Another's public lot has its accept button in the middle; a private one puts it on the right.</summary>
    protected virtual TriggeredInstantiator acceptAnchor => Anchor_CenterStandardButton!;

    private MessageCenterBehaviour? messages;

    protected override void OnCreate()
    {
        base.OnCreate();
        acceptTradeButton = makeButton(acceptAnchor, OnAccept);
        reportTradeButton = makeButton(Anchor_ReportTradeButton!, OnReportTrade);
        messages = Finder.TryFind<MessageCenterBehaviour>();
        messages?.AddListener<LotRemoved>(handleLotRemoved);
        messages?.AddListener<LotExpired>(handleLotEnded);
    }

    protected override void OnDestroyed()
    {
        messages?.RemoveListener<LotRemoved>(handleLotRemoved);
        messages?.RemoveListener<LotExpired>(handleLotEnded);
        base.OnDestroyed();
    }

    // A lot that its owner withdrew, or that ran out or was taken meanwhile, can no longer be accepted: the screen says why it went,
    // and the dialog that showed it goes with it, as does a question about it that still stands, such as whether to accept it.
    private void handleLotRemoved(LotRemoved removed)
    {
        if (lot is null || removed.LotID != lot.ID)
            return;
        withdrawConfirmation();
        CloseAndRefresh();
    }

    // A lot that comes down by another's doing is told as of an expiry, with the reason: a public one withdrawn, taken or run out, a
    // private one run out. The screen tells nobody of it, so the player who was looking it over is told here that it is gone, and why.
    private void handleLotEnded(LotExpired ended)
    {
        if (lot is null || ended.ID != lot.ID)
            return;
        withdrawConfirmation();
        CloseAndRefresh();
        StandardDialog.DefaultDialog(L.LT(TradeTexts.GoneTitle), L.LT(GoneBodyOf(ended.Reason)));
    }

    /// <summary>Why a lot looked over has gone, by the reason that its end gives.</summary>
    public static string GoneBodyOf(string reason) =>
        reason switch
        {
            TradeWire.RemovalReasons.Cancelled => TradeTexts.GoneWithdrawnBody,
            TradeWire.RemovalReasons.Sold => TradeTexts.GoneTakenBody,
            TradeWire.RemovalReasons.Expired => TradeTexts.GoneRanOutBody,
            _ => TradeTexts.GoneBody,
        };

    /// <summary>
    /// For a counter-offer, the lot of the player's own that it answers, whose copies may pay for it; set before <c>Init</c>.
    /// </summary>
    public Guid? Answers { get; set; }

    /// <summary>The two panels' scroll bars, which tell whether each side fits or how far it has been scrolled.</summary>
    public ScrollBar RequestScrollBar => RequestPanel.ScrollBar;

    public ScrollBar OfferScrollBar => OfferPanel.ScrollBar;

    private bool allTradeContentsViewed;
    private bool requestContentsViewed = true;
    private bool offerContentsViewed = true;

    protected override string titleKey => TradeTexts.InspectTitle;

    /// <summary>Both sides have been seen whole at one moment; once they have, it stays so.</summary>
    public bool AllTradeContentsViewed => allTradeContentsViewed;

    public bool RequestContentsViewed => requestContentsViewed;

    public bool OfferContentsViewed => offerContentsViewed;

    // A side is seen when it fits, or when it is scrolled to its threshold; both must be so in the same frame.
    private void checkContentsViewed()
    {
        if (allTradeContentsViewed || !RequestPanel.Settled || !OfferPanel.Settled)
            return;
        requestContentsViewed = RequestScrollBar.Alpha == 0f || RequestPanel.List.Position >= RequestPanel.ViewingThreshold;
        offerContentsViewed = OfferScrollBar.Alpha == 0f || OfferPanel.List.Position >= OfferPanel.ViewingThreshold;
        allTradeContentsViewed = requestContentsViewed && offerContentsViewed;
    }

    public override void Init(
        TradeLot lot,
        IReadOnlyDictionary<Guid, int> giving,
        IReadOnlyDictionary<Guid, int> getting,
        bool tradeCompleted
    )
    {
        base.Init(lot, giving, getting, tradeCompleted);
        reportTradeButton.IsEnabled = !isOwn;
        ToggleAcceptButton();
    }

    /// <summary>The player's trade mode is asked first, then the player.</summary>
    public virtual void OnAccept()
    {
        if (lot is null || !acceptTradeButton.IsEnabled || !mayTake(UserFlagKey.TradeMode))
            return;
        confirm(TradeTexts.AcceptConfirmTitle, TradeTexts.AcceptConfirmBody, handleAcceptConfirmed);
    }

    /// <summary>Another's lot, of which the player holds free copies enough, seen whole.</summary>
    public override void ToggleAcceptButton()
    {
        var valid = lot is not null && TradeUtil.IsValidTradeForUser(lot, Answers);
        var enabled = !isOwn && valid && AllTradeContentsViewed;
        if (acceptTradeButton.IsEnabled != enabled)
            acceptTradeButton.IsEnabled = enabled;
        var hint =
            isOwn || enabled ? ""
            : !valid ? L.LT(TradeTexts.CannotAccept)
            : L.LT(TradeTexts.ScrollToAccept);
        if (HintLabel.Text != hint)
            HintLabel.Text = hint;
    }

    protected bool isOwn => lot is not null && lot.Owner == (Guid)(UserModel.User()?.AccountID ?? default);

    protected void handleAcceptConfirmed(object? sender, EventArgs e) => accept();

    protected void accept()
    {
        if (lot is null)
            return;
        MessageCenterBehaviour.Find().Write(TradeRequests.AcceptTrade(lot.ID));
        CloseAndRefresh();
    }

    protected override void OnFrame()
    {
        checkContentsViewed();
        ToggleAcceptButton();
    }
}
