namespace jux.trade;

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
