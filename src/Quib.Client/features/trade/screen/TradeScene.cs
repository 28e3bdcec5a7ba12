namespace jux.trade;

/// <summary>
/// The switchboard of the trade screen: it opens the create dialog for a public trade, a private one or a counter-offer, hiding the
/// trades meanwhile and listing them again after; and it answers the server's refusals and removals of lots with a notice, listing
/// the tabs again a second later so that they show the server's state.
/// </summary>
public sealed class TradeScene : Behaviour
{
    private const float RefreshDelay = 1f;

    /// <summary>Makes the trades dialog, under itself, when the screen is made.</summary>
    [Authored]
    public TriggeredInstantiator ViewTradesDialogFactory = null!;

    /// <summary>Makes the create-trade dialog, under itself, each time the player starts a trade.</summary>
    [Authored]
    public TriggeredInstantiator CreateTradeDialogFactory = null!;

    private ViewTradesDialog viewTradesDialog = null!;

    private MessageCenterBehaviour? message;
    private TradePartner? tradePartner;
    private TradeLot? counterOfferLot;

    // The player's own private lots that this screen has seen, so that the notice of one turned down can say which it was and with
    // whom: those that the player's trades tab listed, and each posted here once the server has given it its id.
    private readonly Dictionary<Guid, PrivateTrade> privateLots = [];
    private PrivateTrade? posting;

    // The name of the player that the counter-offer just sent goes to, until the server says that it was made or refuses it.
    private string? countering;

    /// <summary>A private lot of the player's: the partner, and the cards offered and asked for, archetype to copies.</summary>
    public sealed record PrivateTrade(string Partner, IReadOnlyDictionary<Guid, int> Offered, IReadOnlyDictionary<Guid, int> Asked);

    public CreateTradeDialog? createTradeDialog { get; private set; }

    public static readonly string[] RemovalReasons =
    [
        TradeWire.RemovalReasons.Cancelled,
        TradeWire.RemovalReasons.Sold,
        TradeWire.RemovalReasons.Expired,
        TradeWire.RemovalReasons.Rejected,
    ];

    /// <summary>After a finished trade's notice: every tab but the public one is asked again.</summary>
    public void RefreshAfterTrade() => viewTradesDialog.RefreshActiveViewPanel(includePublicTab: true);

    /// <summary>
    /// After the notice of a private offer made for the player: the private tab takes it in
    /// (<see cref="ViewTradesMainPanel.PrivateOfferArrived"/>).
    /// </summary>
    public void PrivateOfferArrived()
    {
        if (viewTradesDialog.ViewTradesMainPanel.Exists)
            viewTradesDialog.ViewTradesMainPanel.PrivateOfferArrived();
    }

    protected override void OnCreate()
    {
        viewTradesDialog = ViewTradesDialogFactory.Instantiate()!.GetComponentOrThrow<ViewTradesDialog>();
        viewTradesDialog.CreatePublicTrade += handleCreatePublicTrade;
        viewTradesDialog.CreatePrivateTrade += handleCreatePrivateTrade;
        viewTradesDialog.CounterOffer += handleCounterOffer;
        message = Finder.TryFind<MessageCenterBehaviour>();
        message?.AddListener<ErrorCreatingLot>(handleErrorCreatingLot);
        message?.AddListener<ErrorPurchasingLot>(handleErrorPurchasingLot);
        message?.AddListener<LotRemoved>(handleLotRemoved);
        message?.AddListener<LotRemovedAndRejected>(handleLotRemovedAndRejected);
        message?.AddListener<MyLotsRetrieved>(handleOwnLots);
        message?.AddListener<LotCreated>(handleLotCreated);
        message?.AddListener<CounterCreated>(handleCounterCreated);
        message?.AddListener<TradeListingFailed>(handlePartnerFlagsFailed);
    }

    protected override void OnDestroyed()
    {
        viewTradesDialog.CreatePublicTrade -= handleCreatePublicTrade;
        viewTradesDialog.CreatePrivateTrade -= handleCreatePrivateTrade;
        viewTradesDialog.CounterOffer -= handleCounterOffer;
        message?.RemoveListener<ArchetypeFlagsRequested>(handlePrivateTradeFlags);
        message?.RemoveListener<ArchetypeFlagsRequested>(handleCounterOfferFlags);
        message?.RemoveListener<ErrorCreatingLot>(handleErrorCreatingLot);
        message?.RemoveListener<ErrorPurchasingLot>(handleErrorPurchasingLot);
        message?.RemoveListener<LotRemoved>(handleLotRemoved);
        message?.RemoveListener<LotRemovedAndRejected>(handleLotRemovedAndRejected);
        message?.RemoveListener<MyLotsRetrieved>(handleOwnLots);
        message?.RemoveListener<LotCreated>(handleLotCreated);
        message?.RemoveListener<CounterCreated>(handleCounterCreated);
        message?.RemoveListener<TradeListingFailed>(handlePartnerFlagsFailed);
    }

    /// <summary>A private trade has just been sent to be posted; the server's word that it was made gives it its id.</summary>
    public void PrivateTradePosted(PrivateTrade trade) => posting = trade;

    /// <summary>A counter-offer to this player has just been sent; the server's word that it was made is then told to the player.</summary>
    public void CounterOfferPosted(string partner) => countering = partner;

