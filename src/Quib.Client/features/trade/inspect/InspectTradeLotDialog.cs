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
