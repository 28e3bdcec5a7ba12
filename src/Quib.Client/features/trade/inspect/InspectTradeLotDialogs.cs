namespace jux.trade;

/// <summary>
/// A lot or a finished trade at full size: what the player gets on the left, gold panel, what they give on the right, blue one,
/// with the partner and their message. The kinds of dialog differ in their buttons.
/// </summary>
public abstract class InspectTradeLotDialog : FuiDialog
{
    public const string OtherTemplatePath = "trade/InspectPublicLot";
    public const string PrivateTemplatePath = "trade/InspectPrivateLot";
    public const string OwnTemplatePath = "trade/InspectMyLot";
    public const string HistoryTemplatePath = "trade/InspectHistoryLot";
    public const string DraftTemplatePath = "trade/InspectDraft";

    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    [Authored]
    public JuxFTPTextArea PartnerLabel = null!;

    [Authored]
    public JuxFTPTextArea MessageLabel = null!;

    /// <summary>Where the close button is made when the dialog is made.</summary>
    [Authored]
    public TriggeredInstantiator Anchor_CloseDialogButton = null!;

    /// <summary>Where the gold panel of what the player gets is made.</summary>
    [Authored]
    public TriggeredInstantiator Anchor_LeftLargeTradePanel = null!;

    /// <summary>Where the blue panel of what the player gives is made.</summary>
    [Authored]
    public TriggeredInstantiator Anchor_RightLargeTradePanel = null!;

    /// <summary>The places of the kind's own buttons; a kind fills those it uses, the others stay empty.</summary>
    [Authored(Optional = true)]
    public TriggeredInstantiator? Anchor_LeftStandardButton;

    [Authored(Optional = true)]
    public TriggeredInstantiator? Anchor_CenterStandardButton;

    [Authored(Optional = true)]
    public TriggeredInstantiator? Anchor_RightStandardButton;

    [Authored(Optional = true)]
    public TriggeredInstantiator? Anchor_ReportTradeButton;

    public ButtonBase closeDialogButton { get; private set; } = null!;

    /// <summary>What the player gets, on the left.</summary>
    public LargeTradePanel RequestPanel { get; private set; } = null!;

    /// <summary>What the player gives, on the right.</summary>
    public LargeTradePanel OfferPanel { get; private set; } = null!;

    private readonly List<(ButtonBase Button, Action Click)> madeButtons = [];

    protected TradeLot? lot;

    /// <summary>What the player gives, by archetype: shown in the blue panel on the right.</summary>
    public readonly Prop<GuidDictionary<int>> OfferItems = new([]);

    /// <summary>What the player gets, by archetype: shown in the gold panel on the left.</summary>
    public readonly Prop<GuidDictionary<int>> RequestItems = new([]);

    /// <summary>Whether the trade is done, which puts the panels' headings in the past.</summary>
    public readonly Prop<bool> TradeCompleted = new(false);

    /// <summary>The lot changed on the server, so the tab that opened the dialog should list it again.</summary>
    public event EventHandler? DataRefreshRequest;

    public event EventHandler<ReportTradeEventArgs>? ReportTrade;

    protected abstract string titleKey { get; }

    /// <param name="giving">What the player gives: their offer in their own lot, the wanted copies in another's.</param>
    /// <param name="getting">What the player gets.</param>
    public virtual void Init(
        TradeLot lot,
        IReadOnlyDictionary<Guid, int> giving,
        IReadOnlyDictionary<Guid, int> getting,
        bool tradeCompleted
    )
    {
        this.lot = lot;
        TitleLabel.Text = L.LT(titleKey);
        PartnerLabel.Text = partnerText(lot, own: lot.Owner == (Guid)(UserModel.User()?.AccountID ?? default));
        MessageLabel.Text = TradeUtil.ShownNote(lot.Message);
        Init(new GuidDictionary<int>(giving.ToDictionary()), new GuidDictionary<int>(getting.ToDictionary()), tradeCompleted);
    }

