namespace jux.trade;

/// <summary>
/// The trade screen's main view: the create button over the tabs of own, public, private and finished trades. It asks what kind of
/// trade to make and, for a private one, with whom, and hands the choice to the trade scene.
/// </summary>
public sealed class ViewTradesDialog : FuiDialog
{
    public const string TemplatePath = "trade/ViewTrades";

    [Authored]
    public ViewTradesTitlebar ViewTradesTitlebar = null!;

    [Authored]
    public ViewTradesMainPanel ViewTradesMainPanel = null!;

    /// <summary>The popup that asks what kind of trade to make.</summary>
    public string CreateTradeTemplate { get; set; } = NewTradeDialog.TemplatePath;

    /// <summary>The popup that asks for the partner of a private trade.</summary>
    public string NewPrivateTradeDialogTemplate { get; set; } = NewPrivateTradeDialog.TemplatePath;

    public event EventHandler? CreatePublicTrade;

    public event EventHandler<CreatePrivateTradeEventArgs>? CreatePrivateTrade;

    public event EventHandler<CounterOfferEventArgs>? CounterOffer;

    private PopupManagerBehaviour? popupManager;

    /// <summary>Ignored while the game is quitting or once the panel is gone.</summary>
    public void RefreshTabDisplay(bool includePublicTab)
    {
        if (ViewTradesMainPanel.Exists && AppStateManager.Running())
            ViewTradesMainPanel.RefreshTabDisplay(includePublicTab);
    }

    public void RefreshActiveViewPanel(bool includePublicTab) => ViewTradesMainPanel.RefreshTabDisplay(includePublicTab);

    public void HandlePublicTradeClicked() => OnCreatePublicTrade(EventArgs.Empty);

    public void HandlePrivateTradeClicked() =>
        (popupManager ?? Finder.FindOrThrow<PopupManagerBehaviour>())
            .EnqueuePopup(new PopupData { ViewTemplate = Templates.Load(NewPrivateTradeDialogTemplate)!.Transform, IsModal = true })
            .GetComponentOrThrow<NewPrivateTradeDialog>()
            .tradesDialog = this;

    /// <summary>The partner chooser's answer: it closes, and the trade scene opens the trade.</summary>
    public void HandleNewPrivateTrade(CreatePrivateTradeEventArgs e)
    {
        var popups = popupManager ?? Finder.FindOrThrow<PopupManagerBehaviour>();
        if (popups.CurrentPopup?.View is { } chooser)
            popups.DequeuePopup(chooser);
        OnCreatePrivateTrade(e);
    }

    public void OnCreatePublicTrade(EventArgs e) => CreatePublicTrade?.Invoke(this, e);

    public void OnCreatePrivateTrade(CreatePrivateTradeEventArgs e) => CreatePrivateTrade?.Invoke(this, e);

    public void PassCounterOffer(object? sender, CounterOfferEventArgs e) => CounterOffer?.Invoke(sender, e);

    protected override void OnCreate()
    {
        base.OnCreate();
        bind(Visible, SceneObject.SetActive);
        ViewTradesTitlebar.CreateTradeClicked += handleCreateTradeClicked;
    }

    protected override void OnDestroyed()
    {
        ViewTradesTitlebar.CreateTradeClicked -= handleCreateTradeClicked;
        base.OnDestroyed();
    }

    protected override void OnStart()
    {
        ViewTradesMainPanel.PrivateTradeTabPanel.PassCounterOfferFunction = PassCounterOffer;
        base.OnStart();
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
    }

    // The kind of trade is asked first, on the popup manager of the moment.
    private void handleCreateTradeClicked(object? sender, EventArgs e) =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(new PopupData { ViewTemplate = Templates.Load(CreateTradeTemplate)!.Transform, IsModal = true })
            .GetComponentOrThrow<NewTradeDialog>()
            .tradesDialog = this;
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
