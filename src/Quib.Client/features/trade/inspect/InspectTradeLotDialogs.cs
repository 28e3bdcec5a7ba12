namespace jux.trade;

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