    /// <summary>The line under the title: who posted the lot, or for the player's own lot whom it is for.</summary>
    protected virtual string partnerText(TradeLot lot, bool own) =>
        !own ? L.LT(TradeTexts.PostedBy, TradeUtil.AdjustedTradeUsername(lot.OwnerName))
        : string.IsNullOrEmpty(lot.LockedByName) ? L.LT(TradeTexts.OwnOpenToAll)
        : L.LT(TradeTexts.OwnOfferedTo, PlayerNames.Shown(lot.LockedByName));

    /// <summary>Sets the two sides from the viewer's side: what the player gives, and what they get.</summary>
    public void Init(GuidDictionary<int> offerItems, GuidDictionary<int> wantItems, bool tradeCompleted)
    {
        OfferItems.SetValue(offerItems);
        RequestItems.SetValue(wantItems);
        TradeCompleted.SetValue(tradeCompleted);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeDialogButton = makeButton(Anchor_CloseDialogButton, CloseDialog);
        RequestPanel = Anchor_LeftLargeTradePanel.Instantiate()!.GetComponentOrThrow<LargeTradePanel>();
        OfferPanel = Anchor_RightLargeTradePanel.Instantiate()!.GetComponentOrThrow<LargeTradePanel>();
        RequestPanel.Init(LargeTradePanel.PanelTypes.Getting);
        OfferPanel.Init(LargeTradePanel.PanelTypes.Giving);
        OfferItems.AddValueChangedHandler(handleOfferItemsChanged);
        RequestItems.AddValueChangedHandler(handleRequestItemsChanged);
        TradeCompleted.AddValueChangedHandler(handleTradeCompletedChanged);
    }

    protected override void OnDestroyed()
    {
        OfferItems.RemoveValueChangedHandler(handleOfferItemsChanged);
        RequestItems.RemoveValueChangedHandler(handleRequestItemsChanged);
        TradeCompleted.RemoveValueChangedHandler(handleTradeCompletedChanged);
        foreach (var (button, click) in madeButtons)
            button.Clicked.RemoveListener(click);
        madeButtons.Clear();
        base.OnDestroyed();
    }

    /// <summary>Makes the button that an anchor holds and sends its clicks to <paramref name="click"/>.</summary>
    protected ButtonBase makeButton(TriggeredInstantiator anchor, Action click)
    {
        var button = anchor.Instantiate()!.GetComponentOrThrow<ButtonBase>();
        button.Clicked.AddListener(click);
        madeButtons.Add((button, click));
        return button;
    }

    /// <summary>The heading of what the player gets, with their own screen name: in the past once the trade is done.</summary>
    public string RequestTitle => L.LT(TradeCompleted.Value ? TradeTexts.GotPattern : TradeTexts.GetsPattern, TradeUtil.UserScreenName)!;

    /// <summary>The heading of what the player gives, likewise.</summary>
    public string OfferTitle => L.LT(TradeCompleted.Value ? TradeTexts.GavePattern : TradeTexts.GivesPattern, TradeUtil.UserScreenName)!;

    private void handleOfferItemsChanged(object? sender, ValueChangeEventArgs<GuidDictionary<int>> change) =>
        OfferPanel.SetItems(OfferTitle, change.NewValue ?? []);

    private void handleRequestItemsChanged(object? sender, ValueChangeEventArgs<GuidDictionary<int>> change) =>
        RequestPanel.SetItems(RequestTitle, change.NewValue ?? []);

    private void handleTradeCompletedChanged(object? sender, ValueChangeEventArgs<bool> change)
    {
        RequestPanel.TitleLabel.Text = RequestTitle;
        OfferPanel.TitleLabel.Text = OfferTitle;
    }

    /// <summary>Closes the dialog and has the list asked again.</summary>
    public void CloseAndRefresh()
    {
        OnDataRefreshRequest(EventArgs.Empty);
        CloseDialog();
    }

    protected virtual void OnDataRefreshRequest(EventArgs e) => DataRefreshRequest?.Invoke(this, e);

    /// <summary>Closes the dialog: a popup leaves the popup queue, one made inside another dialog closes by itself.</summary>
    public void CloseDialog()
    {
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        if (popups.Popups.Any(popup => popup.View.StillExists() && (Transform == popup.View || Transform.IsChildOf(popup.View))))
            popups.DequeuePopup(Transform);
        else
            PassClose(this, EventArgs.Empty);
    }

