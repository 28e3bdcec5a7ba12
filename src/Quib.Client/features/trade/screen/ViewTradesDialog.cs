namespace jux.trade;

/// <summary>
/// The trade screen's main view: the create button over the tabs of own, public, private and finished trades. It asks what kind of
/// trade to make and, for a private one, with whom, and hands the choice to the trade scene.
/// </summary>
public sealed class ViewTradesDialog : FuiDialog
{
    [Authored]
    public ViewTradesMainPanel ViewTradesMainPanel = null!;

    public event EventHandler? CreatePublicTrade;

    public event EventHandler<CreatePrivateTradeEventArgs>? CreatePrivateTrade;

    public event EventHandler<CounterOfferEventArgs>? CounterOffer;

    private static PopupManagerBehaviour popupManager => Finder.FindOrThrow<PopupManagerBehaviour>();

    /// <summary>Ignored while the game is quitting or once the panel is gone.</summary>
    public void RefreshTabDisplay(bool includePublicTab)
    {
        if (ViewTradesMainPanel.Exists && AppStateManager.Running())
            ViewTradesMainPanel.RefreshTabDisplay(includePublicTab);
    }

    public void RefreshActiveViewPanel(bool includePublicTab) => ViewTradesMainPanel.RefreshTabDisplay(includePublicTab);

    /// <summary>The create button's press: the kind of trade is asked first.</summary>
    public void CreateTradeClicked() =>
        popupManager
            .EnqueuePopup(new PopupData { ViewTemplate = Templates.Load(NewTradeDialog.TemplatePath)!.Transform, IsModal = true })
            .GetComponentOrThrow<NewTradeDialog>()
            .tradesDialog = this;

    public void HandlePublicTradeClicked() => CreatePublicTrade?.Invoke(this, EventArgs.Empty);

    public void HandlePrivateTradeClicked() =>
        popupManager
            .EnqueuePopup(new PopupData { ViewTemplate = Templates.Load(NewPrivateTradeDialog.TemplatePath)!.Transform, IsModal = true })
            .GetComponentOrThrow<NewPrivateTradeDialog>()
            .tradesDialog = this;

    public void HandleNewPrivateTrade(TradePartner partner) => CreatePrivateTrade?.Invoke(this, new(partner));

    public void PassCounterOffer(object? sender, CounterOfferEventArgs e) => CounterOffer?.Invoke(sender, e);

    protected override void OnCreate()
    {
        base.OnCreate();
        bind(Visible, SceneObject.SetActive);
    }

    protected override void OnStart()
    {
        ViewTradesMainPanel.PrivateTradeTabPanel.PassCounterOfferFunction = PassCounterOffer;
        base.OnStart();
    }
}

/// <summary>The partner of a private trade that the player chose.</summary>
public sealed class CreatePrivateTradeEventArgs(TradePartner partner) : EventArgs
{
    public TradePartner TradePartner { get; } = partner;
}

/// <summary>A lot that the player wants to answer with a counter-offer.</summary>
public sealed class CounterOfferEventArgs(TradeLot lot) : EventArgs
{
    public TradeLot Lot { get; } = lot;
}
