namespace jux.trade;

/// <summary>
/// The lots that other players made for this one alone, soonest expiry first. Lots from blocked players, and those that the player's
/// trade settings rule out, are left out; the rest are counted for the tab's badge.
/// </summary>
public sealed class PrivateTradeTabPanel : AbstractTradeTabPanel
{
    [Authored]
    public JuxFTPTextArea noTradesReceivedLabel = null!;

    /// <summary>The note that the label says, under its sign: shown while no private lot is listed.</summary>
    [Authored]
    public SceneObject noTradesReceived = null!;

    [NotCopied]
    public readonly Prop<int> UnacceptedTradeCount = new(0);

    /// <summary>Set by the trades dialog: where a private lot's counter-offer goes.</summary>
    public EventHandler<CounterOfferEventArgs>? PassCounterOfferFunction;

    private UserFlags? userflags;

    // From a refresh's request until its lots, or a count of none, are in.
    private bool listingOnItsWay;
    private InspectPrivateLotDialog? inspectPrivateLotDialog;

    protected override IReadOnlyList<string> columns => OthersLotColumns;

    protected override IReadOnlyCollection<string> listedBy { get; } =
    [TradeWire.GetPrivateLotsCount, TradeWire.ViewAllPrivateTradesWithPagination];

    // A count for the badge alone awaits its rows too.
    protected override bool awaitsRows => listingOnItsWay;

    protected override void rowsWillNotCome() => listed();

    protected override void OnCreate()
    {
        base.OnCreate();
        message?.AddListener<PrivateLotsRetrievedCount>(handlePrivateLotsRetrievedCount);
        message?.AddListener<PrivateLotsRetrieved>(handlePrivateLotsRetrieved);
        message?.AddListener<LotExpired>(handleLotsExpiredMsg);
        userflags = UserModel.User()?.UserFlags;
        noTradesReceivedLabel.Text = L.LT(TradeTexts.NoPrivateLots);
        noTradesReceived.SetActive(false);
        RefreshTab();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        message?.RemoveListener<PrivateLotsRetrievedCount>(handlePrivateLotsRetrievedCount);
        message?.RemoveListener<PrivateLotsRetrieved>(handlePrivateLotsRetrieved);
        message?.RemoveListener<LotExpired>(handleLotsExpiredMsg);
    }

    /// <summary>
    /// Lists the tab afresh. Chosen while a listing is still on its way, as the one that the tab asks for when the screen opens, it
    /// empties its rows and waits for that answer rather than asking a second time; once the answer is in, it asks again, even while
    /// the refresh that asked for it has yet to end.
    /// </summary>
    public override void RefreshTab()
    {
        if (!listingOnItsWay)
        {
            listingOnItsWay = message is { Initialized: true };
            base.RefreshTab();
            return;
        }
        DataSource.RenderData.ClearAll();
    }

    /// <summary>
    /// Asks how many lots there are, for the badge, without listing the tab: the lots that come then replace its rows only while it is
    /// in view, as always. A listing already on its way will count them.
    /// </summary>
    public void Recount()
    {
        if (listingOnItsWay || message is not { Initialized: true })
            return;
        listingOnItsWay = true;
        message.WriteSimpleMessage(TradeWire.GetPrivateLotsCount);
    }

    protected override IEnumerator refreshTab()
    {
        if (message is null)
            yield break;
        yield return askAndAwaitRows(() => message.WriteSimpleMessage(TradeWire.GetPrivateLotsCount));
    }

    private void listed()
    {
        listingOnItsWay = false;
        rowsArrived();
    }

    /// <summary>The lots that the player may see, in the order shown.</summary>
    public static List<TradeLot> Shown(IEnumerable<TradeLot> lots, UserFlags? flags, SocialProvider? social)
    {
        var kept = new List<TradeLot>();
        if (flags is null)
            return [];
        foreach (var lot in lots.OrderBy(lot => lot.ExpirationDate))
        {
            var owner = new AccountID(lot.Owner);
            var friend = social?.FriendsList.FindByAccountId(owner);
            var shown = friend is null
                ? !(social?.IsBlocked(owner) ?? false)
                    && flags.CanPublicTrade
                    && (flags.ValueOf(UserFlagKey.TradeMode) == UserFlagValue.Free || TradeUtil.IsLikeForLike(lot))
                : friend.Status != FriendListStatus.Blocked
                    && flags.CanFriendTrade
                    && (flags.ValueOf(UserFlagKey.FriendTradeMode) == UserFlagValue.Free || TradeUtil.IsLikeForLike(lot));
            if (shown)
                kept.Add(lot);
        }
        return kept;
    }

    protected override void inspectLot(TradeLotData entry)
    {
        if (entry.lot is not { } lot)
            return;

        inspectPrivateLotDialog = openDialog<InspectPrivateLotDialog>(InspectTradeLotDialog.PrivateTemplatePath);
        inspectPrivateLotDialog.Answers = entry.answers;
        var (giving, getting) = entry.isOwn
            ? (TradeUtil.ConcatenateItems(lot.Items), lot.CardPrice)
            : (lot.CardPrice, TradeUtil.ConcatenateItems(lot.Items));
        inspectPrivateLotDialog.Init(lot, giving, getting, tradeCompleted: false);
        inspectPrivateLotDialog.DataRefreshRequest += handleDataRefreshRequest;
        inspectPrivateLotDialog.ReportTrade += handleReportTrade;
        inspectPrivateLotDialog.CounterOffer += PassCounterOfferFunction;
    }

    private void handleDataRefreshRequest(object? sender, EventArgs e)
    {
        if (inspectPrivateLotDialog is { } dialog)
        {
            dialog.DataRefreshRequest -= handleDataRefreshRequest;
            dialog.ReportTrade -= handleReportTrade;
            dialog.CounterOffer -= PassCounterOfferFunction;
        }
        RefreshTab();
    }

    private void handlePrivateLotsRetrievedCount(PrivateLotsRetrievedCount count)
    {
        noTradesReceived.SetActive(count.Count == 0);
        if (count.Count < 1)
        {
            UnacceptedTradeCount.SetValue(0);
            // The rows are the tab's only while it is in view; a count taken behind another tab leaves that tab's rows be.
            if (PanelActive)
                DataSource.RenderData.ClearAll();
            listed();
            return;
        }
        message?.Write(TradeRequests.ViewAllPrivateTradesWithPagination(0, count.Count));
    }

    private void handlePrivateLotsRetrieved(PrivateLotsRetrieved retrieved)
    {
        var kept = Shown(retrieved.Lots, userflags, Finder.TryFind<SocialProvider>());
        // Lots that the settings or a block leave out, or one taken meanwhile, can leave nothing to show.
        noTradesReceived.SetActive(kept.Count == 0);
        UnacceptedTradeCount.SetValue(kept.Count);
        // A counter-offer to a lot of the player's may be paid with that lot's copies.
        var answered = retrieved
            .CounterOffers.DistinctBy(offer => offer.OfferID)
            .ToDictionary(offer => offer.OfferID, offer => offer.LotID);
        if (PanelActive)
            DataSource.RenderData.SetItems(
                kept.Select(lot => MyTradesTabPanel.Row(lot, privateTrade: true, answered.TryGetValue(lot.ID, out var own) ? own : null))
            );
        listed();
    }

    private void handleLotsExpiredMsg(LotExpired expired)
    {
        if (PanelActive && removeRowOf(expired))
            DataSource.List?.ReloadData();
    }
}