    public void OnReportTrade()
    {
        if (lot is null)
            return;
        ReportTrade?.Invoke(this, new(lot));
    }

    /// <summary>Switches the accept button by what the player may do; the dialogs without one have nothing to switch.</summary>
    public virtual void ToggleAcceptButton() { }

    /// <summary>
    /// Whether the player's trade mode lets them take the lot: a closed mode never does, and a like-for-like one only when both sides
    /// are alike. A refusal says why.
    /// </summary>
    protected bool mayTake(UserFlagKey mode)
    {
        var value = UserModel.User()?.UserFlags?.ValueOf(mode) ?? UserFlagValue.NOTSET;
        if (value is UserFlagValue.Closed or UserFlagValue.None)
        {
            StandardDialog.DefaultDialog(L.LT(TradeTexts.NotAllowedTitle), L.LT(TradeTexts.NotAllowedBody));
            return false;
        }
        if (value == UserFlagValue.LikeforLike && !TradeUtil.CheckLikeForLikeValid(OfferItems.Value, RequestItems.Value))
        {
            StandardDialog.DefaultDialog(L.LT(TradeTexts.InvalidTitle), L.LT(TradeTexts.LikeForLikeRequired));
            return false;
        }
        return true;
    }

    /// <summary>Asks first; the answer runs the action.</summary>
    protected void confirm(string title, string body, EventHandler yes) =>
        confirmation = StandardDialog.ConfirmationDialog(
            L.LT(title),
            L.LT(body),
            yes,
            null,
            L.LT(TradeTexts.ConfirmYes),
            L.LT(CommonTexts.Cancel)
        );

    // The last question asked of this lot, which goes with the dialog when the lot comes down while it stands.
    private StandardDialog? confirmation;

    /// <summary>Takes away the question about the lot, if one still stands, unanswered: a click meant for it falls on nothing.</summary>
    protected void withdrawConfirmation()
    {
        if (confirmation is { IsOpen: true } standing)
            Finder.FindOrThrow<PopupManagerBehaviour>().TakeAwayUnanswered(standing.PopupData);
        confirmation = null;
    }
}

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

/// <summary>A lot made for the player alone: besides accepting it, they can turn it down or answer it with an offer of their own.</summary>
public sealed class InspectPrivateLotDialog : InspectPublicLotDialog
{
    public event EventHandler<CounterOfferEventArgs>? CounterOffer;

    public ButtonBase rejectTradeButton { get; private set; } = null!;

    public ButtonBase counterOfferButton { get; private set; } = null!;

    protected override TriggeredInstantiator acceptAnchor => Anchor_RightStandardButton!;

    // A counter-offer says that it answers an offer of the player's own.
    protected override string titleKey => Answers is null ? base.titleKey : TradeTexts.InspectCounterTitle;

    // The maker of a lot for the player alone offers it to them; that of a counter-offer answers with it. Neither merely posted it.
    protected override string partnerText(TradeLot lot, bool own) =>
        own
            ? base.partnerText(lot, own)
            : L.LT(
                Answers is null ? TradeTexts.OfferedToYouBy : TradeTexts.InspectCounterFrom,
                TradeUtil.AdjustedTradeUsername(lot.OwnerName)
            );

    protected override void OnCreate()
    {
        base.OnCreate();
        rejectTradeButton = makeButton(Anchor_LeftStandardButton!, OnReject);
        counterOfferButton = makeButton(Anchor_CenterStandardButton!, OnCounterOffer);
    }

    public void OnCounterOffer()
    {
        if (lot is null)
            return;
        CounterOffer?.Invoke(this, new(lot));
        CloseAndRefresh();
    }

    /// <summary>The player is asked first, then their mode for the lot's owner: a friend's lot goes by the friend trade mode.</summary>
    public override void OnAccept()
    {
        if (lot is null || !acceptTradeButton.IsEnabled)
            return;
        confirm(TradeTexts.AcceptConfirmTitle, TradeTexts.AcceptConfirmBody, handlePrivateAcceptConfirmed);
    }