    private void handleOwnLots(MyLotsRetrieved lots)
    {
        foreach (var lot in lots.Lots.Where(lot => lot.LockedBy != Guid.Empty && !string.IsNullOrEmpty(lot.LockedByName)))
            privateLots[lot.ID] = new(
                lot.LockedByName!,
                lot.Items.GroupBy(item => (Guid)item.ArchetypeID).ToDictionary(group => group.Key, group => group.Count()),
                lot.CardPrice
            );
    }

    private void handleLotCreated(LotCreated created)
    {
        if (posting is { } trade)
            privateLots[created.LotID] = trade;
        posting = null;
    }

    // The counter-offer's dialog closed as it was sent; the player hears that it went, and to whom.
    private void handleCounterCreated(CounterCreated created)
    {
        if (countering is { } partner)
            StandardDialog.DefaultDialog(
                L.LT(TradeTexts.CounterSentTitle),
                L.LT(TradeTexts.CounterSentBody, ChatFilter.ShowAsText(TradeUtil.AdjustedTradeUsername(partner)))
            );
        countering = null;
    }

    private void handleCreatePublicTrade(object? sender, EventArgs e) => open(TradeTypes.Public, null, [], null);

    private void handleCreatePrivateTrade(object? sender, CreatePrivateTradeEventArgs e)
    {
        tradePartner = e.TradePartner;
        message?.AddListener<ArchetypeFlagsRequested>(handlePrivateTradeFlags);
        awaitingPartnerFlags = true;
        message?.Write(ArchetypeFlagMessages.GetArchetypeFlagsForAccount(e.TradePartner.AccountID));
    }

    // The partner of a counter-offer counts as a friend, whoever posted the lot.
    private void handleCounterOffer(object? sender, CounterOfferEventArgs e)
    {
        counterOfferLot = e.Lot;
        var known = Finder.TryFind<SocialProvider>()?.GetUserByID(new AccountID(e.Lot.Owner));
        tradePartner = TradePartner.Of(e.Lot.Owner, known?.DisplayName ?? e.Lot.OwnerName ?? "", isFriend: true);
        message?.AddListener<ArchetypeFlagsRequested>(handleCounterOfferFlags);
        awaitingPartnerFlags = true;
        message?.Write(ArchetypeFlagMessages.GetArchetypeFlagsForAccount(e.Lot.Owner));
    }

    private void handlePrivateTradeFlags(ArchetypeFlagsRequested flags)
    {
        message?.RemoveListener<ArchetypeFlagsRequested>(handlePrivateTradeFlags);
        awaitingPartnerFlags = false;
        open(TradeTypes.Private, tradePartner, flags.ArchetypeFlags, null);
    }

    private void handleCounterOfferFlags(ArchetypeFlagsRequested flags)
    {
        message?.RemoveListener<ArchetypeFlagsRequested>(handleCounterOfferFlags);
        awaitingPartnerFlags = false;
        open(TradeTypes.CounterOffer, tradePartner, flags.ArchetypeFlags, counterOfferLot);
    }

    // The partner's tags will not come: the trade does not start, and the player, still at the trades, is told why nothing opened.
    private void handlePartnerFlagsFailed(TradeListingFailed failed)
    {
        if (failed.Request != ArchetypeFlagWire.GetArchetypeFlagsForAccount || !awaitingPartnerFlags)
            return;
        awaitingPartnerFlags = false;
        message?.RemoveListener<ArchetypeFlagsRequested>(handlePrivateTradeFlags);
        message?.RemoveListener<ArchetypeFlagsRequested>(handleCounterOfferFlags);
        StandardDialog.DefaultDialog(L.LT(TradeTexts.PartnerFailedTitle), L.LT(TradeTexts.PartnerFailedBody));
    }

    private bool awaitingPartnerFlags;

    private void open(TradeTypes type, TradePartner? partner, IEnumerable<ArchetypeFlagCounts> partnerFlags, TradeLot? lot)
    {
        viewTradesDialog.Visible.SetValue(false);
        createTradeDialog = CreateTradeDialogFactory.Instantiate()!.GetComponentOrThrow<CreateTradeDialog>();
        createTradeDialog.Init(type, partner, partnerFlags, lot);
        createTradeDialog.Close += handleCreateTradeClosed;
    }

    private void handleCreateTradeClosed(object? sender, DialogCloseEventArgs e)
    {
        if (createTradeDialog is { } dialog)
            dialog.Close -= handleCreateTradeClosed;
        createTradeDialog = null;
        viewTradesDialog.Visible.SetValue(true);
        viewTradesDialog.RefreshTabDisplay(includePublicTab: true);
    }

    private void handleErrorCreatingLot(ErrorCreatingLot error)
    {
        (posting, countering) = (null, null);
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
            StandardDialog.DefaultDialog(L.LT(TradeTexts.RemovedTitle(removed.Reason)), RemovedBody(removed));
        StartRoutine(causeDataRefresh(includePublicTab: false));
    }

    /// <summary>
    /// Why the lot came down. A private lot of the player's that its partner turned down is named by the partner and its cards, when
    /// this screen has seen it; otherwise the reason is told alone.
    /// </summary>
    public string? RemovedBody(LotRemoved removed) =>
        removed.Reason == TradeWire.RemovalReasons.Rejected && privateLots.TryGetValue(removed.LotID, out var trade)
            ? L.LT(
                TradeTexts.RejectedNamedBody,
                PlayerNames.Shown(trade.Partner),
                TradeCompletedCommand.CardNames(trade.Offered),
                TradeCompletedCommand.CardNames(trade.Asked)
            )
            : L.LT(TradeTexts.RemovedBody(removed.Reason));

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
