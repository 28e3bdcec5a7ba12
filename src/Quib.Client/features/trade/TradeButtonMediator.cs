namespace jux.trade;

/// <summary>
/// Enables a button that leads to trading while that is open to the player. A guest can always press it, to be offered an account.
/// </summary>
public sealed class TradeButtonMediator : Behaviour
{
    [Authored]
    public NavButtonSpriteSwap Swapper = new();

    [Authored(Optional = true)]
    public SceneObject? DisabledTooltip;

    private ExchangeClosedModel? tradeModel;
    private ImageButton? button;
    private UserModel? juxUserModel;
    private bool cachedTradeStatus;

    /// <summary>The exchange model is filed by the load after sign-in, before any screen with the navigation bar is shown.</summary>
    protected override void OnStart()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        juxUserModel = models.Get<UserModel>(BaseUserModel.Name);
        button = RequireComponent<ImageButton>();
        tradeModel =
            models.Get<ExchangeClosedModel>(ExchangeClosedModel.Name)
            ?? throw new InvalidOperationException("The trade button started before the exchange's status was filed.");
        if (juxUserModel is { UserFlags: { } flags })
            apply(tradeModel.IsOpen, flags);
    }

    protected override void OnFrame()
    {
        if (tradeModel is not { IsOpen: var isOpen } || isOpen == cachedTradeStatus)
            return;

        cachedTradeStatus = isOpen;
        updateStatus(isOpen);
    }

    private void updateStatus(bool isOpen)
    {
        if (SceneLoader.ActiveScene == SceneNames.Trade || juxUserModel is not { UserFlags: { } flags })
            return;

        apply(isOpen, flags);
    }

    /// <summary>
    /// Enabled while the exchange is open to a player with trade rights, and always for a guest. The icon shows a lock while the
    /// button is closed, and is hidden from a player who may never trade.
    /// </summary>
    private void apply(bool isOpen, UserFlags flags)
    {
        var guest = juxUserModel!.IsDeviceIDAccount;
        var enabled = (isOpen && flags.CanTrade) || guest;
        button!.IsEnabled = enabled;
        DisabledTooltip?.SetActive(!enabled);
        Swapper.SwapSprites(enabled);
        Swapper.SetSpriteActive(flags.CanTrade || guest);
    }
}