    public void OnReject()
    {
        if (lot is not null)
            confirm(TradeTexts.RejectConfirmTitle, TradeTexts.RejectConfirmBody, handleRejectConfirmed);
    }

    private void handlePrivateAcceptConfirmed(object? sender, EventArgs e)
    {
        var fromFriend =
            lot is not null && Finder.TryFind<SocialProvider>()?.FriendsList.FindByAccountId(new AccountID(lot.Owner)) is not null;
        if (mayTake(fromFriend ? UserFlagKey.FriendTradeMode : UserFlagKey.TradeMode))
            accept();
    }

    private void handleRejectConfirmed(object? sender, EventArgs e)
    {
        if (lot is null)
            return;
        MessageCenterBehaviour.Find().Write(RemoveLotRequests.RemoveLot(lot.ID));
        CloseAndRefresh();
    }
}

/// <summary>The player's own lot, which they can withdraw.</summary>
public sealed class InspectMyTradeLotDialog : InspectTradeLotDialog
{
    public ButtonBase cancelTradeButton { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        cancelTradeButton = makeButton(Anchor_CenterStandardButton!, OnCancelTrade);
    }

    // Titled by whether the lot is for everyone or for one player.
    protected override string titleKey =>
        lot is { LockedBy: var lockedBy } && lockedBy != Guid.Empty ? TradeTexts.InspectOwnPrivateTitle : TradeTexts.InspectOwnTitle;

    public void OnCancelTrade()
    {
        if (lot is not null)
            confirm(TradeTexts.CancelConfirmTitle, TradeTexts.CancelConfirmBody, handleCancelConfirmed);
    }

    private void handleCancelConfirmed(object? sender, EventArgs e)
    {
        if (lot is null)
            return;
        MessageCenterBehaviour.Find().Write(TradeRequests.RemoveLot(lot.ID));
        CloseAndRefresh();
    }
}

/// <summary>A finished trade, to look at only, titled with its kind and day.</summary>
public sealed class InspectTradeHistoryLotDialog : InspectTradeLotDialog
{
    protected override string titleKey => TradeTexts.InspectHistoryTitle;

    /// <summary>
    /// The finished trade: <paramref name="offerItems"/> are what the player gave, <paramref name="wantItems"/> what they got.
    /// </summary>
    public void Init(LotHistory history, GuidDictionary<int> offerItems, GuidDictionary<int> wantItems, bool tradeCompleted)
    {
        LotHistory.SetValue(history);
        var day = Clock.ToLocal(DateTimeOffset.FromUnixTimeMilliseconds(history.AcceptedDttm).UtcDateTime);
        TitleLabel.Text = L.LT(
            TradeTexts.InspectHistoryFormat,
            L.LT(history.IsPrivate ? TradeTexts.KindPrivate : TradeTexts.KindPublic),
            day.ToStandardString()
        );
        var own = history.OfferedBy == (Guid)(UserModel.User()?.AccountID ?? default);
        var partner = own ? history.AcceptedByUsername : history.OfferedByUsername;
        var cancelled = history.AcceptedBy == Guid.Empty || history.AcceptedBy == (Guid)CardConstants.ReservedAccountID;
        var status = L.LT(cancelled ? TradeTexts.Cancelled : TradeTexts.Accepted);
        // A lot that nobody took names no one after its status.
        PartnerLabel.Text =
            string.IsNullOrEmpty(partner) || partner == TradeUtil.UserScreenName
                ? status
                : $"{status} · {TradeUtil.AdjustedTradeUsername(partner)}";
        MessageLabel.Text = "";
        Init(offerItems, wantItems, tradeCompleted);
    }

    public readonly Prop<LotHistory?> LotHistory = new(null);
}

/// <summary>The trade being put together, at full size, to look over before it is posted.</summary>
public sealed class InspectTradeDraftDialog : InspectTradeLotDialog
{
    protected override string titleKey => TradeTexts.InspectDraftTitle;

    public void Init(string title, GuidDictionary<int> giving, GuidDictionary<int> getting)
    {
        TitleLabel.Text = L.LT(titleKey);
        PartnerLabel.Text = title;
        MessageLabel.Text = "";
        Init(giving, getting, tradeCompleted: false);
    }
}
